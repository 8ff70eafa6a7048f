"""Each arena's own room around its kitchen: the back wall, the counter's front, the customers' stools and the
doors. Every room keeps the shared room's sizes and pivots (kitchen_scene's backdrop, counter, seat and door), so a
room changes what a player sees and nothing a player touches or where a customer sits."""
from ..palette import BLACK, CREAM, GOLD, INK, STEEL, TOMATO, WHITE, Kitchen as K
from ..shapes import arc, circle, ellipse, line, outline, poly, rect, scaled, sparkle, sprite, star

OUT = "kitchen_rooms.json"

# The backdrop is the screen (1280 x 720) drawn at this offset inside its picture.
OX, OY = 45, 5
# Screen rows of the room: the wall down to the trim, the counter's front below it, the floor below that.
TRIM_Y, FRONT_Y, FLOOR_Y = 300, 314, 444

BACKDROP = ("backdrop", 1371, 754, (0.49964, 0.51592))
COUNTER = ("counter", 1316, 132, (0.5, 0.88636))
SEAT = ("seat", 146, 83, (0.5, 0.07229))
DOOR = ("door", 144, 326, (0.5, 0.05215))


def at(x, y):
    return OX + x, OY + y


def moved(shapes, dx, dy):
    """The shapes moved by (dx, dy)."""
    return scaled(shapes, dx, dy, 1)


def around(shapes, x, y, s):
    """The shapes drawn s times their size about the screen point (x, y)."""
    ax, ay = at(x, y)
    return scaled(shapes, (1 - s) * ax, (1 - s) * ay, s)


def srect(x, y, w, h, r=0, fill=None, ln=0, grad=None, shadow=None):
    """A rectangle in screen coordinates of the backdrop."""
    ax, ay = at(x, y)
    return rect(ax, ay, w, h, r, fill, ln, grad=grad, shadow=shadow)


def spoly(points, fill=None, ln=0, rounding=0, grad=None):
    return poly([at(x, y) for x, y in points], fill, ln, rounding, grad=grad)


def scircle(x, y, r, fill=None, ln=0, grad=None, shadow=None):
    ax, ay = at(x, y)
    return circle(ax, ay, r, fill, ln, grad=grad, shadow=shadow)


def sline(points, width, fill=INK):
    return line([at(x, y) for x, y in points], width, fill, 0)


def room(prefix, backdrop, counter, seat, door):
    return [
        sprite(f"{prefix}_{BACKDROP[0]}", BACKDROP[1], BACKDROP[2], backdrop, pivot=BACKDROP[3]),
        sprite(f"{prefix}_{COUNTER[0]}", COUNTER[1], COUNTER[2], counter, pivot=COUNTER[3]),
        sprite(f"{prefix}_{SEAT[0]}", SEAT[1], SEAT[2], seat, pivot=SEAT[3]),
        sprite(f"{prefix}_{DOOR[0]}", DOOR[1], DOOR[2], door, pivot=DOOR[3]),
    ]


def floor(top, bottom, tile=None):
    shapes = [srect(0, FLOOR_Y, 1280, 720 - FLOOR_Y, 0, None, 0, grad=(top, bottom))]
    if tile:
        shapes += [srect(80 * c, y, 80, 60, 0, tile, 0)
                   for c in range(16) for y in ((FLOOR_Y, FLOOR_Y + 120, FLOOR_Y + 240) if c % 2 == 0 else (FLOOR_Y + 60, FLOOR_Y + 180))]
    return shapes


def bunting(colours, y=6):
    return [spoly([(40 * i, y), (40 * i + 40, y), (40 * i + 20, y + 28)], colours[i % len(colours)], 2) for i in range(32)] + \
        [sline([(0, y), (1280, y)], 3)]


def counter_front(top, bottom, face_top, face_bottom, panel_line, extra=()):
    """The counter: its top band and its front, the way the shared counter lays them out."""
    return [
        rect(18, 15, 1280, 34, 10, None, 4, grad=(top, bottom), shadow=True),
        rect(28, 49, 1260, 76, 0, None, 4, grad=(face_top, face_bottom)),
        *([rect(38 + 160 * i, 59, 140, 56, 10, BLACK + "00", outline(3, panel_line)) for i in range(8)] if panel_line else []),
        *extra,
    ]


# ------------------------------------------------------------------ fast food

def fast_food():
    red, mustard, chrome = "#E23B2E", "#FFC94A", "#D9DEE3"
    tiles = [srect(40 * c, 200 + 20 * r, 40, 20, 0, WHITE if (c + r) % 2 == 0 else "#F04A3A", 0)
             for c in range(32) for r in range(5)]

    def menu_board(x):
        """A lit menu board with a burger, fries and a drink, and price dots under each."""
        return [
            srect(x, 48, 230, 132, 12, "#3A2A24", 5, shadow=True),
            srect(x + 10, 58, 210, 112, 8, "#4B372E", 0),
            # burger
            *[ellipse(*at(x + 48, 100), 26, 13, None, 3, grad=("#F6B04A", "#D98A2B"))],
            srect(x + 22, 106, 52, 8, 3, "#6B3A1F", 2),
            srect(x + 24, 103, 48, 5, 2, K.LIME, 0),
            srect(x + 22, 113, 52, 10, 5, "#E9A24A", 2),
            # fries
            spoly([(x + 96, 96), (x + 134, 96), (x + 130, 126), (x + 100, 126)], red, 2.5),
            *[srect(x + 100 + 7 * i, 78 + (i % 2) * 5, 5, 22, 2, "#FFD34E", 1.5) for i in range(5)],
            # drink
            spoly([(x + 160, 86), (x + 196, 86), (x + 191, 128), (x + 165, 128)], "#F7F1E6", 2.5),
            srect(x + 162, 98, 32, 10, 0, red, 0),
            sline([(x + 183, 86), (x + 190, 68)], 4, WHITE),
            *[scircle(x + 48 + 68 * i, 152, 7, mustard, 2) for i in range(3)],
            *[sparkle(*at(x + 18 + 200 * i, 64), 5) for i in range(2)],
        ]

    def awning_window(x):
        return [
            srect(x, 60, 160, 120, 12, None, 6, grad=("#BFE8FF", "#8CD0F5"), shadow=True),
            sline([(x + 80, 64), (x + 80, 176)], 6),
            ellipse(*at(x + 45, 90), 22, 8, WHITE + "90", 0),
            *[spoly([(x - 12 + 23 * i, 40), (x + 11 + 23 * i, 40), (x + 11 + 23 * i, 70), (x - 0.5 + 23 * i, 80), (x - 12 + 23 * i, 70)],
                    red if i % 2 == 0 else WHITE, 2.5) for i in range(8)],
            srect(x - 14, 178, 188, 14, 6, chrome, 3),
        ]

    backdrop = [
        srect(0, 0, 1280, 720, 0, None, 0, grad=("#FFE7B8", "#FFC46B")),
        *[srect(64 * i, 0, 32, 200, 0, WHITE + "22", 0) for i in range(20)],
        *tiles,
        srect(0, 196, 1280, 6, 0, chrome, 0),
        srect(0, TRIM_Y, 1280, FRONT_Y - TRIM_Y, 0, chrome, 0),
        srect(0, FRONT_Y, 1280, FLOOR_Y - FRONT_Y, 0, None, 0, grad=(red, "#B8261E")),
        *floor("#F3EDE4", "#D9D2C8", "#2E2A2E"),
        *moved(menu_board(300), 0, 46),
        *moved(awning_window(905), 0, 40),
        # a round star lamp between them
        scircle(640, 150, 30, mustard, 4, shadow=True),
        *[star(*at(640, 150), 18, red, 2)],
        *bunting((red, mustard, WHITE)),
    ]
    counter = counter_front(WHITE, "#E8E4DE", red, "#B8261E", None, [
        rect(28, 62, 1260, 12, 0, WHITE, 0),
        rect(28, 80, 1260, 5, 0, mustard, 0),
        *[circle(98 + 160 * i, 104, 8, chrome, 2.5) for i in range(8)],
    ])
    seat = [
        rect(18, 15, 110, 26, 13, None, 4, grad=(red, "#B8261E"), shadow=True),
        rect(30, 20, 86, 6, 3, WHITE + "55", 0),
        rect(64, 41, 18, 30, 4, None, 3, grad=(chrome, STEEL, 0)),
        rect(46, 68, 54, 10, 5, chrome, 3),
    ]
    door = [
        rect(18, 15, 108, 290, 12, None, 5, grad=(red, "#B8261E", 0), shadow=True),
        rect(32, 31, 80, 200, 8, None, 3, grad=("#CFEFFF", "#8CD0F5")),
        line([(40, 190), (100, 70)], 6, WHITE + "55", 0),
        rect(30, 246, 84, 12, 6, chrome, 3),
        rect(40, 262, 64, 30, 6, mustard, 3),
    ]
    return room("a01_room", backdrop, counter, seat, door)


# ------------------------------------------------------------------ seafood shack

def seafood():
    plank, plank_2, rope, sea = "#6F9FB5", "#5E8CA3", "#D9B27A", "#2F8FC9"
    planks = [srect(64 * i, 0, 64, TRIM_Y, 0, plank if i % 2 == 0 else plank_2, 0) for i in range(20)]
    seams = [sline([(64 * i, 0), (64 * i, TRIM_Y)], 2, "#3F6A80") for i in range(1, 20)]
    nails = [scircle(64 * i + 32, y, 2.5, "#3F6A80", 0) for i in range(20) for y in (30, 270)]

    def porthole(x, y):
        return [
            scircle(x, y, 66, "#C8A050", 6, shadow=True),
            scircle(x, y, 50, None, 4, grad=("#BFE8FF", "#7FD0F0")),
            # the sea and a sail through the glass
            spoly([(x - 48, y + 8), (x + 48, y + 8), (x + 40, y + 30), (x, y + 50), (x - 40, y + 30)], sea, 0),
            sline([(x - 40, y + 20), (x - 20, y + 16), (x, y + 20), (x + 20, y + 16), (x + 40, y + 20)], 3, WHITE + "AA"),
            spoly([(x + 10, y - 30), (x + 10, y + 4), (x + 34, y + 4)], WHITE, 2),
            *[scircle(x + 58 * dx, y + 58 * dy, 4, "#8A6A2A", 0) for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1), (0.7, 0.7), (-0.7, 0.7), (0.7, -0.7), (-0.7, -0.7))],
        ]

    def life_ring(x, y):
        return [
            arc(*at(x, y), 34, 18, 0, 360, WHITE, line=3, shadow=True),
            *[arc(*at(x, y), 34, 18, a, a + 45, TOMATO, line=0) for a in (20, 110, 200, 290)],
            arc(*at(x, y), 34, 4, 0, 360, rope, line=0),
        ]

    def net(x, y, w, h):
        shapes = [sline([(x + i * w / 6, y), (x + i * w / 6 + 20, y + h)], 2, "#E8D9B0") for i in range(7)]
        shapes += [sline([(x, y + j * h / 4), (x + w + 20, y + j * h / 4)], 2, "#E8D9B0") for j in range(5)]
        return shapes

    backdrop = [
        srect(0, 0, 1280, 720, 0, None, 0, grad=("#C8EEFA", "#7FD0F0")),
        *planks, *seams, *nails,
        *porthole(355, 170),
        *porthole(930, 165),
        *net(580, 96, 130, 100),
        star(*at(640, 140), 22, "#FF8A4A", 3, inner=0.5),
        *life_ring(1150, 230),
        # an anchor
        sline([(210, 60), (210, 170)], 8, "#4A5A66"),
        sline([(190, 80), (230, 80)], 8, "#4A5A66"),
        arc(*at(210, 150), 34, 8, 0, 180, "#4A5A66"),
        scircle(210, 54, 9, None, 0, grad=(STEEL, "#4A5A66")),
        srect(0, TRIM_Y, 1280, FRONT_Y - TRIM_Y, 0, rope, 0),
        srect(0, FRONT_Y, 1280, FLOOR_Y - FRONT_Y, 0, None, 0, grad=("#A9773F", "#8A5A30")),
        *floor("#B88A55", "#8E6338"),
        *[sline([(0, FLOOR_Y + 40 * i), (1280, FLOOR_Y + 40 * i)], 2, "#7A5230") for i in range(1, 7)],
        *bunting(("#2F8FC9", WHITE, TOMATO, "#FFD34A")),
    ]
    counter = counter_front("#C99A5E", "#A9773F", "#9B6A3F", "#7A5230", None, [
        *[rect(28, 49 + 19 * i, 1260, 19, 0, BLACK + "00", outline(2, "#6B4426")) for i in range(4)],
        *[circle(48 + 160 * i, 87, 4, "#6B4426", 0) for i in range(9)],
        line([(18, 50), (1298, 50)], 6, rope, 0),
        *[circle(98 + 160 * i, 52, 7, rope, 2) for i in range(8)],
    ])
    seat = [
        rect(26, 15, 94, 58, 16, None, 4, grad=("#B07A42", "#8A5A30"), shadow=True),
        rect(26, 27, 94, 7, 0, "#5A5E66", 2),
        rect(26, 54, 94, 7, 0, "#5A5E66", 2),
        *[line([(44 + 19 * i, 17), (44 + 19 * i, 71)], 2, "#6B4426") for i in range(4)],
        ellipse(73, 17, 46, 6, "#C99A5E", 3),
    ]
    door = [
        rect(18, 15, 108, 290, 8, None, 5, grad=("#7FA8BC", "#5E8CA3", 0), shadow=True),
        *[line([(18 + 27 * i, 18), (18 + 27 * i, 302)], 2, "#3F6A80", 0) for i in range(1, 4)],
        circle(72, 85, 30, "#C8A050", 4),
        circle(72, 85, 22, None, 3, grad=("#BFE8FF", "#7FD0F0")),
        rect(24, 170, 96, 12, 3, "#8A6A2A", 2.5),
        line([(30, 182), (114, 260)], 8, "#8A6A2A", 0),
        circle(106, 178, 7, "#C8A050", 2.5),
    ]
    return room("a02_room", backdrop, counter, seat, door)


# ------------------------------------------------------------------ bakery

def bakery():
    pink, rose, cream, crust = "#F7A8C0", "#E0709A", "#FFF0E0", "#D9963E"
    stripes = [srect(48 * i, 0, 24, TRIM_Y, 0, "#FFD6E3", 0) for i in range(27)]

    def loaf(x, y):
        return [ellipse(*at(x, y), 30, 16, None, 3, grad=("#F2B45A", crust)),
                *[sline([(x - 14 + 12 * i, y - 10), (x - 8 + 12 * i, y + 2)], 3, "#FFE3A3") for i in range(3)]]

    def croissant(x, y):
        return [poly([at(x - 28, y + 6), at(x - 14, y - 12), at(x, y - 16), at(x + 14, y - 12), at(x + 28, y + 6), at(x, y)],
                     None, 3, 6, grad=("#F6C46A", crust))]

    def shelf(x, y):
        return [srect(x, y, 230, 12, 4, "#C98A5A", 3, shadow=True),
                srect(x + 10, y + 12, 10, 16, 2, "#A9693A", 2), srect(x + 210, y + 12, 10, 16, 2, "#A9693A", 2)]

    def cake(x, y):
        return [
            srect(x - 50, y + 40, 100, 44, 10, None, 4, grad=(WHITE, "#FFE0EA")),
            srect(x - 40, y + 4, 80, 40, 10, None, 4, grad=(pink, rose)),
            *[scircle(x - 30 + 20 * i, y + 44, 6, WHITE, 2) for i in range(4)],
            scircle(x, y - 4, 9, "#E23B2E", 3),
            sline([(x, y - 12), (x + 6, y - 24)], 3, K.GRASS),
            srect(x - 70, y + 84, 140, 10, 4, "#FFE0EA", 3),
        ]

    def sign(x):
        return [
            srect(x - 110, 36, 220, 50, 24, None, 4, grad=(rose, "#C9507A"), shadow=True),
            *[scircle(x - 86 + 43 * i, 61, 7, cream, 2) for i in range(5)],
        ]

    backdrop = [
        srect(0, 0, 1280, 720, 0, None, 0, grad=("#FFE0EA", pink)),
        *stripes,
        # the scalloped top of the wallpaper
        *[scircle(40 * i + 20, 14, 12, cream, 2) for i in range(32)],
        *moved([*shelf(290, 106), *loaf(340, 90), *loaf(410, 90), *croissant(480, 94),
                *shelf(290, 186), *croissant(330, 174), *croissant(400, 174), *loaf(480, 170)], 0, 46),
        *moved(sign(640), 0, 56),
        *moved([*shelf(870, 186), *cake(985, 96),
                *[sparkle(*at(880 + 46 * i, 72 + 20 * (i % 2)), 6) for i in range(6)]], 0, 40),
        srect(0, TRIM_Y, 1280, FRONT_Y - TRIM_Y, 0, cream, 0),
        srect(0, FRONT_Y, 1280, FLOOR_Y - FRONT_Y, 0, None, 0, grad=(cream, "#F6D2B8")),
        *floor("#E9C8B0", "#C9A088", "#F6E2D0"),
        *bunting((pink, cream, "#9BE0C8", rose)),
    ]
    counter = counter_front(cream, "#F6D2B8", pink, rose, "#FFE0EA", [
        *[circle(60 + 40 * i, 52, 14, cream, 0) for i in range(31)],
        *[ellipse(108 + 160 * i, 89, 22, 13, None, 2.5, grad=("#F2B45A", crust)) for i in range(8)],
    ])
    seat = [
        rect(18, 15, 110, 24, 12, None, 4, grad=(pink, rose), shadow=True),
        *[circle(32 + 16 * i, 39, 8, cream, 2) for i in range(6)],
        rect(64, 45, 18, 32, 4, WHITE, 3),
    ]
    door = [
        rect(18, 15, 108, 290, 40, None, 5, grad=("#9BE0C8", "#6FC4AA", 0), shadow=True),
        rect(32, 36, 80, 104, 34, None, 3, grad=(WHITE, "#FFE0EA")),
        circle(72, 200, 20, None, 3, grad=(pink, rose)),
        circle(106, 169, 7, GOLD, 2.5),
        rect(32, 250, 80, 8, 4, WHITE + "55", 0),
    ]
    return room("a03_room", backdrop, counter, seat, door)


# ------------------------------------------------------------------ pizzeria

def pizzeria():
    brick, mortar, basil, plaster = "#C0603A", "#E8C4A0", "#3E8A3A", "#FFF1DC"
    def brick_at(c, r):
        x0 = max(0, 60 * c - (30 if r % 2 else 0))
        x1 = min(1280, 60 * c - (30 if r % 2 else 0) + 56)
        return srect(x0, 130 + 28 * r, x1 - x0, 24, 3, brick if (c + r) % 3 else "#B0532F", 0)
    bricks = [brick_at(c, r) for c in range(22) for r in range(6)]

    def oven(x):
        """A wood-fired oven's dome in the wall, its fire glowing."""
        return [
            spoly([(x - 120, 296), (x - 120, 150), (x - 80, 96), (x, 74), (x + 80, 96), (x + 120, 150), (x + 120, 296)], "#D9A070", 5, 30),
            *[srect(x - 100 + 40 * i, 120 + (i % 2) * 16, 36, 18, 4, "#C88A5A", 0) for i in range(5)],
            spoly([(x - 64, 296), (x - 64, 210), (x - 40, 180), (x, 170), (x + 40, 180), (x + 64, 210), (x + 64, 296)], "#3A1E0E", 4, 20),
            ellipse(*at(x, 280), 50, 14, None, 0, grad=("#FFD34A", "#F0503A")),
            *[spoly([(x - 30 + 20 * i, 282), (x - 22 + 20 * i, 246 - 8 * (i % 2)), (x - 14 + 20 * i, 282)], "#FFB74A", 0) for i in range(4)],
        ]

    def shutter_window(x):
        return [
            srect(x, 50, 160, 130, 12, None, 6, grad=("#BFE8FF", "#8CD0F5"), shadow=True),
            sline([(x + 80, 54), (x + 80, 176)], 6),
            srect(x - 46, 46, 44, 138, 6, basil, 4),
            srect(x + 162, 46, 44, 138, 6, basil, 4),
            *[sline([(x - 40, 62 + 16 * i), (x - 8, 62 + 16 * i)], 3, "#2E6A2A") for i in range(7)],
            *[sline([(x + 168, 62 + 16 * i), (x + 200, 62 + 16 * i)], 3, "#2E6A2A") for i in range(7)],
            srect(x - 14, 178, 188, 14, 6, plaster, 3),
            # a pot of basil on the sill
            spoly([(x + 60, 160), (x + 100, 160), (x + 94, 180), (x + 66, 180)], "#C0603A", 2.5),
            *[scircle(x + 68 + 12 * i, 154 - 4 * (i % 2), 8, "#5DB552", 2) for i in range(3)],
        ]

    backdrop = [
        srect(0, 0, 1280, 720, 0, None, 0, grad=(plaster, "#FFE0C0")),
        srect(0, 130, 1280, TRIM_Y - 130, 0, mortar, 0),
        *bricks,
        *moved(shutter_window(330), 0, 40),
        *oven(640),
        *moved(shutter_window(930), 0, 40),
        # garlic and chilli hanging by the oven
        sline([(500, 80), (500, 170)], 3, "#8A5A35"),
        *[ellipse(*at(500 + (6 if i % 2 else -6), 100 + 20 * i), 10, 12, "#FFF3DC", 2.5) for i in range(3)],
        sline([(780, 80), (780, 170)], 3, "#8A5A35"),
        *[ellipse(*at(780 + (6 if i % 2 else -6), 100 + 18 * i), 6, 13, "#D9342B", 2.5, rot=20 if i % 2 else -20) for i in range(4)],
        srect(0, TRIM_Y, 1280, FRONT_Y - TRIM_Y, 0, "#8A5A35", 0),
        srect(0, FRONT_Y, 1280, FLOOR_Y - FRONT_Y, 0, None, 0, grad=("#4E8A45", "#2E6A2A")),
        *floor("#E8D2B0", "#C9AE88", "#B0532F55"),
        *bunting(("#3FAE2E", WHITE, "#D9342B")),
    ]
    checks = [rect(18 + 40 * i, 15 + 17 * r, 40, 17, 0, TOMATO if (i + r) % 2 == 0 else WHITE, 0) for i in range(32) for r in range(2)]
    counter = [
        rect(18, 15, 1280, 34, 10, None, 4, grad=(WHITE, "#F0EDE4"), shadow=True),
        *checks,
        rect(18, 15, 1280, 34, 10, BLACK + "00", 4),
        rect(28, 49, 1260, 76, 0, None, 4, grad=("#4E8A45", "#2E6A2A")),
        *[rect(38 + 160 * i, 59, 140, 56, 10, BLACK + "00", outline(3, "#1F4E1C")) for i in range(8)],
        *[circle(108 + 160 * i, 87, 14, None, 2.5, grad=("#FFD34A", "#F2B632")) for i in range(8)],
        *[circle(104 + 160 * i + dx, 84 + dy, 3.5, TOMATO, 0) for i in range(8) for dx, dy in ((0, 0), (8, 6), (-2, 8))],
    ]
    seat = [
        rect(18, 15, 110, 24, 12, None, 4, grad=("#4E8A45", "#2E6A2A"), shadow=True),
        rect(30, 19, 86, 5, 2, WHITE + "55", 0),
        rect(38, 39, 12, 38, 3, "#8A5A35", 3),
        rect(96, 39, 12, 38, 3, "#8A5A35", 3),
        rect(44, 58, 58, 7, 3, "#8A5A35", 2.5),
    ]
    door = [
        rect(18, 15, 108, 290, 14, None, 5, grad=("#4E8A45", "#2E6A2A", 0), shadow=True),
        rect(32, 33, 80, 110, 8, None, 3, grad=("#BFE8FF", "#8CD0F5")),
        line([(72, 33), (72, 143)], 4, INK, 0),
        rect(32, 159, 80, 130, 8, BLACK + "00", outline(3, "#1F4E1C")),
        circle(106, 169, 7, GOLD, 2.5),
    ]
    return room("a04_room", backdrop, counter, seat, door)


# ------------------------------------------------------------------ ice-cream parlour

def parlour():
    mint, pink, berry, vanilla = "#8FD9BE", "#FFB6C9", "#E0709A", "#FFF6E4"
    stripes = [srect(80 * i, 0, 40, TRIM_Y, 0, "#E0F7EE", 0) for i in range(16)]
    sprinkles = [srect(23 + 61 * (i % 21), 20 + 37 * (i % 7), 12, 4, 2, (berry, "#FFD34A", "#4F93E6", WHITE)[i % 4], 0) for i in range(40)]

    def cone(x, y, scoops):
        shapes = [spoly([(x - 34, y), (x + 34, y), (x, y + 90)], None, 4, grad=("#F2C27A", "#D9963E"))]
        shapes += [sline([(x - 24, y + 12), (x + 10, y + 60)], 2.5, "#B8742A"), sline([(x + 24, y + 12), (x - 10, y + 60)], 2.5, "#B8742A")]
        for i, colour in enumerate(scoops):
            shapes.append(scircle(x, y - 8 - 36 * i, 34 - 3 * i, colour, 4))
        shapes.append(scircle(x + 6, y - 46 - 36 * (len(scoops) - 1), 8, "#D9342B", 3))
        return shapes

    def awning_window(x):
        return [
            srect(x, 66, 160, 114, 12, None, 6, grad=("#BFE8FF", "#8CD0F5"), shadow=True),
            sline([(x + 4, 122), (x + 156, 122)], 6),
            ellipse(*at(x + 45, 90), 22, 8, WHITE + "90", 0),
            *[spoly([(x - 14 + 24 * i, 40), (x + 10 + 24 * i, 40), (x + 10 + 24 * i, 70)], pink if i % 2 == 0 else WHITE, 0) for i in range(8)],
            srect(x - 14, 36, 188, 14, 6, berry, 3),
            *[scircle(x - 2 + 24 * i, 70, 12, pink if i % 2 == 0 else WHITE, 2.5) for i in range(8)],
            srect(x - 14, 178, 188, 14, 6, vanilla, 3),
        ]

    backdrop = [
        srect(0, 0, 1280, 720, 0, None, 0, grad=("#E0F7EE", mint)),
        *stripes,
        *sprinkles,
        *moved(awning_window(320), 0, 50),
        *around(cone(640, 200, ("#FFF3D6", pink, "#8A5A35")), 640, 200, 0.75),
        *moved(awning_window(920), 0, 50),
        srect(0, TRIM_Y, 1280, FRONT_Y - TRIM_Y, 0, vanilla, 0),
        srect(0, FRONT_Y, 1280, FLOOR_Y - FRONT_Y, 0, None, 0, grad=(pink, berry)),
        *floor("#F6F1EA", "#DCD2CA", "#8FD9BE88"),
        *bunting((pink, mint, "#FFE27A", WHITE)),
    ]
    # The counter's top is a pour of strawberry cream, dripping over its front.
    drips = [rect(40 + 46 * i, 40, 18, 16 + 12 * (i % 3), 9, pink, 0) for i in range(27)]
    counter = [
        rect(28, 49, 1260, 76, 0, None, 4, grad=(mint, "#5FBF9E")),
        *[rect(38 + 160 * i, 70, 140, 45, 10, BLACK + "00", outline(3, "#3FA080")) for i in range(8)],
        *[circle(108 + 160 * i, 92, 10, vanilla, 2.5) for i in range(8)],
        *drips,
        rect(18, 15, 1280, 34, 12, None, 4, grad=(WHITE, "#FFE0EA"), shadow=True),
        rect(18, 36, 1280, 12, 6, pink, 0),
    ]
    seat = [
        rect(18, 15, 110, 26, 13, None, 4, grad=(pink, berry), shadow=True),
        *[rect(28 + 22 * i, 21, 10, 4, 2, WHITE, 0) for i in range(4)],
        rect(64, 41, 18, 30, 4, None, 3, grad=("#D9DEE3", STEEL, 0)),
        rect(46, 68, 54, 10, 5, "#D9DEE3", 3),
    ]
    door = [
        rect(18, 15, 108, 290, 40, None, 5, grad=(pink, berry, 0), shadow=True),
        circle(72, 90, 32, None, 3, grad=("#CFEFFF", "#8CD0F5")),
        rect(32, 159, 80, 130, 8, BLACK + "00", outline(3, "#B8507A")),
        circle(106, 169, 7, GOLD, 2.5),
        *[circle(44 + 28 * i, 224, 9, (mint, vanilla, "#FFE27A")[i], 2.5) for i in range(3)],
    ]
    return room("a05_room", backdrop, counter, seat, door)


def sprites():
    return [*fast_food(), *seafood(), *bakery(), *pizzeria(), *parlour()]
