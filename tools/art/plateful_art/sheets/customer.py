"""Customer sprites: one standing customer with a happy, a neutral and an angry face."""
from ..palette import INK, PEACH, SHADOW_INK, TEAL, WHITE, Kitchen as K
from ..shapes import arc, circle, ellipse, line, poly, rect, sprite

OUT = "customer.json"

FLUSHED = "#F49A7E"
BROW = "#5A2E18"

# The hair: the crown of the head, then the fringe back across the brow.
HAIR = [(38, 56), (36.67, 56.36), (38.15, 50.4), (40.45, 44.71), (43.52, 39.4), (47.3, 34.56), (51.72, 30.29),
        (56.68, 26.69), (62.1, 23.8), (67.87, 21.7), (73.88, 20.43), (80, 20), (86.12, 20.43), (92.13, 21.7),
        (97.9, 23.8), (103.32, 26.69), (108.28, 30.29), (112.7, 34.56), (116.48, 39.4), (119.55, 44.71),
        (121.85, 50.4), (123.33, 56.36), (122, 56), (104, 42), (84, 50), (62, 40)]


def figure(skin, cheeks):
    """The customer without a face: shadow, legs, shoes, arms, shirt, head, hair and cheeks of `cheeks`."""
    return [
        ellipse(80, 226, 50, 9, SHADOW_INK + "40", 0),
        rect(56, 178, 20, 46, 9, "#4B5A7A", 3),
        rect(84, 178, 20, 46, 9, "#4B5A7A", 3),
        ellipse(62, 222, 15, 7, "#5A3322", 3),
        ellipse(98, 222, 15, 7, "#5A3322", 3),
        line([(48, 122), (28, 162)], 15, "#3A9E98", 3),
        line([(112, 122), (132, 162)], 15, "#3A9E98", 3),
        circle(27, 167, 9, skin, 3),
        circle(133, 167, 9, skin, 3),
        rect(38, 108, 84, 84, 28, None, 4, grad=(TEAL, "#2E938D"), shadow=True),
        poly([(66, 110), (94, 110), (80, 126)], WHITE, 2.5, 1),
        rect(70, 96, 20, 16, 6, skin, 3),
        circle(80, 64, 44, skin, 4, shadow=True),
        circle(36, 68, 8, skin, 3),
        circle(124, 68, 8, skin, 3),
        circle(80, 64, 41, skin, 0),
        poly(HAIR, K.COCOA, 3, 2),
        ellipse(68, 32, 12, 5, WHITE + "30", 0, rot=-15),
        ellipse(54, 82, 8, 5, cheeks, 0),
        ellipse(106, 82, 8, 5, cheeks, 0),
    ]


def open_eyes():
    """Two round dark eyes, each with a glint."""
    return [
        ellipse(63, 68, 5, 6.5, INK, 0),
        ellipse(97, 68, 5, 6.5, INK, 0),
        circle(65, 65.5, 1.8, WHITE, 0),
        circle(99, 65.5, 1.8, WHITE, 0),
    ]


def customer(mood, skin, cheeks, face):
    return sprite(f"customer_{mood}", 160, 240, figure(skin, cheeks) + face, pivot=(0.5, 0.04))


def happy():
    return customer("happy", PEACH, K.CORAL + "70", [
        arc(63, 70, 7, 4.5, 200, 340, INK, caps=True),
        arc(97, 70, 7, 4.5, 200, 340, INK, caps=True),
        line([(55, 54), (70, 52)], 4, BROW, 0),
        line([(90, 52), (105, 54)], 4, BROW, 0),
        poly([(64, 84), (96, 84), (92, 94), (80, 99), (68, 94)], "#8C2A22", 3, 3),
        ellipse(80, 95, 7, 3, "#F06A6A", 0),
    ])


def neutral():
    return customer("neutral", PEACH, K.CORAL + "70", [
        *open_eyes(),
        line([(56, 55), (70, 55)], 4, BROW, 0),
        line([(90, 55), (104, 55)], 4, BROW, 0),
        line([(71, 90), (89, 90)], 4.5, INK, 0),
    ])


def angry():
    return customer("angry", FLUSHED, "#E0302F80", [
        *open_eyes(),
        line([(54, 52), (71, 59)], 5, "#4A2312", 0),
        line([(89, 59), (106, 52)], 5, "#4A2312", 0),
        arc(80, 101, 11, 4.5, 210, 330, INK, caps=True),
        *anger_mark(130, 26),
    ])


def anger_mark(cx, cy):
    """The cross of four red arcs that pops up beside an angry head."""
    return [arc(cx + dx, cy + dy, 9, 4.5, start, start + 46, "#E23A2C", caps=True)
            for dx, dy, start in [(-11, -11, 22), (11, -11, 112), (11, 11, 202), (-11, 11, 292)]]


def sprites():
    return [happy(), neutral(), angry()]
