/*
 * Exercises the popup manager's stack: what showing, hiding, the back key and scene changes do to
 * the list of active popups, to the popups' objects and to the callbacks. Each test builds a host
 * whose registry holds probe popups A (Store), B (Settings) and Quit, drives it through the
 * manager or the back key, and compares the stack afterwards. Showing and hiding are animated, so
 * tests that look at the final picture run time first, while the stack and isShowing are read at
 * once. The manager is a static instance that outlives scene loads, which the scene tests rely on.
 */
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Ui;

public class PopupStackTests
{
    [Fact]
    public void ShowingTwiceKeepsOneEntryAndOnlyReplacesTheCallback()
    {
        using var h = new ShellUiHost();
        var calls = new List<string>();
        h.Manager.Show(PopupType.Store, new object?[] { 1 }, (_, _) => calls.Add("first"));
        // The popup is already open, so the second call's data is dropped and A keeps { 1 }, while
        // its callback takes the place of the first.
        h.Manager.Show(PopupType.Store, new object?[] { 2 }, (_, _) => calls.Add("second"));

        Assert.Single(h.Manager.activePopups);
        Assert.Equal(new object?[] { 1 }, h.A.LastData);
        h.Manager.Hide(PopupType.Store);
        Assert.Equal(new[] { "second" }, calls);
        Assert.True(h.Manager.NoActivePopup());
    }

    [Theory]
    [InlineData(false, "A,B")]
    [InlineData(true, "A")]
    public void BackClosesOnlyATopThatAllowsIt(bool topAllowsBack, string stackAfter)
    {
        using var h = new ShellUiHost();
        // A allows back in both cases. When B on top refuses, the stack staying "A,B" shows that
        // the key press is not passed down to the popup below.
        h.A.canAndroidBackClosePopup = true;
        h.B.canAndroidBackClosePopup = topAllowsBack;
        h.Manager.Show(PopupType.Store);
        h.Manager.Show(PopupType.Settings);

        h.Back();

        Assert.Equal(stackAfter, string.Join(",", h.Manager.activePopups.Select(p => p.Name)));
    }

    // A popup opened from another one is drawn above it and takes the presses, whatever their registration order.
    [Fact]
    public void TheNewestPopupIsOnTop()
    {
        using var h = new ShellUiHost();
        foreach (var popup in new[] { h.A, h.B, h.Quit })
        {
            // Gives each popup's contents something for the raycast to hit.
            popup.contents!.SceneObject.AddComponent<Image>();
        }
        // B is registered after A but opened first. A must still win the hit, so the order of
        // opening decides, not the order of registration.
        h.Manager.Show(PopupType.Settings);
        h.Manager.Show(PopupType.Store);
        h.Host.RunSeconds(0.5f);
        // The middle of a 1280 by 720 screen, where the centred 400 by 300 contents of the popups
        // overlap.
        var hit = h.Engine.UiRaycaster!.Raycast(new Vector2(640, 360));
        Assert.NotNull(hit);
        Assert.Same(h.A, hit!.GetComponentInParent<ProbePopup>());

        // Closing and reopening must raise A above B again, and Quit, opened last, must then cover
        // both.
        h.Manager.Hide(PopupType.Store);
        h.Manager.Show(PopupType.Store);
        h.Host.RunSeconds(0.5f);
        Assert.Same(h.A, h.Engine.UiRaycaster.Raycast(new Vector2(640, 360))!.GetComponentInParent<ProbePopup>());
        h.Manager.Show(PopupType.Quit);
        h.Host.RunSeconds(0.5f);
        Assert.Same(h.Quit, h.Engine.UiRaycaster.Raycast(new Vector2(640, 360))!.GetComponentInParent<ProbePopup>());
    }

    // A message left open over a screen does not turn up over the next one; one the new screen opens as it starts stays.
    [Fact]
    public void APopupClosesWithTheSceneItWasOpenedIn()
    {
        using var h = new ShellUiHost();
        var calls = 0;
        h.Manager.Show(PopupType.Store, null, (_, _) => calls++);
        h.Host.RunSeconds(0.5f);
        h.Engine.Scenes.Register("Next", scene => scene.CreateObject("Opener").AddComponent<ShowOnAwake>());

        h.Host.LoadScene("Next");
        h.Host.Step();

        Assert.False(h.A.isShowing);
        Assert.False(h.A.SceneObject.ActiveSelf);
        // The popup's own OnHiding runs when its scene goes, but the caller's callback does not:
        // the count below stays zero.
        Assert.Equal(1, h.A.Hidings);
        Assert.Equal(0, calls);
        Assert.Equal(new Popup[] { h.B }, h.Manager.activePopups);
        Assert.True(h.B.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Opens a popup while the new scene is still starting. It stands for the case where closing
    /// the old scene's popups must not sweep away the new scene's own.
    /// </summary>
    private sealed class ShowOnAwake : Behaviour
    {
        protected override void Awake() => PopupManager.Instance!.Show(PopupType.Settings);
    }

    [Fact]
    public void HidingAPopupBelowTheTopTakesItOutOfTheMiddle()
    {
        using var h = new ShellUiHost();
        h.Manager.Show(PopupType.Store);
        h.Manager.Show(PopupType.Settings);
        h.Manager.Hide(PopupType.Store);
        Assert.Equal(new Popup[] { h.B }, h.Manager.activePopups);
        // Hiding again does nothing: a popup that is not showing is left alone.
        h.Manager.Hide(PopupType.Store);
        Assert.Equal(1, h.A.Hidings);
    }

    /// <summary>
    /// Quit is asked for in the hub without a tutorial. The second case changes just the tutorial
    /// and the third just the scene, so each condition is checked alone.
    /// </summary>
    [Theory]
    [InlineData("ArenaHub", false, true)]
    [InlineData("ArenaHub", true, false)]
    [InlineData("Arena01", false, false)]
    public void BackWithNothingOpenAsksToQuitOnlyOnTheHubWithoutATutorial(string scene, bool tutorial, bool quitShown)
    {
        using var h = new ShellUiHost();
        h.Engine.Ports.Set<ICandyTutorialState>(new TutorialState(tutorial));
        // The host already stands in the hub after construction, so a load is needed just for
        // another scene.
        if (scene != "ArenaHub")
        {
            h.Host.LoadScene(scene);
            h.Host.Step();
        }

        h.Back();

        Assert.Equal(quitShown, h.Quit.isShowing);
        Assert.Equal(quitShown ? 1 : 0, h.Manager.activePopups.Count);
    }

    [Fact]
    public void TheQuitQuestionClosesOnBackOnlyWhenAllowed()
    {
        using var h = new ShellUiHost();
        h.Back();
        // The first press opened the question. While back is not allowed to close it, the second
        // press neither closes it nor lets the flag's later change take effect early.
        h.Back();
        Assert.True(h.Quit.isShowing);
        h.Quit.canAndroidBackClosePopup = true;
        h.Back();
        Assert.False(h.Quit.isShowing);
    }

    /// <summary>
    /// Each row gives the way of closing, the cancelled flag and the data the callback should get.
    /// Back counts as cancelled, a hide through the manager does not, and closing with an action
    /// passes its arguments on.
    /// </summary>
    public static TheoryData<string, bool, object?[]?> Closings => new()
    {
        { "back", true, null },
        { "manager", false, null },
        { "action", false, new object?[] { "x" } },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void TheCallbackHearsHowThePopupClosed(string how, bool cancelled, object?[]? outData)
    {
        using var h = new ShellUiHost();
        h.A.canAndroidBackClosePopup = true;
        (bool Cancelled, object?[]? Data)? heard = null;
        h.Manager.Show(PopupType.Store, null, (c, d) => heard = (c, d));

        switch (how)
        {
            case "back": h.Back(); break;
            case "manager": h.Manager.Hide(PopupType.Store); break;
            default: h.A.HideWithAction("x"); break;
        }

        Assert.Equal((cancelled, outData), heard);
    }

    [Fact]
    public void AnUnregisteredTypeIsLoggedAndChangesNothing()
    {
        using var h = new ShellUiHost();
        h.Manager.Show(PopupType.LevelCompleted);
        h.Manager.Hide(PopupType.Common);
        // One error for the failed show and one for the failed hide, in call order; neither
        // throws.
        Assert.Equal(new[] { "Popup LevelCompleted does not exist", "Popup Common does not exist" }, h.Errors);
        Assert.True(h.Manager.NoActivePopup());
    }

    [Fact]
    public void PopupsAnimateInRealTimeWhilePaused()
    {
        using var h = new ShellUiHost();
        // Game time is stopped, yet the popup must reach full scale and alpha, so its animation
        // cannot depend on the time scale.
        h.Engine.Time.TimeScale = 0f;
        h.Manager.Show(PopupType.Store);
        Assert.True(h.A.SceneObject.ActiveSelf);
        h.Host.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, h.A.contents!.LocalScale);
        Assert.Equal(1f, h.A.canvasGroup!.Alpha);

        h.Manager.Hide(PopupType.Store);
        // Hiding leaves the object active until the fade has run; it is switched off within the
        // next 0.2 seconds.
        Assert.True(h.A.SceneObject.ActiveSelf);
        h.Host.RunSeconds(0.2f);
        Assert.False(h.A.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APopupShownWhileItStillHidesEndsUpShown()
    {
        using var h = new ShellUiHost();
        h.Manager.Show(PopupType.Store);
        h.Host.RunSeconds(0.3f);
        h.Manager.Hide(PopupType.Store);
        // Two frames leave the hide animation under way when the popup is shown again. The half
        // second that follows outlasts that hide, so a leftover completion that switched the
        // object off would be seen.
        h.Host.Step(2);
        h.Manager.Show(PopupType.Store);
        h.Host.RunSeconds(0.5f);

        Assert.True(h.A.SceneObject.ActiveSelf);
        Assert.True(h.A.isShowing);
        Assert.Equal(1f, h.A.canvasGroup!.Alpha);
        Assert.Equal(new Popup[] { h.A }, h.Manager.activePopups);
    }

    [Fact]
    public void ALaterRegistryDestroysItselfAndKeepsTheFirst()
    {
        using var h = new ShellUiHost();
        var first = h.Manager;
        h.Engine.Scenes.Register("Again", scene => scene.CreateObject("Copy").AddComponent<PopupManager>());
        h.Host.LoadScene("Again");
        // Gives the copy time to wake and be destroyed with its object. The first registry must
        // remain the instance and still know its popups.
        h.Host.Step(2);
        Assert.Same(first, PopupManager.Instance);
        Assert.Null(h.Engine.Scenes.Find("Copy"));
        h.Manager.Show(PopupType.Store);
        Assert.True(h.A.isShowing);
    }
}
