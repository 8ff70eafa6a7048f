using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The hub's parts of the progress loop: the achievements button's indicator, the unlock effects, the tasks
/// button of the level select, and the scenery (the boat and three bird flocks).
/// </summary>
public static class HubProgress
{
    public const string SceneryName = "Scenery";
    public const string UnlockEffectsName = "UnlockEffects";

    /// <summary>The flocks' paths on the hub canvas, and how many canvas units make one unit of their flight.</summary>
    /// <remarks>A path of more than 16 units keeps at most two flocks in the air: the next is called 8 units before the end.</remarks>
    public const float FlockUnit = 50f;

    private static readonly (Vector2 From, Vector2 To, float Speed)[] flocks =
    [
        (new(-760f, 250f), new(760f, 300f), 1.4f),
        (new(760f, 200f), new(-760f, 260f), 1.2f),
        (new(-760f, 310f), new(760f, 220f), 1.6f),
    ];

    public static void AddIndicator(SceneObject button)
    {
        var dot = ShellUi.Picture(button, "Indicator", "meta_indicator", ShellUi.TopRight, new Vector2(-8f, -8f), new Vector2(34f, 34f)).SceneObject;
        dot.SetActive(false);
        button.AddComponent<AchievementButton>().indicator = dot;
    }

    public static void AddTasksButton(SceneObject levelSelect)
    {
        // Above the map, left of the ribbon.
        ShellUi.Button(levelSelect, "TasksButton", "button_normal", ShellUi.TopLeft, new Vector2(150f, -38f), new Vector2(160f, 60f), "Tasks", 28f,
            () => levelSelect.Engine.Ports.Get<IOverlay>().TaskClicked());
    }

    /// <summary>One burst per hub slot, shown by the unlock of that slot.</summary>
    public static SceneObject BuildUnlockEffects(SceneObject canvas)
    {
        var effects = UiFactory.Stretch(canvas, UnlockEffectsName).SceneObject;
        var arenas = canvas.Transform.Find("Arenas");
        float scale = arenas?.LocalScale.X ?? 1f;
        for (int slot = 1; slot <= (arenas?.ChildCount ?? 0); slot++)
        {
            var at = scale * (arenas?.Find("Slot" + slot)?.SceneObject.GetComponent<Image>()?.RectTransform.AnchoredPosition ?? Vector2.Zero);
            var burst = ShellUi.Picture(effects, "Burst" + slot, "meta_unlock_burst", ShellUi.Center, at + new Vector2(0f, -10f), new Vector2(300f, 300f)).SceneObject;
            var anim = burst.AddComponent<Animator>();
            anim.Controller = new AnimatorController("Burst", new AnimationClip("Burst", 1.5f, static (obj, t) =>
            {
                float k = 0.6f + 0.5f * MathF.Sin(MathF.Min(t / 0.6f, 1f) * MathF.PI * 0.5f) + 0.05f * MathF.Sin(t * 8f);
                obj.Transform.LocalScale = new Vector3(k, k, 1f);
                obj.Transform.LocalRotation = t * 45f;
            }, loop: true));
            burst.SetActive(false);
        }
        effects.SetActive(false);
        return effects;
    }

    /// <summary>The boat at the bottom of the food court and the flocks over its roofs, behind everything else.</summary>
    public static void BuildScenery(SceneObject canvas, int siblingIndex)
    {
        var scenery = UiFactory.Stretch(canvas, SceneryName).SceneObject;
        scenery.Transform.SetSiblingIndex(siblingIndex);

        var parent = scenery.AddComponent<BirdParent>();
        var birds = new SceneObject?[flocks.Length];
        for (int i = 0; i < flocks.Length; i++)
        {
            var (from, to, speed) = flocks[i];
            var end = UiFactory.Rect(scenery, "FlockEnd" + (i + 1), ShellUi.Center, to, new Vector2(10f, 10f));
            var flock = ShellUi.Picture(scenery, "Flock" + (i + 1), "meta_bird_flock", ShellUi.Center, from, new Vector2(100f, 50f)).SceneObject;
            if (to.X < from.X)
            {
                flock.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            }
            var script = flock.AddComponent<BirdAnimationScript>();
            script.birdFinalPoints = end.Transform;
            script.speedOfBird = speed;
            script.unitScale = FlockUnit;
            script.callOtherGroupBirds = parent;
            flock.SetActive(false);
            birds[i] = flock;
        }
        parent.birds = birds;

        var boatArea = UiFactory.Rect(scenery, "Boat", ShellUi.Bottom, new Vector2(0f, 74f), new Vector2(240f, 140f)).SceneObject;
        var boat = UiFactory.Rect(boatArea, "Ship", ShellUi.Center, Vector2.Zero, new Vector2(220f, 130f)).SceneObject;
        var ship1 = ShellUi.Picture(boat, "Ship1", "meta_boat_1", ShellUi.Center, Vector2.Zero, new Vector2(220f, 130f)).SceneObject;
        var ship2 = ShellUi.Picture(boat, "Ship2", "meta_boat_2", ShellUi.Center, Vector2.Zero, new Vector2(220f, 130f)).SceneObject;
        ship2.SetActive(false);
        var volcano = boatArea.AddComponent<GoToVolcanoScript>();
        var button = boatArea.AddComponent<Button>();
        var hit = boatArea.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        button.TargetGraphic = hit;
        button.OnClick.AddListener(volcano.playReverseAnim);
        volcano.btn = button;
        volcano.ship_1 = ship1;
        volcano.ship_2 = ship2;
        volcano.anim = boatArea.AddComponent<Animator>();
        volcano.boatanim = boat.AddComponent<Animator>();
        volcano.boatanim.Controller = BoatController(ship1, ship2);
    }

    // The boat bobs on the water; "BackBoatAnim" sails it out of sight and back with its other sail, then it bobs again.
    private static AnimatorController BoatController(SceneObject ship1, SceneObject ship2)
    {
        var bob = new AnimationClip("Bob", 2.4f, static (obj, t) =>
        {
            obj.Transform.LocalPosition = new Vector3(0f, 4f * MathF.Sin(t / 2.4f * MathF.Tau), 0f);
            obj.Transform.LocalRotation = 2f * MathF.Sin(t / 2.4f * MathF.Tau);
        }, loop: true);
        var back = new AnimationClip("Back", 3.2f, (obj, t) =>
        {
            // Out to the right, then back in from the left under its other sail.
            float half = 1.6f;
            float x = t < half ? 560f * (t / half) : -560f * (1f - (t - half) / half);
            obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            if (t >= half && t < 3f && !ship2.ActiveSelf)
            {
                ship1.SetActive(false);
                ship2.SetActive(true);
            }
        });
        // Back at its mooring it bobs again; the trip is made once.
        return new AnimatorController("Bob", bob)
            .State("Back", back)
            .State("Moored", bob)
            .Transition(new AnimatorTransition { From = "Bob", To = "Back", Conditions = [new AnimatorCondition("BackBoatAnim", ConditionMode.If)] })
            .Transition(new AnimatorTransition { From = "Back", To = "Moored", ExitTime = 1f });
    }
}
