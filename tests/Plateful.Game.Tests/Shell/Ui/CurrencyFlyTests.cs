/*
 * Checks the two effects shown when currency is gained: sprites that fly to a target icon, and a
 * text that counts up. CollectCoins(true) also pays through the IAds port, so a StubAds counts its
 * "free rewards" calls. The effects run over frames, so the tests step the host between a call and
 * its checks.
 */
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Ui;

public class CurrencyFlyTests
{
    /// <summary>
    /// Builds the effect with its sprites as children and a target at (5, 3, 0). It is returned
    /// inactive, so a test must activate it before collecting, as a claim does.
    /// </summary>
    private static CoinMove BuildFly(ShellUiHost h, int sprites)
    {
        var scene = h.Engine.Scenes.ActiveScene!;
        var target = scene.CreateObject("CoinIcon");
        target.Transform.Position = new Vector3(5f, 3f, 0f);
        var fly = scene.CreateObject("CoinMove");
        for (var i = 0; i < sprites; i++)
        {
            fly.CreateChild("Coin" + i).AddComponent<SpriteRenderer>();
        }
        var move = fly.AddComponent<CoinMove>();
        move.DestTrans = target.Transform;
        fly.SetActive(false);
        return move;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ACollectPaysOnceHoweverOftenItIsCalled(int calls)
    {
        using var h = new ShellUiHost(hub: _ => { });
        var ads = new StubAds();
        h.Engine.Ports.Set<IAds>(ads);
        var fly = BuildFly(h, 5);

        fly.SceneObject.SetActive(true);
        for (var i = 0; i < calls; i++)
        {
            // A double tap on the claim button collects again while the coins still fly.
            fly.CollectCoins(true);
            h.Host.Step();
        }
        h.Host.RunSeconds(0.5f);
        // The flight has ended and the object is inactive by now; a late call must not pay either.
        fly.CollectCoins(true);
        h.Host.RunSeconds(0.5f);

        Assert.Equal(1, ads.Calls.Count(c => c == "free rewards"));
        Assert.False(fly.SceneObject.ActiveSelf);

        // The next claim shows the effect again and is paid again.
        fly.SceneObject.SetActive(true);
        // Activating the object again is what allows a new payment, so the total goes from 1 to 2.
        fly.CollectCoins(true);
        h.Host.RunSeconds(0.5f);
        Assert.Equal(2, ads.Calls.Count(c => c == "free rewards"));
    }

    [Fact]
    public void WithoutTheFlagEverySpriteFliesAndNothingIsPaid()
    {
        using var h = new ShellUiHost();
        var ads = new StubAds();
        h.Engine.Ports.Set<IAds>(ads);
        var fly = BuildFly(h, 20);
        fly.SceneObject.SetActive(true);

        fly.CollectCoins(false);
        // Twenty waits of at least one frame each.
        h.Host.Step(21);

        Assert.Equal(20, fly.index);
        Assert.True(fly.SceneObject.ActiveSelf);
        Assert.Equal(0, ads.Calls.Count(c => c == "free rewards"));
        h.Host.RunSeconds(2f);
        // Child 19 is the last to leave; once it has landed, the others have had more time than
        // it.
        var coin = fly.Transform.GetChild(19);
        Assert.Equal(new Vector3(5f, 3f, 0f), coin.Position);
        Assert.Equal(0f, coin.SceneObject.GetComponent<SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void TheCountEffectEndsExactlyOnThePlusValue()
    {
        using var h = new ShellUiHost();
        var canvas = UiFactory.Canvas(h.Engine.Scenes.ActiveScene!, "Ui");
        var text = UiFactory.Text(canvas.SceneObject, "Coins", "+100", new(0.5f, 0.5f), default, new(200, 50));
        var highlight = text.SceneObject.AddComponent<TextHighlight>();
        h.Host.Step();

        highlight.Highlight(50, 1f);
        h.Host.RunSeconds(0.5f);
        // Halfway through, the text is a plain number from 100 to 149; the plus sign is back only
        // at the end, as 100 + 50 gives "+150".
        Assert.Matches("^1[0-4][0-9]$", text.Value);
        h.Host.RunSeconds(0.6f);
        Assert.Equal("+150", text.Value);
        Assert.Equal(Vector3.One, text.Transform.LocalScale);

        text.Value = "lots";
        // The starting number is read from the text itself, so a text that is no number fails at
        // the call.
        Assert.Throws<FormatException>(() => highlight.Highlight(5, 1f));
    }
}
