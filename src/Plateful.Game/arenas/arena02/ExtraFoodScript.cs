using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// A topping tray of the seafood kitchen, its kind given by its name: "Onion-Serving" puts celery and
/// "Carrot-Serving" sauce on the first crab plate that lacks it, "Tomato-Serving" lemon on the first such fish plate.
/// </summary>
public sealed class ExtraFoodScript : Behaviour
{
    public const string CeleryTray = "Onion-Serving";
    public const string SauceTray = "Carrot-Serving";
    public const string LemonTray = "Tomato-Serving";

    /// <summary>The ingredient counter stops counting past this many.</summary>
    public const int IngredientCounterCap = 1000;

    public OnTriggerOtherObject? foodTriggerScript;

    private PressHook? _press;

    protected override void OnEnable() => (_press ??= new PressHook(_ => Pressedhandler())).Attach(SceneObject);

    protected override void OnDisable() => _press?.Detach();

    public void Pressedhandler()
    {
        Transform.Parent?.SceneObject.GetComponent<PunchScaleAnimator>()?.DoPunch();
        foodTriggerScript = GetFreeFoodGroup();
        if (foodTriggerScript is null)
        {
            return;
        }
        TriggerObjects();
        var counters = Ports.Get<IAchievementCounters>();
        if (counters.getServed1000Ingredients() <= IngredientCounterCap)
        {
            counters.setServed1000Ingredients();
        }
    }

    /// <summary>The first shown plate of this tray's kind that does not have its topping yet.</summary>
    public OnTriggerOtherObject? GetFreeFoodGroup()
    {
        if (Arena02GameManager.instance is not { } m)
        {
            return null;
        }
        foreach (var obj in m.FoodOnTable)
        {
            if (obj is not { ActiveInHierarchy: true } || obj.GetComponent<OnTriggerOtherObject>() is not { } plate)
            {
                continue;
            }
            var takes = Name switch
            {
                CeleryTray => plate.LobsterBool && !plate.Onion,
                SauceTray => plate.LobsterBool && !plate.Carrot,
                LemonTray => plate.ShrimpsBool && !plate.Tomato,
                _ => false,
            };
            if (takes)
            {
                return plate;
            }
        }
        return null;
    }

    public void TriggerObjects()
    {
        var plate = foodTriggerScript;
        foodTriggerScript = null;
        if (plate is null)
        {
            return;
        }
        var bank = SoundManagerArena02.instance;
        switch (Name)
        {
            case CeleryTray when !plate.Onion:
                plate.PutFoodItemsOnPlate(1);
                SoundScript._instance?.playMe(bank?.celerySound);
                break;
            case SauceTray when !plate.Carrot:
                plate.PutFoodItemsOnPlate(2);
                SoundScript._instance?.playMe(bank?.sauceSound);
                break;
            case LemonTray when !plate.Tomato:
                plate.PutFoodItemsOnPlate(1);
                SoundScript._instance?.playMe(bank?.lemonSound);
                break;
        }
    }
}
