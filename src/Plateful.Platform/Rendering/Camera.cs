/*
 * Converts points between world units, y-up screen pixels and 0..1 viewport fractions for one
 * rectangular view of the scene. The conversions rest on two rectangles worked out anew at each
 * read: PixelRect, from the viewport and screen size, and WorldView, from the transform's position
 * and OrthographicSize. While enabled, the camera is in Engine.Cameras, from which FrameRenderer
 * takes the running ones each frame.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>An orthographic camera looking down -z at the xy plane.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public bool Orthographic { get; set; } = true;
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The part of the screen it draws to, in 0..1 of the screen.</summary>
    public Rect ViewportRect { get; set; } = new(0, 0, 1, 1);

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Cameras draw in increasing depth.</summary>
    public float Depth { get; set; }

    public Rect PixelRect
    {
        get
        {
            var s = Engine.Screen;
            return new Rect(ViewportRect.X * s.Width, ViewportRect.Y * s.Height, ViewportRect.Width * s.Width, ViewportRect.Height * s.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            // A viewport without height gives 1, which avoids a division by zero in WorldView.
            return r.Height <= 0 ? 1f : r.Width / r.Height;
        }
    }

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect WorldView
    {
        get
        {
            var p = Transform.Position;
            // With size 5 on the full 1280x720 screen, h is 10 and w about 17.78, centred on the
            // camera.
            var h = OrthographicSize * 2f;
            var w = h * Aspect;
            return new Rect(p.X - w / 2f, p.Y - h / 2f, w, h);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var v = ScreenToViewportPoint(screen);
        var view = WorldView;
        // Z is a distance from the camera, so this undoes WorldToScreenPoint.
        return new Vector3(view.X + v.X * view.Width, view.Y + v.Y * view.Height, Transform.Position.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = WorldView;
        // An empty view maps to 0, the rectangle's lower-left corner, rather than to NaN or
        // infinity.
        var vx = view.Width == 0 ? 0 : (world.X - view.X) / view.Width;
        var vy = view.Height == 0 ? 0 : (world.Y - view.Y) / view.Height;
        var r = PixelRect;
        return new Vector3(r.X + vx * r.Width, r.Y + vy * r.Height, world.Z - Transform.Position.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width == 0 ? 0 : (screen.X - r.X) / r.Width, r.Height == 0 ? 0 : (screen.Y - r.Y) / r.Height, screen.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    internal override void EngineEnable() => Engine.Cameras.Add(this);

    internal override void EngineDisable() => Engine.Cameras.Remove(this);
}
