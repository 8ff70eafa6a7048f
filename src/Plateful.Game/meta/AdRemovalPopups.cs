using System.Globalization;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>The offer of the timed ad block, bought with coins or gems.</summary>
public class AdBlockPopup : Popup
{
    public Text? descriptionTxt;
    public Text? coinTxt;
    public Text? gemTxt;
    public SceneObject? adBlockCoinBtn;
    public SceneObject? adBlockGemBtn;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        SetPopup();
    }

    public void SetPopup()
    {
        var tunables = Ports.Get<IAdTunables>();
        if (descriptionTxt is not null)
        {
            descriptionTxt.Value = string.Format(CultureInfo.InvariantCulture, "Remove ads for {0} days", tunables.AdBlockDuration);
        }
        string cost = tunables.AdBlockCost.ToString(CultureInfo.InvariantCulture);
        if (coinTxt is not null) coinTxt.Value = cost;
        if (gemTxt is not null) gemTxt.Value = cost;
        switch (tunables.AdBlockCostType)
        {
            case 1:
                adBlockGemBtn?.SetActive(true);
                adBlockCoinBtn?.SetActive(false);
                break;
            case 0:
                adBlockCoinBtn?.SetActive(true);
                adBlockGemBtn?.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Pays the block's price and starts it; short of money the store opens on that currency's panel and nothing
    /// is charged. The block is recorded before the price is taken, so a block that could not be recorded costs
    /// nothing.
    /// </summary>
    public void BuyClicked()
    {
        var tunables = Ports.Get<IAdTunables>();
        int type = tunables.AdBlockCostType;
        int cost = tunables.AdBlockCost;
        if (type is not (0 or 1) || GlobalDataHandler.instance is not { IsGameStateLoaded: true } state)
        {
            return;
        }
        bool gems = type == 1;
        int balance = gems ? state.getCurrentGem() : state.getCurrentGold();
        if (balance < cost)
        {
            Ports.Get<IPopups>().Show(PopupType.Store, new object?[] { gems ? 1 : 0 });
            return;
        }
        AdBlockHandler.Begin(Engine);
        if (gems)
        {
            state.setCurrentGems(balance - cost);
        }
        else
        {
            state.setCurrentGold(balance - cost);
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
        Ports.Get<IPopups>().Show(PopupType.Common, new object?[] { "Ad Block", "Ad Block has been successfully activated!" });
        Ports.Get<IAnalytics>().FirebaseLogEvent("ad_block");
        Hide(false);
    }
}

/// <summary>The offer of the remove-ads product: one product tile.</summary>
public class RemoveAdsPopup : Popup
{
    public IAPStoreElement? StoreElement;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        InitPopup();
    }

    public void InitPopup()
    {
        if (StoreElement is not null)
        {
            IAPStoreElement.Fill(StoreElement);
        }
    }
}
