using System.Collections;
using System.Globalization;
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Kitchen;

// The customer's order: reading it from the level, the bubble of dish icons, and taking served dishes off it.
public partial class CustomerScript
{
    /// <summary>Icons are added to the icon container after its own five children.</summary>
    public const int FirstIconChild = 5;

    // The icons of this customer's orders, kept from visit to visit.
    private readonly OrderIconPool _iconPool = new();
    private Func<SceneObject, bool>? _keepIcon;

    private static readonly WaitForSeconds WaitAfterLastDish = new(1.25f);

    // How long an emptied bubble stays: its last icon's shrink, and on a likes level the tick after it.
    private static readonly WaitForSeconds BubbleAfterIcon = new(0.15f), BubbleAfterDelayedIcon = new(0.3f),
        BubbleAfterTick = new(0.55f), BubbleAfterDelayedTick = new(1.05f);
    private static readonly WaitForSeconds WaitAfterLastDishShort = new(0.75f);
    private static readonly WaitForSeconds InstantServeStep = new(0.05f);

    /// <summary>Takes the order of the customer that has just sat down.</summary>
    public void CustomerFoodDemand()
    {
        if (plateOfEatableOrder is not null)
        {
            var t = plateOfEatableOrder.Transform;
            for (var c = 0; c < t.ChildCount; c++)
            {
                t.GetChild(c).SceneObject.SetActive(false);
            }
        }
        var level = LevelHandler.Ins;
        var handler = Handler;
        if (level is null || handler is null || level.OrderList.Count == 0)
        {
            Log.Error("CustomerFoodDemand: the level has no order list.");
            return;
        }
        var i = handler.CustomerIn - 1;
        if (i >= level.OrderList.Count || i < 0)
        {
            i = Engine.Random.Range(0, level.OrderList.Count);
        }
        var orders = Ports.CurrentArena()?.Orders;
        // Read part by part in place: an order is taken on every seat arrival.
        var rest = level.OrderList[i].AsSpan();
        while (true)
        {
            var comma = rest.IndexOf(',');
            var part = comma < 0 ? rest : rest[..comma];
            if (part.SequenceEqual("0"))
            {
                break;
            }
            var value = int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);
            orders?.Add(this, value);
            CheckForOrder(value);
            if (comma < 0)
            {
                break;
            }
            rest = rest[(comma + 1)..];
        }
    }

    /// <summary>Makes the icon of one order value in the bubble.</summary>
    public void CheckForOrder(int _orderNo)
    {
        if (orderPanel is not null && orderPanel.Transform.ChildCount > 1)
        {
            orderPanel.Transform.GetChild(1).LocalScale = Vector3.One;
        }
        if (Ports.CurrentArena()?.Orders is not { } orders)
        {
            return;
        }
        placeAsPerOrderCount += 1;
        var handler = Handler;
        if (handler is null || !orders.TryGetIcon(_orderNo, out var template, out var firstChildParts, out var childParts))
        {
            return;
        }
        var templates = orders.IconTemplates(handler);
        if (template >= templates.Length || templates[template] is not { } icon || plateOfEatableOrder is null)
        {
            return;
        }
        var made = _iconPool.Take(Engine, icon);
        // Its vanishing is ready as the icon is shown, so the serve that takes it off makes nothing for it.
        var vanish = made.GetComponent<DestroyScript>() ?? made.AddComponent<DestroyScript>();
        vanish.Keep = _keepIcon ??= _iconPool.Put;
        plateOfEatableOrder.SetActive(true);
        made.Transform.SetParent(plateOfEatableOrder.Transform, true);
        plateObj = made;
        if (firstChildParts is not null && made.Transform.ChildCount > 0)
        {
            var first = made.Transform.GetChild(0);
            foreach (var k in firstChildParts)
            {
                if (k < first.ChildCount) first.GetChild(k).SceneObject.SetActive(true);
            }
        }
        if (childParts is not null)
        {
            foreach (var k in childParts)
            {
                if (k < made.Transform.ChildCount) made.Transform.GetChild(k).SceneObject.SetActive(true);
            }
        }
        SetEatableOrders(_orderNo, placeAsPerOrderCount);
    }

    /// <summary>Records an icon and lays the bubble out for the dishes ordered so far.</summary>
    public void SetEatableOrders(int _orderNum, int _count)
    {
        myOrderPos.Add(_orderNum);
        switch (_count)
        {
            case 1:
                PlaceIcon(0, 1);
                break;
            case 2:
                PlaceIcon(0, 3);
                PlaceIcon(1, 4);
                break;
            case 3:
                PlaceIcon(0, 0);
                PlaceIcon(1, 1);
                PlaceIcon(2, 2);
                break;
        }
        plateOfEatableOrder?.SetActive(true);
        Ports.Get<IGameSounds>().Play("FoodPanelClip");
    }

    private void PlaceIcon(int icon, int anchor)
    {
        if (plateOfEatableOrder is null || placeForOders[anchor] is not { } a)
        {
            return;
        }
        var t = plateOfEatableOrder.Transform;
        var index = FirstIconChild + icon;
        if (index < t.ChildCount)
        {
            var p = a.Transform.Position;
            t.GetChild(index).Position = new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>Empties the current arena's order list.</summary>
    public void ClearOrderList()
    {
        Ports.CurrentArena()?.Orders.Clear(this);
    }

    // ------------------------------------------------------------------ landing spots

    public Transform? GetFoodTrans(Orders01 order) => IconAt(myOrder01.IndexOf(order));

    public Transform? GetFoodTrans(Orders04 order) => IconAt(myOrder04.IndexOf(order));

    public Transform? GetFoodTrans(Orders02 order)
    {
        var name = order.ToString();
        var icon = name.Contains("LOBSTER", StringComparison.Ordinal) ? "Crab(Clone)"
            : name.Contains("SHRIMPS", StringComparison.Ordinal) ? "Fish(Clone)"
            : name.Contains("JUICE", StringComparison.Ordinal) ? "Coconut(Clone)"
            : name.Contains("ICECREAM", StringComparison.Ordinal) ? "Barbecue(Clone)" : "";
        return IconNamed(icon);
    }

    public Transform? GetFoodTrans(Orders03 order)
    {
        var name = order.ToString();
        var icon = name.Contains("BIRYANI", StringComparison.Ordinal) ? "Biryani(Clone)"
            : name.Contains("GULAB_JAMUN", StringComparison.Ordinal) ? "GulabJamun(Clone)"
            : name.Contains("LASSI", StringComparison.Ordinal) ? "Lassi(Clone)" : "";
        return IconNamed(icon);
    }

    private Transform? IconAt(int position)
    {
        if (plateOfEatableOrder is null || position < 0)
        {
            return null;
        }
        var index = FirstIconChild + position;
        return index < plateOfEatableOrder.Transform.ChildCount ? plateOfEatableOrder.Transform.GetChild(index) : null;
    }

    private Transform? IconNamed(string name)
    {
        if (plateOfEatableOrder is null || name.Length == 0)
        {
            return null;
        }
        foreach (var child in plateOfEatableOrder.Transform.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    // ------------------------------------------------------------------ serving

    public void RemoveOrder01FromBoard(Orders01 orderNo, int index)
    {
        if (!moveToendpositionBool && !HasLeft)
        {
            StartRoutine(NewServe().Start(1, (int)orderNo, index, false, true, false, 0f));
        }
    }

    public void RemoveOrder02FromBoard(Orders02 orderNo, int index)
    {
        if (!moveToendpositionBool && !HasLeft)
        {
            StartRoutine(NewServe().Start(2, (int)orderNo, index, orderNo == Orders02.JUICE, true, false,
                FoodManagerAssistance.getXpArena02(orderNo)));
        }
    }

    public void RemoveOrder03FromBoard(Orders03 orderNo, int index)
    {
        if (!moveToendpositionBool && !HasLeft)
        {
            StartRoutine(NewServe().Start(3, (int)orderNo, index, orderNo == Orders03.LASSI, false, (int)orderNo <= 12,
                FoodManagerAssistance.getXpArena03(orderNo)));
        }
    }

    public void RemoveOrder04FromBoard(Orders04 orderNo)
    {
        if (!moveToendpositionBool && !HasLeft)
        {
            StartRoutine(NewServe().Start(4, (int)orderNo, -1, orderNo == Orders04.JUICE, true, false, FoodManagerAssistance.getXpArena04(orderNo)));
        }
    }

    public void RemoveOrder05FromBoard(Orders05 orderNo)
    {
        if (!moveToendpositionBool && !HasLeft)
        {
            StartRoutine(NewServe().Start(5, (int)orderNo, -1, orderNo == Orders05.ICETEA, false, false, FoodManagerAssistance.getXpArena05(orderNo)));
        }
    }

    private void LeaveAfterLastDish(int visit)
    {
        if (visit == Visit)
        {
            MoveToEndPosition();
        }
    }

    private void GiveBackPatience(float w)
    {
        if (myWaitingTime + w >= 0f)
        {
            myWaitingTime += w;
        }
        else
        {
            myWaitingTime = 0f;
        }
    }

    private void CountServedAndLike()
    {
        if (Handler is { } handler)
        {
            handler.CustomerSurved += 1;
        }
        if (sliderValue >= 0.5f && LevelHandler.Ins is { } level)
        {
            level.UpdateTarget(TargetType.Likes, level.LikeCount + 1, LikeIcon);
        }
    }

    /// <summary>Arenas 1 to 3: the entry at index (or the first equal one for -1) goes, and its icon shrinks away.</summary>
    private void TakeOff<T>(List<T> orders, T orderNo, int index) where T : struct, Enum
    {
        var delayed = index == -1;
        if (index == -1)
        {
            index = orders.IndexOf(orderNo);
        }
        if (index < 0 || index >= orders.Count)
        {
            Log.Warning("A served dish was not on the customer's order: " + orderNo);
            return;
        }
        orders.RemoveAt(index);
        VanishIcon(index, delayed);
        Ports.Get<IGameSounds>().Play("foodPickandDrop");
        if (orders.Count == 0)
        {
            StartRoutine(NewBubbleHide().Start(delayed, Visit));
        }
    }

    /// <summary>The bubble's own picture (the order panel's first child).</summary>
    private SceneObject? BubblePicture =>
        orderPanel is { } panel && panel.Transform.ChildCount > 0 ? panel.Transform.GetChild(0).SceneObject : null;

    private void ShowBubblePicture()
    {
        if (BubblePicture is { ActiveSelf: false } picture)
        {
            picture.SetActive(true);
        }
    }

    /// <summary>Arenas 4 and 5: the first equal entry (every equal one with the last dish) goes; icons of positions 0 to 2 shrink away.</summary>
    private void TakeOffFirstEqual<T>(List<T> orders, T orderNo, bool removeAll) where T : struct, Enum
    {
        var index = orders.IndexOf(orderNo);
        if (index < 0)
        {
            return;
        }
        if (removeAll)
        {
            for (var i = orders.Count - 1; i >= 0; i--)
            {
                if (EqualityComparer<T>.Default.Equals(orders[i], orderNo))
                {
                    orders.RemoveAt(i);
                }
            }
        }
        else
        {
            orders.RemoveAt(index);
        }
        if (index <= 2)
        {
            VanishIcon(index, true);
        }
        Ports.Get<IGameSounds>().Play("foodPickandDrop");
        if (orders.Count == 0)
        {
            StartRoutine(NewBubbleHide().Start(true, Visit));
        }
    }

    private void VanishIcon(int position, bool delayed)
    {
        if (IconAt(position) is { } icon)
        {
            var destroy = icon.SceneObject.GetComponent<DestroyScript>() ?? icon.SceneObject.AddComponent<DestroyScript>();
            destroy.Keep = _keepIcon ??= _iconPool.Put;
            // Taken out of the icon row now, so the next served dish finds its own icon at its position.
            icon.SetParent(plateOfEatableOrder!.Transform.Parent, true);
            destroy.DistroyMe(delayed);
        }
    }

    /// <summary>
    /// Seated, not leaving, its order taken and dishes still on it: what a serving booster can still serve. A
    /// customer whose last dish is served sits on until it leaves, with nothing left to serve.
    /// </summary>
    public bool HasDishesToServe =>
        CustomerOnTable && orderPlaced && !moveToendpositionBool && !HasLeft
        && myOrder01.Count + myOrder02.Count + myOrder03.Count + myOrder04.Count + myOrder05.Count > 0;

    /// <summary>
    /// Serves every dish of this customer at once, from the last to the first (the serving boosters); false where
    /// the kitchen has no instant serve (nothing is served).
    /// </summary>
    public bool InstantServe()
    {
        if (Ports.CurrentArena()?.Orders.InstantServe(this) is { } serve)
        {
            StartRoutine(serve);
            return true;
        }
        return false;
    }

    public IEnumerator InstantServe01() => NewWholeOrderServe().Start(1);

    public IEnumerator InstantServe02() => NewWholeOrderServe().Start(2);

    public IEnumerator InstantServe03() => NewWholeOrderServe().Start(3);

    private void Credit(int price, int position)
    {
        if (LevelHandler.Ins is not { } level)
        {
            return;
        }
        var source = IconAt(position);
        level.UpdateTarget(TargetType.Dishes, level.DishCount + 1, source);
        level.UpdateTarget(TargetType.Coins, level.CoinCount + price, source);
    }

    /// <summary>
    /// Fast food: every 0.1 s the arena's kitchen serves this customer's next wanted dish from its serving items
    /// (the first one that makes it, is shown and can move), through <see cref="IDishServer"/>.
    /// </summary>
    public void ServesDishesAutomatically()
    {
        _serveNext ??= () =>
        {
            if (CustomerOnTable && myOrder01.Count > 0)
            {
                Ports.Get<IDishServer>().ServeNextDish(this, myOrder01[0]);
            }
        };
        if (!IsInvoking(_serveNext))
        {
            InvokeRepeating(_serveNext, 0.1f, 0.1f);
        }
    }

    private Action? _serveNext;

    /// <summary>Gives this customer all its patience back over (1 - bar) x 1.5 s, after a delay (the calming boosters).</summary>
    public void RefillTime(float _delay)
    {
        var duration = (1f - sliderValue) * 1.5f;
        var likes = LevelHandler.Ins is { TargetType: TargetType.Likes };
        Engine.Tweens.To(() => myWaitingTime, v => myWaitingTime = v, 0f, duration)
            .SetDelay(_delay)
            .SetTarget(this)
            .OnStart(() =>
            {
                isRefillingTime = true;
                if (BarFillPoint is not null)
                {
                    BarFillPoint.LocalPosition = new Vector3(0f, barHeight * sliderValue, 0f);
                    BarFillPoint.LocalScale = new Vector3(0.75f);
                    BarFillPoint.SceneObject.SetActive(true);
                    BarFillPoint.TweenScale(1.25f, 0.1f);
                }
            })
            .OnUpdate(() =>
            {
                sliderValue = 1f - myWaitingTime / customerWaitingTime;
                SetBarFill(sliderValue);
                if (BarFillPoint is not null)
                {
                    BarFillPoint.LocalPosition = new Vector3(0f, barHeight * sliderValue, 0f);
                }
                if (likes && LikeIcon is not null && !LikeIcon.SceneObject.ActiveSelf && sliderValue >= 0.5f)
                {
                    LikeIcon.SceneObject.SetActive(true);
                }
            })
            .OnComplete(() =>
            {
                isRefillingTime = false;
                if (BarFillPoint is not null)
                {
                    var point = BarFillPoint;
                    point.TweenScale(1.1f, 0.1f).OnComplete(() => point.SceneObject.SetActive(false));
                }
                Expressions();
            });
    }
}
