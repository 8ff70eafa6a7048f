"""The ice-cream parlour's desserts, machines and tools (arena05.json).

Every upgradeable item has four pictures, "a05_<item>_<level>", each richer than the one before: level 1 adds a
shine, level 2 a garnish, level 3 a golden finish.
"""
from ..palette import CREAM, GOLD, INK, WHITE
from ..shapes import arc, circle as circ, ellipse as ell, grow, line as stroke, poly, rect, scaled, shine, sprite, star

OUT = "arena05.json"

recipes = []

# The three flavours: body gradient, darker drip, spoilt (melted) gradient.
FLAVOURS = {
    "caramel": (("#F4C27A", "#D08A3C"), "#A8631F", ("#B89A7A", "#8A6E55")),
    "cherry": (("#FF9DB4", "#E4577A"), "#B8304F", ("#C99AA4", "#9A6E78")),
    "dates": (("#C99468", "#8E5B36"), "#5E3720", ("#9C8A7C", "#6E5E52")),
}
ICE = "#BFEFFF"
ICE_DARK = "#6CC3E0"
STEEL = ("#E8EEF2", "#AAB6BF")
SAND = ("#F7E4BE", "#E9C98F")


def line(points, width, fill, edge=1.5):
    return stroke(points, width, fill, edge)


# Every picture is drawn on a canvas this much larger on each side, so outlines and shadows never touch its edge.
PAD = 10


# The parlour's items are drawn at 80 pixels to the unit, a little larger than the shared kitchen's 100.
PPU = 80


def add(name, w, h, shapes, pivot=(0.5, 0.5), label=None, ppu=PPU):
    recipes.append(sprite(name, w + 2 * PAD, h + 2 * PAD, scaled(shapes, PAD, PAD), pivot, label, ppu))


def levels(item, w, h, draw, pivot=(0.5, 0.5), ppu=PPU):
    for lv in range(4):
        add("a05_%s_%d" % (item, lv), w, h, draw(lv), pivot, ppu=ppu)


def extras(lv, w, h, garnish):
    """Level dressing: a shine (1+), the item's garnish (2+), a golden star (3)."""
    return grow(lv, [], shine(w * 0.32, h * 0.3, w * 0.1, h * 0.07), garnish, star(w - 9, 9, 7))


# ------------------------------------------------------------------ the kitchen's surfaces


def worktop():
    w, h = 1260, 290
    s = [rect(4, 8, w - 8, h - 14, 18, None, 4, SAND, shadow=True)]
    # Blue tiles along the front edge and a band of Egyptian triangles along the back.
    s += [rect(4, h - 40, w - 8, 34, 12, None, 3, ("#3E9CC8", "#2A7AA6"))]
    s += [poly([[x, 14], [x + 20, 14], [x + 10, 30]], "#E8B44A", 0) for x in range(30, w - 40, 44)]
    s += [circ(x, h - 23, 5, "#F7E4BE", 0) for x in range(40, w - 30, 60)]
    return s


add("a05_worktop", 1260, 290, worktop(), ppu=100)

add("a05_place", 80, 70, [ell(40, 38, 36, 26, None, 3, ("#FFF3DC", "#E9D3A8"), shadow=True),
                          ell(40, 38, 26, 17, "#F5E1B8", 0)])
add("a05_place_rim", 84, 74, [arc(42, 40, 34, 4, 0, 360, GOLD)])
add("a05_lock", 50, 56, [arc(25, 22, 12, 5, 180, 360, "#8E8276", line=1.5),
                         rect(7, 22, 36, 28, 7, None, 3, ("#FFD34A", "#E0A82A"), shadow=True),
                         circ(25, 34, 4, INK, 0), rect(23, 35, 4, 8, 1, INK, 0)])
add("a05_saucer", 64, 22, [ell(32, 12, 29, 8, None, 3, ("#FFFFFF", "#D8E2EA"), shadow=True)])
add("a05_frost", 40, 20, [circ(9, 11, 6, WHITE, 1.5), circ(22, 8, 5, ICE, 1.5), circ(32, 13, 5, WHITE, 1.5)])
add("a05_chiller", 60, 56, [rect(4, 10, 52, 40, 10, None, 3, ("#D6F6FF", "#8ED6EE"), shadow=True),
                            ell(30, 22, 20, 7, "#EFFFFF", 2), star(48, 42, 5, WHITE, 1), star(12, 40, 4, WHITE, 1)])

# ------------------------------------------------------------------ pans and lids

add("a05_pan", 54, 44, [ell(27, 26, 25, 15, None, 3, STEEL, shadow=True), ell(27, 23, 19, 9, None, 2, (ICE, ICE_DARK)),
                        star(44, 34, 3, WHITE, 1)])
add("a05_lid_closed", 56, 52, [poly([[4, 40], [52, 40], [46, 18], [28, 10], [10, 18]], None, 3, 8, grad=STEEL),
                               circ(28, 9, 5, "#8E8276", 2), ell(20, 22, 6, 3, WHITE + "B0", 0)])
add("a05_lid_open", 56, 52, [poly([[34, 4], [54, 10], [52, 22], [30, 16]], None, 2.5, 4, grad=STEEL),
                             circ(44, 6, 3, "#8E8276", 1.5)])

# ------------------------------------------------------------------ scoops


def scoop(name, held):
    body, drip, melted = FLAVOURS[name]

    def lying(lv):
        s = [ell(25, 28, 19, 13, None, 3, body), ell(19, 23, 6, 3, WHITE + "90", 0)]
        return s + extras(lv, 50, 46, garnish(name))

    def spoilt(lv):
        return [ell(25, 32, 22, 9, None, 3, melted), ell(14, 30, 5, 3, melted[1], 0), ell(36, 34, 4, 2, melted[1], 0),
                circ(18, 26, 3, melted[0], 1)]

    def held_up(lv):
        s = [circ(25, 22, 17, None, 3, body), poly([[10, 26], [14, 34], [18, 27], [24, 36], [30, 27], [35, 33], [40, 26]], drip, 0),
             ell(19, 15, 6, 3, WHITE + "A0", 0)]
        return s + extras(lv, 50, 46, garnish(name))

    def held_spoilt(lv):
        return [circ(25, 24, 16, None, 3, melted), poly([[10, 28], [16, 40], [22, 29], [30, 42], [38, 28]], melted[1], 0)]

    if held:
        levels(name + "_held", 50, 46, held_up)
        levels(name + "_heldspoilt", 50, 46, held_spoilt)
    else:
        levels(name + "_lying", 50, 46, lying)
        levels(name + "_spoilt", 50, 46, spoilt)


def garnish(name):
    if name == "caramel":
        return [line([[14, 20], [24, 26], [34, 18]], 2.5, "#8A4B14", 0)]
    if name == "cherry":
        return [circ(25, 9, 5, "#D2143A", 2), line([[25, 5], [30, 0]], 1.5, "#3F8A2E", 0)]
    return [ell(18, 13, 4, 2.5, "#5E3720", 1), ell(31, 12, 4, 2.5, "#5E3720", 1)]


for flavour in FLAVOURS:
    scoop(flavour, False)
    scoop(flavour, True)


def tub(name):
    body, drip, _ = FLAVOURS[name]

    def draw(lv):
        bands = ["#FFFFFF", "#FFF3D6", "#DDF3FF", "#FFF1B8"][lv]
        s = [ell(31, 20, 24, 12, None, 3, body), rect(6, 20, 50, 30, 8, None, 3, (bands, "#D8E2EA"), shadow=True),
             rect(6, 30, 50, 6, 2, drip, 0)]
        return s + extras(lv, 62, 56, [circ(18, 16, 3, WHITE, 1), circ(44, 14, 3, WHITE, 1)])
    levels(name + "_tub", 62, 56, draw)


def bowl(name):
    body, _, _ = FLAVOURS[name]

    def draw(lv):
        s = [ell(28, 12, 24, 8, None, 3, body), rect(4, 12, 48, 14, 7, None, 3, ("#E8EEF2", "#AAB6BF"))]
        return s + extras(lv, 56, 30, [line([[10, 18], [46, 18]], 2, ICE_DARK, 0)])
    levels(name + "_bowl", 56, 30, draw)


for flavour in FLAVOURS:
    tub(flavour)
    bowl(flavour)

# ------------------------------------------------------------------ cups (the plates), toppings


def cup(lv):
    colours = [("#FFFFFF", "#DCE6EE"), ("#FFF6E0", "#F0D9A8"), ("#E0F4FF", "#A9D8F0"), ("#FFF3C0", "#F0C84A")][lv]
    s = [ell(39, 18, 33, 8, "#F2E6D0", 2.5),
         poly([[6, 18], [72, 18], [62, 46], [16, 46]], None, 3, 6, grad=colours, shadow=True),
         rect(30, 46, 18, 8, 3, None, 2.5, colours)]
    return s + extras(lv, 78, 60, [line([[14, 30], [64, 30]], 2.5, "#E94B3C", 0)])


levels("cup", 78, 60, cup)
add("a05_cup_front", 78, 20, [poly([[6, 2], [72, 2], [69, 12], [9, 12]], WHITE + "C0", 2, 3)])


def cup_stack(lv):
    colours = [("#FFFFFF", "#DCE6EE"), ("#FFF6E0", "#F0D9A8"), ("#E0F4FF", "#A9D8F0"), ("#FFF3C0", "#F0C84A")][lv]
    s = []
    for i, y in enumerate((52, 38, 24)):
        s += [poly([[8, y], [62, y], [54, y + 22], [16, y + 22]], None, 3, 5, grad=colours, shadow=(i == 0))]
    return s + extras(lv, 70, 80, [line([[14, 32], [56, 32]], 2, "#E94B3C", 0)])


levels("cup_stack", 70, 80, cup_stack)


def candy_bits(lv, w, h, colours):
    s = [rect(4, 8, 12, 10, 3, colours[0], 2), rect(16, 4, 12, 10, 3, colours[1], 2), rect(24, 12, 12, 10, 3, colours[0], 2)]
    return s + grow(lv, [], shine(12, 8, 3, 2), circ(w - 8, 6, 3, "#FFF3C0", 1), star(w - 6, h - 6, 5))


levels("candy_onplate", 40, 24, lambda lv: candy_bits(lv, 40, 24, ("#7A4A28", "#5A3218")))
levels("candy_piece", 40, 26, lambda lv: candy_bits(lv, 40, 26, ("#7A4A28", "#5A3218")))
levels("cactus_onplate", 40, 24, lambda lv: candy_bits(lv, 40, 24, ("#6CC44A", "#3E9A2E")))
levels("cactus_piece", 40, 26, lambda lv: candy_bits(lv, 40, 26, ("#6CC44A", "#3E9A2E")))


def syrup_drizzle(lv):
    colour = ["#8A3A14", "#9A4416", "#B04E1A", "#C25A1C"][lv]
    s = [line([[4, 8], [14, 14], [24, 6], [34, 14], [42, 8]], 4, colour, 1), circ(14, 17, 2.5, colour, 0)]
    return s + grow(lv, [], shine(22, 8, 3, 1.5), circ(36, 17, 2, GOLD, 0), star(40, 16, 4))


levels("syrup_onplate", 46, 22, syrup_drizzle)


def jar(colours, lid):
    def draw(lv):
        glass = [("#EAF8FF", "#BFE3F2"), ("#F2FBFF", "#C8EAF7"), ("#E8FFF4", "#B8EED6"), ("#FFF8DC", "#F2DA8A")][lv]
        s = [rect(8, 14, 40, 42, 10, None, 3, glass, shadow=True), rect(12, 8, 32, 9, 3, None, 2.5, lid)]
        s += [rect(14 + 9 * (i % 3), 30 + 8 * (i // 3), 9, 7, 2, colours[i % 2], 1.5) for i in range(6)]
        return s + extras(lv, 56, 60, [rect(16, 22, 24, 6, 2, GOLD, 1)])
    return draw


levels("candy_jar", 56, 60, jar(("#7A4A28", "#5A3218"), ("#E94B3C", "#B8322A")))
levels("cactus_jar", 56, 60, jar(("#6CC44A", "#3E9A2E"), ("#4FC1B9", "#2F8F88")))


def bottle(lv):
    colour = ["#8A3A14", "#9A4416", "#B04E1A", "#C25A1C"][lv]
    s = [rect(12, 22, 20, 40, 8, None, 3, (colour, "#5A2208"), shadow=True), rect(17, 8, 10, 16, 3, None, 2.5, ("#F2E6D0", "#D8C8A8")),
         rect(14, 36, 16, 12, 3, CREAM, 1.5)]
    return s + extras(lv, 44, 66, [circ(22, 42, 3, "#E94B3C", 0)])


levels("syrup_bottle", 44, 66, bottle)


def spoon(full):
    def draw(lv):
        metal = [STEEL, STEEL, ("#F2F2F2", "#C8C8C8"), ("#FFE27A", "#E0A82A")][lv]
        s = [line([[4, 24], [26, 12]], 4, metal[1], 1.5), ell(32, 11, 10, 7, None, 2.5, metal)]
        if full:
            s += [ell(32, 10, 7, 4.5, "#9A4416", 0), circ(34, 20, 2.5, "#9A4416", 0)]
        return s + grow(lv, [], shine(30, 8, 3, 1.5), None, star(8, 8, 5))
    return draw


levels("syrup_spoon", 44, 30, spoon(False))
levels("syrup_spoonfull", 44, 30, spoon(True))

# ------------------------------------------------------------------ ice tea and camel milk


def tea_cup(full):
    def draw(lv):
        glass = [("#F2FBFF", "#CFE8F2"), ("#F2FBFF", "#BFE3F2"), ("#E8FFF4", "#B8EED6"), ("#FFF8DC", "#F2DA8A")][lv]
        s = [poly([[8, 8], [46, 8], [40, 60], [14, 60]], None, 3, 4, grad=glass, shadow=True)]
        if full:
            s += [poly([[11, 20], [43, 20], [39, 56], [15, 56]], None, 0, 3, grad=("#E8A040", "#B8641C")),
                  rect(16, 24, 8, 8, 2, WHITE + "C0", 1), rect(28, 32, 8, 8, 2, WHITE + "C0", 1)]
        return s + extras(lv, 54, 64, [ell(42, 10, 7, 4, "#F7E04A", 1.5)])
    return draw


levels("tea_cup_empty", 54, 64, tea_cup(False))
levels("tea_cup_full", 54, 64, tea_cup(True))
add("a05_tea_stream", 12, 40, [rect(3, 0, 6, 40, 3, "#D8902E", 0)])


def tea_machine(lv):
    body = [("#4FC1B9", "#2F8F88"), ("#5BC8E8", "#2F8FB8"), ("#8A7AE0", "#5A4AB8"), ("#FFD34A", "#D9A52A")][lv]
    s = [rect(10, 30, 90, 104, 14, None, 4, body, shadow=True), ell(55, 30, 40, 18, None, 3, ("#F2FBFF", "#BFE3F2")),
         ell(55, 28, 30, 11, "#E8A040", 2), rect(40, 110, 30, 10, 3, "#8E8276", 2),
         rect(24, 60, 62, 34, 8, CREAM, 2.5), line([[36, 70], [74, 70]], 4, "#E8A040", 0), line([[36, 82], [64, 82]], 4, "#E8A040", 0)]
    s += grow(lv, [], shine(30, 50, 8, 5), [star(30, 76, 5, "#E8A040", 1), star(80, 76, 5, "#E8A040", 1)], star(95, 40, 9))
    return s


levels("tea_machine", 110, 140, tea_machine, ppu=100)
add("a05_tea_pour", 40, 30, [rect(10, 0, 20, 10, 3, "#8E8276", 2), rect(17, 10, 6, 20, 3, "#D8902E", 0),
                             circ(20, 6, 3, GOLD, 0)])
add("a05_tea_idle", 40, 30, [rect(10, 0, 20, 10, 3, "#8E8276", 2), circ(20, 16, 3, "#D8902E", 1)])


def camel_cup(lv):
    mug = [("#FFFFFF", "#E0E6EA"), ("#FFF6E0", "#F0D9A8"), ("#E0F4FF", "#A9D8F0"), ("#FFF3C0", "#F0C84A")][lv]
    s = [rect(8, 12, 34, 44, 8, None, 3, mug, shadow=True), arc(44, 32, 9, 4, 270, 450, mug[1], line=1.5),
         ell(25, 14, 15, 5, "#FFFDF6", 2), ell(20, 13, 5, 2, WHITE, 0)]
    return s + extras(lv, 50, 60, [line([[16, 36], [22, 30], [28, 36], [34, 30]], 2.5, "#C98A4B", 0)])


levels("camel_cup", 50, 60, camel_cup)


def camel_machine(on):
    def draw(lv):
        body = [("#E9B77A", "#B8844A"), ("#F2C98E", "#C9925A"), ("#E8A070", "#B8683A"), ("#FFD34A", "#D9A52A")][lv]
        light = "#7BD35A" if on else "#8E8276"
        s = [rect(8, 20, 94, 104, 14, None, 4, body, shadow=True),
             # The camel's head on top of the machine.
             ell(30, 18, 14, 10, None, 3, ("#E9C98F", "#C9A060")), circ(26, 15, 2, INK, 0), ell(44, 22, 6, 4, "#C9A060", 2),
             rect(22, 50, 66, 40, 8, CREAM, 2.5), circ(86, 36, 6, light, 2), rect(44, 100, 22, 12, 3, "#8E8276", 2)]
        if on:
            s += [rect(52, 112, 6, 12, 2, WHITE, 1)]
        s += grow(lv, [], shine(34, 40, 8, 5), [circ(40, 70, 5, WHITE, 2), circ(56, 70, 5, WHITE, 2), circ(72, 70, 5, WHITE, 2)],
                  star(95, 30, 9))
        return s
    return draw


levels("camel_machine", 110, 130, camel_machine(False), ppu=100)
levels("camel_machine_on", 110, 130, camel_machine(True), ppu=100)

# ------------------------------------------------------------------ bin, breakdown and repair

add("a05_bin", 84, 90, [poly([[8, 22], [76, 22], [68, 86], [16, 86]], None, 4, 8, grad=("#6FB04A", "#3E7A2A"), shadow=True),
                        line([[30, 34], [32, 76]], 3, "#2E5A1E", 0), line([[54, 34], [52, 76]], 3, "#2E5A1E", 0)], ppu=100)
add("a05_bin_lid_closed", 88, 24, [rect(4, 6, 80, 14, 6, None, 3, ("#7BC05A", "#4E8A36")), rect(36, 0, 16, 8, 3, "#4E8A36", 2)], ppu=100)
add("a05_bin_lid_open", 88, 40, [poly([[10, 34], [74, 4], [80, 14], [16, 40]], None, 3, 5, grad=("#7BC05A", "#4E8A36"))], ppu=100)
add("a05_loss_badge", 80, 40, [rect(4, 4, 72, 32, 14, None, 3, ("#FF6B5A", "#D8402E"), shadow=True)])
add("a05_smoke", 80, 60, [circ(24, 38, 14, "#8E8276", 2), circ(42, 26, 17, "#B8ACA0", 2), circ(60, 38, 12, "#8E8276", 2),
                          star(40, 48, 7, "#FFD34A", 1.5)])
add("a05_repair", 100, 52, [rect(4, 4, 92, 44, 14, None, 3, ("#FFD34A", "#E0A82A"), shadow=True),
                            line([[18, 34], [32, 18]], 5, "#8E8276", 1), circ(34, 16, 6, "#8E8276", 2)],
    label="FIX 200")
add("a05_message", 180, 40, [rect(4, 4, 172, 32, 12, None, 3, (CREAM, "#F2E6D0"), shadow=True)])


def mechanic(working):
    s = [rect(12, 22, 20, 26, 6, None, 3, ("#4F8AD8", "#2F5AA8")), circ(22, 14, 9, "#F7C59F", 2.5), rect(13, 4, 18, 6, 3, "#E94B3C", 2),
         rect(13, 46, 7, 12, 2, "#2F5AA8", 2), rect(24, 46, 7, 12, 2, "#2F5AA8", 2)]
    if working:
        s += [line([[32, 30], [46, 18]], 4, "#8E8276", 1), star(46, 14, 5, GOLD, 1)]
    return s


add("a05_mechanic", 40, 60, mechanic(False))
add("a05_mechanic_working", 50, 60, mechanic(True))

# ------------------------------------------------------------------ the automatic machine

add("a05_auto_machine", 300, 150, [rect(8, 20, 260, 122, 18, None, 4, ("#5BC8E8", "#2F8FB8"), shadow=True),
                                   rect(24, 92, 228, 40, 10, None, 3, ("#E8EEF2", "#AAB6BF")),
                                   rect(270, 60, 22, 60, 6, "#8E8276", 3),
                                   star(40, 40, 8, WHITE, 1.5), star(236, 40, 8, WHITE, 1.5)],
    label="ICE CREAM", ppu=100)
add("a05_lever_pulled", 20, 50, [line([[10, 46], [10, 20]], 5, "#8E8276", 1.5), circ(10, 16, 7, "#E94B3C", 2)])
add("a05_lever_resting", 20, 50, [line([[10, 46], [10, 10]], 5, "#8E8276", 1.5), circ(10, 8, 7, "#E94B3C", 2)])
add("a05_auto_pot", 50, 40, [poly([[6, 8], [44, 8], [38, 36], [12, 36]], None, 3, 6, grad=STEEL), ell(25, 9, 19, 5, ICE, 2)])


def sprites():
    return list(recipes)
