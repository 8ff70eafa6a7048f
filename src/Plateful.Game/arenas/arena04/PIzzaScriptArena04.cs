using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// A pizza in an oven (child 0 of an oven bakes square pizzas, child 1 round ones). A plate hands it its
/// ingredients and dish; it bakes for the oven's bake time and burns 25 s after it went in. A press on a baked
/// pizza serves it to the customer who needs it most or moves it back onto an empty plate of its shape; a press on
/// a burnt one throws it away. The ovens keep no level rules: nothing is credited, no burn rule applies and they do
/// not stop for the level's pause or end flags (with the time scale at 0 the heat stands still).
/// </summary>
public class PIzzaScriptArena04 : CookingStation
{
    /// <summary>Bake time by the oven's kitchen level.</summary>
    public static readonly float[] BakeSeconds = [15f, 14f, 8f, 5f];

    public const float BurnSeconds = 25f;

    public List<int> plateFoodItemsList = new();
    public OnTriggerOtherObjectArena04.mainFoodInGroup myMainFood;
    public Orders04 myType;
    public SceneObject? CookingBurnSmoke;
    public SceneObject? CookingSteam;
    public SpriteRenderer? PizzaBaseRenderer;
    public SpriteRenderer? ChessseRenderer;
    public SpriteRenderer? SauceRenderer;
    public SpriteRenderer? PepperoniRenderer;
    public SpriteRenderer? CapsicumRenderer;
    public SpriteRenderer? OlivesRenderer;
    public SpriteRenderer? OnionsRenderer;
    public SpriteRenderer? GlowRenderer;

    /// <summary>The tick a baked pizza shows until its burn warning starts (or it is taken).</summary>
    public SceneObject? ReadyMark;

    /// <summary>The warm halo's colour while the pizza warns that it is about to burn.</summary>
    private static readonly Color WarningGlow = Color.FromHex("#FF5A3C");
    public bool IsCoocked;
    public bool SquarePizzaBool;
    public bool isPicked;
    public int upgradePizzaBase, upgradePepperoni, upgradeCheese, upgradeTomato, upgradeOnions, upgradeOlives, upgradeCapsicum;
    public Vector3 startPos;
    public Vector3 startScale = Vector3.One;
    public BoxCollider? boxCollider;
    public Animator? glowAnim;
    public AudioSource? audSource;
    public CustomerScript? customerScript;
    public OnTriggerOtherObjectArena04? foodTriggerScript;

    private PressHook? _pressHook;

    public PIzzaScriptArena04()
    {
        perfectTimer = 3f;
        burningTimer = BurnSeconds;
    }

    protected override bool Heats => !isPicked;
    protected override bool HasGauge => false;
    protected override bool HaltsWithLevel => false;
    protected override float GlowSteps => 40f;

    private SoundManagerScriptArena04? Bank => SoundManagerScriptArena04.instance;

    protected override void Awake()
    {
        boxCollider = GetComponent<BoxCollider>();
        audSource = GetComponent<AudioSource>();
        if (Transform.ChildCount > 1)
        {
            glowAnim = Transform.GetChild(1).SceneObject.GetComponent<Animator>();
        }
        startPos = Transform.Position;
        startScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);
        canMove = false;
        isPicked = false;
        colorFillBool = false;
        IsCoocked = false;
        isBurnt = false;
        heatingTimer = 0f;
        if (glowAnim is not null)
        {
            glowAnim.Enabled = false;
        }
        if (GlowRenderer is not null)
        {
            GlowRenderer.Enabled = false;
            GlowRenderer.Color = Color.White;
        }
        ReadyMark?.SetActive(false);
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        Transform.LocalScale = startScale;
        if (ChessseRenderer is not null)
        {
            ChessseRenderer.Color = Color.White;
        }
        CookingBurnSmoke?.SetActive(false);
        CookingSteam?.SetActive(false);
        CookingSteam?.SetActive(true);
        if (audSource is { Clip: null } && Bank?.pizzaCookingSound is { } hum)
        {
            audSource.Clip = hum;
        }
        audSource?.Play();
        SetUpgrade();
        perfectTimer = CookTime(BakeSeconds, GlobalDataHandler.instance?.setUpgradeStatus(Arena04GameManager.KitchenKey + "2", 0, false) ?? -1, perfectTimer);
        StartRoutine(PickUpCoroutine((int)perfectTimer));
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
        ShowOnlyBase();
        customerScript = null;
        foodTriggerScript = null;
        canMove = true;
        if (boxCollider is not null)
        {
            boxCollider.Enabled = true;
        }
        Transform.Position = startPos;
        myMainFood = OnTriggerOtherObjectArena04.mainFoodInGroup.none;
        myType = Orders04.NONE;
        plateFoodItemsList.Clear();
        GamePlayAssistance.pickDownShortLayers(Transform);
    }

    /// <summary>Reads the food levels and shows the raw pizza: its base and each of its ingredients.</summary>
    public void SetUpgrade()
    {
        var state = GlobalDataHandler.instance;
        PizzaIngredients.ReadLevels(state, out upgradePizzaBase, out upgradeCheese, out upgradeTomato, out upgradePepperoni,
            out upgradeCapsicum, out upgradeOlives, out upgradeOnions);
        SetPicture(-1, baked: false);
        foreach (var id in plateFoodItemsList)
        {
            ShowChild(id + 1);
            if (id is >= 0 and <= 5)
            {
                SetPicture(id, baked: false);
            }
        }
    }

    /// <summary>Waits the whole seconds of the bake time, then the pizza may be taken.</summary>
    public IEnumerator PickUpCoroutine(int bakeTime)
    {
        yield return WaitForSeconds.Of(bakeTime);
        canMove = true;
    }

    protected override void CookCheck() => CooingFood();

    /// <summary>The check every 15th frame: one glow step, then baked or burnt by the heat.</summary>
    public void CooingFood()
    {
        if (isBurnt)
        {
            return;
        }
        ColorGlowOnFoodCoocked();
        if (isPicked)
        {
            return;
        }
        if (heatingTimer > perfectTimer && heatingTimer <= burningTimer)
        {
            foreach (var id in plateFoodItemsList)
            {
                SetPicture(id, baked: true);
            }
            if (!IsCoocked)
            {
                SetPicture(-1, baked: true);
                OnCooked();
            }
        }
        else if (heatingTimer > burningTimer)
        {
            SetBase(SquarePizzaBool ? Manager?.PizzaOverCoockedSquareOven : Manager?.PizzaOverCoockedRound);
            OnBurned();
        }
    }

    /// <summary>
    /// The baked pizza's look, one glow step at a time: ready (a steady golden ring and a tick) until the last part of
    /// its burn window, then the warning (a red ring pulsing, no tick). A raw pizza shows neither.
    /// </summary>
    public void ColorGlowOnFoodCoocked()
    {
        GlowStep();
        bool baked = IsCoocked && !isBurnt;
        bool warning = InBurnWarning;
        if (GlowRenderer is not null)
        {
            GlowRenderer.Enabled = baked && !isPicked;
            GlowRenderer.Color = warning ? WarningGlow with { A = 0.4f + 0.6f * colorFillRate } : Color.White;
        }
        ReadyMark?.SetActive(baked && !warning && !isPicked);
    }

    /// <summary>The baked pizza is in the last part of its burn window (from baked to burnt).</summary>
    public override bool InBurnWarning =>
        IsCoocked && !isBurnt && !isPicked && heatingTimer >= burningTimer - (burningTimer - perfectTimer) * BurnWarningShare;

    public void OnCooked()
    {
        IsCoocked = true;
        if (glowAnim is not null)
        {
            glowAnim.Enabled = true;
        }
        if (audSource is { IsPlaying: true })
        {
            audSource.Stop();
            SoundScript._instance?.playMe(SoundScript._instance.cooking_Complete);
        }
        var counters = Ports.Get<IAchievementCounters>();
        if (counters.getMake200Pizzas() <= 200)
        {
            counters.setMake200Pizzas();
        }
        counters.setPizzaServed();
        canMove = true;
    }

    public void OnBurned()
    {
        isBurnt = true;
        SoundScript._instance?.playMe(Bank?.burn);
        ShowOnlyBase();
        CookingSteam?.SetActive(false);
        CookingBurnSmoke?.SetActive(true);
        if (GlowRenderer is not null)
        {
            GlowRenderer.Color = Color.White;
            GlowRenderer.Enabled = false;
        }
        ReadyMark?.SetActive(false);
    }

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    /// <summary>A press on the pizza: a baked one is served or put back on a plate, a burnt one thrown away.</summary>
    public void Pressedhandler()
    {
        if (!canMove || !IsCoocked)
        {
            return;
        }
        if (SquarePizzaBool)
        {
            if (isBurnt)
            {
                SetBase(Manager?.PizzaOverCoockedSquare);
            }
            else
            {
                SoundScript._instance?.playMe(Bank?.plateSound);
                SetPicture(-1, baked: true, inOven: false);
                for (var id = 0; id <= 5; id++)
                {
                    SetPicture(id, baked: true, inOven: false);
                }
            }
        }
        isPicked = true;
        if (isBurnt)
        {
            SoundScript._instance?.playMe(Bank?.plateSound);
            OnPressed(true);
            ThrowToDustbin();
            return;
        }
        if (!SetOtherObject())
        {
            return;
        }
        SoundScript._instance?.playMe(Bank?.plateSound);
        GamePlayAssistance.pickUpShortLayers(Transform);
        OnPressed(true);
        var customer = customerScript;
        var landing = customer?.GetFoodTrans(myType);
        switch (TriggerObjects())
        {
            case 2:
                SceneObject.SetActive(false);
                break;
            case 1:
                if (boxCollider is not null)
                {
                    boxCollider.Enabled = false;
                }
                var to = landing?.Position ?? customer!.Transform.Position;
                ServingFlight.Fly(Transform, to, 0.5f, Ease.OutSine, null, _hideLanded ??= HideLanded, 0.5f, 0.5f);
                break;
        }
    }

    // A served pizza goes as it lands (the call made once per pizza).
    private Action? _hideLanded;

    private void HideLanded() => SceneObject.SetActive(false);

    /// <summary>
    /// The pizza's target: the customer who needs it most, else the first empty plate (hidden, holding no dish, on
    /// an open place). False when there is neither.
    /// </summary>
    public bool SetOtherObject()
    {
        customerScript = null;
        foodTriggerScript = null;
        customerScript = CustomerHandlerScript._instance?.GetMostAngryCustomer(myType)?.GetComponent<CustomerScript>();
        if (customerScript is null)
        {
            foodTriggerScript = GetEmptyPlate();
        }
        return customerScript is not null || foodTriggerScript is not null;
    }

    /// <summary>
    /// The first table plate that is hidden and holds no dish. A plate whose place is locked is passed over: the
    /// pizza would lie there unseen and never come back.
    /// </summary>
    public static OnTriggerOtherObjectArena04? GetEmptyPlate()
    {
        foreach (var obj in Arena04GameManager.instance?.FoodOnTable ?? [])
        {
            if (obj is null || obj.ActiveSelf || obj.GetComponent<OnTriggerOtherObjectArena04>() is not { myType: Orders04.NONE } plate)
            {
                continue;
            }
            if (obj.Transform.Parent?.SceneObject.GetComponent<Availability>() is { isLock: true })
            {
                continue;
            }
            return plate;
        }
        return null;
    }

    /// <summary>Hands the pizza over: 0 nothing, 1 served, 2 moved onto a plate.</summary>
    public int TriggerObjects()
    {
        if (foodTriggerScript is { } plate)
        {
            if (plate.SquarePizzaBool != SquarePizzaBool)
            {
                return 0;
            }
            plate.ReceiveBakedPizza(plateFoodItemsList);
            return 2;
        }
        if (customerScript is not { } customer || !customer.myOrder04.Contains(myType))
        {
            return 0;
        }
        customer.RemoveOrder04FromBoard(myType);
        OnTriggerOtherObjectArena04.CountServed(Ports, myType);
        return 1;
    }

    /// <summary>The picked-up look: the steam fades, the glow stops.</summary>
    public void OnPressed(bool up)
    {
        if (CookingSteam?.GetComponent<SpriteRenderer>() is { } steam)
        {
            steam.Color = new Color(1f, 1f, 1f, 0.5f);
        }
        if (GlowRenderer is not null)
        {
            GlowRenderer.Enabled = false;
            GlowRenderer.Color = Color.White;
        }
        if (glowAnim is not null)
        {
            glowAnim.Enabled = false;
        }
        if (ChessseRenderer is not null)
        {
            ChessseRenderer.Color = Color.White;
        }
    }

    public void ThrowToDustbin()
    {
        DustBinArena04.Ins?.OpenAndCloseDustBin(1f, myType, plateFoodItemsList, SquarePizzaBool);
        SceneObject.SetActive(false);
    }

    // ------------------------------------------------------------------ pictures

    private static Arena04GameManager? Manager => Arena04GameManager.instance;

    private int LevelOf(int id) =>
        PizzaIngredients.Of(id, upgradePizzaBase, upgradeCheese, upgradeTomato, upgradePepperoni, upgradeCapsicum, upgradeOlives, upgradeOnions, 0);

    private SpriteRenderer? RendererOf(int id) =>
        PizzaIngredients.Of(id, PizzaBaseRenderer, ChessseRenderer, SauceRenderer, PepperoniRenderer, CapsicumRenderer, OlivesRenderer, OnionsRenderer, null);

    private void SetPicture(int id, bool baked, bool inOven = true)
    {
        if (Manager is { } m && RendererOf(id) is { } r)
        {
            r.Sprite = Arena04GameManager.At(m.PicturesOf(id, SquarePizzaBool, baked, inOven), LevelOf(id));
        }
    }

    private void SetBase(Sprite?[]? table)
    {
        if (PizzaBaseRenderer is not null && table is not null)
        {
            PizzaBaseRenderer.Sprite = Arena04GameManager.At(table, upgradePizzaBase);
        }
    }

    /// <summary>Shows child 0 (the base) and hides the others but the last.</summary>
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
        if (index >= 0 && index < Transform.ChildCount - 1)
        {
            Transform.GetChild(index).SceneObject.SetActive(true);
        }
    }
}
