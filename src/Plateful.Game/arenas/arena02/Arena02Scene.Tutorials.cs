/*
 * Builds the hidden step panels, hints and blocker of the seafood tutorials and hands them to one
 * Arena02TutorialHandler. BuildTutorials is the entry: Steps turns a table of texts into a list of
 * panels, Hint and BurnHint make single ones, and all three go through Panel. Targets are looked
 * up by object name with FindInKitchen, so the stations must be built first, and renaming a
 * station costs its tutorial the arrow.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

// The seafood tutorials: the step panels of the crab, coconut, fish and ice-cream tutorials (words and an arrow
// over what to press), the celery, sauce and lemon hints closed by their OK button, the burnt-food hint, the candy
// hint and the blocker that holds back the kitchen until a due tutorial starts.
public sealed partial class Arena02Scene
{
    /// <summary>
    /// Base of the tutorial's drawing orders, above the serving copies, which reach 84: blocker 94,
    /// panels 96, words 97, OK button 98, target arrows 99.
    /// </summary>
    private const int TutorialOrder = 95;

    // Where a step's panel may stand, the middle of the counter first: the first that leaves its target and arrow clear.
    private static readonly Vector3[] PanelPlaces =
        [new(0f, -0.55f, 0f), new(-3.0f, -0.55f, 0f), new(3.0f, -0.55f, 0f), new(0f, 0.62f, 0f)];

    /// <summary>
    /// A row's position is the step's index in the list the handler gets, so moving a row moves the
    /// step. The target is the exact name of a kitchen object; null, as in the last row, gives a
    /// panel without an arrow.
    /// </summary>
    private static readonly (string Text, string? Target)[] CrabContent =
    [
        ("A customer wants crab! Tap the curry pot to put a plate on the table.", "CurryPot"),
        ("Now tap the crab box to put a crab on the grill.", "CrabBox"),
        ("The crab is grilling. Wait until it is done...", "LobsterPot-1"),
        ("Done! Tap the crab to put it on the plate.", "LobsterPot-1"),
        ("Tap the plate to serve the crab.", "CrabPlace-1"),
        ("Well done! Every dish served earns coins.", null),
    ];

    private static readonly (string Text, string? Target)[] CoconutContent =
    [
        ("This customer is thirsty. The coconut is being cut...", "CoconutGlass-1"),
        ("The coconut drink is ready. Tap it to serve!", "CoconutGlass-1"),
    ];

    private static readonly (string Text, string? Target)[] FishContent =
    [
        ("New: fish! Tap the rice pot to put a plate on the table.", "RicePot"),
        ("Tap the fish box to put a fish on the grill.", "FishBox"),
        ("The fish is grilling. Wait until it is done...", "ShrimpsPot-1"),
        ("Tap the fish to put it on the rice.", "ShrimpsPot-1"),
        ("Tap the plate to serve the fish.", "FishPlace-1"),
    ];

    /// <summary>
    /// These are the ice cream steps, whatever the name says; they end up in BarbecueTutObjs.
    /// </summary>
    private static readonly (string Text, string? Target)[] BarbecueContent =
    [
        ("New: ice cream! Tap the machine to make a batch.", "IceCreamMachine"),
        ("The machine is making ice cream. Wait until the cups are full...", "IceCreamMachine"),
        ("Tap an ice cream to serve it.", "IceCreamCup-1"),
    ];

    private Arena02TutorialHandler BuildTutorials(Arena02GameManager m, SceneObject root)
    {
        var holder = root.CreateChild("Tutorials");
        var handlerObject = root.CreateChild("Arena02TutorialHandler");
        var handler = handlerObject.AddComponent<Arena02TutorialHandler>();
        handler.CrabTutObjs = Steps(holder, "Crab", CrabContent);
        handler.CoconutTutObjs = Steps(holder, "Coconut", CoconutContent);
        handler.FishTutObjs = Steps(holder, "Fish", FishContent);
        handler.BarbecueTutObjs = Steps(holder, "Barbecue", BarbecueContent);
        handler.OnionObj = Hint(holder, "OnionHint", "New topping: celery! Tap it to put celery on a crab plate.", "OnionObject", SeafoodHintButton.Hint.Onion);
        handler.CarrotObj = Hint(holder, "CarrotHint", "New topping: sauce! Tap it to pour sauce on a crab plate.", "CarrotObject", SeafoodHintButton.Hint.Carrot);
        handler.TomatoObj = Hint(holder, "TomatoHint", "New topping: lemon! Tap it to put lemon on a fish plate.", "TomatoObject", SeafoodHintButton.Hint.Tomato);
        handler.BurnFoodObj = BurnHint(holder);
        handler.CandyBoosterObj = Sprite(root, "CandyBoosterObj", "a1_tut_arrow", 5.6f, -1.2f, TutorialOrder + 1, false);
        // BuildDrinks must have run by now: it stores the first coconut glass in this field, which
        // is null until then.
        handler.glassScript = _tutorialGlass;

        var blocker = handlerObject.CreateChild("TutorialBlocker");
        // The collider of 30 by 20 reaches well past the stations, which are placed between about
        // -5.8 and 6 across. It starts inactive, so the kitchen can be pressed until the handler
        // shows the blocker.
        blocker.AddComponent(new BoxCollider { Size = new Vector3(30f, 20f, 0f) });
        blocker.AddComponent(new SpriteRenderer { SortingOrder = TutorialOrder - 1 });
        blocker.SetActive(false);
        handler.TutorialBlocker = blocker;
        return handler;
    }

    private List<SceneObject?> Steps(SceneObject holder, string kind, (string Text, string? Target)[] content)
    {
        var steps = new List<SceneObject?>();
        for (var i = 0; i < content.Length; i++)
        {
            // Step names count from 0 like the list, so the first is "CrabStep-0"; pots and plates
            // count from 1.
            var step = Panel(holder, kind + "Step-" + i.ToString(CultureInfo.InvariantCulture), content[i].Text, content[i].Target);
            // A step over a pan also points at the automatic grill's item, for a kitchen that has the machine.
            var conveyor = content[i].Target switch
            {
                { } t when t.StartsWith("LobsterPot", StringComparison.Ordinal) => "CrabConveyor",
                { } t when t.StartsWith("ShrimpsPot", StringComparison.Ordinal) => "FishConveyor",
                _ => null,
            };
            if (conveyor is not null)
            {
                var item = FindInKitchen(conveyor);
                if (item is not null)
                {
                    var arrow = AddTutorialArrow(step, item.Position + new Vector3(0f, 0.7f, 0f), 0.7f, TutorialOrder + 4, ArrowBob);
                    // The name is the handler's own constant, so the machine arrow can be told
                    // from the pan arrow under the same step. It starts hidden, and showing the
                    // step does not by itself turn it on.
                    arrow.Name = Arena02TutorialHandler.MachineArrowName;
                    arrow.SetActive(false);
                }
            }
            steps.Add(step);
        }
        return steps;
    }

    private SceneObject Hint(SceneObject holder, string name, string text, string target, SeafoodHintButton.Hint hint)
    {
        // The words are lifted by 0.16 to leave room for the OK button at -0.36. The hint value
        // put on the button is what tells one hint's button from another's.
        var panel = Panel(holder, name, text, target, textLift: 0.16f);
        var ok = AddTutorialOk(panel, -0.36f, TutorialOrder + 3);
        ok.AddComponent<PressGesture>();
        ok.AddComponent<SeafoodHintButton>().hint = hint;
        return panel;
    }

    private SceneObject BurnHint(SceneObject holder)
    {
        var hint = Panel(holder, "BurnFoodObj", "Burnt! Tap burnt food to throw it in the bin.", null);
        foreach (var (group, prefix) in new[] { ("CrabMask", "LobsterPot-"), ("FishMask", "ShrimpsPot-") })
        {
            var g = hint.CreateChild(group);
            g.Transform.Position = Vector3.Zero;
            for (var n = 1; n <= Pots; n++)
            {
                // One mask is made per pot number in both groups: Mask_2 stands over LobsterPot-2
                // in CrabMask and over ShrimpsPot-2 in FishMask. It is made even when no pot is
                // found, so the numbering has no gaps; such a mask just stays where it was
                // created.
                var mask = Sprite(g, "Mask_" + n.ToString(CultureInfo.InvariantCulture), "a1_tut_arrow", 0f, 0f, TutorialOrder + 4, false);
                if (FindInKitchen(prefix + n.ToString(CultureInfo.InvariantCulture)) is { } pot)
                {
                    mask.Transform.Position = pot.Position + new Vector3(0f, 0.7f, 0f);
                }
                mask.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            }
            Sprite(g, "Character", "a02_cook", -3.2f, 0.1f, TutorialOrder + 2, false);
        }
        return hint;
    }

    /// <summary>A hidden tutorial panel with its words and, when it has one, an arrow bobbing over its target.</summary>
    private SceneObject Panel(SceneObject holder, string name, string text, string? target, float textLift = 0f)
    {
        var step = Sprite(holder, name, "a1_tut_panel", 0f, 0f, TutorialOrder + 1, false);
        var t = target is null ? null : FindInKitchen(target);
        // Over its target, or beside it for the stations at the kitchen's left edge (the row above is taken).
        var beside = t is not null && t.Position.X < -5f;
        // With the kitchen unshifted, the crab box at -5.75 counts as the left edge: its arrow
        // stands 0.85 to the right, at -4.9, turned by -90 and bobbing sideways. A pan at -4.6
        // gets an upright arrow 0.7 above it. Without a target the zero is only a filler, as no
        // arrow is added.
        var arrowAt = t is null ? Vector3.Zero : t.Position + (beside ? new Vector3(0.85f, 0f, 0f) : new Vector3(0f, 0.7f, 0f));
        var bob = beside ? new Vector3(0.12f, 0f, 0f) : ArrowBob;
        // The panel is placed before its arrow is added. The arrow is a child of the panel but is
        // given a place computed from the target, so moving the panel afterwards would drag the
        // arrow off its target.
        PlaceTutorialPanel(step, t, arrowAt, 0.7f, bob, beside ? -90f : 0f, PanelPlaces);
        AddTutorialWords(step, text, textLift, TutorialTextStyle.Small, TutorialOrder + 2);
        if (t is not null)
        {
            AddTutorialArrow(step, arrowAt, 0.7f, TutorialOrder + 4, bob, beside ? -90f : 0f);
        }
        return step;
    }
}
