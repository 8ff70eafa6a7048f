using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

// How a kitchen's scene starts: its own arena made the current one (the level it plays when opened on its own), its sounds, and the boot that loads the
// stores first when they are not there yet.
public partial class ArenaSceneBuilder
{
    /// <summary>
    /// Builds the arena's kitchen scene: the arena made the current one (a kitchen opened on its own plays its own
    /// arena, at the level chosen, else the first), the kitchen's sounds, then the whole scene; when the stores are not loaded
    /// yet the level objects start inactive and the boot loads the stores before it shows them.
    /// </summary>
    public void BuildKitchenScene(ArenaDefinition arena)
    {
        CurrentLevel.Enter(Scene.Engine.Ports.Get<ICurrentLevel>(), arena.Number);
        StartActive = KitchenBoot.StoresPresent;
        KitchenSoundBank.Build(Scene, arena);
        RoomArt = arena.RoomArt;
        Build();
        if (!StartActive)
        {
            KitchenBoot.Add(Scene, Root);
        }
    }

}
