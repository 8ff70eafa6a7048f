using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// A topping tray of the pizzeria ("CheeseServing", "SauceServingSpoon", "PepperoniServing", "CapsicumServing",
/// "OlivesServing", "OnionsServing"): a press puts its ingredient on the first table plate that is shown, not
/// baked and has not got it yet.
/// </summary>
public class ExtraFoodScriptArena04 : Behaviour
{
    public enum ItemType
    {
        none = 0,
        Cheese = 1,
        Sauce = 2,
        Pepperoni = 3,
        Capsicum = 4,
        Olives = 5,
        Onions = 6,
        drinks = 7,
        IceCream = 8,
    }

    public ItemType myItemType;
    public OnTriggerOtherObjectArena04? foodTriggerObject;

    private PressHook? _pressHook;

    protected override void OnEnable() => (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);

    protected override void OnDisable() => _pressHook?.Detach();

    /// <summary>The ingredient id a tray of this name puts on plates; -1 for another name.</summary>
    public static int IngredientOf(string trayName) => trayName switch
    {
        "CheeseServing" => 0,
        "SauceServingSpoon" => 1,
        "PepperoniServing" => 2,
        "CapsicumServing" => 3,
        "OlivesServing" => 4,
        "OnionsServing" => 5,
        _ => -1,
    };

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    public void Pressedhandler()
    {
        Transform.Parent?.SceneObject.GetComponent<PunchScaleAnimator>()?.DoPunch();
        foodTriggerObject = GetFreeFoodGroup();
        if (foodTriggerObject is null)
        {
            return;
        }
        TriggerObjects();
        foodTriggerObject = null;
    }

    /// <summary>The first table plate that is shown, not baked and lacks this tray's ingredient.</summary>
    public OnTriggerOtherObjectArena04? GetFreeFoodGroup()
    {
        var id = IngredientOf(Name);
        foreach (var obj in Arena04GameManager.instance?.FoodOnTable ?? [])
        {
            if (obj is { ActiveSelf: true } && obj.GetComponent<OnTriggerOtherObjectArena04>() is { IsCoocked: false } plate && !plate.Has(id))
            {
                return plate;
            }
        }
        return null;
    }

    public void TriggerObjects()
    {
        var id = IngredientOf(Name);
        if (id < 0 || foodTriggerObject is null)
        {
            return;
        }
        foodTriggerObject.PutFoodItemsOnPlate(id);
        var bank = SoundManagerScriptArena04.instance;
        SoundScript._instance?.playMe(id switch
        {
            0 => bank?.cheeseSound,
            1 => bank?.tamotoSauceSound,
            2 => bank?.pepperoniSound,
            3 => bank?.capsicumSound,
            4 => bank?.olivesSound,
            _ => bank?.onionsSound,
        });
    }
}
