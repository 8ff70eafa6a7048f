using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>
/// The rule book and score sheet of the level being played: the level's record, the running counters (coins,
/// dishes, likes, XP, customers still to come, seconds left), the HUD's target and limit numbers, and whether the
/// target is reached. One lives in every arena scene.
/// </summary>
public partial class LevelHandler : Behaviour
{
    public const int ContinueCustomer = 3;
    public const float ContinueTime = 30.0f;

    public static LevelHandler? Ins { get => Singleton<LevelHandler>.Instance; set => Singleton<LevelHandler>.Instance = value; }

    public LevelClass currentLevel = new();

    /// <summary>
    /// False while the arena has no record for the selected level (arenas 4 and 5 ship none): the kitchen then runs
    /// without level rules, and no customers come.
    /// </summary>
    public bool HasLevelRules { get; private set; }
    public int XPCount;
    public int CoinCount;
    public int DishCount;
    public int LikeCount;
    public int achievedTarget;
    public int CustomerCount;
    public float TimeCount;
    public float remainingLimit;

    public int LevelId => currentLevel.levelId;
    public int TotalCustomer => currentLevel.totalCustomer;
    public float CustomerWaitingTime => currentLevel.customerWaitTime;
    public TargetType TargetType => currentLevel.targetType;
    public int TargetValue => currentLevel.targetValue;
    public LimitType LimitType => currentLevel.limitType;
    public float LimitValue => currentLevel.limitValue;
    public ConstraintType ConstraintType => currentLevel.constraintType;
    public List<string> OrderList => currentLevel.orders;

    /// <summary>The counter the level's target measures.</summary>
    public int AchievedTarget
    {
        get
        {
            switch (currentLevel.targetType)
            {
                case TargetType.Coins:
                    achievedTarget = CoinCount;
                    break;
                case TargetType.Dishes:
                    achievedTarget = DishCount;
                    break;
                case TargetType.Likes:
                    achievedTarget = LikeCount;
                    break;
            }
            return achievedTarget;
        }
    }

    /// <summary>The customers still to come or the seconds left, by the level's limit.</summary>
    public float RemainingLimit
    {
        get
        {
            switch (currentLevel.limitType)
            {
                case LimitType.Customers:
                    remainingLimit = CustomerCount;
                    break;
                case LimitType.Time:
                    remainingLimit = TimeCount;
                    break;
            }
            return remainingLimit;
        }
    }

    protected override void Awake()
    {
        Ins = this;
        CustomerCount = 0;
        TimeCount = 0f;
        XPCount = 0;
        CoinCount = 0;
        DishCount = 0;
        LikeCount = 0;
        SetCurrentLevel();
    }

    protected override void Start()
    {
        UpdateTarget(currentLevel.targetType, 0, null);
        UpdateLimit(currentLevel.limitType, currentLevel.limitValue);
    }

    protected override void OnDestroy()
    {
        Singleton<LevelHandler>.Release(this);
    }

    /// <summary>Loads the record of the selected level of the current arena.</summary>
    public void SetCurrentLevel()
    {
        var data = DataHandler.Instance;
        var current = Ports.Get<ICurrentLevel>();
        var level = current.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (data is null)
        {
            Log.Error("LevelHandler: no static data store; the level cannot be loaded.");
            return;
        }
        var arena = current.Arena.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!HasRecord(data, arena, level))
        {
            HasLevelRules = false;
            Log.Warning("LevelHandler: arena " + arena + " has no record for level " + level + "; the kitchen runs without level rules and no customers come.");
            return;
        }
        currentLevel = data.GetLevel(arena, level);
        HasLevelRules = true;
    }

    private static bool HasRecord(DataHandler data, string arena, string level) =>
        int.TryParse(arena, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var a)
        && int.TryParse(level, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)
        && a >= 1 && a <= data.levelDataList.Count && data.levelDataList[a - 1] is { } levels
        && n >= 1 && n <= levels.levelList.Count;

    /// <summary>Stores a new total (not an increment) in one counter; the level's own target also shows it and may fly an icon from the source.</summary>
    public void UpdateTarget(TargetType _targetType, int _value, Transform? _source = null)
    {
        switch (_targetType)
        {
            case TargetType.Likes:
                LikeCount = _value;
                break;
            case TargetType.Dishes:
                DishCount = _value;
                break;
            case TargetType.Coins:
                CoinCount = _value;
                break;
        }
        if (_targetType != currentLevel.targetType)
        {
            return;
        }
        var ui = GameplayUI.Ins;
        if (ui is null)
        {
            return;
        }
        ui.SetTargetText(_value);
        if (_source is not null)
        {
            ui.PlayTargetAnim(_source);
        }
    }

    /// <summary>Stores the seconds left or the customers still to come; the level's own limit also shows it in whole units.</summary>
    public void UpdateLimit(LimitType _limitType, float _value)
    {
        switch (_limitType)
        {
            case LimitType.Time:
                TimeCount = _value;
                break;
            case LimitType.Customers:
                CustomerCount = (int)_value;
                break;
        }
        if (_limitType == currentLevel.limitType)
        {
            GameplayUI.Ins?.SetLimitText((int)_value);
        }
    }

    public bool IsTargetAchieved() => AchievedTarget >= currentLevel.targetValue;
}
