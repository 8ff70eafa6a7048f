using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The coconut-water glass, as far as the serving needs it: it fills <see cref="glassFillTimer"/> seconds after
/// it is shown (once the first tutorial is over), is then servable, and is refreshed after a serve. The machine's
/// filling look: see the drinks' own files.
/// </summary>
public class GlassScriptArena01 : Behaviour
{
    public SpriteRenderer? myRenderer;
    public OnTriggerOtherObjectArena01? glassScript;
    public SceneObject? GlassShadow;
    public Transform? JuiceAnim;
    public List<float> JuiceYPosList = new();
    public JuiceMachineArena01Script? drinkScript;
    public float glassFillTimer = 7f;
    public bool countBool;
    public int count;

    protected override void Awake()
    {
        glassScript = GetComponent<OnTriggerOtherObjectArena01>();
        myRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        JuiceAnim?.SceneObject.SetActive(false);
        GlassShadow?.SetActive(true);
        if (Prefs.GetInt("Arena01Tut_01", 0) == 1)
        {
            StartRoutine(FillJuice());
        }
        else
        {
            glassFillTimer = 5f;
        }
    }

    private IEnumerator FillJuice()
    {
        yield return new WaitForSeconds(glassFillTimer);
        JuiceAnim?.SceneObject.SetActive(true);
        if (glassScript is not null)
        {
            glassScript.CanMove = true;
        }
    }

    /// <summary>After a serve: the glass goes and comes back empty 0.25 s later (which starts its next fill).</summary>
    public void RefreshGlass()
    {
        if (glassScript is not null)
        {
            glassScript.CanMove = false;
        }
        var glass = SceneObject;
        var owner = Arena01GameManager.instance;
        glass.SetActive(false);
        owner?.StartRoutine(ShowAgain(glass));
    }

    private IEnumerator ShowAgain(SceneObject glass)
    {
        yield return new WaitForSeconds(0.25f);
        if (Prefs.GetInt("Arena01Tut_01", 0) == 0)
        {
            Prefs.SetInt("Arena01Tut_01", 1);
            Arena01TutorialHandler.Ins?.SetBreadColliders(true);
        }
        glass.SetActive(true);
    }

    public void HideShadow() => GlassShadow?.SetActive(false);
}
