/*
 * Runs one scoop from the moment it is shown until it is served, stored or binned. OnEnable resets
 * it and picks its look and times from the saved levels, relying on the home position that Awake
 * stored. On a pan, Update adds up the time and CooingFood turns it into OnCooked or OnBurn, while
 * a chiller scoop skips this and can be dragged at once. A press lifts the scoop, the trigger
 * events note what it is held over, and the release asks triggerObjects whether to hide it or let
 * MoveToPosition fly it home. The flags canMove and isPicked gate these paths, and ReturnMotion
 * works out each step of the flight.
 */
using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// A scoop of ice cream: on a pan it sets under its lid until ready and spoils if left too long; on a chiller it
/// waits ready. The player drags a ready scoop onto a plate, a chiller or the bin; dropped anywhere else it flies
/// back to its place at 40 units per second and cannot be taken again until it arrives.
/// </summary>
public class IceCreamScriptArena05 : Behaviour
{
    /// <summary>
    /// The numbers follow neither flavour nor place in blocks (caramel is 0 and 3, cherry 4 and 1),
    /// so Flavour and IsOnPan match on the names instead of calculating from the value.
    /// </summary>
    public enum PlaceCookingItems
    {
        CaramelOnPan = 0,
        CherryOnWarmer = 1,
        DatesOnPan = 2,
        CaramelOnWarmer = 3,
        CherryOnPan = 4,
        DatesOnWarmer = 5,
    }

    /// <summary>
    /// The order is shared: an index here equals Flavour, the index given to the plate and the
    /// chiller's child number. Drops look up the scene object's exact name, so renaming a scoop
    /// object or reordering this list breaks serving.
    /// </summary>
    public static readonly string[] ScoopNames = ["CaramelIceCream", "CherryIceCream", "DatesIceCream"];

    /// <summary>Ready and spoilt times by the pan's kitchen level 0 to 3.</summary>
    public static readonly (float Ready, float Spoilt)[] FreezeTimes = [(11f, 19f), (10f, 18f), (7f, 15f), (4f, 12f)];

    /// <summary>
    /// Seconds for a scoop made by the automatic machine, used whatever the kitchen level.
    /// Readiness is only checked every 15th frame, so at 60 frames per second it can show up to a
    /// quarter of a second late.
    /// </summary>
    public const float AutomaticReady = 0.2f;
    /// <summary>
    /// Closes the ready window for a machine scoop, but CooingFood does not let such a scoop spoil
    /// after it.
    /// </summary>
    public const float AutomaticSpoilt = 6.2f;

    public PlaceCookingItems myPlacement;
    public float heatingTimer;
    /// <summary>
    /// OnEnable replaces both times from FreezeTimes or the automatic constants. With a kitchen
    /// level outside the table this one is kept and the spoil time becomes 8 s more, so the default
    /// 3 gives 11, the same 8 s gap as in each table row.
    /// </summary>
    public float perfectTimer = 3f;
    public float burningTimer = 25f;
    public bool isBurnt;
    public bool IsAutomaticMachineEnable;
    /// <summary>
    /// Must agree with myPlacement: this flag decides whether the chiller is looked up, freed and
    /// hidden with the scoop, while IsOnPan decides about cooking and sound.
    /// </summary>
    public bool isOnwarmer;
    public float colorFillRate;
    public bool colorFillBool;
    public float cookedItemColorChange = 1f;
    public SceneObject? CookingSteam;
    public SceneObject? pickUpSteam;
    public AudioSource? audioforPan;
    public SpriteRenderer? myRenderer;
    public SpriteRenderer? capRenderer;
    public Animator? capAnimator;
    /// <summary>
    /// False while the scoop is still setting and while it flies home. Press and release both do
    /// nothing then, and OnCooked uses it to run its effects only once.
    /// </summary>
    public bool canMove;
    /// <summary>
    /// True from press to release. It stops the cooking clock and is the condition for
    /// OnTriggerEnter to accept a target.
    /// </summary>
    public bool isPicked;
    public bool IsTriggerable;
    public int check;
    public Vector3 startPos;
    public int speedOfObjects = 40;
    public BoxCollider? bxc;
    public BoxCollider? chillerCollider;
    public Vector3 BoxColliderIntialSize;
    public Arena05FoodWarmers? arena05Warmer;
    /// <summary>
    /// Food level, which picks the picture; Coockingupgrade is the kitchen level, which picks the
    /// times.
    /// </summary>
    public int upgrade;
    public int Coockingupgrade;
    public int interval = 15;
    /// <summary>
    /// What the held scoop is over, with the matching script in one of the three fields below. The
    /// trigger events fill them, triggerObjects uses them up and OnDisable clears them.
    /// </summary>
    public SceneObject? otherObject;
    public OnTriggerOtherObjectArena05? foodTriggerScript;
    public Arena05FoodWarmers? warmersScript;
    public DustBinArena05? dustbinScript;

    private PressReleaseHook? _gestures;
    private DragGesture? _drag;

    /// <summary>0 caramel, 1 cherry, 2 dates.</summary>
    public int Flavour => myPlacement switch
    {
        PlaceCookingItems.CaramelOnPan or PlaceCookingItems.CaramelOnWarmer => 0,
        PlaceCookingItems.CherryOnPan or PlaceCookingItems.CherryOnWarmer => 1,
        _ => 2,
    };

    public bool IsOnPan => myPlacement is PlaceCookingItems.CaramelOnPan or PlaceCookingItems.CherryOnPan or PlaceCookingItems.DatesOnPan;

    /// <summary>
    /// Row of each flavour in the saved food levels, indexed by Flavour: cherry (1) reads row 5.
    /// TimerRows does the same for the kitchen levels, where cherry reads row 4.
    /// </summary>
    private static readonly int[] LookRows = [1, 5, 7];
    private static readonly int[] TimerRows = [1, 4, 5];

    /// <summary>
    /// The home position and collider size are taken once here, before any drag changes them; every
    /// later reset and flight goes back to these values.
    /// </summary>
    protected override void Awake()
    {
        audioforPan ??= GetComponent<AudioSource>();
        myRenderer ??= GetComponent<SpriteRenderer>();
        startPos = Transform.Position;
        bxc ??= GetComponent<BoxCollider>();
        BoxColliderIntialSize = bxc?.Size ?? Vector3.One;
        _gestures = new PressReleaseHook(GetComponent<PressGesture>(), GetComponent<ReleaseGesture>(), pressedhandler, releasedHandler);
        _drag = GetComponent<DragGesture>();
        // A chiller scoop sits two levels down: chiller, then a holder per flavour, then the
        // scoop. Hence the grandparent here, while a release hides only the parent.
        if (isOnwarmer && Transform.Parent?.Parent is { } chiller)
        {
            chillerCollider = chiller.SceneObject.GetComponent<BoxCollider>();
            arena05Warmer = chiller.SceneObject.GetComponent<Arena05FoodWarmers>();
        }
    }

    private static Arena05GameManager? Manager => Arena05GameManager.instance;

    private enum LookKind { Lying, Spoilt, Held, HeldSpoilt }

    /// <summary>The scoop's picture of a kind at its food level, from the manager's table for its flavour.</summary>
    private Sprite? Look(LookKind kind)
    {
        // Without a manager, or with a level outside the table, the current picture stays, so a
        // missing entry does not blank the scoop.
        if (Manager is not { } m)
        {
            return myRenderer?.Sprite;
        }
        var set = (Flavour, kind) switch
        {
            (0, LookKind.Lying) => m.CaramelIceCoocked,
            (0, LookKind.Spoilt) => m.CaramelIceOverCoocked,
            (0, LookKind.Held) => m.CaramelIcePlateCoocked,
            (0, _) => m.CaramelIcePickedOverCoocked,
            (1, LookKind.Lying) => m.CherryIceCoocked,
            (1, LookKind.Spoilt) => m.CherryIceOverCoocked,
            (1, LookKind.Held) => m.CherryIcePlateCoocked,
            (1, _) => m.CherryIcePickedOverCoocked,
            (_, LookKind.Lying) => m.DatesIceCoocked,
            (_, LookKind.Spoilt) => m.DatesIceOverCoocked,
            (_, LookKind.Held) => m.DatesIcePlateCoocked,
            _ => m.DatesIcePickedOverCoocked,
        };
        return upgrade >= 0 && upgrade < set.Length ? set[upgrade] : myRenderer?.Sprite;
    }

    private Sprite? Lying => Look(LookKind.Lying);
    private Sprite? Spoilt => Look(LookKind.Spoilt);
    private Sprite? Held => Look(LookKind.Held);
    private Sprite? HeldSpoilt => Look(LookKind.HeldSpoilt);

    /// <summary>
    /// A missing save handler reads as level 0, the lowest row of looks and times.
    /// </summary>
    private static int Stored(string group, int row) =>
        State.GlobalDataHandler.instance is { } s ? ArenaGameManager.Read(s, group, row) : 0;

    /// <summary>
    /// Full reset for each showing, since the same object is hidden and shown again. The levels
    /// must be read before Lying and FreezeTimes are used, and IsAutomaticMachineEnable must
    /// already be set, as it chooses the lid animation, sound and times.
    /// </summary>
    protected override void OnEnable()
    {
        Hook(true);
        // Depth is set to 0 here; a pan scoop then gets its whole start position back, depth
        // included, in the branch below.
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        GamePlayAssistance.pickDownShortLayers(Transform);
        check = 0;
        isPicked = false;
        IsTriggerable = false;
        upgrade = Stored(Arena05GameManager.FoodKey, LookRows[Flavour]);
        if (IsOnPan)
        {
            canMove = false;
            if (!IsAutomaticMachineEnable && capAnimator is not null)
            {
                capAnimator.Enabled = true;
            }
            SetDrag(false);
            Transform.Position = startPos;
            if (capRenderer is not null)
            {
                capRenderer.Sprite = Manager?.CapClose;
            }
            if (myRenderer is not null)
            {
                myRenderer.Sprite = Lying;
            }
            Coockingupgrade = Stored(Arena05GameManager.KitchenKey, TimerRows[Flavour]);
        }
        else
        {
            canMove = true;
            SetDrag(true);
            if (myRenderer is not null)
            {
                myRenderer.Sprite = Lying;
            }
        }
        if (audioforPan is not null)
        {
            // QuietPan left the volume at 0.5 after the last showing, so it has to be raised again
            // before the clip plays.
            audioforPan.Volume = 1f;
            audioforPan.Clip = IsOnPan ? SoundManagerScriptArena05.instance?.freezeSound : SoundManagerScriptArena05.instance?.warmerSound;
            if (!IsAutomaticMachineEnable)
            {
                audioforPan.Play();
            }
        }
        StartRoutine(WaitThenCall.Start(_quieten, 2f, _quietPan ??= QuietPan));
        Tint(Color.White);
        // A chiller scoop steams from the start; a pan scoop waits for OnCooked to switch this on.
        CookingSteam?.SetActive(!IsOnPan);
        pickUpSteam?.SetActive(false);
        colorFillBool = false;
        colorFillRate = 0f;
        heatingTimer = 0f;
        isBurnt = false;
        if (IsAutomaticMachineEnable)
        {
            perfectTimer = AutomaticReady;
            burningTimer = AutomaticSpoilt;
        }
        else if (IsOnPan)
        {
            if (Coockingupgrade >= 0 && Coockingupgrade < FreezeTimes.Length)
            {
                (perfectTimer, burningTimer) = FreezeTimes[Coockingupgrade];
            }
            else
            {
                burningTimer = perfectTimer + 8f;
            }
        }
    }

    /// <summary>
    /// Being hidden is what frees the scoop's place, whether it was served, stored or binned: the
    /// automatic machine is asked for a new one, or the chiller is opened for another scoop.
    /// </summary>
    protected override void OnDisable()
    {
        warmersScript = null;
        // Only an attached machine that is active in the scene bakes again, and the object's name
        // tells it which flavour to replace.
        if (IsAutomaticMachineEnable && AutomaticMachineScriptArena05.instance is { IsAttached: true } machine && machine.SceneObject.ActiveInHierarchy)
        {
            var name = SceneObject.Name;
            if (name.Contains("CaramelIceCream", StringComparison.Ordinal)) machine.bakeCaramel();
            else if (name.Contains("CherryIceCream", StringComparison.Ordinal)) machine.bakeCherry();
            else if (name.Contains("DatesIceCream", StringComparison.Ordinal)) machine.bakeDates();
            if (capRenderer is not null)
            {
                capRenderer.Sprite = Manager?.CapClose;
            }
        }
        RestoreCollider();
        if (isOnwarmer)
        {
            // Undoes what triggerObjects did when this scoop was stored: the chiller's collider
            // was off and its food was set while it was full.
            if (chillerCollider is not null)
            {
                chillerCollider.Enabled = true;
            }
            if (arena05Warmer is not null)
            {
                arena05Warmer.myMainFood = Arena05FoodWarmers.mainFoodOnWarmer.none;
            }
        }
        Hook(false);
        otherObject = null;
        foodTriggerScript = null;
        dustbinScript = null;
        isPicked = false;
    }

    private void Hook(bool on) => _gestures?.Set(on);

    private void SetDrag(bool on)
    {
        if (_drag is not null)
        {
            _drag.Enabled = on;
        }
    }

    private void RestoreCollider()
    {
        if (bxc is not null)
        {
            // Width and height return to their stored values, but depth becomes 0 instead of the
            // stored depth.
            bxc.Size = new Vector3(BoxColliderIntialSize.X, BoxColliderIntialSize.Y, 0f);
        }
    }

    private void Tint(Color c)
    {
        if (myRenderer is not null)
        {
            myRenderer.Color = c;
        }
    }

    /// <summary>
    /// The clock stops for good once spoilt and pauses while held. It runs on during the flight
    /// home, because the release clears isPicked first.
    /// </summary>
    protected override void Update()
    {
        if (!IsOnPan || isBurnt || isPicked)
        {
            return;
        }
        heatingTimer += Time.DeltaTime;
        // The clock adds every frame's time but the state is only judged on multiples of interval,
        // which must therefore not be 0.
        if (Time.FrameCount % interval == 0)
        {
            CooingFood();
        }
    }

    /// <summary>The every-15th-frame check of a pan scoop: ready once past its perfect time, spoilt past its spoil time.</summary>
    private void CooingFood()
    {
        var manager = Manager;
        if (heatingTimer > perfectTimer && heatingTimer <= burningTimer)
        {
            // The closed lid marks a scoop not yet announced; opening it below keeps later checks
            // from calling OnCooked again. With no lid or manager to ask, OnCooked's own canMove
            // test has to do that job.
            if (capRenderer is null || manager is null || capRenderer.Sprite == manager.CapClose)
            {
                OnCooked();
            }
            if (capRenderer is not null)
            {
                capRenderer.Sprite = manager?.capOpen;
            }
            if (!IsAutomaticMachineEnable)
            {
                Glow();
            }
            else
            {
                Tint(Color.White);
            }
        }
        else if (heatingTimer > burningTimer && !IsAutomaticMachineEnable
            && (Flavour != 0 || Prefs.GetInt(Arena05GameManager.TutorialKey, 0) == 1))
        {
            // Caramel reaches this only once the tutorial value is 1, so it cannot spoil before
            // then. A scoop flying home still shows its held picture, so spoiling waits until it
            // has landed and looks Lying again.
            if (myRenderer is not null && myRenderer.Sprite == Lying)
            {
                myRenderer.Sprite = Spoilt;
                OnBurn();
            }
        }
    }

    private void Glow()
    {
        // The rate is taken off green and blue alone: at 0.3 the tint is (1, 0.7, 0.7), a light
        // red. The pulse advances by 1 / 10 = 0.1 per call with the default setting, and calls
        // come only on checked frames.
        CookingStation.Pulse(ref colorFillRate, ref colorFillBool, cookedItemColorChange / 10f);
        // Ready first (the lid open, the scoop in its own colours); the red pulse only in the last part of the time
        // before it spoils.
        Tint(InSpoilWarning ? new Color(1f, 1f - colorFillRate, 1f - colorFillRate) : Color.White);
    }

    /// <summary>The scoop is ready and in the last part of its time before it spoils.</summary>
    public bool InSpoilWarning =>
        heatingTimer > perfectTimer && heatingTimer <= burningTimer
        && heatingTimer >= burningTimer - (burningTimer - perfectTimer) * CookingStation.BurnWarningShare;

    /// <summary>The scoop is ready: its pan falls quiet, the ready clip plays and it can be dragged.</summary>
    public void OnCooked()
    {
        if (canMove)
        {
            return;
        }
        if (!IsAutomaticMachineEnable)
        {
            audioforPan?.Stop();
        }
        SoundScript._instance?.playMe(SoundScript._instance.cooking_Complete);
        CookingSteam?.SetActive(true);
        if (!IsAutomaticMachineEnable && capAnimator is not null)
        {
            capAnimator.Enabled = false;
        }
        // Only the scoop the walk-through's step waits for moves it on.
        if (Manager is { TutorialRunning: true } m && m.StepShown(2))
        {
            m.Step(2, false);
            m.Step(3, true);
        }
        // Set last among the state changes, as the guard at the top depends on it; from here on a
        // press is accepted.
        canMove = true;
        Transform.LocalScale = new Vector3(1f, 1f, 1f);
        SetDrag(true);
    }

    /// <summary>The scoop spoilt: the burn clip, one spoilt dish counted, the steam gone.</summary>
    public void OnBurn()
    {
        // Stops Update for this scoop and limits it to the bin, since OnTriggerEnter refuses
        // plates and chillers when this is set. It can still be dragged.
        isBurnt = true;
        audioforPan?.Stop();
        SoundScript._instance?.playMe(SoundManagerScriptArena05.instance?.burn);
        Ports.Get<IAchievementCounters>().setBurn100dishes();
        CookingSteam?.SetActive(false);
        Tint(Color.White);
    }

    /// <summary>Shows the held look (<paramref name="up"/>) or the lying look, with its steam and sound.</summary>
    public void OnDown_Up(bool up)
    {
        audioforPan?.Stop();
        if (myRenderer is not null)
        {
            // The spoilt state is kept through lifting and dropping, so a spoilt scoop goes back
            // to Spoilt and not to Lying.
            myRenderer.Sprite = up ? (isBurnt ? HeldSpoilt : Held) : (isBurnt ? Spoilt : Lying);
        }
        if (!isBurnt)
        {
            CookingSteam?.SetActive(!up);
            pickUpSteam?.SetActive(up);
        }
        var bank = SoundManagerScriptArena05.instance;
        SoundScript._instance?.playMe(up ? bank?.FoodPickUp : bank?.FoodDrop);
        // Only a chiller scoop gets its sound back when put down; a pan scoop was silenced when it
        // became ready and stays so.
        if (!up && !IsOnPan)
        {
            audioforPan?.Play();
        }
        Tint(Color.White);
    }

    public void OnPickUp(bool up) => OnDown_Up(up);

    public void pressedhandler(PressGesture sender)
    {
        if (_drag is not null)
        {
            // Set on each press so that the drag gesture cannot pull along a scoop that is still
            // setting or flying home.
            _drag.MovesObject = canMove;
        }
        if (!canMove)
        {
            return;
        }
        isPicked = true;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + 0.5f, 0f);
        if (bxc is not null)
        {
            // A fixed 0.75 square replaces the collider's size while held; RestoreCollider undoes
            // it after landing or on hiding.
            bxc.Size = new Vector3(0.75f, 0.75f, bxc.Size.Z);
        }
        GamePlayAssistance.pickUpShortLayers(Transform);
        GamePlayAssistance.scaleUpObject(Transform);
        OnDown_Up(true);
    }

    public void releasedHandler(ReleaseGesture sender) => StartRoutine(postReleasedHandler());

    private IEnumerator postReleasedHandler()
    {
        if (!canMove)
        {
            yield break;
        }
        IsTriggerable = true;
        isPicked = false;
        // The targets were gathered during the drag, so the result rests on what the scoop was
        // over at this moment. Results 1 and 2 hide it, and 0 sends it home.
        check = triggerObjects();
        if (check is 1 or 2)
        {
            if (isOnwarmer)
            {
                // Hiding the holder disables the scoop with it, which runs OnDisable and frees the
                // chiller.
                Transform.Parent?.SceneObject.SetActive(false);
            }
            else
            {
                if (Manager is { TutorialRunning: true } m && m.StepShown(3))
                {
                    m.Step(3, false);
                    m.Step(4, true);
                    Arena05GameManager.SetCollider(m.IceBall, true);
                }
                SoundScript._instance?.playDropMe(SoundManagerScriptArena05.instance?.FoodDrop);
                SceneObject.SetActive(false);
            }
        }
        else
        {
            StartRoutine(MoveToPosition());
        }
        yield return null;
    }

    /// <summary>
    /// Where the release lands: 0 nowhere (or a plate that would not take the scoop), 1 on a plate or a chiller,
    /// 2 in the bin.
    /// </summary>
    public int triggerObjects()
    {
        if (otherObject is null)
        {
            return 0;
        }
        // The bin is tested first because it takes anything, spoilt scoops included. After that,
        // warmersScript tells a chiller from a plate.
        if (otherObject.Name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            dustbinScript?.PlayDustbinAnimation();
            dustbinScript?.currentGoldLossByItemName(SceneObject.Name);
            otherObject = null;
            return 2;
        }
        if (warmersScript is null)
        {
            var plate = foodTriggerScript;
            if (plate is null || plate.myMainFood != OnTriggerOtherObjectArena05.mainFoodInGroup.none)
            {
                return 0;
            }
            // A plate that does not take the scoop leaves it to fly back rather than swallowing it.
            var took = false;
            var index = Array.IndexOf(ScoopNames, SceneObject.Name);
            // A plate is enlarged only while it is the chosen target, so a scale above 1 confirms
            // it is still the one under the scoop.
            if (index >= 0 && plate.Transform.LocalScale.X > 1f)
            {
                plate.putFoodItemsOnPlate(index);
                took = true;
            }
            otherObject = null;
            foodTriggerScript = null;
            OnTriggerOtherObjectArena05.ScaleDownPlates();
            return took ? 1 : 0;
        }
        var chiller = warmersScript;
        var flavour = Array.IndexOf(ScoopNames, SceneObject.Name);
        // The first three children are the flavour holders. All are hidden before one is shown, so
        // the chiller never displays two flavours.
        for (var i = 0; i < 3 && i < chiller.Transform.ChildCount; i++)
        {
            chiller.Transform.GetChild(i).SceneObject.SetActive(false);
        }
        if (flavour >= 0 && flavour < chiller.Transform.ChildCount)
        {
            chiller.Transform.GetChild(flavour).SceneObject.SetActive(true);
            // The chiller's values are one higher than the scoop index: CherryIceCream has index
            // 1, so child 1 is shown and value 2 is stored.
            chiller.myMainFood = (Arena05FoodWarmers.mainFoodOnWarmer)(flavour + 1);
        }
        if (chiller.SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            // A full chiller stops giving trigger events, so no second scoop can be stored until
            // OnDisable of the stored one turns this on again.
            box.Enabled = false;
        }
        otherObject = null;
        warmersScript = null;
        return 1;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Overlaps while lying or flying home do not count, otherwise a scoop could pick up a
        // target nobody chose.
        if (!isPicked)
        {
            return;
        }
        var obj = other.SceneObject;
        var name = obj.Name;
        if (name == "FoodGroup")
        {
            if (isBurnt || obj.GetComponent<OnTriggerOtherObjectArena05>() is not { } plate)
            {
                return;
            }
            if (plate.myMainFood != OnTriggerOtherObjectArena05.mainFoodInGroup.none)
            {
                // Moving onto an occupied plate also drops the earlier target, so a release here
                // sends the scoop home.
                otherObject = null;
                foodTriggerScript = null;
                return;
            }
            // All plates shrink before this one grows, which keeps a single plate marked; the exit
            // and the drop both read that scale.
            OnTriggerOtherObjectArena05.ScaleDownPlates();
            GamePlayAssistance.scaleUpObject(plate.Transform);
            otherObject = obj;
            foodTriggerScript = plate;
        }
        else if (name.Contains("Chiller", StringComparison.Ordinal))
        {
            if (isBurnt)
            {
                return;
            }
            otherObject = obj;
            warmersScript = obj.GetComponent<Arena05FoodWarmers>();
        }
        else if (name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            otherObject = obj;
            dustbinScript = obj.GetComponent<DustBinArena05>();
            dustbinScript?.OpenDustbin();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.SceneObject;
        var name = obj.Name;
        // Leaving a plate that is not enlarged is ignored, because the scoop may already have
        // chosen another one.
        if (name == "FoodGroup" && obj.Transform.LocalScale.X > 1f)
        {
            otherObject = null;
            foodTriggerScript = null;
            OnTriggerOtherObjectArena05.ScaleDownPlates();
        }
        else if (name.Contains("Chiller", StringComparison.Ordinal) && obj == otherObject)
        {
            otherObject = null;
            warmersScript = null;
        }
        else if (name.Contains("dustbin_main", StringComparison.Ordinal))
        {
            // The lid closes on every exit, but the target is dropped only if the bin is still the
            // current one.
            obj.GetComponent<DustBinArena05>()?.CloseDustbin();
            if (obj == otherObject)
            {
                otherObject = null;
                dustbinScript = null;
            }
        }
    }

    /// <summary>Two seconds after a scoop is shown its pan's sound drops to half.</summary>
    // The sizzle quietens two seconds after it starts; its routine and call are kept from start to start.
    private readonly Stack<WaitThenCall> _quieten = new();
    private Action? _quietPan;

    private void QuietPan()
    {
        if (audioforPan is not null)
        {
            audioforPan.Volume = 0.5f;
        }
    }

    private IEnumerator MoveToPosition()
    {
        // The flight starts after the frame ends. Clearing canMove then blocks presses and
        // releases until the loop is done.
        yield return WaitForEndOfFrame.Instance;
        Transform.Rotation = 0f;
        IsTriggerable = false;
        canMove = false;
        while (Vector3.Distance(Transform.Position, startPos) > 0.1f)
        {
            // At 60 frames per second a step is 40 / 60, about 0.67 units, so a scoop 2 units away
            // is home in about three frames.
            Transform.Position = ReturnMotion.Towards(Transform.Position, startPos, speedOfObjects * Time.DeltaTime);
            yield return null;
        }
        canMove = true;
        GamePlayAssistance.scaleDownObject(Transform);
        GamePlayAssistance.pickDownShortLayers(Transform);
        Transform.Position = startPos;
        if (bxc is not null)
        {
            bxc.Enabled = true;
        }
        // Runs only after landing, so the held picture lasts for the whole flight; the collider
        // gets its full size 0.1 s later.
        OnDown_Up(false);
        yield return WaitForSeconds.Of(0.1f);
        RestoreCollider();
    }
}

/// <summary>The straight, fixed-speed way home of a dropped kitchen item.</summary>
public static class ReturnMotion
{
    /// <summary>
    /// When the remaining distance fits into the step the target itself is returned, so the item
    /// cannot overshoot: from 0 to 10 with steps of 4 it passes 4 and 8, then lands on 10. The
    /// zero-length test keeps the division from running on a zero distance.
    /// </summary>
    public static Vector3 Towards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }
}
