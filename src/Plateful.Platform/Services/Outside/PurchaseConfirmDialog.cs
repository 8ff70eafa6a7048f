/*
 * Builds a modal purchase prompt in the persistent scene and turns the player's click into a task
 * result. Both buttons go through one local function, which removes the whole canvas and then
 * completes the task with true for Buy or false for Cancel.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>The store stand-in's confirm dialog: the product, its price, Buy and Cancel, above every other canvas.</summary>
internal static class PurchaseConfirmDialog
{
    public const string ObjectName = "PurchaseConfirmDialog";

    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>
    /// Returns as soon as the dialog is built; the task stays pending until a button is clicked,
    /// since nothing else here completes it.
    /// </summary>
    public static Task<bool> Show(Engine engine, string product, string price)
    {
        // Asynchronous continuations keep the awaiting purchase code from running inside the
        // button's click handler.
        var answered = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var canvas = UiFactory.Canvas(engine.Scenes.Persistent, ObjectName, sortingOrder: 9500);
        var root = canvas.SceneObject;
        void Answer(bool buy)
        {
            engine.Destroy(root);
            // With TrySetResult a second click is ignored instead of throwing, so the first answer
            // stands.
            answered.TrySetResult(buy);
        }

        UiFactory.Stretch(root, "Dim").SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var panel = UiFactory.Image(root, "Panel", null, centre, Vector2.Zero, new Vector2(600, 330), new Color(0.98f, 0.96f, 0.92f)).SceneObject;
        var ink = new Color(0.2f, 0.16f, 0.12f);
        UiFactory.Text(panel, "Title", "Confirm your purchase", new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(560, 50), 32, ink).Bold = true;
        var name = UiFactory.Text(panel, "Product", product, centre, new Vector2(0, 40), new Vector2(560, 40), 24, new Color(0.35f, 0.3f, 0.25f));
        name.Wrap = true;
        UiFactory.Text(panel, "Price", price, centre, new Vector2(0, -10), new Vector2(560, 50), 36, ink).Bold = true;
        // Button centres at -120 and 120 with width 200 leave a gap of 40.
        UiFactory.Button(panel, "BuyButton", null, new Vector2(0.5f, 0f), new Vector2(-120, 56), new Vector2(200, 64), "Buy", 28, () => Answer(true))
            .TargetGraphic!.Color = new Color(0.35f, 0.68f, 0.25f);
        UiFactory.Button(panel, "CancelButton", null, new Vector2(0.5f, 0f), new Vector2(120, 56), new Vector2(200, 64), "Cancel", 28, () => Answer(false))
            .TargetGraphic!.Color = new Color(0.55f, 0.5f, 0.45f);
        return answered.Task;
    }
}
