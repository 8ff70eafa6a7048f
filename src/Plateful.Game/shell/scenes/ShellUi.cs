using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The shell's look: its palette and short-hands for laying out its screens by code.</summary>
internal static class ShellUi
{
    public static readonly Color Ink = Color.FromHex("#4A2A1A");
    public static readonly Color Cream = Color.FromHex("#FFF3DC");
    public static readonly Color Gold = Color.FromHex("#FFD34A");
    public static readonly Color Dim = new(0.16f, 0.08f, 0.03f, 0.6f);
    public static readonly Color Link = Color.FromHex("#1E6FB8");

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A sprite by name, or none when the art is not loaded (headless tests).</summary>
    public static Sprite? Art(Engine engine, string name) => engine.Sprites.TryGet(name, out var s) ? s : null;

    public static AudioClip? Sound(Engine engine, string name) => engine.Sounds.TryGet(name, out var c) ? c : null;

    public static Image Fill(SceneObject parent, string name, Sprite? sprite, Color? color = null)
    {
        var rt = UiFactory.Stretch(parent, name);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A full-screen picture, a few units past every edge so the soft rim of its art stays off the screen.</summary>
    public static Image Backdrop(SceneObject parent, string name, Sprite? sprite, Color? color = null)
    {
        var rt = UiFactory.Stretch(parent, name, -4f);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        return image;
    }

    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, Art(parent.Engine, sprite), anchor, position, size);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bold cream text with a dark outline, the shell's headline style.</summary>
    public static Text Headline(SceneObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var text = UiFactory.Text(parent, name, value, anchor, position, size, fontSize, Cream);
        text.Bold = true;
        text.Outline = Math.Max(2f, fontSize / 14f);
        text.OutlineColor = Ink;
        return text;
    }

    /// <summary>A dark body text.</summary>
    public static Text Body(SceneObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var text = UiFactory.Text(parent, name, value, anchor, position, size, fontSize, Ink, align);
        text.Wrap = true;
        return text;
    }

    /// <summary>A button with a bold outlined label.</summary>
    public static Button Button(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        string label, float fontSize, Action onClick)
    {
        var button = UiFactory.Button(parent, name, Art(parent.Engine, sprite), anchor, position, size, label, fontSize, onClick);
        if (button.SceneObject.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } text)
        {
            text.Color = Cream;
            text.OutlineColor = Ink;
            text.Outline = Math.Max(2f, fontSize / 12f);
            // The label sits on the button's face, above its shadow.
            text.RectTransform.AnchoredPosition = new Vector2(0f, size.Y * 0.05f);
        }
        return button;
    }

    /// <summary>A half-transparent layer over the whole screen that takes the presses meant for what is below.</summary>
    public static Image Dimmer(SceneObject parent, string name = "Dim") => Fill(parent, name, null, Dim);
}
