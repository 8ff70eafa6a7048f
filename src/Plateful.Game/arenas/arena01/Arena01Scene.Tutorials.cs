using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

// The tutorial steps' content: a panel with the step's words, an arrow over the thing to press, and an OK button
// on the steps that only explain. Steps that explain also dim the kitchen and hold back its presses, so the first
// tutorial keeps its order. The ingredient hints close with a tap on their panel.
public sealed partial class Arena01Scene
{
    private enum StepKind
    {
        Hint,
        Ok,
        Close,
    }

    private static readonly (int Step, string Text, string? Target, StepKind Kind)[] StepContent =
    [
        (0, "Welcome to your fast-food kitchen! A customer is waiting for a burger.", null, StepKind.Ok),
        (1, "Tap the buns to put a bun on a plate.", "BunDispenser", StepKind.Hint),
        (2, "Tap the eggs to cook an omelette.", "EggDispenser", StepKind.Hint),
        (3, "The omelette is cooking. Wait until it is done...", "OmelettePot-1", StepKind.Hint),
        (4, "Done! Tap the omelette to put it in the bun, then tap the burger to serve it.", "OmelettePot-1", StepKind.Ok),
        (5, "Every dish earns coins. Serve customers before they run out of patience!", null, StepKind.Ok),
        (7, "This customer is thirsty. The coconut water is pouring...", "CoconutGlass-1", StepKind.Hint),
        (8, "The glass is full. Tap it to serve the coconut water!", "CoconutGlass-1", StepKind.Hint),
        (11, "New: chicken sandwiches! Tap the bread to put a slice on a plate.", "BreadDispenser", StepKind.Hint),
        (12, "Now tap the chicken to cook it.", "ChickenDispenser", StepKind.Hint),
        (13, "The chicken is cooking. Wait until it is done...", "ChickenPot-1", StepKind.Hint),
        (14, "Tap the cooked chicken to put it on the bread.", "ChickenPot-1", StepKind.Hint),
        (15, "Tap the sandwich to serve it.", "BreadPlace-1", StepKind.Hint),
        (16, "Cook one more: tap the chicken.", "ChickenDispenser", StepKind.Hint),
        (17, "It is cooking. There is no bread on the table this time...", "ChickenPot-1", StepKind.Hint),
        (18, "Tap the chicken: with no bread ready it waits on a warmer.", "ChickenPot-1", StepKind.Hint),
        (19, "Well done! Warm food waits there until a plate is free.", "Warmer-1", StepKind.Hint),
        (20, "New topping: scallion! Tap it to add it to a sandwich.", "ScallionDispenser", StepKind.Close),
        (21, "Burnt! Tap burnt food to throw it in the bin.", null, StepKind.Hint),
        (23, "New topping: lettuce! Tap it to add it to a burger.", "LettuceDispenser", StepKind.Close),
        (24, "New topping: tomato! Tap it to add it to a burger.", "TomatoDispenser", StepKind.Close),
        (25, "New: the corn machine! Tap it to pop some corn.", "CornDispencer", StepKind.Hint),
        (26, "The corn is popping. Wait until the cups are full...", "CornDispencer", StepKind.Hint),
        (27, "Tap a corn cup to serve it.", "CornCup-1", StepKind.Hint),
    ];

    // Where a step's panel may stand, the middle of the counter first: the first that leaves its target and arrow clear.
    private static readonly Vector3[] PanelPlaces =
        [new(0f, -0.55f, 0f), new(-3.0f, -0.55f, 0f), new(3.0f, -0.55f, 0f), new(0f, 0.62f, 0f)];

    partial void BuildTutorialSteps(SceneObject tutObjects)
    {
        foreach (var (index, text, target, kind) in StepContent)
        {
            if (index >= tutObjects.Transform.ChildCount)
            {
                continue;
            }
            var step = tutObjects.Transform.GetChild(index).SceneObject;
            BuildStep(step, text, target is null ? null : FindInKitchen(target), kind);
        }
    }

    private void BuildStep(SceneObject step, string text, Transform? target, StepKind kind)
    {
        // The step object keeps its children (the burnt-food masks); its own picture is the panel.
        if (step.GetComponent<SpriteRenderer>() is { } look)
        {
            look.Sprite = SpriteOf("a1_tut_panel");
            look.SortingOrder = TutorialOrder + 1;
        }
        var arrowAt = target is null ? Vector3.Zero : target.Position + new Vector3(0f, 0.75f, 0f);
        // The automatic chef, once bought, cooks the chicken in its own window: that stays in sight too.
        var chef = Plateful.Game.State.GlobalDataHandler.instance?.getCurrentAutoMaticMachineBool(1) == true ? FindInKitchen("AutomaticMachine") : null;
        PlaceTutorialPanel(step, target, arrowAt, 0.7f, ArrowBob, 0f, PanelPlaces, chef);
        // Two or three lines of about 17 px type, clear of the panel's stripe above and of the OK button below.
        AddTutorialWords(step, text, kind == StepKind.Ok ? 0.17f : 0.02f, TutorialTextStyle.Large, TutorialOrder + 2);

        if (kind == StepKind.Ok)
        {
            // A dim over the kitchen that takes its presses while the step explains.
            var dim = Sprite(step, "Dim", "a1_tut_dim", 0f, 0.55f, TutorialOrder);
            dim.Transform.LocalScale = new Vector3(90f, 50f, 1f);
            dim.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.3f);
            dim.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0f) });
            dim.AddComponent<WalkThroughDim>();

            var panel = step.CreateChild("Buttons");
            var ok = AddTutorialOk(panel, -0.5f, TutorialOrder + 3);
            var button = ok.AddComponent<TutOkButtonArena01>();
            ok.AddComponent<PressGesture>().Pressed += _ => button.OkButton();
        }
        else if (kind == StepKind.Close)
        {
            // A tap on the hint's panel closes it (its parent is the step).
            var close = step.CreateChild("Close");
            close.AddComponent(new BoxCollider { Size = new Vector3(4.2f, 1.6f, 0f) });
            close.AddComponent(new SpriteRenderer { SortingOrder = TutorialOrder + 1 });
            close.AddComponent<OnClick>();
        }

        if (target is not null)
        {
            AddTutorialArrow(step, arrowAt, 0.7f, TutorialOrder + 4, ArrowBob);
            // A step over a pan also points at the automatic machine's item, for a kitchen that has the machine.
            var machineItem = target.SceneObject.Name switch
            {
                var n when n.StartsWith("OmelettePot", StringComparison.Ordinal) => FindInKitchen("OmeletteOut"),
                var n when n.StartsWith("ChickenPot", StringComparison.Ordinal) => FindInKitchen("ChickenOut"),
                _ => null,
            };
            if (machineItem is not null)
            {
                var arrow = AddTutorialArrow(step, machineItem.Position + new Vector3(0f, 0.75f, 0f), 0.7f, TutorialOrder + 4, ArrowBob);
                arrow.Name = Arena01GameManager.MachineArrowName;
                arrow.SetActive(false);
            }
        }
    }
}
