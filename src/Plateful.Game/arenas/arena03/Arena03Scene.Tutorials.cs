using System.Globalization;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

// The bakery kitchen's tutorial holder and its content: the stepped tutorials' panels, each with its words and an
// arrow over what to press, the topping hints with their OK button, the burnt-food hint with a mask per pot, the
// candy walk-through's arrow and the blocker that holds the kitchen back until a due tutorial starts.
public sealed partial class Arena03Scene
{
    private const int TutorialOrder = 96;

    /// <summary>Where the tutorial panels stand: below the counter, clear of the pots and glasses.</summary>
    private static readonly Vector3 PanelAt = new(0.35f, -0.35f, 0f);

    private static readonly (string Text, string? Target, TutorialAction Awaits)[] BiryaniSteps =
    [
        ("A customer wants biryani! Tap the rice to fill a pot.", "RiceDispenser", TutorialAction.RiceDispensed),
        ("The biryani is cooking. Wait until it is ready...", "Pot-1", TutorialAction.BiryaniCooked),
        ("It is ready! Tap the pot to put the biryani on a plate.", "Pot-1", TutorialAction.BiryaniOnPlate),
        ("Tap the plate to serve the biryani.", "Plate-1", TutorialAction.PlateServed),
        ("Well done! Every dish you serve earns coins.", null, TutorialAction.CustomerLeft),
    ];

    private static readonly (string Text, string? Target, TutorialAction Awaits)[] LassiSteps =
    [
        ("This customer is thirsty. The lassi is being churned...", "LassiGlass-1", TutorialAction.LassiFilled),
        ("The lassi is ready. Tap the glass to serve it!", "LassiGlass-1", TutorialAction.LassiServed),
    ];

    private static readonly (string Text, string? Target, TutorialAction Awaits)[] JamunSteps =
    [
        ("New: gulab jamun! Tap the frier to fry a batch.", "Frier", TutorialAction.FrierStarted),
        ("They are frying. Wait until the bowls are full...", "Frier", TutorialAction.FrierDone),
        ("Tap a bowl of gulab jamun to serve it.", "Bowl-1", TutorialAction.JamunServed),
    ];

    private void BuildTutorials(SceneObject rice, GlassScriptArena03 glass)
    {
        var holder = Root.CreateChild("Arena03TutorialHandler");
        var handler = holder.AddComponent<Arena03TutorialHandler>();
        handler.glassScript = glass;
        handler.riceCollider = rice.GetComponent<BoxCollider>();

        var blocker = holder.CreateChild("TutorialBlocker");
        blocker.AddComponent(new BoxCollider { Size = new Vector3(30f, 20f, 0f) });
        blocker.AddComponent(new SpriteRenderer { SortingOrder = TutorialOrder - 2 });
        blocker.SetActive(false);
        handler.TutorialBlocker = blocker;

        var steps = holder.CreateChild("Steps");
        handler.BiryaniTutObjs = Steps(steps, "Biryani", BiryaniSteps);
        handler.LassiTutObjs = Steps(steps, "Lassi", LassiSteps);
        handler.JamunTutObjs = Steps(steps, "Jamun", JamunSteps);

        handler.RaitaObj = Hint(holder, "RaitaHint", "New topping: raita! Tap the bowl to add it to a plate, with or without biryani.",
            "RaitaBelowTable", handler.FinishRaitaTutorial);
        handler.ChickenObj = Hint(holder, "ChickenHint", "New topping: chicken! Tap it to add it to a plate of biryani.",
            "ChickenBelowTable", handler.FinishChickenTutorial);
        handler.EggsObj = Hint(holder, "EggsHint", "New topping: eggs! A biryani takes eggs or chicken, never both.",
            "EggsBelowTable", handler.FinishEggsTutorial);

        handler.BurnFoodObj = BurnHint(holder);
        var candy = Sprite(holder, "CandyBoosterObj", "a1_tut_arrow", 0f, 0f, TutorialOrder + 4, false);
        candy.Transform.Position = new Vector3(-5.0f, -1.5f, 0f);
        candy.Transform.LocalRotation = 90f;
        handler.CandyBoosterObj = candy;
    }

    private List<TutorialStep> Steps(SceneObject parent, string name, (string Text, string? Target, TutorialAction Awaits)[] content)
    {
        var list = new List<TutorialStep>();
        for (var i = 0; i < content.Length; i++)
        {
            var (text, targetName, awaits) = content[i];
            var step = Panel(parent, name + "Step-" + i.ToString(CultureInfo.InvariantCulture), text, ok: false);
            var target = targetName is null ? null : FindDeep(Kitchen.Transform, targetName)?.SceneObject;
            if (target is not null)
            {
                Stand(step, target.Transform);
                Arrow(step, target.Transform.Position);
            }
            step.SetActive(false);
            list.Add(new TutorialStep(step, awaits, target));
        }
        return list;
    }

    /// <summary>A topping hint: its panel with an arrow over the new stock, closed by its OK button.</summary>
    private SceneObject Hint(SceneObject parent, string name, string text, string target, Action close)
    {
        var hint = Panel(parent, name, text, ok: true);
        if (FindDeep(Kitchen.Transform, target) is { } t)
        {
            Stand(hint, t);
            Arrow(hint, t.Position);
        }
        var ok = AddTutorialOk(hint, -0.5f, TutorialOrder + 3);
        ok.AddComponent<PressGesture>().Pressed += _ =>
        {
            close();
            Ports.Get<IUiSounds>().Play(UiClip.Click);
        };
        hint.SetActive(false);
        return hint;
    }

    private PortRegistry Ports => Engine.Ports;

    /// <summary>The burnt-food hint: its words and one ring per pot ("Masks/Mask_n"), shown over the burnt one.</summary>
    private SceneObject BurnHint(SceneObject parent)
    {
        var hint = Panel(parent, "BurnFoodObj", "Burnt! Tap burnt biryani to throw it in the bin.", ok: false);
        var masks = hint.CreateChild("Masks");
        for (var i = 0; i < Pots; i++)
        {
            var mask = Sprite(masks, "Mask_" + N(i), "a03_mask", 0f, 0f, TutorialOrder + 3, false);
            if (FindDeep(Kitchen.Transform, "Pot-" + N(i)) is { } pot)
            {
                mask.Transform.Position = pot.Position + new Vector3(0f, 0.12f, 0f);
            }
        }
        hint.SetActive(false);
        return hint;
    }

    private SceneObject Panel(SceneObject parent, string name, string text, bool ok)
    {
        var step = Sprite(parent, name, "a1_tut_panel", 0f, 0f, TutorialOrder + 1);
        step.Transform.Position = PanelAt;
        // Two or three lines of about 17 px type, clear of the panel's stripe above and of the OK button below.
        AddTutorialWords(step, text, ok ? 0.17f : 0.02f, TutorialTextStyle.Large, TutorialOrder + 2);
        return step;
    }

    // Where a step's panel may stand, its usual place first: the first that leaves its target and arrow clear.
    private static readonly Vector3[] PanelPlaces =
        [PanelAt, new(-3.2f, -0.35f, 0f), new(3.6f, -0.35f, 0f), new(0.35f, 0.45f, 0f)];

    // The lassi churn fills the glasses the lassi steps point at: it stays in sight with them.
    private void Stand(SceneObject step, Transform target) =>
        PlaceTutorialPanel(step, target, target.Position + new Vector3(0f, 0.75f, 0f), 0.7f, ArrowBob, 0f, PanelPlaces,
            target.Name.StartsWith("LassiGlass", StringComparison.Ordinal) ? FindInKitchen("LassiMachine") : null);

    private void Arrow(SceneObject step, Vector3 over)
    {
        AddTutorialArrow(step, over + new Vector3(0f, 0.75f, 0f), 0.7f, TutorialOrder + 4, ArrowBob);
    }
}
