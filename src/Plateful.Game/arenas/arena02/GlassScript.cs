using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// The seafood kitchen's coconut glass: while the machine's character cuts a coconut the glass fills, and when the
/// cut ends it shows full with its decorations and can be served. During the crab and coconut tutorials it waits
/// empty until the coconut tutorial fills it by force.
/// </summary>
public sealed class GlassScript : DrinkGlass
{
    /// <summary>The fill time while a tutorial holds the glass.</summary>
    public const float TutorialFillSeconds = 4f;

    public OnTriggerOtherObject? glassScript;
    public SpriteRenderer? myRenderer;
    public SpriteRenderer? Topping1;
    public SpriteRenderer? Topping2;
    public SceneObject? GlassShadow;
    public DrinkMachineScript? drinkScript;

    public GlassScript()
        : base(Arena02Definition.Definition.DrinkRules)
    {
    }

    protected override bool Servable
    {
        get => glassScript?.CanMove ?? false;
        set
        {
            if (glassScript is not null)
            {
                glassScript.CanMove = value;
            }
        }
    }

    private static Arena02GameManager? Manager => Arena02GameManager.instance;

    protected override int MachineLevel => Manager?.DrinkMachineUpgradeValue ?? 0;

    protected override void Awake()
    {
        glassScript ??= GetComponent<OnTriggerOtherObject>();
        myRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        if (Manager is not { } m)
        {
            return;
        }
        var level = m.CustomerDrinkcupUpgrade;
        SetSprite(myRenderer, m.JuiceCupSprite, level);
        SetSprite(Topping1, m.JuiceTopping1Sprite, level);
        SetSprite(Topping2, m.JuiceTopping2Sprite, level);
    }

    private static void SetSprite(SpriteRenderer? renderer, Sprite?[] sprites, int level)
    {
        if (renderer is not null && level >= 0 && level < sprites.Length && sprites[level] is { } s)
        {
            renderer.Sprite = s;
        }
    }

    protected override void OnEnable()
    {
        var tutorial = Arena02TutorialHandler.Ins;
        if (tutorial is { IsCrabTutorial: true } or { IsCoconutTutorial: true })
        {
            glassFillTimer = TutorialFillSeconds;
        }
        else
        {
            StartRoutine(StartJuice());
        }
        SetGlassRenderers(false);
        GlassShadow?.SetActive(true);
    }

    private bool _filling;

    /// <summary>
    /// The tutorials that held the glasses are over: a glass they left empty starts its fill (the tutorial only
    /// filled its own glass).
    /// </summary>
    public void ResumeAfterTutorial()
    {
        if (IsAttached && SceneObject.ActiveInHierarchy && !_filling && !Servable && !IsRefreshing)
        {
            StartRoutine(StartJuice());
        }
    }

    protected override void OnDisable() => _filling = false;

    // The machine the fill started with.
    private DrinkMachineScript? _fillMachine;

    protected override bool FillStep(ref int step, out object? wait)
    {
        wait = null;
        switch (step)
        {
            case 0:
                _filling = true;
                if (count != 0)
                {
                    Servable = false;
                }
                else
                {
                    count = 1;
                }
                _fillMachine = drinkScript ?? Manager?.drinkScript;
                _fillMachine?.DinoCoconutCutAnim?.SetInteger("cut", 1);
                _fillMachine?.moravinSound?.Play();
                step = 1;
                wait = FillWait(glassFillTimer);
                return true;
            case 1:
                _fillMachine?.DinoCoconutCutAnim?.SetInteger("cut", 0);
                _fillMachine?.moravinSound?.Stop();
                _fillMachine = null;
                step = 2;
                wait = FillWait(0.5f);
                return true;
            case 2:
                step = 3;
                _filling = false;
                Servable = true;
                SetGlassRenderers(true);
                SoundScript._instance?.playMe(SoundScript._instance.CupFillsound);
                Arena02TutorialHandler.Ins?.NextCoconutTutorial(SeafoodTutorialAction.GlassFilled);
                return false;
            default:
                return false;
        }
    }

    /// <summary>A fill the coconut tutorial starts at once.</summary>
    public void FillGlassWithForce()
    {
        count += 1;
        countBool = false;
        StartRoutine(FillJuice());
    }

    protected override void OnRefreshStarting() => SetGlassRenderers(false);

    public void HideShadow() => GlassShadow?.SetActive(false);

    /// <summary>Shows or hides the drink and its two decorations.</summary>
    public void SetGlassRenderers(bool _flag)
    {
        Show(myRenderer, _flag);
        Show(Topping1, _flag);
        Show(Topping2, _flag);

        static void Show(SpriteRenderer? r, bool on)
        {
            if (r is not null)
            {
                r.Enabled = on;
            }
        }
    }
}

/// <summary>The coconut machine: its fruit shows the drink-cup level and its knife the machine level.</summary>
public sealed class DrinkMachineScript : Behaviour
{
    public SpriteRenderer? Coconut;
    public SpriteRenderer? Knife;
    public Animator? DinoCoconutCutAnim;
    public AudioSource? moravinSound;
    public Sprite?[] KnifeSprites = [];

    protected override void Start()
    {
        if (Arena02GameManager.instance is not { } m)
        {
            return;
        }
        if (Coconut is not null && m.CustomerDrinkcupUpgrade is var cup && cup >= 0 && cup < m.JuiceCupSprite.Length)
        {
            Coconut.Sprite = m.JuiceCupSprite[cup];
        }
        if (Knife is not null && m.DrinkMachineUpgradeValue is var lv && lv >= 0 && lv < KnifeSprites.Length)
        {
            Knife.Sprite = KnifeSprites[lv];
        }
    }
}
