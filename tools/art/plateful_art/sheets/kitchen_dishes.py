"""Kitchen dishes sprites."""
from ..palette import APRICOT, BANANA, BISCUIT_4, CLAY, COCOA_2, CORAL_2, GOLD, INK, LEAF, OLIVE, PASTRY, TOAST, TOMATO, VANILLA, WHITE, WOOD_2, Kitchen as K
from ..shapes import arc, circle, ellipse, line, outline, poly, rect, sprite

OUT = "kitchen_dishes.json"


def dish_burger():
    return sprite("kitchen_dish_burger", 72, 90, [
        ellipse(36, 54, 30, 8, "#E8A050", 3),
        rect(8, 38, 56, 14, 6, "#E9B949", 3),
        poly([(6, 36), (66, 36), (62, 42), (10, 42)], BANANA, 2.5),
        poly([(8, 34), (10, 18), (22, 8), (36, 6), (50, 8), (62, 18), (64, 34)], None, 3, 3, grad=(APRICOT, TOAST)),
        ellipse(26, 18, 2, 1.2, VANILLA, 0),
        ellipse(38, 14, 2, 1.2, VANILLA, 0),
        ellipse(48, 20, 2, 1.2, VANILLA, 0),
    ], pivot=(0.5, 0.62222))


def dish_lettuce():
    return sprite("kitchen_dish_lettuce", 76, 24, [
        poly([(6, 12), (16, 6), (26, 12), (38, 6), (50, 12), (60, 6), (70, 12), (62, 18), (14, 18)], LEAF, 2.5, 2),
    ], pivot=(0.5, 0.66667))


def dish_tomato():
    return sprite("kitchen_dish_tomato", 60, 20, [
        rect(6, 6, 20, 8, 4, TOMATO, 2.5),
        rect(32, 6, 22, 8, 4, TOMATO, 2.5),
    ], pivot=(0.5, 0.4))


def dish_sandwich():
    return sprite("kitchen_dish_sandwich", 68, 56, [
        poly([(6, 50), (6, 20), (12, 10), (24, 6), (34, 10), (44, 6), (56, 10), (62, 20), (62, 50)], BISCUIT_4, 3, 3),
        rect(12, 16, 44, 30, 6, PASTRY, 0),
        rect(8, 28, 52, 12, 5, CLAY, 2.5),
    ], pivot=(0.5, 0.46429))


def dish_scallion():
    return sprite("kitchen_dish_scallion", 60, 24, [
        line([(8, 14), (24, 8)], 5, OLIVE, 1.5),
        line([(34, 10), (52, 14)], 5, OLIVE, 1.5),
        line([(20, 16), (40, 12)], 5, LEAF, 1.5),
    ], pivot=(0.5, 0.16667))


def dish_coconut():
    return sprite("kitchen_dish_coconut", 60, 74, [
        circle(30, 44, 24, None, 3, grad=(WOOD_2, COCOA_2)),
        ellipse(30, 28, 18, 7, K.CREAM_4, 3),
        line([(40, 30), (50, 8)], 4, TOMATO, 1.5),
        ellipse(24, 42, 5, 8, WHITE + "33", 0),
    ], pivot=(0.5, 0.48649))


def dish_corn():
    return sprite("kitchen_dish_corn", 64, 64, [
        ellipse(32, 32, 13, 26, K.SUN_3, 3),
        circle(27, 12, 3.5, K.AMBER, 0),
        circle(37, 12, 3.5, K.AMBER, 0),
        circle(27, 20, 3.5, K.AMBER, 0),
        circle(37, 20, 3.5, K.AMBER, 0),
        circle(27, 28, 3.5, K.AMBER, 0),
        circle(37, 28, 3.5, K.AMBER, 0),
        circle(27, 36, 3.5, K.AMBER, 0),
        circle(37, 36, 3.5, K.AMBER, 0),
        poly([(18, 56), (22, 34), (32, 54)], LEAF, 2.5),
        poly([(46, 56), (42, 34), (32, 54)], K.GRASS_2, 2.5),
    ], pivot=(0.5, 0.53125))


def dish_crab():
    return sprite("kitchen_dish_crab", 76, 80, [
        ellipse(38, 42, 32, 8, WHITE, 3),
        ellipse(38, 26, 20, 14, None, 3, grad=("#FF7A5A", K.CHILI)),
        circle(16, 14, 8, "#FF7A5A", 3),
        circle(60, 14, 8, "#FF7A5A", 3),
        circle(32, 20, 2.5, INK, 0),
        circle(44, 20, 2.5, INK, 0),
        line([(20, 34), (10, 40)], 3, K.CHILI, 0),
        line([(56, 34), (66, 40)], 3, K.CHILI, 0),
    ], pivot=(0.5, 0.75))


def dish_celery():
    return sprite("kitchen_dish_celery", 38, 38, [
        line([(9, 25), (21, 11)], 6, K.LIME, 1.5),
        line([(15, 29), (25, 17)], 6, LEAF, 1.5),
        circle(21, 9, 4, K.GRASS_2, 0),
    ], pivot=(0.92105, 0.81579))


def dish_sauce():
    return sprite("kitchen_dish_sauce", 37, 35, [
        ellipse(21, 19, 10, 5, "#8E2B1B", 2),
        ellipse(19, 17, 4, 2, "#D9542B", 0),
    ], pivot=(0.08108, 0.91429))


def dish_fish():
    return sprite("kitchen_dish_fish", 76, 80, [
        ellipse(38, 42, 32, 8, WHITE, 3),
        ellipse(36, 26, 20, 11, None, 3, grad=("#FFB07A", "#F0844A")),
        poly([(54, 26), (66, 16), (66, 36)], "#F0844A", 3),
        circle(26, 23, 2.5, INK, 0),
        arc(38, 28, 8, 2, 300, 360, WHITE + "99", caps=True),
    ], pivot=(0.5, 0.75))


def dish_lemon():
    return sprite("kitchen_dish_lemon", 38, 34, [
        ellipse(15, 19, 9, 6, K.LEMON_2, 2.5),
        ellipse(15, 19, 5, 3, "#FFF6B0", 0),
    ], pivot=(0.92105, 0.91176))


def dish_juice():
    return sprite("kitchen_dish_juice", 49, 74, [
        poly([(7, 20), (43, 20), (37, 68), (13, 68)], "#C46BD8", 3, 3),
        rect(7, 20, 36, 8, 3, WHITE + "99", 0),
        line([(33, 22), (41, 8)], 4, K.SEA, 1.5),
        circle(13, 20, 7, LEAF, 2),
    ], pivot=(0.5102, 0.43243))


def dish_icecream():
    return sprite("kitchen_dish_icecream", 46, 72, [
        poly([(9, 34), (37, 34), (23, 66)], "#E8A050", 3, 2),
        circle(23, 28, 15, "#FFB3C8", 3),
        circle(15, 20, 9, VANILLA, 2.5),
        circle(32, 21, 8, "#8B5A35", 2.5),
        circle(23, 10, 4, TOMATO, 2),
    ])


def dish_biryani():
    return sprite("kitchen_dish_biryani", 72, 86, [
        ellipse(36, 50, 30, 10, "#3F8FBF", 3),
        poly([(6, 36), (66, 36), (58, 54), (14, 54)], None, 3, 3, grad=("#5DA9D9", "#2F6E9E")),
        ellipse(36, 36, 30, 9, K.SUN_2, 3),
        *[circle(20 + 7 * i, 34 + i, 2.2, K.BUTTER, 0) for i in range(4)],
        *[circle(48 + 7 * i, 34 + i, 2.2, K.BUTTER, 0) for i in range(3)],
    ], pivot=(0.5, 0.62791))


def dish_raita():
    return sprite("kitchen_dish_raita", 34, 30, [
        ellipse(15, 15, 9, 5, WHITE, 2.5),
        circle(13, 14, 1.5, K.GRASS_2, 0),
    ], pivot=(0.91176, 0.5))


def dish_chicken():
    return sprite("kitchen_dish_chicken", 37, 31, [
        ellipse(15, 16, 9, 6, CLAY, 2.5),
        line([(21, 14), (29, 8)], 4, VANILLA, 1.5),
    ], pivot=(0.2973, 0.35484))


def dish_eggs():
    return sprite("kitchen_dish_eggs", 35, 28, [
        ellipse(21, 14, 8, 6, WHITE, 2.5),
        circle(21, 14, 3.2, GOLD, 0),
    ], pivot=(0.08571, 0.57143))


def dish_jamun():
    return sprite("kitchen_dish_jamun", 68, 72, [
        ellipse(34, 38, 28, 10, K.BONE, 3),
        poly([(6, 26), (62, 26), (54, 44), (14, 44)], K.BONE, 3, 3),
        circle(24, 24, 10, None, 2.5, grad=("#B86A3A", "#7A3E1E")),
        circle(44, 24, 10, None, 2.5, grad=("#B86A3A", "#7A3E1E")),
        circle(34, 16, 10, None, 2.5, grad=("#C97A44", "#8A4A26")),
    ], pivot=(0.5, 0.72222))


def dish_lassi():
    return sprite("kitchen_dish_lassi", 44, 72, [
        poly([(6, 14), (38, 14), (34, 66), (10, 66)], WHITE, 3, 3),
        poly([(8, 24), (36, 24), (33, 64), (11, 64)], "#FFE0B3", 0, 2),
        circle(22, 14, 8, WHITE, 2.5),
        circle(30, 12, 4, TOMATO, 2),
    ], pivot=(0.5, 0.47222))


def dish_pizza_square():
    return sprite("kitchen_dish_pizza_square", 68, 68, [
        rect(6, 6, 56, 56, 8, "#E8A050", 3),
        rect(12, 12, 44, 44, 5, BANANA, 0),
    ])


def dish_pizza_round():
    return sprite("kitchen_dish_pizza_round", 70, 70, [
        circle(35, 35, 29, "#E8A050", 3),
        circle(35, 35, 23, BANANA, 0),
    ])


def top_sauce():
    return sprite("kitchen_top_sauce", 50, 50, [
        circle(25, 25, 20, K.CHILI + "DD", 0),
        circle(19, 19, 5, CORAL_2 + "DD", 0),
    ])


def top_pepperoni():
    return sprite("kitchen_top_pepperoni", 44, 42, [
        circle(12, 12, 6, K.BERRY, 2),
        circle(32, 14, 6, K.BERRY, 2),
        circle(20, 30, 6, K.BERRY, 2),
    ], pivot=(0.5, 0.52381))


def top_capsicum():
    return sprite("kitchen_top_capsicum", 46, 24, [
        arc(11, 11, 5, 3, 0, 300, K.GRASS, caps=True),
        arc(35, 13, 5, 3, 0, 300, K.GRASS, caps=True),
    ], pivot=(0.5, 0.79167))


def top_olives():
    return sprite("kitchen_top_olives", 48, 46, [
        circle(28, 10, 4, "#2A2A2A", 1.5),
        circle(10, 26, 4, "#2A2A2A", 1.5),
        circle(38, 36, 4, "#2A2A2A", 1.5),
    ], pivot=(0.5, 0.47826))


def top_onions():
    return sprite("kitchen_top_onions", 38, 48, [
        arc(13, 11, 5, 2.5, 0, 360, "#D9B3FF", caps=True),
        arc(27, 27, 5, 2.5, 0, 360, "#D9B3FF", caps=True),
        arc(11, 37, 5, 2.5, 0, 360, "#D9B3FF", caps=True),
    ], pivot=(0.5, 0.52083))


def dish_cup():
    return sprite("kitchen_dish_cup", 48, 78, [
        poly([(8, 24), (40, 24), (36, 72), (12, 72)], K.HONEY_3, 3, 3),
        rect(6, 20, 36, 8, 3, WHITE, 2.5),
        line([(30, 20), (36, 8)], 4, TOMATO, 1.5),
    ], pivot=(0.5, 0.4359))


def dish_fries():
    return sprite("kitchen_dish_fries", 52, 62, [
        poly([(6, 26), (46, 26), (40, 56), (12, 56)], TOMATO, 3, 2),
        *[rect(10 + 7 * i, (6, 11)[i % 2], 6, 26, 2, K.SUN_3, 2) for i in range(5)],
    ], pivot=(0.5, 0.54839))


def dessert_cup(flavour, scoop):
    """A white dessert cup with one round scoop of `scoop` on top."""
    return sprite(f"kitchen_dish_cup_{flavour}", 52, 59, [
        poly([(6, 29), (46, 29), (40, 53), (12, 53)], WHITE, 3, 3),
        circle(26, 23, 17, scoop, 3),
        ellipse(20, 17, 5, 3, WHITE + "66", 0),
    ], pivot=(0.5, 0.57627))


def dish_cup_caramel():
    return dessert_cup("caramel", "#D9A066")


def dish_cup_cherry():
    return dessert_cup("cherry", "#F06090")


def dish_cup_dates():
    return dessert_cup("dates", "#8B5A35")


def top_cactus():
    return sprite("kitchen_top_cactus", 23, 31, [
        rect(6, 6, 8, 16, 4, K.GRASS, 2),
    ], pivot=(0.86957, 0.09677))


def top_chocolate():
    return sprite("kitchen_top_chocolate", 32, 33, [
        rect(16, 10, 10, 7, 2, K.WINE, 1.5),
        rect(6, 6, 8, 6, 2, K.WINE, 1.5),
    ], pivot=(0.375, 0.09091))


def top_syrup():
    return sprite("kitchen_top_syrup", 36, 22, [
        poly([(6, 6), (30, 6), (28, 14), (22, 10), (16, 16), (10, 10)], K.CHERRY_2, 1.5, 2),
    ], pivot=(0.5, 0.18182))


def dish_icetea():
    return sprite("kitchen_dish_icetea", 44, 64, [
        poly([(6, 6), (38, 6), (34, 58), (10, 58)], WHITE, 3, 3),
        poly([(8, 18), (36, 18), (33, 56), (11, 56)], K.CLAY_3, 0, 2),
        rect(14, 24, 8, 8, 2, WHITE + "AA", 0),
        rect(24, 34, 8, 8, 2, WHITE + "AA", 0),
    ], pivot=(0.5, 0.53125))


def dish_camelmilk():
    return sprite("kitchen_dish_camelmilk", 44, 66, [
        rect(6, 12, 32, 48, 8, WHITE, 3),
        rect(10, 6, 24, 10, 3, "#8FD3FF", 2.5),
        rect(8, 32, 28, 10, 2, "#F3E3C7", 0),
    ], pivot=(0.5, 0.51515))


def plate():
    return sprite("kitchen_plate", 164, 164, [
        ellipse(82, 79, 64, 26, WHITE, 4, shadow=True),
        ellipse(82, 77, 44, 16, "#F3F0EA", outline(2, K.SILVER)),
    ], pivot=(0.5, 0.54878))


def dish_unknown():
    return sprite("kitchen_dish_unknown", 52, 52, [
        circle(26, 26, 20, WHITE + "88", outline(2.5, "#B8A28A")),
    ], label="?")


def sprites():
    return [
        dish_burger(),
        dish_lettuce(),
        dish_tomato(),
        dish_sandwich(),
        dish_scallion(),
        dish_coconut(),
        dish_corn(),
        dish_crab(),
        dish_celery(),
        dish_sauce(),
        dish_fish(),
        dish_lemon(),
        dish_juice(),
        dish_icecream(),
        dish_biryani(),
        dish_raita(),
        dish_chicken(),
        dish_eggs(),
        dish_jamun(),
        dish_lassi(),
        dish_pizza_square(),
        dish_pizza_round(),
        top_sauce(),
        top_pepperoni(),
        top_capsicum(),
        top_olives(),
        top_onions(),
        dish_cup(),
        dish_fries(),
        dish_cup_caramel(),
        dish_cup_cherry(),
        dish_cup_dates(),
        top_cactus(),
        top_chocolate(),
        top_syrup(),
        dish_icetea(),
        dish_camelmilk(),
        plate(),
        dish_unknown(),
    ]
