"""Meta progress sprites: the hub's birds and boat, the achievements indicator, the task tick and the unlock burst."""
import math

from ..palette import GOLD, INK, LEAF, OLIVE, RED, SKY_2, SPARKLE, SUN, WHITE, WOOD_2
from ..shapes import arc, circle, line, poly, rect, shadow, sparkle, sprite, star

OUT = "meta_progress.json"


def bird(cx, cy, s):
    """One gull: two swept wings meeting at the body."""
    return poly([(round(cx + dx * s, 2), round(cy + dy * s, 2)) for dx, dy in
                 [(-12, -6), (-5, -2), (0, 2), (5, -2), (12, -6), (6, 2), (0, 7), (-6, 2)]], "#5A3A2A", 1)


def bird_flock():
    return sprite("meta_bird_flock", 100, 50, [
        bird(24, 20, 1.5),
        bird(56, 14, 1.3),
        bird(78, 30, 1.2),
        bird(46, 36, 1.1),
    ])


def boat(name, sail_top, sail_bottom):
    return sprite(name, 220, 130, [
        rect(4, 96, 212, 30, 12, None, 0, grad=(SKY_2, "#3F9BD0")),
        *[arc(26 + 40 * i, 104, 10, 2.5, 200, 340, WHITE + "AA") for i in range(5)],
        line([(110, 18), (110, 92)], 5, WOOD_2, 0),
        poly([(114, 22), (114, 84), (170, 84)], None, 3, grad=(sail_top, sail_bottom)),
        poly([(106, 30), (106, 84), (62, 84)], WHITE, 3),
        poly([(40, 86), (180, 86), (160, 108), (58, 108)], "#B8642A", 3.5, shadow=shadow(0, 3, 5)),
        rect(70, 92, 80, 6, 3, "#E0A060", 0),
        poly([(110, 10), (130, 15), (110, 20)], RED, 2),
    ])


def indicator():
    return sprite("meta_indicator", 40, 40, [
        circle(20, 20, 15, RED, 3, shadow=shadow(0, 2, 3)),
        rect(17.5, 10, 5, 13, 2.5, WHITE, 0),
        circle(20, 28, 3, WHITE, 0),
    ])


def task_tick():
    return sprite("meta_task_tick", 60, 60, [
        circle(30, 30, 24, LEAF, 3.5, shadow=shadow(0, 3, 4)),
        line([(18, 31), (27, 40), (43, 21)], 6, WHITE, 0),
        arc(30, 30, 18, 2, 200, 260, WHITE + "70"),
    ])


def task_open():
    return sprite("meta_task_open", 60, 60, [
        circle(30, 30, 24, "#F3E2C4", 3.5),
        circle(30, 30, 8, OLIVE + "40", 0),
    ])


def unlock_burst():
    shapes = [circle(100, 100, 60, SUN + "55", 0)]
    for i in range(10):
        t = i * math.pi / 5
        shapes.append(star(round(100 + 70 * math.cos(t), 2), round(100 + 70 * math.sin(t), 2), 12 if i % 2 else 16, GOLD, 1.5))
    shapes += [sparkle(60, 40, 6, SPARKLE), sparkle(150, 56, 5, SPARKLE), sparkle(130, 160, 6, SPARKLE), sparkle(48, 140, 5, SPARKLE)]
    shapes.append(star(100, 100, 34, GOLD, 3))
    return sprite("meta_unlock_burst", 200, 200, shapes)


def sprites():
    return [
        bird_flock(),
        boat("meta_boat_1", "#FF8A5A", "#E8413A"),
        boat("meta_boat_2", "#7FD0F0", "#2F8FC9"),
        indicator(),
        task_tick(),
        task_open(),
        unlock_burst(),
    ]
