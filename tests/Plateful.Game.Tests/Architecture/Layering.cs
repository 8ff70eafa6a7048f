using System.Text;
using System.Text.RegularExpressions;

namespace Plateful.Game.Tests.Architecture;

/// <summary>Where a namespace sits in the game's layering.</summary>
public enum Layer
{
    /// <summary>The BCL and anything else that is neither engine nor game: never checked.</summary>
    Outside,

    /// <summary><c>Plateful.Platform</c> and below.</summary>
    Engine,

    /// <summary>
    /// <c>Plateful.Game</c> itself: the composition root <c>GameSetup</c>, the arena list that registers the arena
    /// definitions, the art and sound catalogs. It wires everything together, so no rule limits it.
    /// </summary>
    Root,

    Ports,
    State,
    Shell,

    /// <summary><c>Plateful.Game.Kitchen</c>: the level machinery every kitchen shares.</summary>
    Kitchen,

    /// <summary>
    /// <c>Plateful.Game.Kitchen.Boosters</c>: the boosters are one feature across the hub (candy jar, walk-throughs),
    /// the level select, the store and the kitchen's HUD, so they may use the shell and the meta-game; the kitchen
    /// itself reads the boosters in force only through a port.
    /// </summary>
    Boosters,

    /// <summary><c>Plateful.Game.Arenas</c> exactly: the station code every arena shares.</summary>
    ArenaCommon,

    /// <summary><c>Plateful.Game.Arenas.ArenaNN</c>: one arena's own folder.</summary>
    ArenaFolder,

    Meta,
    Services,
    Upgrades,

    /// <summary>The art gallery is a developer tool that shows everything, so no rule limits it.</summary>
    Gallery,

    /// <summary>A <c>Plateful.Game.*</c> namespace this table does not know yet.</summary>
    Unmapped,
}

/// <summary>A layer, and for arena folders which arena: two types in the same room may always name each other.</summary>
public readonly record struct Room(Layer Layer, string Folder = "")
{
    public override string ToString() => Folder.Length == 0 ? Layer.ToString() : Folder;
}

/// <param name="Forbidden">The layer <paramref name="From"/> must not name; null stands for every game layer.</param>
/// <param name="Except">
/// Types of the forbidden layer that <paramref name="From"/> may name all the same, by full name (a nested type
/// counts as its outermost one); none when null.
/// </param>
public sealed record Rule(Layer From, Layer? Forbidden, string Why, IReadOnlySet<string>? Except = null)
{
    public bool Forbids(Room from, Room to) =>
        from != to && from.Layer == From && (Forbidden is { } layer ? to.Layer == layer : to.Layer is not (Layer.Outside or Layer.Engine));

    public bool Forbids(Room from, Room to, TypeName target) => Forbids(from, to) && !(Except?.Contains(Outermost(target.FullName)) ?? false);

    private static string Outermost(string fullName) => fullName.IndexOf('+', StringComparison.Ordinal) is var plus and >= 0 ? fullName[..plus] : fullName;

    public override string ToString() => $"{From} -> {(Forbidden?.ToString() ?? "any game type")}: {Why}";
}

public readonly record struct Violation(Rule Rule, TypeEdge Edge);

/// <summary>The layering from ARCHITECTURE.md ("How subsystems meet"), as a table checked against compiled type references.</summary>
public static class Layering
{
    /// <summary>
    /// The shell's building blocks, which the meta-game and the upgrade screens build their own screens with: none
    /// of them is a neighbour with a port (the overlay, the popup registry, the sound controller, the loading screen
    /// are, and are reached only through <c>IOverlay</c>, <c>IPopups</c>, <c>IUiSounds</c>, <c>IVolumeSettings</c>
    /// and <c>ILoadingScreen</c>).
    /// </summary>
    public static readonly IReadOnlySet<string> ShellKit = new HashSet<string>(StringComparer.Ordinal)
    {
        // The base classes of popups and views: a popup is built by the subsystem that owns it, and registered
        // through IPopups.
        "Plateful.Game.Shell.Popup",
        "Plateful.Game.Shell.UIView",
        "Plateful.Game.Shell.UIPopUpMenu",
        // Layout helpers and UI pieces with no state of the shell's own.
        "Plateful.Game.Shell.PopupLayout",
        "Plateful.Game.Shell.ShellUi",
        "Plateful.Game.Shell.UiBurst",
        "Plateful.Game.Shell.TextHighlight",
        "Plateful.Game.Shell.CurrencyFly",
        "Plateful.Game.Shell.CoinMove",
        "Plateful.Game.Shell.GemMove",
        "Plateful.Game.Shell.DynamicScrollView",
        "Plateful.Game.Shell.ScrollItem",
        "Plateful.Game.Shell.ScrollList_Script",
        // What the coming-soon popup shows.
        "Plateful.Game.Shell.ComingSoonPopupDetails",
        // The scene names, the one gate every scene change takes (kept per engine) and a delayed task on its owner.
        "Plateful.Game.Shell.SceneNames",
        "Plateful.Game.Shell.SceneChangeGate",
        "Plateful.Game.Shell.Timer",
        // The kind of the scene loaded last, as the scene tracker records it.
        "Plateful.Game.Shell.GameSceneManager",
        "Plateful.Game.Shell.LoadedSceneType",
        // A hub or upgrade scene started on its own builds the run's persistent objects first, as the title screen does.
        "Plateful.Game.Shell.PersistentShell",
    };

    /// <summary>
    /// What each layer must not name. <c>Plateful.Game.Ports</c> is open to everybody; <see cref="Layer.Root"/>
    /// (the composition root) and <see cref="Layer.Gallery"/> (a developer tool) have no rules.
    /// </summary>
    public static readonly IReadOnlyList<Rule> Rules =
    [
        new(Layer.ArenaFolder, Layer.ArenaFolder, "an arena never names another arena's folder"),
        new(Layer.ArenaFolder, Layer.Shell, "an arena reaches the shell through ports"),
        new(Layer.ArenaFolder, Layer.Meta, "an arena reaches meta through ports"),
        new(Layer.ArenaFolder, Layer.Services, "an arena reaches services through ports"),
        new(Layer.ArenaFolder, Layer.Upgrades, "an arena reaches upgrades through ports"),
        new(Layer.ArenaFolder, Layer.Boosters, "an arena reads the boosters in force through ports"),
        new(Layer.ArenaCommon, Layer.ArenaFolder, "shared arena code reads the arena's definition, it never names an arena folder"),
        new(Layer.Kitchen, Layer.ArenaFolder, "the kitchen reads the arena's definition, it never names an arena folder"),
        new(Layer.Kitchen, Layer.Shell, "the kitchen reaches the shell only through ports"),
        new(Layer.Kitchen, Layer.Meta, "the kitchen reaches meta only through ports"),
        new(Layer.Kitchen, Layer.Services, "the kitchen reaches services only through ports"),
        new(Layer.Kitchen, Layer.Boosters, "the kitchen reads the boosters in force only through ports"),
        new(Layer.Boosters, Layer.ArenaFolder, "the boosters never name an arena's folder"),
        new(Layer.Meta, Layer.Shell, "meta reaches the shell through ports", ShellKit),
        new(Layer.Upgrades, Layer.Shell, "upgrades reach the shell through ports", ShellKit),
        new(Layer.Engine, null, "the engine knows no game type"),
    ];

    private static readonly Regex ArenaFolderName = new(@"^Arena\d+$", RegexOptions.CultureInvariant);

    public static Room RoomOf(string ns)
    {
        if (ns == "Plateful.Platform" || ns.StartsWith("Plateful.Platform.", StringComparison.Ordinal))
            return new(Layer.Engine);
        if (ns == "Plateful.Game")
            return new(Layer.Root);
        if (!ns.StartsWith("Plateful.Game.", StringComparison.Ordinal))
            return new(Layer.Outside);
        var parts = ns.Split('.');
        return parts[2] switch
        {
            "Ports" => new(Layer.Ports),
            "State" => new(Layer.State),
            "Shell" => new(Layer.Shell),
            "Kitchen" when parts.Length > 3 && parts[3] == "Boosters" => new(Layer.Boosters),
            "Kitchen" => new(Layer.Kitchen),
            "Meta" => new(Layer.Meta),
            "Services" => new(Layer.Services),
            "Upgrades" => new(Layer.Upgrades),
            "Gallery" => new(Layer.Gallery),
            "Arenas" when parts.Length == 3 => new(Layer.ArenaCommon),
            "Arenas" when ArenaFolderName.IsMatch(parts[3]) => new(Layer.ArenaFolder, parts[3]),
            _ => new(Layer.Unmapped),
        };
    }

    public static IReadOnlyList<Violation> Check(IEnumerable<TypeEdge> edges)
    {
        var found = new List<Violation>();
        foreach (var edge in edges)
        {
            var from = RoomOf(edge.From.Namespace);
            var to = RoomOf(edge.To.Namespace);
            found.AddRange(Rules.Where(r => r.Forbids(from, to, edge.To)).Select(r => new Violation(r, edge)));
        }
        return found;
    }

    /// <summary>The violations as a to-do list: one block per rule, in table order, each edge as "FromType -> ToType".</summary>
    public static string Describe(IEnumerable<Violation> violations)
    {
        var text = new StringBuilder();
        foreach (var group in violations.GroupBy(v => v.Rule).OrderBy(g => IndexOf(g.Key)))
        {
            var edges = group.Select(v => v.Edge.ToString()).Distinct().Order(StringComparer.Ordinal).ToList();
            text.AppendLine($"{group.Key} ({edges.Count})");
            foreach (var edge in edges)
                text.AppendLine("  " + edge);
        }
        return text.ToString();
    }

    private static int IndexOf(Rule rule)
    {
        for (var i = 0; i < Rules.Count; i++)
        {
            if (ReferenceEquals(Rules[i], rule))
                return i;
        }
        return Rules.Count;
    }
}
