using System.Collections;
using System.Numerics;
using Plateful.Game.State;
using Plateful.Platform;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// The pizzeria's bin. A throw opens the cap, closes it after a delay and floats a badge with the value of what
/// was thrown ("-13"), priced by the food-upgrade levels. The badge only shows: the bin takes no gold and the
/// pizzeria has no trash rule. A throw that closes while another waits drops the other's badge, but every throw is
/// counted.
/// </summary>
public class DustBinArena04 : Behaviour
{
    public const float BadgeDelay = 0.01f;
    public const float BadgeSeconds = 1.9f;

    public static DustBinArena04? Ins { get => Singleton<DustBinArena04>.Instance; set => Singleton<DustBinArena04>.Instance = value; }

    public int goldLoss;
    public WorldText? dustBinText;
    public SceneObject? dustBin;
    public Animator? dustBinTextAnim;
    public Sprite? openDustbinCapSprite;
    public Sprite? closeDustbinCapSprite;
    public SpriteRenderer? spt;
    public string[] orderList03 = [];
    public int tempUpgrade;

    private Vector3 _badgeHome;

    protected override void Awake()
    {
        Ins = this;
        if (dustBin is not null)
        {
            _badgeHome = dustBin.Transform.LocalPosition;
        }
    }

    protected override void OnDestroy()
    {
        Singleton<DustBinArena04>.Release(this);
    }

    protected override void OnEnable()
    {
        if (dustBinTextAnim is not null)
        {
            dustBinTextAnim.Enabled = false;
        }
        CloseDustbin();
    }

    /// <summary>One throw: the item's dish, its ingredients (copied now) and its shape.</summary>
    public void OpenAndCloseDustBin(float _closeDelay, Orders04 _orderNo, IReadOnlyList<int> _myfoodlistOnPlate, bool _squarePizzaBool)
    {
        OpenDustbin();
        // Counted at the throw: a later throw's close may drop this one's badge, never its count.
        Ports.Get<IAchievementCounters>().setOnDustBinFood();
        StartRoutine(CloseDustBinDelayed(_closeDelay, _orderNo, _myfoodlistOnPlate.ToArray(), _squarePizzaBool));
    }

    public void OpenDustbin()
    {
        if (spt is not null)
        {
            spt.Sprite = openDustbinCapSprite;
        }
    }

    public void CloseDustbin()
    {
        if (spt is not null)
        {
            spt.Sprite = closeDustbinCapSprite;
        }
    }

    private IEnumerator CloseDustBinDelayed(float closeDelay, Orders04 order, int[] list, bool square)
    {
        yield return WaitForSeconds.Of(closeDelay);
        CloseDustbin();
        PlayDustbinAnimation(order, list, square);
    }

    /// <summary>Drops every other throw still waiting, values this one and shows its badge.</summary>
    public void PlayDustbinAnimation(Orders04 order, IReadOnlyList<int> list, bool square)
    {
        goldLoss = 0;
        StopAllRoutines();
        CurrentGoldLossByOrder(order, list, square);
        StartRoutine(animationPlay());
    }

    private IEnumerator animationPlay()
    {
        dustBin?.SetActive(false);
        yield return WaitForSeconds.Of(BadgeDelay);
        if (dustBinText is not null)
        {
            dustBinText.Text = "-" + goldLoss.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (dustBin is not null)
        {
            dustBin.Transform.LocalPosition = _badgeHome;
            dustBin.SetActive(true);
            // The badge floats up as it shows.
            dustBin.Transform.TweenLocalMove(_badgeHome + new Vector3(0f, 0.45f, 0f), BadgeSeconds).SetEase(Ease.OutSine);
        }
        if (dustBinTextAnim is not null)
        {
            dustBinTextAnim.Enabled = true;
        }
        SoundScript._instance?.playMe(SoundManagerScriptArena04.instance?.dustbin);
        yield return WaitForSeconds.Of(BadgeSeconds);
        dustBin?.SetActive(false);
        if (dustBinTextAnim is not null)
        {
            dustBinTextAnim.Enabled = false;
        }
        CloseDustbin();
        Invoke(forReanimate, BadgeDelay);
    }

    /// <summary>Hides and shows the bin so that it starts clean.</summary>
    public void forReanimate()
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    /// <summary>The value of a thrown item: a plate with no dish by its base and toppings, a dish by its name's parts.</summary>
    public int CurrentGoldLossByOrder(Orders04 orderNo, IReadOnlyList<int> myfoodlistOnPlate, bool SquarePizzaBool)
    {
        goldLoss = 0;
        if (orderNo == Orders04.NONE)
        {
            currentGoldLossByItemName("FoodGroup", SquarePizzaBool);
            foreach (var id in myfoodlistOnPlate)
            {
                var name = id switch
                {
                    1 => "SauceServingSpoon",
                    2 => "PepperoniServing",
                    3 => "CapsicumServing",
                    4 => "OlivesServing",
                    5 => "OnionsServing",
                    _ => null,
                };
                if (name is not null)
                {
                    currentGoldLossByItemName(name, SquarePizzaBool);
                }
            }
            return goldLoss;
        }
        if (orderNo == Orders04.POTATO)
        {
            currentGoldLossByItemName("Patoto", SquarePizzaBool);
            return goldLoss;
        }
        if (orderNo == Orders04.JUICE)
        {
            currentGoldLossByItemName("CupBlank", SquarePizzaBool);
            return goldLoss;
        }
        orderList03 = orderNo.ToString().Split('_');
        currentGoldLossByItemName("FoodGroup", SquarePizzaBool);
        currentGoldLossByItemName("CheeseServing", SquarePizzaBool);
        for (var i = 1; i < orderList03.Length; i++)
        {
            var name = orderList03[i] switch
            {
                "SAUCE" => "SauceServingSpoon",
                "PEPPERONI" => "PepperoniServing",
                "CAPSICUM" => "CapsicumServing",
                "OLIVES" => "OlivesServing",
                "ONIONS" => "OnionsServing",
                _ => null,
            };
            if (name is not null)
            {
                currentGoldLossByItemName(name, SquarePizzaBool);
            }
        }
        return goldLoss;
    }

    /// <summary>Adds one item's value by its food-upgrade level: (low, high) for levels 0-1 and 2-3.</summary>
    public void currentGoldLossByItemName(string name, bool SquarePizzaBool)
    {
        (int Row, int Low, int High)? item = name switch
        {
            "FoodGroup" => (SquarePizzaBool ? 2 : 7, 7, 8),
            "CheeseServing" => (3, 2, 3),
            "PepperoniServing" => (4, 2, 3),
            "OnionsServing" => (5, 2, 3),
            "SauceServingSpoon" => (6, 2, 3),
            "OlivesServing" => (8, 2, 3),
            "CapsicumServing" => (9, 2, 3),
            "Patoto" => (1, 3, 4),
            "CupBlank" => (0, 3, 4),
            _ => null,
        };
        if (item is not { } it)
        {
            return;
        }
        tempUpgrade = GlobalDataHandler.instance?.setUpgradeStatus(GameStateKey.Row(Arena04GameManager.FoodKey, it.Row), 0, false) ?? 0;
        goldLoss += tempUpgrade switch
        {
            0 or 1 => it.Low,
            2 or 3 => it.High,
            _ => 0,
        };
    }

    /// <summary>Adds 1 to the value shown.</summary>
    public void currentGoldLossByExtraOrder() => goldLoss++;
}
