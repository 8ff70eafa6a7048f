using Plateful.Game.Arenas;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The aspect-ratio rules of the camera fitters, apart from the cameras so they can be read and checked.</summary>
public static class CameraFit
{
    public const float SixteenByNine = 1.7777778f;

    /// <summary>The hub's own numbers: only its tutorial canvas on the widest screens.</summary>
    public static readonly CameraFitNumbers Hub = new(null, null, 1f);

    /// <summary>The numbers of a scene: an arena's kitchen has its definition's, the hub its own; null for any other scene.</summary>
    public static CameraFitNumbers? Of(ArenaCatalog arenas, string scene) =>
        scene == SceneNames.ArenaHub ? Hub : arenas.OfKitchenScene(scene)?.CameraFit;

    /// <summary>The orthographic size for an aspect ratio (width ÷ height) in a scene of these numbers; <paramref name="current"/> when unchanged.</summary>
    public static float OrthographicSize(float aspect, CameraFitNumbers? scene, float current) => aspect switch
    {
        <= 1.4f => 6.75f,
        <= 1.55f => 6.5f,
        <= 1.65f => 6f,
        <= 1.85f => 5.25f,
        _ => scene?.WideSize ?? current,
    };

    /// <summary>The tutorial canvas' width-or-height match for an aspect ratio in a scene; <paramref name="current"/> when unchanged.</summary>
    public static float TutorialMatch(float aspect, CameraFitNumbers? scene, float current)
    {
        if (aspect <= 1.4f)
        {
            return 0.145f;
        }
        if (aspect <= 1.85f)
        {
            return 0f;
        }
        if (aspect <= 2f)
        {
            return scene?.MatchUpTo2 ?? current;
        }
        return scene?.MatchWider ?? current;
    }

    /// <summary>The viewport that shows <paramref name="target"/> on a screen of <paramref name="aspect"/>, with bands where they differ.</summary>
    public static Rect Viewport(float aspect, float target)
    {
        var x = aspect / target;
        return x < 1f ? new Rect(0f, (1f - x) / 2f, 1f, x) : new Rect((1f - 1f / x) / 2f, 0f, 1f / x, 1f);
    }

    public static float ScreenAspect(Engine engine) => engine.Screen.Width / (float)engine.Screen.Height;
}

/// <summary>Picks its camera's orthographic size and the tutorial canvas' scaling from the screen's shape, once.</summary>
public class Screeratio : Behaviour
{
    public CanvasScaler? TutCanvasScaler;

    protected override void Start()
    {
        var a = CameraFit.ScreenAspect(Engine);
        var scene = CameraFit.Of(Ports.Get<ArenaCatalog>(), Engine.Scenes.ActiveSceneName);
        if (GetComponent<Camera>() is { } cam)
        {
            cam.OrthographicSize = CameraFit.OrthographicSize(a, scene, cam.OrthographicSize);
        }
        if (TutCanvasScaler is not null)
        {
            TutCanvasScaler.MatchWidthOrHeight = CameraFit.TutorialMatch(a, scene, TutCanvasScaler.MatchWidthOrHeight);
        }
    }
}

/// <summary>Letterboxes or pillarboxes its camera to 16:9 when asked.</summary>
public class ControllingCameraAspectScript : Behaviour
{
    public enum CamRatio
    {
        Four_Three = 0,
        Three_Two = 1,
        Sixteen_Ten = 2,
        SevenTeen_Ten = 3,
        Sixteen_Nine = 4,
        EightTeen_Nine = 5,
    }

    /// <summary>Kept for the scene; the target is always 16:9.</summary>
    public CamRatio myRatio = CamRatio.Sixteen_Nine;

    public Camera? camera;

    public void SetCamRatio()
    {
        if (camera is not null)
        {
            camera.ViewportRect = CameraFit.Viewport(CameraFit.ScreenAspect(Engine), CameraFit.SixteenByNine);
        }
    }

    public void ClickOnRatio()
    {
    }
}

/// <summary>
/// Gives its camera the aspect of a 1920 x 1080 design: the camera's viewport is fitted inside the screen at the
/// design ratio, with bands where the screen's shape differs.
/// </summary>
public class LandScapeCamera : Behaviour
{
    public float OriginalWidth = 1920f;
    public float OriginalHeight = 1080f;
    public Camera? cam;

    protected override void Awake()
    {
        cam ??= GetComponent<Camera>();
        if (cam is not null && OriginalHeight > 0f)
        {
            cam.ViewportRect = CameraFit.Viewport(CameraFit.ScreenAspect(Engine), OriginalWidth / OriginalHeight);
        }
    }
}
