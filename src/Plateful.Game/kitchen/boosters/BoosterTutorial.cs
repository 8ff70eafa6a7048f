using System.Globalization;
using Plateful.Game.Arenas;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// The hub's walk-through of a newly unlocked pre-level booster: it opens the store on its booster rows, shows the
/// booster's row, closes the store, opens the first arena's level select, selects the booster there and starts the
/// level. Each press on the overlay performs the current step and moves on.
/// </summary>
public class BoosterTutorial : Behaviour, IBoosterTutorialState
{
    public static BoosterTutorial? Ins { get => Singleton<BoosterTutorial>.Instance; set => Singleton<BoosterTutorial>.Instance = value; }

    public int tutorialState;
    public Image? BoosterIcon;
    public Text? UnlockedTxt;
    public Text? TargetDescriptionTxt;

    /// <summary>One description per pre-level booster, at index booster type − 1.</summary>
    public List<string> TargetDescriptionStrList = new();

    public List<SceneObject?> tut2Objs = new();
    public List<SceneObject?> tut7Objs = new();
    public List<SceneObject?> tutStateObjects = new();
    public SceneObject? fastFoodObj;
    public SceneObject? seaFoodObj;
    public SceneObject? biryaniObj;
    public BoosterType boosterType;
    public bool IsTutorialRunning;

    bool IBoosterTutorialState.IsTutorialRunning => IsTutorialRunning;

    private readonly Action _press;

    public BoosterTutorial()
    {
        _press = ButtonClicked;
    }

    protected override void Awake()
    {
        Ins = this;
        Ports.Set<IBoosterTutorialState>(this);
    }

    protected override void OnDestroy()
    {
        Singleton<BoosterTutorial>.Release(this);
        Ports.Remove<IBoosterTutorialState>(this);
    }

    public void StartTutorial(BoosterType type)
    {
        tutorialState = 0;
        boosterType = type;
        IsTutorialRunning = true;
        var booster = BoosterManager.Ins?.GetBooster(type);
        if (BoosterIcon is not null) BoosterIcon.Sprite = booster?.HRIcon;
        if (UnlockedTxt is not null) UnlockedTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0} Unlocked", booster?.Name);
        if (TargetDescriptionTxt is not null) TargetDescriptionTxt.Value = TargetDescriptionStrList[(int)type - 1];
        ShowArenaArt(fastFoodObj, seaFoodObj, biryaniObj);
        SetTutObjects((int)type - 1);
        ShowTutStateObject(0);
    }

    /// <summary>Performs the current step, then moves to the next and shows its overlay.</summary>
    public void ButtonClicked()
    {
        switch (tutorialState)
        {
            case 0:
                Ports.Get<IPopups>().Show(PopupType.Store, new object?[] { 2 });
                break;
            case 1:
                Ports.Get<IStore>().FreeButtonClicked(boosterType);
                Invoke(_press, 3.5f);
                break;
            case 3:
                Ports.Get<IPopups>().Hide(PopupType.Store);
                break;
            case 4:
                OpenFirstArena(Ports);
                break;
            case 6:
                if (PreLevelButton(boosterType) is not { } button)
                {
                    Log.Error("The level select has no button of the " + boosterType + " booster.");
                    return;
                }
                button.ButtonClick();
                break;
            case 7:
                IsTutorialRunning = false;
                BoosterManager.Ins?.SetBoosterTutorial(boosterType, 1);
                Ports.Get<IHubFlow>().PlayButton();
                break;
        }
        tutorialState++;
        ShowTutStateObject(tutorialState);
    }

    public void ShowTutStateObject(int index) => ShowOnly(tutStateObjects, index);

    public void SetTutObjects(int index)
    {
        ShowOnly(tut2Objs, index);
        ShowOnly(tut7Objs, index);
    }

    internal static void ShowOnly(List<SceneObject?> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i]?.SetActive(i == index);
        }
    }

    /// <summary>Shows the artwork of the first arena (fast food, seafood or bakery) and hides the others.</summary>
    internal static void ShowArenaArt(SceneObject? fastFood, SceneObject? seaFood, SceneObject? biryani)
    {
        fastFood?.SetActive(false);
        seaFood?.SetActive(false);
        biryani?.SetActive(false);
        var shown = (DataHandler.Instance?.FirstArenaId ?? 1) switch
        {
            1 => fastFood,
            2 => seaFood,
            3 => biryani,
            _ => null,
        };
        shown?.SetActive(true);
    }

    /// <summary>The hub slot of the first arena (its definition's); 0 for an arena a new player never starts in.</summary>
    public static int FirstArenaSlot(ArenaCatalog arenas, int firstArena) =>
        arenas.Get(firstArena) is { FirstArenaTutorialKey: not null } arena ? arena.Hub.Slot : 0;

    /// <summary>Opens the first arena's level select on the hub.</summary>
    internal static void OpenFirstArena(PortRegistry ports)
    {
        var slot = FirstArenaSlot(ports.Get<ArenaCatalog>(), DataHandler.Instance?.FirstArenaId ?? 1);
        if (slot != 0)
        {
            ports.Get<IHubFlow>().CallPutCompletedTasks(slot);
        }
    }

    private BoosterButtonInPopup? PreLevelButton(BoosterType type)
    {
        foreach (var obj in Ports.Get<IHubFlow>().BoosterButtonList)
        {
            if (obj.GetComponent<BoosterButtonInPopup>() is { } button && button.boosterType == type)
            {
                return button;
            }
        }
        return null;
    }
}
