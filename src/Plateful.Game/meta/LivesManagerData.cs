using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>The stored lives state.</summary>
public struct LivesManagerData
{
    public int? MaxLives;
    public int? Lives;
    public DateTime RecoveryStartTime;
    public DateTime InfiniteLivesStartTime;
    public int InfiniteLivesMinutes;
}

/// <summary>What a lives display is told on every change.</summary>
public readonly record struct LivesStatus(int CurrentLives, bool HasInfiniteLives, string LivesText);

public interface ILivesManagerDataRepository
{
    LivesManagerData Retrieve(string id);
    void Save(string id, LivesManagerData data);
    void Reset(string id);
}

/// <summary>Keeps the lives state in the preference store, the times as tick counts.</summary>
public sealed class LivesManagerDataPrefsRepository : ILivesManagerDataRepository
{
    public const string MaxLivesKey = "Kestrune.Common.MaxLives";
    public const string LivesKey = "Kestrune.Common.Lives";
    public const string RecoveryTimeKey = "Kestrune.Common.LivesRecoveryTime";
    public const string InfiniteStartKey = "Kestrune.Common.InfiniteLivesStartTime";
    public const string InfiniteMinutesKey = "Kestrune.Common.InfiniteLivesMinutes";

    private readonly Preferences _prefs;
    private readonly IClock _clock;
    private readonly Logger _log;

    public LivesManagerDataPrefsRepository(Preferences prefs, IClock clock, Logger log)
    {
        _prefs = prefs;
        _clock = clock;
        _log = log;
    }

    public static string Key(string prefix, string id) => string.IsNullOrEmpty(id) ? prefix : string.Format("{0}.{1}", prefix, id);

    public LivesManagerData Retrieve(string id)
    {
        var data = new LivesManagerData();
        string max = Key(MaxLivesKey, id), lives = Key(LivesKey, id), rec = Key(RecoveryTimeKey, id);
        string infStart = Key(InfiniteStartKey, id), infMin = Key(InfiniteMinutesKey, id);
        if (_prefs.HasKey(max))
        {
            data.MaxLives = _prefs.GetInt(max);
        }
        if (_prefs.HasKey(infStart) && _prefs.HasKey(infMin) && TryTicks(_prefs.GetString(infStart), out var start))
        {
            data.InfiniteLivesStartTime = start;
            data.InfiniteLivesMinutes = _prefs.GetInt(infMin);
        }
        else
        {
            data.InfiniteLivesStartTime = DateTime.MinValue;
            data.InfiniteLivesMinutes = 0;
        }
        if (_prefs.HasKey(lives) && _prefs.HasKey(rec) && TryTicks(_prefs.GetString(rec), out var recovery))
        {
            data.Lives = _prefs.GetInt(lives);
            data.RecoveryStartTime = recovery;
        }
        else
        {
            // Missing or unreadable: a full row that starts counting now.
            data.Lives = null;
            data.RecoveryStartTime = _clock.Now;
        }
        return data;
    }

    public void Save(string id, LivesManagerData data)
    {
        var errors = new List<string>();
        if (data.MaxLives is null)
        {
            errors.Add("MaxLives can't be null");
        }
        if (data.Lives is null)
        {
            errors.Add("Lives can't be null");
        }
        if (errors.Count > 0)
        {
            _log.Error(string.Format("Can't save LivesManagerData, please fix the following errors: {0}", string.Join("; ", errors)));
            return;
        }
        // In memory at once; the background writer puts it on disk with the rest of the preferences within a few
        // seconds, and the engine writes it at once at pause, quit and with the saved game. All five values are set
        // in the same frame, so a written file never holds a life count without the time its refill counts from.
        _prefs.SetInt(Key(MaxLivesKey, id), data.MaxLives!.Value);
        _prefs.SetInt(Key(LivesKey, id), data.Lives!.Value);
        _prefs.SetString(Key(RecoveryTimeKey, id), data.RecoveryStartTime.Ticks.ToString(CultureInfo.InvariantCulture));
        _prefs.SetString(Key(InfiniteStartKey, id), data.InfiniteLivesStartTime.Ticks.ToString(CultureInfo.InvariantCulture));
        _prefs.SetInt(Key(InfiniteMinutesKey, id), data.InfiniteLivesMinutes);
    }

    public void Reset(string id)
    {
        foreach (var prefix in new[] { MaxLivesKey, LivesKey, RecoveryTimeKey, InfiniteStartKey, InfiniteMinutesKey })
        {
            _prefs.DeleteKey(Key(prefix, id));
        }
    }

    private static bool TryTicks(string text, out DateTime time)
    {
        time = default;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
        {
            time = new DateTime(ticks, DateTimeKind.Local);
            return true;
        }
        return false;
    }
}
