using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// A pre-level booster toggle (double coins, burn-proof, instant cook) of the level select or another popup. In
/// the hub a click sets or clears the booster for the next level; in a kitchen the choice is charged and put in
/// force when the popup closes. With none left the click offers to buy; while locked it tells the unlock level.
/// </summary>
public class BoosterButtonInPopup : Behaviour
{
    public enum ButtonState { Count = 0, Plus = 1, Selected = 2, Locked = 3 }

    /// <summary>Chosen outside the hub and not yet charged.</summary>
    public bool isClicked;

    /// <summary>The choice is fixed: clicks are ignored.</summary>
    public bool isClickLocked;

    public Text? countTxt;
    public BoosterType boosterType;

    /// <summary>One object per <see cref="ButtonState"/>; exactly the current state's shows.</summary>
    public List<SceneObject?> stateObjList = new();

    public ButtonState State { get; private set; }

    private readonly Action<BoosterType> _bought;

    public BoosterButtonInPopup() => _bought = BoosterBaughtHandler;

    protected override void Awake()
    {
        isClicked = false;
        isClickLocked = false;
    }

    protected override void OnEnable()
    {
        BoosterManager.BoosterBaught += _bought;
        InitButton();
    }

    protected override void OnDisable()
    {
        BoosterManager.BoosterBaught -= _bought;
        if (!Engine.Scenes.ActiveSceneName.Contains("Arena0", StringComparison.Ordinal))
        {
            return;
        }
        if (BoosterManager.IsPreLevel(boosterType) && isClicked && !isClickLocked && BoosterManager.Ins is { } manager)
        {
            isClickLocked = true;
            manager.ChargeChosenInKitchen(boosterType);
        }
        GameplayUI.Ins?.SetBoosterIcon();
    }

    public void InitButton()
    {
        if (BoosterManager.Ins is not { } manager)
        {
            return;
        }
        if (manager.IsLocked(boosterType))
        {
            SetButtonState(ButtonState.Locked);
            return;
        }
        var count = manager.GetBoosterCount(boosterType);
        SetCountText(count);
        if (!BoosterManager.IsPreLevel(boosterType))
        {
            return;
        }
        if (manager.GetPreLevelFlag(boosterType))
        {
            if (!isClickLocked)
            {
                isClickLocked = true;
                SetButtonState(ButtonState.Selected);
            }
            return;
        }
        isClickLocked = false;
        SetButtonState(count <= 0 ? ButtonState.Plus : ButtonState.Count);
    }

    public void ButtonClick()
    {
        if (isClickLocked || BoosterManager.Ins is not { } manager)
        {
            return;
        }
        if (manager.IsLocked(boosterType))
        {
            Ports.Get<IPopups>().Show(PopupType.BoosterLocked, new object?[] { (int)boosterType });
            return;
        }
        if (!BoosterManager.IsPreLevel(boosterType))
        {
            return;
        }
        if (manager.GetBoosterCount(boosterType) <= 0)
        {
            Ports.Get<IPopups>().Show(PopupType.BuyBooster, new object?[] { (int)boosterType, false });
            return;
        }
        bool now;
        if (Engine.Scenes.ActiveSceneName.Contains(SceneNames.ArenaHub, StringComparison.Ordinal))
        {
            now = !manager.GetPreLevelFlag(boosterType);
            manager.SetPreLevelFlag(boosterType, now);
        }
        else
        {
            now = isClicked = !isClicked;
        }
        SetButtonState(now ? ButtonState.Selected : ButtonState.Count);
    }

    public void Reset()
    {
        isClicked = false;
        isClickLocked = false;
    }

    /// <summary>Takes one of this button's booster when its flag is set.</summary>
    public void SetBoosterCount()
    {
        if (BoosterManager.Ins is { } manager && BoosterManager.IsPreLevel(boosterType) && manager.GetPreLevelFlag(boosterType))
        {
            manager.SetBoosterCount(boosterType, manager.GetBoosterCount(boosterType) - 1);
        }
    }

    public void SetButtonState(ButtonState state)
    {
        State = state;
        for (var i = 0; i < stateObjList.Count; i++)
        {
            stateObjList[i]?.SetActive(i == (int)state);
        }
    }

    public void BoosterBaughtHandler(BoosterType type)
    {
        if (type != boosterType || BoosterManager.Ins is not { } manager)
        {
            return;
        }
        SetCountText(manager.GetBoosterCount(boosterType));
        SetButtonState(ButtonState.Count);
    }

    private void SetCountText(int count)
    {
        if (countTxt is not null)
        {
            countTxt.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
