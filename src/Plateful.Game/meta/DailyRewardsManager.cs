using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>One gift of the seven-day streak, as the hub scene lists it.</summary>
public sealed class DailyRewardClass
{
    public enum State
    {
        Claimed = 0,
        Current = 1,
        UnClaimed = 2,
        None = 3,
    }

    public enum Type
    {
        Coin = 0,
        Hint = 1,
    }

    public int Day;
    public int Value;
    public string Name = "";
    public State state = State.None;
    public Type type = Type.Coin;

    public override string ToString() =>
        type.ToString().ToLowerInvariant() + "-" + Value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Keeps the daily gift's streak in two preferences and works out, once at its start and again after a claim,
/// which day of the seven can be claimed now. A claim made at least 24 hours and less than 48 hours after the
/// last one moves the streak on a day; after day 7, or after a longer gap, it starts again at day 1.
/// </summary>
public class DailyRewardsManager : Behaviour
{
    public const string PREV_REWARD_DAY = "PREV_REWARD_DAY";
    public const string PREV_REWARD_TIME = "PREV_REWARD_TIME";
    public const string FORMAT = "O";
    public const int Days = 7;

    /// <summary>The newest manager.</summary>
    public static DailyRewardsManager? Ins { get => Singleton<DailyRewardsManager>.Instance; set => Singleton<DailyRewardsManager>.Instance = value; }

    /// <summary>The day that can be claimed now (1 to 7), or 0 when today's gift has been claimed.</summary>
    public int CurrRewardDay;
    public int PrevRewardDay;

    /// <summary>The local time at which the manager started (and, after a claim, the claim's).</summary>
    public DateTime CurrRewardTime;
    public DateTime PrevRewardTime;

    public List<DailyRewardClass> DailyRewardList = new();

    protected override void Awake() => Ins = this;

    protected override void Start()
    {
        CurrRewardTime = Engine.Clock.Now;
        SetData();
    }

    protected override void OnDestroy()
    {
        Singleton<DailyRewardsManager>.Release(this);
    }

    /// <summary>Works out <see cref="CurrRewardDay"/> from the stored claim.</summary>
    public void SetData()
    {
        var stored = Prefs.GetString(PREV_REWARD_TIME);
        if (string.IsNullOrEmpty(stored))
        {
            CurrRewardDay = 1;
            return;
        }
        PrevRewardDay = Prefs.GetInt(PREV_REWARD_DAY);
        if (!TryReadTime(stored, out var prevUtc))
        {
            // A time we cannot read is no claim at all: the streak starts again and today's gift is offered.
            Log.Error($"The last daily gift's time \"{stored}\" does not read; counting it as no gift claimed yet");
            CurrRewardDay = 1;
            PrevRewardDay = 0;
            return;
        }
        PrevRewardTime = prevUtc + ClockOffset;
        var since = ToUtc(CurrRewardTime) - prevUtc;
        // A clock set back (the last claim seems to lie ahead) is no day forward: today's gift stays claimed.
        int days = since < TimeSpan.Zero ? 0 : (int)(since.TotalHours / 24.0);
        if (days == 0)
        {
            CurrRewardDay = 0;
        }
        else if (days == 1 && PrevRewardDay is >= 1 and < Days)
        {
            CurrRewardDay = PrevRewardDay + 1;
        }
        else
        {
            CurrRewardDay = 1;
            PrevRewardDay = 0;
        }
    }

    /// <summary>Records a claim of today's day, at the moment of the claim less its whole seconds.</summary>
    public void ClaimReward()
    {
        Prefs.SetInt(PREV_REWARD_DAY, CurrRewardDay);
        var now = Engine.Clock.Now;
        var stamp = now.AddSeconds(-now.Second);
        Prefs.SetString(PREV_REWARD_TIME, new DateTimeOffset(DateTime.SpecifyKind(stamp, DateTimeKind.Unspecified), ClockOffset)
            .ToString(FORMAT, CultureInfo.InvariantCulture));
        CurrRewardTime = now;
        SetData();
    }

    /// <summary>Opens the daily gift from the second launch on, once the first tutorial is done, while one is due.</summary>
    public void ShowRewardPopup()
    {
        if (Prefs.GetInt(MainScreen.totalPlayedZestorraPreference) <= 1 || Prefs.GetInt("Arena01Tut_01") != 1 || CurrRewardDay <= 0)
        {
            return;
        }
        Ports.Get<IPopups>().Show(PopupType.DailyRewards, [CurrRewardDay]);
    }

    public DailyRewardClass GetReward(int day) => DailyRewardList[day - 1];

    public string GetRewardItemString(int index) => DailyRewardList[index].ToString();

    public void SetRewardItemString(string text, int index)
    {
        var parts = text.Split('-');
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            Log.Error($"The daily gift \"{text}\" is not a kind and an amount (like coin-100); entry {index} is kept");
            return;
        }
        var kind = parts[0].Length == 0 ? "" : char.ToUpperInvariant(parts[0][0]) + parts[0][1..].ToLowerInvariant();
        var entry = DailyRewardList[index];
        entry.type = kind == "Hint" ? DailyRewardClass.Type.Hint : DailyRewardClass.Type.Coin;
        entry.Value = value;
    }

    // The clock's own offset from universal time, to whole minutes (what a stored time's offset can hold).
    private TimeSpan ClockOffset
    {
        get
        {
            var offset = Engine.Clock.Now - Engine.Clock.UtcNow;
            return TimeSpan.FromMinutes(Math.Round(offset.TotalMinutes));
        }
    }

    private DateTime ToUtc(DateTime clockLocal) => DateTime.SpecifyKind(clockLocal - ClockOffset, DateTimeKind.Utc);

    private bool TryReadTime(string text, out DateTime utc)
    {
        utc = default;
        if (!DateTime.TryParseExact(text, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
        {
            return false;
        }
        try
        {
            utc = t.Kind switch
            {
                DateTimeKind.Utc => t,
                DateTimeKind.Local => t.ToUniversalTime(),
                _ => ToUtc(t),
            };
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }
}
