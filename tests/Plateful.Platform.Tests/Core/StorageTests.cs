namespace Plateful.Platform.Tests;

public class StorageTests
{
    private static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "plateful-t-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    [Fact]
    public void Preferences_round_trip_typed_values_and_write_only_at_frame_end_when_changed()
    {
        var dir = TempDir();
        using (var host = new HeadlessHost(new HostOptions { DataDir = dir }))
        {
            var p = host.Engine.Prefs;
            p.SetInt("lives", 5);
            p.SetFloat("volume", 0.25f);
            p.SetString("Token", "yes");
            Assert.False(File.Exists(Path.Combine(dir, Preferences.FileName)));
            host.Step();
            Assert.True(File.Exists(Path.Combine(dir, Preferences.FileName)));
            Assert.Equal(0, p.GetInt("volume"));
            Assert.Equal(7, p.GetInt("missing", 7));
            p.DeleteKey("Token");
        }
        using var again = new HeadlessHost(new HostOptions { DataDir = dir });
        var q = again.Engine.Prefs;
        Assert.Equal(5, q.GetInt("lives"));
        Assert.Equal(0.25f, q.GetFloat("volume"));
        Assert.False(q.HasKey("Token"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\": {\"double\": 1}}")]
    [InlineData("{\"a\": 3}")]
    public void A_corrupt_preference_file_is_moved_aside_and_the_game_starts_empty(string content)
    {
        var dir = TempDir();
        File.WriteAllText(Path.Combine(dir, Preferences.FileName), content);
        using var host = new HeadlessHost(new HostOptions { DataDir = dir });
        Assert.False(host.Engine.Prefs.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(Path.Combine(dir, Preferences.FileName + ".bad")));
        Assert.Contains(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("moved to"));
        Assert.Contains("preferences", File.ReadAllText(Path.Combine(dir, Logger.LogFileName)));
    }

    private sealed class CrashingFileSystem : RealFileSystem
    {
        protected override void BeforeReplace(string tempPath, string finalPath) => throw new IOException("power cut");
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_file_whole()
    {
        var dir = TempDir();
        var path = Path.Combine(dir, "save.plist");
        new RealFileSystem().WriteAllTextAtomic(path, "old content");
        Assert.Throws<IOException>(() => new CrashingFileSystem().WriteAllTextAtomic(path, "new content that never lands"));
        Assert.Equal("old content", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(dir));
    }
}
