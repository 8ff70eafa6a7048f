using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;

namespace Plateful.Game.Meta;

/// <summary>
/// What the level-end, continue and pause popups read of and ask of the running kitchen (the level handler, the
/// customer handler and the gameplay HUD). The kitchen sets these when its level starts; until then the defaults
/// read the selected level from the static data and report an empty level.
/// </summary>
public static class LevelFlowHooks
{
    /// <summary>LevelHandler.CoinCount: the coins earned in the level.</summary>
    public static Func<int>? CoinCount { get; set; }

    /// <summary>LevelHandler.XPCount: the XP earned in the level.</summary>
    public static Func<int>? XPCount { get; set; }

    /// <summary>LevelHandler.currentLevel; the selected level of the static data when unset.</summary>
    public static Func<LevelClass?>? CurrentLevel { get; set; }

    /// <summary>CustomerHandlerScript.IsCustomerMissed.</summary>
    public static Func<bool>? IsCustomerMissed { get; set; }

    /// <summary>CustomerHandlerScript.PayGemsOrWatchAds: true pays 5 gems, false is the video's free continue.</summary>
    public static Action<bool>? PayGemsOrWatchAds { get; set; }

    /// <summary>GameplayUI.CloseContinuePopup: declines the continue and shows the level's result.</summary>
    public static Action? CloseContinuePopup { get; set; }

    /// <summary>GameplayUI.ShowXP: pays the pending level-up reward and shows the level-up popup.</summary>
    public static Action? ShowXP { get; set; }

    /// <summary>Shows or hides CustomerHandlerScript.GameplayBlocker.</summary>
    public static Action<bool>? SetGameplayBlocker { get; set; }

    /// <summary>Clears BoosterManager's IsDoubleCoins, IsBurnProof and IsInstaCook.</summary>
    public static Action? ClearPreLevelBoosters { get; set; }

    // Unset hooks reach the running level's own objects, when there is one.
    public static int Coins => CoinCount?.Invoke() ?? Kitchen.LevelHandler.Ins?.CoinCount ?? 0;
    public static int XP => XPCount?.Invoke() ?? Kitchen.LevelHandler.Ins?.XPCount ?? 0;
    public static bool CustomerMissed => IsCustomerMissed?.Invoke() ?? Kitchen.CustomerHandlerScript._instance?.IsCustomerMissed ?? false;

    internal static void PayOrWatch(bool gems)
    {
        if (PayGemsOrWatchAds is { } pay)
        {
            pay(gems);
        }
        else
        {
            Kitchen.CustomerHandlerScript._instance?.PayGemsOrWatchAds(gems);
        }
    }

    internal static bool DeclineContinue()
    {
        if (CloseContinuePopup is { } close)
        {
            close();
            return true;
        }
        if (Kitchen.GameplayUI.Ins is { } ui)
        {
            ui.CloseContinuePopup();
            return true;
        }
        return false;
    }

    internal static bool ShowLevelUp()
    {
        if (ShowXP is { } show)
        {
            show();
            return true;
        }
        if (Kitchen.GameplayUI.Ins is { } ui)
        {
            ui.ShowXP();
            return true;
        }
        return false;
    }

    internal static void SetBlocker(bool on)
    {
        if (SetGameplayBlocker is { } set)
        {
            set(on);
        }
        else
        {
            Kitchen.CustomerHandlerScript._instance?.GameplayBlocker?.SetActive(on);
        }
    }

    /// <summary>The level being played: the kitchen's, else the selected level of the current arena, else none.</summary>
    public static LevelClass? Level
    {
        get
        {
            if (CurrentLevel is { } current)
            {
                return current();
            }
            if (Kitchen.LevelHandler.Ins is { } handler)
            {
                return handler.currentLevel;
            }
            var overlay = DynamicUIScript.instance;
            return overlay is null ? null : MetaData.LevelOf(overlay.ArenaNum, overlay.LevelHitNumber);
        }
    }

    public static void Reset()
    {
        CoinCount = null;
        XPCount = null;
        CurrentLevel = null;
        IsCustomerMissed = null;
        PayGemsOrWatchAds = null;
        CloseContinuePopup = null;
        ShowXP = null;
        SetGameplayBlocker = null;
        ClearPreLevelBoosters = null;
    }
}

/// <summary>The rewarded videos the meta-game asks for; the ads manager sets it. Without one no video pays.</summary>
public static class MetaAds
{
    /// <summary>Shows the rewarded ad of a placement and runs the reward when it pays out.</summary>
    public static Action<string, Action>? ShowRewardedAd { get; set; }

    /// <summary>AdsManagerScript.ShowVideoAd.</summary>
    public static Action? ShowVideoAd { get; set; }

    /// <summary>FirebaseManager.FirebaseLogEvent_Rewarded_Video_Play with its location.</summary>
    public static Action<string>? LogRewardedVideoPlay { get; set; }

    /// <summary>AdsManagerScript.LevelCompletedMaxVideoCoins (remote-configured).</summary>
    public static int LevelCompletedMaxVideoCoins { get; set; } = 500;

    public static void Reset()
    {
        ShowRewardedAd = null;
        ShowVideoAd = null;
        LogRewardedVideoPlay = null;
        LevelCompletedMaxVideoCoins = 500;
    }
}

/// <summary>Lenient lookups of the static level data: an arena without level data has no levels.</summary>
public static class MetaData
{
    public static int LevelCount(string arenaNum)
    {
        if (DataHandler.Instance is not { } data || !int.TryParse(arenaNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out int arena)
            || arena < 1 || arena > data.levelDataList.Count || data.levelDataList[arena - 1] is null)
        {
            return 0;
        }
        return data.GetLevelCount(arena);
    }

    public static LevelClass? LevelOf(string arenaNum, int level)
    {
        if (level < 1 || level > LevelCount(arenaNum))
        {
            return null;
        }
        return DataHandler.Instance!.GetLevel(arenaNum, level.ToString(CultureInfo.InvariantCulture));
    }

    public static string LevelKey(string arenaNum, int level) => arenaNum + "-Levels-" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the level is still locked; an arena or state that is not there counts as locked.</summary>
    public static bool IsLocked(string arenaNum, int level)
    {
        var state = GlobalDataHandler.instance;
        if (state is null || !state.IsGameStateLoaded)
        {
            return true;
        }
        try
        {
            return state.setMissionTypeLockStatus(LevelKey(arenaNum, level), false);
        }
        catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException or FormatException)
        {
            return true;
        }
    }

    public static int Stars(string arenaNum, int level)
    {
        var state = GlobalDataHandler.instance;
        if (state is null || !state.IsGameStateLoaded)
        {
            return 0;
        }
        try
        {
            return state.setLevelStatus(LevelKey(arenaNum, level), 0, false);
        }
        catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException or FormatException)
        {
            return 0;
        }
    }
}
