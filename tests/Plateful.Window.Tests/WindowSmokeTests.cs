/*
 * Starts the built game as a separate process, lets it run the Gallery scene and judges the
 * screenshot it saves. RunGame launches Plateful.dll through the host that DotnetHost finds and
 * returns the exit code with both outputs. PngReader then decodes the picture, and the test checks
 * its size, its count of distinct colours and one pixel near each of two opposite corners.
 */
using System.Diagnostics;

namespace Plateful.Window.Tests;

/// <summary>Runs the real game in a window (under Xvfb in CI) and looks at what it drew.</summary>
public class WindowSmokeTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [WindowFact]
    public void Gallery_runs_for_120_frames_and_its_screenshot_is_a_real_picture()
    {
        using var temp = new TempFolder();
        var shot = temp.File("gallery.png");
        var (exit, stdout, stderr) = RunGame("--scene", "Gallery", "--frames", "120", "--screenshot", shot, "--data-dir", temp.File("data"));

        Assert.True(exit == 0, $"exit {exit}\nstdout:\n{stdout}\nstderr:\n{stderr}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var (width, height, rgba) = PngReader.Read(shot);
        Assert.Equal((1280, 720), (width, height));

        // Red, green and blue are packed into one int per pixel; alpha is left out, so it can't
        // add to the count.
        var colours = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        }
        // Art, outlines and text give thousands of colours; a blank or flat frame gives one or two.
        Assert.True(colours.Count > 500, $"the screenshot has only {colours.Count} colours");
        // The Gallery's background fills the screen: no black bars inside the logical screen.
        Assert.NotEqual((0, 0, 0), Pixel(rgba, width, 2, 2));
        Assert.NotEqual((0, 0, 0), Pixel(rgba, width, width - 3, height - 3));
    }

    private static (int R, int G, int B) Pixel(byte[] rgba, int width, int x, int y)
    {
        // Rows follow one another at four bytes a pixel: (2, 2) at width 1280 starts at byte
        // 10248.
        var i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    private static (int Exit, string Stdout, string Stderr) RunGame(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Plateful.dll");
        Assert.True(File.Exists(dll), $"the executable was not built beside the tests: {dll}");
        var psi = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        // Both pipes are drained while the game runs; a full, unread pipe would block the game
        // until the time limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Limit))
        {
            // The kill comes before stderr.Result, which completes only once the pipe is closed.
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the game ran longer than {Limit.TotalSeconds} s\nstderr:\n{stderr.Result}");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }
        // The test process may be a runner with another name, so its path is used only if it is
        // dotnet itself; otherwise the bare name is left to the system's search path.
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
