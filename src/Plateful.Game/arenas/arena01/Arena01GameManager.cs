using System.Collections;
using System.Globalization;
using Plateful.Game.Kitchen;
using Plateful.Game.Services;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The fast-food kitchen's manager: picks the manual burners or the automatic machine, applies the stored food
/// and kitchen upgrade levels to the kitchen's pictures and places, opens ingredients by the levels reached, and
/// holds what the stations, plates, glasses, serving flights and order icons read for the rest of the level.
/// </summary>
public partial class Arena01GameManager : ArenaGameManager, IDishServer
{
    public const string FoodKey = "1-FoodUpgrades-";
    public const string KitchenKey = "1-KitchenUpgrades-";
    public const string LevelKey = "1-Levels-";

    public static Arena01GameManager? instance { get => Singleton<Arena01GameManager>.Instance; set => Singleton<Arena01GameManager>.Instance = value; }

    // ---- stations and places
    public SceneObject? AllfoodBurners;
    public SceneObject? AutomaticMachine;
    public List<OnTriggerOtherObjectArena01> ServingItemList = new();
    public SceneObject?[] FoodOnTable = [];
    public SceneObject?[] FoodOnTableChicken = [];
    public SceneObject?[] FoodOnTableOmelette = [];
    public SceneObject?[] JuiceMachine = [];
    public SceneObject?[] BunTabletop = [];
    public SceneObject?[] BreadTableTop = [];
    public SceneObject?[] OmelettePlacesObjectLock = [];
    public SceneObject?[] OmelettePlacesUnlockedObject = [];
    public SceneObject?[] ChickenPlacesObjectLock = [];
    public SceneObject?[] ChickenPlacesUnlockedObj = [];
    public SceneObject?[] omelettePotOnTableObj = [];
    public SceneObject?[] chickenPotOnTableObj = [];
    public SceneObject?[] foodWarmerPot = [];
    public SceneObject? CornDispencer;
    public SceneObject? CornDispencerTunnel;
    public SceneObject?[] CornObject = [];
    public SceneObject? ScallionOntableObj;
    public SceneObject? lettuceObj;
    public SceneObject? tomatoOnTableObj;
    public SceneObject? BunOntableObj;
    public SceneObject? EggOnTableObj;
    public SceneObject? ChickenOnTableObj;

    // ---- cooking gauges and cooking pictures (one per food-upgrade level)
    public Sprite? CookTimerBg;
    public Sprite? CookTimerFg;
    public Sprite? BurnTimerBg;
    /// <summary>The gauge of a cooked item before its burn warning starts.</summary>
    public Sprite? ReadyTimerFg, ReadyTimerBg;
    public Sprite? BurnTimerFg;
    public Sprite?[] OmeletteUncooked = [];
    public Sprite?[] OmeletteCoocked = [];
    public Sprite?[] OmeletteOverCoocked = [];
    public Sprite?[] ChickenUncooked = [];
    public Sprite?[] ChickenCoocked = [];
    public Sprite?[] ChickenOverCoocked = [];

    // ---- pictures by upgrade level
    public Sprite?[] OmeletteOnTableSprite = [];
    public Sprite?[] ChickenOnTableSprite = [];
    public Sprite?[] BunOnTableSprite = [];
    public Sprite?[] BreadOntableSprite = [];
    public Sprite?[] LettucePlateOnTableSprite = [];
    public Sprite?[] TomatoPlateOnTableSprite = [];
    public Sprite?[] ScallionPlateOnTableSprite = [];
    public Sprite?[] OmeletteServingSprite = [];
    public Sprite?[] LettuceServingSpriteSprite = [];
    public Sprite?[] TomatoServingSprite = [];
    public Sprite?[] ScallionServingSprite = [];
    public Sprite?[] BunOnPlateSprite = [];
    public Sprite?[] BunOnPlateBackSprite = [];
    public Sprite?[] BreadOnPlateSprite = [];
    public Sprite?[] omelettePotSprite = [];
    public Sprite?[] chickenPotsprite = [];
    public Sprite?[] WarmerSprites = [];
    public Sprite?[] JuiceCupSprite = [];
    public Sprite?[] CornSprite = [];
    public Sprite?[] CornMachinesSprite = [];
    public Sprite?[] CornMachineEggsSprite = [];
    public Sprite?[] MachineEggSprite = [];
    public Sprite?[] MachineChickenSprite = [];

    // ---- renderers the levels are applied to
    public SpriteRenderer?[] JuiceCup = [];
    public SpriteRenderer?[] CornFood = [];
    public SpriteRenderer?[] BunOnPlate = [];
    public SpriteRenderer?[] BunOnPlateBack = [];
    public SpriteRenderer?[] BreadOnPlate = [];
    public SpriteRenderer?[] OmeletteOnPlate = [];
    public SpriteRenderer?[] ChickenOnPlate = [];
    public SpriteRenderer?[] _LettuceOnPlate = [];
    public SpriteRenderer?[] _ScallionOnPlate = [];
    public SpriteRenderer?[] OmelettePot = [];
    public SpriteRenderer?[] ChickenPot = [];
    public SpriteRenderer?[] Warmers = [];
    public SpriteRenderer?[] CornMachineEggsRenderer = [];
    public SpriteRenderer? EggOnTable;
    public SpriteRenderer? ChickenOnTable;
    public SpriteRenderer? Lettuce;
    public SpriteRenderer? LettuceOnTable;
    public SpriteRenderer? Tomato;
    public SpriteRenderer? TomatoOnTable;
    public SpriteRenderer? Scallion;
    public SpriteRenderer? ScallionOnTable;
    public SpriteRenderer? BunOnTable;
    public SpriteRenderer? BreadOnTable;
    public SpriteRenderer? CornMachineRenderer;
    public SpriteRenderer? MachineOmelette;
    public SpriteRenderer? MachineChicken;

    // ---- computed levels
    public int waterCupUpgradeValue;
    public int drinkMachineUpgradeValue;
    public int CornMachineUpgradeValue;

    // ---- order-bubble icons and their levels
    public Sprite?[] CustomerDrinkCups = [];
    public Sprite?[] CustomerOmelette = [];
    public Sprite?[] CustomerChicken = [];
    public Sprite?[] CustomerLettuce = [];
    public Sprite?[] CustomerTomato = [];
    public Sprite?[] CustomerTomatoBack = [];
    public Sprite?[] CustomerScallion = [];
    public Sprite?[] CustomerBun = [];
    public Sprite?[] CustomerBunBack = [];
    public Sprite?[] CustomerBread = [];
    public Sprite?[] CustomerCorn = [];
    public int customerDrinkcupUpgrade;
    public int customerOmeletteupgrade;
    public int customerChickenUpgrade;
    public int customerLettuceUpgrade;
    public int customerTomatoupgrade;
    public int customerScallionupgrade;
    public int customerCornUpgrade;
    public int CustomerBunUpgrade;
    public int CustomerBreadUpgrade;

    // ---- serving templates, drinks, tutorials
    public Template? TurkeyServingObj;
    public Template? HotDogServingObj;
    public Template? JuiceServingObj;
    public JuiceMachineArena01Script? drinkScript;
    public GlassScriptArena01? glassForceFill;
    public SceneObject? cupBlank1;
    public SceneObject? tutObjects;
    public SceneObject? CandyBoosterTut;
    public int upgrdae;
    public int count;


    protected override string LevelGroup => LevelKey;

    protected override void Awake()
    {
        if (!ClaimInstance<Arena01GameManager>())
        {
            return;
        }
        if (!AutomaticMachineBought())
        {
            EggOnTable?.SceneObject.SetActive(true);
            BunOntableObj?.SetActive(false);
            EggOnTableObj?.SetActive(false);
            AllfoodBurners?.SetActive(true);
            AutomaticMachine?.SetActive(false);
        }
        else
        {
            AllfoodBurners?.SetActive(false);
            AutomaticMachine?.SetActive(true);
        }
        CheckUpgrades();
        Ports.Set<IDishServer>(this);
    }

    protected override void Start()
    {
        StartPendingRoutines();
        LogLevelStartSoon(1);
    }

    protected override void OnDestroy()
    {
        if (ReleaseInstance<Arena01GameManager>())
        {
            Ports.Remove<IDishServer>(this);
        }
    }

    /// <summary>Hands a served or thrown plate's slot back 0.1 s later.</summary>
    public void SetFoodItemAvailability(SceneObject? slot, bool availability)
    {
        // A tenth of a second later, by this manager's routines (a place with no availability has nothing to set).
        if (slot?.GetComponent<Availability>() is { } a)
        {
            StartRoutine(a.SetLater(availability));
        }
    }

    public void disableSceneObject(SceneObject? obj) => obj?.SetActive(false);

    /// <summary>
    /// The customers' automatic serving: the first serving item that makes the dish, is shown and can move
    /// serves it (to whichever customer the serving rule picks).
    /// </summary>
    public void ServeNextDish(CustomerScript customer, LevelHandler.Orders01 order)
    {
        foreach (var item in ServingItemList)
        {
            if (item is { IsAttached: true } && item.SceneObject.ActiveInHierarchy && item.CanMove && item.myType == order)
            {
                item.ServeToCustomer();
                return;
            }
        }
    }

    internal static bool PrefIs(Preferences prefs, string key) => prefs.GetInt(key, 0) == 1;

    /// <summary>The first tutorial is running: level 1 while "Arena01Tut_01" is not set.</summary>
    internal bool FirstTutorialRunning => !PrefIs(Prefs, "Arena01Tut_01") && Ports.Get<ICurrentLevel>().Level == 1;

    /// <summary>The chicken tutorial is running: level 4 while "Arena01Tut_03" is not set.</summary>
    internal bool ChickenTutorialRunning => !PrefIs(Prefs, "Arena01Tut_03") && Ports.Get<ICurrentLevel>().Level == 4;
}
