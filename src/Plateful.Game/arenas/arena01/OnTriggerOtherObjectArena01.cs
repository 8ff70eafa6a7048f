using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using Orders01 = Plateful.Game.Kitchen.LevelHandler.Orders01;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// A fast-food serving item: a plate group (a bun plate for omelette dishes, a bread plate for chicken dishes),
/// the coconut-water glass or the corn. A press serves its dish to the customer the serving rule picks; a tap on a
/// plate whose dish nobody seated wants throws it into the bin.
/// </summary>
public class OnTriggerOtherObjectArena01 : Behaviour
{
    public enum mainFoodInGroup
    {
        none = 0,
        Omelette = 1,
        Chicken = 2,
    }

    public List<int> plateFoodItemsList = new();
    public Orders01 myType;
    public mainFoodInGroup myMainFood;
    public bool OmeletteBool;
    public bool ChickenBool;
    public bool Sauce;
    public bool Lettuce;
    public bool Thyme;
    public bool JuiceBool;
    public bool CornBool;
    public bool CanMove = true;
    public Vector3 startPos;
    public Vector3 startScale = Vector3.One;
    public bool tutCustomerMsg;
    public AudioSource? audSource;
    public SceneObject? otherObject;
    public CustomerScript? customerScript;
    public GlassScriptArena01? drinkScript;

    private PressHook? _pressHook;
    private TapGesture? _tap;
    private Action<TapGesture>? _tapped;

    private bool IsPlate => !JuiceBool && !CornBool;

    /// <summary>The fixed children that stay shown after the ingredient pictures: three on a bun plate, two on a bread plate.</summary>
    private int FixedChildren => OmeletteBool ? 3 : 2;

    protected override void Awake()
    {
        audSource = GetComponent<AudioSource>();
        startPos = Transform.Position;
        startScale = Transform.LocalScale;
        if (JuiceBool)
        {
            drinkScript = GetComponent<GlassScriptArena01>();
        }
    }

    protected override void OnEnable()
    {
        _tap ??= GetComponent<TapGesture>();
        _tapped ??= TappedHandler;
        (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);
        if (IsPlate && _tap is not null)
        {
            _tap.Tapped += _tapped;
        }
        Transform.Position = startPos;
        Transform.LocalScale = startScale;
        if (IsPlate)
        {
            var t = Transform;
            for (var i = 0; i < t.ChildCount - FixedChildren; i++)
            {
                t.GetChild(i).SceneObject.SetActive(false);
            }
            Sauce = false;
            Lettuce = false;
            Thyme = false;
            myType = Orders01.NONE;
            myMainFood = mainFoodInGroup.none;
            plateFoodItemsList.Clear();
        }
        GetComponent<PunchScaleAnimator>()?.DoPunch();
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
        if (IsPlate && _tap is not null && _tapped is not null)
        {
            _tap.Tapped -= _tapped;
        }
        otherObject = null;
        customerScript = null;
        CanMove = !JuiceBool;
        if (IsPlate && Transform.Parent?.SceneObject.GetComponent<Availability>() is { } slot)
        {
            slot.available = false;
        }
        GamePlayAssistance.pickDownShortLayers(Transform);
    }

    private void Pressedhandler(PressGesture sender) => ServeToCustomer();

    /// <summary>Serves the item to the customer who has used most of their patience and wants it.</summary>
    public void ServeToCustomer()
    {
        if (!CanMove)
        {
            return;
        }
        if (audSource is { IsPlaying: false })
        {
            audSource.Volume = 0.75f;
            audSource.Play();
        }
        TutorialHooks();
        var handler = CustomerHandlerScript._instance;
        var target = handler?.GetMostAngryCustomer(myType);
        if (target?.GetComponent<CustomerScript>() is not { } customer)
        {
            return;
        }
        otherObject = target;
        customerScript = customer;
        CanMove = false;
        var landing = customer.GetFoodTrans(myType);
        var to = landing?.Position ?? customer.Transform.Position;
        TriggerObjects();
        var price = FoodManagerAssistance.currentGoldSpent01(myType, Ports.Get<IPreLevelBoosters>().IsDoubleCoins);
        GamePlayAssistance.pickUpShortLayers(Transform);
        var manager = Arena01GameManager.instance;
        var source = Transform;
        if (JuiceBool)
        {
            var copy = manager?.JuiceServingObj is { } juice ? Instantiate(juice, Transform.Parent) : null;
            if (copy is null)
            {
                ServingFlight.Credit(price, source);
                drinkScript?.HideShadow();
                drinkScript?.RefreshGlass();
                return;
            }
            copy.Transform.Position = Transform.Position;
            ServingFlight.Fly(copy.Transform, to, 1.2f, null, () =>
            {
                drinkScript?.HideShadow();
                drinkScript?.RefreshGlass();
            }, () =>
            {
                ServingFlight.Credit(price, source);
                Destroy(copy);
            });
        }
        else if (CornBool)
        {
            ServingFlight.Fly(Transform, to, 0.65f, null, null, () =>
            {
                ServingFlight.Credit(price, source);
                SceneObject.SetActive(false);
            });
        }
        else
        {
            var template = ChickenBool ? manager?.TurkeyServingObj : manager?.HotDogServingObj;
            var copy = template is not null ? Instantiate(template, Transform.Parent) : null;
            if (copy is not null)
            {
                copy.Transform.Position = Transform.Position;
                copy.Transform.LocalScale = startScale;
                copy.GetComponent<TurkeyServingPlate>()?.SetFoodItems(plateFoodItemsList);
                copy.GetComponent<HotDogServingPlate>()?.SetFoodItems(plateFoodItemsList);
            }
            var slot = Transform.Parent?.SceneObject;
            void Started()
            {
                SceneObject.SetActive(false);
                manager?.SetFoodItemAvailability(slot, true);
            }
            if (copy is null)
            {
                Started();
                ServingFlight.Credit(price, source);
                return;
            }
            ServingFlight.Fly(copy.Transform, to, 0.7f, Ease.OutSine, Started, () =>
            {
                ServingFlight.Credit(price, source);
                Destroy(copy);
            });
        }
    }

    private void TutorialHooks()
    {
        if (tutCustomerMsg || Arena01GameManager.instance is not { } manager)
        {
            return;
        }
        if (manager.FirstTutorialRunning && (ChickenBool || JuiceBool))
        {
            tutCustomerMsg = true;
            manager.TutStart01();
        }
        else if (manager.ChickenTutorialRunning && ChickenBool)
        {
            tutCustomerMsg = true;
            manager.TutStart02();
        }
    }

    /// <summary>Takes the dish off the chosen customer's order board.</summary>
    public void TriggerObjects()
    {
        if (customerScript is { } c && c.myOrder01.Contains(myType))
        {
            c.RemoveOrder01FromBoard(myType, -1);
        }
    }

    private void TappedHandler(TapGesture sender)
    {
        // A plate on its way to a customer is not thrown away.
        if (!CanMove || myType == Orders01.NONE)
        {
            return;
        }
        if (CustomerHandlerScript._instance?.GetMostAngryCustomer(myType) is null)
        {
            ThrowToDustbin(false);
        }
    }

    /// <summary>Throws the item into the bin; a plate's slot takes a new plate 0.1 s later.</summary>
    public void ThrowToDustbin(bool isBurned)
    {
        DustBinArena01.Ins?.OpenAndCloseDustBin(1f, isBurned, Transform);
        SoundScript._instance?.playMe(SoundScript._instance.DropOnPlate);
        var slot = Transform.Parent?.SceneObject;
        SceneObject.SetActive(false);
        if (IsPlate)
        {
            Arena01GameManager.instance?.SetFoodItemAvailability(slot, true);
        }
    }

    /// <summary>Adds ingredient <paramref name="num"/> to a plate group and works out the dish it now makes.</summary>
    public void PutFoodItemsOnPlate(int num)
    {
        GetComponent<PunchScaleAnimator>()?.DoPunch();
        var manager = Arena01GameManager.instance;
        switch (num)
        {
            case 0 when OmeletteBool:
                ShowChild(0);
                myMainFood = mainFoodInGroup.Omelette;
                break;
            case 0 when ChickenBool:
                ShowChild(0);
                myMainFood = mainFoodInGroup.Chicken;
                if (manager is { FirstTutorialRunning: true })
                {
                    manager.TutStart01();
                }
                else if (manager is { ChickenTutorialRunning: true })
                {
                    manager.TutStart02();
                }
                break;
            case 1 when OmeletteBool:
                ShowChild(1);
                Sauce = true;
                break;
            case 1 when ChickenBool:
                ShowChild(1);
                Thyme = true;
                var level = GlobalDataHandler.instance?.setUpgradeStatus("1-FoodUpgrades-7", 0, false) ?? 0;
                if (level >= 2)
                {
                    ShowChild(2);
                }
                if (level >= 3)
                {
                    ShowChild(3);
                }
                break;
            case 2 when OmeletteBool:
                ShowChild(2);
                ShowChild(3);
                Lettuce = true;
                break;
        }
        if (!plateFoodItemsList.Contains(num))
        {
            plateFoodItemsList.Add(num);
        }
        plateFoodItemsList.Sort();
        myType = FoodManagerAssistance.foodType01(plateFoodItemsList, OmeletteBool);
    }

    private void ShowChild(int index)
    {
        if (index < Transform.ChildCount)
        {
            Transform.GetChild(index).SceneObject.SetActive(true);
        }
    }
}
