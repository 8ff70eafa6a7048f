using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// One booster's row in the store: how many the player has, an information button and a buy button (3 for 25
/// gems); while the booster is locked, the level that opens it; on the level that unlocks it, before its
/// walk-through is done, a free button in place of the buy button.
/// </summary>
public class BoosterButtonInStore : Behaviour
{
    public Text? msgTxt;
    public BoosterType boosterType;
    public SceneObject? buyCountObj;
    public SceneObject? infoButtonObj;
    public SceneObject? lockedButtonObj;
    public SceneObject? freeButtonObj;
    public SceneObject? buyButtonObj;

    private readonly Action<BoosterType> _bought;

    public BoosterButtonInStore() => _bought = BoosterBaughtHandler;

    protected override void OnEnable()
    {
        BoosterManager.BoosterBaught += _bought;
        InitButton();
    }

    protected override void OnDisable() => BoosterManager.BoosterBaught -= _bought;

    protected override void Start() => InitButton();

    public void InitButton()
    {
        if (BoosterManager.Ins is not { } manager || manager.GetBooster(boosterType) is not { } booster)
        {
            return;
        }
        if (manager.IsLocked(boosterType))
        {
            buyCountObj?.SetActive(false);
            infoButtonObj?.SetActive(false);
            freeButtonObj?.SetActive(false);
            buyButtonObj?.SetActive(false);
            lockedButtonObj?.SetActive(true);
            SetMessage(string.Format(CultureInfo.InvariantCulture, "Opens At {0}", booster.UnlockLevel));
            return;
        }
        buyCountObj?.SetActive(true);
        infoButtonObj?.SetActive(true);
        lockedButtonObj?.SetActive(false);
        var free = manager.currentLevel == booster.UnlockLevel && manager.GetBoosterTutorial(boosterType) == 0;
        freeButtonObj?.SetActive(free);
        buyButtonObj?.SetActive(!free);
        SetMessage(string.Format(CultureInfo.InvariantCulture, "You have {0}", manager.GetBoosterCount(boosterType)));
    }

    public void InfoButtonClicked() => Ports.Get<IPopups>().Show(PopupType.BoosterInfo, new object?[] { boosterType });

    /// <summary>Swaps the free button for the buy button; it gives nothing (the walk-through leads the player through it).</summary>
    public void FreeButtonClicked()
    {
        buyButtonObj?.SetActive(true);
        freeButtonObj?.SetActive(false);
        lockedButtonObj?.SetActive(false);
    }

    public void BuyButtonClicked()
    {
        if (BoosterManager.Ins is not { } manager || GlobalDataHandler.instance is not { } state)
        {
            return;
        }
        var gems = state.getCurrentGem();
        if (gems < BoosterManager.GEMS_REQUIRED_FOR_BUY)
        {
            if (!Ports.Get<IStore>().SetStorePanel(1))
                Ports.Get<IOverlay>().LessOnMoney(false);
            return;
        }
        state.setCurrentGems(gems - BoosterManager.GEMS_REQUIRED_FOR_BUY);
        Ports.Get<IOverlay>().UpdateUpperMenu();
        manager.SetBoosterCount(boosterType, manager.GetBoosterCount(boosterType) + BoosterManager.BOOSTERS_PER_BUY);
        manager.BoosterBaughtSuccessfully(boosterType);
    }

    public void BoosterBaughtHandler(BoosterType type) => InitButton();

    private void SetMessage(string text)
    {
        if (msgTxt is not null)
        {
            msgTxt.Value = text;
        }
    }
}
