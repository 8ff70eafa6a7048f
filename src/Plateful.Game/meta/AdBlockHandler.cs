using System.Globalization;
using Plateful.Game.Services;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// Records and expires the timed ad block and writes the days left on the hub. The block lives in the
/// preferences, so it survives restarts; it is checked when a hub starts, so an expired block counts as removed
/// until then. A bought remove-ads product is never checked.
/// </summary>
public class AdBlockHandler : Behaviour
{
    public const string PREF_AD_BLOCK_BUY_TIME = "ad_block_buy_time";
    public const string PREF_AD_BLOCK_DURATION = "ad_block_duration";
    public const string FORMAT = "O";

    public static AdBlockHandler? ins { get => Singleton<AdBlockHandler>.Instance; set => Singleton<AdBlockHandler>.Instance = value; }

    public DateTime currTime;
    public DateTime buyTime;
    public int DayCount;

    /// <summary>The hub's handler, found on first use; none outside the hub.</summary>
    public static AdBlockHandler? Ins
    {
        get
        {
            if (ins is null || !ins.IsAttached || ins.SceneObject.IsDestroyed)
            {
                ins = FoodCourtManager.instance is { } hub && !hub.SceneObject.IsDestroyed
                    ? hub.Engine.Scenes.FindObjectOfType<AdBlockHandler>()
                    : null;
            }
            return ins;
        }
    }

    protected override void Awake() => ins = this;

    protected override void Start()
    {
        if (Prefs.GetString(AdsManagerScript.PREF_AD_REMOVAL_PURCHASE_TYPE, "none") != "remove_ads")
        {
            SetData();
        }
    }

    protected override void OnDestroy()
    {
        Singleton<AdBlockHandler>.Release(this);
    }

    /// <summary>Checks the ad block against the clock and refreshes the hub's text.</summary>
    public void SetData()
    {
        currTime = Engine.Clock.Now;
        string stored = Prefs.GetString(PREF_AD_BLOCK_BUY_TIME);
        bool ended = true;
        if (stored.Length > 0)
        {
            if (DateTime.TryParseExact(stored, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed))
            {
                buyTime = parsed;
                DayCount = DaysLeft(Prefs.GetInt(PREF_AD_BLOCK_DURATION), buyTime, currTime);
                ended = DayCount <= 0;
            }
            else
            {
                // A time that cannot be read ends the block rather than the hub's start.
                Log.Warning("The ad block's purchase time '" + stored + "' cannot be read; the block has ended");
                DayCount = 0;
            }
        }
        SetAdsRemoved(!ended);
        if (ended)
        {
            Prefs.SetString(AdsManagerScript.PREF_AD_REMOVAL_PURCHASE_TYPE, "none");
        }
        WriteDays(DayCount);
    }

    /// <summary>Days of a block of <paramref name="duration"/> days left: whole days elapsed either way are spent.</summary>
    public static int DaysLeft(int duration, DateTime bought, DateTime now) =>
        duration - (int)(Math.Abs((now - bought).TotalHours) / 24.0);

    /// <summary>Starts an ad block now.</summary>
    public void RemoveAds() => Begin(Engine);

    /// <summary>
    /// Records an ad block in the preferences (and on the hub's text when a hub is open), wherever it is bought.
    /// </summary>
    public static void Begin(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var prefs = engine.Prefs;
        int duration = engine.Ports.Get<IAdTunables>().AdBlockDuration;
        prefs.SetString(PREF_AD_BLOCK_BUY_TIME, engine.Clock.Now.ToString(FORMAT, CultureInfo.InvariantCulture));
        prefs.SetString(AdsManagerScript.PREF_AD_REMOVAL_PURCHASE_TYPE, "ad_block");
        prefs.SetInt(PREF_AD_BLOCK_DURATION, duration);
        if (Ins is { } handler)
        {
            handler.DayCount = duration;
            handler.WriteDays(duration);
        }
        if (AdsManagerScript.instance is { } ads)
        {
            ads.IsAdsRemoved = true;
        }
        else
        {
            prefs.SetInt(AdsManagerScript.PrefAdsRemoved, 1);
        }
        prefs.Save();
    }

    private void SetAdsRemoved(bool removed)
    {
        if (AdsManagerScript.instance is { } ads)
        {
            ads.IsAdsRemoved = removed;
        }
        else
        {
            Prefs.SetInt(AdsManagerScript.PrefAdsRemoved, removed ? 1 : 0);
        }
    }

    private void WriteDays(int days)
    {
        if (FoodCourtManager.instance?.AdBlockDayTxt is { } text)
        {
            text.Value = days <= 0 ? "Ad Block" : string.Format(CultureInfo.InvariantCulture, "{0} days\nto go", days);
        }
    }
}
