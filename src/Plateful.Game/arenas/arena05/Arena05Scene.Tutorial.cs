using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

// The first level's ice-cream tutorial: seven panels, each with its words and an arrow over what to do next.
public sealed partial class Arena05Scene
{
    private const int TutorialOrder = 200;

    private static readonly (string Text, string Target)[] StepContent =
    [
        ("Welcome to the ice-cream parlour! Tap the cups to put a cup on the table.", "PlateStack"),
        ("Tap the caramel tub to put a scoop in a pan.", "CaramelIceCreamOnTable"),
        ("The ice cream is freezing under its lid. Wait until it is ready...", "CaramelPan-1"),
        ("Ready! Drag the scoop into the cup.", "CaramelPan-1"),
        ("Drag a chocolate candy onto the ice cream.", "candySeving"),
        ("Now drag some syrup onto it.", "sauceIceServing"),
        ("Drag the dessert to the customer who ordered it!", "plate_1"),
    ];

    private void BuildTutorial(Arena05GameManager m)
    {
        var holder = Root.CreateChild("Tutorial");
        var steps = new SceneObject?[Arena05GameManager.TutorialSteps];
        for (var i = 0; i < steps.Length; i++)
        {
            var (text, target) = StepContent[i];
            var step = holder.CreateChild("Step-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var aim = FindDeep(Kitchen.Transform, target);
            // The panel stands over the counter on the side away from what its arrow points at, clear of the back row.
            var side = aim is not null && aim.Position.X < 0f ? 2.1f : -2.1f;
            step.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a1_tut_panel"), SortingOrder = TutorialOrder + 1 });
            var arrowAt = aim is null ? Vector3.Zero : aim.Position + new Vector3(0f, 0.6f, 0f);
            PlaceTutorialPanel(step, aim, arrowAt, 0.6f, ArrowBob, 0f,
                [new Vector3(side, -0.08f, 0f), new Vector3(-side, -0.08f, 0f), new Vector3(0f, 1.2f, 0f)]);
            AddTutorialLines(step, text, TutorialTextStyle.Small, TutorialOrder + 2);
            if (aim is not null)
            {
                AddTutorialArrow(step, arrowAt, 0.6f, TutorialOrder + 4, ArrowBob);
            }
            // A step over the pan also points at the automatic machine's scoop, for a kitchen that has the machine.
            if (target.StartsWith("CaramelPan", StringComparison.Ordinal) && m.AutoMachine is { } machine
                && machine.Transform.Find("CaramelIceCream") is { } machineScoop)
            {
                var arrow = AddTutorialArrow(step, machineScoop.Position + new Vector3(0f, 0.6f, 0f), 0.6f, TutorialOrder + 4, ArrowBob);
                arrow.Name = Arena05GameManager.MachineArrowName;
                arrow.SetActive(false);
            }
            step.SetActive(i == 0);
            steps[i] = step;
        }
        m.tutorial = steps;

        // The colliders the tutorial lets the player use one by one start off; the manager switches them all on
        // at the start of any level the tutorial does not run on.
        Arena05GameManager.SetCollider(m.IceBase, false);
        Arena05GameManager.SetCollider(m.IceBall, false);
        Arena05GameManager.SetCollider(m.Cream, false);
        Arena05GameManager.SetCollider(m.DustBin_, false);
    }
}
