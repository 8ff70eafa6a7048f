/*
 * Runs the glass's fill as a small state machine on top of DrinkGlass and reports its end to the
 * first tutorial. OnEnable picks the path: with the tutorial flag set it starts StartJuice at
 * once, otherwise the glass stays idle until FillGlassWithForce starts FillForce. FillStep then
 * carries the fill from the throw through the crush and pour to a servable glass. OnRefreshShowing
 * writes the flag in Prefs, so later enables take the ordinary path.
 */
using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// A coconut-water glass of the fast-food kitchen. The machine's character throws a coconut and crushes it while
/// the juice pours; when the pour ends the glass is full and can be served. Until the first tutorial is done the
/// glass waits empty, and on level 1 the tutorial fills it by force.
/// </summary>
public sealed class GlassScriptArena01 : DrinkGlass
{
    /// <summary>
    /// OmeletteChickenArena01script reads this key as a literal, so a new value here must be
    /// changed there too; a stored 1 means done.
    /// </summary>
    public const string FirstTutorialKey = "Arena01Tut_01";

    public SpriteRenderer? myRenderer;
    public OnTriggerOtherObjectArena01? glassScript;
    public SceneObject? GlassShadow;
    public Transform? JuiceAnim;
    /// <summary>
    /// Indexed by cup level; despite the name, each value becomes the local Y scale of JuiceAnim.
    /// </summary>
    public List<float> JuiceYPosList = new();
    public JuiceMachineArena01Script? drinkScript;

    public GlassScriptArena01()
        : base(Arena01Definition.DrinkRules)
    {
    }

    /// <summary>
    /// The state lives in glassScript.CanMove: without that component this reads false and a write
    /// is dropped.
    /// </summary>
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

    private static Arena01GameManager? Manager => Arena01GameManager.instance;

    protected override int MachineLevel => Manager?.drinkMachineUpgradeValue ?? 0;

    private int CupLevel => Manager?.waterCupUpgradeValue ?? 0;

    /// <summary>
    /// The glass's own drinkScript wins over the manager's. With neither, the fill still runs, but
    /// without hands, pouring sound or cup pictures.
    /// </summary>
    private JuiceMachineArena01Script? Machine => drinkScript ?? Manager?.drinkScript;

    private bool FirstTutorialDone => Prefs.GetInt(FirstTutorialKey, 0) == 1;

    private bool InFirstTutorial => !FirstTutorialDone && Ports.Get<ICurrentLevel>().Level == 1;

    protected override void Awake()
    {
        glassScript ??= GetComponent<OnTriggerOtherObjectArena01>();
        myRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        if (FirstTutorialDone)
        {
            StartRoutine(StartJuice());
            SetCup(Machine?.WaterCupBlank);
        }
        else
        {
            glassFillTimer = Rules.TutorialFillTime ?? glassFillTimer;
        }
        GlassShadow?.SetActive(true);
        // A cup level outside the list leaves the scale as it was: with two entries, level 2
        // changes nothing.
        if (JuiceAnim is not null && CupLevel >= 0 && CupLevel < JuiceYPosList.Count)
        {
            var s = JuiceAnim.LocalScale;
            JuiceAnim.LocalScale = new Vector3(s.X, JuiceYPosList[CupLevel], s.Z);
        }
    }

    /// <summary>The first tutorial's fill: only while it runs on level 1; shows the tutorial's blank cup and fills.</summary>
    public void FillGlassWithForce()
    {
        if (!InFirstTutorial)
        {
            return;
        }
        Manager?.cupBlank1?.SetActive(true);
        // A nonzero count makes step 0 of FillStep lock the glass through Servable; at zero it
        // would only set count to 1.
        count += 1;
        StartRoutine(FillForce());
    }

    public IEnumerator FillForce()
    {
        yield return WaitForEndOfFrame.Instance;
        countBool = false;
        SetCup(Machine?.WaterCupBlank);
        yield return FillJuice();
    }

    // The machine the fill started with.
    private JuiceMachineArena01Script? _fillMachine;

    /// <summary>
    /// Returns true with a wait and the next stage stored in step, or false once the fill is over.
    /// When FillWait gives null, the goto runs the next stage within the same call. The waits asked
    /// for are 0.5, glassFillTimer - 1 and 1, so a timer of 4 asks for 4.5 seconds in all.
    /// </summary>
    protected override bool FillStep(ref int step, out object? wait)
    {
        wait = null;
        switch (step)
        {
            case 0:
                if (count != 0)
                {
                    Servable = false;
                }
                else
                {
                    count = 1;
                }
                // Held for the whole fill, so the machine whose crush and sound were started is
                // also the one stopped, even if Machine would answer differently by then.
                _fillMachine = Machine;
                _fillMachine?.DinoLeftHandAnim?.SetTrigger("throw");
                step = 1;
                if (FillWait(0.5f) is { } throwWait)
                {
                    wait = throwWait;
                    return true;
                }
                goto case 1;
            case 1:
                _fillMachine?.DinoRightHandAnim?.SetInteger("crush", 1);
                _fillMachine?.moravinSound?.Play();
                Pouring(true);
                step = 2;
                if (FillWait(glassFillTimer - 1f) is { } pourWait)
                {
                    wait = pourWait;
                    return true;
                }
                goto case 2;
            case 2:
                _fillMachine?.DinoRightHandAnim?.SetInteger("crush", 0);
                step = 3;
                if (FillWait(1f) is { } lastWait)
                {
                    wait = lastWait;
                    return true;
                }
                goto case 3;
            case 3:
            {
                step = 4;
                var machine = _fillMachine;
                _fillMachine = null;
                machine?.moravinSound?.Stop();
                SetCup(machine?.waterCupFill);
                Pouring(false);
                Servable = true;
                if (SoundScript._instance is { } bank)
                {
                    bank.playMe(bank.CupFillsound);
                }
                // The step that waits for the glass to fill.
                if (InFirstTutorial && Manager is { } manager && manager.FirstTutorialAt(7))
                {
                    manager.TutStart01();
                }
                return false;
            }
            default:
                return false;
        }
    }

    public void HideShadow() => GlassShadow?.SetActive(false);

    // The first glass served in the first tutorial ends it: the flag is set and every dispenser it held back answers again.
    protected override void OnRefreshShowing()
    {
        if (FirstTutorialDone)
        {
            return;
        }
        // From here on InFirstTutorial is false, and the next enable fills the glass without being
        // forced.
        Prefs.SetInt(FirstTutorialKey, 1);
        if (Arena01TutorialHandler.Ins is { } tutorial)
        {
            tutorial.SetBreadColliders(true);
            tutorial.ReleaseHeldBack();
        }
    }

    private void Pouring(bool shown)
    {
        // The juice is found by position, so it must stay the first child; a glass without
        // children is left alone.
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(shown);
        }
    }

    private void SetCup(Sprite?[]? sprites)
    {
        // The current picture stays when the renderer or the array is missing, or when the level
        // lies outside the array.
        var level = CupLevel;
        if (myRenderer is not null && sprites is not null && level >= 0 && level < sprites.Length)
        {
            myRenderer.Sprite = sprites[level];
        }
    }
}
