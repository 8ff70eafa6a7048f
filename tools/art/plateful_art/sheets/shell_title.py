"""Shell title sprites."""
from .. import shell_foods as foods
from ..palette import BISCUIT, BLACK, CREAM_2, GOLD, SKY_2, WHITE, Shell as S
from ..shapes import circle, ellipse, line, poly, rect, scaled, shadow, sprite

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
        # Floor shadows right under the title screen's foods (burger, fish, cupcake, pizza; the screen is twice this size).
        ellipse(85, 326, 42, 8, BLACK + "20", 0),
        ellipse(190, 333, 38, 6, BLACK + "20", 0),
        ellipse(455, 340, 28, 6, BLACK + "20", 0),
        ellipse(555, 330, 44, 8, BLACK + "20", 0),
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


def showcase(name, w, h, s, food, middle=(0, 0)):
    """A food on the title screen, s times its drawn size, with the point `middle` of its drawing in the middle."""
    mx, my = middle
    return sprite(name, w, h, scaled(food, w / 2 - s * mx, h / 2 - s * my, s, digits=2))


def showcase_foods():
    return [
        showcase("shell_food_burger", 200, 180, 38 / 45, foods.burger()),
        showcase("shell_food_pizza", 200, 200, 0.86, foods.pizza(), middle=(0, 4)),
        showcase("shell_food_icecream", 160, 200, 0.825, foods.icecream(), middle=(0, -10)),
        showcase("shell_food_fish", 220, 120, 23 / 30, foods.fish(), middle=(0, 4)),
        showcase("shell_food_cupcake", 160, 200, 0.825, foods.cupcake()),
    ]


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
        *showcase_foods(),
        shield(),
    ]
