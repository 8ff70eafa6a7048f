using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// A burst of small pictures (coins, gems) thrown out from the middle of their parent and fading as they go, in
/// real time so it plays over a paused game. The pictures are the burst's own children, made once by the builder.
/// </summary>
public sealed class UiBurst : Behaviour
{
    /// <summary>How far the pictures travel, in canvas units.</summary>
    public float Distance = 90f;

    public float Duration = 0.6f;

    /// <summary>How many times the burst has been played (the screen tests read it).</summary>
    public int Plays { get; private set; }

    public static UiBurst Create(SceneObject parent, string name, Sprite? sprite, int count, Vector2 size)
    {
        var root = UiFactory.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).SceneObject;
        for (var i = 0; i < count; i++)
        {
            var bit = UiFactory.Image(root, "Bit" + i, sprite, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            bit.RaycastTarget = false;
            bit.SceneObject.SetActive(false);
        }
        return root.AddComponent<UiBurst>();
    }

    public void Play()
    {
        Plays++;
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.GetComponent<Image>() is not { } image)
            {
                continue;
            }
            var rt = image.RectTransform;
            Tweens.Kill(rt);
            Tweens.Kill(image);
            rt.AnchoredPosition = Vector2.Zero;
            image.Color = image.Color.WithAlpha(1f);
            child.SceneObject.SetActive(true);
            var angle = MathF.Tau * i / count + 0.3f;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Distance;
            rt.TweenAnchoredMove(to, Duration).SetEase(Ease.OutQuad).SetUpdate(true);
            image.TweenFade(0f, Duration).SetEase(Ease.InQuad).SetUpdate(true)
                .OnComplete(() => child.SceneObject.SetActive(false));
        }
    }
}
