/*
 * Builds the objects of the seafood kitchen and wires them into Arena02GameManager, which holds
 * the pictures, stations and plates by kind and number. Build creates the builder and starts the
 * base class's scene building, and BuildKitchen puts in this arena's part. Crab and fish share the
 * same build methods, with a flag choosing names, positions and the manager fields filled. Pans
 * and plates come first, because the dispensers are given their lists of slots, and the tutorials
 * come last, because they look the stations up by name. Object names are therefore part of the
 * wiring, not mere labels.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using Orders02 = Plateful.Game.Kitchen.LevelHandler.Orders02;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// The seafood kitchen "Arena02": crab and fish pans with their boxes, the warmers, crab plates from the curry pot
/// and fish plates from the rice pot, the celery, sauce and lemon trays, the coconut machine and glasses, the
/// ice-cream machine and its cups, the bin, the automatic grill (hidden unless bought) and the tutorials, all under
/// the shared arena scene. Crab is on the left, fish in the middle, desserts and drinks on the right.
/// </summary>
public sealed partial class Arena02Scene : ArenaSceneBuilder
{
    public const string Name = "Arena02";

    /// <summary>
    /// The spacing is laid out for this count. Crab pans stand at -4.6, -3.8 and -3.0 and fish pans
    /// at -2.0, -1.2 and -0.4, so a fourth crab pan would land at -2.2, almost on the first fish
    /// pan. The burn hint uses the same count for its masks.
    /// </summary>
    public const int Pots = 3;
    public const int WarmerCount = 4;
    /// <summary>
    /// Holds for crab and for fish plates alike. Crab places stand at -4.65, -3.73 and -2.81 and
    /// fish starts at -1.75, so a fourth crab place, at -1.89, would overlap the first fish place.
    /// </summary>
    public const int Places = 3;
    public const int IceCreamCups = 3;
    public const int Glasses = 2;

    // Rows of the kitchen, in the kitchen's local space.
    private const float BackY = 0.78f;
    private const float MidY = -0.22f;
    // The crab and fish boxes stand a little above the middle row, so that their captions clear the pots below them.
    private const float BoxY = MidY + 0.08f;
    // The front row sits high enough for its captions to clear the screen's bottom edge.
    private const float FrontY = -0.94f;

    /// <summary>
    /// Drawing order of a cooking item. Its effects and gauge count up from here: steam 66, sparkle
    /// and smoke 67, gauge back 68, gauge front 69. Raising it lifts them all together.
    /// </summary>
    private const int ItemOrder = 62;

    public Arena02Scene(Scene scene) : base(scene)
    {
    }

    /// <summary>
    /// Null until BuildKitchen has created the manager, despite the non-nullable type; read it only
    /// after that.
    /// </summary>
    public Arena02GameManager Manager { get; private set; } = null!;

    public override (Vector2 Anchor, Vector2 First, Vector2 Step) BoosterButtonsPlace =>
        (new Vector2(0f, 0.5f), new Vector2(58f, 235f), new Vector2(0f, -95f));

    public override Vector3? ExtraFoodTrayPosition => new Vector3(2.88f, 2.62f, 0f);

    /// <summary>
    /// The builder is not returned: what lives on is the scene and the components wired into it.
    /// </summary>
    public static void Build(Scene scene)
    {
        var builder = new Arena02Scene(scene);
        builder.BuildKitchenScene(Arena02Definition.Definition);
    }

    /// <summary>The four upgrade-level pictures of a seafood item ("a02_{item}_{level}").</summary>
    public Sprite?[] Levels(string item) => LevelSprites("a02_" + item + "_");

    private static readonly PlaceArt PlaceLook = new("a02_place", "a02_lock", "a02_place_rim", 54, LockLift: 0.03f);

    /// <summary>
    /// Turns a zero-based loop index into the one-based number used in object names, so N(0) is "1"
    /// and the first crab pan is "LobsterPot-1". The tutorial tables and the burn hint rely on
    /// these names. The invariant culture keeps the digits the same under every language setting.
    /// </summary>
    private static string N(int i) => (i + 1).ToString(CultureInfo.InvariantCulture);

    protected override void BuildKitchen()
    {
        // The order of the calls below matters. The manager is made first because the other steps
        // fill its fields, the pan and plate lists must exist before the dispensers that take
        // them, and the lookups by name in BuildTutorials need the finished stations.
        var k = Kitchen;
        Manager = Root.CreateChild("Arena02GameManager").AddComponent<Arena02GameManager>();
        var m = Manager;
        FillPictures(m);
        Sprite(k, "Worktop", "a02_worktop", 0f, -0.1f, 52);

        var cooking = k.CreateChild("CookingArea");
        m.CookingArea = cooking;
        var crabPans = BuildPots(m, cooking, crab: true);
        var fishPans = BuildPots(m, cooking, crab: false);
        BuildWarmers(m, k);

        var crabPlates = BuildPlaces(m, k, crab: true);
        var fishPlates = BuildPlaces(m, k, crab: false);

        // Boxes and pots under the counter: crab and curry on the left, fish and rice from level 4.
        m.FishBelowTableEmptyObject = Sprite(k, "FishBoxEmpty", "a02_box_empty", 1.2f, BoxY, 57);
        var crabBox = Dispenser(k, "CrabBox", -5.75f, BoxY, crabPans, "CRAB", SeafoodTutorialAction.MainDispensed, "a02_crab_box_0");
        m.CrabBelowTableObject = crabBox;
        m.LobsterOnTable = R(crabBox);
        var fishBox = Dispenser(k, "FishBox", 1.2f, BoxY, fishPans, "FISH", SeafoodTutorialAction.MainDispensed, "a02_fish_box_0");
        // Fish box and rice pot start hidden, while the crab box and curry pot are usable from the
        // start. They are still fully wired here, so showing them later needs no further setup.
        fishBox.SetActive(false);
        m.FishBelowTableObject = fishBox;
        m.ShrimpsOnTable = R(fishBox);
        var curry = Dispenser(k, "CurryPot", -5.75f, FrontY, crabPlates, "CURRY", SeafoodTutorialAction.PlateDispensed, "a02_curry_pot_0");
        m.CurryUnderTable = R(curry);
        var rice = Dispenser(k, "RicePot", 1.2f, FrontY, fishPlates, "RICE", SeafoodTutorialAction.PlateDispensed, "a02_rice_pot");
        rice.SetActive(false);
        m.RiceBelowTableObject = rice;

        BuildTrays(m, k);
        BuildDrinks(m, k);
        BuildIceCream(m, k);
        BuildBin(k);
        BuildAutomaticMachine(m, k);
        BuildServingTemplates(m);

        // Joins both kinds of plate into one array, crab first: with three places each, indexes 0
        // to 2 are crab and 3 to 5 fish. Both BuildPlaces calls must have filled their arrays
        // before this.
        var all = new List<SceneObject?>();
        all.AddRange(m.FoodOnTableLobster);
        all.AddRange(m.FoodOnTableShrimps);
        m.FoodOnTable = all.ToArray();

        var tutorial = BuildTutorials(m, Root);
        // The handler gets the colliders of the four dispensers themselves, so it can control a
        // station's presses without hiding the station.
        tutorial.crabCollider = crabBox.GetComponent<BoxCollider>();
        tutorial.curryCollider = curry.GetComponent<BoxCollider>();
        tutorial.fishCollider = fishBox.GetComponent<BoxCollider>();
        tutorial.riceCollider = rice.GetComponent<BoxCollider>();
    }

    /// <summary>A dispenser: its picture, a press that fills the first free slot of its list, and its caption.</summary>
    private SceneObject Dispenser(SceneObject parent, string name, float x, float y, List<SceneObject?> slots, string caption,
        SeafoodTutorialAction action, string sprite)
    {
        var obj = Sprite(parent, name, sprite, x, y, 58);
        var (d, sound) = Dispenser<OnClickEnabled>(obj, 0.95f, 0.75f, action == SeafoodTutorialAction.PlateDispensed ? "plateSound" : "Chicken_Egg_PickUp");
        // The dispenser holds the very list BuildPots or BuildPlaces returned. Its entries are the
        // pan holders or plate places, not the food inside them.
        d.items = slots;
        d.audSorce = sound;
        d.tutorialAction = action;
        // The side is read from the object's name, so a crab dispenser under a new name would
        // count as a fish one unless this test is changed with it. The sound, by contrast, follows
        // the action: the pots that give plates use the plate sound, the boxes the pick-up sound.
        d.crabSide = name is "CrabBox" or "CurryPot";
        Caption(obj, caption, 0f, -0.4f);
        return obj;
    }

    /// <summary>
    /// Fills the manager's picture tables, mostly through Levels, where the index is the upgrade
    /// level: "crab_raw" at level 2 is "a02_crab_raw_2". It runs before any station is built. The
    /// orders' icons are set at the end, apart from the kitchen's own pictures.
    /// </summary>
    private void FillPictures(Arena02GameManager m)
    {
        m.CookTimerFg = SpriteOf("a01_gauge_cook_fg");
        m.CookTimerBg = SpriteOf("a01_gauge_cook_bg");
        m.ReadyTimerFg = SpriteOf("a01_gauge_ready_fg");
        m.ReadyTimerBg = SpriteOf("a01_gauge_ready_bg");
        m.BurnTimerFg = SpriteOf("a01_gauge_burn_fg");
        m.BurnTimerBg = SpriteOf("a01_gauge_burn_bg");
        m.LobsterUncooked = Levels("crab_raw");
        m.LobsterCoocked = Levels("crab_cooked");
        m.LobsterOverCoocked = Levels("crab_burnt");
        m.ShrimpsUncooked = Levels("fish_raw");
        m.ShrimpsCoocked = Levels("fish_cooked");
        m.ShrimpsOverCoocked = Levels("fish_burnt");
        // Here and wherever one field is set from another, both share a single array: the crab on
        // a plate uses the same pictures as the cooked crab in the pan. Replacing an entry through
        // one field changes the other too, so give a field its own Levels call if its pictures are
        // to differ.
        m.LobsterCoockedOnPlate = m.LobsterCoocked;
        m.ShrimpsCoockedOnPlate = m.ShrimpsCoocked;
        m.AutoLobsterSprite = m.LobsterUncooked;
        m.AutoShrimpSprite = m.ShrimpsUncooked;
        m.LobsterOnTableSprite = Levels("crab_box");
        m.ShrimpsOnTableSprite = Levels("fish_box");
        m.CeleryPlateOnTableSprite = Levels("celery_tray");
        m.SucePlateOnTableSprite = Levels("sauce_tray");
        m.LemonPlateOnTableSpriteSprite = Levels("lemon_tray");
        m.CeleryServingSprite = Levels("celery");
        m.SauceServingSprite = Levels("sauce");
        m.LemonServingSpriteSprite = Levels("lemon");
        m.LemonOnPlateSpriteSprite = m.LemonServingSpriteSprite;
        m.LobsterPotSprite = Levels("pan");
        m.ShrimpsPotSprite = Levels("pan");
        m.WarmerSprites = Levels("warmer");
        m.SoupPotUnderTableSprite = Levels("curry_pot");
        m.JuiceCupSprite = Levels("coconut");
        m.JuiceTopping1Sprite = Levels("straw");
        m.JuiceTopping2Sprite = Levels("umbrella");
        m.IceCreamCupSprite = Levels("icecream");
        m.IceCreamCupStoveSprite = m.IceCreamCupSprite;
        m.IceCreamMachineOffSprite = Levels("icecream_machine");
        m.IceCreamMachineOnSprite = Levels("icecream_machine_on");

        m.CustomerDrinkCups = Levels("icon_coconut");
        m.CustomerLobster = Levels("icon_crab");
        m.CustomerShrimps = Levels("icon_fish");
        // The toppings in a customer's order reuse the serving pictures, as there is no separate
        // icon set for them here; crab, fish, coconut and ice cream have their own.
        m.CustomerCelery = m.CeleryServingSprite;
        m.CustomerSauce = m.SauceServingSprite;
        m.CustomerLemon = m.LemonServingSpriteSprite;
        m.CustomerIceCreamCup = Levels("icon_icecream");
        m.CustomerIceCream = m.CustomerIceCreamCup;
    }

    // ------------------------------------------------------------------ pans and warmers

    private static float PotX(bool crab, int i) => crab ? -4.6f + 0.8f * i : -2.0f + 0.8f * i;

    /// <summary>The pots of one kind: holders "LobsterPot-n" / "ShrimpsPot-n" (the burn hint reads n), each the slot of its item.</summary>
    private List<SceneObject?> BuildPots(Arena02GameManager m, SceneObject area, bool crab)
    {
        // Collects the pan holders, which become the slots of the crab or fish box. The holder is
        // what carries Availability, while the food is its child and is switched on and off
        // separately, so the pan stays when the food goes.
        var slots = new List<SceneObject?>();
        var holders = new SceneObject?[Pots];
        var pans = new SpriteRenderer?[Pots];
        for (var i = 0; i < Pots; i++)
        {
            // Pans start hidden and all wear the level 0 picture. Their renderers are kept in the
            // manager's array, beside the level pictures set by FillPictures.
            var holder = Sprite(area, (crab ? "LobsterPot-" : "ShrimpsPot-") + N(i), "a02_pan_0", PotX(crab, i), BackY, 57, false);
            holder.AddComponent<Availability>();
            var item = CookingItem(holder, crab, onWarmer: false, automatic: false, 0.05f);
            item.SetActive(false);
            holders[i] = holder;
            pans[i] = R(holder);
            slots.Add(holder);
        }
        // The same local arrays go to the crab fields or the fish fields. The loop index is kept,
        // so pan n is entry n - 1 in both the holder array and the renderer array.
        if (crab)
        {
            m.LobsterPotsObject = holders;
            m.LobsterPot = pans;
        }
        else
        {
            m.ShrimpsPotObject = holders;
            m.ShrimpsPot = pans;
        }
        return slots;
    }

    /// <summary>A crab or fish item ("Crab" / "Fish") with its gauge, steam, sparkle and smoke.</summary>
    private SceneObject CookingItem(SceneObject parent, bool crab, bool onWarmer, bool automatic, float y)
    {
        // One method serves pans, warmers and the automatic grill; the three flags decide the
        // item's type, placement and parts. The item is left active here, so callers that need an
        // empty station must hide it themselves, as BuildPots and BuildWarmers do.
        var item = parent.CreateChild(crab ? "Crab" : "Fish");
        item.Transform.LocalPosition = new Vector3(0f, y, 0f);
        item.Transform.LocalScale = Vector3.One;
        var renderer = item.AddComponent(new SpriteRenderer { Sprite = SpriteOf(crab ? "a02_crab_raw_0" : "a02_fish_raw_0"), SortingOrder = ItemOrder });
        Sfx(item, null);
        var c = Press<LobsterCookingScript>(item, 0.65f, 0.5f);
        c.myRenderer = renderer;
        c.LobsterBool = crab;
        c.isOnwarmer = onWarmer;
        c.IsAutomaticMachineEnable = automatic;
        // Only the warmer flag counts here, so an item on the automatic grill is of type IsOnPan
        // too and is told apart by IsAutomaticMachineEnable. For example, a crab on the grill gets
        // IsOnPan and LobsterOnPan with that flag set.
        c.myItemType = onWarmer ? findItemType.IsOnWarmer : findItemType.IsOnPan;
        c.myPlacement = (crab, onWarmer) switch
        {
            (true, false) => LobsterCookingScript.PlaceCookingItems.LobsterOnPan,
            (true, true) => LobsterCookingScript.PlaceCookingItems.LobsterOnWarmer,
            (false, false) => LobsterCookingScript.PlaceCookingItems.ShrimpsOnPan,
            _ => LobsterCookingScript.PlaceCookingItems.ShrimpsOnWarmer,
        };
        // Steam is shown at once for all items and the sparkle only off the warmers, while burn
        // smoke starts hidden. They are children of the item, so they disappear with it.
        c.CookingSteam = Sprite(item, "CookingSteam", "a01_steam", 0f, 0.3f, ItemOrder + 4, true);
        c.CookingSparkle = Sprite(item, "CookingSparkle", "a01_sparkle", 0.22f, 0.12f, ItemOrder + 5, !onWarmer);
        c.CookingBurnSmoke = Sprite(item, "CookingBurnSmoke", "a01_smoke", 0f, 0.3f, ItemOrder + 5, false);
        // Only a pan worked by hand gets a gauge. On warmers and on the automatic grill Timer,
        // TimerBg and TimerFg are not set here, so code that uses them must reckon with that.
        if (!onWarmer && !automatic)
        {
            var timer = item.CreateChild("Timer");
            timer.Transform.LocalPosition = new Vector3(0.3f, -0.2f, 0f);
            c.Timer = timer;
            c.TimerBg = R(Sprite(timer, "TimerBg", "a01_gauge_cook_bg", 0f, 0f, ItemOrder + 6));
            c.TimerFg = R(Sprite(timer, "TimerFg", "a01_gauge_cook_fg", 0f, 0f, ItemOrder + 7));
        }
        return item;
    }

    private void BuildWarmers(Arena02GameManager m, SceneObject k)
    {
        var warmers = new SceneObject?[WarmerCount];
        var looks = new SpriteRenderer?[WarmerCount];
        for (var i = 0; i < WarmerCount; i++)
        {
            var w = k.CreateChild("Warmer-" + N(i));
            w.Transform.LocalPosition = new Vector3(0.5f + 0.5f * i, BackY + 0.05f, 0f);
            w.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
            // The collider is in the warmer's own space, so at scale 0.62 it is about 0.47 wide.
            // Warmers stand 0.5 apart, which leaves a small gap; a width above about 0.8 would
            // make neighbours overlap and a press could reach the wrong one.
            w.AddComponent(new BoxCollider { Size = new Vector3(0.75f, 0.85f, 0f) });
            // Each warmer holds a crab and a fish, both hidden, at the same spot. Putting food on
            // a warmer is thus a matter of showing the right one, and showing both would draw one
            // over the other.
            CookingItem(w, crab: true, onWarmer: true, automatic: false, 0.08f).SetActive(false);
            CookingItem(w, crab: false, onWarmer: true, automatic: false, 0.08f).SetActive(false);
            var look = Sprite(w, "WarmerBase", "a02_warmer_0", 0f, -0.05f, 57);
            // Undoes the shrinking of the parent: 0.62 times 1.6 is about 0.99, so the base is
            // drawn at nearly full size while the food on it stays small.
            look.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
            looks[i] = R(look);
            Punch(w);
            w.AddComponent<Arena02FoodWarmers>();
            w.SetActive(false);
            warmers[i] = w;
        }
        m.WarmersObject = warmers;
        m.Warmers = looks;
    }

    // ------------------------------------------------------------------ plates

    private static float PlaceX(bool crab, int i) => crab ? -4.65f + 0.92f * i : -1.75f + 0.92f * i;

    /// <summary>The plate places of one kind, each the slot of its plate ("FoodGroupCrab-n" / "FoodGroupFish-n").</summary>
    private List<SceneObject?> BuildPlaces(Arena02GameManager m, SceneObject k, bool crab)
    {
        // The list returned holds the places, not the plates. A place stays on the counter, with
        // its lock and rim, while the plate in it is hidden until the curry or rice pot puts one
        // out.
        var slots = new List<SceneObject?>();
        var places = new SceneObject?[Places];
        var locks = new SceneObject?[Places];
        var rims = new SceneObject?[Places];
        var plates = new SceneObject?[Places];
        // These lists grow in step with the loop, so entry i belongs to plate i. Fish has a single
        // topping, the lemon, which goes into firsts; seconds then stays empty and is not handed
        // to the manager.
        var mains = new List<SpriteRenderer?>();
        var firsts = new List<SpriteRenderer?>();
        var seconds = new List<SpriteRenderer?>();
        var kind = crab ? "Crab" : "Fish";
        for (var i = 0; i < Places; i++)
        {
            var (place, lockObj, rim) = LockedPlace(k, kind, i, PlaceX(crab, i), MidY - 0.08f, PlaceLook);
            places[i] = place;
            locks[i] = lockObj;
            rims[i] = rim;
            var plate = place.CreateChild("FoodGroup" + kind + "-" + N(i));
            plate.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
            plate.AddComponent(new SpriteRenderer { Sprite = SpriteOf(crab ? "a02_plate_curry" : "a02_plate_rice"), SortingOrder = 60 });
            Sfx(plate, "PlatePick");
            plate.AddComponent<TapGesture>();
            plate.AddComponent<Arena02FoodGroup>();
            Punch(plate);
            var serve = Press<OnTriggerOtherObject>(plate, 0.85f, 0.6f);
            serve.LobsterBool = crab;
            serve.ShrimpsBool = !crab;
            // The condition is passed as a function, so it can be checked again as the plate
            // changes: it holds while the plate has no main food. Each plate's function captures
            // its own serve component, because serve is declared inside the loop.
            UnfinishedMark(plate, () => serve.myMainFood == OnTriggerOtherObject.mainFoodInGroup.none);
            // Food first (child 0 the main, 1 and 2 the toppings), then the plate's own parts.
            var main = Sprite(plate, kind, crab ? "a02_crab_cooked_0" : "a02_fish_cooked_0", 0f, 0.12f, 63, false);
            main.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            mains.Add(R(main));
            if (crab)
            {
                firsts.Add(R(Sprite(plate, "Celery", "a02_celery_0", -0.24f, 0.2f, 64, false)));
                seconds.Add(R(Sprite(plate, "Sauce", "a02_sauce_0", 0.25f, 0.02f, 64, false)));
                Sprite(plate, "Curry", "a02_curry_bed", 0f, 0.02f, 61);
                Sprite(plate, "Spoon", "a02_spoon", 0.33f, -0.08f, 62);
            }
            else
            {
                firsts.Add(R(Sprite(plate, "Lemon", "a02_lemon_0", 0.24f, 0.16f, 64, false)));
                Sprite(plate, "Rice", "a02_rice_bed", 0f, 0.02f, 61);
            }
            Sprite(plate, "Shine", "a01_plate_shine", 0.28f, -0.1f, 67);
            // Hidden only after its parts are in place. The main food and the toppings are hidden
            // one by one as well, so a plate that is shown again has just its curry or rice until
            // they are switched on.
            plate.SetActive(false);
            plates[i] = plate;
            slots.Add(place);
        }
        // Hands the parallel arrays to the fields of one kind. Place, lock, rim, plate and food of
        // the same index belong together, so none of them may be sorted or filtered on its own.
        if (crab)
        {
            m.FoodTableTopLobster = places;
            m.LobsterPlacesObjectLock = locks;
            m.LobsterPlacesObjectUnlocked = rims;
            m.FoodOnTableLobster = plates;
            m.LobsterOnPlate = mains.ToArray();
            m.CeleryOnPlate = firsts.ToArray();
            m.SauceOnPlate = seconds.ToArray();
        }
        else
        {
            m.FoodTableTopShrimps = places;
            m.ShrimpsPlacesObjectLock = locks;
            m.ShrimpsPlacesObjectUnlocked = rims;
            m.FoodOnTableShrimps = plates;
            m.ShrimpsOnPlate = mains.ToArray();
            m.LemonOnPlate = firsts.ToArray();
        }
        return slots;
    }

    // ------------------------------------------------------------------ toppings

    private void BuildTrays(Arena02GameManager m, SceneObject k)
    {
        (SceneObject Holder, SpriteRenderer Bowl, SpriteRenderer Serving) Tray(string holderName, string trayName, float x, string item, string label)
        {
            // The holder draws the tray and stays hidden until the topping is available; the
            // serving on top is the part that takes the press. The serving gets its name from an
            // ExtraFoodScript constant, so the two must stay in step.
            var holder = Sprite(k, holderName, "a02_" + item + "_tray_0", x, FrontY, 58, false);
            Punch(holder);
            var serving = Sprite(holder, trayName, "a02_" + item + "_0", 0f, 0.1f, 59);
            serving.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            Press<ExtraFoodScript>(serving, 1f, 0.75f);
            Caption(holder, label, 0f, -0.34f);
            return (holder, R(holder), R(serving));
        }
        // The object names differ from the food: OnionObject is celery, CarrotObject sauce and
        // TomatoObject lemon. The tutorial hints look the trays up by these names, so renaming one
        // to match its food means changing the hint as well.
        var celery = Tray("OnionObject", ExtraFoodScript.CeleryTray, -4.25f, "celery", "CELERY");
        m.OnionObject = celery.Holder;
        m.CeleryOnTable = celery.Bowl;
        m.Celery = celery.Serving;
        var sauce = Tray("CarrotObject", ExtraFoodScript.SauceTray, -3.2f, "sauce", "SAUCE");
        m.CarrotObject = sauce.Holder;
        m.SauceOnTable = sauce.Bowl;
        m.Sauce = sauce.Serving;
        var lemon = Tray("TomatoObject", ExtraFoodScript.LemonTray, -0.3f, "lemon", "LEMON");
        m.TomatoObject = lemon.Holder;
        m.LeamonOnTable = lemon.Bowl;
        m.Leamon = lemon.Serving;
    }

    // ------------------------------------------------------------------ drinks and ice cream

    private void BuildDrinks(Arena02GameManager m, SceneObject k)
    {
        var machine = k.CreateChild("DrinkMachine");
        machine.Transform.LocalPosition = new Vector3(5.65f, BackY, 0f);
        var script = machine.AddComponent<DrinkMachineScript>();
        m.drinkScript = script;
        // Four pictures of the machine lie on one spot, one per upgrade level from 0 to 3, and
        // only the first is shown. An upgrade must hide one and show another, or both are drawn.
        var looks = new SceneObject?[4];
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i] = Sprite(machine, "JuiceMachine-" + i.ToString(CultureInfo.InvariantCulture), "a02_coconut_machine_" + i.ToString(CultureInfo.InvariantCulture), 0f, 0f, 57, i == 0);
        }
        m.JuiceMachine = looks;
        script.Coconut = R(Sprite(machine, "Coconut", "a02_coconut_0", -0.05f, 0.16f, 59));
        script.Knife = R(Sprite(machine, "Knife", "a02_knife_0", 0.3f, 0.3f, 60));
        script.DinoCoconutCutAnim = machine.AddComponent<Animator>();
        script.moravinSound = Sfx(machine, "cooking_Corn");
        script.KnifeSprites = Levels("knife");
        Caption(machine, "COCONUT", 0f, -0.42f);

        var cups = new List<SpriteRenderer?>();
        for (var i = 0; i < Glasses; i++)
        {
            // Glasses are children of the kitchen, not of the machine, so they stand in the middle
            // row at 5.35 and 5.95 whatever the machine does. Their names count from 1, and the
            // coconut tutorial points at "CoconutGlass-1".
            var glass = Sprite(k, "CoconutGlass-" + N(i), "a02_coconut_0", 5.35f + 0.6f * i, MidY, 60);
            cups.Add(R(glass));
            Sfx(glass, "foodPickandDrop");
            var serve = Press<OnTriggerOtherObject>(glass, 0.5f, 0.7f);
            serve.JuiceBool = true;
            serve.myType = Orders02.JUICE;
            // A glass has its order type fixed here and is marked as not movable, unlike the
            // plates, whose CanMove is left at its default.
            serve.CanMove = false;
            var g = glass.AddComponent<GlassScript>();
            // The glass, its serving component and the machine script are tied together here. Both
            // glasses share the one machine script.
            g.glassScript = serve;
            g.drinkScript = script;
            g.Topping1 = R(Sprite(glass, "Straw", "a02_straw_0", 0.08f, 0.17f, 61));
            g.Topping2 = R(Sprite(glass, "Umbrella", "a02_umbrella_0", -0.1f, 0.2f, 62));
            g.GlassShadow = Sprite(glass, "GlassShadow", "a01_glass_shadow", 0f, -0.3f, 58);
            if (i == 0)
            {
                _tutorialGlass = g;
            }
        }
        m.JuiceCup = cups.ToArray();
    }

    /// <summary>
    /// First coconut glass, set by BuildDrinks and read by BuildTutorials; null in between
    /// construction and that call.
    /// </summary>
    private GlassScript? _tutorialGlass;

    private void BuildIceCream(Arena02GameManager m, SceneObject k)
    {
        var machine = Sprite(k, "IceCreamMachine", "a02_icecream_machine_0", 3.5f, BackY, 57, false);
        m.IceCreamMachineObject = machine;
        m.IceCreamMachineRenderer = R(machine);
        var (d, sound) = Dispenser<OnClickEnabled>(machine, 1f, 1.1f, "cooking_Corn");
        // The shared Dispenser method of this class is not used here, so sound, action and the ice
        // cream flag are set by hand. The slots follow at the end of the method, once the cup
        // stands exist.
        d.audSorce = sound;
        d.IsIceCreamDispencer = true;
        d.tutorialAction = SeafoodTutorialAction.MachineStarted;
        var bodies = new SceneObject?[4];
        var scripts = new IceCreamDispencer?[4];
        // One body per upgrade level, with the level 0 body active. Each has its own script and
        // three small hidden cups at -0.25, 0 and 0.25; bodies and scripts share the level as
        // index. The three is separate from IceCreamCups, so changing that constant adds stands
        // but no cups inside the machine.
        for (var lv = 0; lv < bodies.Length; lv++)
        {
            var body = machine.CreateChild("IceCreamBody-" + lv.ToString(CultureInfo.InvariantCulture));
            body.SetActive(lv == 0);
            var s = body.AddComponent<IceCreamDispencer>();
            var inside = new SpriteRenderer?[3];
            for (var c = 0; c < inside.Length; c++)
            {
                var cup = Sprite(body, "Cup", "a02_icecream_0", -0.25f + 0.25f * c, 0.02f, 58, false);
                cup.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
                inside[c] = R(cup);
            }
            s.Barbecue = inside;
            bodies[lv] = body;
            scripts[lv] = s;
        }
        m.IceCreamMachine = bodies;
        d.iceCreamDispencerScript = scripts;
        Caption(machine, "ICE CREAM", 0f, -0.5f);

        var slots = new List<SceneObject?>();
        var places = new SceneObject?[IceCreamCups];
        var cupLooks = new List<SpriteRenderer?>();
        for (var i = 0; i < IceCreamCups; i++)
        {
            // The stand is the slot and carries Availability; the ice cream on it is a separate
            // child that takes the press. Both start hidden, so showing a stand does not yet offer
            // an ice cream.
            var place = Sprite(k, "IceCreamCup-" + N(i), "a02_cup_stand", 3.0f + 0.5f * i, MidY, 57, false);
            place.AddComponent<Availability>();
            var cream = Sprite(place, "IceCream", "a02_icecream_0", 0f, 0.12f, 60, false);
            cream.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            Sfx(cream, "foodPickandDrop");
            var serve = Press<OnTriggerOtherObject>(cream, 0.45f, 0.65f);
            serve.IceCreamBool = true;
            serve.myType = Orders02.ICECREAM;
            cupLooks.Add(R(cream));
            places[i] = place;
            slots.Add(place);
        }
        m.IceCreamCupsObject = places;
        m.IceCreamCup = cupLooks.ToArray();
        // Closes the wiring left open above: until this line the machine's dispenser has no stands
        // to fill.
        d.items = slots;
    }

    private void BuildBin(SceneObject k)
    {
        // The lid is a child with its own renderer, so DustBin can swap the closed and open
        // pictures without touching the bin.
        var bin = Sprite(k, "Dustbin", "a01_bin", 2.45f, FrontY + 0.05f, 57);
        Sfx(bin, "dustbin");
        var cap = Sprite(bin, "Cap", "a01_bin_lid", 0f, 0.28f, 58);
        var d = bin.AddComponent<DustBin>();
        d.DustbinCap = R(cap);
        d.closedCap = SpriteOf("a01_bin_lid");
        d.openCap = SpriteOf("a01_bin_open");
    }

    // ------------------------------------------------------------------ automatic machine

    private void BuildAutomaticMachine(Arena02GameManager m, SceneObject k)
    {
        var machine = Sprite(k, "AutomaticMachine", "a02_auto_machine", -2.5f, BackY + 0.05f, 56, false);
        m.AutomaticMachine = machine;
        var script = machine.AddComponent<AutomaticMachineScriptArena02>();
        script.aud = Sfx(machine, "cooking_Corn");
        Caption(machine, "AUTO GRILL", 0f, -0.55f, 0.18f);
        // Builds the crab half at -1.05 and the fish half at 1.05. The cooks are mirrored, at
        // about -1.63 and 1.63, but hole and stock lie 0.45 to the left of their half on both
        // sides, at -1.5 and 0.6.
        foreach (var crab in new[] { true, false })
        {
            var side = crab ? -1.05f : 1.05f;
            Animator Anim(string name, string? sprite, float x, float y, int order, bool shown)
            {
                var obj = Sprite(machine, name, sprite, x, y, order, shown);
                return obj.AddComponent<Animator>();
            }
            var character = Anim(crab ? "CrabCook" : "FishCook", "a02_cook", side * 1.55f, 0.25f, 57, true);
            // Has no picture of its own; the object is there to carry the Animator of this half.
            var half = Anim(crab ? "CrabHalf" : "FishHalf", null, side, 0f, 57, true);
            var hole = Anim(crab ? "CrabHole" : "FishHole", "a02_hole", side - 0.45f, -0.2f, 57, true);
            var stock = Anim(crab ? "CrabStock" : "FishStock", crab ? "a02_crab_raw_0" : "a02_fish_raw_0", side - 0.45f, 0.05f, 58, false);
            stock.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            var fire = Anim(crab ? "CrabFire" : "FishFire", "a02_flame", side, -0.15f, 58, true);
            var grill = Anim(crab ? "LeftGrill" : "RightGrill", "a02_grill", side, -0.05f, 58, true);
            var conveyor = machine.CreateChild(crab ? "CrabConveyor" : "FishConveyor");
            conveyor.Transform.LocalPosition = new Vector3(side, 0.05f, 0f);
            var move = conveyor.AddComponent<Animator>();
            // The food rides on the conveyor as its child and is left active, so showing the
            // conveyor shows it too. Being automatic, it has no gauge. The tutorials look the
            // conveyors up by name to place the machine arrow.
            var item = CookingItem(conveyor, crab, onWarmer: false, automatic: true, 0f);
            conveyor.SetActive(false);
            if (crab)
            {
                script.CharacterCrabAnim = character;
                script.MachineCrabAnim = half;
                script.CrabHoleAnim = hole;
                script.CrabStockAnim = stock;
                script.CrabDinoFireAnim = fire;
                script.LeftGrillAnim = grill;
                script.CrabMoveAnim = move;
                script.MovingCrab = R(item);
            }
            else
            {
                script.CharacterFishAnim = character;
                script.MachineFishAnim = half;
                script.FishHoleAnim = hole;
                script.FishStockAnim = stock;
                script.FishDinoFireAnim = fire;
                script.RightGrillAnim = grill;
                script.FishMoveAnim = move;
                script.MovingFish = R(item);
            }
        }
    }

    // ------------------------------------------------------------------ serving copies

    private void BuildServingTemplates(Arena02GameManager m)
    {
        // Each template takes a function that dresses an empty root. The upgrade level is read
        // inside that function, so the copy shows the level in force when it runs: at crab level 2
        // the picture is "a02_crab_cooked_2". Orders from 80 keep the copies above the kitchen's
        // stations.
        m.CrabServingObj = new Template("CrabServing", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a02_plate_curry"), SortingOrder = 80 });
            Sprite(root, "Curry", "a02_curry_bed", 0f, 0.02f, 81);
            var crab = Sprite(root, "Crab", "a02_crab_cooked_" + Manager.CustomerLobsterupgrade.ToString(CultureInfo.InvariantCulture), 0f, 0.12f, 83);
            crab.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            // Toppings start hidden and keep the names Onion and Carrot for celery and sauce. The
            // plate component is added last, when these children already exist.
            Sprite(root, "Onion", "a02_celery_" + Manager.CustomerCeleryUpgrade.ToString(CultureInfo.InvariantCulture), -0.24f, 0.2f, 84, false);
            Sprite(root, "Carrot", "a02_sauce_" + Manager.CustomerSauceUpgrade.ToString(CultureInfo.InvariantCulture), 0.25f, 0.02f, 84, false);
            root.AddComponent<CrabServingPlate>();
        });
        m.FishServingObj = new Template("FishServing", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a02_plate_rice"), SortingOrder = 80 });
            Sprite(root, "Rice", "a02_rice_bed", 0f, 0.02f, 81);
            var fish = Sprite(root, "Fish", "a02_fish_cooked_" + Manager.CustomerShrimpsUpgrade.ToString(CultureInfo.InvariantCulture), 0f, 0.12f, 83);
            fish.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            // Named Tomato though it shows the lemon, in line with the tray's name; hidden until
            // the dish calls for it.
            Sprite(root, "Tomato", "a02_lemon_" + Manager.CustomerLemonupgrade.ToString(CultureInfo.InvariantCulture), 0.24f, 0.16f, 84, false);
            root.AddComponent<FishServingPlate>();
        });
        // Coconut and ice cream have no toppings to switch on a served copy, so one picture on the
        // root is enough and no plate component is added.
        m.CoconutServingObj = new Template("CoconutServing", root =>
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a02_coconut_" + Manager.CustomerDrinkcupUpgrade.ToString(CultureInfo.InvariantCulture)), SortingOrder = 80 }));
        m.BarbecueServingObj = new Template("BarbecueServing", root =>
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a02_icecream_" + Manager.CustomerIceCreamCupUpgrade.ToString(CultureInfo.InvariantCulture)), SortingOrder = 80 }));
    }
}
