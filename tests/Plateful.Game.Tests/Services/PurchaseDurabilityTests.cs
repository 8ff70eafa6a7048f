/*
 * Checks that a bought product is granted once, even when the game dies or cannot save around the
 * purchase. The order under test is grant, save, then confirm in the store's ledger, so an
 * unconfirmed purchase is delivered again at the next start. The tests break this chain at
 * different points with DyingFileSystem or by editing the ledger, then start the game again on the
 * same folder. They compare gems in memory, gems in the saved file and the number of ledger lines.
 */
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using static Plateful.Game.Tests.Services.AdsAndStore;

namespace Plateful.Game.Tests.Services;

/// <summary>
/// A file system that, once armed, dies at the first game-state write: that write and every write after it fail,
/// as if the process had been killed there (nothing more reaches the disk).
/// </summary>
public sealed class DyingFileSystem : RealFileSystem
{
    /// <summary>
    /// Set only after the hub is running, so the saves made while starting still succeed.
    /// </summary>
    public bool Armed { get; set; }
    /// <summary>
    /// Once set it stays set, as a killed process does not come back; Full, in contrast, can be
    /// switched off again.
    /// </summary>
    public bool Dead { get; private set; }

    /// <summary>Fails every write from the start, as a full disk or a read-only folder does.</summary>
    public bool Full { get; set; }

    /// <summary>
    /// The file name is checked before the failure, so the write that triggers the death is itself
    /// lost.
    /// </summary>
    public override void WriteAllBytesAtomic(string path, byte[] bytes)
    {
        if (Armed && Path.GetFileName(path) == GlobalDataHandler.gameStateFileName)
            Dead = true;
        if (Dead || Full)
            throw new IOException("simulated: no write reaches the disk");
        base.WriteAllBytesAtomic(path, bytes);
    }
}

public class PurchaseDurabilityTests
{
    private const string Pouch = "plateful.gems.pouch"; // 150 gems

    /// <summary>
    /// A fresh folder for each test, because the restarts must find the files of their own earlier
    /// run and no others.
    /// </summary>
    private static string NewDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "plateful-iapcrash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void A_purchase_cut_off_at_its_first_save_is_delivered_once_at_the_next_start_and_never_again()
    {
        var dir = NewDir();
        try
        {
            int gemsBefore;
            var dying = new DyingFileSystem();
            using (var m = AtHub(dataDir: dir, files: dying))
            {
                gemsBefore = m.State.getCurrentGem();
                dying.Armed = true;
                Iap.PurchaseProduct(Pouch);
                m.Pump(() => dying.Dead, "the save after the purchase");
                m.Settle();
                Assert.Equal(1, m.Lines(LocalPurchaseService.FileName, "purchased"));
                // No confirmation may be written while the grant is unsaved, or the restart would
                // have no reason to deliver it again.
                Assert.Equal(0, m.Lines(LocalPurchaseService.FileName, "confirmed"));
            }

            using (var again = AtHub(dataDir: dir))
            {
                again.Pump(() => again.Lines(LocalPurchaseService.FileName, "confirmed") == 1, "the purchase delivered again");
                again.Settle();
                Assert.Equal(gemsBefore + 150, again.State.getCurrentGem());
                // Read from disk as well, since a grant held only in memory would be lost at the
                // next start.
                Assert.Equal(gemsBefore + 150, ReadSavedGems(dir));
            }

            using (var third = AtHub(dataDir: dir))
            {
                third.Settle();
                Assert.Equal(gemsBefore + 150, third.State.getCurrentGem());
                // The ledger keeps its lines across runs, so still counting 1 means that the third
                // start confirmed nothing anew.
                Assert.Equal(1, third.Lines(LocalPurchaseService.FileName, "confirmed"));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_purchase_saved_whose_confirmation_was_lost_is_confirmed_at_the_next_start_without_a_second_grant()
    {
        var dir = NewDir();
        try
        {
            int gems;
            using (var m = AtHub(dataDir: dir))
            {
                Iap.PurchaseProduct(Pouch);
                m.Pump(() => m.Lines(LocalPurchaseService.FileName, "confirmed") == 1, "the purchase");
                gems = m.State.getCurrentGem();
            }
            // The confirmation line is cut off, as by a kill between the save and the ledger's append.
            var ledger = Path.Combine(dir, LocalPurchaseService.FileName);
            // What remains is a saved grant with a purchase that looks open. The next start must
            // confirm it without adding another 150.
            File.WriteAllLines(ledger, File.ReadAllLines(ledger).Where(l => !l.Contains("\"event\":\"confirmed\"", StringComparison.Ordinal)));

            using var again = AtHub(dataDir: dir);
            again.Pump(() => again.Lines(LocalPurchaseService.FileName, "confirmed") == 1, "the confirmation");
            again.Settle();
            Assert.Equal(gems, again.State.getCurrentGem());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_purchase_delivered_on_the_title_screen_is_granted_and_confirmed_once_the_game_state_has_loaded()
    {
        var dir = NewDir();
        try
        {
            File.WriteAllText(Path.Combine(dir, LocalPurchaseService.FileName),
                "{\"event\":\"purchased\",\"product\":\"" + Pouch + "\",\"type\":\"Consumable\",\"transaction\":\"T-earlier-run\"}\n");
            // Built directly and not through AtHub, which would go on to the hub and load the game
            // state.
            using var m = new Meta.MetaHost(dir, prefs: p =>
            {
                p.SetString("Token", "t");
                p.SetInt("Arena01Tut_01", 1);
                p.SetInt("fastFoodUnlocked", 1);
            });
            m.Pump(() => Iap.IsInitialized(), "the store");
            m.Settle();
            // The store is ready but there is no state to add gems to, so the purchase has to wait
            // unconfirmed.
            Assert.False(m.State.IsGameStateLoaded);
            Assert.Equal(0, m.Lines(LocalPurchaseService.FileName, "confirmed"));

            Plateful.Game.Shell.MainScreen.Instance!.StartClicked();
            m.Until(() => m.Scene == SceneNames.ArenaHub, 15f, "the hub");
            m.Pump(() => m.Lines(LocalPurchaseService.FileName, "confirmed") == 1, "the confirmation");
            m.Settle();
            Assert.Equal(10 + 150, m.State.getCurrentGem()); // the new player's 10 and the pouch
            Assert.Equal(1, m.Lines(LocalPurchaseService.FileName, "confirmed"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void While_no_save_can_be_written_a_purchase_stays_pending_the_player_is_told_and_a_good_save_clears_it()
    {
        var full = new DyingFileSystem();
        using var m = AtHub(files: full);
        int gems = m.State.getCurrentGem();
        full.Full = true;
        Iap.PurchaseProduct(Pouch);
        // The gems arrive in memory although the save fails; only the confirmation is held back.
        m.Pump(() => m.State.getCurrentGem() == gems + 150, "the grant");
        m.Settle();
        Assert.Equal(0, m.Lines(LocalPurchaseService.FileName, "confirmed"));
        Assert.NotNull(SaveProblemNotice.Find(m.Engine));
        // Each change of gold followed by a frame causes another failed save. With the one from
        // the purchase that makes more than 30, yet the log may hold only a single error for them
        // all.
        for (int i = 0; i < 30; i++)
        {
            m.State.setCurrentGold(m.State.getCurrentGold() + 1);
            m.Host.Step();
        }
        Assert.True(m.State.FailedWritesInARow > 30);
        Assert.Single(m.Engine.Log.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("Could not write the game state", StringComparison.Ordinal));

        full.Full = false;
        m.State.setCurrentGold(m.State.getCurrentGold() + 1);
        m.Host.Step(2);
        Assert.Null(SaveProblemNotice.Find(m.Engine));
        Assert.Equal(0, m.State.FailedWritesInARow);
        Assert.Contains(m.Engine.Log.Recent, e => e.Message.Contains("after", StringComparison.Ordinal) && e.Message.Contains("failed write(s)", StringComparison.Ordinal));
        // The first good save writes the whole state, so it also brings the earlier grant to disk.
        Assert.Equal(gems + 150, ReadSavedGems(m.DataDir));
    }

    /// <summary>
    /// Parses the saved file itself, independent of the running game's state.
    /// </summary>
    private static int ReadSavedGems(string dir)
    {
        Dictionary<string, object>? table = null;
        Assert.True(PListManager.ParsePListFile(Path.Combine(dir, GlobalDataHandler.gameStateFileName), ref table));
        return (int)table!["gems"];
    }
}
