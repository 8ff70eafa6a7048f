/*
 * Handles one draggable topping from press to return. A press lifts the piece and sets isPicked;
 * while it is held, the trigger callbacks keep the current drop target in otherObject and mark it
 * by enlarging the plate or opening the bin. A release resolves that target in triggerObjects,
 * adjusts the piece's look to the result, and then starts MoveToPosition whatever the outcome. The
 * flight clears canMove, which blocks presses and releases until the piece is home and its look,
 * scale and collider are restored.
 */
using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// A topping piece on its dispenser (chocolate candy, syrup, cactus candy): dragged over a plate that can take it
/// and let go, the plate gains the topping; over the bin it is thrown away. The piece always flies back home.
/// </summary>
public class ExtraFoodScriptArena05 : Behaviour
{
    /// <summary>
    /// The type picks the visuals: both candy kinds show or hide one sprite, Sauce swaps two spoon
    /// children. Which topping a plate receives depends on the object's name instead, through
    /// ToppingId.
    /// </summary>
    public enum ItemType
    {
        none = 0,
        Candy = 1,
        CactusCandy = 2,
        Sauce = 3,
        drinks = 4,
        IceCream = 5,
    }

    public ItemType myItemType;
    /// <summary>
    /// False only during the flight home; MoveToPosition clears it and sets it again on arrival.
    /// </summary>
    public bool canMove = true;
    public bool isPicked;
    public float yPos;
    public Vector3 startPos;
    public Vector3 StartScale;
    public int speedOfObjects = 40;
    public BoxCollider? bxc;
    public Vector3 BoxColliderIntialSize;
    public SpriteRenderer? ToppingsSpt;
    public int check;
    /// <summary>
    /// The plate or bin that a release would act on; null means the piece just flies back.
    /// </summary>
    public SceneObject? otherObject;
    public OnTriggerOtherObjectArena05? foodTriggerScript;
    public DustBinArena05? dustbinScript;

    private PressReleaseHook? _gestures;
    private DragGesture? _drag;

    /// <summary>The ingredient id of this piece's topping by its object name (3 candy, 4 syrup, 5 cactus); -1 for another name.</summary>
    public int ToppingId => SceneObject.Name switch
    {
        "candySeving" => 3,
        "sauceIceServing" => 4,
        "cactusServing" => 5,
        _ => -1,
    };

    private AudioClip? Sound => SceneObject.Name switch
    {
        "candySeving" => SoundManagerScriptArena05.instance?.candySound,
        "sauceIceServing" => SoundManagerScriptArena05.instance?.sauceSound,
        "cactusServing" => SoundManagerScriptArena05.instance?.cactusSound,
        _ => null,
    };

    private bool IsCandy => myItemType is ItemType.Candy or ItemType.CactusCandy;

    protected override void Awake()
    {
        // The home position, scale and collider size are read before any drag changes them;
        // OnEnable and the flight home restore from these values.
        startPos = Transform.Position;
        StartScale = Transform.LocalScale;
        bxc ??= GetComponent<BoxCollider>();
        BoxColliderIntialSize = bxc?.Size ?? Vector3.One;
        if (IsCandy && Transform.ChildCount > 0)
        {
            ToppingsSpt ??= Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>();
        }
        _gestures = new PressReleaseHook(GetComponent<PressGesture>(), GetComponent<ReleaseGesture>(), pressedhandler, releasedHandler);
        _drag = GetComponent<DragGesture>();
    }

    protected override void OnEnable()
    {
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        Transform.LocalScale = StartScale;
        check = 0;
        RestoreCollider();
        Hook(true);
    }

    protected override void OnDisable() => Hook(false);

    private void Hook(bool on) => _gestures?.Set(on);

    private void RestoreCollider()
    {
        if (bxc is not null)
        {
            bxc.Size = new Vector3(BoxColliderIntialSize.X, BoxColliderIntialSize.Y, 0f);
        }
    }

    /// <summary>
    /// Child 0 is the empty spoon and child 1 the full one. With fewer than two children nothing is
    /// switched.
    /// </summary>
    private void ShowSpoon(bool full)
    {
        if (Transform.ChildCount > 1)
        {
            Transform.GetChild(0).SceneObject.SetActive(!full);
            Transform.GetChild(1).SceneObject.SetActive(full);
        }
    }

    private bool SpoonFull => Transform.ChildCount > 1 && Transform.GetChild(1).SceneObject.ActiveSelf;

    private void ShowTopping(bool shown) => ToppingsSpt?.SceneObject.SetActive(shown);

    public void pressedhandler(PressGesture sender)
    {
        // A piece still flying home is not picked up again (its drag would fight the way home).
        if (_drag is not null)
        {
            _drag.MovesObject = canMove;
        }
        if (!canMove)
        {
            return;
        }
        SoundScript._instance?.playMe(Sound);
        if (IsCandy)
        {
            ShowTopping(true);
        }
        else if (myItemType == ItemType.Sauce)
        {
            ShowSpoon(true);
        }
        var p = Transform.Position;
        yPos = p.Y;
        isPicked = true;
        if (bxc is not null)
        {
            // The collider shrinks while the piece is held, so a target must meet a small box
            // rather than the full-size one. RestoreCollider undoes this at the end of the flight.
            bxc.Size = new Vector3(0.25f, 0.25f, 0f);
        }
        GamePlayAssistance.pickUpShortLayers(Transform);
        GamePlayAssistance.scaleUpObject(Transform);
        Transform.Position = new Vector3(p.X, yPos + 1f, 0f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isPicked)
        {
            return;
        }
        var obj = other.SceneObject;
        if (obj.Name == OnTriggerOtherObjectArena05.PlateName && obj.GetComponent<OnTriggerOtherObjectArena05>() is { } plate)
        {
            foodTriggerScript = plate;
            // A cooked plate, or one that already has this topping, does not become the target and
            // is not enlarged. A target set earlier stays in place.
            if (plate.IsCoocked || plate.HasTopping(ToppingId))
            {
                return;
            }
            // Plates are scaled down before the new target is scaled up; the reverse order would
            // undo the new highlight.
            OnTriggerOtherObjectArena05.ScaleDownPlates();
            otherObject = obj;
            GamePlayAssistance.scaleUpObject(plate.Transform);
        }
        else if (obj.Name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            otherObject = obj;
            dustbinScript = obj.GetComponent<DustBinArena05>();
            dustbinScript?.OpenDustbin();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.Name == OnTriggerOtherObjectArena05.PlateName)
        {
            // A scale above 1 marks a highlighted plate, so leaving a plate that refused the
            // topping changes nothing.
            if (obj.Transform.LocalScale.X > 1f)
            {
                // Only the current target is cleared: leaving plate A after plate B has become the
                // target must not lose B.
                if (obj == otherObject)
                {
                    otherObject = null;
                }
                GamePlayAssistance.scaleDownObject(obj.Transform);
            }
        }
        else if (obj.Name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            obj.GetComponent<DustBinArena05>()?.CloseDustbin();
            if (obj == otherObject)
            {
                otherObject = null;
                dustbinScript = null;
            }
        }
    }

    /// <summary>Resolves a release: 0 nothing, 1 a plate took the topping, 2 it went into the bin.</summary>
    public int triggerObjects()
    {
        if (otherObject is null)
        {
            return 0;
        }
        if (otherObject.Name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            // PlayDustbinAnimation resets goldLoss to 0, so the worth has to be added after it.
            // The display reads the sum 0.01 s later; a candySeving at upgrade level 3 shows "-2".
            dustbinScript?.PlayDustbinAnimation();
            dustbinScript?.currentGoldLossByItemName(SceneObject.Name);
            otherObject = null;
            dustbinScript = null;
            return 2;
        }
        var plate = otherObject.GetComponent<OnTriggerOtherObjectArena05>();
        // The target is cleared before the checks, so a refused drop leaves nothing behind for the
        // next release.
        otherObject = null;
        foodTriggerScript = null;
        OnTriggerOtherObjectArena05.ScaleDownPlates();
        // The plate is tested again because its state may have changed since the piece entered it.
        // A piece whose name has no topping id (-1) is refused here too.
        if (plate is null || plate.IsCoocked || plate.HasTopping(ToppingId) || ToppingId < 0)
        {
            return 0;
        }
        plate.putFoodItemsOnPlate(ToppingId);
        return 1;
    }

    public void releasedHandler(ReleaseGesture sender)
    {
        Log.Info("-----------releasedHandler  ");
        StartRoutine(postReleasedHandler());
    }

    private IEnumerator postReleasedHandler()
    {
        // Ends the release that follows a press made during the flight; otherwise a second flight
        // would start.
        if (!canMove)
        {
            yield break;
        }
        // Cleared before the drop is resolved, so plates and bins touched on the way home are not
        // taken as targets.
        isPicked = false;
        check = triggerObjects();
        if (check == 2)
        {
            if (myItemType == ItemType.Sauce)
            {
                if (Transform.ChildCount > 1)
                {
                    // Only the full spoon is hidden and the empty one is not shown, so no spoon is
                    // seen until ShowSpoon(false) runs at home.
                    Transform.GetChild(1).SceneObject.SetActive(false);
                }
            }
            else if (IsCandy)
            {
                if (bxc is not null)
                {
                    bxc.Enabled = false;
                }
                ShowTopping(false);
            }
        }
        else if (check == 1)
        {
            if (IsCandy)
            {
                // The topping now lies on the plate, so the piece flies back unseen. The hidden
                // sprite also tells MoveToPosition to skip the return sound.
                ShowTopping(false);
            }
            else if (myItemType == ItemType.Sauce)
            {
                ShowSpoon(false);
            }
            SoundScript._instance?.playDropMe(SoundManagerScriptArena05.instance?.FoodDrop);
            AdvanceTutorial();
            if (bxc is not null)
            {
                bxc.Enabled = false;
            }
        }
        else
        {
            Log.Info("0   Other gameobject is  null ");
        }
        StartRoutine(MoveToPosition());
        yield return null;
    }

    /// <summary>The tutorial's topping steps: the first topping moves step 4 on, the second step 5; at any other step a topping changes nothing.</summary>
    private static void AdvanceTutorial()
    {
        if (Arena05GameManager.instance is not { TutorialRunning: true } m)
        {
            return;
        }
        // The else-if lets one topping advance one step only: step 5, shown in this branch, waits
        // for the next topping.
        if (m.StepShown(4))
        {
            m.Step(4, false);
            m.Step(5, true);
            Arena05GameManager.SetCollider(m.IceBall, false);
            Arena05GameManager.SetCollider(m.Cream, true);
        }
        else if (m.StepShown(5))
        {
            m.Step(5, false);
            m.Step(6, true);
            Arena05GameManager.SetCollider(m.Cream, false);
            m.EndTutorialIfDessertUnwanted();
        }
    }

    private IEnumerator MoveToPosition()
    {
        yield return WaitForEndOfFrame.Instance;
        Transform.Rotation = 0f;
        canMove = false;
        while (Vector3.Distance(Transform.Position, startPos) > 0.1f)
        {
            // The step scales with frame time: at speed 40 and a 0.02 s frame it is 0.8 units. The
            // loop ends within 0.1 of home, and the assignment of startPos below closes the
            // remaining gap.
            Transform.Position = ReturnMotion.Towards(Transform.Position, startPos, speedOfObjects * Time.DeltaTime);
            yield return null;
        }
        GamePlayAssistance.scaleDownObject(Transform);
        Transform.LocalScale = StartScale;
        GamePlayAssistance.pickDownShortLayers(Transform);
        canMove = true;
        Transform.Position = startPos;
        if (bxc is not null)
        {
            bxc.Enabled = true;
        }
        if (IsCandy)
        {
            // A sprite still showing means the topping was neither served nor thrown away, so the
            // piece sounds as it lands back. The spoon check below works the same way.
            if (ToppingsSpt is { SceneObject.ActiveSelf: true })
            {
                SoundScript._instance?.playDropMe(Sound);
            }
            ShowTopping(false);
        }
        else if (myItemType == ItemType.Sauce)
        {
            if (SpoonFull)
            {
                SoundScript._instance?.playDropMe(SoundManagerScriptArena05.instance?.sauceSound);
            }
            ShowSpoon(false);
        }
        RestoreCollider();
    }
}
