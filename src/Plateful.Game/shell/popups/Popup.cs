using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The base of every dialog opened by key through <see cref="PopupManager"/>: it scales and fades itself in and
/// out in real time (so it works while the game is paused) and reports its opening and closing to the registry.
/// Subclasses override <see cref="OnShowing"/> and <see cref="OnHiding"/> and call the base first.
/// </summary>
public class Popup : Behaviour
{
    /// <summary>Told when the popup closes: whether it was cancelled, and what the popup hands back.</summary>
    public delegate void PopupClosed(bool _cancelled, object?[]? _outData);

    /// <summary>Whether the back key may close this popup.</summary>
    public bool canAndroidBackClosePopup;

    /// <summary>Seconds of the show; the hide takes 0.7 of it.</summary>
    public float animDuration = 0.25f;

    public Ease easeType = Ease.OutBack;

    /// <summary>The panel that scales.</summary>
    public Transform? contents;

    /// <summary>True from the start of a show to the start of the next hide.</summary>
    public bool isShowing;

    /// <summary>The closed callback given to the last show (kept after use).</summary>
    public PopupClosed? callback;

    public CanvasGroup? canvasGroup;

    /// <summary>The scene that was playing when the popup last opened; a popup does not outlive it.</summary>
    public Scene? OpenedIn { get; private set; }

    public bool CanAndroidBackClosePopup => canAndroidBackClosePopup;

    /// <summary>Takes the canvas group and starts scaled down and transparent.</summary>
    public virtual void Initialize()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        if (contents is not null)
        {
            contents.LocalScale = Vector3.Zero;
        }
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
    }

    public void Show() => Show(null, null);

    public void Show(object?[]? _inData, PopupClosed? _callback)
    {
        callback = _callback;
        if (isShowing)
        {
            return;
        }
        isShowing = true;
        OpenedIn = Engine.Scenes.ActiveScene;
        // A show that lands while the last hide still plays takes over: the hide's fade must not switch the object off.
        StopAnimations();
        if (contents is not null)
        {
            contents.LocalScale = Vector3.Zero;
        }
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
        // The newest popup is drawn above the others and takes the presses, whatever order they were registered in.
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        contents?.TweenScale(1f, animDuration).SetEase(easeType).SetUpdate(true).SetId(this);
        canvasGroup?.TweenFade(1f, animDuration).SetUpdate(true).SetId(this);
        OnShowing(_inData);
    }

    public void Hide(bool _cancelled) => Hide(_cancelled, null);

    public void Hide(bool _cancelled, object?[]? _outData)
    {
        if (!isShowing)
        {
            return;
        }
        isShowing = false;
        callback?.Invoke(_cancelled, _outData);
        StopAnimations();
        var duration = 0.7f * animDuration;
        contents?.TweenScale(0.75f, duration).SetEase(easeType).SetUpdate(true).SetId(this);
        Tween fade = canvasGroup is not null
            ? canvasGroup.TweenFade(0f, duration).SetId(this)
            : Tweens.Value(0f, 1f, duration, static _ => { }).SetTarget(this);
        fade.SetUpdate(true).OnComplete(() => SceneObject.SetActive(false));
        OnHiding();
    }

    /// <summary>
    /// Closes at once, without the closing animation or the callback: the scene the popup belonged to is gone, so
    /// whoever asked for it is gone too. Its own side effects are still undone.
    /// </summary>
    public void Dismiss()
    {
        if (!isShowing)
        {
            return;
        }
        isShowing = false;
        StopAnimations();
        if (contents is not null)
        {
            contents.LocalScale = Vector3.Zero;
        }
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
        SceneObject.SetActive(false);
        OnHiding();
    }

    /// <summary>
    /// What the back key does to this popup when it is on top and lets it: closes it as cancelled. A popup with a
    /// box of its own open over it closes that box first.
    /// </summary>
    public virtual void CloseByBackKey() => Hide(true, null);

    /// <summary>Closes as not cancelled, handing back the button's action name.</summary>
    public void HideWithAction(string _action) => Hide(false, new object?[] { _action });

    /// <summary>Fills the popup from its data; the base puts it on the registry's stack.</summary>
    public virtual void OnShowing(object?[]? _inData) => PopupManager.Instance?.OnPopupShowing(this);

    /// <summary>Undoes the popup's side effects; the base takes it off the registry's stack.</summary>
    public virtual void OnHiding() => PopupManager.Instance?.OnPopupHiding(this);

    private void StopAnimations() => Tweens.Kill(this);
}
