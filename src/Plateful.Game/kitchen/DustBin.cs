/*
 * Runs a bin lid that opens and closes on a timer, and lets kitchen items be dragged with the
 * pointer. The bin's one public call starts a routine that swaps the lid sprite, waits, plays the
 * sound and may report a failed Trash constraint to the gameplay UI. A dragged item goes through
 * press, drag and release: the press records the grip offset that each drag step adds back, and
 * the release starts a glide to the position recorded in Start. During that glide canMove is
 * false, so the pointer handlers ignore the item until it has landed.
 */
using System.Collections;
using System.Numerics;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>The seafood kitchen's bin: opens, closes after a delay with its sound and, under the Trash constraint, ends the level.</summary>
public class DustBin : Behaviour
{
    public static DustBin? Ins { get => Singleton<DustBin>.Instance; set => Singleton<DustBin>.Instance = value; }

    public AudioSource? audSource;
    public Sprite? closedCap;
    public Sprite? openCap;
    public SpriteRenderer? DustbinCap;

    protected override void Awake()
    {
        Ins = this;
        audSource = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        Singleton<DustBin>.Release(this);
    }

    protected override void OnEnable()
    {
        // Enabling puts the lid back to closed, so a bin disabled while open does not come back
        // showing the open sprite.
        if (DustbinCap is not null)
        {
            DustbinCap.Sprite = closedCap;
        }
    }

    /// <summary>
    /// The position is read now, not after the delay, because the thrown item may have moved by the
    /// time the failure is shown there.
    /// </summary>
    public void OpenAndCloseDustBin(float _closeDelay, bool _isBurned, Transform _transform) =>
        StartRoutine(CloseDustBinDelayed(_closeDelay, _transform.Position));

    private IEnumerator CloseDustBinDelayed(float closeDelay, Vector3 thrownAt)
    {
        if (DustbinCap is not null)
        {
            DustbinCap.Sprite = openCap;
        }
        yield return WaitForSeconds.Of(closeDelay);
        if (DustbinCap is not null)
        {
            DustbinCap.Sprite = closedCap;
        }
        // A sound still playing is left to finish, so two throws close together do not restart it.
        if (audSource is { IsPlaying: false })
        {
            audSource.Play();
        }
        var level = LevelHandler.Ins;
        var handler = CustomerHandlerScript._instance;
        // Checked after the wait, so a target reached while the lid was open prevents the failure.
        if (level is { ConstraintType: ConstraintType.Trash } && !level.IsTargetAchieved() && handler is { IsGameOver: false })
        {
            GameplayUI.Ins?.ShowConstraintFailed(thrownAt, handler.GameOverFromConstraint);
        }
    }
}

/// <summary>The item kinds a dragged kitchen item can be.</summary>
public enum findItemType
{
    none = 0,
    IsOnPan = 1,
    IsOnWarmer = 2,
    extraFoodItems = 3,
    drinks = 4,
}

/// <summary>Lets the player drag a kitchen item with the pointer; it glides back to its place when released.</summary>
public class DragwithDrop : Behaviour
{
    public findItemType myItemType;
    public bool canMove = true;
    public bool MouseUp;
    public bool IsTriggerable;
    public bool isPicked;
    public Vector3 screenPoint;
    public Vector3 offset;
    public float yPos;
    public Vector3 startPos;
    public Vector3 StartScale;
    public int speedOfObjects = 40;
    public BoxCollider? bxc;
    public Vector3 BoxColliderIntialSize;
    public SpriteRenderer? spt;

    private static readonly WaitForSeconds ColliderDelay = new(0.1f);

    protected override void Start()
    {
        IsTriggerable = false;
        startPos = Transform.Position;
        StartScale = Transform.LocalScale;
        bxc = GetComponent<BoxCollider>();
        BoxColliderIntialSize = bxc?.Size ?? Vector3.One;
        // Drinks carry their sprite on the first child, extra food on the item itself; other kinds
        // leave spt null, and Return then has no renderer to switch back on.
        spt = myItemType switch
        {
            findItemType.drinks => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() : null,
            findItemType.extraFoodItems => GetComponent<SpriteRenderer>(),
            _ => null,
        };
    }

    public virtual void OnDown_Up(bool up)
    {
    }

    protected override void OnPointerPress(PointerEventData e)
    {
        if (!canMove)
        {
            return;
        }
        isPicked = true;
        var camera = Engine.MainCamera;
        // Must be set before PointerWorld is called, which uses its Z as the depth for turning the
        // pointer into a world point.
        screenPoint = camera?.WorldToScreenPoint(Transform.Position) ?? Transform.Position;
        var pointer = PointerWorld(e);
        offset = Transform.Position - pointer;
        yPos = Transform.Position.Y;
        GamePlayAssistance.pickUpShortLayers(Transform);
        GamePlayAssistance.scaleUpObject(Transform);
    }

    protected override void OnPointerDragged(PointerEventData e)
    {
        if (!canMove)
        {
            return;
        }
        IsTriggerable = false;
        isPicked = true;
        // The grip offset stops the item jumping to the pointer, and 0.4 lifts it: gripped at
        // offset (-0.2, -0.1) with the pointer at (5, 3), it sits at (4.8, 3.3).
        Transform.Position = PointerWorld(e) + offset + new Vector3(0f, 0.4f, 0f);
        if (bxc is not null)
        {
            bxc.Size = new Vector3(0.5f, 0.5f, 0f);
        }
    }

    protected override void OnPointerRelease(PointerEventData e)
    {
        if (!canMove)
        {
            return;
        }
        IsTriggerable = true;
        isPicked = false;
        StartRoutine(Return());
    }

    private IEnumerator Return()
    {
        Transform.LocalRotation = 0f;
        canMove = false;
        // At speed 40 a 0.02 s frame moves 0.8 units; a shorter remainder lands exactly on
        // startPos, so the item cannot overshoot and swing around it.
        while (Vector3.Distance(Transform.Position, startPos) > 0.1f)
        {
            var d = startPos - Transform.Position;
            var step = speedOfObjects * Time.DeltaTime;
            Transform.Position = d.Length() <= step ? startPos : Transform.Position + Vector3.Normalize(d) * step;
            yield return null;
        }
        GamePlayAssistance.scaleDownObject(Transform);
        GamePlayAssistance.pickDownShortLayers(Transform);
        canMove = true;
        isPicked = false;
        Transform.Position = startPos;
        if (bxc is not null)
        {
            bxc.Enabled = true;
        }
        if (spt is not null && myItemType is findItemType.extraFoodItems or findItemType.drinks)
        {
            spt.Enabled = true;
        }
        // The full collider size, reduced by dragging, returns only 0.1 s after landing.
        yield return ColliderDelay;
        if (bxc is not null)
        {
            bxc.Size = new Vector3(BoxColliderIntialSize.X, BoxColliderIntialSize.Y, 0f);
        }
    }

    protected override void OnDisable()
    {
        GamePlayAssistance.scaleDownObject(Transform);
        GamePlayAssistance.pickDownShortLayers(Transform);
        // A zero startPos is taken as not yet recorded; without this test, disabling an item
        // before Start would move it to the origin.
        if (startPos != default)
        {
            Transform.Position = startPos;
        }
        // A glide holds canMove false, so it is reset here in case the item is disabled before
        // landing.
        canMove = true;
        isPicked = false;
        if (bxc is not null)
        {
            bxc.Size = new Vector3(BoxColliderIntialSize.X, BoxColliderIntialSize.Y, 0f);
        }
    }

    private Vector3 PointerWorld(PointerEventData e)
    {
        var camera = Engine.MainCamera;
        if (camera is null)
        {
            return new Vector3(e.WorldPosition.X, e.WorldPosition.Y, Transform.Position.Z);
        }
        var w = camera.ScreenToWorldPoint(new Vector3(e.ScreenPosition, screenPoint.Z));
        // X and Y follow the pointer while Z stays the item's own, so dragging never changes its
        // depth.
        return new Vector3(w.X, w.Y, Transform.Position.Z);
    }
}
