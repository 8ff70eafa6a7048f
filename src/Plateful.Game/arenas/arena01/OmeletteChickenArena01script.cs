using System.Collections;
using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// An omelette or a chicken on a pan or a warmer. On a pan it heats, is cooked after the pan's cook time and burns
/// <see cref="CookingStation.burnedTime"/> later; a press puts a cooked item on the first free plate of its kind (or
/// a free warmer) and throws a burnt one away. On a warmer it is cooked from the start and only goes to a plate.
/// The automatic machine's output items cook in 3 s and never burn.
/// </summary>
public class OmeletteChickenArena01script : PlatingCookingStation<OnTriggerOtherObjectArena01, Arena01FoodWarmers>
{
    public enum PlaceCookingItems
    {
        OmeletteOnPan = 0,
        OmeletteOnWarmer = 1,
        ChickenOnPan = 2,
        ChickenOnWarmer = 3,
    }

    /// <summary>Cook time on a pan by the pan's kitchen level.</summary>
    public static readonly float[] PanCookSeconds = [9f, 7f, 5f, 3f];

    public PlaceCookingItems myPlacement;
    public bool Omelette_Bool;
    public int upgrade;
    public Vector3 startPos;
    public AudioSource? audioforPan;
    public DustBinArena01? dustbinScript;

    private PressHook? _pressHook;

    private bool OnPan => myPlacement is PlaceCookingItems.OmeletteOnPan or PlaceCookingItems.ChickenOnPan;
    private bool IsOmelettePlacement => myPlacement is PlaceCookingItems.OmeletteOnPan or PlaceCookingItems.OmeletteOnWarmer;

    protected override bool Heats => OnPan;
    protected override bool HasGauge => myItemType == findItemType.IsOnPan && !IsAutomaticMachineEnable;

    /// <summary>The picture level of the item: the omelette reads its own food row, the chicken its own.</summary>
    public static string FoodUpgradeKey(bool omelette) => omelette ? "1-FoodUpgrades-3" : "1-FoodUpgrades-4";

    /// <summary>
    /// The cook-time level of the item's pan: the omelette its egg pans' row (1, "Egg Frying Pan"), the chicken its
    /// chicken pans' row (2), the same rows that add the pans and draw them.
    /// </summary>
    public static string KitchenUpgradeKey(bool omelette) => omelette ? "1-KitchenUpgrades-1" : "1-KitchenUpgrades-2";

    protected override void Awake()
    {
        audioforPan = GetComponent<AudioSource>();
        startPos = Transform.Position;
        myRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(PressedHandler)).Attach(SceneObject);
        if (IsAutomaticMachineEnable)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        }
        var manager = Arena01GameManager.instance;
        if (myItemType == findItemType.IsOnPan && !IsAutomaticMachineEnable)
        {
            if (Timer is not null)
            {
                Timer.SetActive(true);
                timerDefScale = Timer.Transform.LocalScale == Vector3.Zero ? timerDefScale : Timer.Transform.LocalScale;
            }
            ShowGauge(manager?.CookTimerFg, manager?.CookTimerBg);
        }
        var state = GlobalDataHandler.instance;
        var omelette = IsOmelettePlacement;
        upgrade = Math.Clamp(state?.setUpgradeStatus(FoodUpgradeKey(omelette), 0, false) ?? 0, 0, 3);
        if (OnPan)
        {
            canMove = false;
            Transform.Position = startPos;
            coockingUpgrade = state?.setUpgradeStatus(KitchenUpgradeKey(omelette), 0, false) ?? 0;
            SetSprite(omelette ? manager?.OmeletteUncooked : manager?.ChickenUncooked);
        }
        else
        {
            canMove = true;
            SetSprite(omelette ? manager?.OmeletteCoocked : manager?.ChickenCoocked);
            if (myPlacement == PlaceCookingItems.ChickenOnWarmer && manager is { ChickenTutorialRunning: true })
            {
                manager.TutStart02();
            }
        }
        PlayPanSound();
        if (myRenderer is not null)
        {
            myRenderer.Color = Color.White;
        }
        ClearGlow();
        Transform.LocalScale = Vector3.One;
        colorFillBool = false;
        StartCooking(PanCookSeconds);
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
        if (IsAutomaticMachineEnable && AutomaticMachineScript.instance is { } machine && machine.IsAttached && machine.SceneObject.ActiveInHierarchy)
        {
            if (Tag.Contains("Chicken", StringComparison.Ordinal))
            {
                machine.BakeChicken();
            }
            else if (Tag.Contains("Omelette", StringComparison.Ordinal))
            {
                machine.BakeOmelette();
            }
        }
        if (myItemType == findItemType.IsOnWarmer && Transform.Parent?.SceneObject.GetComponent<Arena01FoodWarmers>() is { } warmer)
        {
            if (warmer.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }
            warmer.myMainFood = OnTriggerOtherObjectArena01.mainFoodInGroup.none;
        }
        otherObject = null;
        dustbinScript = null;
        warmersScript = null;
    }

    private void PlayPanSound()
    {
        if (audioforPan is null)
        {
            return;
        }
        var bank = SoundScript._instance;
        audioforPan.Volume = 1f;
        audioforPan.Clip = myItemType == findItemType.IsOnWarmer ? bank?.warmerSound
            : myPlacement == PlaceCookingItems.OmeletteOnPan ? bank?.eggFringSound : bank?.chickenFringSound;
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

    private Sprite?[]? Pictures(bool cooked, bool burnt)
    {
        var m = Arena01GameManager.instance;
        if (m is null)
        {
            return null;
        }
        return IsOmelettePlacement
            ? burnt ? m.OmeletteOverCoocked : cooked ? m.OmeletteCoocked : m.OmeletteUncooked
            : burnt ? m.ChickenOverCoocked : cooked ? m.ChickenCoocked : m.ChickenUncooked;
    }

    private static Sprite? At(Sprite?[]? sprites, int level) => sprites is not null && level >= 0 && level < sprites.Length ? sprites[level] : null;

    private void SetSprite(Sprite?[]? sprites)
    {
        if (myRenderer is not null && At(sprites, upgrade) is { } s)
        {
            myRenderer.Sprite = s;
        }
    }

    protected override void CookCheck() => CooingFood(myPlacement);

    /// <summary>The cook check: raw to cooked once past the cook time, cooked to burnt once past the burn time.</summary>
    public void CooingFood(PlaceCookingItems placement)
    {
        if (isBurnt || placement is PlaceCookingItems.OmeletteOnWarmer or PlaceCookingItems.ChickenOnWarmer)
        {
            return;
        }
        if (heatingTimer > perfectTimer && heatingTimer <= burningTimer)
        {
            // Still raw (its raw picture): it becomes cooked once.
            if (!canMove)
            {
                SetSprite(Pictures(true, false));
                OnCooked();
            }
            if (!IsAutomaticMachineEnable)
            {
                ColorGlowOnFoodCoocked();
            }
        }
        else if (heatingTimer > burningTimer && !IsAutomaticMachineEnable && canMove)
        {
            SetSprite(Pictures(false, true));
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
            audioforPan.Volume = 1f;
            audioforPan.PlayOneShot(SoundScript._instance?.cooking_Complete, 1f);
        }
        canMove = true;
        CookingSparkle?.SetActive(false);
        var manager = Arena01GameManager.instance;
        // The machine's items cook by themselves: the walk-throughs pass over their cooking steps.
        if (manager is { FirstTutorialRunning: true } && !IsAutomaticMachineEnable)
        {
            NeverBurn();
            // The step that waits for the omelette to cook.
            if (manager.FirstTutorialAt(3))
            {
                manager.TutStart01();
            }
        }
        else if (manager is { ChickenTutorialRunning: true } && !IsAutomaticMachineEnable)
        {
            NeverBurn();
            manager.TutStart02();
        }
        else if (Ports.Get<IPreLevelBoosters>().IsBurnProof)
        {
            NeverBurn();
        }
        else if (IsAutomaticMachineEnable)
        {
            burningTimer = float.MaxValue;
        }
        else
        {
            StartBurnClock();
        }
        if (myItemType == findItemType.IsOnPan && !IsAutomaticMachineEnable)
        {
            SetFill(1f);
            ShowReadyGauge(manager?.ReadyTimerFg, manager?.ReadyTimerBg, manager?.BurnTimerFg, manager?.BurnTimerBg);
        }
    }

    public void OnBurned()
    {
        var state = GlobalDataHandler.instance;
        state?.setBurn100dishes();
        var manager = Arena01GameManager.instance;
        var hint = manager?.tutObjects is { } holder && holder.Transform.ChildCount > 21 ? holder.Transform.GetChild(21).SceneObject : null;
        var handler = CustomerHandlerScript._instance;
        if (Prefs.GetInt("Foodburn", 0) != 1 && handler is not { IsGameOver: true } && hint is { ActiveSelf: false })
        {
            ShowBurnHint(hint);
        }
        if (state is not null && !state.getBurnOneDish())
        {
            state.setBurnOneDish();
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
        CookingBurnSmoke?.SetActive(true);
        CookingSparkle?.SetActive(false);
        if (myRenderer is not null)
        {
            myRenderer.Color = Color.White;
        }
        ClearGlow();
        Timer?.SetActive(false);
        CheckBurnConstraint(Transform.Position);
    }

    /// <summary>The burn hint points at this item's pan: its number is in the name of the pan's holder (two levels up).</summary>
    private void ShowBurnHint(SceneObject hint)
    {
        var holderName = Transform.Parent?.Parent?.Name ?? "";
        var parts = holderName.Split('-');
        if (parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var pan))
        {
            var group = hint.Transform.Find(Omelette_Bool ? "HotdogMask" : "TurkeyMask");
            group?.Find(string.Format(CultureInfo.InvariantCulture, "Mask_{0}", pan))?.SceneObject.SetActive(true);
        }
        hint.SetActive(true);
    }

    /// <summary>One cooked-glow step; none with the burn-proof booster, and none while the level's tutorial runs.</summary>
    public void ColorGlowOnFoodCoocked()
    {
        if (Ports.Get<IPreLevelBoosters>().IsBurnProof)
        {
            return;
        }
        GlowStep();
        var level = Ports.Get<ICurrentLevel>().Level;
        if ((level == 1 && Prefs.GetInt("Arena01Tut_01", 0) != 1) || (level == 4 && Prefs.GetInt("Arena01Tut_03", 0) != 1))
        {
            return;
        }
        ApplyGlow();
    }

    private void PressedHandler(PressGesture sender) => PressedHandler();

    protected override void OnFirstBurntThrown() => Arena01GameManager.instance?.Step(21, false);

    protected override bool Takes(OnTriggerOtherObjectArena01 plate) =>
        ((plate.OmeletteBool && Omelette_Bool) || (plate.ChickenBool && !Omelette_Bool)) && plate.myMainFood == OnTriggerOtherObjectArena01.mainFoodInGroup.none;

    public override void OnPickUp(bool up)
    {
        if (!up || audioforPan is null)
        {
            return;
        }
        if (myItemType == findItemType.IsOnWarmer)
        {
            audioforPan.Stop();
        }
        else
        {
            audioforPan.PlayOneShot(SoundScript._instance?.Chicken_Egg_PickUp, 0.5f);
        }
    }

    /// <summary>The first shown plate group of the item's kind list that has no main food yet.</summary>
    public override OnTriggerOtherObjectArena01? GetFreeFoodGroup()
    {
        var manager = Arena01GameManager.instance;
        return FirstShown<OnTriggerOtherObjectArena01>(IsOmelettePlacement ? manager?.FoodOnTableOmelette : manager?.FoodOnTableChicken,
            plate => plate.myMainFood == OnTriggerOtherObjectArena01.mainFoodInGroup.none);
    }

    /// <summary>The first shown warmer with nothing on it.</summary>
    public override Arena01FoodWarmers? GetFreeFoodWarmer() =>
        FirstShown<Arena01FoodWarmers>(Arena01GameManager.instance?.foodWarmerPot,
            w => w.myMainFood == OnTriggerOtherObjectArena01.mainFoodInGroup.none && !w.WarmerInUse());

    public override void TriggerObjects()
    {
        if (foodTriggerScript is not null)
        {
            if (Tag is "Omelette" or "Chicken")
            {
                foodTriggerScript.PutFoodItemsOnPlate(0);
            }
            return;
        }
        if (warmersScript is null)
        {
            return;
        }
        var t = warmersScript.Transform;
        if (t.ChildCount > 1)
        {
            t.GetChild(0).SceneObject.SetActive(false);
            t.GetChild(1).SceneObject.SetActive(false);
        }
        if (Tag == "Omelette" && t.ChildCount > 0)
        {
            t.GetChild(0).SceneObject.SetActive(true);
            warmersScript.myMainFood = OnTriggerOtherObjectArena01.mainFoodInGroup.Omelette;
        }
        else if (Tag == "Chicken" && t.ChildCount > 1)
        {
            t.GetChild(1).SceneObject.SetActive(true);
            warmersScript.myMainFood = OnTriggerOtherObjectArena01.mainFoodInGroup.Chicken;
        }
        if (warmersScript.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }

    public override void ThrowToDustbin(bool isBurned)
    {
        dustbinScript = DustBinArena01.Ins;
        dustbinScript?.OpenAndCloseDustBin(1f, isBurned, Transform);
        SoundScript._instance?.playMe(SoundScript._instance.DropOnPlate);
        SceneObject.SetActive(false);
    }
}
