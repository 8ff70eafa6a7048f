using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>The two colours of an arena's screens: the backdrop's tint and the camera's clear colour (hex).</summary>
public sealed record ArenaPalette(string Top, string Bottom);

/// <summary>
/// A scene's own numbers in the camera fitters' table: the orthographic size on screens wider than 1.85, and the
/// tutorial canvas' match up to 2 and beyond 2. Null keeps the scene's own value.
/// </summary>
public sealed record CameraFitNumbers(float? WideSize, float? MatchUpTo2, float? MatchWider);

/// <summary>
/// An arena's card in the hub: its slot (1 is the leftmost card; the hub places slots 1 to the number of arenas),
/// the unlock flag (a preference, 1 once bought), the task keys the overlay takes over when the slot is chosen,
/// the card's title, the arena's name in the unlock's analytics event and what buying it writes (null: nothing, as
/// for the arena a new player's game state is seeded with).
/// </summary>
public sealed record ArenaHubSlot(
    int Slot, string UnlockFlag, string ArenaName, string UpgradeType, string UpgradeListName, string Title,
    string AnalyticsName = "", ArenaUnlockWrites? UnlockWrites = null);

/// <summary>
/// What buying an arena writes beside its first level: its food upgrade records 0 to <paramref name="FoodLast"/> (the
/// last at level 1, the others at 0) and its kitchen upgrade records 0 to <paramref name="KitchenLast"/> (all at 0).
/// </summary>
public sealed record ArenaUnlockWrites(string FoodGroup, int FoodLast, string KitchenGroup, int KitchenLast);

/// <summary>The task panel of an arena: how many tasks it lists and its heading.</summary>
public sealed record ArenaTasks(int Count, string Title);

/// <summary>
/// An arena's extra kitchen clips: the bank behaviour it adds to the scene's sound object, filled from the clips
/// named by <paramref name="ClipPrefix"/> and the bank's field names.
/// </summary>
public sealed record ArenaSoundBankSpec(string ClipPrefix, Func<SceneObject, Behaviour> AddTo);

/// <summary>
/// A tutorial one level of an arena opens with until its preference <paramref name="DoneKey"/> is set: it holds the
/// customers' patience; <paramref name="PromptDelay"/> is how long after a tutorial customer sets off its prompt shows
/// (null: the tutorial shows no seat prompt), counted from when it sits instead with <paramref name="PromptFromSeat"/>;
/// <paramref name="OpensLevel"/> says whether the level waits for it before the regular arrivals;
/// <paramref name="LogsTutorialStart"/> marks the game's first tutorial for analytics.
/// </summary>
public sealed record LevelTutorial(string DoneKey, int Level, float? PromptDelay = null, bool OpensLevel = true, bool LogsTutorialStart = false,
    bool PromptFromSeat = false);

/// <summary>
/// What the shared code needs to know about one arena. Each arena folder makes one (ArenaNNDefinition) and the
/// game's arena list registers them on the engine as the <see cref="ArenaCatalog"/> port; shared code reads the
/// definition instead of asking which arena it is in.
/// </summary>
public sealed class ArenaDefinition
{
    public required int Number { get; init; }

    /// <summary>The arena's number as the game-state keys and the static data write it ("1").</summary>
    public string NumberText => Number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public required string KitchenScene { get; init; }
    public required string UpgradesScene { get; init; }

    /// <summary>The restaurant's name on its stand-in screens ("Fast Food").</summary>
    public required string Title { get; init; }

    public required ArenaPalette Palette { get; init; }

    /// <summary>The prefix of the kitchen room's own pictures (wall, counter, stools, doors); the shared room's by default.</summary>
    public string RoomArt { get; init; } = ArenaSceneBuilder.DefaultRoomArt;
    public required CameraFitNumbers CameraFit { get; init; }
    public required DrinkGlassRules DrinkRules { get; init; }
    public required ArenaHubSlot Hub { get; init; }
    public required ArenaTasks Tasks { get; init; }

    /// <summary>The level from which the extra-food tray booster is offered in this arena.</summary>
    public required int ExtraFoodTrayUnlockLevel { get; init; }

    /// <summary>The food-upgrade group text of the game-state keys ("-FoodUpgrades-").</summary>
    public required string FoodGroup { get; init; }

    /// <summary>How the shared kitchen handles this arena's orders (its OrdersNN enum).</summary>
    public required IArenaOrders Orders { get; init; }

    /// <summary>The arena manager that gives the order bubbles their upgraded sprites; null while it has none.</summary>
    public Func<IOrderIconSource?> OrderIconSource { get; init; } = static () => null;

    /// <summary>The arena's extra clips beside the shared kitchen bank; null when it has none.</summary>
    public ArenaSoundBankSpec? SoundBank { get; init; }

    /// <summary>Builds the arena's kitchen scene; null while the kitchen is a stand-in.</summary>
    public Action<Scene>? BuildKitchen { get; init; }

    /// <summary>
    /// The preference that marks this arena's first tutorial done, when the arena can be the game's first arena
    /// (remote configuration chooses it); null for an arena a new player never starts in.
    /// </summary>
    public string? FirstArenaTutorialKey { get; init; }

    /// <summary>The tutorials this arena's levels open with.</summary>
    public IReadOnlyList<LevelTutorial> LevelTutorials { get; init; } = [];

    /// <summary>Whether the candy walk-through holds the customers' patience in this arena's kitchen.</summary>
    public bool CandyHoldsPatience { get; init; }

    /// <summary>Whether a tutorial due in this arena's tutorial handler holds the customers' patience.</summary>
    public bool DueTutorialHoldsPatience { get; init; }

    /// <summary>The tutorial <paramref name="level"/> opens with while it is not done yet; null when none.</summary>
    public LevelTutorial? DueTutorial(int level, Preferences prefs)
    {
        // By index: asked on every arrival and serve, and a list's enumerator through its interface is an object.
        var tutorials = LevelTutorials;
        for (var i = 0; i < tutorials.Count; i++)
        {
            var tutorial = tutorials[i];
            if (tutorial.Level == level && prefs.GetInt(tutorial.DoneKey, 0) == 0)
            {
                return tutorial;
            }
        }
        return null;
    }

    /// <summary>The achievement counters a leaving customer feeds in this arena (before the XP is shown).</summary>
    public Action<IAchievementCounters> CustomerLeaving { get; init; } = static _ => { };

    /// <summary>The achievement counters a leaving customer feeds in this arena after the XP (the money-time challenge).</summary>
    public Action<IAchievementCounters> CustomerLeft { get; init; } = static _ => { };

    /// <summary>The arena's "served everyone" challenge, when the level ends with no customer lost.</summary>
    public Action<IAchievementCounters> EveryoneServed { get; init; } = static _ => { };
}

/// <summary>
/// What the shared kitchen does with an order value of one arena: each arena keeps its orders in its own list
/// (<c>myOrderNN</c>) of its own enum (<c>OrdersNN</c>), so the arena says which list, which icon and which serve.
/// </summary>
public interface IArenaOrders
{
    /// <summary>Adds an order value to the customer's list of this arena.</summary>
    void Add(CustomerScript customer, int value);

    /// <summary>Empties the customer's list of this arena.</summary>
    void Clear(CustomerScript customer);

    /// <summary>The order-icon templates of this arena on the customer handler.</summary>
    Template?[] IconTemplates(CustomerHandlerScript handler);

    /// <summary>The icon of an order value; false when the arena's table makes none for it.</summary>
    bool TryGetIcon(int value, out int template, out int[]? firstChildParts, out int[]? childParts);

    /// <summary>Serves the customer's whole order at once (the serving boosters); null where the arena has no such serve.</summary>
    System.Collections.IEnumerator? InstantServe(CustomerScript customer);

    /// <summary>The dish the plate's ingredients make in this arena (as its order value).</summary>
    int Identify(List<int> ingredients, bool omelette, bool squarePizza);

    /// <summary>
    /// Serves a dish from a hand-held plate to the seated customer who needs it most (the test kitchen): false when
    /// nobody wants it. <paramref name="price"/> is -1 where the arena pays nothing for such a serve.
    /// </summary>
    bool ServeToMostAngry(CustomerHandlerScript handler, int order, bool doubleCoins, out CustomerScript? customer, out Transform? landing, out int price);
}
