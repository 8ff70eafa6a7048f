"""Meta popups sprites."""
from ..palette import BANANA, INK, PEACH, SKY_2, SUN, WHITE
from ..shapes import arc, circle, ellipse, poly, rect, shadow, sprite

OUT = "meta_popups.json"


def rays():
    return sprite("meta_rays", 520, 200, [
        ellipse(260, 100, 250, 92, "#FFE9A8", 0),
        poly([(260, 100), (505, 100), (497.38, 121.77)], SUN, 0),
        poly([(260, 100), (472.18, 144), (435.27, 161.49)], SUN, 0),
        poly([(260, 100), (382.5, 176.21), (326.2, 184.73)], SUN, 0),
        poly([(260, 100), (260, 188), (199.39, 185.26)], SUN, 0),
        poly([(260, 100), (137.5, 176.21), (88.81, 162.96)], SUN, 0),
        poly([(260, 100), (47.82, 144), (24.11, 123.78)], SUN, 0),
        poly([(260, 100), (15, 100), (22.62, 78.23)], SUN, 0),
        poly([(260, 100), (47.82, 56), (84.73, 38.51)], SUN, 0),
        poly([(260, 100), (137.5, 23.79), (193.8, 15.27)], SUN, 0),
        poly([(260, 100), (260, 12), (320.61, 14.74)], SUN, 0),
        poly([(260, 100), (382.5, 23.79), (431.19, 37.04)], SUN, 0),
        poly([(260, 100), (472.18, 56), (495.89, 76.22)], SUN, 0),
    ])


def chef_happy():
    return sprite("meta_chef_happy", 130, 150, [
        rect(30, 90, 70, 52, 20, WHITE, 4, shadow=shadow(0, 4, 6)),
        circle(65, 70, 30, PEACH, 4),
        ellipse(65, 26, 30, 16, WHITE, 4),
        circle(45, 24, 14, WHITE, 3.5),
        circle(85, 24, 14, WHITE, 3.5),
        rect(40, 34, 50, 14, 4, WHITE, 3.5),
        circle(55, 66, 4, INK, 0),
        circle(75, 66, 4, INK, 0),
        arc(65, 76, 11, 4, 20, 160, INK, caps=True),
        ellipse(50, 80, 6, 4, "#F58A8A88", 0),
        ellipse(80, 80, 6, 4, "#F58A8A88", 0),
    ])


def chef_sad():
    return sprite("meta_chef_sad", 130, 150, [
        rect(30, 90, 70, 52, 20, WHITE, 4, shadow=shadow(0, 4, 6)),
        circle(65, 70, 30, PEACH, 4),
        ellipse(65, 26, 30, 16, WHITE, 4),
        circle(45, 24, 14, WHITE, 3.5),
        circle(85, 24, 14, WHITE, 3.5),
        rect(40, 34, 50, 14, 4, WHITE, 3.5),
        circle(55, 66, 4, INK, 0),
        circle(75, 66, 4, INK, 0),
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
