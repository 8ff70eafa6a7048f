/*
 * Turns a press on a dispenser into a topping on one plate. The press handler asks
 * GetFreeFoodGroup for a plate, hands it over in foodTriggerScript, and TriggerObjects marks and
 * fills it. Both steps choose by the object's Tag, not by myItemType, so a new topping needs a
 * case in each.
 */
using Plateful.Platform;
using Orders01 = Plateful.Game.Kitchen.LevelHandler.Orders01;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// A topping dispenser (lettuce, tomato or scallion, by its tag): a press puts its topping on the first plate
/// group that can take it.
/// </summary>
public class ExtraFoodItemsArena01 : Behaviour
{
    public enum ItemType
    {
        none = 0,
        Lettuce = 1,
        Tomato = 2,
        Scallion = 3,
        drinks = 4,
        Corn = 5,
    }

    /// <summary>
    /// These strings must equal the scene objects' tags letter for letter, spelling included; with
    /// any other tag no plate fits.
    /// </summary>
    public const string LettuceTag = "lettuceServing";
    public const string TomatoTag = "tomatoSeving";
    public const string ScallionTag = "scallionServing";

    public ItemType myItemType;
    public OnTriggerOtherObjectArena01? foodTriggerScript;

    private PressHook? _pressHook;

    /// <summary>
    /// The hook is created on the first enable and reused after that; OnDisable detaches it, so
    /// presses are heard only while enabled.
    /// </summary>
    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
    }

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    public void Pressedhandler()
    {
        // The punch plays on the parent even when no plate can take the topping.
        Transform.Parent?.SceneObject.GetComponent<PunchScaleAnimator>()?.DoPunch();
        foodTriggerScript = GetFreeFoodGroup();
        if (foodTriggerScript is not null)
        {
            TriggerObjects();
        }
        // Cleared so that a later call to TriggerObjects cannot fill the same plate again.
        foodTriggerScript = null;
    }

    /// <summary>The first shown plate group, in the manager's table order, that can take this topping.</summary>
    public OnTriggerOtherObjectArena01? GetFreeFoodGroup()
    {
        if (Arena01GameManager.instance is not { } manager)
        {
            return null;
        }
        foreach (var obj in manager.FoodOnTable)
        {
            if (obj is not { ActiveInHierarchy: true } || obj.GetComponent<OnTriggerOtherObjectArena01>() is not { } plate)
            {
                continue;
            }
            // The flags do not match the topping names: Sauce marks lettuce, Lettuce marks tomato
            // and Thyme marks scallion. An omelette plate of a fitting type with Sauce set and
            // Lettuce clear refuses lettuce but still takes tomato. The type comparisons depend on
            // the numeric order of Orders01.
            var fits = Tag switch
            {
                LettuceTag => plate.OmeletteBool && !plate.Sauce && plate.myType >= Orders01.BUN_OMELETTE,
                TomatoTag => plate.OmeletteBool && !plate.Lettuce && plate.myType >= Orders01.BUN_OMELETTE,
                ScallionTag => plate.ChickenBool && !plate.Thyme && plate.myType > Orders01.NONE,
                _ => false,
            };
            if (fits)
            {
                return plate;
            }
        }
        return null;
    }

    public void TriggerObjects()
    {
        var plate = foodTriggerScript;
        var bank = SoundScript._instance;
        if (plate is null)
        {
            return;
        }
        switch (Tag)
        {
            case LettuceTag:
                // Sets the same flag that GetFreeFoodGroup tests, so the next lettuce press passes
                // over this plate while the flag stays set.
                plate.Sauce = true;
                plate.PutFoodItemsOnPlate(1);
                bank?.playMe(bank.lettuceSound);
                break;
            case TomatoTag:
                plate.Lettuce = true;
                plate.PutFoodItemsOnPlate(2);
                bank?.playMe(bank.tomatoSound);
                break;
            case ScallionTag:
                plate.Thyme = true;
                plate.PutFoodItemsOnPlate(1);
                bank?.playMe(bank.scallionSound);
                break;
        }
    }
}
