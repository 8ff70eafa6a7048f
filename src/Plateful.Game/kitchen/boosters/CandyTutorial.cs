using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// The walk-through of the candy store: it opens the store, collects the first candies, closes the store, opens
/// the first arena's level select and starts the level. It lasts into that level, which brings one tutorial
/// customer who keeps its patience, and ends when the player uses an in-level booster there.
/// </summary>
public class CandyTutorial : Behaviour, ICandyTutorialState
{
    public static CandyTutorial? Ins { get => Singleton<CandyTutorial>.Instance; set => Singleton<CandyTutorial>.Instance = value; }

    public int tutorialState;
    public List<SceneObject?> tutStateObjects = new();
    public SceneObject? fastFoodObj;
    public SceneObject? seaFoodObj;
    public SceneObject? biryaniObj;
    public bool IsTutorialRunning;

    bool ICandyTutorialState.IsTutorialRunning => IsTutorialRunning;

    private bool _duplicate;

    protected override void Awake()
    {
        if (Ins is not null && Ins != this)
        {
            _duplicate = true;
            Destroy(SceneObject);
            return;
        }
        Ins = this;
        DontDestroyOnLoad(SceneObject);
        Ports.Set<ICandyTutorialState>(this);
    }

    protected override void OnDestroy()
    {
        if (_duplicate || Ins != this)
        {
            return;
        }
        Ins = null;
        Ports.Remove<ICandyTutorialState>(this);
    }

    public void StartTutorial()
    {
        tutorialState = 0;
        IsTutorialRunning = true;
        BoosterTutorial.ShowArenaArt(fastFoodObj, seaFoodObj, biryaniObj);
        ShowTutStateObject(0);
    }

    /// <summary>Performs the current step, then moves to the next and shows its overlay.</summary>
    public void ButtonClicked()
    {
        switch (tutorialState)
        {
            case 1:
                BoosterButtonArenaHub.Ins?.CollectButtonClicked();
                break;
            case 2:
                CandyBoosterPopup.Ins?.CollectButtonClicked();
                break;
            case 3:
                Ports.Get<IPopups>().Hide(PopupType.CandyBooster);
                break;
            case 4:
                BoosterTutorial.OpenFirstArena(Ports);
                break;
            case 5:
                Ports.Get<IHubFlow>().PlayButton();
                break;
        }
        tutorialState++;
        ShowTutStateObject(tutorialState);
    }

    public void ShowTutStateObject(int index) => BoosterTutorial.ShowOnly(tutStateObjects, index);

    /// <summary>
    /// An in-level booster was used: the walk-through is done, the regular arrivals begin 3 s later and every
    /// customer's patience runs again.
    /// </summary>
    public void FinishInLevel()
    {
        IsTutorialRunning = false;
        ShowTutStateObject(-1);
        Ports.Get<IKitchenTutorials>().HideCandyHints();
        BoosterManager.Ins?.SetBoosterTutorial(BoosterType.Candy, 1);
        if (CustomerHandlerScript._instance is { } handler)
        {
            handler.BringCustomers(3f);
            foreach (var customer in handler.mainCustomerPool)
            {
                customer.stopCustomerWatingTime = false;
            }
        }
    }
}

/// <summary>Shows the HUD's pointer at the candy button while the candy walk-through waits in the level.</summary>
public sealed class CandyTutorialHint : Behaviour
{
    public SceneObject? hint;

    protected override void LateUpdate()
    {
        var show = CandyTutorial.Ins is { IsTutorialRunning: true };
        if (hint is not null && hint.ActiveSelf != show)
        {
            hint.SetActive(show);
        }
    }
}
