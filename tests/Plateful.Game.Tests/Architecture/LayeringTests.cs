/*
 * Checks the layering table from both ends. Hand-written edges go through Layering.Check to pin
 * down what the rules allow and forbid, and one sample goes on through Layering.Describe to fix
 * the report format. The remaining tests take the edges TypeReferences reads out of the compiled
 * game and engine assemblies and expect no violation. The two assemblies are read lazily into
 * static fields that the tests share, while the small helpers at the end turn plain strings into
 * the edges and names that Check works on.
 */
using Plateful.Platform;

namespace Plateful.Game.Tests.Architecture;

public class LayeringTests
{
    /// <summary>
    /// GameSetup serves only to locate the assembly file. xUnit builds a new instance of the class
    /// for each test case, so the field is static and lazy: the file is parsed at most once, and
    /// not at all when only the table tests run. A failed read is remembered too, so later users of
    /// the field get the same exception.
    /// </summary>
    private static readonly Lazy<TypeReferences> GameAssembly = new(() => TypeReferences.Read(typeof(GameSetup).Assembly.Location));
    private static readonly Lazy<TypeReferences> EngineAssembly = new(() => TypeReferences.Read(typeof(Engine).Assembly.Location));

    /// <summary>(from type, to type, the rule it breaks as "From -> Forbidden", or "" when allowed).</summary>
    public static TheoryData<string, string, string> Edges() => new()
    {
        // Arena folders: common, kitchen, state, ports and the engine, and their own folder.
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Arenas.CookingStation", "" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Kitchen.Boosters.Candy", "ArenaFolder -> Boosters" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.State.GameState", "" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Ports.IGameSounds", "" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Platform.Behaviour", "" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Arenas.Arena01.Tutorials.Step", "" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Arenas.Arena02.Grill", "ArenaFolder -> ArenaFolder" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Shell.Overlay", "ArenaFolder -> Shell" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Meta.Lives", "ArenaFolder -> Meta" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Services.Analytics", "ArenaFolder -> Services" },
        { "Plateful.Game.Arenas.Arena01.Juicer", "Plateful.Game.Upgrades.UpgradeScene", "ArenaFolder -> Upgrades" },
        // Shared code names no arena.
        { "Plateful.Game.Arenas.CookingStation", "Plateful.Game.Arenas.Arena01.Juicer", "ArenaCommon -> ArenaFolder" },
        { "Plateful.Game.Arenas.CookingStation", "Plateful.Game.Shell.Overlay", "" },
        { "Plateful.Game.Kitchen.Plate", "Plateful.Game.Arenas.Arena05.Oven", "Kitchen -> ArenaFolder" },
        // The kitchen reaches shell, meta, services and the boosters through ports; its sub-namespaces count as
        // the kitchen, but for the boosters, a feature across the hub, the store and the HUD.
        { "Plateful.Game.Kitchen.Stations.Pan", "Plateful.Game.Shell.Popups.Popup", "Kitchen -> Shell" },
        { "Plateful.Game.Kitchen.Plate", "Plateful.Game.Kitchen.Boosters.Candy", "Kitchen -> Boosters" },
        { "Plateful.Game.Kitchen.Boosters.Candy", "Plateful.Game.Shell.Popups.Popup", "" },
        { "Plateful.Game.Kitchen.Boosters.Candy", "Plateful.Game.Meta.LevelSelect", "" },
        { "Plateful.Game.Kitchen.Boosters.Candy", "Plateful.Game.Kitchen.Plate", "" },
        { "Plateful.Game.Kitchen.Boosters.Candy", "Plateful.Game.Arenas.Arena01.Juicer", "Boosters -> ArenaFolder" },
        { "Plateful.Game.Kitchen.Plate", "Plateful.Game.Meta.Achievements", "Kitchen -> Meta" },
        { "Plateful.Game.Kitchen.Plate", "Plateful.Game.Services.Analytics", "Kitchen -> Services" },
        { "Plateful.Game.Kitchen.Plate", "Plateful.Game.Ports.IOverlay", "" },
        { "Plateful.Game.Kitchen.Plate", "Plateful.Game.Arenas.CookingStation", "" },
        { "Plateful.Game.Shell.Overlay", "Plateful.Game.Kitchen.Plate", "" },
        // Meta and the upgrade screens reach the shell's neighbours (overlay, popup registry, sounds, loading
        // screen) through ports; they build their screens with the shell's kit of popups and UI pieces.
        { "Plateful.Game.Meta.LevelSelectPopup", "Plateful.Game.Shell.DynamicUIScript", "Meta -> Shell" },
        { "Plateful.Game.Meta.MetaShell", "Plateful.Game.Shell.PopupManager", "Meta -> Shell" },
        { "Plateful.Game.Meta.TaskPopup", "Plateful.Game.Shell.UiSound", "Meta -> Shell" },
        { "Plateful.Game.Meta.LevelSelectPopup", "Plateful.Game.Shell.Popups.Somewhere", "Meta -> Shell" },
        { "Plateful.Game.Meta.LevelSelectPopup", "Plateful.Game.Shell.Popup", "" },
        { "Plateful.Game.Meta.LevelSelectPopup", "Plateful.Game.Ports.IOverlay", "" },
        { "Plateful.Game.Upgrades.GUIHandlerScript", "Plateful.Game.Shell.SoundControllerMenuScript", "Upgrades -> Shell" },
        { "Plateful.Game.Upgrades.GUIHandlerScript", "Plateful.Game.Shell.LoadingPopup", "Upgrades -> Shell" },
        { "Plateful.Game.Upgrades.GUIHandlerScript", "Plateful.Game.Shell.Timer+Task", "" },
        { "Plateful.Game.Upgrades.UpgradeScene", "Plateful.Game.Shell.UIPopUpMenu", "" },
        { "Plateful.Game.Shell.PersistentShell", "Plateful.Game.Meta.StoreShell", "" },
        // The engine knows no game type, the root namespace included.
        { "Plateful.Platform.Engine", "Plateful.Game.State.GameState", "Engine -> any game type" },
        { "Plateful.Platform.Engine", "Plateful.Game.GameSetup", "Engine -> any game type" },
        { "Plateful.Platform.Engine", "Plateful.Game.Ports.IOverlay", "Engine -> any game type" },
        { "Plateful.Platform.Engine", "Plateful.Game.Somewhere.New", "Engine -> any game type" },
        { "Plateful.Platform.Engine", "System.Random", "" },
        // The composition root and the gallery may name everything.
        { "Plateful.Game.GameSetup", "Plateful.Game.Arenas.Arena01.Arena01Definition", "" },
        { "Plateful.Game.ArenaList", "Plateful.Game.Arenas.Arena02.Arena02Definition", "" },
        { "Plateful.Game.Gallery.GalleryPages", "Plateful.Game.Arenas.Arena01.Juicer", "" },
        // Outside code is never checked: "Plateful.Gameplay" is not the game.
        { "Plateful.Gameplay.Thing", "Plateful.Game.Shell.Overlay", "" },
    };

    /// <summary>
    /// Each row becomes a single edge, so the outcome depends on nothing but its two names. An
    /// empty third value means that no rule may object.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void Rule_table_judges_an_edge(string from, string to, string broken)
    {
        // The label is built by hand because Rule.ToString appends the reason, which would tie the
        // rows to its wording. A rule whose Forbidden is null prints as "any game type", for
        // example "Engine -> any game type".
        var found = Layering.Check([Edge(from, to)]).Select(v => $"{v.Rule.From} -> {v.Rule.Forbidden?.ToString() ?? "any game type"}");
        // The whole list is compared, so an edge that breaks the expected rule and a second one as
        // well fails here.
        Assert.Equal(broken.Length == 0 ? [] : [broken], found);
    }

    /// <summary>
    /// Covers grouping, counting, removal of duplicates and both sort orders with one small input.
    /// </summary>
    [Fact]
    public void Report_lists_each_edge_once_under_its_rule_in_table_order()
    {
        // The input is out of order on purpose. The ArenaCommon rule stands before the Kitchen
        // ones in the table, so its block comes first although its edge is second here. Plate ->
        // Overlay occurs twice but counts once, which makes the Kitchen total 2, and Plate ->
        // GameState breaks no rule and must not show up.
        var report = Layering.Describe(Layering.Check(
        [
            Edge("Plateful.Game.Kitchen.Plate", "Plateful.Game.Shell.Overlay"),
            Edge("Plateful.Game.Arenas.CookingStation", "Plateful.Game.Arenas.Arena01.Juicer"),
            Edge("Plateful.Game.Kitchen.Bowl", "Plateful.Game.Shell.Overlay"),
            Edge("Plateful.Game.Kitchen.Plate", "Plateful.Game.Shell.Overlay"),
            Edge("Plateful.Game.Kitchen.Plate", "Plateful.Game.State.GameState"),
        ]));
        // The headings come from the real rules, so rewording a reason does not break this test.
        // The blank last line stands for the line break that AppendLine puts after the final edge.
        var expected = $"""
            {Rule(Layer.ArenaCommon, Layer.ArenaFolder)} (1)
              Plateful.Game.Arenas.CookingStation -> Plateful.Game.Arenas.Arena01.Juicer
            {Rule(Layer.Kitchen, Layer.Shell)} (2)
              Plateful.Game.Kitchen.Bowl -> Plateful.Game.Shell.Overlay
              Plateful.Game.Kitchen.Plate -> Plateful.Game.Shell.Overlay

            """;
        // The raw string carries the line endings of the source file and AppendLine those of the
        // platform, so both sides are normalised before the comparison.
        Assert.Equal(expected.ReplaceLineEndings(), report.ReplaceLineEndings());
        Assert.Equal("", Layering.Describe([]));
    }

    /// <summary>
    /// No rule starts from Unmapped, so code in an unknown namespace could name almost anything
    /// unnoticed. Failing here makes whoever adds a namespace give it a place in RoomOf. A folder
    /// under Arenas that is not "Arena" plus digits also ends up unmapped.
    /// </summary>
    [Fact]
    public void Every_game_namespace_has_a_layer()
    {
        var unmapped = GameAssembly.Value.DefinedTypes
            .Where(t => Layering.RoomOf(t.Namespace).Layer == Layer.Unmapped)
            .Select(t => t.Namespace)
            .Distinct();
        Assert.Empty(unmapped);
    }

    /// <summary>
    /// Looks at the assembly's references first and at its type edges second.
    /// </summary>
    [Fact]
    public void Engine_knows_no_game_type()
    {
        var engine = EngineAssembly.Value;
        Assert.DoesNotContain(engine.AssemblyReferences, a => a.StartsWith("Plateful.Game", StringComparison.Ordinal));
        // Edges are judged by namespace, not by assembly, so this also catches a Plateful.Game
        // type defined in the engine assembly itself or in one with an unrelated name.
        var violations = Layering.Check(engine.Edges);
        // The report goes into the failure message, so a failing run lists the offending edges
        // rule by rule.
        Assert.True(violations.Count == 0, "\n" + Layering.Describe(violations));
    }

    /// <summary>
    /// Applies the table to the real game. Allowed exceptions belong in a rule's Except set, not in
    /// this test.
    /// </summary>
    [Fact]
    public void Game_keeps_its_layers()
    {
        var violations = Layering.Check(GameAssembly.Value.Edges);
        Assert.True(violations.Count == 0, "\n" + Layering.Describe(violations));
    }

    /// <summary>
    /// Single throws unless exactly one rule has this pair, so a pair used in the report test must
    /// stay unique in the table.
    /// </summary>
    private static Rule Rule(Layer from, Layer forbidden) => Layering.Rules.Single(r => r.From == from && r.Forbidden == forbidden);

    private static TypeEdge Edge(string from, string to) => new(Name(from), Name(to));

    /// <summary>
    /// The namespace is what precedes the last dot, so the name needs at least one.
    /// "Plateful.Game.Shell.Timer+Task" gives "Plateful.Game.Shell" and keeps "+Task" in the full
    /// name, as TypeReferences does for nested types.
    /// </summary>
    private static TypeName Name(string fullName) => new(fullName[..fullName.LastIndexOf('.')], fullName);
}
