/*
 * Moves scenery without reading player input; only GlobeRotation waits for a call from outside.
 * CloudMover, CloudRotaterScript and GroundRotate advance by elapsed time in Update, while
 * CoinAnimationScript runs a coroutine that takes one step per frame with swipeCamera.MoveTowards.
 * The behaviours share no state with each other.
 */
using System.Collections;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>A cloud drifting left at its speed and wrapping to the right border.</summary>
public class CloudMover : Behaviour
{
    public float speed;
    public Transform? leftBorder;
    public Transform? rightBorder;
    public Vector3 offSet;

    protected override void Start() => offSet = new Vector3(1f, Transform.Position.Y, 0f);

    protected override void Update()
    {
        // Without both borders the cloud drifts on and never wraps. The wrap keeps the height but
        // takes Z from the left border.
        if (leftBorder is not null && rightBorder is not null && Transform.Position.X < leftBorder.Position.X)
        {
            Transform.Position = new Vector3(rightBorder.Position.X, Transform.Position.Y, leftBorder.Position.Z);
        }
        Transform.LocalPosition += new Vector3(-offSet.X * speed * Time.DeltaTime, 0f, 0f);
    }
}

/// <summary>The hub's turning globe with its boat button.</summary>
public class CloudRotaterScript : Behaviour
{
    public float speed = 10f;
    public float angle;
    public Animator? anim;
    public SceneObject? ship_1;
    public SceneObject? ship_2;

    /// <summary>The volcano trip the boat starts (the hub's trip is not built yet).</summary>
    public Behaviour? volCano;

    protected override void Start() => ship_2?.SetActive(false);

    protected override void Update()
    {
        // The reset drops any excess over 360; at speed 10 a turn takes about 36 seconds.
        if (angle > 360f)
        {
            angle = 0f;
        }
        angle += speed * Time.DeltaTime;
        Transform.LocalRotation = angle;
    }

    /// <summary>
    /// Swaps the ships one way: Start hid ship_2, and here it replaces ship_1.
    /// </summary>
    public void GlobeRotation()
    {
        UiSound.Boat();
        if (anim is not null)
        {
            anim.SetBool("Rotate", false);
            anim.Enabled = true;
        }
        ship_1?.SetActive(false);
        ship_2?.SetActive(true);
    }
}

/// <summary>A slowly turning object, 5 degrees a second.</summary>
public class GroundRotate : Behaviour
{
    public Transform? localTransform;

    protected override void Start() => localTransform = Transform;

    protected override void Update()
    {
        if (localTransform is not null)
        {
            localTransform.Rotation += 5f * Time.DeltaTime;
        }
    }
}

/// <summary>Loops along its checkpoints (0 to 3, then the last) at random intervals, back to its start each round.</summary>
public class CoinAnimationScript : Behaviour
{
    public Transform[] birdCheckPoints = Array.Empty<Transform>();
    public float speedOfBird = 1f;
    public float timeToStart;
    public Vector3 Startpos;

    protected override void OnEnable()
    {
        // Taken anew on each enable, so rounds return to where the object stood at that moment.
        Startpos = Transform.Position;
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            timeToStart = Engine.Random.Range(2f, 5f);
            yield return WaitForSeconds.Of(timeToStart);
            // Needs at least four checkpoints, or the index runs out of range. With six, the order
            // is 0, 1, 2, 3, 5; with four, the repeated last one is already reached and normally
            // costs no frame.
            foreach (var i in new[] { 0, 1, 2, 3, birdCheckPoints.Length - 1 })
            {
                var point = birdCheckPoints[i];
                while (Vector3.Distance(Transform.Position, point.Position) > 0.05f)
                {
                    Transform.Position = swipeCamera.MoveTowards(Transform.Position, point.Position, speedOfBird * Time.DeltaTime);
                    yield return null;
                }
            }
            Transform.Position = Startpos;
        }
    }
}
