/*
 * Checks the timed challenges and plain counters of the game state against a clock the tests set
 * by hand. A timed challenge takes a serve's running number, stores the time of that serve and
 * compares it with an earlier one; once enough serves fall inside the window, a flag is set and
 * stays set. Each test moves the clock with At before reporting a serve, because the time is taken
 * at that call. Counters and flags live in gameStateTable, while the cake count and claim marks
 * are preferences, which is why a reset treats them differently.
 */
using Plateful.Game.Meta;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Meta.Progress;

public class ChallengeAndCounterTests
{
    /// <summary>
    /// Sets the clock to an offset from the fixed start, not from its last value, so At(m, 8) after
    /// At(m, 6) is two seconds later.
    /// </summary>
    private static void At(MetaHost m, double seconds) => m.Clock.UtcNow = MetaHost.Start + TimeSpan.FromSeconds(seconds);

    /// <summary>
    /// Throws if the flag is missing or is not stored as a bool, so a lost key cannot pass for
    /// false.
    /// </summary>
    private static bool F(MetaHost m, string flag) => (bool)m.State.gameStateTable[flag];

    // The test reads the span's seconds component, not its total: 63 s passes 5, 5.9 s passes 5, 6.0 s fails.
    [Theory]
    [InlineData(7.9, true)]
    [InlineData(8.0, false)]
    [InlineData(63.0, true)]  // 1 min 3 s: component 3
    [InlineData(68.5, false)] // 1 min 8.5 s: component 8
    public void TwoIceTeasPassByTheSecondsComponentOfTheirGap(double gap, bool met)
    {
        // A component of 7 passes and 8 fails, so 7.9 s is met and 8.0 s is not; 63 s passes
        // because only its 3 is looked at.
        using var m = MetaHost.AtHub();
        At(m, 0);
        m.State.setTesServeTime(1);
        At(m, gap);
        m.State.setTesServeTime(2);
        Assert.Equal(met, m.State.getServe2Tea7Seconds());
    }

    [Theory]
    [InlineData(1.9, true)]
    [InlineData(2.0, false)]
    public void TheEspressoChallengeAsksForLessThanTwoSeconds(double gap, bool met)
    {
        // The 7 in the getter's name is not the bound: 1.9 s has the component 1 and passes, 2.0 s
        // has 2 and fails.
        using var m = MetaHost.AtHub();
        At(m, 0);
        m.State.setServeExpressosTime(1);
        At(m, gap);
        m.State.setServeExpressosTime(2);
        Assert.Equal(met, m.State.getServe2Expressos7Seconds());
    }

    // Pizzas at 0, 6, 8, 15 and 16 s: stage 1 is met at the third (8 - 6), the fourth tests 15 - 6 against 8 and
    // fails, the fifth tests 16 - 8 and meets stage 2.
    [Fact]
    public void PizzasMeetTheTwoStagesAsTheirWindowsMove()
    {
        using var m = MetaHost.AtHub();
        // Each step gives the time of a serve and the two flags expected after it. The second
        // serve misses stage 1 because 6 - 0 is over its bound of 5.
        var steps = new (double At, bool Two, bool Four)[] { (0, false, false), (6, false, false), (8, true, false), (15, true, false), (16, true, true) };
        for (int i = 0; i < steps.Length; i++)
        {
            At(m, steps[i].At);
            m.State.setPizzaServeTime(i + 1);
            Assert.Equal((steps[i].Two, steps[i].Four), (m.State.getServe2Pizzas5Seconds(), m.State.getServe4Pizzas8Seconds()));
        }
    }

    // Five doughnuts within 8 s: serves at 0, 3, 6, 9, 12 (12 s for the first five: missed), then a sixth at 14 s
    // tests the second to the sixth (11 s: missed), a seventh at 14.5 tests 6 to 14.5 (8.5 s: component 8, met).
    [Fact]
    public void AWindowChallengeSpansTheLatestServes()
    {
        using var m = MetaHost.AtHub();
        double[] times = [0, 3, 6, 9, 12, 14, 14.5];
        for (int i = 0; i < times.Length; i++)
        {
            At(m, times[i]);
            m.State.setDoughnutsTime(i + 1);
            // Only the seventh serve, at index 6, may set the flag; the earlier checks prove that
            // no shorter run of serves or wider window does.
            Assert.Equal(i == 6, m.State.getServe5Doughnut8Seconds());
        }
        // The oldest stored time has moved on to the third serve, the first of the latest five. It
        // is converted to UTC so that the comparison holds whichever kind of time was stored.
        Assert.Equal(MetaHost.Start.AddSeconds(6), ((DateTime)m.State.gameStateTable["DoughnutTime01"]).ToUniversalTime());
    }

    [Fact]
    public void AServeNumberedZeroOrLessChangesNothingAndAMetFlagStaysMet()
    {
        using var m = MetaHost.AtHub();
        // A copy, since the table itself is about to be used. Only the keys are compared: a serve
        // wrongly accepted would leave a new time entry behind.
        var before = new Dictionary<string, object>(m.State.gameStateTable);
        m.State.setPizzaServeTime(0);
        m.State.setSurvedFishTime(-1);
        m.State.setTesServeTime(0);
        Assert.Equal(before.Keys.Order(), m.State.gameStateTable.Keys.Order());

        At(m, 0);
        m.State.setJuiceServeTime(1);
        At(m, 1);
        m.State.setJuiceServeTime(2);
        Assert.True(m.State.getServe2Juices5Seconds());
        // Met: a later slow pair stores its times but tests nothing, and the flag stays.
        At(m, 30);
        m.State.setJuiceServeTime(1);
        At(m, 50);
        m.State.setJuiceServeTime(2);
        Assert.True(m.State.getServe2Juices5Seconds());
    }

    [Fact]
    public void LeavingSeafoodCustomersCountPerLevelForTheMoneyChallenge()
    {
        using var m = MetaHost.AtHub();
        var counters = m.Engine.Ports.Get<IAchievementCounters>();
        // Four customers leave within 3 s, quick enough but one too few, so the flag must stay
        // unset.
        for (int i = 0; i < 4; i++)
        {
            At(m, i);
            counters.CountLeavingArena02Customer();
        }
        Assert.False(counters.getSurvedCustomerMoneyTime());
        // A new level scene starts the count again: five leaving 20 s apart from first to last miss it, five within 4 s meet it.
        m.Host.LoadScene(Game.Shell.SceneNames.ArenaHub);
        // These leave at 100, 105, 110, 115 and 120 s: the number is reached, but the span of 20 s
        // is too long.
        for (int i = 0; i < 5; i++)
        {
            At(m, 100 + i * 5);
            counters.CountLeavingArena02Customer();
        }
        Assert.False(counters.getSurvedCustomerMoneyTime());
        m.Host.LoadScene(Game.Shell.SceneNames.ArenaHub);
        for (int i = 0; i < 5; i++)
        {
            At(m, 200 + i);
            counters.CountLeavingArena02Customer();
        }
        Assert.True(counters.getSurvedCustomerMoneyTime());
    }

    [Fact]
    public void CountersAddWithoutCapsTheCakeCountIsAPreferenceAndGettersAreStrict()
    {
        using var m = MetaHost.AtHub();
        // Starts at the number in the key's name, so going on to 1002 shows that counting does not
        // stop there.
        m.State.gameStateTable["1000Ingredients"] = 1000;
        m.State.setServed1000Ingredients();
        m.State.setServed1000Ingredients();
        Assert.Equal(1002, m.State.getServed1000Ingredients());
        m.State.setCakeServed();
        m.State.setCakeServed();
        Assert.Equal(2, m.Prefs.GetInt(GlobalDataHandler.TotalCakeBaked));
        Assert.False(m.State.gameStateTable.ContainsKey(GlobalDataHandler.TotalCakeBaked));
        // A getter does not fall back to zero for a missing key, so the table must hold each
        // counter before it is read.
        m.State.gameStateTable.Remove("Make200Pizzas");
        Assert.Throws<KeyNotFoundException>(() => m.State.getMake200Pizzas());
    }

    [Fact]
    public void TheResetClearsEveryCounterAndChallengeButTheEspressoFlagTheCakesAndTheMarks()
    {
        using var m = MetaHost.AtHub();
        var counters = new[] { "TipEarned", "Serve500Clients", "IceInKg", "Server12BunOmelette", "Spend20Gems", "1000Ingredients" };
        var flags = new[] { "Serve2Tea7Seconds", "Collect5CustomersMoney5Seconds", "Serve4Pizzas8Seconds", "RepeatLevel", "Serve1Customer" };
        foreach (var key in counters)
        {
            m.State.gameStateTable[key] = 9;
        }
        // Append yields a new sequence and leaves flags as it was, so the espresso flag is set
        // here but is not among those expected to be cleared.
        foreach (var key in flags.Append("Serve2Expressos7Seconds"))
        {
            m.State.gameStateTable[key] = true;
        }
        m.State.setCakeServed();
        m.Prefs.SetInt("A4", 1);
        m.Overlay.ResetGame();
        // Values in the table are stored as objects, so ReadInt turns each one into a number
        // before it is compared.
        Assert.All(counters, key => Assert.Equal(0, GameStateKey.ReadInt(m.State.gameStateTable[key])));
        Assert.All(flags, key => Assert.False(F(m, key)));
        Assert.True(F(m, "Serve2Expressos7Seconds"));
        Assert.Equal((1, 1), (m.Prefs.GetInt(GlobalDataHandler.TotalCakeBaked), m.Prefs.GetInt("A4")));
    }
}
