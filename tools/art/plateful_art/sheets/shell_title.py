"""Shell title sprites."""
from ..palette import BISCUIT, BLACK, CREAM_2, GOLD, INK, RED, SKY_2, WHITE, Shell as S
from ..shapes import arc, circle, ellipse, line, outline, poly, rect, shadow, sprite

OUT = "shell_title.json"


def title_bg():
    return sprite("shell_title_bg", 640, 360, [
        rect(1.78, 1, 636.44, 358, 0, None, 0, grad=("#FFB86B", "#FFE2B0")),
        circle(518.89, 90.5, 55.69, "#FFE3A0", 0),
        circle(518.89, 90.5, 39.78, "#FFF2C8", 0),
        ellipse(121.11, 70.61, 59.67, 17.9, WHITE + "70", 0),
        ellipse(170.83, 60.67, 39.78, 15.91, WHITE + "70", 0),
        ellipse(419.44, 46.74, 45.74, 13.92, WHITE + "60", 0),
        rect(1.78, 249.61, 636.44, 109.39, 0, None, 0, grad=(BISCUIT, S.CARAMEL_2)),
        rect(1.78, 243.64, 636.44, 11.93, 0, S.CLAY_2, 0),
        rect(61.44, 120.33, 517.11, 139.22, 9.94, None, 3, grad=(CREAM_2, "#F2D2A2")),
        rect(91.28, 170.06, 109.39, 85.52, 7.96, S.SKY, 3),
        rect(439.33, 170.06, 109.39, 85.52, 7.96, S.SKY, 3),
        rect(262.32, 160.11, 115.36, 99.44, 7.96, "#A85A2E", 3),
        circle(359.78, 211.82, 4.97, GOLD, 0),
        *[poly([(51.5 + 53.7 * i, 112.38), (105.2 + 53.7 * i, 112.38), (105.2 + 53.7 * i, 140.22), (78.35 + 53.7 * i, 152.16), (51.5 + 53.7 * i, 140.22)], ("#E8503A", CREAM_2)[i % 2], 2) for i in range(10)],
        rect(47.52, 100.44, 544.96, 15.91, 5.97, S.CHERRY_3, 3),
        ellipse(121.11, 299.33, 33.81, 9.94, BLACK + "18", 0),
        ellipse(240.44, 299.33, 33.81, 9.94, BLACK + "18", 0),
        ellipse(399.56, 299.33, 33.81, 9.94, BLACK + "18", 0),
        ellipse(518.89, 299.33, 33.81, 9.94, BLACK + "18", 0),
    ])


def logo_cloche():
    return sprite("shell_logo_cloche", 300, 200, [
        ellipse(150, 165.36, 120.4, 17.2, BLACK + "28", 0),
        ellipse(150, 151.6, 118.68, 20.64, None, 4, grad=(WHITE, "#D9D2C8")),
        ellipse(150, 148.16, 94.6, 12.04, S.LINEN, 0),
        poly([(46.8, 143), (55.4, 100), (81.2, 67.32), (115.6, 50.12), (150, 44.96), (184.4, 50.12), (218.8, 67.32), (244.6, 100), (253.2, 143)], None, 4, 30, grad=("#F4F1EA", "#B9B2A8")),
        ellipse(107, 91.4, 22.36, 34.4, WHITE + "99", 0, rot=30),
        circle(150, 39.8, 13.76, "#F2B84A", 4),
        rect(43.36, 139.56, 213.28, 12.04, 6.02, "#9C948A", 3),
    ])


def start_button():
    return sprite("shell_start_button", 340, 120, [
        rect(47.33, 27.8, 245.33, 70.53, 30.67, "#2E8B36", 5, shadow=shadow(0, 6, 12)),
        rect(47.33, 20.13, 245.33, 69, 30.67, None, 5, grad=(S.LEAF_3, S.GRASS_3)),
        rect(67.27, 27.8, 205.47, 16.87, 8.43, WHITE + "60", 0),
    ])


def food_burger():
    return sprite("shell_food_burger", 200, 180, [
        ellipse(100, 135.6, 72.62, 15.2, BLACK + "30", 0),
        rect(32.44, 106.89, 135.11, 25.33, 11.82, None, 4, grad=(S.APRICOT_2, S.CLAY_5)),
        rect(27.38, 95.07, 145.24, 15.2, 7.6, S.WINE_2, 4),
        poly([(25.69, 91.69), (49.33, 79.87), (74.67, 90), (100, 78.18), (125.33, 90), (150.67, 79.87), (174.31, 91.69), (167.56, 100.13), (32.44, 100.13)], S.LEAF_2, 3),
        rect(30.76, 69.73, 138.49, 11.82, 5.07, GOLD, 3),
        ellipse(100, 51.16, 70.93, 35.47, None, 4, grad=(S.APRICOT_4, S.TOAST_4)),
        ellipse(74.67, 39.33, 4.22, 2.53, CREAM_2, 0),
        ellipse(100, 32.58, 4.22, 2.53, CREAM_2, 0),
        ellipse(125.33, 39.33, 4.22, 2.53, CREAM_2, 0),
        ellipse(111.82, 46.09, 4.22, 2.53, CREAM_2, 0),
        ellipse(88.18, 47.78, 4.22, 2.53, CREAM_2, 0),
        ellipse(66.22, 34.27, 18.58, 6.76, WHITE + "55", 0, rot=-20),
    ])


def food_pizza():
    return sprite("shell_food_pizza", 200, 200, [
        ellipse(100, 105.16, 82.56, 25.8, BLACK + "30", 0),
        circle(100, 96.56, 73.96, None, 4, grad=(S.APRICOT_3, S.TOAST_2)),
        circle(100, 96.56, 60.2, None, outline(2, S.MAROON), grad=(S.FLAME, S.CHERRY_4)),
        circle(100, 96.56, 55.04, S.BANANA_2, 0),
        circle(74.2, 75.92, 9.46, S.CHERRY, outline(2, S.MAROON)),
        circle(124.08, 70.76, 9.46, S.CHERRY, outline(2, S.MAROON)),
        circle(100, 105.16, 9.46, S.CHERRY, outline(2, S.MAROON)),
        circle(69.04, 118.92, 9.46, S.CHERRY, outline(2, S.MAROON)),
        circle(129.24, 115.48, 9.46, S.CHERRY, outline(2, S.MAROON)),
        circle(103.44, 55.28, 9.46, S.CHERRY, outline(2, S.MAROON)),
        circle(106.88, 134.4, 9.46, S.CHERRY, outline(2, S.MAROON)),
        circle(89.68, 87.96, 4.3, S.HERB, 0),
        circle(115.48, 100, 4.3, S.HERB, 0),
        circle(82.8, 130.96, 4.3, S.HERB, 0),
        circle(134.4, 91.4, 4.3, S.HERB, 0),
        line([(39.8, 96.56), (160.2, 96.56)], 2.58, S.COPPER, 0),
        line([(69.9, 44.43), (130.1, 148.69)], 2.58, S.COPPER, 0),
        line([(130.1, 44.43), (69.9, 148.69)], 2.58, S.COPPER, 0),
    ])


def food_icecream():
    return sprite("shell_food_icecream", 160, 200, [
        poly([(47, 100), (113, 100), (80, 179.2)], None, 4, 6, grad=(S.BISCUIT_2, S.TOAST_3)),
        line([(58.55, 108.25), (88.25, 151.15)], 2.47, S.CLAY_2, 0),
        line([(101.45, 108.25), (71.75, 151.15)], 2.47, S.CLAY_2, 0),
        circle(61.85, 88.45, 24.75, S.PINK, 4),
        circle(98.15, 88.45, 24.75, S.MINT, 4),
        circle(80, 62.05, 26.4, S.VANILLA_2, 4),
        circle(83.3, 32.35, 8.25, RED, 3),
        ellipse(71.75, 53.8, 9.9, 4.95, WHITE + "88", 0, rot=-20),
    ])


def food_fish():
    return sprite("shell_food_fish", 220, 120, [
        ellipse(110, 92.2, 69, 10.73, BLACK + "30", 0),
        poly([(148.33, 56.93), (186.67, 30.87), (180.53, 56.93), (186.67, 83)], S.BLUE, 4, 4),
        ellipse(102.33, 56.93, 55.2, 30.67, None, 4, grad=(S.SKY_3, S.BLUE)),
        arc(117.67, 56.93, 19.93, 3.07, 200, 340, S.OCEAN, caps=True),
        circle(73.2, 50.8, 6.9, WHITE, 3),
        circle(74.73, 50.8, 3.07, INK, 0),
        ellipse(94.67, 40.07, 18.4, 5.37, WHITE + "66", 0, rot=-10),
    ])


def food_cupcake():
    return sprite("shell_food_cupcake", 160, 200, [
        ellipse(80, 159.4, 57.75, 9.9, BLACK + "30", 0),
        poly([(33.8, 108.25), (126.2, 108.25), (113, 156.1), (47, 156.1)], None, 4, grad=(S.ROSE, S.RASPBERRY)),
        line([(63.5, 111.55), (68.45, 154.45)], 3.3, S.PLUM, 0),
        line([(96.5, 111.55), (91.55, 154.45)], 3.3, S.PLUM, 0),
        ellipse(80, 100, 54.45, 24.75, CREAM_2, 4),
        ellipse(80, 78.55, 39.6, 21.45, CREAM_2, 4),
        ellipse(80, 62.05, 23.1, 14.85, CREAM_2, 4),
        circle(80, 42.25, 9.9, RED, 3),
        line([(80, 34), (86.6, 22.45)], 2.47, INK, 0),
        circle(55.25, 91.75, 2.47, S.LEAF_2, 0),
        circle(99.8, 83.5, 2.47, S.POOL, 0),
        circle(86.6, 103.3, 2.47, GOLD, 0),
    ])


def shield():
    return sprite("shell_shield", 120, 140, [
        poly([(60, 22.47), (99.87, 37.8), (93.73, 85.33), (60, 117.53), (26.27, 85.33), (20.13, 37.8)], None, 4, 8, grad=(SKY_2, "#3A8FC9"), shadow=shadow(0, 4, 8)),
        line([(41.6, 70), (55.4, 85.33), (79.93, 53.13)], 9.2, WHITE, 0),
    ])


def sprites():
    return [
        title_bg(),
        logo_cloche(),
        start_button(),
        food_burger(),
        food_pizza(),
        food_icecream(),
        food_fish(),
        food_cupcake(),
        shield(),
    ]
