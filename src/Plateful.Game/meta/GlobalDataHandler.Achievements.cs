/*
 * Keeps achievement progress in the shared game state table and decides which achievements can be
 * claimed. Set methods such as setSellDrinks go through Feed or FeedFlag: the entry is written,
 * the state is saved, then the achievements that depend on it are refreshed. Numbers are read back
 * through Counter, which takes a missing entry as 0, and flags through Flag, which needs the entry
 * to exist. The three-star counts are recomputed from the stored stars instead of being added to.
 * IsAchievementUnlocked compares the entries with fixed thresholds, and resetAchievement clears
 * them together with the task and challenge entries.
 */
using Plateful.Game.Meta;

namespace Plateful.Game.State;

// The achievement counters of the game state and the level-end feeding; the refresh and marks are the
// meta-game's AchievementsManager.
public partial class GlobalDataHandler
{
    /// <summary>
    /// A missing entry counts as 0, so these counters need no seeding. ReadInt also has to take a
    /// plain int, because resetAchievement and setPlayGame10daysInARow store one without
    /// GameStateKey.Number.
    /// </summary>
    private int Counter(string key) => gameStateTable.TryGetValue(key, out var v) ? GameStateKey.ReadInt(v) : 0;

    // Flags are read strictly: the seed game state holds every one.
    private bool Flag(string key) => (bool)gameStateTable[key];

    // The counters are fed on serves and leaves: the rows to refresh are given one by one (-1 for none), so a
    // feed makes no list of them.
    private void Feed(string key, int value, int refresh, int alsoRefresh = -1)
    {
        // The entry is written first so that both the save and the refresh that follow work on the
        // new value.
        gameStateTable[key] = GameStateKey.Number(value);
        SaveGameState();
        Refresh(refresh, alsoRefresh);
    }

    /// <summary>
    /// Can only turn a flag on; resetAchievement turns it off again. With the default of -1 no
    /// achievement is refreshed, as for "BurnOneDish(Arena01)".
    /// </summary>
    private void FeedFlag(string key, int refresh = -1)
    {
        gameStateTable[key] = GameStateKey.True;
        SaveGameState();
        Refresh(refresh, -1);
    }

    private void Refresh(int refresh, int alsoRefresh)
    {
        if (refresh >= 0)
        {
            setValuesOnceSetAchivievement(refresh);
        }
        if (alsoRefresh >= 0)
        {
            setValuesOnceSetAchivievement(alsoRefresh);
        }
    }

    public int getLevel21WithoutLosingASingle() => Counter("Level21WithoutLosingASingle");
    /// <summary>
    /// Reads the count, adds one and stores it. Achievement 1 needs 21, so a count of 20 reaches
    /// the threshold with this call.
    /// </summary>
    public void setLevel21WithoutLosingASingle() => Feed("Level21WithoutLosingASingle", getLevel21WithoutLosingASingle() + 1, 1);

    public int getDontLoseAnyCustomer7levelRow() => Counter("DontLoseAnyCustomer7levelRow");
    public void setDontLoseAnyCustomer7levelRow() => Feed("DontLoseAnyCustomer7levelRow", getDontLoseAnyCustomer7levelRow() + 1, 2);
    /// <summary>
    /// Breaks the streak by storing 0: a count of 6 is lost and the next increment gives 1, while
    /// achievement 2 needs 7. Achievement 2 is refreshed here too, since its progress has dropped.
    /// </summary>
    public void setDontLoseAnyCustomer7levelRowReset() => Feed("DontLoseAnyCustomer7levelRow", 0, 2);

    public int getFullyUpgratedNum01() => Counter("FullyUpgratedNum01");
    /// <summary>
    /// The number in these getters' names is the arena, while the one in the key is its place among
    /// arenas 1, 3 and 5: arena 3 is stored under "FullyUpgratedNum02" and arena 5 under
    /// "FullyUpgratedNum03". Keep this in step with the switch in setFullyUpgratedResNum.
    /// </summary>
    public int getFullyUpgratedNum03() => Counter("FullyUpgratedNum02");
    public int getFullyUpgratedNum05() => Counter("FullyUpgratedNum03");

    /// <summary>A timed interior upgrade finished: one more on the current arena's count (arenas 1, 3 and 5 keep one).</summary>
    public void setFullyUpgratedResNum()
    {
        // Another arena gives null, and then nothing is stored, saved or refreshed.
        string? key = Ports.Get<ICurrentLevel>().Arena switch
        {
            1 => "FullyUpgratedNum01",
            3 => "FullyUpgratedNum02",
            5 => "FullyUpgratedNum03",
            _ => null,
        };
        if (key is not null)
        {
            Feed(key, Counter(key) + 1, 3);
        }
    }

    public bool getFullyUpgradeARestaurant() => Flag("FullyUpgradeARestaurant");
    public void setFullyUpgradeARestaurant() => FeedFlag("FullyUpgradeARestaurant", 3);

    public int getPlayGame10daysInARow() => Counter("PlayGame10daysInARow");

    /// <summary>Adds <paramref name="DaysInNum"/> days to the count and saves; no achievement reads it.</summary>
    public void setPlayGame10daysInARow(int DaysInNum)
    {
        gameStateTable["PlayGame10daysInARow"] = getPlayGame10daysInARow() + DaysInNum;
        SaveGameState();
    }

    public bool getServe1Customer() => Flag("Serve1Customer");
    public void setServe1Customer() => FeedFlag("Serve1Customer", 4);

    public int getEarn1000GoldInTips() => Counter("Earn1000GoldInTips");
    /// <summary>
    /// Adds to a running total, so the caller passes the single tip and not a sum: 950 with a tip
    /// of 60 becomes 1010.
    /// </summary>
    public void setEarn1000GoldInTips(int tipsInGold) => Feed("Earn1000GoldInTips", getEarn1000GoldInTips() + tipsInGold, 5);

    public bool getEarn200GoldMoreThanTargetScore() => Flag("Earn200GoldMoreThanTargetScore");
    public void setEarn200GoldMoreThanTargetScore() => FeedFlag("Earn200GoldMoreThanTargetScore", 6);

    public int getSpend10000GoldOnUpgrades() => Counter("Spend10000GoldOnUpgrades");
    public void setSpend10000GoldOnUpgrades(int spentCoin) => Feed("Spend10000GoldOnUpgrades", getSpend10000GoldOnUpgrades() + spentCoin, 8);

    public int getBurn100dishes() => Counter("Burn100dishes");
    public void setBurn100dishes() => Feed("Burn100dishes", getBurn100dishes() + 1, 9);
    /// <summary>
    /// Replaces the count instead of adding to it: a value of 4 over a stored 9 leaves 4. The other
    /// API setters below do the same.
    /// </summary>
    public void setBurn100dishesFromAPI(int value) => Feed("Burn100dishes", value, 9);
    public bool getBurnOneDish() => Flag("BurnOneDish(Arena01)");
    public void setBurnOneDish() => FeedFlag("BurnOneDish(Arena01)");

    public int getUseRepairMachine10Times() => Counter("UseRepairMachine10Times");
    public void setUseRepairMachine10Times() => Feed("UseRepairMachine10Times", getUseRepairMachine10Times() + 1, 10);
    public void setUseRepairMachine10TimesAPI(int value) => Feed("UseRepairMachine10Times", value, 10);

    public int getSellDrinks() => Counter("SellDrinks");
    /// <summary>
    /// One counter backs two achievements, 11 at 200 drinks and 12 at 1000, so both are refreshed
    /// on each sale.
    /// </summary>
    public void setSellDrinks() => Feed("SellDrinks", getSellDrinks() + 1, 11, 12);
    public void setSellDrinksAPI(int value) => Feed("SellDrinks", value, 11, 12);

    public int getArena01AllLevelswith3Stars() => Counter("Arena01AllLevelswith3Stars");
    public int getArena02AllLevelswith3Stars() => Counter("Arena02AllLevelswith3Stars");
    public int getArena03AllLevelswith3Stars() => Counter("Arena03AllLevelswith3Stars");

    public int getReachExperiencelevel5() => Counter("ReachExperiencelevel5");

    public bool get1000GoldCasinoOneSpin() => Flag("1000GoldCasinoOneSpin");
    public void set1000GoldCasinoOneSpin() => FeedFlag("1000GoldCasinoOneSpin", 17);

    public int get10000GoldInCasino() => Counter("10000GoldInCasino");
    public void set10000GoldInCasino(int spentGold) => Feed("10000GoldInCasino", get10000GoldInCasino() + spentGold, 18);

    /// <summary>Recounts the arena's leading run of 3-star levels after a win.</summary>
    public void setWinAllLevelWith3Stars(string arenaNum)
    {
        // An arena number other than "1", "2" or "3" matches no case, so no count is stored and
        // nothing is saved.
        switch (arenaNum)
        {
            case "1":
                setWinAllLevelWith3StarsArena01();
                break;
            case "2":
                setWinAllLevelWith3StarsArena02();
                break;
            case "3":
                setWinAllLevelWith3StarsArena03(arenaNum);
                break;
        }
    }

    /// <summary>
    /// The run is stored as the whole new value, so winning the same level again can't count twice.
    /// Achievement 13 needs 60, which the run can reach only if LevelCount gives at least 60.
    /// </summary>
    public void setWinAllLevelWith3StarsArena01() =>
        Feed("Arena01AllLevelswith3Stars", ThreeStarRun("1", MetaData.LevelCount("1")), 13);

    public void setWinAllLevelWith3StarsArena02() =>
        Feed("Arena02AllLevelswith3Stars", ThreeStarRun("2", SeededLevelCount), 14);

    public void setWinAllLevelWith3StarsArena03(string ArenaNum) =>
        Feed("Arena03AllLevelswith3Stars", ThreeStarRun("3", SeededLevelCount), 15);

    /// <summary>
    /// Counts from level 1 and stops at the first level below 3 stars: stars of 3, 3, 2, 3 give 2,
    /// since level 4 lies behind the gap. The result is between 0 and last, and 0 when last is
    /// below 1.
    /// </summary>
    private int ThreeStarRun(string arena, int last)
    {
        int count = 0;
        for (int level = 1; level <= last; level++)
        {
            if (MetaData.Stars(arena, level) < 3)
            {
                break;
            }
            count++;
        }
        return count;
    }

    /// <summary>Refreshes every achievement the achievements screen lists.</summary>
    public void SetAchivievementNewValues()
    {
        if (AchievementsManager.instance is not { } manager)
        {
            return;
        }
        foreach (var id in manager.IdList)
        {
            // Ids must be plain whole numbers; int.Parse throws on anything else, and the ids
            // after it would not be refreshed.
            setValuesOnceSetAchivievement(int.Parse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Whether achievement <paramref name="num"/> can be claimed (lights the hub's achievements button).</summary>
    public bool IsAchievementUnlocked(int num)
    {
        // A mark of 1 wins over the counters, so a marked achievement stays false here even while
        // its count is over the threshold.
        if (Prefs.GetInt(string.Format("A{0}", num)) == 1)
        {
            return false;
        }
        // Thresholds are inclusive: 199 drinks give false for 11 and 200 give true, while 12 stays
        // false until 1000. Ids without an arm, such as 3 or 17, give false whatever progress is
        // stored.
        return num switch
        {
            1 => getLevel21WithoutLosingASingle() >= 21,
            2 => getDontLoseAnyCustomer7levelRow() >= 7,
            4 => getServe1Customer(),
            6 => getEarn200GoldMoreThanTargetScore(),
            7 => getSpend20Gems() >= 20,
            8 => getSpend10000GoldOnUpgrades() >= 10000,
            9 => getBurn100dishes() >= 10,
            11 => getSellDrinks() >= 200,
            12 => getSellDrinks() >= 1000,
            13 => getArena01AllLevelswith3Stars() >= 60,
            14 => getArena02AllLevelswith3Stars() >= 40,
            15 => getArena03AllLevelswith3Stars() >= 40,
            16 => getReachExperiencelevel5() >= 5,
            _ => false,
        };
    }

    /// <summary>
    /// Besides achievement counters this holds task counts such as "Server30Chicken" and
    /// "LobsterServed", which taskCounters doesn't list. A new counter has to be in one of the two
    /// lists, or the reset leaves its old value.
    /// </summary>
    private static readonly string[] resetCounters =
    [
        "Level21WithoutLosingASingle", "DontLoseAnyCustomer7levelRow", "FullyUpgratedNum01", "FullyUpgratedNum02",
        "FullyUpgratedNum03", "Earn1000GoldInTips", "Spend20Gems", "Spend10000GoldOnUpgrades", "Burn100dishes",
        "UseRepairMachine10Times", "SellDrinks", "Arena01AllLevelswith3Stars", "Arena02AllLevelswith3Stars",
        "Arena03AllLevelswith3Stars", "ReachExperiencelevel5", "10000GoldInCasino", "PlayGame10daysInARow",
        "Complete50levelsIn24Hours", "Server12BunOmelette", "40CupsofCoconutWater", "Server30Chicken",
        "GuysWithMoustached", "LobsterServed",
    ];

    /// <summary>
    /// The reset stores a bool under these keys, so a numeric key placed here would afterwards hold
    /// false where ReadInt expects a number.
    /// </summary>
    private static readonly string[] resetFlags =
    [
        "Serve1Customer", "Earn200GoldMoreThanTargetScore", "1000GoldCasinoOneSpin", "FullyUpgradeARestaurant",
        "Serve4CustomerIn3Seconds", "Money4Customers", "BurnOneDish(Arena01)", "WholeTabletopwithmeals",
        "FullTableWithMeal", "DontLoseSingleClientArena02", "FishOnWarmer5Seconds", "FillWholeTabletop",
        "DontLoseSingleClient", "FillWholeTabletop03", "RepeatLevel", "NoCustomerAngry",
        "AutomaticMachineArena01", "AutomaticMachineArena02", "AutomaticMachineArena05",
        "ExtraFoodLevel1", "ExtraFoodLevel2", "ExtraFoodLevel3", "ExtraFoodLevel4", "ExtraFoodLevel5",
    ];

    /// <summary>
    /// Every achievement counter, task goal, statistic and challenge flag back to 0 or false (in memory); the marks
    /// "A1".."A18", the preference "TotalCakeBaked", the challenges' time stamps and the espresso flag stay.
    /// </summary>
    public void resetAchievement()
    {
        foreach (var key in resetCounters)
        {
            gameStateTable[key] = 0;
        }
        foreach (var key in taskCounters)
        {
            gameStateTable[key] = 0;
        }
        // The lists are joined at call time, so the result doesn't depend on the order in which
        // static fields in separate files of a partial class are initialised, which C# leaves
        // undefined.
        foreach (var key in resetFlags.Concat(challengeFlags))
        {
            gameStateTable[key] = false;
        }
        // One save after the loops covers the whole reset. No achievement is refreshed here, so a
        // caller that shows them has to call SetAchivievementNewValues itself.
        SaveGameState();
    }
}
