/*
 * Compares two ways of drawing outlined text on a real window: as repeated copies of the glyphs,
 * and from a texture kept per line. The same list is drawn three times; the host makes the
 * textures after the second frame, so the screenshots of the second and third frames show one way
 * each. The pictures are then compared byte by byte.
 */
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Window.Tests;

/// <summary>
/// Sharing a collection keeps xUnit from running these window tests in parallel with each other.
/// </summary>
[Collection(InProcessWindow.Name)]
public class OutlineTextureTests
{
    [WindowFact]
    public void An_outlined_line_drawn_from_its_texture_looks_as_it_did_drawn_from_copies()
    {
        using var temp = new TempFolder();
        using var host = new WindowHost(new WindowHostOptions
        {
            Engine = new EngineOptions { DataDir = temp.File("data"), StreamingAssetsDir = temp.File("assets") },
        });
        Assert.True(host.Open(), host.OpenError);
        host.Engine.Renderer.DrawUi = list =>
        {
            ref var back = ref list.Add(DrawKind.Rect);
            back.Bounds = new Rect(0, 0, 1280, 720);
            back.Color = Color.FromHex("#4D7FB3");
            // Size, weight and outline width differ from line to line, and the second edge is half
            // transparent, where overlapping copies would show if they were blended differently.
            var lines = new (string Text, float Size, bool Bold, float Outline, Color Edge)[]
            {
                ("Level 12 complete!", 48f, true, 3f, Color.FromHex("#3A2414")),
                ("1,250 coins", 28f, false, 2f, Color.FromHex("#000000").WithAlpha(0.5f)),
                ("tap to go on", 20f, true, 1.5f, Color.FromHex("#FFFFFF")),
            };
            for (int i = 0; i < lines.Length; i++)
            {
                ref var t = ref list.Add(DrawKind.Text);
                t.Text = lines[i].Text;
                t.Bounds = new Rect(100, 100 + i * 120, 1000, 100);
                t.Position = new System.Numerics.Vector2(100, 100 + i * 120);
                t.FontSize = lines[i].Size;
                t.Align = TextAlign.MiddleLeft;
                t.Bold = lines[i].Bold;
                t.Color = Color.FromHex("#FFF8EC");
                t.Outline = lines[i].Outline;
                t.OutlineColor = lines[i].Edge;
            }
        };

        host.RunOneFrame(); // drawn from copies
        Assert.Equal(0, host.OutlineTextureCount);
        host.RunOneFrame(); // again from copies; shown twice running, the lines get their textures after it
        Assert.True(host.SaveScreenshot(temp.File("copies.png")));
        // One texture for each of the three lines; without this check the last frame could be
        // copies again and the comparison would prove nothing.
        Assert.Equal(3, host.OutlineTextureCount);
        host.RunOneFrame();
        Assert.True(host.SaveScreenshot(temp.File("texture.png")));

        var (w, h, copies) = PngReader.Read(temp.File("copies.png"));
        var (_, _, cached) = PngReader.Read(temp.File("texture.png"));
        int worst = 0;
        for (int i = 0; i < copies.Length; i++)
        {
            // Bytes are subtracted as ints, so a darker second pixel gives a negative number and
            // not a wrapped one.
            worst = Math.Max(worst, Math.Abs(copies[i] - cached[i]));
        }
        // One texture blends the copies' coverage as the copies did on the screen: only rounding tells them apart.
        Assert.True(worst <= 6, $"the two frames differ by up to {worst} in a channel ({w}x{h})");
    }
}
