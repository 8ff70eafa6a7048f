using System.Collections;
using System.Globalization;
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>
/// The arena scene's customer director: the pool of customer figures, the seats, the arrivals with the countdown of
/// a time-limited level, the tutorial customers, the end of the level and the continue. The flags
/// <see cref="IsGameOver"/> and <see cref="IsGamePaused"/> hold the cooking stations and the constraint checks.
/// </summary>
public partial class CustomerHandlerScript : Behaviour
{
    /// <summary>The popup type numbers of the continue offer and the level result.</summary>
    public const int LevelContinuePopup = 14;
    public const int LevelCompletedPopup = 15;

    private static CustomerHandlerScript? ins { get => Singleton<CustomerHandlerScript>.Instance; set => Singleton<CustomerHandlerScript>.Instance = value; }

    public Routine? enumerator;
    public bool levelFailedAds;
    public int LayerNumber;
    public int CustomerIn;
    public int CustomerSurved;
    public int CustomerOut;
    public bool IsCustomerMissed;
    public bool IsGameOver;
    public bool IsGamePaused;
    public Transform? customerStartPosition;
    public Transform? customerEndPosition;
    public Template? CheckPref;
    public SceneObject? GameplayBlocker;
    public Transform[] customerPositions = Array.Empty<Transform>();
    public List<int> availablePositions = new();
    public List<CustomerScript> customerPool = new();
    public List<CustomerScript> mainCustomerPool = new();
    public Template?[] FoodLevel1 = Array.Empty<Template?>();
    public Template?[] FoodLevel2 = Array.Empty<Template?>();
    public Template?[] FoodLevel3 = Array.Empty<Template?>();
    public Template?[] FoodLevel4 = Array.Empty<Template?>();
    public Template?[] FoodLevel5 = Array.Empty<Template?>();

    /// <summary>The level has ended and no continue has been bought since; a second end does nothing.</summary>
    public bool LevelEnded { get; private set; }

    /// <summary>A failed constraint is being shown; the level will end from it, with no continue.</summary>
    public bool ConstraintFailurePending { get; internal set; }

    /// <summary>Seconds a seat was free since the last arrival.</summary>
    public float ArrivalTimer { get; private set; }

    /// <summary>Ends the level as a failed constraint does (the failure display's completion).</summary>
    public Action GameOverFromConstraint { get; }

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds TwoSeconds = new(2f);

    public CustomerHandlerScript() => GameOverFromConstraint = () => GameOver(0.5f, true);

    /// <summary>The handler of the loaded scene, found by a scene search when none is held.</summary>
    public static CustomerHandlerScript? _instance
    {
        get
        {
            if (ins is null || !Live.Contains(ins))
            {
                ins = null;
                foreach (var h in Live)
                {
                    ins = h;
                    break;
                }
            }
            return ins;
        }
    }

    private static List<CustomerHandlerScript> Live => liveSlot.Value;
    private static readonly EngineLocal<List<CustomerHandlerScript>> liveSlot = new(() => new List<CustomerHandlerScript>());

    protected override void Awake()
    {
        Live.Add(this);
        ins = this;
    }

    protected override void OnDestroy()
    {
        Live.Remove(this);
        if (ins == this)
        {
            ins = null;
        }
    }

    protected override void Start()
    {
        LayerNumber = 0;
        CustomerSurved = 0;
        CustomerOut = 0;
        enumerator = null;
        StartRoutine(Opening());
    }

    private IEnumerator Opening()
    {
        yield return OneSecond;
        if (LevelHandler.Ins is { HasLevelRules: false })
        {
            yield break;
        }
        if (IsTutorialLevel())
        {
            StartRoutine(BringTutCustomers(1));
        }
        else
        {
            BringCustomers(5f);
        }
    }

    private bool IsTutorialLevel()
    {
        return Ports.CurrentArena()?.DueTutorial(Ports.Get<ICurrentLevel>().Level, Prefs) is { OpensLevel: true }
            || Ports.Get<ICandyTutorialState>().IsTutorialRunning
            || Ports.Get<IKitchenTutorials>().IsArenaTutorialDue();
    }

    /// <summary>Starts the regular arrivals: the first customer after the wait, then one per interval of free-seat time.</summary>
    public void BringCustomers(float _waitTime)
    {
        // One arrival routine at a time: two would count the limit down twice and bring customers twice as often.
        if (enumerator is { IsRunning: true })
        {
            enumerator.Stop();
        }
        enumerator = StartRoutine(Arrivals(_waitTime));
    }

    private IEnumerator Arrivals(float waitTime)
    {
        yield return WaitForSeconds.Of(waitTime);
        StartCustomerMovement();
        ArrivalTimer = 0f;
        var level = LevelHandler.Ins;
        if (level is null)
        {
            yield break;
        }
        if (level.LimitType == LimitType.Customers)
        {
            while (level.CustomerCount >= 1)
            {
                ArrivalStep(level);
                yield return null;
            }
        }
        else if (level.LimitType == LimitType.Time)
        {
            while (level.TimeCount > 0f)
            {
                level.TimeCount -= Time.DeltaTime;
                level.UpdateLimit(LimitType.Time, level.TimeCount);
                if (level.TimeCount - 5f > 0f)
                {
                    ArrivalStep(level);
                }
                yield return null;
            }
            Log.Error("GameOver --> TimeCount <= 0");
            GameOver(3.5f, false);
        }
    }

    private void ArrivalStep(LevelHandler level)
    {
        if (availablePositions.Count > 0)
        {
            ArrivalTimer += Time.DeltaTime;
        }
        if (ArrivalTimer > level.CustomerWaitingTime)
        {
            ArrivalTimer = 0f;
            StartCustomerMovement();
        }
    }

    /// <summary>Sends a random idle customer to a random free seat through a random door.</summary>
    public void StartCustomerMovement()
    {
        var c = Engine.Random.Range(0, customerPool.Count);
        var s = Engine.Random.Range(0, availablePositions.Count);
        if (customerPool.Count == 0 || availablePositions.Count == 0 || customerStartPosition is null || customerEndPosition is null
            || AllCustomersIn)
        {
            return;
        }
        CustomerIn += 1;
        if (LevelHandler.Ins is { } level)
        {
            level.UpdateLimit(LimitType.Customers, level.TotalCustomer - CustomerIn);
        }
        var customer = customerPool[c];
        var side = Engine.Random.Range(0, 2);
        customer.rightToLeft = side != 1;
        var door = side == 1 ? customerEndPosition : customerStartPosition;
        var seat = availablePositions[s];
        customer.BeginVisit();
        StartRoutine(customer.MoveToPosition(door.Position, customerPositions[seat].Position, true));
        customer.positionTaken = seat;
        customer.ResetAnimator();
        availablePositions.Remove(seat);
        customerPool.Remove(customer);
    }

    /// <summary>
    /// A customer-limited level has sent in all its customers: arrivals started again after that (a walk-through's
    /// end, a booster serving its customer) bring nobody past the level's count.
    /// </summary>
    private bool AllCustomersIn => LevelHandler.Ins is { LimitType: LimitType.Customers } level && CustomerIn >= level.TotalCustomer;

    /// <summary>Sends one tutorial customer to the free seat at position <paramref name="_num"/> of the free-seat list.</summary>
    public IEnumerator BringTutCustomers(int _num)
    {
        yield return TwoSeconds;
        var c = Engine.Random.Range(0, customerPool.Count);
        if (AllCustomersIn)
        {
            yield break;
        }
        if (customerPool.Count == 0 || _num >= availablePositions.Count || customerStartPosition is null)
        {
            Log.Error("BringTutCustomers: no idle customer or no free seat at position " + _num);
            yield break;
        }
        CustomerIn += 1;
        if (LevelHandler.Ins is { } level)
        {
            level.UpdateLimit(LimitType.Customers, level.TotalCustomer - CustomerIn);
        }
        var customer = customerPool[c];
        var seat = availablePositions[_num];
        customer.BeginVisit();
        StartRoutine(customer.MoveToPosition(customerStartPosition.Position, customerPositions[seat].Position, true));
        customer.positionTaken = seat;
        availablePositions.Remove(seat);
        customerPool.Remove(customer);
        StartRoutine(CallTutScreen(_num, customer));
    }

    private IEnumerator CallTutScreen(int _num, CustomerScript customer)
    {
        float wait;
        bool fromSeat = false;
        if (Ports.CurrentArena()?.DueTutorial(Ports.Get<ICurrentLevel>().Level, Prefs) is { PromptDelay: { } delay } due)
        {
            wait = delay;
            fromSeat = due.PromptFromSeat;
        }
        else if (Ports.Get<ICandyTutorialState>().IsTutorialRunning || Ports.Get<IKitchenTutorials>().IsArenaTutorialDue())
            wait = 3f;
        else
            yield break;
        if (fromSeat)
        {
            // The ingredient walk-throughs count their wait from the moment their customer sits.
            int visit = customer.Visit;
            while (!customer.CustomerOnTable)
            {
                if (customer.Visit != visit || customer.HasLeft)
                {
                    yield break;
                }
                yield return null;
            }
        }
        int prompted = customer.Visit;
        yield return WaitForSeconds.Of(wait);
        if (customer.Visit != prompted || customer.HasLeft)
        {
            // Served (a booster, a dish made ahead) and gone before its walk-through began: the walk-through took
            // its customer's leaving as its end, and has nobody to teach.
            yield break;
        }
        Ports.Get<IKitchenTutorials>().CallTutScreenStep(_num);
        yield return WaitForEndOfFrame.Instance;
    }

    // The like's tick marks, kept from like to like: a mark put away after its pop comes back as a fresh copy of
    // the template would be (its place under its parent, its scale and turn).
    private readonly Stack<SceneObject> _freeChecks = new();
    private Func<SceneObject, bool>? _keepCheck;
    private Vector3 _checkScale;
    private float _checkRotation;
    private bool _checkRecorded;

    /// <summary>A like's tick mark under <paramref name="parent"/>: a kept one or a new copy of <see cref="CheckPref"/>; null without one.</summary>
    internal SceneObject? TakeCheck(Transform? parent)
    {
        if (CheckPref is not { } template)
        {
            return null;
        }
        while (_freeChecks.TryPop(out var kept))
        {
            if (kept.IsDestroyed)
            {
                continue;
            }
            var t = kept.Transform;
            t.SetParent(parent, false);
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = _checkScale;
            t.LocalRotation = _checkRotation;
            kept.SetActive(true);
            return kept;
        }
        var made = Instantiate(template, parent);
        if (!_checkRecorded)
        {
            _checkScale = made.Transform.LocalScale;
            _checkRotation = made.Transform.LocalRotation;
            _checkRecorded = true;
        }
        if (made.GetComponent<CheckScript>() is { } pop)
        {
            pop.Keep = _keepCheck ??= PutCheckAway;
        }
        return made;
    }

    private bool PutCheckAway(SceneObject mark)
    {
        if (mark.IsDestroyed || SceneObject.IsDestroyed)
        {
            return false;
        }
        Engine.Tweens.Kill(mark.Transform);
        mark.SetActive(false);
        mark.Transform.SetParent(null, true);
        _freeChecks.Push(mark);
        return true;
    }

    /// <summary>Hides the like icon of every customer.</summary>
    public void HideLikeIcons()
    {
        foreach (var c in mainCustomerPool)
        {
            c.LikeIcon?.SceneObject.SetActive(false);
        }
    }

    // ------------------------------------------------------------------ choosing the customer for a dish

    // Asked on every serve: the dish is looked for in its kitchen's order list directly, with no closure over it.
    public SceneObject? GetMostAngryCustomer(LevelHandler.Orders01 _foodType) => ChooseWanting(1, (int)_foodType, true)?.SceneObject;

    public SceneObject? GetMostAngryCustomer(LevelHandler.Orders02 _foodType) => ChooseWanting(2, (int)_foodType, true)?.SceneObject;

    public SceneObject? GetMostAngryCustomer(LevelHandler.Orders03 _foodType) => ChooseWanting(3, (int)_foodType, true)?.SceneObject;

    public SceneObject? GetMostAngryCustomer(LevelHandler.Orders04 _foodType) => ChooseWanting(4, (int)_foodType, false)?.SceneObject;

    /// <summary>Among the seated customers, the one who has used the largest share of its patience (with more than 1 s left).</summary>
    public CustomerScript? GetCustomerWithMinWaitTime() => Choose(static c => true, true);

    /// <summary>The same choice among the seated customers that <paramref name="among"/> lets through.</summary>
    public CustomerScript? GetCustomerWithMinWaitTime(Func<CustomerScript, bool> among) => Choose(among, true);

    /// <summary>Every seated customer, in the order of the figure list.</summary>
    public List<CustomerScript> GetAllCustomersOnTable()
    {
        var list = new List<CustomerScript>();
        foreach (var c in mainCustomerPool)
        {
            if (c.CustomerOnTable)
            {
                list.Add(c);
            }
        }
        return list;
    }

    private CustomerScript? Choose(Func<CustomerScript, bool> wants, bool needsASecondLeft) => Choose(wants, 0, 0, needsASecondLeft);

    private CustomerScript? ChooseWanting(int arena, int order, bool needsASecondLeft) => Choose(null, arena, order, needsASecondLeft);

    private static bool Wants(CustomerScript c, int arena, int order) => arena switch
    {
        1 => c.myOrder01.Contains((LevelHandler.Orders01)order),
        2 => c.myOrder02.Contains((LevelHandler.Orders02)order),
        3 => c.myOrder03.Contains((LevelHandler.Orders03)order),
        4 => c.myOrder04.Contains((LevelHandler.Orders04)order),
        _ => c.myOrder05.Contains((LevelHandler.Orders05)order),
    };

    // Among the seated customers that want what is served (the filter, or the dish of the arena's order list).
    private CustomerScript? Choose(Func<CustomerScript, bool>? wants, int arena, int order, bool needsASecondLeft)
    {
        CustomerScript? chosen = null;
        var best = 0f;
        foreach (var c in mainCustomerPool)
        {
            if (!c.CustomerOnTable || !(wants is null ? Wants(c, arena, order) : wants(c)))
            {
                continue;
            }
            chosen ??= c;
            if (needsASecondLeft && !(c.customerWaitingTime - c.myWaitingTime > 1f))
            {
                continue;
            }
            var share = c.myWaitingTime / c.customerWaitingTime;
            if (share > best)
            {
                chosen = c;
                best = share;
            }
        }
        return chosen;
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
