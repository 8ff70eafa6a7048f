"""The five foods the title screen shows off and the loading pictures repeat, each drawn around its own
middle; the sheets place and size them with shapes.scaled."""
import math

from .palette import BLACK, CREAM_2, GOLD, INK, RED, WHITE, Shell as S
from .shapes import arc, circle, ellipse, line, outline, poly, rect


def food_shadow(cy, rx, ry):
    """The soft dark pool a food sits on."""
    return ellipse(0, cy, rx, ry, BLACK + "30", 0)


def burger():
    """A burger: bottom bun, patty, lettuce, cheese and a sesame top bun."""
    return [
        food_shadow(54, 86, 18),
        rect(-80, 20, 160, 30, 14, None, 4, grad=(S.APRICOT_2, S.CLAY_5)),
        rect(-86, 6, 172, 18, 9, S.WINE_2, 4),
        poly([(-88, 2), (-60, -12), (-30, 0), (0, -14), (30, 0), (60, -12), (88, 2), (80, 12), (-80, 12)],
             S.LEAF_2, 3),
        rect(-82, -24, 164, 14, 6, GOLD, 3),
        ellipse(0, -46, 84, 42, None, 4, grad=(S.APRICOT_4, S.TOAST_4)),
        *[ellipse(x, y, 5, 3, CREAM_2, 0) for x, y in [(-30, -60), (0, -68), (30, -60), (14, -52), (-14, -50)]],
        ellipse(-40, -66, 22, 8, WHITE + "55", 0, rot=-20),
    ]


def fish():
    """A blue fish facing left, tail to the right."""
    return [
        food_shadow(46, 90, 14),
        poly([(50, 0), (100, -34), (92, 0), (100, 34)], S.BLUE, 4, 4),
        ellipse(-10, 0, 72, 40, None, 4, grad=(S.SKY_3, S.BLUE)),
        arc(10, 0, 26, 4, 200, 340, S.OCEAN, caps=True),
        circle(-48, -8, 9, WHITE, 3),
        circle(-46, -8, 4, INK, 0),
        ellipse(-20, -22, 24, 7, WHITE + "66", 0, rot=-10),
    ]


def cupcake():
    """A cupcake: striped wrapper, three swirls of frosting, a cherry and sprinkles."""
    return [
        food_shadow(72, 70, 12),
        poly([(-56, 10), (56, 10), (40, 68), (-40, 68)], None, 4, grad=(S.ROSE, S.RASPBERRY)),
        line([(-20, 14), (-14, 66)], 4, S.PLUM, 0),
        line([(20, 14), (14, 66)], 4, S.PLUM, 0),
        ellipse(0, 0, 66, 30, CREAM_2, 4),
        ellipse(0, -26, 48, 26, CREAM_2, 4),
        ellipse(0, -46, 28, 18, CREAM_2, 4),
        circle(0, -70, 12, RED, 3),
        line([(0, -80), (8, -94)], 3, INK, 0),
        circle(-30, -10, 3, S.LEAF_2, 0),
        circle(24, -20, 3, S.POOL, 0),
        circle(8, 4, 3, GOLD, 0),
    ]


def pizza():
    """A whole pizza: crust, sauce, cheese, pepperoni, herbs and three cuts."""
    return [
        food_shadow(10, 96, 30),
        circle(0, 0, 86, None, 4, grad=(S.APRICOT_3, S.TOAST_2)),
        circle(0, 0, 70, None, outline(2, S.MAROON), grad=(S.FLAME, S.CHERRY_4)),
        circle(0, 0, 64, S.BANANA_2, 0),
        *[circle(x, y, 11, S.CHERRY, outline(2, S.MAROON))
          for x, y in [(-30, -24), (28, -30), (0, 10), (-36, 26), (34, 22), (4, -48), (8, 44)]],
        *[circle(x, y, 5, S.HERB, 0) for x, y in [(-12, -10), (18, 4), (-20, 40), (40, -6)]],
        *[cut(70, angle) for angle in (0, 60, 120)],
    ]


def cut(r, angle):
    """A knife cut right across a pizza of radius r, turned `angle` degrees."""
    dx, dy = r * math.cos(math.radians(angle)), r * math.sin(math.radians(angle))
    return line([(-dx, -dy), (dx, dy)], 3, S.COPPER, 0)


def icecream():
    """An ice-cream cone with three scoops and a cherry."""
    return [
        poly([(-40, -10), (40, -10), (0, 86)], None, 4, 6, grad=(S.BISCUIT_2, S.TOAST_3)),
        line([(-26, 0), (10, 52)], 3, S.CLAY_2, 0),
        line([(26, 0), (-10, 52)], 3, S.CLAY_2, 0),
        circle(-22, -24, 30, S.PINK, 4),
        circle(22, -24, 30, S.MINT, 4),
        circle(0, -56, 32, S.VANILLA_2, 4),
        circle(4, -92, 10, RED, 3),
        ellipse(-10, -66, 12, 6, WHITE + "88", 0, rot=-20),
    ]
