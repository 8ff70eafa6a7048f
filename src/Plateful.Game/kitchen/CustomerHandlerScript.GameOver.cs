/*
 * Closes a level and, at most once per ending, reopens it. GameOver latches LevelEnded, stops the
 * arrival routine and starts two independent routines: one sends the seated customers off, the
 * other waits, blocks input and picks the result or the continue offer. From the offer,
 * PayGemsOrWatchAds undoes the latch and restarts arrivals, while ShowResultByClosingAdsPanel goes
 * on to the result. The flag levelFailedAds carries the choice between the routines: once set, the
 * next ending skips the offer.
 */
using System.Collections;
using System.Globalization;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

// The end of a level: sending the seated customers away, the continue offer and the hand-off to the result.
public partial class CustomerHandlerScript
{
    public const int ContinueGemPrice = 5;

    /// <summary>Ends the level (once): stops the arrivals, sends the seated customers away, then offers a continue or shows the result.</summary>
    public void GameOver(float _resultWaitTime, bool _fromConstraints)
    {
        if (LevelEnded)
        {
            Log.Warning("GameOver: the level has already ended.");
            return;
        }
        if (!_fromConstraints && ConstraintFailurePending)
        {
            // The failed constraint being shown ends the level itself, with no continue.
            return;
        }
        Log.Error("--GameOver--");
        LevelEnded = true;
        IsGameOver = true;
        if (_fromConstraints)
        {
            // Set before ShowResultAfter starts, since that routine reads it to go straight to the
            // result.
            levelFailedAds = true;
            ConstraintFailurePending = false;
        }
        if (enumerator is { IsRunning: true })
        {
            enumerator.Stop();
        }
        StartRoutine(SendBackCustomers());
        // The two routines are not chained: a timeout passes 3.5 s, so customers start leaving
        // first, but a constraint passes 0.5 s, so the result step comes before the 1 s send-off.
        StartRoutine(ShowResultAfter(_resultWaitTime));
    }

    private IEnumerator SendBackCustomers()
    {
        yield return OneSecond;
        try
        {
            // Loops over a copy, so a change to the pool during the loop cannot break the
            // enumeration.
            foreach (var c in mainCustomerPool.ToArray())
            {
                if (c.CustomerOnTable)
                {
                    c.MoveToEndPosition();
                }
            }
        }
        catch (Exception ex)
        {
            Log.Error("Check SendbackToCustomer", ex);
        }
    }

    private IEnumerator ShowResultAfter(float wait)
    {
        yield return WaitForSeconds.Of(wait);
        GameplayBlocker?.SetActive(true);
        GameplayUI.Ins?.UIBlocker?.SetActive(true);
        // && binds before ||, so this reads (target achieved) or levelFailedAds; with no
        // LevelHandler only the flag counts.
        if (LevelHandler.Ins is { } level && level.IsTargetAchieved() || levelFailedAds)
        {
            StartRoutine(ShowResult());
        }
        else
        {
            levelFailedAds = true;
            GameplayUI.OpenPopup(Ports, LevelContinuePopup, null);
        }
    }

    private IEnumerator ShowResult()
    {
        var ui = GameplayUI.Ins;
        if (ui is null || ui.ShowLevelResultBool)
        {
            yield break;
        }
        // Set before the frame wait, so a second call meanwhile stops at the check above and
        // PayGemsOrWatchAds refuses a late continue.
        ui.ShowLevelResultBool = true;
        yield return WaitForEndOfFrame.Instance;
        ui.ShowLevelResult();
    }

    /// <summary>Applies a bought continue: 5 gems or a rewarded ad buy 30 s or 3 customers more, once.</summary>
    public void PayGemsOrWatchAds(bool _isGemsUsed)
    {
        if (!LevelEnded || (GameplayUI.Ins is { ShowLevelResultBool: true }))
        {
            Log.Warning("PayGemsOrWatchAds: no level is waiting for a continue.");
            return;
        }
        IsGameOver = false;
        // Reopens the latch, so the continued level can end through GameOver again.
        LevelEnded = false;
        GameplayBlocker?.SetActive(false);
        GameplayUI.Ins?.UIBlocker?.SetActive(false);
        if (_isGemsUsed)
        {
            if (GlobalDataHandler.instance is { } state)
            {
                state.setCurrentGems(state.getCurrentGem() - ContinueGemPrice);
            }
            Ports.Get<IOverlay>().UpdateUpperMenu();
        }
        else if (!Ports.Get<IOverlay>().ResumeGame())
        {
            Time.TimeScale = 1f;
            IsGamePaused = false;
        }
        var level = LevelHandler.Ins;
        if (level is not null)
        {
            Ports.Get<IAnalytics>().FirebaseLogEvent_Level_End_Continued(Ports.Get<ICurrentLevel>().Arena, level.LevelId);
        }
        if (level is not null)
        {
            if (level.LimitType == LimitType.Time)
            {
                // Must bring TimeCount above 0, or the restarted arrival loop would end the level
                // at once.
                level.TimeCount += LevelHandler.ContinueTime;
                level.UpdateLimit(LimitType.Time, level.TimeCount);
            }
            else if (level.LimitType == LimitType.Customers)
            {
                // Lowering the arrival count reopens places: with 20 of 20 in and 3 granted, it
                // drops to 17, so AllCustomersIn turns false and the limit shows 3.
                CustomerIn -= LevelHandler.ContinueCustomer;
                CustomerOut -= LevelHandler.ContinueCustomer;
                level.UpdateLimit(LimitType.Customers, level.TotalCustomer - CustomerIn);
            }
        }
        GameplayUI.ClosePopup(Ports, LevelContinuePopup);
        Time.TimeScale = 1f;
        BringCustomers(0.25f);
    }

    /// <summary>The continue offer was declined: the result, without a continue.</summary>
    public void ShowResultByClosingAdsPanel() => StartRoutine(ShowResult());
}
