using System.Numerics;
using Plateful.Game.State;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Kitchen;

// The customer's timed steps (the walks, the serves, the emptied bubble, the instant serve), each kept by the
// figure and started again for every visit and every dish, so a steady kitchen makes no iterator per walk or serve.
public partial class CustomerScript
{
    private readonly Stack<Walk> _freeWalks = new(2);
    private readonly Stack<Serve> _freeServes = new(4);
    private readonly Stack<BubbleHide> _freeBubbleHides = new(2);
    private readonly Stack<WholeOrderServe> _freeWholeServes = new(2);
    private WaitForSeconds? _idleWait;

    /// <summary>
    /// Makes the figure's steps before its first visit (a walk, two serves, a bubble and an instant serve), so its
    /// first visits in the level make none.
    /// </summary>
    private void PrepareRoutines()
    {
        if (_freeWalks.Count > 0)
        {
            return;
        }
        _freeWalks.Push(new Walk(_freeWalks, this));
        _freeServes.Push(new Serve(_freeServes, this));
        _freeServes.Push(new Serve(_freeServes, this));
        _freeBubbleHides.Push(new BubbleHide(_freeBubbleHides, this));
        _freeWholeServes.Push(new WholeOrderServe(_freeWholeServes, this));
    }

    /// <summary>The wait of a served customer before its walk out, made again only when <see cref="idleTimer"/> changes.</summary>
    private WaitForSeconds IdleWait()
    {
        if (_idleWait is null || _idleWait.Seconds != idleTimer)
        {
            _idleWait = WaitForSeconds.Of(idleTimer);
        }
        return _idleWait;
    }

    /// <summary>The walk from one point to another: to a seat, or out through a door.</summary>
    private sealed class Walk : KeptRoutine<Walk>
    {
        private readonly CustomerScript _c;
        private Vector3 _start;
        private Vector3 _end;
        private Vector3 _target;
        private bool _toOrder;
        private CustomerHandlerScript? _handler;
        private float _distance;

        public Walk(Stack<Walk> free, CustomerScript c) : base(free) => _c = c;

        public Walk Start(Vector3 startPos, Vector3 endPos, bool toOrder)
        {
            _start = startPos;
            _end = endPos;
            _toOrder = toOrder;
            _handler = null;
            return Restart();
        }

        protected override bool Advance()
        {
            switch (Step)
            {
                case 0:
                    _handler = _c.BeginWalk(_start, _toOrder);
                    if (_c.isFoodDelievered && _c.sliderValue > 0.5f)
                    {
                        Step = 1;
                        Current = _c.IdleWait();
                        return true;
                    }
                    goto case 1;
                case 1:
                {
                    var own = _c.Transform.Position;
                    // Level with the figure: the walk itself keeps its height; the arrival puts it on the end point.
                    _target = new Vector3(_end.X, own.Y, _end.Z);
                    _distance = Vector3.Distance(own, _target);
                    Step = 2;
                    goto case 2;
                }
                case 2:
                    if (_distance > 0.1f)
                    {
                        _c.Transform.Position = MoveTowards(_c.Transform.Position, _target, WalkSpeed * _c.Time.DeltaTime);
                        _distance = Vector3.Distance(_c.Transform.Position, _target);
                        Current = null;
                        return true;
                    }
                    _c.EndWalk(_end, _toOrder, _handler);
                    return false;
                default:
                    return false;
            }
        }

        protected override void Clear() => _handler = null;
    }

    /// <summary>
    /// One served dish: its counters, its XP and patience, the dish taken off the order; after the last dish the
    /// wait, and the walk out.
    /// </summary>
    private sealed class Serve : KeptRoutine<Serve>
    {
        private readonly CustomerScript _c;
        private int _arena;
        private int _order;
        private int _index;
        private bool _drink;
        private bool _serveFlag;
        private bool _cake;
        private int _xp;
        private int _visit;

        public Serve(Stack<Serve> free, CustomerScript c) : base(free) => _c = c;

        /// <summary>A dish of the fast food (its XP is read as the serve begins) or of another kitchen (its XP given).</summary>
        public Serve Start(int arena, int order, int index, bool drink, bool serveFlag, bool cake, float xp)
        {
            _arena = arena;
            _order = order;
            _index = index;
            _drink = drink;
            _serveFlag = serveFlag;
            _cake = cake;
            _xp = (int)xp;
            return Restart();
        }

        protected override bool Advance()
        {
            return _arena == 1 ? AdvanceFastFood() : AdvanceOther();
        }

        // The fast food's serve: all of it at once, the wait after the last dish, then the walk-through's hook.
        private bool AdvanceFastFood()
        {
            var c = _c;
            if (Step == 0)
            {
                var counters = c.Ports.Get<IAchievementCounters>();
                if ((Orders01)_order == Orders01.COCONUT_WATER)
                {
                    counters.setSellDrinks();
                }
                counters.setServe1Customer();
                _xp = (int)FoodManagerAssistance.getXpArena01((Orders01)_order);
                if (c.myOrder01.Count >= 2)
                {
                    c.Xp += _xp;
                    c.GiveBackPatience(FoodManagerAssistance.getWaitTimeArena01(c.myWaitingTime));
                    c.TakeOff(c.myOrder01, (Orders01)_order, _index);
                    return false;
                }
                c.Xp += _xp;
                c.TakeOff(c.myOrder01, (Orders01)_order, _index);
                c.CountServedAndLike();
                _visit = c.Visit;
                Step = 1;
                Current = WaitAfterLastDish;
                return true;
            }
            c.Ports.Get<IKitchenTutorials>().OnLastDishAfterWait(1);
            c.LeaveAfterLastDish(_visit);
            return false;
        }

        // The other kitchens: the last dish is taken off a frame later; seafood and bakery by index, the pizzeria
        // and the parlour by value, with their own waits and walk-through hooks.
        private bool AdvanceOther()
        {
            var c = _c;
            var byValue = _arena >= 4;
            switch (Step)
            {
                case 0:
                {
                    var counters = c.Ports.Get<IAchievementCounters>();
                    if (_drink)
                    {
                        counters.setSellDrinks();
                    }
                    if (_serveFlag)
                    {
                        counters.setServe1Customer();
                    }
                    if (_cake)
                    {
                        counters.setCakeServed();
                    }
                    if (c.OrderCount(_arena) >= 2)
                    {
                        c.Xp += _xp;
                        c.GiveBackPatience(-6f);
                        c.TakeOffOrder(_arena, _order, _index, removeAll: false);
                        return false;
                    }
                    _visit = c.Visit;
                    Step = 1;
                    Current = null;
                    return true;
                }
                case 1:
                    c.Xp += _xp;
                    c.TakeOffOrder(_arena, _order, _index, removeAll: true);
                    c.CountServedAndLike();
                    if (!byValue)
                    {
                        c.Ports.Get<IKitchenTutorials>().OnLastDishBeforeWait(_arena);
                    }
                    Step = 2;
                    Current = byValue ? WaitAfterLastDishShort : WaitAfterLastDish;
                    return true;
                default:
                    if (byValue)
                    {
                        c.Ports.Get<IKitchenTutorials>().OnLastDishAfterWait(_arena);
                    }
                    c.LeaveAfterLastDish(_visit);
                    return false;
            }
        }
    }

    /// <summary>The bubble's picture goes once its last icon (and on a likes level the tick after it) is gone.</summary>
    private sealed class BubbleHide : KeptRoutine<BubbleHide>
    {
        private readonly CustomerScript _c;
        private bool _delayed;
        private int _visit;

        public BubbleHide(Stack<BubbleHide> free, CustomerScript c) : base(free) => _c = c;

        public BubbleHide Start(bool delayed, int visit)
        {
            _delayed = delayed;
            _visit = visit;
            return Restart();
        }

        protected override bool Advance()
        {
            var c = _c;
            if (Step == 0)
            {
                var tick = LevelHandler.Ins is { TargetType: TargetType.Likes };
                Step = 1;
                Current = tick ? (_delayed ? BubbleAfterDelayedTick : BubbleAfterTick) : (_delayed ? BubbleAfterDelayedIcon : BubbleAfterIcon);
                return true;
            }
            // Only the bubble's picture: the panel itself stays, since a hidden panel means "gave up waiting".
            if (_visit == c.Visit && c.myOrder01.Count + c.myOrder02.Count + c.myOrder03.Count + c.myOrder04.Count + c.myOrder05.Count == 0
                && c.BubblePicture is { } picture)
            {
                picture.SetActive(false);
            }
            return false;
        }
    }

    /// <summary>Serves the whole order of the fast food, the seafood or the bakery, last dish first, one dish per step.</summary>
    private sealed class WholeOrderServe : KeptRoutine<WholeOrderServe>
    {
        private readonly CustomerScript _c;
        private int _arena;
        private int _i;

        public WholeOrderServe(Stack<WholeOrderServe> free, CustomerScript c) : base(free) => _c = c;

        public WholeOrderServe Start(int arena)
        {
            _arena = arena;
            return Restart();
        }

        protected override bool Advance()
        {
            var c = _c;
            if (Step == 0)
            {
                _i = c.OrderCount(_arena) - 1;
                Step = 1;
            }
            else
            {
                _i--;
            }
            for (; _i >= 0; _i--)
            {
                if (_i >= c.OrderCount(_arena))
                {
                    continue;
                }
                c.ServeNow(_arena, _i);
                Current = InstantServeStep;
                return true;
            }
            return false;
        }
    }

    private int OrderCount(int arena) => arena switch
    {
        1 => myOrder01.Count,
        2 => myOrder02.Count,
        3 => myOrder03.Count,
        4 => myOrder04.Count,
        _ => myOrder05.Count,
    };

    /// <summary>The served dish of any kitchen taken off its order list: by index in arenas 1 to 3, by value in 4 and 5.</summary>
    private void TakeOffOrder(int arena, int order, int index, bool removeAll)
    {
        switch (arena)
        {
            case 1:
                TakeOff(myOrder01, (Orders01)order, index);
                break;
            case 2:
                TakeOff(myOrder02, (Orders02)order, index);
                break;
            case 3:
                TakeOff(myOrder03, (Orders03)order, index);
                break;
            case 4:
                TakeOffFirstEqual(myOrder04, (Orders04)order, removeAll);
                break;
            default:
                TakeOffFirstEqual(myOrder05, (Orders05)order, removeAll);
                break;
        }
    }

    /// <summary>The instant serve's step: the dish at <paramref name="i"/> is paid for and served.</summary>
    private void ServeNow(int arena, int i)
    {
        var doubleCoins = Ports.Get<IPreLevelBoosters>().IsDoubleCoins;
        switch (arena)
        {
            case 1:
            {
                var order = myOrder01[i];
                Credit(FoodManagerAssistance.currentGoldSpent01(order, doubleCoins), i);
                RemoveOrder01FromBoard(order, i);
                break;
            }
            case 2:
            {
                var order = myOrder02[i];
                Credit(FoodManagerAssistance.currentGoldSpent02(order, doubleCoins), i);
                RemoveOrder02FromBoard(order, i);
                break;
            }
            default:
            {
                var order = myOrder03[i];
                Credit(FoodManagerAssistance.currentGoldSpent03(order, doubleCoins), i);
                RemoveOrder03FromBoard(order, i);
                break;
            }
        }
    }

    private Walk NewWalk() => _freeWalks.TryPop(out var w) ? w : new Walk(_freeWalks, this);
    private Serve NewServe() => _freeServes.TryPop(out var s) ? s : new Serve(_freeServes, this);
    private BubbleHide NewBubbleHide() => _freeBubbleHides.TryPop(out var b) ? b : new BubbleHide(_freeBubbleHides, this);
    private WholeOrderServe NewWholeOrderServe() => _freeWholeServes.TryPop(out var s) ? s : new WholeOrderServe(_freeWholeServes, this);
}
