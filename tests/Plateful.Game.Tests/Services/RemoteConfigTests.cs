/*
 * Checks how remote configuration is fetched, validated and applied over the bundled data. Most
 * tests write a JSON server file through ServicesHost, call RunStartUp to drive the dependency
 * check, fetch, activation and apply, and then read the outcome from the engine's ports,
 * DataHandler, the preferences or the log. Preferences and the server file go in with the
 * constructor and port replacements go in before RunStartUp, because start-up reads them. The
 * bundled-data check and the version comparison need no host.
 */
using Plateful.Game.Tests.Data;
using Plateful.Game.Services;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Services;

public class RemoteConfigTests
{
    /// <summary>
    /// Built on first use and then shared by the tests. The target 4321 is the marker they look for
    /// to tell whether arena 1 was replaced.
    /// </summary>
    private static readonly Lazy<string> changedArena1 = new(() => ServicesHost.ShippedLevelsWithFirstTarget(1, 4321));

    /// <summary>A server holding a changed first level of arena 1 and free gems of 9, plus one more member.</summary>
    private static string Server(string extra) =>
        "{ \"free_gems_count\": 9, \"arena_1_static_level_data\": " + changedArena1.Value + (extra.Length > 0 ? ", " + extra : "") + " }";

    /// <summary>
    /// Confirms that no arena lost its tables, whatever the server sent. Arena 2's first target is
    /// compared with the shipped one because several malformed payloads aim at that arena, so a
    /// partly applied one would show here.
    /// </summary>
    private static void AssertAllLevelsPresent(DataHandler data)
    {
        for (int arena = 1; arena <= 3; arena++)
            Assert.Equal(40, data.GetLevelCount(arena));
        Assert.Equal(ServicesHost.ShippedFirstTarget(2), data.GetLevel("2", "1").targetValue);
        Assert.NotNull(data.GetArenaUnlockData(1));
        Assert.NotNull(data.GetUpgrade("3", "BakeryKitchenUpgrades", "1"));
    }

    [Fact]
    public void End_to_end_remote_values_replace_a_level_and_the_tunables_and_the_hub_sees_them()
    {
        // Mixes quoted and bare values on purpose: "900" and "true" arrive as strings, 0 and false
        // as JSON literals, and both forms must be applied.
        string server = Server("""
            "ad_frequency": 0, "do_show_cutscene": false, "free_coins_count": "900", "first_arena_id": 2,
            "level_version_number": "2024.2", "show_launch_ad": "true"
            """);
        using var s = new ServicesHost(server);
        s.RunStartUp();

        Assert.True(s.Remote.DataLoaded);
        Assert.True(s.Engine.Ports.Get<IRemoteConfigState>().DataLoaded);
        var ads = s.Engine.Ports.Get<IAdTunables>();
        // The 9 comes from the Server helper, and the 5 is the default ad start level, which this
        // server does not send.
        Assert.Equal((0, 900, 9, true, 5), (ads.AdFrequency, ads.FreeCoinsCount, ads.FreeGemsCount, ads.ShowLaunchAd, ads.AdStartLevel));
        Assert.False(s.Engine.Ports.Get<ICutsceneSwitch>().DoShowCutscene);
        Assert.Equal((2, "2024.2"), (s.Data.FirstArenaId, s.Data.LevelVersionNumber));
        Assert.Equal(4321, s.Data.GetLevel("1", "1").targetValue);
        // Shows that the levels after the changed one came along with the replacement.
        Assert.Equal(2, s.Data.GetLevel("1", "2").levelId);
        AssertAllLevelsPresent(s.Data);
        Assert.True(s.Logged("****** All Remote Data Set ******"));

        // Reads the level again after the move to the hub, so the scene change must not bring the
        // bundled data back.
        GlobalDataHandler.instance!.StartGame();
        Assert.True(s.Host.RunUntil(() => s.Engine.Scenes.ActiveSceneName == "ArenaHub", 10f));
        Assert.Equal(4321, s.Data.GetLevel("1", "1").targetValue);
    }

    /// <summary>
    /// Rows fall into three groups. When nothing usable arrives, gems stay at 2 and arena 1 keeps
    /// its shipped target. When one static table is bad, gems still become 9 but arena 1 is not
    /// replaced either, although its own table is valid: the tables are swapped all together or not
    /// at all. When a single number is bad, that number alone keeps its value, so "often" and
    /// 99999999999, which is beyond an int, leave the ad frequency at 2 while 4321 is applied.
    /// </summary>
    public static TheoryData<string, int, bool, int> Servers => new()
    {
        // server file, free gems afterwards, arena 1 level 1 replaced, ad frequency afterwards
        { "{}", 2, false, 2 },                                             // no keys: the registered defaults come back
        { "{ not json", 2, false, 2 },                                     // malformed file: the fetch fails
        { Server("\"ad_frequency\": 0"), 9, true, 0 },
        { Server("\"arena_2_static_level_data\": \"{ nope\""), 9, false, 2 },
        { Server("\"arena_2_static_level_data\": \"\""), 9, false, 2 },
        { Server("\"arena_2_static_level_data\": { \"levelList\": [] }"), 9, false, 2 },
        { Server("\"arena_unlock_data\": \"null\""), 9, false, 2 },
        // Valid JSON the game could not play: every record is checked first and nothing is half-applied.
        { Server("\"arena_2_static_level_data\": { \"levelList\": null }"), 9, false, 2 },
        { Server("\"arena_2_static_level_data\": { \"levelList\": [null] }"), 9, false, 2 },
        { Server("\"arena_2_static_level_data\": { \"levelList\": [ { \"levelId\": 1, \"orders\": [\"2,x\"] } ] }"), 9, false, 2 },
        { Server("\"arena_2_static_level_data\": { \"levelList\": [ { \"levelId\": 1, \"orders\": [\"\"] } ] }"), 9, false, 2 },
        { Server("\"arena_2_static_level_data\": { \"levelList\": [ { \"levelId\": 1, \"orders\": null } ] }"), 9, false, 2 },
        { Server("\"arena_2_static_level_data\": { \"levelList\": [ { \"levelId\": 1, \"targetType\": 7, \"orders\": [\"2,0\"] } ] }"), 9, false, 2 },
        { Server("\"arena_1_static_food_upgrade_data\": { \"upgradeList\": [ { \"upgradeType\": \"Food\", \"itemName\": \"Bun\", \"pricePerPortion\": \"\" } ] }"), 9, false, 2 },
        { Server("\"arena_unlock_data\": { \"arenaUnlockList\": [null] }"), 9, false, 2 },
        { Server("\"ad_frequency\": \"often\""), 9, true, 2 },
        { Server("\"ad_frequency\": 99999999999"), 9, true, 2 },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public void Remote_values_are_applied_and_an_empty_or_malformed_one_leaves_the_current_value(string server, int freeGems, bool replaced, int adFrequency)
    {
        using var s = new ServicesHost(server);
        s.RunStartUp();
        Assert.Equal(freeGems, s.Engine.Ports.Get<IAdTunables>().FreeGemsCount);
        Assert.Equal(adFrequency, s.Engine.Ports.Get<IAdTunables>().AdFrequency);
        Assert.Equal(replaced ? 4321 : ServicesHost.ShippedFirstTarget(1), s.Data.GetLevel("1", "1").targetValue);
        AssertAllLevelsPresent(s.Data);
        // No row sends a first arena, so it must still be 1 even where the tables were refused.
        Assert.Equal(1, s.Data.FirstArenaId);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(99, 1)]
    [InlineData(-4, 1)]
    [InlineData(4, 1)] // an arena a new player never starts in
    public void A_remote_first_arena_is_taken_only_when_a_new_player_can_start_there(int remote, int kept)
    {
        using var s = new ServicesHost(Server($"\"first_arena_id\": {remote}"));
        s.RunStartUp();
        Assert.Equal(kept, s.Data.FirstArenaId);
        // The refusal must be logged exactly when the value was not taken: 3 is kept as 3 and logs
        // nothing, while 99 falls back to 1 and logs the message.
        Assert.Equal(remote == kept, !s.Logged($"The remote first arena {remote} is not one a new player can start in; arena 1 is kept"));
    }

    /// <summary>
    /// The server offers arena 3 in each row, and the expected arena comes from the player's own
    /// preferences. A kept arena is used as it stands. With none kept, the finished tutorial
    /// decides: arena 1's gives 1, arena 2's gives 2.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 2)]      // a returning player from before the arena was kept: the one whose first tutorial is done
    [InlineData("Arena01Tut_01", 0, 1)]
    [InlineData(null, 3, 3)]      // the arena kept for this player
    [InlineData("Arena01Tut_01", 1, 1)]
    public void A_remote_first_arena_never_moves_a_player_who_has_started(string? tutorialDone, int keptBefore, int kept)
    {
        using var s = new ServicesHost(Server("\"first_arena_id\": 3"), prefs: p =>
        {
            // Marks the player as one who has already started; without it the remote arena would
            // be taken, as the new-player test below shows.
            p.SetInt("InItGame", 1);
            if (tutorialDone is not null)
                p.SetInt(tutorialDone, 1);
            else if (keptBefore == 0)
                p.SetInt(Plateful.Game.Arenas.Arena02.Arena02TutorialHandler.PREF_CRAB_TUT, 1);
            if (keptBefore != 0)
                p.SetInt(FireRemoteConfig.PrefFirstArena, keptBefore);
        });
        s.RunStartUp();
        Assert.Equal(kept, s.Data.FirstArenaId);
        // The arena must also be saved, so one worked out from a tutorial is found as the kept
        // arena from then on.
        Assert.Equal(kept, s.Prefs.GetInt(FireRemoteConfig.PrefFirstArena));
    }

    [Fact]
    public void A_new_players_remote_first_arena_is_kept_for_them()
    {
        // No preferences are seeded, which makes this a new player: the remote arena is both used
        // and saved.
        using var s = new ServicesHost(Server("\"first_arena_id\": 3"));
        s.RunStartUp();
        Assert.Equal(3, s.Data.FirstArenaId);
        Assert.Equal(3, s.Prefs.GetInt(FireRemoteConfig.PrefFirstArena));
    }

    /// <summary>
    /// The accepted range is 1 to 40 inclusive, 40 being the level count of each arena. Thus 0 and
    /// 41 leave the default of 5, while 40 is taken.
    /// </summary>
    [Theory]
    [InlineData("-1", 5)]
    [InlineData("0", 5)]
    [InlineData("41", 5)]
    [InlineData("7", 7)]
    [InlineData("40", 40)]
    public void An_ad_start_level_outside_the_levels_is_refused_and_the_ads_check_still_answers(string remote, int kept)
    {
        using var s = new ServicesHost(Server($"\"ad_start_level\": {remote}"));
        s.RunStartUp();
        Assert.Equal(kept, s.Engine.Ports.Get<IAdTunables>().AdStartLevel);
        // Compares as text because the remote value is a string: a kept "7" equals the remote "7",
        // so no message is expected, whereas "5" against "41" requires one.
        Assert.Equal(kept.ToString(System.Globalization.CultureInfo.InvariantCulture) != remote,
            s.Logged($"The remote value of \"ad_start_level\" ({remote}) is outside 1 to 40; the current one stays"));
    }

    /// <summary>
    /// Problem returns null when it finds nothing wrong. Running it over the shipped files keeps
    /// the rules and the data in step: a rule made stricter than the bundled data would also refuse
    /// that same data sent remotely. Level and upgrade files are found by folder, so a new one is
    /// covered without editing this test.
    /// </summary>
    [Fact]
    public void The_bundled_static_data_passes_the_check_remote_data_must_pass()
    {
        foreach (var file in Directory.EnumerateFiles(DataFiles.PathOf("level"), "*.json"))
            Assert.Null(StaticDataCheck.Problem(StaticDataJson.FromJson<LevelData>(File.ReadAllText(file))));
        foreach (var file in Directory.EnumerateFiles(DataFiles.PathOf("upgrade"), "*.json"))
            Assert.Null(StaticDataCheck.Problem(StaticDataJson.FromJson<UpgradeData>(File.ReadAllText(file))));
        Assert.Null(StaticDataCheck.Problem(StaticDataJson.FromJson<ArenaUnlockData>(File.ReadAllText(DataFiles.PathOf("arena_unlock_data.json")))));
    }

    [Fact]
    public void The_defaults_registered_are_the_tunables_and_the_bundled_data_as_they_stand()
    {
        using var s = new ServicesHost();
        s.Engine.Ports.Get<IAdTunables>().AdBlockCost = 7000; // what the ad manager holds at start-up is registered
        s.RunStartUp();
        var config = s.Engine.Services.RemoteConfig;
        // The order matters here: the first fourteen keys are matched by position with the values
        // array below, so a new tunable must be inserted at the same index in both and ahead of
        // the table keys.
        string[] keys =
        [
            "do_show_cutscene", "ad_start_level", "ad_frequency", "show_launch_ad", "ad_removal_type", "ad_block_cost_type",
            "ad_block_cost", "ad_block_duration", "free_coins_count", "free_gems_count", "arena_watch_video_type",
            "level_completed_max_video_coins", "level_version_number", "first_arena_id", "arena_unlock_data",
            "arena_1_static_level_data", "arena_2_static_level_data", "arena_3_static_level_data",
            "arena_1_static_food_upgrade_data", "arena_1_static_kitchen_upgrade_data", "arena_2_static_food_upgrade_data",
            "arena_2_static_kitchen_upgrade_data", "arena_3_static_food_upgrade_data", "arena_3_static_kitchen_upgrade_data",
        ];
        // Sorting both sides makes registration order irrelevant, while a missing or an additional
        // key still fails.
        Assert.Equal(keys.Order(), config.Keys.Order());
        Assert.All(keys, k => Assert.Equal(ConfigValueSource.Default, config.GetValue(k).Source));
        string[] values = ["true", "5", "2", "false", "0", "0", "7000", "7", "350", "2", "0", "500", "", "1"];
        Assert.Equal(values, keys.Take(values.Length).Select(k => config.GetValue(k).StringValue));
        Assert.Equal(s.Data.GetLevelJsonData(3), config.GetValue("arena_3_static_level_data").StringValue);
        // The argument is a position among the upgrade tables and not an arena number: 4 yields
        // arena 2's kitchen table.
        Assert.Equal(s.Data.GetUpgradeJsonData(4), config.GetValue("arena_2_static_kitchen_upgrade_data").StringValue);
        Assert.Contains("MalibuSea", config.GetValue("arena_2_static_kitchen_upgrade_data").StringValue);
        Assert.True(s.Logged("RemoteConfig configured and ready!"));
    }

    [Fact]
    public void A_failed_dependency_check_still_loads_the_bundled_levels_and_skips_the_fetch_push_and_events()
    {
        // The server file holds valid changes, so seeing the shipped target and an ad frequency of
        // 2 afterwards proves that it was not applied.
        using var s = new ServicesHost(Server("\"ad_frequency\": 0"), DependencyStatus.UnavailableOther);
        s.RunStartUp();
        Assert.False(s.Firebase.IsInitialized);
        Assert.True(s.Logged("Could not resolve all Firebase dependencies: UnavailableOther"));
        AssertAllLevelsPresent(s.Data);
        Assert.Equal(ServicesHost.ShippedFirstTarget(1), s.Data.GetLevel("1", "1").targetValue);
        Assert.Equal(2, s.Engine.Ports.Get<IAdTunables>().AdFrequency);
        Assert.Null(s.Remote.Fetch);
        Assert.False(s.Remote.DataLoaded);

        s.Firebase.FirebaseLogEvent_Level_End(1, 1, true);
        // Gives a wrongly sent event a second of game time to reach the file before its absence is
        // checked.
        s.Host.RunSeconds(1f);
        Assert.Empty(s.Events());
        Assert.Empty(s.Push.Topics);
        Assert.False(File.Exists(s.Push.FilePath));
    }

    /// <summary>
    /// The remote version comes before the installed one. 1.10 beats 1.9 because 10 is greater than
    /// 9, where a decimal reading would say the opposite.
    /// </summary>
    [Theory]
    [InlineData("true", "1.6", "1.5", true)]
    [InlineData("true", "1.5", "1.5", false)]
    [InlineData("true", "1.10", "1.9", true)]
    [InlineData("true", "1.9", "1.10", false)]
    [InlineData("false", "2.0", "1.0", false)]
    [InlineData("true", "1,6", "1.5", false)]   // not a version: no prompt, the rest still applies
    [InlineData("maybe", "2.0", "1.0", false)]
    public void The_forced_update_prompt_opens_only_for_a_newer_remote_version(string isForced, string latest, string installed, bool shown)
    {
        using var s = new ServicesHost($$"""{ "is_force_update": "{{isForced}}", "latest_version": "{{latest}}", "ad_frequency": 0 }""", appVersion: installed);
        int prompts = 0;
        s.Engine.Ports.Set<ITitleScreen>(new FakeTitle(present: true, prompt: () => prompts++));
        s.RunStartUp();
        Assert.Equal(shown ? 1 : 0, prompts);
        // Applies to every row, so an unreadable flag or version must not stop the remaining
        // values from being applied.
        Assert.Equal(0, s.Engine.Ports.Get<IAdTunables>().AdFrequency);
    }

    [Fact]
    public void Without_a_title_screen_hook_the_prompt_is_built_and_its_button_reports_and_opens_the_store()
    {
        using var s = new ServicesHost("""{ "is_force_update": true, "latest_version": "1.1" }""");
        int storeOpened = 0;
        // With the title screen reported as absent, the start-up has to build the popup itself,
        // and opening the store still goes through this port.
        s.Engine.Ports.Set<ITitleScreen>(new FakeTitle(present: false, store: () => storeOpened++));
        s.RunStartUp();
        var prompt = s.Host.Find(ForceUpdatePopup.ObjectName);
        Assert.True(prompt.ActiveInHierarchy);

        s.Host.Press("ForceUpdatePopup/Panel/UpdateButton");
        Assert.Equal(1, storeOpened);
        Assert.Equal([("force_update_clicked", "{}")], s.Events());
        Assert.True(prompt.ActiveInHierarchy); // nothing hides it
    }

    /// <summary>
    /// The result has three states: true or false for a comparison, null when either side is not a
    /// version. A missing part counts as zero, so 1.5 is older than 1.5.1 but 1.5.0 is not older
    /// than 1.5. Outer spaces are tolerated, while empty, negative, suffixed or oversized parts
    /// give null. The installed version comes first here, the reverse of the prompt test.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.6", true)]
    [InlineData("1.5", "1.5", false)]
    [InlineData("1.6", "1.5", false)]
    [InlineData("1.9", "1.10", true)]
    [InlineData("1.10", "1.9", false)]
    [InlineData("1.5", "1.5.1", true)]
    [InlineData("1.5.0", "1.5", false)]
    [InlineData("2", "1.99", false)]
    [InlineData(" 1.2 ", "1.3", true)]
    [InlineData("1.5", "", null)]
    [InlineData("1.5", "1.6-beta", null)]
    [InlineData("1..5", "1.6", null)]
    [InlineData("-1", "1.6", null)]
    [InlineData("1.5", "99999999999.0", null)]
    public void Versions_compare_part_by_part_as_whole_numbers(string installed, string latest, bool? older) =>
        Assert.Equal(older, VersionNumber.IsOlder(installed, latest));
}
