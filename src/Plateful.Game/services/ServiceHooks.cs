namespace Plateful.Game.Services;

/// <summary>The ad manager's tunables that remote configuration registers as defaults and overwrites.</summary>
public interface IAdTunables
{
    int AdStartLevel { get; set; }
    int AdFrequency { get; set; }
    bool ShowLaunchAd { get; set; }
    int AdRemovalType { get; set; }
    int AdBlockCostType { get; set; }
    int AdBlockCost { get; set; }
    int AdBlockDuration { get; set; }
    int FreeCoinsCount { get; set; }
    int FreeGemsCount { get; set; }
    int ArenaWatchVideoType { get; set; }
    int LevelCompletedMaxVideoCoins { get; set; }
}

/// <summary>The tunables with their built-in values, held here until the ad manager provides its own.</summary>
public sealed class AdTunables : IAdTunables
{
    public int AdStartLevel { get; set; } = 5;
    public int AdFrequency { get; set; } = 2;
    public bool ShowLaunchAd { get; set; }
    public int AdRemovalType { get; set; }
    public int AdBlockCostType { get; set; }
    public int AdBlockCost { get; set; } = 5000;
    public int AdBlockDuration { get; set; } = 7;
    public int FreeCoinsCount { get; set; } = 350;
    public int FreeGemsCount { get; set; } = 2;
    public int ArenaWatchVideoType { get; set; }
    public int LevelCompletedMaxVideoCoins { get; set; } = 500;
}

/// <summary>The cutscene handler's switch; false marks the story cutscene as played.</summary>
public interface ICutsceneSwitch
{
    bool DoShowCutscene { get; set; }
}

public sealed class CutsceneSwitch : ICutsceneSwitch
{
    public bool DoShowCutscene { get; set; } = true;
}

/// <summary>
/// What the start-up services reach in the ad manager and the title screen. Those set their hooks when they start;
/// until then the holders above keep the values.
/// </summary>
public static class ServiceHooks
{
    public static IAdTunables AdTunables { get; set; } = new AdTunables();

    public static ICutsceneSwitch Cutscene { get; set; } = new CutsceneSwitch();

    /// <summary>Shows the title screen's forced-update panel; called on the main thread. Without one, remote
    /// configuration shows the panel it builds itself.</summary>
    public static Action? ShowForceUpdatePrompt { get; set; }

    /// <summary>Opens the app's store page in the browser (the address is the app's setting).</summary>
    public static Action? OpenStorePage { get; set; }

    public static void Reset()
    {
        AdTunables = new AdTunables();
        Cutscene = new CutsceneSwitch();
        ShowForceUpdatePrompt = null;
        OpenStorePage = null;
    }
}
