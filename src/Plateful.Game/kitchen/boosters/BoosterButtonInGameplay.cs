using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// A HUD button that uses an in-level booster (super chef, wonder dish, ice cream, candy). It rests for a moment
/// after each use; with none left it offers to buy (the candy button does nothing then). Using any of them ends
/// the candy walk-through.
/// </summary>
public class BoosterButtonInGameplay : Behaviour
{
    public Text? countTxt;

    /// <summary>The badge with the count, and the plus that offers to buy.</summary>
    public SceneObject? countObj;
    public SceneObject? addObj;

    public BoosterType boosterType;
    public float coolDownTime = 1f;
    public Button? button;

    /// <summary>Shown while the booster is locked.</summary>
    public SceneObject? lockObj;

    private readonly Action<BoosterType> _bought;
    private readonly Action _interactable;

    public BoosterButtonInGameplay()
    {
        _bought = BoosterBaughtHandler;
        _interactable = SetInteractable;
    }

    protected override void OnEnable() => BoosterManager.BoosterBaught += _bought;

    protected override void OnDisable() => BoosterManager.BoosterBaught -= _bought;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        InitButton();
    }

    public void InitButton()
    {
        if (BoosterManager.Ins is not { } manager)
        {
            return;
        }
        if (manager.IsLocked(boosterType))
        {
            if (button is not null) button.Interactable = false;
            addObj?.SetActive(false);
            countObj?.SetActive(false);
            lockObj?.SetActive(true);
            return;
        }
        lockObj?.SetActive(false);
        SetCount();
    }

    public void SetCount()
    {
        if (BoosterManager.Ins is not { } manager)
        {
            return;
        }
        var count = manager.GetBoosterCount(boosterType);
        if (countTxt is not null)
        {
            countTxt.Value = count.ToString(CultureInfo.InvariantCulture);
        }
        if (boosterType != BoosterType.Candy)
        {
            countObj?.SetActive(count != 0);
            addObj?.SetActive(count == 0);
        }
    }

    public void ButtonClick()
    {
        if (BoosterManager.Ins is not { } manager || manager.IsLocked(boosterType))
        {
            return;
        }
        if (manager.GetBoosterCount(boosterType) <= 0)
        {
            if (boosterType != BoosterType.Candy)
            {
                Ports.Get<IPopups>().Show(PopupType.BuyBooster, new object?[] { (int)boosterType, true });
            }
            return;
        }
        if (button is not null)
        {
            button.Interactable = false;
        }
        CancelInvoke(_interactable);
        Invoke(_interactable, coolDownTime);
        manager.UseBooster(boosterType);
        SetCount();
        if (CandyTutorial.Ins is { IsTutorialRunning: true } tutorial)
        {
            tutorial.FinishInLevel();
        }
    }

    /// <summary>The cool-down is over.</summary>
    public void SetInteractable()
    {
        if (button is not null)
        {
            button.Interactable = true;
        }
    }

    public void BoosterBaughtHandler(BoosterType type)
    {
        if (type == boosterType)
        {
            SetCount();
        }
    }
}
