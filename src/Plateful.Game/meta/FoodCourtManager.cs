/*
 * Runs the hub screen: it enables the hub's display, routes its buttons to popups and leads from
 * an arena's slot to its level select. CallPutCompletedTasks is the main path: it stores the
 * picked slot, looks up the arena and then opens the level select, a coming soon notice or the
 * unlock popup. The unlock popup's button returns to UnLockLevels, which relies on the slot and
 * price record kept here by that last pick. While the hub is enabled, a HubFlow is registered as a
 * port so the shell can drive the same steps without holding the hub itself.
 */
using System.Collections;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Arenas;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The hub's controller: turns an arena button's slot number into the current arena and opens its level select,
/// or says that a locked arena is coming soon; and the hub's other buttons.
/// </summary>
public partial class FoodCourtManager : Behaviour
{
    /// <summary>
    /// Holds the hub slot picked last, not a level number; EnableStep reads it back to choose which
    /// card to animate.
    /// </summary>
    public const string LevelNumberPreferenceLoading = "LevelNumberPreferenceLoading";
    public const string MainMenutut = "MainMenutut";
    /// <summary>
    /// Holds a string: "none" or "ad_block" have their own meaning in SetAdRemovalOption, and other
    /// values show the RemoveAds button.
    /// </summary>
    public const string AdRemovalPurchaseType = "ad_removal_purchase_type";

    /// <summary>The hub slot table, in slot order, from the arenas' definitions: slot, arena number, unlock flag, task keys, card title and the definition itself.</summary>
    public static (int Slot, string ArenaNum, string UnlockFlag, string ArenaName, string UpgradeType, string UpgradeListName, string Title, ArenaDefinition Arena)[] SlotsOf(ArenaCatalog arenas) =>
        arenas.All.OrderBy(a => a.Hub.Slot)
            .Select(a => (a.Hub.Slot, a.NumberText, a.Hub.UnlockFlag, a.Hub.ArenaName, a.Hub.UpgradeType, a.Hub.UpgradeListName, a.Hub.Title, a))
            .ToArray();

    public static FoodCourtManager? instance { get => Singleton<FoodCourtManager>.Instance; set => Singleton<FoodCourtManager>.Instance = value; }

    public SceneObject? tut_1, tut_2, tut_3;
    public SceneObject? clickBlocker;
    public SceneObject? MainParticleObject;
    public SceneObject? AdBlock, RemoveAds;
    public Text? AdBlockDayTxt;
    public Text? LevelVerisionNumberTxt;
    /// <summary>
    /// Indexed by hub slot number, so its order must follow the slots.
    /// </summary>
    public Animator?[] currentPlayingLevelAnim = new Animator?[6];
    /// <summary>
    /// Matched by ArenaId against the slot number; a slot without an entry is allowed.
    /// </summary>
    public List<ComingSoonPopupDetails> ComingSoonDetailsList = new();
    /// <summary>
    /// The price and XP record of the slot picked last, null when there is none; the unlock popup
    /// shows it and UnLockLevels charges by it.
    /// </summary>
    public ArenaUnlockClass? arenaUnlockData;
    /// <summary>
    /// The slot picked last. UnLockLevels takes no slot argument, so this must stay in step with
    /// arenaUnlockData.
    /// </summary>
    public int buttonClickNum;

    /// <summary>The developer's free refill of lives; shown only in a debug run.</summary>
    public SceneObject? ResetLivesButton;


    private readonly HubFlow _flow = new();
    /// <summary>
    /// Set in Awake when another hub already exists, so that OnEnable does not register a second
    /// flow or repeat the setup on an object being destroyed.
    /// </summary>
    private bool _duplicate;

    protected override void Awake()
    {
        // The first hub keeps the singleton; a later one destroys its own scene object and leaves
        // the instance untouched.
        if (instance is not null && instance != this)
        {
            _duplicate = true;
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnEnable()
    {
        if (_duplicate)
        {
            return;
        }
        // The port is registered before the setup step and removed in OnDisable, so it spans only
        // the time the hub is enabled.
        Ports.Set<IHubFlow>(_flow);
        EnableStep();
    }

    // The overlay's menu shows over the hub once every hub object has started (the loading screen's end hides nothing).
    protected override void Start()
    {
        var overlay = Ports.Get<IOverlay>();
        // playButtonClicked hides the HUD when it opens the level select, so a visible level
        // select must not get the HUD back here. A missing level select counts as not visible.
        if (LevelSelectPopup.instance is not { isVisible: true })
        {
            overlay.SetHudActive(true);
        }
        overlay.UpdateUpperMenu();
    }

    protected override void OnDisable()
    {
        Ports.Remove<IHubFlow>(_flow);
    }

    protected override void OnDestroy()
    {
        Singleton<FoodCourtManager>.Release(this);
    }

    private void EnableStep()
    {
        if (LevelVerisionNumberTxt is not null)
        {
            LevelVerisionNumberTxt.Value = DataHandler.Instance?.LevelVersionNumber ?? "";
        }
        var overlay = Ports.Get<IOverlay>();
        overlay.SetHudActive(true);
        overlay.SetTaskButtonActive(false);
        overlay.UpdateUpperMenu();
        Prefs.SetInt(MainMenutut, 1);
        // Once level 2 of arena 1 is no longer locked, the first tutorial and the kitchen upgrade
        // tutorial are marked as done. DailyRewardsManager opens the daily gift only when
        // Arena01Tut_01 is 1, so this step also affects that popup.
        if (!MetaData.IsLocked("1", 2) && Prefs.GetInt("Arena01Tut_01") == 0)
        {
            Prefs.SetInt(MainMenutut, 1);
            Prefs.SetInt("KitchenUpgradeTut_01", 1);
            Prefs.SetInt("Arena01Tut_01", 1);
        }
        clickBlocker?.SetActive(false);
        SetAdRemovalOption();
        ResetLivesButton?.SetActive(Engine.IsDebug);
        StartRoutine(XpRewardCheck());
        // With no slot picked yet, the fast-food kitchen's card.
        int slot = Prefs.HasKey(LevelNumberPreferenceLoading) ? Prefs.GetInt(LevelNumberPreferenceLoading) : Ports.Arena(1)?.Hub.Slot ?? 0;
        // The stored slot may lie outside the array, since it is saved before it is checked
        // against the arenas; such a slot animates nothing.
        if (slot >= 0 && slot < currentPlayingLevelAnim.Length && currentPlayingLevelAnim[slot] is { } anim)
        {
            anim.Enabled = true;
        }
    }

    private IEnumerator XpRewardCheck()
    {
        // The state is looked up after the three seconds, not before, so data that finishes
        // loading meanwhile still counts. If it is not loaded by then, this routine ends without
        // asking again.
        yield return WaitForSeconds.Of(3f);
        if (GlobalDataHandler.instance is { IsGameStateLoaded: true } state && state.getXPRewardRecived())
        {
            Ports.Get<IOverlay>().NewXPLevelAvalable();
        }
    }

    public void SetAdRemovalOption()
    {
        string type = Prefs.GetString(AdRemovalPurchaseType, "none");
        // With nothing bought, the tunable decides: type 0 shows the AdBlock button and other
        // types show RemoveAds. A stored "ad_block" shows AdBlock whatever the tunable says. The
        // two buttons get opposite values, so one replaces the other.
        bool showBlock = type switch
        {
            "none" => Ports.Get<IAdTunables>().AdRemovalType == 0,
            "ad_block" => true,
            _ => false,
        };
        AdBlock?.SetActive(showBlock);
        RemoveAds?.SetActive(!showBlock);
    }

    /// <summary>Selects hub slot <paramref name="sceneNo"/>: an unlocked arena opens its level select.</summary>
    public void CallPutCompletedTasks(int sceneNo)
    {
        Click();
        // Saved before any check, so a locked slot is remembered as the last pick too.
        Prefs.SetInt(LevelNumberPreferenceLoading, sceneNo);
        buttonClickNum = sceneNo;
        // Refreshed together with buttonClickNum before the unlock popup can open, because paying
        // uses both fields and not the popup's texts.
        arenaUnlockData = DataHandler.Instance?.GetArenaUnlockData(sceneNo);
        var details = ComingSoonDetailsList.FirstOrDefault(d => d.ArenaId == sceneNo);
        var slots = SlotsOf(Ports.Get<ArenaCatalog>());
        // FindIndex gives -1 for a number that no arena uses; the pick then ends without opening
        // anything.
        if (Array.FindIndex(slots, r => r.Slot == sceneNo) is var at && at < 0)
        {
            return;
        }
        var row = slots[at];
        // UnLockLevels writes this flag as 1 after payment, which is what turns the next press on
        // the slot into play.
        if (Prefs.GetInt(row.UnlockFlag) == 1)
        {
            // The overlay's arena is set before the level select opens, so the screen does not
            // come up with the previous arena still current.
            Ports.Get<IOverlay>().SetArena(row.ArenaNum, row.ArenaName, row.UpgradeType, row.UpgradeListName);
            playButtonClicked();
            return;
        }
        // UnLockLevels repeats this test before charging, so both places must agree on what can be
        // sold.
        if (!ShipsLevels(row.ArenaNum))
        {
            // Nothing to play there yet: it is not for sale either.
            Ports.Get<IPopups>().Show(PopupType.ComingSoon, new object?[] { details?.Title ?? row.Title, details?.FoodItem });
            return;
        }
        ShowArenaUnlock(details);
    }

    /// <summary>Whether the static data holds levels for the arena: one without is coming soon and not sold.</summary>
    public static bool ShipsLevels(string arenaNum) => MetaData.LevelCount(arenaNum) > 0;

    /// <summary>
    /// Acts as a press on slot 0, with all the steps of a normal pick.
    /// </summary>
    public void ShowFoodCourtPanelVfx() => CallPutCompletedTasks(0);

    public void playButtonClicked()
    {
        Ports.Get<IUiSounds>().Play(UiClip.Play);
        Ports.Get<IOverlay>().SetHudActive(false);
        LevelSelectPopup.instance?.Show(true);
    }

    public void GoToUpgradesScene(int num)
    {
        Ports.Get<IUiSounds>().Play(UiClip.LevelStatusUpgrade);
        // Only 0 selects false; other numbers, negative ones included, select true.
        Ports.Get<IOverlay>().UpgradePaneltype = num != 0;
    }

    public void LockedArenaClicked(int arenaId)
    {
        Ports.Get<IUiSounds>().Play(UiClip.LevelStatusUpgrade);
        var details = ComingSoonDetailsList.FirstOrDefault(d => d.ArenaId == arenaId);
        Ports.Get<IPopups>().Show(PopupType.ComingSoon, new object?[] { details?.Title ?? "", details?.FoodItem });
    }

    public void PlayUnlockArenaParticle(int id)
    {
        if (MainParticleObject is null)
        {
            return;
        }
        // The parent goes on first, because a child under an inactive parent would not show.
        MainParticleObject.SetActive(true);
        // Children are matched from slot 1: slot 3 lights child 2. Slot 0, or a slot beyond the
        // last child, lights no child, but the sound still plays and the parent still switches off
        // later.
        if (id >= 1 && id <= MainParticleObject.Transform.ChildCount)
        {
            MainParticleObject.Transform.GetChild(id - 1).SceneObject.SetActive(true);
        }
        Ports.Get<IUiSounds>().Play(UiClip.Particle);
        Invoke(StopParticleOnArenaUnlock, 6f);
    }

    public void StopParticleOnArenaUnlock()
    {
        if (MainParticleObject is null)
        {
            return;
        }
        // The slot that was lit is not remembered, so each child is switched off, leaving the next
        // unlock to light just its own.
        for (int i = 0; i < MainParticleObject.Transform.ChildCount; i++)
        {
            MainParticleObject.Transform.GetChild(i).SceneObject.SetActive(false);
        }
        MainParticleObject.SetActive(false);
    }

    /// <summary>
    /// True reports too little gold, false too few gems. UnLockLevels tests gold first, so a player
    /// short of both is told about gold.
    /// </summary>
    public void LessGoldGemCheck(bool lessOnGold)
    {
        Click();
        Ports.Get<IOverlay>().LessOnMoney(lessOnGold);
    }

    public void AchievementsClicked() => Show(PopupType.Achievements);

    public void SettingsClicked() => Show(PopupType.Settings);

    public void StoreClicked() => Show(PopupType.Store, 0);

    public void FreeCoinsClicked() => Show(PopupType.VideoCoins, 3);

    public void FreeGemsClicked() => Show(PopupType.VideoGems, 6);

    public void SpecialOffersClicked() => Show(PopupType.SpecialOffers);

    public void SpinWheelClicked() => Show(PopupType.SpinWheel);

    public void AdBlockClicked()
    {
        // When ads are already removed, the player gets a notice instead of the purchase popup.
        if (Ports.Get<IAds>().IsAdsRemoved)
        {
            Ports.Get<IPopups>().Show(PopupType.Common, new object?[] { "Ad Block", "Ad Block is already activated!" });
            return;
        }
        Show(PopupType.AdBlock);
    }

    public void RemoveAdsClicked()
    {
        if (Ports.Get<IAds>().IsAdsRemoved)
        {
            Ports.Get<IPopups>().Show(PopupType.Common, new object?[] { "No Ads", "Ads have been already removed!" });
            return;
        }
        Show(PopupType.RemoveAds);
    }

    /// <summary>The developer's lives refill: deletes the stored lives. Only in a debug run.</summary>
    public void ResetLivesClicked()
    {
        // Hiding the button outside a debug run does not stop other callers, so the method checks
        // again before it deletes the lives.
        if (!Engine.IsDebug)
        {
            return;
        }
        LivesManager.Ins?.ResetPrefs();
    }

    /// <summary>Opens a popup; one that is not built yet says it is coming soon.</summary>
    private void Show(PopupType type, params object?[] data)
    {
        var popups = Ports.Get<IPopups>();
        // Covers popup types that are not registered, so a hub button still answers with a notice.
        if (!popups.Has(type))
        {
            popups.Show(PopupType.Common, new object?[] { "Coming Soon", "This part of the restaurant opens soon. Keep cooking!" });
            return;
        }
        // A call without arguments passes null instead of an empty array, while
        // Show(PopupType.Store, 0) passes an array holding the single value 0.
        popups.Show(type, data.Length == 0 ? null : data);
    }

    private void Click()
    {
        Ports.Get<IUiSounds>().Play(UiClip.Click);
    }
}

/// <summary>The hub and its level select as the shell's first-run bypass drives them.</summary>
internal sealed class HubFlow : IHubFlow
{
    /// <summary>
    /// Can be constant because the port exists only between the hub's OnEnable and OnDisable.
    /// </summary>
    public bool IsLoaded => true;

    /// <summary>
    /// Without a level select this gives an empty list, so callers can loop over it without a null
    /// test.
    /// </summary>
    public IReadOnlyList<SceneObject> BoosterButtonList => LevelSelectPopup.instance?.BoosterButtonList ?? (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();

    /// <summary>
    /// The hub is looked up at each call, not stored, so a call made when there is no hub does
    /// nothing.
    /// </summary>
    public void CallPutCompletedTasks(int slot) => FoodCourtManager.instance?.CallPutCompletedTasks(slot);

    public void PlayLevel(int level) => LevelSelectPopup.instance?.PlayLevel(level);

    public void PlayButton() => LevelSelectPopup.instance?.PlayButton();
}
