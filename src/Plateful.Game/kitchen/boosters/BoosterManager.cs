using System.Globalization;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// Owns the boosters: the counts held of each kind, which kinds are unlocked, the three pre-level boosters chosen
/// for the next level, the four used during a level, and the hub's candy store that hands out candies every 4 hours.
/// Lives for the whole run and reacts to each scene load: the hub clears the pre-level choice and recomputes the
/// progress level and the candy wait; a kitchen of arenas 1 to 3 charges the pre-level boosters in force.
/// </summary>
public class BoosterManager : Behaviour, IPreLevelBoosters
{
    public const int GEMS_REQUIRED_FOR_BUY = 25;
    public const int DEFAULT_BOOSTER_COUNT = 3;
    public const int CANDY_COLLECT_HOURS = 4;
    public const string PREF_CANDY_COLLECT_TIME = "candy_collect_time";
    public const string PREF_CANDY_STORAGE_LIMIT_NO = "candy_storage_limit_no";
    public const string TIME_FORMAT = "O";

    /// <summary>Boosters per purchase and candies per collection.</summary>
    public const int BOOSTERS_PER_BUY = 3;
    public const int CANDIES_PER_COLLECT = 5;

    /// <summary>The candy wait in seconds.</summary>
    public const double CandyWaitSeconds = CANDY_COLLECT_HOURS * 3600.0;

    public static BoosterManager? Ins { get => Singleton<BoosterManager>.Instance; set => Singleton<BoosterManager>.Instance = value; }

    /// <summary>Boosters of that kind were bought.</summary>
    public static event Action<BoosterType>? BoosterBaught { add => boosterBaughtSlot.Value += value; remove => boosterBaughtSlot.Value -= value; }
    private static readonly EngineLocal<Action<BoosterType>?> boosterBaughtSlot = new(default(Action<BoosterType>?));

    /// <summary>The candy count or the candy storage changed.</summary>
    public static event Action? CandyUpdate { add => candyUpdateSlot.Value += value; remove => candyUpdateSlot.Value -= value; }
    private static readonly EngineLocal<Action?> candyUpdateSlot = new(default(Action?));

    /// <summary>The candy store's timer text: "hh:mm:ss", or "Collect" once a collection is due.</summary>
    public static event Action<string>? CandyCollectTime { add => candyCollectTimeSlot.Value += value; remove => candyCollectTimeSlot.Value -= value; }
    private static readonly EngineLocal<Action<string>?> candyCollectTimeSlot = new(default(Action<string>?));

    public bool IsDoubleCoins;
    public bool IsBurnProof;
    public bool IsInstaCook;
    public bool IsCandyCollectable;

    /// <summary>The progress level: the highest level of the first arena unlocked with no locked level before it.</summary>
    public int currentLevel;

    public double CandyCollectRemainingTime;
    public List<BoosterClass> BoosterList = new();

    /// <summary>The pre-level buttons reset when a kitchen loads.</summary>
    public List<BoosterButtonInPopup> BoosterButtonList = new();

    // Pre-level choices already paid for the level being played. A choice costs one booster per level played with
    // it: a kitchen load charges what is in force and not yet paid, a level played to its end makes the choices
    // still in force unpaid for the next level, and one chosen (and paid) in a popup inside a kitchen is not charged
    // again when the next kitchen loads. A choice made afresh, or cleared, is unpaid.
    private readonly HashSet<BoosterType> _paid = new();
    private readonly Action _tick;
    private bool _duplicate;

    public BoosterManager()
    {
        _tick = CandyTimer;
    }

    protected override void Awake()
    {
        if (Ins is not null && Ins != this)
        {
            _duplicate = true;
            Destroy(SceneObject);
            return;
        }
        Ins = this;
        DontDestroyOnLoad(SceneObject);
        // The pricing, the HUD badges and the stations read the pre-level choice through this port.
        Ports.Set<IPreLevelBoosters>(this);
    }

    protected override void Start()
    {
        if (_duplicate)
        {
            return;
        }
        if (DataHandler.Instance is { FirstArenaId: 1 } && BoosterList.Count > 0)
        {
            BoosterList[0].UnlockLevel = 10;
        }
    }

    protected override void OnDestroy()
    {
        if (Ins != this)
        {
            return;
        }
        Ins = null;
        Ports.Remove<IPreLevelBoosters>(this);
    }

    protected override void OnSceneLoaded(Scene scene)
    {
        if (_duplicate)
        {
            return;
        }
        if (scene.Name == SceneNames.ArenaHub)
        {
            HubLoaded();
        }
        else if (GameSceneManager.IsGameplay(scene.Name))
        {
            foreach (var button in BoosterButtonList)
            {
                button?.Reset();
            }
            ChargePreLevelBoosters();
        }
    }

    private void HubLoaded()
    {
        ClearPreLevelBoosters();
        if (LevelSelectPopup.instance is { } levelSelect)
        {
            foreach (var obj in levelSelect.BoosterButtonList)
            {
                obj.GetComponent<BoosterButtonInPopup>()?.InitButton();
            }
        }
        SetCurrentLevel();
        SetCandyCollect();
        foreach (var booster in BoosterList)
        {
            if (booster.UnlockLevel != currentLevel || GetBoosterTutorial(booster.boosterType) != 0)
            {
                continue;
            }
            switch (booster.boosterType)
            {
                case BoosterType.Candy:
                    Prefs.DeleteKey(PREF_CANDY_COLLECT_TIME);
                    DeleteBoosterKey(BoosterType.Candy);
                    SetCandyCollect();
                    CandyTutorial.Ins?.StartTutorial();
                    break;
                case BoosterType.DoubleCoins:
                case BoosterType.BurnProof:
                case BoosterType.InstaCook:
                    BoosterTutorial.Ins?.StartTutorial(booster.boosterType);
                    break;
            }
            break;
        }
    }

    // ------------------------------------------------------------------ records, counts and flags

    public BoosterClass? GetBooster(BoosterType type)
    {
        foreach (var booster in BoosterList)
        {
            if (booster.boosterType == type)
            {
                return booster;
            }
        }
        return null;
    }

    public static bool IsPreLevel(BoosterType type) => type is BoosterType.DoubleCoins or BoosterType.BurnProof or BoosterType.InstaCook;

    private string KeyName(BoosterType type) =>
        (GetBooster(type) ?? throw new InvalidOperationException("The booster list has no entry for " + type + ".")).Name.ToLowerInvariant();

    public string GetBoosterPrefName(BoosterType type) => string.Format(CultureInfo.InvariantCulture, "booster_{0}_count", KeyName(type));

    public string GetBoosterTutPrefName(BoosterType type) => string.Format(CultureInfo.InvariantCulture, "booster_{0}_tutorial", KeyName(type));

    /// <summary>The count held: 3 by default, 0 for Candy; never below 0.</summary>
    public int GetBoosterCount(BoosterType type)
    {
        var fallback = type == BoosterType.Candy ? 0 : DEFAULT_BOOSTER_COUNT;
        return Math.Max(0, Prefs.GetInt(GetBoosterPrefName(type), fallback));
    }

    /// <summary>Stores the count; a count below 0 is stored as 0.</summary>
    public void SetBoosterCount(BoosterType type, int count) => Prefs.SetInt(GetBoosterPrefName(type), Math.Max(0, count));

    public int GetBoosterTutorial(BoosterType type) => Prefs.GetInt(GetBoosterTutPrefName(type), 0);

    public void SetBoosterTutorial(BoosterType type, int value) => Prefs.SetInt(GetBoosterTutPrefName(type), value);

    /// <summary>Deletes the count key: the count returns to its default.</summary>
    public void DeleteBoosterKey(BoosterType type) => Prefs.DeleteKey(GetBoosterPrefName(type));

    /// <summary>Whether the booster is still locked: its unlock level of the first arena is locked (or unknown).</summary>
    public bool IsLocked(BoosterType type)
    {
        var booster = GetBooster(type);
        if (booster is null)
        {
            return true;
        }
        return MetaData.IsLocked(FirstArena, booster.UnlockLevel);
    }

    private static string FirstArena => (DataHandler.Instance?.FirstArenaId ?? 1).ToString(CultureInfo.InvariantCulture);

    public bool GetPreLevelFlag(BoosterType type) => type switch
    {
        BoosterType.DoubleCoins => IsDoubleCoins,
        BoosterType.BurnProof => IsBurnProof,
        BoosterType.InstaCook => IsInstaCook,
        _ => false,
    };

    public void SetPreLevelFlag(BoosterType type, bool value)
    {
        _paid.Remove(type);
        switch (type)
        {
            case BoosterType.DoubleCoins: IsDoubleCoins = value; break;
            case BoosterType.BurnProof: IsBurnProof = value; break;
            case BoosterType.InstaCook: IsInstaCook = value; break;
        }
    }

    /// <summary>Clears the pre-level choice (the hub's load, a restart).</summary>
    bool IPreLevelBoosters.IsDoubleCoins => IsDoubleCoins;
    bool IPreLevelBoosters.IsBurnProof => IsBurnProof;
    bool IPreLevelBoosters.IsInstaCook => IsInstaCook;

    public void ClearPreLevelBoosters()
    {
        IsDoubleCoins = false;
        IsBurnProof = false;
        IsInstaCook = false;
        _paid.Clear();
    }

    /// <summary>A level was played to its end: the next level played with the boosters still in force pays for them again.</summary>
    public void OnLevelEnded() => _paid.Clear();

    /// <summary>
    /// A kitchen of arenas 1 to 3 loaded: each pre-level booster in force and not yet paid for this level costs one;
    /// with none left it is not in force. A kitchen loaded again before its level ended charges nothing more.
    /// </summary>
    public void ChargePreLevelBoosters()
    {
        foreach (var type in new[] { BoosterType.DoubleCoins, BoosterType.BurnProof, BoosterType.InstaCook })
        {
            if (!GetPreLevelFlag(type) || GetBooster(type) is null || _paid.Contains(type))
            {
                continue;
            }
            var count = GetBoosterCount(type);
            if (count <= 0)
            {
                Log.Warning("No " + type + " booster left: it is not in force for this level.");
                SetPreLevelFlag(type, false);
                continue;
            }
            SetBoosterCount(type, count - 1);
            _paid.Add(type);
        }
    }

    /// <summary>Whether the pre-level choice of this kind has been paid for.</summary>
    public bool IsPaid(BoosterType type) => _paid.Contains(type);

    /// <summary>
    /// A pre-level booster chosen in a popup inside a kitchen: charged now and put in force, and counted as paid, so
    /// the next kitchen load does not charge it again. False when none is left.
    /// </summary>
    public bool ChargeChosenInKitchen(BoosterType type)
    {
        var count = GetBoosterCount(type);
        if (!IsPreLevel(type) || count <= 0)
        {
            return false;
        }
        SetBoosterCount(type, count - 1);
        SetPreLevelFlag(type, true);
        _paid.Add(type);
        return true;
    }

    // ------------------------------------------------------------------ in-level boosters

    /// <summary>Uses one in-level booster (SuperChef, WonderDish, IceCream, Candy); true when it acted and was charged.</summary>
    public bool UseBooster(BoosterType type)
    {
        if (type is < BoosterType.SuperChef or > BoosterType.Candy || GetBoosterCount(type) <= 0)
        {
            return false;
        }
        return type switch
        {
            BoosterType.SuperChef => UseSuperChef(type),
            BoosterType.WonderDish => UseWonderDish(type),
            BoosterType.IceCream => UseIceCream(type),
            _ => UseCandy(type),
        };
    }

    private static readonly Func<CustomerScript, bool> HasDishesToServe = static c => c.HasDishesToServe;

    /// <summary>
    /// Serves every seated customer who still waits for a dish. Charged only when it serves one: not for customers
    /// who already have all their dishes (served and about to leave), nor in a kitchen with no instant serve, which
    /// says so.
    /// </summary>
    public bool UseSuperChef(BoosterType type)
    {
        var customers = CustomerHandlerScript._instance?.GetAllCustomersOnTable();
        customers?.RemoveAll(c => !c.HasDishesToServe);
        if (customers is not { Count: > 0 })
        {
            return false;
        }
        var served = false;
        foreach (var customer in customers)
        {
            served |= customer.InstantServe();
        }
        return ChargeIfServed(type, served);
    }

    /// <summary>Serves the most impatient customer among those who still wait for a dish; charged as the super chef is.</summary>
    public bool UseWonderDish(BoosterType type)
    {
        if (CustomerHandlerScript._instance?.GetCustomerWithMinWaitTime(HasDishesToServe) is not { } customer)
        {
            return false;
        }
        return ChargeIfServed(type, customer.InstantServe());
    }

    private bool ChargeIfServed(BoosterType type, bool served)
    {
        if (!served)
        {
            Ports.Get<INotice>().Show(DisplayName(type) + " cannot serve in this kitchen: none was used.");
            return false;
        }
        Charge(type);
        return true;
    }

    /// <summary>The booster's name as the player reads it ("SuperChef": "Super Chef").</summary>
    private string DisplayName(BoosterType type)
    {
        var name = GetBooster(type)?.Name ?? type.ToString();
        var spaced = new System.Text.StringBuilder(name.Length + 2);
        foreach (var ch in name)
        {
            if (char.IsUpper(ch) && spaced.Length > 0)
            {
                spaced.Append(' ');
            }
            spaced.Append(ch);
        }
        return spaced.ToString();
    }

    /// <summary>Gives every seated customer who still waits for a dish all its patience back.</summary>
    public bool UseIceCream(BoosterType type)
    {
        var customers = CustomerHandlerScript._instance?.GetAllCustomersOnTable();
        customers?.RemoveAll(c => !c.HasDishesToServe);
        if (customers is not { Count: > 0 })
        {
            return false;
        }
        for (var i = 0; i < customers.Count; i++)
        {
            customers[i].RefillTime(0.1f * i);
        }
        Charge(type);
        return true;
    }

    /// <summary>Gives the most impatient customer among those who still wait for a dish all its patience back.</summary>
    public bool UseCandy(BoosterType type)
    {
        if (CustomerHandlerScript._instance?.GetCustomerWithMinWaitTime(HasDishesToServe) is not { } customer)
        {
            return false;
        }
        customer.RefillTime(0f);
        Charge(type);
        return true;
    }

    private void Charge(BoosterType type) => SetBoosterCount(type, GetBoosterCount(type) - 1);

    public void BoosterBaughtSuccessfully(BoosterType type) => boosterBaughtSlot.Value?.Invoke(type);

    public void CandyUpdatedSuccessfully() => candyUpdateSlot.Value?.Invoke();

    // ------------------------------------------------------------------ progress level

    public void SetCurrentLevel()
    {
        var first = FirstArena;
        var count = MetaData.LevelCount(first);
        for (var n = 1; n <= count; n++)
        {
            if (MetaData.IsLocked(first, n))
            {
                currentLevel = n - 1;
                return;
            }
        }
        currentLevel = count;
    }

    // ------------------------------------------------------------------ candy store

    public int GetCandyStorageLimitNo() => Prefs.GetInt(PREF_CANDY_STORAGE_LIMIT_NO, 1);

    public void SetCandyStorageLimitNo(int level) => Prefs.SetInt(PREF_CANDY_STORAGE_LIMIT_NO, level);

    public int GetCandyStorageLimit() => CANDIES_PER_COLLECT * GetCandyStorageLimitNo();

    public int GetCandyStorageUpgradeCost() => UpgradeCost(GetCandyStorageLimitNo());

    /// <summary>Gems for the storage level after <paramref name="level"/>: 10, then 25 × (level − 1) up to level 5, then 100.</summary>
    public static int UpgradeCost(int level) => level switch
    {
        1 => 10,
        >= 2 and <= 5 => 25 * (level - 1),
        _ => 100,
    };

    /// <summary>Recomputes the candy store's state at a hub load: locked, waiting (with the time left) or collectable.</summary>
    public void SetCandyCollect()
    {
        if (GetBooster(BoosterType.Candy) is not { } candy)
        {
            return;
        }
        if (currentLevel < candy.UnlockLevel)
        {
            BoosterButtonArenaHub.Ins?.SetLock(true);
            return;
        }
        BoosterButtonArenaHub.Ins?.SetLock(false);
        if (currentLevel == candy.UnlockLevel && GetBoosterTutorial(BoosterType.Candy) == 0)
        {
            MakeCollectable();
            return;
        }
        if (ReadCandyCollectTime() is not { } started)
        {
            BeginCandyWait();
            return;
        }
        var elapsed = (Engine.Clock.Now - started).TotalSeconds;
        if (elapsed < CandyWaitSeconds)
        {
            IsCandyCollectable = false;
            CandyCollectRemainingTime = CandyWaitSeconds - elapsed;
            StartCandyTimer();
            return;
        }
        MakeCollectable();
    }

    /// <summary>The stored start of the candy wait; none when it is absent or cannot be read.</summary>
    private DateTime? ReadCandyCollectTime()
    {
        if (!Prefs.HasKey(PREF_CANDY_COLLECT_TIME))
        {
            return null;
        }
        var text = Prefs.GetString(PREF_CANDY_COLLECT_TIME, "");
        if (DateTime.TryParseExact(text, TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
        {
            return time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;
        }
        Log.Warning("The stored candy collect time '" + text + "' cannot be read; a new wait begins.");
        return null;
    }

    /// <summary>A collection was made: a new 4-hour wait begins now.</summary>
    public void CollectCandies() => BeginCandyWait();

    private void BeginCandyWait()
    {
        IsCandyCollectable = false;
        CandyCollectRemainingTime = CandyWaitSeconds;
        StartCandyTimer();
        Prefs.SetString(PREF_CANDY_COLLECT_TIME, Engine.Clock.Now.ToString(TIME_FORMAT, CultureInfo.InvariantCulture));
    }

    private void MakeCollectable()
    {
        IsCandyCollectable = true;
        StopCandyTimer();
        candyCollectTimeSlot.Value?.Invoke("Collect");
    }

    public void StartCandyTimer()
    {
        StopCandyTimer();
        InvokeRepeating(_tick, 1f, 1f);
    }

    public void StopCandyTimer() => CancelInvoke(_tick);

    /// <summary>One second of the candy wait.</summary>
    public void CandyTimer()
    {
        CandyCollectRemainingTime -= 1.0;
        if (CandyCollectRemainingTime > 0)
        {
            candyCollectTimeSlot.Value?.Invoke(TimerText(CandyCollectRemainingTime));
            return;
        }
        MakeCollectable();
    }

    /// <summary>"hh:mm:ss" of a number of seconds.</summary>
    public static string TimerText(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
    }
}
