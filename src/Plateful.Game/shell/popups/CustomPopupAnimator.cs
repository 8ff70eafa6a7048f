/*
 * Drives a panel's pop-in and its removal from the enable and disable events, with every tween
 * step drawn by PopUpAppearance.Apply. OnEnable runs Show(true) and OnDisable runs Hide(false);
 * both first kill the tweens targeted at this component, so an older animation cannot keep writing
 * the scale, the tint and isVisible. Notify hangs on a tween's completion, so the immediate paths
 * send no notice.
 */
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Pops its panel up every time the panel is enabled (in real time, so also while paused) and hides it at once
/// when disabled. The ends of its animations are told to the panel's <see cref="IPopUpNotices"/> behaviours.
/// </summary>
public class CustomPopupAnimator : Behaviour
{
    public Image? tint;
    public bool isVisible;
    public CanvasGroup? canvasGroup;
    public float animationTime = 0.25f;
    public Ease easetype = Ease.OutBack;
    public float maxScale = 1f;

    protected override void Awake()
    {
        // Apply writes X and Y alone, so the z of 0 set here is kept through the animation steps.
        Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 0f);
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void OnEnable()
    {
        if (tint is not null)
        {
            tint.Enabled = true;
        }
        Show(true);
    }

    protected override void OnDisable()
    {
        Hide(false);
        if (tint is not null)
        {
            tint.Enabled = false;
        }
    }

    public virtual void Show(bool animated)
    {
        Tweens.Kill(this);
        if (!animated)
        {
            AnimateShow(1f);
            return;
        }
        Tweens.Value(0.8f, maxScale, animationTime, AnimateShow).SetEase(easetype).SetUpdate(true).SetTarget(this)
            .OnComplete(() => Notify(appeared: true));
    }

    public virtual void Hide(bool animated)
    {
        Tweens.Kill(this);
        if (!animated)
        {
            // Step 0 gives scale 0, group alpha 0 and a disabled tint, and isVisible becomes
            // false.
            AnimateShow(0f);
            return;
        }
        Tweens.Value(maxScale, 0f, animationTime, AnimateHide).SetEase(Ease.OutExpo).SetTarget(this)
            .OnComplete(() => Notify(appeared: false));
    }

    public void AnimateShow(float normalizedPosition) =>
        isVisible = PopUpAppearance.Apply(Transform, tint, canvasGroup, normalizedPosition);

    public void AnimateHide(float normalizedPosition) =>
        isVisible = PopUpAppearance.Apply(Transform, tint, canvasGroup, normalizedPosition);

    /// <summary>
    /// Asks for the receivers at each call, so behaviours added after Awake are told too.
    /// </summary>
    private void Notify(bool appeared)
    {
        foreach (var receiver in SceneObject.GetComponents<IPopUpNotices>())
        {
            if (appeared)
            {
                receiver.PopUpAppeared();
            }
            else
            {
                receiver.PopUpDisappeared();
            }
        }
    }
}
