/*
 * Checks that the preferences and other files written through the file system layer survive slow,
 * failing and interrupted writes, and that damaged files are handled at start-up. Most tests give
 * a HeadlessHost a temporary data folder, change values through Engine.Prefs, let frames pass and
 * then read the file back. Preferences are normally written by a background worker once per
 * WriteInterval, so a test has to run past the interval and call WaitForWrites before looking at
 * the disk. Subclasses of RealFileSystem override single operations to hold, count, deny or break
 * them.
 */
namespace Plateful.Platform.Tests;

public class StorageTests
{
    /// <summary>
    /// A new folder per call keeps tests that run side by side away from each other's files.
    /// </summary>
    private static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "plateful-t-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    /// <summary>
    /// Holds a write inside the worker: Writing tells the test that it has begun, and Release lets
    /// it go on.
    /// </summary>
    private sealed class HeldFileSystem : RealFileSystem
    {
        public readonly ManualResetEventSlim Writing = new();
        public readonly ManualResetEventSlim Release = new();

        public override void WriteAllBytesAtomic(string path, byte[] bytes)
        {
            Writing.Set();
            // Release is a manual-reset event, so once set it stays open and later writes pass
            // without waiting.
            Release.Wait();
            base.WriteAllBytesAtomic(path, bytes);
        }
    }

    // While the worker is slow with one copy, the main thread fills the other two in turn: every copy already has
    // room for the values, so which one a frame gets (the worker's speed decides) never makes the frame allocate.
    [Fact]
    public void Copies_filled_while_the_worker_is_slow_make_nothing()
    {
        var dir = TempDir();
        var files = new HeldFileSystem();
        var writer = new PreferencesWriter(Path.Combine(dir, "preferences.json"), files);
        var keys = Enumerable.Range(0, 300).Select(i => "key" + i).ToArray();
        // Adds to the copy's list, which allocates if the list has to grow. That is why Rent is
        // told the number of keys beforehand.
        void Fill(PreferencesWriter.Snapshot s)
        {
            foreach (var key in keys)
                s.Entries.Add(new PreferencesWriter.Entry { Key = key, Kind = PreferencesWriter.Kind.Int, Int = 1 });
        }
        var version = 0;
        var first = writer.Rent(keys.Length);
        first.Version = ++version;
        Fill(first);
        writer.Post(first);
        // The worker must be holding the first copy before measuring starts. The time limit turns
        // a worker that never begins into a failure instead of a hang.
        Assert.True(files.Writing.Wait(TimeSpan.FromSeconds(10)), "the worker never began");

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Four rounds over the two remaining copies use them repeatedly, so both the first fill
        // and the reuse are measured.
        for (var round = 0; round < 4; round++)
        {
            var copy = writer.Rent(keys.Length);
            copy.Version = ++version;
            Fill(copy);
            writer.Post(copy);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Has to come before WaitIdle, which would otherwise wait for a worker that is itself
        // waiting for Release.
        files.Release.Set();
        writer.WaitIdle();
        Assert.Equal(0, allocated);
        Assert.Equal(keys.Length, ReadKeys(Path.Combine(dir, "preferences.json")));
    }

    private static int ReadKeys(string path)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        // Counts properties as they stand in the text, so a key written twice would count twice
        // and show up as a wrong total.
        return doc.RootElement.EnumerateObject().Count();
    }

    private sealed class CountingFileSystem : RealFileSystem
    {
        private int _writes;
        /// <summary>
        /// The count is raised on the worker thread and read on the test thread, hence the
        /// interlocked increment and the volatile read.
        /// </summary>
        public int Writes => Volatile.Read(ref _writes);
        /// <summary>
        /// Id of the thread that made the latest write; the test reads it after WaitForWrites.
        /// </summary>
        public int WriterThread;

        public override void WriteAllBytesAtomic(string path, byte[] bytes)
        {
            Interlocked.Increment(ref _writes);
            WriterThread = Environment.CurrentManagedThreadId;
            base.WriteAllBytesAtomic(path, bytes);
        }
    }

    [Fact]
    public void Preferences_round_trip_typed_values_and_are_written_off_the_frame_at_most_once_per_interval()
    {
        var dir = TempDir();
        var files = new CountingFileSystem();
        // The block ends the first host before the second one opens the same folder, so what the
        // second reads has really been through the file.
        using (var host = new HeadlessHost(new HostOptions { DataDir = dir, Files = files }))
        {
            var p = host.Engine.Prefs;
            p.SetInt("lives", 5);
            p.SetFloat("volume", 0.25f);
            p.SetString("Token", "yes");
            // Setting a value touches memory only, and a single frame is too short for the
            // interval to pass.
            Assert.False(File.Exists(Path.Combine(dir, Preferences.FileName)));
            host.Step();
            Assert.False(File.Exists(Path.Combine(dir, Preferences.FileName)));
            Assert.Equal(5, p.GetInt("lives"));

            // Changes every frame for several seconds: one write per interval, none on the main thread.
            for (var frame = 0; frame < 300; frame++)
            {
                p.SetInt("xp", frame);
                host.Step();
            }
            p.WaitForWrites();
            var seconds = host.Engine.Time.UnscaledTimeSinceStart;
            // The whole intervals that have elapsed are the upper limit: 5.02 s with an interval
            // of 1 s would allow 5 writes, against 300 changes.
            Assert.InRange(files.Writes, 1, (int)(seconds / p.WriteInterval));
            Assert.NotEqual(Environment.CurrentManagedThreadId, files.WriterThread);
            Assert.True(File.Exists(Path.Combine(dir, Preferences.FileName)));
            // The key exists but holds a float, so reading it as an int gives the default and not
            // a converted value.
            Assert.Equal(0, p.GetInt("volume"));
            Assert.Equal(7, p.GetInt("missing", 7));
            // Comes after the last wait for the worker, so it reaches the file through the
            // disposal of the host.
            p.DeleteKey("Token");
        }
        using var again = new HeadlessHost(new HostOptions { DataDir = dir });
        var q = again.Engine.Prefs;
        Assert.Equal(5, q.GetInt("lives"));
        Assert.Equal(0.25f, q.GetFloat("volume"));
        Assert.False(q.HasKey("Token"));
    }

    /// <summary>
    /// The contents fail as a whole: broken syntax, an array at the top level, or an object whose
    /// last brace is missing.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2]")]
    [InlineData("")]
    [InlineData("{\"a\": {\"int\": 1}")]
    public void A_preference_file_that_is_no_json_object_is_moved_aside_and_the_game_starts_empty(string content)
    {
        var dir = TempDir();
        File.WriteAllText(Path.Combine(dir, Preferences.FileName), content);
        using var host = new HeadlessHost(new HostOptions { DataDir = dir });
        // Matters for the unclosed object, whose entry "a" is readable by itself: nothing is
        // salvaged from a file that does not parse.
        Assert.False(host.Engine.Prefs.HasKey("a"));
        // The moved file keeps its content unchanged, so a player's data can still be recovered by
        // hand.
        Assert.Equal(content, File.ReadAllText(Path.Combine(dir, Preferences.FileName + ".bad")));
        Assert.Contains(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("moved to"));
        // The log file is read while the host is still running, so the message has to be on disk
        // by then.
        Assert.Contains("preferences", File.ReadAllText(Path.Combine(dir, Logger.LogFileName)));
    }

    /// <summary>
    /// Here the file parses but one entry is unusable: an unknown kind, a bare number, floats
    /// beyond the float range (about 3.4e38), an int one above 2147483647, a fraction, a null, half
    /// a surrogate pair in a value or in a key, or two kinds at once.
    /// </summary>
    [Theory]
    [InlineData("\"a\": {\"double\": 1}")]
    [InlineData("\"a\": 3")]
    [InlineData("\"a\": {\"float\": 1e39}")]
    [InlineData("\"a\": {\"float\": -1e39}")]
    [InlineData("\"a\": {\"int\": 2147483648}")]
    [InlineData("\"a\": {\"int\": 1.5}")]
    [InlineData("\"a\": {\"string\": null}")]
    [InlineData("\"a\": {\"string\": \"\\ud800\"}")]
    [InlineData("\"\\udc00\": {\"int\": 1}")]
    [InlineData("\"a\": {\"int\": 1, \"float\": 2}")]
    public void One_bad_preference_entry_is_dropped_alone_and_the_file_is_kept_aside(string bad)
    {
        var dir = TempDir();
        var path = Path.Combine(dir, Preferences.FileName);
        // The bad entry stands between good ones, so the reader is shown to go on after it and not
        // just to stop there.
        var content = "{\"xp\": {\"int\": 1234}, " + bad + ", \"bakeryUnlocked\": {\"int\": 1}, \"name\": {\"string\": \"é\"}}";
        File.WriteAllText(path, content);
        // Takes the first name, which forces the new copy to become ".bad.2" and not overwrite the
        // older one.
        File.WriteAllText(path + ".bad", "an older copy");
        using (var host = new HeadlessHost(new HostOptions { DataDir = dir }))
        {
            var p = host.Engine.Prefs;
            Assert.False(p.HasKey("a"));
            Assert.Equal(1234, p.GetInt("xp"));
            Assert.Equal(1, p.GetInt("bakeryUnlocked"));
            Assert.Equal("é", p.GetString("name"));
            Assert.Equal("an older copy", File.ReadAllText(path + ".bad"));
            Assert.Equal(content, File.ReadAllText(path + ".bad.2"));
            // One error for the whole file.
            Assert.Single(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("dropped"));
        }
        // The repaired store replaced the file at once: the next start reads it clean and keeps nothing more aside.
        Assert.Equal(3, Preferences.Read(File.ReadAllText(path)).Count);
        using (var again = new HeadlessHost(new HostOptions { DataDir = dir }))
        {
            Assert.Equal(1234, again.Engine.Prefs.GetInt("xp"));
        }
        // A third copy would mean that the second start still found something to complain about.
        Assert.False(File.Exists(path + ".bad.3"));
    }

    [Fact]
    public void A_key_given_twice_keeps_its_last_value_and_is_told()
    {
        var dir = TempDir();
        // The key b sits between the two a entries, so dropping the earlier a must not disturb its
        // neighbour.
        File.WriteAllText(Path.Combine(dir, Preferences.FileName), "{\"a\": {\"int\": 1}, \"b\": {\"int\": 5}, \"a\": {\"int\": 2}}");
        using var host = new HeadlessHost(new HostOptions { DataDir = dir });
        Assert.Equal(2, host.Engine.Prefs.GetInt("a"));
        Assert.Equal(5, host.Engine.Prefs.GetInt("b"));
        Assert.Contains(host.Engine.Log.Recent, m => m.Message.Contains("more than once"));
    }

    /// <summary>Reading one file name fails as a file without read permission does (root is not stopped by modes).</summary>
    public sealed class DeniedFileSystem(string fileName) : RealFileSystem
    {
        /// <summary>
        /// Compares the file name without its folder; other files are read normally, so the rest of
        /// the engine starts as usual.
        /// </summary>
        public override string ReadAllText(string path) =>
            Path.GetFileName(path) == fileName ? throw new UnauthorizedAccessException("Access to the path is denied.") : base.ReadAllText(path);

        /// <summary>
        /// Denied as well, so the refusal holds whichever of the two read methods the caller uses.
        /// </summary>
        public override byte[] ReadAllBytes(string path) =>
            Path.GetFileName(path) == fileName ? throw new UnauthorizedAccessException("Access to the path is denied.") : base.ReadAllBytes(path);
    }

    [Fact]
    public void A_preference_file_that_cannot_be_opened_is_left_alone_and_not_written_over()
    {
        var dir = TempDir();
        var path = Path.Combine(dir, Preferences.FileName);
        const string content = "{\"xp\": {\"int\": 1234}}";
        File.WriteAllText(path, content);
        using (var host = new HeadlessHost(new HostOptions { DataDir = dir, Files = new DeniedFileSystem(Preferences.FileName) }))
        {
            // An unreadable file may still hold good data, so saving is switched off instead of
            // starting from empty and replacing it.
            Assert.True(host.Engine.Prefs.SavesBlocked);
            host.Engine.Prefs.SetInt("xp", 1);
            host.Step(3);
            // The frames and an explicit Save both get a chance to write. The single error below
            // shows that neither repeats the complaint.
            host.Engine.Prefs.Save();
            Assert.Single(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("cannot be opened"));
        }
        // Checked after disposal, so the write at shutdown is covered too: no copy aside and the
        // content untouched.
        Assert.False(File.Exists(path + ".bad"));
        Assert.Equal(content, File.ReadAllText(path));
    }

    /// <summary>
    /// JSON has no number for these values, so one of them in the store would make the whole file
    /// impossible to write.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_the_file_cannot_hold_is_refused_and_the_store_still_writes(float value)
    {
        var dir = TempDir();
        using var host = new HeadlessHost(new HostOptions { DataDir = dir });
        var p = host.Engine.Prefs;
        p.SetFloat("volume", 0.5f);
        // Refused at the call, where the caller can be found, and before the stored 0.5 is
        // replaced.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => p.SetFloat("volume", value));
        Assert.Contains("'volume' must be a finite number", ex.Message);
        Assert.Equal(0.5f, p.GetFloat("volume"));
        // Just over one interval, so that a background write is due; WaitForWrites then lets the
        // worker finish it.
        host.RunSeconds(p.WriteInterval + 0.1f);
        p.WaitForWrites();
        Assert.Equal(0.5f, Preferences.Read(File.ReadAllText(Path.Combine(dir, Preferences.FileName)))["volume"]);
    }

    /// <summary>
    /// Throws something other than an I/O exception, so the worker has to survive unexpected
    /// failures and not only disk errors.
    /// </summary>
    private sealed class FailingFileSystem : RealFileSystem
    {
        public bool Fail { get; set; } = true;

        public override void WriteAllBytesAtomic(string path, byte[] bytes)
        {
            if (Fail)
            {
                throw new InvalidOperationException("the writer broke");
            }
            base.WriteAllBytesAtomic(path, bytes);
        }
    }

    [Fact]
    public void A_preference_write_that_throws_is_logged_once_and_retried_while_the_frames_go_on()
    {
        var dir = TempDir();
        var files = new FailingFileSystem();
        using var host = new HeadlessHost(new HostOptions { DataDir = dir, Files = files });
        var prefs = host.Engine.Prefs;
        prefs.SetInt("lives", 3);
        // Three intervals give three occasions to write and fail, yet a single error may be
        // logged, or a lasting fault would flood the log.
        for (var round = 0; round < 3; round++)
        {
            host.RunSeconds(prefs.WriteInterval + 0.1f);
            prefs.WaitForWrites();
        }
        host.Step();
        Assert.Single(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("Writing the preferences failed"));
        Assert.False(File.Exists(Path.Combine(dir, Preferences.FileName)));
        // A failed write does not count as saved; the dirty state is what makes the store try
        // again.
        Assert.True(prefs.IsDirty);

        // Switched after WaitForWrites, when no write is under way that could see the change
        // halfway.
        files.Fail = false;
        host.RunSeconds(prefs.WriteInterval + 0.1f);
        prefs.WaitForWrites();
        host.Step();
        Assert.Equal(3, Preferences.Read(File.ReadAllText(Path.Combine(dir, Preferences.FileName)))["lives"]);
        Assert.False(prefs.IsDirty);
        Assert.Contains(host.Engine.Log.Recent, m => m.Message.Contains("written again"));
    }

    /// <summary>
    /// Fails with the ordinary I/O exception of a disk without space, until Full is cleared.
    /// </summary>
    private sealed class FullDisk : RealFileSystem
    {
        public bool Full { get; set; } = true;

        public override void WriteAllBytesAtomic(string path, byte[] bytes)
        {
            if (Full)
            {
                throw new IOException("No space left on device");
            }
            base.WriteAllBytesAtomic(path, bytes);
        }
    }

    [Fact]
    public void A_save_that_could_not_write_is_logged_and_written_later_by_the_background_writer()
    {
        var dir = TempDir();
        var files = new FullDisk();
        using var host = new HeadlessHost(new HostOptions { DataDir = dir, Files = files });
        var prefs = host.Engine.Prefs;
        prefs.SetInt("gems", 40);
        // Save writes on the calling thread, so its failure is in the log right here without a
        // frame. It is logged and not thrown.
        prefs.Save();
        Assert.Contains(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("Could not write the preferences"));
        Assert.True(prefs.IsDirty);

        files.Full = false;
        // No second Save is called: the values are still dirty, and the background writer picks
        // them up at its next interval.
        host.RunSeconds(prefs.WriteInterval + 0.1f);
        prefs.WaitForWrites();
        Assert.False(prefs.IsDirty);
        Assert.Equal(40, Preferences.Read(File.ReadAllText(Path.Combine(dir, Preferences.FileName)))["gems"]);
    }

    [Fact]
    public void A_frame_that_writes_the_saved_game_writes_the_preferences_at_its_end_on_the_spot()
    {
        var dir = TempDir();
        using var host = new HeadlessHost(new HostOptions { DataDir = dir });
        var engine = host.Engine;
        // Far longer than the test runs, so the periodic writer cannot be what produces the file.
        engine.Prefs.WriteInterval = 1000f;
        engine.Prefs.SetInt("xp", 3);
        host.Step(3);
        Assert.False(File.Exists(Path.Combine(dir, Preferences.FileName)));
        // Does nothing on purpose: the request itself brings the preferences along, whatever the
        // action does.
        Action saveGame = () => { };
        // Posted so that it runs inside the next frame, where game code would change a value and
        // ask for a save together.
        engine.MainThread.Post(() =>
        {
            engine.Prefs.SetInt("seafoodUnlocked", 1);
            engine.FrameEndWrites.Request(saveGame);
        });
        host.Step();
        var written = Preferences.Read(File.ReadAllText(Path.Combine(dir, Preferences.FileName)));
        // Holds the value set frames earlier and the one set in the saving frame, so the two files
        // cannot disagree about that frame. No WaitForWrites is needed, as the write is made
        // within the step.
        Assert.Equal((3, 1), ((int)written["xp"], (int)written["seafoodUnlocked"]));
    }

    [Fact]
    public void Writes_asked_for_in_a_frame_run_once_each_at_its_end_and_one_that_throws_stops_no_other()
    {
        using var host = new HeadlessHost(new HostOptions { DataDir = TempDir() });
        var engine = host.Engine;
        var order = new List<string>();
        Action first = () => order.Add("first");
        Action broken = () => throw new IOException("disk gone");
        Action second = () => order.Add("second");
        engine.MainThread.Post(() =>
        {
            engine.FrameEndWrites.Request(first);
            engine.FrameEndWrites.Request(broken);
            engine.FrameEndWrites.Request(second);
            // The same delegate again: it keeps its first place and runs once.
            engine.FrameEndWrites.Request(first);
            // Added after the requests but first in the resulting order, which shows that Request
            // only queues.
            order.Add("frame");
        });
        host.Step();
        Assert.Equal(["frame", "first", "second"], order);
        // The queue is emptied even though one action threw, so the broken one is not retried in
        // the next frame.
        Assert.Equal(0, engine.FrameEndWrites.Count);
        Assert.Single(engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("end of the frame"));

        host.Step();
        // Still the three entries from the first frame: a request lasts for one frame only.
        Assert.Equal(3, order.Count);
    }

    [Fact]
    public void The_preferences_reader_refuses_mutated_files_with_its_own_exception_only()
    {
        var dir = TempDir();
        // Lets a host write the sample at its disposal, so the mutations start from the format the
        // store produces.
        using (var host = new HeadlessHost(new HostOptions { DataDir = dir }))
        {
            var p = host.Engine.Prefs;
            p.SetInt("lives", -5);
            p.SetFloat("volume", 0.25f);
            // A quote, a backslash, a non-ASCII letter and a line break put escapes into the
            // sample for the mutations to damage.
            p.SetString("Token", "a \"quoted\" \\ é\n");
            p.SetString("empty", "");
        }
        var sample = File.ReadAllText(Path.Combine(dir, Preferences.FileName));
        // Pieces chosen to reach particular checks: structure, broken escapes, numbers out of
        // range, a repeated key, and 200 open brackets to exceed the JSON reader's depth limit.
        string[] tokens = ["{", "}", "[", "]", "\"", ":", ",", "\\", "\\u0000", "\\ud800", "{\"int\":1}", "\"float\"",
            "1e39", "-0", "NaN", "null", "true", "99999999999", "\"lives\":{\"int\":2},", string.Concat(Enumerable.Repeat("[", 200))];
        // The last argument names the one exception the reader may throw; any other type fails the
        // test, because callers would not expect it.
        Fuzzing.Mutations.Run(16, [sample], tokens, text => Preferences.Read(text), ex => ex is System.Text.Json.JsonException);
    }

    private sealed class CrashingFileSystem : RealFileSystem
    {
        /// <summary>
        /// Runs when the temporary file is complete but not yet renamed, so throwing here stops a
        /// write at its most delicate point.
        /// </summary>
        protected override void BeforeReplace(string tempPath, string finalPath) => throw new IOException("power cut");
    }

    private sealed class LeavingFileSystem : RealFileSystem
    {
        /// <summary>
        /// The temporary file is about to be renamed away, so a copy preserves both its content and
        /// its generated name.
        /// </summary>
        protected override void BeforeReplace(string tempPath, string finalPath) => File.Copy(tempPath, tempPath + ".left");
    }

    [Fact]
    public void Start_up_removes_the_temporary_files_of_cut_off_writes_and_nothing_else()
    {
        var dir = TempDir();
        // The name a real write uses, caught as it is about to be renamed.
        new LeavingFileSystem().WriteAllTextAtomic(Path.Combine(dir, Preferences.FileName), "{}");
        var left = Assert.Single(Directory.GetFiles(dir, "*.left"));
        // Cuts off ".left" to restore the exact name, so the clean-up is tested against the names
        // writes really use.
        File.Move(left, left[..^".left".Length]);
        File.WriteAllText(Path.Combine(dir, ".GameStateData.plist.0123abcd.tmp"), "<plist");
        // Near misses of the pattern dot, name, eight lowercase hex digits, ".tmp": no digits, no
        // leading dot, capital letters, seven digits, a further ending, and a plain file. None may
        // be deleted.
        string[] kept = ["notes.tmp", ".x.tmp", "a.0123abcd.tmp", ".a.0123ABCD.tmp", ".a.0123abc.tmp", ".a.0123abcd.tmp.bak", "GameStateData.plist"];
        foreach (var name in kept)
        {
            File.WriteAllText(Path.Combine(dir, name), "mine");
        }
        // A folder with a matching name and a matching file one level down: the clean-up takes
        // files only, and only from the data folder itself.
        Directory.CreateDirectory(Path.Combine(dir, ".d.0123abcd.tmp"));
        Directory.CreateDirectory(Path.Combine(dir, "sub"));
        File.WriteAllText(Path.Combine(dir, "sub", ".a.0123abcd.tmp"), "mine");

        using var host = new HeadlessHost(new HostOptions { DataDir = dir });
        // The preferences file is expected as well, since the write at the top of the test went
        // through.
        string[] expected = [.. kept, Preferences.FileName];
        // Both sides are sorted because a folder listing has no promised order, and the log file
        // is left out because the host creates it.
        Assert.Equal(expected.Order(StringComparer.Ordinal),
            Directory.GetFiles(dir).Select(Path.GetFileName).Where(n => n != Logger.LogFileName).Order(StringComparer.Ordinal));
        Assert.True(Directory.Exists(Path.Combine(dir, ".d.0123abcd.tmp")));
        Assert.True(File.Exists(Path.Combine(dir, "sub", ".a.0123abcd.tmp")));
        // The two are the restored preferences temporary and the GameStateData one.
        Assert.Contains(host.Engine.Log.Recent, m => m.Message.Contains("Removed 2 temporary file(s)"));
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_file_whole()
    {
        var dir = TempDir();
        var path = Path.Combine(dir, "save.plist");
        new RealFileSystem().WriteAllTextAtomic(path, "old content");
        // The exception reaches the caller, who thus learns that the new content was not saved.
        Assert.Throws<IOException>(() => new CrashingFileSystem().WriteAllTextAtomic(path, "new content that never lands"));
        Assert.Equal("old content", File.ReadAllText(path));
        // Only save.plist is left: when the replacement throws, the temporary file is removed as
        // well.
        Assert.Single(Directory.GetFiles(dir));
    }
}
