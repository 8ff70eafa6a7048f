using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// A chiller: a ready scoop dropped on it waits there without spoiling. Children 0 to 2 hold a caramel, cherry and
/// dates scoop; the last child is the chiller's own look.
/// </summary>
public class Arena05FoodWarmers : Behaviour
{
    public enum mainFoodOnWarmer
    {
        none = 0,
        CaramelIceCream = 1,
        CherryIceCream = 2,
        DatesIceCream = 3,
    }

    public mainFoodOnWarmer myMainFood;

    protected override void OnEnable()
    {
        for (var i = 0; i < Transform.ChildCount - 1; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(false);
        }
        myMainFood = mainFoodOnWarmer.none;
    }
}
