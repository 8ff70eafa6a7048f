using Plateful.Platform;

namespace Plateful.Game.Ports;

/// <summary>The interface one-shots the buttons and popups play (the menu sound controller's clips).</summary>
public enum UiClip
{
    Click,
    Claim,
    LevelStatusUpgrade,
    MachineRepair,
    Close,
    Boat,
    Play,
    LevelSelectionMenu,
    Particle,
    Ads,
    AchievementClaimed,
    AchievementUnlock,
    DailyRewardsClaimed,
    LevelCompleted,
    LevelFailed,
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
