using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// A bin that eats what is thrown in: its animator's boolean "eat" goes on half a second after the throw and off
/// after the close delay, with the bin's sound; under the Trash constraint, before the target is reached and while
/// the level runs, the throw fails the level.
/// </summary>
public abstract class EatingDustBin : Behaviour
{
    public Animator? anim;
    public AudioSource? audSource;

    protected override void OnEnable() => anim?.SetBool("eat", false);

    /// <summary>Starts the bin's cycle for an item thrown from <paramref name="_transform"/>; <paramref name="isBurned"/> changes nothing.</summary>
    public void OpenAndCloseDustBin(float closeDelay, bool isBurned, Transform _transform) =>
        StartRoutine(Cycle(closeDelay, _transform.Position));

    private IEnumerator Cycle(float closeDelay, Vector3 thrownAt)
    {
        anim?.SetBool("eat", false);
        yield return WaitForSeconds.Of(0.5f);
        anim?.SetBool("eat", true);
        yield return WaitForSeconds.Of(closeDelay);
        anim?.SetBool("eat", false);
        if (audSource is { IsPlaying: false })
        {
            audSource.Play();
        }
        var level = LevelHandler.Ins;
        var handler = CustomerHandlerScript._instance;
        if (level is { ConstraintType: ConstraintType.Trash } && !level.IsTargetAchieved() && handler is { IsGameOver: false })
        {
            GameplayUI.Ins?.ShowConstraintFailed(thrownAt, handler.GameOverFromConstraint);
        }
    }
}
