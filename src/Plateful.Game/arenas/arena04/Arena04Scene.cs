/*
 * Builds the pizzeria's objects in code and hands the manager the arrays and renderers that its
 * upgrade pass works on. Build passes the arena's definition to the shared scene builder, and the
 * BuildKitchen override then creates the manager, fills its picture tables and adds the stations
 * one by one. Tables must exist before the base dispensers, which copy the table places into their
 * own lists. Stations start in the look of the lowest level, with gated trays hidden and table
 * places locked, and the manager opens them from there.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// The pizzeria kitchen "Arena04" under the shared arena scene: four ovens along the back with the juice machine
/// and its glasses on the left and the potato machine and its bowls on the right; the square pizza table and its
/// base dispenser on the left, the round ones on the right and the bin between them; the topping trays along the
/// front.
/// </summary>
public sealed class Arena04Scene : ArenaSceneBuilder
{
    public const string Name = "Arena04";

    /// <summary>
    /// The manager's oven level runs from 0 to 3, which is one oven per level including the first.
    /// </summary>
    public const int Ovens = 4;
    /// <summary>
    /// LockAnimation opens at most three places per shape, so this count and its calls belong
    /// together.
    /// </summary>
    public const int Places = 3;
    /// <summary>
    /// Matches the highest bowl count that ApplyKitchenUpgrades can ask for.
    /// </summary>
    public const int Bowls = 3;
    public const int Glasses = 2;

    private const float BackY = 0.8f;
    private const float MidY = -0.2f;
    private const float FrontY = -1.0f;

    public Arena04Scene(Scene scene) : base(scene)
    {
    }

    /// <summary>
    /// Null until BuildKitchen has run, despite the non-nullable type.
    /// </summary>
    public Arena04GameManager Manager { get; private set; } = null!;

    /// <summary>The in-level booster buttons stand high by the left door, clear of the juice machine.</summary>
    public override (Vector2 Anchor, Vector2 First, Vector2 Step) BoosterButtonsPlace =>
        (new Vector2(0f, 0.5f), new Vector2(58f, 235f), new Vector2(0f, -95f));

    public override Vector3? ExtraFoodTrayPosition => new Vector3(2.88f, 2.62f, 0f);

    public static void Build(Scene scene)
    {
        var builder = new Arena04Scene(scene);
        builder.BuildKitchenScene(Arena04Definition.Definition);
    }

    /// <summary>The four upgrade-level pictures of a pizzeria item ("a04_{item}_{level}").</summary>
    public Sprite?[] Levels(string item) => LevelSprites("a04_" + item + "_");

    /// <summary>
    /// Turns a zero-based index into the one-based number used in object names, so index 0 gives
    /// "1".
    /// </summary>
    private static string N(int i) => (i + 1).ToString(CultureInfo.InvariantCulture);

    protected override void BuildKitchen()
    {
        var k = Kitchen;
        Manager = Root.CreateChild("Arena04GameManager").AddComponent<Arena04GameManager>();
        var m = Manager;
        // Loads the tables that the upgrade pass later picks from; the stations below are built
        // with fixed level 0 pictures.
        FillPictures(m);
        Sprite(k, "Worktop", "a04_worktop", 0f, -0.1f, 52);

        BuildOvens(m, k);
        // Has to run before the dispensers below, since it is what fills SquarePizzaTableTop; a
        // dispenser built earlier would copy an empty list.
        var square = BuildTable(m, k, square: true);
        var round = BuildTable(m, k, square: false);
        // Square plates take indexes 0 to 2 and round plates 3 to 5.
        m.FoodOnTable = square.Concat(round).ToArray();

        var sq = BaseDispenser(k, "SquarePizzaBaseOnTable", -5.7f, "a04_base_square_stock_0", "SQUARE", m.SquarePizzaTableTop);
        m.SquarePizzaBaseOnTableSpriteRenderer = R(sq);
        var roundSide = k.CreateChild("RoundPizzaBaseCrustOnTableObj");
        // The dispenser is built inside a hidden parent, which the manager shows when the round
        // gate opens.
        roundSide.SetActive(false);
        m.RoundPizzaBaseCrustOnTableObj = roundSide;
        m.RoundPizzaBaseOnTableSpriteRenderer = R(BaseDispenser(roundSide, "RoundPizzaBaseOnTable", 5.7f, "a04_base_round_stock_0", "ROUND", m.RoundPizzaTableTop));

        BuildTrays(m, k);
        BuildPotatoes(m, k);
        BuildJuice(m, k);
        BuildBin(k);
    }

    /// <summary>
    /// Loads each picture set by name and shares one array between fields wherever the look is the
    /// same. Shared fields point to the same array object, so writing to one entry changes it for
    /// the others as well.
    /// </summary>
    private void FillPictures(Arena04GameManager m)
    {
        // Shaped items: P("dough", "square", "raw") loads the pictures whose names start with
        // "a04_dough_square_raw_".
        Sprite?[] P(string item, string shape, string state) => Levels(item + "_" + shape + "_" + state);
        // Toppings without a shape: T("olives", "raw") loads the names starting with
        // "a04_olives_raw_".
        Sprite?[] T(string item, string state) => Levels(item + "_" + state);

        // A square pizza looks the same on the table and in the oven; only the scale of its parent
        // object differs.
        m.PizzaUnCoockedSquare = m.PizzaUnCoockedSquareOven = P("dough", "square", "raw");
        m.PizzaCoockedSquare = m.PizzaCoockedSquareOven = P("dough", "square", "baked");
        m.PizzaUnCoockedRound = P("dough", "round", "raw");
        m.PizzaCoockedRound = P("dough", "round", "baked");
        m.PizzaOverCoockedSquare = m.PizzaOverCoockedSquareOven = P("dough", "square", "burnt");
        m.PizzaOverCoockedRound = P("dough", "round", "burnt");
        m.CheeseUnCoockedSquare = m.CheeseUnCoockedSquareOven = P("cheese", "square", "raw");
        m.CheeseCoockedSquare = m.CheeseCoockedSquareOven = P("cheese", "square", "baked");
        m.CheeseUnCoockedRound = P("cheese", "round", "raw");
        m.CheeseCoockedRound = P("cheese", "round", "baked");
        m.SauceUnCoockedSquare = m.SauceUnCoockedSquareOven = P("sauce", "square", "raw");
        m.SauceCoockedSquare = m.SauceCoockedSquareOven = P("sauce", "square", "baked");
        m.SauceUnCoockedRound = P("sauce", "round", "raw");
        m.SauceCoockedRound = P("sauce", "round", "baked");
        // From here on, the toppings use one set for square, round and oven, because scattered
        // pieces do not depend on the crust.
        m.PepperoniUnCoockedSquare = m.PepperoniUnCoockedSquareOven = m.PepperoniUnCoockedRound = T("pepperoni", "raw");
        m.PepperoniCoockedSquare = m.PepperoniCoockedSquareOven = m.PepperoniCoockedRound = T("pepperoni", "baked");
        m.CapsicumUnCoockedSquare = m.CapsicumUnCoockedSquareOven = m.CapsicumUnCoockedRound = T("capsicum", "raw");
        m.CapsicumCoockedSquare = m.CapsicumCoockedSquareOven = m.CapsicumCoockedRound = T("capsicum", "baked");
        m.OlivesUnCoockedSquare = m.OlivesUnCoockedSquareOven = m.OlivesUnCoockedRound = T("olives", "raw");
        m.OlivesCoockedSquare = m.OlivesCoockedSquareOven = m.OlivesCoockedRound = T("olives", "baked");
        m.OninsUnCoockedSquare = m.OninsUnCoockedSquareOven = m.OninsUnCoockedRound = T("onions", "raw");
        m.OninsCoockedSquare = m.OninsCoockedSquareOven = m.OninsCoockedRound = T("onions", "baked");

        m.Grill = Levels("oven");
        m.PotatoCoockedSprite = Levels("fries");
        m.JuiceCupSprite = Levels("glass");
        m.SquarePizzaBaseOnTableSprite = Levels("base_square_stock");
        m.RoundPizzaBaseOnTableSprite = Levels("base_round_stock");
        // The six trays share their pictures but not their level: each renderer is given the level
        // of its own topping.
        m.CheeseSpriteOntable = m.sauceSpriteOntable = m.PepperoniSpriteOntable = m.OlivesSpriteOntable =
            m.OnionsSpriteOntable = m.CapsicumSpriteOntable = Levels("tray");
        m.ServingCheeseSprite = Levels("cheese_pile");
        m.ServingsauceSprite = Levels("sauce_pot");
        m.SauceSpoonSprite = Levels("spoon");
        // Reuses the raw topping tables, so these four lines must follow the assignments above or
        // they would copy empty arrays.
        m.ServingPepperoniSprite = m.PepperoniUnCoockedRound;
        m.ServingOlivesSprite = m.OlivesUnCoockedRound;
        m.ServingOnionsSprite = m.OninsUnCoockedRound;
        m.ServingCapsicumSprite = m.CapsicumUnCoockedRound;

        // The order bubbles show the baked pizza's parts, the full glass and the fries at the player's levels.
        m.CustomerJuiceCupsSprite = Levels("glass_full");
        // This block also copies tables set earlier in the method, so it has to stay below them.
        m.CustomerPotatoSprite = m.PotatoCoockedSprite;
        m.CustomerSquarePizzaSprite = m.PizzaCoockedSquare;
        m.CustomerSquareCheeseSprite = m.CheeseCoockedSquare;
        m.CustomerSquareSauceSprite = m.SauceCoockedSquare;
        m.CustomerRoundPizzaSprite = m.PizzaCoockedRound;
        m.CustomerRoundCheeseSprite = m.CheeseCoockedRound;
        m.CustomerRoundSauceSprite = m.SauceCoockedRound;
        m.CustomerSquarePepperoniSprite = m.CustomerRoundPepperoniSprite = m.PepperoniCoockedSquare;
        m.CustomerSquareOnionsSprite = m.CustomerRoundOnionsSprite = m.OninsCoockedSquare;
        m.CustomerSquareOlivesSprite = m.CustomerRoundOlivesSprite = m.OlivesCoockedSquare;
        m.CustomerSquareCapsicumSprite = m.CustomerRoundCapsicumSprite = m.CapsicumCoockedSquare;
        // The extra food has one picture for now, the same at every level.
        var berry = SpriteOf("kitchen_extrafood_item");
        // The picture is repeated four times so that levels 0 to 3 all find an entry.
        m.ExtraFoodBerrySprite = m.ExtraFoodBerryCustomerSprite = [berry, berry, berry, berry];
        m.ExtraFoodBerrySpriteRenderer = ExtraFoodTrayPictures();
    }

    // ------------------------------------------------------------------ ovens

    private void BuildOvens(Arena04GameManager m, SceneObject k)
    {
        var ovens = new SceneObject?[Ovens];
        var closed = new SceneObject?[Ovens];
        var windows = new SpriteRenderer?[Ovens];
        for (var i = 0; i < Ovens; i++)
        {
            // Gives -1.95, -0.65, 0.65 and 1.95, a row centred on the middle of the kitchen.
            var x = -1.95f + 1.3f * i;
            // The body stays visible at any level; its renderer is what the upgrade pass gives the
            // Grill picture.
            var body = Sprite(k, "OvenBody-" + N(i), "a04_oven_0", x, BackY + 0.05f, 55);
            windows[i] = R(body);
            // Drawn in front of the body and hidden for the first oven only, the opposite of the
            // oven object below.
            closed[i] = Sprite(k, "OvenClosed-" + N(i), "a04_oven_closed", x, BackY + 0.05f, 60, i > 0);
            var oven = k.CreateChild("Grill-" + N(i));
            oven.Transform.LocalPosition = new Vector3(x, BackY - 0.02f, 0f);
            oven.SetActive(i == 0);
            // Each oven carries a hidden pizza of both shapes, the square one as its first child
            // and the round one as its second.
            OvenPizza(oven, square: true);
            OvenPizza(oven, square: false);
            ovens[i] = oven;
        }
        m.OvenForCoocking = ovens;
        m.OvenWindowCoocking = closed;
        m.OvenWindow = windows;
    }

    private void OvenPizza(SceneObject oven, bool square)
    {
        var obj = oven.CreateChild(square ? "SquarePizza" : "RoundPizza");
        obj.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        Sfx(obj, null);
        var p = Press<PIzzaScriptArena04>(obj, 1.0f, 0.75f);
        p.SquarePizzaBool = square;
        p.cookedItemColorChange = 1.5f;
        var shape = square ? "square" : "round";
        // The parts take sorting orders 57 to 63, so the glow, steam, smoke and check mark at 65
        // to 68 draw above the highest topping.
        var parts = PizzaParts(obj, shape, 57);
        p.PizzaBaseRenderer = parts[0];
        p.ChessseRenderer = parts[1];
        p.SauceRenderer = parts[2];
        p.PepperoniRenderer = parts[3];
        p.CapsicumRenderer = parts[4];
        p.OlivesRenderer = parts[5];
        p.OnionsRenderer = parts[6];
        // The animator sits on the cheese and starts disabled, so the cheese keeps still until
        // something enables it.
        parts[1].SceneObject.AddComponent<Animator>().Enabled = false;
        // Steam and smoke hang below the base, while the glow and check mark hang below the pizza
        // itself; hiding the base object hides only the first two.
        var baseObj = parts[0].SceneObject;
        p.CookingSteam = Sprite(baseObj, "CookingSteam", "a04_steam", 0f, 0.42f, 66, false);
        p.CookingBurnSmoke = Sprite(baseObj, "CookingBurnSmoke", "a04_smoke", 0f, 0.42f, 67, false);
        p.GlowRenderer = R(Sprite(obj, "Glow", "a04_glow", 0f, 0f, 65));
        p.ReadyMark = Sprite(obj, "Ready", "kitchen_check", 0.42f, 0.3f, 68, false);
        p.ReadyMark.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        // Hidden last, once its parts and script are wired, so an oven starts empty.
        obj.SetActive(false);
    }

    /// <summary>A pizza's base and its six ingredients as children 0 to 6 (hidden but the base), sauce under the cheese.</summary>
    private SpriteRenderer[] PizzaParts(SceneObject parent, string shape, int order)
    {
        // The index is the ingredient id of PicturesOf plus 1: the base with id -1 is part 0,
        // cheese with id 0 is part 1 and onions with id 5 are part 6. Callers assign renderers by
        // these positions, so a reordering here would mix up the toppings.
        var r = new SpriteRenderer[7];
        r[0] = R(Sprite(parent, "Base", "a04_dough_" + shape + "_raw_0", 0f, 0f, order));
        r[1] = R(Sprite(parent, "Cheese", "a04_cheese_" + shape + "_raw_0", 0f, 0f, order + 2, false));
        r[2] = R(Sprite(parent, "Sauce", "a04_sauce_" + shape + "_raw_0", 0f, 0f, order + 1, false));
        r[3] = R(Sprite(parent, "Pepperoni", "a04_pepperoni_raw_0", 0f, 0f, order + 3, false));
        r[4] = R(Sprite(parent, "Capsicum", "a04_capsicum_raw_0", 0f, 0f, order + 4, false));
        r[5] = R(Sprite(parent, "Olives", "a04_olives_raw_0", 0f, 0f, order + 5, false));
        r[6] = R(Sprite(parent, "Onions", "a04_onions_raw_0", 0f, 0f, order + 6, false));
        return r;
    }

    // ------------------------------------------------------------------ tables and plates

    private static float PlaceX(bool square, int i) => square ? -4.55f + 0.98f * i : 2.59f + 0.98f * i;

    /// <summary>The table places of one shape, each a slot whose first child is its pizza plate; returns the plates.</summary>
    private SceneObject?[] BuildTable(Arena04GameManager m, SceneObject k, bool square)
    {
        var kind = square ? "Square" : "Round";
        var shape = square ? "square" : "round";
        var tops = new SceneObject?[Places];
        var locks = new SceneObject?[Places];
        var anims = new Animator?[Places];
        var plates = new SceneObject?[Places];
        for (var i = 0; i < Places; i++)
        {
            // The square places lie at -4.55, -3.57 and -2.59 and the round ones at 2.59, 3.57 and
            // 4.55, mirrored about the centre.
            var x = PlaceX(square, i);
            // A place starts hidden and locked while its cover shows. SetTop later changes
            // visibility and lock together, so the two must also agree here.
            var top = Sprite(k, kind + "PizzaTableTop-" + N(i), "a04_table_" + shape, x, MidY, 54, false);
            top.AddComponent<Availability>().isLock = true;
            var group = top.CreateChild("FoodGroup" + kind + "-" + N(i));
            group.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);
            // The board draws at 56, just below the base of the pizza at 57.
            group.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a04_board_" + shape), SortingOrder = 56 });
            Sfx(group, "PlatePick");
            group.AddComponent<TapGesture>();
            Punch(group);
            var plate = Press<OnTriggerOtherObjectArena04>(group, 1.05f, 0.85f);
            plate.SquarePizzaBool = square;
            // Same part order as in the oven, which keeps the renderer assignments of both scripts
            // alike.
            var parts = PizzaParts(group, shape, 57);
            plate.PizzaBaseRenderer = parts[0];
            plate.ChessseRenderer = parts[1];
            plate.SauceRenderer = parts[2];
            plate.PepperoniRenderer = parts[3];
            plate.CapsicumRenderer = parts[4];
            plate.OlivesRenderer = parts[5];
            plate.OnionsRenderer = parts[6];
            plate.SteamLow = Sprite(group, "SteamLow", "a04_steam", 0f, 0.42f, 66, false);
            Sprite(group, "Shine", "a04_board_shine", 0.32f, -0.22f, 67);
            // The plate starts hidden even when its place opens, so an opened place shows an empty
            // table.
            group.SetActive(false);
            plates[i] = group;
            tops[i] = top;
            // A child of the kitchen and not of the place; as a child it would vanish together
            // with the hidden place it is meant to cover.
            var cover = Sprite(k, kind + "TableTopLock-" + N(i), "a04_table_lock", x, MidY + 0.03f, 58, true);
            locks[i] = cover;
            anims[i] = cover.AddComponent<Animator>();
            // Stays off until LockAnimation enables it for a place that is being revealed.
            anims[i]!.Enabled = false;
        }
        // The arrays are handed over for one shape per call, so BuildTable has to run once for
        // each shape.
        if (square)
        {
            m.SquarePizzaTableTop = tops;
            m.SquareTableTopObjectLock = locks;
            m.SquareTableTopLockAnimation = anims;
        }
        else
        {
            m.RoundPizzaTableTop = tops;
            m.RoundTableTopObjectLock = locks;
            m.RoundTableTopLockAnimation = anims;
        }
        return plates;
    }

    private SceneObject BaseDispenser(SceneObject parent, string name, float x, string sprite, string caption, SceneObject?[] places)
    {
        var obj = Sprite(parent, name, sprite, x, MidY, 58);
        var (d, sound) = Dispenser<OnClickEnabledArena04>(obj, 1.0f, 0.9f, "plateSound");
        // The list is a copy, but it holds the same place objects as the manager's array, so a
        // lock changed by SetTop is visible to the dispenser too.
        d.items = places.ToList();
        d.audSorce = sound;
        Punch(obj);
        Caption(obj, caption, 0f, -0.45f);
        return obj;
    }

    // ------------------------------------------------------------------ topping trays

    private void BuildTrays(Arena04GameManager m, SceneObject k)
    {
        (SceneObject Holder, SpriteRenderer Tray, SpriteRenderer Serving) Tray(string holderName, string trayName, float x, string serving, string label, ExtraFoodScriptArena04.ItemType type)
        {
            // The holder carries the tray picture and the caption, so hiding it takes the whole
            // topping off the counter.
            var holder = Sprite(k, holderName, "a04_tray_0", x, FrontY, 58);
            Punch(holder);
            var s = Sprite(holder, trayName, serving, 0f, 0.06f, 59);
            s.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            // The press script sits on the food inside the tray, and the type tells it which
            // topping it gives.
            Press<ExtraFoodScriptArena04>(s, 1.75f, 1.1f).myItemType = type;
            Caption(holder, label, 0f, -0.3f, 0.14f);
            return (holder, R(holder), R(s));
        }
        // Six trays from -2.75 to 2.75, evenly spaced about the centre. From left to right they
        // follow the order in which the manager's gates open: pepperoni 4, onions 7, sauce 12,
        // olives 24, capsicum 29.
        const float step = 1.1f;
        // Cheese has no gate, so its holder is neither hidden here nor stored on the manager.
        var cheese = Tray("CheeseOnTable", "CheeseServing", -2.75f, "a04_cheese_pile_0", "CHEESE", ExtraFoodScriptArena04.ItemType.Cheese);
        m.CheeseSpriteRendererOntable = cheese.Tray;
        m.ServingCheeseSpriteRenderer = cheese.Serving;
        var pepperoni = Tray("PepperoniOnTableObj", "PepperoniServing", -2.75f + step, "a04_pepperoni_raw_0", "PEPPERONI", ExtraFoodScriptArena04.ItemType.Pepperoni);
        // Hidden until ApplyUpgrades finds the gate open, as are the four trays that follow.
        pepperoni.Holder.SetActive(false);
        m.PepperoniOnTableObj = pepperoni.Holder;
        m.PepperoniSpriteRendererOntable = pepperoni.Tray;
        m.ServingPepperoniSpriteRenderer = pepperoni.Serving;
        var onion = Tray("OnionOnTableObj", "OnionsServing", -2.75f + 2 * step, "a04_onions_raw_0", "ONIONS", ExtraFoodScriptArena04.ItemType.Onions);
        onion.Holder.SetActive(false);
        m.OnionOnTableObj = onion.Holder;
        m.OnionsSpriteRendererOntable = onion.Tray;
        m.ServingOnionsSpriteRenderer = onion.Serving;
        var sauce = Tray("TomatoPureeOnTableObj", "SauceServingSpoon", -2.75f + 3 * step, "a04_sauce_pot_0", "SAUCE", ExtraFoodScriptArena04.ItemType.Sauce);
        sauce.Holder.SetActive(false);
        m.TomatoPureeOnTableObj = sauce.Holder;
        m.sauceSpriteRendererOntable = sauce.Tray;
        m.ServingsauceSpriteRenderer = sauce.Serving;
        // A child of the sauce pot, so it is scaled down and hidden along with it.
        var spoon = Sprite(sauce.Serving.SceneObject, "Spoon", "a04_spoon_0", 0.3f, 0.25f, 61);
        m.SauceSpoonSpriteRenderer = R(spoon);
        var olives = Tray("OlivesOnTableObj", "OlivesServing", -2.75f + 4 * step, "a04_olives_raw_0", "OLIVES", ExtraFoodScriptArena04.ItemType.Olives);
        olives.Holder.SetActive(false);
        m.OlivesOnTableObj = olives.Holder;
        m.OlivesSpriteRendererOntable = olives.Tray;
        m.ServingOlivesSpriteRenderer = olives.Serving;
        var capsicum = Tray("CapsicumOnTableObj", "CapsicumServing", -2.75f + 5 * step, "a04_capsicum_raw_0", "CAPSICUM", ExtraFoodScriptArena04.ItemType.Capsicum);
        capsicum.Holder.SetActive(false);
        m.CapsicumOnTableObj = capsicum.Holder;
        m.CapsicumSpriteRendererOntable = capsicum.Tray;
        m.ServingCapsicumSpriteRenderer = capsicum.Serving;
    }

    // ------------------------------------------------------------------ potato machine and bowls

    private void BuildPotatoes(Arena04GameManager m, SceneObject k)
    {
        // Has no picture of its own; the models added below supply one for each level.
        var machine = Sprite(k, "PatotoMachine", null, 4.05f, BackY + 0.05f, 55);
        var d = Press<OnClickEnabledArena04>(machine, 1.1f, 1.1f);
        var sound = Sfx(machine, null);
        d.audSorce = sound;
        Punch(machine);
        var looks = machine.AddComponent<PotatoMachineArena04>();
        // The index is the upgrade level, so the model names count from 0, unlike the numbered
        // places, which count from 1.
        var models = new SceneObject?[UpgradeLevels];
        looks.OnCookingMode = new SceneObject?[UpgradeLevels];
        looks.OnRestMode = new SceneObject?[UpgradeLevels];
        for (var lv = 0; lv < UpgradeLevels; lv++)
        {
            var l = lv.ToString(CultureInfo.InvariantCulture);
            var model = machine.CreateChild("PotatoMachine-" + l);
            // Only level 0 is visible until ApplyKitchenUpgrades picks the stored model.
            model.SetActive(lv == 0);
            // Each model has a resting and a cooking picture at the same spot and sorting order,
            // so only one of the two should show at a time.
            looks.OnRestMode[lv] = Sprite(model, "Rest", "a04_potato_machine_" + l + "_off", 0f, 0f, 56);
            looks.OnCookingMode[lv] = Sprite(model, "Cooking", "a04_potato_machine_" + l + "_on", 0f, 0f, 56, false);
            models[lv] = model;
        }
        m.PotatoMachine = models;
        Caption(machine, "FRIES", 0f, -0.55f);
        // Blast, repair button and both mechanic pictures start hidden, which is the look of a
        // working machine.
        d.machineBlast = Sprite(machine, "MachineBlast", "a04_blast", 0f, 0.3f, 70, false);
        var repair = Sprite(machine, "CorrectButton", "a04_repair_button", 0f, -0.62f, 72, false);
        Press<MachineRepairArena04>(repair, 0.9f, 0.5f).machine = d;
        d.CorrectButton = repair;
        // Both fields refer to the same object, so hiding one hides the other.
        d.CorrectButtonText = repair;
        var mec = Sprite(machine, "Mec2dAnim", "a04_mechanic", -0.5f, -0.05f, 71, false);
        d.Mec2dAnim = mec;
        d.Mec2dAnimAnim = mec.AddComponent<Animator>();
        d.Mec2dAnimAnim.Enabled = false;
        d.Mec3dAnimation = Sprite(machine, "Mec3dAnimation", "a04_mechanic_work", 0f, 0.1f, 71, false);

        var places = new SceneObject?[Bowls];
        var fries = new List<SpriteRenderer?>();
        for (var i = 0; i < Bowls; i++)
        {
            // Places lie at 4.85, 5.40 and 5.95. Only the first starts visible, which matches the
            // single bowl of levels 0 and 1.
            var place = Sprite(k, "PotatoPlace-" + N(i), "a04_fries_place", 4.85f + 0.55f * i, BackY - 0.2f, 56, i == 0);
            // Locked exactly where the place is hidden, the same pairing that SetTop keeps up
            // later.
            place.AddComponent<Availability>().isLock = i > 0;
            // The fries are hidden inside the place, so an open place starts out empty.
            var bowl = Sprite(place, "Patoto-" + N(i), "a04_fries_0", 0f, 0.1f, 60, false);
            bowl.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            Punch(bowl);
            Sfx(bowl, "foodPickandDrop");
            var serve = Press<OnTriggerOtherObjectArena04>(bowl, 0.5f, 0.6f);
            serve.DoNutBool = true;
            serve.myType = Orders04.POTATO;
            // Collected for all three bowls, so the fries level reaches bowls that are still
            // locked.
            fries.Add(R(bowl));
            places[i] = place;
        }
        m.Potato = places;
        m.PotatoSpriteRenderer = fries.ToArray();
        // Taken after the loop, since a copy made earlier would hold nulls.
        d.items = places.ToList();
    }

    // ------------------------------------------------------------------ juice

    private void BuildJuice(Arena04GameManager m, SceneObject k)
    {
        var holder = k.CreateChild("JuiceMachine");
        holder.Transform.LocalPosition = new Vector3(-4.85f, BackY + 0.05f, 0f);
        var machine = holder.AddComponent<JuiceMachineHandlerScriptArena04>();
        // The handler gets its own empty and full glass tables, loaded from the same picture names
        // that the manager uses.
        machine.WaterCupBlank = Levels("glass");
        machine.waterCupFill = Levels("glass_full");
        var models = new SceneObject?[UpgradeLevels];
        machine.JumpPeaBee = new SceneObject?[UpgradeLevels];
        machine.IdlePeabee = new SceneObject?[UpgradeLevels];
        machine.JumpSpring = new Animator?[UpgradeLevels];
        machine.JumpBase = new Animator?[UpgradeLevels];
        machine.Juice = new Animator?[UpgradeLevels];
        for (var lv = 0; lv < UpgradeLevels; lv++)
        {
            var l = lv.ToString(CultureInfo.InvariantCulture);
            // The level's model is itself a picture, with the jumping and idle figures as its
            // children, so switching models switches the figures as well.
            var model = Sprite(holder, "JuiceMachine-" + l, "a04_juice_machine_" + l, 0f, 0f, 55, lv == 0);
            // The jump figure starts hidden and the idle one visible, so the machine begins at
            // rest.
            machine.JumpPeaBee[lv] = Sprite(model, "Jump", "a04_juicer_jump", 0f, 0.55f, 57, false);
            machine.IdlePeabee[lv] = Sprite(model, "Idle", "a04_juicer_idle", 0f, 0.5f, 57);
            machine.JumpSpring[lv] = machine.JumpPeaBee[lv]!.AddComponent<Animator>();
            machine.JumpBase[lv] = model.AddComponent<Animator>();
            machine.Juice[lv] = machine.IdlePeabee[lv]!.AddComponent<Animator>();
            // The three animators of each model start disabled, including those on models that are
            // not shown.
            foreach (var a in new[] { machine.JumpSpring[lv], machine.JumpBase[lv], machine.Juice[lv] })
            {
                a!.Enabled = false;
            }
            models[lv] = model;
        }
        m.JuiceMachine = models;
        Caption(holder, "JUICE", 0f, -0.55f);

        var cups = new SpriteRenderer?[Glasses];
        for (var i = 0; i < Glasses; i++)
        {
            // Two glasses, at -3.95 and -3.40, to the right of the machine.
            var glass = Sprite(k, "CupBlank-" + N(i), "a04_glass_0", -3.95f + 0.55f * i, BackY - 0.1f, 60);
            glass.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            // Draws at 61, just in front of its glass at 60, and starts hidden.
            Sprite(glass, "Pouring", "a04_pour", 0f, 0.15f, 61, false);
            Sfx(glass, "foodPickandDrop");
            var serve = Press<OnTriggerOtherObjectArena04>(glass, 0.5f, 0.7f);
            serve.JuiceBool = true;
            serve.myType = Orders04.JUICE;
            serve.CanMove = false;
            var g = glass.AddComponent<GlassScriptArena04>();
            // Both glasses refer to the one machine, so they depend on the same handler state.
            g.drinkScript = machine;
            cups[i] = R(glass);
        }
        m.JuiceCup = cups;
    }

    // ------------------------------------------------------------------ bin

    private void BuildBin(SceneObject k)
    {
        var bin = Sprite(k, "Dustbin", "a04_bin", -0.3f, MidY - 0.1f, 57);
        var cap = Sprite(bin, "Cap", "a04_bin_cap_closed", 0f, 0.3f, 58);
        // The text is a child of the badge, so the coin loss appears and disappears as one piece.
        var badge = Sprite(bin, "GoldLoss", "a04_badge", 0f, 0.75f, 90, false);
        var text = badge.CreateChild("Text");
        var t = text.AddComponent(new WorldText { Text = "-0", Size = 0.22f, Width = 0.9f, Color = Cream, Bold = true, Outline = 0.03f, OutlineColor = Ink, SortingOrder = 91 });
        var d = bin.AddComponent<DustBinArena04>();
        // Opening and closing swap the picture on this one renderer; the closed sprite below is
        // the one the cap was built with.
        d.spt = R(cap);
        d.openDustbinCapSprite = SpriteOf("a04_bin_cap_open");
        d.closeDustbinCapSprite = SpriteOf("a04_bin_cap_closed");
        d.dustBin = badge;
        d.dustBinText = t;
        d.dustBinTextAnim = badge.AddComponent<Animator>();
    }
}
