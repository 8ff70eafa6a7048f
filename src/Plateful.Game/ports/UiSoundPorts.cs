using Plateful.Platform;

namespace Plateful.Game.Ports;

/// <summary>The interface one-shots a kitchen's buttons play.</summary>
public enum UiClip
{
    Click,
    Claim,
    LevelStatusUpgrade,
    MachineRepair,
}

/// <summary>The menu sound controller's interface clips (button clicks and the like), played once at full volume.</summary>
public interface IUiSounds : IPort<IUiSounds>
{
    void Play(UiClip clip);

    static IUiSounds IPort<IUiSounds>.None => Silence.Instance;

    private sealed class Silence : IUiSounds
    {
        public static readonly Silence Instance = new();
        public void Play(UiClip clip) { }
    }
}
