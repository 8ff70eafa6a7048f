/*
 * Supplies the loading pictures as templates, looked up by exact, case-sensitive name. The static
 * constructor registers five of them before the first lookup, and Find returns null for any other
 * name. Build gives a picture its sprite and an animator that rests in Idle until the trigger is
 * set.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The loading pictures "LoadingScreen01" to "LoadingScreen05", one per arena: its dish on a round plate, with an
/// animator whose trigger "Animate" starts a gentle bob.
/// </summary>
public static class LoadingPictures
{
    public const string IdleState = "Idle";
    public const string AnimateState = "Animate";

    private static readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    static LoadingPictures()
    {
        for (int arena = 1; arena <= 5; arena++)
        {
            string name = "LoadingScreen0" + arena;
            string sprite = "shell_loading_pic_" + arena;
            templates[name] = new Template(name, root => Build(root, sprite));
        }
    }

    /// <summary>The picture of this name, or null.</summary>
    public static Template? Find(string? name) => name is not null && templates.TryGetValue(name, out var t) ? t : null;

    private static void Build(SceneObject root, string sprite)
    {
        var rt = root.EnsureRectTransform();
        rt.SizeDelta = new Vector2(360f, 260f);
        var image = root.AddComponent<Image>();
        image.Sprite = ShellUi.Art(root.Engine, sprite);
        image.RaycastTarget = false;

        // The clip length and the 1.6 in the phase must agree, or the bob jumps where the loop
        // restarts.
        var bob = new AnimationClip(AnimateState, 1.6f, static (obj, t) =>
        {
            float phase = t / 1.6f * MathF.Tau;
            // Sets the position outright, so an offset belongs on a parent object. At t = 0.4 s
            // the picture is 8 units up; the scale runs at twice the pace and first peaks at 1.03
            // at 0.2 s.
            obj.Transform.LocalPosition = new Vector3(0f, 8f * MathF.Sin(phase), 0f);
            float s = 1f + 0.03f * MathF.Sin(phase * 2f);
            obj.Transform.LocalScale = new Vector3(s, s, 1f);
        }, loop: true);
        // No transition leads back to Idle, so once triggered the bob goes on looping.
        var controller = new AnimatorController(IdleState)
            .State(AnimateState, bob)
            .Transition(new AnimatorTransition
            {
                From = IdleState,
                To = AnimateState,
                Conditions = [new AnimatorCondition(LoadingPopup.AnimateTrigger, ConditionMode.If)],
            });
        root.AddComponent<Animator>().Controller = controller;
    }
}
