using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Arena02;
using Plateful.Game.Tests.Arena03;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Plateful.Testing;

namespace Plateful.Game.Tests.Layout;

/// <summary>
/// Every item a player can touch in a kitchen lies wholly inside the logical screen, for a new player and for one
/// with every level open, every upgrade bought and the automatic machine in place.
/// </summary>
public class KitchenItemsOnScreenTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    private sealed class AnyKitchen(int arena, string scene, IEnumerable<string> done)
        : ArenaKitchenHost(arena, scene, 7, firstLockedLevel: 2, done);

    public static TheoryData<int, bool> Kitchens()
    {
        var data = new TheoryData<int, bool>();
        for (int a = 1; a <= 5; a++)
        {
            data.Add(a, false);
            data.Add(a, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void Every_touchable_item_lies_inside_the_screen(int arena, bool lateGame)
    {
        var definition = ArenaList.Catalog().Get(arena)!;
        string[] done = ["Arena01Tut_01", "Arena01Tut_03", "CornMachine", "ServeIceCream", .. Arena02Host.TutorialKeys, .. Arena03Host.TutorialKeys];
        using var k = new AnyKitchen(arena, definition.KitchenScene, done);
        if (lateGame)
        {
            k.UnlockTo(40);
            var (food, foodCount, kitchen, kitchenCount, _, _, _) = SeedGameState.Arenas[arena - 1];
            for (int i = 0; i < foodCount; i++)
            {
                k.Upgrade($"{arena}-{food}-{i}", 3);
            }
            for (int i = 0; i < kitchenCount; i++)
            {
                k.Upgrade($"{arena}-{kitchen}-{i}", 3);
            }
            k.State.SetCurrentAutoMaticMachineBool(arena, true);
        }
        k.Start(1, waitForBanner: false);
        k.Host.RunSeconds(3f);

        var camera = k.Engine.MainCamera!;
        var outside = new List<string>();
        void Check(string what, Rect b)
        {
            var lo = camera.WorldToScreenPoint(new Vector3(b.X, b.Y, 0f));
            var hi = camera.WorldToScreenPoint(new Vector3(b.X + b.Width, b.Y + b.Height, 0f));
            if (lo.X < -0.5f || lo.Y < -0.5f || hi.X > Screen.X + 0.5f || hi.Y > Screen.Y + 0.5f)
            {
                outside.Add($"{what}: x {lo.X:0}..{hi.X:0}, y {lo.Y:0}..{hi.Y:0}");
            }
        }
        // Customers walk in from past the doors; everything else a press can reach stays put.
        foreach (var c in k.Engine.Colliders.Where(c => c.IsActiveAndEnabled && !c.Transform.Path.Contains("/CustomerHandler/")))
        {
            Check(c.Transform.Path, c.WorldBounds);
            // The item's own picture and what it carries (its label, its plate), as the player sees them.
            foreach (var r in c.SceneObject.GetComponentsInChildren<SpriteRenderer>())
            {
                if (r.Sprite is { } sprite && r.Color.A > 0f && r.WorldSize != Vector2.Zero)
                {
                    var size = r.WorldSize;
                    var p = r.Transform.Position;
                    Check(r.Transform.Path + " (picture)", new Rect(p.X - sprite.Pivot.X * size.X, p.Y - sprite.Pivot.Y * size.Y, size.X, size.Y));
                }
            }
            foreach (var t in c.SceneObject.GetComponentsInChildren<WorldText>())
            {
                if (t.Text.Length > 0 && t.Color.A > 0f)
                {
                    // A caption's letters: its height (and outline) about its centre, as wide as a bold line of it.
                    float h = (t.Size + 2f * t.Outline) * MathF.Abs(t.Transform.LossyScale.Y);
                    float w = MathF.Min(t.Width, 0.7f * t.Size * t.Text.Length) * MathF.Abs(t.Transform.LossyScale.X);
                    var p = t.Transform.Position;
                    Check($"{t.Transform.Path} (\"{t.Text}\")", new Rect(p.X - w / 2f, p.Y - h / 2f, w, h));
                }
            }
        }
        Assert.True(outside.Count == 0, $"arena {arena}{(lateGame ? " late" : "")}: items past the screen's edge:\n" + string.Join("\n", outside));
    }
}
