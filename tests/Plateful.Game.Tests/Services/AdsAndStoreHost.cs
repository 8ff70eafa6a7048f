using Plateful.Game.Meta;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Platform;

namespace Plateful.Game.Tests.Services;

/// <summary>The real hub with the ads manager, the purchase manager and the store popups, and their stand-ins scripted.</summary>
internal static class AdsAndStore
{
    public static MetaHost AtHub(Action<Preferences>? prefs = null, string? dataDir = null, IFileSystem? files = null)
    {
        var m = MetaHost.AtHub(prefs, dataDir, files: files);
        m.ReadyForAds();
        return m;
    }

    public static LocalAdService AdService(this MetaHost m) => (LocalAdService)m.Engine.Services.Ads;

    public static LocalPurchaseService Store(this MetaHost m) => (LocalPurchaseService)m.Engine.Services.Purchases;

    public static AdsManagerScript Ads => AdsManagerScript.instance!;

    public static IAPManager Iap => IAPManager.Ins!;

    /// <summary>Runs frames, giving the stand-ins' worker threads real time, until the condition holds.</summary>
    public static void Pump(this MetaHost m, Func<bool> until, string what)
    {
        for (int i = 0; i < 4000; i++)
        {
            if (until())
            {
                return;
            }
            m.Host.Step();
            Thread.Sleep(1);
        }
        Assert.Fail("timed out waiting for " + what);
    }

    /// <summary>A few frames with time for the workers, for things that must not happen.</summary>
    public static void Settle(this MetaHost m)
    {
        for (int i = 0; i < 40; i++)
        {
            m.Host.Step();
            Thread.Sleep(1);
        }
    }

    public static void ReadyForAds(this MetaHost m)
    {
        m.Pump(() => Ads.IsRewardedLoaded() && Iap.IsInitialized(), "the rewarded ad and the store");
        CloseAll(m);
    }

    public static void CloseAll(this MetaHost m)
    {
        for (int i = 0; i < 6 && PopupManager.Instance is { } popups && !popups.NoActivePopup(); i++)
        {
            popups.activePopups[^1].Hide(true);
            m.Host.RunSeconds(0.3f);
        }
    }

    public static bool Showing(PopupType type) => PopupManager.Instance!.GetPopup(type) is { isShowing: true };

    /// <summary>The lines of a stand-in's log with this event.</summary>
    public static int Lines(this MetaHost m, string file, string what, string? format = null) =>
        !File.Exists(Path.Combine(m.DataDir, file)) ? 0 :
        File.ReadAllLines(Path.Combine(m.DataDir, file)).Count(l =>
            l.Contains("\"event\":\"" + what + "\"", StringComparison.Ordinal) &&
            (format is null || l.Contains("\"format\":\"" + format + "\"", StringComparison.Ordinal)));
}
