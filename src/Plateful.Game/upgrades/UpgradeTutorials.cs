using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>Holds the number of the level after which the kitchen-upgrade tutorial leads the player to the upgrades.</summary>
public class TutorialHandler : Behaviour
{
    public static TutorialHandler? Ins { get => Singleton<TutorialHandler>.Instance; set => Singleton<TutorialHandler>.Instance = value; }

    public int UpgradeTutLevelId = 3;

    protected override void Awake()
    {
        if (Ins is not null && Ins != this && Ins.IsAttached && !Ins.SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }
        Ins = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        Singleton<TutorialHandler>.Release(this);
    }

    /// <summary>The tutorial's level (3 while there is no handler).</summary>
    public static int Level => Ins?.UpgradeTutLevelId ?? 3;

    internal static bool Done(Preferences prefs) => prefs.GetInt(GUIHandlerScript.KitchenTutorialKey) != 0;
}

/// <summary>On the level-completed popup: after the tutorial's level, a pointer and a button that lead to the upgrade scene.</summary>
public class UpgradeTutorialGameplay : Behaviour, IUpgradeTutorial
{
    public static UpgradeTutorialGameplay? Ins { get => Singleton<UpgradeTutorialGameplay>.Instance; set => Singleton<UpgradeTutorialGameplay>.Instance = value; }

    public SceneObject? tutObj;

    /// <summary>Adds the tutorial's pointer and button over the popup's upgrade button.</summary>
    public static UpgradeTutorialGameplay Build(SceneObject popup, Vector2 upgradeButtonPosition)
    {
        var tutorial = popup.AddComponent<UpgradeTutorialGameplay>();
        var obj = UiFactory.Rect(popup, "UpgradeTutorial", ShellUi.Center, upgradeButtonPosition, new Vector2(200f, 80f)).SceneObject;
        var button = UiFactory.Button(obj, "Button", null, ShellUi.Center, Vector2.Zero, new Vector2(200f, 80f), onClick: tutorial.UpgradeButton);
        button.SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.15f);
        var pointer = ShellUi.Picture(obj, "Pointer", "upg_pointer", ShellUi.Center, new Vector2(0f, -100f), new Vector2(70f, 86f)).SceneObject;
        _ = pointer;
        // Under the panel beside the pointer: clear of the coin offers above the buttons and of the pointer.
        ShellUi.Headline(obj, "Hint", "Upgrade your kitchen!", ShellUi.Center, new Vector2(-215f, -118f), new Vector2(340f, 40f), 28f);
        obj.SetActive(false);
        tutorial.tutObj = obj;
        return tutorial;
    }

    protected override void Awake()
    {
        Ins = this;
        Ports.Set<IUpgradeTutorial>(this);
    }

    protected override void OnDestroy()
    {
        Ports.Remove<IUpgradeTutorial>(this);
        if (Ins == this)
        {
            Ins = null;
        }
    }

    protected override void Start() => tutObj?.SetActive(false);

    public void SetTutObj(bool flag) => tutObj?.SetActive(flag);

    public void LevelCleared(int level)
    {
        if (level == TutorialHandler.Level && !TutorialHandler.Done(Prefs))
        {
            SetTutObj(true);
        }
    }

    /// <summary>The pointer's button: closes the popup and goes to the upgrade scene.</summary>
    public void UpgradeButton()
    {
        tutObj?.SetActive(false);
        var popup = LevelCompletedPopup.Instance;
        popup?.Hide(false);
        popup?.UpgradeClicked();
    }
}

/// <summary>On the hub: pointers over the first arena's button and then over the level select's upgrade button.</summary>
public class UpgradeTutorialHub : Behaviour
{
    public static UpgradeTutorialHub? Ins { get => Singleton<UpgradeTutorialHub>.Instance; set => Singleton<UpgradeTutorialHub>.Instance = value; }

    /// <summary>Per arena a new player can start in (by number), its step list: a pointer at its slot, then at the upgrade button.</summary>
    public Dictionary<int, List<SceneObject?>> stepLists = new();

    /// <summary>The step lists of a first arena of 1 (fast food), 2 (seafood) and 3 (bakery).</summary>
    public List<SceneObject?> tutObjs => StepsOf(1);
    public List<SceneObject?> fishTutObjs => StepsOf(2);
    public List<SceneObject?> biryaniTutObjs => StepsOf(3);

    private List<SceneObject?> StepsOf(int arena) => stepLists.TryGetValue(arena, out var list) ? list : [];

    /// <summary>One step list per arena a new player can start in, at that arena's hub slot.</summary>
    public static UpgradeTutorialHub Build(Scene scene, int sortingOrder, Func<int, Vector2> slotCenter, Vector2 upgradeButton)
    {
        var canvas = UiFactory.Canvas(scene, "UpgradeTutorialHub", sortingOrder).SceneObject;
        var hub = canvas.AddComponent<UpgradeTutorialHub>();
        List<SceneObject?> Steps(int slot)
        {
            var arena = UiFactory.Rect(canvas, "ArenaStep" + slot, ShellUi.Center, slotCenter(slot), new Vector2(196f, 270f)).SceneObject;
            UiFactory.Button(arena, "Button", null, ShellUi.Center, Vector2.Zero, new Vector2(196f, 270f), onClick: hub.ArenaButton)
                .SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.12f);
            ShellUi.Picture(arena, "Pointer", "upg_pointer", ShellUi.Center, new Vector2(0f, -170f), new Vector2(70f, 86f));
            var upgrade = UiFactory.Rect(canvas, "UpgradeStep" + slot, ShellUi.Center, upgradeButton, new Vector2(200f, 80f)).SceneObject;
            UiFactory.Button(upgrade, "Button", null, ShellUi.Center, Vector2.Zero, new Vector2(200f, 80f), onClick: hub.UpgradeButton)
                .SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.12f);
            var down = ShellUi.Picture(upgrade, "Pointer", "upg_pointer", ShellUi.Center, new Vector2(0f, 96f), new Vector2(70f, 86f)).SceneObject;
            down.Transform.LocalRotation = 180f;
            arena.SetActive(false);
            upgrade.SetActive(false);
            return [arena, upgrade];
        }
        foreach (var arena in scene.Engine.Ports.Get<ArenaCatalog>().All.Where(a => a.FirstArenaTutorialKey is not null))
        {
            hub.stepLists[arena.Number] = Steps(arena.Hub.Slot);
        }
        return hub;
    }

    private int FirstArena => DataHandler.Instance?.FirstArenaId ?? 1;

    private List<SceneObject?>? StepList => stepLists.GetValueOrDefault(FirstArena);

    protected override void Awake() => Ins = this;

    protected override void OnDestroy()
    {
        Singleton<UpgradeTutorialHub>.Release(this);
    }

    protected override void Start()
    {
        ShowStep(-1);
        if (BoosterManager.Ins is { } boosters && boosters.currentLevel == TutorialHandler.Level + 1 && Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey) == 0)
        {
            ShowStep(0);
        }
    }

    /// <summary>Shows step <paramref name="k"/> of the first arena's list and hides the others (-1 hides all).</summary>
    public void ShowStep(int k)
    {
        foreach (var list in stepLists.Values)
        {
            for (int i = 0; i < list.Count; i++)
            {
                list[i]?.SetActive(ReferenceEquals(list, StepList) && i == k);
            }
        }
    }

    public void StartTutorial() => ShowStep(0);

    /// <summary>The step-0 pointer's button: the next pointer, and the first arena opened on the hub.</summary>
    public void ArenaButton()
    {
        ShowStep(1);
        if (stepLists.ContainsKey(FirstArena) && Ports.Arena(FirstArena) is { } arena)
        {
            FoodCourtManager.instance?.CallPutCompletedTasks(arena.Hub.Slot);
        }
    }

    /// <summary>The step-1 pointer's button: into the arena's upgrade scene through the level select.</summary>
    public void UpgradeButton()
    {
        ShowStep(-1);
        LevelSelectPopup.instance?.UpgradeButton();
    }
}
