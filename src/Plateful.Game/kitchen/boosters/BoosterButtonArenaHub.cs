using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>The hub's candy store button: the candies held against the storage, the time to the next collection and a lock.</summary>
public class BoosterButtonArenaHub : Behaviour
{
    public static BoosterButtonArenaHub? Ins { get => Singleton<BoosterButtonArenaHub>.Instance; set => Singleton<BoosterButtonArenaHub>.Instance = value; }

    public Text? countTxt;
    public Text? timerTxt;
    public Button? collectBtn;
    public SceneObject? lockObj;

    /// <summary>The developer's buttons that take time off the wait; shown only in a debug run.</summary>
    public SceneObject? debugButtons;

    private readonly Action<string> _time;
    private readonly Action _update;

    public BoosterButtonArenaHub()
    {
        _time = CandyCollectTimeHandler;
        _update = CandyUpdateHandler;
    }

    protected override void Awake() => Ins = this;

    protected override void OnDestroy()
    {
        Singleton<BoosterButtonArenaHub>.Release(this);
    }

    protected override void OnEnable()
    {
        BoosterManager.CandyCollectTime += _time;
        BoosterManager.CandyUpdate += _update;
        debugButtons?.SetActive(Engine.IsDebug);
    }

    protected override void OnDisable()
    {
        BoosterManager.CandyCollectTime -= _time;
        BoosterManager.CandyUpdate -= _update;
    }

    protected override void Start() => InitButton();

    public void InitButton()
    {
        if (BoosterManager.Ins is not { } manager || countTxt is null)
        {
            return;
        }
        countTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
            manager.GetBoosterCount(BoosterType.Candy), manager.GetCandyStorageLimit());
    }

    public void CandyCollectTimeHandler(string text)
    {
        if (timerTxt is not null)
        {
            timerTxt.Value = text;
        }
    }

    public void CandyUpdateHandler() => InitButton();

    /// <summary>A locked jar shows its padlock and when it opens; its candy count is hidden behind the lock.</summary>
    public void SetLock(bool locked)
    {
        lockObj?.SetActive(locked);
        countTxt?.SceneObject.SetActive(!locked);
    }

    /// <summary>Opens the candy store; a locked jar tells at which level it opens instead.</summary>
    public void CollectButtonClicked()
    {
        if (lockObj is { ActiveSelf: true })
        {
            Ports.Get<IPopups>().Show(PopupType.BoosterLocked, new object?[] { (int)BoosterType.Candy });
            return;
        }
        Ports.Get<IPopups>().Show(PopupType.CandyBooster, null);
    }

    /// <summary>Takes an hour off the candy wait; only in a debug run.</summary>
    public void AddHourForTesting() => TakeOff(3600.0);

    /// <summary>Takes 15 minutes off the candy wait; only in a debug run.</summary>
    public void Add15MinsForTesting() => TakeOff(900.0);

    private void TakeOff(double seconds)
    {
        if (!Engine.IsDebug)
        {
            Log.Warning("The candy wait can be shortened only in a debug run.");
            return;
        }
        if (BoosterManager.Ins is { } manager)
        {
            manager.CandyCollectRemainingTime -= seconds;
        }
    }
}
