using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The sides a full-screen view slides in from or out to.</summary>
public enum AnimationDirection
{
    left = 0,
    right = 1,
}

/// <summary>
/// The base of full-screen views that own a camera and canvases and are switched on and off whole (the loading
/// screen, the lives popup). The view's object has a child "UICanvas" (whose width is the slide distance) holding
/// "ViewContent" (the part that slides). Every view starts hidden; its object stays active while hidden.
/// </summary>
public class UIView : Behaviour
{
    public const string CanvasChildName = "UICanvas";
    public const string ContentChildName = "ViewContent";
    private const float SlideSeconds = 0.5f;

    public Camera? cam;
    public Canvas[] canvases = Array.Empty<Canvas>();
    public bool isVisible;

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        canvases = GetComponentsInChildren<Canvas>();
        Time.TargetFrameRate = 60;
        Hide();
    }

    public virtual void Show()
    {
        ViewWillAppear();
        if (Content is { } content)
        {
            content.LocalPosition = Vector3.Zero;
        }
        SetDrawn(true);
        isVisible = true;
    }

    public virtual void ShowAnimated(AnimationDirection sourceDirection)
    {
        SetDrawn(true);
        var holder = Transform.Find(CanvasChildName);
        if (Content is { } content && holder is not null)
        {
            var width = SlideWidth(holder);
            var x = sourceDirection == AnimationDirection.right ? width : -width;
            content.LocalPosition = new Vector3(x, holder.LocalPosition.Y, holder.LocalPosition.Z);
            ViewWillAppear();
            content.TweenLocalMoveX(0f, SlideSeconds).SetEase(Ease.OutExpo);
        }
        else
        {
            ViewWillAppear();
        }
        Invoke(Show, SlideSeconds);
    }

    public virtual void HideAnimated(AnimationDirection getAwayDirection)
    {
        SetDrawn(true);
        var holder = Transform.Find(CanvasChildName);
        if (holder is not null)
        {
            holder.LocalPosition = holder.LocalPosition with { X = 0f };
            if (Content is { } content)
            {
                var width = SlideWidth(holder);
                var x = getAwayDirection == AnimationDirection.right ? -width : width;
                content.TweenLocalMoveX(x, SlideSeconds).SetEase(Ease.OutExpo);
            }
        }
        ViewWillDisappear();
        Invoke(Hide, SlideSeconds);
    }

    public virtual void Hide()
    {
        isVisible = false;
        SetDrawn(false);
    }

    public virtual void ViewWillAppear()
    {
    }

    public virtual void ViewWillDisappear()
    {
    }

    private Transform? Content => Transform.Find(CanvasChildName + "/" + ContentChildName);

    private static float SlideWidth(Transform holder) =>
        holder.SceneObject.GetComponent<RectTransform>() is { } rt ? rt.Size.X : 0f;

    private void SetDrawn(bool on)
    {
        if (cam is not null)
        {
            cam.Enabled = on;
        }
        foreach (var canvas in canvases)
        {
            canvas.Enabled = on;
        }
    }
}
