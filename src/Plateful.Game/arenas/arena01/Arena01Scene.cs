/*
 * Builds a kitchen scene entirely in code and hands the references to its Arena01GameManager.
 * Build makes one builder for each scene and starts the shared set-up; the BuildKitchen override
 * then creates the manager and runs the smaller builders, which place the objects and store them
 * in the manager's fields. The order matters: pans and plate places come before the dispensers
 * that take them as slots, and the tutorial comes after the kitchen because its steps look up
 * their targets by name. Objects are mostly made switched off, and stacking is set by the sorting
 * numbers passed to Sprite.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using Orders01 = Plateful.Game.Kitchen.LevelHandler.Orders01;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The fast-food kitchen "Arena01": egg and chicken pans, warmers, bun and bread plates with their dispensers,
/// the lettuce, tomato and scallion toppings, the corn machine with its repair, the coconut-water machine and
/// glasses, the bin, the automatic machine (hidden unless bought) and the tutorial steps, all under the shared
/// arena scene. The kitchen is drawn left (omelette and bun) to right (chicken and bread).
/// </summary>
public sealed partial class Arena01Scene : ArenaSceneBuilder
{
    public const string Name = "Arena01";

    /// <summary>Pans, warmers and plate places the kitchen holds at most.</summary>
    public const int Pans = 4;
    /// <summary>
    /// The row in BuildWarmers starts at x -0.72 and steps by 0.48, so four warmers end at 0.72,
    /// centred on x 0. Another count needs another start to stay centred.
    /// </summary>
    public const int WarmerCount = 4;
    /// <summary>
    /// Counts the places of one kind. PlaceX puts the bun places at -3.6, -2.65 and -1.7 and the
    /// bread places at 1.7, 2.65 and 3.6, so the two sides mirror each other.
    /// </summary>
    public const int Places = 3;
    /// <summary>
    /// Sets the number of cups on the counter. The small corn pictures on the machine have their
    /// own count in BuildCorn.
    /// </summary>
    public const int CornCups = 3;
    /// <summary>
    /// The step numbers run from 0 to 27. BuildTutorialSteps skips an entry whose number is not
    /// below the child count, so with a lower value here the last steps would lose their words
    /// without an error.
    /// </summary>
    public const int TutorialSteps = 28;

    // Rows of the kitchen, in the kitchen's local space (the counter's edge is at about y 1.3).
    private const float BackY = 0.78f;
    /// <summary>
    /// The row of the plate places, the bun and bread dispensers, the glasses and the bin.
    /// </summary>
    private const float MidY = -0.22f;
    /// <summary>
    /// The row nearest the player, with the topping bowls and the corn cups.
    /// </summary>
    private const float FrontY = -1.02f;

    public Arena01Scene(Scene scene) : base(scene)
    {
    }

    /// <summary>
    /// Null until BuildKitchen sets it, although the type says otherwise, so it must not be read
    /// before the kitchen is built.
    /// </summary>
    public Arena01GameManager Manager { get; private set; } = null!;

    /// <summary>The in-level booster buttons stand by the left door, above the coconut-water machine.</summary>
    public override (Vector2 Anchor, Vector2 First, Vector2 Step) BoosterButtonsPlace =>
        (new Vector2(0f, 0.5f), new Vector2(58f, 235f), new Vector2(0f, -95f));

    /// <summary>The extra-food tray stands on the counter between the two right-hand seats.</summary>
    // Low enough on the counter that the patience bar of the customer on the third seat stays clear of it.
    public override Vector3? ExtraFoodTrayPosition => new Vector3(2.88f, 2.52f, 0f);

    /// <summary>
    /// Hands over the Build function itself, not a finished scene, under the name other code must
    /// use to ask for this arena.
    /// </summary>
    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        // A new builder for each call, so Manager and the other builder state belong to one scene
        // and nothing carries over from an earlier visit.
        var builder = new Arena01Scene(scene);
        builder.BuildKitchenScene(Arena01Definition.Definition);
    }

    // ------------------------------------------------------------------ pictures

    /// <summary>The four upgrade-level pictures of a fast-food item ("a01_{item}_{level}").</summary>
    public Sprite?[] Levels(string item) => LevelSprites("a01_" + item + "_");

    /// <summary>The kitchen's plate places: the place, its lock a little higher, the rim once it opens.</summary>
    private static readonly PlaceArt PlaceLook = new("a01_place", "a01_lock", "a01_place_rim", 54, LockLift: 0.03f);

    // ------------------------------------------------------------------ the kitchen

    protected override void BuildKitchen()
    {
        var k = Kitchen;
        var managerObject = Root.CreateChild("Arena01GameManager");
        // Must exist before the builders below run, since they write the objects they make
        // straight into its fields.
        Manager = managerObject.AddComponent<Arena01GameManager>();
        var m = Manager;
        FillPictures(m);

        Sprite(k, "Worktop", "a01_worktop", 0f, -0.1f, 52);

        var burners = k.CreateChild("AllfoodBurners");
        m.AllfoodBurners = burners;
        // The returned lists hold the pans' "Slot" children, which the egg and chicken dispensers
        // below take as the places to fill. That is why the pans come first.
        var omeletteSlots = BuildPans(m, burners, omelette: true);
        var chickenSlots = BuildPans(m, burners, omelette: false);
        BuildWarmers(m, k);

        // Egg and bun on the left, chicken and bread on the right (the chicken side opens on level 4).
        m.EggOnTableObj = Sprite(k, "EggShelf", "a01_shelf", -4.75f, BackY - 0.22f, 56, false);
        // Drawn at 58 so that it lies over its shelf at 56. The shelf is a separate object, so
        // switching one does not switch the other.
        var egg = Dispenser(k, "EggDispenser", -4.75f, BackY, omeletteSlots, 0.8f, "Chicken_Egg_PickUp", "EGGS", -0.42f);
        m.EggOnTable = R(egg);

        // Stores the plates in the manager and also returns the places, which become the bun
        // dispenser's slots.
        var bunPlaces = BuildPlaces(m, k, omelette: true);
        m.BunOntableObj = Sprite(k, "BunShelf", "a01_shelf", -4.75f, MidY - 0.22f, 56, false);
        var bun = Dispenser(k, "BunDispenser", -4.75f, MidY, bunPlaces, 0.75f, "plateSound", "BUNS", -0.4f);
        m.BunOnTable = R(bun);

        var breadPlaces = BuildPlaces(m, k, omelette: false);
        // One parent for the chicken and bread dispensers, so a single switch shows both. The
        // chicken pans and bread places are not under it and have to be switched on separately.
        var chickenSide = k.CreateChild("ChickenOnTableObj");
        chickenSide.SetActive(false);
        m.ChickenOnTableObj = chickenSide;
        m.ChickenOnTable = R(Dispenser(chickenSide, "ChickenDispenser", 4.75f, BackY, chickenSlots, 0.8f, "Chicken_Egg_PickUp", "CHICKEN", -0.42f));
        m.BreadOnTable = R(Dispenser(chickenSide, "BreadDispenser", 4.75f, MidY, breadPlaces, 0.75f, "plateSound", "BREAD", -0.4f));

        BuildToppings(m, k);
        BuildCorn(m, k);
        BuildCoconutWater(m, k);
        BuildBin(k);
        BuildAutomaticMachine(m, k);
        // Comes after the dispensers, pans, cups and machines, because BuildStep finds its targets
        // by name. A target that is not there yet would leave its step without an arrow.
        var handler = BuildTutorials(m, Root);
        // The first tutorial's dispensers: switched back on when it ends, and held back while the chicken one runs.
        handler.TurkeyCollider = egg.GetComponent<BoxCollider>();
        // The handler's field names do not match what they hold here: TurkeyCollider gets the egg
        // dispenser's box and BreadCollider the bun dispenser's.
        handler.BreadCollider = bun.GetComponent<BoxCollider>();
        BuildServingTemplates(m);

        // Joins the two plate arrays with the bun plates first: with three places a kind, indexes
        // 0 to 2 are bun plates and 3 to 5 are bread plates. Code that uses an index into
        // FoodOnTable relies on this order.
        var all = new List<SceneObject?>();
        all.AddRange(m.FoodOnTableOmelette);
        all.AddRange(m.FoodOnTableChicken);
        m.FoodOnTable = all.ToArray();
        // Gathers whatever can be served: the plate groups, the corn in the cups and the glasses.
        // Plates and corn are switched off by now, hence the true, which asks for inactive objects
        // too.
        foreach (var item in k.GetComponentsInChildren<OnTriggerOtherObjectArena01>(true))
        {
            m.ServingItemList.Add(item);
        }
        // Runs after the serving list is gathered, so a serving item added in there would not be
        // in ServingItemList.
        BuildDrinks(k);
    }

    /// <summary>The drinks' own set-up of the glasses and the machine, once they are placed.</summary>
    partial void BuildDrinks(SceneObject kitchen);

    /// <summary>A food dispenser: its picture (the upgrade pass sets it), a press that fills the first free slot, and its caption.</summary>
    private SceneObject Dispenser(SceneObject parent, string name, float x, float y, List<SceneObject?> slots, float h, string clip, string caption, float captionY)
    {
        // Made without a picture, so it shows nothing until a sprite is set on its renderer, which
        // the callers store in the manager for that purpose.
        var obj = Sprite(parent, name, null, x, y, 58);
        var (d, sound) = Dispenser<OnClickEnabledArena01>(obj, 0.95f, h, clip);
        // The order of this list is the order in which places are tried, and the builders add them
        // by rising number, so pan 1 or place 1 comes first.
        d.items = slots;
        d.audSorce = sound;
        Caption(obj, caption, 0f, captionY);
        return obj;
    }

    /// <summary>
    /// Levels puts "a01_" before the item and "_" after it, so Levels("bun_stock") asks for
    /// pictures whose names start with "a01_bun_stock_" and end in the level. An item name here
    /// must match the picture names exactly.
    /// </summary>
    private void FillPictures(Arena01GameManager m)
    {
        // The gauges are single pictures, a front and a back for each of the cook, ready and burn
        // phases. They do not change with the upgrade level.
        m.CookTimerFg = SpriteOf("a01_gauge_cook_fg");
        m.CookTimerBg = SpriteOf("a01_gauge_cook_bg");
        m.ReadyTimerFg = SpriteOf("a01_gauge_ready_fg");
        m.ReadyTimerBg = SpriteOf("a01_gauge_ready_bg");
        m.BurnTimerFg = SpriteOf("a01_gauge_burn_fg");
        m.BurnTimerBg = SpriteOf("a01_gauge_burn_bg");
        m.OmeletteUncooked = Levels("omelette_raw");
        m.OmeletteCoocked = Levels("omelette_cooked");
        m.OmeletteOverCoocked = Levels("omelette_burnt");
        m.ChickenUncooked = Levels("chicken_raw");
        m.ChickenCoocked = Levels("chicken_cooked");
        m.ChickenOverCoocked = Levels("chicken_burnt");
        m.OmeletteOnTableSprite = Levels("egg_stock");
        m.ChickenOnTableSprite = Levels("chicken_stock");
        m.BunOnTableSprite = Levels("bun_stock");
        m.BreadOntableSprite = Levels("bread_stock");
        m.LettucePlateOnTableSprite = Levels("lettuce_bowl");
        m.TomatoPlateOnTableSprite = Levels("tomato_bowl");
        m.ScallionPlateOnTableSprite = Levels("scallion_bowl");
        m.OmeletteServingSprite = Levels("omelette_roll");
        m.LettuceServingSpriteSprite = Levels("lettuce_leaf");
        m.TomatoServingSprite = Levels("tomato_slice");
        m.ScallionServingSprite = Levels("scallion_sprig");
        m.BunOnPlateSprite = Levels("bun_front");
        m.BunOnPlateBackSprite = Levels("bun_back");
        m.BreadOnPlateSprite = Levels("bread_slice");
        m.omelettePotSprite = Levels("pan_egg");
        m.chickenPotsprite = Levels("pan_chicken");
        m.WarmerSprites = Levels("warmer");
        m.JuiceCupSprite = Levels("glass");
        m.CornSprite = Levels("corn");
        m.CornMachinesSprite = Levels("corn_machine");
        m.CornMachineEggsSprite = Levels("corn_hopper");
        m.MachineEggSprite = Levels("egg_stock");
        m.MachineChickenSprite = Levels("chicken_stock");

        // The order bubble's parts show the same pictures as the kitchen's items.
        m.CustomerDrinkCups = Levels("glass_full");
        // These lines read fields filled higher up in this method, so they must stay below them;
        // moved up, they would copy unset values into the order bubble.
        m.CustomerOmelette = m.OmeletteServingSprite;
        m.CustomerChicken = m.ChickenCoocked;
        m.CustomerLettuce = m.LettuceServingSpriteSprite;
        m.CustomerTomato = m.TomatoServingSprite;
        // Front and back tomato use the same slices, unlike the bun, which has separate pictures
        // for its two halves.
        m.CustomerTomatoBack = m.TomatoServingSprite;
        m.CustomerScallion = m.ScallionServingSprite;
        m.CustomerBun = m.BunOnPlateSprite;
        m.CustomerBunBack = m.BunOnPlateBackSprite;
        m.CustomerBread = m.BreadOnPlateSprite;
        m.CustomerCorn = m.CornSprite;
    }

    // ------------------------------------------------------------------ pans and warmers

    private static float PanX(bool omelette, int i) => omelette ? -3.75f + 0.8f * i : 1.35f + 0.8f * i;

    /// <summary>The pans of one kind: holders "OmelettePot-n" / "ChickenPot-n" (the burn hint reads n), each with a slot whose item cooks.</summary>
    private List<SceneObject?> BuildPans(Arena01GameManager m, SceneObject burners, bool omelette)
    {
        // PanX places the omelette pans at -3.75, -2.95, -2.15 and -1.35 and the chicken pans at
        // 1.35, 2.15, 2.95 and 3.75. Pan 1 is the leftmost on both sides.
        var slots = new List<SceneObject?>();
        var holders = new SceneObject?[Pans];
        var pans = new SpriteRenderer?[Pans];
        for (var i = 0; i < Pans; i++)
        {
            // Numbered from 1, while the arrays count from 0. The tutorial looks up
            // "OmelettePot-1" and "ChickenPot-1" and also tests how the name begins, so a new name
            // must be changed there too.
            var holder = Sprite(burners, (omelette ? "OmelettePot-" : "ChickenPot-") + (i + 1).ToString(CultureInfo.InvariantCulture),
                null, PanX(omelette, i), BackY, 57, false);
            holders[i] = holder;
            pans[i] = R(holder);
            // The dispenser's list holds this slot, not the pan, so Availability sits here. The
            // 0.82 scale also shrinks what is inside: the item's height of 0.1 becomes 0.082 and
            // its 0.7 wide press box about 0.57.
            var slot = holder.CreateChild("Slot");
            slot.Transform.LocalScale = new Vector3(0.82f, 0.82f, 1f);
            slot.AddComponent<Availability>();
            var item = CookingItem(slot, omelette, onWarmer: false, 0.1f);
            // The pan starts empty. The slot itself stays on, and the pan around it starts off.
            item.SetActive(false);
            slots.Add(slot);
        }
        // The same loop serves both kinds; only here do the arrays go to the fields of their kind.
        // Index i is the same pan in both arrays and in the returned list.
        if (omelette)
        {
            m.omelettePotOnTableObj = holders;
            m.OmelettePot = pans;
        }
        else
        {
            m.chickenPotOnTableObj = holders;
            m.ChickenPot = pans;
        }
        return slots;
    }

    /// <summary>An omelette or chicken item with its gauge, steam, sparkle and smoke.</summary>
    private SceneObject CookingItem(SceneObject parent, bool omelette, bool onWarmer, float y)
    {
        // Used for the pans, the warmers and the automatic machine alike. The caller decides
        // whether the item starts switched off.
        var item = parent.CreateChild(omelette ? "Omelette" : "Chicken");
        item.Tag = omelette ? "Omelette" : "Chicken";
        item.Transform.LocalPosition = new Vector3(0f, y, 0f);
        // Starts with the raw picture of level 0, even on a warmer. Order 62 puts it above the pan
        // or warmer base at 57 and below the steam at 66, sparkle and smoke at 67 and gauge at 68
        // and 69.
        var renderer = item.AddComponent(new SpriteRenderer { Sprite = SpriteOf(omelette ? "a01_omelette_raw_0" : "a01_chicken_raw_0"), SortingOrder = 62 });
        Sfx(item, null);
        var c = Press<OmeletteChickenArena01script>(item, 0.7f, 0.55f);
        c.myRenderer = renderer;
        c.Omelette_Bool = omelette;
        c.isOnwarmer = onWarmer;
        // The kind and the place are stored several times over, in the two flags, in myItemType
        // and in myPlacement. They must agree, so they are all derived from the same two
        // arguments.
        c.myItemType = onWarmer ? findItemType.IsOnWarmer : findItemType.IsOnPan;
        // The last case catches the one pair left, chicken on a warmer. For example, omelette true
        // and onWarmer false gives OmeletteOnPan.
        c.myPlacement = (omelette, onWarmer) switch
        {
            (true, false) => OmeletteChickenArena01script.PlaceCookingItems.OmeletteOnPan,
            (true, true) => OmeletteChickenArena01script.PlaceCookingItems.OmeletteOnWarmer,
            (false, false) => OmeletteChickenArena01script.PlaceCookingItems.ChickenOnPan,
            _ => OmeletteChickenArena01script.PlaceCookingItems.ChickenOnWarmer,
        };
        c.cookedItemColorChange = 1.5f;
        c.CookingSteam = Sprite(item, "CookingSteam", "a01_steam", 0f, 0.32f, 66, true);
        // Starts on for a pan item and off for a warmer item, while the steam starts on for both
        // and the burn smoke off for both.
        c.CookingSparkle = Sprite(item, "CookingSparkle", "a01_sparkle", 0.22f, 0.12f, 67, !onWarmer);
        c.CookingBurnSmoke = Sprite(item, "CookingBurnSmoke", "a01_smoke", 0f, 0.3f, 67, false);
        // Items on a warmer get no gauge, so their Timer, TimerBg and TimerFg are not set here and
        // code that handles both sorts must allow for that.
        if (!onWarmer)
        {
            var timer = item.CreateChild("Timer");
            timer.Transform.LocalPosition = new Vector3(0.3f, -0.2f, 0f);
            c.Timer = timer;
            // Matches the scale the gauge is built with. If the gauge is ever built at another
            // size, this has to change with it.
            c.timerDefScale = Vector3.One;
            c.TimerBg = R(Sprite(timer, "TimerBg", "a01_gauge_cook_bg", 0f, 0f, 68));
            c.TimerFg = R(Sprite(timer, "TimerFg", "a01_gauge_cook_fg", 0f, 0f, 69));
        }
        return item;
    }

    private void BuildWarmers(Arena01GameManager m, SceneObject k)
    {
        var warmers = new SceneObject?[WarmerCount];
        var looks = new SpriteRenderer?[WarmerCount];
        for (var i = 0; i < WarmerCount; i++)
        {
            var w = k.CreateChild("Warmer-" + (i + 1).ToString(CultureInfo.InvariantCulture));
            w.Transform.LocalPosition = new Vector3(-0.72f + 0.48f * i, BackY + 0.05f, 0f);
            w.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            w.AddComponent(new BoxCollider { Size = new Vector3(0.75f, 0.85f, 0f) });
            // A warmer holds one item of each kind, both off, so that whichever food arrives can
            // be shown by switching on its item.
            CookingItem(w, omelette: true, onWarmer: true, 0.08f).SetActive(false);
            CookingItem(w, omelette: false, onWarmer: true, 0.08f).SetActive(false);
            var look = Sprite(w, "WarmerBase", "a01_warmer_0", 0f, -0.05f, 57);
            // Makes up for the warmer's own 0.6 scale: 0.6 times 1.6 is 0.96, so the base is drawn
            // at nearly full size while the food on it stays small.
            look.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
            looks[i] = R(look);
            w.AddComponent<Arena01FoodWarmers>();
            // Switched off with its contents. Index 0 of both arrays is "Warmer-1", the name that
            // a tutorial step points at.
            w.SetActive(false);
            warmers[i] = w;
        }
        m.foodWarmerPot = warmers;
        m.Warmers = looks;
    }

    // ------------------------------------------------------------------ plates

    private static float PlaceX(bool bun, int i) => bun ? -3.6f + 0.95f * i : 1.7f + 0.95f * i;

    /// <summary>The plate places of one kind, each the slot of its plate group.</summary>
    private List<SceneObject?> BuildPlaces(Arena01GameManager m, SceneObject k, bool omelette)
    {
        // The arrays and lists below each gain one entry per place in loop order, so index i means
        // the same place in those that are used. The lists of the other kind stay empty and are
        // not handed over.
        var slots = new List<SceneObject?>();
        var places = new SceneObject?[Places];
        var locks = new SceneObject?[Places];
        var unlocked = new SceneObject?[Places];
        var groups = new SceneObject?[Places];
        var main = new List<SpriteRenderer?>();
        var top = new List<SpriteRenderer?>();
        var bunFront = new List<SpriteRenderer?>();
        var bunBack = new List<SpriteRenderer?>();
        var breads = new List<SpriteRenderer?>();
        // Goes into the object names: the first bread plate becomes "FoodGroupBread-1".
        var kind = omelette ? "Bun" : "Bread";
        for (var i = 0; i < Places; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var (place, lockObj, rim) = LockedPlace(k, kind, i, PlaceX(omelette, i), MidY - 0.08f, PlaceLook);
            places[i] = place;
            locks[i] = lockObj;
            unlocked[i] = rim;

            // The plate is a child of the place and is switched on and off apart from it, so a
            // place can stand empty with its lock or rim still in view.
            var group = place.CreateChild("FoodGroup" + kind + "-" + n);
            group.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
            group.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a01_plate"), SortingOrder = 60 });
            Sfx(group, "PlatePick");
            group.AddComponent<TapGesture>();
            Punch(group);
            var plate = Press<OnTriggerOtherObjectArena01>(group, 0.9f, 0.6f);
            // The two flags are opposites, and they tell the shared plate script which food
            // belongs on this plate.
            plate.OmeletteBool = omelette;
            plate.ChickenBool = !omelette;
            // The condition is passed as a function, so it is read from the plate whenever the
            // mark checks it, not once now. It holds while the plate has no main food, such as a
            // bun with no omelette.
            UnfinishedMark(group, () => plate.myMainFood == OnTriggerOtherObjectArena01.mainFoodInGroup.none);
            if (omelette)
            {
                // A bun split open: the back half behind, the filling, the front lip over the filling's foot.
                main.Add(R(Sprite(group, "Omelette", "a01_omelette_roll_0", 0f, 0.2f, 63, false)));
                // From back to front the bun plate is drawn as bun back 61, lettuce 62, omelette
                // 63, tomato 64, bun front 66 and shine 67, so the lettuce shows from behind the
                // omelette.
                top.Add(R(Sprite(group, "Lettuce", "a01_lettuce_leaf_0", 0f, 0.3f, 62, false)));
                // The two slices are not stored in the manager, unlike the lettuce; they can be
                // reached through the plate by their names.
                Sprite(group, "TomatoA", "a01_tomato_slice_0", -0.15f, 0.33f, 64, false);
                Sprite(group, "TomatoB", "a01_tomato_slice_0", 0.15f, 0.33f, 64, false);
                bunBack.Add(R(Sprite(group, "BunBack", "a01_bun_back_0", 0f, 0.12f, 61)));
                bunFront.Add(R(Sprite(group, "BunFront", "a01_bun_front_0", 0f, 0.02f, 66)));
                Sprite(group, "Shine", "a01_plate_shine", 0.28f, -0.1f, 67);
            }
            else
            {
                var piece = Sprite(group, "Chicken", "a01_chicken_cooked_0", 0f, 0.16f, 63, false);
                piece.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
                main.Add(R(piece));
                // At 64 the scallion lies on top of the chicken at 63, where the lettuce of the
                // bun plate lies behind its filling. The first sprig goes to the manager, the two
                // extra ones do not.
                top.Add(R(Sprite(group, "Scallion", "a01_scallion_sprig_0", 0f, 0.3f, 64, false)));
                Sprite(group, "ScallionExtra1", "a01_scallion_sprig_0", -0.2f, 0.24f, 64, false);
                Sprite(group, "ScallionExtra2", "a01_scallion_sprig_0", 0.2f, 0.24f, 64, false);
                breads.Add(R(Sprite(group, "Bread", "a01_bread_slice_0", 0f, 0.08f, 61)));
                Sprite(group, "Shine", "a01_plate_shine", 0.28f, -0.1f, 67);
            }
            group.SetActive(false);
            groups[i] = group;
            // The slot is the place, not the plate on it, because the plate is switched off while
            // the place is free.
            slots.Add(place);
        }
        // Here main and top get their meaning: omelette and lettuce for the bun plates, chicken
        // and scallion for the bread plates.
        if (omelette)
        {
            m.BunTabletop = places;
            m.OmelettePlacesObjectLock = locks;
            m.OmelettePlacesUnlockedObject = unlocked;
            m.FoodOnTableOmelette = groups;
            m.OmeletteOnPlate = main.ToArray();
            m._LettuceOnPlate = top.ToArray();
            m.BunOnPlate = bunFront.ToArray();
            m.BunOnPlateBack = bunBack.ToArray();
        }
        else
        {
            m.BreadTableTop = places;
            m.ChickenPlacesObjectLock = locks;
            m.ChickenPlacesUnlockedObj = unlocked;
            m.FoodOnTableChicken = groups;
            m.ChickenOnPlate = main.ToArray();
            m._ScallionOnPlate = top.ToArray();
            m.BreadOnPlate = breads.ToArray();
        }
        return slots;
    }

    // ------------------------------------------------------------------ toppings

    private void BuildToppings(Arena01GameManager m, SceneObject k)
    {
        (SceneObject Obj, SpriteRenderer Bowl, SpriteRenderer Serving) Topping(string name, string tag, float x, string sprite, string label,
            ExtraFoodItemsArena01.ItemType type)
        {
            // The sprite argument is a name stem: "a01_lettuce" gives "a01_lettuce_bowl_0", the
            // level 0 picture of the same set that FillPictures loads with Levels("lettuce_bowl").
            var holder = Sprite(k, name, sprite + "_bowl_0", x, FrontY, 58, false);
            Punch(holder);
            // The tag doubles as the object's name. This child has no picture yet and takes the
            // presses, so the bowl beneath it is only the holder.
            var serving = Sprite(holder, tag, null, 0f, 0.08f, 59);
            serving.Tag = tag;
            var extra = Press<ExtraFoodItemsArena01>(serving, 0.85f, 0.6f);
            extra.myItemType = type;
            Caption(holder, label, 0f, -0.32f);
            return (holder, R(holder), R(serving));
        }
        // Lettuce and tomato stand on the bun side and scallion on the bread side, next to the
        // plates they go on. The tutorial finds the bowls by these names.
        var lettuce = Topping("LettuceDispenser", ExtraFoodItemsArena01.LettuceTag, -3.85f, "a01_lettuce", "LETTUCE", ExtraFoodItemsArena01.ItemType.Lettuce);
        m.lettuceObj = lettuce.Obj;
        m.LettuceOnTable = lettuce.Bowl;
        m.Lettuce = lettuce.Serving;
        var tomato = Topping("TomatoDispenser", ExtraFoodItemsArena01.TomatoTag, -2.75f, "a01_tomato", "TOMATO", ExtraFoodItemsArena01.ItemType.Tomato);
        m.tomatoOnTableObj = tomato.Obj;
        m.TomatoOnTable = tomato.Bowl;
        m.Tomato = tomato.Serving;
        var scallion = Topping("ScallionDispenser", ExtraFoodItemsArena01.ScallionTag, 2.65f, "a01_scallion", "SCALLION", ExtraFoodItemsArena01.ItemType.Scallion);
        m.ScallionOntableObj = scallion.Obj;
        m.ScallionOnTable = scallion.Bowl;
        m.Scallion = scallion.Serving;
    }

    // ------------------------------------------------------------------ corn

    private void BuildCorn(Arena01GameManager m, SceneObject k)
    {
        // The spelling "CornDispencer" is also used by the tutorial steps, so both must change
        // together or the steps lose their arrow.
        var machine = Sprite(k, "CornDispencer", "a01_corn_machine_0", 5.75f, BackY - 0.05f, 57, false);
        m.CornDispencer = machine;
        m.CornMachineRenderer = R(machine);
        // This dispenser gets its slots at the end of the method, because its cups are built
        // further down.
        var (dispenser, sound) = Dispenser<OnClickEnabledArena01>(machine, 1f, 1.1f, "cooking_Corn");
        dispenser.audSorce = sound;
        var look = machine.AddComponent<CornMachineArena01>();
        // The full and empty pictures lie on the same spot at the same order, so one should be on
        // at a time. The machine starts empty.
        look.WithCorn = Sprite(machine, "WithCorn", "a01_corn_machine_full", 0f, 0.18f, 58, false);
        look.WithoutCorn = Sprite(machine, "WithoutCorn", "a01_corn_machine_empty", 0f, 0.18f, 58, true);
        m.CornMachineEggsRenderer = [R(Sprite(machine, "Hopper", "a01_corn_hopper_0", 0f, 0.42f, 59))];
        dispenser.cornMachine = look;
        // The small corn pictures inside the machine, at -0.22, 0 and 0.22 from its middle. They
        // are separate from the corn in the cups.
        var images = new SpriteRenderer?[3];
        var animators = new Animator?[3];
        for (var i = 0; i < 3; i++)
        {
            var img = Sprite(machine, "CornImage-" + (i + 1).ToString(CultureInfo.InvariantCulture), "a01_corn_0", -0.22f + 0.22f * i, 0.18f, 60, false);
            img.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            images[i] = R(img);
            animators[i] = img.AddComponent<Animator>();
        }
        dispenser.animateCornSprite = images;
        dispenser.cornAnimator = animators;
        // The breakdown pictures start off and stack over the machine and its corn: blast 70,
        // mechanic 71, repair button 72.
        dispenser.machineBlast = Sprite(machine, "MachineBlast", "a01_blast", 0f, 0.25f, 70, false);
        var mole = Sprite(machine, "Mole", "a01_mechanic", -0.55f, -0.05f, 71, false);
        dispenser.MoleObj = mole;
        dispenser.MoleAnim = mole.AddComponent<Animator>();
        var repair = Sprite(machine, "RepairButton", "a01_repair_button", 0f, -0.62f, 72, false);
        Press<MachineRepairArena01>(repair, 0.8f, 0.5f);
        dispenser.RepairButton = repair;

        m.CornDispencerTunnel = Sprite(k, "CornDispencerTunnel", "a01_corn_tunnel", 5.75f, MidY - 0.05f, 56, false);
        var cups = new SceneObject?[CornCups];
        var corns = new SpriteRenderer?[CornCups];
        var slots = new List<SceneObject?>();
        for (var i = 0; i < CornCups; i++)
        {
            var cup = Sprite(k, "CornCup-" + (i + 1).ToString(CultureInfo.InvariantCulture), "a01_corn_cup", 4.65f + 0.56f * i, FrontY, 57, false);
            // Availability is on the cup, since the cup is the slot the dispenser fills. The press
            // and the serving script are on the corn inside, which starts off.
            cup.AddComponent<Availability>();
            var corn = Sprite(cup, "Corn", "a01_corn_0", 0f, 0.12f, 60, false);
            corn.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            var serve = Press<OnTriggerOtherObjectArena01>(corn, 0.5f, 0.7f);
            serve.CornBool = true;
            serve.myType = Orders01.CORN;
            Sfx(corn, "foodPickandDrop");
            cups[i] = cup;
            corns[i] = R(corn);
            slots.Add(cup);
        }
        m.CornObject = cups;
        m.CornFood = corns;
        dispenser.items = slots;
        // Points at the renderer of the corn in the first cup, so the cups have to be built before
        // this line.
        dispenser.targetCornSprite = corns[0];
    }

    // ------------------------------------------------------------------ drinks, bin, machine, tutorials

    private void BuildCoconutWater(Arena01GameManager m, SceneObject k)
    {
        // One picture object for each level, all on the same spot, with index 0 switched on.
        // Showing another level means switching the current one off as well, or the two overlap.
        var machines = new SceneObject?[4];
        var drinks = k.CreateChild("DrinkMachine");
        drinks.Transform.LocalPosition = new Vector3(-5.75f, BackY - 0.02f, 0f);
        // Both glasses share this one script, so it is made before them.
        var script = drinks.AddComponent<JuiceMachineArena01Script>();
        script.WaterCupBlank = Levels("glass");
        script.waterCupFill = Levels("glass_full");
        m.drinkScript = script;
        for (var i = 0; i < 4; i++)
        {
            machines[i] = Sprite(drinks, "JuiceMachine-" + i.ToString(CultureInfo.InvariantCulture), "a01_coconut_machine_" + i.ToString(CultureInfo.InvariantCulture), 0f, 0f, 57, i == 0);
        }
        m.JuiceMachine = machines;
        var cups = new List<SpriteRenderer?>();
        for (var i = 0; i < 2; i++)
        {
            var x = -6.0f + 0.6f * i;
            var glass = Sprite(k, "CoconutGlass-" + (i + 1).ToString(CultureInfo.InvariantCulture), "a01_glass_0", x, MidY, 60);
            cups.Add(R(glass));
            Sfx(glass, "foodPickandDrop");
            var serve = Press<OnTriggerOtherObjectArena01>(glass, 0.5f, 0.7f);
            serve.JuiceBool = true;
            serve.myType = Orders01.COCONUT_WATER;
            // A glass starts empty and must not be served yet, so moving is off at first; the
            // plates and the corn leave this at the script's default.
            serve.CanMove = false;
            var g = glass.AddComponent<GlassScriptArena01>();
            g.drinkScript = script;
            g.GlassShadow = Sprite(glass, "GlassShadow", "a01_glass_shadow", 0f, -0.33f, 58);
            var juice = Sprite(glass, "Juice", "a01_juice", 0.02f, 0.2f, 61, false);
            g.JuiceAnim = juice.Transform;
            g.JuiceYPosList = [1f, 1f, 1f, 1f];
            // The first glass, the one the drink tutorial points at, has two extra roles. Its
            // spare blank cup stands at the same spot at 59, behind the glass at 60, and starts
            // off.
            if (i == 0)
            {
                m.glassForceFill = g;
                m.cupBlank1 = Sprite(k, "CupBlank1", "a01_glass_0", x, MidY, 59, false);
            }
        }
        m.JuiceCup = cups.ToArray();
    }

    private void BuildBin(SceneObject k)
    {
        var bin = Sprite(k, "Dustbin", "a01_bin", 0f, MidY - 0.1f, 57);
        Sfx(bin, "dustbin");
        // One animator serves two scripts: DustBinArena01 and the picture switch below both hold
        // it, so a change of its state reaches both.
        var animator = bin.AddComponent<Animator>();
        var d = bin.AddComponent<DustBinArena01>();
        d.anim = animator;
        d.audSource = bin.GetComponent<AudioSource>();
        var lid = Sprite(bin, "LidOpen", "a01_bin_open", 0f, 0.3f, 58, false);
        var closed = Sprite(bin, "LidClosed", "a01_bin_lid", 0f, 0.28f, 58, true);
        // Shows the open lid while the animator's "eat" is true and the closed lid while it is
        // false. The two pictures start in the state for false.
        var show = bin.AddComponent<AnimatorBoolPicture>();
        show.animator = animator;
        show.parameter = "eat";
        show.whenTrue = lid;
        show.whenFalse = closed;
    }

    private void BuildAutomaticMachine(Arena01GameManager m, SceneObject k)
    {
        var machine = Sprite(k, "AutomaticMachine", "a01_auto_machine", -1.2f, BackY + 0.05f, 57, false);
        machine.AddComponent<AutomaticMachineScript>();
        m.AutomaticMachine = machine;
        m.MachineOmelette = R(Sprite(machine, "MachineOmelette", "a01_egg_stock_0", -1.3f, 0.1f, 58));
        m.MachineChicken = R(Sprite(machine, "MachineChicken", "a01_chicken_stock_0", 1.3f, 0.1f, 58));
        // The holder names "OmeletteOut" and "ChickenOut" are what BuildStep looks up for its
        // second arrow, and the stock pictures stand outside them at -1.3 and 1.3.
        foreach (var (omelette, x) in new[] { (true, -0.55f), (false, 0.55f) })
        {
            var holder = machine.CreateChild(omelette ? "OmeletteOut" : "ChickenOut");
            holder.Transform.LocalPosition = new Vector3(x, -0.05f, 0f);
            // Built as a pan item, so it gets a gauge, which is then hidden. It is not switched
            // off itself; the machine around it starts off and hides it.
            var item = CookingItem(holder, omelette, onWarmer: false, 0f);
            item.GetComponent<OmeletteChickenArena01script>()!.IsAutomaticMachineEnable = true;
            item.GetComponent<OmeletteChickenArena01script>()!.Timer?.SetActive(false);
        }
        Caption(machine, "AUTO CHEF", 0f, -0.5f, 0.18f);
    }

    private Arena01TutorialHandler BuildTutorials(Arena01GameManager m, SceneObject root)
    {
        var holder = root.CreateChild("Tutorials");
        holder.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        // A step's number is its child index, which BuildTutorialSteps uses to find it. Numbers
        // without content, such as 6 and 22, still get an object so that later steps keep their
        // index. Nothing else may be added to this holder ahead of them.
        for (var i = 0; i < TutorialSteps; i++)
        {
            var step = Sprite(holder, "Step-" + i.ToString(CultureInfo.InvariantCulture), "a01_tutorial_panel", 0f, 0f, 95, false);
            // The burnt-food step has no single target. Instead it gets one mask for each pan in
            // two groups, "Mask_1" to "Mask_4", so that those over burnt pans can be switched on.
            // The count follows Pans.
            if (i == 21)
            {
                foreach (var group in new[] { "HotdogMask", "TurkeyMask" })
                {
                    var g = step.CreateChild(group);
                    for (var p = 1; p <= Pans; p++)
                    {
                        var mask = g.CreateChild("Mask_" + p.ToString(CultureInfo.InvariantCulture));
                        mask.SetActive(false);
                    }
                }
            }
        }
        m.tutObjects = holder;
        // Kept under the root and not among the steps, so it does not take up a step number.
        m.CandyBoosterTut = Sprite(root, "CandyBoosterTut", "a01_tutorial_arrow", 5.6f, -1.2f, 96, false);
        var tutorial = root.CreateChild("Arena01TutorialHandler");
        var handler = tutorial.AddComponent<Arena01TutorialHandler>();
        var blocker = tutorial.CreateChild("TutorialBlocker");
        blocker.AddComponent(new BoxCollider { Size = new Vector3(30f, 20f, 0f) });
        // Has no picture, just a sorting order one below the steps' 95, so the blocker ranks under
        // the steps and over the kitchen's items.
        blocker.AddComponent(new SpriteRenderer { SortingOrder = 94 });
        blocker.SetActive(false);
        handler.TutorialBlocker = blocker;
        // Comes after the loop, as it fills the step objects made there and replaces their panel
        // picture.
        BuildTutorialSteps(holder);
        return handler;
    }

    /// <summary>The tutorial steps' own content (texts, arrows, OK buttons) on the step objects.</summary>
    partial void BuildTutorialSteps(SceneObject tutObjects);

    // ------------------------------------------------------------------ serving copies

    private void BuildServingTemplates(Arena01GameManager m)
    {
        // The template takes a function that builds the copy on the root it is given. The field
        // names differ from the food: sausage holds the omelette and sauce the lettuce.
        m.HotDogServingObj = new Template("HotDogServing", root =>
        {
            // The orders are those of the kitchen's plate plus 20: plate 60 becomes 80, omelette
            // 63 becomes 83, bun front 66 becomes 86. A copy thus keeps the same layering and
            // passes over the kitchen while staying under the tutorial. Change both together.
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a01_plate"), SortingOrder = 80 });
            var s = root.AddComponent<HotDogServingPlate>();
            var omelette = Sprite(root, "Omelette", "a01_omelette_roll_0", 0f, 0.2f, 83, false);
            var lettuce = Sprite(root, "Lettuce", "a01_lettuce_leaf_0", 0f, 0.3f, 82, false);
            Sprite(root, "TomatoA", "a01_tomato_slice_0", -0.15f, 0.33f, 84, false);
            Sprite(root, "TomatoB", "a01_tomato_slice_0", 0.15f, 0.33f, 84, false);
            s.sausage = R(omelette);
            s.sauce = R(lettuce);
            s.bunBack = R(Sprite(root, "BunBack", "a01_bun_back_0", 0f, 0.12f, 81));
            s.bunFront = R(Sprite(root, "BunFront", "a01_bun_front_0", 0f, 0.02f, 86));
        });
        m.TurkeyServingObj = new Template("TurkeyServing", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a01_plate"), SortingOrder = 80 });
            // Here turkey holds the chicken and thymeLeaves the scallion. Positions and the 0.8
            // scale repeat those in BuildPlaces, so the food does not jump when the copy takes the
            // plate's place.
            var s = root.AddComponent<TurkeyServingPlate>();
            var piece = Sprite(root, "Chicken", "a01_chicken_cooked_0", 0f, 0.16f, 83, false);
            piece.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            s.turkey = R(piece);
            s.thymeLeaves = R(Sprite(root, "Scallion", "a01_scallion_sprig_0", 0f, 0.3f, 84, false));
            // The children named "Tomato" and "Cheese" show scallion sprigs; on the kitchen's
            // plate the same two are "ScallionExtra1" and "ScallionExtra2".
            Sprite(root, "Tomato", "a01_scallion_sprig_0", -0.2f, 0.24f, 84, false);
            Sprite(root, "Cheese", "a01_scallion_sprig_0", 0.2f, 0.24f, 84, false);
            s.bread = R(Sprite(root, "Bread", "a01_bread_slice_0", 0f, 0.08f, 81));
        });
        m.JuiceServingObj = new Template("JuiceServing", root =>
        {
            // Starts with the full glass of level 0. The script keeps the renderer as cup, so the
            // picture can be changed to match the glass that was served.
            var r = root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a01_glass_full_0"), SortingOrder = 80 });
            root.AddComponent<JuiceServingCup>().cup = r;
        });
    }
}
