using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>The upgrade scene's holder of the two upgrade popups and of the card pictures of arena 1's cards.</summary>
public class FoodUIData : Behaviour
{
    public static FoodUIData? instance { get => Singleton<FoodUIData>.Instance; set => Singleton<FoodUIData>.Instance = value; }

    public Sprite?[] foodUpgrades_0 = [], foodUpgrades_1 = [], foodUpgrades_2 = [], foodUpgrades_3 = [];
    public Sprite?[] kitchenUpgrades_0 = [], kitchenUpgrades_1 = [], kitchenUpgrades_2 = [], kitchenUpgrades_3 = [];
    public UIPopUpMenu? foodUpgradeMenu;
    public UIPopUpMenu? kitchenUpgradeMenu;

    protected override void Awake()
    {
        if (instance is null || instance.SceneObject.IsDestroyed)
        {
            instance = this;
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        Singleton<FoodUIData>.Release(this);
    }
}

/// <summary>What both upgrade popups share: their two buttons, their value area, and the close button's clean-up.</summary>
public abstract class UpgradePopupBase : UIPopUpMenu
{
    public Image? itemImage;
    public Button? upgradeButton;
    public Button? greatButton;
    public Text? coinAmount, gemAmount;
    public SceneObject? upgradeDataUI;

    public override void Hide(bool animated)
    {
        base.Hide(animated);
        upgradeDataUI?.SetActive(true);
    }

    /// <summary>The popup after an upgrade: the confirm button instead of the upgrade button.</summary>
    public void UpgradeStarBoxClicked()
    {
        greatButton?.SceneObject.SetActive(true);
        upgradeButton?.SceneObject.SetActive(false);
    }

    /// <summary>Purchases run through the listener the card adds to the upgrade button.</summary>
    public void UpgradeButtonClicked()
    {
    }

    /// <summary>The close button: forgets the card's listeners and picture, clears its name text and hides at once.</summary>
    public void HideButtonClicked()
    {
        upgradeButton?.OnClick.RemoveAllListeners();
        greatButton?.OnClick.RemoveAllListeners();
        if (itemImage is not null)
        {
            itemImage.Sprite = null;
        }
        ClearText();
        Hide(false);
    }

    protected abstract void ClearText();

    /// <summary>The parts of a range text split at every "to", empty parts included.</summary>
    public static string[] SplitRange(string? text) => (text ?? "").Split("to", StringSplitOptions.None);
}

/// <summary>The food card's detail popup: name, picture, current and next price, gold and gem prices.</summary>
public class FoodUpgradePopUP : UpgradePopupBase
{
    public static FoodUpgradePopUP? instance { get => Singleton<FoodUpgradePopUP>.Instance; set => Singleton<FoodUpgradePopUP>.Instance = value; }

    public Text? productname;
    public Text? priceAmount;
    public Text? currentCoin, targetCoin;

    protected override void Awake()
    {
        base.Awake();
        if (instance is null || instance.SceneObject.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void OnDestroy()
    {
        Singleton<FoodUpgradePopUP>.Release(this);
    }

    protected override void ClearText()
    {
        if (priceAmount is not null)
        {
            priceAmount.Value = "";
        }
    }

    public void SetUI(string title, string price, Sprite? itemSprite, string needGoldText, string needGemText)
    {
        Log.Info("UI" + title);
        Set(productname, FoodKitchenUpgradeRename.RenameItemFoodTheme1(title));
        Set(priceAmount, price);
        if (itemImage is not null)
        {
            itemImage.Sprite = itemSprite;
        }
        Set(coinAmount, needGoldText);
        Set(gemAmount, needGemText);
        var parts = SplitRange(priceAmount?.Value ?? price);
        Log.Info((priceAmount?.Value ?? price) + "x:" + parts.Length);
        if (parts.Length >= 2)
        {
            Set(currentCoin, parts[0].Trim());
            Set(targetCoin, parts[1].Trim());
        }
    }

    internal static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}

/// <summary>The kitchen card's detail popup: name, picture, current and next time and portion, gold and gem prices.</summary>
public class KitchenUpgradePopup : UpgradePopupBase
{
    public static KitchenUpgradePopup? instance { get => Singleton<KitchenUpgradePopup>.Instance; set => Singleton<KitchenUpgradePopup>.Instance = value; }

    public Text? productName;
    public Text? timeAmount, portionAmount;
    public Text? currentPortion, targetPortion, currentTime, targetTime;
    public SceneObject? timeShow, portionShow;
    public SceneObject? CloseButton;

    protected override void Awake()
    {
        base.Awake();
        if (instance is null || instance.SceneObject.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void OnDestroy()
    {
        Singleton<KitchenUpgradePopup>.Release(this);
    }

    protected override void ClearText() => FoodUpgradePopUP.Set(productName, "");

    /// <summary>Shows the close button (during the kitchen-upgrade tutorial it is hidden until the player may leave).</summary>
    public void ShowCloseButton(bool shown) => CloseButton?.SetActive(shown);

    public void SetUI(string title, string price, Sprite? itemSprite, string needGoldText, string needGemText,
        string time, string portion, bool isTimeToShow, bool isPortionToShow)
    {
        Log.Info(isTimeToShow.ToString());
        CloseButton?.SetActive(Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey) == 1);
        timeShow?.SetActive(isTimeToShow);
        portionShow?.SetActive(isPortionToShow);
        var name = FoodKitchenUpgradeRename.RenameItemKitchenTheme1(title);
        if (name.Length == 0)
        {
            Log.Info("gulab jamun pot");
        }
        FoodUpgradePopUP.Set(productName, name);
        if (itemImage is not null)
        {
            itemImage.Sprite = itemSprite;
        }
        FoodUpgradePopUP.Set(coinAmount, needGoldText);
        FoodUpgradePopUP.Set(gemAmount, needGemText);
        FoodUpgradePopUP.Set(timeAmount, time);
        FoodUpgradePopUP.Set(portionAmount, portion);
        _ = price;
        var times = SplitRange(time);
        var portions = SplitRange(portion);
        if (times.Length > 1)
        {
            FoodUpgradePopUP.Set(currentTime, times[0].Trim());
            var next = times[1].Trim();
            int sec = next.IndexOf("sec", StringComparison.Ordinal);
            if (sec >= 0)
            {
                next = next[..sec].Trim();
            }
            else
            {
                Log.Info("not found");
            }
            FoodUpgradePopUP.Set(targetTime, next);
        }
        if (portions.Length >= 2)
        {
            FoodUpgradePopUP.Set(currentPortion, portions[0].Trim());
            FoodUpgradePopUP.Set(targetPortion, portions[1].Trim());
        }
    }
}
