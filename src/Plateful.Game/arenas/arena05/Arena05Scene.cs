/*
 * Builds the playable kitchen of the ice-cream parlour from sprites, colliders, gestures, sounds
 * and scripts, and hands the pieces to the arena's manager. Build starts a builder on a scene; its
 * BuildKitchen step creates the manager first, then one method per kitchen area adds objects under
 * Kitchen and stores them in the manager. The arrays handed over are parallel: one index means the
 * same plate place, pan or cup throughout, while object names count from 1. The tutorial comes
 * last because it finds its targets by object name and uses colliders stored by the earlier steps.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using Orders05 = Plateful.Game.Kitchen.LevelHandler.Orders05;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// The ice-cream parlour "Arena05": the ice-tea machine and its cups on the left, the three tubs with their rows
/// of lidded pans (or the automatic machine), the topping dispensers and the chillers along the back, the six plate
/// places with their cup stack and the bin in front, and the camel-milk machine with its cups on the right. Every
/// dessert is dragged: scoops onto plates, toppings onto scoops, plates and cups onto the customers.
/// </summary>
public sealed partial class Arena05Scene : ArenaSceneBuilder
{
    public const string Name = "Arena05";
    /// <summary>
    /// Length of each flavour's pan row; BuildPans spaces the pans 0.72 apart, so a fifth pan would
    /// stand at x -1.07, right under the candy jar at -1.05 in the top row.
    /// </summary>
    public const int PansPerFlavour = 4;
    public const int ChillerCount = 4;
    /// <summary>
    /// Must not exceed the length of PlaceX, which BuildPlates indexes with the same counter; a
    /// seventh place without a seventh x would throw while the kitchen is being built.
    /// </summary>
    public const int Places = 6;
    public const int TeaCups = 2;
    public const int CamelCups = 3;

    public static readonly string[] Flavours = ["caramel", "cherry", "dates"];
    /// <summary>
    /// The position in this array is the flavour index f used by the loops below: 0 caramel, 1
    /// cherry, 2 dates. The placement arrays, PanRowY and the switch cases follow the same order,
    /// so a reorder has to be made in all of them. The names also go into object names such as
    /// "CaramelPan-1", which the tutorial searches for.
    /// </summary>
    private static readonly string[] FlavourNames = ["Caramel", "Cherry", "Dates"];

    // Rows of the kitchen, in the kitchen's local space (the counter's edge is at about y 1.3).
    private const float BackY = 0.92f;
    // The bottom row (plates, cups, ice tea, bin) sits high enough to lie wholly on the screen.
    private const float PlateY = -0.86f;
    /// <summary>
    /// One y per flavour index, 0.58 apart from top to bottom. The first equals BackY, so the
    /// caramel row lines up with the toppings and chillers; each flavour's tub uses the same y as
    /// its pans.
    /// </summary>
    private static readonly float[] PanRowY = [0.92f, 0.34f, -0.24f];
    /// <summary>
    /// Place centres one unit apart. The boxes on the places are 0.8 wide, which leaves a gap of
    /// 0.2 between neighbours, so a dropped item lies over one place more clearly than over the
    /// next.
    /// </summary>
    private static readonly float[] PlaceX = [-3.75f, -2.75f, -1.75f, -0.75f, 0.25f, 1.25f];

    public Arena05Scene(Scene scene) : base(scene)
    {
    }

    /// <summary>
    /// Null until BuildKitchen has run, although the type says otherwise; code that needs the
    /// manager must wait for the build.
    /// </summary>
    public Arena05GameManager Manager { get; private set; } = null!;

    public override Color BackgroundColor => Color.FromHex("#F6E2B8");

    /// <summary>The in-level booster buttons stand by the left door, above the ice-tea machine.</summary>
    public override (Vector2 Anchor, Vector2 First, Vector2 Step) BoosterButtonsPlace =>
        (new Vector2(0f, 0.5f), new Vector2(58f, 235f), new Vector2(0f, -95f));

    public static void Build(Scene scene)
    {
        // The builder is not returned. What lasts is what it puts into the scene, so later code
        // reaches the kitchen through the scene's objects and the manager component.
        var builder = new Arena05Scene(scene);
        builder.BuildKitchenScene(Arena05Definition.Definition);
    }

    /// <summary>The four upgrade-level pictures of a parlour item ("a05_{item}_{level}").</summary>
    public Sprite?[] Levels(string item) => LevelSprites("a05_" + item + "_");

    /// <summary>
    /// The place picture is drawn at order 54 and its lock one higher, at 55. The lift of 0.02 puts
    /// the lock at y -0.84 against the place's -0.86.
    /// </summary>
    private static readonly PlaceArt PlaceLook = new("a05_place", "a05_lock", "a05_place_rim", 54, LockLift: 0.02f);

    /// <summary>
    /// The manager has to exist before the area methods, since each of them writes into it.
    /// BuildTutorial must stay last: it looks up targets such as "PlateStack" and "plate_1" by
    /// name, and a target not yet built would leave its step without an arrow. It also reads
    /// AutoMachine and switches off colliders that the plate, pan, topping and bin methods store.
    /// </summary>
    protected override void BuildKitchen()
    {
        var k = Kitchen;
        var managerObject = Root.CreateChild("Arena05GameManager");
        Manager = managerObject.AddComponent<Arena05GameManager>();
        var m = Manager;
        FillPictures(m);

        // Order 52 keeps the worktop behind the places at 54 and the pans, machines and jars from
        // 55 up.
        Sprite(k, "Worktop", "a05_worktop", 0f, -0.15f, 52);

        BuildCustomerTargets();
        BuildPlates(m, k);
        BuildPans(m, k);
        BuildToppings(m, k);
        BuildChillers(m, k);
        BuildBin(m, k);
        BuildIceTea(m, k);
        BuildCamelMilk(m, k);
        BuildAutomaticMachine(m, k);
        BuildTutorial(m);
    }

    /// <summary>
    /// Gives the manager its pictures as arrays indexed by upgrade level, so that picking a look is
    /// a matter of indexing with the item's level. The two lid pictures are single sprites because
    /// they do not change with the level.
    /// </summary>
    private void FillPictures(Arena05GameManager m)
    {
        m.CaramelIceCoocked = Levels("caramel_lying");
        m.CaramelIceOverCoocked = Levels("caramel_spoilt");
        m.CaramelIcePlateCoocked = Levels("caramel_held");
        m.CaramelIcePickedOverCoocked = Levels("caramel_heldspoilt");
        m.CherryIceCoocked = Levels("cherry_lying");
        m.CherryIceOverCoocked = Levels("cherry_spoilt");
        m.CherryIcePlateCoocked = Levels("cherry_held");
        m.CherryIcePickedOverCoocked = Levels("cherry_heldspoilt");
        m.DatesIceCoocked = Levels("dates_lying");
        m.DatesIceOverCoocked = Levels("dates_spoilt");
        m.DatesIcePlateCoocked = Levels("dates_held");
        m.DatesIcePickedOverCoocked = Levels("dates_heldspoilt");
        m.CaramelIceCreamOnTableSprite = Levels("caramel_tub");
        m.CherryIceCreamOnTableSprite = Levels("cherry_tub");
        m.DatesIceCreamOnTableOnTableSprite = Levels("dates_tub");
        m.chocolateCandyOnTableSprite = Levels("candy_jar");
        m.chocolateCandyServingSprite = Levels("candy_piece");
        m.chocolateCandyOnPlateSprite = Levels("candy_onplate");
        m.SyrupOnTableSprite = Levels("syrup_bottle");
        m.SyrupServingSprite = Levels("syrup_spoonfull");
        m.SyrubOnPlateSprite = Levels("syrup_onplate");
        m.SyrubSpoonSprite = Levels("syrup_spoon");
        m.cactusCandyOnTableSprite = Levels("cactus_jar");
        m.cactusCandyServingSprite = Levels("cactus_piece");
        m.CactusCanduOnPlateSprite = Levels("cactus_onplate");
        m.CamelMilkCupsSprite = Levels("camel_cup");
        m.PlateOnTableSprite = Levels("cup_stack");
        m.plateSprite = Levels("cup");
        m.IceTeaCupssprite = Levels("tea_cup_empty");
        m.autoCaramelBowlprite = Levels("caramel_bowl");
        m.autoCherryBowlprite = Levels("cherry_bowl");
        m.autoDatesBowlprite = Levels("dates_bowl");
        m.capOpen = SpriteOf("a05_lid_open");
        m.CapClose = SpriteOf("a05_lid_closed");

        // The order bubbles show the served dessert's parts, the full tea cup and the camel milk at the player's levels.
        m.CustomerIceTeaCups = Levels("tea_cup_full");
        // This and the next assignments reuse arrays filled further up, so they must stay below
        // them. Moved above, they would pick up whatever the manager held before, and the order
        // bubbles would not match the food on the plates.
        m.CustomerCamelMilk = m.CamelMilkCupsSprite;
        m.CustomerPlate = m.plateSprite;
        m.CustomerCaramelIceCream = m.CaramelIcePlateCoocked;
        m.CustomerCherryIceCream = m.CherryIcePlateCoocked;
        m.CustomerDatesIceCream = m.DatesIcePlateCoocked;
        m.CustomerChocolateCandy = m.chocolateCandyOnPlateSprite;
        m.CustomerSyrub = m.SyrubOnPlateSprite;
        m.CustomerCactusCandy = m.CactusCanduOnPlateSprite;
        // The extra food has one picture for now, the same at every level (the parlour has no tray to show it on).
        var berry = SpriteOf("kitchen_extrafood_item");
        // The one picture is repeated four times so that an upgrade level from 0 to 3 is a valid
        // index, as with the real level pictures.
        m.ExtraFoodBerrySprite = m.ExtraFoodBerryCustomerSprite = [berry, berry, berry, berry];
        m.ExtraFoodBerrySpriteRenderer = ExtraFoodTrayPictures();
    }

    // ------------------------------------------------------------------ customers as drop targets

    /// <summary>Each customer figure gets a trigger box round its body, so a dessert dropped on it finds it.</summary>
    private void BuildCustomerTargets()
    {
        // Covers the customers that are in the pool at this moment, so the pool has to be filled
        // before the kitchen is built; a figure added afterwards would have no box to drop a
        // dessert on.
        foreach (var customer in Customers.mainCustomerPool)
        {
            // The box reaches from y -0.5 to 1.4 and 0.65 to either side of the figure's origin
            // (centre 0.45, half height 0.95). As a trigger it reports overlaps without pushing
            // the dragged dessert away.
            customer.SceneObject.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.3f, 1.9f, 0f), Center = new Vector3(0f, 0.45f, 0f) });
        }
    }

    // ------------------------------------------------------------------ dragged items

    /// <summary>The gestures and trigger box of an item the player drags: press, release, drag and a collider.</summary>
    private static BoxCollider Draggable(SceneObject obj, float w, float h)
    {
        // The width and height are in the item's local space. Callers run this before they add the
        // item's own script, so the box and the three gestures are already on the object when that
        // script arrives.
        var box = obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(w, h, 0f) });
        obj.AddComponent<PressGesture>();
        obj.AddComponent<ReleaseGesture>();
        obj.AddComponent<DragGesture>();
        return box;
    }

    // ------------------------------------------------------------------ plates

    private void BuildPlates(Arena05GameManager m, SceneObject k)
    {
        // These arrays and lists are filled in one pass, so index i is the same place in all of
        // them. The scoop and topping lists are addressed by kind first and place second:
        // scoops[1][3] is the cherry scoop on the fourth place.
        var places = new SceneObject?[Places];
        var locks = new SceneObject?[Places];
        var lockAnims = new Animator?[Places];
        var plates = new SceneObject?[Places];
        var cups = new List<SpriteRenderer?>();
        var scoops = new List<SpriteRenderer?>[3] { new(), new(), new() };
        var toppings = new List<SpriteRenderer?>[3] { new(), new(), new() };
        for (var i = 0; i < Places; i++)
        {
            // Names count from 1 while array positions count from 0, so place 0 is "plate_1", the
            // name the last tutorial step looks for. The invariant culture keeps the digits the
            // same on every device.
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var x = PlaceX[i];
            var place = Sprite(k, "plate_" + n, PlaceLook.Place, x, PlateY, PlaceLook.Order, false);
            place.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.8f, 0.8f, 0f) });
            place.AddComponent<Availability>().myPositionInArray = i;
            places[i] = place;
            // The first place gets its lock hidden and the other five get theirs showing (i > 0).
            // The place pictures themselves all start hidden, the first one included.
            var lockObj = Sprite(k, "PlaceLock-" + n, PlaceLook.Lock, x, PlateY + PlaceLook.LockLift, PlaceLook.Order + 1, i > 0);
            locks[i] = lockObj;
            lockAnims[i] = LockOpening(lockObj);

            // The plate: child 0 the empty cup, 1-3 the scoops, 4-6 the toppings, the last its front rim.
            var plate = Sprite(place, OnTriggerOtherObjectArena05.PlateName, null, 0f, 0.02f, 60, false);
            Draggable(plate, 0.8f, 0.8f);
            Sfx(plate, "PlatePick");
            var item = plate.AddComponent<OnTriggerOtherObjectArena05>();
            item.canMove = true;
            // The order in which the plate's children are created is what gives them the positions
            // listed above, so a new part cannot be slipped in between without shifting those
            // after it.
            cups.Add(R(Sprite(plate, "Cup", "a05_cup_0", 0f, 0f, 61)));
            for (var f = 0; f < 3; f++)
            {
                // The scoops share one spot and start hidden without a picture, so a plate carries
                // all three flavours and shows one by switching its renderer's object on.
                scoops[f].Add(R(Sprite(plate, FlavourNames[f], null, 0f, 0.16f, 62, false)));
            }
            string[] toppingNames = ["Candy", "Syrup", "Cactus"];
            float[] toppingY = [0.3f, 0.36f, 0.26f];
            for (var t = 0; t < 3; t++)
            {
                // Toppings are drawn at 63, 64 and 65 in the order candy, syrup, cactus. That is
                // above the scoops at 62 and below the cup's front rim at 67, which makes the
                // dessert look as if it sits inside the cup.
                toppings[t].Add(R(Sprite(plate, toppingNames[t], null, 0f, toppingY[t], 63 + t, false)));
            }
            Sprite(plate, "Front", "a05_cup_front", 0f, -0.12f, 67);
            // A cup with a topping but no scoop yet is not a dish; an empty cup is only waiting.
            var cupToppings = toppings.Select(list => list[^1]!.SceneObject).ToArray();
            // The test runs later, but cupToppings was fixed with ToArray in this pass, when the
            // last entry of each list was this plate's own topping. A lazy query would end up
            // reading the sixth plate's toppings for every plate. Syrup in a cup without a scoop
            // gives true; syrup on caramel or an empty cup gives false.
            UnfinishedMark(plate, () => item.myMainFood == OnTriggerOtherObjectArena05.mainFoodInGroup.none && Array.Exists(cupToppings, static o => o.ActiveSelf));
            plates[i] = plate;
        }
        m.foodPlacesObject = places;
        m.foodPlacesObjectLock = locks;
        m.foodPlacesObjectLockAnimation = lockAnims;
        m.FoodOnTable = plates;
        m.Plate = cups.ToArray();
        // The list positions become fixed meanings here: scoops 0, 1, 2 are caramel, cherry,
        // dates, and toppings 0, 1, 2 are candy, syrup, cactus, matching the name arrays in the
        // loop above.
        m.CaramelIceCream = scoops[0].ToArray();
        m.CherryIceCream = scoops[1].ToArray();
        m.DatesIceCream = scoops[2].ToArray();
        m.chocolateCandy = toppings[0].ToArray();
        m.Syrup = toppings[1].ToArray();
        m.cactusCandy = toppings[2].ToArray();

        // The cup stack puts an empty cup on the first free place.
        var stack = Sprite(k, "PlateStack", null, 2.3f, PlateY + 0.05f, 58);
        var (dispenser, sound) = Dispenser<OnClickEnabledArena05>(stack, 0.8f, 0.9f, "plateSound");
        // The list holds the places from left to right, locked ones included, and that order
        // decides which free place counts as the first.
        dispenser.items = places.ToList();
        dispenser.audSorce = sound;
        Caption(stack, "CUPS", 0f, -0.5f);
        m.plateOnTable = R(stack);
        // Relies on the dispenser call above having put a BoxCollider on the stack.
        m.PlateBase = stack.GetComponent<BoxCollider>();
    }

    /// <summary>A lock's opening: it swells and fades over 1.5 s once its animator is switched on.</summary>
    private static Animator LockOpening(SceneObject lockObj)
    {
        var animator = lockObj.AddComponent<Animator>();
        // The clip gets its object as a parameter and the lambda is static, so it holds no state
        // and the locks cannot affect one another.
        animator.Controller = new AnimatorController("Open", new AnimationClip("Open", Arena05GameManager.LockAnimationTime, static (obj, t) =>
        {
            // The scale follows half a sine wave: 1 at the start, 1.35 halfway and 1 again at the
            // end. Capping the progress at 1 stops the wave from running on and shrinking the lock
            // below its normal size.
            var s = 1f + 0.35f * MathF.Sin(MathF.Min(t / Arena05GameManager.LockAnimationTime, 1f) * MathF.PI);
            obj.Transform.LocalScale = new Vector3(s, s, 1f);
            if (obj.GetComponent<SpriteRenderer>() is { } r)
            {
                // Opacity falls in a straight line from 1 to 0.2 and stops there, so the clip
                // alone does not make the lock vanish.
                r.Color = new Color(1f, 1f, 1f, 1f - 0.8f * MathF.Min(t / Arena05GameManager.LockAnimationTime, 1f));
            }
        }));
        // Switched off so that the opening does not play as soon as the kitchen is built; enabling
        // the animator is what starts it.
        animator.Enabled = false;
        return animator;
    }

    // ------------------------------------------------------------------ tubs and pans

    private void BuildPans(Arena05GameManager m, SceneObject k)
    {
        var burners = k.CreateChild("ChillerBurners");
        m.ChillerBurners = burners;
        // Indexed by flavour, in the same order as FlavourNames. The value tells the scoop script
        // which flavour it handles and that it lies in a pan, as opposed to the chiller values in
        // BuildChillers.
        IceCreamScriptArena05.PlaceCookingItems[] placements =
        [
            IceCreamScriptArena05.PlaceCookingItems.CaramelOnPan,
            IceCreamScriptArena05.PlaceCookingItems.CherryOnPan,
            IceCreamScriptArena05.PlaceCookingItems.DatesOnPan,
        ];
        for (var f = 0; f < 3; f++)
        {
            var y = PanRowY[f];
            var pans = new SceneObject?[PansPerFlavour];
            for (var i = 0; i < PansPerFlavour; i++)
            {
                // The four pans stand at x -3.95, -3.23, -2.51 and -1.79. Just the first caramel
                // pan starts out showing; the other eleven are built hidden.
                var pan = Sprite(burners, FlavourNames[f] + "Pan-" + (i + 1).ToString(CultureInfo.InvariantCulture), "a05_pan", -3.95f + 0.72f * i, y, 56, i == 0 && f == 0);
                // The index counts within one flavour's row, so the first pans of all three
                // flavours carry 0. It is an index into that flavour's pan array, not a number
                // unique in the kitchen.
                pan.AddComponent<Availability>().myPositionInArray = i;
                // The scoop belongs to the pan for good and is shown or hidden rather than created
                // when needed. It is drawn at 62, above the pan at 56 and under the frost at 63
                // and the lid at 64.
                var scoop = Sprite(pan, IceCreamScriptArena05.ScoopNames[f], null, 0f, 0.06f, 62, false);
                Draggable(scoop, 0.6f, 0.6f);
                scoop.AddComponent<AudioSource>().OutputGroup = Engine.Audio.Mixer.FindGroup(KitchenSoundBank.SfxGroup);
                var ice = scoop.AddComponent<IceCreamScriptArena05>();
                ice.myPlacement = placements[f];
                ice.cookedItemColorChange = 1.5f;
                var steam = Sprite(scoop, "Steam", "a05_frost", 0f, 0.2f, 63, false);
                ice.CookingSteam = steam;
                ice.pickUpSteam = Sprite(scoop, "PickUpFrost", "a05_frost", 0f, 0.25f, 63, false);
                // The lid is a child of the pan and not of the scoop, so it stays in place when
                // the scoop is dragged away. The scoop script gets its renderer to swap the open
                // and closed pictures.
                var lid = Sprite(pan, "Lid", "a05_lid_open", 0f, 0.08f, 64);
                ice.capRenderer = R(lid);
                pans[i] = pan;
            }
            switch (f)
            {
                case 0: m.CaramelIcePans = pans; break;
                case 1: m.CherryIcePans = pans; break;
                default: m.DatesIcePans = pans; break;
            }

            // The tub at the row's start puts one scoop on the first free pan of its flavour.
            var tub = Sprite(k, FlavourNames[f] + "IceCreamOnTable", null, -4.72f, y, 58, f == 0);
            var (dispenser, sound) = Dispenser<OnClickEnabledArena05>(tub, 0.75f, 0.6f, "Chicken_Egg_PickUp");
            // Each tub knows the pans of its own flavour and no others, so a cherry scoop cannot
            // land in a caramel pan.
            dispenser.items = pans.ToList();
            dispenser.audSorce = sound;
            switch (f)
            {
                case 0:
                    m.CaramelIceCreamPotOnTable = tub;
                    m.CaramelIceCreamOnTable = R(tub);
                    // The caramel tub's collider alone is kept here because the tutorial teaches
                    // with caramel: BuildTutorial switches this collider off.
                    m.IceBase = tub.GetComponent<BoxCollider>();
                    break;
                case 1:
                    m.CherryIceCreamPotOnTable = tub;
                    m.CherryIceCreamOnTable = R(tub);
                    break;
                default:
                    m.DatesIceCreamPotOnTable = tub;
                    m.DatesIceCreamOnTable = R(tub);
                    break;
            }
        }
    }

    // ------------------------------------------------------------------ toppings

    private void BuildToppings(Arena05GameManager m, SceneObject k)
    {
        // Chocolate candy: the jar, and the piece that shows a candy while it is carried.
        var candyJar = Sprite(k, "CandyJar", null, -1.05f, BackY, 57);
        // The jar is a fixed picture without a collider. What the player grabs is the separate
        // piece built next at the same spot.
        m.chocolateCandyOnTable = R(candyJar);
        // The tutorial finds this object by the exact name "candySeving", and the syrup by
        // "sauceIceServing". Renaming one here without changing StepContent would lose that step's
        // arrow.
        var candy = Topping(k, "candySeving", ExtraFoodScriptArena05.ItemType.Candy, -1.05f);
        m.chocolateCandyServingSpriterenderer = R(Sprite(candy, "Topping", null, 0f, 0f, 71, false));
        m.IceBall = candy.GetComponent<BoxCollider>();
        Caption(candyJar, "CANDY", 0f, -0.42f);

        // Syrup: the bottle, and the spoon (empty at rest, full while carried).
        var bottle = Sprite(k, "SyrupBottle", null, -0.3f, BackY, 57);
        m.SyrupOnTable = R(bottle);
        var syrup = Topping(k, "sauceIceServing", ExtraFoodScriptArena05.ItemType.Sauce, -0.3f);
        m.SyrubSpoon = R(Sprite(syrup, "Spoon", null, 0.18f, -0.1f, 71, true));
        // Both spoon pictures have the same offset and order, so swapping one for the other looks
        // like the spoon filling up without moving.
        m.SyrupServingSpriterenderer = R(Sprite(syrup, "SpoonFull", null, 0.18f, -0.1f, 71, false));
        m.Cream = syrup.GetComponent<BoxCollider>();
        Caption(bottle, "SYRUP", 0f, -0.42f);

        // Cactus candy opens with level 9.
        var cactusGroup = k.CreateChild("CactusCandyOnPlateObject");
        // The jar, its caption and the draggable piece all hang under this group, so a single
        // switch opens or hides the whole topping.
        cactusGroup.SetActive(false);
        m.CactusCandyOnPlateObject = cactusGroup;
        var cactusJar = Sprite(cactusGroup, "CactusJar", null, 0.45f, BackY, 57);
        m.cactusCandyOnTable = R(cactusJar);
        var cactus = Topping(cactusGroup, "cactusServing", ExtraFoodScriptArena05.ItemType.CactusCandy, 0.45f);
        m.cactusCandyServingSpriterenderer = R(Sprite(cactus, "Topping", null, 0f, 0f, 71, false));
        Caption(cactusJar, "CACTUS", 0f, -0.42f);
    }

    /// <summary>
    /// Builds the draggable part of a topping dispenser in the back row. Its own renderer has no
    /// picture; callers add the visible pictures as children at order 71, so the piece passes in
    /// front of the plates, whose parts end at 67.
    /// </summary>
    private static SceneObject Topping(SceneObject parent, string name, ExtraFoodScriptArena05.ItemType type, float x)
    {
        var piece = parent.CreateChild(name);
        piece.Transform.LocalPosition = new Vector3(x, BackY, 0f);
        piece.AddComponent(new SpriteRenderer { SortingOrder = 70 });
        Draggable(piece, 0.6f, 0.6f);
        var script = piece.AddComponent<ExtraFoodScriptArena05>();
        script.myItemType = type;
        script.canMove = true;
        return piece;
    }

    // ------------------------------------------------------------------ chillers

    private void BuildChillers(Arena05GameManager m, SceneObject k)
    {
        var chillers = new SceneObject?[ChillerCount];
        IceCreamScriptArena05.PlaceCookingItems[] placements =
        [
            IceCreamScriptArena05.PlaceCookingItems.CaramelOnWarmer,
            IceCreamScriptArena05.PlaceCookingItems.CherryOnWarmer,
            IceCreamScriptArena05.PlaceCookingItems.DatesOnWarmer,
        ];
        for (var i = 0; i < ChillerCount; i++)
        {
            var holder = k.CreateChild("ChillerPlace-" + (i + 1).ToString(CultureInfo.InvariantCulture));
            // The chillers stand at x 1.3, 2.08, 2.86 and 3.64. Their middle is 2.47, where the
            // caption below is centred, so a change in spacing or count needs a new caption
            // position.
            holder.Transform.LocalPosition = new Vector3(1.3f + 0.78f * i, BackY, 0f);
            var chiller = holder.CreateChild("Chiller");
            chiller.AddComponent(new SpriteRenderer { SortingOrder = 55 });
            chiller.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.7f, 0.65f, 0f) });
            chiller.AddComponent<Arena05FoodWarmers>();
            for (var f = 0; f < 3; f++)
            {
                var slot = chiller.CreateChild(FlavourNames[f]);
                // The slot is switched off, not the scoop, so showing a flavour in the chiller
                // means switching on its slot. The three slots lie on the same spot.
                slot.SetActive(false);
                var scoop = Sprite(slot, IceCreamScriptArena05.ScoopNames[f], null, 0f, 0.05f, 62);
                Draggable(scoop, 0.5f, 0.5f);
                scoop.AddComponent<AudioSource>().OutputGroup = Engine.Audio.Mixer.FindGroup(KitchenSoundBank.SfxGroup);
                var ice = scoop.AddComponent<IceCreamScriptArena05>();
                ice.myPlacement = placements[f];
                // Sets this scoop apart from those in pans, which run the same script without this
                // flag. It has no lid, so no lid renderer is passed on.
                ice.isOnwarmer = true;
                ice.CookingSteam = Sprite(scoop, "Steam", "a05_frost", 0f, 0.2f, 63, false);
                ice.pickUpSteam = Sprite(scoop, "PickUpFrost", "a05_frost", 0f, 0.25f, 63, false);
            }
            // Added after the flavour slots, so children 0 to 2 of the chiller stay caramel,
            // cherry and dates.
            Sprite(chiller, "Look", "a05_chiller", 0f, 0f, 56);
            // The first chiller is there from the start; the other three are built but hidden.
            chiller.SetActive(i == 0);
            chillers[i] = chiller;
        }
        m.foodWarmers = chillers;
        Caption(k, "CHILLERS", 2.47f, BackY - 0.5f);
    }

    // ------------------------------------------------------------------ bin

    private void BuildBin(Arena05GameManager m, SceneObject k)
    {
        var bin = Sprite(k, "dustbin_main", "a05_bin", 3.35f, PlateY + 0.08f, 57);
        var box = bin.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.9f, 0.95f, 0f) });
        var d = bin.AddComponent<DustBinArena05>();
        d.spt = R(Sprite(bin, "Lid", "a05_bin_lid_closed", 0f, 0.36f, 58));
        d.openDustbinCapSprite = SpriteOf("a05_bin_lid_open");
        d.closeDustbinCapSprite = SpriteOf("a05_bin_lid_closed");
        // The badge is a child of the bin, drawn at 95 with its text at 96, so that the loss shows
        // in front of the kitchen and of items being dragged at 70 and 71.
        var loss = Sprite(bin, "BinLoss", "a05_loss_badge", 0f, 0.95f, 95, false);
        var text = loss.CreateChild("Text");
        d.dustBinText = text.AddComponent(new WorldText { Text = "-0", Size = 0.26f, Width = 1f, Color = Cream, Bold = true, Outline = 0.04f, OutlineColor = Ink, SortingOrder = 96 });
        d.dustBin = loss;
        var anim = loss.AddComponent<Animator>();
        // The badge rises from y 0.95 to 1.2 in 1.9 seconds. The clip begins at the height the
        // badge was built at, so it does not jump when the animator is switched on.
        anim.Controller = new AnimatorController("Rise", new AnimationClip("Rise", 1.9f, static (obj, t) =>
            obj.Transform.LocalPosition = new Vector3(0f, 0.95f + 0.25f * MathF.Min(t / 1.9f, 1f), 0f)));
        anim.Enabled = false;
        d.dustBinTextAnim = anim;
        // The manager keeps the collider and not the bin object, which lets BuildTutorial stop
        // drops on the bin while the bin stays visible.
        m.DustBin_ = box;
    }

    // ------------------------------------------------------------------ ice tea

    private void BuildIceTea(Arena05GameManager m, SceneObject k)
    {
        var machineObject = k.CreateChild("IceTeaMachine");
        machineObject.Transform.LocalPosition = new Vector3(-5.7f, 0.5f, 0f);
        var machine = machineObject.AddComponent<JuiceMachineHandlerScriptArena05>();
        var looks = new SceneObject?[UpgradeLevels];
        // One picture per upgrade level, stacked on the same spot with level 0 showing. A change
        // of level means showing one entry and hiding the rest.
        for (var lv = 0; lv < UpgradeLevels; lv++)
        {
            looks[lv] = Sprite(machineObject, "Look-" + lv.ToString(CultureInfo.InvariantCulture), "a05_tea_machine_" + lv.ToString(CultureInfo.InvariantCulture), 0f, 0f, 56, lv == 0);
        }
        m.IceTeaMachine = looks;
        // Pouring and resting are two pictures on the same spot, and the machine starts with
        // resting shown. One has to be hidden whenever the other is shown, or they overlap.
        machine.MoravinHit = Sprite(machineObject, "Pouring", "a05_tea_pour", 0f, -0.38f, 58, false);
        machine.MoravinIdel = Sprite(machineObject, "Resting", "a05_tea_idle", 0f, -0.38f, 58);
        machine.GlowSprite = R(machine.MoravinHit);
        machine.WaterCupBlank = Levels("tea_cup_empty");
        machine.waterCupFill = Levels("tea_cup_full");

        for (var i = 0; i < TeaCups; i++)
        {
            var place = Sprite(k, "IceTeaCup-" + (i + 1).ToString(CultureInfo.InvariantCulture), "a05_saucer", -5.85f + 0.8f * i, PlateY - 0.1f, 56);
            var cup = Sprite(place, "CupBlank", "a05_tea_cup_empty_0", 0f, 0.12f, 60);
            Draggable(cup, 0.65f, 0.75f);
            Sfx(cup, "PlatePick");
            var item = cup.AddComponent<OnTriggerOtherObjectArena05>();
            item.JuiceBool = true;
            // A tea cup starts out empty, so dragging is off, unlike the plates and camel-milk
            // cups, which are built with canMove on.
            item.canMove = false;
            item.myType = Orders05.ICETEA;
            Sprite(cup, "Stream", "a05_tea_stream", 0f, 0.35f, 59, false);
            var glass = cup.AddComponent<GlassScriptArena05>();
            // Both cups point to the one machine, so they share its state.
            glass.drinkScript = machine;
        }
    }

    // ------------------------------------------------------------------ camel milk

    private void BuildCamelMilk(Arena05GameManager m, SceneObject k)
    {
        var group = k.CreateChild("CamelMilkMachineObject");
        // The machine, its saucers and its cups all hang under this group, so they stay out of the
        // level together until the group is switched on.
        group.SetActive(false);
        m.CamelMilkMachineObject = group;
        var machineObject = Sprite(group, "CamelMilkDispencer", null, 5.45f, 0.5f, 57);
        var dispenser = Press<OnClickEnabledArena05>(machineObject, 1.1f, 1.3f);
        dispenser.audSorce = Sfx(machineObject, null);
        var looks = machineObject.AddComponent<CamelMilkMachineArena05>();
        var levelLooks = new SceneObject?[UpgradeLevels];
        looks.OnCookingMode = new SceneObject?[UpgradeLevels];
        looks.OnRestMode = new SceneObject?[UpgradeLevels];
        for (var lv = 0; lv < UpgradeLevels; lv++)
        {
            var l = lv.ToString(CultureInfo.InvariantCulture);
            var look = machineObject.CreateChild("Look-" + l);
            // Visibility has two layers here: the level decides which look is on, and inside each
            // look the resting or the working picture shows. Each look starts at rest, so changing
            // the level gives a resting machine.
            look.SetActive(lv == 0);
            looks.OnRestMode[lv] = Sprite(look, "Resting", "a05_camel_machine_" + l, 0f, 0f, 56);
            looks.OnCookingMode[lv] = Sprite(look, "Working", "a05_camel_machine_on_" + l, 0f, 0f, 56, false);
            levelLooks[lv] = look;
        }
        m.CamelMilkMachine = levelLooks;
        dispenser.camelMilk = looks;

        var slots = new SceneObject?[CamelCups];
        var cups = new SpriteRenderer?[CamelCups];
        for (var i = 0; i < CamelCups; i++)
        {
            // The saucers stand at x 4.4, 5.12 and 5.84, and the first alone starts out showing.
            // The cups on them begin hidden, since no milk has been poured yet.
            var slot = Sprite(group, "CamelCupPlace-" + (i + 1).ToString(CultureInfo.InvariantCulture), "a05_saucer", 4.4f + 0.72f * i, PlateY - 0.1f, 56, i == 0);
            slot.AddComponent<Availability>().myPositionInArray = i;
            var cup = Sprite(slot, "CamelMilkCup", null, 0f, 0.12f, 60, false);
            Draggable(cup, 0.55f, 0.65f);
            Sfx(cup, "PlatePick");
            var item = cup.AddComponent<OnTriggerOtherObjectArena05>();
            item.IceCreamBool = true;
            item.myType = Orders05.CAMELMILK;
            item.canMove = true;
            slots[i] = slot;
            cups[i] = R(cup);
        }
        m.camelMilkGlassesOnTable = slots;
        m.camelMilkOnTable = cups;
        // The machine fills these slots in order from left to right. They are the saucers, and
        // each one's cup is its child.
        dispenser.items = slots.ToList();

        // The breakdown: smoke over the machine, the repair button, the short-of-gold message and the mechanic.
        dispenser.machineBlast = Sprite(machineObject, "Smoke", "a05_smoke", 0f, 0.45f, 80, false);
        // The breakdown parts are layered on purpose: smoke at 80, the repair button at 85, the
        // mechanic at 86 and the message at 90. The button therefore stays visible through the
        // smoke.
        var repair = Sprite(machineObject, "RepairButton", "a05_repair", 0f, 0.05f, 85, false);
        repair.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.55f, 0f) });
        repair.AddComponent<PressGesture>();
        // The button's script gets the dispenser, so a press on the button acts on the machine
        // that broke down.
        repair.AddComponent<MachineRepairArena05>().machine = dispenser;
        dispenser.CorrectButton = repair;
        var message = Sprite(machineObject, "NeedGold", "a05_message", -0.9f, 1.05f, 90, false);
        // The amount is plain text and is not read from a price, so a change of the repair cost
        // has to be repeated here.
        message.CreateChild("Text").AddComponent(new WorldText { Text = "200 gold needed", Size = 0.15f, Width = 1.7f, Color = Ink, Bold = true, SortingOrder = 91 });
        dispenser.CorrectButtonText = message;
        var mechanic = Sprite(machineObject, "Mechanic", "a05_mechanic", -0.55f, -0.2f, 86, false);
        var walk = mechanic.AddComponent<Animator>();
        // The figure rocks between 8 and -8 once every 0.6 seconds, reaching 8 at 0.15 and -8 at
        // 0.45. The wave starts and ends at zero, so the loop has no visible jump.
        walk.Controller = new AnimatorController("Walk", new AnimationClip("Walk", 0.6f, static (obj, t) =>
            obj.Transform.LocalRotation = 8f * MathF.Sin(t / 0.6f * 2f * MathF.PI), loop: true));
        walk.Enabled = false;
        dispenser.Mec2dAnim = mechanic;
        dispenser.Mec2dAnimAnim = walk;
        dispenser.Mec3dAnimation = Sprite(machineObject, "MechanicWorking", "a05_mechanic_working", -0.45f, 0.1f, 86, false);
    }

    // ------------------------------------------------------------------ automatic machine

    private void BuildAutomaticMachine(Arena05GameManager m, SceneObject k)
    {
        // Stands over the area of the pan rows and starts hidden, since it takes the place of the
        // pans and both together would overlap.
        var machineObject = Sprite(k, "AutoMachine", "a05_auto_machine", -3.3f, 0.35f, 55, false);
        m.AutoMachine = machineObject;
        var machine = machineObject.AddComponent<AutomaticMachineScriptArena05>();
        machine.aud = Sfx(machineObject, null);
        machine.LiverPullAnimObject = Sprite(machineObject, "LeverPulled", "a05_lever_pulled", 1.25f, 0.55f, 58, false);
        machine.LiverIdelAnim = Sprite(machineObject, "LeverResting", "a05_lever_resting", 1.25f, 0.55f, 58, false);
        IceCreamScriptArena05.PlaceCookingItems[] placements =
        [
            IceCreamScriptArena05.PlaceCookingItems.CaramelOnPan,
            IceCreamScriptArena05.PlaceCookingItems.CherryOnPan,
            IceCreamScriptArena05.PlaceCookingItems.DatesOnPan,
        ];
        for (var f = 0; f < 3; f++)
        {
            // The three columns stand at -0.85, 0 and 0.85 from the machine's centre; the bowl,
            // pot and scoop of a flavour share one column.
            var x = -0.85f + 0.85f * f;
            var bowl = Sprite(machineObject, FlavourNames[f] + "Bowl", null, x, -0.28f, 57);
            var pot = Sprite(machineObject, FlavourNames[f] + "Pot", "a05_auto_pot", x, 0.42f, 59, false);
            var glow = pot.AddComponent<Animator>();
            glow.Controller = new AnimatorController("Glow", new AnimationClip("Glow", 0.5f, static (obj, t) =>
            {
                if (obj.GetComponent<SpriteRenderer>() is { } r)
                {
                    // g swings between 0.5 and 1, starting at 0.75. Red stays at 1 while green and
                    // blue follow g, so the pot pulses between its normal colours and a red tint
                    // twice a second.
                    var g = 0.75f + 0.25f * MathF.Sin(t / 0.5f * 2f * MathF.PI);
                    r.Color = new Color(1f, g, g);
                }
            }, loop: true));
            glow.Enabled = false;
            // Must remain a direct child of the machine, because BuildTutorial looks there for
            // "CaramelIceCream" to place its second arrow.
            var scoop = Sprite(machineObject, IceCreamScriptArena05.ScoopNames[f], null, x, -0.2f, 62, false);
            Draggable(scoop, 0.5f, 0.5f);
            scoop.AddComponent<AudioSource>();
            var ice = scoop.AddComponent<IceCreamScriptArena05>();
            ice.myPlacement = placements[f];
            // The scoop carries the same placement value as one in a pan, so this flag is what
            // tells the script that it belongs to the machine.
            ice.IsAutomaticMachineEnable = true;
            ice.CookingSteam = Sprite(scoop, "Steam", "a05_frost", 0f, 0.2f, 63, false);
            ice.pickUpSteam = Sprite(scoop, "PickUpFrost", "a05_frost", 0f, 0.25f, 63, false);
            switch (f)
            {
                case 0:
                    // The machine script gets the objects it works with, while the manager gets
                    // the renderers, through which the pictures for the upgrade level can be set.
                    // A new flavour needs both halves.
                    machine.CaramelPot = pot; machine.CaramelGlow = glow; machine.CaramelIceCream = scoop;
                    m.autoCaramelBowlpriteRenderer = R(bowl); m.autoCaramelCupSpriteRenderer = R(scoop);
                    break;
                case 1:
                    machine.CherryPot = pot; machine.CherryGlow = glow; machine.CherryIceCream = scoop;
                    m.autoCherryBowlpriteRenderer = R(bowl); m.autoCherryCupSpriteRenderer = R(scoop);
                    break;
                default:
                    machine.DatesPot = pot; machine.DatesGlow = glow; machine.DatesIceCream = scoop;
                    m.autoDatesBowlpriteRenderer = R(bowl); m.autoDatesCupSpriteRenderer = R(scoop);
                    break;
            }
        }
    }
}
