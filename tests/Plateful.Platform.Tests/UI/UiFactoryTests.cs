/*
 * Checks UiFactory's canvas and button end to end: placement from an anchor, a click by path, and
 * a timed fade of the button's label.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class UiFactoryTests
{
    [Fact]
    public void A_factory_button_in_a_corner_is_pressed_by_path_and_fades_by_tween()
    {
        var clicks = 0;
        Text label = null!;
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiFactory.Canvas(s, "Canvas");
            var b = UiFactory.Button(canvas.SceneObject, "Play", null, new Vector2(1, 0), new Vector2(-110, 60), new Vector2(200, 80), "PLAY", onClick: () => clicks++);
            label = b.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!;
        });
        var centre = host.ScreenPointOf("Canvas/Play");
        // Anchored at the lower-right corner (1280, 0) and offset by (-110, 60), the centre lands
        // on (1170, 60).
        Assert.Equal(new Vector2(1170, 60), centre);
        host.Press("Canvas/Play");
        Assert.Equal(1, clicks);
        label.TweenFade(0f, 0.5f);
        // Runs past the 0.5 s fade so the tween has finished, which allows the exact comparison
        // with zero.
        host.RunSeconds(0.6f);
        Assert.Equal(0f, label.Color.A);
    }
}
