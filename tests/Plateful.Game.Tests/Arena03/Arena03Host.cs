using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena03;

/// <summary>
/// The real bakery kitchen on a headless host: the stores loaded from the bundled files (a new player in a fresh
/// data folder), the bakery's tutorials marked done unless a test wants them, and a level of arena 3 (the shipped
/// one or one made for the test).
/// </summary>
public sealed class Arena03Host : ArenaKitchenHost
{
    public static readonly string[] TutorialKeys =
    [
        Arena03TutorialHandler.PREF_BIRYANI_TUT, Arena03TutorialHandler.PREF_LASSI_TUT, Arena03TutorialHandler.PREF_RAITA_TUT,
        Arena03TutorialHandler.PREF_CHICKEN_TUT, Arena03TutorialHandler.PREF_EGGS_TUT, Arena03TutorialHandler.PREF_JAMUN_TUT,
    ];

    public Arena03Host(bool tutorialsDone = true, int seed = 7)
        : base(3, Arena03Scene.Name, seed, firstLockedLevel: 2, tutorialsDone ? TutorialKeys : [])
    {
    }

    public Arena03GameManager Manager => Arena03GameManager.instance ?? throw new InvalidOperationException("no manager");
    public Arena03TutorialHandler Tutorial => Arena03TutorialHandler.Ins ?? throw new InvalidOperationException("no tutorial handler");

    /// <summary>A level of the given number that runs long, with one quiet customer unless orders are given.</summary>
    public static LevelClass Quiet(int id, ConstraintType constraint = ConstraintType.None, params string[] orders) =>
        KitchenHost.MakeLevel(id, TargetType.Coins, 9999, LimitType.Time, 600f, constraint, 1f, orders.Length == 0 ? ["8,0"] : orders);

    public BiryaniScriptArena03 Pot(int n) => Find("Pot-" + n + "/Biryani").GetComponent<BiryaniScriptArena03>()!;

    public OnTriggerOtherObjectArena03 Plate(int n) => Find("Place-" + n + "/Plate-" + n).GetComponent<OnTriggerOtherObjectArena03>()!;

    public GlassScriptArena03 Glass(int n) => Find("LassiGlass-" + n).GetComponent<GlassScriptArena03>()!;

    public OnTriggerOtherObjectArena03 Jamun(int n) => Find("GulabJamunFrier/Bowl-" + n + "/GulabJamun").GetComponent<OnTriggerOtherObjectArena03>()!;

    public OnClickEnabledArena03 Frier => Find("GulabJamunFrier/Frier").GetComponent<OnClickEnabledArena03>()!;
}
