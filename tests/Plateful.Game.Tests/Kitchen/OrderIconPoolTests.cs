using System.Numerics;
using System.Text;
using Plateful.Benchmarks;
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Kitchen;

public class OrderIconPoolTests
{
    // Every part of an icon as game code sees it: names and children in order, switches, placement, pictures.
    internal static string Describe(Transform t)
    {
        var text = new StringBuilder();
        void Walk(Transform n, int depth)
        {
            var r = n.SceneObject.GetComponent<SpriteRenderer>();
            text.Append(' ', depth * 2).Append(n.Name).Append(n.SceneObject.ActiveSelf ? " on " : " off ")
                .Append(n.LocalPosition).Append(' ').Append(n.LocalRotation).Append(' ').Append(n.LocalScale)
                .Append(' ').Append(r?.Sprite?.Name).Append(' ').Append(r?.Color).Append('\n');
            for (var i = 0; i < n.ChildCount; i++)
            {
                Walk(n.GetChild(i), depth + 1);
            }
        }
        Walk(t, 0);
        return text.ToString();
    }

    // An icon used for a visit (parts switched on, moved, shrunk, retinted, in a bubble) and put away comes back as
    // a fresh copy of its template would be, in every kitchen; the pool builds each template once.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_reused_icon_is_a_fresh_copy_of_its_template(int arena)
    {
        using var scene = KitchenCycleScene.Create(arena);
        var engine = scene.Engine;
        var handler = CustomerHandlerScript._instance!;
        var templates = engine.Ports.CurrentArena()!.Orders.IconTemplates(handler).OfType<Template>().ToList();
        Assert.NotEmpty(templates);
        var bubble = handler.mainCustomerPool[0].plateOfEatableOrder!.Transform;
        var pool = new OrderIconPool();
        var taken = new List<SceneObject>();
        foreach (var template in templates)
        {
            var icon = pool.Take(engine, template);
            taken.Add(icon);
            icon.Transform.SetParent(bubble, true);
            void Spoil(Transform t)
            {
                t.SceneObject.SetActive(true);
                t.LocalPosition += new Vector3(3f, -2f, 0f);
                t.LocalRotation = 30f;
                t.LocalScale *= 0.5f;
                if (t.SceneObject.GetComponent<SpriteRenderer>() is { } r)
                {
                    r.Sprite = null;
                    r.Color = new Color(10, 20, 30, 40);
                }
                for (var i = 0; i < t.ChildCount; i++)
                {
                    Spoil(t.GetChild(i));
                }
            }
            scene.Game.Step();
            Spoil(icon.Transform);
        }
        foreach (var icon in taken)
        {
            Assert.True(pool.Put(icon));
            Assert.False(icon.ActiveSelf);
            Assert.Null(icon.Transform.Parent);
        }
        Assert.False(pool.Put(engine.Instantiate(templates[0])));

        foreach (var (template, before) in templates.Zip(taken))
        {
            var again = pool.Take(engine, template);
            Assert.Same(before, again);
            var fresh = engine.Instantiate(template);
            scene.Game.Step(); // the fresh copy's start (its upgrade look) runs
            Assert.Equal(Describe(fresh.Transform), Describe(again.Transform));
            Assert.True(again.ActiveSelf);
        }
        Assert.Equal(templates.Count, pool.Built);
    }
}
