/*
 * Opens an arena's kitchen in the state drawn for a careless run, then supplies the moves and
 * checks that the run is built from. Open chooses the test host and scripted player by arena, has
 * Prepare write the starting state, starts the level and ends with AfterOpen. From then on the run
 * calls RandomMove and Make, or Sensible, and between moves asks Unservable whether the seated
 * customers can still be served. SaveCheck compares the save once the result is shown. Moves and
 * checks read the live scene and the static handler instances at each call, so little is
 * remembered here beyond the start and the last walk-through items pressed.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Arena01;
using Plateful.Game.Tests.Arena02;
using Plateful.Game.Tests.Arena03;
using Plateful.Game.Tests.Arena04;
using Plateful.Game.Tests.Arena05;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Careless;

/// <summary>
/// One kitchen opened for a careless run: the arena's own test host set up from the run's starting state, the
/// touchable items of the scene, the kitchen's sensible next move, and the stations each order needs.
/// </summary>
public sealed class CarelessKitchen : IDisposable
{
    /// <summary>
    /// Path prefix of the kitchen's items. RandomMove also uses it to tell them from the HUD's
    /// buttons, because a drag may start from a kitchen item but not from a button elsewhere.
    /// </summary>
    public const string K = "Level/Kitchen/";
    private const string Menu = "Level/GameplayHUD/MenuButton";
    private const string ContinueClose = "Level/LevelEndCanvas/LevelContinue/Frame/Close";

    /// <summary>
    /// The arena's own test host, held so that Dispose can close it. Other access goes through
    /// Host, the headless host inside it.
    /// </summary>
    private readonly IDisposable _host;
    private readonly Func<bool> _player;
    private readonly CarelessStart _start;
    /// <summary>
    /// The third arena's walk-through step whose item was last pressed. It is compared by identity,
    /// so one step gets one press and the player acts after that.
    /// </summary>
    private TutorialStep? _pointedAt;
    /// <summary>
    /// The first arena's counterpart of the field above. It remembers the pressed dispenser, not
    /// the step.
    /// </summary>
    private SceneObject? _pressedForStep;

    private CarelessKitchen(CarelessStart start, IDisposable host, HeadlessHost headless, List<string> thrown, Func<bool> player)
    {
        _start = start;
        _host = host;
        Host = headless;
        Thrown = thrown;
        _player = player;
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    /// <summary>
    /// Exceptions thrown by handlers during play. The run fails on the first entry it finds here,
    /// so nothing may clear the list before the run has read it.
    /// </summary>
    public List<string> Thrown { get; }
    public GlobalDataHandler State => GlobalDataHandler.instance ?? throw new InvalidOperationException("no game state");
    public LevelHandler Level => LevelHandler.Ins ?? throw new InvalidOperationException("no level");
    public CustomerHandlerScript Customers => CustomerHandlerScript._instance ?? throw new InvalidOperationException("no customer handler");

    /// <summary>The stars of the earlier levels the run started with.</summary>
    public IReadOnlyDictionary<string, int> ProgressBefore { get; private set; } = new Dictionary<string, int>();

    public bool ResultShown => GameplayUI.Ins?.ResultView is { IsShown: true };
    public bool Cleared => GameplayUI.Ins?.ResultView is { ShownCleared: true };
    /// <summary>
    /// The run stops drawing random moves once this is true, but it leaves its loop on ResultShown
    /// alone: a continue can set LevelEnded back to false and play goes on.
    /// </summary>
    public bool LevelOver => Customers.LevelEnded || ResultShown;

    /// <summary>The levels a careless run may play in an arena: the shipped ones, or a few made for the run where none ship.</summary>
    public static int LevelCount(int arena) => arena is 4 or 5 ? MadeLevels : ShippedLevels(arena);

    public const int MadeLevels = 6;

    /// <summary>
    /// Level counts found so far, one field per arena that ships levels; null means not counted
    /// yet.
    /// </summary>
    private static int? _shipped1, _shipped2, _shipped3;
    private static readonly object shippedGate = new();

    private static int ShippedLevels(int arena)
    {
        // Counting opens a whole kitchen host, so the lock lets one caller do it while others wait
        // for the cached number.
        lock (shippedGate)
        {
            // A ref local, so the assignment below fills the static field itself. Any arena other
            // than 1 and 2 lands on the third field, which is why LevelCount answers for 4 and 5
            // before coming here.
            ref var cached = ref arena == 1 ? ref _shipped1 : ref arena == 2 ? ref _shipped2 : ref _shipped3;
            if (cached is null)
            {
                using var k = new KitchenHost();
                cached = k.Data.levelDataList[arena - 1]!.levelList.Count;
            }
            return cached.Value;
        }
    }

    /// <summary>The walk-through levels of an arena (the soak plays them more often).</summary>
    public static IReadOnlyList<int> TutorialLevels(int arena) =>
        Definition(arena).LevelTutorials.Select(t => t.Level).Concat(arena switch
        {
            2 => [6, 8, 10],
            3 => [3, 6, 10],
            _ => [],
        }).Distinct().Where(l => l <= LevelCount(arena)).ToList();

    private static ArenaDefinition Definition(int arena) => arena switch
    {
        1 => Arenas.Arena01.Arena01Definition.Definition,
        2 => Arenas.Arena02.Arena02Definition.Definition,
        3 => Arena03Definition.Definition,
        4 => Arenas.Arena04.Arena04Definition.Definition,
        _ => Arena05Definition.Definition,
    };

    /// <summary>
    /// Each case keeps the same order: build the host, wrap it, let Prepare write preferences and
    /// progress, then start the level. Starting first would let the level read its upgrades, locks
    /// and walk-through keys before they are set.
    /// </summary>
    public static CarelessKitchen Open(CarelessStart s)
    {
        CarelessKitchen k;
        switch (s.Arena)
        {
            case 1:
            {
                var h = new Arena01Host(s.Seed);
                k = new CarelessKitchen(s, h, h.Host, h.Thrown, new ScriptedPlayer(h.Host).Step);
                // This host takes no walk-through flag, unlike those of arenas 2, 3 and 5, so the
                // keys that Prepare sets to 0 are what carries TutorialsDue here.
                k.Prepare(h.Engine.Prefs, h.State, ["Menu01tut", "Arena01Tut_01", "Arena01Tut_03", "CornMachine"]);
                h.Start(s.Level, waitForBanner: false);
                break;
            }
            case 2:
            {
                var h = new Arena02Host(tutorialsDone: !s.TutorialsDue, seed: s.Seed);
                k = new CarelessKitchen(s, h, h.Host, h.Thrown, new SeafoodPlayer(h.Host).Step);
                k.Prepare(h.Engine.Prefs, h.State, Arena02Host.TutorialKeys);
                h.Start(s.Level, waitForBanner: false);
                break;
            }
            case 3:
            {
                var h = new Arena03Host(tutorialsDone: !s.TutorialsDue, seed: s.Seed);
                k = new CarelessKitchen(s, h, h.Host, h.Thrown, new BakeryPlayer(h.Host).Step);
                k.Prepare(h.Engine.Prefs, h.State, Arena03Host.TutorialKeys);
                h.Start(s.Level, waitForBanner: false);
                break;
            }
            case 4:
            {
                var h = new Arena04Host(s.Seed);
                var player = new PizzaPlayer(h.Host);
                k = new CarelessKitchen(s, h, h.Host, h.Thrown, player.Step);
                k.Prepare(h.Engine.Prefs, h.State, []);
                // Repeated entries act as weights: order 1 is drawn two times in four, 65 and 66
                // once each.
                h.Play(MadeLevel(s, [1, 1, 65, 66]), waitForBanner: false);
                break;
            }
            default:
            {
                var h = new Arena05Host(tutorialDone: !s.TutorialsDue, seed: s.Seed);
                var player = new ParlourPlayer(h);
                // The first of the three that acts returns true and ends the turn, so the
                // walk-through comes before the machine's scoops, and both come before the player,
                // which knows neither.
                k = new CarelessKitchen(s, h, h.Host, h.Thrown, () => FollowParlourWalkThrough(h) || MachineScoopToCup(h) || player.Act());
                k.Prepare(h.Engine.Prefs, h.State, [Arena05GameManager.TutorialKey]);
                var level = MadeLevel(s, [1, 2, 4, 6, 25, 1, 25]);
                // The first level's walk-through teaches its first customer's dessert.
                if (s.Level == 1)
                {
                    level.orders[0] = "6,0";
                }
                h.Open(level);
                break;
            }
        }
        k.AfterOpen();
        return k;
    }

    /// <summary>In the parlour's first-dessert walk-through, what its shown step asks for; false when it asks to wait.</summary>
    private static bool FollowParlourWalkThrough(Arena05Host h)
    {
        if (Arena05GameManager.instance is not { TutorialRunning: true } m)
        {
            return false;
        }
        // The index of the first step on show, or -1 when none is, which falls through to the
        // default case below.
        var step = Enumerable.Range(0, Arena05GameManager.TutorialSteps).FirstOrDefault(m.StepShown, -1);
        var cups = m.FoodOnTable.Where(p => p is { ActiveInHierarchy: true }).Select(p => p!.GetComponent<OnTriggerOtherObjectArena05>()!).ToList();
        // A cup that already holds something is preferred, so that the later steps go on with the
        // dessert begun earlier and do not start a second one.
        var cup = cups.FirstOrDefault(c => c.plateFoodItemsList.Count > 0) ?? cups.FirstOrDefault();
        // Drags the item and then lets 0.3 s pass, so the drop can take effect before the next
        // decision. A missing or inactive item, or a null target, gives false and passes the turn
        // on.
        bool Drag(SceneObject? item, SceneObject? target)
        {
            if (item is not { ActiveInHierarchy: true } || target is null)
            {
                return false;
            }
            h.DragOnto(item, target);
            h.Host.RunSeconds(0.3f);
            return true;
        }
        // Step 2 has no case, so it gives false. MachineScoopToCup also declines while the
        // walk-through runs, which leaves that turn to the parlour player.
        switch (step)
        {
            case 0:
                h.Press("PlateStack");
                return true;
            case 1:
                h.Press("CaramelIceCreamOnTable");
                return true;
            case 3:
                var scoop = m.MachineCooks
                    ? h.Find("AutoMachine/CaramelIceCream")
                    : m.CaramelIcePans.Select(p => p?.Transform.GetChild(0).SceneObject).FirstOrDefault(o => o is { ActiveInHierarchy: true } && o.GetComponent<IceCreamScriptArena05>() is { canMove: true });
                // The pan search above already asks for canMove, but the machine's scoop is found
                // by path alone, so it is tested here before the drag.
                return scoop?.GetComponent<IceCreamScriptArena05>() is { canMove: true } && Drag(scoop, cup?.SceneObject);
            case 4:
                return Drag(h.Find("candySeving"), cup?.SceneObject);
            case 5:
                return Drag(h.Find("sauceIceServing"), cup?.SceneObject);
            case 6:
                // The cup must match a seated customer's order exactly. With no match the customer
                // is null and Drag returns false.
                var customer = CustomerHandlerScript._instance?.mainCustomerPool.FirstOrDefault(c => c.CustomerOnTable && cup is not null && c.myOrder05.Contains(cup.myType));
                return Drag(cup?.SceneObject, customer?.SceneObject);
            default:
                return false;
        }
    }

    // The parlour player knows only the pans: with the automatic machine a ready scoop of a wanted flavour goes
    // into an empty cup.
    private static bool MachineScoopToCup(Arena05Host h)
    {
        if (Arena05GameManager.instance is not { MachineCooks: true } m || m.TutorialRunning || CustomerHandlerScript._instance is not { } handler)
        {
            return false;
        }
        // Takes an empty cup that can be moved; cups already holding something are left to the
        // parlour player.
        var cup = m.FoodOnTable.Where(p => p is { ActiveInHierarchy: true }).Select(p => p!.GetComponent<OnTriggerOtherObjectArena05>()!)
            .FirstOrDefault(c => c.canMove && c.plateFoodItemsList.Count == 0);
        if (cup is null)
        {
            return false;
        }
        // Orders 1 to 24 are the ice cream dishes. CanMake serves 25 and 26 from other stations,
        // and no scoop belongs to them.
        foreach (var order in handler.mainCustomerPool.Where(c => c.CustomerOnTable && c.orderPlaced).SelectMany(c => c.myOrder05).Where(o => (int)o is > 0 and < 25))
        {
            // Each flavour spans eight consecutive order values: 1–8 give 0, 9–16 give 1 and 17–24
            // give 2. Order 6, for example, gives (6 - 1) / 8 = 0, the first entry of ScoopNames.
            var flavour = ((int)order - 1) / 8;
            var scoop = h.Find("AutoMachine/" + IceCreamScriptArena05.ScoopNames[flavour]);
            if (scoop is { ActiveInHierarchy: true } && scoop.GetComponent<IceCreamScriptArena05>() is { canMove: true, isBurnt: false })
            {
                h.DragOnto(scoop, cup.SceneObject);
                h.Host.RunSeconds(0.3f);
                return true;
            }
        }
        return false;
    }

    /// <summary>A level made for an arena that ships none: a few customers of the orders every kitchen of it can make.</summary>
    private static LevelClass MadeLevel(CarelessStart s, int[] dishes)
    {
        // Mixing a constant into the seed gives the level its own random sequence, apart from the
        // one that drew the start, while the same seed still makes the same level for a replay.
        var r = new SystemRandom(s.Seed ^ 0x5eed);
        // The upper bound is exclusive: 3 to 6 customers.
        var customers = r.Range(3, 7);
        var orders = Enumerable.Range(0, customers).Select(_ =>
        {
            var first = dishes[r.Range(0, dishes.Length)];
            // About one order in three gets a second dish. Every order ends in 0, so the results
            // look like "1,0" or "1,65,0".
            var second = r.Range(0, 3) == 0 ? "," + dishes[r.Range(0, dishes.Length)].ToString(CultureInfo.InvariantCulture) : "";
            return first.ToString(CultureInfo.InvariantCulture) + second + ",0";
        }).ToArray();
        var time = r.Range(0, 2) == 0;
        // The coin target grows with the customers: four of them make it 80. The limit is either
        // 60 to 120 seconds or exactly the number of customers made above.
        return KitchenHost.MakeLevel(s.Level, TargetType.Coins, 20 * customers, time ? LimitType.Time : LimitType.Customers,
            time ? r.Range(60, 121) : customers, ConstraintType.None, r.Range(2, 7), orders);
    }

    private void Prepare(Preferences prefs, GlobalDataHandler state, IEnumerable<string> tutorialKeys)
    {
        var s = _start;
        if (s.TutorialsDue)
        {
            // A key at 0 means its walk-through has not been done. When none are due nothing is
            // written here, and the keys stay as the host set them.
            foreach (var key in tutorialKeys.Concat(Definition(s.Arena).LevelTutorials.Select(t => t.DoneKey)).Append("Foodburn"))
            {
                prefs.SetInt(key, 0);
            }
        }
        // Rows is the same for every arena and may exceed what this one has; TryUpgrade skips the
        // surplus.
        for (var row = 0; row < CarelessStart.Rows; row++)
        {
            TryUpgrade(state, row, s.FoodRows[row], food: true);
            TryUpgrade(state, row, s.KitchenRows[row], food: false);
        }
        if (s.Machine)
        {
            state.SetCurrentAutoMaticMachineBool(s.Arena, true);
        }
        // The earlier levels: unlocked, with the stars the player won them with.
        var r = new SystemRandom(s.Seed ^ 0x57a7);
        var before = new Dictionary<string, int>();
        // For arena 2, level 3, this unlocks "2-Levels-1" to "2-Levels-3" and gives the first two
        // 1 to 3 stars. The level about to be played is unlocked but gets no stars, and it stays
        // out of the dictionary that SaveCheck later compares.
        for (var n = 1; n <= s.Level; n++)
        {
            var key = s.Arena + "-Levels-" + n;
            state.setMissionTypeLockStatus(key, true);
            if (n < s.Level)
            {
                var stars = r.Range(1, 4);
                state.setLevelStatus(key, stars, true);
                before[key] = stars;
            }
        }
        ProgressBefore = before;
        // The in-level boosters open with the first arena's levels: a player past them has them.
        var firstArena = s.Arena > 1 || r.Value < 0.5 ? r.Range(1, GlobalDataHandler.SeededLevelCount + 1) : 0;
        // For arenas past the first at least one level is unlocked. In arena 1 about half the runs
        // get 0 here and unlock nothing beyond the loop above.
        for (var n = 1; n <= firstArena; n++)
        {
            state.setMissionTypeLockStatus("1-Levels-" + n, true);
        }
        string[] boosters = ["superchef", "wonderdish", "icecream", "candy"];
        // Counts are matched to names by position, so the order of the array above decides which
        // booster each drawn number goes to.
        for (var i = 0; i < 4; i++)
        {
            prefs.SetInt("booster_" + boosters[i] + "_count", s.InLevelBoosters[i]);
        }
    }

    // A row the arena does not have is left alone; upgrades only go up, so a row never drops below where a new
    // player's starts (the place rows start at 1).
    private void TryUpgrade(GlobalDataHandler state, int row, int level, bool food)
    {
        var key = UpgradeKey(_start.Arena, food) + row.ToString(CultureInfo.InvariantCulture);
        try
        {
            // With false as its last argument the call reads the stored level; with true it
            // writes. A drawn 0 on a row that stands at 1 therefore writes 1 back.
            state.setUpgradeStatus(key, Math.Max(level, state.setUpgradeStatus(key, 0, false)), true);
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException)
        {
            // Past the arena's last row.
        }
    }

    private static string UpgradeKey(int arena, bool food) => arena switch
    {
        1 => food ? Arenas.Arena01.Arena01GameManager.FoodKey : Arenas.Arena01.Arena01GameManager.KitchenKey,
        2 => food ? Arenas.Arena02.Arena02GameManager.FoodKey : Arenas.Arena02.Arena02GameManager.KitchenKey,
        3 => food ? Arena03GameManager.FoodKey : Arena03GameManager.KitchenKey,
        4 => food ? Arenas.Arena04.Arena04GameManager.FoodKey : Arenas.Arena04.Arena04GameManager.KitchenKey,
        _ => food ? Arena05GameManager.FoodKey : Arena05GameManager.KitchenKey,
    };

    private void AfterOpen()
    {
        Host.Step();
        // These are flags on the live BoosterManager and not stored values, so they can be set
        // only after the level has opened. Without a manager they are skipped.
        if (_start.PreLevelBoosters && BoosterManager.Ins is { } boosters)
        {
            boosters.IsDoubleCoins = true;
            boosters.IsBurnProof = true;
            boosters.IsInstaCook = true;
        }
    }

    // ------------------------------------------------------------------ moves

    private static bool Live(SceneObject? o) => o is { ActiveInHierarchy: true } && o.GetComponent<Collider>() is not { Enabled: false };

    private SceneObject? Find(string path) => Engine.Scenes.Find(path);

    /// <summary>Every item a finger could touch now: live colliders and buttons of the scene.</summary>
    private List<SceneObject> Touchable()
    {
        if (Find("Level") is not { } root)
        {
            return [];
        }
        // Distinct matters for the odds: an item with both a collider and a button, or with
        // several colliders, would otherwise be drawn more often than the rest.
        var items = root.GetComponentsInChildren<Collider>().Where(c => c.Enabled).Select(c => c.SceneObject)
            .Concat(root.GetComponentsInChildren<Button>().Select(b => b.SceneObject))
            .Where(o => o.ActiveInHierarchy)
            .Distinct()
            .ToList();
        return items;
    }

    /// <summary>A random move: a tap on a touchable item, a pause, and in the parlour a drag from an item to somewhere.</summary>
    public CarelessMove? RandomMove(IRandom rng, int tick)
    {
        var items = Touchable();
        if (items.Count == 0)
        {
            return null;
        }
        var item = items[rng.Range(0, items.Count)];
        // A move records the path and not the object, because a replay runs in a newly opened
        // kitchen and has to find the item again there.
        var path = item.Transform.Path;
        // A pause comes from drawing the menu button itself or, for any other item, from a chance
        // of one in sixty.
        if (path == Menu || rng.Range(0, 60) == 0)
        {
            return new CarelessMove(tick, MoveKind.Pause, Menu);
        }
        if (_start.Arena == 5 && rng.Range(0, 2) == 0 && path.StartsWith(K, StringComparison.Ordinal))
        {
            // Picks where the drag ends: 0 any point of the 1280 by 720 screen, 1 a seated
            // customer, 2 the dustbin, 3 any touchable item, which may be the dragged one.
            var roll = rng.Range(0, 4);
            Vector2 to;
            if (roll == 0)
            {
                to = new Vector2(rng.Range(0, 1280), rng.Range(0, 720));
            }
            else
            {
                var targets = roll switch
                {
                    1 => Customers.mainCustomerPool.Where(c => c.CustomerOnTable).Select(c => c.SceneObject).ToList(),
                    2 => Find(K + "dustbin_main") is { } bin ? [bin] : [],
                    _ => items,
                };
                // With nobody seated, or no bin in the scene, the drag turns into a plain press on
                // the same item.
                if (targets.Count == 0)
                {
                    return new CarelessMove(tick, MoveKind.Press, path);
                }
                // The target is kept as a screen point, so a replay lets go at the same place even
                // if something else stands there by then.
                to = Host.ScreenPointOf(targets[rng.Range(0, targets.Count)]);
            }
            return new CarelessMove(tick, MoveKind.Drag, path, to);
        }
        return new CarelessMove(tick, MoveKind.Press, path);
    }

    /// <summary>Makes the move; false when its item is not there to touch (the replay went another way).</summary>
    public bool Make(CarelessMove move)
    {
        var item = Find(move.Path);
        if (item is not { ActiveInHierarchy: true })
        {
            return false;
        }
        switch (move.Kind)
        {
            case MoveKind.Pause:
                // The press on the menu button, ten steps of paused play and the resume form one
                // move, so the pause does not last into the next decision.
                Host.PressAt(Host.ScreenPointOf(item));
                Host.Step(10);
                Resume();
                break;
            case MoveKind.Drag:
                Host.Drag(Host.ScreenPointOf(item), move.To, 8);
                Host.Step();
                break;
            default:
                Host.PressAt(Host.ScreenPointOf(item));
                break;
        }
        return true;
    }

    // The kitchen runs without the shell's pause popup: its resume does what that popup's Resume does.
    private void Resume()
    {
        // True means the overlay has resumed the game itself, and nothing is left to do here.
        if (!Engine.Ports.Get<IOverlay>().ResumeGame())
        {
            // While a level result is being shown the time scale is left as it is; only the paused
            // flag is cleared.
            if (GameplayUI.Ins is not { ShowLevelResultBool: true })
            {
                Engine.Time.TimeScale = 1f;
            }
            Customers.IsGamePaused = false;
        }
    }

    /// <summary>The sensible next move: a walk-through's OK button or pointed item, the continue declined, else the kitchen's player.</summary>
    public bool Sensible()
    {
        // The checks run from what blocks play to ordinary cooking, and the first that applies
        // uses up the turn. The order matters: a paused game or an open panel has to be dealt with
        // before kitchen presses make sense. False tells the run that nothing was done, and it
        // then lets 0.1 s pass.
        if (Customers.IsGamePaused)
        {
            Resume();
            return true;
        }
        if (Find(ContinueClose) is { ActiveInHierarchy: true } close)
        {
            Host.PressAt(Host.ScreenPointOf(close));
            return true;
        }
        // The "or" belongs to the name pattern, so both names must also have an enabled collider
        // and be active.
        if (Find("Level") is { } root && root.GetComponentsInChildren<Collider>()
                .FirstOrDefault(c => c.Enabled && c.SceneObject.Name is "OkButton" or "Close" && c.SceneObject.ActiveInHierarchy) is { } ok)
        {
            Host.PressAt(Host.ScreenPointOf(ok.SceneObject));
            return true;
        }
        // The fast-food walk-throughs' dispenser steps: what their arrow points at.
        if (_start.Arena == 1 && Arenas.Arena01.Arena01GameManager.instance is { tutObjects: { } steps } fastFood
            && (fastFood.FirstTutorialRunning || fastFood.ChickenTutorialRunning)
            && Enumerable.Range(0, steps.Transform.ChildCount).FirstOrDefault(n => steps.Transform.GetChild(n).SceneObject.ActiveSelf, -1) switch
            {
                1 => "BunDispenser",
                2 => "EggDispenser",
                11 => "ChickenOnTableObj/BreadDispenser",
                12 or 16 => "ChickenOnTableObj/ChickenDispenser",
                _ => null,
            } is { } dispenser && Find(K + dispenser) is { } pointed && Live(pointed) && pointed != _pressedForStep)
        {
            _pressedForStep = pointed;
            Host.PressAt(Host.ScreenPointOf(pointed));
            return true;
        }
        if (_start.Arena == 1 && MachineItemForPlate() is { } machineItem)
        {
            Host.PressAt(Host.ScreenPointOf(machineItem));
            return true;
        }
        if (_start.Arena == 3 && Arena03TutorialHandler.Ins?.CurrentStep is { PointsAt: { } at } step && !ReferenceEquals(step, _pointedAt) && Live(at))
        {
            _pointedAt = step;
            Host.PressAt(Host.ScreenPointOf(at));
            return true;
        }
        return _player();
    }

    // The fast-food player knows only the pans: a cooked item of the automatic machine goes onto a free plate of
    // its kind (the walk-through's warmer step takes it with no plate).
    private SceneObject? MachineItemForPlate()
    {
        if (Find(K + "AutomaticMachine") is not { ActiveInHierarchy: true } machine || Find(K) is not { } kitchen)
        {
            return null;
        }
        // A free plate has no main food yet and is marked for one of the two foods; other objects
        // with this script are filtered out.
        var plates = kitchen.GetComponentsInChildren<Arenas.Arena01.OnTriggerOtherObjectArena01>()
            .Where(p => p.myMainFood == Arenas.Arena01.OnTriggerOtherObjectArena01.mainFoodInGroup.none && (p.OmeletteBool || p.ChickenBool)).ToList();
        // Child 18 is looked at only while the chicken walk-through runs.
        var warmerStep = Arenas.Arena01.Arena01GameManager.instance is { ChickenTutorialRunning: true, tutObjects: { } steps } && steps.Transform.GetChild(18).SceneObject.ActiveSelf;
        // Comparing one flag is enough, since the filter above leaves no plate without either: one
        // that lacks OmeletteBool has ChickenBool. During the warmer step a chicken item qualifies
        // with no plate at all.
        return machine.GetComponentsInChildren<Arenas.Arena01.OmeletteChickenArena01script>()
            .FirstOrDefault(i => i.canMove && (plates.Any(p => p.OmeletteBool == i.Omelette_Bool) || (warmerStep && !i.Omelette_Bool)))?.SceneObject;
    }

    // ------------------------------------------------------------------ checks

    /// <summary>The seated customers' order items that no live station (nor a made dish) can still give them.</summary>
    public IEnumerable<string> Unservable()
    {
        // Reports the state of this moment. A station may be held back briefly, so the run counts
        // an order as a failure only after it has stayed in this list for more than its grace
        // time.
        foreach (var c in Customers.mainCustomerPool.Where(c => c.CustomerOnTable && c.orderPlaced && !c.HasLeft))
        {
            foreach (var order in Orders(c))
            {
                if (!CanMake(order.Value))
                {
                    // The run also uses this text as the key for timing how long an order stays
                    // stuck, so it must not contain anything that changes between checks.
                    yield return $"{order.Name} for {c.SceneObject.Name}";
                }
            }
        }
    }

    /// <summary>
    /// Each arena has its own order enum and list. The number goes to CanMake, and the name goes
    /// into messages.
    /// </summary>
    private IEnumerable<(int Value, string Name)> Orders(CustomerScript c) => _start.Arena switch
    {
        1 => c.myOrder01.Select(o => ((int)o, o.ToString())),
        2 => c.myOrder02.Select(o => ((int)o, o.ToString())),
        3 => c.myOrder03.Select(o => ((int)o, o.ToString())),
        4 => c.myOrder04.Select(o => ((int)o, o.ToString())),
        _ => c.myOrder05.Select(o => ((int)o, o.ToString())),
    };

    /// <summary>
    /// True when at least one of the items is live. An item without a collider counts as live too,
    /// because Live rejects a disabled collider and not a missing one.
    /// </summary>
    private bool Any(params string[] paths) => paths.Any(p => Live(Find(K + p)));

    /// <summary>
    /// Looks only at whether the machine is active, not at its collider, because its cooked items
    /// are what the player takes.
    /// </summary>
    private bool Machine(string name) => Find(K + name) is { ActiveInHierarchy: true };

    private bool CanMake(int order)
    {
        // The ingredients are read out of the enum member's name, so renaming a member changes
        // which stations its order requires. A number with no member turns into digits, matches no
        // ingredient and asks for the basic stations alone.
        var name = _start.Arena switch
        {
            1 => ((LevelHandler.Orders01)order).ToString(),
            2 => ((LevelHandler.Orders02)order).ToString(),
            3 => ((LevelHandler.Orders03)order).ToString(),
            4 => ((LevelHandler.Orders04)order).ToString(),
            _ => ((LevelHandler.Orders05)order).ToString(),
        };
        bool Has(string token) => name.Contains(token, StringComparison.Ordinal);
        switch (_start.Arena)
        {
            case 1:
                if (order == 5) return Any("CoconutGlass-1", "CoconutGlass-2");
                // A cup already filled serves the order even when the dispenser is not live.
                if (order == 8) return Any("CornDispencer") || Any("CornCup-1/Corn", "CornCup-2/Corn", "CornCup-3/Corn");
                if (Has("CHICKEN"))
                {
                    return (Any("ChickenOnTableObj/ChickenDispenser") || Machine("AutomaticMachine")) && Any("ChickenOnTableObj/BreadDispenser")
                        && (!Has("SCALLION") || Any("ScallionDispenser/scallionServing"));
                }
                // The machine replaces the egg dispenser but not the buns. Both spellings of
                // tomato ask for the same station: if neither is in the name, or the station is
                // live, that part holds.
                return (Any("EggDispenser") || Machine("AutomaticMachine")) && Any("BunDispenser")
                    && (!Has("LETTUCE") || Any("LettuceDispenser/lettuceServing")) && (!Has("TOMATO") && !Has("TAMOTO") || Any("TomatoDispenser/tomatoSeving"));
            case 2:
                if (order == 25) return Any("CoconutGlass-1", "CoconutGlass-2");
                if (order == 26) return Any("IceCreamMachine") || Any("IceCreamCup-1/IceCream", "IceCreamCup-2/IceCream", "IceCreamCup-3/IceCream");
                var crab = Has("LOBSTER");
                // The station names do not follow the order names: celery comes from the onion
                // object, sauce from the carrot object and lemon from the tomato object. The
                // machine can replace the fish or crab box, but the matching pot is still needed.
                return (Any(crab ? "CrabBox" : "FishBox") || Machine("AutomaticMachine")) && Any(crab ? "CurryPot" : "RicePot")
                    && (!Has("CELERY") || Any("OnionObject/Onion-Serving")) && (!Has("SAUCE") || Any("CarrotObject/Carrot-Serving"))
                    && (!Has("LEMON") || Any("TomatoObject/Tomato-Serving"));
            case 3:
                if (order == 7) return Any("LassiGlass-1", "LassiGlass-2");
                if (order == 8) return Any("GulabJamunFrier/Frier") || Any("GulabJamunFrier/Bowl-1/GulabJamun", "GulabJamunFrier/Bowl-2/GulabJamun", "GulabJamunFrier/Bowl-3/GulabJamun");
                // Rice is needed for every remaining dish; each extra is required only when the
                // order's name mentions it.
                return Any("RiceDispenser") && (!Has("RAITA") || Any("RaitaBelowTable/Raita")) && (!Has("CHICKEN") || Any("ChickenBelowTable/Chicken"))
                    && (!Has("EGGS") || Any("EggsBelowTable/Eggs"));
            case 4:
                if (order == 65) return Any("PatotoMachine") || Any("PotatoPlace-1/Patoto-1", "PotatoPlace-2/Patoto-2", "PotatoPlace-3/Patoto-3");
                if (order == 66) return Any("CupBlank-1", "CupBlank-2");
                // Values from 33 up use the round base and lower ones the square base. Order 1
                // therefore needs the square base and cheese, plus the sauce if its name mentions
                // it.
                return Any(order >= 33 ? "RoundPizzaBaseCrustOnTableObj/RoundPizzaBaseOnTable" : "SquarePizzaBaseOnTable") && Any("CheeseOnTable/CheeseServing")
                    && (!Has("SAUCE") || Any("TomatoPureeOnTableObj/SauceServingSpoon"));
            default:
                if (order == 25) return Any("IceTeaCup-1/CupBlank", "IceTeaCup-2/CupBlank");
                if (order == 26) return Any("CamelMilkMachineObject/CamelMilkDispencer");
                // A name with neither caramel nor cherry counts as dates. The result is the start
                // of a station name, as in "CaramelIceCreamOnTable".
                var flavour = Has("CARAMEL") ? "Caramel" : Has("CHERRY") ? "Cherry" : "Dates";
                return (Any(flavour + "IceCreamOnTable") || Machine("AutoMachine")) && Any("PlateStack")
                    && (!Has("CHOCOLATECANDY") || Any("candySeving")) && (!Has("SYRUB") || Any("sauceIceServing"))
                    && (!Has("CACTUSCANDY") || Any("CactusCandyOnPlateObject/cactusServing"));
        }
    }

    /// <summary>What the kitchen holds now, for a failure's message.</summary>
    public string Describe()
    {
        var seated = Customers.mainCustomerPool.Where(c => c.CustomerOnTable).Select(c => c.SceneObject.Name + ":" + string.Join("+", Orders(c).Select(o => o.Name))).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"customers in {Customers.CustomerIn} out {Customers.CustomerOut}, seated [{string.Join(", ", seated)}], walk-through {Engine.Ports.Get<IKitchenTutorials>().IsArenaTutorialDue()}");
    }

    /// <summary>
    /// Null means the save reads back and agrees with the game state; otherwise the text says what
    /// differs. The argument is the star record taken before play, so lost earlier progress shows
    /// up as well.
    /// </summary>
    public string? SaveCheck(IReadOnlyDictionary<string, int> before) =>
        CarelessPlayer.CompareSave(State.GameStateFilePath, State, _start.Arena, GlobalDataHandler.SeededLevelCount, before);

    public void Dispose()
    {
        // The run reports what threw itself; the host's own check would only repeat it.
        Thrown.Clear();
        _host.Dispose();
    }
}
