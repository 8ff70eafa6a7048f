"""The achievement rows' pictures, one set: each a round medal in the colour of what it counts (serving green,
burning red, upgrading blue, spending purple, drinks aqua, a kitchen's stars gold, the wheel pink) with a white rim
and a picture of it in the middle. "meta_ach_7" is achievement 7's (the order of the achievements list)."""
from ..palette import GOLD, INK, WHITE
from ..shapes import arc, circle, ellipse, line, poly, rect, shadow, sparkle, sprite, star

OUT = "meta_achievements.json"

C = 42  # the medal's middle
SERVE = ("#7BD35A", "#3E9A3A")
BURN = ("#FF8A5A", "#D9342B")
UPGRADE = ("#6FC0F5", "#2F78C9")
SPEND = ("#C59BF0", "#7A4FC0")
DRINK = ("#7FE0D8", "#2FA39B")
STARS = ("#FFE27A", "#E8A020")
WHEEL = ("#FFB0C8", "#D9507A")


def medal(colours, picture):
    top, bottom = colours
    return [
        circle(C, C, 36, None, 4, grad=(top, bottom), shadow=shadow(0, 3, 4)),
        circle(C, C, 30, None, {"color": WHITE + "70", "width": 2.5}),
        ellipse(30, 22, 14, 6, WHITE + "50", 0, rot=-25),
        *picture,
    ]


def cup():
    return [
        poly([(28, 24), (56, 24), (53, 44), (42, 51), (31, 44)], GOLD, 3),
        arc(28, 32, 7, 3.5, 90, 270, INK, caps=True),
        arc(56, 32, 7, 3.5, 270, 450, INK, caps=True),
        rect(38, 50, 8, 7, 1, "#E0A21C", 2.5),
        rect(30, 56, 24, 7, 2, "#C2561A", 2.5),
    ]


def smile_heart():
    return [
        circle(38, 44, 16, "#FFD34A", 3),
        circle(32, 40, 2.2, INK, 0), circle(44, 40, 2.2, INK, 0),
        arc(38, 45, 8, 3, 20, 160, INK, caps=True),
        poly([(56, 26), (60, 22), (64, 24), (64, 29), (56, 36), (48, 29), (48, 24), (52, 22)], "#F0506E", 2.5, 2),
    ]


def lamp_up():
    return [
        poly([(26, 40), (46, 40), (42, 26), (30, 26)], "#FFE27A", 3),
        rect(34, 40, 4, 14, 1, INK, 0),
        rect(26, 54, 20, 6, 3, "#9B6A3F", 2.5),
        poly([(56, 24), (64, 34), (59, 34), (59, 50), (53, 50), (53, 34), (48, 34)], WHITE, 2.5, 1),
    ]


def served_plate():
    return [
        ellipse(C, 52, 22, 7, WHITE, 3),
        poly([(24, 50), (26, 38), (34, 30), (42, 28), (50, 30), (58, 38), (60, 50)], "#E8E4DE", 3, 4),
        circle(C, 25, 3.5, "#E8E4DE", 2.5),
        ellipse(34, 38, 5, 3, WHITE + "AA", 0, rot=-30),
    ]


def coin(x, y, r=8):
    return [circle(x, y, r, GOLD, 2.5), circle(x, y, r - 3.5, None, {"color": "#E0A21C", "width": 1.5})]


def coin_jar():
    return [
        rect(28, 32, 28, 26, 8, WHITE + "C0", 3),
        rect(30, 28, 24, 6, 3, "#9B6A3F", 2.5),
        *coin(37, 48, 6), *coin(47, 50, 6), *coin(42, 40, 6),
        *coin(58, 24, 6),
    ]


def target():
    return [
        circle(38, 46, 16, WHITE, 3),
        circle(38, 46, 10, "#E94B3C", 0),
        circle(38, 46, 4.5, WHITE, 0),
        line([(38, 46), (60, 24)], 3.5, INK),
        poly([(60, 24), (56, 22), (62, 18), (66, 20), (64, 26)], "#E94B3C", 2),
    ]


def gem():
    return [
        poly([(30, 34), (36, 26), (48, 26), (54, 34), (42, 56)], "#6FD0F5", 3),
        line([(30, 34), (54, 34)], 2, INK),
        line([(36, 26), (40, 34), (42, 56), (44, 34), (48, 26)], 2, INK),
        sparkle(58, 26, 5),
    ]


def coin_up():
    return [
        *coin(36, 46, 13),
        poly([(56, 22), (64, 32), (59, 32), (59, 50), (53, 50), (53, 32), (48, 32)], WHITE, 2.5, 1),
    ]


def burnt_pan():
    return [
        ellipse(38, 48, 17, 8, "#3B3F44", 3),
        rect(52, 46, 14, 5, 2, INK, 0),
        ellipse(38, 46, 9, 4, "#2A1A12", 0),
        poly([(34, 40), (30, 30), (35, 33), (38, 22), (42, 31), (46, 27), (44, 40)], "#FFB74A", 2.5, 2),
        ellipse(32, 22, 5, 4, "#8A8A8AB0", 0), ellipse(44, 18, 6, 5, "#8A8A8AB0", 0),
    ]


def wrench():
    return [
        line([(30, 56), (52, 32)], 7, "#D8D2C2"),
        line([(30, 56), (52, 32)], 3, WHITE + "90"),
        arc(55, 29, 9, 5, 100, 400, "#D8D2C2", line=2),
        circle(29, 57, 4, "#D8D2C2", 2),
    ]


def glass(x, y, s=1.0):
    w, h = 18 * s, 26 * s
    return [
        poly([(x - w / 2, y - h / 2), (x + w / 2, y - h / 2), (x + w * 0.38, y + h / 2), (x - w * 0.38, y + h / 2)], WHITE + "D0", 2.5),
        poly([(x - w * 0.44, y - h * 0.1), (x + w * 0.44, y - h * 0.1), (x + w * 0.38, y + h / 2 - 2), (x - w * 0.38, y + h / 2 - 2)], "#FF9A3A", 0),
        line([(x + w * 0.15, y - h / 2), (x + w * 0.35, y - h / 2 - 10 * s)], 3, "#E94B3C"),
    ]


def burger():
    return [
        ellipse(C, 36, 16, 10, None, 3, grad=("#F6B04A", "#D98A2B")),
        rect(26, 42, 32, 5, 2, "#6B3A1F", 2),
        rect(27, 40, 30, 3, 1, "#7BD35A", 0),
        rect(26, 47, 32, 7, 3, "#E9A24A", 2),
    ]


def fish():
    return [
        poly([(52, 42), (62, 34), (60, 42), (62, 50)], "#2F8FC9", 2.5, 2),
        ellipse(38, 42, 16, 10, "#7FD0F0", 3),
        circle(30, 40, 2.5, INK, 0),
    ]


def cupcake():
    return [
        poly([(28, 47), (56, 47), (52, 61), (32, 61)], "#F27AA0", 3),
        ellipse(C, 43, 16, 8, "#FFF3DC", 3),
        ellipse(C, 36, 10, 6, "#FFF3DC", 3),
        circle(C, 29, 4, "#E8413A", 2),
    ]


def with_stars(picture):
    return [*picture, star(24, 24, 7, WHITE, 1.5), star(60, 24, 7, WHITE, 1.5), star(C, 16, 5, WHITE, 1.5)]


def xp_up():
    return [
        star(38, 44, 17, GOLD, 3),
        poly([(58, 22), (66, 32), (61, 32), (61, 48), (55, 48), (55, 32), (50, 32)], WHITE, 2.5, 1),
    ]


def wheel(spark=False):
    shapes = [circle(C, 44, 17, WHITE, 3)]
    colours = ("#E94B3C", "#FFD34A", "#38BDB1", "#9B6BD8")
    for i in range(8):
        shapes.append(arc(C, 44, 9, 14, i * 45, i * 45 + 45, colours[i % 4]))
    shapes += [circle(C, 44, 4, WHITE, 2), poly([(38, 22), (46, 22), (42, 30)], "#E94B3C", 2)]
    if spark:
        shapes += [sparkle(22, 26, 6), sparkle(62, 28, 5), *coin(60, 58, 6)]
    return shapes


PICTURES = [
    (SERVE, cup()),                              # 1 Champion: 21 levels without losing a customer
    (SERVE, smile_heart()),                      # 2 Delighted Customer
    (UPGRADE, lamp_up()),                        # 3 SuperDiner: interior upgrades
    (SERVE, served_plate()),                     # 4 Novice: the first customer served
    (STARS, coin_jar()),                         # 5 Extra Profit: tips
    (SERVE, target()),                           # 6 Overachiever: over the coin target
    (SPEND, gem()),                              # 7 Big Spender: gems spent
    (SPEND, coin_up()),                          # 8 Capitalist: gold spent on upgrades
    (BURN, burnt_pan()),                         # 9 Bad Hand: dishes burnt
    (UPGRADE, wrench()),                         # 10 Heavy Maintenance: repairs
    (DRINK, glass(C, 44, 1.2)),                  # 11 Seller: drinks
    (DRINK, [*glass(34, 46, 1.0), *glass(50, 42, 1.0)]),  # 12 Over Seller
    (STARS, with_stars(burger())),               # 13 Rock Solid: fast-food stars
    (STARS, with_stars(fish())),                 # 14 Dough Puncher: seafood stars
    (STARS, with_stars(cupcake())),              # 15 Best Sorbet: bakery stars
    (UPGRADE, xp_up()),                          # 16 Intermediate: XP level
    (WHEEL, wheel()),                            # 17 Player: one spin
    (WHEEL, wheel(spark=True)),                  # 18 Lucky One: the wheel's total
]


def sprites():
    return [sprite(f"meta_ach_{i}", 84, 84, medal(colours, picture)) for i, (colours, picture) in enumerate(PICTURES, 1)]
