/*
 * Tests menus, sliding views and the shell's own popups by showing them on a headless host and
 * reading scales, positions, sprites and texts. The menu tests share a helper that builds a
 * counting menu under a canvas in the active scene. Its overrides record hook calls and the
 * largest scale, which the tests read after running some time. The popup tests ask the host for
 * the shell's real popups, set preferences or ports first, and then show them.
 */
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Ui;

public sealed class CountingMenu : UIPopUpMenu
{
    public int Appeared;
    public int Disappeared;
    public float MaxScale;

    public override void PopUpAppeared() => Appeared++;
    public override void PopUpDisappeared() => Disappeared++;

    /// <summary>
    /// Sampled every frame because the overshoot is over by the time RunSeconds returns and the
    /// test can look.
    /// </summary>
    protected override void LateUpdate() => MaxScale = Math.Max(MaxScale, Transform.LocalScale.X);
}

public class MenuAndShellPopupTests
{
    /// <summary>
    /// Builds the menu with its canvas group and tint in place before the first step, so that they
    /// are there when its first frame runs. The caller gets it hidden.
    /// </summary>
    private static CountingMenu BuildMenu(ShellUiHost h)
    {
        var canvas = UiFactory.Canvas(h.Engine.Scenes.ActiveScene!, "Menus");
        var panel = UiFactory.Rect(canvas.SceneObject, "LevelSelect", new(0.5f, 0.5f), default, new(400, 300)).SceneObject;
        panel.AddComponent<CanvasGroup>();
        var menu = panel.AddComponent<CountingMenu>();
        menu.tint = UiFactory.Image(canvas.SceneObject, "Tint", null, new(0.5f, 0.5f), default, new(1280, 720), new Color(0, 0, 0, 0.6f));
        h.Host.Step();
        return menu;
    }

    [Fact]
    public void AMenuShownAndHiddenAtOnceCallsNoHooks()
    {
        using var h = new ShellUiHost();
        var menu = BuildMenu(h);
        Assert.False(menu.isVisible);
        menu.Show(false);
        Assert.True(menu.isVisible);
        menu.Hide(false);
        // Thirty frames give a hook that was merely delayed time to show up; both counts must
        // still be zero.
        h.Host.Step(30);
        Assert.Equal((0, 0), (menu.Appeared, menu.Disappeared));
        Assert.Equal(0f, menu.Transform.LocalScale.X);
        Assert.False(menu.tint!.Enabled);
        Assert.Equal(0f, menu.canvasGroup!.Alpha);
    }

    [Fact]
    public void AnAnimatedMenuOvershootsSettlesAndWaitsForTime()
    {
        using var h = new ShellUiHost();
        var menu = BuildMenu(h);
        menu.Show(true);
        h.Host.RunSeconds(0.4f);
        Assert.True(menu.MaxScale > 1f);
        // Exactly 1 at rest, although the recorded maximum went above 1 on the way.
        Assert.Equal(1f, menu.Transform.LocalScale.X);
        Assert.Equal(1, menu.Appeared);

        menu.Hide(false);
        // Menus follow scaled time, so with a scale of zero the second show must not progress. The
        // count stays at the 1 left by the first show, and the scale stays at 0.8 or below.
        h.Engine.Time.TimeScale = 0f;
        menu.Show(true);
        h.Host.RunSeconds(0.4f);
        Assert.Equal(0, menu.Appeared - 1);
        Assert.True(menu.Transform.LocalScale.X <= 0.8f);
    }

    [Fact]
    public void AViewIsBackInPlaceAfterASlide()
    {
        using var h = new ShellUiHost();
        var scene = h.Engine.Scenes.ActiveScene!;
        var obj = scene.CreateObject("View");
        var holder = UiFactory.Canvas(scene, "UICanvas", 10, obj.Transform);
        var content = UiFactory.Stretch(holder.SceneObject, "ViewContent");
        var view = obj.AddComponent<UIView>();
        // Adding the view is enough to switch its canvas off: a view starts hidden.
        Assert.False(holder.Enabled);

        view.HideAnimated(AnimationDirection.right);
        h.Host.RunSeconds(0.7f);
        // The slide leaves the content displaced, so Show has to put it back at zero itself;
        // otherwise the view would open off its place.
        Assert.NotEqual(0f, content.Transform.LocalPosition.X);
        view.Show();
        Assert.Equal(Vector3.Zero, content.Transform.LocalPosition);
        Assert.True(holder.Enabled && view.isVisible);
    }

    [Fact]
    public void SettingsShowTheStoredSwitchesAndTheVersion()
    {
        using var h = new ShellUiHost(shellPopups: true,
            hub: scene => scene.CreateObject("Sound").AddComponent<SoundControllerMenuScript>());
        var prefs = h.Engine.Prefs;
        // The stored volumes act as switches: -100 must show the off image and 0 the on image.
        // They are set before Show, so the popup has them when it fills its images.
        prefs.SetFloat("SFX", -100f);
        prefs.SetFloat("Music", 0f);
        var settings = (SettingsPopup)h.Manager.GetPopup(PopupType.Settings)!;

        Assert.NotNull(settings.onImage);
        h.Manager.Show(PopupType.Settings);
        Assert.Same(settings.offImage, settings.soundImage!.Sprite);
        Assert.Same(settings.onImage, settings.musicImage!.Sprite);
        Assert.True(settings.soundOffText!.SceneObject.ActiveSelf && !settings.soundOnText!.SceneObject.ActiveSelf);
        Assert.Equal("Version " + GameInfo.Version, settings.versionTxt!.Value);
        Assert.False(settings.restoreBtn!.ActiveSelf);

        settings.ToggleSound();
        Assert.Same(settings.onImage, settings.soundImage.Sprite);
        // Switching sound on from -100 stores 0, the same value that the music switch shows as on.
        Assert.Equal(0f, prefs.GetFloat("SFX"));
    }

    [Fact]
    public void ShellPopupsFillFromTheirDataAndAnswer()
    {
        using var h = new ShellUiHost(shellPopups: true);
        var ads = new StubAds();
        // Set before the quit popup opens, so that the interstitial request made on showing is
        // recorded here.
        h.Engine.Ports.Set<IAds>(ads);

        // The order of the data matters: the first entry becomes the title and the second the
        // description.
        h.Manager.Show(PopupType.Common, new object?[] { "Failed", "Try again later" });
        var common = (CommonPopup)h.Manager.GetPopup(PopupType.Common)!;
        Assert.Equal(("Failed", "Try again later"), (common.titleTxt!.Value, common.descTxt!.Value));

        var quit = (QuitPopup)h.Manager.GetPopup(PopupType.Quit)!;
        quit.Show();
        Assert.Equal(1, ads.Calls.Count(c => c == "interstitial"));
        quit.YesClicked();
        Assert.True(h.Engine.QuitRequested);

        ((RateUsPopup)h.Manager.GetPopup(PopupType.RateUs)!).NotFiveStar();
        // The answer is stored as the string "True", not as an integer flag.
        Assert.Equal("True", h.Engine.Prefs.GetString(RateUsPopup.RateUsPreference));
    }
}
