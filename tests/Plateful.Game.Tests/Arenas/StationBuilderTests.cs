/*
 * Checks how a row of plate places is built and how it is opened. Row registers a small scene
 * whose callback calls ArenaSceneBuilder.LockedPlace once per slot, loads it and returns the
 * place, lock and rim objects. One test reads them as built; the other passes them as three
 * parallel arrays to ArenaGameManager.SetPlaces and compares their active flags.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>A row of plate places built with the shared builder and opened with the shared manager's helper.</summary>
public class StationBuilderTests
{
    private static readonly PlaceArt Art = new("place", "lock", "rim", 40, LockLift: 0.25f);

    /// <summary>
    /// The callback fills the array while LoadScene builds the scene, so the row may be returned
    /// only after that call.
    /// </summary>
    private static (SceneObject Place, SceneObject Lock, SceneObject Rim)[] Row(HeadlessHost host, int count)
    {
        var row = new (SceneObject, SceneObject, SceneObject)[count];
        host.Engine.Scenes.Register("Row", scene =>
        {
            var builder = new ArenaSceneBuilder(scene);
            var parent = scene.CreateObject("Kitchen");
            for (var i = 0; i < count; i++)
            {
                row[i] = builder.LockedPlace(parent, "Bun", i, i * 1f, -0.5f, Art);
            }
        });
        host.LoadScene("Row");
        return row;
    }

    [Fact]
    public void ARowOfPlacesStartsLockedWithItsSlotsNumberedFromOneAndTheirIndexesFromZero()
    {
        using var host = new HeadlessHost();
        var row = Row(host, 3);
        for (var i = 0; i < row.Length; i++)
        {
            var (place, lockObj, rim) = row[i];
            Assert.Equal(($"BunPlace-{i + 1}", $"BunLock-{i + 1}", $"BunUnlocked-{i + 1}"), (place.Name, lockObj.Name, rim.Name));
            Assert.Equal((false, true, false), (place.ActiveSelf, lockObj.ActiveSelf, rim.ActiveSelf));
            Assert.Equal(i, place.GetComponent<Availability>()!.myPositionInArray);
            // The place stands at y = -0.5 and LockLift is 0.25, so the lock lands at -0.5 + 0.25
            // = -0.25.
            Assert.Equal(-0.25f, lockObj.Transform.LocalPosition.Y, 5);
            // The lock and the rim sort one above the place's 40, so they draw over it.
            Assert.Equal((40, 41, 41), (place.GetComponent<SpriteRenderer>()!.SortingOrder, lockObj.GetComponent<SpriteRenderer>()!.SortingOrder, rim.GetComponent<SpriteRenderer>()!.SortingOrder));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)] // more than the row opens it all
    [InlineData(-1)]
    public void OpeningNPlacesShowsTheFirstNWithTheirRimsAndLocksTheRest(int open)
    {
        using var host = new HeadlessHost();
        var row = Row(host, 3);
        var places = row.Select(r => (SceneObject?)r.Place).ToArray();
        var locks = row.Select(r => (SceneObject?)r.Lock).ToArray();
        var rims = row.Select(r => (SceneObject?)r.Rim).ToArray();
        // From a row opened another way first, so every object has to be set, not left as built.
        ArenaGameManager.SetPlaces(places, locks, rims, 2);
        ArenaGameManager.SetPlaces(places, locks, rims, open);
        for (var i = 0; i < row.Length; i++)
        {
            // With three slots, open = 5 makes this true for each slot and open = -1 for none, so
            // out-of-range counts act as all or nothing.
            var isOpen = i < open;
            Assert.Equal((isOpen, !isOpen, isOpen), (row[i].Place.ActiveSelf, row[i].Lock.ActiveSelf, row[i].Rim.ActiveSelf));
        }
    }
}
