/*
 * Tests the prize wheel at two levels. The first tests load a bare SpinWheel through WheelRig,
 * where scripted random floats fix both the prize and the stopping angle, so results can be stated
 * exactly. The others go through the real hub: AtWheel opens the popup with its button, Spin
 * presses and waits for the claim button, and Purse reads the currency the prize belongs to. They
 * measure the purse after the spin and again after a claim, video or close, to show that a prize
 * is paid once at most.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Rewards;

public class SpinWheelTests
{
    private const string Panel = ShellPopupsBuilder.ObjectName + "/" + RewardsShell.SpinPopupName + "/Contents/";

    /// <summary>A wheel alone in a scene, with the random floats the test chooses and the host's fixed frame time.</summary>
    private sealed class WheelRig : IDisposable
    {
        /// <summary>
        /// The floats are handed out in the order given, so their order must match the order in
        /// which the wheel asks for them. Wheel is assigned inside the scene callback and is
        /// therefore set only once LoadScene has run; prize i gets index i and a count of 10 * (i +
        /// 1).
        /// </summary>
        public WheelRig(float[] weights, params float[] fractions)
        {
            Random = new ScriptedRandom(fractions);
            Game = new GameTestHost(new GameTestOptions
            {
                GameScenes = false,
                Random = Random,
                Scenes = engine => engine.Scenes.Register("Wheel", scene =>
                {
                    var obj = scene.CreateObject("Wheel");
                    Wheel = obj.AddComponent<SpinWheel>();
                    Wheel.WheelTrans = obj.CreateChild("Turn").Transform;
                    for (int i = 0; i < weights.Length; i++)
                    {
                        Wheel.spinWheelData.RewardList.Add(new SpinWheelReward { index = i, count = 10 * (i + 1), probability = weights[i] });
                    }
                }),
            });
            Game.LoadScene("Wheel");
        }

        public GameTestHost Game { get; }
        public ScriptedRandom Random { get; }
        public SpinWheel Wheel { get; private set; } = null!;
        public float Angle => Wheel.WheelTrans!.LocalRotation;
        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The fraction is scaled by the sum of the weights and the weights are then taken off in order
    /// until nothing is left. With 1,1,2 the sum is 4: 0.26 gives 1.04, the first prize leaves
    /// 0.04, and the second uses it up.
    /// </summary>
    [Theory]
    [InlineData("1,1,2", 0f, 0)]
    [InlineData("1,1,2", 0.25f, 0)]     // r = 1 leaves 0 after the first: still the first
    [InlineData("1,1,2", 0.26f, 1)]
    [InlineData("1,1,2", 0.5f, 1)]
    [InlineData("1,1,2", 0.51f, 2)]     // the upper half of the draw is the third prize
    [InlineData("1,1,2", 1f, 2)]
    [InlineData("0,1", 0f, 0)]          // a weight of 0 wins only a draw of exactly 0 when it is first
    [InlineData("0,1", 0.01f, 1)]
    [InlineData("1,0", 1f, 0)]
    [InlineData("0.1,0.2", 1.0001f, 1)] // a leftover past the last prize names the last one
    public void The_weighted_draw_takes_the_first_prize_that_uses_up_the_random_value(string weights, float fraction, int expected)
    {
        using var rig = new WheelRig(weights.Split(',').Select(w => float.Parse(w, System.Globalization.CultureInfo.InvariantCulture)).ToArray(), 0f);
        // Queued after the rig has loaded its scene, so that the draw below gets this value.
        rig.Random.Then(fraction);

        Assert.Equal(expected, rig.Wheel.GetReward()!.index);
    }

    [Fact]
    public void An_empty_prize_table_draws_nothing_and_does_not_spin()
    {
        using var rig = new WheelRig([], 0.3f);
        Assert.Null(rig.Wheel.GetReward());
        rig.Wheel.StartSpinning();
        // A second of frames gives a spin that begins late the chance to show itself.
        rig.Game.RunSeconds(1f);
        Assert.False(rig.Wheel.isSpinning);
    }

    /// <summary>
    /// Eight equal prizes take 45 degrees each, and the last scripted float places the stop within
    /// the drawn one: 104.5 + 45 * 0.5 = 127.
    /// </summary>
    [Theory]
    [InlineData(0f, 104.5f)]
    [InlineData(0.5f, 127f)]
    [InlineData(1f, 149.5f)]
    public void A_spin_stops_within_the_drawn_segment_always_turning_one_way(float within, float expected)
    {
        // Eight equal prizes; a draw of 2.5 of 8 is the third (index 2).
        using var rig = new WheelRig([1, 1, 1, 1, 1, 1, 1, 1], 0.7f, 2.5f / 8f, within);
        // Collects every completion, so Assert.Single below also proves that the second
        // StartSpinning did not queue another spin.
        var won = new List<SpinWheelReward>();
        rig.Wheel.OnSpinCompleted += won.Add;
        rig.Wheel.StartSpinning();
        rig.Wheel.StartSpinning();   // ignored while the first runs
        float last = SpinWheel.Normalize(rig.Angle);
        float turned = 0f;
        // The frame limit makes a wheel that never stops fail the test instead of hanging it.
        for (int frame = 0; frame < 60 * 30 && rig.Wheel.isSpinning; frame++)
        {
            rig.Game.Step();
            float now = SpinWheel.Normalize(rig.Angle);
            // The shortest signed turn between two frames, which survives the wrap at 360: from 5
            // to 355 is (350 + 540) % 360 - 180 = -10, not +350. It holds as long as one frame
            // turns less than half a circle.
            float step = (now - last + 540f) % 360f - 180f;
            Assert.True(step <= 0.001f, $"frame {frame} turned back by {step} degrees");
            turned -= step;
            last = now;
        }

        Assert.False(rig.Wheel.isSpinning);
        Assert.Equal(2, Assert.Single(won).index);
        Assert.Equal(expected, SpinWheel.Normalize(rig.Angle), 0.01f);
        // The final angle is normalized and cannot show whole turns, so the distance is summed
        // frame by frame.
        Assert.True(turned > 3 * 360f, $"turned only {turned} degrees");
    }

    /// <summary>
    /// The ad port and the prize table are changed before the button is pressed, so the popup
    /// already opens with them.
    /// </summary>
    private static MetaHost AtWheel(VideoAds? ads = null, Action<SpinWheelPopup>? before = null)
    {
        var m = MetaHost.AtHub();
        if (ads is not null)
        {
            m.Engine.Ports.Set<IAds>(ads);
        }
        before?.Invoke(m.Popup<SpinWheelPopup>(PopupType.SpinWheel));
        m.Host.Press(ArenaHubScene.CanvasName + "/RightButtons/SpinWheelButton");
        m.Host.RunSeconds(0.4f);
        return m;
    }

    /// <summary>
    /// The claim button turning active is the sign that the spin has ended; only then is the reward
    /// read.
    /// </summary>
    private static SpinWheelReward Spin(MetaHost m)
    {
        var popup = m.Popup<SpinWheelPopup>(PopupType.SpinWheel);
        m.Host.Press(Panel + "SpinButton");
        m.Until(() => popup.claimButton!.SceneObject.ActiveSelf, 30f, "the spin did not end");
        return popup.reward!;
    }

    /// <summary>
    /// The draw is not scripted here, so a test learns only from the prize which purse to watch.
    /// </summary>
    private static int Purse(MetaHost m, SpinWheelReward r) =>
        r.spinRewardType == SpinRewardType.Gem ? m.State.getCurrentGem() : m.State.getCurrentGold();

    [Fact]
    public void The_claim_pays_the_plain_prize_once_and_the_close_after_it_pays_nothing_more()
    {
        using var m = AtWheel();
        var popup = m.Popup<SpinWheelPopup>(PopupType.SpinWheel);
        Assert.True(popup.spinButton!.SceneObject.ActiveSelf);
        Assert.False(popup.hideButton!.SceneObject.ActiveSelf);
        // Both currencies are added up because the kind of prize is not known before the spin.
        int before = m.State.getCurrentGold() + m.State.getCurrentGem();

        var prize = Spin(m);
        int purse = Purse(m, prize);
        Assert.Equal(before, m.State.getCurrentGold() + m.State.getCurrentGem());   // nothing before a claim
        Assert.Equal(prize.multiplier + "x", popup.multiplierText!.Value);
        Assert.True(popup.hideButton.SceneObject.ActiveSelf);

        m.Host.Press(Panel + "ClaimButton");
        // Pressed with no wait after the claim, while a second payment by the close would still be
        // possible.
        m.Host.Press(Panel + "CloseButton");
        m.Host.RunSeconds(0.5f);

        Assert.Equal(purse + prize.count, Purse(m, prize));
        Assert.False(popup.isShowing);
    }

    [Fact]
    public void The_multiplied_prize_is_paid_on_the_video_only_and_the_close_before_it_pays_nothing()
    {
        var ads = new VideoAds();
        using var m = AtWheel(ads);
        var prize = Spin(m);
        int purse = Purse(m, prize);

        m.Host.Press(Panel + "MultiplierButton");
        // Closing while the video is pending must not pay the plain prize, or the player would get
        // it on top of the multiplied one.
        m.Host.Press(Panel + "CloseButton");
        m.Host.RunSeconds(0.5f);
        Assert.Equal([SpinWheelPopup.MultiplierPlacement], ads.Requested);
        Assert.Equal(purse, Purse(m, prize));

        // The video ends after the popup has closed and still pays: a prize of 20 at 3x adds 60.
        Assert.True(ads.Finish());
        Assert.Equal(purse + prize.count * prize.multiplier, Purse(m, prize));
    }

    [Fact]
    public void With_no_video_to_show_the_prize_stays_to_be_claimed()
    {
        using var m = AtWheel(new VideoAds { Available = false });
        var popup = m.Popup<SpinWheelPopup>(PopupType.SpinWheel);
        var prize = Spin(m);
        int purse = Purse(m, prize);

        m.Host.Press(Panel + "MultiplierButton");
        m.Host.RunSeconds(0.4f);
        Assert.True(m.Popup<Popup>(PopupType.Common).isShowing);
        // The failed request must leave the claim button usable, or the prize would be lost behind
        // the message.
        Assert.True(popup.claimButton!.SceneObject.ActiveSelf && popup.claimButton.Interactable);
        m.Popup<Popup>(PopupType.Common).Hide(true);
        m.Host.RunSeconds(0.4f);

        m.Host.Press(Panel + "ClaimButton");
        Assert.Equal(purse + prize.count, Purse(m, prize));
    }

    [Fact]
    public void A_close_after_the_spin_pays_the_plain_prize_and_one_before_its_end_pays_nothing()
    {
        using var m = AtWheel();
        var popup = m.Popup<SpinWheelPopup>(PopupType.SpinWheel);
        var prize = Spin(m);
        int purse = Purse(m, prize);
        // Hidden directly, with no claim pressed, so the payment must come from the closing
        // itself.
        popup.Hide(true);
        m.Host.RunSeconds(0.5f);
        Assert.Equal(purse + prize.count, Purse(m, prize));

        // Shown again: the back key closes it mid-spin; the last showing's prize is not paid again.
        int gold = m.State.getCurrentGold(), gems = m.State.getCurrentGem();
        m.Host.Press(ArenaHubScene.CanvasName + "/RightButtons/SpinWheelButton");
        m.Host.RunSeconds(0.4f);
        m.Host.Press(Panel + "SpinButton");
        m.Host.RunSeconds(2f);
        // Makes sure the close really falls in mid-spin; otherwise the unchanged purses would
        // prove nothing.
        Assert.True(popup.spinWheel!.isSpinning);
        popup.Hide(true);
        m.Host.RunSeconds(0.5f);
        Assert.Equal((gold, gems), (m.State.getCurrentGold(), m.State.getCurrentGem()));

        // And the wheel spins again the next time.
        m.Host.Press(ArenaHubScene.CanvasName + "/RightButtons/SpinWheelButton");
        m.Host.RunSeconds(0.4f);
        Assert.NotNull(Spin(m));
    }

    [Fact]
    public void A_wheel_without_prizes_shows_no_spin_button_but_can_be_closed()
    {
        // Emptied before the popup opens, since the choice between spin and close button is
        // checked right after the opening.
        using var m = AtWheel(before: p => p.spinWheel!.spinWheelData.RewardList.Clear());
        var popup = m.Popup<SpinWheelPopup>(PopupType.SpinWheel);

        Assert.True(popup.isShowing);
        Assert.False(popup.spinButton!.SceneObject.ActiveSelf);
        Assert.True(popup.hideButton!.SceneObject.ActiveSelf);
        int gold = m.State.getCurrentGold();
        m.Host.Press(Panel + "CloseButton");
        m.Host.RunSeconds(0.5f);
        Assert.False(popup.isShowing);
        Assert.Equal(gold, m.State.getCurrentGold());
    }
}
