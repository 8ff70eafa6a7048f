"""The fast-food kitchen's drinks, automatic machine, tutorial pieces and order icons (arena01_drinks.json).

Each upgrade level 0 to 3 is drawn a little richer than the one before.
"""
from ..palette import GOLD, INK
from ..shapes import circle, ellipse, grow, line as line_, poly, rect, sparkle, sprite

OUT = "arena01_drinks.json"


# ------------------------------------------------------------------ glasses and juice machine

JUICE = ["#F4F0DC", "#F7F2D2", "#FBF4C6", "#FFF1B0"]
GLASS_RIM = ["#CFE9F2", "#BFE3F0", "#A9DCEF", GOLD]


def glass(level, full):
    w, h = 64, 92
    shapes = [poly([(12, 18), (52, 18), (47, 84), (17, 84)], fill="#E8F6FBCC", line=3, shadow=True)]
    if full:
        shapes.append(poly([(15, 34), (49, 34), (46, 80), (18, 80)], grad=(JUICE[level], "#E9DDB0", 90), line=0))
        shapes.append(ellipse(32, 34, 17, 3.5, fill="#FFFDF0", line=1.5))
    shapes.append(rect(10, 14, 44, 7, 3, fill=GLASS_RIM[level], line=2.5))
    shapes.append(line_([(20, 26), (22, 76)], 3, "#FFFFFFAA"))
    if level >= 1:
        # A striped straw.
        shapes.append(line_([(38, 42), (46, 8)], 5, "#E94B3C", line=1.5))
        shapes.append(line_([(41, 30), (43, 22)], 5, "#FFFFFF"))
    if level >= 2:
        # A coconut wedge on the rim.
        shapes.append(poly([(6, 20), (14, 6), (24, 20)], fill="#8B5A2B", line=2.5))
        shapes.append(poly([(10, 19), (14, 11), (20, 19)], fill="#FFFBEF", line=0))
    if level >= 3:
        # A paper umbrella and a sparkle.
        shapes.append(line_([(50, 22), (54, 6)], 2, INK))
        shapes.append(poly([(44, 8), (54, 2), (62, 10)], fill="#3FB6A8", line=2))
        shapes.append(sparkle(20, 50, 5))
    return sprite(f"a1_glass_{'full' if full else 'blank'}_{level}", w, h, shapes, pivot=(0.5, 0.6))


def glass_pour():
    # The juice pouring into the glass (child 0 of a glass; its height follows the cup level).
    return sprite("a1_glass_pour", 24, 72, [
        rect(8, 4, 8, 58, 4, grad=("#FFFDF0", "#EFE4BE", 90), line=2),
        ellipse(12, 62, 9, 5, fill="#F7F2D2", line=2),
    ], pivot=(0.5, 0.9))


def glass_shadow():
    return sprite("a1_glass_shadow", 64, 20, [ellipse(32, 10, 26, 6, fill="#3A1E0E", line=0)])


MACHINE_BODY = [("#9CC7D9", "#6E9FB8"), ("#8FD0B8", "#5FA98E"), ("#F2B66B", "#D98A2B"), ("#E98AA6", "#C2566F")]


def juice_machine(level):
    w, h = 170, 180
    top, bottom = MACHINE_BODY[level]
    shapes = [
        rect(20, 40, 130, 128, 16, grad=(top, bottom, 90), shadow=True),
        rect(38, 58, 94, 54, 10, fill="#FFF6E6", line=2.5),
        # The coconut hopper on top.
        poly([(48, 40), (122, 40), (110, 14), (60, 14)], fill="#8B5A2B", rounding=3),
        ellipse(85, 16, 24, 6, fill="#5B3A1E", line=2),
        # The spout and the drip tray.
        rect(76, 112, 18, 16, 4, fill="#C9CED6", line=2.5),
        rect(40, 150, 90, 10, 4, fill="#7B8794", line=2.5),
    ]
    label_colours = ["#6E9FB8", "#3FB6A8", "#E94B3C", "#B04BD9"]
    shapes.append(circle(85, 85, 16, fill=label_colours[level], line=2.5))
    shapes.append(ellipse(85, 85, 9, 7, fill="#FFFDF0", line=1.5))
    if level >= 1:
        shapes.append(circle(46, 128, 6, fill="#7BD35A", line=2))
    if level >= 2:
        shapes.append(circle(124, 128, 6, fill=GOLD, line=2))
        shapes.append(line_([(30, 50), (30, 150)], 4, "#FFFFFF66"))
    if level >= 3:
        shapes.append(rect(20, 34, 130, 10, 5, fill=GOLD, line=2.5))
        shapes.append(sparkle(140, 60, 7))
        shapes.append(sparkle(32, 104, 5))
    return sprite(f"a1_juicemachine_{level}", w, h, shapes, pivot=(0.5, 0.5))


def dino():
    return sprite("a1_dino", 120, 160, [
        ellipse(60, 100, 42, 44, grad=("#8FD46A", "#5FA845", 90), shadow=True),
        ellipse(60, 112, 26, 26, fill="#E6F4C6", line=2),
        circle(60, 44, 34, grad=("#9BDC74", "#6CB550", 90)),
        circle(48, 38, 8, fill="#FFFFFF", line=2),
        circle(72, 38, 8, fill="#FFFFFF", line=2),
        circle(49, 39, 3.5, fill=INK, line=0),
        circle(71, 39, 3.5, fill=INK, line=0),
        poly([(46, 58), (74, 58), (60, 66)], fill="#C2566F", line=2),
        poly([(40, 14), (48, 5), (54, 14)], fill="#F2B66B", line=2),
        poly([(56, 12), (64, 4), (70, 12)], fill="#F2B66B", line=2),
    ], pivot=(0.5, 0.5))


def dino_hand(side):
    flip = side == "right"
    pts = [(6, 20), (30, 8), (46, 14), (44, 28), (24, 34), (8, 30)]
    if flip:
        pts = [(52 - x, y) for x, y in pts]
    return sprite(f"a1_dino_hand_{side}", 52, 50, [poly(pts, grad=("#9BDC74", "#5FA845", 90), shadow=True, rounding=3)])


def coconut():
    return sprite("a1_coconut", 48, 48, [
        circle(20, 20, 15, grad=("#9B6A3B", "#6B4423", 90), shadow=True),
        circle(15, 15, 2, fill="#3A2414", line=0),
        circle(24, 14, 2, fill="#3A2414", line=0),
        circle(20, 22, 2, fill="#3A2414", line=0),
    ])


# ------------------------------------------------------------------ automatic machine

def auto_body():
    return sprite("a1_auto_body", 320, 150, [
        rect(12, 30, 296, 108, 18, grad=("#B7C3CE", "#7B8794", 90), shadow=True),
        rect(28, 46, 110, 60, 10, fill="#2E3440", line=2.5),
        rect(182, 46, 110, 60, 10, fill="#2E3440", line=2.5),
        rect(140, 10, 40, 40, 8, fill="#E94B3C", line=3),
        circle(160, 30, 9, fill="#FFD54F", line=2),
        rect(30, 112, 260, 10, 5, fill="#5B6470", line=2),
        circle(60, 128, 5, fill="#7BD35A", line=1.5),
        circle(260, 128, 5, fill="#7BD35A", line=1.5),
    ])


def auto_grill():
    shapes = [rect(6, 8, 108, 22, 8, grad=("#5B6470", "#2E3440", 90), shadow=True)]
    for x in range(18, 108, 14):
        shapes.append(line_([(x, 12), (x, 26)], 3, "#E9783A"))
    return sprite("a1_auto_grill", 120, 40, shapes)


def auto_stock(kind):
    if kind == "egg":
        items = [ellipse(x, 30, 10, 13, fill="#FFF6E6", line=2.5) for x in (22, 44, 66)]
    else:
        items = [ellipse(x, 30, 13, 10, grad=("#F2B66B", "#C8742E", 90), line=2.5) for x in (22, 44, 66)]
    return sprite(f"a1_auto_stock_{kind}", 90, 54, [rect(4, 22, 82, 26, 8, fill="#8B5A2B", shadow=True)] + items)


def auto_cook():
    return sprite("a1_auto_cook", 100, 140, [
        ellipse(50, 92, 34, 34, fill="#FFFFFF", shadow=True),
        circle(50, 48, 26, fill="#F6C9A0"),
        circle(41, 46, 3.5, fill=INK, line=0),
        circle(59, 46, 3.5, fill=INK, line=0),
        poly([(42, 58), (58, 58), (50, 64)], fill="#C2566F", line=2),
        rect(28, 8, 44, 22, 10, fill="#FFFFFF"),
        rect(30, 24, 40, 8, 3, fill="#FFFFFF"),
    ])


# ------------------------------------------------------------------ tutorial hints

def tut_hand():
    return sprite("a1_tut_hand", 70, 90, [
        rect(22, 6, 16, 46, 8, fill="#F6C9A0", shadow=True),
        rect(14, 40, 46, 40, 14, fill="#F6C9A0"),
        rect(16, 72, 42, 12, 4, fill="#3FB6A8"),
    ], pivot=(0.45, 0.05))


def tut_arrow():
    return sprite("a1_tut_arrow", 60, 90, [
        poly([(20, 6), (40, 6), (40, 44), (54, 44), (30, 74), (6, 44), (20, 44)], fill="#FFD54F", shadow=True, rounding=2),
    ], pivot=(0.5, 0.95))


def tut_panel():
    return sprite("a1_tut_panel", 420, 160, [
        rect(10, 8, 400, 136, 22, fill="#FFF6E6", line=4, shadow=True),
        rect(22, 18, 376, 8, 4, fill="#F2B66B", line=0),
    ])


def tut_dim():
    return sprite("a1_tut_dim", 16, 16, [rect(2, 2, 12, 12, 0, fill="#1A0E08", line=0)])


def tut_ok():
    return sprite("a1_tut_ok", 110, 56, [
        rect(6, 6, 98, 40, 16, grad=("#8FD46A", "#4E9A45", 90), shadow=True),
    ], label="OK")


# ------------------------------------------------------------------ order-icon components (per upgrade level)

# The burger icon's layers share one frame so they stack in place.
BW, BH, BP = 80, 96, (0.5, 0.6)
BUN_TOP = [("#F6B85A", "#D98A2B"), ("#F8C266", "#DA8E2E"), ("#FAC870", "#D2802A"), ("#FFD27A", "#C97624")]


def seeds(level, spots):
    return [ellipse(x, y, 2.2, 1.3, fill="#FFF3D6", line=0) for x, y in spots[: [0, 3, 6, 8][level]]]


SEED_SPOTS = [(28, 20), (40, 15), (52, 21), (34, 28), (46, 27), (22, 30), (58, 30), (40, 34)]


def icon_bun(level):
    shapes = [poly([(8, 44), (10, 26), (24, 14), (40, 11), (56, 14), (70, 26), (72, 44)], grad=BUN_TOP[level] + (90,), rounding=3, shadow=True)]
    shapes += seeds(level, SEED_SPOTS)
    shapes = grow(level, shapes, None, line_([(22, 22), (30, 17)], 3, "#FFFFFF88"), sparkle(62, 20, 5))
    return sprite(f"a1_icon_bun_{level}", BW, BH, shapes, pivot=BP)


def icon_bun_back(level):
    top, bottom = BUN_TOP[level]
    shapes = [rect(8, 66, 64, 16, 7, grad=(top, bottom, 90), shadow=True)]
    shapes = grow(level, shapes,
                  None,
                  rect(14, 70, 52, 3, 1.5, fill="#FFFFFF66", line=0),
                  rect(8, 78, 64, 4, 2, fill=GOLD, line=0))
    return sprite(f"a1_icon_bunback_{level}", BW, BH, shapes, pivot=BP)


def icon_omelette(level):
    shapes = [poly([(6, 58), (14, 52), (26, 56), (40, 51), (54, 56), (66, 52), (74, 58), (68, 68), (12, 68)],
                   fill=["#FFE27A", "#FFDA5C", "#FFD23F", "#FFC928"][level], rounding=2)]
    shapes = grow(level, shapes,
                  ellipse(40, 60, 8, 4, fill="#F59E0B", line=1.5),
                  [circle(x, y, 1.6, fill="#4E9A45", line=0) for x, y in ((20, 60), (28, 63), (52, 62), (60, 59))])
    if level >= 3:
        shapes.append(poly([(24, 66), (30, 66), (28, 74)], fill="#FFB300", line=1.5))
        shapes.append(poly([(50, 66), (56, 66), (54, 73)], fill="#FFB300", line=1.5))
    return sprite(f"a1_icon_omelette_{level}", BW, BH, shapes, pivot=BP)


def icon_lettuce(level):
    pts = [(10, 50), (16, 44), (24, 50), (32, 44), (40, 50), (48, 44), (56, 50), (64, 44), (70, 50), (64, 56), (16, 56)]
    shapes = [poly(pts, fill=["#7BD35A", "#6CCB4C", "#5DC140", "#4FB836"][level], rounding=2)]
    shapes = grow(level, shapes,
                  line_([(14, 51), (66, 51)], 2, "#B8EE9C"),
                  [poly([(5, 52), (11, 48), (13, 55)], fill="#9BE07A", line=2), poly([(75, 52), (69, 48), (67, 55)], fill="#9BE07A", line=2)],
                  sparkle(40, 47, 4))
    return sprite(f"a1_icon_lettuce_{level}", BW, BH, shapes, pivot=BP)


TOMATO = ["#E94B3C", "#EC4234", "#EF3A2C", "#F23024"]


def icon_tomato(level):
    xs = [(14, 22), (44, 22)] if level < 2 else [(8, 20), (30, 20), (52, 20)]
    shapes = []
    for x, w in xs:
        shapes.append(rect(x, 38, w, 9, 4.5, fill=TOMATO[level], line=2.5))
        if level >= 1:
            shapes.append(ellipse(x + w / 2, 42.5, w / 2 - 4, 2, fill="#FFB3A6", line=0))
    if level >= 3:
        shapes.append(sparkle(68, 36, 4))
    return sprite(f"a1_icon_tomato_{level}", BW, BH, shapes, pivot=BP)


def icon_tomato_back(level):
    shapes = [rect(10, 44, 60, 8, 4, fill="#B8322A", line=2.5)]
    if level >= 2:
        shapes.append(rect(18, 46, 44, 3, 1.5, fill="#E94B3C", line=0))
    return sprite(f"a1_icon_tomatoback_{level}", BW, BH, shapes, pivot=BP)


# The sandwich icon's layers share their own frame.
SW, SH, SP = 76, 72, (0.5, 0.45)
BREAD = [("#F0C27A", "#D9A25A"), ("#F3C887", "#D6A060"), ("#F5CD8E", "#D09A55"), ("#F8D294", "#C9914C")]


def icon_bread(level):
    shapes = [poly([(8, 56), (8, 22), (14, 12), (26, 8), (38, 12), (50, 8), (62, 12), (68, 22), (68, 56)],
                   grad=BREAD[level] + (90,), rounding=3, shadow=True),
              rect(14, 18, 48, 32, 6, fill="#FFE9B8", line=0)]
    shapes = grow(level, shapes,
                  [circle(x, y, 1.5, fill="#C8A060", line=0) for x, y in ((22, 24), (36, 22), (50, 26), (28, 40), (46, 42))],
                  rect(8, 50, 60, 6, 3, fill="#B9793A", line=0),
                  sparkle(60, 16, 4))
    return sprite(f"a1_icon_bread_{level}", SW, SH, shapes, pivot=SP)


def icon_chicken(level):
    shapes = [rect(6, 30, 64, 14, 6, grad=(["#D98A46", "#D48040", "#CC7536", "#C46A2C"][level], "#A35A22", 90), line=2.5)]
    shapes = grow(level, shapes,
                  [line_([(x, 33), (x + 6, 41)], 2, "#7A3F14") for x in (16, 30, 44, 58)],
                  rect(10, 28, 56, 4, 2, fill="#FFD54F", line=1.5),
                  sparkle(66, 28, 4))
    return sprite(f"a1_icon_chicken_{level}", SW, SH, shapes, pivot=SP)


def icon_scallion(level):
    shapes = [line_([(14, 30), (30, 24)], 5, ["#4E9A45", "#479A3E", "#3F9237", "#378A30"][level], line=1.5),
              line_([(40, 26), (58, 30)], 5, "#6FBF5C", line=1.5),
              circle(34, 30, 4, fill="#B8EE9C", line=1.5)]
    if level >= 1:
        shapes.append(circle(22, 33, 3, fill="#B8EE9C", line=1.5))
    return sprite(f"a1_icon_scallion_{level}", SW, SH, shapes, pivot=SP)


def icon_scallion_more(n):
    # Extra scallion pieces shown at scallion levels 2 and 3.
    y0 = 16 if n == 0 else 38
    return sprite(f"a1_icon_scallion_more_{n}", SW, SH, [
        line_([(10, y0), (28, y0 + 4)], 6, "#5DB04E", line=1.5),
        line_([(44, y0 + 4), (64, y0)], 6, "#4E9A45", line=1.5),
        circle(36, y0 + 2, 5, fill="#B8EE9C", line=1.5),
        circle(20, y0 + 10, 4, fill="#B8EE9C", line=1.5),
        circle(54, y0 + 10, 4, fill="#B8EE9C", line=1.5),
    ], pivot=SP)


def icon_drink(level):
    g = glass(level, True)
    g["name"] = f"a1_icon_drink_{level}"
    return g


def icon_corn(level):
    cups = ["#E94B3C", "#3FB6A8", "#B04BD9", GOLD]
    shapes = [poly([(12, 30), (60, 30), (54, 76), (18, 76)], fill=cups[level], shadow=True)]
    shapes.append(ellipse(36, 28, 24, 12, fill="#FFD54F"))
    shapes += [circle(x, y, 3.5, fill="#FFE27A", line=1.5) for x, y in ((26, 24), (36, 20), (46, 24), (31, 31), (41, 31))]
    shapes = grow(level, shapes,
                  rect(18, 50, 36, 6, 3, fill="#FFFFFF", line=1.5),
                  poly([(54, 22), (64, 6), (60, 24)], fill="#7BD35A", line=2),
                  sparkle(18, 16, 5))
    return sprite(f"a1_icon_corn_{level}", 72, 84, shapes, pivot=(0.5, 0.55))


def sprites():
    sprites = []
    for level in range(4):
        sprites += [glass(level, False), glass(level, True), juice_machine(level)]
        sprites += [icon_bun(level), icon_bun_back(level), icon_omelette(level), icon_lettuce(level),
                    icon_tomato(level), icon_tomato_back(level), icon_bread(level), icon_chicken(level),
                    icon_scallion(level), icon_drink(level), icon_corn(level)]
    sprites += [glass_pour(), glass_shadow(), dino(), dino_hand("left"), dino_hand("right"), coconut(),
                auto_body(), auto_grill(), auto_stock("egg"), auto_stock("chicken"), auto_cook(),
                tut_hand(), tut_arrow(), tut_panel(), tut_dim(), tut_ok(), icon_scallion_more(0), icon_scallion_more(1)]
    return sprites
