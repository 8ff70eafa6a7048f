namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// The ice-cream parlour's answer to the level machinery: the first served dish of the first level, after its
/// wait, ends the ice-cream tutorial. Everything else goes on to the answer that was there before.
/// </summary>
public sealed class Arena05KitchenTutorials : IKitchenTutorials
{
    private readonly Arena05GameManager _manager;
    private readonly IKitchenTutorials? _next;

    public Arena05KitchenTutorials(Arena05GameManager manager, IKitchenTutorials? next)
    {
        _manager = manager;
        _next = next;
    }

    public bool IsArenaTutorialDue() => _next?.IsArenaTutorialDue() ?? false;

    public void CallTutScreenStep(int seatPosition) => _next?.CallTutScreenStep(seatPosition);

    public void OnCustomerLeaving() => _next?.OnCustomerLeaving();

    public void OnLastDishBeforeWait(int arena) => _next?.OnLastDishBeforeWait(arena);

    public void OnLastDishAfterWait(int arena)
    {
        if (arena == 5 && _manager.IsAttached && _manager.TutorialRunning)
        {
            _manager.FinishTutorial();
            return;
        }
        _next?.OnLastDishAfterWait(arena);
    }

    public void OnTargetPanelClosed() => _next?.OnTargetPanelClosed();

    public void HideCandyHints() => _next?.HideCandyHints();
}
