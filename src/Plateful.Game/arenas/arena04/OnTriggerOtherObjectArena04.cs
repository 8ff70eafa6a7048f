using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// A pizzeria item: a pizza plate on the square or round table, the juice glass or the bowl of fries. A press on
/// a raw pizza sends it into the first free oven; a press on a baked pizza, a full glass or a bowl serves it to the
/// customer who needs it most (the item itself flies there; nothing is credited). A tap on a plate whose dish no
/// seated customer wants throws it into the bin.
/// </summary>
public class OnTriggerOtherObjectArena04 : Behaviour
{
    public enum mainFoodInGroup
    {
        none = 0,
        SquarePizzaBase = 1,
        RoundPizzaBase = 2,
    }

    /// <summary>The plate's children: 0 the base, 1 to 6 the ingredients by id + 1, then the steam and a fixed rim.</summary>
    public const int SteamChild = 7;

    public List<int> plateFoodItemsList = new();
    public List<int> tempPlateFoodItemsList = new();
    public Orders04 myType;
    public mainFoodInGroup myMainFood;
    public SpriteRenderer? PizzaBaseRenderer;
    public SpriteRenderer? ChessseRenderer;
    public SpriteRenderer? SauceRenderer;
    public SpriteRenderer? PepperoniRenderer;
    public SpriteRenderer? CapsicumRenderer;
    public SpriteRenderer? OlivesRenderer;
    public SpriteRenderer? OnionsRenderer;
    public bool JuiceBool;
    public bool DoNutBool;
    public bool SquarePizzaBool;
    public bool CheeseBool, SauceBool, PepperoniBool, CapsicumBool, OlivesBool, OnionsBool;
    public bool CanMove = true;
    public bool IsCoocked;
    public Vector3 StartPos;
    public Vector3 StartScale = Vector3.One;
    public SceneObject? SteamLow;
    public bool isPlateSwap;
    public int upgradePizzaBase, upgradePepperoni, upgradeCheese, upgradeTomato, upgradeOnions, upgradeOlives, upgradeCapsicum;
    public AudioSource? audSource;
    public SceneObject? otherObject;
    public CustomerScript? customerScript;
    public GlassScriptArena04? drinkScript;
    public PIzzaScriptArena04? pizzaRefrence;

    private PressHook? _pressHook;
    private TapGesture? _tap;
    private Action<TapGesture>? _tapped;

    public bool IsPlate => !JuiceBool && !DoNutBool;

    protected override void Awake()
    {
        audSource = GetComponent<AudioSource>();
        StartPos = Transform.Position;
        StartScale = Transform.LocalScale;
        if (JuiceBool)
        {
            drinkScript = GetComponent<GlassScriptArena04>();
        }
    }

    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);
        if (IsPlate)
        {
            _tap ??= GetComponent<TapGesture>();
            _tapped ??= TappedHandler;
            if (_tap is not null)
            {
                _tap.Tapped += _tapped;
            }
        }
        Transform.Position = StartPos;
        Transform.LocalScale = StartScale;
        if (IsPlate)
        {
            SteamLow?.SetActive(IsCoocked);
        }
        SetUpgrades();
        GetComponent<PunchScaleAnimator>()?.DoPunch();
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
        if (_tap is not null && _tapped is not null)
        {
            _tap.Tapped -= _tapped;
        }
        IsCoocked = false;
        isPlateSwap = false;
        CanMove = !JuiceBool;
        if (IsPlate)
        {
            myType = Orders04.NONE;
        }
        otherObject = null;
        customerScript = null;
        pizzaRefrence = null;
        GamePlayAssistance.pickDownShortLayers(Transform);
    }

    /// <summary>Reads the food levels and makes the item ready: an empty raw plate, or the baked pizza put back on it.</summary>
    public void SetUpgrades()
    {
        var state = GlobalDataHandler.instance;
        PizzaIngredients.ReadLevels(state, out upgradePizzaBase, out upgradeCheese, out upgradeTomato, out upgradePepperoni,
            out upgradeCapsicum, out upgradeOlives, out upgradeOnions);
        if (!IsCoocked && !isPlateSwap)
        {
            CheeseBool = SauceBool = PepperoniBool = CapsicumBool = OlivesBool = OnionsBool = false;
            if (!IsPlate)
            {
                return;
            }
            ShowOnlyBase();
            myType = Orders04.NONE;
            myMainFood = mainFoodInGroup.none;
            plateFoodItemsList.Clear();
            tempPlateFoodItemsList.Clear();
            for (var id = -1; id <= 5; id++)
            {
                SetPicture(id);
            }
            return;
        }
        foreach (var id in tempPlateFoodItemsList.ToArray())
        {
            PutFoodItemsOnPlate(id);
        }
    }

    /// <summary>
    /// A baked pizza that nobody wanted comes back onto this empty plate: the plate is marked baked with the pizza's
    /// ingredients and shown at once, rebuilt with the baked pictures.
    /// </summary>
    public void ReceiveBakedPizza(IReadOnlyList<int> ingredients)
    {
        CheeseBool = SauceBool = PepperoniBool = CapsicumBool = OlivesBool = OnionsBool = false;
        ShowOnlyBase();
        IsCoocked = true;
        plateFoodItemsList.Clear();
        tempPlateFoodItemsList.Clear();
        tempPlateFoodItemsList.AddRange(ingredients);
        SceneObject.SetActive(true);
    }

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    /// <summary>A press: a raw pizza goes into an oven; a baked pizza, a full glass or a bowl is served.</summary>
    public void Pressedhandler()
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
        GamePlayAssistance.pickUpShortLayers(Transform);
        if (IsPlate)
        {
            myType = FoodManagerAssistance.foodType04(plateFoodItemsList, SquarePizzaBool);
        }
        if (!SetOtherObject())
        {
            return;
        }
        CanMove = false;
        var customer = customerScript;
        var landing = customer?.GetFoodTrans(myType);
        var result = TriggerObjects();
        if (result == 2)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (result != 1 || customer is null)
        {
            return;
        }
        var to = landing?.Position ?? customer.Transform.Position;
        if (JuiceBool)
        {
            ServingFlight.Fly(Transform, to, 0.65f, null, null, _glassLanded ??= GlassLanded, 0.5f, 0.5f);
        }
        else
        {
            ServingFlight.Fly(Transform, to, DoNutBool ? 0.75f : 0.5f, Ease.OutSine, null, _hideLanded ??= HideLanded, 0.5f, 0.5f);
        }
    }

    // The flights' landings, made once per item: a glass refills, a dish goes.
    private Action? _glassLanded, _hideLanded;

    private void GlassLanded() => (drinkScript ??= GetComponent<GlassScriptArena04>())?.RefreshGlass();

    private void HideLanded() => SceneObject.SetActive(false);

    /// <summary>The press's target: a customer for a glass, a bowl or a baked pizza; the first free oven for a raw pizza.</summary>
    public bool SetOtherObject()
    {
        otherObject = null;
        customerScript = null;
        pizzaRefrence = null;
        if (JuiceBool || DoNutBool || IsCoocked)
        {
            otherObject = CustomerHandlerScript._instance?.GetMostAngryCustomer(myType);
            customerScript = otherObject?.GetComponent<CustomerScript>();
            return customerScript is not null;
        }
        if (myType == Orders04.NONE || GetFreeOven() is not { } oven)
        {
            return false;
        }
        otherObject = oven;
        pizzaRefrence = oven.Transform.GetChild(SquarePizzaBool ? 0 : 1).SceneObject.GetComponent<PIzzaScriptArena04>();
        return pizzaRefrence is not null;
    }

    /// <summary>The first oven that is shown and has neither of its pizzas in it.</summary>
    public static SceneObject? GetFreeOven()
    {
        foreach (var oven in Arena04GameManager.instance?.OvenForCoocking ?? [])
        {
            if (oven is { ActiveSelf: true } && oven.Transform.ChildCount >= 2
                && !oven.Transform.GetChild(0).SceneObject.ActiveSelf && !oven.Transform.GetChild(1).SceneObject.ActiveSelf)
            {
                return oven;
            }
        }
        return null;
    }

    /// <summary>Hands the item over: 0 nothing, 1 served, 2 moved into an oven.</summary>
    public int TriggerObjects()
    {
        if (otherObject is { } oven && pizzaRefrence is { } pizza && oven.Name.Contains("Grill-", StringComparison.Ordinal))
        {
            pizza.plateFoodItemsList.AddRange(plateFoodItemsList);
            pizza.myType = myType;
            pizza.myMainFood = SquarePizzaBool ? mainFoodInGroup.SquarePizzaBase : mainFoodInGroup.RoundPizzaBase;
            oven.Transform.GetChild(SquarePizzaBool ? 1 : 0).SceneObject.SetActive(false);
            pizza.SceneObject.SetActive(true);
            otherObject = null;
            pizzaRefrence = null;
            return 2;
        }
        if (customerScript is { } customer && customer.myOrder04.Contains(myType))
        {
            customer.RemoveOrder04FromBoard(myType);
            CountServed(Ports, myType);
            return 1;
        }
        return 0;
    }

    /// <summary>The achievement and timed-serving counters of a served dish, by its name.</summary>
    public static void CountServed(PortRegistry ports, Orders04 dish)
    {
        var counters = ports.Get<IAchievementCounters>();
        var manager = Arena04GameManager.instance;
        var name = dish.ToString();
        if (name.Contains("PIZZACHEESE", StringComparison.Ordinal))
        {
            if (!(counters.getServe2Pizzas5Seconds() && counters.getServe4Pizzas8Seconds()) && manager is not null)
            {
                manager.ServePizzaTask++;
                counters.setPizzaServeTime(manager.ServePizzaTask);
            }
            // The challenge is 150 onion pizzas; like the fries and pizza counts it stops one above (151).
            if (name.Contains("ONIONS", StringComparison.Ordinal) && counters.getServe150PizzasOnions() <= 150)
            {
                counters.setServe150PizzasOnions();
            }
        }
        else if (dish == Orders04.JUICE)
        {
            if (!counters.getServe2Juices5Seconds() && manager is not null)
            {
                manager.ServeJuicetask++;
                counters.setJuiceServeTime(manager.ServeJuicetask);
            }
        }
        else if (dish == Orders04.POTATO && counters.getServe100BowlPotatoFries() <= 100)
        {
            counters.setServe100BowlPotatoFries();
        }
    }

    private void TappedHandler(TapGesture sender)
    {
        if (myType == Orders04.NONE)
        {
            return;
        }
        if (CustomerHandlerScript._instance?.GetMostAngryCustomer(myType) is null)
        {
            ThrowToDustbin();
        }
    }

    /// <summary>Throws the plate into the bin, which shows what it was worth.</summary>
    public void ThrowToDustbin()
    {
        DustBinArena04.Ins?.OpenAndCloseDustBin(1f, myType, plateFoodItemsList, SquarePizzaBool);
        SoundScript._instance?.playMe(SoundScript._instance.DropOnPlate);
        SceneObject.SetActive(false);
    }

    /// <summary>Adds ingredient <paramref name="num"/> to the plate and works out the dish it now makes.</summary>
    public void PutFoodItemsOnPlate(int num)
    {
        GetComponent<PunchScaleAnimator>()?.DoPunch();
        if (num is >= 0 and <= 5)
        {
            ShowChild(num + 1);
            switch (num)
            {
                case 0:
                    CheeseBool = true;
                    SetPicture(-1);
                    break;
                case 1:
                    SauceBool = true;
                    break;
                case 2:
                    PepperoniBool = true;
                    break;
                case 3:
                    CapsicumBool = true;
                    break;
                case 4:
                    OlivesBool = true;
                    break;
                case 5:
                    OnionsBool = true;
                    break;
            }
            if (num <= 2)
            {
                myMainFood = SquarePizzaBool ? mainFoodInGroup.SquarePizzaBase : mainFoodInGroup.RoundPizzaBase;
            }
            SetPicture(num);
            if (!plateFoodItemsList.Contains(num))
            {
                plateFoodItemsList.Add(num);
            }
            plateFoodItemsList.Sort();
        }
        myType = FoodManagerAssistance.foodType04(plateFoodItemsList, SquarePizzaBool);
    }

    /// <summary>Whether the plate has ingredient <paramref name="id"/> already (its flag).</summary>
    public bool Has(int id) => id switch
    {
        0 => CheeseBool,
        1 => SauceBool,
        2 => PepperoniBool,
        3 => CapsicumBool,
        4 => OlivesBool,
        5 => OnionsBool,
        _ => true,
    };

    // ------------------------------------------------------------------ pictures

    private int LevelOf(int id) =>
        PizzaIngredients.Of(id, upgradePizzaBase, upgradeCheese, upgradeTomato, upgradePepperoni, upgradeCapsicum, upgradeOlives, upgradeOnions, 0);

    private SpriteRenderer? RendererOf(int id) =>
        PizzaIngredients.Of(id, PizzaBaseRenderer, ChessseRenderer, SauceRenderer, PepperoniRenderer, CapsicumRenderer, OlivesRenderer, OnionsRenderer, null);

    private void SetPicture(int id)
    {
        if (Arena04GameManager.instance is { } m && RendererOf(id) is { } r)
        {
            r.Sprite = Arena04GameManager.At(m.PicturesOf(id, SquarePizzaBool, IsCoocked, inOven: false), LevelOf(id));
        }
    }

    private void ShowOnlyBase()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount - 1; i++)
        {
            t.GetChild(i).SceneObject.SetActive(i == 0);
        }
    }

    private void ShowChild(int index)
    {
        if (index < Transform.ChildCount - 1)
        {
            Transform.GetChild(index).SceneObject.SetActive(true);
        }
    }
}
