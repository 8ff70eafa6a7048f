/*
 * Moves, zooms and scales views one step per Update, mostly from mouse, wheel and touch input.
 * CamMove and CameraMotion shift their transform by the pointer's distance from the press point,
 * while swipeCamera and TopViewScroll turn that distance into a target through SwipeTarget and
 * glide there with swipeCamera.MoveTowards. The press frame has to come first, because it stores
 * the origin that later frames measure from. UIZoom scales a canvas, and TouchCamera reads no
 * input but follows a player.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Drags the view sideways inside world borders and zooms with the wheel.</summary>
public class CamMove : Behaviour
{
    public Camera? cam;
    /// <summary>
    /// Negative, so the view moves against the pointer: 0.1 of the viewport to the right gives 0.1
    /// * -10 = -1 unit in X per frame.
    /// </summary>
    public float dragSpeed = -10f;
    public int minX = -892;
    public int maxX = 1111;
    public int minZ = -880;
    public int maxZ = 1145;
    public int bottomMargin = 80;
    public float orthZoomStep = 10f;
    public int orthZoomMaxSize = 500;
    public int orthZoomMinSize = 300;
    public bool orthographicView = true;
    public Vector3 dragOrigin;

    protected override void Update()
    {
        Drag();
        Zoom();
    }

    private void Drag()
    {
        if (Input.GetMouseButtonDown(0))
        {
            dragOrigin = Input.MousePosition;
            return;
        }
        // A press at or below bottomMargin cannot drag, however far the pointer moves afterwards.
        if (!Input.GetMouseButton(0) || dragOrigin.Y <= bottomMargin || cam is null)
        {
            return;
        }
        // The origin stays at the press point, so a pointer held still away from it keeps the view
        // moving every frame; the step is not scaled by frame time.
        var offset = cam.ScreenToViewportPoint(Input.MousePosition - dragOrigin);
        var dx = offset.X * dragSpeed;
        var allowed = dx > 0 ? RightOk() : LeftOk();
        if (allowed)
        {
            Transform.Position += new Vector3(dx, 0f, 0f);
        }
    }

    private void Zoom()
    {
        // Zooming either way needs all four view edges inside the borders; the null test comes
        // first because Corner uses cam unchecked.
        if (cam is null || !(RightOk() && LeftOk() && TopOk() && BottomOk()))
        {
            return;
        }
        var wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel < 0f)
        {
            if (orthographicView)
            {
                // The limit is tested before the step: at 500 the size still grows to 510, and
                // further turns do nothing.
                if (cam.OrthographicSize <= orthZoomMaxSize)
                {
                    cam.OrthographicSize += orthZoomStep;
                }
            }
            else if (cam.FieldOfView <= 150f)
            {
                cam.FieldOfView += 5f;
            }
        }
        else if (wheel > 0f)
        {
            if (orthographicView)
            {
                if (cam.OrthographicSize >= orthZoomMinSize)
                {
                    cam.OrthographicSize -= orthZoomStep;
                }
            }
            else if (cam.FieldOfView > 2f)
            {
                cam.FieldOfView -= 5f;
            }
        }
    }

    private Vector3 Corner(float x, float y) => cam!.ScreenToWorldPoint(new Vector3(x, y, 0f));

    private bool RightOk() => Corner(Engine.Screen.Width, 0).X < maxX;
    private bool LeftOk() => Corner(0, 0).X > minX;
    private bool TopOk() => Corner(0, Engine.Screen.Height).Z < maxZ;
    private bool BottomOk() => Corner(Engine.Screen.Width, 0).Z > minZ;
}

/// <summary>Shared press-and-drag target of the swiping cameras.</summary>
internal static class SwipeTarget
{
    /// <summary>
    /// Both points go through the same camera pose, so the camera's own glide since the press
    /// cancels out of their difference. Subtracting moves the view against the pointer: 3 world
    /// units of drag with boost 1.2 put the target 3.6 units the other way from start.
    /// </summary>
    public static Vector3 From(Camera cam, Vector3 hit, Vector3 current, Vector3 start, float boost)
    {
        var w1 = cam.ScreenToWorldPoint(current with { Z = start.Y });
        var w0 = cam.ScreenToWorldPoint(hit with { Z = start.Y });
        return start - (w1 - w0) * boost;
    }
}

/// <summary>Drags to a target and glides there at a speed, held inside outer borders (or let back in).</summary>
public class swipeCamera : Behaviour
{
    public float outerLeft = -10f;
    public float outerRight = 10f;
    public float speed = 2f;
    public Vector3 hit_position = Vector3.Zero;
    public Vector3 current_position = Vector3.Zero;
    public Vector3 camera_position = Vector3.Zero;
    public Camera? cam;
    public float z;
    /// <summary>
    /// True while a glide is under way, so it continues after the button is released until it
    /// arrives or is refused at a border.
    /// </summary>
    public bool flag;
    public Vector3 target_position;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            hit_position = Input.MousePosition;
            camera_position = Transform.Position;
        }
        if (Input.GetMouseButton(0) && cam is not null)
        {
            current_position = Input.MousePosition;
            target_position = SwipeTarget.From(cam, hit_position, current_position, camera_position, 1f);
            flag = true;
        }
        else if (!flag)
        {
            return;
        }
        var x = Transform.Position.X;
        // Movement is free between the borders; at or beyond one, the target must not lie further
        // out than the present X. With outerRight 10 and x at 11, a target of 7 is followed and
        // one of 12 ends the glide.
        var allowed = (outerLeft < x && x < outerRight) || (x >= outerRight && x >= target_position.X)
            || (x <= outerLeft && x <= target_position.X);
        if (allowed)
        {
            Transform.Position = MoveTowards(new Vector3(x, 0f, -10f), new Vector3(target_position.X, 0f, -10f), Time.DeltaTime * speed);
        }
        else
        {
            flag = false;
        }
        if (Transform.Position == target_position)
        {
            flag = false;
        }
    }

    /// <summary>
    /// Returns the target itself once it is within maxStep, so there is no overshoot and an exact
    /// equality test can succeed: 0 to 10 by 3 gives 3, 6, 9, 10. The zero-length test prevents a
    /// division by zero even when maxStep is negative.
    /// </summary>
    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }
}

/// <summary>A top-view drag with a boosted target, clamped to 0..boundryXMax.</summary>
public class TopViewScroll : Behaviour
{
    public float speed = 2f;
    public float boundryXMax = 145f;
    public float sliderSpeedBost = 1.2f;
    public Vector3 hit_position = Vector3.Zero;
    public Vector3 current_position = Vector3.Zero;
    public Vector3 camera_position = Vector3.Zero;
    public float z;
    public bool flag;
    public Vector3 target_position;
    public Vector3 newTargetPos;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            hit_position = Input.MousePosition;
            camera_position = Transform.Position;
        }
        if (Input.GetMouseButton(0) && Engine.MainCamera is { } cam)
        {
            current_position = Input.MousePosition;
            target_position = SwipeTarget.From(cam, hit_position, current_position, camera_position, sliderSpeedBost);
            newTargetPos = new Vector3(target_position.X, Transform.Position.Y, target_position.Z);
            flag = true;
        }
        var p = Transform.Position;
        // The range is tested on the position before this frame's step. A glide that reached 146
        // with a limit of 145 is put back to 145, and the target moves with it so the glide does
        // not push out again.
        if (p.X >= 0f && p.X <= boundryXMax)
        {
            Transform.Position = swipeCamera.MoveTowards(p, newTargetPos, Time.DeltaTime * speed);
        }
        else if (p.X < 0f)
        {
            Transform.Position = p with { X = 0f };
            newTargetPos = Transform.Position;
        }
        else
        {
            Transform.Position = p with { X = boundryXMax };
            newTargetPos = Transform.Position;
        }
        if (Transform.Position == newTargetPos)
        {
            flag = false;
        }
    }
}

/// <summary>Drags the view sideways once the pointer has been near a screen edge.</summary>
public class CameraMotion : Behaviour
{
    public float dragSpeed = 2f;
    public Vector3 dragOrigin;
    /// <summary>
    /// While false, a pointer in the middle of the screen is ignored. Reaching the outer fifth on
    /// either side sets it, below 384 or above 1536 on a 1920 pixel wide screen, and returning to
    /// the middle does not clear it.
    /// </summary>
    public bool cameraDragging = true;
    public float outerLeft = -10f;
    public float outerRight = 10f;
    public Camera? cam;

    protected override void Update()
    {
        var px = Input.MousePosition.X;
        var width = Engine.Screen.Width;
        if (px < width * 0.2f || px > width * 0.8f)
        {
            cameraDragging = true;
        }
        else if (!cameraDragging)
        {
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            dragOrigin = Input.MousePosition;
            return;
        }
        if (!Input.GetMouseButton(0) || cam is null)
        {
            return;
        }
        var dx = cam.ScreenToViewportPoint(Input.MousePosition - dragOrigin).X * dragSpeed;
        var x = Transform.Position.X;
        if ((dx > 0f && x < outerRight) || (dx <= 0f && x > outerLeft))
        {
            Transform.Position += new Vector3(dx, 0f, 0f);
        }
    }
}

/// <summary>
/// A two-finger pinch on a canvas: spreading enlarges it, between 1 and 1.4. The canvas' own transform scale stands
/// for its scale factor.
/// </summary>
public class UIZoom : Behaviour
{
    public const float MinFactor = 1f;
    public const float MaxFactor = 1.4f;

    public Canvas? canvas;
    public float zoomSpeed = 0.05f;

    protected override void Update()
    {
        if (Input.TouchCount != 2 || canvas is null)
        {
            return;
        }
        var t0 = Input.GetTouch(0);
        var t1 = Input.GetTouch(1);
        var factor = Step(canvas.Transform.LocalScale.X, t0, t1, zoomSpeed, Log);
        canvas.Transform.LocalScale = new Vector3(factor, factor, 1f);
    }

    /// <summary>The new scale factor after one pinch step.</summary>
    public static float Step(float factor, Touch t0, Touch t1, float zoomSpeed, Logger? log = null)
    {
        // Subtracting each finger's last movement gives the distance before this step. A spread
        // from 100 to 104 pixels at speed 0.05 adds 0.2, taking 1 to 1.2; the log shows the value
        // before clamping.
        var previous = Vector2.Distance(t0.Position - t0.DeltaPosition, t1.Position - t1.DeltaPosition);
        var current = Vector2.Distance(t0.Position, t1.Position);
        factor -= (previous - current) * zoomSpeed;
        log?.Info(" canvas.scaleFactor    -----------------  " + factor);
        return Math.Clamp(factor, MinFactor, MaxFactor);
    }
}

/// <summary>Follows a player object from behind and gives the follow cameras the main camera's size.</summary>
public class TouchCamera : Behaviour
{
    public SceneObject? player;
    public Camera? MainCam;
    public Camera? followCam;
    public Camera? parentCamera;

    protected override void Update()
    {
        if (followCam is not null && MainCam is not null)
        {
            // Copied every frame, so a zoom of the main camera reaches the follow cameras too.
            followCam.OrthographicSize = MainCam.OrthographicSize;
        }
        if (player is not null)
        {
            // The damped move's negative smoothing time means it arrives at once.
            Transform.Position = player.Transform.Position - new Vector3(0f, 0f, 10f);
        }
        if (parentCamera is not null && MainCam is not null)
        {
            parentCamera.OrthographicSize = MainCam.OrthographicSize;
        }
    }
}
