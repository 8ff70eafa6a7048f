/*
 * Lays out the running canvases, records which graphics can be hit and appends UI draw commands,
 * all in one recursive walk. Raycast, ScreenCenterOf and Draw each run Pass, which sorts the
 * active root canvases and sends Visit down each tree; only Draw supplies a list, so the other two
 * lay out without drawing. Visit places an object through CanvasSpace or ComputeNode before its
 * children, because a child's rectangle is derived from its parent's space. The ordered canvases,
 * hits and start indexes are shared scratch lists that Pass refills, so they describe the latest
 * pass only.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Plateful.Platform;

/// <summary>Measures the width in pixels of a line of text at a font size (bold or not).</summary>
public delegate float TextMeasure(string text, float fontSize, bool bold);

/// <summary>
/// The engine's UI: the running canvases, their layout (parent first, layout groups before their children),
/// the raycast targets in drawing order and the draw commands appended after the world.
/// </summary>
internal sealed class UiSystem
{
    private const float DegToRad = MathF.PI / 180f;
    /// <summary>
    /// Keyed weakly by engine: an engine keeps one system for its lifetime, and this table does not
    /// keep the engine alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, UiSystem> Systems = new();

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();
    private readonly List<HitEntry> _hits = new();
    /// <summary>
    /// Runs parallel to _ordered: entry i is the index in _hits of that canvas's first target.
    /// Canvases with 3 and 2 targets give starts 0 and 3.
    /// </summary>
    private readonly List<int> _canvasHitStart = new();
    /// <summary>
    /// The one delegate handed to the renderer, kept so that HookDrawing can tell whether it is
    /// already installed.
    /// </summary>
    private Action<RenderList>? _draw;
    private int _nextRegistration;

    private UiSystem(Engine engine) => _engine = engine;

    public static UiSystem Of(Engine engine) => Systems.GetValue(engine, static e => new UiSystem(e));

    /// <summary>The host's text measure for placing rich-text runs; an estimate from the font size when null.</summary>
    public TextMeasure? MeasureText { get; set; }

    public void Add(Canvas canvas)
    {
        // The number grows with each Add, so a canvas removed and added again goes above others of
        // equal sorting order.
        canvas.Registration = _nextRegistration++;
        _canvases.Add(canvas);
        HookDrawing();
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Makes the frame renderer append the canvases after the world (the renderer is made after the raycaster).</summary>
    public void HookDrawing()
    {
        // Does nothing while there is no renderer, and installs again if the renderer holds
        // another delegate; repeated calls are harmless.
        if (_engine.Renderer is { } renderer && (_draw is null || renderer.DrawUi != _draw))
        {
            _draw ??= Draw;
            renderer.DrawUi = _draw;
        }
    }

    public float EstimateWidth(string text, float fontSize, bool bold)
    {
        if (MeasureText is { } m)
        {
            return m(text, fontSize, bold);
        }
        // Ten characters at size 28 give 145.6, or 156.8 in bold.
        return text.Length * fontSize * (bold ? 0.56f : 0.52f);
    }

    // ---- the frame's passes ----

    public SceneObject? Raycast(Vector2 screen)
    {
        // A fresh pass makes the targets match the current state of the scene rather than the last
        // drawn frame.
        Pass(null);
        // Canvases and their targets are walked backwards, since what is drawn last lies on top
        // and must be found first.
        for (var ci = _ordered.Count - 1; ci >= 0; ci--)
        {
            var start = _canvasHitStart[ci];
            var end = ci + 1 < _ordered.Count ? _canvasHitStart[ci + 1] : _hits.Count;
            for (var j = end - 1; j >= start; j--)
            {
                var h = _hits[j];
                // A target scrolled or cut out of its mask must not take the press, even where its
                // own rectangle contains the point.
                if (h.Clipped && !h.Clip.Contains(screen))
                {
                    continue;
                }
                if (h.Space.Contains(screen))
                {
                    return h.Graphic.SceneObject;
                }
            }
        }
        return null;
    }

    public Vector2? ScreenCenterOf(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.GetComponent<RectTransform>() is not { } rt)
        {
            return null;
        }
        Pass(null);
        return rt.ScreenCenter;
    }

    public void Draw(RenderList list) => Pass(list);

    /// <summary>Lays out every root canvas, collects raycast targets and, with a list, appends draw commands.</summary>
    private void Pass(RenderList? list)
    {
        _ordered.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            // Nested canvases are left out here because Visit reaches them as ordinary children of
            // their root.
            if (c.IsActiveAndEnabled && IsRootCanvas(c))
            {
                Insert(c);
            }
        }
        _hits.Clear();
        _canvasHitStart.Clear();
        for (var i = 0; i < _ordered.Count; i++)
        {
            var canvas = _ordered[i];
            // Recorded before the visit, so the starts stay in step with _ordered even when a
            // canvas has no targets or its visit throws.
            _canvasHitStart.Add(_hits.Count);
            var state = new VisitState { Alpha = 1f, Blocks = true, Interactable = true };
            try
            {
                Visit(canvas.SceneObject, default, state, canvas, list);
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"Laying out canvas {canvas} failed", ex);
            }
        }
    }

    /// <summary>Sorted by sorting order; ties go to the one enabled first (drawn below).</summary>
    private void Insert(Canvas c)
    {
        // An insertion step: later canvases shift up one place until the new one fits. With orders
        // 0 and 10 present, a 5 moves the 10 up and lands between.
        var i = _ordered.Count;
        _ordered.Add(c);
        while (i > 0 && Later(_ordered[i - 1], c))
        {
            _ordered[i] = _ordered[i - 1];
            i--;
        }
        _ordered[i] = c;
    }

    private static bool Later(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : a.Registration > b.Registration;

    /// <summary>
    /// What an object inherits from its ancestors. It is a struct passed by value, so changes made
    /// for one subtree never reach its siblings. Clip has meaning only while Clipped is true.
    /// </summary>
    private struct VisitState
    {
        public float Alpha;
        public bool Blocks;
        public bool Interactable;
        public bool Clipped;
        public Rect Clip;
    }

    private readonly struct HitEntry
    {
        public HitEntry(Graphic graphic, in UiSpace space, bool clipped, Rect clip)
        {
            Graphic = graphic;
            Space = space;
            Clipped = clipped;
            Clip = clip;
        }

        public readonly Graphic Graphic;
        public readonly UiSpace Space;
        public readonly bool Clipped;
        public readonly Rect Clip;
    }

    /// <summary>
    /// Only a root canvas's object gets a non-null rootOf; its children are visited with null and
    /// placed from the parent space.
    /// </summary>
    private void Visit(SceneObject obj, in UiSpace parent, VisitState st, Canvas? rootOf, RenderList? list)
    {
        // Returning here skips the whole subtree, for layout and targets as well as drawing.
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        RectTransform? rt = null;
        CanvasGroup? group = null;
        LayoutGroup? layout = null;
        var mask = false;
        // Stays true for a RectMask, which has no say in whether its object's graphics are drawn.
        var showMaskGraphic = true;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r:
                    rt = r;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    group = g;
                    break;
                case LayoutGroup { IsActiveAndEnabled: true } l:
                    layout = l;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = true;
                    showMaskGraphic = m.ShowMaskGraphic;
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    mask = true;
                    break;
            }
        }

        UiSpace space;
        if (rootOf is not null)
        {
            space = CanvasSpace(rootOf, rt);
            if (rt is not null)
            {
                rt.Space = space;
            }
        }
        else if (rt is not null)
        {
            ComputeNode(rt, parent);
            space = rt.Space;
        }
        else
        {
            // An object without a RectTransform is transparent to layout: its children are placed
            // in the space it was given.
            space = parent;
        }

        if (group is not null)
        {
            // Ignoring parents replaces the inherited values; otherwise they combine, so alpha 0.5
            // inside alpha 0.5 gives 0.25, and one false flag holds for the subtree.
            if (group.IgnoreParentGroups)
            {
                st.Alpha = group.Alpha;
                st.Blocks = group.BlocksRaycasts;
                st.Interactable = group.Interactable;
            }
            else
            {
                st.Alpha *= group.Alpha;
                st.Blocks &= group.BlocksRaycasts;
                st.Interactable &= group.Interactable;
            }
        }
        if (layout is not null && rt is not null)
        {
            // Needs this object's rectangle, computed above, and must run before the children are
            // visited so that they are placed by its result.
            layout.Arrange(rt);
        }

        // A separate loop, because a Selectable may come after its graphic in the component list
        // and the tint must be refreshed before any graphic is drawn.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Selectable { IsActiveAndEnabled: true } s)
            {
                s.RefreshTint(st.Interactable);
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { IsActiveAndEnabled: true } g)
            {
                continue;
            }
            // Alpha and mask visibility are not asked here, so a graphic that is not drawn can
            // still be a target.
            if (st.Blocks && g.RaycastTarget)
            {
                _hits.Add(new HitEntry(g, space, st.Clipped, st.Clip));
            }
            if (list is not null && (!mask || showMaskGraphic) && st.Alpha > 0f)
            {
                // Caught per graphic, so a failure neither stops the remaining children nor skips
                // the PopClip below.
                try
                {
                    g.AddDrawCommands(list, space, st.Alpha, this);
                }
                catch (Exception ex)
                {
                    _engine.Log.Error($"Drawing {g} failed", ex);
                }
            }
        }

        if (mask)
        {
            // Set after the object's own graphics, so a mask clips only its descendants. Nested
            // masks narrow the clip, and it is kept without a list too because the hit entries
            // need it.
            var r = space.ScreenBounds();
            st.Clip = st.Clipped ? Intersect(st.Clip, r) : r;
            st.Clipped = true;
            if (list is not null)
            {
                ref var push = ref list.Add(DrawKind.PushClip);
                push.Bounds = ToDraw(st.Clip);
            }
        }

        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i).SceneObject, space, st, null, list);
        }

        // Same condition as the push, keeping the two balanced around the children.
        if (mask && list is not null)
        {
            list.Add(DrawKind.PopClip);
        }
    }

    // ---- placement math shared with RectTransform's on-demand resolution ----

    /// <summary>Places a rectangle inside its parent's resolved space.</summary>
    internal static void ComputeNode(RectTransform rt, in UiSpace parent)
    {
        rt.SyncLocalPosition();
        var ps = parent.Local.Size;
        var obj = rt.SceneObject;
        // Fitting comes before the anchors and SizeDelta are read, so its changes count in this
        // pass.
        if (obj.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter
            && obj.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            fitter.Fit(rt, group, ps);
        }
        var amin = rt.AnchorMin;
        var amax = rt.AnchorMax;
        var pivot = rt.Pivot;
        // Anchors give a share of the parent and SizeDelta adds to it: anchors 0 to 1 in a 1280
        // wide parent with SizeDelta -40 give 1240, while equal anchors leave SizeDelta alone.
        var size = ps * (amax - amin) + rt.SizeDelta;
        var pivotPos = new Vector2(parent.Local.X, parent.Local.Y) + ps * (amin + (amax - amin) * pivot) + rt.AnchoredPosition;
        var t = rt.Transform;
        var ls = t.LocalScale;
        var rot = t.LocalRotation;
        // The order matters: scale and rotation act about the local origin, which is the pivot,
        // and only then is the pivot moved into place.
        var local = Matrix3x2.CreateScale(ls.X, ls.Y) * Matrix3x2.CreateRotation(rot * DegToRad) * Matrix3x2.CreateTranslation(pivotPos);
        rt.Space = new UiSpace(local * parent.ToScreenMatrix, new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y),
            pivot, parent.Rotation + rot, parent.Scale * new Vector2(ls.X, ls.Y));
        rt.StoreLocalPosition(pivotPos);
    }

    /// <summary>A root canvas covers the screen, in canvas units of the scale factor.</summary>
    internal static UiSpace CanvasSpace(Canvas canvas, RectTransform? rt)
    {
        var screen = canvas.Engine.Screen;
        var sf = canvas.ScaleFactor;
        var size = new Vector2(screen.Width, screen.Height) / sf;
        var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
        // Translation is in canvas units and is scaled afterwards: a 1920 pixel screen at factor
        // 1.5 is 1280 units wide, so a centre pivot at 640 lands on pixel 960.
        var m = Matrix3x2.CreateTranslation(pivot * size) * Matrix3x2.CreateScale(sf);
        if (rt is not null && rt.Transform.Parent is null)
        {
            rt.StoreLocalPosition(pivot * size * sf);
        }
        return new UiSpace(m, new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y), pivot, 0f, new Vector2(sf, sf));
    }

    /// <summary>The space of a rectangle outside any canvas: the whole screen.</summary>
    internal static UiSpace ScreenSpace(Engine engine) =>
        new(Matrix3x2.Identity, new Rect(0, 0, engine.Screen.Width, engine.Screen.Height), Vector2.Zero, 0f, Vector2.One);

    /// <summary>A canvas is drawn on its own unless it sits under another canvas.</summary>
    internal static bool IsRootCanvas(Canvas canvas)
    {
        // Starts at the parent so a canvas does not find itself. An ancestor canvas counts whether
        // or not it is enabled.
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                return false;
            }
        }
        return true;
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        // Clamped so that rectangles that do not meet give a zero size instead of a negative one:
        // spans 0 to 100 and 150 to 200 yield width 0 at 150.
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }

    /// <summary>A y-up screen rectangle as a y-down draw rectangle.</summary>
    internal static Rect ToDraw(Rect screen) =>
        new(screen.X, ScreenInfo.ReferenceHeight - screen.YMax, screen.Width, screen.Height);

    internal static Vector2 ToDraw(Vector2 screen) => RenderList.ToDrawSpace(screen);
}
