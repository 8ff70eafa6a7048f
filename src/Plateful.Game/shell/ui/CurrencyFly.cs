using System.Collections;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Flies the child coin (or gem) sprites one after the other to <see cref="DestTrans"/>, fading each out where it
/// lands; with the disable flag it then hides itself and pays the free reward a video earned. The children's order
/// is the launch order; they may be world sprites or UI images.
/// </summary>
public abstract class CurrencyFly : Behaviour
{
    public Transform? DestTrans;

    /// <summary>A speed in units per second: the moves are speed-based.</summary>
    public float MoveDuration = 300f;

    /// <summary>Seconds between two launches.</summary>
    public float MoveDelay = 0.01f;

    public Ease ease = Ease.Linear;

    /// <summary>The next child to launch.</summary>
    public int index;

    private Routine? _run;
    private bool _paid;
    private bool _owed;

    protected override void OnEnable()
    {
        index = 0;
        _paid = false;
        _owed = false;
        ResetSprites();
    }

    // A fly cut short (its object hidden or destroyed by a scene change) still pays what it was flying.
    protected override void OnDisable() => PayOwed();

    protected override void OnDestroy() => PayOwed();

    private void PayOwed()
    {
        if (_owed && !_paid)
        {
            _paid = true;
            _owed = false;
            Ports.Get<IAds>().UpdateFreeRewards();
        }
    }

    protected void ResetSprites()
    {
        foreach (var child in Transform.Children)
        {
            child.LocalPosition = Vector3.Zero;
            child.SceneObject.SetActive(false);
            SetAlpha(child.SceneObject, 1f);
        }
    }

    /// <summary>Starts the launch routine; a collect while one runs is ignored.</summary>
    protected void Collect(bool disableObj)
    {
        if (_run is { IsRunning: true })
        {
            return;
        }
        _owed |= disableObj;
        _run = StartRoutine(Launch(disableObj));
    }

    protected IEnumerator Launch(bool disableObj)
    {
        while (index < Transform.ChildCount)
        {
            var child = Transform.GetChild(index);
            child.SceneObject.SetActive(true);
            var target = DestTrans?.Position ?? child.Position;
            child.TweenMove(target, MoveDuration).SetSpeedBased().SetEase(ease).OnComplete(() => FadeOut(child.SceneObject));
            index++;
            yield return WaitForSeconds.Of(MoveDelay);
        }
        if (disableObj)
        {
            // One payment per showing of the effect, however often it is collected.
            var pay = !_paid;
            _paid = true;
            _owed = false;
            SceneObject.SetActive(false);
            if (pay)
            {
                Ports.Get<IAds>().UpdateFreeRewards();
            }
        }
    }

    private static void FadeOut(SceneObject sprite)
    {
        if (sprite.GetComponent<SpriteRenderer>() is { } r)
        {
            r.TweenFade(0f, 0.5f);
        }
        else if (sprite.GetComponent<Graphic>() is { } g)
        {
            g.TweenFade(0f, 0.5f);
        }
    }

    private static void SetAlpha(SceneObject sprite, float alpha)
    {
        if (sprite.GetComponent<SpriteRenderer>() is { } r)
        {
            r.Color = r.Color.WithAlpha(alpha);
        }
        else if (sprite.GetComponent<Graphic>() is { } g)
        {
            g.Color = g.Color.WithAlpha(alpha);
        }
    }
}

/// <summary>The coin fly of the overlay.</summary>
public class CoinMove : CurrencyFly
{
    public void ResetCoins() => ResetSprites();

    public IEnumerator MoveCoin(bool disableObj) => Launch(disableObj);

    public void CollectCoins(bool disableObj) => Collect(disableObj);
}

/// <summary>The gem fly of the overlay.</summary>
public class GemMove : CurrencyFly
{
    public void ResetGems() => ResetSprites();

    public IEnumerator MoveGem(bool disableObj) => Launch(disableObj);

    public void CollectGems(bool disableObj) => Collect(disableObj);
}

/// <summary>An empty marker on coin objects.</summary>
public class Coins : Behaviour
{
}
