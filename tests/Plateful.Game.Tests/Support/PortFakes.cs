using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Tests;

/// <summary>Pre-level boosters a test switches on by hand.</summary>
public sealed class FakeBoosters : IPreLevelBoosters
{
    public bool IsDoubleCoins { get; set; }
    public bool IsBurnProof { get; set; }
    public bool IsInstaCook { get; set; }
    public int Cleared { get; private set; }
    public void ClearPreLevelBoosters() => Cleared++;
    public void OnLevelEnded() { }
}

/// <summary>A popup registry that hands every open to the test (by popup type number) and records closes.</summary>
public sealed class RecordingPopups(Func<int, object?[]?, bool> show) : IPopups
{
    public List<PopupType> Hidden { get; } = new();
    public bool Show(PopupType type, object?[]? data) => show((int)type, data);
    public bool Show(PopupType type, object?[]? data, Action closed) => show((int)type, data);
    public void Hide(PopupType type) => Hidden.Add(type);
    public bool Has(PopupType type) => true;
}

/// <summary>Ads that record what was asked of them.</summary>
public sealed class StubAds : IAds
{
    public bool DoShowVideoAd { get; set; }
    public bool IsAdsRemoved { get; set; }
    public List<string> Calls { get; } = new();
    public void ShowInterstitial() => Calls.Add("interstitial");
    public void LoadBanner() => Calls.Add("banner");
    public void ShowVideoAd() => Calls.Add("video");
    public bool ShowRewardedAd(string placement, Action? onReward)
    {
        Calls.Add("rewarded " + placement);
        return false;
    }
    public void UpdateFreeRewards() => Calls.Add("free rewards");
}

/// <summary>A running level whose answers the test sets, recording what the shell and meta-game ask of it.</summary>
public sealed class StubLevel : IRunningLevel
{
    public bool IsPlaying => true;
    public bool IsGamePaused { get; set; }
    public bool ShowLevelResultBool { get; set; }
    public int CoinCount { get; set; }
    public int XPCount { get; set; }
    public LevelClass? CurrentLevel { get; set; }
    public bool IsCustomerMissed { get; set; }
    public int LikeIconsHidden;
    public bool? MenuButton;
    public List<bool> Payments { get; } = new();
    public bool? Blocker;
    public void HideLikeIcons() => LikeIconsHidden++;
    public void SetMenuButtonActive(bool active) => MenuButton = active;
    public void PayGemsOrWatchAds(bool gems) => Payments.Add(gems);
    public bool CloseContinuePopup() => false;
    public bool ShowXP() => false;
    public void SetGameplayBlocker(bool on) => Blocker = on;
    public string? XpText;
    public void SetXpText(string text) => XpText = text;
}

/// <summary>An overlay that records the store requests and counts the menu refreshes.</summary>
public sealed class RecordingOverlay(Action<bool>? store = null) : IOverlay
{
    public int MenuRefreshes { get; private set; }
    public void UpdateUpperMenu() => MenuRefreshes++;
    public bool ResumeGame() => false;
    public bool LessOnMoney(bool gold)
    {
        store?.Invoke(gold);
        return store is not null;
    }
    public bool MenuClicked() => false;
    public void NewXPLevelAvalable() { }
    public void HideHud() { }
    public bool LeaveLevel() => false;
}

/// <summary>A hub walk-through whose running flag the test sets.</summary>
public sealed class TutorialState(bool running) : IBoosterTutorialState, ICandyTutorialState
{
    public bool IsTutorialRunning => running;
}

/// <summary>A dish server that records what it was asked to serve.</summary>
public sealed class RecordingDishServer(Action<CustomerScript, LevelHandler.Orders01> serve) : IDishServer
{
    public void ServeNextDish(CustomerScript customer, LevelHandler.Orders01 order) => serve(customer, order);
}

/// <summary>Counts what the game state sends to the overlay's money and XP effects.</summary>
public sealed class RecordingUrlOpener(Action<string> open, bool opens = true) : IUrlOpener
{
    public bool Open(string url)
    {
        open(url);
        return opens;
    }
}

/// <summary>Keeps the notices the game shows.</summary>
public sealed class RecordingNotice : INotice
{
    public List<string> Shown { get; } = new();
    public void Show(string message) => Shown.Add(message);
}

/// <summary>A title screen that counts its forced-update prompts and store-page opens.</summary>
public sealed class FakeTitle(bool present, Action? prompt = null, Action? store = null) : ITitleScreen
{
    public bool IsPresent => present;
    public void ShowForceUpdatePrompt() => prompt?.Invoke();
    public void OpenStorePage() => store?.Invoke();
}

/// <summary>Notifications that record the full-lives delays asked for.</summary>
public sealed class RecordingNotifications(Action<double> scheduled) : ILocalNotifications
{
    public int Cancelled { get; private set; }
    public void CancelLiveNotification() => Cancelled++;
    public void FullLiveNotification(string title, string body, double secondsDelay) => scheduled(secondsDelay);
}

/// <summary>A store that records the panels it was switched to.</summary>
public sealed class RecordingStore(Action<int> panel) : IStore
{
    public bool SetStorePanel(int number)
    {
        panel(number);
        return true;
    }

    public bool FreeButtonClicked(BoosterType type) => false;
}
