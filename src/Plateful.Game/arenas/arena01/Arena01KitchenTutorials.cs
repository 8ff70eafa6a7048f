using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The fast-food kitchen's answers to the level machinery: the first-level and chicken tutorials' prompts when a
/// tutorial customer sits, the first tutorial's step when a customer leaves, the corn tutorial's end, and the
/// tutorial blocker after the opening panel. What is not this kitchen's (the candy walk-through, other arenas)
/// goes on to the hook that was there before.
/// </summary>
public sealed class Arena01KitchenTutorials : IKitchenTutorials
{
    private readonly PortRegistry _ports;
    private readonly IKitchenTutorials? _next;

    /// <summary>The end of the candy walk-through in this kitchen: its hint and the tutorial blocker go.</summary>
    public void HideCandyHints()
    {
        _next?.HideCandyHints();
        if (!CandyHintsHere)
        {
            return;
        }
        Manager?.CandyBoosterTut?.SetActive(false);
        Arena01TutorialHandler.Ins?.ShowBlocker(false);
    }

    public Arena01KitchenTutorials(PortRegistry ports, IKitchenTutorials? next)
    {
        _ports = ports;
        _next = next;
    }

    private static Arena01GameManager? Manager => Arena01GameManager.instance;

    private bool IsArena01 => _ports.Get<ICurrentLevel>().Arena == 1;

    private static bool Unset(string key) => Manager is { IsAttached: true } m && m.Prefs.GetInt(key, 0) == 0;

    /// <summary>The first tutorial is due on this level.</summary>
    public bool FirstTutorialDue => IsArena01 && _ports.Get<ICurrentLevel>().Level == 1 && Unset(GlassScriptArena01.FirstTutorialKey);

    /// <summary>The chicken tutorial is due on this level.</summary>
    public bool ChickenTutorialDue => IsArena01 && _ports.Get<ICurrentLevel>().Level == 4 && Unset(Arena01GameManager.ChickenTutorialKey);

    private bool IsCandyTutorialRunning => _ports.Get<ICandyTutorialState>().IsTutorialRunning;

    /// <summary>The candy walk-through shows its hints in the first arena's kitchen; this one when that is arena 1.</summary>
    private static bool CandyHintsHere => (DataHandler.Instance?.FirstArenaId ?? 1) == 1;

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
        if (_next is null && IsCandyTutorialRunning && CandyHintsHere)
        {
            manager?.CandyBoosterTut?.SetActive(true);
            return;
        }
        _next?.CallTutScreenStep(seatPosition);
    }

    public void OnCustomerLeaving()
    {
        if (FirstTutorialDue)
        {
            Manager?.OnFirstTutorialCustomerLeft();
            return;
        }
        if (ChickenTutorialDue)
        {
            Manager?.OnChickenTutorialCustomerLeft();
        }
        _next?.OnCustomerLeaving();
    }

    public void OnLastDishBeforeWait(int arena) => _next?.OnLastDishBeforeWait(arena);

    public void OnLastDishAfterWait(int arena)
    {
        var manager = Manager;
        if (arena == 1 && manager is not null && Unset(Arena01GameManager.CornTutorialKey) && _ports.Get<ICurrentLevel>().Level == 18)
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
        if (FirstTutorialDue || ChickenTutorialDue || (_next is null && IsCandyTutorialRunning && CandyHintsHere))
        {
            Arena01TutorialHandler.Ins?.ShowBlocker(true);
        }
        _next?.OnTargetPanelClosed();
    }
}
