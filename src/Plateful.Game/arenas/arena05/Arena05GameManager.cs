using System.Collections;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// The ice-cream parlour's manager: picks the manual pans or the automatic machine, applies the stored upgrade
/// levels and level gates one frame after the kitchen opens, reveals newly bought plate places once per player,
/// holds the first level's ice-cream tutorial steps and what the scoops, plates, toppings, cups and machines read.
/// </summary>
public partial class Arena05GameManager : ArenaGameManager
{
    public const string FoodKey = "5-IceCreamFoodUpgrades-";
    public const string KitchenKey = "5-IceCreamKitchenUpgrades-";
    public const string LevelKey = "5-Levels-";

    /// <summary>The preference that marks the first level's ice-cream tutorial done.</summary>
    public const string TutorialKey = "ServeIceCream";

    public const int TutorialSteps = 7;

    public static Arena05GameManager? instance { get => Singleton<Arena05GameManager>.Instance; set => Singleton<Arena05GameManager>.Instance = value; }

    // ---- counters of this level's serves (the timed serving challenges)
    public int ServeTeatask;
    public int ServeCaramelask;
    public int ServeDateslask;

    // ---- stations and places
    public SceneObject?[] FoodOnTable = [];
    public SceneObject?[] IceTeaMachine = [];
    public SceneObject?[] CamelMilkMachine = [];
    public SceneObject?[] camelMilkGlassesOnTable = [];
    public SceneObject?[] CaramelIcePans = [];
    public SceneObject?[] CherryIcePans = [];
    public SceneObject?[] DatesIcePans = [];
    public SceneObject?[] foodWarmers = [];
    public SceneObject?[] foodPlacesObject = [];
    public SceneObject?[] foodPlacesObjectLock = [];
    public Animator?[] foodPlacesObjectLockAnimation = [];
    public SceneObject? CamelMilkMachineObject;
    public SceneObject? CaramelIceCreamPotOnTable;
    public SceneObject? CherryIceCreamPotOnTable;
    public SceneObject? DatesIceCreamPotOnTable;
    public SceneObject? CactusCandyOnPlateObject;
    public SceneObject? ChillerBurners;
    public SceneObject? AutoMachine;

    // ---- renderers the levels are applied to
    public SpriteRenderer?[] CaramelIceCream = [];
    public SpriteRenderer?[] CherryIceCream = [];
    public SpriteRenderer?[] DatesIceCream = [];
    public SpriteRenderer?[] chocolateCandy = [];
    public SpriteRenderer?[] Syrup = [];
    public SpriteRenderer?[] cactusCandy = [];
    public SpriteRenderer?[] Plate = [];
    public SpriteRenderer?[] camelMilkOnTable = [];
    public SpriteRenderer?[] IceTeaCupsOnTable = [];
    public SpriteRenderer? CaramelIceCreamOnTable;
    public SpriteRenderer? CherryIceCreamOnTable;
    public SpriteRenderer? DatesIceCreamOnTable;
    public SpriteRenderer? chocolateCandyOnTable;
    public SpriteRenderer? chocolateCandyServingSpriterenderer;
    public SpriteRenderer? SyrupOnTable;
    public SpriteRenderer? SyrupServingSpriterenderer;
    public SpriteRenderer? cactusCandyOnTable;
    public SpriteRenderer? cactusCandyServingSpriterenderer;
    public SpriteRenderer? plateOnTable;
    public SpriteRenderer? SyrubSpoon;
    public SpriteRenderer? autoCaramelBowlpriteRenderer;
    public SpriteRenderer? autoCaramelCupSpriteRenderer;
    public SpriteRenderer? autoCherryBowlpriteRenderer;
    public SpriteRenderer? autoCherryCupSpriteRenderer;
    public SpriteRenderer? autoDatesBowlpriteRenderer;
    public SpriteRenderer? autoDatesCupSpriteRenderer;

    // ---- the scoops' looks: lying in the pan, spoilt in the pan, held up, held up spoilt (by food level)
    public Sprite?[] CaramelIceCoocked = [];
    public Sprite?[] CaramelIceOverCoocked = [];
    public Sprite?[] CaramelIcePlateCoocked = [];
    public Sprite?[] CaramelIcePickedOverCoocked = [];
    public Sprite?[] CherryIceCoocked = [];
    public Sprite?[] CherryIceOverCoocked = [];
    public Sprite?[] CherryIcePlateCoocked = [];
    public Sprite?[] CherryIcePickedOverCoocked = [];
    public Sprite?[] DatesIceCoocked = [];
    public Sprite?[] DatesIceOverCoocked = [];
    public Sprite?[] DatesIcePlateCoocked = [];
    public Sprite?[] DatesIcePickedOverCoocked = [];

    // ---- looks applied by the upgrade pass
    public Sprite?[] CaramelIceCreamOnTableSprite = [];
    public Sprite?[] CherryIceCreamOnTableSprite = [];
    public Sprite?[] DatesIceCreamOnTableOnTableSprite = [];
    public Sprite?[] chocolateCandyOnTableSprite = [];
    public Sprite?[] chocolateCandyServingSprite = [];
    public Sprite?[] SyrupOnTableSprite = [];
    public Sprite?[] SyrupServingSprite = [];
    public Sprite?[] cactusCandyOnTableSprite = [];
    public Sprite?[] cactusCandyServingSprite = [];
    public Sprite?[] CamelMilkCupsSprite = [];
    public Sprite?[] PlateOnTableSprite = [];
    public Sprite?[] IceTeaCupssprite = [];
    public Sprite?[] chocolateCandyOnPlateSprite = [];
    public Sprite?[] SyrubOnPlateSprite = [];
    public Sprite?[] CactusCanduOnPlateSprite = [];
    public Sprite?[] plateSprite = [];
    public Sprite?[] SyrubSpoonSprite = [];
    public Sprite?[] autoCaramelBowlprite = [];
    public Sprite?[] autoCherryBowlprite = [];
    public Sprite?[] autoDatesBowlprite = [];

    /// <summary>A pan's lid open and closed.</summary>
    public Sprite? capOpen;
    public Sprite? CapClose;

    // ---- computed levels
    public int waterCupUpgradeValue;
    public int drinkMachineUpgradeValue;
    public int CamelMilkMachineUpgradeValue;
    public int customerIceTeacupUpgrade;
    public int customerCaramelIceCreamupgrade;
    public int customerCherryIceCreamupgrade;
    public int customerDatesIceCreamupgrade;
    public int customerChocolateCandyupgrade;
    public int customerSyrubupgrade;
    public int customerCactusCandyupgrade;
    public int customerPlateUpgrade;
    public int customerCamelMilkpgrade;
    public int CustomerExtraFood;
    public int upgrdae;

    // ---- the first level's ice-cream tutorial
    public SceneObject?[] tutorial = [];
    public BoxCollider? DustBin_;
    public BoxCollider? Cream;
    public BoxCollider? IceBall;
    public BoxCollider? PlateBase;
    public BoxCollider? IceBase;

    private KitchenTutorialsSlot? _tutorials;

    protected override string LevelGroup => LevelKey;

    protected override void Awake()
    {
        if (!ClaimInstance<Arena05GameManager>())
        {
            return;
        }
        StartOrKeep(checkUpgrades);
        var automatic = AutomaticMachineBought();
        if (!automatic)
        {
            Show(CaramelIceCreamPotOnTable, true);
            Show(CherryIceCreamPotOnTable, false);
            Show(DatesIceCreamPotOnTable, false);
            Show(ChillerBurners, true);
            Show(AutoMachine, false);
        }
        else
        {
            Show(ChillerBurners, false);
            Show(AutoMachine, true);
        }
        _tutorials = new KitchenTutorialsSlot(Ports, previous => new Arena05KitchenTutorials(this, previous));
    }

    protected override void Start()
    {
        ServeTeatask = 0;
        ServeCaramelask = 0;
        ServeDateslask = 0;
        // The tutorial-locked colliders are on whenever the first level's tutorial is not running, so no other
        // level is left with its dispensers, toppings and bin switched off.
        if (!TutorialRunning)
        {
            enableTutcollider();
            ShowOnly(tutorial, -1);
        }
        StartPendingRoutines();
    }

    protected override void OnDestroy()
    {
        ReleaseInstance<Arena05GameManager>();
        _tutorials?.Restore();
    }

    /// <summary>The second arrow of a step that points at a pan: over the automatic machine's scoop.</summary>
    public const string MachineArrowName = "MachineArrow";

    /// <summary>The first level's ice-cream tutorial runs: level 1 while "ServeIceCream" is not set.</summary>
    public bool TutorialRunning => Ports.Get<ICurrentLevel>().Level == 1 && Prefs.GetInt(TutorialKey, 0) == 0;

    /// <summary>The tutorial's step object <paramref name="step"/> is shown.</summary>
    public bool StepShown(int step) => step >= 0 && step < tutorial.Length && tutorial[step] is { ActiveSelf: true };

    /// <summary>The automatic machine makes the scoops in this kitchen.</summary>
    public bool MachineCooks => AutoMachine is { ActiveSelf: true };

    /// <summary>
    /// Shows or hides a tutorial step object (a step the scene lacks is ignored). A step that points at the pan
    /// points at the machine's scoop instead when the machine makes them.
    /// </summary>
    public void Step(int step, bool shown)
    {
        if (step >= 0 && step < tutorial.Length)
        {
            Show(tutorial[step], shown);
            if (shown && tutorial[step]?.Transform.Find(MachineArrowName) is { } machineArrow)
            {
                machineArrow.SceneObject.SetActive(MachineCooks);
                tutorial[step]!.Transform.Find("Arrow")?.SceneObject.SetActive(!MachineCooks);
            }
        }
    }

    /// <summary>
    /// The walk-through's dessert is made and its last step asks for the serve. When no seated customer ordered a
    /// dessert on the table, that serve can never happen (while the walk-through runs it holds every customer's
    /// patience): the walk-through ends here, its dessert stays on the table as any other.
    /// </summary>
    public void EndTutorialIfDessertUnwanted()
    {
        if (!TutorialRunning || Kitchen.CustomerHandlerScript._instance is not { } handler)
        {
            return;
        }
        var desserts = FoodOnTable.Where(p => p is { ActiveInHierarchy: true })
            .Select(p => p!.GetComponent<OnTriggerOtherObjectArena05>()?.myType ?? Kitchen.LevelHandler.Orders05.NONE).ToList();
        if (!handler.mainCustomerPool.Any(c => c.CustomerOnTable && c.myOrder05.Any(desserts.Contains)))
        {
            FinishTutorial();
        }
    }

    /// <summary>
    /// A cup left the table while the walk-through runs (served or thrown away). Unless it was the walk-through's
    /// own finished dessert reaching its customer (that serve ends the walk-through after its wait), the steps
    /// still waiting for that cup can never be done: the walk-through ends here and gives the kitchen back.
    /// </summary>
    public void OnTutorialCupGone(bool completedAnOrder)
    {
        if (!TutorialRunning || StepShown(0) || (completedAnOrder && StepShown(TutorialSteps - 1)))
        {
            return;
        }
        FinishTutorial();
    }

    public static void SetCollider(BoxCollider? collider, bool on)
    {
        if (collider is not null)
        {
            collider.Enabled = on;
        }
    }

    /// <summary>Switches on the colliders the tutorial holds back: the bin, the two toppings, the plate stack and the caramel tub.</summary>
    public void enableTutcollider()
    {
        SetCollider(DustBin_, true);
        SetCollider(Cream, true);
        SetCollider(IceBall, true);
        SetCollider(PlateBase, true);
        SetCollider(IceBase, true);
    }

    /// <summary>The end of the tutorial with its first served dish: marked done, its last step hidden, the kitchen opened and the arrivals started.</summary>
    internal void FinishTutorial()
    {
        ShowOnly(tutorial, -1);
        Prefs.SetInt(TutorialKey, 1);
        enableTutcollider();
        // The walk-through does not hold the parlour's arrivals back: restarted once every customer of the level
        // has come, they would bring one more than the level has, and its end would never be counted.
        if (Kitchen.LevelHandler.Ins is not { LimitType: LimitType.Customers, CustomerCount: <= 0 })
        {
            Kitchen.CustomerHandlerScript._instance?.BringCustomers(3f);
        }
    }

    /// <summary>Starts the unlock routine of plate-place level <paramref name="num"/> (1 to 3).</summary>
    public void playLockAnimation(int num) => StartOrKeep(() => PlayLockAnimation(num));
}
