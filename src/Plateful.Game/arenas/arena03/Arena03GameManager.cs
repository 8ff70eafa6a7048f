using System.Collections;
using System.Globalization;
using Plateful.Game.Kitchen;
using Plateful.Game.Services;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>
/// The bakery kitchen's manager: when the scene starts it applies the stored food and kitchen upgrade levels to
/// the kitchen's pictures, pots and places, opens the raita, chicken, eggs and gulab jamun stations by the levels
/// reached, and holds what the pots, plates, glasses, frier, serving flights and order icons read for the level.
/// </summary>
public sealed class Arena03GameManager : ArenaGameManager, IOrderIconSource
{
    public const string FoodKey = "3-BakeryFoodUpgrades-";
    public const string KitchenKey = "3-BakeryKitchenUpgrades-";
    public const string LevelKey = "3-Levels-";

    /// <summary>The delayed tutorials start this long after the upgrade pass.</summary>
    public const float HintDelay = 5f;

    public static Arena03GameManager? instance { get => Singleton<Arena03GameManager>.Instance; set => Singleton<Arena03GameManager>.Instance = value; }

    // ---- timer gauges and stove looks
    public Sprite? CookTimerBg;
    public Sprite? CookTimerFg;
    public Sprite? BurnTimerBg;
    /// <summary>The gauge of a cooked item before its burn warning starts.</summary>
    public Sprite? ReadyTimerFg, ReadyTimerBg;
    public Sprite? BurnTimerFg;
    public Sprite? LockedStoveSprite;
    public Sprite? UnlockedStoveSprite;

    // ---- stock, lassi pot and frier renderers
    public SpriteRenderer? RaitaBelowTable;
    public SpriteRenderer? ChickenBelowTable;
    public SpriteRenderer? EggsBelowTable;
    public SpriteRenderer? RiceBelowTable;
    public SpriteRenderer? MatkaOnTable;
    public SpriteRenderer? GulabJamunKadai;
    public SpriteRenderer? GulabJamunKadaiHandle;

    // ---- places, pots, machines
    public SceneObject?[] FoodOnTable = [];
    public SceneObject?[] LassiMachines = [];
    public SceneObject?[] GulabJamuns = [];
    public SceneObject?[] CookingPots = [];
    public SceneObject?[] FoodPlacesObject = [];
    public SceneObject?[] FoodPlacesObjectLock = [];

    // ---- renderers the levels are applied to
    public SpriteRenderer?[] BiryaniOnPlate = [];
    public SpriteRenderer?[] RaitaOnPlate = [];
    public SpriteRenderer?[] ChickenOnPlate = [];
    public SpriteRenderer?[] EggsOnPlate = [];
    public SpriteRenderer?[] BiryaniOnPot = [];
    public SpriteRenderer?[] PotOnStove = [];
    public SpriteRenderer?[] PotCapOnStove = [];
    public SpriteRenderer?[] GlassEmptyOnPlate = [];
    public SpriteRenderer?[] GlassLassiOnPlate = [];
    public SpriteRenderer?[] GulabJamunOnPlate = [];
    public SpriteRenderer?[] Stove = [];

    // ---- pictures by upgrade level
    public Sprite?[] BiryaniUncooked = [];
    public Sprite?[] PotSprite = [];
    public Sprite?[] PotCapSprite = [];
    public Sprite?[] MatkaSprite = [];
    public Sprite?[] GulabJamunKadaiSprite = [];
    public Sprite?[] GulabJamunKadaiHandleSprite = [];
    public Sprite?[] BiryaniOnPotSprite = [];
    public Sprite?[] RaitaBelowTableSprite = [];
    public Sprite?[] ChickenBelowTableSprite = [];
    public Sprite?[] EggsBelowTableSprite = [];
    public Sprite?[] RiceBelowTableSprite = [];
    public Sprite?[] BiryaniSprite = [];
    public Sprite?[] RaitaSprite = [];
    public Sprite?[] ChickenSprite = [];
    public Sprite?[] EggsSprite = [];
    public Sprite?[] GlassEmptySprite = [];
    public Sprite?[] GlassLassiSprite = [];
    public Sprite?[] GulabJamunSprite = [];

    // ---- stations opened by level
    public SceneObject? RaitaBelowTableObject;
    public SceneObject? ChickenBelowTableObject;
    public SceneObject? EggsBelowTableObject;
    public SceneObject? GulabJamunFrierObject;

    // ---- serving templates
    public Template? BiryaniServingObj;
    public Template? LassiServingObj;
    public Template? JamunServingObj;

    // ---- computed levels
    public int LassiGlassUpgradeValue;
    public int LassiMachineUpgradeValue;
    public int GulabJamunMachineUpgradeValue;
    public int CustomerBiryaniUpgrade;
    public int CustomerRaitaUpgrade;
    public int CustomerChickenUpgrade;
    public int CustomerEggsUpgrade;
    public int CustomerLassiUpgrade;
    public int CustomerGulabJamunUpgrade;
    public int upgrdae;

    private int _hintRoutines;

    protected override string LevelGroup => LevelKey;

    /// <summary>How many copies of the hint routine the upgrade pass started.</summary>
    public int HintRoutinesStarted => _hintRoutines;

    protected override void Awake()
    {
        if (!ClaimInstance<Arena03GameManager>())
        {
            return;
        }
    }

    protected override void Start()
    {
        if (instance != this)
        {
            return;
        }
        CheckUpgrades();
        StartPendingRoutines();
        LogLevelStartSoon(3);
    }

    protected override void OnDestroy() => ReleaseInstance<Arena03GameManager>();

    /// <summary>The upgrade pass (when the scene starts, once every object of the scene exists).</summary>
    public void CheckUpgrades()
    {
        _hintRoutines = 0;
        RunUpgradePass(ApplyUpgrades);
        // A gulab jamun tutorial due on a level whose topping gates are still shut (a game state that skipped
        // them) would leave its customer and the blocker waiting for ever: one hint routine starts it.
        if (_hintRoutines == 0 && Arena03TutorialHandler.Ins is { IsDelayedTutorialDue: true })
        {
            StartHints();
        }
    }

    private void StartHints()
    {
        _hintRoutines++;
        StartOrKeep(EnableTut);
    }

    private void ApplyUpgrades(GlobalDataHandler state)
    {
        // Gates: each open topping gate shows its stock and starts one copy of the hint routine.
        foreach (var (level, stock) in new[] { (3, RaitaBelowTableObject), (6, ChickenBelowTableObject), (10, EggsBelowTableObject) })
        {
            var open = GateOpen(state, level);
            Show(stock, open);
            if (open)
            {
                StartHints();
            }
        }
        Show(GulabJamunFrierObject, GateOpen(state, 13));

        // Food rows.
        upgrdae = Read(state, FoodKey, 0);
        LassiGlassUpgradeValue = CustomerLassiUpgrade = upgrdae;
        for (var i = 0; i < GlassEmptyOnPlate.Length; i++)
        {
            Apply(GlassEmptyOnPlate[i], GlassEmptySprite, upgrdae);
            Apply(i < GlassLassiOnPlate.Length ? GlassLassiOnPlate[i] : null, GlassLassiSprite, upgrdae);
        }

        upgrdae = Read(state, FoodKey, 1);
        Apply(GulabJamunOnPlate, GulabJamunSprite, upgrdae);
        CustomerGulabJamunUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 2);
        Apply(RiceBelowTable, RiceBelowTableSprite, upgrdae);
        CustomerBiryaniUpgrade = upgrdae;
        for (var i = 0; i < BiryaniOnPlate.Length; i++)
        {
            Apply(BiryaniOnPlate[i], BiryaniSprite, upgrdae);
            Apply(i < BiryaniOnPot.Length ? BiryaniOnPot[i] : null, BiryaniOnPotSprite, upgrdae);
        }

        upgrdae = Read(state, FoodKey, 4);
        Apply(RaitaBelowTable, RaitaBelowTableSprite, upgrdae);
        CustomerRaitaUpgrade = upgrdae;
        Apply(RaitaOnPlate, RaitaSprite, upgrdae);

        upgrdae = Read(state, FoodKey, 6);
        Apply(ChickenBelowTable, ChickenBelowTableSprite, upgrdae);
        CustomerChickenUpgrade = upgrdae;
        Apply(ChickenOnPlate, ChickenSprite, upgrdae);

        upgrdae = Read(state, FoodKey, 8);
        Apply(EggsBelowTable, EggsBelowTableSprite, upgrdae);
        CustomerEggsUpgrade = upgrdae;
        Apply(EggsOnPlate, EggsSprite, upgrdae);

        // Kitchen rows.
        upgrdae = Read(state, KitchenKey, 0);
        LassiMachineUpgradeValue = upgrdae;
        Apply(MatkaOnTable, MatkaSprite, upgrdae);
        ShowOnly(LassiMachines, upgrdae);

        upgrdae = Read(state, KitchenKey, 1);
        GulabJamunMachineUpgradeValue = upgrdae;
        Apply(GulabJamunKadai, GulabJamunKadaiSprite, upgrdae);
        Apply(GulabJamunKadaiHandle, GulabJamunKadaiHandleSprite, upgrdae);
        var bowls = upgrdae switch { 0 or 1 => 1, 2 => 2, 3 => 3, _ => 0 };
        for (var i = 0; i < GulabJamuns.Length; i++)
        {
            SetSlot(GulabJamuns[i], i < bowls);
        }

        upgrdae = Read(state, KitchenKey, 2);
        for (var i = 0; i < CookingPots.Length; i++)
        {
            Apply(i < PotOnStove.Length ? PotOnStove[i] : null, PotSprite, upgrdae);
            Apply(i < PotCapOnStove.Length ? PotCapOnStove[i] : null, PotCapSprite, upgrdae);
            var works = i <= upgrdae;
            SetSlot(CookingPots[i], works);
            if (i < Stove.Length && Stove[i] is { } stove)
            {
                stove.Sprite = works ? UnlockedStoveSprite : LockedStoveSprite;
            }
        }

        upgrdae = Read(state, KitchenKey, 3);
        for (var i = 0; i < FoodPlacesObject.Length; i++)
        {
            var open = i <= upgrdae;
            Show(FoodPlacesObject[i], open);
            Show(FoodPlacesObjectLock[i], !open);
            Show(FoodOnTable[i], open);
        }
    }

    /// <summary>A pot or bowl that works is shown and takes food; one that does not is hidden and locked.</summary>
    private static void SetSlot(SceneObject? slot, bool works)
    {
        Show(slot, works);
        if (slot?.GetComponent<Availability>() is { } a)
        {
            a.isLock = !works;
        }
    }

    /// <summary>The hint routine: 5 s after the upgrade pass it starts the delayed tutorials that are due.</summary>
    private IEnumerator EnableTut()
    {
        yield return WaitForSeconds.Of(HintDelay);
        Arena03TutorialHandler.Ins?.StartDueDelayedTutorials();
    }

    /// <summary>The plates on the table, in order (a <c>foreach</c> over them makes nothing).</summary>
    public PlateList Plates() => new(FoodOnTable);

    /// <summary>The plates of the table's places, walked in order without an iterator object.</summary>
    public readonly struct PlateList(SceneObject?[] places) : IEnumerable<OnTriggerOtherObjectArena03>
    {
        public PlateEnumerator GetEnumerator() => new(places);

        IEnumerator<OnTriggerOtherObjectArena03> IEnumerable<OnTriggerOtherObjectArena03>.GetEnumerator()
        {
            foreach (var obj in places)
            {
                if (obj?.GetComponent<OnTriggerOtherObjectArena03>() is { } plate)
                {
                    yield return plate;
                }
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => ((IEnumerable<OnTriggerOtherObjectArena03>)this).GetEnumerator();
    }

    public struct PlateEnumerator(SceneObject?[] places)
    {
        private int _next;

        public OnTriggerOtherObjectArena03 Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < places.Length)
            {
                if (places[_next++]?.GetComponent<OnTriggerOtherObjectArena03>() is { } plate)
                {
                    Current = plate;
                    return true;
                }
            }
            return false;
        }
    }

    public bool TryGetIconComponent(string objectName, out IconComponent component)
    {
        component = objectName switch
        {
            "Rice" => new IconComponent(BiryaniSprite, CustomerBiryaniUpgrade),
            "Raita" => new IconComponent(RaitaSprite, CustomerRaitaUpgrade),
            "Chicken" => new IconComponent(ChickenSprite, CustomerChickenUpgrade),
            "Eggs" => new IconComponent(EggsSprite, CustomerEggsUpgrade),
            "LassiGlass" => new IconComponent(GlassLassiSprite, CustomerLassiUpgrade),
            "JamunBowl" => new IconComponent(GulabJamunSprite, CustomerGulabJamunUpgrade),
            _ => default,
        };
        return component.Sprites is not null;
    }
}
