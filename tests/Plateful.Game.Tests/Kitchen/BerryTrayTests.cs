/*
 * Plays the berry tray in a small scene built by hand: a camera, a tray with three berries, one
 * draggable berry and one customer. The nested Scene class builds and loads it, and its two
 * arguments choose the stock and whether the customer asks for a berry. Tests then drag the berry
 * by screen points and read the outcome from the tray's list, the customer's children and the
 * berry's own flags.
 */
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>The berry tray and the berry dragged from it onto a customer who asks for one.</summary>
public class BerryTrayTests
{
    private sealed class Scene : IDisposable
    {
        public Scene(int stock, bool asking)
        {
            Game = new GameTestHost(new GameTestOptions { GameScenes = false });
            // The builder runs when the scene is loaded, so Tray, Berry and Customer are null
            // until LoadScene below has returned.
            Host.Engine.Scenes.Register("Berries", scene =>
            {
                var camera = scene.CreateObject("Main Camera");
                camera.Tag = "MainCamera";
                camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
                camera.AddComponent<Camera>().OrthographicSize = 3.6f;

                var trayObj = scene.CreateObject("BerryTray");
                trayObj.Transform.Position = new Vector3(-3f, -2f, 0f);
                for (var i = 0; i < 3; i++)
                {
                    var berry = trayObj.CreateChild("Berry" + i);
                    berry.Transform.LocalPosition = new Vector3(0.4f * i, 0f, 0f);
                    // The berries start hidden, so a test that finds them active knows that the
                    // tray's script showed them.
                    berry.SetActive(false);
                }
                Tray = trayObj.AddComponent<BerriesScript>();
                Tray.CurrentBerries = 3;
                Tray.totalBerries = stock;
                Tray.placeholder = scene.CreateObject("Placeholder");

                var dragged = scene.CreateObject("RedBerries");
                dragged.Transform.Position = new Vector3(-3f, -2f, 0f);
                dragged.AddComponent(new SpriteRenderer { SortingOrder = 5 });
                dragged.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0f), IsTrigger = true });
                Berry = dragged.AddComponent<RedBerriesScript>();
                // The dragged berry reaches the tray through this reference, and it starts at the
                // tray's own position.
                Berry.ber = Tray;

                Customer = scene.CreateObject("customer1");
                Customer.Transform.Position = new Vector3(2f, 1f, 0f);
                Customer.AddComponent(new BoxCollider { Size = new Vector3(1.5f, 2f, 0f), IsTrigger = true });
                Customer.CreateChild("Body").AddComponent(new SpriteRenderer());
                Customer.CreateChild("Face");
                Customer.CreateChild("Bubble");
                // This must stay the fourth child: the request test finds it by index 3, after
                // Body, Face and Bubble.
                Customer.CreateChild("BerryRequest").SetActive(asking);
            });
            Host.LoadScene("Berries");
            Host.Step();
        }

        public GameTestHost Game { get; }
        public HeadlessHost Host => Game.Host;
        public BerriesScript Tray { get; private set; } = null!;
        public RedBerriesScript Berry { get; private set; } = null!;
        public SceneObject Customer { get; private set; } = null!;

        public void DragBerryTo(SceneObject target)
        {
            var from = Host.ScreenPointOf(Berry.SceneObject);
            var to = Host.ScreenPointOf(target);
            Host.Drag(from, to, 12);
            // Leaves time after the drop for a refused berry to fly back before a test looks at
            // its position.
            Host.RunSeconds(0.6f);
        }

        public void Dispose()
        {
            Game.Dispose();
        }
    }

    [Fact]
    public void The_tray_shows_its_berries_and_holds_stock_beyond_them_as_placeholders()
    {
        using var s = new Scene(5, asking: false);
        Assert.Equal(5, s.Tray.CurrentBerriesOnTray.Count);
        // With a stock of 5 and three real berries, the list holds 5 entries and a placeholder
        // comes first.
        Assert.Same(s.Tray.placeholder, s.Tray.CurrentBerriesOnTray[0]);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(s.Tray.Transform.GetChild(i).SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_berry_dropped_on_a_customer_who_asks_meets_the_request()
    {
        using var s = new Scene(3, asking: true);
        s.DragBerryTo(s.Customer);
        Assert.Equal(2, s.Tray.CurrentBerriesOnTray.Count);
        // Index 3 is BerryRequest, which was active at the start because the customer asks.
        Assert.False(s.Customer.Transform.GetChild(3).SceneObject.ActiveSelf);
        Assert.True(s.Berry.canMove);
        Assert.False(s.Berry.reachedDestination);
    }

    [Fact]
    public void A_berry_dropped_on_a_customer_who_does_not_ask_flies_back_and_the_tray_keeps_it()
    {
        using var s = new Scene(3, asking: false);
        var start = s.Berry.Transform.Position;
        s.DragBerryTo(s.Customer);
        Assert.Equal(3, s.Tray.CurrentBerriesOnTray.Count);
        // The return is checked within a tolerance of 0.15 units, not for an exact match.
        Assert.True(Vector3.Distance(start, s.Berry.Transform.Position) < 0.15f);
        Assert.True(s.Berry.canMove);
        Assert.True(s.Tray.CurrentBerriesOnTray[0]!.ActiveSelf);
    }
}
