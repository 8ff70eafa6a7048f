using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Data;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena01;

/// <summary>
/// The real fast-food kitchen on a headless host: the stores loaded from the bundled files (a new player in a fresh
/// data folder), the tutorials marked done, and a level of arena 1 (the shipped one or one made for the test).
/// </summary>
public sealed class Arena01Host : ArenaKitchenHost
{
    public Arena01Host(int seed = 7)
        : base(1, Arena01Scene.Name, seed, firstLockedLevel: 2, ["Menu01tut"])
    {
    }

    public Arena01GameManager Manager => Arena01GameManager.instance ?? throw new InvalidOperationException("no manager");

    /// <summary>A level of the given number that runs long, with no customers unless orders are given.</summary>
    public static LevelClass Quiet(int id, ConstraintType constraint = ConstraintType.None, params string[] orders) =>
        KitchenHost.MakeLevel(id, TargetType.Coins, 9999, LimitType.Time, 600f, constraint, 1f, orders.Length == 0 ? ["8,0"] : orders);

    public OmeletteChickenArena01script Pan(bool omelette, int n) =>
        Host.Find(Kitchen + "AllfoodBurners/" + (omelette ? "OmelettePot-" : "ChickenPot-") + n + "/Slot/" + (omelette ? "Omelette" : "Chicken"))
            .GetComponent<OmeletteChickenArena01script>()!;

    public OnTriggerOtherObjectArena01 Plate(bool bun, int n) =>
        Host.Find(Kitchen + (bun ? "BunPlace-" : "BreadPlace-") + n + "/FoodGroup" + (bun ? "Bun-" : "Bread-") + n).GetComponent<OnTriggerOtherObjectArena01>()!;
}
