"""The pizzeria's kitchen: pizzas and toppings, ovens, tables, trays, the potato and juice machines and the bin
(arena04.json).

Every upgradeable item has four pictures, "a04_<item>_<level>", each richer than the one before: level 1 adds a
shine, level 2 a garnish or trim, level 3 a golden finish.
"""
from ..palette import GOLD, INK, WHITE
from ..shapes import arc, circle as circ, ellipse as ell, grow, line, poly, rect, scaled, shine, sprite, star

OUT = "arena04.json"

recipes = []

LV = range(4)


def add(name, w, h, shapes, pivot=(0.5, 0.5), pad=0):
    """A sprite; `pad` adds a clear margin all round (the drawing keeps its place about the middle)."""
    if pad:
        shapes, w, h = scaled(shapes, pad, pad), w + 2 * pad, h + 2 * pad
    recipes.append(sprite(name, w, h, shapes, pivot))


def levels(item, w, h, draw, pad=0):
    for lv in LV:
        add("a04_%s_%d" % (item, lv), w, h, draw(lv), pad=pad)


def dressing(lv, w, h, garnish=None):
    """Level dressing: a shine (1+), a garnish (2+), a golden star (3)."""
    return grow(lv, [], shine(w * 0.3, h * 0.28, w * 0.09, h * 0.06), garnish, star(w - 10, 10, 7))


# ------------------------------------------------------------------ pizzas: a 110 x 90 square or a 100 x 100 round


PW, PH = 112, 96

DOUGH = {
    "raw": [("#FBE7C0", "#EFCB8E"), ("#FCEBC8", "#F0CF95"), ("#FDEFD0", "#F2D39C"), ("#FFF2D6", "#F5D8A4")],
    "baked": [("#F2B766", "#D48A35"), ("#F5BE6E", "#D8913C"), ("#F7C476", "#DC9842"), ("#F9CB7E", "#E0A048")],
    "burnt": [("#5B3A24", "#2E1B0F")] * 4,
}


def dough(shape, state, lv):
    top, bottom = DOUGH[state][lv]
    crust = "#B8732E" if state != "burnt" else "#21130A"
    if shape == "square":
        s = [rect(6, 8, 100, 80, 14, None, 3, (top, bottom)), rect(16, 17, 80, 62, 9, None, 0, (bottom, top))]
        rim = [line([[14, 12], [98, 12]], 2, crust, 0)]
    else:
        s = [circ(56, 48, 44, None, 3, (top, bottom)), circ(56, 48, 35, None, 0, (bottom, top))]
        rim = [arc(56, 48, 40, 2, 200, 340, crust)]
    if state == "burnt":
        return s + [circ(38, 40, 6, "#140B05", 0), circ(70, 58, 5, "#140B05", 0), circ(60, 30, 3, "#140B05", 0)]
    crumbs = [circ(24, 26, 1.6, "#FFF3D6", 0), circ(88, 70, 1.6, "#FFF3D6", 0)]
    return grow(lv, s, rim, crumbs, [star(PW - 11, 11, 6)])


for shape in ("square", "round"):
    for state in ("raw", "baked", "burnt"):
        levels("dough_%s_%s" % (shape, state), PW, PH, lambda lv, shape=shape, state=state: dough(shape, state, lv))


def layer(shape, inset, fill, line_w=0, grad=None):
    if shape == "square":
        return rect(14 + inset, 15 + inset, 84 - 2 * inset, 66 - 2 * inset, 10, fill, line_w, grad)
    return circ(56, 48, 37 - inset, fill, line_w, grad)


def sauce(shape, state, lv):
    red = ["#D9342B", "#DD3B2E", "#E04432", "#E34C36"][lv] if state == "raw" else ["#B8262B", "#BC2D2E", "#C13431", "#C53B35"][lv]
    s = [layer(shape, 0, None, 0, (red, "#A51F24"))]
    return grow(lv, s, ell(40, 32, 10, 4, "#F26B5E", 0), [circ(66, 60, 2, "#4E9A45", 0), circ(46, 62, 2, "#4E9A45", 0)],
                circ(76, 36, 2.5, GOLD, 0))


def cheese(shape, state, lv):
    if state == "raw":
        s = [layer(shape, 3, None, 0, ("#FFF6C2", "#FBE38A"))]
        shreds = [line([[x, y], [x + 9, y + 3]], 3, "#FFE66B", 0) for x, y in ((26, 30), (52, 26), (70, 40), (34, 56), (60, 62), (80, 60), (44, 42))]
        s += shreds
    else:
        s = [layer(shape, 3, None, 0, ("#FFE27A", "#F6B93B"))]
        s += [circ(x, y, r, "#E89A2E", 0) for x, y, r in ((34, 36, 4), (70, 58, 5), (60, 30, 3), (42, 62, 3))]
    return grow(lv, s, ell(46, 34, 12, 4, "#FFF8D8", 0), [circ(78, 44, 2.2, "#3FAE2E", 0), circ(30, 52, 2.2, "#3FAE2E", 0)],
                arc(56, 48, 30, 1.5, 210, 300, GOLD))


for shape in ("square", "round"):
    for state in ("raw", "baked"):
        levels("sauce_%s_%s" % (shape, state), PW, PH, lambda lv, shape=shape, state=state: sauce(shape, state, lv))
        levels("cheese_%s_%s" % (shape, state), PW, PH, lambda lv, shape=shape, state=state: cheese(shape, state, lv))

# Toppings are scattered inside the pizza's middle, the same on both shapes.
SPOTS = [(32, 32), (58, 28), (80, 36), (42, 54), (70, 56), (30, 70), (56, 72), (82, 66), (56, 48), (84, 52)]


def scatter(count, piece):
    return [s for x, y in SPOTS[:count] for s in piece(x, y)]


def pepperoni(state, lv):
    red = ("#D0452F", "#A12A1E") if state == "raw" else ("#B8321F", "#7E1C12")
    return scatter(5 + lv, lambda x, y: [circ(x, y, 8 + (lv > 1), None, 2, red), circ(x - 2, y - 2, 1.4, "#F4A38F", 0),
                                         circ(x + 3, y + 2, 1.2, "#F4A38F", 0)] + ([circ(x, y, 3, GOLD, 0)] if lv == 3 and state == "baked" else []))


def capsicum(state, lv):
    green = "#3FAE2E" if state == "raw" else "#2F8A23"
    return scatter(6 + lv, lambda x, y: [arc(x, y, 8, 5, 190, 370 + 10 * lv, green, True, 1)] + ([circ(x, y - 7, 1.8, "#E8413A", 0)] if lv >= 2 else []))


def olives(state, lv):
    dark = "#2A2A2A" if state == "raw" else "#1A1410"
    return scatter(6 + lv, lambda x, y: [circ(x, y, 6.5, dark, 1.5), circ(x, y, 2.2, "#6B8E23" if lv >= 2 else "#5A5A5A", 0)]
                   + ([circ(x - 2, y - 2, 1, WHITE, 0)] if lv >= 1 else []))


def onions(state, lv):
    tone = "#D9A7E8" if state == "raw" else "#B978C9"
    return scatter(5 + lv, lambda x, y: [arc(x, y, 8, 3.5, 0, 360, tone, False, 1), arc(x, y, 4, 2, 0, 300, "#F3E0F8", False, 0)]
                   + ([circ(x + 6, y - 6, 1.5, GOLD, 0)] if lv == 3 else []))


for name, draw in (("pepperoni", pepperoni), ("capsicum", capsicum), ("olives", olives), ("onions", onions)):
    for state in ("raw", "baked"):
        levels("%s_%s" % (name, state), PW, PH, lambda lv, draw=draw, state=state: draw(state, lv))

add("a04_glow", PW, PH, [ell(56, 48, 46, 40, "#FFF3B040", 0), arc(56, 48, 44, 6, 0, 360, "#FFE27A")])
add("a04_steam", 60, 50, [line([[18, 44], [14, 30], [22, 18], [16, 6]], 4, WHITE + "E8", 0),
                          line([[32, 46], [28, 30], [36, 18], [30, 6]], 5, WHITE + "F0", 0),
                          line([[46, 44], [42, 30], [50, 18], [44, 6]], 4, WHITE + "E8", 0)])
add("a04_smoke", 70, 56, [circ(24, 36, 14, "#4A4A4A"), circ(42, 28, 16, "#5A5A5A"), circ(36, 14, 10, "#6A6A6A")])

# ------------------------------------------------------------------ boards, tables and locks

add("a04_board_square", 130, 112, [rect(6, 8, 118, 96, 16, None, 3, ("#D8A268", "#B07A45"), True),
                                   rect(100, 44, 26, 24, 10, "#B07A45", 3)])
add("a04_board_round", 130, 112, [circ(62, 56, 52, None, 3, ("#D8A268", "#B07A45"), True), rect(104, 46, 22, 20, 8, "#B07A45", 3)], pad=8)
add("a04_board_shine", 24, 14, [ell(12, 7, 10, 4, WHITE + "E0", 0)])
add("a04_table_square", 96, 84, [rect(4, 6, 88, 74, 12, None, 3, ("#F4E3C8", "#E2C79E")),
                                 line([[10, 30], [86, 30]], 2, "#D9BB8C", 0), line([[10, 56], [86, 56]], 2, "#D9BB8C", 0)])
add("a04_table_round", 96, 84, [rect(4, 6, 88, 74, 12, None, 3, ("#F2DCC0", "#DDBD94")), circ(48, 43, 30, None, 2, ("#F8EBD6", "#E9D2AE"))])
add("a04_table_lock", 96, 84, [rect(4, 6, 88, 74, 12, None, 3, ("#8C6A4A", "#6A4C32")),
                               rect(34, 38, 28, 24, 5, GOLD, 2.5), arc(48, 38, 9, 4, 180, 360, "#C9C9C9", False, 1.5),
                               circ(48, 50, 3, INK, 0)])

# ------------------------------------------------------------------ ovens


def oven(lv):
    brick = [("#C8553D", "#9E3B28"), ("#C95E45", "#A2432F"), ("#B84A3A", "#8C3324"), ("#D06848", "#A54A30")][lv]
    s = [rect(6, 12, 118, 100, 18, None, 3, brick, True),
         rect(14, 4, 102, 18, 8, None, 3, ("#7A4326", "#5A2F18")),
         poly([[22, 100], [22, 56], [30, 40], [48, 30], [82, 30], [100, 40], [108, 56], [108, 100]], "#2B1A12", 3, 6),
         poly([[30, 98], [30, 60], [38, 48], [52, 40], [78, 40], [92, 48], [100, 60], [100, 98]], None, 0, 6, ("#FF8A2A", "#C0381A"))]
    return grow(lv, s, [line([[16, 70], [22, 70]], 3, "#7A2E20", 0), line([[108, 86], [116, 86]], 3, "#7A2E20", 0)],
                [circ(40, 106, 4, GOLD, 2), circ(90, 106, 4, GOLD, 2)], rect(50, 6, 30, 12, 5, GOLD, 2))


levels("oven", 130, 120, oven)
add("a04_oven_closed", 130, 120, [poly([[22, 100], [22, 56], [30, 40], [48, 30], [82, 30], [100, 40], [108, 56], [108, 100]], "#6B5A4E", 3, 6),
                                  rect(40, 58, 50, 20, 6, "#8C7A6C", 2), rect(56, 62, 18, 12, 3, GOLD, 1.5)])

# ------------------------------------------------------------------ dispensers and trays


def base_stock(shape, lv):
    s = []
    for i in range(3):
        y = 58 - 14 * i
        if shape == "square":
            s.append(rect(14, y, 72, 22, 7, None, 3, DOUGH["raw"][lv]))
        else:
            s.append(ell(50, y + 11, 38, 12, None, 3, DOUGH["raw"][lv]))
    s = [rect(6, 76, 88, 16, 6, None, 3, ("#B07A45", "#8A5A30"))] + s
    return grow(lv, s, shine(30, 34, 8, 3), [circ(20, 84, 3, GOLD, 0), circ(80, 84, 3, GOLD, 0)], star(88, 12, 7))


levels("base_square_stock", 100, 96, lambda lv: base_stock("square", lv))
levels("base_round_stock", 100, 96, lambda lv: base_stock("round", lv))


def tray(lv):
    wood = [("#E8C79A", "#C9A06B"), ("#EBCDA2", "#CDA673"), ("#D9B07A", "#B5854E"), ("#F0D2A6", "#D0A46C")][lv]
    s = [rect(5, 12, 96, 60, 14, None, 3, wood, True)]
    return grow(lv, s, line([[16, 20], [56, 20]], 2.5, WHITE + "90", 0), [rect(9, 62, 88, 6, 3, "#B5854E", 0)],
                [line([[14, 68], [92, 68]], 2.5, GOLD, 0)])


levels("tray", 106, 82, tray)


def cheese_pile(lv):
    s = [ell(60, 52, 46, 24, None, 3, ("#FFF6C2", "#F6D565"))]
    s += [line([[x, y], [x + 12, y + 4]], 4, "#FFE066", 0) for x, y in ((28, 44), (52, 36), (74, 46), (40, 58), (66, 60))]
    return s + dressing(lv, 120, 90, [circ(90, 40, 3, "#3FAE2E", 0)])


def sauce_pot(lv):
    s = [ell(60, 50, 44, 26, None, 3, ("#E9E4DA", "#BDB4A6")), ell(60, 46, 36, 18, None, 0, ("#E04432", "#B8262B"))]
    return s + dressing(lv, 120, 90, [circ(44, 42, 3, "#4E9A45", 0), circ(74, 48, 3, "#4E9A45", 0)])


def spoon(lv):
    metal = ["#C9C9C9", "#D8D8D8", "#E6E6E6", GOLD][lv]
    return grow(lv, [line([[6, 34], [34, 10]], 5, metal, 1.5), ell(38, 8, 8, 6, metal, 1.5)], None, ell(38, 8, 4, 2.5, "#E04432", 0))


levels("cheese_pile", 120, 90, cheese_pile)
levels("sauce_pot", 120, 90, sauce_pot)
levels("spoon", 48, 42, spoon)

# ------------------------------------------------------------------ potatoes


def fries(lv):
    cup = [("#E8413A", "#B8262B"), ("#3F7FD9", "#2A5CA8"), ("#3FAE2E", "#2F8A23"), (GOLD, "#D9A520")][lv]
    s = [line([[x, 44], [x + dx, 10 + (x % 7)]], 6, "#FFD34A", 1.5) for x, dx in ((18, -4), (26, 2), (34, -2), (42, 4), (50, 0))]
    s += [poly([[8, 34], [64, 34], [56, 74], [16, 74]], None, 3, 4, cup)]
    return grow(lv, s, shine(22, 48, 5, 8), [circ(36, 58, 6, WHITE, 2)], star(60, 10, 7))


levels("fries", 72, 80, fries, pad=6)
add("a04_fries_place", 64, 40, [ell(32, 22, 28, 14, "#D9BB8C", 2)])


def potato_machine(lv, on):
    body = [("#8FA3B8", "#5F7388"), ("#9AB0C6", "#687D93"), ("#7FB6A8", "#4F8A7C"), ("#E0B04A", "#B5852A")][lv]
    s = [rect(8, 20, 104, 92, 14, None, 3, body, True), rect(20, 34, 80, 40, 8, "#2B2B2B", 3),
         rect(26, 40, 68, 28, 6, None, 0, ("#FFB13B", "#E07A1F") if on else ("#5A4A3A", "#3A2E22")),
         rect(30, 82, 60, 18, 6, "#C9C9C9", 3), rect(44, 6, 32, 16, 6, None, 3, body)]
    if on:
        s += [line([[x, 70], [x + 4, 44]], 4, "#FFE066", 1) for x in (36, 50, 64, 78)]
    return grow(lv, s, shine(24, 28, 8, 4), [circ(100, 30, 4, "#E8413A", 2)], [rect(8, 104, 104, 8, 4, GOLD, 2)])


for lv in LV:
    add("a04_potato_machine_%d_off" % lv, 120, 120, potato_machine(lv, False))
    add("a04_potato_machine_%d_on" % lv, 120, 120, potato_machine(lv, True))

# ------------------------------------------------------------------ juice


def juice_machine(lv):
    body = [("#7FC8E8", "#4F9CC0"), ("#8FD3A0", "#5FA870"), ("#F2A0C0", "#C8708F"), ("#F7D070", "#D0A040")][lv]
    s = [rect(10, 40, 90, 74, 14, None, 3, body, True), rect(24, 54, 62, 30, 8, "#FFFFFFB0", 2),
         ell(55, 70, 22, 8, "#F58A1F", 0), rect(46, 84, 18, 14, 4, "#C9C9C9", 2), rect(6, 108, 98, 10, 4, "#8A5A30", 2)]
    return grow(lv, s, shine(26, 48, 8, 4), [circ(22, 100, 4, "#FFE066", 1.5), circ(88, 100, 4, "#FFE066", 1.5)], star(96, 46, 7))


levels("juice_machine", 110, 120, juice_machine)


def juicer(jump):
    y = 0 if jump else 8
    s = [ell(30, 40 + y, 18, 16, None, 3, ("#FFD34A", "#F2A51F")), circ(24, 36 + y, 3, INK, 0), circ(36, 36 + y, 3, INK, 0),
         arc(30, 44 + y, 6, 2, 20, 160, INK)]
    if jump:
        s += [line([[14, 30], [6, 16]], 4, "#F2A51F", 1.5), line([[46, 30], [54, 16]], 4, "#F2A51F", 1.5),
              line([[24, 56], [22, 64]], 4, "#F2A51F", 1.5), line([[36, 56], [38, 64]], 4, "#F2A51F", 1.5)]
    else:
        s += [line([[14, 46], [8, 54]], 4, "#F2A51F", 1.5), line([[46, 46], [52, 54]], 4, "#F2A51F", 1.5)]
    return s


add("a04_juicer_jump", 60, 70, juicer(True))
add("a04_juicer_idle", 60, 70, juicer(False))


def glass(lv, full):
    rim = ["#DDEFF7", "#E4F4FA", "#EAF7FC", "#FFF3C0"][lv]
    s = [poly([[8, 6], [44, 6], [40, 66], [12, 66]], rim + "A0", 3, 4)]
    if full:
        s += [poly([[11, 16], [41, 16], [38, 63], [14, 63]], None, 0, 3, ("#FFB13B", "#F07A1F"))]
    return grow(lv, s, line([[14, 12], [16, 56]], 2.5, WHITE + "C0", 0),
                [circ(40, 8, 6, "#FFE066", 2)] if full else [circ(40, 8, 5, "#F3E9C8", 1.5)], star(12, 8, 6))


for lv in LV:
    add("a04_glass_%d" % lv, 52, 72, glass(lv, False), pad=6)
    add("a04_glass_full_%d" % lv, 52, 72, glass(lv, True), pad=6)
add("a04_pour", 20, 60, [line([[10, 4], [10, 56]], 5, "#FFB13B", 0)])

# ------------------------------------------------------------------ bin, repair and workshop

add("a04_bin", 80, 90, pad=8, shapes=[poly([[10, 20], [70, 20], [64, 86], [16, 86]], None, 3, 6, ("#6FA3C8", "#4A7BA0"), True),
                        line([[30, 30], [30, 78]], 3, "#3E6A8C", 0), line([[50, 30], [50, 78]], 3, "#3E6A8C", 0)])
add("a04_bin_cap_closed", 84, 24, [rect(4, 6, 76, 14, 6, "#4A7BA0", 3), rect(34, 0, 16, 8, 3, "#3E6A8C", 2)], pad=4)
add("a04_bin_cap_open", 84, 40, [poly([[8, 32], [70, 6], [76, 14], [14, 38]], "#4A7BA0", 3, 4)], pad=8)
add("a04_badge", 80, 40, pad=8, shapes=[rect(4, 4, 72, 32, 14, None, 3, ("#E8413A", "#B8262B"), True), circ(16, 20, 7, GOLD, 2)])
add("a04_repair_button", 90, 44, pad=8, shapes=[rect(4, 4, 82, 36, 14, None, 3, ("#FFD34A", "#F2A51F"), True),
                                  line([[22, 30], [34, 14]], 4, INK, 0), circ(36, 12, 5, None, 3), circ(60, 22, 8, "#4FC1B9", 2)])
add("a04_blast", 100, 80, [circ(30, 50, 20, "#5A5A5A"), circ(56, 36, 24, "#6A6A6A"), circ(76, 52, 16, "#4A4A4A"),
                           star(50, 44, 12, "#FFD34A", 2)])
add("a04_mechanic", 60, 80, [ell(30, 54, 20, 22, None, 3, ("#3F7FD9", "#2A5CA8")), circ(30, 24, 14, "#F7C59F", 3),
                             rect(16, 8, 28, 10, 4, "#E8413A", 2), circ(25, 24, 2, INK, 0), circ(35, 24, 2, INK, 0)])
add("a04_mechanic_work", 110, 70, pad=6, shapes=[rect(10, 40, 90, 26, 8, "#8A5A30", 3), line([[30, 40], [50, 10]], 5, "#C9C9C9", 1.5),
                                   circ(52, 8, 6, None, 3), star(80, 20, 10, GOLD, 2), star(20, 24, 6, "#FFF6C8", 1)])

# ------------------------------------------------------------------ the worktop


add("a04_worktop", 1300, 300, pad=4, shapes=[rect(0, 10, 1300, 290, 0, None, 0, ("#F4D9B0", "#E2BF8C")),
                               rect(0, 0, 1300, 20, 0, None, 0, ("#C9955E", "#A8743F")),
                               line([[0, 120], [1300, 120]], 3, "#D9B480", 0), line([[0, 205], [1300, 205]], 3, "#D9B480", 0)])


def sprites():
    return recipes
