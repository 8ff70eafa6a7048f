using System.Collections;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The persistent overlay: the current arena and level, the upper money and XP menu with its change effects, the
/// task panel, the store shortcut for missing money, the XP level-up claim, the special offer at start, the rate
/// prompt counter and the developer reset. Its scene changes and the pause of a level are in the other half.
/// </summary>
public partial class DynamicUIScript : Behaviour, IOverlay
{
    public const string RateUsPreference = "RateUsPreference";

    /// <summary>The volume of the gameplay effects while a level is paused (dB).</summary>
    public const float PausedSfxDb = -50f;

    public static DynamicUIScript? instance { get => Singleton<DynamicUIScript>.Instance; set => Singleton<DynamicUIScript>.Instance = value; }

    public SceneObject? HUD;
    public SceneObject? CoinMove;
    public SceneObject? GemMove;
    public SceneObject? TaskButton;
    public SceneObject? GoldLossAnim;
    public SceneObject? GemLossAnim;
    public Text? AdsRemoved;
    public Animator? goldTopAnim;
    public Animator? gemTopAnim;
    public ParticleSystem? GoldGainParticle;
    public ParticleSystem? GemGainParticle;
    public ParticleSystem? XPGainParticle;
    public SceneObject? stopScrollOnKitchenUpgrade;
    public SceneObject? stopScrollOnKitchenUpgradeButton;
    public int taskCount;
    public string ArenaName = "";

    /// <summary>
    /// The current arena as text ("1" to "5"; "" while none is chosen): the run's current level's arena
    /// (<see cref="ICurrentLevel"/>), which the hub's choice sets through here. Text that is no arena's number
    /// chooses none.
    /// </summary>
    public string ArenaNum
    {
        get => Ports.Get<ICurrentLevel>().Arena is >= 1 and var arena ? arena.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        set => Ports.Get<ICurrentLevel>().Arena =
            int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var arena) && arena >= 1 ? arena : 0;
    }

    /// <summary>The 1-based number of the level being played (0 while none is chosen): the run's current level's.</summary>
    public int LevelHitNumber
    {
        get => Ports.Get<ICurrentLevel>().Level;
        set => Ports.Get<ICurrentLevel>().Level = value;
    }
    public string upgradeType = "";
    public string upgradeListName = "";
    public string sceneName = "";

    // The kitchen walk-through steps with a dim now showing, and whether the task button waits for them to end.
    private int _taskButtonHolds;
    private bool _taskButtonHeldBack;
    public bool UpgradePaneltype;
    public int RateUsFrequency = 3;
    public int RateUsCount;
    public TaskClass? currentModel;
    public List<Animator?> animationList = new();
    public bool lessOnGold = true;

    /// <summary>The overlay's own fill of the upper menu, used while no achievements manager fills it.</summary>
    public UpperMenu? upperMenu;

    private OverlayEffects? _effects;

    protected override void Awake()
    {
        if (!Singleton<DynamicUIScript>.Claim(this))
        {
            Destroy(SceneObject);
            return;
        }
        DontDestroyOnLoad(SceneObject);
        _effects = new OverlayEffects(this);
        Ports.Set<ICurrencyEffects>(_effects);
        Ports.Set<IOverlay>(this);
    }

    protected override void Start()
    {
        if (instance != this)
        {
            return;
        }
        Engine.Screen.KeepAwake = true;
        stopScrollOnKitchenUpgrade?.SetActive(false);
        StartRoutine(ScheduleSpecialOffer());
    }

    protected override void Update()
    {
        // The reset erases the player's progress: a developer key only.
        if (Engine.IsDebug && Input.GetKeyDown(Key.U))
        {
            ResetGame();
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }
        instance = null;
        if (_effects is not null)
        {
            Ports.Remove<ICurrencyEffects>(_effects);
        }
        Ports.Remove<IOverlay>(this);
    }

    // The overlay starts on the title screen, before the game state is loaded: the special-offer check, which
    // reads the game state and the first arena, waits for the load.
    private IEnumerator ScheduleSpecialOffer()
    {
        yield return new WaitUntil(() => GlobalDataHandler.instance is { IsGameStateLoaded: true });
        int first = DataHandler.Instance?.FirstArenaId ?? 1;
        var state = GlobalDataHandler.instance!;
        bool due = first switch
        {
            2 or 3 => !state.setMissionTypeLockStatus(first + "-Levels-5", false),
            1 => Prefs.GetInt("Arena01Tut_03") == 1,
            _ => false,
        };
        if (due)
        {
            Invoke(ShowSpecialOffer, 1.5f);
        }
    }

    /// <summary>Refreshes gold, gems, XP and the XP level on the upper menu.</summary>
    public void updateUpperMenu()
    {
        upperMenu?.Refresh();
    }

    /// <summary>Shows the special offer when no popup is open and no tutorial runs; otherwise drops it.</summary>
    public void ShowSpecialOffer()
    {
        var popups = PopupManager.Instance;
        if (popups is not null && popups.NoActivePopup() && !PopupManager.IsTutorialRunning(Ports))
        {
            popups.Show(PopupType.SpecialOffers);
        }
    }

    /// <summary>The task count and title of the arena numbered <paramref name="arenaNum"/>; none for a number no arena has.</summary>
    public static (int Count, string Title) TasksOf(ArenaCatalog arenas, string arenaNum) =>
        arenas.Get(arenaNum)?.Tasks is { } tasks ? (tasks.Count, tasks.Title) : (0, "");

    private bool InKitchen => SceneNames.IsKitchen(sceneName);

    public void TaskClicked()
    {
        var (count, title) = TasksOf(Ports.Get<ArenaCatalog>(), ArenaNum);
        PopupManager.Instance?.Show(PopupType.Task, new object?[] { count, title });
        if (InKitchen)
        {
            Time.TimeScale = 0f;
            HUD?.SetActive(true);
            Ports.Get<IRunningLevel>().SetMenuButtonActive(false);
            Engine.Audio.Mixer.SetFloat(SoundControllerMenuScript.SfxParameter, PausedSfxDb);
        }
        TaskButton?.SetActive(false);
        Meta.TaskManagerScript.instace?.OnClickTaskButton();
        Click();
    }

    public void TaskHide()
    {
        if (InKitchen)
        {
            Time.TimeScale = 1f;
            HUD?.SetActive(false);
            Ports.Get<IRunningLevel>().SetMenuButtonActive(true);
            RestoreSfx();
        }
        // The hub has no place for it (its buttons stand there; its tasks open from the level select).
        TaskButton?.SetActive(sceneName != SceneNames.ArenaHub);
        Click();
    }

    public void LessOnMoney(bool lessOnGoldGem)
    {
        lessOnGold = lessOnGoldGem;
        ShowStorePopup();
    }

    public void ShowStorePopup() => PopupManager.Instance?.Show(PopupType.Store, new object?[] { lessOnGold ? 0 : 1 });

    /// <summary>Claims the reward of a newly reached XP level and shows the level-up popup.</summary>
    public void NewXPLevelAvalable()
    {
        var sound = SoundControllerMenuScript.instance;
        sound?.buttonClick(sound.claimButtonClip);
        var state = GlobalDataHandler.instance;
        if (state is null)
        {
            return;
        }
        int gold = state.getXpTragetGoldValues();
        int gems = state.getXpTragetGemValues();
        state.setCurrentGold(gold + state.getCurrentGold());
        state.setCurrentGems(gems + state.getCurrentGem());
        state.SetXpRewardRecived(false);
        updateUpperMenu();
        PopupManager.Instance?.Show(PopupType.LevelUp, new object?[]
        {
            state.covertToString(state.getXpLevel() + 1),
            state.covertToString(gold),
            state.covertToString(gems),
        });
    }

    /// <summary>Counts a call; true on every <see cref="RateUsFrequency"/>-th one until the player has answered the rate popup.</summary>
    public bool AskForRate()
    {
        RateUsCount++;
        // A frequency of 0 means never (and must not divide by zero); -1 means every time.
        if (RateUsFrequency != 0 && RateUsCount % RateUsFrequency == 0 && !IsAlreadyRated())
        {
            RateUsCount = 0;
            return true;
        }
        return false;
    }

    public bool IsAlreadyRated() => Prefs.GetString(RateUsPreference) == "True";

    /// <summary>Makes task <paramref name="id"/> (1-based) of the arena the row model; false when the arena has no such task.</summary>
    public bool getCurrentLevelValuesFortaskUpgrades(string id, string arenaNum, string upgradeType)
    {
        currentModel = DataHandler.Instance?.FindTask(arenaNum, id);
        return currentModel is not null;
    }

    public void startFoodTut(SceneObject obj) => obj.SetActive(false);

    private static readonly (string Group, int Last, int OneAt)[] resetUpgrades =
    [
        ("1-FoodUpgrades-", 7, -1),
        ("2-MalibuSeaFoodUpgrades-", 8, 8),
        ("3-BakeryFoodUpgrades-", 9, 9),
        ("4-PizzaFoodUpgrades-", 10, 10),
        ("5-IceCreamFoodUpgrades-", 9, 9),
        ("1-KitchenUpgrades-", 6, 3),
        ("2-MalibuSeaKitchenUpgrades-", 7, -1),
        ("3-BakeryKitchenUpgrades-", 3, -1),
        ("4-PizzaKitchenUpgrades-", 4, 3),
        ("5-IceCreamKitchenUpgrades-", 6, -1),
    ];

    /// <summary>The developer reset of the whole game (the U key with --debug).</summary>
    public void ResetGame()
    {
        var state = GlobalDataHandler.instance;
        if (state is null || !state.IsGameStateLoaded)
        {
            Log.Warning("The game cannot be reset before its state is loaded.");
            return;
        }
        state.setCurrentGold(500);
        state.setCurrentGems(10);
        state.resetXP();
        Ports.Get<IAchievementRows>().ResetAchievements();
        for (int arena = 1; arena <= 5; arena++)
        {
            for (int n = 1; n <= GlobalDataHandler.SeededLevelCount; n++)
            {
                string key = arena + "-Levels-" + n;
                if (n >= 2)
                {
                    state.setMissionTypeRESETLockStatus(key, true);
                }
                state.setLevelStatus(key, 0, true);
            }
        }
        foreach (var (group, last, oneAt) in resetUpgrades)
        {
            for (int i = 0; i <= last; i++)
            {
                state.setUpgradeStatus(group + i, i == oneAt ? 1 : 0, true);
            }
        }
        for (int arena = 1; arena <= 5; arena++)
        {
            int last = arena == 2 ? 23 : 26;
            for (int i = 0; i <= last; i++)
            {
                string key = arena + "-TaskArena0" + arena + "-" + i;
                state.resetTaskDoneStatus(key, false);
                state.resetClaimedStatus(key, false);
            }
        }
        for (int i = 1; i <= 17; i++)
        {
            Ports.Get<IAchievementItems>().SetValues("A" + i, 0, 0);
        }
        HUD?.SetActive(false);
    }

    private void RestoreSfx() =>
        Engine.Audio.Mixer.SetFloat(SoundControllerMenuScript.SfxParameter, Prefs.GetFloat(SoundControllerMenuScript.SfxKey));

    private static void Click()
    {
        var sound = SoundControllerMenuScript.instance;
        sound?.buttonClick(sound.clickButtonClip);
    }
}
