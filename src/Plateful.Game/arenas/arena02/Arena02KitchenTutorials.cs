using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// The seafood kitchen's answers to the level machinery: which tutorial holds the level, the crab, coconut and
/// fish tutorials' start when their customer sits, the crab tutorial's last step when its customer leaves, the ice
/// cream tutorial's last step with the last dish, and the candy walk-through's hint when this is the first arena.
/// What is not this kitchen's goes on to the hook that was there before.
/// </summary>
public sealed class Arena02KitchenTutorials(PortRegistry ports, IKitchenTutorials? next) : IKitchenTutorials
{
    private static Arena02TutorialHandler? Handler => Arena02TutorialHandler.Ins;

    private bool IsCandyTutorialRunning => ports.Get<ICandyTutorialState>().IsTutorialRunning;

    /// <summary>The candy walk-through shows its hints in the first arena's kitchen; this one when that is arena 2.</summary>
    private static bool CandyHintsHere => (DataHandler.Instance?.FirstArenaId ?? 1) == 2;

    public bool IsArenaTutorialDue() => Handler is { IsSteppedTutorialDue: true } || (next?.IsArenaTutorialDue() ?? false);

    public void CallTutScreenStep(int seatPosition)
    {
        var handler = Handler;
        if (IsCandyTutorialRunning && CandyHintsHere && handler is not null)
        {
            handler.CandyBoosterObj?.SetActive(true);
            return;
        }
        if (handler is { IsCrabTutorial: true })
        {
            handler.StartCrabTutorial();
            return;
        }
        if (handler is { IsCoconutTutorial: true })
        {
            handler.StartCoconutTutorial();
            return;
        }
        if (handler is { IsFishTutorial: true })
        {
            handler.StartFishTutorial();
            return;
        }
        next?.CallTutScreenStep(seatPosition);
    }

    public void OnCustomerLeaving()
    {
        if (Handler is { } handler && (handler.IsRunning || handler.IsSteppedTutorialDue))
        {
            handler.OnCustomerLeaving();
            return;
        }
        next?.OnCustomerLeaving();
    }

    public void OnLastDishBeforeWait(int arena)
    {
        if (arena == 2 && Handler is { IsBarbecueTutorial: true } handler)
        {
            handler.NextBarbecueTutorial(SeafoodTutorialAction.LastDishServed);
            return;
        }
        next?.OnLastDishBeforeWait(arena);
    }

    public void OnLastDishAfterWait(int arena) => next?.OnLastDishAfterWait(arena);

    public void OnTargetPanelClosed()
    {
        if (IsCandyTutorialRunning && CandyHintsHere)
        {
            Handler?.ShowBlocker(true);
        }
        next?.OnTargetPanelClosed();
    }

    public void HideCandyHints()
    {
        next?.HideCandyHints();
        if (CandyHintsHere && Handler is { } handler)
        {
            handler.CandyBoosterObj?.SetActive(false);
            handler.ShowBlocker(false);
        }
    }
}
