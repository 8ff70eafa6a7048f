using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// The flying copies of served dishes (a juice glass, a turkey or hot-dog plate, a crab plate...), kept from serve
/// to serve instead of a copy built for every serve and destroyed when it lands. A copy taken again gets back the
/// state it was built with, every part as <see cref="OrderIconPool"/> gives its icons back, under the parent asked
/// for, so it is what a fresh copy of its template would be; the caller then dresses it as it would a new one. Its
/// flight (the move, the scale, the credit on landing) is kept with it, so a serve makes nothing once warm.
/// </summary>
internal sealed class ServingCopies
{
    private static readonly EngineLocal<ServingCopies> slot = new(() => new ServingCopies());

    private readonly List<Copy> _copies = new();

    /// <summary>The current engine's copies.</summary>
    public static ServingCopies Current => slot.Value;

    /// <summary>How many copies have been built (tests).</summary>
    public int Built { get; private set; }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, switched on: a kept one, or a new one.</summary>
    public SceneObject Take(Engine engine, Template template, Transform? parent)
    {
        for (var i = _copies.Count - 1; i >= 0; i--)
        {
            var copy = _copies[i];
            if (copy.Object.IsDestroyed)
            {
                // Its scene has gone.
                _copies.RemoveAt(i);
                continue;
            }
            if (copy.Free && ReferenceEquals(copy.Template, template) && parent is not { SceneObject.IsDestroyed: true })
            {
                copy.Free = false;
                copy.Object.Transform.SetParent(parent, false);
                OrderIconPool.Restore(copy.Parts, copy.Object.Transform);
                copy.Object.SetActive(true);
                return copy.Object;
            }
        }
        var made = engine.Instantiate(template, parent);
        var kept = new Copy(this) { Object = made, Template = template };
        OrderIconPool.Record(made.Transform, kept.Parts);
        _copies.Add(kept);
        Built++;
        return made;
    }

    /// <summary>
    /// Flies a copy this set made to <paramref name="to"/> as <see cref="ServingFlight.Fly"/> does; on landing the
    /// dish and its price are credited from <paramref name="source"/> and the copy is put away for a later serve.
    /// </summary>
    public void FlyAndCredit(SceneObject copy, Vector3 to, float scale, Ease? ease, Action? started, int price, Transform source,
        float scaleSeconds = ServingFlight.ScaleSeconds)
    {
        foreach (var c in _copies)
        {
            if (ReferenceEquals(c.Object, copy))
            {
                c.Price = price;
                c.Source = source;
                ServingFlight.Fly(copy.Transform, to, scale, ease, started, c.Landed, scaleSeconds);
                return;
            }
        }
        throw new InvalidOperationException(copy.Name + " is no serving copy");
    }

    private void PutAway(Copy copy)
    {
        var obj = copy.Object;
        copy.Source = null;
        if (copy.Free || obj.IsDestroyed)
        {
            return;
        }
        obj.Engine.Tweens.Kill(obj.Transform);
        obj.SetActive(false);
        copy.Free = true;
    }

    private sealed class Copy
    {
        public readonly List<OrderIconPool.Part> Parts = new();
        public readonly Action Landed;
        public SceneObject Object = null!;
        public Template Template = null!;
        public bool Free;
        public int Price;
        public Transform? Source;

        public Copy(ServingCopies owner) => Landed = () =>
        {
            ServingFlight.Credit(Price, Source);
            owner.PutAway(this);
        };
    }
}
