/*
 * Tests what the painter carries over between frames, from two sides. Busy fills a list with many
 * kinds of drawing, and once a few frames have warmed the painter up, repeating that list must
 * allocate nothing. OneText and Shown serve the other side: after a text changes, a host that has
 * already drawn the old one must show the same pixels as a host that has not. Both sides call
 * PaintScreen and then PresentScreen for each frame.
 */
using System.Numerics;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Window.Tests;

/// <summary>The painter on a real window: what it keeps from frame to frame.</summary>
[Collection(InProcessWindow.Name)]
public class PainterTests
{
    /// <summary>
    /// The recipes have no shapes; the tests need the sprites as things to draw and do not check
    /// their look. Being static, they are the same objects in each frame, as a steady scene's would
    /// be.
    /// </summary>
    private static readonly Sprite Square = new(new SpriteRecipe { Name = "painter-test-square", Width = 64, Height = 64 });
    private static readonly Sprite Labelled = new(new SpriteRecipe { Name = "painter-test-label", Width = 96, Height = 64, Label = "Bun" });

    /// <summary>
    /// The caller owns the returned host and disposes it. The temp folder is declared first in the
    /// tests, so it outlives the host that keeps its data there.
    /// </summary>
    private static WindowHost OpenHost(TempFolder temp)
    {
        var host = new WindowHost(new WindowHostOptions
        {
            Engine = new EngineOptions { DataDir = temp.File("data"), StreamingAssetsDir = temp.File("assets") },
        });
        Assert.True(host.Open(), host.OpenError);
        return host;
    }

    /// <summary>One of everything the painter draws: sprites (plain, filled, turned, labelled), shapes, clipped and outlined texts.</summary>
    private static void Busy(RenderList list)
    {
        ref var back = ref list.Add(DrawKind.Rect);
        back.Bounds = new Rect(0, 0, 1280, 720);
        back.Color = Color.FromHex("#4D7FB3");
        ref var clip = ref list.Add(DrawKind.PushClip);
        clip.Bounds = new Rect(20, 20, 1000, 600);
        // Index 0 is plain, 1 is a 32 px square filled horizontally to 0.6, 2 is turned by 30
        // degrees with a radial fill, and 3 carries a label.
        for (int i = 0; i < 4; i++)
        {
            ref var s = ref list.Add(DrawKind.Sprite);
            s.Sprite = i == 3 ? Labelled : Square;
            s.Position = new Vector2(100 + i * 120, 200);
            s.Size = i == 1 ? new Vector2(32, 32) : new Vector2(96, 64);
            s.Pivot = new Vector2(0.5f, 0.5f);
            s.Rotation = i == 2 ? 30f : 0f;
            s.Fill = i switch { 1 => FillMethod.Horizontal, 2 => FillMethod.Radial360, _ => FillMethod.None };
            s.FillAmount = 0.6f;
        }
        ref var turned = ref list.Add(DrawKind.Sprite);
        turned.Sprite = Labelled;
        turned.Position = new Vector2(700, 200);
        turned.Size = new Vector2(96, 64);
        turned.Pivot = new Vector2(0.5f, 0.5f);
        turned.Rotation = 15f;
        ref var circle = ref list.Add(DrawKind.Circle);
        circle.Position = new Vector2(900, 300);
        circle.Size = new Vector2(30, 0);
        circle.Outline = 3f;
        circle.OutlineColor = Color.Black;
        var texts = new (string Text, float Size, bool Bold, float Outline, bool Wrap)[]
        {
            ("Level 12 complete!", 48f, true, 3f, false),
            ("1,250", 28f, false, 2f, false),
            ("Serve the customers before they run out of patience", 20f, false, 0f, true),
        };
        for (int i = 0; i < texts.Length; i++)
        {
            ref var t = ref list.Add(DrawKind.Text);
            t.Text = texts[i].Text;
            t.Bounds = new Rect(100, 350 + i * 80, 400, 70);
            t.FontSize = texts[i].Size;
            t.Align = TextAlign.MiddleLeft;
            t.Bold = texts[i].Bold;
            t.Wrap = texts[i].Wrap;
            t.Color = Color.FromHex("#FFF8EC");
            t.Outline = texts[i].Outline;
            t.OutlineColor = Color.FromHex("#3A2414");
        }
        // Closes the clip pushed near the top, so the list is balanced and can be painted again
        // from the start.
        list.Add(DrawKind.PopClip);
    }

    [WindowFact]
    public void A_steady_frame_is_painted_and_shown_without_allocating()
    {
        using var temp = new TempFolder();
        using var host = OpenHost(temp);
        var list = new RenderList();
        Busy(list);
        // Five frames let the one-time work happen before counting starts; the list is built once,
        // so its own growth is not counted either.
        for (int i = 0; i < 5; i++)
        {
            host.PaintScreen(list); // textures, outline textures and layouts made
            host.PresentScreen();
        }
        // The counter covers the current thread only, so allocations by other threads cannot
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The total over twenty frames must be zero, so even one small allocation in one of them
        // fails the test.
        for (int i = 0; i < 20; i++)
        {
            host.PaintScreen(list);
            host.PresentScreen();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The background covers the whole screen, so no pixels of an earlier text can remain around
    /// the new one and be mistaken for a stale drawing.
    /// </summary>
    private static void OneText(RenderList list, string text, Rect bounds, float size, bool wrap, float outline)
    {
        ref var back = ref list.Add(DrawKind.Rect);
        back.Bounds = new Rect(0, 0, 1280, 720);
        back.Color = Color.FromHex("#4D7FB3");
        ref var t = ref list.Add(DrawKind.Text);
        t.Text = text;
        t.Bounds = bounds;
        t.FontSize = size;
        t.Align = TextAlign.UpperLeft;
        t.Wrap = wrap;
        t.Bold = true;
        t.Color = Color.FromHex("#FFF8EC");
        t.Outline = outline;
        t.OutlineColor = Color.FromHex("#3A2414");
    }

    /// <summary>Paints the list for a few frames (long enough for outline textures) and returns the screen's pixels.</summary>
    private static byte[] Shown(WindowHost host, RenderList list, string png)
    {
        // Both hosts go through the same number of frames, so the pictures compared come from the
        // same stage, with outlines drawn from textures in both.
        for (int i = 0; i < 4; i++)
        {
            host.PaintScreen(list);
            host.PresentScreen();
        }
        Assert.True(host.SaveScreenshot(png));
        return PngReader.Read(png).Rgba;
    }

    /// <summary>
    /// The starting text is at x 100, 600 wide, size 32, outline 3. Each row changes one thing
    /// only: the wording, the position, the wrap width (600 to 150), the size (32 to 40) or the
    /// outline (3 to 1). A failing row therefore names the change that the painter missed.
    /// </summary>
    public static TheoryData<string, string, float, float, float, float> Changes => new()
    {
        // text before, text after, x after, wrap width after, size after, outline after
        { "Level 12 of 40", "Level 13 of 40", 100f, 600f, 32f, 3f },
        { "Level 12 of 40", "Level 12 of 40", 160f, 600f, 32f, 3f },
        { "Level 12 of 40", "Level 12 of 40", 100f, 150f, 32f, 3f },
        { "Level 12 of 40", "Level 12 of 40", 100f, 600f, 40f, 3f },
        { "Level 12 of 40", "Level 12 of 40", 100f, 600f, 32f, 1f },
    };

    [WindowTheory]
    [MemberData(nameof(Changes))]
    public void A_text_that_changes_is_drawn_as_it_now_is(string before, string after, float x, float width, float size, float outline)
    {
        using var temp = new TempFolder();
        var first = new RenderList();
        OneText(first, before, new Rect(100, 100, 600, 300), 32f, true, 3f);
        var changed = new RenderList();
        OneText(changed, after, new Rect(x, 100, width, 300), size, true, outline);
        byte[] old, shown;
        // One host draws both lists, so whatever it kept for the first text is still there when
        // the second arrives.
        using (var host = OpenHost(temp))
        {
            old = Shown(host, first, temp.File("before.png"));
            shown = Shown(host, changed, temp.File("after.png"));
        }
        byte[] fresh;
        // A new host has drawn nothing before, which makes its picture the reference.
        using (var host = OpenHost(temp))
        {
            fresh = Shown(host, changed, temp.File("fresh.png"));
        }
        // Guards the next check: if the change were invisible, a stale drawing would equal the
        // fresh one and pass.
        Assert.NotEqual(old, shown);
        Assert.Equal(fresh, shown);
    }
}
