using Plateful.Platform;
using Plateful.Game.Arenas;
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
        RegisterServices(engine);
        LoadArt(engine);
    }

    /// <summary>
    /// The quick half of <see cref="Register"/>: starts reading the sounds on worker threads and registers the ports
    /// and the scenes, so the scene names are known. <see cref="LoadArt"/> must follow before a scene is loaded.
    /// </summary>
    public static void RegisterServices(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SoundCatalog.LoadSoundsLater(engine.Sounds);
        LogDefaultedPorts(engine);
        RegisterPorts(engine);
        RegisterScenes(engine);
    }

    /// <summary>
    /// Logs each port the first time its do-nothing default answers in this run, with the scene it was asked in:
    /// a registration that is missing shows in the log instead of doing nothing in silence. (Tests read the
    /// registry's record instead.)
    /// </summary>
    public static void LogDefaultedPorts(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Ports.DefaultAnswered += port =>
            engine.Log.Info($"No {port.Name} is registered (asked in \"{engine.Scenes.ActiveSceneName}\"): its do-nothing default answers");
    }

    /// <summary>The slow half of <see cref="Register"/>: reads the sprites every scene draws. Needs no window.</summary>
    public static void LoadArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArtCatalog.LoadSprites(engine.Sprites);
    }

    /// <summary>Every scene the game has, by name (the kitchens from the registered arena list).</summary>
    public static void RegisterScenes(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        engine.Scenes.Register(SplashScene.Name, SplashScene.Build);
        PlaceholderScenes.Register(engine);
        Upgrades.UpgradeScene.Register(engine);
        foreach (var arena in engine.Ports.Get<ArenaCatalog>().All)
        {
            if (arena.BuildKitchen is { } build)
            {
                engine.Scenes.Register(arena.KitchenScene, build);
            }
        }
        engine.Scenes.Register(TestKitchenScene.Name, TestKitchenScene.Build);
    }

    /// <summary>
    /// The ports whose first answer is the game's own, before any scene object registers a better one: the ads'
    /// tunables and the story switch that remote configuration writes before the title screen exists, the ads
    /// stand-in that keeps the video flag, the achievements, the logged browser and the arenas' definitions.
    /// Everything else starts as its port's do-nothing default until the object that implements it registers
    /// itself. Call it before <see cref="RegisterScenes"/>, which builds the kitchens the arena list names.
    /// </summary>
    public static void RegisterPorts(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ports = engine.Ports;
        ports.Set<IAdTunables>(new AdTunables());
        ports.Set<ICutsceneSwitch>(new CutsceneSwitch());
        ports.Set<IAds>(new NoAds());
        ports.Set<IAchievementRows>(new Meta.AchievementRows());
        ports.Set<IAchievementCounters>(new Meta.AchievementCounters(engine));
        ports.Set<IUrlOpener>(new LoggedUrlOpener(engine.Log));
        ports.Set(ArenaList.Catalog());
        // The run's one arena and level: every scene reads and writes this one (see ICurrentLevel).
        ports.Set<ICurrentLevel>(new CurrentLevel());
        ports.Set<IUpgradeEvents>(new Upgrades.UpgradeAnalytics());
    }
}
