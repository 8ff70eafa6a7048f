/*
 * Covers the candy store from the first wait to a full storage, together with the jar on the hub
 * that mirrors it. Two kinds of time are at work: RunSeconds makes the shown countdown tick, while
 * the manual clock moves only when a test advances it and is compared with the stored collect time
 * on a hub load. A test that skips hours therefore advances the clock and then calls ReloadHub.
 * CandyHub prepares a hub with the store unlocked, OpenStore opens the popup, and ReachLevel,
 * ReloadHub and Boosters also serve the booster tests.
 */
using System.Globalization;
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta;

/// <summary>The hub's candy store: 5 free candies every 4 hours on a manual clock, the storage and its enlargement, the fill-up.</summary>
public class CandyStoreTests
{
    /// <summary>
    /// The preference that holds the moment the current wait began; with no such key, no wait has
    /// started.
    /// </summary>
    private const string CollectTime = "candy_collect_time";

    /// <summary>
    /// Read anew on each use, so it gives the current manager after a reload. It needs a loaded
    /// hub.
    /// </summary>
    internal static BoosterManager Boosters => BoosterManager.Ins!;

    /// <summary>Unlocks the first arena's levels 1 to <paramref name="level"/> and comes back to the hub.</summary>
    internal static void ReachLevel(MetaHost m, int level)
    {
        // The flags are set first and the hub is loaded afterwards, so that the manager starts out
        // with the new level.
        for (var n = 1; n <= level; n++)
        {
            m.State.setMissionTypeLockStatus("1-Levels-" + n, true);
        }
        ReloadHub(m);
    }

    /// <summary>Loads the hub again; the level select that reopens on it for the last arena is put away.</summary>
    internal static void ReloadHub(MetaHost m)
    {
        m.Host.LoadScene(SceneNames.ArenaHub);
        m.Host.RunSeconds(0.3f);
        if (m.LevelSelect.isVisible)
        {
            m.LevelSelect.Hide(false);
            m.Host.RunSeconds(0.3f);
        }
    }

    private static MetaHost CandyHub(Action<Preferences>? prefs = null, bool debug = false)
    {
        var m = MetaHost.AtHub(p =>
        {
            // A candy walk-through would empty the store and end the wait, so it is marked as
            // done. The caller's own preferences come after this and can override it.
            p.SetInt("booster_candy_tutorial", 1);
            prefs?.Invoke(p);
        }, debug: debug);
        // Level 7 is past the candy unlock; at level 4 the store is still locked.
        ReachLevel(m, 7);
        return m;
    }

    /// <summary>
    /// The round-trip format keeps every fraction digit, so a stored time can be compared with the
    /// clock as plain text, whatever the machine's culture.
    /// </summary>
    private static string Stamp(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// Goes through the real hub button and checks the popup here, so that a test fails at the
    /// opening and not at a later step.
    /// </summary>
    private static CandyBoosterPopup OpenStore(MetaHost m)
    {
        m.Host.Press(ArenaHubScene.CanvasName + "/CandyStoreButton");
        m.Host.RunSeconds(0.3f);
        var store = m.Popup<CandyBoosterPopup>(PopupType.CandyBooster);
        Assert.True(store.isShowing);
        return store;
    }

    [Fact]
    public void The_first_wait_starts_at_the_hub_and_counts_down_every_second()
    {
        using var m = CandyHub();
        Assert.Equal(7, Boosters.currentLevel);
        Assert.False(Boosters.IsCandyCollectable);
        // Four hours are 4 * 3600 = 14400 seconds. The last argument is a number of decimal
        // places, not a tolerance.
        Assert.Equal(14400, Boosters.CandyCollectRemainingTime, 1);
        Assert.Equal(Stamp(m.Clock.Now), m.Prefs.GetString(CollectTime));
        var hub = BoosterButtonArenaHub.Ins!;
        Assert.False(hub.lockObj!.ActiveSelf);
        Assert.Equal("0/5", hub.countTxt!.Value);
        // Two whole ticks fit into this time, so 04:00:00 becomes 03:59:58; the extra 0.05 keeps
        // the second tick clear of the edge.
        m.Host.RunSeconds(2.05f);
        Assert.Equal("03:59:58", hub.timerTxt!.Value);

        var store = OpenStore(m);
        Assert.False(store.collectBtn!.Interactable);
        Assert.True(store.timerObj!.ActiveSelf);
        m.Host.RunSeconds(1f);
        Assert.Equal("03:59:57", store.timerTxt!.Value);
    }

    /// <summary>
    /// After 239 minutes, 14400 - 14340 = 60 seconds are left. Exactly four hours is already
    /// enough, and 25 hours gives the same state as four.
    /// </summary>
    [Theory]
    [InlineData(3 * 60 + 59, false, 60)]
    [InlineData(4 * 60, true, 0)]
    [InlineData(25 * 60, true, 0)]
    public void A_hub_load_catches_up_with_the_wait_begun_earlier(int minutesAgo, bool collectable, double remaining)
    {
        using var m = CandyHub();
        // Overwrites the time the hub stored itself, so that the wait begins at a known moment.
        m.Prefs.SetString(CollectTime, Stamp(m.Clock.Now));
        m.Clock.Advance(TimeSpan.FromMinutes(minutesAgo));
        ReloadHub(m);
        Assert.Equal(collectable, Boosters.IsCandyCollectable);
        if (!collectable)
        {
            // Here the last argument is a double, and so a tolerance of half a second.
            Assert.Equal(remaining, Boosters.CandyCollectRemainingTime, 0.5);
        }
        else
        {
            Assert.Equal("Collect", BoosterButtonArenaHub.Ins!.timerTxt!.Value);
        }
    }

    [Fact]
    public void Collecting_gives_five_candies_and_starts_a_new_four_hour_wait()
    {
        using var m = CandyHub();
        m.Clock.Advance(TimeSpan.FromHours(4));
        ReloadHub(m);
        var store = OpenStore(m);
        Assert.True(store.collectBtn!.Interactable);
        Assert.True(store.collectObj!.ActiveSelf);
        m.Host.Press(store.collectBtn.SceneObject.Transform.Path);
        Assert.Equal(5, Boosters.GetBoosterCount(BoosterType.Candy));
        Assert.Equal("5/5", store.ownCountTxt!.Value);
        Assert.Equal("5/5", BoosterButtonArenaHub.Ins!.countTxt!.Value);
        Assert.False(Boosters.IsCandyCollectable);
        // The new wait is counted from the moment of collecting, not from when the old one ended.
        Assert.Equal(Stamp(m.Clock.Now), m.Prefs.GetString(CollectTime));
        Assert.False(store.collectBtn.Interactable);

        // A wait that ends while the store is open switches it to collecting.
        Boosters.CandyCollectRemainingTime = 1.5;
        m.Host.RunSeconds(2.05f);
        Assert.True(Boosters.IsCandyCollectable);
        Assert.True(store.collectBtn.Interactable);
        Assert.Equal("Collect", store.timerTxt!.Value);
    }

    [Fact]
    public void An_unreadable_collect_time_counts_as_none_and_a_new_wait_begins()
    {
        using var m = CandyHub();
        // The text cannot be parsed as a time. The hub must still load, and it replaces the text
        // with the present moment as on a first visit.
        m.Prefs.SetString(CollectTime, "not a time");
        ReloadHub(m);
        Assert.Equal(SceneNames.ArenaHub, m.Scene);
        Assert.False(Boosters.IsCandyCollectable);
        Assert.Equal(14400, Boosters.CandyCollectRemainingTime, 1);
        Assert.Equal(Stamp(m.Clock.Now), m.Prefs.GetString(CollectTime));
    }

    /// <summary>
    /// Levels 1 to 4 have prices of their own. The values tested outside that range, 0 included,
    /// cost 100.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 25)]
    [InlineData(3, 50)]
    [InlineData(4, 75)]
    [InlineData(5, 100)]
    [InlineData(6, 100)]
    [InlineData(0, 100)]
    public void The_storage_upgrade_costs_by_level(int level, int gems) => Assert.Equal(gems, BoosterManager.UpgradeCost(level));

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Enlarging_the_storage_takes_its_price_in_gems_and_adds_five_places(int gems, bool enlarged)
    {
        using var m = CandyHub();
        var store = OpenStore(m);
        // The storage holds five candies per storage level, so level 1 shows 5 now, 10 after the
        // upgrade, and its price of 10 gems.
        Assert.Equal(("0/5", "5", "10", "10"), (store.ownCountTxt!.Value, store.currentLimitTxt!.Value, store.upgradedLimitTxt!.Value, store.upgradeCostTxt!.Value));
        // Ten gems are just enough and leave 0, and the popup moves on to level 2 with its price
        // of 25. With nine, nothing changes.
        m.State.setCurrentGems(gems);
        store.UpgradeButtonClicked();
        Assert.Equal(enlarged ? 0 : gems, m.State.getCurrentGem());
        Assert.Equal(enlarged ? 2 : 1, Boosters.GetCandyStorageLimitNo());
        Assert.Equal(enlarged ? ("0/10", "10", "15", "25") : ("0/5", "5", "10", "10"),
            (store.ownCountTxt.Value, store.currentLimitTxt.Value, store.upgradedLimitTxt.Value, store.upgradeCostTxt.Value));
        Assert.Equal(enlarged ? "0/10" : "0/5", BoosterButtonArenaHub.Ins!.countTxt!.Value);
    }

    [Fact]
    public void With_room_for_fewer_than_five_the_fill_up_pays_once_per_offer()
    {
        // Three candies in a storage of five leave room for two, fewer than the five a collection
        // gives.
        using var m = CandyHub(p => p.SetInt("booster_candy_count", 3));
        m.Clock.Advance(TimeSpan.FromHours(5));
        ReloadHub(m);
        var store = OpenStore(m);
        store.CollectButtonClicked();
        m.Host.RunSeconds(0.3f);
        var fill = m.Popup<CollectLessCandyPopup>(PopupType.CollectLessCandy);
        Assert.True(fill.isShowing);
        // Nothing is added yet: the collect button has only opened the offer, and the candies come
        // when that is accepted.
        Assert.Equal(3, Boosters.GetBoosterCount(BoosterType.Candy));
        Assert.Equal((2, "Collect 2 candy now", "3/5", "You can store 5 candy at a time."),
            (fill.collectible, fill.collectNowTxt!.Value, fill.progressTxt!.Value, fill.youCanStoreTxt!.Value));
        Assert.Equal(0.6f, fill.progressBar!.FillAmount, 3);

        // The second click must pay nothing: 3 + 2 = 5, and not 7. Taking fewer than five still
        // uses up the collection and starts a new wait.
        fill.CollectButtonClicked();
        fill.CollectButtonClicked();
        Assert.Equal(5, Boosters.GetBoosterCount(BoosterType.Candy));
        Assert.Equal(Stamp(m.Clock.Now), m.Prefs.GetString(CollectTime));
        Assert.False(Boosters.IsCandyCollectable);
    }

    [Fact]
    public void A_full_storage_opens_the_full_popup_and_keeps_the_wait()
    {
        using var m = CandyHub(p => p.SetInt("booster_candy_count", 5));
        // Noted before the clock moves, to show later that neither the reload nor the refused
        // collection writes a new time.
        var begun = m.Prefs.GetString(CollectTime);
        m.Clock.Advance(TimeSpan.FromHours(5));
        ReloadHub(m);
        OpenStore(m).CollectButtonClicked();
        Assert.True(m.Popup<CandyStorageFullPopup>(PopupType.CandyStorageFull).isShowing);
        Assert.Equal(5, Boosters.GetBoosterCount(BoosterType.Candy));
        Assert.Equal(begun, m.Prefs.GetString(CollectTime));
        // The collection is not lost on a full storage; it stays open for when there is room.
        Assert.True(Boosters.IsCandyCollectable);
    }

    [Fact]
    public void Below_the_candy_unlock_level_the_store_is_locked()
    {
        using var m = MetaHost.AtHub();
        ReachLevel(m, 4);
        Assert.True(BoosterButtonArenaHub.Ins!.lockObj!.ActiveSelf);
        // No wait may begin before the unlock, or it would already be running when the store
        // opens.
        Assert.False(m.Prefs.HasKey(CollectTime));

        // A press on the locked jar tells at which level it opens, and the store stays shut.
        BoosterButtonArenaHub.Ins.CollectButtonClicked();
        m.Host.RunSeconds(0.5f);
        Assert.False(m.Popup<CandyBoosterPopup>(PopupType.CandyBooster).isShowing);
        var locked = m.Popup<BoosterLockedPopup>(PopupType.BoosterLocked);
        Assert.True(locked.isShowing);
        // The expected level is read from the booster itself, so the test holds if the unlock
        // level is changed.
        Assert.Equal("Level " + Boosters.GetBooster(BoosterType.Candy)!.UnlockLevel, locked.unlockLevel!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wait_can_be_shortened_only_in_a_debug_run(bool debug)
    {
        using var m = CandyHub(debug: debug);
        var hub = BoosterButtonArenaHub.Ins!;
        Assert.Equal(debug, hub.debugButtons!.ActiveInHierarchy);
        var before = Boosters.CandyCollectRemainingTime;
        // Calls the methods directly, so a normal run must refuse in the methods too and not just
        // hide the buttons. An hour and a quarter is 3600 + 900 = 4500 seconds.
        hub.AddHourForTesting();
        hub.Add15MinsForTesting();
        Assert.Equal(debug ? before - 4500 : before, Boosters.CandyCollectRemainingTime, 3);
    }
}
