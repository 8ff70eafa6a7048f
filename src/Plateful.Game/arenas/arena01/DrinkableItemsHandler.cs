using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>The cup places by the drink machine: one at levels 0 and 1, two at level 2, three at level 3.</summary>
public sealed class DrinkableItemsHandler : Behaviour
{
    public enum Items
    {
        CoconutWater = 0,
        Coffee = 1,
        Tea = 2,
    }

    public Items myDrinkableItems;
    public int numberOfCups = 1;
    public Sprite? birdSprite;
    public Sprite? CupFillSprite;
    public bool birdAnimationBool = true;

    /// <summary>The number of cup places at a drink-machine level (1 outside 0 to 3).</summary>
    public static int CupsAt(int machineLevel) => machineLevel switch
    {
        2 => 2,
        3 => 3,
        _ => 1,
    };

    protected override void Start()
    {
        var level = GlobalDataHandler.instance?.setUpgradeStatus("1-KitchenUpgrades-0", 0, false) ?? 0;
        numberOfCups = CupsAt(level);
        Log.Info("numberOfCups     " + numberOfCups);
    }

    /// <summary>Shows the cup places (bound in the scene).</summary>
    public void startFilling() => ShowCups(true);

    protected override void OnDisable() => ShowCups(false);

    private void ShowCups(bool shown)
    {
        for (var i = 0; i < numberOfCups && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(shown);
        }
    }
}
