/*
 * Starts the whole game on saves and preferences with a single fault and checks that the loss
 * stays with that fault. Tests write a file built from the shipped seed plus a player's progress,
 * break it in one place, and drive the game from title to hub to kitchen with a shared helper.
 * They then read gold, gems, stars and unlocks back, and look beside the save for the copy that
 * was set aside. Two further tests cover a save that cannot be opened, which must be left as it
 * is, and preferences that have lost an unlock which the save still proves.
 */
using System.Text;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Shell.Flow;
using Plateful.Platform;
using Plateful.Testing;

namespace Plateful.Game.Tests.State;

/// <summary>
/// A save with one bad value in its text, started in the real game: it reaches its title, the hub and a kitchen,
/// the bad value takes the seed's, and every readable value is kept.
/// </summary>
public class BadSaveValueTests
{
    /// <summary>
    /// Has to match the writer's output exactly, with its newline and four-space indent, because
    /// most of the breaks replace this text or append to it.
    /// </summary>
    private const string Head = "<key>gold</key>\n    <integer>12345</integer>";

    /// <summary>The shipped seed with a player's progress: gold, gems, level 1 won, an upgrade bought.</summary>
    internal static byte[] PlayersSaveBytes()
    {
        Dictionary<string, object>? t = null;
        Assert.True(PListManager.ParsePListBytes(File.ReadAllBytes(Path.Combine(GameTestHost.ShippedStreamingAssets, GlobalDataHandler.gameStateFileName)), ref t));
        t!["gold"] = 12345;
        t["gems"] = 77;
        // List positions count from zero while level ids count from one: this is arena 1, and its
        // first level is read back later as "1-Levels-1".
        var arena1 = (Dictionary<string, object>)((List<object>)((Dictionary<string, object>)t["levelStatus"])["alllevelStatus"])[0];
        var level1 = (Dictionary<string, object>)((List<object>)arena1["Levels"])[0];
        // Level 1 is open with three stars and the level after it is open too, as a win leaves
        // them.
        level1["lock"] = false;
        level1["Stars"] = 3;
        ((Dictionary<string, object>)((List<object>)arena1["Levels"])[1])["lock"] = false;
        // The tests read entry 2 of this list back as "1-FoodUpgrades-2".
        var food = (List<object>)((Dictionary<string, object>)((List<object>)((Dictionary<string, object>)t["Upgrades"])["allUpgrades"])[0])["FoodUpgrades"];
        ((Dictionary<string, object>)food[2])["upgradeValue"] = 2;
        return PListManager.ToPlistBytes(t)!;
    }

    public static TheoryData<string, int, int> Breaks => new()
    {
        // case, gold and gems after the repair (the shipped seed holds 0 of each)
        { "gold of 1O", 0, 77 },
        { "gems of 1,025 digits", 12345, 0 },
        { "a malformed date", 12345, 77 },
        { "a comment between entries", 12345, 77 },
        { "an unknown element between entries", 12345, 77 },
        { "a doubled byte-order mark", 12345, 77 },
        { "a run of 5,000 blanks beside a comment", 12345, 77 },
        { "the level tree of arena 2 as a string", 12345, 77 },
    };

    /// <summary>
    /// Returns the save text with one named fault. The text must come without a byte-order mark,
    /// because the caller puts that in front as bytes.
    /// </summary>
    private static string Break(string text, string what)
    {
        // Replace changes nothing when its target is missing, and the case would then pass on an
        // undamaged save.
        Assert.Contains(Head, text);
        switch (what)
        {
            // The last character is a capital letter O, not a zero, so the text is no integer.
            case "gold of 1O": return text.Replace(Head, "<key>gold</key>\n    <integer>1O</integer>");
            case "gems of 1,025 digits": return text.Replace("<key>gems</key>\n    <integer>77</integer>", "<key>gems</key>\n    <integer>" + new string('7', 1025) + "</integer>");
            case "a malformed date":
                // Cuts out the first such date alone and puts in month 13, day 45 and hour 99,
                // which no calendar accepts.
                int at = text.IndexOf("<date>2000-01-01T00:00:00.0000000Z</date>", StringComparison.Ordinal);
                Assert.True(at > 0);
                return text[..at] + "<date>2000-13-45T99:00:00Z</date>" + text[(at + "<date>2000-01-01T00:00:00.0000000Z</date>".Length)..];
            case "a comment between entries": return text.Replace(Head, Head + "\n    <!-- edited by hand -->");
            case "an unknown element between entries": return text.Replace(Head, Head + "\n    <note>edited</note>");
            // This mark comes on top of the one the test writes as bytes, which makes two.
            case "a doubled byte-order mark": return "\uFEFF" + text;
            case "a run of 5,000 blanks beside a comment": return text.Replace(Head, Head + new string(' ', 5000) + "<!-- x -->\n" + new string('\n', 5000));
            case "the level tree of arena 2 as a string":
                // Starts looking one character past the first "Levels" key, so it finds the second
                // one, which belongs to arena 2. Arena 1, whose stars and locks are checked, stays
                // whole.
                int second = text.IndexOf("<key>Levels</key>", text.IndexOf("<key>Levels</key>", StringComparison.Ordinal) + 1, StringComparison.Ordinal);
                int open = text.IndexOf("<array>", second, StringComparison.Ordinal);
                // Takes the first closing tag after the opening one as its partner, which requires
                // that no level in the list holds an array of its own.
                int close = text.IndexOf("</array>", open, StringComparison.Ordinal);
                return text[..open] + "<string>none</string>" + text[(close + "</array>".Length)..];
            // A case name without a branch fails here instead of testing an unbroken save.
            default: throw new ArgumentException(what);
        }
    }

    /// <summary>
    /// Preferences of a player who was seeded before and has fast food unlocked, so that the start
    /// press leads to the hub.
    /// </summary>
    internal static void ReturningPlayer(Preferences p)
    {
        p.SetString("Token", "t");
        p.SetInt("Arena01Tut_01", 1);
        p.SetInt("fastFoodUnlocked", 1);
        p.SetInt("InItGame", 1);
    }

    /// <summary>From the title to the hub and into the fast-food kitchen, which then plays a few seconds without an error.</summary>
    internal static void TitleHubAndKitchen(FlowHost f)
    {
        Assert.NotNull(MainScreen.Instance);
        f.StartToScene(SceneNames.ArenaHub);
        // Arena and level are chosen before the kitchen loads, as the hub would have done.
        f.Overlay.ArenaNum = "1";
        f.Overlay.LevelHitNumber = 1;
        // Counted after the hub is reached, so an error logged while the damaged file was loaded
        // is allowed, but a new one in the kitchen is not.
        int errors = f.Engine.Log.Recent.Count(e => e.Level == LogLevel.Error);
        f.Engine.Scenes.LoadSceneAsync(SceneNames.Kitchen(1));
        // The load is asynchronous, so wait up to 10 seconds for the kitchen to become the active
        // scene.
        f.Until(() => f.Scene == SceneNames.Kitchen(1), 10f, "the kitchen");
        f.Host.RunSeconds(3f);
        Assert.Equal(errors, f.Engine.Log.Recent.Count(e => e.Level == LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void One_bad_value_costs_only_itself_and_the_game_plays(string what, int gold, int gems)
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        string save = Path.Combine(data, GlobalDataHandler.gameStateFileName);
        string text = Encoding.UTF8.GetString(PlayersSaveBytes());
        // A mark from the writer is trimmed and one is written back as EF BB BF below, so each
        // file starts with exactly one, except in the case that doubles it.
        byte[] broken = Encoding.UTF8.GetBytes(Break(text.TrimStart('\uFEFF'), what));
        File.WriteAllBytes(save, [0xEF, 0xBB, 0xBF, .. broken]);

        using (var f = new FlowHost(dataDir: data, prefs: ReturningPlayer))
        {
            TitleHubAndKitchen(f);
            var s = f.State;
            Assert.Equal(gold, s.getCurrentGold());
            Assert.Equal(gems, s.getCurrentGem());
            // With false as the last argument these set methods read: three stars, level 2 not
            // locked and upgrade value 2 all survive the fault.
            Assert.Equal(3, s.setLevelStatus("1-Levels-1", 0, false));
            Assert.False(s.setMissionTypeLockStatus("1-Levels-2", false));
            Assert.Equal(2, s.setUpgradeStatus("1-FoodUpgrades-2", 0, false));
            // One warning for the repair, and no message that the whole save was given up for the
            // seed.
            Assert.Single(f.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("did not fit the layout", StringComparison.Ordinal));
            Assert.DoesNotContain(f.Engine.Log.Recent, e => e.Message.Contains("starts from the seed", StringComparison.Ordinal));
            // The file as it was is kept beside the repaired one.
            Assert.Equal([0xEF, 0xBB, 0xBF, .. broken], File.ReadAllBytes(save + BadFiles.Suffix));
        }
        // The second start finds the repaired file. No warning this time means that the repair
        // reached the disk and is not made anew at each launch.
        using (var again = new FlowHost(dataDir: data, prefs: ReturningPlayer))
        {
            again.StartToScene(SceneNames.ArenaHub);
            Assert.Equal(gold, again.State.getCurrentGold());
            Assert.Equal(3, again.State.setLevelStatus("1-Levels-1", 0, false));
            Assert.DoesNotContain(again.Engine.Log.Recent, e => e.Message.Contains("did not fit the layout", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_file_that_is_no_property_list_is_kept_aside_without_replacing_an_earlier_copy()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        string save = Path.Combine(data, GlobalDataHandler.gameStateFileName);
        File.WriteAllText(save + BadFiles.Suffix, "the older copy");
        // The text stops after a key, so there is no whole property list from which single values
        // could be saved.
        File.WriteAllText(save, "<plist version=\"1.0\"><dict><key>gold</key>");

        using var f = new FlowHost(dataDir: data, prefs: ReturningPlayer);
        TitleHubAndKitchen(f);
        Assert.Equal("the older copy", File.ReadAllText(save + BadFiles.Suffix));
        // The plain suffix is taken by the older copy, so the new one gets ".2" after it.
        Assert.Equal("<plist version=\"1.0\"><dict><key>gold</key>", File.ReadAllText(save + BadFiles.Suffix + ".2"));
        Assert.Contains(f.Engine.Log.Recent, e => e.Message.Contains("kept as " + save + BadFiles.Suffix + ".2", StringComparison.Ordinal));
    }

    /// <summary>Reading one file fails as a file without read permission does (root is not stopped by modes).</summary>
    private sealed class DeniedFileSystem(string deniedPath) : RealFileSystem
    {
        /// <summary>
        /// Counts attempts to write the denied path; writes to other paths are not counted.
        /// </summary>
        public int Writes { get; private set; }

        /// <summary>
        /// The argument is made a full path before comparing, so deniedPath has to be a full path
        /// as well. Reads of other files go through.
        /// </summary>
        public override byte[] ReadAllBytes(string path) =>
            Path.GetFullPath(path) == deniedPath ? throw new UnauthorizedAccessException("Access to the path is denied.") : base.ReadAllBytes(path);

        public override void WriteAllBytesAtomic(string path, byte[] bytes)
        {
            // Counted before the base call, so that an attempt which then throws is counted too.
            if (Path.GetFullPath(path) == deniedPath)
                Writes++;
            base.WriteAllBytesAtomic(path, bytes);
        }
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_not_set_aside_nor_written_over_and_the_player_is_told()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        string save = Path.Combine(data, GlobalDataHandler.gameStateFileName);
        byte[] mine = PlayersSaveBytes();
        File.WriteAllBytes(save, mine);
        var files = new DeniedFileSystem(Path.GetFullPath(save));

        using (var m = Meta.MetaHost.AtHub(p =>
        {
            // The stored target level of 7 must survive: playing from the seed in memory may not
            // reset the preferences of a player whose save still exists.
            p.SetInt("InItGame", 1);
            p.SetInt("TargetXpLevel", 7);
        }, dataDir: data, files: files))
        {
            Assert.True(m.State.IsGameStateLoaded);
            Assert.Equal(500, m.State.getCurrentGold()); // the seed's new player, in memory only
            Assert.Equal(7, m.Prefs.GetInt("TargetXpLevel"));
            // A change of gold and two frames give the game a reason and a chance to save.
            m.State.setCurrentGold(600);
            m.Host.Step(2);
            Assert.NotNull(SaveProblemNotice.Find(m.Engine));
            Assert.Single(m.Engine.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("cannot be opened", StringComparison.Ordinal));
        }
        // Checked after the host is disposed, so a write during shutdown would be counted as well.
        Assert.Equal(0, files.Writes);
        Assert.Equal(mine, File.ReadAllBytes(save));
        Assert.Empty(Directory.GetFiles(data, "*" + BadFiles.Suffix + "*"));
    }

    /// <summary>
    /// The faults in order: a float beyond the largest of about 3.4e38, an integer of 2^32 that
    /// does not fit 32 bits, a "long" type tag, half of a surrogate pair, and a repeated key.
    /// </summary>
    [Theory]
    [InlineData("\"musicVolume\": {\"float\": 1e39}")]
    [InlineData("\"lives\": {\"int\": 4294967296}")]
    [InlineData("\"lives\": {\"long\": 3}")]
    [InlineData("\"Token\": {\"string\": \"\\ud800\"}")]
    [InlineData("\"CurrentXp\": {\"int\": 1}")] // given twice: the last one stands
    public void One_bad_preference_keeps_the_xp_and_the_unlocks_and_the_game_plays(string bad)
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, GlobalDataHandler.gameStateFileName), PlayersSaveBytes());
        string prefs = Path.Combine(data, Preferences.FileName);
        // CurrentXp stands first as 1 and last as 321, with the bad entry between them. Reading
        // 321 later shows that the last value wins and that reading went on past the fault.
        string content = "{\"CurrentXp\": {\"int\": 1}, " + bad + ", \"Token\": {\"string\": \"t\"}, \"Arena01Tut_01\": {\"int\": 1}, "
            + "\"InItGame\": {\"int\": 1}, \"fastFoodUnlocked\": {\"int\": 1}, \"seafoodUnlocked\": {\"int\": 1}, "
            + "\"TargetXpLevel\": {\"int\": 6}, \"CurrentXp\": {\"int\": 321}}";
        File.WriteAllText(prefs, content);

        using var f = new FlowHost(dataDir: data);
        TitleHubAndKitchen(f);
        Assert.Equal(6, f.Prefs.GetInt("TargetXpLevel"));
        Assert.Equal(321, f.State.getCurrentXP());
        Assert.Equal(1, f.Prefs.GetInt("seafoodUnlocked"));
        Assert.Equal(12345, f.State.getCurrentGold());
        // The file is kept aside whole, with its good entries as well as the bad one.
        Assert.Equal(content, File.ReadAllText(prefs + BadFiles.Suffix));
    }

    [Fact]
    public void An_arena_the_save_shows_as_played_is_not_sold_again_when_the_preferences_lost_its_unlock()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        Dictionary<string, object>? t = null;
        Assert.True(PListManager.ParsePListBytes(PlayersSaveBytes(), ref t));
        var arenas = (List<object>)((Dictionary<string, object>)t!["levelStatus"])["alllevelStatus"];
        // Position 2 is the third arena, read back below as "3-Levels-1". Its first level gets two
        // stars and its second is opened, which is the proof that it was played.
        var bakery = (List<object>)((Dictionary<string, object>)arenas[2])["Levels"];
        ((Dictionary<string, object>)bakery[0])["lock"] = false;
        ((Dictionary<string, object>)bakery[0])["Stars"] = 2;
        ((Dictionary<string, object>)bakery[1])["lock"] = false;
        File.WriteAllBytes(Path.Combine(data, GlobalDataHandler.gameStateFileName), PListManager.ToPlistBytes(t)!);

        // The unlock flags are gone with the rest of the preferences; the seafood arena was never opened.
        using var m = Meta.MetaHost.AtHub(dataDir: data);
        // The bakery's unlock is restored from the progress in the save; seafood has no such
        // progress and stays at 0, so the repair does not open arenas that were not played.
        Assert.Equal(1, m.Prefs.GetInt("bakeryUnlocked"));
        Assert.Equal(0, m.Prefs.GetInt("seafoodUnlocked"));
        Assert.Equal(2, m.State.setLevelStatus("3-Levels-1", 0, false));
        Assert.Contains(m.Engine.Log.Recent, e => e.Message.Contains("lost the unlock of arena(s) 3", StringComparison.Ordinal));
    }
}
