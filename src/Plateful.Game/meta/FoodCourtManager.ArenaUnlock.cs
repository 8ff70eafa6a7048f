using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

// The arena unlock: a locked slot opens the unlock popup with its price; the popup's button pays it and creates
// the arena's first level and its upgrade records.
public partial class FoodCourtManager
{
    // Every locked slot shows the price and XP level the unlock really checks, the level on the scale the player
    // sees elsewhere (the stored level plus one).
    private void ShowArenaUnlock(ComingSoonPopupDetails? details)
    {
        var record = arenaUnlockData;
        Ports.Get<IPopups>().Show(PopupType.ArenaUnlock, new object?[]
        {
            details?.Title ?? record?.ArenaName ?? "",
            details?.Description ?? "",
            details?.FoodItem,
            record?.Coins,
            record?.Gems,
            record is null ? null : record.XpLevel + 1,
        });
    }

    /// <summary>Checks the XP level and the money for the slot picked last, pays, and opens the arena.</summary>
    public void UnLockLevels()
    {
        Click();
        int slot = buttonClickNum;
        if (Ports.Get<Arenas.ArenaCatalog>().AtHubSlot(slot) is null)
        {
            return;
        }
        var row = SlotsOf(Ports.Get<Arenas.ArenaCatalog>()).First(r => r.Slot == slot);
        var state = GlobalDataHandler.instance;
        var record = arenaUnlockData;
        if (state is not { IsGameStateLoaded: true } || record is null)
        {
            Log.Warning("Slot " + slot.ToString(CultureInfo.InvariantCulture) + " has no unlock record; nothing was charged.");
            return;
        }
        if (Prefs.GetInt(row.UnlockFlag) == 1)
        {
            // Already open (a second press, or another copy of the popup): nothing to buy.
            Ports.Get<IPopups>().Hide(PopupType.ArenaUnlock);
            return;
        }
        if (!ShipsLevels(row.ArenaNum))
        {
            Log.Warning("Arena " + row.ArenaNum + " has no levels to play; it is not sold and nothing was charged.");
            Ports.Get<IPopups>().Hide(PopupType.ArenaUnlock);
            return;
        }
        if (state.getXpLevel() < record.XpLevel)
        {
            Ports.Get<IPopups>().Show(PopupType.NotEnoughXP, new object?[] { record.XpLevel + 1 });
            return;
        }
        int gold = state.getCurrentGold(), gems = state.getCurrentGem();
        if (gold < record.Coins)
        {
            LessGoldGemCheck(true);
            return;
        }
        if (gems < record.Gems)
        {
            LessGoldGemCheck(false);
            return;
        }
        var hub = row.Arena.Hub;
        Ports.Get<IAnalytics>().FirebaseLogEvent_Arena_Unlocked(hub.AnalyticsName, gold, gems, state.getXpLevel());
        state.setCurrentGold(gold - record.Coins);
        state.setCurrentGems(state.getCurrentGem() - record.Gems);
        Ports.Get<IOverlay>().UpdateUpperMenu();
        Prefs.SetInt(row.UnlockFlag, 1);
        PlayUnlockArenaParticle(slot);
        if (hub.UnlockWrites is { } writes)
        {
            string first = MetaData.LevelKey(row.ArenaNum, 1);
            state.setMissionTypeLockStatus(first, true);
            state.setLevelStatus(first, 0, true);
            state.setMissionStartTypeLockStatus(first);
            for (int i = 0; i <= writes.FoodLast; i++)
            {
                state.setUpgradeStatus(writes.FoodGroup + i.ToString(CultureInfo.InvariantCulture), i == writes.FoodLast ? 1 : 0, true);
            }
            for (int i = 0; i <= writes.KitchenLast; i++)
            {
                state.setUpgradeStatus(writes.KitchenGroup + i.ToString(CultureInfo.InvariantCulture), 0, true);
            }
        }
        Ports.Get<IPopups>().Hide(PopupType.ArenaUnlock);
    }
}

/// <summary>The price of a locked arena, the XP level it asks and the button that buys it.</summary>
public class ArenaUnlockPopup : Popup
{
    public bool showStorePopup;
    public Text? TitleTxt, DescriptionTxt;
    public Image? FoodItemImg;
    public Text? coin, gem, xpLevel;

    /// <summary>The unlock button and price row, hidden for an arena with no price.</summary>
    public SceneObject? unlockButton, priceRow;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        showStorePopup = true;
        object? Item(int i) => _inData is not null && i < _inData.Length ? _inData[i] : null;
        string Text(int i) => Convert.ToString(Item(i), CultureInfo.InvariantCulture) ?? "";
        Set(TitleTxt, Text(0));
        Set(DescriptionTxt, Text(1).Replace("\\n", "\n", StringComparison.Ordinal));
        if (FoodItemImg is not null)
        {
            FoodItemImg.Sprite = Item(2) as Sprite;
        }
        Set(coin, Text(3));
        Set(gem, Text(4));
        Set(xpLevel, "Required XP Level " + Text(5));
        bool priced = Item(3) is not null;
        unlockButton?.SetActive(priced);
        priceRow?.SetActive(priced);
        xpLevel?.SceneObject.SetActive(priced);
    }

    public void UnlockClicked()
    {
        showStorePopup = false;
        FoodCourtManager.instance?.UnLockLevels();
    }

    public override void OnHiding()
    {
        base.OnHiding();
        if (showStorePopup)
        {
            showStorePopup = false;
            if (Ports.Get<IPopups>().Has(PopupType.SpecialOffers))
            {
                Ports.Get<IPopups>().Show(PopupType.SpecialOffers, null);
            }
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
