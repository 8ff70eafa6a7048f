using System.Numerics;

namespace Plateful.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// What the player is doing this frame: pointer (the mouse is one touch), keys and the wheel.
/// Screen points are in the game's 1280x720 screen, origin bottom-left, y up. The host feeds raw state each frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly HashSet<Key> _rawHeld = new();
    private Vector2 _rawPointer;
    private bool _rawPressed;
    private float _rawWheel;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>Wheel movement this frame (positive: away from the player).</summary>
    public float WheelDelta { get; private set; }

    public Vector3 MousePosition => new(PointerPosition, 0f);

    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"there is no touch {index}");
        }
        var phase = PointerDown ? TouchPhase.Began : PointerUp ? TouchPhase.Ended
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, PointerPosition, PointerDelta, phase);
    }

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>Mouse button 0 is the touch; other buttons are not used.</summary>
    public bool GetMouseButton(int button) => button == 0 && PointerHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && PointerDown;
    public bool GetMouseButtonUp(int button) => button == 0 && PointerUp;

    /// <summary>Named axes: "Mouse ScrollWheel" is the wheel.</summary>
    public float GetAxis(string name) => name == "Mouse ScrollWheel" ? WheelDelta : 0f;

    // ---- fed by the host ----

    public void SetPointer(Vector2 screenPosition, bool pressed)
    {
        _rawPointer = screenPosition;
        _rawPressed = pressed;
    }

    public void SetKey(Key key, bool held)
    {
        if (held)
        {
            _rawHeld.Add(key);
        }
        else
        {
            _rawHeld.Remove(key);
        }
    }

    public void AddWheel(float delta) => _rawWheel += delta;

    /// <summary>Turns the raw state into this frame's edges.</summary>
    internal void BeginFrame()
    {
        PointerDelta = _rawPointer - PointerPosition;
        PointerPosition = _rawPointer;
        PointerDown = _rawPressed && !PointerHeld;
        PointerUp = !_rawPressed && PointerHeld;
        PointerHeld = _rawPressed;
        WheelDelta = _rawWheel;
        _rawWheel = 0f;

        _down.Clear();
        _up.Clear();
        foreach (var k in _rawHeld)
        {
            if (!_held.Contains(k))
            {
                _down.Add(k);
            }
        }
        foreach (var k in _held)
        {
            if (!_rawHeld.Contains(k))
            {
                _up.Add(k);
            }
        }
        _held.Clear();
        foreach (var k in _rawHeld)
        {
            _held.Add(k);
        }
    }
}
