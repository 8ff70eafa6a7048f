/*
 * Builds the achievement rows and decides when each achievement counts as reached. Start turns the
 * parallel lists into rows, kept in a dictionary by id. Later, AchievementRows.Refresh calls
 * setValuesOnceSetAchivievement, which reads the counters from the game state, compares them with
 * the static table of achievements and reaches the rows through the IAchievementItems port that
 * Awake registered. The stored mark in Prefs links the parts: the refresh writes 2 on first
 * reaching a goal, and a claimed row writes 1. UpdateIndicator tells the subscribers whether
 * something is waiting to be claimed.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>One achievement's reward as set on the manager: x gems, y gold, z XP (each truncated), and boosters.</summary>
public sealed class AchievementClass
{
    public Vector3 rewards;
    public BoosterType boosterType;
    public int boosterCount;
}

/// <summary>
/// The achievements screen's controller: builds one row per listed achievement, keeps the table from id ("A7") to
/// row through which the counters set each row, shows the unlock banner and raises the indicator event that lights
/// the hub's achievements button. It also holds the eighteen achievements' titles, counters and bounds, and the
/// refresh that marks one reached ("A" + id = 2) the first time and announces it.
/// </summary>
public class AchievementsManager : Behaviour, IAchievementItems, IAchievementBanner
{
    /// <summary>Row state: in progress, ready to claim, claimed.</summary>
    public const int InProgress = 0, Reached = 1, Claimed = 2;

    public static AchievementsManager? instance { get => Singleton<AchievementsManager>.Instance; set => Singleton<AchievementsManager>.Instance = value; }

    /// <summary>Raised with whether anything listed can be claimed.</summary>
    public static event Action<bool>? IndicatorEvent { add => indicatorEventSlot.Value += value; remove => indicatorEventSlot.Value -= value; }
    /// <summary>
    /// Holds the subscribers as one combined delegate, null while there are none.
    /// </summary>
    private static readonly EngineLocal<Action<bool>?> indicatorEventSlot = new(default(Action<bool>?));

    /// <summary>
    /// The initial 13 does not last: Awake replaces it with the length of IdList.
    /// </summary>
    public int AchievementCount = 13;
    public Text? goldEarned, gemsEarned, xpEarned, xpLevel;
    public Image? xpFill;
    /// <summary>
    /// Finds the live row by its id. The port methods look here, so a row missing from it receives
    /// no updates.
    /// </summary>
    public Dictionary<string, AchievementItem> achievementItemsList = new();
    public Dictionary<string, AchievementItemData> LockedDictionary = new();
    public RectTransform? contentParent;
    public Template? achievementItem;
    public float positionGap = 250f;
    public SceneObject? AchivementTopBanner;
    /// <summary>
    /// This list and the four after it are parallel: index i describes the same achievement in
    /// each, so the others need at least as many entries as this one. The ids are plain whole
    /// numbers without the "A", since isAchievementUnlocked parses them.
    /// </summary>
    public List<string> IdList = new();
    public List<string> titleTextList = new();
    public List<string> achievementsDescriptionList = new();
    public List<AchievementClass> achievementRewards = new();
    public List<int> achievementTarget = new();

    protected override void Awake()
    {
        // The destroyed check is needed because a destroyed manager can still be referenced here.
        // A manager that finds a living one leaves the instance and both ports to it.
        if (instance is null || instance.SceneObject.IsDestroyed)
        {
            instance = this;
            DontDestroyOnLoad(SceneObject);
            Ports.Set<IAchievementItems>(this);
            Ports.Set<IAchievementBanner>(this);
        }
        AchievementCount = IdList.Count;
    }

    protected override void Start()
    {
        // The rows must exist before counters can be shown in them, so they are built first.
        GenerateAchievements();
        UpperPanel();
        UpdateIndicator();
    }

    protected override void OnDestroy()
    {
        // The ports are removed only when this manager gave up the instance, so the end of another
        // manager does not unregister the one in use.
        if (Singleton<AchievementsManager>.Release(this))
        {
            Ports.Remove<IAchievementItems>(this);
            Ports.Remove<IAchievementBanner>(this);
        }
    }

    public void GenerateAchievements()
    {
        if (contentParent is null || achievementItem is null)
        {
            return;
        }
        var content = contentParent.Transform;
        // Detaching the child is what lowers ChildCount, so the loop ends whether or not Destroy
        // takes effect at once.
        while (content.ChildCount > 0)
        {
            var child = content.GetChild(content.ChildCount - 1).SceneObject;
            child.Transform.SetParent(null, worldPositionStays: false);
            Engine.Destroy(child);
        }
        // Every holder is filled before any row is made: a short list stops here with no half-built screen.
        var holders = new List<AchievementItemData>();
        for (int i = 0; i < AchievementCount; i++)
        {
            var reward = achievementRewards[i];
            holders.Add(new AchievementItemData
            {
                AchivementID = "A" + IdList[i],
                AchivementTitle = titleTextList[i],
                AchivementDescription = achievementsDescriptionList[i],
                TargetValue = achievementTarget[i],
                RewardGem = (int)reward.rewards.X,
                RewardCoin = (int)reward.rewards.Y,
                RewardXp = (int)reward.rewards.Z,
                RewardBooster = reward.boosterCount,
                boosterType = reward.boosterType,
            });
        }
        LockedDictionary.Clear();
        achievementItemsList.Clear();
        foreach (var holder in holders)
        {
            // Add throws on a repeated id, so IdList must not hold duplicates.
            LockedDictionary.Add(holder.AchivementID, holder);
        }
        int n = 0;
        foreach (var (id, holder) in LockedDictionary)
        {
            var row = Instantiate(achievementItem, content);
            // The name is more than a label: AchievementPicture reads it in Start to find the
            // row's picture.
            row.Name = id;
            // The template has to carry an AchievementItem; without one the next line fails on
            // null.
            var item = row.GetComponent<AchievementItem>()!;
            item.SetFirstValues(holder);
            // Each row starts as in progress with "0/target"; real counts come with a later
            // refresh.
            item.SetValues(InProgress, 0);
            // The row is listed only after it is filled, so the port methods cannot reach a
            // half-filled one.
            achievementItemsList.Add(id, item);
            n++;
        }
        // The scrolled area grows with the rows: four rows at a gap of 250 make it 1000 high. The
        // width is kept.
        contentParent.SizeDelta = new Vector2(contentParent.SizeDelta.X, positionGap * n);
        contentParent.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Refreshes the top bar of gold, gems and XP (the overlay's menu).</summary>
    public void UpperPanel()
    {
        // Until the state is loaded nothing is refreshed, and the overlay is not called either.
        if (GlobalDataHandler.instance is not { IsGameStateLoaded: true } state)
        {
            return;
        }
        int xp = state.getCurrentXP();
        int target = state.getXpTragetValues();
        if (goldEarned is not null)
        {
            goldEarned.Value = state.covertToString(state.getCurrentGold());
        }
        if (gemsEarned is not null)
        {
            gemsEarned.Value = state.covertToString(state.getCurrentGem());
        }
        if (xpEarned is not null)
        {
            xpEarned.Value = xp.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        }
        if (xpLevel is not null)
        {
            // The level is shown one higher than the state counts it, so 0 appears as 1.
            xpLevel.Value = (state.getXpLevel() + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (xpFill is not null)
        {
            // Multiplying by 100f first makes the division a float one: 150 XP of 600 gives 25,
            // then 0.25. A target of zero or less leaves the bar empty.
            xpFill.FillAmount = target > 0 ? xp * 100f / target / 100f : 0f;
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
    }

    public void UpdateIndicator()
    {
        // With no subscriber the scan over the ids is skipped.
        if (indicatorEventSlot.Value is { } handler)
        {
            handler(isAchievementUnlocked());
        }
    }

    public bool isAchievementUnlocked()
    {
        if (GlobalDataHandler.instance is not { IsGameStateLoaded: true } state)
        {
            return false;
        }
        bool any = false;
        foreach (var id in IdList)
        {
            // The |= operator does not stop at the first hit, so each id is parsed and asked
            // about. An id that is not a whole number makes int.Parse throw.
            any |= state.IsAchievementUnlocked(int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }
        return any;
    }

    // ---------------------------------------------------------------- the counters' view of the rows and banner

    void IAchievementItems.SetValues(string name, int state, int value)
    {
        // A name without a row is ignored, so the refresh can run for achievements that are not
        // listed or before the rows are built.
        if (achievementItemsList.TryGetValue(name, out var item))
        {
            item.SetValues(state, value);
        }
    }

    void IAchievementItems.SetTarget(string name, int target)
    {
        if (achievementItemsList.TryGetValue(name, out var item))
        {
            // Only the field changes here; the text and bars follow at the next SetItem. That is
            // why the refresh sets the target before the row's values.
            item.TargetValue = target;
        }
    }

    void IAchievementBanner.Show(string text)
    {
        if (AchivementTopBanner is null)
        {
            return;
        }
        // The text goes to the banner's first child. If that child is missing or has no Text, the
        // banner still opens with whatever it showed before.
        if (AchivementTopBanner.Transform.ChildCount > 0
            && AchivementTopBanner.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } label)
        {
            label.Value = text;
        }
        AchivementTopBanner.SetActive(true);
    }

    void IAchievementBanner.Hide() => AchivementTopBanner?.SetActive(false);

    void IAchievementBanner.PlayClaimedSound()
    {
        Ports.Get<IUiSounds>().Play(UiClip.AchievementClaimed);
    }

    // ---------------------------------------------------------------- the achievements and the refresh

    private sealed record Achievement(string Title, int Target, Func<GlobalDataHandler, int> Value, Func<GlobalDataHandler, bool> IsReached, bool KeepRowWhileShort);

    /// <summary>
    /// The one bound serves both as the row's target and as the reached test. With a bound of 200,
    /// a count of 199 shows "199/200" in progress and 200 is reached.
    /// </summary>
    private static Achievement Count(string title, Func<GlobalDataHandler, int> value, int bound) =>
        new(title, bound, value, s => value(s) >= bound, false);

    /// <summary>
    /// A flag has no count, so its value is fixed at 1 of 1. Its row is therefore left alone while
    /// the flag is false; an update would show "1/1" for something not yet reached.
    /// </summary>
    private static Achievement Flag(string title, Func<GlobalDataHandler, bool> flag) =>
        new(title, 1, s => 1, flag, true);

    /// <summary>
    /// The position is the achievement's number, starting at 1, and that number forms the stored
    /// mark. Inserting or moving an entry would attach players' saved marks to other achievements,
    /// so new ones belong at the end. The bound given here decides, whatever number the getter's
    /// name contains: burnt dishes are reached at 10. Numbers 11 and 12 read the same drinks count,
    /// at 200 and at 1000.
    /// </summary>
    private static readonly Achievement[] all =
    [
        Count(" Champion ", s => s.getLevel21WithoutLosingASingle(), 21),
        Count(" Delighted Customer ", s => s.getDontLoseAnyCustomer7levelRow(), 7),
        new(" SuperDiner ", 33, SuperDinerValue, SuperDinerReached, true),
        Flag(" Novice ", s => s.getServe1Customer()),
        Count(" Extra Profit ", s => s.getEarn1000GoldInTips(), 1000),
        Flag(" Overachiever ", s => s.getEarn200GoldMoreThanTargetScore()),
        Count(" Big Spender ", s => s.getSpend20Gems(), 20),
        Count(" Capitalist ", s => s.getSpend10000GoldOnUpgrades(), 10000),
        Count(" Bad Hand ", s => s.getBurn100dishes(), 10),
        Count(" Heavy Maintenance ", s => s.getUseRepairMachine10Times(), 10),
        Count(" Seller ", s => s.getSellDrinks(), 200),
        Count(" Over Seller ", s => s.getSellDrinks(), 1000),
        Count(" Rock Solid ", s => s.getArena01AllLevelswith3Stars(), 60),
        Count(" Dough Puncher ", s => s.getArena02AllLevelswith3Stars(), 40),
        Count(" Best Sorbet ", s => s.getArena03AllLevelswith3Stars(), 40),
        Count(" Intermediate ", s => s.getReachExperiencelevel5(), 5),
        Flag(" Player ", s => s.get1000GoldCasinoOneSpin()),
        Count(" Lucky One ", s => s.get10000GoldInCasino(), 10000),
    ];

    /// <summary>
    /// Any one of the three counts is enough. The bounds are repeated in SuperDinerTarget and
    /// SuperDinerValue and must change together.
    /// </summary>
    private static bool SuperDinerReached(GlobalDataHandler s) =>
        s.getFullyUpgratedNum01() >= 33 || s.getFullyUpgratedNum03() >= 42 || s.getFullyUpgratedNum05() >= 45;

    /// <summary>The bound of the count the row shows: the first count that meets its bound, the bakery's once claimed.</summary>
    private static int SuperDinerTarget(GlobalDataHandler s, bool claimed) =>
        claimed ? 42
        : s.getFullyUpgratedNum01() >= 33 ? 33
        : s.getFullyUpgratedNum03() >= 42 ? 42
        : s.getFullyUpgratedNum05() >= 45 ? 45
        : 33;

    /// <summary>
    /// Tests the counts in the same order as SuperDinerTarget, so value and bound belong together:
    /// counts of 30, 44 and 10 give 44 here and 42 there, shown as "44/42". The last count is also
    /// the answer when none meets its bound.
    /// </summary>
    private static int SuperDinerValue(GlobalDataHandler s) =>
        s.getFullyUpgratedNum01() >= 33 ? s.getFullyUpgratedNum01()
        : s.getFullyUpgratedNum03() >= 42 ? s.getFullyUpgratedNum03()
        : s.getFullyUpgratedNum05();

    /// <summary>
    /// The resulting text is both the Prefs key and the row's id, so its form must match the "A" +
    /// id built in GenerateAchievements.
    /// </summary>
    public static string Mark(int num)
    {
        // Asked on every serve that feeds a counter: the few marks are made once.
        if (num >= 0 && num < Marks.Length)
        {
            return Marks[num] ??= "A" + num.ToString(CultureInfo.InvariantCulture);
        }
        return "A" + num.ToString(CultureInfo.InvariantCulture);
    }

    private static readonly string?[] Marks = new string?[64];

    /// <summary>
    /// Valid from 1 to 18; any other number indexes outside the table and throws.
    /// </summary>
    public static string Title(int num) => all[num - 1].Title;

    /// <summary>The bound the reached test of achievement <paramref name="num"/> uses, which its row shows as its target.</summary>
    public static int Target(int num) => all[num - 1].Target;

    /// <summary>The refresh of achievement <paramref name="num"/> (1 to 18) on the game state's instance.</summary>
    public static void setValuesOnceSetAchivievement(GlobalDataHandler state, int num)
    {
        var prefs = state.Engine.Prefs;
        // A number outside the table skips the row work, but the check for waiting text below
        // still runs.
        if (num >= 1 && num <= all.Length)
        {
            var a = all[num - 1];
            string mark = Mark(num);
            int stored = prefs.GetInt(mark);
            if (num == 3 && (stored == 1 || a.IsReached(state)))
            {
                // Three counts meet this one, each against its own bound: the row shows the bound of the count it shows.
                state.Ports.Get<IAchievementItems>().SetTarget(mark, SuperDinerTarget(state, stored == 1));
            }
            // Stored marks and row states number things the other way round: a stored 1 means
            // claimed and 2 reached, while the row constants are Reached = 1 and Claimed = 2. Do
            // not pass one for the other.
            if (stored == 1)
            {
                // A claimed number 3 shows this one count because SuperDinerTarget answers 42, the
                // bound of the same count, once claimed.
                SetRow(state, mark, Claimed, num == 3 ? state.getFullyUpgratedNum03() : a.Value(state));
            }
            else if (a.IsReached(state))
            {
                SetRow(state, mark, Reached, a.Value(state));
                // The row is updated on each refresh, but the title is announced once. When drinks
                // sold reach 200 the title is queued and 2 is stored; at 201 the stored 2 skips
                // both.
                if (stored != 2)
                {
                    state.AddTextOnAchivement(a.Title);
                    prefs.SetInt(mark, 2);
                }
            }
            else if (!a.KeepRowWhileShort)
            {
                SetRow(state, mark, InProgress, a.Value(state));
            }
        }
        // Tests the state's waiting text, not this call's result, so text queued earlier also
        // starts the banner routine.
        if (!string.IsNullOrEmpty(state.textToadd))
        {
            state.StartRoutine(state.ShowAchivementUnlocked());
        }
    }

    /// <summary>
    /// Goes through the port of the given state, not the static instance, so the row is looked up
    /// in whichever manager is registered there.
    /// </summary>
    private static void SetRow(GlobalDataHandler state, string name, int rowState, int value) =>
        state.Ports.Get<IAchievementItems>().SetValues(name, rowState, value);
}

/// <summary>The game state's achievement refresh and reset, answered by <see cref="AchievementsManager"/>.</summary>
public sealed class AchievementRows : IAchievementRows
{
    public void Refresh(int number)
    {
        // Only the handler's existence is checked here, not IsGameStateLoaded.
        if (GlobalDataHandler.instance is { } state)
        {
            AchievementsManager.setValuesOnceSetAchivievement(state, number);
        }
    }

    public void ResetAchievements() => GlobalDataHandler.instance?.resetAchievement();
}
