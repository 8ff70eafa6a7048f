/*
 * Sets up the headless game that the popup and menu tests run in. Construction registers three
 * scenes and loads "Boot", which creates the popup registry, and then "ArenaHub", where the test
 * begins. The registry is built either from probe popups that record their calls or by the shell's
 * own builder. Tests then reach the popups through the static manager, press back with the Escape
 * key and read logged errors. Disposing the host disposes the game beneath it.
 */
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Ui;

/// <summary>A popup that records what it was shown with.</summary>
public sealed class ProbePopup : Popup
{
    public object?[]? LastData;
    public int Hidings;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        // Keeps the array it was given. A second Show of an open popup does not replace it.
        LastData = _inData;
    }

    public override void OnHiding()
    {
        base.OnHiding();
        Hidings++;
    }
}

/// <summary>
/// A headless host with a popup registry (probe popups A and B and a Quit popup) that survives scene loads, an
/// "ArenaHub" scene and an "Arena01" scene; or, asked for, the shell's own popups in their place. Everything else a test builds itself.
/// </summary>
public sealed class ShellUiHost : IDisposable
{
    public ShellUiHost(bool debug = false, Action<Scene>? hub = null, bool shellPopups = false)
    {
        Game = new GameTestHost(new GameTestOptions
        {
            Debug = debug,
            Art = true,
            Scenes = engine =>
            {
                engine.Scenes.Register("Boot", shellPopups ? scene => ShellPopupsBuilder.Build(scene) : BuildRegistry);
                // The test's hub callback runs on each load of this scene, not just on the first
                // one.
                engine.Scenes.Register("ArenaHub", scene => hub?.Invoke(scene));
                engine.Scenes.Register("Arena01", _ => { });
            },
        });
        // Boot has to come first, so that the registry exists when the hub scene's objects start.
        Game.LoadScene("Boot");
        Game.LoadScene("ArenaHub");
    }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public Engine Engine => Host.Engine;
    public PopupManager Manager => PopupManager.Instance ?? throw new InvalidOperationException("no popup registry");
    /// <summary>
    /// These casts hold for the probe registry. With shellPopups the Settings and Quit entries are
    /// the shell's own types, and casting them throws.
    /// </summary>
    public ProbePopup A => (ProbePopup)Manager.GetPopup(PopupType.Store)!;
    public ProbePopup B => (ProbePopup)Manager.GetPopup(PopupType.Settings)!;
    public ProbePopup Quit => (ProbePopup)Manager.GetPopup(PopupType.Quit)!;

    /// <summary>
    /// Evaluated anew at each enumeration, so it reflects the log at the time of the assertion.
    /// </summary>
    public IEnumerable<string> Errors =>
        Engine.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Back() => Host.PressKey(Key.Escape);

    public void Dispose() => Game.Dispose();

    private static void BuildRegistry(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "Popups", 100);
        // The registry sits on the canvas that is the parent of the popups, so they live on
        // together across scene loads.
        var manager = canvas.SceneObject.AddComponent<PopupManager>();
        manager.popupInfos.Add(new PopupManager.PopupInfo(PopupType.Store, Probe(canvas.SceneObject, "A")));
        manager.popupInfos.Add(new PopupManager.PopupInfo(PopupType.Settings, Probe(canvas.SceneObject, "B")));
        manager.popupInfos.Add(new PopupManager.PopupInfo(PopupType.Quit, Probe(canvas.SceneObject, "Quit")));
    }

    private static ProbePopup Probe(SceneObject parent, string name)
    {
        var rt = UiFactory.Stretch(parent, name);
        rt.SceneObject.AddComponent<CanvasGroup>();
        var popup = rt.SceneObject.AddComponent<ProbePopup>();
        popup.contents = UiFactory.Rect(rt.SceneObject, "Contents", new(0.5f, 0.5f), default, new(400, 300)).Transform;
        // Starts inactive, so an active object means that the popup is open or still animating
        // out.
        rt.SceneObject.SetActive(false);
        return popup;
    }
}
