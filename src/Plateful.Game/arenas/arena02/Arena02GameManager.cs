using System.Collections;
using System.Globalization;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// The seafood kitchen's manager: picks the manual grill or the automatic machine, applies the stored food and
/// kitchen upgrade levels to the kitchen's pictures, pots, places, warmers and machines, opens the toppings and the
/// ice-cream machine by the levels reached, starts the ingredient hints, and holds what the grill, plates, glass,
/// dispensers, machines and order icons read for the rest of the level.
/// </summary>
public sealed partial class Arena02GameManager : ArenaGameManager
{
    public const string FoodKey = "2-MalibuSeaFoodUpgrades-";
    public const string KitchenKey = "2-MalibuSeaKitchenUpgrades-";
    public const string LevelKey = "2-Levels-";

    public static Arena02GameManager? instance { get => Singleton<Arena02GameManager>.Instance; set => Singleton<Arena02GameManager>.Instance = value; }

    /// <summary>Customers who left paying while the money-time challenge is open (counted by the customers).</summary>
    public int CoinClickNumTask;

    // ---- areas and stations
    public SceneObject? CookingArea;
    public SceneObject? AutomaticMachine;
    public SceneObject?[] FoodOnTable = [];
    public SceneObject?[] FoodOnTableLobster = [];
    public SceneObject?[] FoodOnTableShrimps = [];
    public SceneObject?[] JuiceMachine = [];
    public SceneObject?[] IceCreamMachine = [];
    public SceneObject?[] FoodTableTopLobster = [];
    public SceneObject?[] FoodTableTopShrimps = [];
    public SceneObject?[] LobsterPlacesObjectLock = [];
    public SceneObject?[] LobsterPlacesObjectUnlocked = [];
    public SceneObject?[] ShrimpsPlacesObjectLock = [];
    public SceneObject?[] ShrimpsPlacesObjectUnlocked = [];
    public SceneObject? IceCreamMachineObject;
    public SceneObject? OnionObject;
    public SceneObject? CarrotObject;
    public SceneObject? TomatoObject;
    public SceneObject? RiceBelowTableObject;
    public SceneObject? CrabBelowTableObject;
    public SceneObject? FishBelowTableObject;
    public SceneObject? FishBelowTableEmptyObject;
    public SceneObject?[] LobsterPotsObject = [];
    public SceneObject?[] ShrimpsPotObject = [];
    public SceneObject?[] WarmersObject = [];
    public SceneObject?[] IceCreamCupsObject = [];

    // ---- cooking gauges and food pictures (one per upgrade level)
    public Sprite? CookTimerBg;
    public Sprite? CookTimerFg;
    public Sprite? BurnTimerBg;
    /// <summary>The gauge of a cooked item before its burn warning starts.</summary>
    public Sprite? ReadyTimerFg, ReadyTimerBg;
    public Sprite? BurnTimerFg;
    public Sprite?[] LobsterUncooked = [];
    public Sprite?[] LobsterCoocked = [];
    public Sprite?[] LobsterOverCoocked = [];
    public Sprite?[] ShrimpsUncooked = [];
    public Sprite?[] ShrimpsCoocked = [];
    public Sprite?[] ShrimpsOverCoocked = [];
    public Sprite?[] LobsterCoockedOnPlate = [];
    public Sprite?[] ShrimpsCoockedOnPlate = [];
    public Sprite?[] LobsterOnTableSprite = [];
    public Sprite?[] ShrimpsOnTableSprite = [];
    public Sprite?[] LemonPlateOnTableSpriteSprite = [];
    public Sprite?[] LemonServingSpriteSprite = [];
    public Sprite?[] LemonOnPlateSpriteSprite = [];
    public Sprite?[] SucePlateOnTableSprite = [];
    public Sprite?[] SauceServingSprite = [];
    public Sprite?[] CeleryPlateOnTableSprite = [];
    public Sprite?[] CeleryServingSprite = [];
    public Sprite?[] LobsterPotSprite = [];
    public Sprite?[] ShrimpsPotSprite = [];
    public Sprite?[] WarmerSprites = [];
    public Sprite?[] SoupPotUnderTableSprite = [];
    public Sprite?[] JuiceCupSprite = [];
    public Sprite?[] IceCreamCupSprite = [];
    public Sprite?[] IceCreamMachineOffSprite = [];
    public Sprite?[] AutoLobsterSprite = [];
    public Sprite?[] AutoShrimpSprite = [];
    public Sprite?[] JuiceTopping1Sprite = [];
    public Sprite?[] JuiceTopping2Sprite = [];
    public Sprite?[] IceCreamCupStoveSprite = [];
    public Sprite?[] IceCreamMachineOnSprite = [];

    // ---- renderers the levels are applied to
    public SpriteRenderer? IceCreamMachineRenderer;
    public SpriteRenderer?[] JuiceCup = [];
    public SpriteRenderer?[] IceCreamCup = [];
    public SpriteRenderer?[] LobsterOnPlate = [];
    public SpriteRenderer?[] ShrimpsOnPlate = [];
    public SpriteRenderer?[] LemonOnPlate = [];
    public SpriteRenderer?[] SauceOnPlate = [];
    public SpriteRenderer?[] CeleryOnPlate = [];
    public SpriteRenderer?[] LobsterPot = [];
    public SpriteRenderer?[] ShrimpsPot = [];
    public SpriteRenderer?[] Warmers = [];
    public SpriteRenderer? CurryUnderTable;
    public SpriteRenderer? LobsterOnTable;
    public SpriteRenderer? ShrimpsOnTable;
    public SpriteRenderer? LeamonOnTable;
    public SpriteRenderer? Leamon;
    public SpriteRenderer? SauceOnTable;
    public SpriteRenderer? Sauce;
    public SpriteRenderer? CeleryOnTable;
    public SpriteRenderer? Celery;
    public SpriteRenderer? AutoLobster;
    public SpriteRenderer? AutoShrimps;

    // ---- order-bubble icons and the levels they show
    public Sprite?[] CustomerDrinkCups = [];
    public Sprite?[] CustomerLobster = [];
    public Sprite?[] CustomerShrimps = [];
    public Sprite?[] CustomerLemon = [];
    public Sprite?[] CustomerSauce = [];
    public Sprite?[] CustomerCelery = [];
    public Sprite?[] CustomerIceCreamCup = [];
    public Sprite?[] CustomerIceCream = [];
    public int CustomerDrinkcupUpgrade;
    public int CustomerLobsterupgrade;
    public int CustomerShrimpsUpgrade;
    public int CustomerLemonupgrade;
    public int CustomerSauceUpgrade;
    public int CustomerCeleryUpgrade;
    public int CustomerIceCreamCupUpgrade;
    public int CustomerIceCreamMachineUpgrade;
    public int WaterCupUpgradeValue;
    public int DrinkMachineUpgradeValue;
    public int IceCreamMachineUpgradeValue;

    // ---- serving templates and the drink machine
    public Template? CrabServingObj;
    public Template? FishServingObj;
    public Template? CoconutServingObj;
    public Template? BarbecueServingObj;
    public DrinkMachineScript? drinkScript;
    public int upgrdae;


    protected override string LevelGroup => LevelKey;

    protected override void Awake()
    {
        if (!ClaimInstance<Arena02GameManager>())
        {
            return;
        }
        var automatic = AutomaticMachineBought();
        if (automatic)
        {
            Show(CookingArea, false);
            Show(AutomaticMachine, true);
            Show(CrabBelowTableObject, false);
            Show(FishBelowTableEmptyObject, false);
            Show(FishBelowTableObject, false);
        }
        else
        {
            Show(CookingArea, true);
            Show(AutomaticMachine, false);
            Show(CrabBelowTableObject, true);
        }
        CheckUpgrades();
    }

    protected override void Start()
    {
        CoinClickNumTask = 0;
        StartPendingRoutines();
        LogLevelStartSoon(2);
    }

    protected override void OnDestroy() => ReleaseInstance<Arena02GameManager>();

    /// <summary>Whether the automatic machine is on for this kitchen.</summary>
    public bool IsAutomatic => AutomaticMachine is { ActiveSelf: true };

    /// <summary>
    /// The hint routine: 3 s on, the celery, sauce and lemon hints due on this level open; the ice-cream tutorial
    /// opens 2 s later when it is due.
    /// </summary>
    public IEnumerator EnableTut()
    {
        yield return WaitForSeconds.Of(3f);
        var tutorial = Arena02TutorialHandler.Ins;
        if (tutorial is null)
        {
            yield break;
        }
        if (tutorial.IsOnionTutorial)
        {
            tutorial.StartOnionTutorial();
        }
        if (tutorial.IsCarrotTutorial)
        {
            tutorial.StartCarrotTutorial();
        }
        if (tutorial.IsTomatoTutorial)
        {
            tutorial.StartTomatoTutorial();
        }
        if (tutorial.IsBarbecueTutorial)
        {
            yield return WaitForSeconds.Of(2f);
            tutorial.StartBarbecueTutorial();
        }
    }
}
