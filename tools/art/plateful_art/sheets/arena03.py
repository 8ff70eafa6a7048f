"""The bakery kitchen's food, stations and tools (arena03.json).

Every upgradeable item has four pictures, "a03_<item>_<level>", each richer than the one before: level 1 adds a
shine, level 2 a garnish or trim, level 3 a golden finish.
"""
from .. import gauges
from ..palette import GOLD, INK
from ..shapes import outline, arc as ring, circle as circ, ellipse as ell, grow, line as stroke, poly, rect, scaled, shine, sprite, star

OUT = "arena03.json"

recipes = []

RICE = "#FFF1C9"
SAFFRON = "#F5A524"
RAITA = "#F4F8F2"
MINT = "#3FA34D"
CLAY = "#C8703E"
COPPER = "#D9823B"
BRASS = "#E8B33A"
STEEL = ("#D8DEE3", "#9AA5AE")


def line(points, width, fill, edge=1.5):
    """This sheet's strokes carry a thin ink edge unless told otherwise."""
    return stroke(points, width, fill, edge)


def arc(cx, cy, r, t, a0, a1, fill):
    return ring(cx, cy, r, t, a0, a1, fill, caps=True)


# Every picture is drawn on a canvas this much wider on each side, so outlines and shine never touch its border.
PAD = 6


def add(name, w, h, shapes, pivot=(0.5, 0.5)):
    recipes.append(sprite(name, w + 2 * PAD, h + 2 * PAD, scaled([x for x in shapes if x], PAD, PAD, 1), pivot))


def levels(item, w, h, draw, pivot=(0.5, 0.5)):
    for lv in range(4):
        add("a03_%s_%d" % (item, lv), w, h, draw(lv), pivot)


def extras(lv, w, h, garnish):
    """Level dressing: a shine (1+), the item's garnish (2+), a golden star (3)."""
    return grow(lv, [], shine(w * 0.3, h * 0.3, w * 0.1, h * 0.07), garnish, star(w - 10, 10, 7))


# ------------------------------------------------------------------ biryani

def rice_mound(cx, cy, rx, ry, lv):
    """A heap of saffron rice: white grains with orange streaks; more streaks and fried onions as it levels."""
    s = [ell(cx, cy, rx, ry, RICE, 3), ell(cx - rx * 0.3, cy - ry * 0.2, rx * 0.35, ry * 0.35, SAFFRON + "C0", 0),
         ell(cx + rx * 0.35, cy + ry * 0.1, rx * 0.3, ry * 0.3, "#FFD27A", 0)]
    for i in range(5):
        s.append(ell(cx - rx * 0.6 + i * rx * 0.3, cy - ry * 0.35 + (i % 2) * ry * 0.4, 3, 1.5, "#FFFFFF", 0))
    return grow(lv, s,
                [circ(cx - rx * 0.45, cy + ry * 0.2, 2.5, "#8A4514", 0), circ(cx + rx * 0.2, cy - ry * 0.4, 2.5, "#8A4514", 0)],
                [line([[cx - rx * 0.2, cy - ry * 0.1], [cx - rx * 0.05, cy - ry * 0.5]], 3, MINT, 0),
                 line([[cx + rx * 0.3, cy], [cx + rx * 0.45, cy - ry * 0.45]], 3, MINT, 0)],
                [circ(cx, cy - ry * 0.55, 3, GOLD, 1)])


def biryani_on_plate(lv):
    return rice_mound(38, 24, 28, 15, lv) + extras(lv, 76, 44, [])


levels("biryani", 76, 44, biryani_on_plate)


def biryani_raw(lv):
    """The pot's contents while it cooks (under the lid) and once cooked: rice in its pot mouth."""
    return [ell(40, 20, 34, 12, "#6B3A1E", 3)] + rice_mound(40, 18, 28, 9, lv)


levels("biryani_raw", 80, 36, biryani_raw)


def biryani_pot_topping(lv):
    """The garnish on top of a cooked pot: fried onions, mint, a boiled egg half, gold leaf at the top."""
    s = [ell(32, 14, 28, 7, "#FFD27A", 2), ell(22, 12, 8, 3, SAFFRON, 0), ell(42, 15, 7, 3, SAFFRON, 0),
         line([[14, 16], [22, 10]], 3, "#8A4514", 0), line([[40, 16], [48, 10]], 3, "#8A4514", 0)]
    return grow(lv, s,
                line([[28, 14], [33, 7]], 3, MINT, 0),
                [ell(52, 12, 6, 4, "#FFFFFF", 1.5), circ(52, 12, 2.5, "#FFB300", 0)],
                [star(24, 8, 4, GOLD, 1)])


levels("biryani_pot", 64, 22, biryani_pot_topping)


def pot(lv):
    """A handi on its stove ring: clay at first, then copper, brass trim, a gold band."""
    body = [("#C8703E", "#8E4A22"), ("#E0904F", "#A45A2A"), (COPPER, "#9A5320"), ("#F0B048", "#B87A1E")][lv]
    s = [rect(20, 8, 52, 10, 5, "#7A4020", 3), ell(46, 44, 38, 28, None, 3, body),
         line([[16, 36], [4, 30]], 5, "#6B3A1E"), line([[76, 36], [88, 30]], 5, "#6B3A1E")]
    return grow(lv, s,
                shine(30, 36, 8, 12),
                line([[14, 48], [78, 48]], 4, BRASS, 1),
                [line([[16, 56], [76, 56]], 3, GOLD, 0), star(46, 62, 5, GOLD, 1)])


levels("pot", 92, 76, pot)


def potcap(lv):
    body = [("#B06438", "#7A4020"), ("#D08850", "#9A5320"), (COPPER, "#8E4A22"), ("#F5C15A", "#C08A28")][lv]
    s = [ell(40, 24, 34, 12, None, 3, body), circ(40, 12, 6, "#6B3A1E", 2.5)]
    return grow(lv, s, shine(26, 20, 8, 3), arc(40, 24, 26, 2, 200, 340, BRASS), circ(40, 12, 3, GOLD, 0))


levels("potcap", 80, 38, potcap)

add("a03_stove", 104, 40, [rect(4, 8, 96, 26, 10, None, 3, ("#5C6670", "#3B4249")), ell(52, 14, 34, 6, "#2B3036", 2),
                           circ(18, 22, 4, "#FF8A3D", 1.5), circ(86, 22, 4, "#FF8A3D", 1.5)])
add("a03_stove_locked", 104, 40, [rect(4, 8, 96, 26, 10, None, 3, ("#9AA5AE", "#6E7780")), ell(52, 14, 34, 6, "#5C6670", 2),
                                  circ(18, 22, 4, "#C9D1D8", 1.5), circ(86, 22, 4, "#C9D1D8", 1.5)])
add("a03_fire", 70, 28, [poly([[8, 26], [16, 6], [24, 20], [35, 2], [46, 20], [54, 6], [62, 26]], "#FF8A3D", 2.5, 2),
                         poly([[20, 26], [26, 14], [35, 22], [44, 14], [50, 26]], "#FFD23D", 0, 2)])
add("a03_smoke", 56, 44, [circ(18, 28, 11, "#5A5A5AE0", 0), circ(32, 18, 13, "#6E6E6EE0", 0), circ(40, 30, 9, "#4A4A4AE0", 0)])
for _stage in ("cook", "ready", "burn"):
    add(f"a03_gauge_{_stage}_bg", 40, 40, gauges.back(_stage))
    add(f"a03_gauge_{_stage}_fg", 40, 40, gauges.front(_stage))
add("a03_mask", 110, 96, [ell(55, 48, 50, 42, "#FFFFFF00", 0), ring(55, 48, 48, 5, 0, 360, "#FFE066")])

# ------------------------------------------------------------------ toppings on the plate


def raita(lv):
    s = [ell(22, 14, 18, 10, "#FFFFFF", 2.5), ell(22, 12, 14, 7, RAITA, 0),
         circ(16, 12, 1.5, "#7BC96A", 0), circ(27, 13, 1.5, "#7BC96A", 0)]
    return grow(lv, s, shine(15, 9, 4, 2), [circ(22, 9, 2, "#E23D28", 0), circ(19, 15, 1.5, "#7BC96A", 0)], circ(34, 5, 3, GOLD, 1))


levels("raita", 44, 28, raita)


def chicken(lv):
    s = [line([[30, 26], [42, 32]], 6, "#FFF8EC", 2), circ(43, 33, 4, "#FFF8EC", 2),
         ell(22, 18, 18, 13, None, 3, ("#E89A48", "#B8621F"), -15), line([[12, 14], [28, 22]], 2.5, "#8A4514", 0)]
    return grow(lv, s, shine(16, 12, 4, 3), [circ(20, 24, 2, MINT, 0), circ(28, 14, 2, "#E23D28", 0)], star(42, 8, 5, GOLD, 1))


levels("chicken", 52, 40, chicken)


def eggs(lv):
    def half(cx, cy):
        return [ell(cx, cy, 10, 8, "#FFFFFF", 2.5), circ(cx, cy, 4.5, "#FFB300", 0)]
    s = half(14, 16) + half(32, 14)
    return grow(lv, s, shine(10, 11, 3, 2), [circ(24, 22, 1.5, "#E23D28", 0), circ(38, 20, 1.5, MINT, 0)], star(42, 6, 5, GOLD, 1))


levels("eggs", 50, 30, eggs)

add("a03_plate", 100, 54, [ell(50, 27, 45, 21, "#FFFFFF", 3), ell(50, 27, 33, 13, "#F1EBE2", 0),
                           ell(50, 27, 39, 16, None, outline(2, "#E1B866"))])
add("a03_plate_shine", 20, 14, [ell(10, 7, 7, 4, "#FFFFFFD0", 0)])
add("a03_place", 110, 76, [rect(6, 8, 98, 60, 14, "#F7DCC4", 3), rect(14, 16, 82, 44, 10, "#EFC7A4", 0)])
add("a03_lock", 52, 60, [ring(26, 24, 13, 5, 180, 360, "#8E98A2"), rect(8, 24, 36, 30, 6, GOLD, 3), circ(26, 37, 4, INK, 0),
                         rect(24, 38, 4, 10, 2, INK, 0)])

# ------------------------------------------------------------------ stock bowls under the table


def stock(fill_shapes, bowl):
    def draw(lv):
        body = [("#C8703E", "#8E4A22"), ("#D98A55", "#A45A2A"), (STEEL[0], STEEL[1]), ("#F0C050", "#B8861E")][lv]
        s = [ell(50, 30, 40, 12, "#6B3A1E", 3)] + fill_shapes(lv) + [
            poly([[10, 32], [90, 32], [80, 62], [20, 62]], None, 3, 4, body)]
        return grow(lv, s, shine(30, 44, 8, 5), line([[16, 40], [84, 40]], 3, bowl, 0), [star(50, 52, 6, GOLD, 1)])
    return draw


levels("rice_stock", 100, 70, stock(lambda lv: rice_mound(50, 24, 34, 12, min(lv, 1)), "#F6E3B0"))
levels("raita_stock", 100, 70, stock(lambda lv: [ell(50, 28, 36, 9, RAITA, 2), circ(40, 26, 2, "#7BC96A", 0),
                                                  circ(60, 28, 2, "#7BC96A", 0)], "#E6F4E0"))
levels("chicken_stock", 100, 70, stock(lambda lv: [ell(36, 22, 16, 10, None, 2.5, ("#E89A48", "#B8621F"), -10),
                                                    ell(62, 22, 16, 10, None, 2.5, ("#E89A48", "#B8621F"), 12)], "#FFD6B0"))
levels("eggs_stock", 100, 70, stock(lambda lv: [ell(34, 22, 11, 9, "#FFFFFF", 2.5), circ(34, 22, 4.5, "#FFB300", 0),
                                                 ell(56, 20, 11, 9, "#FFFFFF", 2.5), circ(56, 20, 4.5, "#FFB300", 0),
                                                 ell(72, 26, 9, 7, "#FFF6E0", 2)], "#FFF3C0"))

# ------------------------------------------------------------------ lassi


def glass(lv, full):
    rim = ["#D6EEF8", "#C8E8F6", "#BDE3F4", "#F5D27A"][lv]
    s = []
    if full:
        s += [poly([[14, 20], [46, 20], [42, 72], [18, 72]], None, 0, 2, ("#FFFDF4", "#F6E7C8")),
              ell(30, 20, 16, 4, "#FFFFFF", 1.5)]
    s += [poly([[10, 10], [50, 10], [44, 76], [16, 76]], "#FFFFFF40", 3, 3), ell(30, 10, 20, 4, rim, 2)]
    if full:
        s = grow(lv, s, shine(20, 36, 3, 10), [circ(26, 16, 2.5, "#F5A524", 0), circ(34, 17, 2, MINT, 0)],
                 [line([[40, 2], [34, 24]], 3, "#E94B3C", 0), star(48, 8, 5, GOLD, 1)])
    else:
        s = grow(lv, s, shine(20, 36, 3, 10), line([[16, 66], [44, 66]], 2, rim, 0), star(48, 8, 5, GOLD, 1))
    return s


levels("glass", 60, 84, lambda lv: glass(lv, False))
levels("lassi", 60, 84, lambda lv: glass(lv, True))


def matka(lv):
    body = [("#C8703E", "#8E4A22"), ("#D98A55", "#A45A2A"), ("#B65F3A", "#7A3A1E"), ("#E0A040", "#A8701E")][lv]
    s = [ell(60, 60, 48, 40, None, 3, body), rect(38, 14, 44, 14, 6, "#7A4020", 3), ell(60, 16, 24, 6, "#FFFDF4", 2)]
    return grow(lv, s, shine(40, 48, 10, 14),
                [line([[20, 64], [100, 64]], 4, "#FFF1C9", 1), circ(40, 74, 3, "#FFF1C9", 0), circ(80, 74, 3, "#FFF1C9", 0)],
                [line([[22, 54], [98, 54]], 3, GOLD, 0), star(60, 84, 6, GOLD, 1)])


levels("matka", 120, 104, matka)


def churner(lv):
    """The churning stick that stands in the lassi pot: wooden, carved, painted, then gilded."""
    wood = ["#A8703E", "#B87A48", "#C0504A", "#E8B33A"][lv]
    s = [line([[30, 4], [30, 64]], 6, wood), ell(30, 66, 12, 6, wood, 2.5), rect(14, 10, 32, 8, 4, wood, 2)]
    return grow(lv, s, shine(27, 30, 2, 10), [circ(30, 30, 4, "#FFF1C9", 1.5), circ(30, 46, 4, "#FFF1C9", 1.5)],
                star(30, 4, 5, GOLD, 1))


levels("churner", 60, 76, churner, (0.5, 0.85))

# ------------------------------------------------------------------ gulab jamun


def jamun_bowl(lv):
    bowl = ["#FFFFFF", "#FFF6E6", "#E9F1F6", "#FFE9A8"][lv]
    s = [ell(30, 26, 24, 8, "#C0702A", 2), circ(20, 22, 8, None, 2.5, ("#A8501E", "#6B2A10")),
         circ(36, 21, 8, None, 2.5, ("#A8501E", "#6B2A10")), circ(28, 15, 7, None, 2.5, ("#B8602A", "#7A3414")),
         poly([[4, 26], [56, 26], [48, 44], [12, 44]], bowl, 3, 4)]
    return grow(lv, s, [shine(18, 18, 3, 2), shine(34, 17, 3, 2)],
                [circ(24, 12, 1.5, "#7BC96A", 0), circ(32, 11, 1.5, "#FFF1C9", 0)], [line([[10, 36], [50, 36]], 2, GOLD, 0),
                                                                                   star(52, 8, 5, GOLD, 1)])


levels("jamun", 60, 48, jamun_bowl)

add("a03_bowl", 64, 30, [poly([[4, 6], [60, 6], [50, 26], [14, 26]], "#FFFFFF", 3, 4), ell(32, 6, 28, 4, "#E9E2D8", 2)])


def kadai(lv):
    body = [("#5C6670", "#3B4249"), ("#6E7780", "#454D55"), (COPPER, "#8E4A22"), ("#F0B048", "#B87A1E")][lv]
    s = [ell(70, 24, 62, 16, "#3A2410", 3), poly([[8, 24], [132, 24], [112, 60], [28, 60]], None, 3, 6, body)]
    return grow(lv, s, shine(40, 42, 10, 5), line([[22, 36], [118, 36]], 3, BRASS, 0), star(70, 50, 6, GOLD, 1))


levels("kadai", 140, 66, kadai)


def kadai_handle(lv):
    """The frier's two loop handles, one each side of the pan."""
    metal = ["#3B4249", "#454D55", "#8E4A22", "#C08A28"][lv]
    s = [arc(16, 20, 12, 9, 90, 270, metal), arc(164, 20, 12, 9, 270, 450, metal),
         rect(12, 4, 20, 8, 4, metal, 2), rect(148, 4, 20, 8, 4, metal, 2)]
    return grow(lv, s, None, [circ(16, 8, 3, BRASS, 0), circ(164, 8, 3, BRASS, 0)], [circ(16, 32, 3, GOLD, 0), circ(164, 32, 3, GOLD, 0)])


levels("kadai_handle", 180, 40, kadai_handle)

add("a03_frier_empty", 120, 30, [ell(60, 15, 54, 10, "#E8B33A", 0), ell(40, 12, 12, 3, "#FFE07A", 0)])
add("a03_frier_full", 120, 36, [ell(60, 20, 54, 10, "#E8B33A", 0)] +
    [circ(22 + 19 * i, 16 + (i % 2) * 4, 8, None, 2.5, ("#C0702A", "#7A3414")) for i in range(5)] +
    [circ(30, 6, 3, "#FFFFFFB0", 0), circ(70, 4, 2.5, "#FFFFFFB0", 0), circ(98, 8, 2, "#FFFFFFB0", 0)])

# ------------------------------------------------------------------ table and bin

add("a03_worktop", 1300, 300, [rect(6, 8, 1288, 284, 26, None, 4, ("#F4D7B8", "#D9A77C")),
                               rect(20, 20, 1260, 16, 8, "#FFF1DE", 0), rect(6, 262, 1288, 30, 12, "#A86B42", 3)] +
    [rect(40 + 160 * i, 120, 100, 8, 4, "#E9BE94", 0) for i in range(8)])
add("a03_bin", 74, 84, [poly([[12, 16], [62, 16], [57, 74], [17, 74]], "#E07A5F", 3, 3), line([[26, 22], [28, 70]], 3, "#B85A42", 0),
                        line([[48, 22], [46, 70]], 3, "#B85A42", 0)])
add("a03_bin_lid", 78, 22, [rect(5, 7, 68, 10, 5, "#B85A42", 3), rect(31, 3, 16, 6, 3, "#B85A42", 2)])
add("a03_bin_open", 78, 34, [poly([[10, 24], [64, 8], [68, 14], [13, 28]], "#B85A42", 3, 1)])


def sprites():
    return recipes
