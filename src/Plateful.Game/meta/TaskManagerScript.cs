/*
 * Decides which tasks of an arena are fulfilled and records that in the game state.
 * OnClickTaskButton picks the arena from the overlay and calls its wrapper methods, which pass an
 * arena number and a Check to Run. Run walks that arena's row of the rules table, evaluates the
 * conditions through a Reader and stores a mark under the key from TaskKey. Without a loaded game
 * state Run changes nothing, so a later call can try again. The taskCount tally lives beside the
 * stored marks: marking raises it for rules that tally, and ClaimTaken lowers it.
 */
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The task checker: every arena's tasks as conditions on its upgrade levels and the kitchens' counters. Asked,
/// it marks the tasks of the current arena whose condition now holds as done; the task screen pays the claims.
/// A task without a condition is never marked.
/// </summary>
public class TaskManagerScript : Behaviour
{
    public delegate void ClickAction();

    public static TaskManagerScript? instace { get => Singleton<TaskManagerScript>.Instance; set => Singleton<TaskManagerScript>.Instance = value; }

    /// <summary>The task rows listen while they live; nothing raises it.</summary>
    public static event ClickAction? OnClicked { add => onClickedSlot.Value += value; remove => onClickedSlot.Value -= value; }
    /// <summary>
    /// The event's delegate is kept in this slot by explicit add and remove accessors, which is why
    /// ListenerCount can read the invocation list. With no subscriber the value is null, and the
    /// count falls back to 0.
    /// </summary>
    private static readonly EngineLocal<ClickAction?> onClickedSlot = new(default(ClickAction?));

    /// <summary>How many task rows listen now.</summary>
    public static int ListenerCount => onClickedSlot.Value?.GetInvocationList().Length ?? 0;

    /// <summary>A tally of marks (nothing shows it).</summary>
    public int taskCount;

    /// <summary>The claim sound the task screen plays.</summary>
    public AudioSource? aud;

    /// <summary>
    /// Scratch total of Reader.Sum, which restarts it from 0 on each call; between calls it just
    /// holds the last sum, so no rule may rely on it.
    /// </summary>
    public int temp;

    /// <summary>
    /// Names the pass in which a rule is evaluated, not what the rule may read: Foods rules test
    /// kitchen levels as well as food levels. FullTable is used by one rule of arena 1, so the
    /// other arenas have no wrapper for it.
    /// </summary>
    private enum Check { Foods, Interior, GamePlay, FullTable }

    /// <summary>
    /// Index is the 0-based number that ends the task's key, not the rule's position in its row;
    /// arena 1's second rule has Index 2. Tallies set to false still lets the task be marked done
    /// but leaves taskCount alone.
    /// </summary>
    private sealed record TaskRule(int Index, Check Check, Func<Reader, bool> Done, bool Tallies = true);

    /// <summary>The stored values one arena's conditions read: its own upgrade groups, whatever arena is current.</summary>
    private sealed class Reader(TaskManagerScript checker, GlobalDataHandler state, int arena)
    {
        /// <summary>
        /// Gives the conditions direct access to the game state, for the counters and flags that
        /// are not upgrade levels.
        /// </summary>
        public readonly GlobalDataHandler S = state;
        /// <summary>
        /// Arenas count from 1 and UpgradeGroups from 0, hence the minus one here and in the two
        /// methods below. For arena 2, F(7) reads the level stored under
        /// "2-MalibuSeaFoodUpgrades-7".
        /// </summary>
        public int F(int n) => Level(UpgradeGroups[arena - 1].Food, n);
        public int K(int n) => Level(UpgradeGroups[arena - 1].Kitchen, n);
        public int I(int n) => Level(UpgradeGroups[arena - 1].Interior, n);

        /// <summary>
        /// Passing false last makes this a query whose result is used as the level; the calls that
        /// record something in this class pass true there. The invariant culture keeps the key's
        /// digits the same under any regional setting.
        /// </summary>
        private int Level(string group, int n) => S.setUpgradeStatus(group + n.ToString(CultureInfo.InvariantCulture), 0, false);

        /// <summary>
        /// Holds when each listed item has level 1 or more. It stops at the first item that falls
        /// short, so later items are not read, and an empty list counts as fulfilled.
        /// </summary>
        public bool All(Func<int, int> level, params int[] items) => items.All(i => level(i) >= 1);

        /// <summary>
        /// The end is inclusive: Range(r.K, 6) tests the seven items 0 to 6. Like All, it stops at
        /// the first item below level 1.
        /// </summary>
        public bool Range(Func<int, int> level, int last) => Enumerable.Range(0, last + 1).All(i => level(i) >= 1);

        /// <summary>
        /// The first number is the total required and the rest are item numbers, which is easy to
        /// misread in the table: Sum(r.I, 5, 4, 6) wants items 4 and 6 to reach 5 together. Levels
        /// 3 and 2 pass, 3 and 1 do not, and a single item at 5 would do.
        /// </summary>
        public bool Sum(Func<int, int> level, int atLeast, params int[] items)
        {
            checker.temp = 0;
            // Reads each item without stopping early, even once the total suffices, so an
            // exception on any one of them makes Run skip the whole task.
            foreach (int i in items)
            {
                checker.temp += level(i);
            }
            return checker.temp >= atLeast;
        }
    }

    /// <summary>
    /// Prefixes of the stored upgrade keys, one entry per arena in arena order, since Reader finds
    /// its entry by arena number minus one. The item number is appended directly, so the trailing
    /// hyphen belongs to the key; changing a prefix would make the conditions look under different
    /// keys.
    /// </summary>
    public static readonly (string Food, string Kitchen, string Interior)[] UpgradeGroups =
    [
        ("1-FoodUpgrades-", "1-KitchenUpgrades-", "1-InteriorUpgrades-"),
        ("2-MalibuSeaFoodUpgrades-", "2-MalibuSeaKitchenUpgrades-", "2-MalibuSeaInteriorUpgrades-"),
        ("3-BakeryFoodUpgrades-", "3-BakeryKitchenUpgrades-", "3-BakeryInteriorUpgrades-"),
        ("4-PizzaFoodUpgrades-", "4-PizzaKitchenUpgrades-", "4-PizzaInteriorUpgrades-"),
        ("5-IceCreamFoodUpgrades-", "5-IceCreamKitchenUpgrades-", "5-IceCreamInteriorUpgrades-"),
    ];

    /// <summary>The task key of an arena's task: "3-TaskArena03-" and the 0-based index.</summary>
    public static string TaskKey(int arena, int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-TaskArena0{0}-{1}", arena, index);

    /// <summary>
    /// Lists the items 0 to last inclusive for Sum, which needs them spelled out: Upto(8) yields
    /// nine numbers.
    /// </summary>
    private static int[] Upto(int last) => Enumerable.Range(0, last + 1).ToArray();

    /// <summary>
    /// One row per arena, found by arena number minus one. Order within a row does not affect the
    /// keys, because each rule carries its own Index. Two rules may share an Index, and then either
    /// can complete the task: arena 3 has 14 under both Foods and Interior. The Foods pass runs
    /// first, and once it has marked the task the Interior pass finds it done and skips it, so it
    /// is tallied once. A new arena needs a row here, an UpgradeGroups entry, wrappers and a case
    /// in OnClickTaskButton.
    /// </summary>
    private static readonly TaskRule[][] rules =
    [
        [
            new(0, Check.Foods, r => r.K(3) >= 2 || r.K(4) >= 2),
            new(2, Check.Foods, r => r.K(1) >= 1),
            new(3, Check.Foods, r => r.K(2) >= 1),
            new(5, Check.Foods, r => r.F(0) >= 1),
            new(12, Check.Foods, r => r.All(r.F, 0, 3, 1, 4, 2, 7, 5, 6, 8)),
            new(13, Check.Foods, r => r.Range(r.K, 6)),
            new(14, Check.Foods, r => r.K(3) >= 3 && r.K(4) >= 3),
            new(16, Check.Foods, r => r.K(1) >= 3),
            new(18, Check.Foods, r => r.K(2) >= 3),
            new(19, Check.Foods, r => r.K(6) >= 3),
            new(20, Check.Foods, r => r.F(8) >= 3),
            new(6, Check.Interior, r => r.I(6) >= 1 || r.I(3) >= 1, Tallies: false),
            new(7, Check.Interior, r => r.I(8) >= 1 && r.I(9) >= 1),
            new(21, Check.Interior, r => r.All(r.I, 0, 1, 2)),
            new(22, Check.Interior, r => r.Sum(r.I, 5, 4, 6)),
            new(23, Check.Interior, r => r.I(7) >= 1),
            new(24, Check.Interior, r => r.Sum(r.I, 10, 0, 1, 2, 8, 9)),
            new(1, Check.GamePlay, r => r.S.getServed12BreadOmlette() >= 12),
            new(4, Check.GamePlay, r => r.S.getServed40CupsCoconutWater() >= 40),
            new(8, Check.GamePlay, r => r.S.getServed30Chicken() >= 30, Tallies: false),
            new(9, Check.GamePlay, r => r.S.getBurnOneDish()),
            new(10, Check.GamePlay, r => r.S.getcup2Time(), Tallies: false),
            new(11, Check.GamePlay, r => r.S.getcup3Time()),
            new(17, Check.GamePlay, r => r.S.getBunOmeletteTime()),
            new(15, Check.FullTable, r => r.S.getFullTableMeal()),
        ],
        [
            new(1, Check.Foods, r => r.K(1) >= 1),
            new(2, Check.Foods, r => r.K(4) >= 1),
            new(3, Check.Foods, r => r.K(0) >= 1),
            new(5, Check.Foods, r => r.K(2) >= 1),
            new(11, Check.Foods, r => r.K(3) >= 1),
            new(13, Check.Foods, r => r.K(6) >= 1),
            new(15, Check.Foods, r => r.Sum(r.F, 5, 0, 1, 3, 2, 7)),
            new(16, Check.Interior, r => r.Sum(r.I, 5, 7, 12, 11, 13), Tallies: false),
            new(20, Check.Interior, r => r.Sum(r.I, 15, 0, 1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13), Tallies: false),
            new(0, Check.GamePlay, r => r.S.getDontLoseSingleClientArena02()),
            new(4, Check.GamePlay, r => r.S.getSurvedLobsterTime()),
            new(6, Check.GamePlay, r => r.S.getSurvedIceCreamTime()),
            new(8, Check.GamePlay, r => r.S.getSurvedJuiceTime()),
            new(10, Check.GamePlay, r => r.S.getFishOnWarmer5SecondsArena02()),
            new(17, Check.GamePlay, r => r.S.getSurvedFishTime()),
            new(18, Check.GamePlay, r => r.S.getServed100IcecreamsCups() >= 100),
            new(19, Check.GamePlay, r => r.S.getServed1000Ingredients() >= 1000),
            new(21, Check.GamePlay, r => r.S.getSurvedCustomerMoneyTime()),
            new(22, Check.GamePlay, r => r.S.getSurvedClientTime()),
        ],
        [
            new(2, Check.Foods, r => r.K(0) >= 1),
            new(3, Check.Foods, r => r.K(1) >= 1),
            new(4, Check.Foods, r => r.K(3) >= 1),
            new(6, Check.Foods, r => r.Range(r.K, 3)),
            new(7, Check.Foods, r => r.F(3) >= 1),
            new(11, Check.Foods, r => r.Sum(r.F, 3, 0, 2, 3, 4, 5, 6, 7, 8)),
            new(12, Check.Foods, r => r.K(3) >= 3),
            new(14, Check.Foods, r => r.K(2) >= 2 || r.F(2) >= 3),
            new(15, Check.Foods, r => r.Sum(r.F, 10, Upto(8))),
            new(17, Check.Foods, r => r.F(0) >= 3),
            new(21, Check.Foods, r => r.K(1) >= 3),
            new(10, Check.Interior, r => r.I(4) >= 1 && r.I(5) >= 1),
            new(14, Check.Interior, r => r.I(9) >= 3),
            new(22, Check.Interior, r => r.Sum(r.I, 5, 7, 10, 11, 13), Tallies: false),
            new(0, Check.GamePlay, r => r.S.getDontLoseSingleClientArena03()),
            new(1, Check.GamePlay, r => r.S.getBake10CakesArena03() >= 10),
            new(5, Check.GamePlay, r => r.S.getServe2Cakes10Seconds()),
            new(8, Check.GamePlay, r => r.S.getServe2Expressos7Seconds()),
            new(9, Check.GamePlay, r => r.S.get1KGOfCoffeGroundsArena03() >= 140),
            new(16, Check.GamePlay, r => r.S.getServe5Doughnut8Seconds()),
            new(18, Check.GamePlay, r => r.S.getServe400Doughnuts() >= 400),
            new(20, Check.GamePlay, r => r.S.getServe4Cakes5Seconds()),
        ],
        [
            new(0, Check.Foods, r => r.K(0) >= 1),
            new(1, Check.Foods, r => r.K(3) >= 2),
            new(2, Check.Foods, r => r.Range(r.K, 4)),
            new(4, Check.Foods, r => r.K(0) >= 2),
            new(9, Check.Foods, r => r.F(3) >= 1),
            new(11, Check.Foods, r => r.F(2) >= 1 && r.F(7) >= 1),
            new(17, Check.Foods, r => r.Sum(r.F, 7, Upto(9))),
            new(18, Check.Interior, r => r.Range(r.I, 12)),
            new(3, Check.GamePlay, r => r.S.getServe2Pizzas5Seconds()),
            new(6, Check.GamePlay, r => r.S.getServe2Juices5Seconds()),
            new(10, Check.GamePlay, r => r.S.getServe4Pizzas8Seconds()),
            new(12, Check.GamePlay, r => r.S.getRepeatLevel()),
            new(15, Check.GamePlay, r => r.S.getServe100BowlPotatoFries() >= 100),
            new(16, Check.GamePlay, r => r.S.getMake200Pizzas() >= 200),
            new(19, Check.GamePlay, r => r.S.getServe150PizzasOnions() >= 150),
        ],
        [
            new(1, Check.Foods, r => r.K(0) >= 1),
            new(2, Check.Foods, r => r.K(1) >= 1),
            new(3, Check.Foods, r => r.K(2) >= 1),
            new(5, Check.Foods, r => r.K(4) >= 1),
            new(8, Check.Foods, r => r.F(5) >= 1 && r.F(1) >= 1),
            new(10, Check.Foods, r => r.F(0) >= 1),
            new(13, Check.Foods, r => r.F(2) >= 1),
            new(16, Check.Foods, r => r.Range(r.F, 8)),
            new(19, Check.Foods, r => r.K(6) >= 2),
            new(21, Check.Interior, r => r.Range(r.I, 14)),
            new(4, Check.GamePlay, r => r.S.getServe2Caramel4Seconds()),
            new(7, Check.GamePlay, r => r.S.getServe2Tea7Seconds()),
            new(11, Check.GamePlay, r => r.S.getServe4Caramel10Seconds()),
            new(14, Check.GamePlay, r => r.S.getServe4Dates10Seconds()),
            new(15, Check.GamePlay, r => r.S.getServe500Clients() >= 500),
            new(17, Check.GamePlay, r => r.S.getServe10PyramidCakes() >= 10),
            new(20, Check.GamePlay, r => r.S.getServe100CamelMilk() >= 100),
        ],
    ];

    /// <summary>The indices of an arena's tasks that some check can mark; the others never complete.</summary>
    public static IEnumerable<int> CheckedTasks(int arena) => rules[arena - 1].Select(r => r.Index).Distinct().Order();

    protected override void Awake()
    {
        // When the claim is refused, this copy destroys its scene object and returns before the
        // call that keeps an object across scene loads.
        if (!Singleton<TaskManagerScript>.Claim(this))
        {
            Destroy(SceneObject);
            return;
        }
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnEnable()
    {
        // This is the overlay's counter, from which the task rows take their numbers, and not the
        // taskCount field of this class, which keeps its value here.
        Ports.Get<IOverlay>().taskCount = 0;
    }

    protected override void OnDestroy()
    {
        // Counterpart of the claim made in Awake.
        Singleton<TaskManagerScript>.Release(this);
    }

    /// <summary>Runs the checks of the current arena.</summary>
    public void OnClickTaskButton()
    {
        // ArenaNum is text, so the cases are strings; a value other than "1" to "5" matches none
        // and no check runs. Within an arena the passes run one after the other, and each tests
        // the game state for itself.
        switch (Ports.Get<IOverlay>().ArenaNum)
        {
            case "1":
                taskArena01FoodsUpgrades();
                taskArena01InteriorUpgrades();
                taskArena01GamePlayTask();
                taskArena01AllPlateFilled();
                break;
            case "2":
                taskArena02FoodsUpgrades();
                taskArena02InteriorUpgrades();
                taskArena02GamePlayTask();
                break;
            case "3":
                taskArena03FoodsUpgrades();
                taskArena03InteriorUpgrades();
                taskArena03GamePlayTask();
                break;
            case "4":
                taskArena04FoodsUpgrades();
                taskArena04InteriorUpgrades();
                taskArena04GamePlayTask();
                break;
            case "5":
                taskArena05FoodsUpgrades();
                taskArena05InteriorUpgrades();
                taskArena05GamePlayTask();
                break;
        }
    }

    /// <summary>
    /// These wrappers fix the arena number and the pass, so one pass can be run alone. They do not
    /// look at the overlay's current arena; the caller chooses the right one.
    /// </summary>
    public void taskArena01FoodsUpgrades() => Run(1, Check.Foods);
    public void taskArena01InteriorUpgrades() => Run(1, Check.Interior);
    public void taskArena01GamePlayTask() => Run(1, Check.GamePlay);
    public void taskArena01AllPlateFilled() => Run(1, Check.FullTable);
    public void taskArena02FoodsUpgrades() => Run(2, Check.Foods);
    public void taskArena02InteriorUpgrades() => Run(2, Check.Interior);
    public void taskArena02GamePlayTask() => Run(2, Check.GamePlay);
    public void taskArena03FoodsUpgrades() => Run(3, Check.Foods);
    public void taskArena03InteriorUpgrades() => Run(3, Check.Interior);
    public void taskArena03GamePlayTask() => Run(3, Check.GamePlay);
    public void taskArena04FoodsUpgrades() => Run(4, Check.Foods);
    public void taskArena04InteriorUpgrades() => Run(4, Check.Interior);
    public void taskArena04GamePlayTask() => Run(4, Check.GamePlay);
    public void taskArena05FoodsUpgrades() => Run(5, Check.Foods);
    public void taskArena05InteriorUpgrades() => Run(5, Check.Interior);
    public void taskArena05GamePlayTask() => Run(5, Check.GamePlay);

    public void taskTextUpdate()
    {
        // The test comes before the increment, so the tally can go from 25 to 26 and then stays
        // there.
        if (taskCount <= 25)
        {
            taskCount++;
        }
    }

    public void isTaskDone()
    {
    }

    /// <summary>Adds arena 1's done and unclaimed tasks to the tally.</summary>
    public void pendingClaimedTaskDone()
    {
        // The pattern covers both a missing handler and one whose state is not loaded yet; in
        // either case the tally is left as it was.
        if (GlobalDataHandler.instance is not { IsGameStateLoaded: true } state)
        {
            return;
        }
        // Arena 1's tasks have the indices 0 to 24.
        for (int i = 0; i <= 24; i++)
        {
            string key = TaskKey(1, i);
            // Counts what is stored, whatever the rule's Tallies says. The tally is not reset
            // first, so a second call adds the same unclaimed tasks again, until it stands at 25.
            if (state.setTaskDoneStatus(key, false, false) && !state.setClaimedStatus(key, false, false) && taskCount <= 24)
            {
                taskCount++;
                Log.Info("TaskManager script  " + taskCount.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>Takes one claim off the tally.</summary>
    public void ClaimTaken()
    {
        // The floor is needed because a task whose rule does not tally can still be claimed: its
        // mark never raised the count, yet its claim arrives here and would otherwise push an
        // empty tally to -1.
        if (taskCount > 0)
        {
            taskCount--;
        }
    }

    /// <summary>
    /// Evaluates one pass of one arena. The arena must be 1 to 5, as it indexes the rules directly,
    /// outside the try below.
    /// </summary>
    private void Run(int arena, Check check)
    {
        if (GlobalDataHandler.instance is not { IsGameStateLoaded: true } state)
        {
            return;
        }
        // One reader serves the whole pass; it holds no levels itself, so each condition asks the
        // game state afresh.
        var reader = new Reader(this, state, arena);
        foreach (var rule in rules[arena - 1])
        {
            if (rule.Check != check)
            {
                continue;
            }
            string key = TaskKey(arena, rule.Index);
            // The try sits inside the loop so that a failing task costs only itself. Exceptions of
            // kinds not listed in the filter leave Run and end the pass.
            try
            {
                // Tested before the condition, so a task already done or claimed is neither marked
                // nor tallied again, and it stays done even if its condition no longer holds.
                if (state.setClaimedStatus(key, false, false) || state.setTaskDoneStatus(key, false, false))
                {
                    continue;
                }
                if (rule.Done(reader))
                {
                    // The mark is stored before the tally rises, so if storing throws, taskCount
                    // has not counted a task that was not recorded.
                    state.setTaskDoneStatus(key, true, true);
                    if (rule.Tallies)
                    {
                        taskTextUpdate();
                    }
                }
            }
            catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException or FormatException or IndexOutOfRangeException)
            {
                // A record the game state lacks skips its task; the other tasks are still checked.
                Log.Warning("Task " + key + " was not checked: " + ex.Message);
            }
        }
    }
}
