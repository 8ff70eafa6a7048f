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
        b.LocalPosition = new Vector3(0.8f, 0, 0);
        host.Step(3);
        b.LocalPosition = new Vector3(5, 0, 0);
        host.Step(3);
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
        Assert.DoesNotContain(calls, c => c.Contains("Enter"));
    }
}
