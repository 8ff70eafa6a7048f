/*
 * Serves and bins the dishes of the first arena's kitchen. Ingredients reach a plate through
 * PutFoodItemsOnPlate, which keeps plateFoodItemsList sorted and derives myType from it; that type
 * then decides which customer ServeToCustomer finds, where the food lands and what it earns. A
 * glass or plate sends a copy on the flight while the item itself is emptied or hidden, but corn
 * flies itself. Plates must hand their slot back through SetFoodItemAvailability after hiding, in
 * serving and in binning alike.
 */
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
public class OnTriggerOtherObjectArena01 : ServingItem<Orders01>
{
    public enum mainFoodInGroup
    {
        none = 0,
        Omelette = 1,
        Chicken = 2,
    }

    public mainFoodInGroup myMainFood;
    public bool OmeletteBool;
    public bool ChickenBool;
    public bool Sauce;
    public bool Lettuce;
    public bool Thyme;
    public bool JuiceBool;
    public bool CornBool;
    /// <summary>
    /// Set once this item has moved a tutorial on; TutorialHooks returns at once while it is true,
    /// so repeated presses don't skip steps.
    /// </summary>
    public bool tutCustomerMsg;
    public SceneObject? otherObject;
    public GlassScriptArena01? drinkScript;

    public override bool IsPlate => !JuiceBool && !CornBool;

    protected override bool IsGlass => JuiceBool;

    /// <summary>The fixed children that stay shown after the ingredient pictures: three on a bun plate, two on a bread plate.</summary>
    protected override int FixedChildren => OmeletteBool ? 3 : 2;

    protected override void Awake()
    {
        base.Awake();
        if (JuiceBool)
        {
            drinkScript = GetComponent<GlassScriptArena01>();
        }
    }

    protected override void EmptyPlate()
    {
        Sauce = false;
        Lettuce = false;
        Thyme = false;
        myMainFood = mainFoodInGroup.none;
    }

    /// <summary>
    /// Only a plate closes its parent slot here; a glass or corn cup just forgets its customer
    /// object.
    /// </summary>
    protected override void OnServingDisabled()
    {
        otherObject = null;
        if (IsPlate && Transform.Parent?.SceneObject.GetComponent<Availability>() is { } slot)
        {
            slot.available = false;
        }
    }

    protected override void OnPressed() => ServeToCustomer();

    protected override SceneObject? MostAngryCustomer() => CustomerHandlerScript._instance?.GetMostAngryCustomer(myType);

    /// <summary>Serves the item to the customer who has used most of their patience and wants it.</summary>
    public void ServeToCustomer()
    {
        if (!CanMove)
        {
            return;
        }
        PlayServeSound();
        TutorialHooks();
        var handler = CustomerHandlerScript._instance;
        var target = handler?.GetMostAngryCustomer(myType);
        if (target?.GetComponent<CustomerScript>() is not { } customer)
        {
            // CanMove is still true here, so a press that finds no customer leaves the item ready
            // to be pressed again.
            return;
        }
        otherObject = target;
        customerScript = customer;
        CanMove = false;
        // The landing place is asked for before TriggerObjects takes the dish off the board. With
        // none, the food flies to the customer's own position.
        var landing = customer.GetFoodTrans(myType);
        var to = landing?.Position ?? customer.Transform.Position;
        TriggerObjects();
        // The price is fixed at the press, from the dish and the double-coins booster, and carried
        // along until the food is credited.
        var price = FoodManagerAssistance.currentGoldSpent01(myType, Ports.Get<IPreLevelBoosters>().IsDoubleCoins);
        GamePlayAssistance.pickUpShortLayers(Transform);
        var manager = Arena01GameManager.instance;
        var source = Transform;
        if (JuiceBool)
        {
            if (manager?.JuiceServingObj is not { } juice)
            {
                // With no cup template there is no flight: the price is credited at once and the
                // glass is emptied here instead of by JuiceFlightStarted.
                ServingFlight.Credit(price, source);
                drinkScript?.HideShadow();
                drinkScript?.RefreshGlass();
                return;
            }
            var copies = ServingCopies.Current;
            var copy = copies.Take(Engine, juice, Transform.Parent);
            copy.Transform.Position = Transform.Position;
            copy.GetComponent<JuiceServingCup>()?.UpdateTextures();
            copies.FlyAndCredit(copy, to, 1.2f, null, _juiceStarted ??= JuiceFlightStarted, price, source);
        }
        else if (CornBool)
        {
            // The cup itself flies, and its landing callback takes no arguments, so the price
            // waits in a field for CornLanded.
            _cornPrice = price;
            ServingFlight.Fly(Transform, to, 0.65f, null, null, _cornLanded ??= CornLanded);
        }
        else
        {
            var template = ChickenBool ? manager?.TurkeyServingObj : manager?.HotDogServingObj;
            // Kept for PlateFlightStarted, which needs the slot this plate was served from.
            _servedFrom = Transform.Parent?.SceneObject;
            if (template is null)
            {
                PlateFlightStarted();
                ServingFlight.Credit(price, source);
                return;
            }
            var copies = ServingCopies.Current;
            var copy = copies.Take(Engine, template, Transform.Parent);
            copy.Transform.Position = Transform.Position;
            copy.Transform.LocalScale = startScale;
            if (copy.GetComponent<TurkeyServingPlate>() is { } turkey)
            {
                turkey.UpdateTextures();
                // The ingredient list is handed over before the flight is set up, because the
                // flight's start callback hides this plate.
                turkey.SetFoodItems(plateFoodItemsList);
            }
            if (copy.GetComponent<HotDogServingPlate>() is { } hotDog)
            {
                hotDog.UpdateTextures();
                hotDog.SetFoodItems(plateFoodItemsList);
            }
            copies.FlyAndCredit(copy, to, 0.7f, Ease.OutSine, _plateStarted ??= PlateFlightStarted, price, source);
        }
    }

    // The flights' callbacks, made once per item: a glass empties as its copy sets off, a plate's place frees, a
    // corn cup credits as it lands.
    private Action? _juiceStarted, _plateStarted, _cornLanded;
    private SceneObject? _servedFrom;
    private int _cornPrice;

    private void JuiceFlightStarted()
    {
        drinkScript?.HideShadow();
        drinkScript?.RefreshGlass();
    }

    private void PlateFlightStarted()
    {
        // The hide has to come first: OnServingDisabled sets the slot's flag to false, and the
        // next call then opens the slot again.
        SceneObject.SetActive(false);
        Arena01GameManager.instance?.SetFoodItemAvailability(_servedFrom, true);
    }

    private void CornLanded()
    {
        ServingFlight.Credit(_cornPrice, Transform);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Moves a running tutorial on when it waits for this kind of item: the glass only at step 8 of
    /// the first tutorial, the chicken plate whenever the chicken tutorial runs.
    /// </summary>
    private void TutorialHooks()
    {
        if (tutCustomerMsg || Arena01GameManager.instance is not { } manager)
        {
            return;
        }
        if (manager.FirstTutorialRunning && JuiceBool && manager.FirstTutorialAt(8))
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

    /// <summary>Throws the item into the bin; a plate's slot takes a new plate 0.1 s later.</summary>
    public override void ThrowToDustbin(bool isBurned)
    {
        DustBinArena01.Ins?.OpenAndCloseDustBin(1f, isBurned, Transform);
        SoundScript._instance?.playMe(SoundScript._instance.DropOnPlate);
        // The slot is read before the hide and reopened after it, in the same order as for a
        // served plate.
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
                // Upgrade levels add pictures: level 1 shows child 1 alone, level 2 adds child 2,
                // and level 3 adds child 3 as well.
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
                // Ingredient 2 covers two pictures on a bun plate, children 2 and 3;
                // HotDogServingPlate does the same on the flying copy.
                ShowChild(2);
                ShowChild(3);
                Lettuce = true;
                break;
        }
        // A repeated ingredient isn't listed twice, and sorting makes the order of adding
        // irrelevant: 2 then 0 on a bun plate gives [0, 2], the same list as 0 then 2, and so the
        // same dish.
        if (!plateFoodItemsList.Contains(num))
        {
            plateFoodItemsList.Add(num);
        }
        plateFoodItemsList.Sort();
        myType = FoodManagerAssistance.foodType01(plateFoodItemsList, OmeletteBool);
    }

    /// <summary>
    /// An index past the last child is ignored, so a plate with fewer pictures still takes the
    /// ingredient.
    /// </summary>
    private void ShowChild(int index)
    {
        if (index < Transform.ChildCount)
        {
            Transform.GetChild(index).SceneObject.SetActive(true);
        }
    }
}
