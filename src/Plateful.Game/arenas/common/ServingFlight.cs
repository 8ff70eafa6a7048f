using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// The flight of a served dish to the customer's order bubble: the flyer scales to its serving size while it
/// moves, and the level credits the dish and its coins when it lands (arenas that credit).
/// </summary>
public static class ServingFlight
{
    public const float MoveSeconds = 0.4f;
    public const float ScaleSeconds = 0.45f;

    /// <summary>
    /// Flies <paramref name="flyer"/> to <paramref name="to"/>; <paramref name="started"/> runs when the move
    /// starts and <paramref name="landed"/> when it ends. A null ease keeps the tweening library's default; the
    /// scale takes <paramref name="scaleSeconds"/> (the kitchen's usual <see cref="ScaleSeconds"/> when not given).
    /// </summary>
    public static void Fly(Transform flyer, Vector3 to, float scale, Ease? ease, Action? started, Action landed, float scaleSeconds = ScaleSeconds,
        float moveSeconds = MoveSeconds)
    {
        flyer.TweenScale(new Vector3(scale, scale, scale), scaleSeconds);
        var move = flyer.TweenMove(to, moveSeconds);
        if (ease is { } e)
        {
            move.SetEase(e);
        }
        move.OnStart(started).OnComplete(landed);
    }

    /// <summary>One dish and its price to the level's counters, dishes first, from the served item.</summary>
    public static void Credit(int price, Transform? source)
    {
        if (LevelHandler.Ins is not { } level)
        {
            return;
        }
        level.UpdateTarget(TargetType.Dishes, level.DishCount + 1, source);
        level.UpdateTarget(TargetType.Coins, level.CoinCount + price, source);
    }
}
