using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

// How a kitchen's scene starts: the level it plays when opened on its own, its sounds, and the boot that loads the
// stores first when they are not there yet.
public partial class ArenaSceneBuilder
{
    /// <summary>
    /// Builds the arena's kitchen scene: the kitchen's sounds, then the whole scene; when the stores are not loaded
    /// yet the level objects start inactive and the boot loads the stores before it shows them.
    /// </summary>
    public void BuildKitchenScene(ArenaDefinition arena)
    {
        StartActive = KitchenBoot.StoresPresent;
        KitchenSoundBank.Build(Scene, arena);
        RoomArt = arena.RoomArt;
        Build();
        if (!StartActive)
        {
            KitchenBoot.Add(Scene, Root);
        }
    }

    /// <summary>
    /// Opened on its own (no overlay says which level is played), the kitchen plays its arena's selected level
    /// (the first when none is selected).
    /// </summary>
    public static void PlayOwnArenaWhenAlone(Scene scene, ArenaDefinition arena)
    {
        if (!scene.Engine.Ports.Has<ICurrentLevel>())
        {
            scene.Engine.Ports.Set<ICurrentLevel>(new FixedLevel(arena.Number, LevelSelectScript.SelectedOr(1)));
        }
    }
}
