using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>
/// One pot's batch of biryani. The rice dispenser shows it, and from then on it heats on the stove: cooked after
/// the pot's cook time, burnt if it stays on the stove too long after that. A press on cooked biryani puts it on
/// the first free plate; a press on burnt biryani throws it into the bin.
/// </summary>
public sealed class BiryaniScriptArena03 : CookingStation
{
    /// <summary>Cook time by the pots' kitchen level.</summary>
    public static readonly float[] CookSeconds = [9f, 7f, 5f, 3f];

    public const string BurnHintKey = "Foodburn";

    public SceneObject? BurnSmoke;
    public SceneObject? Cap;
    public SceneObject? Fire;
    public int upgrade;
    public int kitchenUpgrade;
    public AudioSource? audioSource;
    public Vector3 startPos;
    public Vector3 startScale = Vector3.One;
    public OnTriggerOtherObjectArena03? foodTriggerScript;
    public DustBinArena03? dustbinScript;

    private PressHook? _pressHook;

    /// <summary>Whether the batch is cooked and can be taken (or thrown away once burnt).</summary>
    public bool CanMove => canMove;

    protected override bool Heats => true;

    protected override bool HasGauge => true;

    /// <summary>The bakery's glow pulses at half the usual pace.</summary>
    protected override float GlowSteps => 50f;

    private static Arena03GameManager? Manager => Arena03GameManager.instance;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        startPos = Transform.LocalPosition;
        startScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);
        Transform.LocalPosition = new Vector3(startPos.X, startPos.Y, 0f);
        Transform.LocalScale = startScale;
        canMove = false;
        Timer?.SetActive(true);
        if (Timer is not null)
        {
            timerDefScale = Timer.Transform.LocalScale;
        }
        var m = Manager;
        ShowGauge(m?.CookTimerFg, m?.CookTimerBg);
        var state = GlobalDataHandler.instance;
        upgrade = state?.setUpgradeStatus(Arena03GameManager.FoodKey + "2", 0, false) ?? 0;
        if (myRenderer is not null)
        {
            if (m is not null && upgrade >= 0 && upgrade < m.BiryaniUncooked.Length)
            {
                myRenderer.Sprite = m.BiryaniUncooked[upgrade];
            }
            myRenderer.Color = Color.White;
        }
        ClearGlow();
        colorFillRate = 0f;
        colorFillBool = false;
        heatingTimer = 0f;
        isBurnt = false;
        Fire?.SetActive(true);
        Cap?.SetActive(true);
        BurnSmoke?.SetActive(false);
        if (audioSource is not null)
        {
            audioSource.Clip ??= SoundManager03Script.instance?.cakeCookingSound;
            audioSource.Play();
        }
        kitchenUpgrade = state?.setUpgradeStatus(Arena03GameManager.KitchenKey + "2", 0, false) ?? 0;
        perfectTimer = CookTime(CookSeconds, kitchenUpgrade, perfectTimer);
        if (Ports.Get<IPreLevelBoosters>().IsInstaCook)
        {
            heatingTimer = perfectTimer + Time.DeltaTime;
            CooingFood();
        }
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
        foodTriggerScript = null;
        dustbinScript = null;
        audioSource?.Stop();
    }

    protected override void CookCheck() => CooingFood();

    private static Arena03TutorialHandler? Tutorial => Arena03TutorialHandler.Ins;

    /// <summary>The cook check: cooked once the heat passes the cook time, burnt once it passes the burn time.</summary>
    public void CooingFood()
    {
        if (isBurnt)
        {
            return;
        }
        if (heatingTimer > perfectTimer && heatingTimer <= burningTimer)
        {
            if (!canMove)
            {
                OnCooked();
            }
            ColorGlowOnFoodCoocked();
        }
        else if (heatingTimer > burningTimer)
        {
            OnBurned();
        }
    }

    private void OnCooked()
    {
        if (audioSource is { IsPlaying: true })
        {
            audioSource.Stop();
        }
        SoundScript._instance?.playMe(SoundScript._instance.cooking_Complete);
        canMove = true;
        Fire?.SetActive(false);
        Cap?.SetActive(false);
        if (Tutorial is { IsBiryaniTutorial: true } tutorial)
        {
            Timer?.SetActive(false);
            burningTimer = float.MaxValue;
            tutorial.NextBiryaniTutorial(TutorialAction.BiryaniCooked);
        }
        else if (Ports.Get<IPreLevelBoosters>().IsBurnProof)
        {
            NeverBurn();
        }
        else
        {
            StartBurnClock();
        }
        SetFill(1f);
        var m = Manager;
        ShowReadyGauge(m?.ReadyTimerFg, m?.ReadyTimerBg, m?.BurnTimerFg, m?.BurnTimerBg);
    }

    /// <summary>One step of the red pulse that warns of the coming burn (none with the burn-proof booster).</summary>
    private void ColorGlowOnFoodCoocked()
    {
        if (Ports.Get<IPreLevelBoosters>().IsBurnProof)
        {
            return;
        }
        GlowStep();
        if (Tutorial is not { IsBiryaniTutorial: true })
        {
            ApplyGlow();
        }
    }

    private void OnBurned()
    {
        isBurnt = true;
        var bank = SoundManager03Script.instance;
        SoundScript._instance?.playMe(bank?.burn ?? SoundScript._instance.burn);
        Ports.Get<IAchievementCounters>().setBurn100dishes();
        ShowBurnHint();
        BurnSmoke?.SetActive(true);
        if (myRenderer is not null)
        {
            myRenderer.Color = Color.White;
        }
        ClearGlow();
        Timer?.SetActive(false);
        CheckBurnConstraint(Transform.Position);
    }

    /// <summary>The first burn of the player's life explains itself: the hint with the burnt pot's mask.</summary>
    private void ShowBurnHint()
    {
        var handler = CustomerHandlerScript._instance;
        if (Prefs.GetInt(BurnHintKey, 0) == 1 || handler is { IsGameOver: true } || Tutorial?.BurnFoodObj is not { ActiveSelf: false } hint)
        {
            return;
        }
        var potName = Transform.Parent?.SceneObject.Name ?? "";
        var parts = potName.Split('-');
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return;
        }
        hint.Transform.Find("Masks")?.Find("Mask_" + n.ToString(CultureInfo.InvariantCulture))?.SceneObject.SetActive(true);
        hint.SetActive(true);
    }

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    /// <summary>A press on the pot's biryani.</summary>
    public void Pressedhandler()
    {
        if (!canMove)
        {
            return;
        }
        if (isBurnt)
        {
            if (Prefs.GetInt(BurnHintKey, 0) != 1)
            {
                Prefs.SetInt(BurnHintKey, 1);
                Tutorial?.BurnFoodObj?.SetActive(false);
            }
            ThrowToDustbin(true);
            return;
        }
        foodTriggerScript = GetFreeFoodGroup();
        if (foodTriggerScript is null)
        {
            return;
        }
        TriggerObjects();
    }

    /// <summary>The first plate, in table order, that is shown and holds no biryani yet.</summary>
    public static OnTriggerOtherObjectArena03? GetFreeFoodGroup()
    {
        if (Manager is not { } m)
        {
            return null;
        }
        foreach (var plate in m.Plates())
        {
            if (plate.SceneObject.ActiveInHierarchy && plate.myMainFood == OnTriggerOtherObjectArena03.mainFoodInGroup.None)
            {
                return plate;
            }
        }
        return null;
    }

    public void TriggerObjects()
    {
        foodTriggerScript?.PutFoodItemsOnPlate(0);
        foodTriggerScript = null;
        var bank = SoundManager03Script.instance;
        SoundScript._instance?.playMe(bank?.plateSound ?? SoundScript._instance.plateSound);
        SceneObject.SetActive(false);
    }

    public void ThrowToDustbin(bool _isBurned)
    {
        dustbinScript = DustBinArena03.Ins;
        dustbinScript?.OpenAndCloseDustBin(1f, _isBurned, Transform);
        SoundScript._instance?.playMe(SoundScript._instance.DropOnPlate);
        SceneObject.SetActive(false);
    }
}

/// <summary>The serving copy of a biryani plate: it shows the plate's components (child n for ingredient n).</summary>
public sealed class BiryaniServingPlate : Behaviour
{
    public void SetFoodItems(List<int> _plateFoodItemsList)
    {
        foreach (var id in _plateFoodItemsList)
        {
            if (id >= 0 && id < Transform.ChildCount)
            {
                Transform.GetChild(id).SceneObject.SetActive(true);
            }
        }
    }
}
