/*
 * Checks what Logger writes to disk: repeated errors are collapsed, and file size stays bounded.
 * xUnit creates a new instance of the class per test, so each one logs into its own temporary
 * folder, which Dispose deletes afterwards. The tests then read the files back and compare them
 * with the in-memory Recent list.
 */
namespace Plateful.Platform.Tests;

public class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "plateful-log-" + Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(_folder);

    private string LogPath => Path.Combine(_folder, Logger.LogFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void An_error_repeated_every_frame_is_written_once_and_counted_when_another_message_comes()
    {
        var log = new Logger(_folder);
        for (var i = 0; i < 10_000; i++)
        {
            log.Error("The preferences could not be written");
        }
        // The repeat count is still pending here; it is written only when a different message
        // arrives. 10,000 calls minus the one written leave 9999.
        Assert.Equal(["[Error] The preferences could not be written"], File.ReadAllLines(LogPath));

        log.Info("not in the file");
        log.Error("Something else");
        Assert.Equal(
            ["[Error] The preferences could not be written", "[Error] (the message above repeated 9999 more times)", "[Error] Something else"],
            File.ReadAllLines(LogPath));
        Assert.Equal(200, log.Recent.Count); // the in-memory list still sees every message
    }

    [Fact]
    public void Past_its_cap_the_file_is_moved_aside_once_and_a_new_one_begins()
    {
        var log = new Logger(_folder);
        var line = new string('x', 1000);
        for (var i = 0; i < 3 * 1100; i++)
        {
            // The leading number makes each message different, so none is collapsed as a repeat
            // and the file really grows.
            log.Error(i + " " + line);
        }
        var current = new FileInfo(LogPath);
        var old = new FileInfo(LogPath + ".1");
        Assert.True(current.Length <= Logger.MaxFileBytes, $"the log grew to {current.Length} bytes");
        Assert.True(old.Exists && old.Length <= Logger.MaxFileBytes);
        // Only the current file and one old one remain, however often the cap was reached.
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
        Assert.StartsWith("[Error] " + (3 * 1100 - 1) + " ", File.ReadAllLines(LogPath)[^1]);
    }

    [Fact]
    public void A_message_larger_than_the_cap_is_cut_and_the_cap_holds()
    {
        var log = new Logger(_folder);
        log.Error("before");
        log.Error("huge " + new string('y', 3 * (int)Logger.MaxFileBytes), new InvalidOperationException("why"));
        log.Error("after");
        // Sums the whole folder, so an oversized message cannot hide in a file that was moved
        // aside.
        long total = Directory.GetFiles(_folder).Sum(f => new FileInfo(f).Length);
        Assert.True(new FileInfo(LogPath).Length <= Logger.MaxFileBytes, $"the log grew to {new FileInfo(LogPath).Length} bytes");
        Assert.True(total <= Logger.MaxFileBytes, $"the files hold {total} bytes");
        var text = File.ReadAllText(LogPath);
        Assert.Contains("(cut: ", text);
        Assert.EndsWith("[Error] after\n", text);
        // Only the file's copy is cut. In memory the first colon comes after "huge " (5
        // characters) and all the y's, which shows that the full message was kept.
        Assert.Equal(3 * (int)Logger.MaxFileBytes + 5, log.Recent[^2].Message.IndexOf(':', StringComparison.Ordinal));
    }
}
