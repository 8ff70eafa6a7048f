using System.Collections;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Benchmarks;

/// <summary>
/// A busy kitchen-sized scene for measuring one frame: 300 sprite objects, 50 per-frame behaviours,
/// 20 routines that never end, 50 looping tweens and 100 trigger colliders (a few of them moving through others).
/// </summary>
public static class FrameScene
{
    public const string Name = "FrameLoad";

    public static HeadlessHost Create()
    {
        var host = new HeadlessHost(new HostOptions { Random = new SystemRandom(7) });
        host.Engine.Scenes.Register(Name, Build);
        host.LoadScene(Name);
        // Let every Start run and the trigger pairs settle before measuring.
        host.Step(5);
        return host;
    }

    private static void Build(Scene s)
    {
        var cam = s.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { OrthographicSize = 5 });

        var sprite = new Sprite(new SpriteRecipe { Name = "bench", Width = 64, Height = 64 });
        var root = s.CreateObject("Sprites");
        for (var i = 0; i < 300; i++)
        {
            var o = s.CreateObject("Sprite" + i, root.Transform);
            o.Transform.LocalPosition = new Vector3(i % 20 - 10, i / 20 - 7, 0);
            o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 7 });
            if (i < 50)
            {
                o.AddComponent<Spinner>();
            }
            if (i < 20)
            {
                o.AddComponent<Pulser>();
            }
            if (i >= 100 && i < 150)
            {
                o.AddComponent<Swayer>();
            }
        }
        var triggers = s.CreateObject("Triggers");
        for (var i = 0; i < 100; i++)
        {
            var o = s.CreateObject("Trigger" + i, triggers.Transform);
            o.Transform.LocalPosition = new Vector3(i % 10 * 1.5f - 7, i / 10 * 1.5f - 7, 0);
            o.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1, 1, 1) });
            if (i % 10 == 0)
            {
                o.AddComponent<Walker>();
            }
        }
    }

    /// <summary>Turns a little every frame.</summary>
    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    /// <summary>A routine that waits on a cached wait forever.</summary>
    private sealed class Pulser : Behaviour
    {
        private static readonly WaitForSeconds Wait = new(0.25f);
        private int _beats;

        protected override void Start() => StartRoutine(Beat());

        private IEnumerator Beat()
        {
            while (true)
            {
                _beats++;
                yield return Wait;
                yield return null;
            }
        }
    }

    /// <summary>Sways back and forth for ever on a yoyo tween.</summary>
    private sealed class Swayer : Behaviour
    {
        protected override void Start() =>
            Transform.TweenLocalMoveX(Transform.LocalPosition.X + 0.5f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Walks through its row of triggers so contacts begin and end.</summary>
    private sealed class Walker : Behaviour
    {
        private float _t;

        protected override void Update()
        {
            _t += Time.DeltaTime;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(MathF.Sin(_t) * 7f, p.Y, p.Z);
        }
    }
}
