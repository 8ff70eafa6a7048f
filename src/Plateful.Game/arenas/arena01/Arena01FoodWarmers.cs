using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// A food warmer: one cooked omelette (child 0) or chicken (child 1) can wait on it without burning; the last
/// child is the warmer's own look.
/// </summary>
public class Arena01FoodWarmers : Behaviour
{
    public OnTriggerOtherObjectArena01.mainFoodInGroup myMainFood;

    protected override void OnEnable()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount - 1; i++)
        {
            t.GetChild(i).SceneObject.SetActive(false);
        }
        myMainFood = OnTriggerOtherObjectArena01.mainFoodInGroup.none;
    }

    /// <summary>An item lies on the warmer (any child but the last is shown).</summary>
    public bool WarmerInUse()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount - 1; i++)
        {
            if (t.GetChild(i).SceneObject.ActiveSelf)
            {
                return true;
            }
        }
        return false;
    }
}
