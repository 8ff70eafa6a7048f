/*
 * Reads and writes per-arena flags, counts and times in the game-state table, under key names
 * chosen or built from the arena number, and runs the achievement banner from a pending text.
 * Methods taking an arena number check it before they touch the table, so an arena without an
 * entry gets a default instead of a failed lookup. Counts go through GameStateKey.ReadInt because
 * the table may hold numbers in several forms, while flags are cast directly and must be stored as
 * bool. Some setters call SaveGameState themselves and others only change the table, so check
 * which kind you are calling.
 */
using System.Collections;
using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.State;

// Per-arena flags and counts, the achievement banner, and older entries that nothing in the game uses.
public partial class GlobalDataHandler
{
    private const string AutoMachineArena05Pref = "AutoMachineArena05";

    /// <summary>
    /// Null marks an arena without an automatic machine, and callers must test for it before
    /// indexing the table. Arenas 3 and 4 give null although IsArena accepts them.
    /// </summary>
    private static string? AutomaticMachineKey(int arenaNum) => arenaNum switch
    {
        1 => "AutomaticMachineArena01",
        2 => "AutomaticMachineArena02",
        5 => "AutomaticMachineArena05",
        _ => null,
    };

    /// <summary>
    /// The range for which keys are built from the number; outside it callers return early rather
    /// than look up a name such as "ExtraFood6Number".
    /// </summary>
    private static bool IsArena(int arenaNum) => arenaNum is >= 1 and <= 5;

    /// <summary>Whether the arena's automatic machine is switched on (arenas 1, 2 and 5; false for any other).</summary>
    public bool getCurrentAutoMaticMachineBool(int arenaNum)
    {
        string? key = AutomaticMachineKey(arenaNum);
        return key is not null && (bool)gameStateTable[key];
    }

    public void SetCurrentAutoMaticMachineBool(int arenaNum, bool flag)
    {
        string? key = AutomaticMachineKey(arenaNum);
        if (key is not null)
            gameStateTable[key] = flag;
        // Runs for an arena without a machine too, although the table is unchanged then.
        SaveGameState();
    }

    /// <summary>
    /// With <paramref name="avl"/> false: the arena's extra-food flag. With true: unlocks the offer (in memory) and
    /// answers false (arena 2 answers the stored flag). Arenas outside 1 to 5 answer false.
    /// </summary>
    public bool setCustomerExtraFoodAvalibality(int arenaNum, bool avl)
    {
        if (!IsArena(arenaNum))
            return false;
        string key = "ExtraFoodLevel" + arenaNum.ToString(CultureInfo.InvariantCulture);
        if (!avl)
            return (bool)gameStateTable[key];
        gameStateTable[key] = true;
        SaveGameState();
        return arenaNum == 2 && (bool)gameStateTable[key];
    }

    /// <summary>The arena's extra-food count; with <paramref name="avl"/> true it first stores <paramref name="currentAvableExtraFood"/> (in memory).</summary>
    public int setCustomerExtraFoodAvalibality(int arenaNum, int currentAvableExtraFood, bool avl)
    {
        if (!IsArena(arenaNum))
            return 0;
        // The number sits inside the name: arena 3 gives "ExtraFood3Number", while its flag is
        // "ExtraFoodLevel3".
        string key = "ExtraFood" + arenaNum.ToString(CultureInfo.InvariantCulture) + "Number";
        if (avl)
        {
            gameStateTable[key] = currentAvableExtraFood;
            SaveGameState();
        }
        return GameStateKey.ReadInt(gameStateTable[key]);
    }

    // ---------------------------------------------------------------- achievement banner

    /// <summary>Adds an achievement title to the pending banner text.</summary>
    public void AddTextOnAchivement(string AchivementText)
    {
        // Titles "A" and then "B" give "A ,B". The text grows until ShowAchivementUnlocked clears
        // it.
        textToadd = textToadd.Length == 0 ? AchivementText : textToadd + " ," + AchivementText;
    }

    /// <summary>Shows the pending achievement titles for 4 s, with the claimed sound after 1 s, then clears them.</summary>
    public IEnumerator ShowAchivementUnlocked()
    {
        // With nothing pending the routine yields once and ends without asking for the banner.
        if (string.IsNullOrEmpty(textToadd))
        {
            yield return null;
            textToadd = "";
            yield break;
        }
        var banner = Ports.Get<IAchievementBanner>();
        // The banner gets the text as it stands now; a title added during the waits does not
        // change what is displayed.
        banner.Show(textToadd);
        yield return WaitForSeconds.Of(1f);
        banner.PlayClaimedSound();
        yield return WaitForSeconds.Of(3f);
        banner.Hide();
        yield return null;
        textToadd = "";
    }

    /// <summary>
    /// The invariant culture keeps the digits free of group separators and of the device's
    /// language: 1234567 gives "1234567".
    /// </summary>
    public string covertToString(int value)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        return text.Length == 0 ? "0" : text;
    }

    // ---------------------------------------------------------------- older entries (nothing calls these)

    public int getCurrentEnergy() => GameStateKey.ReadInt(gameStateTable["energy"]);

    /// <summary>
    /// Changes the table only; SaveGameState is left to the caller.
    /// </summary>
    public void setCurrentEnergy(int input) => gameStateTable["energy"] = input;

    public int getCurrentMoney() => GameStateKey.ReadInt(gameStateTable["gold"]);

    public void setCurrentMoney(int input) => gameStateTable["money"] = input;

    /// <summary>
    /// Parsed as a long because ReadInt stops at the int range. Convert.ToString lets the entry be
    /// either a number or the text that setEnergyTimer stores.
    /// </summary>
    public long getEnergyTimer()
        => long.Parse(Convert.ToString(gameStateTable["energyTimer"], CultureInfo.InvariantCulture) ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    public void setEnergyTimer(long timer)
    {
        gameStateTable["energyTimer"] = timer.ToString(CultureInfo.InvariantCulture);
        SaveGameState();
    }

    public string getEquippedWeapnKey() => (string)gameStateTable["equipped"];

    public string getEquippedCarKey() => (string)gameStateTable["equippedCar"];

    /// <summary>
    /// Weapons and cars share the "isBought" dictionary, and only the presence of a key counts; the
    /// stored value merely repeats it.
    /// </summary>
    public bool isWeaponBought(string weaponKey) => ((Dictionary<string, object>)gameStateTable["isBought"]).ContainsKey(weaponKey);

    public bool isCarBought(string carKey) => ((Dictionary<string, object>)gameStateTable["isBought"]).ContainsKey(carKey);

    /// <summary>
    /// Add throws ArgumentException for a key already present, before SaveGameState is reached, so
    /// ask isWeaponBought first.
    /// </summary>
    public void buyThisWeapon(string weaponKey)
    {
        ((Dictionary<string, object>)gameStateTable["isBought"]).Add(weaponKey, weaponKey);
        SaveGameState();
    }

    /// <summary>
    /// A car key equal to any key already bought, a weapon's included, throws as well.
    /// </summary>
    public void buyThisCar(string carKey)
    {
        ((Dictionary<string, object>)gameStateTable["isBought"]).Add(carKey, carKey);
        SaveGameState();
    }

    /// <summary>An older level layout ("levelStatus" as a list by region); fails on the current layout.</summary>
    public bool getMissionTypeLockStatus(int region, string type)
        => (bool)OldLevelRecord(region, type)["lock"];

    public int getMissionTypeNumber(int region, string type)
        => GameStateKey.ReadInt(OldLevelRecord(region, type)["number"]);

    /// <summary>
    /// The region indexes the list directly, so it is 0-based, unlike the 1-based arena in
    /// GameStateKey; the type then picks the record within that region.
    /// </summary>
    private Dictionary<string, object> OldLevelRecord(int region, string type)
        => (Dictionary<string, object>)((Dictionary<string, object>)((List<object>)gameStateTable["levelStatus"])[region])[type];

    public int getArenaLevelPlayTime(int _arenaNum) => ReadArenaEntry(_arenaNum, "LevelUpTime");

    public int getCustomerWaitTime(int arenaNum) => ReadArenaEntry(arenaNum, "CustomerWaitTime");

    public int getCustomerSinceTime(int arenaNum) => ReadArenaEntry(arenaNum, "timerSince");

    /// <summary>
    /// Adds to the stored time rather than replacing it: 20 with an increase of 5 becomes 25, and a
    /// negative value lowers it.
    /// </summary>
    public void setCustomerWaitTime(int arenaNum, int increseTimeValue) => AddToArenaEntry(arenaNum, "CustomerWaitTime", increseTimeValue);

    public void setCustomerSinceTime(int arenaNum, int increseTimeValue) => AddToArenaEntry(arenaNum, "timerSince", increseTimeValue);

    /// <summary>
    /// Arena 2 with "LevelUpTime" gives "Arena02LevelUpTime". The fixed zero suits one-digit
    /// numbers, which the IsArena checks in both callers ensure.
    /// </summary>
    private static string ArenaEntry(int arenaNum, string suffix) => "Arena0" + arenaNum.ToString(CultureInfo.InvariantCulture) + suffix;

    /// <summary>
    /// A result of 0 can mean either a stored 0 or an arena outside 1 to 5.
    /// </summary>
    private int ReadArenaEntry(int arenaNum, string suffix)
        => IsArena(arenaNum) ? GameStateKey.ReadInt(gameStateTable[ArenaEntry(arenaNum, suffix)]) : 0;

    private void AddToArenaEntry(int arenaNum, string suffix, int amount)
    {
        if (!IsArena(arenaNum))
            return;
        string key = ArenaEntry(arenaNum, suffix);
        // ReadInt accepts an entry held as text, and the sum goes back as an int. SaveGameState is
        // not called here.
        gameStateTable[key] = GameStateKey.ReadInt(gameStateTable[key]) + amount;
    }

    public void setLevel01AutoTime(DateTime input)
    {
        gameStateTable["AutoMachineArena01"] = input;
        SaveGameState();
    }

    /// <summary>
    /// Needs a DateTime in the table, as setLevel01AutoTime stores it; a value of another type
    /// makes the cast throw.
    /// </summary>
    public DateTime getLevel01AutoTime() => (DateTime)gameStateTable["AutoMachineArena01"];

    public void setLevel03AutoTime(DateTime input)
    {
        gameStateTable["AutoMachineArena03"] = input;
        SaveGameState();
    }

    public DateTime getLevel03AutoTime() => (DateTime)gameStateTable["AutoMachineArena03"];

    /// <summary>Keeps the time in the preference "AutoMachineArena05", packed with its kind into one number.</summary>
    public void setLevel02AutoTime(DateTime input)
    {
        Prefs.SetString(AutoMachineArena05Pref, input.ToBinary().ToString(CultureInfo.InvariantCulture));
        SaveGameState();
    }

    /// <summary>
    /// Reverses the setter's packing, so the time returns with its kind. Text that is not a whole
    /// number throws FormatException, so a time must have been stored first.
    /// </summary>
    public DateTime getLevel02AutoTime()
        => DateTime.FromBinary(long.Parse(Prefs.GetString(AutoMachineArena05Pref, ""), NumberStyles.Integer, CultureInfo.InvariantCulture));
}
