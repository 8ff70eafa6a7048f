// This program is the window host's yardstick, so it talks to Raylib directly.
#pragma warning disable RS0030
using Raylib_cs;

namespace Plateful.BareWindow;

public static class Program
{
    /// <summary>Opens a 1280x720 window, draws one frame with a line of text, and closes it.</summary>
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare window");
        if (!Raylib.IsWindowReady())
        {
            return 1;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText("first frame", 40, 40, 32, Color.DarkGray);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
