"""Kitchen scene sprites."""
from ..palette import BLACK, CORAL_2, INK, STEEL, TOMATO, WHITE, Kitchen as K
from ..shapes import arc, circle, ellipse, line, outline, poly, rect, sprite

OUT = "kitchen_scene.json"


def floor_tiles():
    """The checked floor's light tiles, column by column, every other column set half a tile down."""
    return [rect(5 + 80 * col, y, 80, 60, 0, WHITE + "10", 0)
            for col in range(17) for y in ((449, 569, 689) if col % 2 == 0 else (509, 629))]


def window(x):
    """A four-pane window in the back wall, its left edge at x, with glints and a sill."""
    return [
        rect(x, 45, 160, 150, 14, None, 6, grad=("#BFE8FF", "#8CD0F5"), shadow=True),
        line([(x + 80, 49), (x + 80, 191)], 6, INK, 0),
        line([(x + 4, 120), (x + 156, 120)], 6, INK, 0),
        ellipse(x + 45, 75, 22, 8, WHITE + "90", 0),
        ellipse(x + 120, 155, 18, 6, WHITE + "70", 0),
        rect(x - 14, 191, 188, 16, 6, "#C98A5A", 3),
    ]


def backdrop():
    return sprite("kitchen_backdrop", 1371, 754, [
        rect(45, 5, 1280, 720, 0, None, 0, grad=("#FBE3C0", "#F3CFA0")),
        *[rect(45 + 64 * i, 5, 32, 420, 0, WHITE + "18", 0) for i in range(20)],
        rect(45, 305, 1280, 14, 0, "#C98A5A", 0),
        rect(45, 319, 1280, 130, 0, None, 0, grad=("#E7A36E", "#D48B55")),
        *[rect(51 + 80 * i, 327, 68, 112, 8, BLACK + "00", outline(3, "#B8743F")) for i in range(16)],
        rect(45, 449, 1280, 276, 0, None, 0, grad=("#8E5B3A", "#74462B")),
        *floor_tiles(),
        *window(345),
        *window(905),
        *[poly([(45 + 40 * i, 11), (85 + 40 * i, 11), (65 + 40 * i, 39)], (TOMATO, K.SUN_2, K.SEA, K.GRAPE)[i % 4], 2) for i in range(33)],
        line([(45, 11), (1325, 11)], 3, INK, 0),
    ], pivot=(0.49964, 0.51592))


def counter():
    return sprite("kitchen_counter", 1316, 132, [
        rect(18, 15, 1280, 34, 10, None, 4, grad=("#F6D7A7", K.BISCUIT_3), shadow=True),
        rect(28, 49, 1260, 76, 0, None, 4, grad=("#C96E3A", "#A9542A")),
        *[rect(38 + 160 * i, 59, 140, 56, 10, BLACK + "00", outline(3, "#8E3F1D")) for i in range(8)],
    ], pivot=(0.5, 0.88636))


def seat():
    return sprite("kitchen_seat", 146, 83, [
        rect(18, 15, 110, 26, 12, None, 4, grad=(TOMATO, K.BERRY), shadow=True),
        rect(64, 41, 18, 36, 4, STEEL, 3),
    ], pivot=(0.5, 0.07229))


def door():
    return sprite("kitchen_door", 144, 326, [
        rect(18, 15, 108, 290, 14, None, 5, grad=("#9B5A32", K.COCOA, 0), shadow=True),
        rect(32, 33, 80, 110, 8, BLACK + "00", outline(3, "#5E3219")),
        rect(32, 159, 80, 130, 8, BLACK + "00", outline(3, "#5E3219")),
        circle(106, 169, 7, K.SUN_2, 2.5),
        rect(40, 45, 64, 86, 6, None, 3, grad=("#BFE8FF", "#8CD0F5")),
    ], pivot=(0.5, 0.05215))


def bubble():
    return sprite("kitchen_bubble", 274, 132, [
        rect(18, 15, 238, 90, 36, WHITE, 4, shadow=True),
        poly([(120, 101), (154, 101), (132, 125)], WHITE, 4),
        rect(122, 97, 30, 8, 0, WHITE, 0),
    ], pivot=(0.5, 0.02273))


def moodbar_frame():
    return sprite("kitchen_moodbar_frame", 56, 134, [
        rect(17, 14, 22, 100, 10, "#5C3A28", 3, shadow=True),
    ], pivot=(0.5, 0.13433))


def moodbar(mood, top, bottom):
    return sprite(f"kitchen_moodbar_{mood}", 26, 104, [
        rect(5, 5, 16, 94, 8, None, 0, grad=(top, bottom, 0)),
        rect(8, 10, 4, 80, 2, WHITE + "55", 0),
    ], pivot=(0.5, 0.03846))


def bar_marker():
    return sprite("kitchen_bar_marker", 38, 22, [
        rect(6, 6, 26, 10, 5, WHITE, 2.5),
    ])


def like():
    return sprite("kitchen_like", 84, 84, [
        circle(42, 39, 25, None, 3, grad=(K.SALMON, "#F0506E"), shadow=True),
        poly([(30, 37), (36, 37), (36, 53), (30, 53)], WHITE, 2),
        poly([(38, 37), (44, 25), (48, 25), (47, 35), (56, 35), (56, 51), (38, 53)], WHITE, 2, 2),
    ], pivot=(0.5, 0.53571))


def check():
    return sprite("kitchen_check", 76, 76, [
        circle(38, 35, 21, "#5DBB4B", 3, shadow=True),
        line([(28, 36), (35, 43), (48, 27)], 6, WHITE, 0),
    ], pivot=(0.5, 0.53947))


def fail_mask():
    return sprite("kitchen_fail_mask", 204, 204, [
        poly([(198, 102), (175.410363, 121.670247), (185.138439, 150), (155.740115, 155.740115), (150, 185.138439), (121.670247, 175.410363), (102, 198), (82.329753, 175.410363), (54, 185.138439), (48.259885, 155.740115), (18.861561, 150), (28.589637, 121.670247), (6, 102), (28.589637, 82.329753), (18.861561, 54), (48.259885, 48.259885), (54, 18.861561), (82.329753, 28.589637), (102, 6), (121.670247, 28.589637), (150, 18.861561), (155.740115, 48.259885), (185.138439, 54), (175.410363, 82.329753)], "#FF5A4A99", outline(3, K.BERRY), 2),
        circle(102, 102, 62, WHITE + "CC", outline(4, K.BERRY)),
    ])


def plate_unfinished():
    """The badge over a plate that is not a dish yet: a white button with a dotted ring and an amber plus."""
    return sprite("kitchen_plate_unfinished", 48, 48, [
        circle(24, 23, 17, WHITE, 3, shadow=True),
        *[arc(24, 23, 12.5, 3, a, a + 22, K.AMBER) for a in range(0, 360, 40)],
        rect(21, 14, 6, 18, 3, K.ORANGE_2, 0),
        rect(15, 20, 18, 6, 3, K.ORANGE_2, 0),
    ])


def burn_glow():
    # A soft warm halo drawn behind food about to burn: rings of falling alpha, no outline.
    rings = [(60, "20"), (50, "38"), (40, "5A"), (30, "88"), (20, "D0")]
    return sprite("kitchen_burn_glow", 128, 128, [circle(64, 64, r, "#FF6A2A" + a, 0) for r, a in rings])


def sprites():
    return [
        backdrop(),
        counter(),
        seat(),
        door(),
        bubble(),
        moodbar_frame(),
        moodbar("green", "#7BE05A", K.GRASS),
        moodbar("yellow", K.LEMON_2, K.AMBER),
        moodbar("red", CORAL_2, K.CHILI),
        bar_marker(),
        like(),
        check(),
        fail_mask(),
        burn_glow(),
        plate_unfinished(),
    ]
