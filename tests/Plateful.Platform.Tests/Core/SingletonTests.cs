/*
 * Checks that singletons and engine-local values belong to an engine and not to the process. Only
 * claims its place in Awake and releases it in OnDestroy, and Singleton<Only>.Instance and
 * counter.Value answer for whichever engine is current. Creating or stepping an engine makes it
 * current, and disposing it hands the role back to an outer engine, or to none.
 */
namespace Plateful.Platform.Tests;

public class SingletonTests
{
    private sealed class Only : Behaviour
    {
        /// <summary>
        /// The answer of Claim: true for the holder, false for a copy that came too late.
        /// </summary>
        public bool Kept;

        protected internal override void Awake() => Kept = Singleton<Only>.Claim(this);

        /// <summary>
        /// A refused copy calls this too, so Release has to ignore anyone but the holder.
        /// </summary>
        protected internal override void OnDestroy() => Singleton<Only>.Release(this);
    }

    /// <summary>
    /// One static field, but a separate value per engine, each starting at 7.
    /// </summary>
    private static readonly EngineLocal<int> counter = new(7);

    [Fact]
    public void Two_engines_keep_their_own_instance_and_their_own_values()
    {
        Only? first = null, second = null;
        using var a = Hosts.WithScene(s => first = s.CreateObject("A").AddComponent<Only>());
        Assert.Same(first, Singleton<Only>.Instance);
        counter.Value = 1;

        // Creating b makes it current, so Instance and Value below switch to its own instance and
        // the untouched 7.
        using var b = Hosts.WithScene(s => second = s.CreateObject("B").AddComponent<Only>());
        Assert.True(second!.Kept);
        Assert.Same(second, Singleton<Only>.Instance);
        Assert.Equal(7, counter.Value);

        // Of and Get name the engine, so they reach a's values while b is current.
        Assert.Same(first, Singleton<Only>.Of(a.Engine));
        Assert.Equal(1, counter.Get(a.Engine));
        // Stepping a makes it current, and it stays so after the step.
        a.Step();
        Assert.Same(first, Singleton<Only>.Instance);
        Assert.Equal(1, counter.Value);
    }

    [Fact]
    public void A_second_copy_is_refused_and_the_place_is_let_go_on_destroy_only_by_its_holder()
    {
        Only? first = null, copy = null;
        using var host = Hosts.WithScene(s =>
        {
            first = s.CreateObject("A").AddComponent<Only>();
            copy = s.CreateObject("B").AddComponent<Only>();
        });
        Assert.True(first!.Kept);
        Assert.False(copy!.Kept);

        // The copy goes first: its OnDestroy must not vacate a place it never held. Only the
        // holder's destruction then clears it.
        host.Engine.Destroy(copy.SceneObject);
        Assert.Same(first, Singleton<Only>.Instance);
        host.Engine.Destroy(first.SceneObject);
        Assert.Null(Singleton<Only>.Instance);
    }

    [Fact]
    public void A_disposed_engine_is_no_longer_current_and_takes_its_values_with_it()
    {
        var host = Hosts.WithScene(s => s.CreateObject("A").AddComponent<Only>());
        Assert.Same(host.Engine, Engine.Current);
        Assert.NotNull(Singleton<Only>.Instance);
        host.Dispose();
        Assert.Null(Engine.Current);
        Assert.Null(Singleton<Only>.Instance);
    }

    [Fact]
    public void An_engine_made_and_disposed_inside_another_gives_the_outer_one_back()
    {
        Only? outer = null;
        using var a = Hosts.WithScene(s => outer = s.CreateObject("A").AddComponent<Only>());
        using (Hosts.WithScene(s => s.CreateObject("B").AddComponent<Only>()))
        {
            Assert.NotSame(outer, Singleton<Only>.Instance);
        }
        // No step of a is needed; the disposal of the inner engine alone restores it.
        Assert.Same(a.Engine, Engine.Current);
        Assert.Same(outer, Singleton<Only>.Instance);
    }
}
