using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The pieces of an achievement's reward fly-in: a gem and a coin that start on <c>baseReward</c> and fly to their
/// own targets, where their amounts then appear, and the animator whose "Tap" trigger pops the reward.
/// </summary>
internal readonly record struct AchievementRewardPieces(
    Transform? BaseReward, Transform? GemTargetReward, Transform? CoinTargetReward,
    Transform? GemAnimate, Transform? CoinAnimate, Text? GemText, Text? CoinText, Animator? Animator, float AnimationTime)
{
    public const string Tap = "Tap";

    /// <summary>Puts both moving pieces back on the base, shown, with their amounts empty and the pop not asked for.</summary>
    public void Reset()
    {
        Animator?.ResetTrigger(Tap);
        Back(GemAnimate);
        Back(CoinAnimate);
        if (GemText is not null)
        {
            GemText.Value = string.Empty;
        }
        if (CoinText is not null)
        {
            CoinText.Value = string.Empty;
        }
    }

    /// <summary>
    /// The flight, in scaled time: the pop and a wait of <paramref name="time"/>, the move of both pieces over
    /// <see cref="AnimationTime"/>, then the amounts, the item's claim and a wait of twice <paramref name="time"/>.
    /// </summary>
    public IEnumerator Fly(float time, string coins, string gems, AchievementItem? item)
    {
        Animator?.SetTrigger(Tap);
        GemAnimate?.SceneObject.SetActive(true);
        CoinAnimate?.SceneObject.SetActive(true);
        yield return WaitForSeconds.Of(time);
        MoveTo(GemAnimate, GemTargetReward);
        MoveTo(CoinAnimate, CoinTargetReward);
        yield return WaitForSeconds.Of(AnimationTime);
        if (GemText is not null)
        {
            GemText.Value = gems;
        }
        if (CoinText is not null)
        {
            CoinText.Value = coins;
        }
        item?.AchievementClaimed();
        yield return WaitForSeconds.Of(time * 2f);
    }

    private void Back(Transform? piece)
    {
        if (piece is null)
        {
            return;
        }
        // A flight still running would carry the piece off the base again.
        piece.KillTweens();
        piece.SceneObject.SetActive(true);
        if (BaseReward is not null)
        {
            piece.Position = LaidOut(piece, BaseReward).Position;
        }
    }

    private void MoveTo(Transform? piece, Transform? target)
    {
        if (piece is not null && target is not null)
        {
            piece.TweenMove(LaidOut(piece, target).Position, AnimationTime);
        }
    }

    // Pieces shown this frame have not been laid out yet: asking for their rectangles places them now, so the
    // positions read and written are the ones they are drawn at.
    private static Transform LaidOut(Transform piece, Transform to)
    {
        _ = piece.SceneObject.GetComponent<RectTransform>()?.LocalRect;
        _ = to.SceneObject.GetComponent<RectTransform>()?.LocalRect;
        return to;
    }
}

/// <summary>
/// The reward fly-in as a component of its own: its pieces are reset each time it is enabled, and
/// <see cref="Animate"/>, started on this component, plays the flight, claims the item and switches the object off.
/// </summary>
public class AchievementReward : Behaviour
{
    public Transform? baseReward, gemTargetReward, coinTargetReward, gemAnimate, coinAnimate;
    public Text? gemText, coinText;
    public Animator? animator;
    public float animationTime = 0.7f;

    private AchievementRewardPieces Pieces =>
        new(baseReward, gemTargetReward, coinTargetReward, gemAnimate, coinAnimate, gemText, coinText, animator, animationTime);

    protected override void OnEnable() => Pieces.Reset();

    public IEnumerator Animate(float time, string coins, string gems, AchievementItem item)
    {
        yield return Pieces.Fly(time, coins, gems, item);
        SceneObject.SetActive(false);
    }
}
