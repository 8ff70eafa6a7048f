using System.Numerics;

namespace Plateful.Platform;

public enum ImageType { Simple, Sliced, Filled }

/// <summary>Something a canvas draws in its RectTransform; with RaycastTarget on, it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    private protected Graphic()
    {
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits it (and so whatever handles the hit above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of a selectable that targets this graphic (pressed, disabled).</summary>
    internal Color Tint = Color.White;

    public RectTransform RectTransform => _rect is { IsRemoved: false } r ? r : _rect = SceneObject.EnsureRectTransform();

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>The colour drawn: own colour, selectable tint and the canvas groups' alpha.</summary>
    internal Color DrawColor(float alpha)
    {
        var c = Color * Tint;
        return c.WithAlpha(c.A * alpha);
    }

    internal abstract void AddDrawCommands(RenderList list, in UiSpace space, float alpha, UiSystem ui);
}

/// <summary>A sprite (or a plain coloured rectangle without one), optionally filled part way.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the sprite's aspect inside the rectangle (placed by the pivot).</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal: 0 from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 starts at the top.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    internal override void AddDrawCommands(RenderList list, in UiSpace space, float alpha, UiSystem ui)
    {
        var color = DrawColor(alpha);
        var filled = Type == ImageType.Filled && FillMethod != FillMethod.None;
        if (color.A <= 0f || (filled && _fillAmount <= 0f))
        {
            return;
        }
        var r = space.Local;
        var pivot = space.Pivot;
        var sprite = Sprite;
        if (sprite is not null && PreserveAspect && Type != ImageType.Sliced && sprite.Width > 0 && sprite.Height > 0 && r.Width > 0 && r.Height > 0)
        {
            var aspect = sprite.Width / (float)sprite.Height;
            if (r.Width / r.Height > aspect)
            {
                var w = r.Height * aspect;
                r = new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
            }
            else
            {
                var h = r.Width / aspect;
                r = new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
            }
        }

        if (sprite is null)
        {
            if (filled)
            {
                r = FilledPart(r);
            }
            ref var rect = ref list.Add(DrawKind.Rect);
            rect.Bounds = UiSystem.ToDraw(space.BoundsOf(r));
            rect.Color = color;
            return;
        }

        var scale = space.Scale;
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Sprite = sprite;
        c.Position = UiSystem.ToDraw(space.ToScreen(new Vector2(r.X + r.Width * pivot.X, r.Y + r.Height * pivot.Y)));
        c.Size = new Vector2(r.Width * MathF.Abs(scale.X), r.Height * MathF.Abs(scale.Y));
        c.Pivot = new Vector2(pivot.X, 1f - pivot.Y);
        c.Rotation = -space.Rotation;
        c.Color = color;
        c.FlipX = scale.X < 0f;
        c.FlipY = scale.Y < 0f;
        if (filled)
        {
            c.Fill = FillMethod;
            c.FillAmount = _fillAmount;
            c.FillOrigin = FillOrigin;
            c.FillClockwise = FillClockwise;
        }
    }

    /// <summary>The filled part of a plain rectangle (a radial fill cannot be cut from a rectangle, so it shows whole).</summary>
    private Rect FilledPart(Rect r)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = r.Width * _fillAmount;
                return new Rect(FillOrigin == 1 ? r.XMax - w : r.X, r.Y, w, r.Height);
            }
            case FillMethod.Vertical:
            {
                var h = r.Height * _fillAmount;
                return new Rect(r.X, FillOrigin == 1 ? r.YMax - h : r.Y, r.Width, h);
            }
            default:
                return r;
        }
    }
}

/// <summary>
/// A label in its rectangle. With rich text on, &lt;color=#hex&gt; / &lt;color=name&gt;, &lt;b&gt; and &lt;size=N&gt;
/// style parts of it; a line whose parts differ is drawn part by part, anything else as one text in the first
/// part's style.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = string.Empty;
    private string? _parsedFrom;
    private bool _parsedRich;
    private TextRun[] _runs = Array.Empty<TextRun>();
    private TextRun[]? _single;
    private string _plain = string.Empty;
    private bool _mixed;
    private bool _multiline;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    public string Value
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 14f;
    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;
    public bool Bold { get; set; }

    /// <summary>Wrap within the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>Outline width in pixels (0: none).</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text as shown, without its style tags.</summary>
    public string PlainText
    {
        get
        {
            Parse();
            return _plain;
        }
    }

    /// <summary>The styled parts of the text.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            Parse();
            return _runs;
        }
    }

    private void Parse()
    {
        if (ReferenceEquals(_parsedFrom, _text) && _parsedRich == RichText)
        {
            return;
        }
        _parsedFrom = _text;
        _parsedRich = RichText;
        if (_text.Length == 0)
        {
            _runs = Array.Empty<TextRun>();
        }
        else if (!RichText || _text.IndexOf('<') < 0)
        {
            // One plain part (a counter changing, say): the text itself in the label's own one-part array.
            _single ??= new TextRun[1];
            _single[0] = new TextRun(_text, null, false, null);
            _runs = _single;
        }
        else
        {
            _runs = Platform.RichText.Parse(_text);
        }
        _plain = _runs.Length == 1 ? _runs[0].Text : Platform.RichText.Join(_runs);
        _mixed = false;
        for (var i = 1; i < _runs.Length; i++)
        {
            if (!_runs[i].SameStyle(_runs[0]))
            {
                _mixed = true;
                break;
            }
        }
        _multiline = _plain.Contains('\n');
    }

    internal override void AddDrawCommands(RenderList list, in UiSpace space, float alpha, UiSystem ui)
    {
        Parse();
        var color = DrawColor(alpha);
        if (_runs.Length == 0 || color.A <= 0f)
        {
            return;
        }
        var bounds = UiSystem.ToDraw(space.ScreenBounds());
        var scale = MathF.Abs(space.Scale.Y);
        var outlineAlpha = alpha * Tint.A;

        if (_mixed && !_multiline)
        {
            var total = 0f;
            for (var i = 0; i < _runs.Length; i++)
            {
                ref readonly var run = ref _runs[i];
                total += ui.EstimateWidth(run.Text, (run.Size ?? FontSize) * scale, Bold || run.Bold);
            }
            if (!Wrap || total <= bounds.Width)
            {
                var (h, v) = Split(Alignment);
                var x = h == 0 ? bounds.X : h == 1 ? bounds.X + (bounds.Width - total) / 2f : bounds.XMax - total;
                for (var i = 0; i < _runs.Length; i++)
                {
                    ref readonly var run = ref _runs[i];
                    var size = (run.Size ?? FontSize) * scale;
                    var bold = Bold || run.Bold;
                    var w = ui.EstimateWidth(run.Text, size, bold);
                    ref var c = ref list.Add(DrawKind.Text);
                    Fill(ref c, run.Text, new Rect(x, bounds.Y, w, bounds.Height), size, (TextAlign)(v * 3), bold, false,
                        RunColor(run, color, alpha), outlineAlpha);
                    x += w;
                }
                return;
            }
        }

        ref readonly var first = ref _runs[0];
        ref var cmd = ref list.Add(DrawKind.Text);
        Fill(ref cmd, _plain, bounds, (first.Size ?? FontSize) * scale, Alignment, Bold || first.Bold, Wrap,
            RunColor(first, color, alpha), outlineAlpha);
    }

    private Color RunColor(in TextRun run, Color own, float alpha)
    {
        if (run.Color is not { } rc)
        {
            return own;
        }
        var c = rc * Tint;
        return c.WithAlpha(c.A * alpha);
    }

    private void Fill(ref DrawCommand c, string text, Rect bounds, float size, TextAlign align, bool bold, bool wrap, Color color, float outlineAlpha)
    {
        c.Text = text;
        c.Bounds = bounds;
        c.Position = new Vector2(bounds.X, bounds.Y);
        c.FontSize = size;
        c.Align = align;
        c.Bold = bold;
        c.Wrap = wrap;
        c.Color = color;
        c.Outline = Outline;
        c.OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * outlineAlpha);
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 upper, 1 middle, 2 lower) parts.</summary>
    private static (int H, int V) Split(TextAlign a) => ((int)a % 3, (int)a / 3);
}
