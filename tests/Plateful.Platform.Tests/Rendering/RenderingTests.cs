/*
 * Checks what the renderer, the animator and the particle system produce in a headless host. The
 * drawing tests build a scene, call Renderer.Build and inspect the command list, with no real
 * screen involved. The animator and particle tests advance the host's time and look at state,
 * events and counts.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class RenderingTests
{
    private static Sprite Square(string name, int px = 100) =>
        new(new SpriteRecipe { Name = name, Width = px, Height = px, PixelsPerUnit = 100 });

    [Fact]
    public void World_drawables_sort_by_layer_then_order_then_far_z_first()
    {
        using var host = Hosts.WithScene(s =>
        {
            // Layers are named from back to front, so PickUpItems draws over Default.
            s.Engine.SortingLayers.Define("Default", "PickUpItems");
            Hosts.AddCamera(s);
            void Add(string name, string layer, int order, float z)
            {
                var o = s.CreateObject(name);
                o.Transform.LocalPosition = new Vector3(0, 0, z);
                o.AddComponent(new SpriteRenderer { Sprite = Square(name), SortingLayerName = layer, SortingOrder = order });
            }
            // Added in an order unlike the expected one, so creation order cannot pass the test.
            // "ordered" has the farthest z but still draws after "front", because sorting order
            // counts before z.
            Add("top", "PickUpItems", 0, 0);
            Add("back", "Default", 0, 5);
            Add("front", "Default", 0, 1);
            Add("ordered", "Default", 3, 9);
        });
        var list = host.Engine.Renderer.Build();
        var names = new List<string>();
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Sprite)
            {
                names.Add(c.Sprite!.Name);
            }
        }
        Assert.Equal(new[] { "back", "front", "ordered", "top" }, names);
    }

    [Fact]
    public void A_sprite_lands_on_the_y_down_screen_at_the_camera_scale()
    {
        using var host = Hosts.WithScene(s =>
        {
            Hosts.AddCamera(s, size: 3.6f); // 100 px per unit on a 720 px screen
            var o = s.CreateObject("S");
            o.Transform.LocalPosition = new Vector3(1, 1, 0);
            o.Transform.LocalScale = new Vector3(-2, 1, 1);
            o.AddComponent(new SpriteRenderer { Sprite = Square("s") });
        });
        var cmd = host.Engine.Renderer.Build().Commands.ToArray().Single(c => c.Kind == DrawKind.Sprite);
        // The screen centre is (640, 360). One unit right adds 100 px to x, and one unit up takes
        // 100 px from y.
        Assert.Equal(740f, cmd.Position.X, 2);
        Assert.Equal(260f, cmd.Position.Y, 2);
        // The sprite is 100 px at 100 px per unit, so one unit wide; scale -2 doubles the width to
        // 200, and the sign goes into FlipX instead of the size.
        Assert.Equal(new Vector2(200, 100), cmd.Size);
        Assert.True(cmd.FlipX);
    }

    [Fact]
    public void Animator_follows_triggers_and_exit_times_and_raises_clip_events()
    {
        Animator anim = null!;
        using var host = Hosts.WithScene(s => anim = s.CreateObject("A").AddComponent<Animator>());
        var events = new List<string>();
        var poses = new List<float>();
        anim.AnimationEvent += events.Add;
        // ExitTime is a share of the clip: 1 means the end of the 0.5 s cook clip, which is why
        // the 0.7 s run below is enough to reach Done.
        anim.Controller = new AnimatorController("Idle", new AnimationClip("idle", 1f, loop: true))
            .State("Cook", new AnimationClip("cook", 0.5f, (_, t) => poses.Add(t)).WithEvent(0.25f, "half"))
            .State("Done", null)
            .OnTrigger("cook", "Cook", from: "Idle")
            .Transition(new AnimatorTransition { From = "Cook", To = "Done", ExitTime = 1f });
        host.Step(2);
        Assert.True(anim.IsInState("Idle"));
        anim.SetTrigger("cook");
        host.Step();
        Assert.True(anim.IsInState("Cook"));
        // Taking the transition uses the trigger up, so it cannot fire again by itself.
        Assert.False(anim.IsTriggerSet("cook"));
        host.RunSeconds(0.7f);
        Assert.True(anim.IsInState("Done"));
        Assert.Equal(new[] { "half" }, events);
        // The clip is posed at its very end before the state is left, not just at the last step
        // before it.
        Assert.Equal(0.5f, poses.Max(), 3);
    }

    [Fact]
    public void A_particle_burst_lives_out_its_lifetime()
    {
        ParticleSystem ps = null!;
        using var host = Hosts.WithScene(s =>
        {
            Hosts.AddCamera(s);
            ps = s.CreateObject("P").AddComponent(new ParticleSystem { StartLifetime = 0.5f, MaxParticles = 20 });
        });
        ps.Burst(30);
        // MaxParticles caps the burst: 30 are asked for and 20 live.
        Assert.Equal(20, ps.ParticleCount);
        host.Step();
        Assert.Equal(20, host.Engine.Renderer.Build().Commands.ToArray().Count(c => c.Kind == DrawKind.Circle));
        host.RunSeconds(1f);
        Assert.Equal(0, ps.ParticleCount);
    }
}
