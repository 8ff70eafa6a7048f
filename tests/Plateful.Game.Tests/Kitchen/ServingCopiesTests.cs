/*
 * Follows serving copies through a full round: taken from the shared set, altered, flown to credit
 * a dish, and taken again. The scene has to be created first, because the arena managers, the
 * level and the current set are all reached through static members that it fills. Counters are
 * compared with values read beforehand, since the scene serves dishes of its own.
 */
using System.Numerics;
using Plateful.Benchmarks;
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// these tests use static game state.
/// </summary>
[Collection(GameStateCollection.Name)]
public class ServingCopiesTests
{
    /// <summary>
    /// Only the chosen arm is evaluated, so just the running arena's manager must exist. Entries
    /// may be null, and the caller drops those with OfType.
    /// </summary>
    private static Template?[] ServingTemplates(int arena) => arena switch
    {
        1 => [Arena01GameManager.instance!.JuiceServingObj, Arena01GameManager.instance.TurkeyServingObj, Arena01GameManager.instance.HotDogServingObj],
        2 => [Arena02GameManager.instance!.CoconutServingObj, Arena02GameManager.instance.BarbecueServingObj, Arena02GameManager.instance.CrabServingObj,
            Arena02GameManager.instance.FishServingObj],
        _ => [Arena03GameManager.instance!.LassiServingObj, Arena03GameManager.instance.JamunServingObj, Arena03GameManager.instance.BiryaniServingObj],
    };

    // A serving copy flown to a customer (its parts switched on, moved, shrunk, retinted on the way) credits its dish
    // and price when it lands and goes away; the next serve of that dish gets the same copy back as a fresh copy of
    // its template would be, under the parent it is asked for, and the set builds each template once.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_landed_serving_copy_credits_its_dish_and_comes_back_as_a_fresh_copy(int arena)
    {
        using var scene = KitchenCycleScene.Create(arena);
        var engine = scene.Engine;
        var copies = ServingCopies.Current;
        var level = LevelHandler.Ins!;
        var kitchen = scene.Game.Find("Level/Kitchen").Transform;
        var templates = ServingTemplates(arena).OfType<Template>().ToList();
        Assert.NotEmpty(templates);
        scene.Game.RunSeconds(3f); // the cycle's own serves land first
        // Read after the scene's own serves, which may already have built copies, so only the
        // growth is checked below.
        var built = copies.Built;
        var taken = new List<SceneObject>();
        foreach (var template in templates)
        {
            var copy = copies.Take(engine, template, kitchen);
            taken.Add(copy);
            scene.Game.Step();
            // Changes every part down the tree, including those the template keeps switched off,
            // so that anything not restored shows up in the later text comparison.
            void Spoil(Transform t)
            {
                t.SceneObject.SetActive(true);
                t.LocalPosition += new Vector3(3f, -2f, 0f);
                t.LocalRotation = 30f;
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
            Spoil(copy.Transform);
            var (dishes, coins) = (level.DishCount, level.CoinCount);
            copies.FlyAndCredit(copy, new Vector3(1f, 2f, 0f), 0.5f, Ease.OutSine, null, 7, kitchen);
            // The flight lasts 0.5 seconds, so 0.6 takes the copy past its landing, where the dish
            // and the 7 coins are credited.
            scene.Game.RunSeconds(0.6f);
            Assert.False(copy.ActiveSelf);
            Assert.Equal(dishes + 1, level.DishCount);
            Assert.Equal(coins + 7, level.CoinCount);
        }
        // Each template was taken once, so the count grows by one per template.
        Assert.Equal(built + templates.Count, copies.Built);

        foreach (var (template, before) in templates.Zip(taken))
        {
            var again = copies.Take(engine, template, kitchen);
            Assert.Same(before, again);
            Assert.Same(kitchen, again.Transform.Parent);
            // This copy comes straight from the engine and not from the set, so it leaves Built
            // alone and can serve as the reference for an unused copy.
            var fresh = engine.Instantiate(template, kitchen);
            Assert.Equal(OrderIconPoolTests.Describe(fresh.Transform), OrderIconPoolTests.Describe(again.Transform));
            Assert.True(again.ActiveSelf);
            engine.Destroy(fresh);
        }
        // The second round must reuse what was there, so the count is the same as after the first.
        Assert.Equal(built + templates.Count, copies.Built);
    }
}
