using System.Collections;
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>
/// One row of an arena's upgrade scene: a food or kitchen item with its picture, level marks, the change the next
/// level brings, its price and XP and its lock. It numbers itself from the scene controller's counters when it
/// starts, fills itself from its upgrade row (<see cref="getUpgradeValuesFromDB"/>), opens its popup and buys the
/// next level. The arena's card class (<c>FoodUpgrades01</c> to <c>FoodUpgrades05</c>) says what differs.
/// </summary>
public abstract partial class UpgradeCard : Behaviour
{
    public bool IAmFoodItem;
    public SceneObject? ValueBar_1, ValueBar_2;
    public Text? foodText, HeadText_1, HeadText_2, ValText_1, ValText_2, XpText, NeedGemText, NeedGoldText;
    public Image? foodItem;
    public Image?[] upgradeImageButton = [];
    public Button? UpgradeButton, BerryEnabledButton, FillExtraFoodButton, lockedButton;
    public SceneObject? NeedGold, NeedGem, Xp, UpgradeBox;
    public string foodtemp = "", kitchentemp = "", arenaNum = "", coin = "0", gem = "0", upgradeType = "", xp = "0", value = "";
    public int upgrade, count, kitchencount, ExtraFoodNumber;
    public Text? UnlockText, FillExtraFoodNumberText, FillExtraFoodNeedGemText;
    public SceneObject? toogleButton, AllUpgradeDoneImage;
    public bool toogleButtonBool;
    public SceneObject? UpgradeParticleBackGroundGlow, UpgradeParticleBackStarGlow;
    public Animator? foodImageAnim;
    public AudioClip? ButtonClickSoundClip;
    public CanvasGroup? upgradeStarBox;
    public int currentGold, currentGem;

    /// <summary>The card found no upgrade list at all for its arena (arenas 4 and 5): it shows itself locked.</summary>
    public bool noUpgradeData;

    /// <summary>The card's lines when its arena has no upgrade data.</summary>
    public const string NoUpgradesLine = "Opens in a later update";

    // ---------------------------------------------------------------- what the members differ in

    protected abstract string FoodGroup { get; }
    protected abstract string KitchenGroup { get; }

    /// <summary>What the extra-food row's <c>foodtemp</c> contains ("10", "9", "11").</summary>
    protected abstract string ExtraFoodRow { get; }

    /// <summary>Whether purchases run through the food and kitchen popups (FoodUpgrades01 to 03).</summary>
    protected virtual bool HasPopup => true;

    /// <summary>Whether the card has the completed-state star box (FoodUpgrades01, 02).</summary>
    protected virtual bool HasStarBox => false;

    /// <summary>Whether a locked card shows its lock control (arenas 1 to 3).</summary>
    protected virtual bool HasLockControl => true;

    /// <summary>Whether the card reads the automatic-machine switch when it starts (arenas 1, 2, 5).</summary>
    protected virtual bool HasMachineSwitch => false;

    /// <summary>Whether gold paid counts toward "Spend10000GoldOnUpgrades".</summary>
    protected virtual bool CountsGoldSpent => true;

    /// <summary>How long the purchase effect lasts.</summary>
    protected virtual float EffectSeconds => 2f;

    /// <summary>The kitchen item whose upgrade leads the kitchen-upgrade tutorial on; null when none.</summary>
    protected virtual string? TutorialItem => null;

    /// <summary>Whether the value texts start as "-" (FoodUpgrades01, 02).</summary>
    protected virtual bool DashesFirst => false;

    /// <summary>Whether the upgrade button accepts taps again each time the card is enabled (FoodUpgrades03 to 05).</summary>
    protected virtual bool ReenablesButton => false;

    /// <summary>The highest level of this card's item.</summary>
    protected virtual int MaxLevel => 3;

    protected int Arena => int.TryParse(arenaNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var a) ? a : 0;

    protected static GlobalDataHandler? State => GlobalDataHandler.instance;

    protected string Key => arenaNum + upgradeType + Position.ToString(CultureInfo.InvariantCulture);

    protected int Position => IAmFoodItem ? count : kitchencount;

    protected static bool Shows(SceneObject? obj) => obj is not null && obj.ActiveSelf;

    /// <summary>The card shows its lock line: a press anywhere on it tells what opens it.</summary>
    public bool IsLocked => Shows(UnlockText?.SceneObject);

    protected static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    protected static void Show(Component? c, bool shown) => c?.SceneObject.SetActive(shown);

    protected static void Write(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    // ---------------------------------------------------------------- life cycle

    protected override void OnEnable()
    {
        Show(UpgradeParticleBackGroundGlow, false);
        Show(UpgradeParticleBackStarGlow, false);
        if (foodImageAnim is not null)
        {
            foodImageAnim.Enabled = false;
            foodImageAnim.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        if (ReenablesButton && UpgradeButton is not null)
        {
            UpgradeButton.Interactable = true;
        }
    }

    /// <summary>Whether the card clears its prices when it starts (all but the older fast-food card).</summary>
    protected virtual bool ResetsPrices => true;

    protected override void Start()
    {
        if (ResetsPrices)
        {
            coin = "0";
            gem = "0";
        }
        arenaNum = Ports.Get<IOverlay>().ArenaNum;
        Show(ValueBar_1, false);
        Show(ValueBar_2, false);
        var gui = GUIHandlerScript.instance;
        int foods = gui?.foodUpgradesCount ?? 0, kitchens = gui?.kitchenUpgradesCount ?? 0;
        foodtemp = (foods + 1).ToString(CultureInfo.InvariantCulture);
        kitchentemp = (kitchens + 1).ToString(CultureInfo.InvariantCulture);
        count = foods;
        kitchencount = kitchens;
        var state = State;
        if (state is null)
        {
            Log.Error(GetType().Name + ": no game state; the card stays empty.");
            return;
        }
        if (HasMachineSwitch)
        {
            toogleButtonBool = state.getCurrentAutoMaticMachineBool(Arena);
            if (!IAmFoodItem)
            {
                ShowSwitch(toogleButtonBool);
            }
        }
        OnStarting(state);
        ExtraFoodNumber = state.setCustomerExtraFoodAvalibality(Arena, 0, false);
        getUpgradeValuesFromDB();
        if (noUpgradeData || SceneObject.IsDestroyed)
        {
            return;
        }
        upgradeType = IAmFoodItem ? FoodGroup : KitchenGroup;
        upgrade = Math.Min(state.setUpgradeStatus(Key, 0, false), 3);
        SettleLook();
    }

    /// <summary>A member's own step before the card fills itself (arena 1's kitchen rule).</summary>
    protected virtual void OnStarting(GlobalDataHandler state)
    {
    }

    /// <summary>The switch's look: child 0 "on", child 1 "off".</summary>
    protected void ShowSwitch(bool on)
    {
        if (toogleButton is not { } t || t.Transform.ChildCount < 2)
        {
            return;
        }
        t.Transform.GetChild(0).SceneObject.SetActive(on);
        t.Transform.GetChild(1).SceneObject.SetActive(!on);
    }

    /// <summary>Whether the card is at its item's last level.</summary>
    protected virtual bool IsComplete => upgrade >= MaxLevel;

    /// <summary>The completed look, or its absence below the last level.</summary>
    protected virtual void SettleLook()
    {
        if (IsComplete)
        {
            Show(UpgradeButton, false);
            Show(AllUpgradeDoneImage, true);
            Show(NeedGold, false);
            Show(NeedGem, false);
            if (HasStarBox && !foodtemp.Contains(ExtraFoodRow, StringComparison.Ordinal))
            {
                SetStarBox(true);
            }
        }
        else
        {
            Show(AllUpgradeDoneImage, false);
            if (HasStarBox && !foodtemp.Contains(ExtraFoodRow, StringComparison.Ordinal))
            {
                SetStarBox(false);
            }
        }
    }

    protected void SetStarBox(bool on)
    {
        if (upgradeStarBox is null)
        {
            return;
        }
        upgradeStarBox.Alpha = on ? 1f : 0f;
        upgradeStarBox.BlocksRaycasts = on;
        upgradeStarBox.Interactable = on;
    }

    // ---------------------------------------------------------------- value texts

    /// <summary>num 0 the price, 1 the portion, 2 the time (with " sec"): level L alone (case03) or "L to L+1".</summary>
    public string values(int num, bool case03, int _upgrade)
    {
        var row = DBAccessBridge.instanceDB?.currentUpgradeModel;
        string? field = num switch
        {
            0 => row?.pricePerPortion,
            1 => row?.portionsAtOnce,
            2 => row?.preparationTime,
            _ => null,
        };
        if (field is null)
        {
            value = "0";
            return value;
        }
        string unit = num == 2 ? " sec" : "";
        value = case03
            ? Entry(field, _upgrade) + unit
            : Entry(field, _upgrade) + " to " + Entry(field, _upgrade + 1) + unit;
        return value;
    }

    /// <summary>num 0 sets <see cref="coin"/> from the gold prices, 1 <see cref="gem"/> from the gem prices ("null" reads "0").</summary>
    public string needGoldGem(int num, int _upgrade)
    {
        var row = DBAccessBridge.instanceDB?.currentUpgradeModel;
        if (row is null || num is not (0 or 1))
        {
            return "0";
        }
        var text = Entry(num == 0 ? row.requiredGold : row.requiredGem, _upgrade);
        if (text == "null")
        {
            text = "0";
        }
        if (num == 0)
        {
            coin = text;
        }
        else
        {
            gem = text;
        }
        return text;
    }

    public string getXP(int _upgrade)
    {
        var row = DBAccessBridge.instanceDB?.currentUpgradeModel;
        xp = row is null ? "0" : Entry(row.xpReward, _upgrade);
        return xp + " +XP";
    }

    /// <summary>Entry n of a comma-separated field (above 3, n itself); an entry the field lacks reads as empty text.</summary>
    protected static string Entry(string field, int n)
    {
        if (n > 3)
        {
            return n.ToString(CultureInfo.InvariantCulture);
        }
        var parts = field.Split(',');
        return n >= 0 && n < parts.Length ? parts[n].Trim() : "";
    }
}
