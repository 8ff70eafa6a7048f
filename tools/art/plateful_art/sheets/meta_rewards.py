"""The daily gift's tiles and gift box, and the spin wheel."""
import math

from ..palette import BANANA, CARROT, CREAM_2, GOLD, INK, LEAF, RED, SKY_2, STONE, SUN, TEAL, WHITE
from ..shapes import circle, poly, rect, shadow, shine, sparkle, sprite

OUT = "meta_rewards.json"

WHEEL = 440
SEGMENTS = 8
# The segment under the pointer at the wheel's rest angle: segment i is centred 53 - 45 i degrees from the right,
# counter-clockwise, so a spin that ends at 45 i + 37 degrees brings it to the top.
FIRST_SEGMENT_ANGLE = 53
WEDGE_COLOURS = [RED, SUN, TEAL, CARROT, LEAF, SKY_2, "#C86BD8", BANANA]


def point(cx, cy, r, degrees):
    """The point r from (cx, cy) at `degrees` counter-clockwise from the right (y grows down), to two decimals."""
    t = math.radians(degrees)
    return (round(cx + r * math.cos(t), 2), round(cy - r * math.sin(t), 2))


def tile(name, top, bottom, edge):
    return sprite(name, 130, 160, [
        rect(10, 8, 110, 136, 18, grad=(top, bottom), line=4, shadow=shadow(0, 4, 6)),
        rect(18, 16, 94, 28, 10, edge + "88", 0),
    ])


def tile_on():
    return tile("meta_daily_tile_on", "#FFE9A8", GOLD, WHITE)


def tile_off():
    return tile("meta_daily_tile_off", "#E9E1D6", STONE, WHITE)


def arrow():
    return sprite("meta_daily_arrow", 52, 52, [
        poly([(8, 8), (44, 8), (26, 40)], RED, 4, 3, shadow=shadow(0, 3, 4)),
        shine(22, 15, 8, 3),
    ])


def gift_box():
    return sprite("meta_gift_box", 190, 190, [
        rect(27, 70, 136, 92, 10, RED, 5, shadow=shadow(0, 5, 8)),
        rect(17, 48, 156, 32, 8, "#F2665E", 5),
        rect(83, 48, 24, 114, 0, GOLD, 4),
        poly([(95, 48), (53, 14), (45, 40)], GOLD, 4, 4),
        poly([(95, 48), (137, 14), (145, 40)], GOLD, 4, 4),
        circle(95, 46, 12, SUN, 4),
        shine(45, 90, 10, 5),
        sparkle(165, 30, 6),
        sparkle(25, 24, 5),
    ])


def wheel():
    c = WHEEL / 2
    r = c - 34
    half = 180 / SEGMENTS
    shapes = [circle(c, c, c - 20, "#8C3B1E", 5, shadow=shadow(0, 6, 8))]
    for i in range(SEGMENTS):
        mid = FIRST_SEGMENT_ANGLE - 360 / SEGMENTS * i
        rim = [point(c, c, r, mid + half - k * (2 * half) / 6) for k in range(7)]
        shapes.append(poly([(c, c), *rim], WEDGE_COLOURS[i], 3))
    for i in range(SEGMENTS * 2):
        x, y = point(c, c, c - 27, FIRST_SEGMENT_ANGLE + half + i * 180 / SEGMENTS)
        shapes.append(circle(x, y, 5, "#FFF6C8", 2))
    shapes.append(circle(c, c, 46, CREAM_2, 5))
    return sprite("meta_wheel", WHEEL, WHEEL, shapes)


def pointer():
    return sprite("meta_wheel_pointer", 72, 96, [
        poly([(10, 12), (62, 12), (36, 78)], GOLD, 5, 4, shadow=shadow(0, 4, 5)),
        circle(36, 25, 9, WHITE, 3),
    ])


def sprites():
    return [
        tile_on(),
        tile_off(),
        arrow(),
        gift_box(),
        wheel(),
        pointer(),
    ]
