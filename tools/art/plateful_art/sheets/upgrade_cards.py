"""The pictures of the upgrade cards and popups: each card shows the item it upgrades, drawn from the kitchen's own
sprite for that item at the card's level ("upg_a01_food_3_2" is fast-food card 3, the eggs, at level 2), and each
arena with an automatic machine shows its own ("upg_a01_machine").

A card names the kitchen sprites it is drawn from, by level; where a level adds more of an item instead of a new
look (pans, warmers, table places), the card draws as many as the kitchen opens at that level, a step behind one
another. A pizza topping is drawn on a plain base, as it lies on the pizza."""
from . import arena01, arena01_drinks, arena02, arena03, arena04, arena05, kitchen_boosters
from ..shapes import scaled, sprite

OUT = "upgrade_cards.json"

W, H = 144, 132
BOX = (8, 8, W - 16, H - 16)
LEVELS = 4
MAX_SCALE = 2.2

# One card: the layers it draws (kitchen sprite names, "{lv}" for the card's level) and whether a level adds one more.
ONE, MORE = False, True

FOOD = {
    1: [(["a1_glass_full_{lv}"], ONE), (["a01_bread_stock_{lv}"], ONE), (["a01_bun_stock_{lv}"], ONE),
        (["a01_egg_stock_{lv}"], ONE), (["a01_chicken_stock_{lv}"], ONE), (["a01_lettuce_bowl_{lv}"], ONE),
        (["a01_tomato_bowl_{lv}"], ONE), (["a01_scallion_bowl_{lv}"], ONE), (["a01_corn_{lv}"], ONE),
        (["kitchen_extrafood_item"], ONE)],
    2: [(["a02_coconut_{lv}"], ONE), (["a02_crab_cooked_{lv}"], ONE), (["a02_celery_tray_{lv}"], ONE),
        (["a02_lemon_tray_{lv}"], ONE), (["a02_fish_cooked_{lv}"], ONE), (["a02_sauce_tray_{lv}"], ONE),
        (["a02_fish_box_{lv}"], ONE), (["a02_icecream_{lv}"], ONE), (["kitchen_extrafood_item"], ONE)],
    3: [(["a03_lassi_{lv}"], ONE), (["a03_jamun_{lv}"], ONE), (["a03_biryani_{lv}"], ONE), (["a03_raita_{lv}"], ONE),
        (["a03_raita_stock_{lv}"], ONE), (["a03_biryani_pot_{lv}"], ONE), (["a03_chicken_stock_{lv}"], ONE),
        (["a03_chicken_{lv}"], ONE), (["a03_eggs_stock_{lv}"], ONE), (["kitchen_extrafood_item"], ONE)],
    4: [(["a04_glass_full_{lv}"], ONE), (["a04_fries_{lv}"], ONE), (["a04_base_square_stock_{lv}"], ONE),
        (["a04_cheese_pile_{lv}"], ONE), (["a04_dough_round_raw_0", "a04_pepperoni_raw_{lv}"], ONE),
        (["a04_dough_round_raw_0", "a04_onions_raw_{lv}"], ONE), (["a04_sauce_pot_{lv}"], ONE),
        (["a04_base_round_stock_{lv}"], ONE), (["a04_dough_round_raw_0", "a04_olives_raw_{lv}"], ONE),
        (["a04_dough_round_raw_0", "a04_capsicum_raw_{lv}"], ONE), (["kitchen_extrafood_item"], ONE)],
    5: [(["a05_tea_cup_full_{lv}"], ONE), (["a05_caramel_tub_{lv}"], ONE), (["a05_cup_stack_{lv}"], ONE),
        (["a05_syrup_bottle_{lv}"], ONE), (["a05_candy_jar_{lv}"], ONE), (["a05_cherry_tub_{lv}"], ONE),
        (["a05_cactus_jar_{lv}"], ONE), (["a05_dates_tub_{lv}"], ONE), (["a05_camel_cup_{lv}"], ONE),
        (["kitchen_extrafood_item"], ONE)],
}

KITCHEN = {
    1: [(["a1_juicemachine_{lv}"], ONE), (["a01_pan_egg_{lv}"], MORE), (["a01_pan_chicken_{lv}"], MORE),
        (["a01_place", "a01_place_rim"], MORE), (["a01_place", "a01_place_rim"], MORE), (["a01_warmer_{lv}"], MORE),
        (["a01_corn_machine_{lv}"], ONE)],
    2: [(["a02_coconut_machine_{lv}"], ONE), (["a02_pan_{lv}"], MORE), (["a02_pan_{lv}"], MORE),
        (["a02_place", "a02_place_rim"], MORE), (["a02_place", "a02_place_rim"], MORE), (["a02_icecream_machine_{lv}"], ONE),
        (["a02_curry_pot_{lv}"], ONE), (["a02_warmer_{lv}"], MORE)],
    3: [(["a03_matka_{lv}"], ONE), (["a03_kadai_{lv}"], ONE), (["a03_pot_{lv}"], MORE), (["a03_place"], MORE)],
    4: [(["a04_juice_machine_{lv}"], ONE), (["a04_potato_machine_{lv}_off"], ONE), (["a04_oven_{lv}"], MORE),
        (["a04_table_square"], MORE), (["a04_table_round"], MORE)],
    5: [(["a05_tea_machine_{lv}"], ONE), (["a05_pan"], MORE), (["a05_place", "a05_place_rim"], MORE), (["a05_chiller"], MORE),
        (["a05_pan"], MORE), (["a05_pan"], MORE), (["a05_camel_machine_{lv}"], ONE)],
}

MACHINE = {1: "a1_auto_body", 2: "a02_auto_machine", 5: "a05_auto_machine"}

KITCHEN_SHEETS = (arena01, arena01_drinks, arena02, arena03, arena04, arena05, kitchen_boosters)


def kitchen_sprites():
    return {s["name"]: s for sheet in KITCHEN_SHEETS for s in sheet.sprites()}


def fit(source, box):
    """The source sprite's shapes scaled to fit the box (x, y, w, h) and set in its middle."""
    bx, by, bw, bh = box
    w, h = source["size"]
    s = min(bw / w, bh / h, MAX_SCALE)
    return scaled(source["shapes"], bx + (bw - s * w) / 2, by + (bh - s * h) / 2, s, digits=1)


def copies(layers, n):
    """n of the item a step behind one another, the first at the back and to the left."""
    bx, by, bw, bh = BOX
    k = 1 / (1 + 0.32 * (n - 1))
    cw, ch = bw * k, bh * k
    shapes = []
    for i in range(n):
        t = i / (n - 1) if n > 1 else 0.5
        box = (bx + (bw - cw) * t, by + (bh - ch) * (1 - t) * 0.6, cw, ch)
        for layer in layers:
            shapes += fit(layer, box)
    return shapes


def card(name, layers, more, lv, known):
    sources = [known[layer.format(lv=lv)] for layer in layers]
    return sprite(name, W, H, copies(sources, lv + 1 if more else 1))


def sprites():
    known = kitchen_sprites()
    out = []
    for kind, table in (("food", FOOD), ("kitchen", KITCHEN)):
        for arena, cards in table.items():
            for position, (layers, more) in enumerate(cards):
                for lv in range(LEVELS):
                    out.append(card(f"upg_a{arena:02d}_{kind}_{position}_{lv}", layers, more, lv, known))
    for arena, source in MACHINE.items():
        out.append(sprite(f"upg_a{arena:02d}_machine", W, H, fit(known[source], BOX)))
    return out
