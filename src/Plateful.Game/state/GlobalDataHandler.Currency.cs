using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.State;

// Gold and gems (game-state entries) and XP (preferences), with the XP tables.
public partial class GlobalDataHandler
{
    internal const string TargetXpLevelKey = "TargetXpLevel";
    internal const string CurrentXpKey = "CurrentXp";
    internal const string XpRewardKey = "XpRewardRecived";

    private static readonly int[] xpTargets =
    {
        50, 100, 180, 250, 300, 350, 500, 650, 860, 1000,
        1150, 1300, 1500, 1700, 1900, 2100, 2300, 2500, 2700, 2900,
        3100, 3300, 3500, 4000, 4500, 5000, 5500, 6500, 7000, 7500,
        8000, 8500, 9000, 9500, 10000, 11000, 11500, 12000, 12500, 13000,
        13500, 14000, 14500, 15000, 15500, 16000, 16500, 17000, 17500, 18000,
        18500, 19000, 19500, 20000, 20500, 21000, 21500, 22000, 22500, 23000,
    };

    private static readonly int[] xpGoldRewards =
    {
        50, 50, 100, 200, 300, 400, 500, 500, 500, 500,
        500, 500, 600, 1300, 1300, 1300, 1400, 1400, 1500, 1500,
        1500, 1700, 1800, 1900, 2100, 2150, 2250, 2300, 2450, 2500,
        2600, 2700, 2700, 2700, 2700,
    };

    private static readonly int[] xpGemRewards =
    {
        2, 2, 4, 4, 4, 4, 5, 5, 5, 5,
        5, 5, 6, 6, 6, 6, 7, 7, 7, 7,
        7, 8, 8, 8, 8, 9, 9, 10, 11, 15,
        16, 16, 18, 18, 18, 19, 19, 21, 21, 21,
        21, 21, 25, 25, 25, 25, 27, 30, 30, 30, 30,
    };

    // ---------------------------------------------------------------- gold and gems

    public int getCurrentGold() => ReadIntEntry("gold");

    public int getCurrentGem() => ReadIntEntry("gems");

    /// <summary>Sets the gold, plays the gain or loss effect and writes the file (also when unchanged).</summary>
    public void setCurrentGold(int input)
    {
        int current = getCurrentGold();
        input = UnwrapSum(current, input);
        if (input < current)
        {
            Ports.Get<ICurrencyEffects>().ShowGoldLoss();
            StartRoutine(stopPartGold());
        }
        else if (input > current)
        {
            Ports.Get<ICurrencyEffects>().PlayGoldGain();
            StartRoutine(stopPartGold());
        }
        gameStateTable["gold"] = input;
        WriteWholeFile();
    }

    /// <summary>Sets the gems; spending counts toward the gem-spending achievement. Writes the file.</summary>
    public void setCurrentGems(int input)
    {
        int current = getCurrentGem();
        input = UnwrapSum(current, input);
        if (input < current)
            setSpend20Gems(current - input);
        if (input < current)
        {
            Ports.Get<ICurrencyEffects>().ShowGemLoss();
            StartRoutine(stopPartGem());
        }
        else if (input > current)
        {
            Ports.Get<ICurrencyEffects>().PlayGemGain();
            StartRoutine(stopPartGem());
        }
        gameStateTable["gems"] = input;
        SaveGameState();
        WriteWholeFile();
    }

    public void UpdateCoinGenDB(int gold, int gem)
    {
        AddGold(gold);
        AddGems(gem);
    }

    /// <summary>Adds <paramref name="amount"/> to the gold, stopping at the largest count instead of wrapping.</summary>
    public void AddGold(int amount) => setCurrentGold(SaturatingAdd(getCurrentGold(), amount));

    /// <summary>Adds <paramref name="amount"/> to the gems, stopping at the largest count instead of wrapping.</summary>
    public void AddGems(int amount) => setCurrentGems(SaturatingAdd(getCurrentGem(), amount));

    /// <summary><paramref name="a"/> + <paramref name="b"/>, held at the int's limits instead of wrapping.</summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>
    /// A new count that callers made as the current one plus an amount, undone where that sum wrapped past the top.
    /// A gain of at most int.MaxValue that wrapped lands more than int.MaxValue below the current count, which no
    /// cost (at most int.MaxValue) taken from it can, so such a value is the top count, not a loss.
    /// </summary>
    private static int UnwrapSum(int current, int input)
        => (long)input - current < -(long)int.MaxValue ? int.MaxValue : input;

    public IEnumerator stopPartGold()
    {
        yield return WaitForSeconds.Of(1f);
        Ports.Get<ICurrencyEffects>().StopGold();
    }

    public IEnumerator stopPartGem()
    {
        yield return WaitForSeconds.Of(1f);
        Ports.Get<ICurrencyEffects>().StopGem();
    }

    /// <summary>Gems spent so far ("Spend20Gems"; 0 when absent).</summary>
    public int getSpend20Gems() => ReadIntEntry("Spend20Gems");

    public void setSpend20Gems(int spentGems)
    {
        gameStateTable["Spend20Gems"] = SaturatingAdd(getSpend20Gems(), spentGems);
        SaveGameState();
        setValuesOnceSetAchivievement(7);
    }

    public void setReachExperiencelevel5(int level)
    {
        gameStateTable["ReachExperiencelevel5"] = GameStateKey.Number(level);
        SaveGameState();
        setValuesOnceSetAchivievement(16);
    }

    /// <summary>Refreshes achievement row "A" + <paramref name="num"/> from its counter (the meta-game's achievements do the work).</summary>
    public void setValuesOnceSetAchivievement(int num) => Ports.Get<IAchievementRows>().Refresh(num);

    /// <summary>Sets the unused entries "xp" and "XpLevel" to 0; the XP preferences stay.</summary>
    public void resetXP()
    {
        gameStateTable["xp"] = 0;
        gameStateTable["XpLevel"] = 0;
        SaveGameState();
    }

    // ---------------------------------------------------------------- XP

    public int getCurrentXP() => Prefs.GetInt(CurrentXpKey, 0);

    /// <summary>The XP level (from 0); every query also copies it to the achievement counter "ReachExperiencelevel5".</summary>
    public int getXpLevel()
    {
        int level = Prefs.GetInt(TargetXpLevelKey, 0);
        setReachExperiencelevel5(level);
        return level;
    }

    public void setXpLevel(int value) => Prefs.SetInt(TargetXpLevelKey, value);

    /// <summary>Adds XP; reaching the level's target raises the level by one (at most one per call) up to the top level.</summary>
    public void setCurrentXP(int value)
    {
        int old = getCurrentXP();
        if (old < value)
            Ports.Get<ICurrencyEffects>().PlayXpGain();

        int total = old + value;
        int level = getXpLevel();
        int target = XpTragetValues(level);
        if (total >= target && level < maxLevel)
            RaiseLevel(level, total - target);
        else
            Prefs.SetInt(CurrentXpKey, total);

        CapAtTopLevel();
    }

    /// <summary>Sets the XP to the new total <paramref name="value"/> (the level's XP counter).</summary>
    public void setCurrentXPForOnTablePlay(int value)
    {
        int level = getXpLevel();
        int target = XpTragetValues(level);
        if (value < target)
            Prefs.SetInt(CurrentXpKey, value);
        else if (level < maxLevel)
            RaiseLevel(level, value - target);
        else
            Prefs.SetInt(CurrentXpKey, XpTragetValues(maxLevel));
        CapAtTopLevel();
    }

    private void RaiseLevel(int level, int remainder)
    {
        Prefs.SetInt(CurrentXpKey, remainder);
        Prefs.SetInt(TargetXpLevelKey, level + 1);
        Prefs.SetInt(XpRewardKey, 1);
    }

    private void CapAtTopLevel()
    {
        int top = XpTragetValues(maxLevel);
        if (Prefs.GetInt(TargetXpLevelKey, 0) >= maxLevel && getCurrentXP() >= top)
            Prefs.SetInt(CurrentXpKey, top);
    }

    /// <summary>XP needed to finish level <paramref name="i"/> (0 to 59; outside that the nearest end of the table).</summary>
    public int XpTragetValues(int i) => Entry(xpTargets, i);

    public int getXpTragetValues() => XpTragetValues(getXpLevel());

    /// <summary>Gold for reaching level <paramref name="i"/> + 1; levels past the table's end get its last entry.</summary>
    public int XpUpdatesWithCoinRewards(int i) => Entry(xpGoldRewards, i);

    /// <summary>The gold reward of the level just reached.</summary>
    public int getXpTragetGoldValues() => XpUpdatesWithCoinRewards(getXpLevel() - 1);

    /// <summary>Gems for reaching level <paramref name="i"/> + 1; below 0 gives entry 0, past the end the last entry.</summary>
    public int XpUpdatesWithGemRewards(int i) => Entry(xpGemRewards, i);

    /// <summary>The gem reward of the level just reached (2 at level 0).</summary>
    public int getXpTragetGemValues() => XpUpdatesWithGemRewards(getXpLevel() - 1);

    public bool getXPRewardRecived() => Prefs.GetInt(XpRewardKey, 0) == 1;

    /// <summary>Clears the pending level-up reward, whatever <paramref name="flag"/> says.</summary>
    public void SetXpRewardRecived(bool flag)
    {
        _ = flag;
        Prefs.SetInt(XpRewardKey, 0);
    }

    private static int Entry(int[] table, int i) => table[Math.Clamp(i, 0, table.Length - 1)];

    /// <summary>A top-level number entry read through the table lookup; absent gives 0.</summary>
    private int ReadIntEntry(string key)
    {
        object? value = HashTableDB.getValueForKey(gameStateTable, key);
        return value is null ? 0 : GameStateKey.ReadInt(value);
    }
}
