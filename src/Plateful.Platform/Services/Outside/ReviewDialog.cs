using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// The review stand-in's dialog: a dimmed screen with a small panel, five star buttons and "Not now". Any of them
/// closes it. It lives in the persistent scene, above every other canvas, so a scene load does not take it away.
/// </summary>
internal static class ReviewDialog
{
    public const string ObjectName = "ReviewDialog";

    private static readonly Vector2 centre = new(0.5f, 0.5f);

    public static Task Show(Engine engine)
    {
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var canvas = UiFactory.Canvas(engine.Scenes.Persistent, ObjectName, sortingOrder: 10000);
        var root = canvas.SceneObject;
        void Close(int stars)
        {
            engine.Log.Info(stars > 0 ? $"Review dialog closed with {stars} stars" : "Review dialog closed without a rating");
            engine.Destroy(root);
            closed.TrySetResult();
        }

        UiFactory.Stretch(root, "Dim").SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var panel = UiFactory.Image(root, "Panel", null, centre, Vector2.Zero, new Vector2(560, 300), new Color(0.98f, 0.96f, 0.92f)).SceneObject;
        UiFactory.Text(panel, "Title", "Rate this app", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(520, 50), 32, new Color(0.2f, 0.16f, 0.12f)).Bold = true;
        UiFactory.Text(panel, "Hint", "Tap a star to rate it", new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(520, 36), 22, new Color(0.35f, 0.3f, 0.25f));
        for (int i = 1; i <= 5; i++)
        {
            int stars = i;
            UiFactory.Button(panel, "Star" + i, null, centre, new Vector2((i - 3) * 90, -10), new Vector2(72, 72), i.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, () => Close(stars))
                .TargetGraphic!.Color = new Color(0.98f, 0.76f, 0.2f);
        }
        UiFactory.Button(panel, "NotNow", null, new Vector2(0.5f, 0f), new Vector2(0, 45), new Vector2(200, 56), "Not now", 24, () => Close(0))
            .TargetGraphic!.Color = new Color(0.55f, 0.5f, 0.45f);
        return closed.Task;
    }
}
