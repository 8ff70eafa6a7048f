/*
 * Checks the trigger contacts that behaviours hear about as the host steps. The first class uses
 * small hand-placed scenes; the second fills a scene with random shapes and compares what each
 * object heard with a direct Overlaps test of every pair.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class TriggerTests
{
    [Fact]
    public void Overlapping_triggers_get_one_enter_and_one_exit_each_side()
    {
        var calls = new List<string>();
        using var host = Hosts.WithScene(s =>
        {
            var a = s.CreateObject("A");
            a.AddComponent(new BoxCollider { IsTrigger = true });
            a.AddComponent(new Recorder { Calls = calls, Label = "A" });
            var b = s.CreateObject("B");
            b.Transform.LocalPosition = new Vector3(5, 0, 0);
            b.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.5f });
            b.AddComponent(new Recorder { Calls = calls, Label = "B" });
        });
        var b = host.Find("B").Transform;
        host.Step(2);
        // At x = 5 the circle of radius 0.5 spans 4.5 to 5.5, clear of the box at the origin; at
        // 0.8 it spans 0.3 to 1.3 and reaches into it.
        b.LocalPosition = new Vector3(0.8f, 0, 0);
        // More than one step, so an Enter repeated while the overlap lasts would show up as an
        // extra entry.
        host.Step(3);
        b.LocalPosition = new Vector3(5, 0, 0);
        host.Step(3);
        // The same list also holds Awake, Update and the like, which are filtered out here.
        var contacts = calls.Where(c => c.Contains("Enter") || c.Contains("Exit")).ToArray();
        Assert.Equal(new[] { "A.Enter:B", "B.Enter:A", "A.Exit:B", "B.Exit:A" }, contacts);
    }

    [Fact]
    public void Non_trigger_colliders_make_no_contacts()
    {
        var calls = new List<string>();
        using var host = Hosts.WithScene(s =>
        {
            s.CreateObject("A").AddComponent(new BoxCollider());
            var b = s.CreateObject("B");
            b.AddComponent(new BoxCollider { IsTrigger = true });
            b.AddComponent(new Recorder { Calls = calls, Label = "B" });
        });
        host.Step(3);
        // Neither box was moved, so they lie on top of each other; the missing trigger flag on A
        // is what prevents the contact.
        Assert.DoesNotContain(calls, c => c.Contains("Enter"));
    }
}

public class TriggerSweepTests
{
    private sealed class Counter : Behaviour
    {
        public HashSet<string> Entered = new();
        protected internal override void OnTriggerEnter(Collider other) => Entered.Add(other.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Contacts_match_a_test_of_every_pair(int seed)
    {
        IRandom rnd = new SystemRandom(seed);
        var counters = new List<Counter>();
        using var host = Hosts.WithScene(s =>
        {
            for (var i = 0; i < 40; i++)
            {
                var o = s.CreateObject("T" + i);
                o.Transform.LocalPosition = new System.Numerics.Vector3(rnd.Value * 10, rnd.Value * 10, 0);
                o.Transform.LocalRotation = rnd.Value * 90;
                // Indices 0, 3, 6 and so on give 14 circles and 26 boxes, so circle-circle,
                // circle-box and box-box pairs can occur.
                if (i % 3 == 0)
                {
                    o.AddComponent(new CircleCollider { IsTrigger = true, Radius = rnd.Value * 1.5f });
                }
                else
                {
                    o.AddComponent(new BoxCollider { IsTrigger = true, Size = new System.Numerics.Vector3(rnd.Value * 4, rnd.Value * 2, 1) });
                }
                counters.Add(o.AddComponent<Counter>());
            }
        });
        host.Step();
        foreach (var a in counters)
        {
            // Each object takes its turn as a, so both sides of a pair are checked. Names stand
            // for objects here, which works because "T" plus the index is unique.
            var expected = counters.Where(b => b != a && a.GetComponent<Collider>()!.Overlaps(b.GetComponent<Collider>()!))
                .Select(b => b.Name).ToHashSet();
            Assert.Equal(expected, a.Entered);
        }
    }
}
