using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// A seafood dispenser. The crab and fish boxes put a raw crab or fish into the first free pan, and the curry and
/// rice pots a plate onto the first free place; the ice-cream machine instead runs for its level's time and then
/// fills every free cup on the counter at once.
/// </summary>
public class OnClickEnabled : Behaviour
{
    /// <summary>The ice-cream machine's run time by its kitchen level.</summary>
    public static readonly float[] IceCreamMachineSeconds = [11f, 8f, 6f, 4f];

    /// <summary>The pause between the machine's stop and the cups appearing.</summary>
    public const float CupsDelay = 0.15f;

    public List<SceneObject?> items = new();
    public AudioSource? audSorce;
    public bool IsIceCreamDispencer;
    public IceCreamDispencer?[] iceCreamDispencerScript = [];
    public bool startIceCreamMachine;
    public float iceCreamMachineTime = 13f;
    public Vector3 punch = Vector3.One;
    public float punchMultiplier = 0.1f;
    public float duration = 0.2f;
    public int vibrato;
    public float elasticity;

    /// <summary>What a press on this dispenser does for a running tutorial (a plate or a main food).</summary>
    public SeafoodTutorialAction tutorialAction = SeafoodTutorialAction.MainDispensed;

    /// <summary>The dispenser serves the crab side (crab box, curry pot); the others serve the fish side.</summary>
    public bool crabSide;

    private PressHook? _press;

    protected override void OnEnable() => (_press ??= new PressHook(_ => Pressedhandler())).Attach(SceneObject);

    protected override void OnDisable() => _press?.Detach();

    public void Pressedhandler()
    {
        if (!Transform.IsTweening())
        {
            Transform.TweenPunchScale(punch * punchMultiplier, duration, vibrato, elasticity).SetEase(Ease.InOutBack);
        }
        if (IsIceCreamDispencer)
        {
            PressMachine();
            return;
        }
        var slot = FirstFreeSlot();
        if (slot is null)
        {
            return;
        }
        var tutorial = Arena02TutorialHandler.Ins;
        if (tutorial is { IsCrabTutorial: true } or { IsFishTutorial: true })
        {
            // A running walk-through takes only the press its step asks for, on the side it teaches (the crab
            // walk-through the crab box and curry pot, the fish one the fish box and rice pot); the dispenser then
            // rests until the walk-through ends.
            var teaches = tutorial.IsCrabTutorial == crabSide;
            if (tutorial.IsRunning && (!teaches || !tutorial.Awaits(tutorialAction)))
            {
                return;
            }
            if (tutorial.IsRunning)
            {
                tutorial.HoldBack(GetComponent<BoxCollider>());
                if (tutorial.IsCrabTutorial)
                {
                    tutorial.NextCrabTutorial(tutorialAction);
                }
                else
                {
                    tutorial.NextFishTutorial(tutorialAction);
                }
            }
        }
        KitchenSlots.ItemOf(slot)!.SetActive(true);
        audSorce?.Play();
    }

    /// <summary>The first slot, in list order, that is not locked, is shown and holds nothing.</summary>
    private SceneObject? FirstFreeSlot()
    {
        foreach (var slot in items)
        {
            if (slot is { ActiveInHierarchy: true } && slot.GetComponent<Availability>() is not { isLock: true }
                && KitchenSlots.ItemOf(slot) is { ActiveSelf: false })
            {
                return slot;
            }
        }
        return null;
    }

    private void PressMachine()
    {
        if (startIceCreamMachine)
        {
            return;
        }
        startIceCreamMachine = true;
        var level = Arena02GameManager.instance?.CustomerIceCreamMachineUpgrade ?? 0;
        iceCreamMachineTime = CookingStation.CookTime(IceCreamMachineSeconds, level, iceCreamMachineTime);
        Arena02TutorialHandler.Ins?.NextBarbecueTutorial(SeafoodTutorialAction.MachineStarted);
        if (Ports.Get<IPreLevelBoosters>().IsInstaCook)
        {
            iceCreamMachineTime = 0f;
        }
        StartRoutine(IceCreamCups(iceCreamMachineTime));
    }

    /// <summary>One batch of the ice-cream machine: it runs, stops, and every free cup fills.</summary>
    public IEnumerator IceCreamCups(float _time)
    {
        var instant = Ports.Get<IPreLevelBoosters>().IsInstaCook;
        var manager = Arena02GameManager.instance;
        var level = manager?.IceCreamMachineUpgradeValue ?? 0;
        if (audSorce is not null)
        {
            audSorce.Clip = SoundManagerArena02.instance?.cooking_IceCreamMachine ?? audSorce.Clip;
            audSorce.Play();
        }
        if (level >= 0 && level < iceCreamDispencerScript.Length)
        {
            iceCreamDispencerScript[level]?.HitOnMachine(iceCreamMachineTime);
        }
        SetMachineSprite(manager, level, on: true);
        if (!instant)
        {
            yield return WaitForSeconds.Of(_time);
        }
        SetMachineSprite(manager, level, on: false);
        if (!instant)
        {
            yield return WaitForSeconds.Of(CupsDelay);
        }
        audSorce?.Stop();
        KitchenSlots.FillAllUnlocked(items, _ => SoundScript._instance?.playMe(SoundScript._instance.CornCompleteSound));
        Arena02TutorialHandler.Ins?.NextBarbecueTutorial(SeafoodTutorialAction.MachineDone);
        startIceCreamMachine = false;
    }

    private static void SetMachineSprite(Arena02GameManager? manager, int level, bool on)
    {
        if (manager?.IceCreamMachineRenderer is not { } r)
        {
            return;
        }
        var sprites = on ? manager.IceCreamMachineOnSprite : manager.IceCreamMachineOffSprite;
        if (level >= 0 && level < sprites.Length)
        {
            r.Sprite = sprites[level];
        }
    }
}

/// <summary>An ice-cream machine body (one per machine level): the cups inside it show while it runs.</summary>
public sealed class IceCreamDispencer : Behaviour
{
    public SpriteRenderer?[] Barbecue = [];

    protected override void OnEnable()
    {
        var m = Arena02GameManager.instance;
        foreach (var r in Barbecue)
        {
            if (r is null)
            {
                continue;
            }
            if (m is not null && m.CustomerIceCreamCupUpgrade >= 0 && m.CustomerIceCreamCupUpgrade < m.IceCreamCupStoveSprite.Length)
            {
                r.Sprite = m.IceCreamCupStoveSprite[m.CustomerIceCreamCupUpgrade];
            }
            r.SceneObject.SetActive(false);
        }
    }

    public void HitOnMachine(float _waitTime) => StartRoutine(StartIceCreamAnimation(_waitTime));

    public IEnumerator StartIceCreamAnimation(float _waitTime)
    {
        ShowCups(true);
        if (!Ports.Get<IPreLevelBoosters>().IsInstaCook)
        {
            yield return WaitForSeconds.Of(_waitTime);
        }
        ShowCups(false);
    }

    private void ShowCups(bool shown)
    {
        foreach (var r in Barbecue)
        {
            r?.SceneObject.SetActive(shown);
        }
    }
}

/// <summary>Lets the ice-cream machine be pressed again once no ice-cream cup is out (it only ever switches the press on).</summary>
public sealed class IceCreamMachineCheckScript : Behaviour
{
    public SceneObject?[] IceCreamPlates = [];
    public BoxCollider? IceCreamMachineCollider;

    public void CheckIceCreamMachineHitAvailability()
    {
        foreach (var plate in IceCreamPlates)
        {
            if (plate is { ActiveInHierarchy: true })
            {
                return;
            }
        }
        if (IceCreamMachineCollider is not null)
        {
            IceCreamMachineCollider.Enabled = true;
        }
    }
}
