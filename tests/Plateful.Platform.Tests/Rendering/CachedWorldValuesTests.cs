/*
 * Checks that values derived from the transform hierarchy stay right when something above them
 * changes. The first test makes random changes to a small tree and compares every node with
 * Reference, which recomputes from local values without any cache. The second changes a sorting
 * group and its member in turn and reads the resulting draw order through Drawn.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class CachedWorldValuesTests
{
    // The world values worked out afresh from the local values up the parent chain.
    private static (Matrix3x2 M, Vector3 P, float R, Vector3 S) Reference(Transform t)
    {
        // With these matrices the left factor applies first: scale, then rotation in radians, then
        // translation. Z stays out of the matrix and is handled separately.
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
            * Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
        var xy = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        if (t.Parent is null)
        {
            return (local, t.LocalPosition, t.LocalRotation, t.LocalScale);
        }
        var p = Reference(t.Parent);
        // Example: under a parent at (1, 0), turned 90 degrees and scaled by 2, a child at local
        // (1, 0) is scaled to (2, 0), turned to (0, 2) and moved to (1, 2). Z and the angles
        // simply add up, and the angles are not wrapped.
        return (local * p.M, new Vector3(Vector2.Transform(xy, p.M), t.LocalPosition.Z + p.P.Z), t.LocalRotation + p.R, t.LocalScale * p.S);
    }

    [Fact]
    public void World_values_follow_every_local_change_and_reparenting_anywhere_up_the_chain()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("T", _ => { });
        host.LoadScene("T");
        var scene = host.Engine.Scenes.ActiveScene!;
        var nodes = new List<Transform>();
        for (int i = 0; i < 8; i++)
        {
            var t = scene.CreateObject("n" + i).Transform;
            if (i > 0)
            {
                // Builds a binary tree: n1 and n2 under n0, n3 and n4 under n1, n7 under n3. The
                // longest chain is n7, n3, n1, n0.
                t.SetParent(nodes[(i - 1) / 2], worldPositionStays: false);
            }
            nodes.Add(t);
        }
        var random = new SystemRandom(18);
        for (int step = 0; step < 400; step++)
        {
            var t = nodes[random.Range(0, nodes.Count)];
            float v = random.Range(-2f, 2f);
            switch (random.Range(0, 7))
            {
                case 0: t.LocalPosition = new Vector3(v, -v, v * 0.5f); break;
                case 1: t.LocalRotation = v * 90f; break;
                // With v between -2 and 2, x stays within 0.5 to 1.5 and y within 0.6 to 1.4, so
                // this step never sets a zero or mirrored scale.
                case 2: t.LocalScale = new Vector3(1 + v * 0.25f, 1 - v * 0.2f, 1); break;
                // Set in world space, so the transform has to work out a local value under its
                // current parent; Reference then starts from that local value.
                case 3: t.Position = new Vector3(v, v, -v); break;
                case 4: t.Rotation = v * 45f; break;
                case 5:
                {
                    var to = nodes[random.Range(0, nodes.Count)];
                    // A target below the moved node would close a loop, and Reference would never
                    // reach a root.
                    if (!to.IsChildOf(t))
                    {
                        t.SetParent(random.Range(0, 3) == 0 ? null : to, worldPositionStays: random.Range(0, 2) == 0);
                    }
                    break;
                }
                default: break; // a read-only step: caches stay as they are
            }
            // Every node is checked, not just the changed one, because a change must reach all
            // descendants. Reading also fills the caches that the next step has to invalidate.
            foreach (var n in nodes)
            {
                var r = Reference(n);
                // Compared without tolerance, so the cached path must give exactly the same floats
                // as Reference.
                Assert.Equal(r.M, n.LocalToWorld);
                Assert.Equal(r.P, n.Position);
                Assert.Equal(r.R, n.Rotation);
                Assert.Equal(r.S, n.LossyScale);
            }
        }
    }

    private static Sprite Square(string name) => new(new SpriteRecipe { Name = name, Width = 10, Height = 10, PixelsPerUnit = 100 });

    private static List<string> Drawn(HeadlessHost host)
    {
        var names = new List<string>();
        foreach (var c in host.Engine.Renderer.Build().Commands)
        {
            if (c.Kind == DrawKind.Sprite)
            {
                names.Add(c.Sprite!.Name);
            }
        }
        return names;
    }

    [Fact]
    public void The_sorting_group_a_renderer_draws_with_follows_reparenting_and_groups_starting_and_stopping()
    {
        // Filled in by the scene builder, which has run by the time WithScene returns.
        SortingGroup group = null!;
        SceneObject member = null!, holder = null!;
        using var host = Hosts.WithScene(s =>
        {
            s.Engine.SortingLayers.Define("Default", "Top");
            Hosts.AddCamera(s);
            holder = s.CreateObject("holder");
            group = holder.AddComponent(new SortingGroup { SortingLayerName = "Top" });
            member = s.CreateObject("member");
            member.Transform.SetParent(holder.Transform);
            member.AddComponent(new SpriteRenderer { Sprite = Square("member") });
            // Within one layer, order 5 draws plain after member, so only the group's layer can
            // put member last.
            s.CreateObject("plain").AddComponent(new SpriteRenderer { Sprite = Square("plain"), SortingOrder = 5 });
        });
        Assert.Equal(["plain", "member"], Drawn(host)); // the group's layer lifts its member

        group.Enabled = false;
        Assert.Equal(["member", "plain"], Drawn(host));
        group.Enabled = true;
        Assert.Equal(["plain", "member"], Drawn(host));

        member.Transform.SetParent(null);
        Assert.Equal(["member", "plain"], Drawn(host));
        member.Transform.SetParent(holder.Transform);
        Assert.Equal(["plain", "member"], Drawn(host));

        // Both sprites are now in one layer and their own orders decide again, although the group
        // is still enabled.
        group.SortingLayerName = "Default";
        Assert.Equal(["member", "plain"], Drawn(host));
    }
}
