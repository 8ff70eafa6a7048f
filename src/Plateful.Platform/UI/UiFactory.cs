using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Short-hands for scene builders that lay out UI by code: a canvas, rectangles anchored in their parent,
/// images, texts and buttons. Positions and sizes are canvas units of the 1280x720 reference screen, y up.
/// </summary>
public static class UiFactory
{
    /// <summary>A full-screen canvas with a 1280x720 scaler.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortingOrder = 0, Transform? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        var rt = obj.EnsureRectTransform();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        obj.AddComponent<CanvasScaler>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle anchored at a point of its parent (0..1 each way), offset by a position, of a size.</summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        var rt = obj.EnsureRectTransform();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle that fills its parent, inset by a margin on every side.</summary>
    public static RectTransform Stretch(SceneObject parent, string name, float margin = 0f)
    {
        var obj = parent.CreateChild(name);
        var rt = obj.EnsureRectTransform();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(margin, margin);
        rt.OffsetMax = new Vector2(-margin, -margin);
        return rt;
    }

    public static Image Image(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Platform.Color.White;
        return image;
    }

    public static Text Text(SceneObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 28f, Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Platform.Color.White;
        text.Alignment = align;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button: an image that takes the press, with an optional centred label named "Text".</summary>
    public static Button Button(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size,
        string? label = null, float fontSize = 28f, Action? onClick = null)
    {
        var image = Image(parent, name, sprite, anchor, position, size);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label is not null)
        {
            var text = Text(image.SceneObject, "Text", label, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize);
            text.Bold = true;
            text.Outline = 2f;
            text.OutlineColor = new Color(0.25f, 0.13f, 0.05f);
        }
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }
}
