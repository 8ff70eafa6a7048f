/*
 * Judges speed challenges by storing the times of recent serves in the game state table and
 * setting a flag when the newest and oldest of a group are close enough. The set methods hand
 * their ordinal, stamp keys, flag and limit to Pair for two serves, Window for as many serves as
 * there are keys, or TwoStage for a pair followed by a larger group. These record the current
 * time, move older stamps down once the slots are full, test through TestInto and save at the end.
 * Ordinals have to arrive as 1, 2, 3 and so on, because the later cases read stamps written by the
 * earlier ones.
 */
namespace Plateful.Game.State;

// The timed serving challenges: each keeps the wall-clock times of the latest serves of one kind in the level
// and sets its flag once enough of them fall within its limit. The caller passes the serve's ordinal in the level.
public partial class GlobalDataHandler
{
    /// <summary>
    /// Each read asks the clock again, so two reads within one call can differ slightly.
    /// </summary>
    private DateTime Now => Engine.Clock.Now;

    // Time stamps and flags are read strictly: a stamp is always written earlier in the same level.
    private DateTime Stamp(string key) => (DateTime)gameStateTable[key];

    // The test compares the span's seconds component (what is left after whole minutes), not its total seconds.
    private bool Within(string laterKey, string earlierKey, int seconds)
    {
        // span is a member and not a local, so each test overwrites the last result. The seconds
        // component has no fraction: a gap of 6.9 seconds gives 6 and meets a limit of 6.
        span = Stamp(laterKey) - Stamp(earlierKey);
        return span.Seconds <= seconds;
    }

    /// <summary>
    /// Sets the flag and never clears it, so a slow serve after a fast one can't undo the success.
    /// It doesn't save; Pair, Window and TwoStage do that when they finish.
    /// </summary>
    private void TestInto(string flag, string laterKey, string earlierKey, int seconds)
    {
        if (Within(laterKey, earlierKey, seconds))
        {
            gameStateTable[flag] = true;
        }
    }

    private void Shift(string[] stamps)
    {
        // Runs upwards so that each stamp is read before it is overwritten; from the top down, the
        // last value would spread into every slot. Stamps of 10, 12, 14 and 16 become 12, 14, 16
        // and the current time.
        for (int i = 0; i < stamps.Length - 1; i++)
        {
            gameStateTable[stamps[i]] = gameStateTable[stamps[i + 1]];
        }
        gameStateTable[stamps[^1]] = Now;
    }

    // Two serves within the limit. A gated challenge moves and tests only while its flag is false.
    private void Pair(int num, string first, string second, string flag, int seconds, bool gated = false)
    {
        // Ungated challenges keep moving their stamps after the flag is set. Gated ones then leave
        // them alone from serve 3 on, but still record serves 1 and 2.
        bool open = !gated || !Flag(flag);
        if (num == 1)
        {
            gameStateTable[first] = Now;
        }
        else if (num == 2)
        {
            gameStateTable[second] = Now;
            if (open)
            {
                TestInto(flag, second, first, seconds);
            }
        }
        else if (num >= 3 && open)
        {
            // The previous serve becomes the older half of the pair. With a limit of 6, serves at
            // 0, 9 and 14 seconds fail at serve 2 (a gap of 9) and pass at serve 3 (14 - 9 = 5).
            gameStateTable[first] = gameStateTable[second];
            gameStateTable[second] = Now;
            TestInto(flag, second, first, seconds);
        }
        SaveGameState();
    }

    // The latest n serves within the limit.
    private void Window(int num, string[] stamps, string flag, int seconds, bool gated = false)
    {
        int n = stamps.Length;
        bool open = !gated || !Flag(flag);
        // Fewer than n serves can't fill the group, so they are only recorded; testing starts at
        // serve n.
        if (num >= 1 && num < n)
        {
            gameStateTable[stamps[num - 1]] = Now;
        }
        else if (num == n)
        {
            gameStateTable[stamps[n - 1]] = Now;
            if (open)
            {
                TestInto(flag, stamps[n - 1], stamps[0], seconds);
            }
        }
        else if (num > n && open)
        {
            // The shift comes before the test so that slot 0 holds the oldest of the latest n
            // serves. With four slots and a limit of 6, serves at 0, 3, 5 and 8 seconds fail (8),
            // and one more at 9 leaves 3, 5, 8, 9 and passes (6).
            Shift(stamps);
            TestInto(flag, stamps[n - 1], stamps[0], seconds);
        }
        SaveGameState();
    }

    // Two serves within the first limit, then the latest m serves within the second.
    private void TwoStage(int num, string[] stamps, string first, int firstSeconds, string second, int secondSeconds)
    {
        int m = stamps.Length;
        // Has to run before both stages, because their tests at serve 2 and at serve m read the
        // stamp of the current serve.
        if (num >= 1 && num <= m)
        {
            gameStateTable[stamps[num - 1]] = Now;
        }
        if (!Flag(first))
        {
            if (num > 2)
            {
                gameStateTable[stamps[0]] = gameStateTable[stamps[1]];
                gameStateTable[stamps[1]] = Now;
                TestInto(first, stamps[1], stamps[0], firstSeconds);
            }
            else if (num == 2)
            {
                TestInto(first, stamps[1], stamps[0], firstSeconds);
            }
        }
        // The first flag is read again here, so a serve that has just set it can go on to the
        // second test in the same call. For coconut water, serves at 0, 3 and 6 seconds set the
        // first flag at serve 2 (3) and the second at serve 3 (6), both within 7.
        if (Flag(first) && !Flag(second))
        {
            if (num > m)
            {
                Shift(stamps);
                TestInto(second, stamps[m - 1], stamps[0], secondSeconds);
            }
            else if (num == m)
            {
                TestInto(second, stamps[m - 1], stamps[0], secondSeconds);
            }
        }
        SaveGameState();
    }

    /// <summary>
    /// Builds keys such as "FishTime01" to "FishTime04". They name entries of the game state, so
    /// another prefix or padding would start new entries and leave the old ones behind.
    /// </summary>
    private static string[] Stamps(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => prefix + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// The count is also the number of serves the challenge needs, since Window and TwoStage take
    /// their group size from the array's length.
    /// </summary>
    private static readonly string[] coconutStamps = Stamps("CoconutWater", 3);
    private static readonly string[] bunOmeletteStamps = Stamps("BunOmeletteTime", 4);
    private static readonly string[] fishStamps = Stamps("FishTime", 4);
    private static readonly string[] customerMoneyStamps = Stamps("CustomersMoney", 5);
    private static readonly string[] cakeStamps = Stamps("CakeTime", 4);
    private static readonly string[] doughnutStamps = Stamps("DoughnutTime", 5);
    private static readonly string[] pizzaStamps = Stamps("PizzaTime", 4);
    private static readonly string[] caramelStamps = Stamps("IceCreamCaramel_Time", 4);
    private static readonly string[] datesStamps = Stamps("IceCreamDates_Time", 4);

    public void setCoconutWaterTime(int num) => TwoStage(num, coconutStamps, "Serve2CoconutWater7seconds", 7, "Serve3CoconutWater7seconds", 7);
    public void setSurvedBunOmeletteTime(int num) => Window(num, bunOmeletteStamps, "Served4BunOmelette6seconds", 6);
    public void setSurvedLobsterTime(int num) => Pair(num, "LobsterTime01", "LobsterTime02", "Serve2Lobsters6Sconds", 6);
    public void setSurvedIceCreamTime(int num) => Pair(num, "IceCreamTime01", "IceCreamTime02", "Serve2IceCream7Sconds", 7);
    public void setSurvedJuiceTime(int num) => Pair(num, "JuiceTime01", "JuiceTime02", "Serve2Juice6Sconds", 6);
    public void setSurvedFishTime(int num) => Window(num, fishStamps, "Serve4Fish6Seconds", 6);
    public void setSurvedCustomerMoneyTime(int num) => Window(num, customerMoneyStamps, "Collect5CustomersMoney5Seconds", 5);
    /// <summary>
    /// As the fraction is dropped, a limit of 1 lets a gap of 1.9 seconds pass, while 2.0 fails.
    /// </summary>
    public void setSurvedClientTime(int num) => Pair(num, "ClientServingTime01", "ClientServingTime02", "Serve2Clients1Seconds", 1);
    public void setServeCakesTime(int num) => TwoStage(num, cakeStamps, "Serve2Cakes10Seconds", 10, "Serve4Cakes5Seconds", 5);

    /// <summary>Two espressos within one second (the flag's name says seven); nothing at all once it is met.</summary>
    public void setServeExpressosTime(int num)
    {
        // Leaving here also skips the save, which a gated Pair would still make.
        if (Flag("Serve2Expressos7Seconds"))
        {
            return;
        }
        Pair(num, "ExpressosTime01", "ExpressosTime02", "Serve2Expressos7Seconds", 1);
    }

    public void setDoughnutsTime(int num) => Window(num, doughnutStamps, "Serve5Doughnut8Seconds", 8);
    public void setPizzaServeTime(int num) => TwoStage(num, pizzaStamps, "Serve2Pizzas5Seconds", 5, "Serve4Pizzas8Seconds", 8);
    /// <summary>
    /// Kept apart from setSurvedJuiceTime by its own stamps ("Juice_Time" against "JuiceTime"),
    /// flag and limit (5 seconds against 6), so neither disturbs the other.
    /// </summary>
    public void setJuiceServeTime(int num) => Pair(num, "Juice_Time01", "Juice_Time02", "Serve2Juices5Seconds", 5, gated: true);
    public void setCaramelIceCreamServeTime(int num) => TwoStage(num, caramelStamps, "Serve2Caramel4Seconds", 4, "Serve4Caramel10Seconds", 10);
    public void setDatesIceCreamServeTime(int num) => Window(num, datesStamps, "Serve4Dates10Seconds", 10, gated: true);
    public void setTesServeTime(int num) => Pair(num, "Tea_Time01", "Tea_Time02", "Serve2Tea7Seconds", 7, gated: true);

    /// <summary>
    /// Although several of these getters' names speak of a time, they return whether the challenge
    /// has been met, not a stamp.
    /// </summary>
    public bool getcup2Time() => Flag("Serve2CoconutWater7seconds");
    public bool getcup3Time() => Flag("Serve3CoconutWater7seconds");
    public bool getBunOmeletteTime() => Flag("Served4BunOmelette6seconds");
    public bool getSurvedLobsterTime() => Flag("Serve2Lobsters6Sconds");
    public bool getSurvedIceCreamTime() => Flag("Serve2IceCream7Sconds");
    public bool getSurvedJuiceTime() => Flag("Serve2Juice6Sconds");
    public bool getSurvedFishTime() => Flag("Serve4Fish6Seconds");
    public bool getSurvedCustomerMoneyTime() => Flag("Collect5CustomersMoney5Seconds");
    public bool getSurvedClientTime() => Flag("Serve2Clients1Seconds");
    public bool getServe2Cakes10Seconds() => Flag("Serve2Cakes10Seconds");
    public bool getServe4Cakes5Seconds() => Flag("Serve4Cakes5Seconds");
    public bool getServe2Expressos7Seconds() => Flag("Serve2Expressos7Seconds");
    public bool getServe5Doughnut8Seconds() => Flag("Serve5Doughnut8Seconds");
    public bool getServe2Pizzas5Seconds() => Flag("Serve2Pizzas5Seconds");
    public bool getServe4Pizzas8Seconds() => Flag("Serve4Pizzas8Seconds");
    public bool getServe2Juices5Seconds() => Flag("Serve2Juices5Seconds");
    public bool getServe2Caramel4Seconds() => Flag("Serve2Caramel4Seconds");
    public bool getServe4Caramel10Seconds() => Flag("Serve4Caramel10Seconds");
    public bool getServe2Tea7Seconds() => Flag("Serve2Tea7Seconds");
    public bool getServe4Dates10Seconds() => Flag("Serve4Dates10Seconds");

    /// <summary>Every challenge flag the debug reset sets back to false; the espresso flag is never set back.</summary>
    internal static readonly string[] challengeFlags =
    [
        "Serve2CoconutWater7seconds", "Serve3CoconutWater7seconds", "Served4BunOmelette6seconds", "Serve2Lobsters6Sconds",
        "Serve2IceCream7Sconds", "Serve2Juice6Sconds", "Serve4Fish6Seconds", "Collect5CustomersMoney5Seconds",
        "Serve2Clients1Seconds", "Serve2Cakes10Seconds", "Serve4Cakes5Seconds", "Serve5Doughnut8Seconds",
        "Serve2Pizzas5Seconds", "Serve4Pizzas8Seconds", "Serve2Juices5Seconds", "Serve2Caramel4Seconds",
        "Serve4Caramel10Seconds", "Serve4Dates10Seconds", "Serve2Tea7Seconds",
    ];
}
