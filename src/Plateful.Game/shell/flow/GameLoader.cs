using System.Collections;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Reacts to the arrival of the hub and the arena scenes: finishes and hides the loading screen, switches the menu
/// music on for the hub and off for the arenas, and on a new player's hub arrival goes straight into level 1 of
/// the first arena.
/// </summary>
public class GameLoader : Behaviour
{
    public const string BypassLogLine = "bypassing arena hub..";

    public static GameLoader? instance { get => Singleton<GameLoader>.Instance; set => Singleton<GameLoader>.Instance = value; }

    /// <summary>The first-tutorial preference, unlock preference and hub slot of a first arena; null when it has no bypass.</summary>
    public static (string TutorialKey, string UnlockKey, int Slot)? BypassOf(ArenaCatalog arenas, int firstArena) =>
        arenas.Get(firstArena) is { FirstArenaTutorialKey: { } key } arena ? (key, arena.Hub.UnlockFlag, arena.Hub.Slot) : null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        Singleton<GameLoader>.Release(this);
    }

    private static int FirstArena => DataHandler.Instance?.FirstArenaId ?? 1;

    private static bool HasLevelData(int arena) =>
        DataHandler.Instance is { } data && arena >= 1 && arena <= data.levelDataList.Count
        && data.levelDataList[arena - 1] is not null && data.GetLevelCount(arena) > 0;

    protected override void OnSceneLoaded(Scene scene)
    {
        var name = scene.Name;
        var music = SoundControllerMenuScript.instance?.mainMenuSoundSource;
        if (name.Contains("Arena0", StringComparison.Ordinal))
        {
            StartRoutine(LoadingCoroutine());
            if (music is { IsPlaying: true })
            {
                music.Stop();
            }
        }
        else if (name.Contains(SceneNames.ArenaHub, StringComparison.Ordinal))
        {
            // An inactive source (the story not yet seen) has nothing to play.
            if (music is { IsPlaying: false, IsActiveAndEnabled: true })
            {
                music.Play();
            }
            StartRoutine(DoBypassArenaHub() ? BypassArenaHub() : LoadingCoroutine());
        }
    }

    /// <summary>Unlocks level 1 of the first arena; true when that arena's first tutorial is still to be done.</summary>
    public bool DoBypassArenaHub()
    {
        int first = FirstArena;
        if (BypassOf(Ports.Get<ArenaCatalog>(), first) is not { } bypass)
        {
            return false;
        }
        if (GlobalDataHandler.instance is { IsGameStateLoaded: true } state)
        {
            state.setMissionTypeLockStatus(first + "-Levels-1", true);
        }
        else
        {
            Log.Error("There is no game state to unlock level 1 of arena " + first + " in.");
        }
        return Prefs.GetInt(bypass.TutorialKey) == 0;
    }

    /// <summary>Keeps the loading screen up, chooses the first arena on the hub and starts its level 1.</summary>
    public IEnumerator BypassArenaHub()
    {
        Log.Error(BypassLogLine);
        yield return WaitForSeconds.Of(1f);
        if (BypassOf(Ports.Get<ArenaCatalog>(), FirstArena) is { } bypass)
        {
            Prefs.SetInt(bypass.UnlockKey, 1);
            Ports.Get<IHubFlow>().CallPutCompletedTasks(bypass.Slot);
        }
        yield return WaitForSeconds.Of(0.5f);
        // The level data is loaded once the cloud services' check answers, on a worker: a new player quick through
        // the title can be here first. The loading screen stays up until the first level can be played.
        var firstArena = FirstArena;
        var waited = 0f;
        var told = false;
        while (!HasLevelData(firstArena))
        {
            waited += Time.UnscaledDeltaTime;
            if (!told && waited >= DataWaitWarningSeconds)
            {
                told = true;
                Log.Warning("The hub bypass is still waiting for the level data of arena " + firstArena + ".");
            }
            yield return null;
        }
        if (Ports.Get<IHubFlow>() is { IsLoaded: true } hub)
        {
            hub.PlayLevel(1);
            hub.PlayButton();
        }
        else
        {
            Log.Warning("The hub bypass found no level select to press play on.");
        }
    }

    /// <summary>How long the hub bypass waits for the first level's data before it says so (it goes on waiting).</summary>
    public const float DataWaitWarningSeconds = 10f;

    /// <summary>The longest the loading screen waits for the window's pictures of the new scene.</summary>
    public const float PictureWaitSeconds = 5f;

    /// <summary>Fills the loading bar, waits 1.2 s and hides the loading screen, when it is showing.</summary>
    public IEnumerator LoadingCoroutine()
    {
        var loading = LoadingPopup.instance;
        if (loading is null || !loading.isVisible)
        {
            yield return null;
            yield break;
        }
        var renderer = Engine.Renderer;
        if (renderer.PreparesPictures)
        {
            // The window makes the new scene's pictures on its workers as its first frame asks for them: the last
            // tenth of the bar follows that work, and the screen stays until it is done (or the wait is too long).
            yield return null;
            var peak = 0;
            var waited = 0f;
            while (renderer.PicturesInPreparation > 0 && waited < PictureWaitSeconds)
            {
                peak = Math.Max(peak, renderer.PicturesInPreparation);
                loading.FollowProgress(LoadingPopup.LoadShare + (1f - LoadingPopup.LoadShare) * (peak - renderer.PicturesInPreparation) / peak, LoadingPopup.FollowSeconds);
                waited += Time.UnscaledDeltaTime;
                yield return null;
            }
        }
        StartRoutine(loading.SetProgressComplete(1f, "100", true, 0.5f));
        yield return WaitForSeconds.Of(1.2f);
        loading.Hide();
    }
}
