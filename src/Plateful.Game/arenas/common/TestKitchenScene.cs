using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Arenas;

/// <summary>
/// A plain test kitchen on the shared arena scene: a row of plates that can be given any ingredient list (or a
/// drink's order value) and serve themselves when pressed. The tests drive it headless; started from the command
/// line it plays the selected level (fast food, level 20 unless one is selected) with plates that refill.
/// </summary>
public sealed class TestKitchenScene : ArenaSceneBuilder
{
    public const string Name = "TestKitchen";

    /// <summary>The level shown when the scene is started with no level selected.</summary>
    public const string DemoLevel = "20";

    /// <summary>Seconds after a serve before a plate gets its dish back; below 0 a plate stays empty.</summary>
    public static float RefillSeconds { get => refillSecondsSlot.Value; set => refillSecondsSlot.Value = value; }
    private static readonly EngineLocal<float> refillSecondsSlot = new(1.5f);

    /// <summary>The plates' starting dishes: fast-food bun and bread plates and a coconut water.</summary>
    private static readonly (int[] Ids, bool Bun, int Drink)[] Presets =
    [
        ([0], true, 0), ([0, 1], true, 0), ([0, 2], true, 0), ([0], false, 0), ([], true, (int)Orders01.COCONUT_WATER),
    ];

    public TestKitchenScene(Scene scene) : base(scene)
    {
    }

    public List<TestPlate> Plates { get; } = new();

    /// <summary>The extra-food tray on the counter, between the two right-hand seats.</summary>
    // Low enough on the counter that the patience bar of the customer on the third seat stays clear of it.
    public override Vector3? ExtraFoodTrayPosition => new Vector3(2.88f, 2.52f, 0f);

    public static void Build(Scene scene)
    {
        // Started with no arena or level chosen (from the command line): fast food's demo level.
        var current = scene.Engine.Ports.Get<ICurrentLevel>();
        if (current.Arena < 1)
        {
            current.Arena = 1;
        }
        LevelSelectScript.LevelNumber ??= DemoLevel;
        var builder = new TestKitchenScene(scene) { StartActive = KitchenBoot.StoresPresent };
        builder.Build();
        if (!builder.StartActive)
        {
            KitchenBoot.Add(scene, builder.Root);
        }
    }

    protected override void BuildKitchen()
    {
        AddSprite(Kitchen, "Worktop", "kitchen_hud_panel", new Vector3(0f, -0.1f, 0f), 55).Transform.LocalScale = new Vector3(4.2f, 2.1f, 1f);
        for (var i = 0; i < Presets.Length; i++)
        {
            var obj = AddSprite(Kitchen, "FoodGroup" + (i + 1), "kitchen_plate", new Vector3(-4.8f + 2.4f * i, 0f, 0f), 60);
            var collider = obj.AddComponent<BoxCollider>();
            collider.Size = new Vector3(1.4f, 0.9f, 0f);
            var plate = obj.AddComponent<TestPlate>();
            var (ids, bun, drink) = Presets[i];
            plate.OmeletteBool = bun;
            plate.Preset = ids;
            plate.PresetOrder = drink;
            Plates.Add(plate);
        }
    }
}

/// <summary>A test plate: holds a sorted ingredient list and the dish it makes, shows the dish, and serves it when pressed.</summary>
public sealed class TestPlate : Behaviour
{
    public List<int> plateFoodItemsList = new();
    public bool OmeletteBool = true;
    public bool SquarePizzaBool = true;
    public int myType;
    public bool CanMove = true;
    public int[] Preset = Array.Empty<int>();
    public int PresetOrder;

    private SceneObject? _icon;

    protected override void Start()
    {
        if (PresetOrder != 0)
        {
            SetOrder(PresetOrder);
        }
        else
        {
            SetIngredients(Preset);
        }
    }

    /// <summary>Puts exactly these ingredient ids on the plate and finds the dish they make in the current arena.</summary>
    public void SetIngredients(params int[] ids)
    {
        plateFoodItemsList.Clear();
        plateFoodItemsList.AddRange(ids);
        plateFoodItemsList.Sort();
        myType = Ports.CurrentArena()?.Orders.Identify(plateFoodItemsList, OmeletteBool, SquarePizzaBool) ?? 0;
        CanMove = plateFoodItemsList.Count > 0;
        ShowDish();
    }

    /// <summary>Puts a dish the identification never gives (a drink, corn) on the plate by its order value.</summary>
    public void SetOrder(int order)
    {
        plateFoodItemsList.Clear();
        myType = order;
        CanMove = order != 0;
        ShowDish();
    }

    protected override void OnPointerPress(PointerEventData e) => Serve();

    /// <summary>Serves the plate's dish to the customer who needs it most; false when nobody seated wants it.</summary>
    public bool Serve()
    {
        if (!CanMove || myType == 0)
        {
            return false;
        }
        var handler = CustomerHandlerScript._instance;
        if (handler is null)
        {
            return false;
        }
        // Priced before the order changes, so a dish that cannot be priced leaves plate and customer as they were.
        if (Ports.CurrentArena()?.Orders is not { } orders
            || !orders.ServeToMostAngry(handler, myType, Ports.Get<IPreLevelBoosters>().IsDoubleCoins, out var customer, out var landing, out var price)
            || customer is null)
        {
            return false;
        }
        CanMove = false;
        Fly(landing?.Position ?? customer.Transform.Position + new Vector3(0f, 2f, 0f), price);
        return true;
    }

    private void Fly(Vector3 to, int price)
    {
        var flyer = _icon;
        _icon = null;
        if (flyer is null)
        {
            return;
        }
        flyer.Transform.SetParent(null, true);
        flyer.Transform.TweenMove(to, 0.4f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            if (price >= 0 && LevelHandler.Ins is { } level)
            {
                level.UpdateTarget(TargetType.Dishes, level.DishCount + 1, flyer.Transform);
                level.UpdateTarget(TargetType.Coins, level.CoinCount + price, flyer.Transform);
            }
            Destroy(flyer);
        });
        if (TestKitchenScene.RefillSeconds >= 0f)
        {
            Invoke(Refill, TestKitchenScene.RefillSeconds);
        }
        else
        {
            plateFoodItemsList.Clear();
            myType = 0;
        }
    }

    private void Refill() => Start();

    private void ShowDish()
    {
        if (_icon is not null)
        {
            Destroy(_icon);
            _icon = null;
        }
        var handler = CustomerHandlerScript._instance;
        if (handler is null || (myType == 0 && plateFoodItemsList.Count == 0))
        {
            return;
        }
        Template? template = null;
        int[]? firstParts = null, childParts = null;
        if (Ports.CurrentArena()?.Orders is { } orders && orders.TryGetIcon(myType, out var index, out firstParts, out childParts))
        {
            var templates = orders.IconTemplates(handler);
            template = index < templates.Length ? templates[index] : null;
        }
        SceneObject icon;
        if (template is null)
        {
            icon = SceneObject.CreateChild("Unknown");
            icon.AddComponent(new SpriteRenderer { Sprite = Engine.Sprites.TryGet("kitchen_dish_unknown", out var s) ? s : null, SortingOrder = 62 });
        }
        else
        {
            icon = Instantiate(template, Transform);
            if (firstParts is not null && icon.Transform.ChildCount > 0)
            {
                foreach (var k in firstParts)
                {
                    icon.Transform.GetChild(0).GetChild(k).SceneObject.SetActive(true);
                }
            }
            if (childParts is not null)
            {
                foreach (var k in childParts)
                {
                    icon.Transform.GetChild(k).SceneObject.SetActive(true);
                }
            }
            foreach (var r in icon.GetComponentsInChildren<SpriteRenderer>(true))
            {
                r.SortingOrder += 50;
            }
        }
        icon.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        icon.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1f);
        _icon = icon;
    }
}
