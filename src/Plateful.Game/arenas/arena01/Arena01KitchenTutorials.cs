using Plateful.Game.Kitchen;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The fast-food kitchen's answers to the level machinery: the first-level and chicken tutorials' prompts when a
/// tutorial customer sits, the first tutorial's step when a customer leaves, the corn tutorial's end, and the
/// tutorial blocker after the opening panel. What is not this kitchen's (the candy walk-through, other arenas)
/// goes on to the hook that was there before.
/// </summary>
public sealed class Arena01KitchenTutorials : IKitchenTutorials
{
    private readonly IKitchenTutorials? _next;

    public Arena01KitchenTutorials(IKitchenTutorials? next) => _next = next;

    private static Arena01GameManager? Manager => Arena01GameManager.instance;

    private static bool IsArena01 => KitchenHooks.ArenaNum.Contains('1');

    private static bool Unset(string key) => Manager is { IsAttached: true } m && m.Prefs.GetInt(key, 0) == 0;

    /// <summary>The first tutorial is due on this level.</summary>
    public static bool FirstTutorialDue => IsArena01 && KitchenHooks.LevelHitNumber == 1 && Unset(GlassScriptArena01.FirstTutorialKey);

    /// <summary>The chicken tutorial is due on this level.</summary>
    public static bool ChickenTutorialDue => IsArena01 && KitchenHooks.LevelHitNumber == 4 && Unset(Arena01GameManager.ChickenTutorialKey);

    public bool IsCandyTutorialRunning => _next?.IsCandyTutorialRunning ?? false;

    public bool IsArenaTutorialDue() => _next?.IsArenaTutorialDue() ?? false;

    public void CallTutScreenStep(int seatPosition)
    {
        var manager = Manager;
        if (FirstTutorialDue && manager is not null)
        {
            if (seatPosition == 1)
            {
                manager.Step(0, true);
            }
            else
            {
                manager.Step(7, true);
                manager.glassForceFill?.FillGlassWithForce();
            }
            return;
        }
        if (ChickenTutorialDue && manager is not null)
        {
            Arena01TutorialHandler.Ins?.ShowBlocker(false);
            manager.Step(11, true);
            return;
        }
        _next?.CallTutScreenStep(seatPosition);
    }

    public void OnCustomerLeaving()
    {
        if (FirstTutorialDue)
        {
            Manager?.TutStart01();
            return;
        }
        _next?.OnCustomerLeaving();
    }

    public void OnLastDishBeforeWait(int arena) => _next?.OnLastDishBeforeWait(arena);

    public void OnLastDishAfterWait(int arena)
    {
        var manager = Manager;
        if (arena == 1 && manager is not null && Unset(Arena01GameManager.CornTutorialKey) && KitchenHooks.LevelHitNumber == 18)
        {
            manager.Prefs.SetInt(Arena01GameManager.CornTutorialKey, 1);
            CustomerHandlerScript._instance?.BringCustomers(3f);
            manager.Step(27, false);
            return;
        }
        _next?.OnLastDishAfterWait(arena);
    }

    public void OnTargetPanelClosed()
    {
        if (FirstTutorialDue || ChickenTutorialDue)
        {
            Arena01TutorialHandler.Ins?.ShowBlocker(true);
        }
        _next?.OnTargetPanelClosed();
    }
}
