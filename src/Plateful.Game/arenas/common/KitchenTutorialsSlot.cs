using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// A kitchen's tutorial answers in the place of the ones before them (which they may fall back on), and the
/// ones before put back when the kitchen goes, unless something else has taken the place since.
/// </summary>
public sealed class KitchenTutorialsSlot
{
    private readonly PortRegistry _ports;
    private readonly IKitchenTutorials? _previous;
    private readonly IKitchenTutorials _mine;

    /// <summary>Puts the answers <paramref name="make"/> builds on the ones in place now (null when none) into the place.</summary>
    public KitchenTutorialsSlot(PortRegistry ports, Func<IKitchenTutorials?, IKitchenTutorials> make)
    {
        _ports = ports;
        _previous = ports.Has<IKitchenTutorials>() ? ports.Get<IKitchenTutorials>() : null;
        _mine = make(_previous);
        ports.Set<IKitchenTutorials>(_mine);
    }

    /// <summary>Puts the answers before back, when these are still the ones in place.</summary>
    public void Restore()
    {
        if (!ReferenceEquals(_ports.Get<IKitchenTutorials>(), _mine))
        {
            return;
        }
        if (_previous is not null)
        {
            _ports.Set(_previous);
        }
        else
        {
            _ports.Remove<IKitchenTutorials>(_mine);
        }
    }

    /// <summary>
    /// The kitchen's live tutorial holder in <paramref name="cached"/>, else the one a search of the running
    /// kitchen's scenes finds (its object may start hidden), kept in <paramref name="cached"/>; null without a
    /// running kitchen manager.
    /// </summary>
    public static T? LiveHolder<T>(ArenaGameManager? manager) where T : Behaviour
    {
        if (Singleton<T>.Instance is { IsAttached: true } live && live.SceneObject.IsLive)
        {
            return live;
        }
        var cached = manager is { IsAttached: true } m ? m.Engine.Scenes.FindObjectOfType<T>(includeInactive: true) : null;
        Singleton<T>.Instance = cached;
        return cached;
    }
}
