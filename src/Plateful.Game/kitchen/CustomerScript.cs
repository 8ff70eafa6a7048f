using System.Collections;
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Kitchen;

/// <summary>
/// One customer figure: walks from a door to a seat and back, reads and shows its order, loses patience (its mood
/// bar goes green, yellow, red), takes served dishes and leaves happy or angry. Figures are reused within a level.
/// </summary>
public partial class CustomerScript : Behaviour
{
    public const int interval = 15;
    public const float WalkSpeed = 6f;

    public List<Orders01> myOrder01 = new();
    public List<Orders02> myOrder02 = new();
    public List<Orders03> myOrder03 = new();
    public List<Orders04> myOrder04 = new();
    public List<Orders05> myOrder05 = new();

    public bool CustomerOnTable;
    public bool orderPlaced;
    public bool mMale = true;
    public bool isNewCharacter;
    public bool isRefillingTime;
    public float customerWaitingTime = 36f;
    public float myWaitingTime;
    public float idleTimer = 3f;
    public int positionTaken;
    public int Xp;

    /// <summary>Expression trigger names: 0 content, 1 impatient, 2 leaving satisfied, 3 angry, 4 leaving dissatisfied, 5 reset, 6 cleared by the reset.</summary>
    public string[] expressionNames = { "Content", "Impatient", "Happy", "Angry", "Sad", "Reset", "Idle" };

    /// <summary>The face shown with each expression trigger (none: the face stays).</summary>
    public Sprite?[] expressionFaces = new Sprite?[7];

    public SceneObject?[] placeForOders = new SceneObject?[5];
    public SceneObject? orderPanel;
    public SceneObject? plateOfEatableOrder;

    /// <summary>The mood bar; its material's fill is the remaining share of patience.</summary>
    public SpriteRenderer? MainFoodWaitingBar;
    public Sprite? GreenWaitingBarSprite;
    public Sprite? YellowWaitingBarSprite;
    public Sprite? RedWaitingBarSprite;

    /// <summary>World height of the mood bar, for placing the refill marker.</summary>
    public float barHeight = 1f;

    public Animator? animator;
    public SpriteRenderer? myFacialExpression;
    public SpriteRenderer? charctersAccessories;
    public SpriteRenderer? EyeLences;
    public SpriteRenderer? myEyes;
    public SpriteRenderer? myBackEyes;
    public Transform? LikeIcon;
    public Transform? BarFillPoint;
    public bool rightToLeft;
    public bool stopCustomerWatingTime;
    public bool moveToendpositionBool;
    public bool isFoodDelievered;
    public float sliderValue = 1f;
    public int placeAsPerOrderCount;
    public List<int> myOrderPos = new();
    public Vector3 likeIconStartPos;
    public AudioSource? audio;
    public Animator? EyeLencesAnimator;
    public Animator? myEyesAnimator;
    public WaitingBarColor waitingBarColor = WaitingBarColor.Green;
    public SortingGroup? currentSortOrderNumber;
    public SceneObject? plateObj;

    public enum WaitingBarColor { Green, Yellow, Red }

    /// <summary>Counts the figure's visits, so a step left over from an earlier visit cannot act on a later one.</summary>
    public int Visit { get; private set; }

    /// <summary>This visit's leave has been counted; a figure leaves once per visit.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>A new visit begins: the handler is sending the figure to a seat.</summary>
    public void BeginVisit()
    {
        Visit += 1;
        HasLeft = false;
        moveToendpositionBool = false;
    }

    private static CustomerHandlerScript? Handler => CustomerHandlerScript._instance;

    protected override void Awake()
    {
        myOrder01 = new List<Orders01>();
        myOrder02 = new List<Orders02>();
        myOrder03 = new List<Orders03>();
        myOrder04 = new List<Orders04>();
        myOrder05 = new List<Orders05>();
        mMale = true;
        idleTimer = 3f;
    }

    protected override void Start()
    {
        currentSortOrderNumber = GetComponent<SortingGroup>();
        stopCustomerWatingTime = false;
        if (!isNewCharacter)
        {
            EyeLencesAnimator = EyeLences?.GetComponent<Animator>();
            myEyesAnimator = myEyes?.GetComponent<Animator>();
        }
        placeAsPerOrderCount = 0;
        customerWaitingTime = 36f;
        if (LikeIcon is not null)
        {
            likeIconStartPos = LikeIcon.LocalPosition;
        }
        audio = GetComponent<AudioSource>();
        myOrderPos = new List<int>();
        PrepareRoutines();
    }

    protected override void Update()
    {
        if (isRefillingTime)
        {
            return;
        }
        if (orderPlaced && !stopCustomerWatingTime)
        {
            myWaitingTime += Time.DeltaTime;
        }
        if (Time.FrameCount % interval != 0 || !orderPlaced)
        {
            return;
        }
        Expressions();
        if (myWaitingTime >= customerWaitingTime - 1f)
        {
            orderPanel?.SetActive(false);
            var level = LevelHandler.Ins;
            var handler = Handler;
            if (level is not null && handler is not null && level.ConstraintType == ConstraintType.CustomerLoss
                && !level.IsTargetAchieved() && !handler.IsGameOver)
            {
                GameplayUI.Ins?.ShowConstraintFailed(Transform.Position, handler.GameOverFromConstraint);
            }
        }
        if (myWaitingTime >= customerWaitingTime)
        {
            orderPlaced = false;
            MoveToEndPosition();
        }
    }

    /// <summary>Refreshes the mood bar, the expression and the like marker.</summary>
    public void Expressions()
    {
        if (myWaitingTime > customerWaitingTime)
        {
            myWaitingTime = customerWaitingTime;
        }
        sliderValue = 1f - myWaitingTime / customerWaitingTime;
        var likes = LevelHandler.Ins is { TargetType: TargetType.Likes };
        var expressive = animator is not null && !isFoodDelievered;
        if (sliderValue < 0.25f)
        {
            SetBar(RedWaitingBarSprite, WaitingBarColor.Red);
            if (expressive) SetExpression(3);
        }
        else if (sliderValue < 0.5f)
        {
            SetBar(YellowWaitingBarSprite, WaitingBarColor.Yellow);
            if (likes && LikeIcon is not null && LikeIcon.SceneObject.ActiveSelf) LikeIcon.SceneObject.SetActive(false);
            if (expressive) SetExpression(1);
        }
        else if (sliderValue < 0.75f)
        {
            if (likes && LikeIcon is not null && !LikeIcon.SceneObject.ActiveSelf) LikeIcon.SceneObject.SetActive(true);
        }
        else
        {
            SetBar(GreenWaitingBarSprite, WaitingBarColor.Green);
            if (expressive && orderPlaced)
            {
                SetExpression(0);
                SetGroupOrder(5);
            }
        }
        SetBarFill(sliderValue);
        if (orderPanel is not null && !orderPanel.ActiveInHierarchy)
        {
            MoveToEndPosition();
        }
    }

    /// <summary>Clears the expression triggers before a new visit.</summary>
    public void ResetAnimator()
    {
        if (animator is null)
        {
            return;
        }
        for (var i = 0; i <= 6; i++)
        {
            animator.ResetTrigger(expressionNames[i]);
        }
        SetGroupOrder(0);
        SetExpression(5);
        isFoodDelievered = false;
    }

    /// <summary>The handler's missed-customer flag: set once a customer leaves with dishes still wanted before the target was reached.</summary>
    public bool IsCustomerMissed()
    {
        var handler = Handler;
        if (handler is { IsCustomerMissed: true })
        {
            return true;
        }
        var open = LevelHandler.Ins is { } level && !level.IsTargetAchieved();
        return open && (myOrder01.Count > 0 || myOrder02.Count > 0 || myOrder03.Count > 0 || myOrder04.Count > 0 || myOrder05.Count > 0);
    }

    // ------------------------------------------------------------------ walking

    /// <summary>Walks the figure from one point to another: to a seat (<paramref name="_toOrder"/>) or out through a door.</summary>
    public IEnumerator MoveToPosition(Vector3 _startPos, Vector3 _endPos, bool _toOrder) => NewWalk().Start(_startPos, _endPos, _toOrder);

    /// <summary>The walk's first step: the figure at its start, its seat given back and its order cleared when it leaves.</summary>
    private CustomerHandlerScript? BeginWalk(Vector3 _startPos, bool _toOrder)
    {
        SetCustomerAnimLayers();
        myWaitingTime = 0f;
        Xp = 0;
        Transform.Position = _startPos;
        var handler = Handler;
        if (!_toOrder)
        {
            CustomerOnTable = false;
            handler?.availablePositions.Add(positionTaken);
            myEyes?.SceneObject.SetActive(false);
            ClearOrderList();
            if (orderPanel is { ActiveSelf: true })
            {
                orderPanel.SetActive(false);
            }
            moveToendpositionBool = false;
        }
        else if (myFacialExpression is not null && !isNewCharacter)
        {
            EyeLencesAnimator?.SceneObject.SetActive(true);
            myEyesAnimator?.SceneObject.SetActive(true);
        }
        return handler;
    }

    /// <summary>The walk's last step, on arrival: seated with an order, or back at the door; the figures' layers settle.</summary>
    private void EndWalk(Vector3 _endPos, bool _toOrder, CustomerHandlerScript? handler)
    {
        var level = LevelHandler.Ins;
        if (_toOrder)
        {
            ArriveAtSeat(_endPos, level);
        }
        else
        {
            ArriveAtDoor(handler);
        }
        if (myEyes is not null)
        {
            if (myBackEyes is not null) myBackEyes.SortingOrder = 1;
            myEyes.SortingOrder = 6;
            if (EyeLences is not null) EyeLences.SortingOrder = 3;
        }
        if (myFacialExpression is not null)
        {
            myFacialExpression.SortingOrder = 5;
            if (charctersAccessories is not null) charctersAccessories.SortingOrder = 5;
        }
        // At least the level's count: a customer counted out twice, or one more from anywhere, must not keep the
        // level from ending.
        if (level is { LimitType: LimitType.Customers } && handler is not null && handler.CustomerOut >= level.TotalCustomer && !handler.IsGameOver)
        {
            Log.Error("GameOver --> CustomerOut == TotalCustomer");
            handler.GameOver(0.5f, false);
        }
    }

    private void ArriveAtSeat(Vector3 seat, LevelHandler? level)
    {
        CustomerOnTable = true;
        stopCustomerWatingTime = IsStopCustomerWaitingTime();
        if (Ports.Get<ICandyTutorialState>().IsTutorialRunning)
        {
            myWaitingTime = customerWaitingTime / 2f;
            sliderValue = 0.5f;
            SetExpression(0);
            SetGroupOrder(5);
        }
        if (!isNewCharacter)
        {
            if (EyeLencesAnimator is not null) EyeLencesAnimator.Enabled = true;
            if (myEyesAnimator is not null) myEyesAnimator.Enabled = true;
        }
        Transform.Position = seat;
        SetBar(GreenWaitingBarSprite, WaitingBarColor.Green);
        if (LikeIcon is not null)
        {
            LikeIcon.LocalPosition = likeIconStartPos;
            LikeIcon.SceneObject.SetActive(level is { TargetType: TargetType.Likes });
        }
        orderPanel?.SetActive(true);
        ShowBubblePicture();
        orderPlaced = true;
        plateOfEatableOrder?.SetActive(false);
        CustomerFoodDemand();
    }

    private void ArriveAtDoor(CustomerHandlerScript? handler)
    {
        if (!isNewCharacter)
        {
            if (EyeLencesAnimator is not null)
            {
                EyeLencesAnimator.Enabled = false;
                EyeLencesAnimator.SceneObject.SetActive(false);
            }
            if (myEyesAnimator is not null)
            {
                myEyesAnimator.Enabled = false;
                myEyesAnimator.SceneObject.SetActive(false);
            }
        }
        placeAsPerOrderCount = 0;
        myOrderPos.Clear();
        if (plateOfEatableOrder is not null)
        {
            var t = plateOfEatableOrder.Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i).SceneObject;
                if (child.ActiveSelf) child.SetActive(false);
            }
            // The icons of dishes never served go too (put away for the next visits): kept hidden in the row they would hold the icon positions
            // 5 to 7, so the next visit's icons would be neither placed nor taken off when served.
            for (var i = t.ChildCount - 1; i >= FirstIconChild; i--)
            {
                var icon = t.GetChild(i);
                if (!_iconPool.Put(icon.SceneObject))
                {
                    icon.SetParent(null, true);
                    Destroy(icon.SceneObject);
                }
            }
        }
        orderPanel?.SetActive(false);
        if (handler?.customerStartPosition is { } door)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(door.Position.X, p.Y, door.Position.Z);
        }
        if (handler is not null && !handler.customerPool.Contains(this))
        {
            handler.customerPool.Add(this);
        }
        CustomerOnTable = false;
    }

    /// <summary>Each new walk is drawn behind the walks before it; the fixed orders take over when it ends.</summary>
    private void SetCustomerAnimLayers()
    {
        var handler = Handler;
        var l = handler?.LayerNumber ?? 0;
        var k = l == 1 ? 9 : 3;
        if (myEyes is not null)
        {
            if (myBackEyes is not null) myBackEyes.SortingOrder = -k * l - 4;
            myEyes.SortingOrder = -k * l - 2;
            if (EyeLences is not null) EyeLences.SortingOrder = -k * l - 3;
        }
        if (myFacialExpression is not null)
        {
            myFacialExpression.SortingOrder = -k * l - 1;
            if (charctersAccessories is not null) charctersAccessories.SortingOrder = -k * l - 1;
        }
        if (handler is not null)
        {
            handler.LayerNumber += 1;
        }
    }

    /// <summary>The customer leaves; only the first call of a visit has an effect.</summary>
    public void MoveToEndPosition()
    {
        // The walk out clears moveToendpositionBool as it starts, so it alone cannot stop a second leave (a refill
        // ending or a served dish's delayed leave during the walk): that would count CustomerOut twice.
        if (moveToendpositionBool || HasLeft)
        {
            return;
        }
        moveToendpositionBool = true;
        HasLeft = true;
        var arena = Ports.CurrentArena();
        var counters = Ports.Get<IAchievementCounters>();
        arena?.CustomerLeaving(counters);
        GameplayUI.Ins?.UpdateXp(Xp);
        arena?.CustomerLeft(counters);
        Ports.Get<IKitchenTutorials>().OnCustomerLeaving();
        if (animator is not null)
        {
            SetExpression(sliderValue > 0.5f ? 2 : 4);
            isFoodDelievered = true;
            SetGroupOrder(0);
        }
        orderPlaced = false;
        var handler = Handler;
        if (handler is null)
        {
            return;
        }
        handler.CustomerOut += 1;
        var exit = rightToLeft ? handler.customerEndPosition : handler.customerStartPosition;
        handler.IsCustomerMissed = IsCustomerMissed();
        if (exit is not null)
        {
            StartRoutine(MoveToPosition(Transform.Position, exit.Position, false));
        }
        var clip = Engine.Random.Range(0, 3);
        var kind = waitingBarColor switch { WaitingBarColor.Green => 0, WaitingBarColor.Yellow => 1, _ => 2 };
        Ports.Get<IGameSounds>().PlayVoice(audio, kind, clip, mMale);
    }

    /// <summary>Whether a tutorial holds this customer's patience clock for the visit.</summary>
    private bool IsStopCustomerWaitingTime()
    {
        if (Ports.CurrentArena() is not { } arena)
        {
            return false;
        }
        if (arena.DueTutorial(Ports.Get<ICurrentLevel>().Level, Prefs) is not null)
        {
            return true;
        }
        return (arena.CandyHoldsPatience && Ports.Get<ICandyTutorialState>().IsTutorialRunning)
            || (arena.DueTutorialHoldsPatience && Ports.Get<IKitchenTutorials>().IsArenaTutorialDue());
    }

    // ------------------------------------------------------------------ looks

    private void SetExpression(int index)
    {
        if (animator is not null && index < expressionNames.Length)
        {
            animator.SetTrigger(expressionNames[index]);
        }
        if (myFacialExpression is not null && index < expressionFaces.Length && expressionFaces[index] is { } face)
        {
            myFacialExpression.Sprite = face;
        }
    }

    private void SetGroupOrder(int order)
    {
        if (currentSortOrderNumber is not null)
        {
            currentSortOrderNumber.SortingOrder = order;
        }
    }

    private void SetBar(Sprite? sprite, WaitingBarColor color)
    {
        waitingBarColor = color;
        if (MainFoodWaitingBar is not null && sprite is not null)
        {
            MainFoodWaitingBar.Sprite = sprite;
        }
    }

    /// <summary>The mood bar's fill, the remaining share of patience.</summary>
    public float BarFill => MainFoodWaitingBar is { HasMaterial: true } bar ? bar.Material.GetFloat(Material.FillProperty) : 1f;

    private void SetBarFill(float value)
    {
        if (MainFoodWaitingBar is not null)
        {
            MainFoodWaitingBar.Material.SetFloat(Material.FillProperty, Math.Clamp(value, 0f, 1f));
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        var len = d.Length();
        return len <= step || len == 0f ? to : from + d / len * step;
    }
}
