using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The base of the constant-motion effects: caches its transform and renderer when created.</summary>
public abstract class SOmobileFX_Abstract : Behaviour
{
    public Transform? _singleTransform;
    public SpriteRenderer? _singleRenderer;

    public Transform singleTransform => _singleTransform ??= Transform;
    public SpriteRenderer? singleRenderer => _singleRenderer;

    protected override void Awake()
    {
        _singleTransform = Transform;
        _singleRenderer = GetComponent<SpriteRenderer>();
    }
}

/// <summary>Moves its object in its own space at a constant speed (units per second).</summary>
public class SOmobileFX_MoveBy : SOmobileFX_Abstract
{
    public Vector3 moveby;

    protected override void Update()
    {
        var t = singleTransform;
        var step = moveby * Time.DeltaTime;
        var radians = t.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        t.Position += new Vector3(step.X * cos - step.Y * sin, step.X * sin + step.Y * cos, step.Z);
    }
}

/// <summary>Turns its object at a constant rate (degrees per second); the screen plane turns about z.</summary>
public class SOmobileFX_Rotate : SOmobileFX_Abstract
{
    public Vector3 rotation;

    protected override void Update() => singleTransform.LocalRotation += rotation.Z * Time.DeltaTime;
}

/// <summary>Ends a fly-out: plays the animated object's animation and removes itself 2 s later.</summary>
public class SOMobileFXFlyOutGUI : SOmobileFX_Abstract
{
    public SceneObject? animatedObject;

    public void FlyOutEnded()
    {
        if (animatedObject?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Play(animator.CurrentStateName);
        }
        Destroy(SceneObject, 2f);
    }
}
