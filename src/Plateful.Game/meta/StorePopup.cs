using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The store: panels of product tiles (0 coins, 1 gems, 2 boosters) and the booster rows. Closing it without
/// buying, outside a level and the booster walk-through, offers free coins or gems for a video. Over a kitchen it
/// stops the clock while it is open and gives the level back its time scale when it closes.
/// </summary>
public class StorePopup : Popup
{
    public static StorePopup? Ins { get => Singleton<StorePopup>.Instance; set => Singleton<StorePopup>.Instance = value; }

    public int storePanelId;
    public List<SceneObject> storePanels = new();
    public List<IAPStoreElement> StoreElementList = new();
    public List<BoosterButtonInStore> BoosterButtonList = new();

    /// <summary>The tabs over the panels, in panel order: the open one stands out, the others are dimmed.</summary>
    public List<Image> storeTabs = new();

    /// <summary>The tint of a tab whose panel is not open.</summary>
    public static readonly Color ClosedTab = new(0.68f, 0.62f, 0.58f, 1f);

    private float? _timeScaleAtOpen;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        Ins = this;
        if (IAPManager.Ins is { } iap)
        {
            iap.ItemPurchased = false;
        }
        int panel = _inData is { Length: > 0 } && _inData[0] is int p ? p : 0;
        storePanelId = panel;
        SetStorePanel(panel);
        InitStoreElements();
        if (GameSceneManager.loadedSceneType == LoadedSceneType.Gameplay)
        {
            _timeScaleAtOpen = Time.TimeScale;
            Time.TimeScale = 0f;
        }
    }

    public void SetStorePanel(int panelId)
    {
        for (int i = 0; i < storePanels.Count; i++)
        {
            storePanels[i].SetActive(i == panelId);
        }
        for (int i = 0; i < storeTabs.Count; i++)
        {
            bool open = i == panelId;
            storeTabs[i].Color = open ? Color.White : ClosedTab;
            storeTabs[i].Transform.LocalScale = open ? new System.Numerics.Vector3(1.08f, 1.08f, 1f) : System.Numerics.Vector3.One;
        }
        storePanelId = panelId is 1 or 2 ? 1 : 0;
    }

    public void InitStoreElements()
    {
        foreach (var tile in StoreElementList)
        {
            IAPStoreElement.Fill(tile);
        }
    }

    public override void OnHiding()
    {
        base.OnHiding();
        if (_timeScaleAtOpen is { } scale)
        {
            _timeScaleAtOpen = null;
            Time.TimeScale = scale;
        }
        bool bought = IAPManager.Ins?.ItemPurchased ?? false;
        if (bought || GameSceneManager.loadedSceneType == LoadedSceneType.Gameplay || Ports.Get<IBoosterTutorialState>().IsTutorialRunning)
        {
            return;
        }
        if (storePanelId == 1)
        {
            Ports.Get<IPopups>().Show(PopupType.VideoGems, new object?[] { (int)VideoRewardType.StoreCloseGems });
        }
        else
        {
            Ports.Get<IPopups>().Show(PopupType.VideoCoins, new object?[] { (int)VideoRewardType.StoreCloseCoins });
        }
    }

    public BoosterButtonInStore? GetBooster(BoosterType type) => BoosterButtonList.FirstOrDefault(b => b.boosterType == type);
}

/// <summary>The special offers: a second set of product tiles.</summary>
public class SpecialOffersPopup : Popup
{
    public List<IAPStoreElement> StoreElementList = new();

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        foreach (var tile in StoreElementList)
        {
            IAPStoreElement.Fill(tile);
        }
    }
}

/// <summary>The store as the booster rows and the booster walk-through reach it.</summary>
internal sealed class StoreAccess : IStore
{
    public bool SetStorePanel(int panel)
    {
        if (StorePopup.Ins is not { isShowing: true } store)
        {
            return false;
        }
        store.SetStorePanel(panel);
        return true;
    }

    public bool FreeButtonClicked(BoosterType type)
    {
        if (StorePopup.Ins?.GetBooster(type) is not { } row)
        {
            return false;
        }
        row.FreeButtonClicked();
        return true;
    }
}
