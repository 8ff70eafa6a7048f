using Plateful.Game.Meta;
using Plateful.Game.State;
using Plateful.Game.Tests.Meta;
using Plateful.Platform;

namespace Plateful.Game.Tests.State;

/// <summary>
/// What a game killed mid-play (power cut, the process ended) keeps: the data folder copied at an instant, as a
/// kill leaves it, and the game started again on the copy.
/// </summary>
public class KilledGameTests
{
    private static string KillNow(MetaHost m, string into)
    {
        // Every write is whole and renamed into place, so a kill leaves each file as its last finished write. A write
        // the background writer has in hand when the process dies is lost with the counters it held; waiting for it
        // here keeps the test's bound exact (at most one interval of counters).
        m.Prefs.WaitForWrites();
        Directory.CreateDirectory(into);
        foreach (var file in Directory.GetFiles(m.DataDir))
        {
            var name = Path.GetFileName(file);
            if (!RealFileSystem.IsTempFileName(name))
            {
                File.Copy(file, Path.Combine(into, name));
            }
        }
        return into;
    }

    [Fact]
    public void A_killed_game_keeps_its_unlock_and_level_result_and_loses_at_most_the_last_seconds_of_counters()
    {
        using var folder = new TempFolder();
        var history = new List<(float Time, int Cakes)>();
        string duringPlay, afterUnlock;
        float killedAt, interval;
        int cakesAtLevelEnd;
        using (var m = MetaHost.AtHub())
        {
            var engine = m.Engine;
            interval = m.Prefs.WriteInterval;
            m.State.setXpLevel(4);
            m.State.setCurrentGold(2000);
            m.State.setCurrentGems(10);
            void Play(float seconds)
            {
                var end = engine.Time.UnscaledTimeSinceStart + seconds;
                while (engine.Time.UnscaledTimeSinceStart < end)
                {
                    m.State.setCakeServed(); // the bakery's counter, bumped on every cake
                    m.Host.Step();
                    history.Add((engine.Time.UnscaledTimeSinceStart, m.State.getCakeServed()));
                }
            }

            // Killed in plain play: the counters of at most the last interval are gone.
            Play(interval * 3.3f);
            killedAt = engine.Time.UnscaledTimeSinceStart;
            duringPlay = KillNow(m, Path.Combine(folder.Path, "during-play"));

            // Killed soon after an unlock and a level's end, before the next background write could come: both are
            // on disk all the same, written with the saved game at the end of their frames.
            m.Prefs.WriteInterval = 1000f;
            m.OpenArena(4);
            engine.MainThread.Post(() => m.Popup<ArenaUnlockPopup>(PopupType.ArenaUnlock).UnlockClicked());
            Play(0.5f);
            engine.MainThread.Post(() =>
            {
                m.State.setMissionTypeLockStatus("1-Levels-2", true);
                m.State.setLevelStatus("1-Levels-1", 3, true);
            });
            m.Host.Step();
            cakesAtLevelEnd = m.State.getCakeServed();
            Play(1f);
            Assert.Equal(1, m.Prefs.GetInt("seafoodUnlocked"));
            afterUnlock = KillNow(m, Path.Combine(folder.Path, "after-unlock"));
        }

        using (var again = MetaHost.AtHub(dataDir: duringPlay))
        {
            var kept = again.State.getCakeServed();
            var lastWritten = history.Last(h => h.Time <= killedAt - interval - 0.05f).Cakes;
            var atKill = history.Last(h => h.Time <= killedAt).Cakes;
            Assert.InRange(kept, lastWritten, atKill);
            Assert.True(kept < atKill, "the last frames' counters were not written yet: the writes are coalesced");
        }
        using (var again = MetaHost.AtHub(dataDir: afterUnlock))
        {
            Assert.Equal(1, again.Prefs.GetInt("seafoodUnlocked"));
            Assert.Equal((0, 0), (again.State.getCurrentGold(), again.State.getCurrentGem()));
            Assert.Equal(3, again.State.setLevelStatus("1-Levels-1", 0, false));
            Assert.False(again.State.setMissionTypeLockStatus("1-Levels-2", false)); // unlocked
            Assert.Equal(cakesAtLevelEnd, again.State.getCakeServed());
        }
    }
}
