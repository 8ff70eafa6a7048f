/*
 * Carries one serving item from press to outcome. A press lifts it and sets isPicked, which lets
 * trigger callbacks record a drop target; the release starts a routine that asks triggerObjects
 * for a result code and then hides the item or sends it home. Plate objects are reused by
 * switching them on and off: OnEnable empties a plate or refills it from the list another plate
 * left in it, and OnDisable frees its place. A plate must therefore receive its flags and
 * ingredients before its object is activated.
 */
using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// An item the player drags to serve in the ice-cream parlour: a plate of ice cream with its toppings
/// ("FoodGroup"), an ice-tea cup or a cup of camel milk. Released over a customer who ordered it, it is served;
/// over the bin, thrown away; a plate over a free plate place moves there; anything else flies back home.
/// </summary>
public class OnTriggerOtherObjectArena05 : Behaviour
{
    /// <summary>
    /// Each scoop's value is its ingredient id plus one, because putFoodItemsOnPlate casts num + 1:
    /// ingredient 1 gives CherryIceCream. Reordering the members would change the recorded main
    /// food.
    /// </summary>
    public enum mainFoodInGroup
    {
        none = 0,
        CaramelIceCream = 1,
        CherryIceCream = 2,
        DatesIcecReam = 3,
    }

    public const string PlateName = "FoodGroup";

    /// <summary>
    /// While set on a plate, OnEnable refills it instead of emptying it, and leaving a plate place
    /// drops that place as target. It travels with the food when a plate moves, and OnDisable
    /// clears it on plates.
    /// </summary>
    public bool IsCoocked;
    public bool isPlateSwap;
    public SceneObject? otherObject;
    public CustomerScript? customerScript;
    public DustBinArena05? dustbinScript;
    public OnTriggerOtherObjectArena05? plateRefrence;
    public List<int> plateFoodItemsList = new();
    /// <summary>
    /// Ingredients handed over by a plate that moved here; OnEnable replays them through
    /// putFoodItemsOnPlate, which fills plateFoodItemsList. The two lists stay separate so that the
    /// replay does not add to the list it reads.
    /// </summary>
    public List<int> tempPlateFoodItemsList = new();
    public Orders05 myType;
    public BoxCollider? bxz;
    public AudioSource? audSource;
    public mainFoodInGroup myMainFood;
    public bool ChocolateCandy;
    public bool Syrub;
    public bool CactusCandy;
    public bool canMove = true;
    public bool isPicked;
    public float yPos;
    public Vector3 startPos;
    public int speedOfObjects = 40;
    public BoxCollider? bxc;
    public Vector3 BoxColliderIntialSize;
    public bool JuiceBool;
    public bool IceCreamBool;
    public GlassScriptArena05? drinkScript;
    public int check;

    private PressReleaseHook? _gestures;
    private DragGesture? _drag;

    /// <summary>
    /// An item is a plate only when neither flag is set, so a plate holding ice cream must still
    /// leave IceCreamBool false. Awake already branches on this, so the flags have to be set before
    /// it runs.
    /// </summary>
    public bool IsPlate => !JuiceBool && !IceCreamBool;

    protected override void Awake()
    {
        // Home is wherever the object stands when Awake runs; OnEnable and every flight back use
        // this position.
        startPos = Transform.Position;
        bxc ??= GetComponent<BoxCollider>();
        BoxColliderIntialSize = bxc?.Size ?? Vector3.One;
        audSource ??= GetComponent<AudioSource>();
        if (JuiceBool)
        {
            drinkScript ??= GetComponent<GlassScriptArena05>();
        }
        else if (IsPlate)
        {
            // The parent of a plate is its place, and this collider is what makes the place a
            // possible drop target.
            bxz ??= Transform.Parent?.SceneObject.GetComponent<BoxCollider>();
        }
        _gestures = new PressReleaseHook(GetComponent<PressGesture>(), GetComponent<ReleaseGesture>(), pressedhandler, releasedHandler);
        _drag = GetComponent<DragGesture>();
    }

    protected override void OnEnable()
    {
        GamePlayAssistance.scaleDownObject(Transform);
        GamePlayAssistance.pickDownShortLayers(Transform);
        Transform.Position = startPos;
        Hook(true);
        // Stops routines left from before, so an old flight home cannot go on moving an item that
        // has just been reset.
        StopAllRoutines();
        // Only a plate with neither flag starts empty. A plate that received food by a move has
        // isPlateSwap set and takes the last branch, which rebuilds it.
        if (IsPlate && !IsCoocked && !isPlateSwap)
        {
            ClearToppings();
            ResetChildren();
            myType = Orders05.NONE;
            myMainFood = mainFoodInGroup.none;
            plateFoodItemsList.Clear();
            tempPlateFoodItemsList.Clear();
            SetSlotCollider(false);
        }
        else if (!IsPlate)
        {
            ClearToppings();
        }
        else
        {
            SetSlotCollider(false);
            foreach (var id in tempPlateFoodItemsList.ToArray())
            {
                // Replaying each id shows its child, sets its flag and works out myType again.
                // With 1 and 3 handed over, the cherry scoop and ChocolateCandy come back. This
                // appends, so triggerObjects empties plateFoodItemsList before activating the
                // plate.
                putFoodItemsOnPlate(id);
            }
        }
    }

    protected override void OnDisable()
    {
        isPicked = false;
        // A served or binned plate never makes the flight home that otherwise restores the
        // collider, so the size shrunk by the press is put back here too.
        RestoreCollider();
        if (JuiceBool)
        {
            // A glass stays locked after being disabled; within this class only the end of
            // MoveToPosition unlocks it again. Other items are ready to drag at once.
            canMove = false;
        }
        else
        {
            canMove = true;
        }
        if (IsPlate)
        {
            // The place's collider is on only while its plate is inactive, so an occupied place,
            // the dragged plate's own included, does not offer itself as a target.
            SetSlotCollider(true);
            IsCoocked = false;
            isPlateSwap = false;
        }
        Hook(false);
        ForgetTarget();
    }

    private void Hook(bool on) => _gestures?.Set(on);

    private void SetSlotCollider(bool on)
    {
        if (bxz is not null)
        {
            bxz.Enabled = on;
        }
    }

    private void RestoreCollider()
    {
        if (bxc is not null)
        {
            bxc.Size = BoxColliderIntialSize;
        }
    }

    private void ClearToppings()
    {
        ChocolateCandy = false;
        Syrub = false;
        CactusCandy = false;
    }

    /// <summary>Shows the empty cup (child 0) and hides every component, keeping the fixed last child.</summary>
    public void ResetChildren()
    {
        var n = Transform.ChildCount;
        for (var i = 0; i < n - 1; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(i == 0);
        }
    }

    private void ForgetTarget()
    {
        otherObject = null;
        customerScript = null;
        dustbinScript = null;
        plateRefrence = null;
    }

    /// <summary>Scales back every highlighted plate of the kitchen.</summary>
    public static void ScaleDownPlates()
    {
        if (Arena05GameManager.instance is not { } m)
        {
            return;
        }
        foreach (var plate in m.FoodOnTable)
        {
            if (plate is not null && plate.Transform.LocalScale.X > 1f)
            {
                GamePlayAssistance.scaleDownObject(plate.Transform);
            }
        }
    }

    /// <summary>Whether the plate already has the topping of ingredient <paramref name="id"/> (3, 4 or 5).</summary>
    public bool HasTopping(int id) => id switch
    {
        3 => ChocolateCandy,
        4 => Syrub,
        5 => CactusCandy,
        _ => false,
    };

    /// <summary>Puts an ingredient in the cup (0-2 a scoop, 3-5 a topping) and works out the dish again.</summary>
    public void putFoodItemsOnPlate(int num)
    {
        if (num is >= 0 and <= 2)
        {
            // Child 0 is the empty cup, so ingredient n is child n + 1: scoop 0 shows child 1 and
            // topping 5 shows child 6.
            ShowChild(num + 1);
            myMainFood = (mainFoodInGroup)(num + 1);
            plateFoodItemsList.Add(num);
        }
        else if (num is >= 3 and <= 5)
        {
            ShowChild(num + 1);
            plateFoodItemsList.Add(num);
            ScaleDownPlates();
            switch (num)
            {
                case 3: ChocolateCandy = true; break;
                case 4: Syrub = true; break;
                default: CactusCandy = true; break;
            }
        }
        // Sorting makes the lookup independent of the order of adding: 4 then 0 and 0 then 4 both
        // reach foodType05 as 0, 4. An id outside 0 to 5 adds nothing and leaves the list's
        // content as it was.
        plateFoodItemsList.Sort();
        myType = FoodManagerAssistance.foodType05(plateFoodItemsList);
    }

    private void ShowChild(int index)
    {
        if (index < Transform.ChildCount)
        {
            Transform.GetChild(index).SceneObject.SetActive(true);
        }
    }

    public void pressedhandler(PressGesture sender)
    {
        if (_drag is not null)
        {
            // Set before the early return and on each press, so a locked item is not dragged and
            // an unlocked one can be again.
            _drag.MovesObject = canMove;
        }
        if (!canMove)
        {
            return;
        }
        if (audSource is { IsPlaying: false } sound)
        {
            sound.Volume = 0.75f;
            sound.Play();
        }
        isPicked = true;
        if (bxc is not null)
        {
            // The smaller width and height narrow the area that touches drop targets while
            // dragging; the depth is kept.
            bxc.Size = new Vector3(0.5f, 0.5f, bxc.Size.Z);
        }
        var p = Transform.Position;
        yPos = p.Y;
        Transform.Position = new Vector3(p.X, yPos + 0.7f, 0f);
        GamePlayAssistance.pickUpShortLayers(Transform);
        GamePlayAssistance.scaleUpObject(Transform);
    }

    /// <summary>
    /// The routine starts even when the press was refused; its own canMove check ends it then.
    /// </summary>
    public void releasedHandler(ReleaseGesture sender) => StartRoutine(postReleasedHandler());

    private static bool IsCustomerName(string name) =>
        name.StartsWith("Femalecustomer-", StringComparison.Ordinal) || name.StartsWith("Malecustomer-", StringComparison.Ordinal);

    private static bool IsPlacePlace(string name) => name.StartsWith("plate_", StringComparison.Ordinal);

    protected override void OnTriggerEnter(Collider other)
    {
        // Targets are recorded only while the item is held, so one flying home over a customer
        // does not pick that customer up.
        if (!isPicked)
        {
            return;
        }
        var obj = other.SceneObject;
        var name = obj.Name;
        if (IsPlacePlace(name))
        {
            if (IsPlate && myType != Orders05.NONE && obj.Transform.ChildCount > 0)
            {
                otherObject = obj;
                plateRefrence = obj.Transform.GetChild(0).SceneObject.GetComponent<OnTriggerOtherObjectArena05>();
            }
        }
        else if (IsCustomerName(name))
        {
            otherObject = obj;
            customerScript = obj.GetComponent<CustomerScript>();
        }
        else if (name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            otherObject = obj;
            dustbinScript = obj.GetComponent<DustBinArena05>();
            dustbinScript?.OpenDustbin();
        }
    }

    /// <summary>
    /// Not limited to a held item: after a refused drop the target is still recorded, and leaving
    /// it on the way home is what clears it and closes the bin. Comparing with otherObject keeps a
    /// newer target when an older one is left.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.SceneObject;
        var name = obj.Name;
        if (IsPlacePlace(name))
        {
            // Leaving a place keeps it the drop target, unless the plate is marked cooked.
            if (IsCoocked && obj == otherObject)
            {
                otherObject = null;
                plateRefrence = null;
            }
        }
        else if (IsCustomerName(name))
        {
            if (obj == otherObject)
            {
                otherObject = null;
                customerScript = null;
                GamePlayAssistance.scaleDownObject(Transform);
            }
        }
        else if (name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            obj.GetComponent<DustBinArena05>()?.CloseDustbin();
            if (obj == otherObject)
            {
                otherObject = null;
                dustbinScript = null;
            }
        }
    }

    private IEnumerator postReleasedHandler()
    {
        // isPicked stays true until the end of the frame, so a trigger entered in the frame of the
        // release still counts as the drop target.
        yield return WaitForEndOfFrame.Instance;
        if (!canMove)
        {
            yield break;
        }
        isPicked = false;
        check = triggerObjects();
        switch (check)
        {
            case 1:
            case 2:
                if (JuiceBool)
                {
                    // A glass is never hidden after a serve or a throw; it returns home and is
                    // refreshed for the next drink.
                    StartRoutine(MoveToPosition());
                    drinkScript?.refreshGlass();
                }
                else
                {
                    StartRoutine(WaitThenCall.Start(_afterFrame, WaitForEndOfFrame.Instance, _deactivate ??= Deactivate));
                }
                break;
            case 4:
                Log.Info("we are collide with other plates places=======================>>");
                // OnDisable clears this plate's flags and reopens its old place, so this must
                // follow triggerObjects, which has already copied the food and IsCoocked to the
                // target.
                SceneObject.SetActive(false);
                break;
            default:
                StartRoutine(MoveToPosition());
                break;
        }
    }

    /// <summary>Acts on the drop area: 0 nothing, 1 served, 2 thrown away, 4 moved into another place.</summary>
    public int triggerObjects()
    {
        if (otherObject is null)
        {
            return 0;
        }
        var name = otherObject.Name;
        if (IsPlacePlace(name))
        {
            var target = plateRefrence;
            var slot = otherObject;
            // The target is forgotten before the checks, which is why it is first copied to
            // locals; a place whose child has no plate script then counts as no drop.
            ForgetTarget();
            if (target is null)
            {
                return 0;
            }
            target.ClearToppings();
            target.ResetChildren();
            target.IsCoocked = IsCoocked;
            // This flag sends the target's OnEnable to the refill branch; without it the
            // activation below would wipe the ingredients just handed over.
            target.isPlateSwap = true;
            target.plateFoodItemsList.Clear();
            target.tempPlateFoodItemsList.Clear();
            target.tempPlateFoodItemsList.AddRange(plateFoodItemsList);
            if (slot.Transform.ChildCount > 0)
            {
                slot.Transform.GetChild(0).SceneObject.SetActive(true);
            }
            GamePlayAssistance.scaleDownObject(Transform);
            return 4;
        }
        if (name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            dustbinScript?.PlayDustbinAnimation();
            dustbinScript?.CurrentGoldLossByOrder(myType, plateFoodItemsList);
            ForgetTarget();
            if (!JuiceBool)
            {
                Arena05GameManager.instance?.OnTutorialCupGone(completedAnOrder: false);
            }
            return 2;
        }
        if (customerScript is { } customer && customer.myOrder05.Contains(myType))
        {
            // Read before the order is removed, since it asks whether this dish is the customer's
            // only remaining order.
            var last = customer.myOrder05.Count == 1;
            customer.RemoveOrder05FromBoard(myType);
            ForgetTarget();
            CountServe(Ports, myType.ToString());
            GamePlayAssistance.scaleDownObject(Transform);
            if (!JuiceBool)
            {
                Arena05GameManager.instance?.OnTutorialCupGone(last);
            }
            return 1;
        }
        // A customer who did not order this dish ends here with the target kept, and the item
        // flies home.
        return 0;
    }

    /// <summary>The serve counters of the achievements and the timed serving challenges (no coins, no dishes).</summary>
    internal static void CountServe(PortRegistry ports, string dish)
    {
        var counters = ports.Get<IAchievementCounters>();
        counters.setServe500Clients();
        var manager = Arena05GameManager.instance;
        // The dish is matched by fragments of its Orders05 name and the first match wins, so
        // renaming a member can silently stop its counting.
        if (dish.Contains("ICETEA", StringComparison.Ordinal))
        {
            counters.setIceTeaServed();
            if (!counters.getServe2Tea7Seconds() && manager is not null)
            {
                manager.ServeTeatask += 1;
                counters.setTesServeTime(manager.ServeTeatask);
            }
        }
        else if (dish.Contains("CARAMEL", StringComparison.Ordinal))
        {
            // Caramel feeds two challenges, so counting goes on until both are met; tea and dates
            // stop after their single one. The running count includes this serve.
            if (!(counters.getServe2Caramel4Seconds() && counters.getServe4Caramel10Seconds()) && manager is not null)
            {
                manager.ServeCaramelask += 1;
                counters.setCaramelIceCreamServeTime(manager.ServeCaramelask);
            }
        }
        else if (dish.Contains("DATES", StringComparison.Ordinal))
        {
            if (!counters.getServe4Dates10Seconds() && manager is not null)
            {
                manager.ServeDateslask += 1;
                counters.setDatesIceCreamServeTime(manager.ServeDateslask);
            }
        }
        else if (dish.Contains("CAMELMILK", StringComparison.Ordinal))
        {
            counters.setServe100CamelMilk();
        }
    }

    // A served or binned cup goes at the end of its frame, by a routine kept from drop to drop.
    private readonly Stack<WaitThenCall> _afterFrame = new();
    private Action? _deactivate;

    private void Deactivate() => SceneObject.SetActive(false);

    private IEnumerator MoveToPosition()
    {
        yield return WaitForEndOfFrame.Instance;
        Transform.Rotation = 0f;
        // Blocks presses during the flight, so the player cannot grab an item the loop is still
        // moving.
        canMove = false;
        while (Vector3.Distance(Transform.Position, startPos) > 0.1f)
        {
            Transform.Position = ReturnMotion.Towards(Transform.Position, startPos, speedOfObjects * Time.DeltaTime);
            yield return null;
        }
        GamePlayAssistance.scaleDownObject(Transform);
        GamePlayAssistance.pickDownShortLayers(Transform);
        if (audSource is { IsPlaying: false } sound)
        {
            sound.Volume = 0.5f;
            sound.Play();
        }
        canMove = true;
        isPicked = false;
        // The loop ends within 0.1 of home, so the remainder is closed by setting the exact
        // position.
        Transform.Position = startPos;
        if (bxc is not null)
        {
            bxc.Enabled = true;
        }
        yield return WaitForSeconds.Of(0.1f);
        RestoreCollider();
    }
}
