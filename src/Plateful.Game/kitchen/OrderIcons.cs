namespace Plateful.Game.Kitchen;

/// <summary>
/// The parts an order icon switches on, shared by the arenas' icon tables: parts of the icon's first child (P...),
/// or direct children of the icon (C...).
/// </summary>
public static class OrderIcons
{
    public static readonly int[] None = Array.Empty<int>();
    public static readonly int[] P0 = [0];
    public static readonly int[] P1 = [1];
    public static readonly int[] P2 = [2];
    public static readonly int[] P01 = [0, 1];
    public static readonly int[] P12 = [1, 2];
    public static readonly int[] P02 = [0, 2];
    public static readonly int[] P012 = [0, 1, 2];
    public static readonly int[] C1 = [1];
    public static readonly int[] C2 = [2];
    public static readonly int[] C3 = [3];
    public static readonly int[] C12 = [1, 2];
    public static readonly int[] C13 = [1, 3];
}
