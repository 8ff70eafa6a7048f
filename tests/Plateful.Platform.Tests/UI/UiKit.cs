/*
 * Shared scene-building and assertion helpers for the UI tests. The builders stack: ButtonBox adds
 * a button to an ImageBox, which adds an image to a Box, so all of them share one placement rule.
 * They need a parent object from Canvas or from an earlier box.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

/// <summary>Builds canvases and boxes placed by their lower-left corner in canvas units.</summary>
internal static class UiKit
{
    public static SceneObject Canvas(Scene s, string name = "Canvas", int order = 0)
    {
        var o = s.CreateObject(name);
        o.AddComponent<Canvas>().SortingOrder = order;
        o.AddComponent<CanvasScaler>();
        return o;
    }

    /// <summary>A child rectangle anchored at the parent's lower-left corner.</summary>
    public static RectTransform Box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = parent.CreateChild(name);
        var rt = o.AddComponent<RectTransform>();
        // With both anchors on one point, SizeDelta is the size itself, and with the pivot at zero
        // the position is the lower-left corner.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    public static Image ImageBox(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var rt = Box(parent, name, x, y, w, h);
        return rt.SceneObject.AddComponent<Image>();
    }

    public static Button ButtonBox(SceneObject parent, string name, float x, float y, float w, float h, Action? onClick = null)
    {
        var img = ImageBox(parent, name, x, y, w, h);
        var b = img.SceneObject.AddComponent<Button>();
        if (onClick is not null)
        {
            b.OnClick.AddListener(onClick);
        }
        return b;
    }

    /// <summary>
    /// Returns null when nothing is hit, so a miss can be asserted in the same way as a name.
    /// </summary>
    public static string? HitName(HeadlessHost host, float x, float y) => host.Engine.UiRaycaster!.Raycast(new Vector2(x, y))?.Name;

    /// <summary>
    /// Compares each side to a number of decimals, since layout arithmetic on floats rarely gives
    /// exact values.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual, int precision = 3)
    {
        Assert.Equal(expected.X, actual.X, precision);
        Assert.Equal(expected.Y, actual.Y, precision);
        Assert.Equal(expected.Width, actual.Width, precision);
        Assert.Equal(expected.Height, actual.Height, precision);
    }
}
