/*
 * Checks that three setters and an explicit WriteGameState, posted to the main thread and run
 * within one Step, lead to a single file write, made after the posted action and holding the same
 * bytes as the table in memory.
 */
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

public class SaveCoalescingTests
{
    [Fact]
    public void WritesInOneFrameBecomeOneWriteThatLandsBeforeTheFrameEnds()
    {
        using var s = new StateHost();
        s.StartAndReachHub();
        int before = s.Files.GameStateWrites;
        // Stays at -1 if the posted action does not run, which fails the check for 0.
        int writesDuringFrame = -1;
        s.Engine.MainThread.Post(() =>
        {
            s.State.setCurrentGold(1234);
            s.State.setCurrentGems(56);
            s.State.setLevelStatus("1-Levels-2", 3, true);
            s.State.WriteGameState();
            writesDuringFrame = s.Files.GameStateWrites - before;
        });
        s.Game.Step();

        Assert.Equal(0, writesDuringFrame);
        Assert.Equal(1, s.Files.GameStateWrites - before);
        var saved = s.ReadSave();
        Assert.Equal(1234, saved["gold"]);
        Assert.Equal(56, saved["gems"]);
        Assert.Equal(PListManager.ToPlistBytes(s.State.gameStateTable), File.ReadAllBytes(s.SavePath));

        // The next frame without changes writes nothing more.
        s.Game.Step();
        Assert.Equal(1, s.Files.GameStateWrites - before);
    }
}
