using System.Numerics;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Window.Tests;

/// <summary>After the first frame the window makes no picture and no mipmaps on its own thread.</summary>
[Collection(InProcessWindow.Name)]
public class PicturesOnWorkersTests
{
    // Large and busy enough that drawing it takes far longer than a frame waits for it.
    private static SpriteRecipe Big(string name) => new()
    {
        Name = name,
        Width = 2048,
        Height = 2048,
        Shapes = [.. Enumerable.Range(0, 40).Select(i => (Shape)new CircleShape { Center = new(100 + i * 45, 1024), Radius = 300, Fill = new(200, (byte)(90 + i), 40) })],
    };

    [WindowFact]
    public void A_picture_a_frame_lacks_is_made_on_workers_shown_once_ready_and_counted_meanwhile()
    {
        using var temp = new TempFolder();
        using var host = new WindowHost(new WindowHostOptions
        {
            Engine = new EngineOptions { DataDir = temp.File("data"), StreamingAssetsDir = temp.File("assets") },
        });
        Assert.True(host.Open(), host.OpenError);
        host.RunOneFrame(); // the first frame: nothing to draw yet

        var big = host.Engine.Sprites.Register(Big("arriving"));
        host.Engine.Renderer.DrawUi = list =>
        {
            ref var c = ref list.Add(DrawKind.Sprite);
            c.Sprite = big;
            c.Position = new Vector2(200, 200);
            c.Size = new Vector2(256, 256); // an eighth of its size: it wants mipmaps
            c.Color = Color.White;
        };
        host.RunOneFrame();
        Assert.Equal(0, host.TextureLevels("arriving"));
        Assert.Equal(1, host.Engine.Renderer.PicturesInPreparation);

        for (var frame = 0; frame < 600 && host.TextureLevels("arriving") == 0; frame++)
        {
            host.RunOneFrame();
        }
        // It came with its mipmaps, made beside it on the worker.
        Assert.Equal(12, host.TextureLevels("arriving"));
        host.RunOneFrame();
        Assert.Equal(0, host.Engine.Renderer.PicturesInPreparation);
    }

    [WindowFact]
    public void A_texture_first_drawn_smaller_later_keeps_drawing_and_gets_its_mipmaps_from_a_worker()
    {
        using var temp = new TempFolder();
        using var host = new WindowHost(new WindowHostOptions
        {
            Engine = new EngineOptions { DataDir = temp.File("data"), StreamingAssetsDir = temp.File("assets") },
        });
        Assert.True(host.Open(), host.OpenError);
        var big = host.Engine.Sprites.Register(Big("growing"));
        var size = 2048f;
        host.Engine.Renderer.DrawUi = list =>
        {
            ref var c = ref list.Add(DrawKind.Sprite);
            c.Sprite = big;
            c.Position = new Vector2(0, 0);
            c.Size = new Vector2(size, size);
            c.Color = Color.White;
        };
        host.RunOneFrame();
        Assert.Equal(1, host.TextureLevels("growing"));

        size = 300f;
        host.RunOneFrame();
        Assert.Equal(1, host.TextureLevels("growing")); // still drawn, without mipmaps for now
        Assert.Equal(1, host.Engine.Renderer.PicturesInPreparation);
        for (var frame = 0; frame < 600 && host.TextureLevels("growing") == 1; frame++)
        {
            host.RunOneFrame();
        }
        Assert.Equal(12, host.TextureLevels("growing"));
    }
}
