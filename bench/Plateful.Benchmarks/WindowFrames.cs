// The benchmark takes the frame rate cap off the window, which only Raylib can do.
#pragma warning disable RS0030
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Benchmarks;

internal static class WindowFrames
{
    /// <summary>No frame rate cap: a present returns as soon as the frame is shown.</summary>
    public static void Uncap() => Raylib_cs.Raylib.SetTargetFPS(0);

    /// <summary>The Raylib calls the host's painter makes for this draw list, written down while it paints it once.</summary>
    public static List<PaintCall> Record(WindowHost host, RenderList list)
    {
        var calls = new List<PaintCall>();
        PaintCalls.Recording = calls;
        try
        {
            host.PaintScreen(list);
        }
        finally
        {
            PaintCalls.Recording = null;
        }
        host.PresentScreen();
        return calls;
    }
}
