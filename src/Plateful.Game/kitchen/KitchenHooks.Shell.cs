using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

// The calls the level makes into the shell and the analytics: a hook set by a test or a neighbour first, then the
// real overlay, popup registry, sound banks and analytics manager, then what a level does on its own.
public static partial class KitchenHooks
{
    internal static bool OpenPopup(int type, object?[]? data)
    {
        if (ShowPopup is { } show)
        {
            return show(type, data);
        }
        if (PopupManager.Instance is { } popups && popups.GetPopup((PopupType)type) is not null)
        {
            popups.Show((PopupType)type, data);
            return true;
        }
        return false;
    }

    internal static void ClosePopup(int type)
    {
        if (HidePopup is { } hide)
        {
            hide(type);
        }
        else if (PopupManager.Instance is { } popups && popups.GetPopup((PopupType)type) is not null)
        {
            popups.Hide((PopupType)type);
        }
    }

    internal static void PlaySound(string clip)
    {
        if (PlayGameplaySound is { } play)
        {
            play(clip);
            return;
        }
        if (SoundScript._instance is not { } bank)
        {
            return;
        }
        bank.playMe(clip switch
        {
            "FoodPanelClip" => bank.FoodPanelClip,
            "foodPickandDrop" => bank.foodPickandDrop,
            "LevelStartGoal" => bank.LevelStartGoal,
            _ => null,
        });
    }

    /// <summary>A customer's voice: kind 0 happy, 1 unhappy, 2 angry; clip 0 to 2.</summary>
    internal static void PlayVoice(AudioSource? source, int kind, int clip, bool male)
    {
        if (PlayCustomerVoice is { } play)
        {
            play(source, kind, clip, male);
            return;
        }
        if (SoundScript._instance is not { } bank || source is null)
        {
            return;
        }
        var set = (kind, male) switch
        {
            (0, true) => bank.MaleHappySound,
            (1, true) => bank.MaleUnHappySound,
            (_, true) => bank.MaleAngrySound,
            (0, false) => bank.FemaleHappySound,
            (1, false) => bank.FemaleUnHappySound,
            _ => bank.FemaleAngrySound,
        };
        if (clip >= 0 && clip < set.Length)
        {
            source.PlayOneShot(set[clip]);
        }
    }

    internal static void ApplyVolumeSettings()
    {
        if (CheckVolumeSetting is { } check)
            check();
        else
            SoundControllerMenuScript.instance?.checkVolumeSetting();
    }

    internal static void RefreshUpperMenu()
    {
        if (UpdateUpperMenu is { } update)
            update();
        else
            DynamicUIScript.instance?.updateUpperMenu();
    }

    /// <summary>Resumes after a rewarded continue; false when nothing could (the caller resumes by itself).</summary>
    internal static bool Resume()
    {
        if (ResumeGame is { } resume)
        {
            resume();
            return true;
        }
        if (DynamicUIScript.instance is { } overlay)
        {
            overlay.ResumeGame();
            return true;
        }
        return false;
    }

    /// <summary>Opens the store for gems or gold; false when there is no store to open.</summary>
    internal static bool OpenStoreFor(bool gold)
    {
        if (LessOnMoney is { } store)
        {
            store(gold);
            return true;
        }
        if (DynamicUIScript.instance is { } overlay && PopupManager.Instance?.GetPopup(PopupType.Store) is not null)
        {
            overlay.LessOnMoney(gold);
            return true;
        }
        return false;
    }

    /// <summary>The HUD's pause button; false when there is no overlay to pause through.</summary>
    internal static bool Pause()
    {
        if (MenuClicked is { } menu)
        {
            menu();
            return true;
        }
        if (DynamicUIScript.instance is { } overlay)
        {
            overlay.MenuClicked();
            return true;
        }
        return false;
    }

    internal static void XpLevelUp()
    {
        if (NewXPLevelAvalable is { } levelUp)
            levelUp();
        else
            DynamicUIScript.instance?.NewXPLevelAvalable();
    }

    internal static void HideOverlay()
    {
        if (HideOverlayHud is { } hide)
        {
            hide();
        }
        else if (DynamicUIScript.instance is { } overlay)
        {
            overlay.HUD?.SetActive(false);
            overlay.TaskButton?.SetActive(false);
        }
    }

    /// <summary>Leaves a finished level for the hub; false when there is no overlay to take the player there.</summary>
    internal static bool Leave()
    {
        if (LeaveLevel is { } leave)
        {
            leave();
            return true;
        }
        if (DynamicUIScript.instance is { } overlay)
        {
            overlay.loadScreenWithTeska(SceneNames.ArenaHub);
            return true;
        }
        return false;
    }

    internal static void VideoAdFlag(bool value)
    {
        if (SetDoShowVideoAd is { } set)
            set(value);
        else if (ShellHooks.Ads is { } ads)
            ads.DoShowVideoAd = value;
    }

    internal static void AllowVideoAds()
    {
        if (AllowVideoAd is { } allow)
            allow();
        else
            VideoAdFlag(true);
    }

    /// <summary>Shows a rewarded ad; false when there is no ads service.</summary>
    internal static bool RewardedAd(string placement)
    {
        if (ShowRewardedAd is { } show)
        {
            show(placement);
            return true;
        }
        return false;
    }

    internal static void LevelEnd(int arena, int level, bool completed)
    {
        if (LogLevelEnd is { } log)
            log(arena, level, completed);
        else
            FirebaseManager.Ins?.FirebaseLogEvent_Level_End(arena, level, completed);
    }

    internal static void LevelEndContinued(int arena, int level)
    {
        if (LogLevelEndContinued is { } log)
            log(arena, level);
        else
            FirebaseManager.Ins?.FirebaseLogEvent_Level_End_Continued(arena, level);
    }

    internal static void RewardedVideoPlay(string location)
    {
        if (LogRewardedVideoPlay is { } log)
            log(location);
        else
            FirebaseManager.Ins?.FirebaseLogEvent_Rewarded_Video_Play(location);
    }

    internal static void TutorialStart()
    {
        if (LogTutorialStart is { } log)
            log();
        else
            FirebaseManager.Ins?.FirebaseLogEvent_Tutorial_Start();
    }
}
