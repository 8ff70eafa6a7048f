/*
 * Runs the hub's level map, from opening it to starting a kitchen scene. Show prepares the title
 * and pictures, and PopUpAppeared then calls SetupUI, which sizes the map, sets up its nodes and
 * selects a level. A press on a node comes back through PlayLevel, which records the choice in
 * LevelSelectScript.LevelNumber and the overlay, and PlayButton starts the load in a coroutine
 * that can run on the overlay. Hide undoes the visible state, so each opening builds the map again
 * for the overlay's current arena.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The level select over the hub: the arena's level map with locks and stars, the chosen level's target and
/// limit, the pre-level boosters and the play button, which spends a life and loads the arena behind the loading
/// screen. After the first hub visit it reopens on every hub load for the last picked arena.
/// </summary>
public class LevelSelectPopup : UIPopUpMenu, IBackKeyView
{
    /// <summary>Height of one row of three nodes on the map.</summary>
    public const float RowHeight = 150f;
    /// <summary>
    /// Used for the row count. The offset loop in GenerateScrollView has its own literal 3, so a
    /// change here needs one there too.
    /// </summary>
    public const int LevelsPerRow = 3;

    public static LevelSelectPopup? instance { get => Singleton<LevelSelectPopup>.Instance; set => Singleton<LevelSelectPopup>.Instance = value; }
    public static bool isContinued { get => isContinuedSlot.Value; set => isContinuedSlot.Value = value; }
    private static readonly EngineLocal<bool> isContinuedSlot = new(default(bool));

    /// <summary>
    /// While true, PlayLevel stops after moving the marker, so the recorded level and the info
    /// panels stay as they are. Hide clears it.
    /// </summary>
    public bool LevelOpenClicked;
    /// <summary>
    /// Content height that stands for 14 rows in GenerateScrollView. Start replaces this default
    /// with the height the content has in the scene.
    /// </summary>
    public float defContentHeight = 3888.5f;
    public LevelSelectScript levelSelect = new();
    /// <summary>
    /// Hides the locks on the nodes and makes PlayLevel show the target panel for cleared levels
    /// too.
    /// </summary>
    public bool isTestingMode;
    public int currentLevelNumber = 1;
    /// <summary>
    /// Scroll positions per second, where the whole map spans 0 to 1. Zero or less makes the scroll
    /// take no time after its delay.
    /// </summary>
    public float scrollSpeed = 1.2f;
    public CanvasGroup? levelCompleteUI, targetInfoUI;
    public Text? target, totalCustomer, title;
    public SceneObject? scrollView;
    public SceneObject? TargetInfoUITopi;
    public Image? currentlevel, leftImage, rightImage, targetIcon, ConstraintIcon;
    public ScrollRect? scrollRect;
    public CanvasGroup? scrollCanvasGroup;
    public RectTransform? content;
    public List<Text?> levelNames = new();
    public List<Sprite?> imageList = new();
    /// <summary>
    /// Indexed by the target type itself, while ConstraintIcons is indexed by the constraint type
    /// minus one, because constraint 0 shows no icon.
    /// </summary>
    public Sprite?[] TargetIcons = Array.Empty<Sprite?>();
    public Sprite?[] ConstraintIcons = Array.Empty<Sprite?>();
    /// <summary>
    /// The pool of map nodes in level order. selectionLevelList is the leading part of it that the
    /// current arena uses, rebuilt by GenerateScrollView.
    /// </summary>
    public List<LevelSelectionStarSystemNew> AllSelectionLevelList = new();
    public List<LevelSelectionStarSystemNew> selectionLevelList = new();
    public List<SceneObject> BoosterButtonList = new();

    /// <summary>The arena names per hub slot, shown in the title.</summary>
    public string[] slotTitles = Array.Empty<string>();

    /// <summary>The dimming layer over the hub; shown with the popup.</summary>
    public Image? dim;

    protected override void Awake()
    {
        instance = this;
        Ports.Set<IBackKeyView>(this);
        scrollView?.SetActive(false);
        base.Awake();
    }

    protected override void Start()
    {
        if (content is not null)
        {
            // Has to be read before GenerateScrollView first resizes the content, or the base
            // height would already include an arena's adjustment.
            defContentHeight = content.SizeDelta.Y;
        }
        Hide(false);
    }

    protected override void OnDestroy()
    {
        Singleton<LevelSelectPopup>.Release(this);
        Ports.Remove<IBackKeyView>(this);
    }

    /// <summary>The back key closes the open map as its close button does.</summary>
    public bool CloseByBackKey()
    {
        if (!isVisible)
        {
            return false;
        }
        Ports.Get<IUiSounds>().Play(UiClip.Close);
        Hide(true);
        return true;
    }

    protected override void OnSceneLoaded(Scene scene) => Invoke(SceneLoaded, 0.1f);

    public void SceneLoaded()
    {
        // The flag is checked before the block below can set it. So a load that finds the flag
        // unset and the preference at 1 only sets it, and the call is made from the next load on.
        if (isContinued && !Ports.Get<IBoosterTutorialState>().IsTutorialRunning && !Ports.Get<ICandyTutorialState>().IsTutorialRunning)
        {
            FoodCourtManager.instance?.CallPutCompletedTasks(Prefs.GetInt(FoodCourtManager.LevelNumberPreferenceLoading, 0));
        }
        if (Prefs.GetInt(FoodCourtManager.MainMenutut) == 1)
        {
            isContinued = true;
        }
    }

    public override void Show(bool animated)
    {
        if (scrollRect is not null)
        {
            // Position 1 is the scroll offset of the first levels. AnimateScroll measures its
            // duration from there, so the map has to start there.
            scrollRect.VerticalNormalizedPosition = 1f;
        }
        if (Prefs.HasKey(FoodCourtManager.LevelNumberPreferenceLoading))
        {
            // The saved slot counts from 1: slot 2 reads index 1 of the pictures and titles. A
            // saved 0 gives -1, which both range checks below reject, leaving the old picture and
            // title.
            int i = Prefs.GetInt(FoodCourtManager.LevelNumberPreferenceLoading) - 1;
            if (i >= 0 && i < imageList.Count)
            {
                if (leftImage is not null) leftImage.Sprite = imageList[i];
                if (rightImage is not null) rightImage.Sprite = imageList[i];
            }
            if (title is not null && i >= 0 && i < slotTitles.Length)
            {
                title.Value = slotTitles[i];
            }
        }
        dim?.SceneObject.SetActive(true);
        Ports.Get<IAds>().HideBoxBanner();
        base.Show(animated);
    }

    public override void Show(object? param, bool animated) => base.Show(param, animated);

    public override void Hide(bool animated)
    {
        Ports.Get<IAds>().HideBoxBanner();
        // Only this popup's own motion stops; the other popups keep their animations.
        Tweens.Kill(this);
        // The scroll tween has the scroll rect as its target, so the line above does not reach it.
        // Left running, its completion would turn the map's input back on after the popup was
        // hidden. Without a scroll rect this falls back to the popup, since a target is needed.
        Tweens.Kill(scrollRect ?? (object)this);
        Ports.Get<IOverlay>().SetHudActive(true);
        scrollView?.SetActive(false);
        LevelOpenClicked = false;
        if (levelCompleteUI is not null) SetCanvasGroup(levelCompleteUI, false);
        if (targetInfoUI is not null) SetCanvasGroup(targetInfoUI, false);
        if (scrollCanvasGroup is not null)
        {
            // Input stays off until the scroll of the next opening completes in AnimateScroll.
            scrollCanvasGroup.Interactable = false;
            scrollCanvasGroup.BlocksRaycasts = false;
        }
        foreach (var node in selectionLevelList)
        {
            // Node.Setup mostly switches images on, so the nodes must be back in their blank state
            // before the next opening.
            node.Reset();
        }
        dim?.SceneObject.SetActive(false);
        base.Hide(animated);
    }

    public override void PopUpAppeared()
    {
        scrollView?.SetActive(true);
        SetupUI();
    }

    public void SetupUI()
    {
        // The order matters: this fills selectionLevelList, the loop then sets each node's lock
        // and stars, and the last call reads both to choose a level.
        GenerateScrollView();
        foreach (var node in selectionLevelList)
        {
            node.Setup(isTestingMode);
        }
        IntialActiveMapInfo();
    }

    private string ArenaNum => Ports.Get<IOverlay>().ArenaNum;

    public void GenerateScrollView()
    {
        // Limited by the arena's levels and by the nodes that exist, so neither list is read past
        // its end.
        int count = Math.Min(MetaData.LevelCount(ArenaNum), AllSelectionLevelList.Count);
        // Division rounded up: 10 levels give (10 + 2) / 3 = 4 rows.
        int rows = (count + LevelsPerRow - 1) / LevelsPerRow;
        if (content is not null)
        {
            // Each row above or below 14 changes the base height by RowHeight: 16 rows add 300, 12
            // rows take 300 away. The result is kept from going below zero.
            content.SizeDelta = new Vector2(content.SizeDelta.X, Math.Max(0, (rows - 14) * RowHeight + defContentHeight));
        }
        selectionLevelList.Clear();
        for (int b = 0; b < AllSelectionLevelList.Count; b++)
        {
            var node = AllSelectionLevelList[b];
            node.SceneObject.SetActive(b < count);
            if (b < count)
            {
                selectionLevelList.Add(node);
            }
        }
        // Scroll positions run from 1 downwards, one step per row. With 42 levels there are 14
        // rows and a step of 1/11, so levels 1 to 3 get 1 and levels 4 to 6 about 0.91. The last
        // nine nodes are not written here and keep the offset they hold.
        float x = 1f;
        for (int j = 0; j <= count - 10; j++)
        {
            if (j > 0 && j % 3 == 0 && rows > 3)
            {
                x -= 1f / (rows - 3);
            }
            AllSelectionLevelList[j].scrollOffset = x;
        }
    }

    public void IntialActiveMapInfo()
    {
        int n = selectionLevelList.Count;
        if (n == 0)
        {
            // An arena without levels: nothing to select.
            if (targetInfoUI is not null) SetCanvasGroup(targetInfoUI, false);
            if (levelCompleteUI is not null) SetCanvasGroup(levelCompleteUI, false);
            return;
        }
        int i = 0;
        if (n >= 2)
        {
            // Walks on while the next node is open. With levels 1 to 5 open out of 40, i ends at 4
            // and level 5 is selected.
            while (i < n - 2 && !selectionLevelList[i + 1].isLocked)
            {
                i++;
            }
        }
        AnimateScroll(selectionLevelList[i].scrollOffset);
        // PlayLevel moves the marker too, but returns before that when no life is left. This call
        // places it in that case as well.
        MoveMarker(i);
        PlayLevel(i + 1);
    }

    public void AnimateScroll(float val)
    {
        if (scrollRect is null)
        {
            return;
        }
        var scroll = scrollRect;
        float from = scroll.VerticalNormalizedPosition;
        // The distance is taken from the top, not from the current position: an offset of 0.4 at
        // speed 1.2 takes 0.6 / 1.2 = 0.5 seconds, after the half-second delay.
        float duration = scrollSpeed > 0 ? Math.Abs(1f - val) / scrollSpeed : 0f;
        Tweens.Value(from, val, duration, v => scroll.VerticalNormalizedPosition = v)
            .SetDelay(0.5f).SetUpdate(true).SetTarget(scroll).OnComplete(() =>
            {
                // The map accepts presses from here on, so the player cannot drag it against the
                // running scroll.
                if (scrollCanvasGroup is not null)
                {
                    scrollCanvasGroup.BlocksRaycasts = true;
                    scrollCanvasGroup.Interactable = true;
                }
            });
    }

    /// <summary>
    /// Selects a level and fills the info panels; the load itself is started by PlayButton. The
    /// number counts from 1, and an unknown level leaves the current selection untouched.
    /// </summary>
    public void PlayLevel(int levelNumber)
    {
        bool hasOverlay = Ports.Has<IOverlay>();
        var overlay = Ports.Get<IOverlay>();
        var level = MetaData.LevelOf(ArenaNum, levelNumber);
        if (level is null)
        {
            Log.Warning("There is no level " + levelNumber + " in arena " + ArenaNum + ".");
            return;
        }
        if (targetIcon is not null && (int)level.targetType >= 0 && (int)level.targetType < TargetIcons.Length)
        {
            targetIcon.Sprite = TargetIcons[(int)level.targetType];
        }
        if (ConstraintIcon is not null)
        {
            // Constraint 0 hides the icon, 1 shows the first entry, 2 the second. A type beyond
            // the array hides it as well.
            int c = (int)level.constraintType;
            bool show = c != 0 && c - 1 < ConstraintIcons.Length;
            ConstraintIcon.SceneObject.SetActive(show);
            if (show)
            {
                ConstraintIcon.Sprite = ConstraintIcons[c - 1];
            }
        }
        // With no life left the lives popup opens and the method ends before the level is
        // recorded, so the earlier selection stays.
        if (LiveManagementPopupUI.instance is { } lives && lives.LivesManager is { } manager && manager.Lives == 0 && !manager.HasInfiniteLives)
        {
            lives.Show();
            return;
        }
        MoveMarker(levelNumber - 1);
        if (hasOverlay)
        {
            Prefs.SetString(LoadingPopup.levelNamePreferenceLoading, "LoadingScreen0" + overlay.ArenaNum);
        }
        if (LevelOpenClicked)
        {
            return;
        }
        Ports.Get<IUiSounds>().Play(UiClip.LevelSelectionMenu);
        LevelSelectScript.LevelNumber = levelNumber.ToString(CultureInfo.InvariantCulture);
        overlay.LevelHitNumber = levelNumber;
        currentLevelNumber = levelNumber;
        if (target is not null)
        {
            target.Value = level.targetValue.ToString(CultureInfo.InvariantCulture);
        }
        if (totalCustomer is not null)
        {
            totalCustomer.Value = level.limitValue.ToString(CultureInfo.InvariantCulture);
        }
        int index = levelNumber - 1;
        // Relies on starNum from the node's Setup. One star is enough to count as cleared and show
        // the complete panel instead of the target panel.
        bool cleared = index < selectionLevelList.Count && selectionLevelList[index].starNum >= 1;
        if (!cleared || isTestingMode)
        {
            if (targetInfoUI is not null) SetCanvasGroup(targetInfoUI, true);
            if (levelCompleteUI is not null) SetCanvasGroup(levelCompleteUI, false);
        }
        else
        {
            if (levelCompleteUI is not null) SetCanvasGroup(levelCompleteUI, true);
            if (targetInfoUI is not null) SetCanvasGroup(targetInfoUI, false);
        }
    }

    /// <summary>What Play says in an arena whose kitchen has no levels yet.</summary>
    public const string NoLevelsMessage = "This restaurant opens in a coming update. Keep cooking!";

    /// <summary>Starts the selected level: with no life left the lives popup opens instead.</summary>
    public void PlayButton()
    {
        var lives = LiveManagementPopupUI.instance;
        // Infinite periods have to be asked for separately because CanPlay looks at the life count
        // alone. Without a lives manager the check is passed.
        if (lives?.LivesManager is { } manager && !manager.CanPlay && !manager.HasInfiniteLives)
        {
            lives.Show();
            return;
        }
        string scene = SceneNames.Kitchen(ArenaNum);
        if (MetaData.LevelCount(ArenaNum) == 0)
        {
            // A kitchen that ships no levels yet: say so rather than a Play that does nothing.
            Ports.Get<IPopups>().Show(PopupType.Common, new object?[] { "Coming Soon", NoLevelsMessage });
            return;
        }
        // A scene change that cannot begin ends the press here, so no second sequence runs and no
        // second life is spent.
        if (!SceneChangeGate.TryBegin(Engine, scene))
        {
            return;
        }
        // On the overlay, so the wait and the load outlive the hub.
        if (!Ports.Get<IOverlay>().RunRoutine(PlaySequence(Engine, scene)))
        {
            StartRoutine(PlaySequence(Engine, scene));
        }
        // Reached when a play was really started: ends the hub's tutorial step and stores that, so
        // SceneLoaded can set isContinued again in a later run.
        if (FoodCourtManager.instance?.tut_3 is { ActiveSelf: true } tut)
        {
            isContinued = true;
            Prefs.SetInt(FoodCourtManager.MainMenutut, 1);
            tut.SetActive(false);
        }
    }

    /// <summary>
    /// Static and given the engine, so it uses nothing of this popup, which may be gone while the
    /// sequence still waits.
    /// </summary>
    private static IEnumerator PlaySequence(Engine engine, string scene)
    {
        var loading = engine.Ports.Get<ILoadingScreen>();
        loading.Show();
        yield return WaitForSeconds.Of(2f);
        // The life is spent after the wait, not at the press; PlayButton has already checked that
        // one is there.
        LiveManagementPopupUI.instance?.OnButtonConsumePressed();
        var load = engine.Scenes.LoadSceneAsync(scene);
        if (load is null)
        {
            // No load started, so the gate has to be released here, or later scene changes would
            // stay blocked behind the loading screen.
            SceneChangeGate.End(engine);
            loading.Hide();
            yield break;
        }
        loading.FollowLoad(load);
    }

    public void UpgradeButton()
    {
        Hide(false);
        Ports.Get<IOverlay>().loadScreenWithTeska(SceneNames.Upgrades(ArenaNum));
    }

    public void SetCanvasGroup(CanvasGroup group, bool status)
    {
        group.Interactable = status;
        group.BlocksRaycasts = status;
        group.Alpha = status ? 1f : 0f;
        // Runs for whichever group was passed, yet follows the target panel's alpha. From 2000
        // gold up, the extra object is shown exactly while that panel is; with less gold it is
        // left as it is.
        if (GlobalDataHandler.instance is { IsGameStateLoaded: true } state && state.getCurrentGold() >= 2000 && TargetInfoUITopi is not null
            && targetInfoUI is not null)
        {
            TargetInfoUITopi.SetActive(targetInfoUI.Alpha == 1f);
        }
    }

    private void MoveMarker(int index)
    {
        if (currentlevel is null || index < 0 || index >= selectionLevelList.Count)
        {
            return;
        }
        var marker = currentlevel.SceneObject.EnsureRectTransform();
        var node = selectionLevelList[index].SceneObject.EnsureRectTransform();
        // As a child of the node the marker scrolls along with it. The position is set again below
        // because it is relative to the new parent.
        marker.SceneObject.Transform.SetParent(node.SceneObject.Transform, false);
        // On the node's rim, pointing down at it: clear of the stars of the row above.
        marker.AnchoredPosition = new Vector2(0f, -8f);
        currentlevel.SceneObject.SetActive(true);
    }
}
