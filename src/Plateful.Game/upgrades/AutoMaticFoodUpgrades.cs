using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>
/// The automatic-machine switch on the kitchen list: turns the arena's bought machine over and makes each station
/// card show the new state. The station cards are children of the list (arena 1: 1 and 2; arena 2: 1, 2 and 3;
/// arena 5: 1, 4 and 5).
/// </summary>
public class AutoMaticFoodUpgrades : Behaviour
{
    public static AutoMaticFoodUpgrades? instance { get => Singleton<AutoMaticFoodUpgrades>.Instance; set => Singleton<AutoMaticFoodUpgrades>.Instance = value; }

    public FoodUpgrades01? script_01, script_02;
    public FoodUpgrades02? script_1, script_2, script_3;
    public FoodUpgrades05? script1, script2, script3;

    private int arena;

    protected override void Awake()
    {
        if (instance is not null && instance.IsAttached && !instance.SceneObject.IsDestroyed && instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        Singleton<AutoMaticFoodUpgrades>.Release(this);
    }

    protected override void Start()
    {
        int.TryParse(Ports.Get<IOverlay>().ArenaNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out arena);
        switch (arena)
        {
            case 1:
                script_01 = Card<FoodUpgrades01>(1);
                script_02 = Card<FoodUpgrades01>(2);
                break;
            case 2:
                script_1 = Card<FoodUpgrades02>(1);
                script_2 = Card<FoodUpgrades02>(2);
                script_3 = Card<FoodUpgrades02>(3);
                break;
            case 5:
                script1 = Card<FoodUpgrades05>(1);
                script2 = Card<FoodUpgrades05>(4);
                script3 = Card<FoodUpgrades05>(5);
                break;
        }
    }

    private T? Card<T>(int child) where T : class =>
        child < Transform.ChildCount ? Transform.GetChild(child).SceneObject.GetComponent<T>() : null;

    /// <summary>Stores the opposite of the arena's machine flag (written to the file at once) and shows it on the station cards.</summary>
    public void enableautoFoodmachine()
    {
        var state = GlobalDataHandler.instance;
        if (state is null)
        {
            return;
        }
        state.SetCurrentAutoMaticMachineBool(arena, !state.getCurrentAutoMaticMachineBool(arena));
        if (arena is 1 or 2 or 5)
        {
            state.WriteGameState();
        }
        var on = state.getCurrentAutoMaticMachineBool(arena);
        UpgradeCard?[] cards = arena switch
        {
            1 => [script_01, script_02],
            2 => [script_1, script_2, script_3],
            5 => [script1, script2, script3],
            _ => [],
        };
        foreach (var card in cards)
        {
            card?.toggleButtonClicked(on);
        }
    }
}
