using System.Numerics;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Layout;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta.Progress;

public class AchievementRewardTests
{
    private const string Indicator = ArenaHubScene.CanvasName + "/RightButtons/AchievementsButton/Indicator";

    private static AchievementItem Row(string id) => AchievementsManager.instance!.achievementItemsList[id];

    private static void Near(Transform expected, Transform actual) =>
        Assert.True(Vector3.Distance(expected.Position, actual.Position) < 0.5f, $"{actual.SceneObject.Name} at {actual.Position}, expected {expected.Position}");

    // A hub with achievement 7 (2 gems, 200 gold, 20 XP) the only one to claim, its indicator lit.
    private static MetaHost WithSevenClaimable()
    {
        var m = MetaHost.AtHub();
        m.State.setSpend20Gems(25);
        m.State.setValuesOnceSetAchivievement(7);
        AchievementsManager.instance!.UpdateIndicator();
        Assert.True(m.Host.Find(Indicator).ActiveSelf);
        return m;
    }

    [Fact]
    public void TheScreensFlyInPopsFliesPaysOnceThenHidesAndPutsTheIndicatorOut()
    {
        using var m = WithSevenClaimable();
        var indicator = m.Host.Find(Indicator);
        FoodCourtManager.instance!.AchievementsClicked();
        m.Host.RunSeconds(0.5f);
        var p = m.Popup<AchievementsPopup>(PopupType.Achievements);
        Assert.Same(p, AchievementsPopup.Instance);
        Assert.False(p.reward!.ActiveSelf);
        // What an earlier flight left behind is cleared by the start.
        p.gemAnimate!.Position = p.gemTargetReward!.Position;
        p.gemAnimate.SceneObject.SetActive(false);
        p.coinText!.Value = "stale";
        int gold = m.State.getCurrentGold(), gems = m.State.getCurrentGem(), xp = m.State.getCurrentXP();

        p.ShowReward(0.5f, "200", "2", Row("A7"));
        Assert.True(p.reward.ActiveSelf);
        Assert.True(p.gemAnimate.SceneObject.ActiveSelf && p.coinAnimate!.SceneObject.ActiveSelf);
        Assert.Equal(("", ""), (p.gemText!.Value, p.coinText.Value));
        m.Host.Step();
        Assert.Equal("Pop", p.animator!.CurrentStateName);

        m.Host.RunSeconds(0.4f); // still popping: both pieces wait on the trophy
        Near(p.baseReward!, p.gemAnimate);
        Near(p.baseReward!, p.coinAnimate);
        m.Host.RunSeconds(0.45f); // halfway through the flight
        Assert.InRange(p.gemAnimate.Position.X, p.gemTargetReward.Position.X + 1f, p.baseReward!.Position.X - 1f);
        Assert.InRange(p.coinAnimate.Position.X, p.baseReward.Position.X + 1f, p.coinTargetReward!.Position.X - 1f);
        Assert.NotEqual(1, m.Prefs.GetInt("A7"));

        m.Host.RunSeconds(0.5f); // landed: amounts shown, claimed, the indicator not yet refreshed
        Near(p.gemTargetReward, p.gemAnimate);
        Near(p.coinTargetReward, p.coinAnimate);
        Assert.Equal(("2", "200"), (p.gemText.Value, p.coinText.Value));
        Assert.Equal((gold + 200, gems + 2, xp + 20, 1), (m.State.getCurrentGold(), m.State.getCurrentGem(), m.State.getCurrentXP(), m.Prefs.GetInt("A7")));
        Assert.True(Row("A7").Claimed!.ActiveSelf);
        Assert.True(p.reward.ActiveSelf);
        Assert.True(indicator.ActiveSelf);

        m.Host.RunSeconds(1.1f); // twice the pop's wait later it closes and the indicator goes out
        Assert.False(p.reward.ActiveSelf);
        Assert.False(indicator.ActiveSelf);

        // The claim button of a row the fly-in claimed pays nothing more.
        Row("A7").ClaimButtonClicked();
        Assert.Equal((gold + 200, gems + 2), (m.State.getCurrentGold(), m.State.getCurrentGem()));
    }

    // The landed fly-in with the screen's largest rewards, laid out as the window lays it out.
    [Fact]
    public void TheLandedAmountsFitTheirPanel()
    {
        using var m = WithSevenClaimable();
        FoodCourtManager.instance!.AchievementsClicked();
        m.Host.RunSeconds(0.5f);
        var p = m.Popup<AchievementsPopup>(PopupType.Achievements);
        p.ShowReward(1f, "3000", "20", Row("A7"));
        m.Host.RunSeconds(2f);
        Assert.Equal("3000", p.coinText!.Value);
        // The unlock banner of the setup is still up over the screen's ribbon; it is not part of the fly-in.
        AchievementsManager.instance!.AchivementTopBanner!.SetActive(false);
        var findings = new TextFitTests.Findings();
        findings.Check(m.Engine, "achievement reward");
        Assert.True(findings.Lines.Count == 0, "Texts that do not fit:\n" + string.Join("\n", findings.Lines));
    }

    // The stand-alone form on a small fixture: reset on every enable, frozen while time stands still, and at the end
    // it switches its own object off without refreshing the indicator.
    [Fact]
    public void TheComponentFormResetsOnEnableWaitsInScaledTimeAndSwitchesItselfOff()
    {
        using var m = WithSevenClaimable();
        var obj = m.Engine.Scenes.ActiveScene!.CreateObject("Reward");
        obj.SetActive(false);
        Transform Piece(string name, float x) => UiFactory.Rect(obj, name, Vector2.Zero, new Vector2(x, 0f), new Vector2(10, 10)).Transform;
        var fly = obj.AddComponent<AchievementReward>();
        fly.baseReward = Piece("Base", 0f);
        fly.gemTargetReward = Piece("GemTarget", -100f);
        fly.coinTargetReward = Piece("CoinTarget", 100f);
        fly.gemAnimate = Piece("Gem", 40f);
        fly.coinAnimate = Piece("Coin", -40f);
        fly.coinAnimate.SceneObject.SetActive(false);
        fly.gemText = obj.CreateChild("GemText").AddComponent<Text>();
        fly.coinText = obj.CreateChild("CoinText").AddComponent<Text>();
        fly.gemText.Value = "old";
        fly.animator = obj.AddComponent<Animator>();
        fly.animator.SetTrigger("Tap");
        Assert.Equal(0.7f, fly.animationTime);

        obj.SetActive(true);
        Near(fly.baseReward, fly.gemAnimate);
        Near(fly.baseReward, fly.coinAnimate);
        Assert.True(fly.coinAnimate.SceneObject.ActiveSelf);
        Assert.Equal("", fly.gemText.Value);
        Assert.False(fly.animator.IsTriggerSet("Tap"));

        fly.StartRoutine(fly.Animate(0.2f, "200", "2", Row("A7")));
        Assert.True(fly.animator.IsTriggerSet("Tap"));
        m.Engine.Time.TimeScale = 0f;
        m.Host.RunSeconds(3f);
        Near(fly.baseReward, fly.gemAnimate);
        Assert.NotEqual(1, m.Prefs.GetInt("A7"));
        m.Engine.Time.TimeScale = 1f;

        m.Host.RunSeconds(1.0f);
        Near(fly.gemTargetReward, fly.gemAnimate);
        Near(fly.coinTargetReward, fly.coinAnimate);
        Assert.Equal(("2", "200", 1), (fly.gemText.Value, fly.coinText.Value, m.Prefs.GetInt("A7")));
        Assert.True(obj.ActiveSelf);
        m.Host.RunSeconds(0.5f);
        Assert.False(obj.ActiveSelf);
        Assert.True(m.Host.Find(Indicator).ActiveSelf);
    }
}
