/*
 * Checks the loading screen as the player meets it: which picture and hub slot are stored on the
 * first show, what a repeated show resets, and how the bar and its text follow a scene load. Each
 * test takes a fresh host from OnTitle, drives the loading popup directly instead of through a
 * scene change, then advances headless time and reads the bar's fill and text. The load tests set
 * AsyncLoadSeconds before starting the load and hand the load to the popup's own coroutine.
 * Preferences that steer the first show are passed in before the host starts.
 */
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Flow;

public class LoadingScreenTests
{
    /// <summary>
    /// One frame runs on the title before a test touches the popup or the data handler. The caller
    /// owns the host and disposes it.
    /// </summary>
    private static FlowHost OnTitle(Action<Preferences>? prefs = null)
    {
        var f = new FlowHost(prefs: prefs);
        f.Host.Step();
        return f;
    }

    [Theory]
    [InlineData(3, 0, "LoadingScreen03", 2)]
    [InlineData(2, 0, "LoadingScreen02", 4)]
    [InlineData(1, 0, "LoadingScreen01", 5)]
    [InlineData(4, 0, "LoadingScreen04", null)]
    [InlineData(2, 1, "LoadingScreen01", 5)] // after the fast-food tutorial arena 1 is the first arena
    public void FirstShowSeedsThePictureAndHubSlotFromTheFirstArena(int firstArena, int tutorialDone, string picture, int? slot)
    {
        using var f = OnTitle(p => p.SetInt("Arena01Tut_01", tutorialDone));
        DataHandler.Instance!.FirstArenaId = firstArena;
        f.Loading.Show();
        Assert.Equal(picture, f.Prefs.GetString("LevelNamePreferenceLoading"));
        // GetInt gives 0 for a key that was never set, so HasKey tells an arena without a hub slot
        // (arena 4) from a stored slot 0.
        Assert.Equal(slot, f.Prefs.HasKey("LevelNumberPreferenceLoading") ? f.Prefs.GetInt("LevelNumberPreferenceLoading") : null);
        // With the tutorial done, showing the screen also rewrites the first arena itself, here
        // from 2 to 1.
        Assert.Equal(tutorialDone == 1 ? 1 : firstArena, DataHandler.Instance.FirstArenaId);
    }

    [Fact]
    public void EveryShowReplacesThePictureShowsATipAndStartsTheBarAtZero()
    {
        using var f = OnTitle();
        f.Loading.Show();
        f.Host.Step();
        // A different stored picture between the two shows makes a leftover from the first one
        // visible as a second child.
        f.Prefs.SetString("LevelNamePreferenceLoading", "LoadingScreen04");
        f.Loading.Show();
        f.Host.Step();
        var pictures = f.Loading.animatorParent!.Children().Where(c => c.SceneObject.Name == "LoadingScreenObject").ToList();
        var picture = Assert.Single(pictures);
        Assert.True(picture.SceneObject.ActiveSelf);
        Assert.True(picture.SceneObject.GetComponent<Animator>()!.IsInState("Animate"));
        Assert.StartsWith("Tip: ", f.Loading.tip!.Value);
        // The range cuts off the five characters of "Tip: ", leaving the bare text to look up in
        // the list.
        Assert.Contains(f.Loading.tip.Value[5..], PersistentShell.Tips);
        Assert.Equal(0f, f.Loading.progress!.FillAmount);
        Assert.Equal("Loading.. 0%", f.Loading.loadingText!.Value);
    }

    [Fact]
    public void AnUnknownPictureLeavesTheScreenWithoutOneInsteadOfFailing()
    {
        // A name is already stored, so the first show uses it and does not seed one from the first
        // arena.
        using var f = OnTitle(p => p.SetString("LevelNamePreferenceLoading", "LoadingScreen07"));
        f.Loading.Show();
        f.Host.Step();
        Assert.True(f.Loading.isVisible);
        Assert.Equal(0, f.Loading.animatorParent!.ChildCount);
    }

    // The bar keeps up with the load: a quarter of a second behind it at most, never stuck on an early value.
    [Fact]
    public void TheBarKeepsUpWithTheLoad()
    {
        using var f = OnTitle();
        f.Engine.Scenes.AsyncLoadSeconds = 2f;
        f.Loading.Show();
        var load = f.Engine.Scenes.LoadSceneAsync("Arena05")!;
        f.Loading.StartRoutine(f.Loading.LoadingCoroutine(load));
        f.Host.RunSeconds(1.3f);
        // A progress of 0.9 counts as a full bar, so 0.45 asks for half of it. With a 2 s load, a
        // quarter of a second is about 0.125 of the bar, which the 0.2 limit leaves room for.
        float behind = load.Progress / 0.9f - f.Loading.progress!.FillAmount;
        Assert.InRange(behind, 0f, 0.2f);
        Assert.Equal("Loading.. " + (f.Loading.progress.FillAmount * 100f).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%",
            f.Loading.loadingText!.Value);
    }

    // A load that jumps from 0 to 0.9 in one frame: the bar is animated to 1 and the text counts up to 100.
    [Fact]
    public void ABarFollowsALoadThatJumps()
    {
        using var f = OnTitle();
        f.Engine.Scenes.AsyncLoadSeconds = 0f;
        f.Loading.Show();
        var load = f.Engine.Scenes.LoadSceneAsync("Arena05")!;
        f.Loading.StartRoutine(f.Loading.LoadingCoroutine(load));
        f.Host.RunSeconds(0.05f);
        var seen = new List<string>();
        for (int i = 0; i < 80; i++)
        {
            f.Host.Step();
            seen.Add(f.Loading.loadingText!.Value);
        }
        Assert.Equal("Arena05", f.Scene);
        Assert.Equal(1f, f.Loading.progress!.FillAmount, 3);
        Assert.Equal("Loading.. 100%", seen[^1]);
        // Cuts the prefix and the percent sign, so "Loading.. 42%" becomes 42.
        var counted = seen.Select(s => int.Parse(s["Loading.. ".Length..^1], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // A text that went straight from 0 to 100 would have no values in between and fail here.
        Assert.True(counted.Count(n => n is > 0 and < 100) >= 3, string.Join(", ", seen));
        // Equal to its own sorted copy means the count never runs backwards; repeated values are
        // allowed.
        Assert.Equal(counted.Order(), counted);
    }

    [Fact]
    public void CompletionWaitsForARunningStepBeforeFillingTheBar()
    {
        using var f = OnTitle();
        f.Loading.Show();
        // This step takes 1 s and the completion 0.5 s. At 0.9 s the bar may not have passed 0.3;
        // at 1.6 s both have ended, 1.5 s after the start.
        f.Loading.SetProgress(0.3f, "30", true, 1f);
        f.Loading.StartRoutine(f.Loading.SetProgressComplete(1f, "100", true, 0.5f));
        f.Host.RunSeconds(0.9f);
        Assert.True(f.Loading.progress!.FillAmount <= 0.3f);
        f.Host.RunSeconds(0.7f);
        Assert.Equal(1f, f.Loading.progress.FillAmount, 3);
        Assert.Equal("Loading.. 100%", f.Loading.loadingText!.Value);
    }
}

internal static class TransformExtensions
{
    /// <summary>
    /// Lazy: the child count is read again on each step, so take a list first if children may be
    /// added or removed meanwhile.
    /// </summary>
    public static IEnumerable<Transform> Children(this Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            yield return t.GetChild(i);
        }
    }
}
