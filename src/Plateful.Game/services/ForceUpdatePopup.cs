using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// The forced-update panel: it covers the title screen, tells the player a newer version is out and offers one
/// update button, which reports the click and opens the store page. Nothing hides it once shown.
/// The title screen builds it with its own objects; remote configuration builds one itself when none is there.
/// </summary>
public static class ForceUpdatePopup
{
    public const string ObjectName = "ForceUpdatePopup";

    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>Builds the panel, hidden, on its own canvas in <paramref name="scene"/>.</summary>
    public static SceneObject Build(Scene scene, SpriteLibrary sprites)
    {
        var root = UiFactory.Canvas(scene, ObjectName, sortingOrder: 900).SceneObject;
        UiFactory.Stretch(root, "Dim").SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var panel = UiFactory.Image(root, "Panel", Find(sprites, "popup_frame"), centre, Vector2.Zero, new Vector2(620, 340),
            sprites.TryGet("popup_frame", out _) ? Color.White : new Color(0.98f, 0.94f, 0.86f)).SceneObject;
        var ink = new Color(0.25f, 0.13f, 0.05f);
        UiFactory.Text(panel, "Title", "Update available", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(560, 56), 34, ink).Bold = true;
        UiFactory.Text(panel, "Message", "A new version of Plateful is out. Please update to keep playing.", centre, new Vector2(0, 10),
            new Vector2(520, 90), 24, ink);
        UiFactory.Button(panel, "UpdateButton", Find(sprites, "button_normal"), new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(240, 72),
            "Update", 28, () => UpdateClicked(scene.Engine.Ports));
        root.SetActive(false);
        return root;
    }

    /// <summary>Shows the panel found in the loaded scenes, building one in the active scene when there is none.</summary>
    public static SceneObject Show(Engine engine)
    {
        var panel = engine.Scenes.FindIncludingInactive(ObjectName)
            ?? Build(engine.Scenes.ActiveScene ?? engine.Scenes.Persistent, engine.Sprites);
        panel.SetActive(true);
        return panel;
    }

    /// <summary>The update button: reports the click, then opens the store page.</summary>
    public static void UpdateClicked(PortRegistry ports)
    {
        FirebaseManager.Ins?.FirebaseLogEvent(FirebaseConst.EVENT_FORCE_UPDATE_CLICKED);
        ports.Get<ITitleScreen>().OpenStorePage();
    }

    private static Sprite? Find(SpriteLibrary sprites, string name) => sprites.TryGet(name, out var s) ? s : null;
}
