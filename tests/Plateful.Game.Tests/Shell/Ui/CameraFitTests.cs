/*
 * Checks how the camera size, the tutorial canvas match and the viewport follow the screen's
 * shape. Two theories call the CameraFit functions directly with an aspect ratio, and the last
 * test lets the fitter components apply them to a real camera and canvas when a scene loads.
 */
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Ui;

public class CameraFitTests
{
    /// <summary>
    /// Size and match fall back separately: ArenaHub keeps 4.2 at both wide aspects, but its match
    /// is kept at 1.95 and becomes 1 at 19.5:9.
    /// </summary>
    [Theory]
    [InlineData(4f / 3f, "Arena01", 6.75f, 0.145f)]
    [InlineData(1.5f, "Arena01", 6.5f, 0f)]
    [InlineData(1.6f, "ArenaHub", 6f, 0f)]
    [InlineData(16f / 9f, "Arena02", 5.25f, 0f)]
    [InlineData(1.85f, "Arena03", 5.25f, 0f)]
    [InlineData(1.9f, "Arena01", 5.15f, 0.77f)]
    [InlineData(19.5f / 9f, "Arena02", 5f, 0.75f)]
    [InlineData(19.5f / 9f, "Arena03", 5.1f, 0.8f)]
    [InlineData(19.5f / 9f, "ArenaHub", 4.2f, 1f)]
    [InlineData(1.95f, "ArenaHub", 4.2f, 0.5f)]
    public void SizeAndTutorialMatchFollowTheAspect(float aspect, string scene, float size, float match)
    {
        // 4.2 and 0.5 stand for the scene's own values, kept where the table says "unchanged".
        Assert.Equal(size, CameraFit.OrthographicSize(aspect, CameraFit.Of(ArenaList.Catalog(), scene), 4.2f));
        Assert.Equal(match, CameraFit.TutorialMatch(aspect, CameraFit.Of(ArenaList.Catalog(), scene), 0.5f));
    }

    /// <summary>
    /// The view keeps 16:9 and is centred. At 4:3 the height is (4/3) / (16/9) = 0.75, which leaves
    /// bands of 0.125 above and below; at 32:9 the width is 0.5, with 0.25 on each side.
    /// </summary>
    [Theory]
    [InlineData(4f / 3f, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(16f / 9f, 0f, 0f, 1f, 1f)]
    [InlineData(32f / 9f, 0.25f, 0f, 0.5f, 1f)]
    public void TheViewportBandsAScreenOfAnotherShape(float aspect, float x, float y, float w, float hgt)
    {
        var r = CameraFit.Viewport(aspect, CameraFit.SixteenByNine);
        Assert.Equal(x, r.X, 4);
        Assert.Equal(y, r.Y, 4);
        Assert.Equal(w, r.Width, 4);
        Assert.Equal(hgt, r.Height, 4);
    }

    [Fact]
    public void TheFittersSetTheirCameraOnTheGamesScreen()
    {
        using var host = new GameTestHost(new GameTestOptions { GameScenes = false });
        Camera? cam = null;
        CanvasScaler? scaler = null;
        // This small scene is registered under a kitchen's name because the fit is chosen by scene
        // name.
        host.Engine.Scenes.Register("Arena02", scene =>
        {
            var obj = scene.CreateObject("Main Camera");
            cam = obj.AddComponent<Camera>();
            // The starting values here and below differ from the expected ones, so each assert
            // passes only if a fitter has set its value. The results are those of Arena02 at 16:9.
            cam.OrthographicSize = 9f;
            cam.ViewportRect = new Rect(0.1f, 0.1f, 0.5f, 0.5f);
            scaler = UiFactory.Canvas(scene, "Tutorial").GetComponent<CanvasScaler>();
            scaler!.MatchWidthOrHeight = 0.3f;
            obj.AddComponent<Screeratio>().TutCanvasScaler = scaler;
            obj.AddComponent<LandScapeCamera>();
        });
        host.LoadScene("Arena02");
        Assert.Equal(5.25f, cam!.OrthographicSize);
        Assert.Equal(0f, scaler!.MatchWidthOrHeight);
        Assert.Equal(new Rect(0, 0, 1, 1), cam.ViewportRect);
    }
}
