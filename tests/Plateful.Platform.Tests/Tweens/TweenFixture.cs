namespace Plateful.Platform.Tests;

/// <summary>A float the tweens can write to.</summary>
internal sealed class Box
{
    public float V;
}

/// <summary>A headless host at 60 frames a second with two objects "A" and "B" (B has a child "B/C").</summary>
internal sealed class TweenFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public TweenFixture()
    {
        Host = Hosts.WithScene(s =>
        {
            A = s.CreateObject("A").Transform;
            B = s.CreateObject("B").Transform;
            C = B.SceneObject.CreateChild("C").Transform;
        });
        Host.Engine.Scenes.Register("Other", _ => { });
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public TweenRunner Tweens => Host.Engine.Tweens;
    public Transform A { get; private set; } = null!;
    public Transform B { get; private set; } = null!;
    public Transform C { get; private set; } = null!;
    public List<string> Log { get; } = new();

    /// <summary>A linear 0 to 1 tween into a box, logging its start, completion and kill under a name.</summary>
    public Tweener<float> Linear(Box box, float duration, string name = "t") =>
        Tweens.To(() => box.V, v => box.V = v, 1f, duration).SetEase(Ease.Linear)
            .OnStart(() => Log.Add(name + "+")).OnComplete(() => Log.Add(name + "-")).OnKill(() => Log.Add(name + "x"));

    /// <summary>Runs whole frames covering this many seconds.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    public IEnumerable<string> Errors() =>
        Engine.Log.Recent.Where(m => m.Level == LogLevel.Error).Select(m => m.Message);

    public void Dispose() => Host.Dispose();
}
