/*
 * Turns the stored upgrade levels of the pizzeria into what the scene shows and into fields that
 * other kitchen scripts read. Start resets the serve counts and launches checkUpgrades, which runs
 * ApplyUpgrades once: topping trays first, then food looks, then machines and ovens, then the
 * square and round tables. Table places beyond the first go through LockAnimation, which uses
 * preferences to decide between opening them at once and playing the unlock first. PicturesOf and
 * At serve sprite lookups from tables that the scene builder must have filled beforehand. Places,
 * covers and animators are parallel arrays that share one index.
 */
using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// The pizzeria's manager: one frame after the scene starts it applies the stored food and kitchen upgrade levels
/// to the kitchen's pictures, ovens, machines and table places, opens the toppings by the levels reached, and
/// reveals new table places once per device. It holds what the ovens, plates, trays, machines and glasses read
/// for the rest of the scene, and the level's serve counts for the timed serving challenges.
/// </summary>
public partial class Arena04GameManager : ArenaGameManager
{
    /// <summary>
    /// Rows read by ApplyFoodUpgrades: 0 glass, 1 fries, 2 square base, 3 cheese, 4 pepperoni, 5
    /// onions, 6 sauce, 7 round base, 8 olives, 9 capsicum, 10 extra food.
    /// </summary>
    public const string FoodKey = "4-PizzaFoodUpgrades-";
    /// <summary>
    /// Rows read here: 0 juice machine, 1 potato machine, 2 ovens, 3 square tables, 4 round tables.
    /// </summary>
    public const string KitchenKey = "4-PizzaKitchenUpgrades-";
    public const string LevelKey = "4-Levels-";

    // Preferences of the one-time table unlock animations.
    public const string SquareLock2 = "LockSquarePizzaUpgrade2";
    /// <summary>
    /// Storing a level 3 key also stores the level 2 key of the same shape, because the third place
    /// implies the second.
    /// </summary>
    public const string SquareLock3 = "LockSquarePizzaUpgrade3";
    public const string RoundLock2 = "LockRoundPizzaUpgrade2";
    public const string RoundLock3 = "LockRoundPizzaUpgrade3";

    /// <summary>Seconds after the pass that a new table place's lock starts to open, and how long it takes.</summary>
    public const float LockDelay = 3f;
    /// <summary>
    /// Used both as the length of the cover's punch tween and as the wait before the place opens,
    /// so the two end together.
    /// </summary>
    public const float LockOpening = 1.5f;

    public static Arena04GameManager? instance { get => Singleton<Arena04GameManager>.Instance; set => Singleton<Arena04GameManager>.Instance = value; }

    public int ServePizzaTask;
    public int ServeJuicetask;

    // ---- stations and places
    public SceneObject?[] FoodOnTable = [];
    /// <summary>
    /// One model per upgrade level, of which ShowOnly leaves the one for the stored level visible.
    /// PotatoMachine works the same way.
    /// </summary>
    public SceneObject?[] JuiceMachine = [];
    public SceneObject?[] PotatoMachine = [];
    /// <summary>
    /// The bowl places, indexed by position and not by level; several can be open at once.
    /// </summary>
    public SceneObject?[] Potato = [];
    /// <summary>
    /// Entry 0 is not touched by the upgrade pass and keeps the active state it was built with.
    /// </summary>
    public SceneObject?[] OvenForCoocking = [];
    /// <summary>
    /// The closed fronts, index for index with OvenForCoocking: a front shows exactly while its
    /// oven is off.
    /// </summary>
    public SceneObject?[] OvenWindowCoocking = [];
    public SpriteRenderer?[] OvenWindow = [];
    public SceneObject?[] SquarePizzaTableTop = [];
    public SceneObject?[] RoundPizzaTableTop = [];
    /// <summary>
    /// Covers over the table places. They are separate from the places, so a cover can show while
    /// its place is hidden.
    /// </summary>
    public SceneObject?[] SquareTableTopObjectLock = [];
    public SceneObject?[] RoundTableTopObjectLock = [];
    public Animator?[] SquareTableTopLockAnimation = [];
    public Animator?[] RoundTableTopLockAnimation = [];
    /// <summary>
    /// Parent of the round base dispenser, so showing it once the gate opens brings in the
    /// dispenser as a whole.
    /// </summary>
    public SceneObject? RoundPizzaBaseCrustOnTableObj;
    public SceneObject? PepperoniOnTableObj;
    public SceneObject? OnionOnTableObj;
    public SceneObject? TomatoPureeOnTableObj;
    public SceneObject? OlivesOnTableObj;
    public SceneObject? CapsicumOnTableObj;

    // ---- pizzas on the square table, the round table and in the oven (one sprite per food-upgrade level)
    public Sprite?[] PizzaUnCoockedSquare = [], PizzaCoockedSquare = [], PizzaUnCoockedRound = [], PizzaCoockedRound = [];
    public Sprite?[] PizzaUnCoockedSquareOven = [], PizzaCoockedSquareOven = [];
    /// <summary>
    /// Only the base has burnt pictures, and PicturesOf does not return these tables, so a reader
    /// has to take them from the fields.
    /// </summary>
    public Sprite?[] PizzaOverCoockedSquare = [], PizzaOverCoockedRound = [], PizzaOverCoockedSquareOven = [];
    public Sprite?[] CheeseUnCoockedSquare = [], CheeseCoockedSquare = [], CheeseUnCoockedRound = [], CheeseCoockedRound = [];
    public Sprite?[] CheeseUnCoockedSquareOven = [], CheeseCoockedSquareOven = [];
    public Sprite?[] SauceUnCoockedSquare = [], SauceCoockedSquare = [], SauceUnCoockedRound = [], SauceCoockedRound = [];
    public Sprite?[] SauceUnCoockedSquareOven = [], SauceCoockedSquareOven = [];
    public Sprite?[] PepperoniUnCoockedSquare = [], PepperoniCoockedSquare = [], PepperoniUnCoockedRound = [], PepperoniCoockedRound = [];
    public Sprite?[] PepperoniUnCoockedSquareOven = [], PepperoniCoockedSquareOven = [];
    public Sprite?[] CapsicumUnCoockedSquare = [], CapsicumCoockedSquare = [], CapsicumUnCoockedRound = [], CapsicumCoockedRound = [];
    public Sprite?[] CapsicumUnCoockedSquareOven = [], CapsicumCoockedSquareOven = [];
    public Sprite?[] OlivesUnCoockedSquare = [], OlivesCoockedSquare = [], OlivesUnCoockedRound = [], OlivesCoockedRound = [];
    public Sprite?[] OlivesUnCoockedSquareOven = [], OlivesCoockedSquareOven = [];
    public Sprite?[] OninsUnCoockedSquare = [], OninsCoockedSquare = [], OninsUnCoockedRound = [], OninsCoockedRound = [];
    public Sprite?[] OninsUnCoockedSquareOven = [], OninsCoockedSquareOven = [];

    // ---- looks the upgrade pass applies
    public Sprite?[] Grill = [];
    public Sprite?[] PotatoCoockedSprite = [];
    public Sprite?[] JuiceCupSprite = [];
    public Sprite?[] SquarePizzaBaseOnTableSprite = [];
    public Sprite?[] RoundPizzaBaseOnTableSprite = [];
    public Sprite?[] sauceSpriteOntable = [], ServingsauceSprite = [];
    public Sprite?[] CheeseSpriteOntable = [], ServingCheeseSprite = [];
    public Sprite?[] PepperoniSpriteOntable = [], ServingPepperoniSprite = [];
    public Sprite?[] OlivesSpriteOntable = [], ServingOlivesSprite = [];
    public Sprite?[] OnionsSpriteOntable = [], ServingOnionsSprite = [];
    public Sprite?[] CapsicumSpriteOntable = [], ServingCapsicumSprite = [];
    public Sprite?[] SauceSpoonSprite = [];
    public Sprite?[] ExtraFoodBerrySprite = [];

    public SpriteRenderer?[] JuiceCup = [];
    public SpriteRenderer?[] PotatoSpriteRenderer = [];
    public SpriteRenderer?[] ExtraFoodBerrySpriteRenderer = [];
    public SpriteRenderer? SquarePizzaBaseOnTableSpriteRenderer;
    public SpriteRenderer? RoundPizzaBaseOnTableSpriteRenderer;
    public SpriteRenderer? sauceSpriteRendererOntable, ServingsauceSpriteRenderer;
    public SpriteRenderer? CheeseSpriteRendererOntable, ServingCheeseSpriteRenderer;
    public SpriteRenderer? PepperoniSpriteRendererOntable, ServingPepperoniSpriteRenderer;
    public SpriteRenderer? OnionsSpriteRendererOntable, ServingOnionsSpriteRenderer;
    public SpriteRenderer? OlivesSpriteRendererOntable, ServingOlivesSpriteRenderer;
    public SpriteRenderer? CapsicumSpriteRendererOntable, ServingCapsicumSpriteRenderer;
    public SpriteRenderer? SauceSpoonSpriteRenderer;

    // ---- computed levels
    public int upgrdae;
    /// <summary>
    /// Holds the same food row as customerDrinkcupUpgrade; ApplyFoodUpgrades sets both in one
    /// statement.
    /// </summary>
    public int waterCupUpgradeValue;
    public int drinkMachineUpgradeValue;
    public int potatoMachineUpgradeValue;
    public int customerDrinkcupUpgrade;
    public int customerPotatoUpgrade;
    public int customerSquarePizzaCrustUpgrade;
    public int customerRoundPizzaCrustUpgrade;
    public int customerSauceUpgrade;
    public int customerCheeseUpgrade;
    public int customerPepperoniUpgrade;
    public int customerOnionsUpgrade;
    public int customerOlivesUpgrade;
    public int customerCapsicumUpgrade;
    public int CustomerExtraFood;

    /// <summary>True once the upgrade pass has run (one frame after the scene starts).</summary>
    public bool UpgradesApplied { get; private set; }

    protected override string LevelGroup => LevelKey;

    protected override void Awake()
    {
        // A second manager gives way only while the first is attached and its object is live. A
        // leftover reference to a dead or detached manager is replaced instead, so a reloaded
        // scene gets its own.
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            // Returning here keeps instance on the first manager.
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        Singleton<Arena04GameManager>.Release(this);
    }

    protected override void Start()
    {
        // Counts are per scene run, so they restart at zero here and not in the upgrade pass.
        ServePizzaTask = 0;
        ServeJuicetask = 0;
        StartRoutine(checkUpgrades());
    }

    /// <summary>The set-up pass, one frame after the scene starts.</summary>
    public IEnumerator checkUpgrades()
    {
        yield return WaitForSeconds.Of(0f);
        RunUpgradePass(ApplyUpgrades);
        // Set after the pass has returned, so a script that waits for this flag does not read
        // levels still at their default of 0.
        UpgradesApplied = true;
    }

    private void ApplyUpgrades(GlobalDataHandler state)
    {
        // The second half of each test keeps a tray that is already showing, so this step can open
        // a topping but does not close one.
        Show(PepperoniOnTableObj, GateOpen(state, 4) || PepperoniOnTableObj is { ActiveSelf: true });
        Show(OnionOnTableObj, GateOpen(state, 7) || OnionOnTableObj is { ActiveSelf: true });
        Show(TomatoPureeOnTableObj, GateOpen(state, 12) || TomatoPureeOnTableObj is { ActiveSelf: true });
        Show(OlivesOnTableObj, GateOpen(state, 24) || OlivesOnTableObj is { ActiveSelf: true });
        Show(CapsicumOnTableObj, GateOpen(state, 29) || CapsicumOnTableObj is { ActiveSelf: true });

        // Food and machine looks come before the round table check because that check returns
        // early, which would otherwise skip them.
        ApplyFoodUpgrades(state);
        ApplyKitchenUpgrades(state);

        // Square tables: the first place is always open, and the row is raised to 1 once it is seen at 0.
        var square = Read(state, KitchenKey, 3);
        // The local keeps the value read before the row is raised. OpenTables treats 0 and 1
        // alike, so the first visit still opens just the first place.
        if (square == 0)
        {
            state.setUpgradeStatus(Key(KitchenKey, 3), 1, true);
        }
        OpenTables(square, SquarePizzaTableTop, SquareTableTopObjectLock, SquareLock2, playLockAnimationSquare);

        // Below this gate the round side keeps the state it was built in: dispenser and places
        // hidden, covers showing.
        if (!GateOpen(state, 19))
        {
            return;
        }
        Show(RoundPizzaBaseCrustOnTableObj, true);
        if (Read(state, KitchenKey, 4) == 0)
        {
            state.setUpgradeStatus(Key(KitchenKey, 4), 1, true);
        }
        // Read again after the write above, so a fresh row arrives here as 1. The branch below
        // covers the case where the row still reads 0.
        var round = Read(state, KitchenKey, 4);
        if (round == 0)
        {
            // Puts the first round place back under its cover, so the shape stays closed although
            // its dispenser is visible.
            SetTop(RoundPizzaTableTop, 0, false);
            Show(RoundTableTopObjectLock[0], true);
            return;
        }
        OpenTables(round, RoundPizzaTableTop, RoundTableTopObjectLock, RoundLock2, playLockAnimationRound);
    }

    /// <summary>
    /// Opens the places of one shape for a stored level. Levels 0 and 1 open place 0; level 2 or 3
    /// also calls the unlock routine for the rest. With level 3 and the level 2 key stored, places
    /// 0 and 1 open at once and only place 2 is left to the routine.
    /// </summary>
    private void OpenTables(int level, SceneObject?[] tops, SceneObject?[] locks, string lock2, Action<int> unlock)
    {
        // An unexpected level leaves the places and covers as they were built; unlike the oven
        // level, it is not clamped.
        if (level is < 0 or > 3)
        {
            return;
        }
        SetTop(tops, 0, true);
        Show(locks[0], false);
        // The second place was already revealed on this device, so the player need not wait for
        // the third one's animation to use it.
        if (level == 3 && Prefs.GetInt(lock2, 0) == 1)
        {
            SetTop(tops, 1, true);
            Show(locks[1], false);
        }
        if (level >= 2)
        {
            // Called at each scene start from level 2 up, even when the animation was seen before,
            // because LockAnimation is also what opens the places in that case.
            unlock(level);
        }
    }

    /// <summary>
    /// Each block reads one food row into its field and then applies that level to the pictures in
    /// the kitchen. The customer fields are what TryGetIconComponent hands to the order bubbles, so
    /// the counter and the bubbles show the same level.
    /// </summary>
    private void ApplyFoodUpgrades(GlobalDataHandler state)
    {
        // Each read also overwrites upgrdae, which therefore ends the pass holding the level of
        // row 10.
        int Level(int index) => upgrdae = Read(state, FoodKey, index);

        var cup = Level(0);
        Apply(JuiceCup, JuiceCupSprite, cup);
        waterCupUpgradeValue = customerDrinkcupUpgrade = cup;
        customerPotatoUpgrade = Level(1);
        Apply(PotatoSpriteRenderer, PotatoCoockedSprite, customerPotatoUpgrade);
        customerSquarePizzaCrustUpgrade = Level(2);
        Apply(SquarePizzaBaseOnTableSpriteRenderer, SquarePizzaBaseOnTableSprite, customerSquarePizzaCrustUpgrade);
        customerCheeseUpgrade = Level(3);
        Apply(CheeseSpriteRendererOntable, CheeseSpriteOntable, customerCheeseUpgrade);
        // The tray and the food lying in it are separate renderers that follow the same level.
        Apply(ServingCheeseSpriteRenderer, ServingCheeseSprite, customerCheeseUpgrade);
        customerPepperoniUpgrade = Level(4);
        Apply(PepperoniSpriteRendererOntable, PepperoniSpriteOntable, customerPepperoniUpgrade);
        Apply(ServingPepperoniSpriteRenderer, ServingPepperoniSprite, customerPepperoniUpgrade);
        customerOnionsUpgrade = Level(5);
        Apply(OnionsSpriteRendererOntable, OnionsSpriteOntable, customerOnionsUpgrade);
        Apply(ServingOnionsSpriteRenderer, ServingOnionsSprite, customerOnionsUpgrade);
        customerSauceUpgrade = Level(6);
        Apply(sauceSpriteRendererOntable, sauceSpriteOntable, customerSauceUpgrade);
        Apply(ServingsauceSpriteRenderer, ServingsauceSprite, customerSauceUpgrade);
        Apply(SauceSpoonSpriteRenderer, SauceSpoonSprite, customerSauceUpgrade);
        customerRoundPizzaCrustUpgrade = Level(7);
        Apply(RoundPizzaBaseOnTableSpriteRenderer, RoundPizzaBaseOnTableSprite, customerRoundPizzaCrustUpgrade);
        customerOlivesUpgrade = Level(8);
        Apply(OlivesSpriteRendererOntable, OlivesSpriteOntable, customerOlivesUpgrade);
        Apply(ServingOlivesSpriteRenderer, ServingOlivesSprite, customerOlivesUpgrade);
        customerCapsicumUpgrade = Level(9);
        Apply(CapsicumSpriteRendererOntable, CapsicumSpriteOntable, customerCapsicumUpgrade);
        Apply(ServingCapsicumSpriteRenderer, ServingCapsicumSprite, customerCapsicumUpgrade);
        CustomerExtraFood = Level(10);
        // With no extra food pictures loaded the step is skipped and the renderers keep what they
        // had.
        if (ExtraFoodBerrySprite.Length > 0)
        {
            Apply(ExtraFoodBerrySpriteRenderer, ExtraFoodBerrySprite, CustomerExtraFood);
        }
    }

    private void ApplyKitchenUpgrades(GlobalDataHandler state)
    {
        drinkMachineUpgradeValue = Read(state, KitchenKey, 0);
        ShowOnly(JuiceMachine, drinkMachineUpgradeValue);

        potatoMachineUpgradeValue = Read(state, KitchenKey, 1);
        ShowOnly(PotatoMachine, potatoMachineUpgradeValue);
        // Bowls follow the machine level, but levels 0 and 1 both give one bowl. The -1 for a
        // level outside 0 to 3 skips the loop below, so the bowls stay as built.
        var bowls = potatoMachineUpgradeValue switch
        {
            0 or 1 => 1,
            2 => 2,
            3 => 3,
            _ => -1,
        };
        if (bowls > 0)
        {
            for (var i = 0; i < Potato.Length; i++)
            {
                // The loop also hides bowls past the count: level 2 opens bowls 0 and 1 and locks
                // bowl 2.
                SetTop(Potato, i, i < bowls);
            }
        }

        // A stored level outside 0 to 3 counts as the nearest one, so the rest of the pass still runs.
        var ovens = Math.Clamp(Read(state, KitchenKey, 2), 0, Math.Max(0, Grill.Length - 1));
        // One number serves twice: it picks the Grill picture and, below, the number of open
        // ovens. With four pictures the clamp tops out at 3, so a stored 5 counts as 3; with none
        // it becomes 0.
        Apply(OvenWindow, Grill, ovens);
        // Starts at 1 because the first oven is usable at any level. At level 2, ovens 1 and 2 are
        // switched on and oven 3 stays behind its closed front. OvenWindowCoocking must be at
        // least as long as OvenForCoocking.
        for (var i = 1; i < OvenForCoocking.Length; i++)
        {
            Show(OvenForCoocking[i], i <= ovens);
            Show(OvenWindowCoocking[i], i > ovens);
        }
    }

    /// <summary>
    /// Shows or hides a table or bowl place and locks its slot to match, so the dispensers and machines fill only
    /// the places the player sees.
    /// </summary>
    public static void SetTop(SceneObject?[] places, int index, bool shown)
    {
        // An empty entry is skipped, but the index itself must lie inside the array.
        if (places[index] is not { } place)
        {
            return;
        }
        place.SetActive(shown);
        if (place.GetComponent<Availability>() is { } slot)
        {
            slot.isLock = !shown;
        }
    }

    // ------------------------------------------------------------------ table unlock animations

    public void playLockAnimationSquare(int num) =>
        StartOrKeep(() => LockAnimation(num, SquarePizzaTableTop, SquareTableTopObjectLock, SquareTableTopLockAnimation, SquareLock2, SquareLock3));

    /// <summary>
    /// Runs the same routine on the round arrays and the round keys, so a reveal seen on one shape
    /// does not count as seen on the other.
    /// </summary>
    public void playLockAnimationRound(int num) =>
        StartOrKeep(() => LockAnimation(num, RoundPizzaTableTop, RoundTableTopObjectLock, RoundTableTopLockAnimation, RoundLock2, RoundLock3));

    /// <summary>
    /// Works in three steps: places already revealed open at once; after LockDelay the covers of
    /// new places animate; after LockOpening the keys are stored and the places open. A new place
    /// thus becomes usable 3 + 1.5 = 4.5 seconds after the routine starts.
    /// </summary>
    private IEnumerator LockAnimation(int num, SceneObject?[] tops, SceneObject?[] locks, Animator?[] anims, string p2, string p3)
    {
        // Reads the preference on each call, so the checks after a wait see a key that was stored
        // in the meantime.
        bool Played(string key) => Prefs.GetInt(key, 0) == 1;
        // Sets each place of the shape, hiding those past the count: Tops(2) shows places 0 and 1
        // and locks place 2.
        void Tops(int count)
        {
            for (var i = 0; i < tops.Length; i++)
            {
                SetTop(tops, i, i < count);
            }
        }
        // Changes just as many covers as there are arguments, so Locks(false, false) leaves the
        // third cover as it stands.
        void Locks(params bool[] shown)
        {
            for (var i = 0; i < shown.Length && i < locks.Length; i++)
            {
                Show(locks[i], shown[i]);
            }
        }
        // A missing animator skips the effect only; the place still opens after the wait.
        void Animate(int i)
        {
            if (i < anims.Length && anims[i] is { } a)
            {
                a.Enabled = true;
                // The cover lifts off as its lock opens.
                a.Transform.TweenPunchScale(new System.Numerics.Vector3(0.2f, 0.2f, 0f), LockOpening, 6, 0.8f);
            }
        }

        // With the key stored, both later branches fail their test, so the rest of the routine
        // only waits and ends.
        if (num == 3 && Played(p3))
        {
            Tops(3);
            Locks(false, false, false);
        }
        else if (num == 2 && Played(p2))
        {
            Tops(2);
            Locks(false, false);
        }
        yield return WaitForSeconds.Of(LockDelay);
        if (num == 3 && !Played(p3))
        {
            Show(locks[0], false);
            // If the second place was revealed earlier, OpenTables has already opened it and only
            // the third cover moves. After a jump from level 1 to 3 both covers show and animate
            // together.
            if (Played(p2))
            {
                Show(locks[1], false);
                Show(locks[2], true);
            }
            else
            {
                Show(locks[1], true);
                Show(locks[2], true);
                Animate(1);
            }
            Animate(2);
        }
        else if (num == 2 && !Played(p2))
        {
            // The second cover stays visible while it animates; it goes only after the next wait.
            Locks(false, true);
            Animate(1);
        }
        yield return WaitForSeconds.Of(LockOpening);
        // The keys are written after both waits, so a routine cut short before this point leaves
        // them unset and the unlock plays again next time.
        if (num == 3 && !Played(p3))
        {
            Prefs.SetInt(p3, 1);
            // The reveal of the third place also covers the second, so its key is stored as well.
            Prefs.SetInt(p2, 1);
            Locks(false, false, false);
            Tops(3);
        }
        else if (num == 2 && !Played(p2))
        {
            Prefs.SetInt(p2, 1);
            Locks(false, false);
            Tops(2);
        }
    }

    // ------------------------------------------------------------------ pictures for the plates and ovens

    /// <summary>The sprite table of one ingredient id (0 cheese ... 5 onions, -1 the base) by shape and look.</summary>
    public Sprite?[] PicturesOf(int id, bool square, bool baked, bool inOven) => id switch
    {
        -1 => Pick(square, baked, inOven, PizzaUnCoockedSquare, PizzaCoockedSquare, PizzaUnCoockedRound, PizzaCoockedRound, PizzaUnCoockedSquareOven, PizzaCoockedSquareOven),
        0 => Pick(square, baked, inOven, CheeseUnCoockedSquare, CheeseCoockedSquare, CheeseUnCoockedRound, CheeseCoockedRound, CheeseUnCoockedSquareOven, CheeseCoockedSquareOven),
        1 => Pick(square, baked, inOven, SauceUnCoockedSquare, SauceCoockedSquare, SauceUnCoockedRound, SauceCoockedRound, SauceUnCoockedSquareOven, SauceCoockedSquareOven),
        2 => Pick(square, baked, inOven, PepperoniUnCoockedSquare, PepperoniCoockedSquare, PepperoniUnCoockedRound, PepperoniCoockedRound, PepperoniUnCoockedSquareOven, PepperoniCoockedSquareOven),
        3 => Pick(square, baked, inOven, CapsicumUnCoockedSquare, CapsicumCoockedSquare, CapsicumUnCoockedRound, CapsicumCoockedRound, CapsicumUnCoockedSquareOven, CapsicumCoockedSquareOven),
        4 => Pick(square, baked, inOven, OlivesUnCoockedSquare, OlivesCoockedSquare, OlivesUnCoockedRound, OlivesCoockedRound, OlivesUnCoockedSquareOven, OlivesCoockedSquareOven),
        5 => Pick(square, baked, inOven, OninsUnCoockedSquare, OninsCoockedSquare, OninsUnCoockedRound, OninsCoockedRound, OninsUnCoockedSquareOven, OninsCoockedSquareOven),
        _ => [],
    };

    /// <summary>
    /// The shape is tested first, so inOven matters for square pizzas only: a baked round pizza in
    /// the oven gets bakedRound, the same table it uses on the counter.
    /// </summary>
    private static Sprite?[] Pick(bool square, bool baked, bool inOven, Sprite?[] rawSq, Sprite?[] bakedSq, Sprite?[] rawRound, Sprite?[] bakedRound, Sprite?[] rawOven, Sprite?[] bakedOven) =>
        !square ? (baked ? bakedRound : rawRound) : inOven ? (baked ? bakedOven : rawOven) : (baked ? bakedSq : rawSq);

    /// <summary>The sprite of a table entry at a level, or null when the table has none for it.</summary>
    public static Sprite? At(Sprite?[] table, int level) => level >= 0 && level < table.Length ? table[level] : null;
}
