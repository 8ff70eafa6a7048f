/*
 * Builds one fixed table, when the class is first used, that pairs each game key with its Raylib
 * key, so input code can loop over the pairs.
 */
using Plateful.Platform;
using RK = Raylib_cs.KeyboardKey;

namespace Plateful.Raylib;

/// <summary>The game's keys and the Raylib keys that press them.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, RK Raylib)[] Keys = Build();

    private static (Key, RK)[] Build()
    {
        var map = new List<(Key, RK)>
        {
            (Key.Escape, RK.Escape), (Key.Enter, RK.Enter), (Key.Space, RK.Space), (Key.Backspace, RK.Backspace),
            (Key.Tab, RK.Tab), (Key.Left, RK.Left), (Key.Right, RK.Right), (Key.Up, RK.Up), (Key.Down, RK.Down),
            (Key.LeftShift, RK.LeftShift), (Key.LeftControl, RK.LeftControl),
        };
        // Adding i works only while both enums number their letters consecutively: i = 2 pairs
        // Key.C with RK.C.
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, RK.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, RK.Zero + i));
        }
        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, RK.F1 + i));
        }
        return map.ToArray();
    }
}
