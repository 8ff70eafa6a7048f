/*
 * Passes achievement counts and questions to the current GlobalDataHandler, so callers need not
 * check whether a game state is loaded. The forwarding methods go through S, which looks the
 * handler up again at each use and gives null until its state is loaded. A setter then does
 * nothing, and a getter answers with a value that reads as "goal met". CountLeavingArena02Customer
 * is the one method that works with state of its own: a scene and a running count.
 */
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The counters a level feeds, kept by the game state; before the game state exists nothing is counted (and a
/// guarded caller is told its goal is met). It also keeps the count of leaving arena-2 customers of the level
/// being played, which starts again with every level scene.
/// </summary>
public sealed class AchievementCounters(Engine engine) : IAchievementCounters
{
    /// <summary>
    /// The scene _leavingCount belongs to; null until the first customer is counted.
    /// </summary>
    private Scene? _leavingScene;
    private int _leavingCount;

    /// <summary>
    /// Both conditions must hold: a handler exists and its state is loaded. Nothing is cached, so a
    /// handler that is replaced or loaded later is picked up by the next call.
    /// </summary>
    private static GlobalDataHandler? S => GlobalDataHandler.instance is { IsGameStateLoaded: true } s ? s : null;

    public void setSellDrinks() => S?.setSellDrinks();
    public void setServe1Customer() => S?.setServe1Customer();
    public void setCakeServed() => S?.setCakeServed();
    public void setUnHappyCustomer() => S?.setUnHappyCustomer();
    public bool getSurvedCustomerMoneyTime() => S?.getSurvedCustomerMoneyTime() ?? true;

    public void CountLeavingArena02Customer()
    {
        // Leaving before the scene check means that customers who go while no state is loaded
        // change neither the count nor the remembered scene.
        if (S is not { } state)
        {
            return;
        }
        var scene = engine.Scenes.ActiveScene;
        // Scenes are compared by reference, not by name, so a level loaded again as a new Scene
        // object starts from zero too.
        if (!ReferenceEquals(scene, _leavingScene))
        {
            _leavingScene = scene;
            _leavingCount = 0;
        }
        _leavingCount++;
        // The state is given the running total, not a step of one: three leaving customers in one
        // scene send 1, 2 and 3, and the first in the next scene sends 1 again.
        state.setSurvedCustomerMoneyTime(_leavingCount);
    }

    public bool getDontLoseSingleClientArena02() => S?.getDontLoseSingleClientArena02() ?? true;
    public void setDontLoseSingleClientArena02() => S?.setDontLoseSingleClientArena02();
    public bool getDontLoseSingleClientArena03() => S?.getDontLoseSingleClientArena03() ?? true;
    public void setDontLoseSingleClientArena03() => S?.setDontLoseSingleClientArena03();

    public void setBurn100dishes() => S?.setBurn100dishes();
    public void setUseRepairMachine10Times() => S?.setUseRepairMachine10Times();
    public bool getBurnOneDish() => S?.getBurnOneDish() ?? true;
    public void setBurnOneDish() => S?.setBurnOneDish();
    /// <summary>
    /// With no state the count reads as int.MaxValue, so a caller's "count &gt;= bound" test passes
    /// for any bound. Adding to this value would overflow.
    /// </summary>
    public int getServed1000Ingredients() => S?.getServed1000Ingredients() ?? int.MaxValue;
    public void setServed1000Ingredients() => S?.setServed1000Ingredients();
    public void setPizzaServeTime(int num) => S?.setPizzaServeTime(num);
    public bool getServe2Pizzas5Seconds() => S?.getServe2Pizzas5Seconds() ?? true;
    public bool getServe4Pizzas8Seconds() => S?.getServe4Pizzas8Seconds() ?? true;
    public void setJuiceServeTime(int num) => S?.setJuiceServeTime(num);
    public bool getServe2Juices5Seconds() => S?.getServe2Juices5Seconds() ?? true;
    public int getServe100BowlPotatoFries() => S?.getServe100BowlPotatoFries() ?? int.MaxValue;
    public void setServe100BowlPotatoFries() => S?.setServe100BowlPotatoFries();
    public int getMake200Pizzas() => S?.getMake200Pizzas() ?? int.MaxValue;
    public void setMake200Pizzas() => S?.setMake200Pizzas();
    public int getServe150PizzasOnions() => S?.getServe150PizzasOnions() ?? int.MaxValue;
    public void setServe150PizzasOnions() => S?.setServe150PizzasOnions();
    public void setPizzaServed() => S?.setPizzaServed();
    public void setOnDustBinFood() => S?.setOnDustBinFood();
    public void setTesServeTime(int num) => S?.setTesServeTime(num);
    public bool getServe2Tea7Seconds() => S?.getServe2Tea7Seconds() ?? true;
    public void setCaramelIceCreamServeTime(int num) => S?.setCaramelIceCreamServeTime(num);
    public bool getServe2Caramel4Seconds() => S?.getServe2Caramel4Seconds() ?? true;
    public bool getServe4Caramel10Seconds() => S?.getServe4Caramel10Seconds() ?? true;
    public void setDatesIceCreamServeTime(int num) => S?.setDatesIceCreamServeTime(num);
    public bool getServe4Dates10Seconds() => S?.getServe4Dates10Seconds() ?? true;
    public void setServe500Clients() => S?.setServe500Clients();
    public void setServe100CamelMilk() => S?.setServe100CamelMilk();
    public void setIceTeaServed() => S?.setIceTeaServed();
    public void setCaramelCreamUsed() => S?.setCaramelCreamUsed();
    public void setTotalIceUsed() => S?.setTotalIceUsed();
}
