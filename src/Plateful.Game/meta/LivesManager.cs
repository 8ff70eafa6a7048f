/*
 * Keeps the life count and two clocks: the countdown to the next life and the rest of an infinite
 * period. Awake loads the stored data, then initTimer catches up from the wall clock at start and
 * on resume, and Update counts down by frame time in between. Both paths move the stored recovery
 * start on by one period for a life recovered singly, which keeps them in agreement. The public
 * methods change the data, save it and raise the events that the views listen to.
 */
using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The player's lives: spent on a level start, regained one per recovery period on the wall clock (also while the
/// game is closed), up to a maximum; infinite periods, an all-or-nothing mode and extra slots. Every change is
/// stored at once and told through the three events.
/// </summary>
public class LivesManager : Behaviour
{
    public sealed class _BaseSettings
    {
        public int DefaultMaxLives = 5;
        public double MinutesToRecover = 30.0;
    }

    public sealed class _CustomTexts
    {
        /// <summary>
        /// Shown instead of the time when the row is full. If empty, the remaining time is shown
        /// then too.
        /// </summary>
        public string FullLives = "Full";
        public string Infinite = "∞";
    }

    public sealed class _DebugOptions
    {
        public bool ResetPrefsOnPlay;
        public bool InspectorDebugging = true;
    }

    public sealed class _AdvancedSettings
    {
        /// <summary>
        /// Key of the stored data. Two loaded managers may not share it; Awake refuses the second.
        /// </summary>
        public string Id = "";
        public _CustomTexts CustomTexts = new();
        public bool SimpleHourFormat;
        /// <summary>
        /// Lives do not come back singly: the countdown runs at zero lives and then fills the whole
        /// row.
        /// </summary>
        public bool AllOrNothing;
        public _DebugOptions DebugOptions = new();
    }

    /// <summary>
    /// Managers that passed the duplicate check and loaded their data; OnDestroy takes them out
    /// again.
    /// </summary>
    private static List<LivesManager> live => liveSlot.Value;
    private static readonly EngineLocal<List<LivesManager>> liveSlot = new(() => new List<LivesManager>());

    public static LivesManager? Ins { get => Singleton<LivesManager>.Instance; set => Singleton<LivesManager>.Instance = value; }

    public _BaseSettings BaseSettings = new();
    public _AdvancedSettings AdvancedSettings = new();
    public NotificationSettingsStruct LocalNotificationSettings = new();

    public event Action<LivesStatus>? OnLivesChanged;
    public event Action<string>? OnRecoveryTimeChanged;
    public event Action<int>? OnMaxLivesChanged;

    private ILivesManagerDataRepository? repository;
    private LivesManagerData data;
    private AbstractNotificationScheduler? notificationScheduler;
    private double secondsToNextLife;
    /// <summary>
    /// Also decides HasInfiniteLives, so setting it above zero starts the infinite mode and zero
    /// ends it.
    /// </summary>
    private double remainingSecondsWithInfiniteLives;
    private bool calculateSteps;
    private bool applicationWasPaused;
    /// <summary>
    /// Stays false in a manager refused as a duplicate, which keeps it from starting its timer or
    /// saving over the other's data.
    /// </summary>
    private bool loaded;

    public string Id => AdvancedSettings.Id;
    private double MinutesToRecover => BaseSettings.MinutesToRecover;
    private DateTime Now => Engine.Clock.Now;

    public int Lives => data.Lives ?? 0;

    public int MaxLives
    {
        get => data.MaxLives ?? BaseSettings.DefaultMaxLives;
        set
        {
            // Does not save; AddLifeSlots, which uses this setter, does so itself.
            data.MaxLives = value;
            OnMaxLivesChanged?.Invoke(value);
        }
    }

    public bool HasInfiniteLives => remainingSecondsWithInfiniteLives > 0;
    public bool HasMaxLives => Lives >= MaxLives;
    /// <summary>
    /// Looks at the count alone. During an infinite period it can be false, so callers ask
    /// HasInfiniteLives as well.
    /// </summary>
    public bool CanPlay => Lives > 0;
    public double SecondsToNextLife => secondsToNextLife;
    public DateTime RecoveryStartTime => data.RecoveryStartTime;

    public string LivesText => HasInfiniteLives ? AdvancedSettings.CustomTexts.Infinite : Lives.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The running period plus a full one for each further missing life: 3 of 5 lives with 600
    /// seconds to go and 30-minute periods give 600 + 1800 = 2400.
    /// </summary>
    public double SecondsToFullLives => secondsToNextLife + MinutesToRecover * 60 * (MaxLives - Lives - 1);

    public TimeSpan RemainingTimeSpan => TimeSpan.FromSeconds(Math.Max(0, HasInfiniteLives ? remainingSecondsWithInfiniteLives : secondsToNextLife));

    public string RemainingTimeString
    {
        get
        {
            if (!HasInfiniteLives && HasMaxLives && !string.IsNullOrEmpty(AdvancedSettings.CustomTexts.FullLives))
            {
                return AdvancedSettings.CustomTexts.FullLives;
            }
            var t = RemainingTimeSpan;
            string standard = t.ToString("c", CultureInfo.InvariantCulture);
            if (t > TimeSpan.FromHours(1))
            {
                // The short form rounds to whole hours, so 2 h 20 min reads ">2 hr". The other
                // form cuts off the fractions of a second: 1 h 30 min reads "01:30:00".
                return AdvancedSettings.SimpleHourFormat
                    ? string.Format(CultureInfo.InvariantCulture, ">{0} hr{1}", Math.Round(t.TotalHours), "")
                    : standard.Substring(0, 8);
            }
            // Leaves out the hours: "00:12:05" becomes "12:05".
            return standard.Substring(3, 5);
        }
    }

    public LivesStatus Status => new(Lives, HasInfiniteLives, LivesText);

    protected override void Awake()
    {
        Ins = this;
        foreach (var other in live)
        {
            if (other != this && other.Id == Id)
            {
                Log.Error(string.Format("More than one LivesManager with Id \"{0}\" found in scene.", Id));
                return;
            }
        }
        live.Add(this);
        AdvancedSettings.DebugOptions.ResetPrefsOnPlay = false;
        notificationScheduler = NotificationSchedulerFactory.CreateScheduler(LocalNotificationSettings, Prefs, Log, Ports);
        repository = new LivesManagerDataPrefsRepository(Prefs, Engine.Clock, Log);
        retrievePrefs();
        loaded = true;
    }

    protected override void Start()
    {
        if (loaded)
        {
            initTimer();
        }
    }

    protected override void Update()
    {
        if (calculateSteps)
        {
            // Unscaled time, so lives keep recovering while a level is paused with the time scale
            // at zero.
            stepRecoveryTime(Time.UnscaledDeltaTime);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!loaded)
        {
            return;
        }
        if (paused)
        {
            // Frame time does not cover the time spent in the background, so the countdown stops
            // here and initTimer recalculates it from the clock on resume.
            calculateSteps = false;
            applicationWasPaused = true;
        }
        else if (applicationWasPaused)
        {
            applicationWasPaused = false;
            initTimer();
        }
    }

    protected override void OnDestroy()
    {
        if (loaded)
        {
            Save();
            live.Remove(this);
        }
        if (Ins == this)
        {
            Ins = null;
        }
    }

    private void retrievePrefs()
    {
        remainingSecondsWithInfiniteLives = 0;
        data = repository!.Retrieve(Id);
        // The maximum comes first, because a new player's lives default to it.
        data.MaxLives ??= BaseSettings.DefaultMaxLives;
        data.Lives ??= data.MaxLives;
        // Stored lives above the maximum are cut back to it: 7 of 5 becomes 5.
        if (Lives > MaxLives)
        {
            FillLives();
        }
        RaiseRecovery();
        RaiseLives();
    }

    /// <summary>Catches up from the wall clock and starts the per-frame countdown.</summary>
    public void initTimer()
    {
        remainingSecondsWithInfiniteLives = 0;
        if (data.InfiniteLivesMinutes > 0)
        {
            double e = (Now - data.InfiniteLivesStartTime).TotalMinutes;
            // A period of 60 minutes begun 20 minutes ago leaves 40 * 60 = 2400 seconds. A start
            // in the future, after the clock was set back, gives no infinite lives.
            if (e >= 0 && e < data.InfiniteLivesMinutes)
            {
                remainingSecondsWithInfiniteLives = (data.InfiniteLivesMinutes - e) * 60;
            }
        }
        if (!HasInfiniteLives)
        {
            secondsToNextLife = calculateLifeRecovery() * 60;
        }
        calculateSteps = true;
        RaiseRecovery();
        RaiseLives();
    }

    // The wall-clock catch-up. Each life granted moves the recovery start on by one period, so the time left over
    // counts towards the next life and the same stretch of time can never pay twice. A clock set back (a start in
    // the future) restarts the period now rather than stretching the wait past one period.
    private double calculateLifeRecovery()
    {
        double m = MinutesToRecover;
        var now = Now;
        if (data.RecoveryStartTime > now)
        {
            data.RecoveryStartTime = now;
        }
        double e = (now - data.RecoveryStartTime).TotalMinutes;
        if (AdvancedSettings.AllOrNothing)
        {
            if (e >= m && Lives < MaxLives)
            {
                FillLives();
            }
        }
        else
        {
            // With 2 of 5 lives, 30-minute periods and 70 minutes passed, two lives are added, the
            // start moves on by 60 minutes and e ends at 10. The method then returns 20 minutes.
            while (Lives < MaxLives && e >= m)
            {
                data.Lives = Lives + 1;
                data.RecoveryStartTime = data.RecoveryStartTime.AddMinutes(m);
                e -= m;
            }
        }
        Save();
        if (HasMaxLives)
        {
            return 0;
        }
        // In this mode no countdown runs while a life is left.
        if (AdvancedSettings.AllOrNothing && Lives > 0)
        {
            return 0;
        }
        return m - e;
    }

    private void stepRecoveryTime(double dt)
    {
        if (HasInfiniteLives)
        {
            remainingSecondsWithInfiniteLives -= dt;
            if (remainingSecondsWithInfiniteLives < 0)
            {
                remainingSecondsWithInfiniteLives = 0;
                // The stored period is cleared together with the countdown, so the next initTimer
                // does not find it again.
                data.InfiniteLivesMinutes = 0;
                data.InfiniteLivesStartTime = new DateTime(0);
                Save();
                RaiseLives();
            }
            RaiseRecovery();
            return;
        }
        if (AdvancedSettings.AllOrNothing)
        {
            if (Lives != 0)
            {
                return;
            }
            if (secondsToNextLife > 0)
            {
                secondsToNextLife -= dt;
                RaiseRecovery();
            }
            if (secondsToNextLife <= 0)
            {
                FillLives();
                secondsToNextLife = 0;
                RaiseRecovery();
            }
            return;
        }
        if (HasMaxLives)
        {
            return;
        }
        if (secondsToNextLife > 0)
        {
            secondsToNextLife -= dt;
            RaiseRecovery();
        }
        if (secondsToNextLife <= 0)
        {
            // Zero or slightly negative: how far the last frame went past the end. Kept aside
            // because GiveLives may fill the row and reset the countdown to 0.
            double leftover = secondsToNextLife;
            // The life earned here is the period that started at the recovery start: move the start on, so the
            // wall-clock catch-up at the next start or resume does not pay it again.
            data.RecoveryStartTime = data.RecoveryStartTime.AddMinutes(MinutesToRecover);
            // Comes after the start was moved, so that the save inside already holds the new
            // start.
            GiveLives(1);
            if (HasMaxLives)
            {
                secondsToNextLife = 0;
            }
            else
            {
                // Carries the overshoot over: 0.5 seconds too far makes the next 30-minute
                // countdown 1799.5 seconds.
                secondsToNextLife = MinutesToRecover * 60 + leftover;
            }
            Save();
            RaiseRecovery();
        }
    }

    /// <summary>Spends one life; false (and nothing changes) when none is left.</summary>
    public bool ConsumeLife()
    {
        if (HasInfiniteLives)
        {
            // Nothing is spent or saved during an infinite period, but the caller may play.
            return true;
        }
        if (Lives <= 0)
        {
            return false;
        }
        bool schedule;
        if (AdvancedSettings.AllOrNothing)
        {
            // The recovery period starts when the last life goes, so that is also when a
            // notification is due.
            schedule = Lives == 1;
            if (schedule)
            {
                data.RecoveryStartTime = Now;
                secondsToNextLife = MinutesToRecover * 60;
                RaiseRecovery();
            }
        }
        else
        {
            // A period starts now if the row was full; below that, the one already running goes
            // on. Must be checked before the life is taken off, when the row still counts as full.
            if (HasMaxLives)
            {
                data.RecoveryStartTime = Now;
                secondsToNextLife = MinutesToRecover * 60;
            }
            schedule = true;
        }
        data.Lives = Lives - 1;
        RaiseLives();
        Save();
        if (schedule)
        {
            // Scheduled after the count went down, since SecondsToFullLives uses it: going from 5
            // to 4 of 5 gives one full period.
            ScheduleLivesNotification();
        }
        return true;
    }

    public void GiveOneLife() => GiveLives(1);

    /// <summary>
    /// Adds lives up to the maximum without touching a running countdown, unless the row becomes
    /// full. Ignored on a full row, during an infinite period, or for zero or less.
    /// </summary>
    public void GiveLives(int n)
    {
        if (HasMaxLives || HasInfiniteLives || n <= 0)
        {
            return;
        }
        // Anything over the maximum is dropped: 4 of 5 plus 3 ends at 5.
        if (Lives + n >= MaxLives)
        {
            FillLives();
            return;
        }
        data.Lives = Lives + n;
        Save();
        RaiseRecovery();
        RaiseLives();
    }

    /// <summary>Fills the row; stored at once, so a life won is never lost to a quit.</summary>
    public void FillLives()
    {
        if (HasInfiniteLives)
        {
            return;
        }
        data.Lives = MaxLives;
        secondsToNextLife = 0;
        Save();
        RaiseRecovery();
        RaiseRecovery();
        RaiseLives();
    }

    public void AddLifeSlots(int quantity, bool fillLives)
    {
        // On a full row no period was running, so the one for the new slot starts now. Must be
        // checked before the maximum grows, after which the row no longer counts as full.
        if (HasMaxLives && !HasInfiniteLives)
        {
            data.RecoveryStartTime = Now;
            secondsToNextLife = MinutesToRecover * 60;
        }
        MaxLives += quantity;
        if (fillLives)
        {
            FillLives();
        }
        else
        {
            Save();
        }
        initTimer();
    }

    public void GiveInifinite(int minutes)
    {
        if (minutes < 1)
        {
            return;
        }
        // The row is filled before the infinite time is added, because FillLives does nothing once
        // it runs. A period already running keeps its start and grows: 10 minutes plus 5 ends 15
        // minutes after the first start.
        if (!HasInfiniteLives)
        {
            FillLives();
            data.InfiniteLivesStartTime = Now;
        }
        data.InfiniteLivesMinutes += minutes;
        remainingSecondsWithInfiniteLives += minutes * 60;
        Save();
        RaiseRecovery();
        RaiseLives();
    }

    public void ScheduleLivesNotification() => notificationScheduler?.ScheduleNotification(SecondsToFullLives);

    /// <summary>Deletes the stored lives and starts again as a new player.</summary>
    public void ResetPrefs()
    {
        // Null before Awake has created it and in a manager refused as a duplicate, where there is
        // nothing to reset.
        if (repository is null)
        {
            return;
        }
        repository.Reset(Id);
        notificationScheduler?.ClearNotification();
        // Reads the defaults back in after the deletion; initTimer then restarts the countdown
        // from them.
        retrievePrefs();
        initTimer();
    }

    private void Save()
    {
        if (repository is not null)
        {
            repository.Save(Id, data);
        }
    }

    private void RaiseLives() => OnLivesChanged?.Invoke(Status);

    private void RaiseRecovery() => OnRecoveryTimeChanged?.Invoke(RemainingTimeString);
}
