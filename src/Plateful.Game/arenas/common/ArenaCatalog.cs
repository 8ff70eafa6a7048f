using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// The arenas the game knows, by number: the port shared code reads an arena's definition through. The game's
/// arena list registers it at set-up; without it there are no arenas.
/// </summary>
public sealed class ArenaCatalog : IPort<ArenaCatalog>
{
    private readonly ArenaDefinition[] _arenas;

    /// <summary>
    /// A catalog of <paramref name="arenas"/> in number order; two with the same number or scene name are refused,
    /// and so is a hub slot the hub cannot place: the hub lays out slots 1 to the number of arenas, at most
    /// <paramref name="hubPlaces"/> of them.
    /// </summary>
    public ArenaCatalog(IEnumerable<ArenaDefinition> arenas, int hubPlaces = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(arenas);
        _arenas = arenas.OrderBy(a => a.Number).ToArray();
        if (_arenas.FirstOrDefault(a => a.Number < 1) is { } bad)
        {
            throw new ArgumentException($"arena {bad.Title}: the number {bad.Number} is not 1 or more", nameof(arenas));
        }
        if (_arenas.GroupBy(a => a.Number).FirstOrDefault(g => g.Count() > 1) is { } twice)
        {
            throw new ArgumentException($"two arenas have the number {twice.Key}", nameof(arenas));
        }
        var scenes = _arenas.SelectMany(a => new[] { a.KitchenScene, a.UpgradesScene });
        if (scenes.GroupBy(s => s, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1) is { } shared)
        {
            throw new ArgumentException($"two arenas use the scene \"{shared.Key}\"", nameof(arenas));
        }
        CheckHubSlots(hubPlaces);
    }

    private void CheckHubSlots(int hubPlaces)
    {
        if (_arenas.Length > hubPlaces)
        {
            throw new ArgumentException($"{_arenas.Length} arenas are more than the hub's {hubPlaces} places for arena cards");
        }
        if (_arenas.FirstOrDefault(a => a.Hub.Slot < 1 || a.Hub.Slot > _arenas.Length) is { } outside)
        {
            throw new ArgumentException(
                $"arena {outside.Number} ({outside.Title}) asks for hub slot {outside.Hub.Slot}, which the hub cannot place: " +
                $"with {_arenas.Length} arenas it lays out slots 1 to {_arenas.Length}");
        }
        if (_arenas.GroupBy(a => a.Hub.Slot).FirstOrDefault(g => g.Count() > 1) is { } together)
        {
            throw new ArgumentException(
                $"arenas {string.Join(" and ", together.Select(a => a.Number))} both ask for hub slot {together.Key}; each slot holds one card");
        }
    }

    public static ArenaCatalog None { get; } = new([]);

    /// <summary>Every arena, in number order.</summary>
    public IReadOnlyList<ArenaDefinition> All => _arenas;

    /// <summary>The arena of this number; null for a number no arena has.</summary>
    public ArenaDefinition? Get(int number)
    {
        foreach (var arena in _arenas)
        {
            if (arena.Number == number)
            {
                return arena;
            }
        }
        return null;
    }

    /// <summary>The arena whose number is written in <paramref name="arenaNum"/> ("1"); null when it is no arena's.</summary>
    public ArenaDefinition? Get(string? arenaNum) =>
        int.TryParse(arenaNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? Get(n) : null;

    /// <summary>The arena on hub slot <paramref name="slot"/>; null for a slot no arena takes.</summary>
    public ArenaDefinition? AtHubSlot(int slot) => _arenas.FirstOrDefault(a => a.Hub.Slot == slot);

    /// <summary>The arena whose kitchen is the scene of this name; null for any other scene.</summary>
    public ArenaDefinition? OfKitchenScene(string scene) => _arenas.FirstOrDefault(a => a.KitchenScene == scene);
}

/// <summary>Reading the definitions through an engine's ports.</summary>
public static class ArenaPorts
{
    /// <summary>The definition of the arena being played; null when the current number is no arena's.</summary>
    public static ArenaDefinition? CurrentArena(this PortRegistry ports) =>
        ports.Get<ArenaCatalog>().Get(ports.Get<ICurrentLevel>().Arena);

    public static ArenaDefinition? Arena(this PortRegistry ports, int number) => ports.Get<ArenaCatalog>().Get(number);
}
