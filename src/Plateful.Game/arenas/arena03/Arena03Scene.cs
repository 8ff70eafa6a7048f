/*
 * Builds the bakery kitchen as a tree of objects and hands the pieces to Arena03GameManager, which
 * holds them in arrays where one index means the same station throughout. Build makes a builder
 * for the scene and passes the arena's definition to the base class, whose BuildKitchen hook is
 * filled in here. That hook creates the manager and its pictures first, then one station after
 * another, then the templates for served food, and the tutorials last. Most stations start locked
 * or hidden. Object names matter as well as references, because the tutorials find their targets
 * by name. LassiChurnLook, at the end, is the one piece that works frame by frame, rocking the
 * churner while the lassi machine runs.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using Orders03 = Plateful.Game.Kitchen.LevelHandler.Orders03;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>
/// The bakery kitchen "Arena03": the rice sack and four biryani pots on their stoves (left, back), the plate places
/// in front of them with the raita, chicken and eggs stock below, the bin in the middle, the lassi pot with its
/// churner and glasses, and the gulab jamun frier with its bowls (right), all under the shared arena scene.
/// </summary>
public sealed partial class Arena03Scene : ArenaSceneBuilder
{
    public const string Name = "Arena03";

    /// <summary>Pots, plate places, lassi glasses and gulab jamun bowls the kitchen holds at most.</summary>
    public const int Pots = 4;
    /// <summary>
    /// Sets the length of every per-place array given to the manager. At a spacing of 1.0 the four
    /// places run from x -4.55 to -1.55, so a fifth would stand at -0.55, closer to the bin at 0.2.
    /// </summary>
    public const int Places = 4;
    /// <summary>
    /// Must stay at least 1, since BuildLassi returns the first glass it makes for the tutorials to
    /// fill.
    /// </summary>
    public const int Glasses = 2;
    /// <summary>
    /// The bowls' x offsets of -0.7, 0 and 0.7 centre exactly three of them under the frier;
    /// another count needs a new starting offset.
    /// </summary>
    public const int Bowls = 3;

    // Rows of the kitchen, in the kitchen's local space (the counter's edge is at about y 1.3).
    private const float BackY = 0.78f;
    private const float MidY = -0.22f;
    private const float FrontY = -1.02f;

    public Arena03Scene(Scene scene) : base(scene)
    {
    }

    /// <summary>
    /// Null until BuildKitchen has created it, although the type says otherwise, so code that runs
    /// before the kitchen is built must not read it.
    /// </summary>
    public Arena03GameManager Manager { get; private set; } = null!;

    public override Color BackgroundColor => Color.FromHex("#F6D2B8");

    /// <summary>The in-level booster buttons stand by the left door, above the rice sack.</summary>
    public override (Vector2 Anchor, Vector2 First, Vector2 Step) BoosterButtonsPlace =>
        (new Vector2(0f, 0.5f), new Vector2(58f, 235f), new Vector2(0f, -95f));

    /// <summary>The extra-food tray stands on the counter between the two right-hand seats.</summary>
    public override Vector3? ExtraFoodTrayPosition => new Vector3(2.88f, 2.62f, 0f);

    public static void Build(Scene scene)
    {
        var builder = new Arena03Scene(scene);
        builder.BuildKitchenScene(Arena03Definition.Definition);
    }

    /// <summary>The four upgrade-level pictures of a bakery item ("a03_{item}_{level}").</summary>
    public Sprite?[] Levels(string item) => LevelSprites("a03_" + item + "_");

    /// <summary>
    /// Turns a zero-based index into the one-based number used in object names: index 0 gives "1",
    /// hence "Pot-1" and "Plate-1". The tutorial steps and the burnt-food masks look objects up by
    /// these names, so a change here has to be made there too. The churners are the exception and
    /// carry their zero-based upgrade level.
    /// </summary>
    private static string N(int i) => (i + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The order counts at both ends. The manager must exist before the stations can be stored in
    /// it, and BuildTutorials must come last because it searches the finished kitchen by name. A
    /// target it can't find raises no error: the panel just stays without an arrow.
    /// </summary>
    protected override void BuildKitchen()
    {
        var k = Kitchen;
        Manager = Root.CreateChild("Arena03GameManager").AddComponent<Arena03GameManager>();
        var m = Manager;
        FillPictures(m);
        Sprite(k, "Worktop", "a03_worktop", 0f, -0.1f, 52);

        // The sack is kept because the tutorial handler needs its BoxCollider, which it switches
        // on again when the lassi tutorial ends.
        var rice = BuildPots(m, k);
        BuildPlaces(m, k);
        BuildToppings(m, k);
        BuildBin(k);
        var glass = BuildLassi(m, k);
        BuildFrier(m, k);
        BuildServingTemplates(m);
        BuildTutorials(rice, glass);
    }

    /// <summary>
    /// Each Levels array is read by upgrade level, with 0 as the first picture. The objects built
    /// later start with the matching "_0" picture, so a new item needs its pictures named the same
    /// way.
    /// </summary>
    private void FillPictures(Arena03GameManager m)
    {
        m.CookTimerFg = SpriteOf("a03_gauge_cook_fg");
        m.CookTimerBg = SpriteOf("a03_gauge_cook_bg");
        m.ReadyTimerFg = SpriteOf("a03_gauge_ready_fg");
        m.ReadyTimerBg = SpriteOf("a03_gauge_ready_bg");
        m.BurnTimerFg = SpriteOf("a03_gauge_burn_fg");
        m.BurnTimerBg = SpriteOf("a03_gauge_burn_bg");
        m.LockedStoveSprite = SpriteOf("a03_stove_locked");
        m.UnlockedStoveSprite = SpriteOf("a03_stove");
        // The biryani has three picture sets: biryani_raw belongs to the item in the pot,
        // biryani_pot to the Topping child on it, and biryani, further down, to the plate and its
        // serving copy.
        m.BiryaniUncooked = Levels("biryani_raw");
        m.BiryaniOnPotSprite = Levels("biryani_pot");
        m.PotSprite = Levels("pot");
        m.PotCapSprite = Levels("potcap");
        m.MatkaSprite = Levels("matka");
        m.GulabJamunKadaiSprite = Levels("kadai");
        m.GulabJamunKadaiHandleSprite = Levels("kadai_handle");
        m.RiceBelowTableSprite = Levels("rice_stock");
        m.RaitaBelowTableSprite = Levels("raita_stock");
        m.ChickenBelowTableSprite = Levels("chicken_stock");
        m.EggsBelowTableSprite = Levels("eggs_stock");
        m.BiryaniSprite = Levels("biryani");
        m.RaitaSprite = Levels("raita");
        m.ChickenSprite = Levels("chicken");
        m.EggsSprite = Levels("eggs");
        m.GlassEmptySprite = Levels("glass");
        m.GlassLassiSprite = Levels("lassi");
        m.GulabJamunSprite = Levels("jamun");
    }

    // ------------------------------------------------------------------ rice and pots

    private static float PotX(int i) => -4.35f + 0.95f * i;

    /// <summary>The rice sack (the pots' dispenser) and the pots "Pot-n" on their stoves, each holding its biryani.</summary>
    private SceneObject BuildPots(Arena03GameManager m, SceneObject k)
    {
        // These arrays run in parallel: entry i of each belongs to the same pot. They are filled
        // completely before the manager receives them.
        var pots = new SceneObject?[Pots];
        var potLooks = new SpriteRenderer?[Pots];
        var caps = new SpriteRenderer?[Pots];
        var stoves = new SpriteRenderer?[Pots];
        var onPot = new SpriteRenderer?[Pots];
        var slots = new List<SceneObject?>();
        // Pots stand 0.95 apart, at x -4.35, -3.40, -2.45 and -1.50.
        for (var i = 0; i < Pots; i++)
        {
            // The stove hangs on the kitchen and not on the pot, so its locked picture shows while
            // the pot itself is still hidden.
            stoves[i] = R(Sprite(k, "Stove-" + N(i), "a03_stove_locked", PotX(i), BackY - 0.28f, 55));
            var pot = Sprite(k, "Pot-" + N(i), "a03_pot_0", PotX(i), BackY, 57, false);
            pot.AddComponent<Availability>().isLock = true;
            pots[i] = pot;
            potLooks[i] = R(pot);
            // Cap, smoke and timer are children of this item and vanish with it. The fire is a
            // child of the pot instead, one layer behind it, so it doesn't depend on the item
            // being shown.
            var item = Sprite(pot, "Biryani", "a03_biryani_raw_0", 0f, 0.16f, 58, false);
            Sfx(item, null);
            var b = Press<BiryaniScriptArena03>(item, 0.8f, 0.7f);
            b.myRenderer = R(item);
            b.cookedItemColorChange = 3f;
            onPot[i] = R(Sprite(item, "Topping", "a03_biryani_pot_0", 0f, 0.06f, 59));
            b.Fire = Sprite(pot, "Fire", "a03_fire", 0f, -0.3f, 56, false);
            b.Cap = Sprite(item, "Cap", "a03_potcap_0", 0f, 0.06f, 60);
            caps[i] = R(b.Cap);
            b.BurnSmoke = Sprite(item, "BurnSmoke", "a03_smoke", 0f, 0.35f, 61, false);
            var timer = item.CreateChild("Timer");
            timer.Transform.LocalPosition = new Vector3(0.34f, -0.2f, 0f);
            b.Timer = timer;
            b.TimerBg = R(Sprite(timer, "TimerBg", "a03_gauge_cook_bg", 0f, 0f, 62));
            b.TimerFg = R(Sprite(timer, "TimerFg", "a03_gauge_cook_fg", 0f, 0f, 63));
            slots.Add(pot);
        }
        m.CookingPots = pots;
        m.PotOnStove = potLooks;
        m.PotCapOnStove = caps;
        m.Stove = stoves;
        m.BiryaniOnPot = onPot;

        var sack = Sprite(k, "RiceDispenser", "a03_rice_stock_0", -5.6f, BackY - 0.05f, 58);
        var (d, sound) = Dispenser<OnClickEnabledArena03>(sack, 0.95f, 0.9f, "Chicken_Egg_PickUp");
        // The sack's press works on this list, which holds the very pot objects given to the
        // manager as CookingPots, in the same order from left to right.
        d.items = slots;
        d.audSorce = sound;
        m.RiceBelowTable = R(sack);
        Caption(sack, "RICE", 0f, -0.45f);
        return sack;
    }

    // ------------------------------------------------------------------ plates

    private static float PlaceX(int i) => -4.55f + 1.0f * i;

    private static readonly PlaceArt PlaceLook = new("a03_place", "a03_lock", "a03_place", 54, LockLift: 0.03f);

    /// <summary>The plate places "Place-n", each with its plate "Plate-n" (children: biryani, raita, chicken, eggs, then the plate).</summary>
    private void BuildPlaces(Arena03GameManager m, SceneObject k)
    {
        var places = new SceneObject?[Places];
        var locks = new SceneObject?[Places];
        var plates = new SceneObject?[Places];
        var biryani = new SpriteRenderer?[Places];
        var raita = new SpriteRenderer?[Places];
        var chicken = new SpriteRenderer?[Places];
        var eggs = new SpriteRenderer?[Places];
        for (var i = 0; i < Places; i++)
        {
            // The plate built below is a child of the place, so it moves and hides with it. Place,
            // lock and plate go to the manager separately, because each is switched on its own.
            var (place, lockObj, rim) = LockedPlace(k, "", i, PlaceX(i), MidY - 0.08f, PlaceLook);
            rim.SetActive(false);
            places[i] = place;
            locks[i] = lockObj;
            var plate = place.CreateChild("Plate-" + N(i));
            plate.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
            plate.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a03_plate"), SortingOrder = 60 });
            Sfx(plate, "PlatePick");
            plate.AddComponent<TapGesture>();
            Punch(plate);
            var serve = Press<OnTriggerOtherObjectArena03>(plate, 0.95f, 0.65f);
            biryani[i] = R(Sprite(plate, "Biryani", "a03_biryani_0", 0f, 0.08f, 62, false));
            raita[i] = R(Sprite(plate, "Raita", "a03_raita_0", -0.28f, 0.02f, 63, false));
            // Chicken and eggs share layer 64 and nearly the same spot. That works because a
            // biryani takes one or the other, as the eggs hint tells the player; showing both
            // would make them overlap.
            chicken[i] = R(Sprite(plate, "Chicken", "a03_chicken_0", 0.16f, 0.16f, 64, false));
            eggs[i] = R(Sprite(plate, "Eggs", "a03_eggs_0", 0.16f, 0.14f, 64, false));
            // A plate with a side but no biryani yet is not a dish; an empty plate is only waiting.
            var sides = new[] { raita[i]!.SceneObject, chicken[i]!.SceneObject, eggs[i]!.SceneObject };
            // The condition is worked out afresh on each call, so the mark follows the plate as it
            // changes. Raita alone gives true; once myMainFood is set it gives false, whatever
            // sides are on; a bare plate gives false because no side is active.
            UnfinishedMark(plate, () => serve.myMainFood == OnTriggerOtherObjectArena03.mainFoodInGroup.None && Array.Exists(sides, static o => o.ActiveSelf));
            Sprite(plate, "Shine", "a03_plate_shine", 0.3f, -0.08f, 66);
            plate.SetActive(false);
            plates[i] = plate;
        }
        m.FoodPlacesObject = places;
        m.FoodPlacesObjectLock = locks;
        m.FoodOnTable = plates;
        m.BiryaniOnPlate = biryani;
        m.RaitaOnPlate = raita;
        m.ChickenOnPlate = chicken;
        m.EggsOnPlate = eggs;
    }

    // ------------------------------------------------------------------ toppings

    private void BuildToppings(Arena03GameManager m, SceneObject k)
    {
        (SceneObject Holder, SpriteRenderer Look) Topping(string name, float x, string stock, string label)
        {
            // The holder shows the stock and carries the name the tutorial hints search for, such
            // as "RaitaBelowTable". The press goes to a child without a picture, named plain
            // "Raita". Each plate also has a child of that name, so the plain name doesn't
            // identify one object in the kitchen.
            var holder = Sprite(k, name + "BelowTable", "a03_" + stock + "_0", x, FrontY, 58, false);
            var dispenser = Sprite(holder, name, null, 0f, 0f, 59);
            Punch(dispenser);
            Press<ExtraFoodScriptArena03>(dispenser, 0.95f, 0.62f);
            Caption(holder, label, 0f, -0.36f);
            return (holder, R(holder));
        }
        var raita = Topping("Raita", -4.3f, "raita_stock", "RAITA");
        m.RaitaBelowTableObject = raita.Holder;
        m.RaitaBelowTable = raita.Look;
        var chicken = Topping("Chicken", -3.1f, "chicken_stock", "CHICKEN");
        m.ChickenBelowTableObject = chicken.Holder;
        m.ChickenBelowTable = chicken.Look;
        var eggs = Topping("Eggs", -1.9f, "eggs_stock", "EGGS");
        m.EggsBelowTableObject = eggs.Holder;
        m.EggsBelowTable = eggs.Look;
    }

    // ------------------------------------------------------------------ bin

    private void BuildBin(SceneObject k)
    {
        var bin = Sprite(k, "Dustbin", "a03_bin", 0.2f, FrontY + 0.1f, 57);
        Sfx(bin, "dustbin");
        var animator = bin.AddComponent<Animator>();
        var d = bin.AddComponent<DustBinArena03>();
        d.anim = animator;
        d.audSource = bin.GetComponent<AudioSource>();
        var open = Sprite(bin, "LidOpen", "a03_bin_open", 0f, 0.3f, 58, false);
        var closed = Sprite(bin, "LidClosed", "a03_bin_lid", 0f, 0.28f, 58, true);
        // Shares its animator with the bin script. While "eat" is true the open lid shows,
        // otherwise the closed one, which is why the closed lid starts visible and the open one
        // hidden.
        var show = bin.AddComponent<AnimatorBoolPicture>();
        show.animator = animator;
        show.parameter = "eat";
        show.whenTrue = open;
        show.whenFalse = closed;
    }

    // ------------------------------------------------------------------ lassi

    private GlassScriptArena03 BuildLassi(Arena03GameManager m, SceneObject k)
    {
        var machineObject = k.CreateChild("LassiMachine");
        machineObject.Transform.LocalPosition = new Vector3(2.0f, BackY, 0f);
        var machine = machineObject.AddComponent<LassiMachineArena03>();
        machine.DinoSound = Sfx(machineObject, "CupFillsound");
        machine.DinoAnim = machineObject.AddComponent<Animator>();
        m.MatkaOnTable = R(Sprite(machineObject, "Matka", "a03_matka_0", 0f, 0f, 57));
        var looks = new SceneObject?[UpgradeLevels];
        for (var i = 0; i < looks.Length; i++)
        {
            // One churner per upgrade level, all in the same spot, with level 0 shown at first.
            // LassiChurnLook gets this same array, so whichever churner is active is the one that
            // moves.
            looks[i] = Sprite(machineObject, "Churner-" + i.ToString(CultureInfo.InvariantCulture),
                "a03_churner_" + i.ToString(CultureInfo.InvariantCulture), 0f, 0.36f, 58, i == 0);
        }
        m.LassiMachines = looks;
        var churn = machineObject.AddComponent<LassiChurnLook>();
        churn.machine = machine;
        churn.churners = looks;

        var empty = new SpriteRenderer?[Glasses];
        var full = new SpriteRenderer?[Glasses];
        GlassScriptArena03? first = null;
        for (var i = 0; i < Glasses; i++)
        {
            var glass = Sprite(k, "LassiGlass-" + N(i), "a03_glass_0", 1.7f + 0.62f * i, MidY, 60);
            var lassi = Sprite(glass, "Lassi", "a03_lassi_0", 0f, 0f, 61, false);
            Sfx(glass, "foodPickandDrop");
            Punch(glass);
            var serve = Press<OnTriggerOtherObjectArena03>(glass, 0.55f, 0.75f);
            // Plates, glasses and bowls all use this serving component. LassiBool and myType mark
            // this one as a lassi, JamunBool does the same for the bowls, and a plate sets
            // neither. A glass also starts with CanMove off, which the bowls leave alone.
            serve.LassiBool = true;
            serve.myType = Orders03.LASSI;
            serve.CanMove = false;
            var g = glass.AddComponent<GlassScriptArena03>();
            g.drinkScript = machine;
            g.glassScript = serve;
            g.lassiRenderer = R(lassi);
            // The glass object is itself the empty picture, and the lassi is a child one layer
            // above it, so both renderers are stored under the same index.
            empty[i] = R(glass);
            full[i] = R(lassi);
            // Keeps the first glass and ignores later ones. It has to be the one named
            // "LassiGlass-1", since the lassi steps point there and the handler fills the glass
            // returned here.
            first ??= g;
        }
        m.GlassEmptyOnPlate = empty;
        m.GlassLassiOnPlate = full;
        Caption(machineObject, "LASSI", 0f, -0.42f);
        return first!;
    }

    // ------------------------------------------------------------------ gulab jamun

    private void BuildFrier(Arena03GameManager m, SceneObject k)
    {
        var frierObject = k.CreateChild("GulabJamunFrier");
        frierObject.Transform.LocalPosition = new Vector3(4.6f, BackY, 0f);
        // Hiding this holder hides the frier and all its bowls together. Showing it isn't enough
        // to show a bowl, because each bowl and the jamun in it start switched off as well.
        frierObject.SetActive(false);
        m.GulabJamunFrierObject = frierObject;
        var frier = Sprite(frierObject, "Frier", null, 0f, 0f, 57);
        m.GulabJamunKadai = R(Sprite(frier, "Kadai", "a03_kadai_0", 0f, 0f, 57));
        m.GulabJamunKadaiHandle = R(Sprite(frier, "KadaiHandle", "a03_kadai_handle_0", 0f, 0f, 56));
        var look = frier.AddComponent<GulabJamunFrierArena03>();
        look.withGulabJamnu = Sprite(frier, "WithGulabJamun", "a03_frier_full", 0f, 0.04f, 58, false);
        look.withoutGulabJamun = Sprite(frier, "WithoutGulabJamun", "a03_frier_empty", 0f, 0.04f, 58, true);
        Sprite(frier, "Flame", "a03_fire", 0f, -0.34f, 55);
        var machine = Press<OnClickEnabledArena03>(frier, 1.3f, 0.85f);
        // The rice sack runs on the same component without this flag; here it goes together with
        // gulabJamunFrier, which supplies the full and empty pictures.
        machine.IsIceCreamDispencer = true;
        machine.audSorce = Sfx(frier, null);
        machine.gulabJamunFrier = look;
        Caption(frier, "GULAB JAMUN", 0f, -0.5f);

        var bowls = new SceneObject?[Bowls];
        var jamuns = new SpriteRenderer?[Bowls];
        var slots = new List<SceneObject?>();
        for (var i = 0; i < Bowls; i++)
        {
            // Bowls are placed relative to the frier holder, which stands at BackY. MidY - BackY
            // is -0.22 - 0.78 = -1.00, which puts them in the same row as the lassi glasses. Their
            // x in the kitchen comes to 3.9, 4.6 and 5.3.
            var bowl = Sprite(frierObject, "Bowl-" + N(i), "a03_bowl", -0.7f + 0.7f * i, MidY - BackY, 58, false);
            bowl.AddComponent<Availability>().isLock = true;
            var jamun = Sprite(bowl, "GulabJamun", "a03_jamun_0", 0f, 0.02f, 60, false);
            Sfx(jamun, "foodPickandDrop");
            // The press area sits on the jamun and not on the bowl, so a bowl whose jamun is
            // hidden has nothing to press.
            var serve = Press<OnTriggerOtherObjectArena03>(jamun, 0.6f, 0.55f);
            serve.JamunBool = true;
            serve.myType = Orders03.GULAB_JAMUN;
            bowls[i] = bowl;
            jamuns[i] = R(jamun);
            slots.Add(bowl);
        }
        machine.items = slots;
        m.GulabJamuns = bowls;
        m.GulabJamunOnPlate = jamuns;
    }

    // ------------------------------------------------------------------ serving copies

    private void BuildServingTemplates(Arena03GameManager m)
    {
        // Pictures and upgrade levels are read when this function runs, so FillPictures must have
        // run by then. Offsets repeat those of the plates in BuildPlaces and each layer is 20
        // higher, so the copy looks like the plate it came from but passes in front of it. Move a
        // topping there and it has to move here too.
        m.BiryaniServingObj = new Template("BiryaniServing", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a03_plate"), SortingOrder = 80 });
            root.AddComponent<BiryaniServingPlate>();
            // DressServing pairs children with pictures by position, so these four must be made in
            // the order biryani, raita, chicken, eggs, and before it is called.
            Sprite(root, "Biryani", "a03_biryani_0", 0f, 0.08f, 82, false);
            Sprite(root, "Raita", "a03_raita_0", -0.28f, 0.02f, 83, false);
            Sprite(root, "Chicken", "a03_chicken_0", 0.16f, 0.16f, 84, false);
            Sprite(root, "Eggs", "a03_eggs_0", 0.16f, 0.14f, 84, false);
            DressServing(root, m.BiryaniSprite, m.RaitaSprite, m.ChickenSprite, m.EggsSprite);
        });
        // A level outside the picture array gives a null sprite here, so the copy would have no
        // picture; the biryani copy keeps its "_0" pictures in that case.
        m.LassiServingObj = new Template("LassiServing", root =>
            root.AddComponent(new SpriteRenderer { Sprite = PictureAt(m.GlassLassiSprite, m.CustomerLassiUpgrade), SortingOrder = 80 }));
        m.JamunServingObj = new Template("JamunServing", root =>
            root.AddComponent(new SpriteRenderer { Sprite = PictureAt(m.GulabJamunSprite, m.CustomerGulabJamunUpgrade), SortingOrder = 80 }));
    }

    /// <summary>The serving copy shows the kitchen's own pictures at the player's levels.</summary>
    private static void DressServing(SceneObject root, params Sprite?[][] pictures)
    {
        // Without a live manager there are no levels to read, and the copy keeps the "_0" pictures
        // it was built with.
        if (Arena03GameManager.instance is not { } m)
        {
            return;
        }
        // Same order as the pictures passed in and the children of the root. The loop below is
        // limited by pictures and children but not by this array, so a further topping needs an
        // entry here as well.
        int[] levels = [m.CustomerBiryaniUpgrade, m.CustomerRaitaUpgrade, m.CustomerChickenUpgrade, m.CustomerEggsUpgrade];
        for (var i = 0; i < pictures.Length && i < root.Transform.ChildCount; i++)
        {
            // A child without a renderer, or a level without a picture, is skipped and keeps what
            // it shows.
            if (root.Transform.GetChild(i).SceneObject.GetComponent<SpriteRenderer>() is { } r && PictureAt(pictures[i], levels[i]) is { } s)
            {
                r.Sprite = s;
            }
        }
    }

    /// <summary>
    /// With four pictures, levels 0 to 3 give a picture, while -1 or 4 gives null instead of an
    /// exception.
    /// </summary>
    private static Sprite? PictureAt(Sprite?[] pictures, int level) => level >= 0 && level < pictures.Length ? pictures[level] : null;
}

/// <summary>The lassi machine's churner moves while the machine's animator has "loop" on.</summary>
public sealed class LassiChurnLook : Behaviour
{
    public LassiMachineArena03? machine;
    public SceneObject?[] churners = [];

    protected override void Update()
    {
        // A missing machine or animator makes the left side null, which doesn't equal 1, so the
        // churner simply rests.
        var on = machine?.DinoAnim?.GetInteger("loop") == 1;
        // Swings between -12 and 12, one full swing taking 2π / 12, about 0.52 seconds. When the
        // machine stops the angle becomes 0 and is still written below, so the churner returns
        // upright and doesn't freeze at a tilt.
        var angle = on ? 12f * MathF.Sin(Time.TimeSinceStart * 12f) : 0f;
        foreach (var c in churners)
        {
            if (c is { ActiveSelf: true })
            {
                c.Transform.LocalRotation = angle;
            }
        }
    }
}
