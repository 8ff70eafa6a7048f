/*
 * Checks the contract of WindowHost.Open when it is given a set-up callback. The callback runs on
 * another thread, Open returns only after it has ended, and sprites and drawing registered there
 * are ready for the first frame. An exception from the callback comes out of Open on the calling
 * thread.
 */
using System.Numerics;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Window.Tests;

/// <summary>The window opens while the game sets itself up on a worker thread.</summary>
[Collection(InProcessWindow.Name)]
public class OpenWhileSettingUpTests
{
    private static SpriteRecipe Square(string name) => new()
    {
        Name = name,
        Width = 64,
        Height = 64,
        Shapes = [new RoundedRectShape { Position = new(0, 0), Size = new(64, 64), Radius = 8, Fill = new(40, 160, 90) }],
    };

    [WindowFact]
    public void The_set_up_has_ended_when_open_returns_and_the_first_frame_draws_what_it_made()
    {
        using var temp = new TempFolder();
        using var host = new WindowHost(new WindowHostOptions
        {
            Engine = new EngineOptions { DataDir = temp.File("data"), StreamingAssetsDir = temp.File("assets") },
        });
        // No managed thread has the id -1, so finding it afterwards would mean that the callback
        // had not run before Open returned.
        var setUpThread = -1;
        var opened = host.Open(() =>
        {
            setUpThread = Environment.CurrentManagedThreadId;
            Thread.Sleep(200); // longer than the window takes: open must wait for it
            var small = host.Engine.Sprites.Register(Square("small"));
            var large = host.Engine.Sprites.Register(Square("large"));
            host.Engine.Renderer.DrawUi = list =>
            {
                foreach (var (sprite, at, size) in new[] { (small, new Vector2(100, 100), 20f), (large, new Vector2(300, 100), 64f) })
                {
                    ref var c = ref list.Add(DrawKind.Sprite);
                    c.Sprite = sprite;
                    c.Position = at;
                    c.Size = new Vector2(size, size);
                    c.Color = Color.White;
                }
            };
        });

        Assert.True(opened, host.OpenError);
        Assert.NotEqual(-1, setUpThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, setUpThread);
        // A full chain for 64 px has seven levels: 64, 32, 16, 8, 4, 2, 1.
        host.RunOneFrame();
        // Drawn at a third of its size, the small one came with its mipmaps; the one at its own size has none.
        Assert.Equal(7, host.TextureLevels("small"));
        Assert.Equal(1, host.TextureLevels("large"));
        Assert.True(host.SaveScreenshot(temp.File("frame.png")));
        var (w, _, rgba) = PngReader.Read(temp.File("frame.png"));
        // Four bytes a pixel, row 110, column 110: ten pixels in from the small square's position
        // on both axes, half its 20 px size and so clear of the rounded corners.
        var i = (110 * w + 110) * 4;
        Assert.Equal((40, 160, 90), (rgba[i], rgba[i + 1], rgba[i + 2]));
    }

    [WindowFact]
    public void A_set_up_that_throws_throws_out_of_open_once_it_has_ended()
    {
        using var temp = new TempFolder();
        using var host = new WindowHost(new WindowHostOptions
        {
            Engine = new EngineOptions { DataDir = temp.File("data"), StreamingAssetsDir = temp.File("assets") },
        });
        // Assert.Throws wants this exact type, so an AggregateException wrapped around it by the
        // worker would fail the test.
        var thrown = Assert.Throws<InvalidDataException>(() => host.Open(() => throw new InvalidDataException("bad art")));
        Assert.Equal("bad art", thrown.Message);
    }
}
