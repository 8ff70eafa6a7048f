"""The fast-food kitchen's food, stations and tools (arena01.json).

Every upgradeable item has four pictures, "a01_<item>_<level>", each richer than the one before: level 1 adds a
shine, level 2 a garnish, level 3 a golden finish.
"""
from .. import gauges
from ..palette import GOLD, INK
from ..shapes import arc as ring, circle as circ, ellipse as ell, grow, line as stroke, poly, rect, shine, sprite, star

OUT = "arena01.json"

recipes = []


def line(points, width, fill, edge=1.5):
    """This sheet's strokes carry a thin ink edge unless told otherwise."""
    return stroke(points, width, fill, edge)


def arc(cx, cy, r, t, a0, a1, fill):
    return ring(cx, cy, r, t, a0, a1, fill, caps=True)


def add(name, w, h, shapes, pivot=(0.5, 0.5)):
    recipes.append(sprite(name, w, h, shapes, pivot))


def levels(item, w, h, draw, pivot=(0.5, 0.5)):
    for lv in range(4):
        add("a01_%s_%d" % (item, lv), w, h, draw(lv), pivot)


def extras(lv, w, h, garnish):
    """Level dressing: a shine (1+), the item's garnish (2+), a golden star (3)."""
    return grow(lv, [], shine(w * 0.32, h * 0.32, w * 0.1, h * 0.07), garnish, star(w - 11, 11, 8))


# ------------------------------------------------------------------ eggs and omelettes

def cooking_states(item, w, h, body, garnish):
    """An item raw, cooked and burnt, four levels each: body(state, lv), then the level dressing; burnt food
    gets no garnish."""
    for state in ("raw", "cooked", "burnt"):
        levels(f"{item}_{state}", w, h,
               lambda lv, state=state: body(state, lv) + extras(lv, w, h, garnish if state != "burnt" else []))


def omelette(state, lv):
    if state == "raw":
        return [ell(38, 30, 31, 20, "#FFFDF4"), circ(38, 29, 10 + lv, "#FFB300", 2.5), ell(35, 26, 3, 2, "#FFF3C0", 0)]
    if state == "cooked":
        return [ell(38, 30, 31, 20, None, 3, ("#FFE066", "#F2B233")),
                poly([[14, 30], [62, 30], [56, 40], [20, 40]], "#E8A52B", 0), arc(38, 30, 18, 2.5, 200, 340, "#D48A1E")]
    return [ell(38, 30, 31, 20, None, 3, ("#5A3A22", "#2B1A10")), circ(30, 28, 4, "#1A0F08", 0),
            circ(46, 33, 3, "#1A0F08", 0)]


cooking_states("omelette", 76, 56, omelette,
               [circ(26, 24, 2.5, "#3FA34D", 0), circ(50, 26, 2.5, "#3FA34D", 0), circ(44, 36, 2.5, "#E23D28", 0)])


def chicken(state, lv):
    body = {"raw": ("#FFB8B0", "#F08F86"), "cooked": ("#E89A48", "#B8621F"), "burnt": ("#4A2E1C", "#21130A")}[state]
    s = [line([[52, 34], [66, 44]], 7, "#FFF8EC", 2), circ(67, 45, 4.5, "#FFF8EC", 2),
         ell(34, 28, 25, 19, None, 3, body, -15)]
    if state == "cooked":
        s += [line([[20, 22], [40, 34]], 3, "#8A4514", 0), line([[28, 16], [48, 28]], 3, "#8A4514", 0)]
    if state == "raw":
        s.append(ell(28, 22, 6, 3, "#FFD6D0", 0))
    return s


cooking_states("chicken", 76, 56, chicken,
               [circ(26, 30, 2, "#FFF3C0", 0), circ(36, 24, 2, "#FFF3C0", 0), circ(40, 34, 2, "#3FA34D", 0)])

# ------------------------------------------------------------------ on the plate


def roll(lv):
    s = [rect(6, 6, 62, 18, 9, None, 3, ("#FFE066", "#F2B233"))]
    return grow(lv, s,
                ell(24, 11, 8, 2, "#FFF6C8", 0),
                [circ(20, 16, 2, "#3FA34D", 0), circ(36, 14, 2, "#E23D28", 0), circ(52, 17, 2, "#3FA34D", 0)],
                line([[12, 20], [62, 20]], 2, GOLD, 0))


levels("omelette_roll", 74, 30, roll)


def leaf(lv):
    greens = ["#7BD35A", "#66C94A", "#4FBF3A", "#3AAE2E"][lv]
    pts = [[5, 12], [14, 5], [24, 11], [35, 5], [46, 11], [57, 5], [68, 11], [60, 18], [12, 18]]
    s = [poly(pts, greens, 2.5, 2)]
    return grow(lv, s,
                line([[14, 12], [60, 12]], 1.5, "#CFF5B8", 0),
                poly([[20, 16], [30, 9], [40, 16]], "#A6E67F", 1.5, 1),
                circ(64, 8, 3, GOLD, 1))


levels("lettuce_leaf", 74, 24, leaf)


def tomato_slice(lv):
    s = [circ(13, 12, 9, "#E94B3C", 2.5), circ(13, 12, 5.5, "#FF8A7A", 0)]
    return grow(lv, s,
                [circ(10, 11, 1.2, "#FFF3C0", 0), circ(16, 13, 1.2, "#FFF3C0", 0)],
                circ(13, 8, 1.5, "#3FA34D", 0),
                arc(13, 12, 9, 1.5, 200, 320, GOLD))


levels("tomato_slice", 26, 24, tomato_slice)


def sprig(lv):
    s = [line([[6, 16], [22, 8]], 4.5, "#4E9A45"), line([[20, 17], [38, 9]], 4.5, "#7BD35A")]
    return grow(lv, s,
                circ(22, 8, 2.5, "#D8F5C0", 1),
                line([[10, 9], [30, 14]], 3, "#3A7D33", 1),
                circ(38, 9, 2.5, GOLD, 1))


levels("scallion_sprig", 44, 24, sprig)


def bun_back(lv):
    tops = [("#F6B85A", "#D98A2B"), ("#F8C26A", "#DB9032"), ("#E9A347", "#B8741F"), ("#F3B04E", "#C98426")][lv]
    s = [rect(5, 6, 72, 30, 14, None, 3, tops)]
    return grow(lv, s,
                ell(26, 12, 10, 3, "#FFE2A8", 0),
                [ell(x, 10 + (x % 3), 2, 1.2, "#FFF3D6", 0) for x in (20, 34, 48, 60)],
                line([[12, 31], [70, 31]], 2, GOLD, 0))


levels("bun_back", 82, 42, bun_back)


def bun_front(lv):
    base = [("#F0A850", "#C9782A"), ("#F3B05A", "#CC7F30"), ("#D98F3C", "#A9651C"), ("#EAA348", "#BF7A24")][lv]
    s = [poly([[10, 11], [72, 11], [68, 22], [14, 22]], None, 3, 5, grad=base)]
    return grow(lv, s,
                line([[14, 12], [40, 12]], 2, "#FFDDA0", 0),
                [ell(x, 18, 2, 1.2, "#FFF3D6", 0) for x in (22, 41, 60)],
                star(68, 16, 5))


levels("bun_front", 82, 32, bun_front)


def bread_slice(lv):
    crust = ["#C8742E", "#B8652A", "#9C5224", "#B0702E"][lv]
    s = [poly([[9, 40], [9, 17], [16, 9], [30, 8], [44, 11], [52, 8], [64, 9], [71, 17], [71, 40]], crust, 3, 2),
         rect(13, 14, 54, 24, 6, "#FFE3A3", 0)]
    return grow(lv, s,
                ell(28, 20, 8, 3, "#FFF1CC", 0),
                [circ(24, 30, 1.5, "#8A5A2A", 0), circ(40, 26, 1.5, "#8A5A2A", 0), circ(56, 31, 1.5, "#8A5A2A", 0)],
                star(68, 12, 6))


levels("bread_slice", 80, 48, bread_slice)

# ------------------------------------------------------------------ stock on the table


def basket(fill_shapes, lv, colour="#C98A4B"):
    s = [rect(6, 36, 84, 36, 10, colour, 3)]
    s += fill_shapes
    s.append(rect(6, 46, 84, 26, 10, colour, 3))
    s += [line([[14, 56], [82, 56]], 2, "#A86A34", 0), line([[14, 64], [82, 64]], 2, "#A86A34", 0)]
    return grow(lv, s, line([[12, 40], [84, 40]], 2, "#E8B77A", 0), None, star(84, 12, 8))


def stock(item, colours, contents):
    """A basket of `item` for the table, four levels: contents(lv) in a basket of colours[lv]."""
    levels(f"{item}_stock", 96, 78, lambda lv: basket(contents(lv), lv, colours[lv]))


def eggs(lv):
    s = [ell(26, 34, 11, 14, "#FFFDF4"), ell(48, 30, 11, 14, "#FFF6E6"), ell(70, 34, 11, 14, "#FFFDF4")]
    if lv >= 2:
        s.append(ell(37, 22, 10, 12, "#FFE9C8"))
    return s


def fillets(lv):
    s = [ell(30, 34, 16, 12, "#FFB8B0"), ell(62, 34, 16, 12, "#FFA89E")]
    if lv >= 2:
        s.append(ell(46, 24, 14, 10, "#FFC4BD"))
    return s


def buns(lv):
    s = [rect(14, 24, 68, 20, 10, "#F6B85A", 3)]
    return grow(lv, s, rect(18, 12, 60, 18, 9, "#F8C26A", 3), [ell(x, 18, 2, 1.2, "#FFF3D6", 0) for x in (30, 46, 62)])


def loaf(lv):
    s = [rect(14, 16, 68, 32, 14, "#D98A3B", 3), line([[30, 22], [26, 38]], 2.5, "#F4C27A", 0),
         line([[48, 22], [44, 38]], 2.5, "#F4C27A", 0), line([[66, 22], [62, 38]], 2.5, "#F4C27A", 0)]
    if lv >= 2:
        s.append(ell(48, 20, 16, 3, "#F8D9A0", 0))
    return s


stock("egg", ["#C98A4B", "#D69A55", "#7FB5E0", "#E2A23C"], eggs)
stock("chicken", ["#9FB7C4", "#B4CAD6", "#8FD0C0", "#E2A23C"], fillets)
stock("bun", ["#C98A4B", "#D69A55", "#B86E3C", "#E2A23C"], buns)
stock("bread", ["#C98A4B", "#D69A55", "#9C6A3C", "#E2A23C"], loaf)


def bowl(contents, lv, bowl_colour):
    s = list(contents)
    s.append(poly([[12, 28], [76, 28], [67, 47], [21, 47]], bowl_colour, 3, 5))
    return grow(lv, s,
                line([[14, 32], [74, 32]], 2.5, "#FFFFFF90", 0),
                line([[20, 44], [68, 44]], 2, "#00000030", 0),
                [line([[10, 28], [78, 28]], 2.5, GOLD, 0), star(78, 12, 7)])


levels("lettuce_bowl", 88, 58, lambda lv: bowl([ell(30, 24, 18, 12, "#7BD35A"), ell(56, 22, 18, 12, "#5CC44A"),
                                                  ell(44, 16, 14, 9, "#9BE07A")], lv, ["#FFFFFF", "#E6F4FF", "#B8E0C8", "#FFF1C8"][lv]))
levels("tomato_bowl", 88, 58, lambda lv: bowl([circ(28, 22, 12, "#E94B3C"), circ(52, 20, 12, "#F05A48"),
                                                 circ(40, 14, 9, "#E94B3C"), poly([[38, 6], [42, 6], [40, 10]], "#3FA34D", 1)],
                                                lv, ["#FFFFFF", "#E6F4FF", "#F7D2C8", "#FFF1C8"][lv]))
levels("scallion_bowl", 88, 58, lambda lv: bowl([line([[20, 26], [36, 8]], 5, "#4E9A45"), line([[38, 26], [50, 6]], 5, "#7BD35A"),
                                                   line([[52, 26], [66, 10]], 5, "#4E9A45")],
                                                  lv, ["#FFFFFF", "#E6F4FF", "#D8ECC0", "#FFF1C8"][lv]))

# ------------------------------------------------------------------ pans, warmers


def pan(square):
    def d(lv):
        metal = [("#9AA3AB", "#5E666E"), ("#C3CCD4", "#7D8790"), ("#E0945A", "#A65A2A"), ("#F2D27A", "#C99A2E")][lv]
        s = [line([[58, 30], [76, 30]], 7, "#3A2A22", 2)]
        if square:
            s.append(rect(6, 8, 56, 44, 8, None, 3, metal))
            s.append(rect(12, 14, 44, 32, 5, "#3B3F44", 0))
            s += [line([[16, 22], [52, 22]], 2, "#55595E", 0), line([[16, 30], [52, 30]], 2, "#55595E", 0),
                  line([[16, 38], [52, 38]], 2, "#55595E", 0)]
        else:
            s.append(ell(32, 30, 27, 22, None, 3, metal))
            s.append(ell(32, 30, 21, 16, "#3B3F44", 0))
        return grow(lv, s, arc(32, 30, 24, 2, 200, 260, "#FFFFFFA0"), circ(70, 30, 3, "#FFFFFF", 1), star(70, 10, 7))
    return d


levels("pan_egg", 84, 60, pan(False))
levels("pan_chicken", 84, 60, pan(True))


def warmer(lv):
    body = [("#B0B8C0", "#7A828A"), ("#D0D8E0", "#8E98A2"), ("#E8A87C", "#B06A3A"), ("#F2D27A", "#C99A2E")][lv]
    s = [rect(4, 26, 42, 24, 6, None, 3, body), line([[10, 32], [40, 32]], 2, "#FF8A3D", 0),
         line([[10, 40], [40, 40]], 2, "#FF8A3D", 0), rect(16, 6, 18, 8, 3, "#FFB347", 2)]
    return grow(lv, s,
                line([[10, 46], [40, 46]], 2, "#FF8A3D", 0),
                [line([[18, 16], [14, 24]], 1.5, "#FFC870", 0), line([[32, 16], [36, 24]], 1.5, "#FFC870", 0)],
                star(40, 8, 5))


levels("warmer", 50, 54, warmer)

# ------------------------------------------------------------------ drinks


def coconut_glass(full):
    def d(lv):
        shell = [("#9B6A3F", "#6E4526"), ("#A9774A", "#7A4E2C"), ("#8A5A34", "#5C3A20"), ("#B07E48", "#7C5228")][lv]
        s = [ell(22, 40, 17, 18, None, 3, shell), ell(22, 26, 14, 5, "#FFF8EC" if not full else "#E9F6FF", 2)]
        if full:
            s.append(ell(22, 26, 11, 3.5, "#BFE6FF", 0))
            s.append(line([[26, 24], [34, 6]], 3, "#E94B3C", 1))
        return grow(lv, s,
                    arc(22, 40, 13, 2, 200, 250, "#FFFFFF70"),
                    poly([[8, 24], [14, 16], [16, 26]], "#6FCF5A", 1.5),
                    star(36, 52, 6))
    return d


levels("glass", 46, 66, coconut_glass(False), (0.5, 0.55))
levels("glass_full", 46, 66, coconut_glass(True), (0.5, 0.55))
add("a01_juice", 40, 40, [line([[24, 26], [32, 5]], 3.5, "#E94B3C", 1.5), ell(19, 28, 13, 5, "#7FD0F0", 2), ell(15, 27, 4, 1.5, "#E9F6FF", 0)])
add("a01_glass_shadow", 46, 14, [ell(23, 7, 18, 4, "#8A6A50E0", 0), ell(23, 7, 12, 3, "#6B4A30E8", 0)])


def coconut_machine(lv):
    body = ["#6FB7E0", "#5AA8D8", "#48C2A8", "#E2A23C"][lv]
    s = [rect(10, 14, 80, 84, 12, body, 3), rect(20, 24, 60, 38, 8, "#E9F6FF", 2.5),
         circ(36, 43, 11, "#8A5A34", 2.5), circ(62, 43, 11, "#8A5A34", 2.5),
         rect(40, 68, 20, 14, 3, "#B0B8C0", 2.5), rect(6, 96, 88, 8, 3, "#5E666E", 2)]
    return grow(lv, s,
                ell(30, 30, 8, 3, "#FFFFFF", 0),
                [poly([[8, 12], [22, 2], [26, 14]], "#6FCF5A", 2), poly([[92, 12], [78, 2], [74, 14]], "#6FCF5A", 2)],
                star(50, 86, 8))


for lv in range(4):
    add("a01_coconut_machine_%d" % lv, 100, 110, coconut_machine(lv), (0.5, 0.5))

# ------------------------------------------------------------------ corn


def corn(lv):
    s = [poly([[6, 58], [14, 30], [20, 62]], "#6FCF5A", 2), poly([[34, 58], [26, 30], [20, 62]], "#58B848", 2),
         ell(20, 30, 10, 24, "#FFD447", 3)]
    s += [circ(16 + 4 * (r % 2), 14 + 6 * r, 2.2, "#F2B233", 0) for r in range(7)]
    return grow(lv, s, ell(16, 20, 2.5, 8, "#FFF0A0", 0), rect(12, 28, 16, 3, 1.5, "#FFF7D6", 0), star(32, 10, 6))


levels("corn", 40, 66, corn)


def corn_machine(lv):
    body = ["#E94B3C", "#D93A8C", "#3A7DD9", "#E2A23C"][lv]
    s = [rect(10, 8, 80, 20, 8, body, 3), rect(14, 28, 72, 52, 4, "#E9F6FF", 3), rect(8, 80, 84, 26, 6, body, 3),
         rect(38, 86, 24, 12, 3, "#FFF8EC", 2)]
    return grow(lv, s,
                line([[20, 34], [20, 72]], 3, "#FFFFFF", 0),
                [circ(24, 18, 3, "#FFF8EC", 0), circ(76, 18, 3, "#FFF8EC", 0)],
                star(50, 18, 8))


levels("corn_machine", 100, 112, corn_machine)
levels("corn_hopper", 60, 24, lambda lv: [rect(6, 5, 48, 14, 6, ["#FFD447", "#FFDD66", "#FFE580", GOLD][lv], 2.5)]
       + [circ(14 + 8 * i, 12, 2.5, "#F2B233", 0) for i in range(lv + 3)])
add("a01_corn_machine_full", 70, 50, [circ(14 + 10 * (i % 5), 14 + 10 * (i // 5), 6, "#FFF3C0", 2) for i in range(15)])
add("a01_corn_machine_empty", 70, 50, [rect(6, 30, 58, 14, 5, "#D9ECF5", 2), circ(20, 38, 4, "#FFF3C0", 1.5), circ(48, 38, 4, "#FFF3C0", 1.5)])
add("a01_corn_cup", 54, 40, [poly([[6, 8], [48, 8], [42, 34], [12, 34]], "#E94B3C", 3, 3), line([[16, 12], [12, 30]], 4, "#FFF8EC", 0),
                             line([[30, 12], [28, 30]], 4, "#FFF8EC", 0), line([[42, 12], [40, 30]], 4, "#FFF8EC", 0)])
add("a01_corn_tunnel", 40, 64, [rect(8, 4, 24, 56, 8, "#B0B8C0", 3), rect(14, 10, 12, 44, 5, "#E9F6FF", 0)])
add("a01_blast", 96, 80, [circ(30, 44, 22, "#6E6E6E"), circ(58, 36, 26, "#8A8A8A"), circ(70, 54, 18, "#5A5A5A"),
                          poly([[44, 10], [50, 24], [60, 8], [58, 26], [72, 20]], "#FF8A3D", 2)])
add("a01_mechanic", 56, 76, [rect(14, 36, 28, 32, 8, "#3A7DD9", 3), circ(28, 24, 13, "#F5C9A0", 3),
                             rect(14, 8, 28, 10, 5, "#FFC83D", 2.5), line([[40, 44], [52, 30]], 4, "#9AA3AB", 1.5)])
add("a01_repair_button", 110, 50, [rect(5, 5, 100, 40, 18, None, 3, ("#7BD35A", "#3FA34D")), circ(26, 25, 10, GOLD, 2.5),
                                   rect(42, 19, 54, 12, 6, "#FFF8EC", 0)], (0.5, 0.5))
recipes[-1]["label"] = "200"

# ------------------------------------------------------------------ table, plates, bin, effects

add("a01_worktop", 1300, 300, [rect(6, 8, 1288, 284, 26, None, 4, ("#D8DEE3", "#AEB7BF")),
                               rect(20, 20, 1260, 16, 8, "#F2F5F7", 0), rect(6, 262, 1288, 30, 12, "#8E98A2", 3)])
add("a01_shelf", 104, 26, [rect(5, 6, 94, 14, 6, "#B8865A", 3)])
add("a01_place", 100, 70, [rect(6, 8, 88, 54, 14, "#FCE7C8", 3), rect(14, 16, 72, 38, 10, "#F6D3A6", 0)])
add("a01_place_rim", 100, 70, [rect(8, 10, 84, 50, 14, "#FFFFFF00", 0), arc(50, 35, 30, 5, 190, 350, "#7BD35A"),
                               rect(40, 52, 20, 8, 4, "#7BD35A", 0)])
add("a01_lock", 52, 60, [arc(26, 24, 13, 5, 180, 360, "#8E98A2"), rect(8, 24, 36, 30, 6, GOLD, 3), circ(26, 37, 4, INK, 0),
                         rect(24, 38, 4, 10, 2, INK, 0)])
add("a01_plate", 96, 48, [ell(48, 24, 42, 18, "#FFFFFF", 3), ell(48, 24, 30, 11, "#EEF3F7", 0)])
add("a01_plate_shine", 20, 14, [ell(10, 7, 7, 4, "#FFFFFFD0", 0)])
add("a01_steam", 44, 34, [arc(14, 18, 8, 4, 90, 270, "#FFFFFFE8"), arc(30, 14, 8, 4, 270, 450, "#FFFFFFE8")])
add("a01_sparkle", 24, 24, [star(12, 12, 9, "#FFF3A0")])
add("a01_smoke", 52, 42, [circ(18, 26, 11, "#5A5A5AB0", 0), circ(32, 18, 12, "#6E6E6EB0", 0), circ(38, 30, 8, "#4A4A4AB0", 0)])
for _stage in ("cook", "ready", "burn"):
    add(f"a01_gauge_{_stage}_bg", 40, 40, gauges.back(_stage))
    add(f"a01_gauge_{_stage}_fg", 40, 40, gauges.front(_stage))
add("a01_bin", 74, 84, [poly([[12, 16], [62, 16], [57, 74], [17, 74]], "#5AA8D8", 3, 3), line([[26, 22], [28, 70]], 3, "#3A86B8", 0),
                        line([[48, 22], [46, 70]], 3, "#3A86B8", 0)], (0.5, 0.5))
add("a01_bin_lid", 78, 22, [rect(5, 7, 68, 10, 5, "#3A86B8", 3), rect(31, 3, 16, 6, 3, "#3A86B8", 2)])
add("a01_bin_open", 78, 34, [poly([[10, 24], [64, 8], [68, 14], [13, 28]], "#3A86B8", 3, 1)])
add("a01_auto_machine", 360, 120, [rect(6, 10, 348, 100, 16, None, 4, ("#7FD3E8", "#3E9DB8")), rect(24, 28, 312, 46, 10, "#3B3F44", 3),
                                   line([[40, 51], [320, 51]], 3, "#FF8A3D", 0), circ(180, 92, 10, GOLD, 3)])
add("a01_tutorial_panel", 420, 120, [rect(6, 6, 408, 108, 20, "#FFF8EC", 4), rect(18, 18, 384, 84, 14, "#FFE9C8", 0)])
add("a01_tutorial_arrow", 52, 64, [poly([[26, 58], [6, 30], [18, 30], [18, 6], [34, 6], [34, 30], [46, 30]], GOLD, 3, 2)])


def sprites():
    return recipes
