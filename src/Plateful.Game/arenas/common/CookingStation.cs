using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// An item that cooks on a station: it heats while the level runs, is cooked once its heat passes
/// <see cref="perfectTimer"/>, and burns once it passes <see cref="burningTimer"/>. Its gauge (a sprite whose
/// material float "_Fillpercentage" is the fill) empties while cooking, refills when cooked and empties again
/// towards the burn. Cooked, the item first reads "ready" (the kitchen's ready gauge, no warning); only in the last
/// <see cref="BurnWarningShare"/> of its burn window does the gauge turn to the burn one and the warning halo show.
/// The cook check runs every <see cref="interval"/> frames; the heat and the gauge every frame.
/// What an item looks like, and what cooking and burning do, is the kitchen's own.
/// </summary>
public abstract class CookingStation : Behaviour
{
    public const int interval = 15;

    /// <summary>The last part of the burn window in which a cooked item warns that it is about to burn.</summary>
    public const float BurnWarningShare = 1f / 3f;

    public float heatingTimer;
    public bool isBurnt;
    public float perfectTimer = 3f;
    public float burningTimer = 25f;
    public float burnedTime = 9f;
    public bool canMove;
    public SceneObject? Timer;
    public SpriteRenderer? TimerBg;
    public SpriteRenderer? TimerFg;
    public Vector3 timerDefScale = Vector3.One;
    public SpriteRenderer? myRenderer;
    public float cookedItemColorChange = 1f;
    public bool colorFillBool;
    public float colorFillRate;

    /// <summary>The item heats (it sits on the stove, not on a warmer, and is not burnt).</summary>
    protected abstract bool Heats { get; }

    /// <summary>The item shows its gauge while it heats.</summary>
    protected abstract bool HasGauge { get; }

    /// <summary>The cook check of the item's placement.</summary>
    protected abstract void CookCheck();

    /// <summary>Whether the item stands still while the level is paused or over (a kitchen without level rules says no).</summary>
    protected virtual bool HaltsWithLevel => true;

    /// <summary>How many glow steps make one rise from white to full glow.</summary>
    protected virtual float GlowSteps => 25f;

    /// <summary>The level is paused or over: stations stand still.</summary>
    public static bool LevelHalted => CustomerHandlerScript._instance is { } h && (h.IsGamePaused || h.IsGameOver);

    /// <summary>The cook time of a kitchen-upgrade level from a per-level table; a level outside it keeps the current one.</summary>
    public static float CookTime(IReadOnlyList<float> table, int level, float current) =>
        level >= 0 && level < table.Count ? table[level] : current;

    protected override void Update()
    {
        if (HaltsWithLevel && LevelHalted)
        {
            return;
        }
        if (!isBurnt)
        {
            if (Heats)
            {
                heatingTimer += Time.DeltaTime;
            }
            if (HasGauge)
            {
                SetFill(canMove ? (burningTimer - heatingTimer) / burnedTime : 1f - heatingTimer / perfectTimer);
                if (_warningGauge is { } warning && InBurnWarning)
                {
                    _warningGauge = null;
                    SetGaugeTextures(warning.Fg, warning.Bg);
                }
            }
        }
        if (Time.FrameCount % interval == 0)
        {
            CookCheck();
        }
    }

    /// <summary>The cooked item will burn, and is in the last part of its burn window.</summary>
    public virtual bool InBurnWarning =>
        canMove && !isBurnt && burningTimer < float.MaxValue && burningTimer - heatingTimer <= burnedTime * BurnWarningShare;

    private (Sprite? Fg, Sprite? Bg)? _warningGauge;

    /// <summary>
    /// The cooked item's gauge: full, with the ready pictures, until the burn warning starts, then with the burn
    /// pictures. A kitchen without ready pictures shows the burn ones from the start.
    /// </summary>
    protected void ShowReadyGauge(Sprite? readyFg, Sprite? readyBg, Sprite? burnFg, Sprite? burnBg)
    {
        SetFill(1f);
        if (readyFg is null)
        {
            _warningGauge = null;
            SetGaugeTextures(burnFg, burnBg);
            return;
        }
        _warningGauge = (burnFg, burnBg);
        SetGaugeTextures(readyFg, readyBg);
    }

    /// <summary>Shows the gauge full with the given pictures.</summary>
    protected void ShowGauge(Sprite? fg, Sprite? bg)
    {
        _warningGauge = null;
        Timer?.SetActive(true);
        SetFill(1f);
        SetGaugeTextures(fg, bg);
    }

    protected void SetGaugeTextures(Sprite? fg, Sprite? bg)
    {
        TimerFg?.Material.SetTexture(Material.MainTextureProperty, fg);
        TimerBg?.Material.SetTexture(Material.MainTextureProperty, bg);
        if (TimerFg is not null && fg is not null)
        {
            TimerFg.Sprite = fg;
        }
        if (TimerBg is not null && bg is not null)
        {
            TimerBg.Sprite = bg;
        }
    }

    protected void SetFill(float value)
    {
        if (TimerFg is null)
        {
            return;
        }
        TimerFg.Material.FillMethod = FillMethod.Radial360;
        TimerFg.Material.SetFloat(Material.FillProperty, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The gauge's fill now (1 full).</summary>
    public float GaugeFill => TimerFg?.Material.GetFloat(Material.FillProperty) ?? 0f;

    /// <summary>The burn clock once cooked: the gauge grows back in, and the item burns <see cref="burnedTime"/> later.</summary>
    protected void StartBurnClock()
    {
        if (Timer is { } t)
        {
            t.Transform.LocalScale = Vector3.Zero;
            t.Transform.TweenScale(timerDefScale, 0.25f).SetEase(Ease.OutExpo);
        }
        burningTimer = perfectTimer + burnedTime;
    }

    /// <summary>No burning: the gauge goes and the burn clock never runs out.</summary>
    protected void NeverBurn()
    {
        Timer?.SetActive(false);
        burningTimer = float.MaxValue;
    }

    /// <summary>
    /// One step of the cooked glow: the item's tint pulses between white and red by
    /// <see cref="cookedItemColorChange"/> / 25 per step.
    /// </summary>
    protected void GlowStep() => Pulse(ref colorFillRate, ref colorFillBool, cookedItemColorChange / GlowSteps);

    /// <summary>
    /// One step of a pulse between 0 and 1: <paramref name="rate"/> rises by <paramref name="step"/> to 1, then
    /// (<paramref name="falling"/>) falls back to 0, and again.
    /// </summary>
    public static void Pulse(ref float rate, ref bool falling, float step)
    {
        if (!falling)
        {
            rate += step;
            if (rate > 1f)
            {
                rate = 1f;
                falling = true;
            }
        }
        else
        {
            rate -= step;
            if (rate < 0f)
            {
                rate = 0f;
                falling = false;
            }
        }
    }

    /// <summary>
    /// The warning of food about to burn: in the last part of the burn window a warm halo behind the item pulses with
    /// the glow level, and the item keeps its own colours (a red tint made an omelette look like a tomato). Before
    /// that the item reads ready, with no halo.
    /// </summary>
    protected void ApplyGlow()
    {
        if (myRenderer is null)
        {
            return;
        }
        myRenderer.Color = Color.White;
        var glow = BurnGlow();
        if (glow is not null)
        {
            glow.SceneObject.SetActive(colorFillRate > 0f && InBurnWarning);
            glow.Color = new Color(1f, 1f, 1f, Math.Clamp(colorFillRate, 0f, 1f));
        }
    }

    /// <summary>Puts the warning halo out (a fresh, served or thrown item).</summary>
    protected void ClearGlow()
    {
        if (_glow is not null)
        {
            _glow.SceneObject.SetActive(false);
        }
    }

    private SpriteRenderer? _glow;

    private SpriteRenderer? BurnGlow()
    {
        if (_glow is not null || myRenderer is null || !Engine.Sprites.TryGet("kitchen_burn_glow", out var sprite))
        {
            return _glow;
        }
        var obj = SceneObject.CreateChild("BurnGlow");
        _glow = obj.AddComponent(new SpriteRenderer
        {
            Sprite = sprite,
            SortingLayerName = myRenderer.SortingLayerName,
            SortingOrder = myRenderer.SortingOrder - 1,
        });
        return _glow;
    }

    /// <summary>
    /// A burn under the Burn constraint, before the target is reached and while the level runs, fails the level
    /// (the failure display first, then the end with no continue).
    /// </summary>
    public static void CheckBurnConstraint(Vector3 at)
    {
        var level = LevelHandler.Ins;
        var handler = CustomerHandlerScript._instance;
        if (level is { ConstraintType: ConstraintType.Burn } && !level.IsTargetAchieved() && handler is { IsGameOver: false })
        {
            GameplayUI.Ins?.ShowConstraintFailed(at, handler.GameOverFromConstraint);
        }
    }
}
