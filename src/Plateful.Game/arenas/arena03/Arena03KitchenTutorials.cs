using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>
/// The bakery kitchen's answers to the level machinery: the biryani and lassi tutorials start when their tutorial
/// customer sits, the first tutorial's last step waits for its customer to leave, and the candy walk-through's hint
/// and blocker show here when this is the first arena. What is not this kitchen's goes on to the hook before it.
/// </summary>
public sealed class Arena03KitchenTutorials(Arena03TutorialHandler handler, IKitchenTutorials? next) : IKitchenTutorials
{
    private bool Live => handler is { IsAttached: true } && handler.SceneObject.IsLive;

    private bool IsCandyTutorialRunning => Live && handler.Ports.Get<ICandyTutorialState>().IsTutorialRunning;

    public bool IsArenaTutorialDue() => (Live && handler.IsSteppedTutorialDue) || (next?.IsArenaTutorialDue() ?? false);

    public void CallTutScreenStep(int seatPosition)
    {
        if (!Live)
        {
            next?.CallTutScreenStep(seatPosition);
            return;
        }
        if (IsCandyTutorialRunning && Arena03TutorialHandler.CandyHintsHere)
        {
            handler.CandyBoosterObj?.SetActive(true);
        }
        else if (handler.IsBiryaniTutorial)
        {
            handler.StartBiryaniTutorial();
        }
        else if (handler.IsLassiTutorial)
        {
            handler.StartLassiTutorial();
        }
        else
        {
            next?.CallTutScreenStep(seatPosition);
        }
    }

    public void OnCustomerLeaving()
    {
        if (Live && handler.IsBiryaniTutorial)
        {
            handler.OnBiryaniCustomerLeft();
            return;
        }
        if (Live)
        {
            handler.OnCustomerLeft();
        }
        next?.OnCustomerLeaving();
    }

    public void OnLastDishBeforeWait(int arena) => next?.OnLastDishBeforeWait(arena);

    public void OnLastDishAfterWait(int arena) => next?.OnLastDishAfterWait(arena);

    public void OnTargetPanelClosed()
    {
        if (IsCandyTutorialRunning && Arena03TutorialHandler.CandyHintsHere)
        {
            handler.ShowBlocker(true);
        }
        next?.OnTargetPanelClosed();
    }

    public void HideCandyHints()
    {
        next?.HideCandyHints();
        if (Live && Arena03TutorialHandler.CandyHintsHere)
        {
            handler.CandyBoosterObj?.SetActive(false);
            handler.ShowBlocker(false);
        }
    }
}
