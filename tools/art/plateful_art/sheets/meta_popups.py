"""Meta popups sprites."""
import math

from ..palette import BANANA, INK, PEACH, SKY_2, SUN, WHITE
from ..shapes import arc, circle, ellipse, poly, rect, shadow, sprite

OUT = "meta_popups.json"


def rim(cx, cy, rx, ry, t):
    """The point at angle t (radians) on an ellipse, to two decimals."""
    return (round(cx + rx * math.cos(t), 2), round(cy + ry * math.sin(t), 2))


def rays():
    return sprite("meta_rays", 520, 200, [
        ellipse(260, 100, 250, 92, "#FFE9A8", 0),
        *[poly([(260, 100), rim(260, 100, 245, 88, t), rim(260, 100, 245, 88, t + 0.25)], SUN, 0)
          for t in (i * math.pi / 6 for i in range(12))],
    ])


def chef(mood, face):
    """The chef's bust: white jacket, round face, puffy hat, two dot eyes, then the mood's `face`."""
    return sprite(f"meta_chef_{mood}", 130, 150, [
        rect(30, 90, 70, 52, 20, WHITE, 4, shadow=shadow(0, 4, 6)),
        circle(65, 70, 30, PEACH, 4),
        ellipse(65, 26, 30, 16, WHITE, 4),
        circle(45, 24, 14, WHITE, 3.5),
        circle(85, 24, 14, WHITE, 3.5),
        rect(40, 34, 50, 14, 4, WHITE, 3.5),
        circle(55, 66, 4, INK, 0),
        circle(75, 66, 4, INK, 0),
        *face,
    ])


def chef_happy():
    return chef("happy", [
        arc(65, 76, 11, 4, 20, 160, INK, caps=True),
        ellipse(50, 80, 6, 4, "#F58A8A88", 0),
        ellipse(80, 80, 6, 4, "#F58A8A88", 0),
    ])


def chef_sad():
    return chef("sad", [
        arc(65, 90, 10, 4, 200, 340, INK, caps=True),
        ellipse(80, 74, 3, 5, SKY_2, 1.5),
    ])


def xp_star():
    return sprite("meta_xp_star", 150, 150, [
        poly([(75, 12), (96.16, 48.88), (137.77, 57.6), (109.24, 89.12), (113.79, 131.4), (75, 114), (36.21, 131.4), (40.76, 89.12), (12.23, 57.6), (53.84, 48.88)], SUN, 5, 4, shadow=shadow(0, 4, 6)),
        poly([(75, 32), (90.28, 56.97), (118.75, 63.79), (99.73, 86.03), (102.04, 115.21), (75, 104), (47.96, 115.21), (50.27, 86.03), (31.25, 63.79), (59.72, 56.97)], BANANA, 0, 3),
    ])


def sprites():
    return [
        rays(),
        chef_happy(),
        chef_sad(),
        xp_star(),
    ]
