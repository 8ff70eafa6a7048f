#!/usr/bin/env python3
"""Builds Plateful's static data and the seed game state.

    python3 tools/datagen/generate.py          # (re)write the files
    python3 tools/datagen/generate.py --check  # fail when a file is out of date

Outputs, under src/Plateful/StreamingAssets/:
    level/arena_{1,2,3}_static_level_data.json
    upgrade/arena_{1,2,3}_static_{food,kitchen}_upgrade_data.json
    arena_unlock_data.json
    GameStateData.plist

Everything is deterministic: the orders come from a small seeded generator of
our own, seeded per arena and level, so retuning one level leaves the others
as they are. The knobs worth turning are at the top of each section.
"""

from __future__ import annotations

import json
import math
import sys
from dataclasses import dataclass, field
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
OUT = ROOT / "src" / "Plateful" / "StreamingAssets"

LEVELS_PER_ARENA = 40

# --------------------------------------------------------------------------
# Kitchens: dishes, the level at which each dish can first be made, and the
# food-upgrade rows that make up each dish's price.
# --------------------------------------------------------------------------


@dataclass(frozen=True)
class Dish:
    value: int
    name: str
    family: str  # one dish per family per order (one bun plate, one drink...)
    gate: int  # first level at which the kitchen can make it
    rows: tuple[int, ...]  # 1-based food-upgrade rows summed for the price


@dataclass(frozen=True)
class UpgradeRow:
    item: str
    kind: str  # cost class, see COSTS
    price: tuple[int, int, int, int] = (0, 0, 0, 0)
    portions: tuple[int, int, int, int] = (1, 1, 1, 1)
    time: tuple[int, int, int, int] = (0, 0, 0, 0)


@dataclass
class Arena:
    number: int
    food_group: str
    kitchen_group: str
    families: dict[str, float]  # family -> weight when composing an order
    dishes: list[Dish]
    food: list[UpgradeRow]
    kitchen: list[UpgradeRow]
    # Orders of the first customers of a tutorial level, in arrival order.
    tutorial_orders: dict[int, list[list[int]]] = field(default_factory=dict)
    # Levels that open a new ingredient: the first regular customers order these.
    featured: dict[int, list[int]] = field(default_factory=dict)
    gold_scale: float = 1.0
    xp_scale: float = 1.0

    @property
    def gentle_levels(self) -> set[int]:
        """Tutorial and new-ingredient levels: no constraint, no clock."""
        return set(self.tutorial_orders) | set(self.featured)

    def dish(self, value: int) -> Dish:
        return next(d for d in self.dishes if d.value == value)


ARENA1 = Arena(
    number=1,
    food_group="FoodUpgrades",
    kitchen_group="KitchenUpgrades",
    families={"bun": 3.0, "bread": 3.0, "drink": 2.0, "corn": 1.5},
    dishes=[
        Dish(2, "BUN_OMELETTE", "bun", 1, (2, 4)),
        Dish(5, "COCONUT_WATER", "drink", 1, (1,)),
        Dish(1, "BREAD_CHICKEN", "bread", 4, (3, 5)),
        Dish(6, "BREAD_CHICKEN_SCALLION", "bread", 8, (3, 5, 8)),
        Dish(3, "BUN_OMELETTE_LETTUCE", "bun", 11, (2, 4, 6)),
        Dish(4, "BUN_OMELETTE_TAMOTO", "bun", 12, (2, 4, 7)),
        Dish(7, "BUN_OMELETTE_LETTUCE_TOMATO", "bun", 12, (2, 4, 6, 7)),
        Dish(8, "CORN", "corn", 18, (9,)),
    ],
    food=[
        UpgradeRow("Coconut water Cup", "drink", (5, 6, 7, 8)),
        # Bread and Bun carry the same prices: the bun dishes are priced from
        # row 2 and the bread dishes from row 3, so equal lists keep every
        # plate's price honest whichever of the two the player upgrades.
        UpgradeRow("Bread", "main", (5, 6, 7, 8)),
        UpgradeRow("Bun", "main", (5, 6, 7, 8)),
        UpgradeRow("Eggs", "main", (10, 11, 12, 13)),
        UpgradeRow("Chicken", "main", (10, 11, 12, 13)),
        UpgradeRow("Lettuce Leaves", "side", (2, 3, 4, 5)),
        UpgradeRow("Tomato", "side", (2, 3, 4, 5)),
        UpgradeRow("Scallion", "side", (2, 3, 4, 5)),
        UpgradeRow("Corn", "main", (6, 7, 8, 9)),
        UpgradeRow("Berry", "extra", (4, 5, 6, 7)),
    ],
    kitchen=[
        UpgradeRow("Coconut Machine", "machine", portions=(1, 1, 2, 3), time=(9, 7, 5, 3)),
        UpgradeRow("Egg Frying Pan", "machine", portions=(1, 2, 3, 4), time=(9, 7, 5, 3)),
        UpgradeRow("Chicken Frying Pan", "machine", portions=(1, 2, 3, 4), time=(9, 7, 5, 3)),
        UpgradeRow("Bun Tabletop", "place", portions=(0, 1, 2, 3)),
        UpgradeRow("Chicken Tabletop", "place", portions=(0, 1, 2, 3)),
        UpgradeRow("Food Warmer", "place", portions=(1, 2, 3, 4)),
        UpgradeRow("Boiler", "machine", portions=(1, 1, 2, 3), time=(11, 8, 6, 4)),
    ],
    tutorial_orders={1: [[2], [5]], 4: [[1]], 18: [[8]]},
    featured={8: [6], 11: [3], 12: [4, 7]},
)

ARENA2 = Arena(
    number=2,
    food_group="MalibuSeaFoodUpgrades",
    kitchen_group="MalibuSeaKitchenUpgrades",
    families={"lobster": 3.0, "shrimps": 3.0, "drink": 2.0, "dessert": 1.5},
    # Only these seven seafood orders have an order icon and a price; the
    # kitchen has no plate for fish, so no level ever orders a FISH dish.
    dishes=[
        Dish(1, "LOBSTER", "lobster", 1, (2,)),
        Dish(25, "JUICE", "drink", 1, (1,)),
        Dish(9, "SHRIMPS", "shrimps", 4, (5, 7)),
        Dish(3, "LOBSTER_CELERY", "lobster", 6, (2, 6)),
        Dish(7, "LOBSTER_CELERY_SAUCE", "lobster", 8, (2, 6, 3)),
        Dish(10, "SHRIMPS_LEMON", "shrimps", 10, (5, 4, 7)),
        Dish(26, "ICECREAM", "dessert", 12, (8,)),
    ],
    food=[
        UpgradeRow("Grape Juice", "drink", (6, 7, 9, 11)),
        UpgradeRow("Lobster", "main", (14, 16, 19, 22)),
        UpgradeRow("Celery", "side", (3, 4, 5, 6)),
        UpgradeRow("Lemon", "side", (3, 4, 5, 6)),
        UpgradeRow("Shrimps", "main", (12, 14, 17, 20)),
        UpgradeRow("Sauce", "side", (3, 4, 5, 6)),
        UpgradeRow("Fish", "side", (4, 5, 6, 7)),
        UpgradeRow("Ice Cream", "main", (8, 10, 12, 14)),
        UpgradeRow("Cookies", "extra", (5, 6, 7, 8)),
    ],
    kitchen=[
        UpgradeRow("Juice Dispenser", "machine", portions=(1, 1, 2, 3), time=(9, 7, 5, 3)),
        UpgradeRow("Lobster Pot", "machine", portions=(1, 2, 3, 3), time=(9, 7, 5, 3)),
        UpgradeRow("Shrimps Pot", "machine", portions=(1, 2, 3, 3), time=(9, 7, 5, 3)),
        UpgradeRow("Fish Pot", "place", portions=(1, 2, 3, 3)),
        UpgradeRow("Tabletop", "place", portions=(1, 2, 3, 3)),
        UpgradeRow("IceCream Dispencer", "machine", portions=(1, 1, 2, 3), time=(11, 8, 6, 4)),
        UpgradeRow("Plate", "place", portions=(1, 1, 1, 1)),
        UpgradeRow("Warmers", "place", portions=(1, 2, 3, 4)),
    ],
    tutorial_orders={1: [[1], [25]], 4: [[9]], 12: [[26]]},
    featured={6: [3], 8: [7], 10: [10]},
    gold_scale=1.6,
    xp_scale=1.3,
)

ARENA3 = Arena(
    number=3,
    food_group="BakeryFoodUpgrades",
    kitchen_group="BakeryKitchenUpgrades",
    families={"biryani": 4.0, "drink": 2.0, "dessert": 1.5},
    dishes=[
        Dish(1, "BIRYANI", "biryani", 1, (3,)),
        Dish(7, "LASSI", "drink", 1, (1,)),
        Dish(2, "BIRYANI_RAITA", "biryani", 3, (3, 5)),
        Dish(3, "BIRYANI_CHICKEN", "biryani", 6, (3, 7)),
        Dish(5, "BIRYANI_RAITA_CHICKEN", "biryani", 6, (3, 5, 7)),
        Dish(4, "BIRYANI_EGGS", "biryani", 10, (3, 9)),
        Dish(6, "BIRYANI_RAITA_EGGS", "biryani", 10, (3, 5, 9)),
        Dish(8, "GULAB_JAMUN", "dessert", 13, (2,)),
    ],
    food=[
        UpgradeRow("Cappuccino", "drink", (6, 7, 9, 11)),
        UpgradeRow("Doughnut", "main", (9, 11, 13, 15)),
        UpgradeRow("Cake Base", "main", (15, 17, 20, 24)),
        UpgradeRow("Butter Scotch Cream", "side", (4, 5, 6, 7)),
        UpgradeRow("Straw Berries", "side", (3, 4, 5, 6)),
        UpgradeRow("Vanilla Cream", "side", (4, 5, 6, 7)),
        UpgradeRow("Candy", "side", (5, 6, 8, 10)),
        UpgradeRow("Chocolate Cream", "side", (4, 5, 6, 7)),
        UpgradeRow("Bone Candy", "side", (4, 5, 7, 9)),
        UpgradeRow("Pop Corn", "extra", (5, 6, 7, 8)),
    ],
    kitchen=[
        UpgradeRow("Cappuccino Dispenser", "machine", portions=(1, 1, 2, 3), time=(9, 7, 5, 3)),
        UpgradeRow("Doughnut Machine", "machine", portions=(1, 1, 2, 3), time=(11, 8, 6, 4)),
        UpgradeRow("Oven", "machine", portions=(1, 2, 3, 4), time=(9, 7, 5, 3)),
        UpgradeRow("Table Top", "place", portions=(1, 2, 3, 4)),
    ],
    tutorial_orders={1: [[1], [7]], 13: [[8]]},
    featured={3: [2], 6: [3, 5], 10: [4, 6]},
    gold_scale=2.4,
    xp_scale=1.6,
)

ARENAS = [ARENA1, ARENA2, ARENA3]

# Cost of each upgrade step 0->1, 1->2, 2->3 by class (arena 1 gold; other
# arenas scale the gold). The fourth entry is the step past the top: none.
COSTS = {
    "main": {"gold": (100, 250, 600), "gem": (0, 0, 3), "xp": (15, 30, 50)},
    "side": {"gold": (60, 150, 400), "gem": (0, 0, 2), "xp": (10, 20, 35)},
    "drink": {"gold": (80, 200, 500), "gem": (0, 0, 2), "xp": (10, 25, 40)},
    "extra": {"gold": (150, 350, 800), "gem": (0, 2, 4), "xp": (15, 30, 50)},
    "machine": {"gold": (120, 300, 700), "gem": (0, 0, 4), "xp": (20, 40, 60)},
    "place": {"gold": (100, 250, 550), "gem": (0, 0, 3), "xp": (15, 30, 45)},
}

# --------------------------------------------------------------------------
# Level curve.
# --------------------------------------------------------------------------

COINS, DISHES, LIKES = 0, 1, 2
CUSTOMERS, TIME = 0, 1
NONE, BURN, CUSTOMER_LOSS, TRASH = 0, 1, 2, 3

# One line per level: target (C coins, D dishes, L likes), limit (n customers,
# t time), constraint (- none, B burn, X customer loss, T trash). Tutorial and
# new-ingredient levels of an arena drop to "n -" whatever the line says.
PATTERN = """
C n -   D n -   C n -   C n -   L n -   C t -   D n T   C n -   L t -   C n B
D t -   C n -   L n X   C t -   D n T   C n B   L t -   C n -   D n X   C t T
L n -   C n B   D t -   C n X   L n T   C t -   D n B   C n -   L t X   C n T
D n -   C t B   L n -   C n X   D t T   C n -   L n B   C t X   D n T   C n B
""".split()

TARGET_CODES = {"C": COINS, "D": DISHES, "L": LIKES}
LIMIT_CODES = {"n": CUSTOMERS, "t": TIME}
CONSTRAINT_CODES = {"-": NONE, "B": BURN, "X": CUSTOMER_LOSS, "T": TRASH}

# A customer arriving with less than this many seconds left is not counted on
# when a timed level's target is set.
SERVE_MARGIN = 20.0


def customers_for(level: int) -> int:
    early = {1: 3, 2: 4, 3: 4, 4: 5, 5: 5}
    return early.get(level, round(5 + (level - 5) * 0.37))


def wait_for(level: int) -> float:
    if level <= 5:
        return 12.0
    return max(6.0, round((12.0 - (level - 5) * 0.17) * 2) / 2)


def dish_count_weights(level: int) -> list[float]:
    if level <= 2:
        return [1.0, 0.0, 0.0]
    if level <= 5:
        return [0.7, 0.3, 0.0]
    if level <= 12:
        return [0.5, 0.45, 0.05]
    if level <= 24:
        return [0.35, 0.5, 0.15]
    return [0.2, 0.5, 0.3]


def coins_factor(level: int) -> float:
    """Share of the coins that a perfect level would pay at upgrade level 0.

    Above 1 the target can only be met with upgraded prices."""
    if level <= 5:
        return 0.7
    if level <= 15:
        return 0.8
    if level <= 20:
        return 0.95
    return 1.0 + 0.2 * (level - 21) / 19


def count_factor(target: int, level: int) -> float:
    if target == DISHES:
        return 0.7 if level <= 5 else 0.8 if level <= 20 else 0.85
    return 0.6 if level <= 5 else 0.7 if level <= 20 else 0.8


class Rng:
    """xorshift32: tiny, and the same on every machine and Python version."""

    def __init__(self, seed: int):
        self.state = (seed * 2654435761) & 0xFFFFFFFF or 1

    def unit(self) -> float:
        x = self.state
        x ^= (x << 13) & 0xFFFFFFFF
        x ^= x >> 17
        x ^= (x << 5) & 0xFFFFFFFF
        self.state = x
        return x / 4294967296.0

    def pick(self, items: list, weights: list[float]):
        total = sum(weights)
        r = self.unit() * total
        for item, w in zip(items, weights):
            r -= w
            if r < 0:
                return item
        return items[-1]


def open_dishes(arena: Arena, level: int) -> list[Dish]:
    return [d for d in arena.dishes if d.gate <= level]


def compose_order(arena: Arena, level: int, rng: Rng, must: int | None) -> list[int]:
    dishes = open_dishes(arena, level)
    families = [f for f in arena.families if any(d.family == f for d in dishes)]
    count = rng.pick([1, 2, 3], dish_count_weights(level))
    count = min(count, len(families))
    chosen: list[Dish] = []
    if must is not None:
        chosen.append(arena.dish(must))
    while len(chosen) < count:
        left = [f for f in families if f not in {d.family for d in chosen}]
        family = rng.pick(left, [arena.families[f] for f in left])
        options = [d for d in dishes if d.family == family]
        # Dishes opened in the last few levels come up more often.
        weights = [4.0 if level - d.gate < 4 else 1.0 for d in options]
        chosen.append(rng.pick(options, weights))
    family_order = list(arena.families)
    chosen.sort(key=lambda d: family_order.index(d.family))
    return [d.value for d in chosen]


def order_text(values: list[int]) -> str:
    return ",".join(str(v) for v in values) + ",0"


def price(arena: Arena, value: int, upgrade_level: int) -> int:
    return sum(arena.food[r - 1].price[upgrade_level] for r in arena.dish(value).rows)


def build_level(arena: Arena, level: int) -> dict:
    target_code, limit_code, constraint_code = PATTERN[(level - 1) * 3 : level * 3]
    target = TARGET_CODES[target_code]
    limit = LIMIT_CODES[limit_code]
    constraint = CONSTRAINT_CODES[constraint_code]
    if level in arena.gentle_levels:
        limit, constraint = CUSTOMERS, NONE

    wait = wait_for(level)
    customers = customers_for(level)
    if limit == TIME:
        # Room for exactly `customers` arrivals: the last one still comes with
        # a little more than 5 s on the clock.
        limit_value = float(math.floor((customers - 1) * wait + 5 + wait / 2))
        customers = math.floor((limit_value - 5) / wait) + 1
        served = max(1, min(customers, math.floor((limit_value - SERVE_MARGIN) / wait) + 1))
    else:
        limit_value = float(customers)
        served = customers

    rng = Rng(arena.number * 1000 + level)
    orders: list[list[int]] = [list(o) for o in arena.tutorial_orders.get(level, [])]
    featured = list(arena.featured.get(level, []))
    while len(orders) < customers:
        must = featured.pop(0) if featured else None
        orders.append(compose_order(arena, level, rng, must))
    orders = orders[:customers]

    counted = orders[:served]
    if target == COINS:
        base = sum(price(arena, v, 0) for o in counted for v in o)
        best = sum(price(arena, v, 3) for o in counted for v in o)
        value = min(base * coins_factor(level), best * 0.9)
        target_value = max(5, int(value // 5 * 5))
    elif target == DISHES:
        target_value = max(1, round(sum(len(o) for o in counted) * count_factor(DISHES, level)))
    else:
        target_value = max(1, round(served * count_factor(LIKES, level)))

    return {
        "levelId": level,
        "totalCustomer": customers,
        "customerWaitTime": wait,
        "targetType": target,
        "targetValue": target_value,
        "limitType": limit,
        "limitValue": limit_value,
        "constraintType": constraint,
        "orders": [order_text(o) for o in orders],
    }


def level_data(arena: Arena) -> dict:
    return {"levelList": [build_level(arena, n) for n in range(1, LEVELS_PER_ARENA + 1)]}


# --------------------------------------------------------------------------
# Upgrade rows.
# --------------------------------------------------------------------------


def csv(values) -> str:
    return ",".join(str(v) for v in values)


def upgrade_row(arena: Arena, row: UpgradeRow, kind_label: str) -> dict:
    cost = COSTS[row.kind]
    gold = [int(round(g * arena.gold_scale / 10.0)) * 10 for g in cost["gold"]]
    xp = [int(round(x * arena.xp_scale)) for x in cost["xp"]]
    return {
        "upgradeType": kind_label,
        "itemName": row.item,
        "requiredGold": csv(gold + [0]),
        "requiredGem": csv(list(cost["gem"]) + [0]),
        "xpReward": csv(xp + [0]),
        "pricePerPortion": csv(row.price),
        "portionsAtOnce": csv(row.portions),
        "preparationTime": csv(row.time),
    }


def upgrade_data(arena: Arena, kitchen: bool) -> dict:
    rows = arena.kitchen if kitchen else arena.food
    label = "Kitchen" if kitchen else "Food"
    return {
        "arenaId": arena.number,
        "upgradeType": arena.kitchen_group if kitchen else arena.food_group,
        "upgradeList": [upgrade_row(arena, r, label) for r in rows],
    }


# --------------------------------------------------------------------------
# Arena unlock prices, one record per hub slot (slot 5 is arena 1, which is
# open from the start).
# --------------------------------------------------------------------------

ARENA_UNLOCKS = [
    # slot, name, coins, gems, XP level (stored, 0-based)
    (1, "Pizzeria", 10000, 35, 11),
    (2, "Bakery", 5000, 20, 7),
    (3, "Egypt", 15000, 50, 13),
    (4, "Seafood", 2000, 10, 4),
    (5, "Fast Food", 0, 0, 0),
]


def arena_unlock_data() -> dict:
    return {
        "arenaUnlockList": [
            {"ArenaName": name, "ArenaId": slot, "Coins": coins, "Gems": gems, "XpLevel": xp}
            for slot, name, coins, gems, xp in ARENA_UNLOCKS
        ]
    }


# --------------------------------------------------------------------------
# Seed game state.
# --------------------------------------------------------------------------


class Date(str):
    """A date-time leaf, kept as its written text."""


SEED_DATE = Date("2000-01-01T00:00:00.0000000Z")

# Group name and record count per arena: levels, food, kitchen, interior, tasks.
GROUPS = [
    ("FoodUpgrades", 10, "KitchenUpgrades", 7, "InteriorUpgrades", 10, "TaskArena01", 27),
    ("MalibuSeaFoodUpgrades", 9, "MalibuSeaKitchenUpgrades", 8, "MalibuSeaInteriorUpgrades", 14, "TaskArena02", 24),
    ("BakeryFoodUpgrades", 10, "BakeryKitchenUpgrades", 4, "BakeryInteriorUpgrades", 14, "TaskArena03", 27),
    ("PizzaFoodUpgrades", 11, "PizzaKitchenUpgrades", 5, "PizzaInteriorUpgrades", 13, "TaskArena04", 27),
    ("IceCreamFoodUpgrades", 10, "IceCreamKitchenUpgrades", 7, "IceCreamInteriorUpgrades", 15, "TaskArena05", 27),
]

INT_ENTRIES = """
Spend20Gems ReachExperiencelevel5 xp XpLevel
ExtraFood1Number ExtraFood2Number ExtraFood3Number ExtraFood4Number ExtraFood5Number
Level21WithoutLosingASingle DontLoseAnyCustomer7levelRow
FullyUpgratedNum01 FullyUpgratedNum02 FullyUpgratedNum03
Earn1000GoldInTips Spend10000GoldOnUpgrades Burn100dishes UseRepairMachine10Times SellDrinks
Arena01AllLevelswith3Stars Arena02AllLevelswith3Stars Arena03AllLevelswith3Stars
10000GoldInCasino PlayGame10daysInARow Complete50levelsIn24Hours
Server12BunOmelette 40CupsofCoconutWater Server30Chicken 100IcecreamsCups 1000Ingredients
Bake10Cakes 1KGOfCoffeGrounds Serve400Doughnuts Serve100BowlPotatoFries Make200Pizzas
Serve150PizzasOnions Serve500Clients Serve10PyramidCakes Serve100CamelMilk
UnHappyCustomer TotalPizzaBaked FoodOnDustBin TotalIceTeaServed CaramelCreamUsed IceInKg
CakeBurned GuysWithMoustached LobsterServed TipEarned TotalExtraFoodServed
energy money
Arena01LevelUpTime Arena02LevelUpTime Arena03LevelUpTime Arena04LevelUpTime Arena05LevelUpTime
Arena01CustomerWaitTime Arena02CustomerWaitTime Arena03CustomerWaitTime Arena04CustomerWaitTime Arena05CustomerWaitTime
Arena01timerSince Arena02timerSince Arena03timerSince Arena04timerSince Arena05timerSince
""".split()

FLAG_ENTRIES = """
AutomaticMachineArena01 AutomaticMachineArena02 AutomaticMachineArena05
ExtraFoodLevel1 ExtraFoodLevel2 ExtraFoodLevel3 ExtraFoodLevel4 ExtraFoodLevel5
Serve1Customer Earn200GoldMoreThanTargetScore 1000GoldCasinoOneSpin FullyUpgradeARestaurant
Serve4CustomerIn3Seconds Money4Customers
BurnOneDish(Arena01) FullTableWithMeal DontLoseSingleClientArena02 FishOnWarmer5Seconds
DontLoseSingleClient RepeatLevel WholeTabletopwithmeals FillWholeTabletop FillWholeTabletop03
NoCustomerAngry
Serve2CoconutWater7seconds Serve3CoconutWater7seconds Served4BunOmelette6seconds
Serve2Lobsters6Sconds Serve2IceCream7Sconds Serve2Juice6Sconds Serve4Fish6Seconds
Collect5CustomersMoney5Seconds Serve2Clients1Seconds Serve2Cakes10Seconds Serve4Cakes5Seconds
Serve2Expressos7Seconds Serve5Doughnut8Seconds Serve2Pizzas5Seconds Serve4Pizzas8Seconds
Serve2Juices5Seconds Serve2Caramel4Seconds Serve4Caramel10Seconds Serve4Dates10Seconds
Serve2Tea7Seconds
""".split()


def seed_state() -> dict:
    state: dict = {"gold": 0, "gems": 0}
    state["levelStatus"] = {
        "alllevelStatus": [
            {"Levels": [{"lock": True, "Stars": 0} for _ in range(LEVELS_PER_ARENA)]} for _ in GROUPS
        ]
    }
    state["Upgrades"] = {
        "allUpgrades": [
            {
                food: [{"upgradeValue": 0} for _ in range(nf)],
                kitchen: [{"upgradeValue": 0} for _ in range(nk)],
                interior: [
                    {"upgradeValue": 0, "TimeToUpgrade": SEED_DATE, "TimeToUpgradeBool": False}
                    for _ in range(ni)
                ],
            }
            for food, nf, kitchen, nk, interior, ni, _, _ in GROUPS
        ]
    }
    state["Tasks"] = {
        "allTask": [
            {tasks: [{"taskDone": False, "taskClaimed": False} for _ in range(nt)]}
            for *_, tasks, nt in GROUPS
        ]
    }
    for key in INT_ENTRIES:
        assert key not in state, key
        state[key] = 0
    for key in FLAG_ENTRIES:
        assert key not in state, key
        state[key] = False
    # Older entries that only unused operations touch, kept so that every
    # entry of the layout exists.
    state["energyTimer"] = "0"
    state["equipped"] = ""
    state["equippedCar"] = ""
    state["isBought"] = {}
    state["AutoMachineArena01"] = SEED_DATE
    state["AutoMachineArena03"] = SEED_DATE
    return state


def xml_escape(text: str) -> str:
    return text.replace("&", "&amp;").replace("<", "&lt;").replace(">", "&gt;")


def plist_lines(node, depth: int, out: list[str]) -> None:
    pad = "  " * depth
    if isinstance(node, dict):
        if not node:
            out.append(f"{pad}<dict />")
            return
        out.append(f"{pad}<dict>")
        for key, value in node.items():
            out.append(f"{pad}  <key>{xml_escape(key)}</key>")
            plist_lines(value, depth + 1, out)
        out.append(f"{pad}</dict>")
    elif isinstance(node, list):
        if not node:
            out.append(f"{pad}<array />")
            return
        out.append(f"{pad}<array>")
        for value in node:
            plist_lines(value, depth + 1, out)
        out.append(f"{pad}</array>")
    elif isinstance(node, bool):
        out.append(f"{pad}<{'true' if node else 'false'} />")
    elif isinstance(node, int):
        out.append(f"{pad}<integer>{node}</integer>")
    elif isinstance(node, Date):
        out.append(f"{pad}<date>{node}</date>")
    elif isinstance(node, str):
        if node:
            out.append(f"{pad}<string>{xml_escape(node)}</string>")
        else:
            out.append(f"{pad}<string>")
            out.append(f"{pad}</string>")
    else:
        raise TypeError(f"no plist form for {node!r}")


def plist_bytes(root: dict) -> bytes:
    lines = [
        '<?xml version="1.0" encoding="utf-8"?>',
        '<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">',
        '<plist version="1.0">',
    ]
    plist_lines(root, 1, lines)
    lines.append("</plist>")
    return b"\xef\xbb\xbf" + "\n".join(lines).encode("utf-8")


# --------------------------------------------------------------------------


def json_bytes(data: dict) -> bytes:
    return (json.dumps(data, indent=2, ensure_ascii=False) + "\n").encode("utf-8")


def outputs() -> dict[Path, bytes]:
    files: dict[Path, bytes] = {}
    for arena in ARENAS:
        n = arena.number
        files[OUT / "level" / f"arena_{n}_static_level_data.json"] = json_bytes(level_data(arena))
        files[OUT / "upgrade" / f"arena_{n}_static_food_upgrade_data.json"] = json_bytes(upgrade_data(arena, False))
        files[OUT / "upgrade" / f"arena_{n}_static_kitchen_upgrade_data.json"] = json_bytes(upgrade_data(arena, True))
    files[OUT / "arena_unlock_data.json"] = json_bytes(arena_unlock_data())
    files[OUT / "GameStateData.plist"] = plist_bytes(seed_state())
    return files


def summary() -> None:
    """Prints what each arena pays and asks, to help tune the curve."""
    for arena in ARENAS:
        coins0 = coins3 = xp = 0
        for lv in level_data(arena)["levelList"]:
            values = [int(p) for o in lv["orders"] for p in o.split(",")[:-1]]
            coins0 += sum(price(arena, v, 0) for v in values)
            coins3 += sum(price(arena, v, 3) for v in values)
            xp += sum(1 if arena.dish(v).family in ("drink", "corn") else 2 for v in values)
        upgrades = sum(
            sum(int(g) for g in upgrade_row(arena, r, "")["requiredGold"].split(","))
            for r in arena.food + arena.kitchen
        )
        print(
            f"arena {arena.number}: perfect play pays {coins0}..{coins3} coins, ~{xp} XP; "
            f"every upgrade costs {upgrades} gold"
        )


def main(argv: list[str]) -> int:
    files = outputs()
    if "--check" in argv:
        stale = [p for p, data in files.items() if not p.exists() or p.read_bytes() != data]
        for p in stale:
            print(f"out of date: {p.relative_to(ROOT)}")
        return 1 if stale else 0
    for path, data in files.items():
        path.parent.mkdir(parents=True, exist_ok=True)
        path.write_bytes(data)
        print(f"wrote {path.relative_to(ROOT)}")
    if "--summary" in argv:
        summary()
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
