/*
 * Keeps one live kitchen manager in a static field, through which the tutorial holder and topping
 * dispensers reach the kitchen's state. Awake claims the field or destroys the newcomer's object,
 * and OnDestroy gives the field up, so readers must expect null outside that span.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

// Stand-ins for the fast-food kitchen's manager and serving item until the kitchen itself lands.
public partial class Arena01GameManager : Behaviour
{
    public static Arena01GameManager? instance;

    public int waterCupUpgradeValue;
    public int drinkMachineUpgradeValue;
    public SceneObject? cupBlank1;
    public SceneObject? tutObjects;
    public GlassScriptArena01? glassForceFill;
    public JuiceMachineArena01Script? drinkScript;
    public SceneObject? CandyBoosterTut;
    public int count;

    /// <summary>
    /// The customer sprite tables start empty and may hold null entries, so check both the length
    /// and the entry before use.
    /// </summary>
    public Sprite?[] CustomerDrinkCups = [];
    public Sprite?[] CustomerBread = [];
    public Sprite?[] CustomerBun = [];
    public Sprite?[] CustomerBunBack = [];
    public Sprite?[] CustomerOmelette = [];
    public Sprite?[] CustomerChicken = [];
    public Sprite?[] CustomerLettuce = [];
    public Sprite?[] CustomerTomato = [];
    public Sprite?[] CustomerTomatoBack = [];
    public Sprite?[] CustomerScallion = [];
    public Sprite?[] CustomerCorn = [];
    public int customerDrinkcupUpgrade;
    public int CustomerBreadUpgrade;
    public int CustomerBunUpgrade;
    public int customerOmeletteupgrade;
    public int customerChickenUpgrade;
    public int customerLettuceUpgrade;
    public int customerTomatoupgrade;
    public int customerScallionupgrade;
    public int customerCornUpgrade;

    protected override void Awake()
    {
        // Only another manager that is still attached and live wins here; a null, detached or dead
        // holder is replaced.
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also ends here, and the comparison stops it from clearing
        // the surviving manager's reference.
        if (instance == this)
        {
            instance = null;
        }
    }
}

public class OnTriggerOtherObjectArena01 : Behaviour
{
    public bool JuiceBool;
    public bool CanMove;
}
