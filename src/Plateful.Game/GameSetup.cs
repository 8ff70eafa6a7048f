using Plateful.Platform;
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Gallery;
using Plateful.Game.Shell;

namespace Plateful.Game;

/// <summary>The one entry the hosts call: loads the game's art and sounds and registers its scenes on an engine.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in.</summary>
    public static string FirstScene => SplashScene.Name;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArtCatalog.LoadSprites(engine.Sprites);
        SoundCatalog.LoadSounds(engine.Sounds);
        engine.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        engine.Scenes.Register(SplashScene.Name, SplashScene.Build);
        PlaceholderScenes.Register(engine);
        Arena01Scene.Register(engine);
        engine.Scenes.Register(TestKitchenScene.Name, TestKitchenScene.Build);
    }
}
