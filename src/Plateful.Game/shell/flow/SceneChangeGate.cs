using System.Runtime.CompilerServices;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Lets one scene change run at a time: a change is under way from its request until a scene has been loaded.
/// A second request in that time is refused (and logged), so a double press cannot load a scene twice.
/// </summary>
public static class SceneChangeGate
{
    private sealed class Gate
    {
        public string? Pending;
    }

    private static readonly ConditionalWeakTable<Engine, Gate> gates = new();

    /// <summary>The scene a change is under way to, or null.</summary>
    public static string? Pending(Engine engine) => For(engine).Pending;

    public static bool IsUnderWay(Engine engine) => For(engine).Pending is not null;

    /// <summary>Claims the gate for a change to <paramref name="sceneName"/>; false when another change is under way.</summary>
    public static bool TryBegin(Engine engine, string sceneName)
    {
        var gate = For(engine);
        if (gate.Pending is { } running)
        {
            engine.Log.Warning($"A change to scene '{sceneName}' was asked for while the change to '{running}' is under way; it is ignored.");
            return false;
        }
        gate.Pending = sceneName;
        return true;
    }

    /// <summary>Opens the gate again (a load that could not start).</summary>
    public static void End(Engine engine) => For(engine).Pending = null;

    private static Gate For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return gates.GetValue(engine, e =>
        {
            var gate = new Gate();
            e.Scenes.SceneLoaded += _ => gate.Pending = null;
            return gate;
        });
    }
}
