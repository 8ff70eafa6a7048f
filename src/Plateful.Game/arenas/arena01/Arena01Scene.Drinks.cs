/*
 * Dresses the drink machine, glasses, automatic machine and order bubbles with pictures, animators
 * and sounds while the scene is built. BuildDrinks runs the four steps and hands the results to
 * the manager and to the station scripts, which hold the animators and audio sources from then on.
 * The clips are small functions of time that write absolute positions, scales or colours from
 * values captured at build time, so repeated playing does not drift. Parts are found by child
 * index or by name, so the order and names of the children matter.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

// The drinks' and tutorials' part of the fast-food scene: the coconut-water machine's character and sound, the
// glasses' looks by cup level, the automatic machine's animated parts, the order-bubble components by upgrade
// level, and the content of the tutorial steps.
public sealed partial class Arena01Scene
{
    private const int TutorialOrder = 96;

    partial void BuildDrinks(SceneObject kitchen)
    {
        var m = Manager;
        // Goes before DressGlasses, which adds a CupPlaces child to the same machine, while this
        // step takes the machine's looks by child index.
        DressJuiceMachine(m);
        DressGlasses(m, kitchen);
        DressAutomaticMachine(kitchen);
        SetOrderIconPictures(m);
    }

    /// <summary>The four cup-level pictures of one of the drinks' sprites ("a1_{item}_{level}").</summary>
    private Sprite?[] DrinkLevels(string item) => LevelSprites("a1_" + item + "_");

    // ------------------------------------------------------------------ coconut water

    private void DressJuiceMachine(Arena01GameManager m)
    {
        // Without a drink script there is no machine to dress, and the rest of the drinks' setup
        // goes on.
        if (m.drinkScript is not { } script)
        {
            return;
        }
        var machine = script.SceneObject;
        script.WaterCupBlank = DrinkLevels("glass_blank");
        script.waterCupFill = DrinkLevels("glass_full");
        // Children 0 to 3 are the machine's looks by level; the character stands beside them.
        for (var i = 0; i < 4 && i < machine.Transform.ChildCount; i++)
        {
            // Taken by index before the character and hands are added below, so on a machine with
            // fewer than four looks they are not mistaken for one.
            var look = machine.Transform.GetChild(i).SceneObject.GetComponent<SpriteRenderer>();
            if (look is not null)
            {
                // The child index doubles as the level, so child 2 gets "a1_juicemachine_2".
                look.Sprite = SpriteOf("a1_juicemachine_" + i.ToString(CultureInfo.InvariantCulture));
                machine.Transform.GetChild(i).LocalScale = new Vector3(0.62f, 0.62f, 1f);
            }
        }
        // The character peeks out from behind the machine, its hands over the hopper, low enough to stay clear of
        // the booster buttons above the machine.
        var dino = Sprite(machine, "Dino", "a1_dino", 0.42f, 0.14f, 55);
        dino.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
        // Bob takes its height from the X scale set just above, so the character swings between
        // about 0.412 and 0.428 in height.
        dino.AddComponent<Animator>().Controller = new AnimatorController("Idle", Bob("Idle", 1.4f, 0.02f));

        var left = Sprite(machine, "DinoLeftHand", "a1_dino_hand_left", -0.12f, 0.42f, 58);
        left.Transform.LocalScale = new Vector3(0.38f, 0.38f, 1f);
        // A child of the hand, so it follows the hand's lift and turn, and its own positions are
        // relative to the hand.
        var coconut = Sprite(left, "Coconut", "a1_coconut", -0.05f, 0.12f, 59);
        var leftAnim = left.AddComponent<Animator>();
        // Captured before any clip runs; Idle and Throw both place the hand from this point, so
        // throw after throw starts from the same spot.
        var leftRest = left.Transform.LocalPosition;
        // The "throw" trigger is accepted from Idle, and the exit time of 1 lets the clip play to
        // its end before Idle takes over again.
        leftAnim.Controller = new AnimatorController("Idle", Pose("Idle", left, leftRest, 0f))
            .State("Throw", new AnimationClip("Throw", 0.5f, (obj, t) =>
            {
                // k runs from 0 to 1 over the half second. At k = 0.5 the hand is at its highest,
                // 0.18 up and turned by 35, and at k = 1 both offsets are back to zero.
                var k = t / 0.5f;
                obj.Transform.LocalPosition = leftRest + new Vector3(0f, 0.18f * MathF.Sin(k * MathF.PI), 0f);
                obj.Transform.LocalRotation = 35f * MathF.Sin(k * MathF.PI);
                // The coconut flies up into the hopper and a new one is in the hand by the end.
                coconut.Transform.LocalPosition = new Vector3(-0.05f - 0.6f * k, 0.12f + 0.9f * MathF.Sin(k * MathF.PI * 0.5f), 0f);
                // Idle resets the hand but not the coconut, so without this jump back the coconut
                // would stay near (-0.65, 1.02), where the flight ends.
                if (k >= 1f)
                {
                    coconut.Transform.LocalPosition = new Vector3(-0.05f, 0.12f, 0f);
                }
            }))
            .OnTrigger("throw", "Throw", from: "Idle")
            .Transition(new AnimatorTransition { From = "Throw", To = "Idle", ExitTime = 1f });
        script.DinoLeftHandAnim = leftAnim;

        var right = Sprite(machine, "DinoRightHand", "a1_dino_hand_right", 0.3f, 0.42f, 58);
        right.Transform.LocalScale = new Vector3(0.38f, 0.38f, 1f);
        var rightAnim = right.AddComponent<Animator>();
        var rightRest = right.Transform.LocalPosition;
        // A level rather than a trigger drives this hand: it keeps crushing while "crush" equals 1
        // and returns to Idle when it equals 0.
        rightAnim.Controller = new AnimatorController("Idle", Pose("Idle", right, rightRest, 0f))
            .State("Crush", new AnimationClip("Crush", 0.5f, (obj, t) =>
            {
                // A half sine: at 0.25 s the hand is 0.05 to the left and 0.12 down, and at 0.5 s
                // it is back at rest, so the loop repeats without a jump.
                obj.Transform.LocalPosition = rightRest + new Vector3(-0.05f * MathF.Sin(t / 0.5f * MathF.PI), -0.12f * MathF.Sin(t / 0.5f * MathF.PI), 0f);
            }, loop: true))
            .Transition(new AnimatorTransition { From = "Idle", To = "Crush", Conditions = [new AnimatorCondition("crush", ConditionMode.Equals, 1f)] })
            .Transition(new AnimatorTransition { From = "Crush", To = "Idle", Conditions = [new AnimatorCondition("crush", ConditionMode.Equals, 0f)] });
        script.DinoRightHandAnim = rightAnim;

        var sound = machine.AddComponent<AudioSource>();
        // A sound that cannot be found leaves the source without a clip instead of stopping the
        // build.
        sound.Clip = Engine.Sounds.TryGet("arena01_coconut_crush", out var crush) ? crush : null;
        sound.Loop = true;
        script.moravinSound = sound;
    }

    private void DressGlasses(Arena01GameManager m, SceneObject kitchen)
    {
        // The manager's upgrade pass picks from this array by cup level, so it has to be filled
        // before that pass runs.
        m.JuiceCupSprite = DrinkLevels("glass_blank");
        var glasses = kitchen.GetComponentsInChildren<GlassScriptArena01>(true);
        foreach (var g in glasses)
        {
            // A renderer that is already assigned is kept; otherwise the glass's own is looked up,
            // and a glass with neither is left without a picture.
            if (g.myRenderer is null)
            {
                g.myRenderer = g.SceneObject.GetComponent<SpriteRenderer>();
            }
            if (g.myRenderer is not null)
            {
                // Glasses start with the level 0 look, whatever level is stored.
                g.myRenderer.Sprite = SpriteOf("a1_glass_blank_0");
            }
            g.SceneObject.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            if (g.GlassShadow?.GetComponent<SpriteRenderer>() is { } shadow)
            {
                shadow.Sprite = SpriteOf("a1_glass_shadow");
                shadow.Color = new Color(1f, 1f, 1f, 0.35f);
            }
            // The pouring juice is the glass's first child; its height grows with the cup level.
            if (g.JuiceAnim is { } juice)
            {
                juice.SetSiblingIndex(0);
                juice.LocalPosition = new Vector3(0f, 0.55f, 0f);
                if (juice.SceneObject.GetComponent<SpriteRenderer>() is { } pour)
                {
                    pour.Sprite = SpriteOf("a1_glass_pour");
                }
            }
            // One height for each cup level, 0.1 apart: level 0 gives 0.85 and level 3 gives 1.15.
            g.JuiceYPosList = [0.85f, 0.95f, 1.05f, 1.15f];
        }
        // Dressed apart from the loop, with the same picture and scale, so that the blank cup
        // matches the glasses.
        if (m.cupBlank1?.GetComponent<SpriteRenderer>() is { } blank)
        {
            blank.Sprite = SpriteOf("a1_glass_blank_0");
            m.cupBlank1.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }

        // The cup places by the drink machine's level (shown only when the scene asks for them).
        if (m.drinkScript is { } script)
        {
            var places = script.SceneObject.CreateChild("CupPlaces");
            // With this offset and the 0.6 step below, the three places sit at x = -0.25, 0.35 and
            // 0.95 relative to the machine.
            places.Transform.LocalPosition = new Vector3(-0.25f, -1.2f, 0f);
            for (var i = 0; i < 3; i++)
            {
                Sprite(places, "CupPlace-" + (i + 1).ToString(CultureInfo.InvariantCulture), "a1_glass_shadow", 0.6f * i, 0f, 53, false);
            }
            places.AddComponent<DrinkableItemsHandler>();
        }
    }

    // ------------------------------------------------------------------ automatic machine

    private void DressAutomaticMachine(SceneObject kitchen)
    {
        // A kitchen without an automatic machine skips this whole step.
        if (kitchen.GetComponentInChildren<AutomaticMachineScript>(true) is not { } machine)
        {
            return;
        }
        var root = machine.SceneObject;
        // The Body child below draws the machine, so the root's own picture is cleared to avoid
        // showing two.
        if (root.GetComponent<SpriteRenderer>() is { } rootLook)
        {
            rootLook.Sprite = null;
        }
        var body = Sprite(root, "Body", "a1_auto_body", 0f, 0.05f, 56);
        body.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        body.Transform.SetSiblingIndex(0);
        machine.MachineAnim = body.AddComponent<Animator>();
        // Pulse overwrites the scale with its own base, so 0.8 here has to match the body's scale
        // set above, or the body changes size once the clip plays. The swing is from 0.788 to
        // 0.812.
        machine.MachineAnim.Controller = new AnimatorController("Work", Pulse("Work", 0.3f, 0.8f, 0.015f));

        var cook = Sprite(root, "Cook", "a1_auto_cook", 0f, 0.62f, 55);
        cook.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var cookAnim = cook.AddComponent<Animator>();
        var cookRest = cook.Transform.LocalPosition;
        // While "run" is set the cook hops: the absolute sine peaks at 0.06 after 0.2 s and
        // touches the rest height at both ends of the loop.
        cookAnim.Controller = new AnimatorController("Idle", Pose("Idle", cook, cookRest, 0f))
            .State("Run", new AnimationClip("Run", 0.4f, (obj, t) =>
                obj.Transform.LocalPosition = cookRest + new Vector3(0f, 0.06f * MathF.Abs(MathF.Sin(t / 0.4f * MathF.PI)), 0f), loop: true))
            .Transition(new AnimatorTransition { From = "Idle", To = "Run", Conditions = [new AnimatorCondition("run", ConditionMode.If)] })
            .Transition(new AnimatorTransition { From = "Run", To = "Idle", Conditions = [new AnimatorCondition("run", ConditionMode.IfNot)] });
        machine.CharacterAnim = cookAnim;

        machine.OmeletteStockAnim = StockAnimator(root, "MachineOmelette", "a1_auto_stock_egg");
        machine.ChickenStockAnim = StockAnimator(root, "MachineChicken", "a1_auto_stock_chicken");
        // The names tie the parts together: each output slides out from the stock of its own food,
        // and the grills below are placed by the outputs.
        machine.OmeletteMoveAnim = MoveAnimator(root, "OmeletteOut", "MachineOmelette");
        machine.ChickenMoveAnim = MoveAnimator(root, "ChickenOut", "MachineChicken");
        machine.LeftGrillAnim = GrillAnimator(root, "LeftGrill", "OmeletteOut");
        machine.RightGrillAnim = GrillAnimator(root, "RightGrill", "ChickenOut");

        var sound = root.AddComponent<AudioSource>();
        sound.Clip = Engine.Sounds.TryGet("arena01_auto_machine", out var hum) ? hum : null;
        sound.Loop = true;
        machine.aud = sound;
    }

    /// <summary>
    /// Gives a stock a looping swell and returns its animator, or null when the machine has no
    /// child of that name. A stock that already has a renderer keeps its picture; the given one is
    /// used where a renderer has to be added.
    /// </summary>
    private Animator? StockAnimator(SceneObject machine, string name, string picture)
    {
        if (machine.Transform.Find(name)?.SceneObject is not { } stock)
        {
            return null;
        }
        if (stock.GetComponent<SpriteRenderer>() is null)
        {
            stock.AddComponent(new SpriteRenderer { Sprite = SpriteOf(picture), SortingOrder = 57 });
        }
        // Captured once so that the swell works from the stock's own size. Reading the current
        // scale inside the clip would multiply it again on each frame.
        var scale = stock.Transform.LocalScale;
        var anim = stock.AddComponent<Animator>();
        anim.Controller = new AnimatorController("Take", new AnimationClip("Take", 0.5f, (obj, t) =>
        {
            // Peaks at 1.08 times the stock's size after 0.25 s and is back to 1 at the end, so
            // the loop closes smoothly.
            var k = 1f + 0.08f * MathF.Sin(t / 0.5f * MathF.PI);
            obj.Transform.LocalScale = new Vector3(scale.X * k, scale.Y * k, 1f);
        }, loop: true));
        // Switched off at build time, so the stock stays still until the animator is enabled.
        anim.Enabled = false;
        return anim;
    }

    // The output holder slides from its stock onto its grill.
    private static Animator? MoveAnimator(SceneObject machine, string name, string stockName)
    {
        if (machine.Transform.Find(name)?.SceneObject is not { } holder)
        {
            return null;
        }
        // The holder's place at build time is the goal of the slide, so it is read before the
        // animator can move it.
        var end = holder.Transform.LocalPosition;
        // If the stock is missing, start and end are the same and the holder simply stays in
        // place.
        var start = machine.Transform.Find(stockName)?.LocalPosition ?? end;
        var anim = holder.AddComponent<Animator>();
        // Not a loop: the holder is halfway at 0.25 s, and the clamp keeps it on its goal for any
        // later time.
        anim.Controller = new AnimatorController("Slide", new AnimationClip("Slide", 0.5f, (obj, t) =>
            obj.Transform.LocalPosition = Vector3.Lerp(start, end, Math.Clamp(t / 0.5f, 0f, 1f))));
        return anim;
    }

    private Animator? GrillAnimator(SceneObject machine, string name, string over)
    {
        // The grill is made even when the output is missing; it then takes its place from the
        // machine's own origin.
        var at = machine.Transform.Find(over)?.LocalPosition ?? Vector3.Zero;
        var grill = Sprite(machine, name, "a1_auto_grill", at.X, at.Y - 0.18f, 57);
        grill.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var renderer = grill.GetComponent<SpriteRenderer>()!;
        var anim = grill.AddComponent<Animator>();
        anim.Controller = new AnimatorController("Heat", new AnimationClip("Heat", 0.6f, (obj, t) =>
        {
            // k swings between 0 and 1 once in 0.6 s. At 0.15 s it is 1 and the tint is (1, 0.75,
            // 0.55); at 0.45 s it is 0 and the grill is plain white. Start and end both give 0.5,
            // so the loop has no jump.
            var k = 0.5f + 0.5f * MathF.Sin(t / 0.6f * MathF.PI * 2f);
            renderer.Color = new Color(1f, 1f - 0.25f * k, 1f - 0.45f * k, 1f);
        }, loop: true));
        return anim;
    }

    /// <summary>
    /// Writes the rest position and rotation while it plays, which clears whatever offset the state
    /// before it left behind.
    /// </summary>
    private static AnimationClip Pose(string name, SceneObject obj, Vector3 rest, float rotation) =>
        new(name, 0.1f, (o, _) =>
        {
            o.Transform.LocalPosition = rest;
            o.Transform.LocalRotation = rotation;
        });

    private static AnimationClip Bob(string name, float period, float height) =>
        new(name, period, (obj, t) =>
        {
            // The height is worked out from X, which the clip leaves alone. Using Y would feed
            // each frame's result into the next and let the size drift. The absolute value keeps a
            // mirrored object, with negative X, upright.
            var s = obj.Transform.LocalScale;
            obj.Transform.LocalScale = new Vector3(s.X, MathF.Abs(s.X) * (1f + height * MathF.Sin(t / period * MathF.PI * 2f)), 1f);
        }, loop: true);

    /// <summary>
    /// Unlike Bob, this sets both axes from the base passed in and ignores the object's current
    /// scale, so the caller must pass the scale the object should rest at.
    /// </summary>
    private static AnimationClip Pulse(string name, float period, float baseScale, float amount) =>
        new(name, period, (obj, t) =>
        {
            var k = baseScale * (1f + amount * MathF.Sin(t / period * MathF.PI * 2f));
            obj.Transform.LocalScale = new Vector3(k, k, 1f);
        }, loop: true);

    // ------------------------------------------------------------------ order bubbles

    private void SetOrderIconPictures(Arena01GameManager m)
    {
        // These arrays are indexed by upgrade level, and the levels come from the manager's
        // customer fields, which the upgrade pass fills: with customerCornUpgrade at 2, the corn
        // icon is entry 2 of CustomerCorn.
        m.CustomerDrinkCups = DrinkLevels("icon_drink");
        m.CustomerBread = DrinkLevels("icon_bread");
        m.CustomerBun = DrinkLevels("icon_bun");
        // The manager has no separate level for the back pictures of bun and tomato, so their
        // entries must line up with those of the front pictures.
        m.CustomerBunBack = DrinkLevels("icon_bunback");
        m.CustomerOmelette = DrinkLevels("icon_omelette");
        m.CustomerChicken = DrinkLevels("icon_chicken");
        m.CustomerLettuce = DrinkLevels("icon_lettuce");
        m.CustomerTomato = DrinkLevels("icon_tomato");
        m.CustomerTomatoBack = DrinkLevels("icon_tomatoback");
        m.CustomerScallion = DrinkLevels("icon_scallion");
        m.CustomerCorn = DrinkLevels("icon_corn");
    }
}
