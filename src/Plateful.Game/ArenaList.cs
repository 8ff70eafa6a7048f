using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Arenas.Arena05;

namespace Plateful.Game;

/// <summary>The game's arenas: one line per arena folder's definition. A new arena is one more line here.</summary>
public static class ArenaList
{
    public static readonly IReadOnlyList<ArenaDefinition> Arenas =
    [
        Arena01Definition.Definition,
        Arena02Definition.Definition,
        Arena03Definition.Definition,
        Arena04Definition.Definition,
        Arena05Definition.Definition,
    ];

    /// <summary>
    /// The catalog of the game's arenas (and <paramref name="more"/>, a test's stand-ins); it refuses, at start-up,
    /// a hub slot the hub cannot place.
    /// </summary>
    public static ArenaCatalog Catalog(IEnumerable<ArenaDefinition>? more = null) =>
        new(more is null ? Arenas : Arenas.Concat(more), Meta.ArenaHubScene.MaxSlots);
}
