/*
 * Runs one crab or fish object from being shown to being hidden. OnEnable places the item, picks
 * its pictures and sound and starts the cooking; CookCheck then compares the heating time with the
 * two limits and moves the item on through OnCooked and OnBurned. Once it can be taken,
 * GetFreeFoodGroup and GetFreeFoodWarmer look for a target, and TriggerObjects puts the food on
 * the plate or warmer held in foodTriggerScript or warmersScript. Hiding the object ends the run:
 * OnDisable frees the warmer or has the automatic machine bake again, and the next OnEnable starts
 * afresh.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// A crab or a fish of the seafood grill: raw in a pan (it heats, is cooked after the pan's cook time and burns
/// <see cref="CookingStation.burnedTime"/> later), cooked on a warmer, or on the automatic machine (cooked in 3 s,
/// never burnt). A press puts a cooked item on the first free plate of its kind, else on a free warmer, and throws
/// a burnt one away.
/// </summary>
public class LobsterCookingScript : PlatingCookingStation<OnTriggerOtherObject, Arena02FoodWarmers>
{
    /// <summary>
    /// Each value fixes both the kind and the place, and OnPan and IsLobsterPlacement read the two
    /// halves back. The place is also held in myItemType, which the gauge and the sound go by, so
    /// the two must agree.
    /// </summary>
    public enum PlaceCookingItems
    {
        LobsterOnPan = 0,
        LobsterOnWarmer = 1,
        ShrimpsOnPan = 2,
        ShrimpsOnWarmer = 3,
    }

    public const string FoodKeyLobster = "2-MalibuSeaFoodUpgrades-1";
    public const string FoodKeyShrimps = "2-MalibuSeaFoodUpgrades-4";
    public const string PanKeyLobster = "2-MalibuSeaKitchenUpgrades-1";
    public const string PanKeyShrimps = "2-MalibuSeaKitchenUpgrades-2";

    /// <summary>Cook time in a pan by the pan's kitchen level.</summary>
    public static readonly float[] PanCookSeconds = [9f, 7f, 5f, 3f];

    public PlaceCookingItems myPlacement;
    /// <summary>
    /// Picks the plates and the tutorial side, while myPlacement picks pictures and levels, and the
    /// object's Name ("Crab" or "Fish") decides what is put down. All three must describe the same
    /// kind, or a crab could look right and still go to a fish plate.
    /// </summary>
    public bool LobsterBool;
    /// <summary>
    /// Food level from 0 to 3, used as the index into the picture arrays; the pan's own level is
    /// kept apart in coockingUpgrade.
    /// </summary>
    public int upgrade;
    /// <summary>
    /// World position taken once in Awake, before the first OnEnable needs it; pan items outside
    /// the automatic machine return to it at each start.
    /// </summary>
    public Vector3 startPos;
    public AudioSource? audioforPan;
    public DustBin? dustbinScript;

    /// <summary>The item can be taken (cooked, on a warmer, or burnt).</summary>
    public bool CanMove { get => canMove; set => canMove = value; }

    private PressHook? _pressHook;

    private bool OnPan => myPlacement is PlaceCookingItems.LobsterOnPan or PlaceCookingItems.ShrimpsOnPan;
    private bool IsLobsterPlacement => myPlacement is PlaceCookingItems.LobsterOnPan or PlaceCookingItems.LobsterOnWarmer;
    /// <summary>
    /// Only these items show a gauge; the automatic machine's items heat as well, but without one.
    /// </summary>
    private bool IsManualPanItem => myItemType == findItemType.IsOnPan && !IsAutomaticMachineEnable;

    protected override bool Heats => OnPan;
    protected override bool HasGauge => IsManualPanItem;

    protected override void Awake()
    {
        audioforPan = GetComponent<AudioSource>();
        startPos = Transform.Position;
        myRenderer ??= GetComponent<SpriteRenderer>();
    }

    /// <summary>
    /// The object is hidden and shown again rather than made anew, so everything an earlier run
    /// changed has to be reset here. SetItemUpgrade must come before StartCooking, because it
    /// clears canMove for a raw item and reads the pan level.
    /// </summary>
    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(_ => PressedHandler())).Attach(SceneObject);
        if (IsAutomaticMachineEnable)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            // Z is flattened to 0 here, but for a pan item SetItemUpgrade then restores the full
            // startPos, so only a warmer item keeps the 0.
            Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        }
        var manager = Arena02GameManager.instance;
        if (IsManualPanItem && Timer is not null)
        {
            Timer.SetActive(true);
            // A scale of zero is not taken over as the default, since a gauge restored to it would
            // be invisible.
            timerDefScale = Timer.Transform.LocalScale == Vector3.Zero ? timerDefScale : Timer.Transform.LocalScale;
            ShowGauge(manager?.CookTimerFg, manager?.CookTimerBg);
        }
        SetItemUpgrade();
        SetAudio();
        if (myRenderer is not null)
        {
            myRenderer.Color = Color.White;
        }
        Transform.LocalScale = Vector3.One;
        StartCooking(PanCookSeconds);
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
        // The machine is told to bake again only while it is itself attached and shown, so hiding
        // the machine along with its items starts no new batch. The kind is found by a part of the
        // name here, whereas TriggerObjects needs the exact name.
        if (IsAutomaticMachineEnable && AutomaticMachineScriptArena02.instance is { IsAttached: true } machine && machine.SceneObject.ActiveInHierarchy)
        {
            if (Name.Contains("Crab", StringComparison.Ordinal))
            {
                machine.BakeCrab();
            }
            else if (Name.Contains("Fish", StringComparison.Ordinal))
            {
                machine.BakeFish();
            }
        }
        // Undoes what TriggerObjects did to the warmer: its collider works again and it counts as
        // empty, so GetFreeFoodWarmer can offer it once more.
        if (myItemType == findItemType.IsOnWarmer && Transform.Parent?.SceneObject.GetComponent<Arena02FoodWarmers>() is { } warmer)
        {
            if (warmer.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }
            warmer.myMainFood = Arena02FoodWarmers.mainFoodOnWarmer.none;
        }
        otherObject = null;
        warmersScript = null;
        dustbinScript = null;
    }

    /// <summary>The item's pictures and levels for where it sits.</summary>
    public void SetItemUpgrade()
    {
        var state = GlobalDataHandler.instance;
        // Only the returned level is used. Without game state it is 0, and the clamp keeps it
        // within four pictures, so a stored 5 would show picture 3.
        upgrade = Math.Clamp(state?.setUpgradeStatus(IsLobsterPlacement ? FoodKeyLobster : FoodKeyShrimps, 0, false) ?? 0, 0, 3);
        if (OnPan)
        {
            canMove = false;
            Transform.Position = IsAutomaticMachineEnable ? Transform.Position : startPos;
            if (IsAutomaticMachineEnable)
            {
                Transform.LocalPosition = Vector3.Zero;
            }
            SetSprite(Pictures(cooked: false, burnt: false));
            coockingUpgrade = state?.setUpgradeStatus(IsLobsterPlacement ? PanKeyLobster : PanKeyShrimps, 0, false) ?? 0;
        }
        else
        {
            // Warmer food starts out cooked and can be taken at once; CooingFood ignores it, so it
            // never burns.
            canMove = true;
            SetSprite(Pictures(cooked: true, burnt: false));
        }
    }

    /// <summary>The item's sound: the warmer's hum, or the pan's sizzle for its kind; it plays, then quietens.</summary>
    public void SetAudio()
    {
        if (audioforPan is null)
        {
            return;
        }
        var bank = SoundManagerArena02.instance;
        // Back to full volume first, because QuietPan left the last run at 0.5.
        audioforPan.Volume = 1f;
        if (myItemType == findItemType.IsOnWarmer)
        {
            audioforPan.Clip = bank?.warmerSound;
        }
        else if (myItemType == findItemType.IsOnPan)
        {
            audioforPan.Clip = myPlacement == PlaceCookingItems.LobsterOnPan ? bank?.lobsterFringSound : bank?.shrimpsFringSound;
        }
        if (audioforPan.Enabled && audioforPan.Clip is not null)
        {
            audioforPan.Play();
        }
        StartRoutine(WaitThenCall.Start(_quieten, 2f, _quietPan ??= QuietPan));
    }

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

    /// <summary>
    /// Burnt outranks cooked when both are set. The result is null while there is no game manager,
    /// and SetSprite then leaves the picture as it is.
    /// </summary>
    private Sprite?[]? Pictures(bool cooked, bool burnt)
    {
        if (Arena02GameManager.instance is not { } m)
        {
            return null;
        }
        return IsLobsterPlacement
            ? burnt ? m.LobsterOverCoocked : cooked ? m.LobsterCoocked : m.LobsterUncooked
            : burnt ? m.ShrimpsOverCoocked : cooked ? m.ShrimpsCoocked : m.ShrimpsUncooked;
    }

    /// <summary>
    /// Null when the array, the index or the entry is missing; CooingFood relies on that to tell
    /// "no raw picture" from "not showing the raw picture".
    /// </summary>
    private Sprite? PictureOf(bool cooked, bool burnt) =>
        Pictures(cooked, burnt) is { } s && upgrade >= 0 && upgrade < s.Length ? s[upgrade] : null;

    private void SetSprite(Sprite?[]? sprites)
    {
        if (myRenderer is not null && sprites is not null && upgrade >= 0 && upgrade < sprites.Length && sprites[upgrade] is { } s)
        {
            myRenderer.Sprite = s;
        }
    }

    protected override void CookCheck() => CooingFood(myPlacement);

    /// <summary>The cook check: raw to cooked once past the cook time, cooked to burnt once past the burn time.</summary>
    public void CooingFood(PlaceCookingItems placement)
    {
        if (isBurnt || placement is PlaceCookingItems.LobsterOnWarmer or PlaceCookingItems.ShrimpsOnWarmer)
        {
            return;
        }
        if (heatingTimer > perfectTimer && heatingTimer <= burningTimer)
        {
            // canMove makes this happen once per run. The item must also still show its raw
            // picture, but if no such picture exists the test is passed, so missing art does not
            // keep food raw forever.
            if (!canMove && (myRenderer?.Sprite == PictureOf(false, false) || PictureOf(false, false) is null))
            {
                SetSprite(Pictures(cooked: true, burnt: false));
                OnCooked();
            }
        }
        else if (heatingTimer > burningTimer && !IsAutomaticMachineEnable && canMove)
        {
            SetSprite(Pictures(cooked: false, burnt: true));
            OnBurned();
        }
    }

    public void OnCooked()
    {
        if (audioforPan is not null)
        {
            if (audioforPan.IsPlaying)
            {
                audioforPan.Stop();
            }
            // QuietPan may have halved the volume, which would also dampen the completion sound.
            audioforPan.Volume = 1f;
            audioforPan.PlayOneShot(SoundScript._instance?.cooking_Complete, 1f);
        }
        canMove = true;
        CookingSparkle?.SetActive(false);
        var tutorial = Arena02TutorialHandler.Ins;
        // A walk-through waits only for the item of its own side: a crab cooked in the fish walk-through is not its fish.
        if (tutorial is { IsCrabTutorial: true } && LobsterBool)
        {
            NeverBurn();
            tutorial.NextCrabTutorial(SeafoodTutorialAction.Cooked);
        }
        else if (tutorial is { IsFishTutorial: true } && !LobsterBool)
        {
            NeverBurn();
            tutorial.NextFishTutorial(SeafoodTutorialAction.Cooked);
        }
        else if (Ports.Get<IPreLevelBoosters>().IsBurnProof)
        {
            NeverBurn();
        }
        else
        {
            StartBurnClock();
        }
        if (IsManualPanItem)
        {
            SetFill(1f);
            var m = Arena02GameManager.instance;
            ShowReadyGauge(m?.ReadyTimerFg, m?.ReadyTimerBg, m?.BurnTimerFg, m?.BurnTimerBg);
        }
    }

    /// <summary>
    /// canMove stays true, so the burnt item can still be taken and thrown away.
    /// </summary>
    public void OnBurned()
    {
        Ports.Get<IAchievementCounters>().setBurn100dishes();
        var hint = Arena02TutorialHandler.Ins?.BurnFoodObj;
        // The hint appears only while the "Foodburn" preference is not 1, the game is not over and
        // the hint is not already up; a missing customer handler counts as not over.
        if (Prefs.GetInt("Foodburn", 0) != 1 && CustomerHandlerScript._instance is not { IsGameOver: true } && hint is { ActiveSelf: false })
        {
            ShowBurnHint(hint);
        }
        isBurnt = true;
        if (audioforPan is not null)
        {
            if (audioforPan.IsPlaying)
            {
                audioforPan.Stop();
            }
            audioforPan.PlayOneShot(SoundScript._instance?.burn, 1f);
        }
        CookingSteam?.SetActive(false);
        CookingSparkle?.SetActive(false);
        CookingBurnSmoke?.SetActive(true);
        if (myRenderer is not null)
        {
            myRenderer.Color = Color.White;
        }
        Timer?.SetActive(false);
        CheckBurnConstraint(Transform.Position);
    }

    /// <summary>The burn hint points at this item's pan: its number follows the '-' in the name of the item's parent.</summary>
    private void ShowBurnHint(SceneObject hint)
    {
        // A parent named "Pan-2" gives "2" and shows "Mask_2". Only the second piece is read, so
        // "Fish-Pan-2" gives "Pan", which is no number: no mask is shown, yet the hint itself
        // still opens.
        var parts = (Transform.Parent?.Name ?? "").Split('-');
        if (parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var pan))
        {
            var group = hint.Transform.Find(LobsterBool ? "CrabMask" : "FishMask");
            group?.Find(string.Format(CultureInfo.InvariantCulture, "Mask_{0}", pan))?.SceneObject.SetActive(true);
            group?.Find("Character")?.SceneObject.SetActive(true);
        }
        hint.SetActive(true);
    }

    protected override void OnFirstBurntThrown() => Arena02TutorialHandler.Ins?.BurnFoodObj?.SetActive(false);

    /// <summary>
    /// The kind must match and the plate must have no main food; toppings already on it do not
    /// matter.
    /// </summary>
    protected override bool Takes(OnTriggerOtherObject plate) =>
        ((plate.LobsterBool && LobsterBool) || (plate.ShrimpsBool && !LobsterBool)) && plate.myMainFood == OnTriggerOtherObject.mainFoodInGroup.none;

    protected override AudioClip? DropClip(SoundScript sounds) => SoundManagerArena02.instance?.DropOnPlate ?? sounds.DropOnPlate;

    public override void OnPickUp(bool up)
    {
        if (!up || audioforPan is null)
        {
            return;
        }
        // A pan item adds a pick-up sound over whatever is playing, while a warmer item only stops
        // its hum.
        if (OnPan)
        {
            audioforPan.PlayOneShot(SoundManagerArena02.instance?.FoodPickUp, 0.5f);
        }
        else
        {
            audioforPan.Stop();
        }
    }

    /// <summary>The first shown plate of the item's kind that has no main food yet.</summary>
    public override OnTriggerOtherObject? GetFreeFoodGroup()
    {
        var m = Arena02GameManager.instance;
        return FirstShown<OnTriggerOtherObject>(LobsterBool ? m?.FoodOnTableLobster : m?.FoodOnTableShrimps,
            plate => plate.myMainFood == OnTriggerOtherObject.mainFoodInGroup.none);
    }

    /// <summary>The first shown warmer with nothing on it.</summary>
    public override Arena02FoodWarmers? GetFreeFoodWarmer() =>
        FirstShown<Arena02FoodWarmers>(Arena02GameManager.instance?.WarmersObject,
            w => w.myMainFood == Arena02FoodWarmers.mainFoodOnWarmer.none && !w.WarmerInUse());

    public override void TriggerObjects()
    {
        // A plate takes precedence over a warmer. If it has gained a main food in the meantime
        // nothing is put down, and the warmer is not tried either.
        if (foodTriggerScript is not null)
        {
            if (foodTriggerScript.myMainFood == OnTriggerOtherObject.mainFoodInGroup.none && Name is "Crab" or "Fish")
            {
                foodTriggerScript.PutFoodItemsOnPlate(0);
            }
            foodTriggerScript = null;
            otherObject = null;
            return;
        }
        if (warmersScript is null)
        {
            return;
        }
        var t = warmersScript.Transform;
        if (t.ChildCount > 1)
        {
            // Child 0 is the crab and child 1 the fish. Both are hidden first so that only one can
            // show, and this must precede the writes below: hiding a shown warmer item runs its
            // OnDisable, which marks the warmer empty and turns its collider on.
            t.GetChild(0).SceneObject.SetActive(false);
            t.GetChild(1).SceneObject.SetActive(false);
            if (Name == "Crab")
            {
                t.GetChild(0).SceneObject.SetActive(true);
                warmersScript.myMainFood = Arena02FoodWarmers.mainFoodOnWarmer.Lobster;
            }
            else if (Name == "Fish")
            {
                t.GetChild(1).SceneObject.SetActive(true);
                warmersScript.myMainFood = Arena02FoodWarmers.mainFoodOnWarmer.Shrimps;
            }
        }
        if (warmersScript.GetComponent<BoxCollider>() is { } box)
        {
            // The collider stays off while the warmer holds food; the warmer item's OnDisable
            // turns it on again.
            box.Enabled = false;
        }
        // The warmer's own punch marks the item landing on it.
        warmersScript.DoPunch();
    }

    public override void ThrowToDustbin(bool isBurned)
    {
        dustbinScript = DustBin.Ins;
        dustbinScript?.OpenAndCloseDustBin(1f, isBurned, Transform);
        SoundScript._instance?.playMe(SoundScript._instance.DropOnPlate);
        // Hiding comes last because it runs OnDisable, which clears dustbinScript, and the bin is
        // handed this item's Transform while it is still shown.
        SceneObject.SetActive(false);
    }
}
