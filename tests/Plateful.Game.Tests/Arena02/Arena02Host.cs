using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena02;

/// <summary>
/// The real seafood kitchen on a headless host: the stores loaded from the bundled files (a new player in a fresh
/// data folder), the arena's tutorials marked done unless a test keeps them, and a level of arena 2 (the shipped
/// one or one made for the test).
/// </summary>
public sealed class Arena02Host : ArenaKitchenHost
{
    public static readonly string[] TutorialKeys =
    [
        Arena02TutorialHandler.PREF_CRAB_TUT, Arena02TutorialHandler.PREF_COCONUT_TUT, Arena02TutorialHandler.PREF_FISH_TUT,
        Arena02TutorialHandler.PREF_ONION_TUT, Arena02TutorialHandler.PREF_CARROT_TUT, Arena02TutorialHandler.PREF_TOMATO_TUT,
        Arena02TutorialHandler.PREF_BARBECUE_TUT,
    ];

    public Arena02Host(bool tutorialsDone = true, int seed = 7)
        : base(2, Arena02Scene.Name, seed, firstLockedLevel: 1, tutorialsDone ? TutorialKeys : [])
    {
    }

    public Arena02GameManager Manager => Arena02GameManager.instance ?? throw new InvalidOperationException("no manager");
    public Arena02TutorialHandler Tutorial => Arena02TutorialHandler.Ins ?? throw new InvalidOperationException("no tutorial handler");

    /// <summary>Every food and kitchen row of the arena at one level.</summary>
    public void UpgradeAll(int level)
    {
        for (var i = 0; i < 9; i++)
        {
            Upgrade(Arena02GameManager.FoodKey + i, level);
        }
        for (var i = 0; i < 8; i++)
        {
            Upgrade(Arena02GameManager.KitchenKey + i, level);
        }
    }

    /// <summary>A level that runs long, with the given orders (one plain crab when none).</summary>
    public static LevelClass Quiet(int id, ConstraintType constraint = ConstraintType.None, float interval = 1f, params string[] orders) =>
        KitchenHost.MakeLevel(id, TargetType.Coins, 9999, LimitType.Time, 600f, constraint, interval, orders.Length == 0 ? ["1,0"] : orders);

    public LobsterCookingScript Pan(bool crab, int n) =>
        Find("CookingArea/" + (crab ? "LobsterPot-" : "ShrimpsPot-") + n + "/" + (crab ? "Crab" : "Fish")).GetComponent<LobsterCookingScript>()!;

    public OnTriggerOtherObject Plate(bool crab, int n) =>
        Find((crab ? "CrabPlace-" : "FishPlace-") + n + "/FoodGroup" + (crab ? "Crab-" : "Fish-") + n).GetComponent<OnTriggerOtherObject>()!;

    public OnTriggerOtherObject Glass(int n) => Find("CoconutGlass-" + n).GetComponent<OnTriggerOtherObject>()!;

    public OnTriggerOtherObject IceCream(int n) => Find("IceCreamCup-" + n + "/IceCream").GetComponent<OnTriggerOtherObject>()!;
}
