using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The one look of a keyed popup, for scene builders: a dimming tint over the whole screen, the framed panel
/// ("Contents") that scales, a ribbon with the title and a close button. Positions are canvas units, y up.
/// </summary>
public static class PopupLayout
{
    public static readonly Color Ink = Color.FromHex("#4A2A1A");
    public static readonly Color TitleOutline = Color.FromHex("#6B1E12");
    public static readonly Color Tint = new(0.12f, 0.06f, 0.02f, 0.6f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// The least distance from the screen's top to a panel's top edge: the ribbon standing over it then leaves the
    /// money menu's gold, gems and XP in sight.
    /// </summary>
    public const float TopClear = 124f;

    /// <summary>The least distance from a panel's bottom edge to the screen's bottom.</summary>
    public const float BottomClear = 8f;

    /// <summary>Where a panel of that height stands (its centre, canvas units from the screen's middle, y up) and how high it is.</summary>
    public static (float CenterY, float Height) Fit(float height)
    {
        float h = MathF.Min(height, ScreenInfo.ReferenceHeight - TopClear - BottomClear);
        float center = MathF.Min(-10f, ScreenInfo.ReferenceHeight / 2f - TopClear - h / 2f);
        return (center, h);
    }

    /// <summary>Builds an inactive popup of type <typeparamref name="T"/> under the registry's canvas.</summary>
    public static T Create<T>(SceneObject registry, string name, string title, Vector2 size, bool closeButton = true)
        where T : Popup, new()
    {
        var sprites = registry.Engine.Sprites;
        var root = UiFactory.Stretch(registry, name).SceneObject;
        root.AddComponent<CanvasGroup>();
        var tint = root.AddComponent<Image>();
        tint.Color = Tint;
        var popup = root.AddComponent<T>();

        var (centerY, height) = Fit(size.Y);
        var panel = UiFactory.Image(root, "Contents", Sprite(sprites, "popup_frame"), Center, new Vector2(0, centerY), size with { Y = height });
        popup.contents = panel.Transform;
        var ribbon = UiFactory.Image(panel.SceneObject, "Ribbon", Sprite(sprites, "popup_ribbon"), new Vector2(0.5f, 1f),
            new Vector2(0, 4), new Vector2(440, 100));
        var titleText = UiFactory.Text(ribbon.SceneObject, "Title", title, Center, new Vector2(0, 8), new Vector2(320, 60), 36f);
        titleText.Bold = true;
        titleText.Outline = 3f;
        titleText.OutlineColor = TitleOutline;
        if (closeButton)
        {
            UiFactory.Button(panel.SceneObject, "CloseButton", Sprite(sprites, "button_close"), new Vector2(1f, 1f),
                new Vector2(-30, -30), new Vector2(72, 72), onClick: () =>
                {
                    UiSound.Close();
                    popup.Hide(true);
                });
        }
        root.SetActive(false);
        return popup;
    }

    /// <summary>The popup's title text (in its ribbon).</summary>
    public static Text TitleOf(Popup popup) =>
        popup.contents!.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!;

    /// <summary>Body text in the panel, dark on the panel's cream.</summary>
    public static Text Body(Popup popup, string name, string value, Vector2 position, Vector2 size, float fontSize = 30f)
    {
        var text = UiFactory.Text(popup.contents!.SceneObject, name, value, Center, position, size, fontSize, Ink);
        text.Wrap = true;
        return text;
    }

    /// <summary>A big coloured button with a white outlined label; it clicks, then runs its action.</summary>
    public static Button ActionButton(Popup popup, string name, string sprite, string label, Vector2 position, Action onClick,
        Vector2? size = null)
    {
        var sprites = popup.Engine.Sprites;
        return UiFactory.Button(popup.contents!.SceneObject, name, Sprite(sprites, sprite), Center, position,
            size ?? new Vector2(220, 84), label, 32f, () =>
            {
                UiSound.Click();
                onClick();
            });
    }

    public static Sprite? Sprite(SpriteLibrary sprites, string name) => sprites.TryGet(name, out var s) ? s : null;
}
