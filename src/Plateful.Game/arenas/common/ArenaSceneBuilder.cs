using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// Builds what every arena scene shares: the camera and backdrop, the level's rule keeper, the customer director
/// with its doors, seats and customer figures (bodies, mood faces, order bubbles, mood bars), the order-icon
/// templates of the five arenas, the gameplay HUD, the goal banner and the continue and result panels. An arena's
/// builder derives from it and adds its kitchen in <see cref="BuildKitchen"/> under <see cref="Kitchen"/>.
/// </summary>
public partial class ArenaSceneBuilder
{
    /// <summary>Half the screen's height in world units (100 screen pixels to the unit).</summary>
    public const float CameraSize = 3.6f;

    /// <summary>The height customers walk and sit at; the counter hides them below <see cref="CounterTop"/>.</summary>
    public const float SeatY = 0.1f;
    public const float CounterTop = 0.42f;
    public const float DoorX = 8.2f;
    public const float CustomerScale = 0.8f;

    public ArenaSceneBuilder(Scene scene)
    {
        Scene = scene;
        Engine = scene.Engine;
    }

    public Scene Scene { get; }
    public Engine Engine { get; }

    /// <summary>The objects of the level; the builder may start it inactive (see <see cref="StartActive"/>).</summary>
    public SceneObject Root { get; private set; } = null!;

    /// <summary>Where the arena's builder puts its stations, plates and bins (below the counter).</summary>
    public SceneObject Kitchen { get; private set; } = null!;

    public LevelHandler Level { get; private set; } = null!;
    public CustomerHandlerScript Customers { get; private set; } = null!;
    public GameplayUI Hud { get; private set; } = null!;
    public Canvas HudCanvas { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;

    /// <summary>Seat x positions, left to right; four by default.</summary>
    public virtual float[] SeatXs => [-4.3f, -1.45f, 1.45f, 4.3f];

    /// <summary>The number of customer figures in the pool.</summary>
    public virtual int FigureCount => 6;

    public virtual Color BackgroundColor => Color.FromHex("#F3CFA0");

    /// <summary>
    /// The prefix of the room's pictures ("{prefix}_backdrop", "_counter", "_seat", "_door"); the shared room's
    /// "kitchen" unless the arena has its own.
    /// </summary>
    public string RoomArt { get; set; } = DefaultRoomArt;

    public const string DefaultRoomArt = "kitchen";

    /// <summary>The level objects are active from the start; a builder that must load the stores first starts them inactive.</summary>
    public bool StartActive { get; set; } = true;

    /// <summary>The sprite of that name; null for a name the sprite store lacks, or for no name.</summary>
    public Sprite? SpriteOf(string? name) => name is not null && Engine.Sprites.TryGet(name, out var s) ? s : null;

    /// <summary>Builds the whole shared scene, then the arena's kitchen.</summary>
    public void Build()
    {
        Engine.SortingLayers.Define("Default", GamePlayAssistance.PickUpLayer);
        BuildCamera();
        Root = Scene.CreateObject("Level");
        if (!StartActive)
        {
            Root.SetActive(false);
        }
        BuildBackdrop();
        Level = Root.CreateChild("LevelHandler").AddComponent<LevelHandler>();
        var handlerObject = Root.CreateChild("CustomerHandler");
        Customers = handlerObject.AddComponent<CustomerHandlerScript>();
        BuildIconTemplates(Customers);
        BuildDoorsAndSeats(handlerObject);
        BuildCustomers(handlerObject);
        Kitchen = Root.CreateChild("Kitchen");
        Kitchen.Transform.LocalPosition = new Vector3(0f, -2.1f, 0f);
        BuildHud();
        BuildGoalBanner();
        BuildEndViews();
        BuildKitchen();
    }

    /// <summary>The arena's stations, plates and bins.</summary>
    protected virtual void BuildKitchen()
    {
    }

    private void BuildCamera()
    {
        var cameraObject = Scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = CameraSize;
        Camera.BackgroundColor = BackgroundColor;
    }

    private void BuildBackdrop()
    {
        AddSprite(Root, "Backdrop", RoomSprite("backdrop"), Vector3.Zero, -100);
        var counter = AddSprite(Root, "Counter", RoomSprite("counter"), new Vector3(0f, CounterTop, 0f), 50);
        counter.Transform.LocalScale = new Vector3(1.02f, 1f, 1f);
    }

    private void BuildDoorsAndSeats(SceneObject handlerObject)
    {
        var left = handlerObject.CreateChild("DoorLeft");
        left.Transform.Position = new Vector3(-DoorX, SeatY, 0f);
        var right = handlerObject.CreateChild("DoorRight");
        right.Transform.Position = new Vector3(DoorX, SeatY, 0f);
        Customers.customerStartPosition = left.Transform;
        Customers.customerEndPosition = right.Transform;
        AddSprite(Root, "DoorLeftFrame", RoomSprite("door"), new Vector3(-5.95f, -0.6f, 0f), -60);
        var rd = AddSprite(Root, "DoorRightFrame", RoomSprite("door"), new Vector3(5.95f, -0.6f, 0f), -60);
        rd.GetComponent<SpriteRenderer>()!.FlipX = true;

        var xs = SeatXs;
        var seats = new Transform[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            var seat = handlerObject.CreateChild("Seat" + (i + 1));
            seat.Transform.Position = new Vector3(xs[i], SeatY, 0f);
            seats[i] = seat.Transform;
            Customers.availablePositions.Add(i);
            var stool = AddSprite(seat, "Stool", RoomSprite("seat"), new Vector3(0f, 0.1f, 0f), -20);
            stool.Transform.LocalScale = new Vector3(1.1f, 1f, 1f);
        }
        Customers.customerPositions = seats;
    }

    /// <summary>The room's picture of that part, or the shared room's when the arena's room lacks it.</summary>
    private string RoomSprite(string part)
    {
        var own = RoomArt + "_" + part;
        return Engine.Sprites.TryGet(own, out _) ? own : DefaultRoomArt + "_" + part;
    }

    /// <summary>A template whose copy has a sprite renderer and the given children (each a sprite, shown or hidden).</summary>
    public Template SpriteTemplate(string name, string sprite, float scale, int order, params (string Name, string Sprite, bool Shown)[] children) =>
        new(name, root =>
        {
            root.Transform.LocalScale = new Vector3(scale, scale, 1f);
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf(sprite), SortingOrder = order });
            foreach (var (n, s, shown) in children)
            {
                var c = root.CreateChild(n);
                c.AddComponent(new SpriteRenderer { Sprite = SpriteOf(s), SortingOrder = order + 1 });
                c.SetActive(shown);
            }
        });
}
