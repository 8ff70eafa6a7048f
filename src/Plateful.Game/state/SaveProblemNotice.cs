using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.State;

/// <summary>
/// The one line that tells the player their progress is not being saved (a full disk, a read-only folder): a strip
/// along the bottom of the screen above everything else, that catches no touch. Shown at the first failed write and
/// gone with the next good one.
/// </summary>
public static class SaveProblemNotice
{
    public const string ObjectName = "SaveProblemNotice";

    public const string Message = "Progress is not being saved: the game cannot write to its data folder.";

    /// <summary>The notice's object while it shows, else null.</summary>
    public static SceneObject? Find(Engine engine) => engine.Scenes.Persistent.Find(ObjectName);

    public static void Show(Engine engine)
    {
        if (Find(engine) is not null)
            return;
        var canvas = UiFactory.Canvas(engine.Scenes.Persistent, ObjectName, sortingOrder: 9400);
        var root = canvas.SceneObject;
        var strip = UiFactory.Image(root, "Strip", null, new Vector2(0.5f, 0f), new Vector2(0, 15), new Vector2(700, 30),
            new Color(0.55f, 0.12f, 0.1f, 0.92f));
        strip.RaycastTarget = false;
        var text = UiFactory.Text(strip.SceneObject, "Text", Message, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(690, 28), 18,
            new Color(1f, 0.97f, 0.9f));
        text.RaycastTarget = false;
    }

    public static void Hide(Engine engine)
    {
        if (Find(engine) is { } notice)
            engine.Destroy(notice);
    }
}
