namespace Plateful.Game.State;

/// <summary>The overlay's currency effects that gold, gem and XP changes play.</summary>
public interface ICurrencyEffects
{
    void ShowGoldLoss();
    void PlayGoldGain();
    /// <summary>Hides the gold loss object and stops the gold gain animation.</summary>
    void StopGold();
    void ShowGemLoss();
    void PlayGemGain();
    /// <summary>Hides the gem loss object and stops the gem gain animation.</summary>
    void StopGem();
    void PlayXpGain();
}

/// <summary>The achievement banner on the achievements manager and the sound played with it.</summary>
public interface IAchievementBanner
{
    /// <summary>Shows the banner with <paramref name="text"/> in its first child's text.</summary>
    void Show(string text);
    void Hide();
    /// <summary>Plays the achievement-claimed button sound.</summary>
    void PlayClaimedSound();
}

/// <summary>The loading screen that the launch sequence shows and that follows the hub's scene load.</summary>
public interface ILoadingScreen
{
    void Show();

    /// <summary>Runs the screen's progress routine on a scene load: shows its progress and lets the new scene become active.</summary>
    void FollowLoad(Plateful.Platform.SceneLoad load);
}

/// <summary>
/// What the game state reaches in the shell, the meta-game and the platform services. Each of those sets its
/// hook when it starts; until then the defaults do nothing.
/// </summary>
public static class GameStateHooks
{
    private sealed class NoEffects : ICurrencyEffects
    {
        public void ShowGoldLoss() { }
        public void PlayGoldGain() { }
        public void StopGold() { }
        public void ShowGemLoss() { }
        public void PlayGemGain() { }
        public void StopGem() { }
        public void PlayXpGain() { }
    }

    private static readonly ICurrencyEffects noEffects = new NoEffects();

    /// <summary>The overlay's gain and loss effects.</summary>
    public static ICurrencyEffects? CurrencyEffects { get; set; }

    internal static ICurrencyEffects Effects => CurrencyEffects ?? noEffects;

    /// <summary>The achievement banner; without one the banner routine only waits and clears the text.</summary>
    public static IAchievementBanner? AchievementBanner { get; set; }

    /// <summary>The loading screen; without one the hub is loaded and activated directly.</summary>
    public static ILoadingScreen? LoadingScreen { get; set; }

    /// <summary>Refreshes achievement row "A" + number from its counter.</summary>
    public static Action<int>? AchievementRefresh { get; set; }

    /// <summary>Whether the remote configuration has been fetched and applied.</summary>
    public static Func<bool>? RemoteDataLoaded { get; set; }

    public static void Reset()
    {
        CurrencyEffects = null;
        AchievementBanner = null;
        LoadingScreen = null;
        AchievementRefresh = null;
        RemoteDataLoaded = null;
    }
}
