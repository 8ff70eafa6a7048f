using System.Globalization;
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Game.Tests.Layout;

// Every text a player sees is laid out the way the window lays it out, with the window's own font, and must lie
// inside its rectangle: no word past the edge, no line below the bottom.
public class TextFitTests
{
    private const float Slack = 1.5f;

    private static readonly Lazy<(FontAdvances Regular, FontAdvances? Bold)?> Fonts = new(FontAdvances.Load);

    // What each popup is opened with in the game; the longest texts the game puts in them.
    private static IEnumerable<object?[]?> SampleData(PopupType type) => type switch
    {
        PopupType.Common or PopupType.ComingSoon =>
        [
            ["No Video", "No video is available right now. Try again later!"],
            ["Coming Soon", "This restaurant opens in a coming update. Keep cooking!"],
        ],
        PopupType.BuyBooster or PopupType.BoosterLocked or PopupType.BoosterInfo =>
            Enum.GetValues<Plateful.Game.Kitchen.Boosters.BoosterType>()
                .Where(b => b != Plateful.Game.Kitchen.Boosters.BoosterType.None)
                .Select(b => new object?[] { (int)b, false }),
        PopupType.DailyRewards => [[3], [7]],
        _ => [Array.Empty<object?>()],
    };

    internal sealed class Findings
    {
        private readonly HashSet<string> _seen = new();
        public List<string> Lines { get; } = new();

        public void Check(Engine engine, string screen)
        {
            var fonts = Fonts.Value ?? throw new InvalidOperationException(
                "No TrueType font for the window (install fonts-dejavu-core): the text-fit check measures with it");
            var list = engine.Renderer.Build();
            var drawn = new List<(Rect Box, string What)>();
            foreach (ref readonly var c in list.Commands)
            {
                if (c.Kind is DrawKind.Sprite or DrawKind.Rect && c.Color.A >= 0.3f && c.Rotation == 0f)
                {
                    var box = c.Kind == DrawKind.Rect ? c.Bounds
                        : new Rect(c.Position.X - c.Size.X * c.Pivot.X, c.Position.Y - c.Size.Y * c.Pivot.Y, c.Size.X, c.Size.Y);
                    // A screen-wide dimmer or background: what lies under it is not what the texts above sit on.
                    if (box.Width >= 1270f && box.Height >= 710f)
                    {
                        drawn.Clear();
                    }
                    drawn.Add((box, c.Sprite?.Name ?? "rect"));
                    continue;
                }
                if (c.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(c.Text) || c.Color.A < 0.05f)
                {
                    continue;
                }
                var font = c.Bold && fonts.Bold is { } bold ? bold : fonts.Regular;
                var size = c.FontSize;
                var extra = c.Bold && fonts.Bold is null ? 1f : 0f;
                var text = c.Text;
                var bounds = c.Bounds;
                var lines = TextLayout.Layout(text, bounds, size, c.Align, c.Wrap, s => font.Measure(s, size) + extra);
                if (lines.Count == 0)
                {
                    continue;
                }
                // The ink: the laid-out lines, a glyph box of the font size high each.
                var inkLeft = lines.Min(l => l.Position.X);
                var inkTop = lines[0].Position.Y;
                var ink = new Rect(inkLeft, inkTop,
                    lines.Max(l => l.Position.X + l.Width) - inkLeft, lines[^1].Position.Y + size - inkTop);
                var problem = Outside(ink, bounds) ? "its own rectangle" : null;
                // What the text is drawn on: the last picture under its middle. The ink must stay on it.
                var under = drawn.Count - 1;
                while (under >= 0 && !drawn[under].Box.Contains(ink.Center))
                {
                    under--;
                }
                if (problem is null && under >= 0 && Outside(ink, drawn[under].Box))
                {
                    problem = "the " + drawn[under].What + " it is drawn on " + Show(drawn[under].Box);
                }
                // A panel the text half lies on: the ink crosses its edge.
                if (problem is null)
                {
                    // Only what lies over the text's own backdrop: a frame that backdrop covers is hidden there.
                    foreach (var (box, what) in drawn.Skip(under + 1))
                    {
                        if (IsPanel(what) && box.Width >= ink.Width && box.Height >= size * 1.2f && Overlaps(ink, box) && Outside(ink, box)
                            && !Contains(ink, box))
                        {
                            problem = "the edge of the " + what + " " + Show(box);
                            break;
                        }
                    }
                }
                if (problem is null)
                {
                    continue;
                }
                var key = string.Create(CultureInfo.InvariantCulture,
                    $"\"{text.Replace("\n", "\\n", StringComparison.Ordinal)}\" {size:0.#}px, ink {Show(ink)}, crosses {problem}");
                if (_seen.Add(key))
                {
                    Lines.Add(screen + ": " + key);
                }
            }
        }

        /// <summary>
        /// Every walk-through panel of the scene (shown or waiting for its step) stands clear of the item its arrow
        /// points at, of what else the step is about and of the arrow itself, so the words never hide what they ask
        /// for and the arrow never sits on them.
        /// </summary>
        public void CheckPointers(Engine engine, string screen)
        {
            var pointers = engine.Scenes.ActiveScene!.Roots.SelectMany(r => r.GetComponentsInChildren<TutorialPointer>(true));
            foreach (var p in pointers)
            {
                if (p.Target is null || p.SceneObject.GetComponent<SpriteRenderer>() is not { Sprite: { } look } panel)
                {
                    continue;
                }
                var at = p.Transform.Position;
                var size = panel.WorldSize;
                var panelRect = new Rect(at.X - look.Pivot.X * size.X, at.Y - look.Pivot.Y * size.Y, size.X, size.Y);
                var covered = new List<string>();
                if (ArenaSceneBuilder.WorldRectOf(p.Target) is { } target && ArenaSceneBuilder.OverlapArea(panelRect, target) > 0.0001f)
                {
                    covered.Add("its target " + p.Target.Path);
                }
                foreach (var other in p.AlsoClear)
                {
                    if (ArenaSceneBuilder.WorldRectOf(other) is { } o && ArenaSceneBuilder.OverlapArea(panelRect, o) > 0.0001f)
                    {
                        covered.Add("what it is about, " + other.Path);
                    }
                }
                if (p.Arrow is { } arrow && ArenaSceneBuilder.WorldRectOf(arrow.Transform) is { } a && ArenaSceneBuilder.OverlapArea(panelRect, a) > 0.0001f)
                {
                    covered.Add("its arrow");
                }
                foreach (var what in covered)
                {
                    var key = $"the walk-through panel {p.Transform.Path} covers {what}";
                    if (_seen.Add(key))
                    {
                        Lines.Add(screen + ": " + key);
                    }
                }
            }
        }

        /// <summary>A walk-through's bubble or hint leaves the button it asks for (or points at) in sight.</summary>
        public void CheckClear(string screen, SceneObject cover, SceneObject target)
        {
            var a = cover.GetComponent<RectTransform>()!.Rect;
            var b = target.GetComponent<RectTransform>()!.Rect;
            if (ArenaSceneBuilder.OverlapArea(a, b) > 1f)
            {
                var key = $"{cover.Transform.Path} {Show(a)} covers {target.Transform.Path} {Show(b)}";
                if (_seen.Add(key))
                {
                    Lines.Add(screen + ": " + key);
                }
            }
        }

        /// <summary>
        /// A walk-through's hint or arrow leaves every other text of the screen readable: no word of a card, a
        /// button or a counter lies under it (its own words aside).
        /// </summary>
        public void CheckCoversNoText(Engine engine, string screen, SceneObject cover)
        {
            var fonts = Fonts.Value ?? throw new InvalidOperationException(
                "No TrueType font for the window (install fonts-dejavu-core): the text-fit check measures with it");
            // The rectangle is y up from the screen's foot; the draw list is y down from its top.
            var rect = cover.GetComponent<RectTransform>()!.Rect;
            var area = new Rect(rect.X, ScreenInfo.ReferenceHeight - rect.YMax, rect.Width, rect.Height);
            var own = cover.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToHashSet();
            var texts = new List<(Rect Ink, string Text, bool Hidden)>();
            // A scrolled list's masks: a word outside its mask is not seen.
            var clips = new Stack<Rect>();
            foreach (ref readonly var c in engine.Renderer.Build().Commands)
            {
                switch (c.Kind)
                {
                    case DrawKind.PushClip:
                        clips.Push(c.Bounds);
                        continue;
                    case DrawKind.PopClip:
                        clips.TryPop(out _);
                        continue;
                    case DrawKind.Sprite or DrawKind.Rect when c.Color.A >= 0.9f:
                    {
                        // A solid picture drawn later hides the words under it (a panel over the one behind it),
                        // the hint or arrow itself aside.
                        var box = c.Kind == DrawKind.Rect ? c.Bounds
                            : new Rect(c.Position.X - c.Size.X * c.Pivot.X, c.Position.Y - c.Size.Y * c.Pivot.Y, c.Size.X, c.Size.Y);
                        if (MathF.Abs(box.Center.X - area.Center.X) < 2f && MathF.Abs(box.Center.Y - area.Center.Y) < 2f && MathF.Abs(box.Width - area.Width) < 2f)
                        {
                            continue;
                        }
                        for (var i = 0; i < texts.Count; i++)
                        {
                            if (!texts[i].Hidden && Contains(box, texts[i].Ink))
                            {
                                texts[i] = texts[i] with { Hidden = true };
                            }
                        }
                        continue;
                    }
                }
                if (c.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(c.Text) || c.Color.A < 0.05f)
                {
                    continue;
                }
                var font = c.Bold && fonts.Bold is { } bold ? bold : fonts.Regular;
                var size = c.FontSize;
                var extra = c.Bold && fonts.Bold is null ? 1f : 0f;
                var lines = TextLayout.Layout(c.Text, c.Bounds, size, c.Align, c.Wrap, t => font.Measure(t, size) + extra);
                if (lines.Count == 0)
                {
                    continue;
                }
                var inkLeft = lines.Min(l => l.Position.X);
                var inkTop = lines[0].Position.Y;
                var ink = new Rect(inkLeft, inkTop, lines.Max(l => l.Position.X + l.Width) - inkLeft, lines[^1].Position.Y + size - inkTop);
                var outside = clips.TryPeek(out var clip) && ArenaSceneBuilder.OverlapArea(clip, ink) <= 1f;
                var mine = own.Contains(c.Text) && area.Contains(ink.Center);
                texts.Add((ink, c.Text, outside || mine));
            }
            foreach (var (ink, text, hidden) in texts)
            {
                if (!hidden && ArenaSceneBuilder.OverlapArea(area, ink) > 1f)
                {
                    var key = $"{cover.Transform.Path} {Show(area)} covers the text \"{text.Replace("\n", "\\n", StringComparison.Ordinal)}\" {Show(ink)}";
                    if (_seen.Add(key))
                    {
                        Lines.Add(screen + ": " + key);
                    }
                }
            }
        }

        private static bool Outside(Rect inner, Rect outer) =>
            inner.X < outer.X - Slack || inner.XMax > outer.XMax + Slack || inner.Y < outer.Y - Slack || inner.YMax > outer.YMax + Slack;

        // Frames, boards, bars and buttons: what a text is meant to sit inside (not the pictures it is laid over).
        private static bool IsPanel(string sprite) =>
            new[] { "frame", "panel", "board", "band", "ribbon", "bar", "button", "sign", "bubble", "box", "rect" }
                .Any(w => sprite.Contains(w, StringComparison.OrdinalIgnoreCase));

        private static bool Overlaps(Rect a, Rect b) =>
            a.X < b.XMax - Slack && a.XMax > b.X + Slack && a.Y < b.YMax - Slack && a.YMax > b.Y + Slack;

        private static bool Contains(Rect outer, Rect inner) =>
            inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;

        private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]");
    }

    // The check itself: a line too long for its rectangle and a label across its panel's edge are found; a label
    // that fits is not.
    [Fact]
    public void TheCheckFindsTextPastItsRectangleOrItsPanel()
    {
        using var game = new GameTestHost(new GameTestOptions
        {
            Art = true,
            GameScenes = false,
            Scenes = engine => engine.Scenes.Register("Fit", scene =>
            {
                var canvas = UiFactory.Canvas(scene, "Canvas").SceneObject;
                var middle = new System.Numerics.Vector2(0.5f, 0.5f);
                var panel = UiFactory.Image(canvas, "Panel", ShellUi.Art(engine, "popup_frame"), middle, System.Numerics.Vector2.Zero, new(300, 120)).SceneObject;
                UiFactory.Text(panel, "Fits", "Fits well", middle, new(0, 10), new(280, 30), 20f);
                UiFactory.Text(panel, "TooLong", "A line far too long for its little box", middle, new(0, -20), new(160, 30), 20f).Wrap = false;
                UiFactory.Text(panel, "Edge", "Edge", middle, new(0, 62), new(100, 30), 20f);
            }),
        });
        game.LoadScene("Fit");
        var findings = new Findings();

        findings.Check(game.Engine, "fixture");

        Assert.Collection(findings.Lines,
            l => Assert.Contains("\"A line far too long for its little box\" 20px", l),
            l => Assert.Contains("\"Edge\" 20px", l));
    }

    // The candy and booster walk-throughs' steps over the level select: their words fit, and their bubbles leave
    // the boosters, Upgrade and Play in sight.
    [Fact]
    public void TheWalkThroughBubblesOverTheLevelSelectLeaveItsButtonsInSight()
    {
        var findings = new Findings();
        using (var m = MetaHost.AtHub())
        {
            m.OpenArena(5);
            m.Host.RunSeconds(0.6f);
            Assert.True(m.LevelSelect.isVisible);
            var info = m.LevelSelect.SceneObject;
            var buttons = new[] { "PlayButton", "UpgradeButton", "Boosters" }
                .Select(n => ArenaSceneBuilder.FindDeep(info.Transform, n)!.SceneObject).ToList();
            var steps = new List<(string, List<SceneObject?>, int)>
            {
                ("candy", Plateful.Game.Kitchen.Boosters.CandyTutorial.Ins!.tutStateObjects, 5),
            };
            foreach (var i in new[] { 5, 6, 7 })
            {
                steps.Add(("booster", Plateful.Game.Kitchen.Boosters.BoosterTutorial.Ins!.tutStateObjects, i));
            }
            foreach (var (name, objects, index) in steps)
            {
                Plateful.Game.Kitchen.Boosters.BoosterTutorial.ShowOnly(objects, index);
                m.Host.Step();
                var screen = $"level select, {name} step {index}";
                findings.Check(m.Engine, screen);
                foreach (var button in buttons)
                {
                    findings.CheckClear(screen, objects[index]!.Transform.Find("Bubble")!.SceneObject, button);
                }
                Plateful.Game.Kitchen.Boosters.BoosterTutorial.ShowOnly(objects, -1);
            }
        }
        Assert.True(findings.Lines.Count == 0, "Walk-through bubbles in the way:\n" + string.Join("\n", findings.Lines));
    }

    // The kitchens' walk-through panels, every step of them, on a late-game kitchen where every station stands.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void NoWalkThroughPanelCoversWhatItPointsAt(int arena)
    {
        var findings = new Findings();
        using (var k = new KitchenOnly(arena))
        {
            findings.CheckPointers(k.Engine, $"arena {arena}");
            Assert.NotEmpty(k.Engine.Scenes.ActiveScene!.Roots.SelectMany(r => r.GetComponentsInChildren<TutorialPointer>(true)));
        }
        Assert.True(findings.Lines.Count == 0, "Walk-through panels in the way:\n" + string.Join("\n", findings.Lines));
    }

    /// <summary>A real kitchen with every level open and every upgrade bought, left at its start.</summary>
    private sealed class KitchenOnly : Plateful.Game.Tests.ArenaKitchens.ArenaKitchenHost
    {
        public KitchenOnly(int arena) : base(arena, ArenaList.Catalog().Get(arena)!.KitchenScene, 7, firstLockedLevel: 2, [])
        {
            UnlockTo(40);
            var (food, foodCount, kitchen, kitchenCount, _, _, _) = Plateful.Testing.SeedGameState.Arenas[arena - 1];
            for (int i = 0; i < foodCount; i++)
            {
                Upgrade($"{arena}-{food}-{i}", 3);
            }
            for (int i = 0; i < kitchenCount; i++)
            {
                Upgrade($"{arena}-{kitchen}-{i}", 3);
            }
            State.SetCurrentAutoMaticMachineBool(arena, true);
            Start(1, waitForBanner: false);
            Host.RunSeconds(1f);
        }
    }

    // The money menu's figures: gold, gems, the XP count and level.
    private static IEnumerable<SceneObject> UpperMenuCounters(MetaHost m)
    {
        var menu = m.Overlay.upperMenu!;
        return new[] { menu.goldText, menu.gemText, menu.xpText, menu.levelText }
            .Where(t => t is { SceneObject.ActiveInHierarchy: true }).Select(t => t!.SceneObject);
    }

    [Fact]
    public void EveryTextFitsItsRectangleOnTheMainRoad()
    {
        var findings = new Findings();
        using (var m = MetaHost.AtHub(p =>
        {
            foreach (var key in new[] { "Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn" })
            {
                p.SetInt(key, 1);
            }
        }))
        {
            m.Engine.Scenes.Register(Arena01Scene.Name, Arena01Scene.Build);
            m.Host.RunSeconds(1f);
            findings.Check(m.Engine, "hub");
            // The notices the game shows, the longest of each kind.
            foreach (var message in new[]
            {
                "No browser could open the store page: " + ShellSettings.StorePageUrl,
                "No browser could open the privacy policy: " + ShellSettings.PrivacyPolicyUrl,
                "Opening the privacy policy in your browser...",
                "Win level 39 to open level 40",
                "Get ready: the level starts in a moment!",
            })
            {
                m.Engine.Ports.Get<INotice>().Show(message);
                m.Host.RunSeconds(0.4f);
                findings.Check(m.Engine, "notice");
            }
            m.Host.RunSeconds(3f);
            foreach (var type in Enum.GetValues<PopupType>())
            {
                if (PopupManager.Instance!.GetPopup(type) is not { } popup || type is PopupType.LevelCompleted)
                {
                    continue;
                }
                foreach (var data in SampleData(type))
                {
                    popup.Show(data, null);
                    m.Host.RunSeconds(0.6f);
                    findings.Check(m.Engine, "hub, popup " + type);
                    // The popup's ribbon leaves the money menu's counters in sight.
                    if (popup.contents?.Find("Ribbon") is { } ribbon)
                    {
                        foreach (var counter in UpperMenuCounters(m))
                        {
                            findings.CheckClear("hub, popup " + type, ribbon.SceneObject, counter);
                        }
                    }
                    popup.Dismiss();
                    m.Host.Step();
                }
            }
            m.OpenArena(5);
            m.Host.RunSeconds(0.6f);
            findings.Check(m.Engine, "level select");
            m.LevelSelect.PlayButton();
            m.Until(() => m.Scene == Arena01Scene.Name && !LoadingPopup.instance!.isVisible, 8f, "level 1 did not start");
            for (var i = 0; i < 6; i++)
            {
                findings.Check(m.Engine, "kitchen");
                m.Host.RunSeconds(1f);
            }
            m.Overlay.MenuClicked();
            var pause = m.Popup<PausedPopup>(PopupType.Paused);
            pause.BackClicked();
            m.Host.RunSeconds(0.6f);
            findings.Check(m.Engine, "leave question");
            pause.leaveQuestion!.StayClicked();
            pause.ContinueClicked();
            m.Host.RunSeconds(0.4f);
            var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
            result.Show(new object?[] { true }, null);
            m.Host.RunSeconds(3.5f);
            findings.Check(m.Engine, "level completed");
            // After the upgrade walk-through's level: its pointer and words leave the coin offer and the buttons in sight.
            var upgradeTutorial = Plateful.Game.Upgrades.UpgradeTutorialGameplay.Ins!.tutObj!;
            upgradeTutorial.SetActive(true);
            m.Host.Step();
            findings.Check(m.Engine, "level completed, upgrade walk-through");
            var hint = upgradeTutorial.Transform.Find("Hint")!.SceneObject;
            foreach (var button in new[] { result.x2Coins!, result.more50PerCoins! }
                .Concat(Enumerable.Range(0, result.completedButtons!.Transform.ChildCount).Select(i => result.completedButtons.Transform.GetChild(i).SceneObject)))
            {
                findings.CheckClear("level completed, upgrade walk-through", hint, button);
            }
            findings.CheckClear("level completed, upgrade walk-through", hint, upgradeTutorial.Transform.Find("Pointer")!.SceneObject);
            upgradeTutorial.SetActive(false);
            result.Dismiss();
            result.Show(new object?[] { false }, null);
            m.Host.RunSeconds(1f);
            findings.Check(m.Engine, "level failed");
        }

        Assert.True(findings.Lines.Count == 0, "Texts that do not fit:\n" + string.Join("\n", findings.Lines));
    }
}
