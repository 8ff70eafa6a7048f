using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// A pill of text near the bottom of the screen, over every popup and the loading screen, that fades in, stays a
/// moment and fades out in real time (so it works while the game is paused). A new message replaces the one shown.
/// </summary>
public sealed class ShellNotice : Behaviour, INotice
{
    public const float HoldSeconds = 2.4f;
    public const int SortingOrder = 1100;

    public Text? message;
    public CanvasGroup? group;

    /// <summary>The message being shown, or null.</summary>
    public string? Current { get; private set; }

    public static ShellNotice Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "Notice", SortingOrder).SceneObject;
        // Room for two lines (a message with a web address runs onto a second one).
        var pill = ShellUi.Picture(canvas, "Pill", "shell_tip_band", ShellUi.Bottom, new Vector2(0f, 110f), new Vector2(900f, 92f)).SceneObject;
        pill.GetComponent<Image>()!.RaycastTarget = false;
        var group = pill.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var text = ShellUi.Body(pill, "Message", "", ShellUi.Center, Vector2.Zero, new Vector2(850f, 76f), 22f);
        text.RaycastTarget = false;
        var notice = canvas.AddComponent<ShellNotice>();
        notice.message = text;
        notice.group = group;
        return notice;
    }

    protected override void Awake()
    {
        // The first one lives for the run; a copy from a later start of the first scene goes.
        if (Ports.Has<INotice>() && Ports.Get<INotice>() is ShellNotice first && first != this && !first.SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }
        DontDestroyOnLoad(SceneObject);
        Ports.Set<INotice>(this);
    }

    protected override void OnDestroy() => Ports.Remove<INotice>(this);

    public void Show(string text)
    {
        if (message is null || group is null)
        {
            return;
        }
        Current = text;
        message.Value = text;
        Tweens.Kill(this);
        var seq = Tweens.Sequence();
        seq.SetTarget(this).SetUpdate(true);
        seq.Append(group.TweenFade(1f, 0.2f));
        seq.AppendInterval(HoldSeconds);
        seq.Append(group.TweenFade(0f, 0.3f));
        seq.OnComplete(() => Current = null);
    }
}
