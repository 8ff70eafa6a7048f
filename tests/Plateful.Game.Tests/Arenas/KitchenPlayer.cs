using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>
/// A scripted player in a kitchen: one press at a time towards the seated customers' orders, the way a player taps
/// the kitchen's objects, and a tenth of a second's wait whenever there is nothing to press.
/// </summary>
public abstract class KitchenPlayer(HeadlessHost host)
{
    protected const string K = "Level/Kitchen/";

    protected HeadlessHost Host { get; } = host;

    public int Presses { get; private set; }

    protected void Press(SceneObject obj)
    {
        Presses++;
        Host.PressAt(Host.ScreenPointOf(obj));
    }

    /// <summary>Plays until the condition holds; false when the time ran out first.</summary>
    public bool PlayUntil(Func<bool> done, float seconds)
    {
        var end = Host.Engine.Time.TimeSinceStart + seconds;
        while (Host.Engine.Time.TimeSinceStart < end)
        {
            if (done())
            {
                return true;
            }
            if (!Act())
            {
                Host.RunSeconds(0.1f);
            }
        }
        return done();
    }

    /// <summary>One press towards the customers' orders; false when there was nothing to press.</summary>
    protected abstract bool Act();

    /// <summary>One press towards the customers' orders, for a player that mixes in moves of its own.</summary>
    public bool Step() => Act();
}

/// <summary>What the player tests share: the handlers that threw, and the first level of an arena played from the hub.</summary>
public static class KitchenPlay
{
    /// <summary>Collects, from now on, the errors of handlers that threw (the frame goes on; the test fails on them).</summary>
    public static List<string> ThrownHandlers(Engine engine)
    {
        var thrown = new List<string>();
        engine.Log.Enabled = true;
        engine.Log.Logged += (level, text) =>
        {
            if (level == LogLevel.Error && text.Contains(" threw", StringComparison.Ordinal))
            {
                thrown.Add(text);
            }
        };
        return thrown;
    }

    /// <summary>Opens the arena in hub slot <paramref name="slot"/>, presses Play and waits until its first level runs.</summary>
    public static void PlayFirstLevelFromHub(MetaHost m, int slot, string scene)
    {
        m.OpenArena(slot);
        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == scene && !LoadingPopup.instance!.isVisible, 8f, "level 1 did not start");
        Assert.Equal(1, m.Overlay.LevelHitNumber);
    }
}
