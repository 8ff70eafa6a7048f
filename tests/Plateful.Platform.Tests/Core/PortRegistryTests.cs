/*
 * Checks how a registry picks the implementation that answers for an interface, both on a bare
 * PortRegistry and on the one an engine owns through Engine.Ports. With nothing registered, Get
 * falls back to the default the interface supplies, here the shared SilentGreeter. Later
 * registrations replace earlier ones, removal counts only for the current holder, and a pinned
 * entry withstands both. GreeterBehaviour drives the same calls from its Awake and OnDestroy, so
 * loading and leaving a scene registers and unregisters it.
 */
namespace Plateful.Platform.Tests;

public interface IGreeter : IPort<IGreeter>
{
    string Greet();

    /// <summary>
    /// The default hangs on the interface type itself, so the registry can answer
    /// Get&lt;IGreeter&gt;() without any instance having been registered.
    /// </summary>
    static IGreeter IPort<IGreeter>.None => SilentGreeter.Instance;
}

internal sealed class SilentGreeter : IGreeter
{
    /// <summary>
    /// One shared instance lets the tests recognise the default by reference with Assert.Same.
    /// </summary>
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
        /// <summary>
        /// Passes itself, so a registration that has since gone to another owner stays in place.
        /// </summary>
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

        // The second Set has already displaced first, so this removal must change nothing; only
        // the one by second brings the default back.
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
        // Get is called after the host is disposed: the registry has to keep answering then, with
        // the default and not the disposed greeter.
        Assert.Same(SilentGreeter.Instance, host.Engine.Ports.Get<IGreeter>());
    }

    [Fact]
    public void A_behaviour_that_registers_itself_is_unregistered_with_its_scene()
    {
        using var host = Hosts.WithScene(s => s.CreateObject("G").AddComponent<GreeterBehaviour>());
        Assert.Equal("behaviour", host.Engine.Ports.Get<IGreeter>().Greet());
        host.Engine.Scenes.Register("Empty", _ => { });
        // Leaving the scene destroys G, whose OnDestroy removes the registration.
        host.LoadScene("Empty");
        host.Step();
        Assert.Same(SilentGreeter.Instance, host.Engine.Ports.Get<IGreeter>());
    }

    [Fact]
    public void Each_port_answered_by_its_default_is_recorded_and_announced_once()
    {
        using var registry = new PortRegistry();
        var announced = new List<Type>();
        registry.DefaultAnswered += announced.Add;
        registry.Get<IGreeter>();
        // The second Get is answered by the default again but adds no second entry and raises no
        // second event.
        registry.Get<IGreeter>();
        Assert.Equal([typeof(IGreeter)], announced);
        Assert.Equal([typeof(IGreeter)], registry.Defaulted);

        // A registered port is not a default; a test starts the record again before the scene it looks at.
        registry.ForgetDefaulted();
        registry.Set<IGreeter>(new Greeter("hi"));
        registry.Get<IGreeter>();
        Assert.Empty(registry.Defaulted);
        Assert.Single(announced);
    }

    [Fact]
    public void A_pinned_fake_outlasts_a_behaviour_that_registers_itself_and_leaves()
    {
        var fake = new Greeter("fake");
        using var host = Hosts.WithScene(_ => { });
        // Pinned before the scene loads, so the Set in Awake and the Remove in OnDestroy both run
        // against the pinned entry.
        host.Engine.Ports.Pin<IGreeter>(fake);
        host.Engine.Scenes.Register("WithOwner", s => s.CreateObject("G").AddComponent<GreeterBehaviour>());
        host.LoadScene("WithOwner");
        host.Step();
        Assert.Same(fake, host.Engine.Ports.Get<IGreeter>());
        host.Engine.Scenes.Register("Empty", _ => { });
        host.LoadScene("Empty");
        host.Step();
        Assert.Same(fake, host.Engine.Ports.Get<IGreeter>());
    }
}
