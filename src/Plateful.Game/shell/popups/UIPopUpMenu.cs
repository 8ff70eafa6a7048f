using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The base of menu panels shown directly on their objects (level select, food and kitchen upgrade popups): they
/// grow in from 80 % with their tint and shrink away, in scaled time. They start hidden before their first frame.
/// </summary>
public class UIPopUpMenu : Behaviour
{
    /// <summary>Set in the scene; the base does not use it.</summary>
    public Camera? camera;

    /// <summary>The dimming backdrop behind the panel (optional).</summary>
    public Image? tint;

    public bool isVisible;
    public CanvasGroup? canvasGroup;
    public float animationTime = 0.25f;
    public Ease easetype = Ease.OutBack;

    protected override void Awake() => canvasGroup = GetComponent<CanvasGroup>();

    protected override void Start() => Hide(false);

    public virtual void Show(bool animated)
    {
        Tweens.Kill(this);
        if (!animated)
        {
            AnimateShow(1f);
            return;
        }
        Tweens.Value(0.8f, 1f, animationTime, AnimateShow).SetEase(easetype).SetTarget(this).OnComplete(PopUpAppeared);
    }

    public virtual void Show(object? param, bool animated) => Show(animated);

    public virtual void Show(Vector3 worlsSpacePosition, bool animated) => Show(animated);

    public virtual void Hide(bool animated)
    {
        Tweens.Kill(this);
        if (!animated)
        {
            AnimateShow(0f);
            return;
        }
        Tweens.Value(1f, 0f, animationTime, AnimateHide).SetEase(Ease.OutExpo).SetTarget(this).OnComplete(PopUpDisappeared);
    }

    public void AnimateShow(float normalizedPosition) =>
        isVisible = PopUpAppearance.Apply(Transform, tint, canvasGroup, normalizedPosition);

    public void AnimateHide(float normalizedPosition) =>
        isVisible = PopUpAppearance.Apply(Transform, tint, canvasGroup, normalizedPosition);

    /// <summary>Called when an animated show ends.</summary>
    public virtual void PopUpAppeared()
    {
    }

    /// <summary>Called when an animated hide ends.</summary>
    public virtual void PopUpDisappeared()
    {
    }
}
