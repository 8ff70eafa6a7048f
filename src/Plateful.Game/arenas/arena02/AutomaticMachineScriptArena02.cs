/*
 * Runs a two-sided grill as timed coroutines that play animators, sounds and drawing orders in a
 * fixed sequence. Start puts both sides into an idle state, picks the stock sprites and launches
 * the start-up, which brings in the first crab and fish together. After that BakeCrab and BakeFish
 * each replay the cycle for one side through the shared Refill routine. The two sides keep
 * separate animators and glow flags, and the small static helpers pair the show and switch steps
 * that both routines need.
 */
using System.Collections;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>
/// The seafood kitchen's automatic grill: it keeps one crab and one fish on its two conveyors. Each side has its
/// own cook figure, supply hole, rising stock, flame, conveyor and grill; taking the side's item plays the side's
/// refill, which slides a new one in (it then cooks in 3 s and never burns).
/// </summary>
public sealed class AutomaticMachineScriptArena02 : AutomaticMachineBase
{
    public static AutomaticMachineScriptArena02? instance { get => Singleton<AutomaticMachineScriptArena02>.Instance; set => Singleton<AutomaticMachineScriptArena02>.Instance = value; }

    public Animator? CharacterCrabAnim;
    public Animator? CharacterFishAnim;
    public Animator? MachineCrabAnim;
    public Animator? MachineFishAnim;
    public Animator? CrabHoleAnim;
    public Animator? FishHoleAnim;
    public Animator? CrabStockAnim;
    public Animator? FishStockAnim;
    public Animator? CrabDinoFireAnim;
    public Animator? FishDinoFireAnim;
    public Animator? CrabMoveAnim;
    public Animator? FishMoveAnim;
    public Animator? LeftGrillAnim;
    public Animator? RightGrillAnim;
    public SpriteRenderer? MovingCrab;
    public SpriteRenderer? MovingFish;
    /// <summary>
    /// enableGlow01 follows the crab side and enableGlow02 the fish side; each is true from the
    /// moment its side starts working until its run ends, about 5 s in the start-up and 4 s in a
    /// refill.
    /// </summary>
    public bool enableGlow01;
    public bool enableGlow02;

    /// <summary>The conveyor items' drawing order while they pass in front, and at rest.</summary>
    public const int FrontOrder = 11;
    public const int RestOrder = 8;

    protected override void Awake()
    {
        // A second machine removes itself and leaves the registered one in place. An instance that
        // is no longer attached or live does not count, so a new machine can take over from a
        // stale reference.
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        Singleton<AutomaticMachineScriptArena02>.Release(this);
    }

    protected override void Start()
    {
        // Everything that the start-up switches on or shows must begin off, or the grills and
        // conveyors would be seen working during its first 5 s wait.
        Switch(MachineCrabAnim, false);
        Switch(MachineFishAnim, false);
        Switch(LeftGrillAnim, false);
        Switch(RightGrillAnim, false);
        Show(CrabMoveAnim, false);
        Show(FishMoveAnim, false);
        var state = GlobalDataHandler.instance;
        // Without a manager or saved state the stocks keep the sprites they already have, and the
        // start-up still runs.
        if (Arena02GameManager.instance is { } m && state is not null)
        {
            SetStockLook(CrabStockAnim, m.LobsterUncooked, ArenaGameManager.Read(state, Arena02GameManager.FoodKey, 1));
            SetStockLook(FishStockAnim, m.ShrimpsUncooked, ArenaGameManager.Read(state, Arena02GameManager.FoodKey, 4));
        }
        StartRoutine(InitAutomaticMachine());
    }

    private static void SetStockLook(Animator? stock, Sprite?[] sprites, int level)
    {
        // The level is used directly as the index, so with three sprites levels 0 to 2 pick one,
        // while -1 or 3 leaves the current sprite alone.
        if (stock?.GetComponent<SpriteRenderer>() is { } r && level >= 0 && level < sprites.Length)
        {
            r.Sprite = sprites[level];
        }
    }

    public void BakeCrab() => StartRefill(BakeCrabDelayed());

    public void BakeFish() => StartRefill(BakeFishDelayed());

    /// <summary>The start-up: both sides open, rise, fire and slide their first items in.</summary>
    public IEnumerator InitAutomaticMachine()
    {
        // Times add up from here: holes open at 5 s, stocks rise at 6 s, flames fire at 6.5 s,
        // items slide in at 7 s and everything stops at 10 s.
        yield return WaitForSeconds.Of(5f);
        PlaySound();
        enableGlow01 = true;
        enableGlow02 = true;
        CrabHoleAnim?.SetTrigger("open");
        FishHoleAnim?.SetTrigger("open");
        yield return WaitForSeconds.Of(1f);
        CharacterCrabAnim?.SetBool("run", true);
        CharacterFishAnim?.SetBool("run", true);
        Switch(MachineCrabAnim, true);
        Switch(MachineFishAnim, true);
        Rise(CrabStockAnim);
        Rise(FishStockAnim);
        yield return WaitForSeconds.Of(0.5f);
        CrabDinoFireAnim?.SetTrigger("fire");
        FishDinoFireAnim?.SetTrigger("fire");
        yield return WaitForSeconds.Of(0.5f);
        Sink(CrabStockAnim);
        Sink(FishStockAnim);
        Slide(CrabMoveAnim);
        Slide(FishMoveAnim);
        Switch(LeftGrillAnim, true);
        Switch(RightGrillAnim, true);
        yield return WaitForSeconds.Of(1f);
        SetOrder(MovingCrab, RestOrder);
        SetOrder(MovingFish, RestOrder);
        yield return WaitForSeconds.Of(2f);
        CharacterCrabAnim?.SetBool("run", false);
        CharacterFishAnim?.SetBool("run", false);
        Switch(MachineCrabAnim, false);
        Switch(MachineFishAnim, false);
        Switch(LeftGrillAnim, false);
        Switch(RightGrillAnim, false);
        enableGlow01 = false;
        enableGlow02 = false;
        StopSound();
    }

    public IEnumerator BakeCrabDelayed() => Refill(true);

    public IEnumerator BakeFishDelayed() => Refill(false);

    /// <summary>One side's refill: the item's conveyor empties, a new one rises, is fired and slides in.</summary>
    private IEnumerator Refill(bool crab)
    {
        // The side's parts are chosen once, so the sequence below is the same for crab and fish; a
        // new part needs a pick here for both.
        var character = crab ? CharacterCrabAnim : CharacterFishAnim;
        var half = crab ? MachineCrabAnim : MachineFishAnim;
        var hole = crab ? CrabHoleAnim : FishHoleAnim;
        var stock = crab ? CrabStockAnim : FishStockAnim;
        var fire = crab ? CrabDinoFireAnim : FishDinoFireAnim;
        var move = crab ? CrabMoveAnim : FishMoveAnim;
        var grill = crab ? LeftGrillAnim : RightGrillAnim;
        var moving = crab ? MovingCrab : MovingFish;
        // The old item's conveyor stays shown until the frame's other work is done, and only then
        // is it hidden.
        yield return WaitForEndOfFrame.Instance;
        PlaySound();
        SetRunning(crab, true);
        Show(move, false);
        Switch(grill, false);
        hole?.SetTrigger("open");
        yield return WaitForSeconds.Of(1f);
        character?.SetBool("run", true);
        Switch(half, true);
        Rise(stock);
        yield return WaitForSeconds.Of(0.5f);
        fire?.SetTrigger("fire");
        yield return WaitForSeconds.Of(0.5f);
        Sink(stock);
        // The previous run left the sprite at RestOrder, so it is raised again before the slide
        // and lowered one second into it.
        SetOrder(moving, FrontOrder);
        // The conveyor and its first child are reused for each new item, so the child is made
        // active again before the conveyor is shown. The count check keeps GetChild(0) off an
        // empty conveyor.
        if (move is not null && move.Transform.ChildCount > 0)
        {
            move.Transform.GetChild(0).SceneObject.SetActive(true);
        }
        Slide(move);
        Switch(grill, true);
        yield return WaitForSeconds.Of(1f);
        SetOrder(moving, RestOrder);
        yield return WaitForSeconds.Of(1f);
        // The grill has been on for 2 s by now. The conveyor is left showing, so the new item
        // stays there until the next refill hides it.
        Switch(grill, false);
        SetRunning(crab, false);
        character?.SetBool("run", false);
        Switch(half, false);
        StopSound();
    }

    private void SetRunning(bool crab, bool running)
    {
        if (crab)
        {
            enableGlow01 = running;
        }
        else
        {
            enableGlow02 = running;
        }
    }

    private static void Rise(Animator? stock)
    {
        Show(stock, true);
        Switch(stock, true);
    }

    private static void Sink(Animator? stock)
    {
        // Undoes Rise in reverse order: the animator is switched off before the stock is hidden.
        Switch(stock, false);
        Show(stock, false);
    }

    private static void Slide(Animator? move)
    {
        Show(move, true);
        Switch(move, true);
    }

    private static void SetOrder(SpriteRenderer? r, int order)
    {
        if (r is not null)
        {
            r.SortingOrder = order;
        }
    }
}
