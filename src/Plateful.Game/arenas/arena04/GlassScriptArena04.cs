using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// The pizzeria's juice glass: shown empty, it fills by itself under the juice machine (16, 8, 8 or 6 s by the
/// machine's level) and can then be served. After its flight it vanishes for a moment and comes back empty, which
/// asks the machine to work again for one fill.
/// </summary>
public sealed class GlassScriptArena04 : DrinkGlass
{
    public JuiceMachineHandlerScriptArena04? drinkScript;
    public SpriteRenderer? myRenderer;
    public OnTriggerOtherObjectArena04? _glassScript;

    public GlassScriptArena04()
        : base(Arena04Definition.DrinkRules)
    {
    }

    /// <summary>The glass's fill time, as <see cref="DrinkGlass.glassFillTimer"/>.</summary>
    public float GlassFillTimer => glassFillTimer;

    protected override bool Servable
    {
        get => _glassScript?.CanMove ?? false;
        set
        {
            if (_glassScript is not null)
            {
                _glassScript.CanMove = value;
            }
        }
    }

    private static Arena04GameManager? Manager => Arena04GameManager.instance;

    protected override int MachineLevel => Manager?.drinkMachineUpgradeValue ?? 0;

    private int CupLevel => Manager?.waterCupUpgradeValue ?? 0;

    protected override void Awake()
    {
        _glassScript ??= GetComponent<OnTriggerOtherObjectArena04>();
        myRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        countBool = false;
        StartRoutine(ShownFill());
    }

    // The glasses are shown with the scene, a frame before the manager has read the upgrade levels: the first
    // fill waits for them so that it takes the machine's own time, not level 0's.
    private IEnumerator ShownFill()
    {
        while (Manager is { UpgradesApplied: false })
        {
            yield return null;
        }
        if (myRenderer is not null && drinkScript is not null)
        {
            myRenderer.Sprite = Arena04GameManager.At(drinkScript.WaterCupBlank, CupLevel);
        }
        ApplyMachineLevel(MachineLevel);
        yield return FillJuice();
    }

    protected override bool FillStep(ref int step, out object? wait)
    {
        wait = null;
        switch (step)
        {
            case 0:
                if (count != 0)
                {
                    drinkScript?.RefreshGlass();
                }
                else
                {
                    count = 1;
                }
                Servable = false;
                if (_glassScript is not null)
                {
                    Transform.Position = _glassScript.StartPos;
                    Transform.LocalScale = _glassScript.StartScale;
                }
                Pouring(true);
                step = 1;
                wait = WaitForSeconds.Of(glassFillTimer - 0.5f);
                return true;
            case 1:
                step = 2;
                wait = WaitForSeconds.Of(0.5f);
                return true;
            case 2:
                step = 3;
                if (myRenderer is not null && drinkScript is not null)
                {
                    myRenderer.Sprite = Arena04GameManager.At(drinkScript.waterCupFill, CupLevel);
                }
                Pouring(false);
                Servable = true;
                SoundScript._instance?.playMe(SoundManagerScriptArena04.instance?.PatotoCompleteSound);
                return false;
            default:
                return false;
        }
    }

    private void Pouring(bool shown)
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(shown);
        }
    }
}
