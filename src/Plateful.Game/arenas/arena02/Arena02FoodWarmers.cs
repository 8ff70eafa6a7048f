using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// A seafood warmer: a cooked crab (child 0) or fish (child 1) can wait on it without burning; its last child is the
/// warmer's own look. Shown again, it is empty.
/// </summary>
public sealed class Arena02FoodWarmers : Behaviour
{
    public enum mainFoodOnWarmer
    {
        none = 0,
        Lobster = 1,
        Shrimps = 2,
    }

    public mainFoodOnWarmer myMainFood;

    protected override void OnEnable() => ResetChilds();

    /// <summary>Hides every item and marks the warmer free.</summary>
    public void ResetChilds()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount - 1; i++)
        {
            t.GetChild(i).SceneObject.SetActive(false);
        }
        myMainFood = mainFoodOnWarmer.none;
    }

    /// <summary>True while any item (every child but the last) is shown.</summary>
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

    public void DoPunch() => GetComponent<PunchScaleAnimator>()?.DoPunch();
}

/// <summary>Marks a seafood plate group; it has no behaviour of its own.</summary>
public sealed class Arena02FoodGroup : Behaviour
{
}
