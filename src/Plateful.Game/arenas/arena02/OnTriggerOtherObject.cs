using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using Orders02 = Plateful.Game.Kitchen.LevelHandler.Orders02;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// A seafood serving item: a crab plate, a fish plate, the coconut glass or an ice-cream cup. A press serves its
/// dish to the seated customer who has used most of their patience and wants it: the dish leaves that customer's
/// order at once and a serving copy flies to its icon, crediting the dish and its price when it lands. A tap on a
/// plate whose dish nobody wants throws it away.
/// </summary>
public class OnTriggerOtherObject : ServingItem<Orders02>
{
    public enum mainFoodInGroup
    {
        none = 0,
        Lobster = 1,
        Shrimps = 2,
    }

    public mainFoodInGroup myMainFood;
    public bool LobsterBool;
    public bool ShrimpsBool;
    public bool Tomato;
    public bool Onion;
    public bool Carrot;
    public bool JuiceBool;
    public bool IceCreamBool;
    public SceneObject? otherObject;
    public GlassScript? drinkScript;

    public override bool IsPlate => LobsterBool || ShrimpsBool;

    protected override bool IsGlass => JuiceBool;

    /// <summary>The plate's own parts after its food pictures: three on a crab plate, two on a fish plate.</summary>
    protected override int FixedChildren => LobsterBool ? 3 : 2;

    protected override void Awake()
    {
        base.Awake();
        if (JuiceBool)
        {
            drinkScript = GetComponent<GlassScript>();
        }
    }

    protected override void EmptyPlate()
    {
        Tomato = false;
        Onion = false;
        Carrot = false;
        myMainFood = mainFoodInGroup.none;
    }

    protected override void OnServingDisabled() => otherObject = null;

    protected override void OnPressed() => Pressedhandler();

    protected override SceneObject? MostAngryCustomer() => CustomerHandlerScript._instance?.GetMostAngryCustomer(myType);

    /// <summary>The serving press.</summary>
    public void Pressedhandler()
    {
        if (!CanMove)
        {
            return;
        }
        PlayServeSound();
        var handler = CustomerHandlerScript._instance;
        if (handler?.GetMostAngryCustomer(myType)?.GetComponent<CustomerScript>() is not { } customer)
        {
            return;
        }
        var landing = customer.GetFoodTrans(myType);
        if (landing is null)
        {
            // Nowhere on the customer to land (no icon of that name): the dish stays where it is.
            Log.Error("OnTriggerOtherObject: no landing spot for " + myType + " on " + customer.Name + "; the dish is kept.");
            return;
        }
        otherObject = customer.SceneObject;
        customerScript = customer;
        CanMove = false;
        if (customer.myOrder02.Contains(myType))
        {
            customer.RemoveOrder02FromBoard(myType, -1);
        }
        var price = FoodManagerAssistance.currentGoldSpent02(myType, Ports.Get<IPreLevelBoosters>().IsDoubleCoins);
        GamePlayAssistance.pickUpShortLayers(Transform);
        TutorialServed();
        Fly(landing.Position, price);
    }

    private void TutorialServed()
    {
        if (Arena02TutorialHandler.Ins is not { } tutorial)
        {
            return;
        }
        if (LobsterBool)
        {
            tutorial.NextCrabTutorial(SeafoodTutorialAction.Served);
        }
        else if (ShrimpsBool)
        {
            tutorial.NextFishTutorial(SeafoodTutorialAction.Served);
        }
        else if (JuiceBool)
        {
            tutorial.NextCoconutTutorial(SeafoodTutorialAction.Served);
        }
    }

    private void Fly(Vector3 to, int price)
    {
        var manager = Arena02GameManager.instance;
        var source = Transform;
        Template? template;
        float scale;
        Ease? ease = null;
        Action started;
        if (JuiceBool)
        {
            template = manager?.CoconutServingObj;
            scale = 0.65f;
            started = _glassStarted ??= GlassFlightStarted;
        }
        else
        {
            template = IceCreamBool ? manager?.BarbecueServingObj : LobsterBool ? manager?.CrabServingObj : manager?.FishServingObj;
            scale = IceCreamBool ? 0.6f : LobsterBool ? 0.5f : 0.6f;
            ease = IceCreamBool ? null : Ease.OutSine;
            started = _hideStarted ??= HideOnStart;
        }
        if (template is null)
        {
            started();
            ServingFlight.Credit(price, source);
            return;
        }
        var copies = ServingCopies.Current;
        var copy = copies.Take(Engine, template, Transform.Parent);
        copy.Transform.Position = Transform.Position;
        copy.GetComponent<CrabServingPlate>()?.SetFoodItems(plateFoodItemsList);
        copy.GetComponent<FishServingPlate>()?.SetFoodItems(plateFoodItemsList);
        copies.FlyAndCredit(copy, to, scale, ease, started, price, source);
    }

    // The flights' starts, made once per item: a glass empties and refills as its copy sets off, a plate or a
    // grill dish goes from its place.
    private Action? _glassStarted, _hideStarted;

    private void GlassFlightStarted()
    {
        drinkScript?.HideShadow();
        drinkScript?.RefreshGlass();
    }

    private void HideOnStart() => SceneObject.SetActive(false);

    public override void ThrowToDustbin(bool isBurned)
    {
        DustBin.Ins?.OpenAndCloseDustBin(1f, isBurned, Transform);
        SoundScript._instance?.playMe(SoundScript._instance.DropOnPlate);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Puts one component on a plate: 0 the main food (crab or fish by the plate), 1 the first topping (celery on a
    /// crab plate, lemon on a fish plate), 2 the crab plate's sauce; then works out the dish.
    /// </summary>
    public void PutFoodItemsOnPlate(int num)
    {
        GetComponent<PunchScaleAnimator>()?.DoPunch();
        var tutorial = Arena02TutorialHandler.Ins;
        if (LobsterBool)
        {
            switch (num)
            {
                case 0:
                    ShowChild(0);
                    myMainFood = mainFoodInGroup.Lobster;
                    plateFoodItemsList.Add(0);
                    tutorial?.NextCrabTutorial(SeafoodTutorialAction.OnPlate);
                    break;
                case 1:
                    Onion = true;
                    ShowChild(1);
                    plateFoodItemsList.Add(3);
                    break;
                case 2:
                    Carrot = true;
                    ShowChild(2);
                    plateFoodItemsList.Add(4);
                    break;
            }
        }
        else if (ShrimpsBool)
        {
            switch (num)
            {
                case 0:
                    ShowChild(0);
                    myMainFood = mainFoodInGroup.Shrimps;
                    plateFoodItemsList.Add(1);
                    tutorial?.NextFishTutorial(SeafoodTutorialAction.OnPlate);
                    break;
                case 1:
                    Tomato = true;
                    ShowChild(1);
                    plateFoodItemsList.Add(5);
                    break;
            }
        }
        plateFoodItemsList.Sort();
        myType = FoodManagerAssistance.foodType(plateFoodItemsList);
    }

    private void ShowChild(int index)
    {
        if (index < Transform.ChildCount)
        {
            Transform.GetChild(index).SceneObject.SetActive(true);
        }
    }
}

/// <summary>The flying copy of a crab plate: its celery ("Onion") and sauce ("Carrot") show when the plate had them.</summary>
public sealed class CrabServingPlate : Behaviour
{
    public void SetFoodItems(List<int> plateFoodItemsList)
    {
        if (plateFoodItemsList.Contains(3))
        {
            Transform.Find("Onion")?.SceneObject.SetActive(true);
        }
        if (plateFoodItemsList.Contains(4))
        {
            Transform.Find("Carrot")?.SceneObject.SetActive(true);
        }
    }
}

/// <summary>The flying copy of a fish plate: its lemon ("Tomato") shows when the plate had it.</summary>
public sealed class FishServingPlate : Behaviour
{
    public void SetFoodItems(List<int> plateFoodItemsList)
    {
        if (plateFoodItemsList.Contains(5))
        {
            Transform.Find("Tomato")?.SceneObject.SetActive(true);
        }
    }
}
