using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>
/// A topping dispenser of the bakery kitchen, named after what it gives: "Raita" goes onto any plate without raita
/// (biryani or not); "Chicken" and "Eggs" go onto a biryani plate that has neither, so the two never share a plate.
/// A press tops the first plate on the table that takes it.
/// </summary>
public sealed class ExtraFoodScriptArena03 : Behaviour
{
    public OnTriggerOtherObjectArena03? foodTriggerScript;

    private PressHook? _pressHook;

    protected override void OnEnable() => (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);

    protected override void OnDisable() => _pressHook?.Detach();

    /// <summary>The ingredient id this dispenser gives (-1 for a name that gives nothing).</summary>
    public int Ingredient => Name switch { "Raita" => 1, "Chicken" => 2, "Eggs" => 3, _ => -1 };

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    public void Pressedhandler()
    {
        GetComponent<PunchScaleAnimator>()?.DoPunch();
        foodTriggerScript = GetFreeFoodGroup();
        if (foodTriggerScript is not null)
        {
            TriggerObjects();
        }
    }

    /// <summary>The first shown plate, in table order, that takes this dispenser's topping.</summary>
    public OnTriggerOtherObjectArena03? GetFreeFoodGroup()
    {
        if (Arena03GameManager.instance is not { } m || Ingredient < 0)
        {
            return null;
        }
        foreach (var plate in m.Plates())
        {
            if (plate.SceneObject.ActiveInHierarchy && Accepts(plate, Ingredient))
            {
                return plate;
            }
        }
        return null;
    }

    /// <summary>Whether a plate takes topping <paramref name="id"/> now.</summary>
    public static bool Accepts(OnTriggerOtherObjectArena03 plate, int id) => id switch
    {
        1 => !plate.RaitaBool,
        2 or 3 => plate.myMainFood == OnTriggerOtherObjectArena03.mainFoodInGroup.Biryani && !plate.ChickenBool && !plate.EggsBool,
        _ => false,
    };

    public void TriggerObjects()
    {
        var id = Ingredient;
        foodTriggerScript?.PutFoodItemsOnPlate(id);
        var bank = SoundManager03Script.instance;
        var clip = id switch { 1 => bank?.strawberryCandySound, 2 => bank?.chocolateCandySound, _ => bank?.boneCandySound };
        SoundScript._instance?.playMe(clip);
        foodTriggerScript = null;
    }
}
