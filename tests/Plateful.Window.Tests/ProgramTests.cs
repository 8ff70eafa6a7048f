/*
 * Checks the command line by calling Program.Run or GameOptions.Parse inside the test process.
 * Tests that run the game go through the Run helper, which hands it string writers in place of the
 * two output streams, and then compare the exit code and the captured text: 2 with a "plateful:"
 * line for refused input, 0 for a run that completes. Apart from the /proc case, data folders lie
 * under a TempFolder made by the test. The class belongs to the in-process window collection, so
 * its tests run one at a time with the others there.
 */
namespace Plateful.Window.Tests;

/// <summary>The command line: what it accepts, what it refuses, and a headless run in this process.</summary>
[Collection(InProcessWindow.Name)]
public class ProgramTests
{
    /// <summary>
    /// The --frames rows fail for different reasons: "x" and "1.5" are not whole numbers, 0 and -5
    /// are below 1, and 99999999999 is larger than a 32-bit int can hold. When the value is missing
    /// altogether, the message has no "got" part. The "--scene --headless" row demands that a
    /// following option is not swallowed as the scene's name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fast" }, "plateful: unknown option '--fast'")]
    [InlineData(new[] { "gallery" }, "plateful: unexpected argument 'gallery'")]
    [InlineData(new[] { "--frames", "x" }, "plateful: --frames needs a whole number of at least 1, got 'x'")]
    [InlineData(new[] { "--frames", "0" }, "plateful: --frames needs a whole number of at least 1, got '0'")]
    [InlineData(new[] { "--frames", "-5" }, "plateful: --frames needs a whole number of at least 1, got '-5'")]
    [InlineData(new[] { "--frames", "1.5" }, "plateful: --frames needs a whole number of at least 1, got '1.5'")]
    [InlineData(new[] { "--frames", "99999999999" }, "plateful: --frames needs a whole number of at least 1, got '99999999999'")]
    [InlineData(new[] { "--frames" }, "plateful: --frames needs a whole number of at least 1")]
    [InlineData(new[] { "--scene" }, "plateful: --scene needs a scene name")]
    [InlineData(new[] { "--scene", "--headless" }, "plateful: --scene needs a scene name")]
    [InlineData(new[] { "--screenshot", "" }, "plateful: --screenshot needs a file path")]
    [InlineData(new[] { "--data-dir" }, "plateful: --data-dir needs a folder")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "plateful: --screenshot needs the window; it cannot be used with --headless")]
    public void A_bad_command_line_prints_one_line_naming_it_and_exits_2(string[] args, string message)
    {
        var (exit, stdout, stderr) = Run(args);
        Assert.Equal(2, exit);
        // Only trailing line breaks are trimmed, so the equality also proves that nothing else
        // went to stderr.
        Assert.Equal(message, stderr.TrimEnd('\n', '\r'));
        Assert.Empty(stdout);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_lies_under_one_exits_2_with_one_line_naming_it()
    {
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, "plain-file");
        File.WriteAllText(file, "x");
        // The second path goes two levels below the plain file, through folders that don't exist,
        // so the message has to name the ancestor that blocks it and not just the folder asked
        // for.
        foreach (var (dir, why) in new[] { (file, "it is a file, not a folder"), (Path.Combine(file, "data", "deeper"), $"it lies under '{file}', which is a file") })
        {
            var (exit, stdout, stderr) = Run(["--headless", "--frames", "1", "--data-dir", dir]);
            Assert.Equal(2, exit);
            Assert.Equal($"plateful: cannot use the data folder '{dir}': {why}", stderr.TrimEnd('\n', '\r'));
            Assert.Single(stderr.TrimEnd('\n', '\r').Split('\n'));
            Assert.Empty(stdout);
        }
        // Refusing the path must leave the user's file as it was, neither replaced nor emptied.
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_data_folder_nothing_can_be_written_in_runs_the_game_without_saving()
    {
        // /proc exists on Linux and takes no new file, even from root.
        Assert.True(Directory.Exists("/proc") || !OperatingSystem.IsLinux());
        // On other systems the test ends here and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var (exit, _, stderr) = Run(["--headless", "--frames", "200", "--data-dir", "/proc"]);
        Assert.Equal(0, exit);
        // A folder that can't be written is a warning, not a refusal: exit code 0, and this line
        // is all that stderr may hold.
        Assert.Equal("plateful: the data folder '/proc' is read-only; the game runs without saving", stderr.TrimEnd('\n', '\r'));
    }

    [Fact]
    public void Good_values_are_read()
    {
        var (options, error) = GameOptions.Parse(["--scene", "Gallery", "--frames", "120", "--screenshot", "/tmp/x.png", "--data-dir", "/tmp/d", "--debug"]);
        Assert.Null(error);
        // Comparing whole option objects also catches a member that changed without being on the
        // command line, such as Headless here.
        Assert.Equal(
            new GameOptions { Scene = "Gallery", Frames = 120, ScreenshotPath = "/tmp/x.png", DataDir = "/tmp/d", Debug = true },
            options);

        var (plain, _) = GameOptions.Parse([]);
        Assert.Equal(new GameOptions(), plain);
        Assert.True(GameOptions.Parse(["--headless", "--frames", "3"]).Options is { Headless: true, Frames: 3 });
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0()
    {
        var (exit, stdout, _) = Run(["--help"]);
        Assert.Equal(0, exit);
        foreach (var option in new[] { "--scene", "--frames", "--screenshot", "--headless", "--data-dir", "--debug" })
        {
            Assert.Contains(option, stdout);
        }
    }

    [Fact]
    public void An_unknown_scene_exits_2_naming_it()
    {
        using var temp = new TempFolder();
        var (exit, _, stderr) = Run(["--headless", "--scene", "Nowhere", "--frames", "1", "--data-dir", temp.Path]);
        Assert.Equal(2, exit);
        Assert.StartsWith("plateful: unknown scene 'Nowhere'", stderr);
        // The message has to offer a scene that does exist, not only repeat the wrong name.
        Assert.Contains("Gallery", stderr);
    }

    [Fact]
    public void Headless_runs_the_gallery_for_30_frames_and_keeps_its_data_in_the_given_folder()
    {
        using var temp = new TempFolder();
        // This only builds the path; nothing creates the folder before the run, so finding it
        // afterwards proves that the game made it.
        var data = temp.File("data");
        var (exit, _, stderr) = Run(["--headless", "--frames", "30", "--data-dir", data]);
        Assert.True(exit == 0, stderr);
        Assert.Empty(stderr);
        Assert.True(Directory.Exists(data));
        Assert.False(File.Exists(Path.Combine(data, "plateful.log")), "the run logged errors");
    }

    // The real executable's start-up on a data folder holding one bad file: it runs to the end, keeps the bad file
    // beside as ".bad" where it refuses one, and stops on nothing.
    [Theory]
    [InlineData("Splash", "preferences.json", "{ \"Token\": { \"string\": ", true)]
    [InlineData("Splash", "preferences.json", "{\"a\":{\"int\":1},\"a\":{\"int\":2}}", true)]
    [InlineData("Splash", "remote_config.json", "{ \"ad_frequency\": \"\\uD800\" }", false)]
    [InlineData("ArenaHub", "GameStateData.plist", "<?xml version=\"1.0\"?><plist version=\"1.0\"><dict><key>gold</key>", true)]
    public void Headless_start_up_with_a_bad_file_runs_on_and_keeps_it_aside(string scene, string file, string content, bool movedAside)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        // The folder and the bad file must be in place before Run, because it is start-up that has
        // to meet them.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, file), content);
        var (exit, _, stderr) = Run(["--headless", "--scene", scene, "--frames", "240", "--data-dir", data]);
        Assert.True(exit == 0, stderr);
        // This checks both directions: with movedAside false, as for remote_config.json, a ".bad"
        // file must not appear.
        Assert.Equal(movedAside, File.Exists(Path.Combine(data, file + ".bad")));
    }

    /// <summary>
    /// Runs the program's entry point in this process and returns its exit code with what it wrote
    /// to the two writers. Text sent straight to Console would not show up in the result.
    /// </summary>
    private static (int Exit, string Stdout, string Stderr) Run(string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var exit = Program.Run(args, stdout, stderr);
        return (exit, stdout.ToString(), stderr.ToString());
    }
}
