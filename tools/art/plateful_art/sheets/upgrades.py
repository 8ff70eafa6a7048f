"""Upgrade scene sprites: the panel, cards, tabs, level marks, the item pictures per level and the tutorial pointer."""
from ..palette import BANANA, CARROT, CREAM_2, GOLD, HONEY_2, INK, LEAF, OLIVE, PARCHMENT, RED, SKY_2, STEEL, SUN, TEAL, TOMATO, WHITE, WOOD_2
from ..shapes import circle, ellipse, grow, line, poly, rect, shadow, sparkle, sprite, star

OUT = "upgrades.json"


def panel():
    return sprite("upg_panel", 1160, 500, [
        rect(8, 8, 1144, 480, 30, None, 5, grad=(CREAM_2, PARCHMENT), shadow=shadow(0, 4, 6)),
        rect(24, 24, 1112, 448, 20, WHITE + "38", 0),
    ])


def card():
    return sprite("upg_card", 1040, 140, [
        rect(6, 6, 1028, 124, 22, None, 4, grad=(WHITE, "#F6E3C4"), shadow=shadow(0, 3, 5)),
        rect(18, 16, 124, 108, 18, "#F3D7AA", 0),
    ])


def tab(name, top, bottom):
    return sprite(name, 240, 76, [
        rect(6, 6, 228, 64, 24, None, 4, grad=(top, bottom), shadow=shadow(0, 3, 5)),
        rect(20, 12, 200, 16, 8, WHITE + "40", 0),
    ])


def mark(name, filled):
    fill = GOLD if filled else "#E2D3BC"
    return sprite(name, 40, 40, [star(20, 21, 17, fill, 2.5 if filled else 2)])


def value_bar():
    return sprite("upg_value_bar", 300, 44, [rect(3, 3, 294, 38, 19, "#EBD7B8", 0)])


def lock():
    return sprite("upg_lock", 48, 62, [
        rect(12, 8, 24, 30, 12, None, 5),
        rect(6, 26, 36, 28, 8, None, 3.5, grad=(SUN, CARROT), shadow=shadow(0, 2, 3)),
        circle(24, 40, 4, INK, 0),
    ])


def done():
    return sprite("upg_done", 150, 66, [
        rect(6, 6, 138, 48, 24, None, 4, grad=(LEAF, OLIVE), shadow=shadow(0, 3, 4)),
        line([(28, 30), (38, 40), (56, 20)], 7, WHITE),
    ], label="MAX")


def plate(level):
    """A dish on a plate; each level adds a garnish, a shine and then a gold rim."""
    return grow(level, [
        ellipse(60, 78, 50, 20, WHITE, 3.5, shadow=shadow(0, 3, 4)),
        ellipse(60, 74, 36, 13, "#EFE6DA", 0),
        ellipse(60, 60, 30, 20, None, 3.5, grad=(HONEY_2, CARROT)),
    ],
        [circle(46, 52, 7, TOMATO, 2.5), circle(72, 50, 6, LEAF, 2.5)],
        [ellipse(52, 50, 10, 5, WHITE + "90", 0), sparkle(88, 34, 5)],
        [ellipse(60, 78, 50, 20, None, 0, grad=(GOLD, SUN)), ellipse(60, 74, 36, 13, "#EFE6DA", 0),
         ellipse(60, 60, 30, 20, None, 3.5, grad=(HONEY_2, CARROT)), circle(46, 52, 7, TOMATO, 2.5),
         circle(72, 50, 6, LEAF, 2.5), star(60, 24, 12, GOLD, 2)],
    )


def pan(level):
    """A cooking pot on a stove; each level a better pot, steam and then a gold handle."""
    body = [STEEL, "#A8A8A8", "#C0C8D0", GOLD][level]
    return grow(level, [
        rect(14, 78, 92, 22, 6, WOOD_2, 3.5, shadow=shadow(0, 3, 4)),
        rect(22, 44, 76, 38, 12, body, 3.5),
        rect(96, 54, 20, 8, 4, INK, 0),
        ellipse(60, 46, 38, 8, "#E0E0E0", 3),
    ],
        [line([(46, 36), (42, 24), (48, 14)], 4, WHITE + "C0")],
        [line([(70, 36), (66, 22), (72, 10)], 4, WHITE + "C0"), sparkle(96, 30, 5)],
        [star(22, 30, 10, GOLD, 2)],
    )


def interior(level):
    """A table with a lamp; each level a richer cloth and more lamps."""
    cloth = ["#D9C6A5", SKY_2, TEAL, RED][level]
    return grow(level, [
        rect(20, 66, 80, 14, 5, cloth, 3.5, shadow=shadow(0, 3, 4)),
        rect(28, 80, 8, 22, 3, WOOD_2, 3),
        rect(84, 80, 8, 22, 3, WOOD_2, 3),
        line([(60, 10), (60, 30)], 3, INK),
        poly([(44, 46), (76, 46), (68, 30), (52, 30)], BANANA, 3),
    ],
        [circle(40, 58, 6, TOMATO, 2.5)],
        [circle(80, 58, 6, LEAF, 2.5), sparkle(100, 24, 5)],
        [star(22, 24, 10, GOLD, 2), star(98, 44, 8, GOLD, 2)],
    )


def machine():
    return sprite("upg_machine", 120, 120, [
        rect(16, 22, 88, 82, 14, None, 4, grad=("#9FD8F0", "#4FA7D8"), shadow=shadow(0, 3, 5)),
        rect(28, 34, 64, 30, 8, "#2E5870", 3),
        circle(42, 82, 8, SUN, 3),
        circle(78, 82, 8, LEAF, 3),
        line([(36, 49), (84, 49)], 4, "#9BE07A"),
    ], label="AUTO")


def pointer():
    return sprite("upg_pointer", 90, 120, [
        poly([(45, 16), (80, 56), (59, 56), (59, 104), (31, 104), (31, 56), (10, 56)], None, 4, 6,
             grad=(BANANA, CARROT), shadow=shadow(0, 3, 5)),
    ])


def sprites():
    return [
        panel(),
        card(),
        tab("upg_tab_normal", "#E8C89A", "#C9A273"),
        tab("upg_tab_pressed", HONEY_2, CARROT),
        mark("upg_mark_empty", False),
        mark("upg_mark_full", True),
        value_bar(),
        lock(),
        done(),
        machine(),
        pointer(),
        *[sprite(f"upg_food_{lv}", 120, 110, plate(lv)) for lv in range(4)],
        *[sprite(f"upg_kitchen_{lv}", 120, 110, pan(lv)) for lv in range(4)],
        *[sprite(f"upg_interior_{lv}", 120, 110, interior(lv)) for lv in range(4)],
    ]
