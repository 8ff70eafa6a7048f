"""The seafood kitchen's food, stations and tools (arena02.json).

Every upgradeable item has four pictures, "a02_<item>_<level>", each richer than the one before: level 1 adds a
shine, level 2 a garnish, level 3 a golden finish.
"""
from ..palette import GOLD, INK
from ..shapes import arc as ring, circle as circ, ellipse as ell, grow, line as stroke, poly, rect, scaled, shine, sprite, star

OUT = "arena02.json"

recipes = []

SEA = "#38BDB1"
SEA_DARK = "#23857C"
SAND = "#F6DDAF"


def line(points, width, fill, edge=1.5):
    return stroke(points, width, fill, edge)


def arc(cx, cy, r, t, a0, a1, fill):
    return ring(cx, cy, r, t, a0, a1, fill, caps=True)


def add(name, w, h, shapes, pivot=(0.5, 0.5), pad=0):
    """A sprite; `pad` frees a margin round shapes drawn up to their box's edge (outlines, stars)."""
    if pad:
        shapes, w, h = scaled(shapes, pad, pad), w + 2 * pad, h + 2 * pad
    recipes.append(sprite(name, w, h, shapes, pivot))


def levels(item, w, h, draw, pivot=(0.5, 0.5), pad=0):
    for lv in range(4):
        add("a02_%s_%d" % (item, lv), w, h, draw(lv), pivot, pad)


def extras(lv, w, h, garnish):
    """Level dressing: a shine (1+), the item's garnish (2+), a golden star (3)."""
    return grow(lv, [], shine(w * 0.32, h * 0.3, w * 0.1, h * 0.07), garnish, star(w - 10, 10, 7))


# ------------------------------------------------------------------ crab and fish


def crab(state, lv):
    shell = {"raw": ("#FF9E8A", "#E86A5A"), "cooked": ("#F2553C", "#B8321F"), "burnt": ("#4A2E1C", "#21130A")}[state]
    claw = shell[1]
    s = [line([[14, 40], [6, 48]], 3, claw, 1), line([[22, 44], [16, 52]], 3, claw, 1),
         line([[56, 40], [64, 48]], 3, claw, 1), line([[48, 44], [54, 52]], 3, claw, 1),
         line([[20, 26], [10, 14]], 4, claw, 1.5), line([[50, 26], [60, 14]], 4, claw, 1.5),
         poly([[4, 12], [12, 4], [18, 12], [11, 15]], shell[0], 2.5, 2), poly([[66, 12], [58, 4], [52, 12], [59, 15]], shell[0], 2.5, 2),
         ell(35, 34, 24, 16, None, 3, shell)]
    if state != "burnt":
        s += [circ(28, 24, 3.5, "#FFFFFF", 1.5), circ(42, 24, 3.5, "#FFFFFF", 1.5), circ(28, 24, 1.5, INK, 0), circ(42, 24, 1.5, INK, 0)]
    if state == "cooked":
        s += [arc(35, 38, 12, 2, 20, 160, "#FFD0B8")]
    if state == "burnt":
        s += [circ(28, 32, 3, "#1A0F08", 0), circ(44, 36, 3, "#1A0F08", 0)]
    return s


def fish(state, lv):
    body = {"raw": ("#A8D8F0", "#6FA9CC"), "cooked": ("#F2B45A", "#C9782A"), "burnt": ("#4A2E1C", "#21130A")}[state]
    s = [poly([[56, 22], [72, 10], [70, 34]], body[1], 2.5, 2), ell(34, 22, 26, 14, None, 3, body),
         poly([[28, 10], [38, 4], [44, 12]], body[1], 2, 1)]
    if state != "burnt":
        s += [circ(16, 19, 3.5, "#FFFFFF", 1.5), circ(16, 19, 1.5, INK, 0)]
    if state == "cooked":
        s += [line([[28, 14], [24, 30]], 2.5, "#8A4514", 0), line([[38, 14], [34, 30]], 2.5, "#8A4514", 0),
              line([[48, 15], [44, 29]], 2.5, "#8A4514", 0)]
    if state == "raw":
        s += [arc(34, 24, 8, 1.5, 20, 160, "#E9F6FF")]
    if state == "burnt":
        s += [circ(30, 22, 3, "#1A0F08", 0)]
    return s


def cooking_states(item, w, h, body, garnish):
    for state in ("raw", "cooked", "burnt"):
        levels(f"{item}_{state}", w, h,
               lambda lv, state=state: body(state, lv) + extras(lv, w, h, garnish if state != "burnt" else []), pad=5)


cooking_states("crab", 70, 56, crab, [circ(22, 44, 2.5, "#3FA34D", 0), circ(48, 44, 2.5, "#3FA34D", 0)])
cooking_states("fish", 76, 44, fish, [poly([[40, 30], [46, 38], [52, 30]], "#3FA34D", 1.5, 1)])

# ------------------------------------------------------------------ boxes, pots and pans


def box(catch):
    def d(lv):
        wood = [("#C9945E", "#9A6536"), ("#D3A06A", "#A16C3C"), ("#7FB8D8", "#4E88AA"), ("#F2D27A", "#C99A2E")][lv]
        s = [rect(6, 22, 84, 36, 6, None, 3, wood), line([[10, 34], [86, 34]], 2, "#00000030", 0),
             line([[10, 46], [86, 46]], 2, "#00000030", 0)]
        if catch == "crab":
            s += [ell(30, 20, 16, 9, "#F2553C", 2.5), ell(60, 22, 16, 9, "#E86A5A", 2.5), circ(46, 14, 4, "#FFFFFF", 1.5)]
        else:
            s += [ell(32, 20, 20, 7, "#A8D8F0", 2.5), ell(60, 18, 20, 7, "#8EC6E6", 2.5), poly([[78, 18], [88, 10], [86, 26]], "#6FA9CC", 2)]
        s += [rect(8, 4, 10, 10, 3, "#E9F6FF", 1.5), rect(74, 4, 12, 10, 3, "#E9F6FF", 1.5)]
        return grow(lv, s, ell(26, 28, 10, 2.5, "#FFFFFF80", 0), [circ(14, 8, 3, "#BFE6FF", 0), circ(80, 8, 3, "#BFE6FF", 0)],
                    star(48, 52, 7))
    return d


levels("crab_box", 96, 62, box("crab"))
levels("fish_box", 96, 62, box("fish"))
add("a02_box_empty", 96, 62, [rect(6, 22, 84, 36, 6, None, 3, ("#B7A58E", "#8A7A66")), line([[10, 34], [86, 34]], 2, "#00000030", 0),
                              rect(16, 16, 64, 8, 3, "#6E6256", 0)])


def curry_pot(lv):
    metal = [("#B0B8C0", "#7A828A"), ("#C9D1D8", "#8E98A2"), ("#E8A87C", "#B06A3A"), ("#F2D27A", "#C99A2E")][lv]
    s = [rect(12, 24, 72, 38, 12, None, 3, metal), ell(48, 24, 36, 8, "#F2A23C", 3), ell(48, 23, 26, 5, "#F6C35C", 0),
         rect(2, 30, 12, 8, 4, "#5E666E", 2), rect(82, 30, 12, 8, 4, "#5E666E", 2)]
    return grow(lv, s, ell(30, 40, 8, 4, "#FFFFFF70", 0), [circ(40, 22, 2.5, "#3FA34D", 0), circ(56, 24, 2.5, "#E94B3C", 0)],
                star(48, 50, 7))


levels("curry_pot", 96, 66, curry_pot)
add("a02_rice_pot", 96, 66, [rect(12, 24, 72, 38, 12, None, 3, ("#E9E2D0", "#B8AE98")), ell(48, 24, 36, 8, "#FFFFFF", 3),
                             rect(2, 30, 12, 8, 4, "#5E666E", 2), rect(82, 30, 12, 8, 4, "#5E666E", 2)]
    + [ell(34 + 7 * i, 22 + (i % 2) * 2, 3, 1.5, "#E6DFCC", 0) for i in range(5)])


def pan(lv):
    metal = [("#8E98A2", "#5E666E"), ("#AEB7BF", "#6E7880"), ("#3A3F44", "#1E2226"), ("#E2B04A", "#A9781F")][lv]
    s = [rect(58, 26, 24, 8, 4, "#6B3A1F", 2.5), ell(32, 30, 27, 22, None, 3, metal), ell(32, 30, 21, 16, "#3B3F44", 0),
         line([[16, 38], [48, 38]], 2, "#FF8A3D", 0)]
    return grow(lv, s, arc(32, 30, 24, 2, 200, 260, "#FFFFFFA0"), circ(72, 30, 3, "#FFFFFF", 1), star(70, 10, 7))


levels("pan", 84, 60, pan, pad=4)


def warmer(lv):
    body = [("#7FC8D8", "#4E98AA"), ("#9ED8E6", "#5EA8BA"), ("#E8A87C", "#B06A3A"), ("#F2D27A", "#C99A2E")][lv]
    s = [rect(4, 26, 42, 24, 6, None, 3, body), line([[10, 32], [40, 32]], 2, "#FF8A3D", 0),
         line([[10, 40], [40, 40]], 2, "#FF8A3D", 0), rect(16, 6, 18, 8, 3, "#FFB347", 2)]
    return grow(lv, s, line([[10, 46], [40, 46]], 2, "#FF8A3D", 0),
                [line([[18, 16], [14, 24]], 1.5, "#FFC870", 0), line([[32, 16], [36, 24]], 1.5, "#FFC870", 0)], star(40, 8, 5))


levels("warmer", 50, 54, warmer)

# ------------------------------------------------------------------ plates and toppings

add("a02_plate_curry", 96, 48, [ell(48, 24, 42, 18, "#FFFFFF", 3), ell(48, 24, 36, 14, SEA, 0), ell(48, 24, 32, 12, "#E9F6FF", 0)], pad=3)
add("a02_plate_rice", 96, 48, [ell(48, 24, 42, 18, "#FFFFFF", 3), ell(48, 24, 36, 14, "#F2B632", 0), ell(48, 24, 32, 12, "#EEF3F7", 0)], pad=3)
add("a02_curry_bed", 80, 34, [ell(40, 18, 30, 11, "#F2A23C", 2.5), ell(34, 15, 10, 3, "#F6C35C", 0)])
add("a02_rice_bed", 80, 34, [ell(40, 18, 30, 11, "#FFFDF4", 2.5)] + [ell(26 + 7 * i, 14 + 4 * (i % 2), 3, 1.5, "#EDE6D2", 0) for i in range(5)])
add("a02_spoon", 30, 30, [line([[6, 24], [20, 10]], 3, "#AEB7BF", 1), ell(22, 8, 5, 4, "#D8DEE3", 1.5)])


def celery(lv):
    greens = ["#9BE15D", "#7BD35A", "#5DB552", "#3FAE2E"][lv]
    s = [line([[8, 26], [26, 6]], 5, greens, 2), line([[16, 28], [34, 10]], 5, "#B8EE8A", 2)]
    return grow(lv, s, poly([[26, 6], [34, 2], [32, 10]], "#3FAE2E", 1.5), circ(36, 8, 3, "#FFF3C0", 1), star(34, 26, 5))


levels("celery", 42, 32, celery, pad=4)


def sauce(lv):
    red = ["#D9342B", "#E04A2E", "#C8352A", "#B8323B"][lv]
    s = [ell(18, 18, 14, 9, red, 2.5), ell(14, 15, 5, 2.5, "#FF8A7A", 0)]
    return grow(lv, s, circ(26, 14, 2, "#FFFFFFB0", 0), [circ(12, 22, 2, "#3FA34D", 0), circ(22, 22, 2, "#3FA34D", 0)], star(30, 6, 5))


levels("sauce", 36, 30, sauce, pad=4)


def lemon(lv):
    s = [circ(15, 15, 11, "#FFE156", 2.5), circ(15, 15, 7.5, "#FFF3A0", 0)] + \
        [line([[15, 15], [15 + dx, 15 + dy]], 1.2, "#F2C12E", 0) for dx, dy in ((0, -7), (6, -3), (6, 4), (0, 7), (-6, 4), (-6, -3))]
    return grow(lv, s, arc(15, 15, 11, 1.5, 200, 280, "#FFFFFF"), poly([[15, 4], [22, 0], [20, 6]], "#3FA34D", 1.2), star(26, 6, 4))


levels("lemon", 32, 30, lemon, pad=4)


def tray(item):
    def d(lv):
        wood = [("#E7C08A", "#B8865A"), ("#EFCB96", "#C4925E"), ("#8ED3E0", "#4EA0B8"), ("#F2D27A", "#C99A2E")][lv]
        s = [rect(6, 20, 78, 30, 10, None, 3, wood), rect(14, 14, 62, 12, 6, "#FFF6E4", 2)]
        if item == "celery":
            s += [line([[20 + 10 * i, 24], [28 + 10 * i, 8]], 4, "#7BD35A", 1.5) for i in range(4)]
        elif item == "sauce":
            s += [ell(45, 18, 20, 6, "#D9342B", 2), ell(40, 16, 6, 2, "#FF8A7A", 0)]
        else:
            s += [circ(26 + 13 * i, 16, 6, "#FFE156", 2) for i in range(4)]
        return grow(lv, s, ell(22, 40, 8, 2.5, "#FFFFFF80", 0), [circ(12, 44, 2.5, GOLD, 0), circ(78, 44, 2.5, GOLD, 0)], star(45, 44, 6))
    return d


for it in ("celery", "sauce", "lemon"):
    levels(it + "_tray", 90, 56, tray(it))

# ------------------------------------------------------------------ coconut drink


def coconut(lv):
    shell = [("#9B6A3F", "#6E4526"), ("#A9774A", "#7A4E2C"), ("#8A5A34", "#5C3A20"), ("#B07E48", "#7C5228")][lv]
    s = [ell(22, 40, 17, 18, None, 3, shell), ell(22, 26, 14, 5, "#FFF8EC", 2), ell(22, 26, 10, 3, "#E9F6FF", 0)]
    return grow(lv, s, arc(22, 40, 13, 2, 200, 250, "#FFFFFF70"), poly([[6, 30], [10, 24], [14, 30]], "#FF8FA3", 1.5), star(36, 54, 5))


levels("coconut", 46, 66, coconut, (0.5, 0.55))
levels("straw", 20, 34, lambda lv: [line([[6, 30], [14, 4]], 3, ["#E94B3C", "#2F66B5", "#3FAE2E", GOLD][lv], 1)])
levels("umbrella", 30, 30, lambda lv: [line([[15, 14], [15, 28]], 1.5, "#8A5A35", 0),
                                       poly([[2, 14], [15, 2], [28, 14]], ["#FF8FA3", "#9B6BD8", SEA, GOLD][lv], 2, 2)], pad=3)


def coconut_machine(lv):
    body = [SEA, "#4F93E6", "#9B6BD8", "#E2A23C"][lv]
    s = [rect(10, 14, 80, 84, 12, body, 3), rect(20, 24, 60, 44, 8, "#E9F6FF", 2.5), rect(34, 74, 32, 10, 3, "#5E666E", 2),
         rect(6, 96, 88, 8, 3, "#5E666E", 2), poly([[14, 14], [26, 2], [30, 14]], "#6FCF5A", 2)]
    return grow(lv, s, ell(30, 30, 8, 3, "#FFFFFF", 0), poly([[86, 14], [74, 2], [70, 14]], "#6FCF5A", 2), star(50, 86, 8))


levels("coconut_machine", 100, 110, coconut_machine)
levels("knife", 40, 30, lambda lv: [rect(4, 12, 14, 8, 3, "#6B3A1F", 2),
                                    poly([[18, 10], [36, 14], [18, 22]], ["#D8DEE3", "#E9F6FF", "#BFE6FF", GOLD][lv], 2)])

# ------------------------------------------------------------------ ice cream


def icecream(lv):
    scoop = ["#FFF3B0", "#FFC0CB", "#C8A2E8", "#FFD34E"][lv]
    s = [poly([[10, 30], [36, 30], [30, 58], [16, 58]], "#E8BE83", 2.5, 2), line([[14, 38], [32, 38]], 1.5, "#C9762E", 0),
         circ(23, 22, 12, scoop, 2.5)]
    return grow(lv, s, ell(18, 17, 4, 2, "#FFFFFFB0", 0), [circ(23, 10, 3.5, "#C8352A", 1.5), line([[23, 7], [27, 2]], 1.2, "#3FA34D", 0)],
                star(38, 44, 5))


levels("icecream", 46, 62, icecream, (0.5, 0.55), pad=4)


def icecream_machine(running):
    def d(lv):
        body = ["#FF8FA3", "#F0944A", "#9B6BD8", "#E2A23C"][lv]
        window = "#FFF3B0" if running else "#E9F6FF"
        s = [rect(8, 10, 88, 92, 14, body, 3), rect(18, 22, 68, 40, 8, window, 2.5), rect(38, 70, 28, 14, 4, "#5E666E", 2),
             circ(52, 90, 5, "#FFF8EC" if not running else "#7BD35A", 2)]
        if running:
            s += [ell(36, 38, 8, 6, "#FFC0CB", 1.5), ell(52, 36, 8, 6, "#FFF3B0", 1.5), ell(68, 38, 8, 6, "#C8A2E8", 1.5)]
        return grow(lv, s, ell(30, 28, 8, 3, "#FFFFFF", 0), [circ(20, 16, 3, "#FFF8EC", 0), circ(84, 16, 3, "#FFF8EC", 0)], star(52, 16, 7))
    return d


levels("icecream_machine", 104, 110, icecream_machine(False))
levels("icecream_machine_on", 104, 110, icecream_machine(True))
add("a02_cup_stand", 50, 24, [ell(25, 12, 20, 7, "#D8DEE3", 2.5), ell(25, 11, 13, 4, "#F2F5F7", 0)])

# ------------------------------------------------------------------ order-bubble icons (the bubbles' size and pivot)


def dish_icon(body, w, h):
    def d(lv):
        plate = [ell(38, 62, 33, 11, "#FFFFFF", 2.5), ell(38, 62, 24, 7, "#E9F6FF", 0)]
        return plate + scaled(body("cooked", lv) + extras(lv, w, h, []), 38 - w * 0.42, 58 - h * 0.84, 0.84)
    return d


levels("icon_crab", 76, 80, dish_icon(crab, 70, 56), (0.5, 0.75))
levels("icon_fish", 76, 80, dish_icon(fish, 76, 44), (0.5, 0.75))
levels("icon_coconut", 60, 74, lambda lv: scaled(coconut(lv), 8, 6, 1)
       + [line([[36, 32], [46, 8]], 3, ["#E94B3C", "#2F66B5", "#3FAE2E", GOLD][lv], 1)], (0.5, 0.486))
levels("icon_icecream", 46, 72, lambda lv: scaled(icecream(lv), 0, 6, 1), (0.5, 0.5))

# ------------------------------------------------------------------ table, places, machine

add("a02_worktop", 1300, 300, [rect(6, 8, 1288, 284, 26, None, 4, ("#CFEAF2", "#94C6D4")),
                               rect(20, 20, 1260, 16, 8, "#F2FBFD", 0), rect(6, 262, 1288, 30, 12, SEA_DARK, 3)])
add("a02_place", 100, 70, [rect(6, 8, 88, 54, 14, SAND, 3), rect(14, 16, 72, 38, 10, "#EFCF98", 0)])
add("a02_place_rim", 100, 70, [arc(50, 35, 30, 5, 190, 350, SEA), rect(40, 52, 20, 8, 4, SEA, 0)])
add("a02_lock", 52, 60, [arc(26, 24, 13, 5, 180, 360, "#8E98A2"), rect(8, 24, 36, 30, 6, GOLD, 3), circ(26, 37, 4, INK, 0),
                         rect(24, 38, 4, 10, 2, INK, 0)])
add("a02_auto_machine", 420, 120, [rect(6, 10, 408, 100, 16, None, 4, ("#7FD3E8", "#3E9DB8")), rect(30, 30, 150, 46, 10, "#3B3F44", 3),
                                   rect(240, 30, 150, 46, 10, "#3B3F44", 3), circ(210, 92, 10, GOLD, 3)])
add("a02_cook", 56, 76, [rect(14, 36, 28, 32, 8, "#FFFFFF", 3), circ(28, 24, 13, "#F5C9A0", 3),
                         rect(16, 2, 24, 14, 6, "#FFFFFF", 2.5), circ(23, 24, 1.8, INK, 0), circ(33, 24, 1.8, INK, 0)], pad=3)
add("a02_hole", 60, 24, [ell(30, 12, 26, 8, "#3B3F44", 3), ell(30, 13, 18, 5, "#1E2226", 0)])
add("a02_flame", 40, 34, [poly([[8, 32], [14, 10], [20, 20], [26, 4], [32, 32]], "#FF8A3D", 2, 2), poly([[14, 32], [20, 18], [26, 32]], "#FFE156", 0)], pad=3)
add("a02_grill", 110, 20, [rect(4, 6, 102, 8, 3, "#5E666E", 2)] + [line([[12 + 14 * i, 6], [12 + 14 * i, 14]], 2, "#3B3F44", 0) for i in range(7)])


def sprites():
    return recipes
