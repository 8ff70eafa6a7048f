/*
 * Lets the player drag a berry from a tray to a customer and keeps the tray's pictures in step
 * with the stock. BerriesScript fills a list whose entry 0 is the next berry to go.
 * RedBerriesScript hides that entry on press and follows the pointer, while the trigger events
 * keep reachedDestination up to date. Release removes the entry if that flag is set, and in either
 * case starts Return, which brings the same object back for the next drag.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>A simple tray that shows a fixed number of berries; stock beyond the pictures is held by placeholders.</summary>
public class BerriesScript : Behaviour
{
    public List<SceneObject?> CurrentBerriesOnTray = new();
    public int CurrentBerries;
    public SceneObject? btn;
    public int totalBerries;
    public SceneObject? placeholder;

    protected override void Start()
    {
        CurrentBerriesOnTray = new List<SceneObject?>();
        fillBerries(totalBerries);
    }

    /// <summary>
    /// Shows at most CurrentBerries pictures, and no more than the tray has children. With
    /// totalBerries 20 and CurrentBerries 14, the call from Start lists 14 pictures and then puts 6
    /// placeholders before them, 20 entries in all.
    /// </summary>
    public void fillBerries(int birriesNum)
    {
        var shown = Math.Min(birriesNum, CurrentBerries);
        for (var i = 0; i < shown && i < Transform.ChildCount; i++)
        {
            var berry = Transform.GetChild(i).SceneObject;
            berry.SetActive(true);
            CurrentBerriesOnTray.Add(berry);
        }
        // Placeholders go in at the front so they are used up first, and the pictures stay full
        // until the hidden stock is gone.
        for (var i = 0; i < totalBerries - CurrentBerries; i++)
        {
            CurrentBerriesOnTray.Insert(0, placeholder);
        }
    }
}

/// <summary>
/// The berry the player drags from a berry tray onto a customer who asks for one (the customer's fourth child
/// shows the request). Dropped elsewhere it flies back to the tray.
/// </summary>
public class RedBerriesScript : Behaviour
{
    public const float ReturnSpeed = 40f;
    public const int CarriedOrder = 20;
    /// <summary>
    /// Above this count the front entry is treated as hidden stock, and press and return leave the
    /// pictures alone. In a tray of 20 with 14 pictures, the seventh berry taken is the first to
    /// hide one.
    /// </summary>
    public const int MaxTrayEntries = 14;

    public Vector3 myTouchPos;
    public Vector3 myOriginalPos;
    public Vector3 currentBerryPos;
    public int layerNum;
    public bool canMove;
    public bool MouseUp;
    public Vector3 StartPos;
    public Vector3 StartScale;
    public BerriesScript? ber;
    public SpriteRenderer? spr;
    public bool reachedDestination;
    public Vector3 colliderSize;
    public BoxCollider? bxc;
    public SceneObject? btn;
    public SceneObject? otherObject;

    private Routine? _return;

    protected override void OnEnable()
    {
        StartPos = Transform.Position;
        StartScale = Transform.LocalScale;
        spr = GetComponent<SpriteRenderer>();
        bxc = GetComponent<BoxCollider>();
        if (bxc is not null)
        {
            colliderSize = bxc.Size;
        }
        reachedDestination = false;
        canMove = true;
        MouseUp = false;
    }

    /// <summary>
    /// Without a tray each read gives a new empty list, so a press is ignored.
    /// </summary>
    private List<SceneObject?> Tray => ber?.CurrentBerriesOnTray ?? new List<SceneObject?>();

    protected override void OnPointerPress(PointerEventData e)
    {
        if (!canMove || Tray.Count == 0)
        {
            return;
        }
        if (bxc is not null)
        {
            bxc.Size = new Vector3(1f, colliderSize.Y, colliderSize.Z);
        }
        if (spr is not null)
        {
            spr.Enabled = true;
        }
        if (Tray.Count <= MaxTrayEntries)
        {
            Tray[0]?.SetActive(false);
        }
        // Must be read before the berry jumps to the pointer below, since Return ends at this
        // place.
        myOriginalPos = Transform.Position;
        Transform.LocalScale = new Vector3(1.5f, 1.5f, 0f);
        if (spr is not null)
        {
            // The normal sorting order is saved before the carried one replaces it; Return puts it
            // back.
            layerNum = spr.SortingOrder;
            spr.SortingOrder = CarriedOrder;
        }
        myTouchPos = e.WorldPosition with { Z = Transform.Position.Z };
        Transform.Position = myTouchPos;
    }

    protected override void OnPointerDragged(PointerEventData e)
    {
        if (!canMove)
        {
            return;
        }
        var point = e.WorldPosition with { Z = Transform.Position.Z };
        // The distance is measured from the press point, which does not move during the drag, so
        // pointer positions within 0.2 of it are ignored.
        if (Vector3.Distance(point, myTouchPos) > 0.2f)
        {
            Transform.Position = point;
            currentBerryPos = point;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.Name.Contains("customer", StringComparison.OrdinalIgnoreCase) || !SceneObject.Name.Contains("RedBerries", StringComparison.Ordinal))
        {
            return;
        }
        otherObject = other.SceneObject;
        var t = other.SceneObject.Transform;
        // An active fourth child means the customer still wants a berry. Only then does the flag
        // go up, and the first child's tint turns full white.
        if (!reachedDestination && t.ChildCount > 3 && t.GetChild(3).SceneObject.ActiveSelf)
        {
            reachedDestination = true;
            Tint(other.SceneObject, new Color(1f, 1f, 1f, 1f));
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var name = other.SceneObject.Name;
        if (!reachedDestination || !(name.Contains("customer", StringComparison.OrdinalIgnoreCase) || name.Contains("dustbin", StringComparison.OrdinalIgnoreCase)))
        {
            return;
        }
        reachedDestination = false;
        // Leaving puts the tint back to a slightly darker 0.9.
        Tint(other.SceneObject, new Color(0.9f, 0.9f, 0.9f, 1f));
        otherObject = null;
    }

    protected override void OnPointerRelease(PointerEventData e)
    {
        if (reachedDestination && Tray.Count > 0)
        {
            // The entry is removed before Return starts, because Return reads the new front entry
            // as its goal. The sprite and collider go off so the berry travels back unseen and
            // cannot be pressed on the way.
            Tray.RemoveAt(0);
            if (spr is not null) spr.Enabled = false;
            if (bxc is not null) bxc.Enabled = false;
            StartReturn();
            if (otherObject is { } customer && customer.Transform.ChildCount > 3)
            {
                customer.Transform.GetChild(3).SceneObject.SetActive(false);
            }
            return;
        }
        // A berry dropped more than 0.1 away blocks presses and drags until Return sets canMove
        // again.
        if (canMove && Vector3.Distance(Transform.Position, myOriginalPos) > 0.1f)
        {
            canMove = false;
        }
        StartReturn();
    }

    /// <summary>
    /// Stops a return still under way, so two never move the berry at once.
    /// </summary>
    private void StartReturn()
    {
        StopRoutine(_return);
        _return = StartRoutine(Return());
    }

    private System.Collections.IEnumerator Return()
    {
        Transform.LocalRotation = 0f;
        var tray = Tray;
        // Heads for the front picture when the tray holds 1 to 14 entries, otherwise for the place
        // where the press began.
        var goal = tray.Count is >= 1 and <= MaxTrayEntries && tray[0] is { } first ? first.Transform.Position : myOriginalPos;
        goal = goal with { Z = Transform.Position.Z };
        // The first check measures from where the berry was pressed: a berry let go there does not move.
        var distance = Vector3.Distance(Transform.Position, myOriginalPos);
        while (distance > 0.1f)
        {
            var to = goal - Transform.Position;
            var step = ReturnSpeed * Time.DeltaTime;
            // At 60 frames a second a step is about 0.67 units. When the rest is no longer than a
            // step the berry lands exactly on the goal, which avoids both overshooting and
            // normalizing a zero vector.
            Transform.Position = to.Length() <= step ? goal : Transform.Position + Vector3.Normalize(to) * step;
            yield return null;
            distance = Vector3.Distance(Transform.Position, goal);
        }
        if (spr is not null) spr.SortingOrder = layerNum;
        Transform.LocalScale = new Vector3(StartScale.X, StartScale.Y, 0f);
        canMove = true;
        MouseUp = false;
        if (spr is not null) spr.Enabled = false;
        // The resting place is the press position even when the flight went to a picture; the
        // sprite is already off, so the jump is not seen.
        Transform.Position = myOriginalPos;
        if (bxc is not null)
        {
            bxc.Size = colliderSize;
            bxc.Enabled = true;
        }
        reachedDestination = false;
        // Mirrors the press: after a miss the same picture comes back, after a serving the next
        // one is switched on, and an empty tray shows the button instead.
        if (tray.Count <= MaxTrayEntries)
        {
            if (tray.Count > 0)
                tray[0]?.SetActive(true);
            else
                btn?.SetActive(true);
        }
    }

    /// <summary>
    /// Colours only the object's first child, and does nothing when that child is missing or has no
    /// sprite renderer.
    /// </summary>
    private static void Tint(SceneObject obj, Color color)
    {
        if (obj.Transform.ChildCount > 0 && obj.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() is { } r)
        {
            r.Color = color;
        }
    }
}
