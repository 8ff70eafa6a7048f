using Plateful.Game.Shell;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Shell.Flow;

public class StoryTests
{
    private static bool Shown(FlowHost f, int picture) => f.Find("MainScreen/StoryCanvas/Story" + picture).ActiveSelf;
    private static bool Curtain(FlowHost f) => f.Find("MainScreen/StoryCanvas/Curtain").ActiveSelf;
    private static bool Music(FlowHost f) => f.Find("SoundControllerMenuScript/MenuMusic").ActiveSelf;

    private static FlowHost Accepted()
    {
        var f = new FlowHost();
        f.Host.RunSeconds(2.1f);
        MainScreen.Instance!.AcceptClicked();
        return f;
    }

    // Pictures of 3, 3 and 4 s: picture 1 shows at once, 2 about 3.6 s later, 3 about 6.6 s later; the mark is
    // written about 10.1 s after the start and the curtain closes 1 s after that, then opens on the menu music.
    [Fact]
    public void StoryPlaysItsPicturesInTimeThenMarksItselfAndStartsTheMusic()
    {
        using var f = Accepted();
        Assert.True(Curtain(f));
        Assert.False(Music(f));
        f.Host.RunSeconds(0.15f);
        Assert.True(Shown(f, 1));

        f.Host.RunSeconds(3.5f);                 // 3.65 s
        Assert.True(Shown(f, 1));
        Assert.False(Shown(f, 2));
        f.Host.RunSeconds(0.15f);                // 3.8 s
        Assert.True(Shown(f, 2));
        Assert.False(Shown(f, 1));
        f.Host.RunSeconds(3.0f);                 // 6.8 s
        Assert.True(Shown(f, 3));

        f.Host.RunSeconds(3.2f);                 // 10.0 s
        Assert.Equal(0, f.Prefs.GetInt("cutscene_played"));
        f.Host.RunSeconds(0.2f);                 // 10.2 s
        Assert.Equal(1, f.Prefs.GetInt("cutscene_played"));
        Assert.True(Shown(f, 3));
        f.Host.RunSeconds(1.65f);                // the curtain covers at 11.7 s, uncovers by 12.3 s
        Assert.False(Shown(f, 3));
        Assert.True(Curtain(f));
        f.Host.RunSeconds(0.7f);
        Assert.False(Curtain(f));
        Assert.True(Music(f));
    }

    // Over the black between pictures the skip button dims to 40 %; over a picture it is at full strength.
    [Fact]
    public void TheSkipButtonDimsWithTheCurtain()
    {
        using var f = Accepted();
        var curtain = f.Find("MainScreen/StoryCanvas/Curtain").GetComponent<Plateful.Platform.CanvasGroup>()!;
        var skip = f.Find("MainScreen/StoryCanvas/Curtain/SkipButton").GetComponent<Plateful.Platform.CanvasGroup>()!;
        var seen = new List<(float Curtain, float Skip)>();
        for (var i = 0; i < 300; i++)
        {
            f.Host.Step();
            seen.Add((curtain.Alpha, skip.Alpha));
        }
        Assert.All(seen, s => Assert.InRange(MathF.Abs(1f - 0.6f * s.Curtain - s.Skip), 0f, 0.05f)); // a frame behind at most
        Assert.Contains(seen, s => s.Curtain > 0.95f);
        Assert.Contains(seen, s => s.Curtain < 0.05f);
    }

    [Fact]
    public void SkipHidesEverythingAtOnceStartsTheMusicAndNothingComesBack()
    {
        using var f = Accepted();
        f.Host.RunSeconds(4f);
        Assert.True(Shown(f, 2));
        CutsceneHandler.Instance!.SkipClicked();
        Assert.False(Curtain(f));
        Assert.True(Music(f));
        Assert.Equal(1, f.Prefs.GetInt("cutscene_played"));
        f.Host.RunSeconds(10f);
        Assert.False(Shown(f, 1) || Shown(f, 2) || Shown(f, 3) || Curtain(f));
    }

    [Theory]
    [InlineData(true, 0, 0, true, 0)]   // a new player: the story plays
    [InlineData(true, 1, 0, false, 0)]  // the first fast-food tutorial is done: no story, mark untouched
    [InlineData(true, 0, 1, false, 1)]  // already played
    [InlineData(false, 0, 0, false, 1)] // switched off: only marked as played
    public void AcceptingPlaysTheStoryOnlyWhenItMay(bool doShow, int tutorialDone, int played, bool plays, int markAfter)
    {
        using var f = new FlowHost(prefs: p =>
        {
            p.SetInt("Arena01Tut_01", tutorialDone);
            p.SetInt("cutscene_played", played);
        });
        f.Host.RunSeconds(2.1f);
        CutsceneHandler.Instance!.DoShowCutscene = doShow;
        MainScreen.Instance!.AcceptClicked();
        f.Host.RunSeconds(0.5f);
        Assert.Equal(plays, Curtain(f));
        Assert.Equal(plays, Shown(f, 1));
        Assert.Equal(markAfter, f.Prefs.GetInt("cutscene_played"));
    }
}
