using System.Collections;
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>The boat on the hub: its button sails it away and back; the button waits until the boat is back.</summary>
public class GoToVolcanoScript : Behaviour
{
    public Button? btn;
    public Animator? anim, boatanim;
    public SceneObject? ship_1, ship_2;

    public void StartMe()
    {
        if (btn is not null)
        {
            btn.Interactable = false;
        }
        StartRoutine(EnableBoat());
    }

    private IEnumerator EnableBoat()
    {
        if (boatanim is not null)
        {
            boatanim.Enabled = true;
        }
        yield return WaitForSeconds.Of(3f);
        if (btn is not null)
        {
            btn.Interactable = true;
        }
    }

    public void playReverseAnim()
    {
        Ports.Get<IUiSounds>().Play(UiClip.Boat);
        anim?.SetBool("Rotate", true);
        if (btn is not null)
        {
            btn.Interactable = false;
        }
        StartRoutine(BackBoat());
    }

    private IEnumerator BackBoat()
    {
        boatanim?.SetBool("BackBoatAnim", true);
        yield return WaitForSeconds.Of(3.2f);
        ship_2?.SetActive(false);
        ship_1?.SetActive(true);
    }
}

/// <summary>Sends the hub's bird flocks across the sky one after another.</summary>
public class BirdParent : Behaviour
{
    public SceneObject?[] birds = [];
    public List<int> birdsGroup = [0, 1, 2];
    public int groupNumber;

    private bool _started;

    protected override void Update()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        startBirdFlyFunction();
    }

    public void startBirdFlyFunction() => SendNext();

    /// <summary>Takes a random waiting flock off the list and lets it fly; with none waiting, nothing flies.</summary>
    public void SendNext()
    {
        if (birdsGroup.Count == 0)
        {
            return;
        }
        int at = Engine.Random.Range(0, birdsGroup.Count);
        groupNumber = birdsGroup[at];
        birdsGroup.RemoveAt(at);
        if (groupNumber >= 0 && groupNumber < birds.Length)
        {
            birds[groupNumber]?.SetActive(true);
        }
    }
}

/// <summary>One flock: flies to its end point, calls the next flock 8 units before it, and lands back at its start.</summary>
public class BirdAnimationScript : Behaviour
{
    public Transform? birdFinalPoints;
    public float speedOfBird = 1f;
    public Vector3 Startpos;
    public BirdParent? callOtherGroupBirds;
    public bool callOtherBordGroup;
    public int numberToBeAddOnList;

    /// <summary>Scene units per world unit of the paths (the hub's flocks fly on its canvas, 100 to a unit).</summary>
    public float unitScale = 1f;

    protected override void OnEnable()
    {
        Startpos = Position(Transform);
        numberToBeAddOnList = callOtherGroupBirds?.groupNumber ?? 0;
    }

    protected override void Update()
    {
        if (birdFinalPoints is null)
        {
            return;
        }
        var target = Position(birdFinalPoints);
        var here = Position(Transform);
        float distance = Vector3.Distance(here, target) / unitScale;
        if (distance > 0.5f)
        {
            if (distance < 8f && !callOtherBordGroup)
            {
                callOtherBordGroup = true;
                callOtherBirdsgroup();
            }
            float step = speedOfBird * Time.DeltaTime * unitScale;
            Place(Transform, distance * unitScale <= step ? target : here + Vector3.Normalize(target - here) * step);
            return;
        }
        Place(Transform, Startpos);
        callOtherBordGroup = false;
        callOtherGroupBirds?.birdsGroup.Add(numberToBeAddOnList);
        SceneObject.SetActive(false);
    }

    // A flock on a canvas moves by its anchored position; one in the world by its local position.
    private static Vector3 Position(Transform t) =>
        t.SceneObject.GetComponent<RectTransform>() is { } rect ? new Vector3(rect.AnchoredPosition, 0f) : t.LocalPosition;

    private static void Place(Transform t, Vector3 position)
    {
        if (t.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else
        {
            t.LocalPosition = position;
        }
    }

    public void callOtherBirdsgroup() => callOtherGroupBirds?.SendNext();
}
