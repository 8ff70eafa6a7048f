using System.Collections;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>
/// The upgrade scene's controller: the food-and-kitchen panel with its two lists and tab heads, the switch to the
/// interior panel behind it, the card pictures and counters, the kitchen-upgrade tutorial's steps in the scene, the
/// automatic-machine offer, the unlock-information popup and the ways back to the hub and into the kitchen.
/// </summary>
public class GUIHandlerScript : Behaviour, IUpgradeScreen
{
    public const string KitchenTutorialKey = "KitchenUpgradeTut_01";
    public const string InteriorTutorialKey = "ExtUpgradeTut_01";

    private static GUIHandlerScript? ins { get => Singleton<GUIHandlerScript>.Instance; set => Singleton<GUIHandlerScript>.Instance = value; }

    public Sprite?[] foodUpgrades_0 = [], foodUpgrades_1 = [], foodUpgrades_2 = [], foodUpgrades_3 = [];
    public Sprite?[] kitchenUpgrades_0 = [], kitchenUpgrades_1 = [], kitchenUpgrades_2 = [], kitchenUpgrades_3 = [];
    public Sprite? upGradeIndicator;

    /// <summary>An empty level mark.</summary>
    public Sprite? upGradeIndicatorBlank;

    public Sprite? AutomaticFoodMachine;
    public Sprite? upGradeFoodNormal, upGradeFoodPressed, upGradeKitchenNormal, upGradeKitchenPressed;
    public int foodUpgradesCount, kitchenUpgradesCount;
    public Image? foodUpgradesHeadImage, kitchenUpgradesHeadImage;
    public SceneObject? foodUpgrades, kitchenUpgrades, _foodUpgrades;
    public AudioClip? extUpgradeClip, extUpgradeButtonClip, extUpgradeGemButtonClip, objectHitClip;
    public SceneObject? KitchenTut_01, KitchenTut_02, KitchenTut_03, TutorialBlocker;
    public SceneObject? AutoOfferScreenPanel_01, AutoOfferScreenPanel_02, AutoOfferScreenPanel_03;
    public Text? TimerText01, TimerText02, TimerText03;

    /// <summary>The card lists' scroll position; 1 is the start of the list.</summary>
    public ScrollRect? scrollBar;

    public AudioSource? aud;
    public Button? upgradeTutBtn;
    public SceneObject? unlockPopup;
    public Text? unlockTitle, Description;
    public CanvasGroup? upgradeCanvasGroup;
    public bool isBackButtonTapped;
    public int setKitchenSliderToInitialStageCount;

    /// <summary>The scene's own blockers over the list's scrolling and over the kitchen tab, lent to the overlay while the scene runs.</summary>
    public SceneObject? scrollBlocker, kitchenTabBlocker;

    /// <summary>The controller of the loaded upgrade scene, found by a scene search when none is held.</summary>
    public static GUIHandlerScript? instance
    {
        get
        {
            if (ins is null || !ins.IsAttached || ins.SceneObject.IsDestroyed)
            {
                ins = Search?.Invoke();
            }
            return ins;
        }
    }

    /// <summary>How <see cref="instance"/> searches the loaded scenes (set by the first controller that wakes).</summary>
    private static Func<GUIHandlerScript?>? Search { get => searchSlot.Value; set => searchSlot.Value = value; }
    private static readonly EngineLocal<Func<GUIHandlerScript?>?> searchSlot = new(default(Func<GUIHandlerScript?>?));

    private IOverlay Overlay => Ports.Get<IOverlay>();

    /// <summary>
    /// Whether the kitchen-upgrade tutorial is done, or cannot run here: only arenas 1 to 3 have its kitchen card,
    /// and elsewhere its blocker would keep the player from ever leaving.
    /// </summary>
    private bool KitchenTutorialDone => Prefs.GetInt(KitchenTutorialKey) == 1 || Overlay.ArenaNum is not ("1" or "2" or "3");

    private void Sound(UiClip clip) => Ports.Get<IUiSounds>().Play(clip);

    private void ClickSound() => Sound(UiClip.Click);

    protected override void Awake()
    {
        var engine = Engine;
        Search = () => engine.Scenes.FindObjectOfType<GUIHandlerScript>(true);
        ins = this;
        Ports.Set<IUpgradeScreen>(this);
        var overlay = Overlay;
        overlay.stopScrollOnKitchenUpgrade = scrollBlocker;
        overlay.stopScrollOnKitchenUpgradeButton = kitchenTabBlocker;
    }

    protected override void OnDestroy()
    {
        Ports.Remove<IUpgradeScreen>(this);
        var overlay = Overlay;
        if (overlay.stopScrollOnKitchenUpgrade == scrollBlocker)
        {
            overlay.stopScrollOnKitchenUpgrade = null;
        }
        if (overlay.stopScrollOnKitchenUpgradeButton == kitchenTabBlocker)
        {
            overlay.stopScrollOnKitchenUpgradeButton = null;
        }
        if (ins == this)
        {
            ins = null;
        }
    }

    protected override void Start()
    {
        Ports.Get<IVolumeSettings>().checkVolumeSetting();
        if (!watchTut())
        {
            if (Overlay.UpgradePaneltype)
            {
                _foodUpgrades?.SetActive(false);
            }
            else
            {
                _foodUpgrades?.SetActive(true);
                ShowList(food: true);
                StartScrollReset();
            }
        }
        Overlay.UpdateUpperMenu();
        Overlay.SetHudActive(true);
        Overlay.SetTaskButtonActive(true);
        if (GlobalDataHandler.instance?.getXPRewardRecived() ?? false)
        {
            Overlay.NewXPLevelAvalable();
        }
        var ads = Ports.Get<IAds>();
        ads.DoShowVideoAd = true;
        Shell.Timer.Schedule(this, 1f, () => Ports.Get<IAds>().ShowInterstitial());
    }

    /// <summary>Selects a tab head and shows its list.</summary>
    private void ShowList(bool food)
    {
        if (foodUpgradesHeadImage is not null)
        {
            foodUpgradesHeadImage.Sprite = food ? upGradeFoodPressed : upGradeFoodNormal;
        }
        if (kitchenUpgradesHeadImage is not null)
        {
            kitchenUpgradesHeadImage.Sprite = food ? upGradeKitchenNormal : upGradeKitchenPressed;
        }
        foodUpgrades?.SetActive(food);
        kitchenUpgrades?.SetActive(!food);
        if (scrollBar is not null && foodUpgrades is not null && kitchenUpgrades is not null)
        {
            scrollBar.Content = (food ? foodUpgrades : kitchenUpgrades).EnsureRectTransform();
        }
    }

    private void StartScrollReset()
    {
        setKitchenSliderToInitialStageCount = 0;
        CancelInvoke(setKitchenSliderToInitialStage);
        InvokeRepeating(setKitchenSliderToInitialStage, 0.1f, 0.1f);
    }

    private void ScrollToStart()
    {
        if (scrollBar is not null)
        {
            scrollBar.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>Applies a pending tutorial state; true when it did.</summary>
    public bool watchTut()
    {
        var paneltype = Overlay.UpgradePaneltype;
        if (!KitchenTutorialDone && !paneltype)
        {
            Overlay.stopScrollOnKitchenUpgrade?.SetActive(true);
            ScrollToStart();
            KitchenTut_01?.SetActive(true);
            TutorialBlocker?.SetActive(true);
            ShowList(food: false);
            return true;
        }
        if (Prefs.GetInt(InteriorTutorialKey) != 1 && paneltype && Overlay.ArenaNum.Contains('1', StringComparison.Ordinal))
        {
            _foodUpgrades?.SetActive(false);
            return true;
        }
        Overlay.stopScrollOnKitchenUpgrade?.SetActive(false);
        return false;
    }

    /// <summary>One tick of the scroll reset: the list is held at its start for at least four ticks after it opens.</summary>
    public void setKitchenSliderToInitialStage()
    {
        var value = scrollBar?.VerticalNormalizedPosition ?? 1f;
        if (value >= 1f && setKitchenSliderToInitialStageCount > 3)
        {
            CancelInvoke(setKitchenSliderToInitialStage);
            return;
        }
        if (KitchenTutorialDone)
        {
            ScrollToStart();
        }
        setKitchenSliderToInitialStageCount++;
    }

    /// <summary>The panel buttons: "_foodUpgrades", "_ExtUpgrades" and "_panelMenu" (into the kitchen).</summary>
    public void TestClick(string? name)
    {
        ClickSound();
        Log.Info("test clicked: " + name);
        if (name is null)
        {
            return;
        }
        switch (name)
        {
            case "_foodUpgrades":
                ClickSound();
                Overlay.UpgradePaneltype = false;
                if (KitchenTutorialDone)
                {
                    Overlay.stopScrollOnKitchenUpgrade?.SetActive(false);
                    ShowList(food: true);
                }
                else
                {
                    Overlay.stopScrollOnKitchenUpgrade?.SetActive(true);
                    ScrollToStart();
                    KitchenTut_01?.SetActive(true);
                    ShowList(food: false);
                }
                _foodUpgrades?.SetActive(true);
                break;
            case "_ExtUpgrades":
                ClickSound();
                Overlay.UpgradePaneltype = true;
                _foodUpgrades?.SetActive(false);
                break;
            case "_panelMenu":
                ClickSound();
                Overlay.loadScreenWithTeska(SceneNames.Kitchen(Overlay.ArenaNum));
                break;
        }
    }

    /// <summary>The list tabs: "foodUpgrade" (which also ends the kitchen-upgrade tutorial) and "kitchenUpgrade".</summary>
    public void upgrdaes(string? name)
    {
        Sound(UiClip.LevelStatusUpgrade);
        if (name is null)
        {
            return;
        }
        switch (name)
        {
            case "foodUpgrade":
                ClickSound();
                StartScrollReset();
                ShowList(food: true);
                if (!KitchenTutorialDone)
                {
                    Prefs.SetInt(KitchenTutorialKey, 1);
                    TutorialBlocker?.SetActive(false);
                    KitchenTut_03?.SetActive(false);
                    Overlay.stopScrollOnKitchenUpgrade?.SetActive(false);
                    Overlay.stopScrollOnKitchenUpgradeButton?.SetActive(false);
                }
                break;
            case "kitchenUpgrade":
                ClickSound();
                StartScrollReset();
                ShowList(food: false);
                break;
        }
    }

    /// <summary>The tutorial's kitchen card finished its upgrade: the pointer to the food tab and the kitchen-tab blocker.</summary>
    public void tutKichenUpgrade()
    {
        if (!KitchenTutorialDone)
        {
            KitchenTut_03?.SetActive(true);
            Overlay.stopScrollOnKitchenUpgradeButton?.SetActive(true);
        }
    }

    public void BackButtonTapped()
    {
        ClickSound();
        StartRoutine(Back());
    }

    private IEnumerator Back()
    {
        if (isBackButtonTapped)
        {
            yield break;
        }
        isBackButtonTapped = true;
        var loading = Ports.Get<ILoadingScreen>();
        loading.Show();
        yield return WaitForSeconds.Of(2f);
        var load = Engine.Scenes.LoadSceneAsync(SceneNames.ArenaHub);
        if (load is null)
        {
            loading.Hide();
            yield break;
        }
        loading.FollowLoad(load);
    }

    /// <summary>Buys the arena's automatic machine with gems: the machine flag reaches the file with the gems it took.</summary>
    public void AutoMaticMachineOfferPurchased()
    {
        var state = GlobalDataHandler.instance;
        if (state is null)
        {
            return;
        }
        var arenaNum = Overlay.ArenaNum;
        if (UpgradeTables.OfferOf(arenaNum) is { } offer)
        {
            if (state.getCurrentGem() < offer.GemsNeeded)
            {
                ClickSound();
                Overlay.LessOnMoney(false);
            }
            else
            {
                using (state.HoldWrites())
                {
                    state.SetCurrentAutoMaticMachineBool(int.Parse(arenaNum, System.Globalization.CultureInfo.InvariantCulture), true);
                    state.setCurrentGems(state.getCurrentGem() - offer.GemsTaken);
                    state.setCurrentXP(offer.Xp);
                }
                Overlay.UpdateUpperMenu();
                Prefs.SetInt(offer.Preference, 1);
                Sound(UiClip.Ads);
                HideOffers();
            }
        }
        if (state.getXPRewardRecived())
        {
            Overlay.NewXPLevelAvalable();
        }
    }

    private void HideOffers()
    {
        AutoOfferScreenPanel_01?.SetActive(false);
        AutoOfferScreenPanel_02?.SetActive(false);
        AutoOfferScreenPanel_03?.SetActive(false);
    }

    public void AutoMaticMachineOfferCloseButtonClicked()
    {
        HideOffers();
        Sound(UiClip.Close);
    }

    /// <summary>Shows the arena's automatic-machine offer (the scene's machine button).</summary>
    public void ShowAutoMachineOffer()
    {
        ClickSound();
        var panel = Overlay.ArenaNum switch
        {
            "1" => AutoOfferScreenPanel_01,
            "2" => AutoOfferScreenPanel_02,
            "5" => AutoOfferScreenPanel_03,
            _ => null,
        };
        panel?.SetActive(true);
    }

    /// <summary>
    /// A player too short of gold for the tutorial's purchase may leave: the blocker goes (the tutorial is not
    /// done, so it runs again on the next visit).
    /// </summary>
    public void LetPlayerLeaveTutorial()
    {
        TutorialBlocker?.SetActive(false);
        KitchenTut_01?.SetActive(false);
        KitchenTut_02?.SetActive(false);
        Overlay.stopScrollOnKitchenUpgrade?.SetActive(false);
    }

    public void ClickTutOkay() => ClickSound();

    public void UpgradeTutBtn_OnClick()
    {
        Log.Info("----------------UpgradeTutBtn_OnClick--");
        ClickSound();
    }

    public void SlideExteriorEnv()
    {
    }

    /// <summary>The unlock-information popup's close button.</summary>
    public void HideUnlockPopup()
    {
        Sound(UiClip.Close);
        unlockPopup?.SetActive(false);
    }

    /// <summary>
    /// The tutorial pointer's press in this arena: opens the popup of the arena's tutorial kitchen card (the list
    /// binds the first arena's card to the same button; opening it twice shows it once).
    /// </summary>
    public void OpenTutorialCard()
    {
        string? item = Overlay.ArenaNum switch
        {
            "1" => "Egg Frying Pan",
            "2" => "Lobster Pot",
            "3" => "Oven",
            _ => null,
        };
        var card = item is null ? null : kitchenUpgrades?.GetComponentsInChildren<UpgradeCard>(true)
            .FirstOrDefault(c => !c.SceneObject.IsDestroyed && c.foodText?.Value == item);
        if (card is null)
        {
            LetPlayerLeaveTutorial();
            return;
        }
        card.ShowUI(true);
    }

    /// <summary>The tutorial button opens the popup of the first arena's tutorial kitchen card.</summary>
    public void BindKitchenUpgradeTutorial(SceneObject entry, int arena)
    {
        var card = entry.GetComponent<UpgradeCard>();
        if (upgradeTutBtn is null || card is null)
        {
            return;
        }
        upgradeTutBtn.OnClick.AddListener(() => card.ShowUI(true));
    }
}
