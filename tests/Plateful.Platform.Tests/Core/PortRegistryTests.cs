namespace Plateful.Platform.Tests;

public interface IGreeter : IPort<IGreeter>
{
    string Greet();

    static IGreeter IPort<IGreeter>.None => SilentGreeter.Instance;
}

internal sealed class SilentGreeter : IGreeter
{
    public static readonly SilentGreeter Instance = new();
    public string Greet() => "";
}

public class PortRegistryTests
{
    private sealed class Greeter(string word) : IGreeter, IDisposable
    {
        public bool Disposed;
        public string Greet() => word;
        public void Dispose() => Disposed = true;
    }

    private sealed class GreeterBehaviour : Behaviour, IGreeter
    {
        public string Greet() => "behaviour";
        protected internal override void Awake() => Engine.Ports.Set<IGreeter>(this);
        protected internal override void OnDestroy() => Engine.Ports.Remove<IGreeter>(this);
    }

    [Fact]
    public void A_port_is_its_default_until_set_and_a_leaving_owner_takes_only_its_own_registration()
    {
        using var registry = new PortRegistry();
        Assert.Same(SilentGreeter.Instance, registry.Get<IGreeter>());
        Assert.False(registry.Has<IGreeter>());

        var first = new Greeter("first");
        var second = new Greeter("second");
        registry.Set<IGreeter>(first);
        registry.Set<IGreeter>(second);
        Assert.Equal("second", registry.Get<IGreeter>().Greet());

        registry.Remove<IGreeter>(first);
        Assert.Equal("second", registry.Get<IGreeter>().Greet());
        registry.Remove<IGreeter>(second);
        Assert.Same(SilentGreeter.Instance, registry.Get<IGreeter>());
    }

    [Fact]
    public void The_engine_drops_its_ports_when_it_goes_and_disposes_the_disposable_ones()
    {
        var greeter = new Greeter("hello");
        var host = Hosts.WithScene(_ => { });
        host.Engine.Ports.Set<IGreeter>(greeter);
        host.Dispose();
        Assert.True(greeter.Disposed);
        Assert.Same(SilentGreeter.Instance, host.Engine.Ports.Get<IGreeter>());
    }

    [Fact]
    public void A_behaviour_that_registers_itself_is_unregistered_with_its_scene()
    {
        using var host = Hosts.WithScene(s => s.CreateObject("G").AddComponent<GreeterBehaviour>());
        Assert.Equal("behaviour", host.Engine.Ports.Get<IGreeter>().Greet());
        host.Engine.Scenes.Register("Empty", _ => { });
        host.LoadScene("Empty");
        host.Step();
        Assert.Same(SilentGreeter.Instance, host.Engine.Ports.Get<IGreeter>());
    }
}
