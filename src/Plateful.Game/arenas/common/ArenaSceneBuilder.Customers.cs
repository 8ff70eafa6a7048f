/*
 * Builds the pool of customer figures an arena uses. BuildCustomers loads the mood faces once, has
 * BuildFigure assemble FigureCount figures under the handler object, and puts each one into both
 * pools of Customers. BuildFigure creates the child objects and wires them into the figure's
 * CustomerScript. Some parts are known by child number, so the order in which children are created
 * matters. The order panel, the bar's marker and the like marker start hidden.
 */
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

// The customer figures: a body of one of eight builds, a mood face on its head, the order bubble, the mood bar
// and the like marker.
public partial class ArenaSceneBuilder
{
    /// <summary>The figures' builds: body sprite, head centre (pixels from the sprite's top), voice.</summary>
    private static readonly (string Body, float HeadY, bool Male)[] Builds =
    [
        ("kitchen_customer_1", 62, true),
        ("kitchen_customer_3", 62, false),
        ("kitchen_customer_2", 64, true),
        ("kitchen_customer_4", 66, false),
        ("kitchen_customer_8", 66, true),
        ("kitchen_customer_7", 64, false),
        ("kitchen_customer_6", 62, true),
        ("kitchen_customer_5", 78, true),
    ];

    /// <summary>
    /// Handed over as expressionFaces without names, so a face is known there only by its index: 0
    /// is content, 3 is angry, and 5 and 6 both show the neutral picture. Keep the order and the
    /// length.
    /// </summary>
    private static readonly string[] Faces =
        ["kitchen_face_content", "kitchen_face_impatient", "kitchen_face_happy", "kitchen_face_angry", "kitchen_face_sad", "kitchen_face_neutral", "kitchen_face_neutral"];

    private const int BodyOrder = -1_000_000;

    private void BuildCustomers(SceneObject handlerObject)
    {
        // One array is shared by the figures, so changing an element through one customer would
        // change that face for the others too.
        var faces = new Sprite?[Faces.Length];
        for (var i = 0; i < Faces.Length; i++)
        {
            faces[i] = SpriteOf(Faces[i]);
        }
        // Males and females are numbered separately, from 1. With the builds above, the first
        // three figures become Malecustomer-1, Femalecustomer-1 and Malecustomer-2.
        int males = 0, females = 0;
        for (var i = 0; i < FigureCount; i++)
        {
            // The builds repeat when there are more figures than builds: figure 8 gets the body of
            // figure 0 again, but is named Malecustomer-6, because five of the eight builds are
            // male.
            var build = Builds[i % Builds.Length];
            var name = build.Male ? "Malecustomer-" + ++males : "Femalecustomer-" + ++females;
            var customer = BuildFigure(handlerObject, name, build.Body, build.HeadY, faces);
            customer.mMale = build.Male;
            // Both pools hold the same object, not two copies, so a change to the figure shows
            // through either.
            Customers.customerPool.Add(customer);
            Customers.mainCustomerPool.Add(customer);
        }
    }

    private CustomerScript BuildFigure(SceneObject parent, string name, string body, float headY, Sprite?[] faces)
    {
        var root = parent.CreateChild(name);
        root.Transform.Position = new Vector3(-DoorX, SeatY, 0f);
        root.AddComponent<SortingGroup>();
        root.AddComponent<AudioSource>();
        var animator = root.AddComponent<Animator>();
        var customer = root.AddComponent<CustomerScript>();
        customer.animator = animator;
        customer.isNewCharacter = true;
        customer.expressionFaces = faces;

        // The face's order goes down with every walk (each walk drawn behind the earlier ones), so the body sits far below.
        var bodyObject = AddSprite(root, "Body", body, Vector3.Zero, BodyOrder);
        bodyObject.Transform.LocalScale = new Vector3(CustomerScale, CustomerScale, 1f);
        // Turns the head centre from sprite pixels into units, at 100 pixels a unit, measured up
        // from pixel row 200. A HeadY of 62 gives 1.38 times CustomerScale, and 78 gives 1.22
        // times.
        var headHeight = (200f - headY) / 100f * CustomerScale;
        var face = AddSprite(root, "Face", "kitchen_face_neutral", new Vector3(0f, headHeight - 0.02f, 0f), 5);
        face.Transform.LocalScale = new Vector3(CustomerScale, CustomerScale, 1f);
        customer.myFacialExpression = face.GetComponent<SpriteRenderer>();

        // The bubble: child 0 its picture, child 1 the board, child 2 the icon row (its first five children are the anchors).
        var panel = root.CreateChild("OrderPanel");
        panel.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var bubble = AddSprite(panel, "Bubble", "kitchen_bubble", Vector3.Zero, 10);
        bubble.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        panel.CreateChild("Board");
        var row = panel.CreateChild("PlateOfEatableOrder");
        row.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        // Places 0 to 2 are a row of three with 1 in the middle; 3 and 4 are a closer pair about
        // the same centre. The index is also the slot in placeForOders, which must already have
        // room for five.
        float[] anchorXs = [-0.62f, 0f, 0.62f, -0.34f, 0.34f];
        for (var a = 0; a < anchorXs.Length; a++)
        {
            var anchor = row.CreateChild("Place" + a);
            anchor.Transform.LocalPosition = new Vector3(anchorXs[a], 0f, 0f);
            customer.placeForOders[a] = anchor;
        }
        panel.SetActive(false);
        customer.orderPanel = panel;
        customer.plateOfEatableOrder = row;

        var bar = AddSprite(root, "MoodBar", "kitchen_moodbar_frame", new Vector3(0.78f, 0.5f, 0f), 2);
        bar.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        // The fill and its marker are nested in the frame, so they take on its 0.85 scale. The
        // fill starts at 1, a full bar, with the green sprite.
        var fill = AddSprite(bar, "Fill", "kitchen_moodbar_green", new Vector3(0f, 0.04f, 0f), 3);
        var fillRenderer = fill.GetComponent<SpriteRenderer>()!;
        fillRenderer.Material.FillMethod = FillMethod.Vertical;
        fillRenderer.Material.SetFloat(Material.FillProperty, 1f);
        customer.MainFoodWaitingBar = fillRenderer;
        customer.GreenWaitingBarSprite = SpriteOf("kitchen_moodbar_green");
        customer.YellowWaitingBarSprite = SpriteOf("kitchen_moodbar_yellow");
        customer.RedWaitingBarSprite = SpriteOf("kitchen_moodbar_red");
        customer.barHeight = 0.96f;
        var marker = AddSprite(fill, "BarFillPoint", "kitchen_bar_marker", Vector3.Zero, 4);
        marker.SetActive(false);
        customer.BarFillPoint = marker.Transform;

        var like = AddSprite(root, "LikeIcon", "kitchen_like", new Vector3(-0.78f, 1.15f, 0f), 6);
        like.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        like.AddComponent<TargetAnim>();
        like.SetActive(false);
        customer.LikeIcon = like.Transform;
        return customer;
    }
}
