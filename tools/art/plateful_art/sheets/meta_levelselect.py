"""Meta levelselect sprites."""
from ..palette import BANANA, CARROT, CINNAMON, CREAM, CREAM_2, HONEY_2, INK, PARCHMENT, PEACH, PEBBLE, RED, STONE, SUN, TEAL, WHITE, Meta as M
from ..shapes import arc, circle, ellipse, line, poly, rect, shadow, sprite

OUT = "meta_levelselect.json"


def levelselect_frame():
    return sprite("meta_levelselect_frame", 1060, 640, [
        rect(10, 10, 1040, 616, 34, None, 5, grad=(CREAM_2, PARCHMENT), shadow=shadow(0, 4, 6)),
        rect(26, 60, 1008, 552, 22, WHITE + "40", 0),
    ])


def map_bg():
    return sprite("meta_map_bg", 520, 540, [
        rect(8, 8, 504, 524, 22, None, 4, grad=("#B8E6A0", "#8FCB73")),
        circle(60, 60, 18, "#7BB85E", 0),
        circle(450, 140, 22, "#7BB85E", 0),
        circle(90, 300, 16, "#7BB85E", 0),
        circle(430, 420, 20, "#7BB85E", 0),
        circle(250, 490, 14, "#7BB85E", 0),
        circle(120, 470, 18, "#7BB85E", 0),
        line([(120, 40), (400, 120), (120, 220), (400, 320), (120, 420), (400, 510)], 16, "#E8D2A2", 0),
    ])


def node():
    return sprite("meta_node", 104, 104, [
        circle(52, 50, 40, None, 4, grad=(CREAM_2, "#E8C89A"), shadow=shadow(0, 4, 6)),
        circle(52, 46, 30, WHITE + "50", 0),
    ])


def node_reached():
    return sprite("meta_node_reached", 104, 104, [
        circle(52, 50, 40, None, 4, grad=(HONEY_2, CARROT), shadow=shadow(0, 4, 6)),
        circle(52, 44, 28, WHITE + "30", 0),
    ])


def node_gold():
    return sprite("meta_node_gold", 104, 104, [
        circle(52, 50, 40, None, 4, grad=(BANANA, M.MUSTARD), shadow=shadow(0, 4, 6)),
        circle(52, 44, 28, WHITE + "40", 0),
    ])


def node_lock():
    return sprite("meta_node_lock", 56, 64, [
        arc(28, 24, 14, 7, 180, 360, PEBBLE, caps=True),
        rect(8, 24, 40, 32, 8, None, 3, grad=(SUN, M.MUSTARD)),
        circle(28, 38, 4, INK, 0),
    ])


def stars_grey():
    return sprite("meta_stars_grey", 100, 40, [
        poly([(22, 8), (25.67, 15.95), (34.36, 16.98), (27.93, 22.93), (29.64, 31.52), (22, 27.24), (14.36, 31.52), (16.07, 22.93), (9.64, 16.98), (18.33, 15.95)], STONE, 2.5),
        poly([(50, 4), (54.23, 13.18), (64.27, 14.36), (56.85, 21.22), (58.82, 31.14), (50, 26.2), (41.18, 31.14), (43.15, 21.22), (35.73, 14.36), (45.77, 13.18)], STONE, 2.5),
        poly([(78, 8), (81.67, 15.95), (90.36, 16.98), (83.93, 22.93), (85.64, 31.52), (78, 27.24), (70.36, 31.52), (72.07, 22.93), (65.64, 16.98), (74.33, 15.95)], STONE, 2.5),
    ])


def stars_gold():
    return sprite("meta_stars_gold", 100, 40, [
        poly([(22, 8), (25.67, 15.95), (34.36, 16.98), (27.93, 22.93), (29.64, 31.52), (22, 27.24), (14.36, 31.52), (16.07, 22.93), (9.64, 16.98), (18.33, 15.95)], SUN, 2.5),
        poly([(50, 4), (54.23, 13.18), (64.27, 14.36), (56.85, 21.22), (58.82, 31.14), (50, 26.2), (41.18, 31.14), (43.15, 21.22), (35.73, 14.36), (45.77, 13.18)], SUN, 2.5),
        poly([(78, 8), (81.67, 15.95), (90.36, 16.98), (83.93, 22.93), (85.64, 31.52), (78, 27.24), (70.36, 31.52), (72.07, 22.93), (65.64, 16.98), (74.33, 15.95)], SUN, 2.5),
    ])


def node_marker():
    return sprite("meta_node_marker", 60, 60, [
        poly([(10, 8), (50, 8), (30, 46)], RED, 3, shadow=shadow(0, 4, 6)),
        circle(30, 20, 7, WHITE, 2),
    ])


def info_panel():
    return sprite("meta_info_panel", 420, 150, [
        rect(8, 8, 404, 130, 22, CREAM, 3, shadow=shadow(0, 4, 6)),
    ])


def limit_customers():
    return sprite("meta_limit_customers", 54, 54, [
        circle(27, 18, 10, PEACH, 3),
        rect(11, 29, 32, 18, 9, TEAL, 3),
    ])


def limit_time():
    return sprite("meta_limit_time", 54, 54, [
        circle(27, 29, 19, WHITE, 3),
        rect(23, 5, 8, 6, 2, CINNAMON, 2),
        line([(27, 29), (27, 17)], 3, INK, 0),
        line([(27, 29), (36, 33)], 3, INK, 0),
    ])


def target_dishes():
    return sprite("meta_target_dishes", 54, 54, [
        ellipse(27, 34, 21, 10, WHITE, 3),
        ellipse(27, 28, 13, 9, CARROT, 3),
    ])


def target_likes():
    return sprite("meta_target_likes", 54, 54, [
        poly([(8, 24), (18, 24), (18, 46), (8, 46)], TEAL, 2.5),
        poly([(20, 24), (28, 8), (34, 10), (32, 22), (46, 22), (44, 44), (20, 46)], SUN, 2.5, 2),
    ])


def constraint_burn():
    return sprite("meta_constraint_burn", 54, 54, [
        poly([(27, 6), (40, 24), (42, 38), (27, 48), (12, 38), (14, 24), (20, 30)], CARROT, 3, 2),
        poly([(27, 24), (34, 34), (27, 42), (20, 34)], SUN, 0),
    ])


def constraint_trash():
    return sprite("meta_constraint_trash", 54, 54, [
        rect(12, 16, 30, 32, 4, PEBBLE, 3),
        rect(8, 10, 38, 7, 2, STONE, 2.5),
        line([(22, 22), (22, 42)], 2.5, INK, 0),
        line([(32, 22), (32, 42)], 2.5, INK, 0),
    ])


def booster_coins():
    return sprite("meta_booster_coins", 50, 50, [
        circle(20, 28, 14, SUN, 3),
        circle(30, 20, 14, SUN, 3),
        rect(22, 14, 16, 12, 2, WHITE + "00", 0),
    ])


def booster_shield():
    return sprite("meta_booster_shield", 50, 50, [
        poly([(25, 5), (43, 12), (40, 32), (25, 45), (10, 32), (7, 12)], TEAL, 3, 2),
        poly([(25, 12), (36, 16), (34, 30), (25, 38)], WHITE + "55", 0),
    ])


def booster_bolt():
    return sprite("meta_booster_bolt", 50, 50, [
        poly([(30, 4), (12, 28), (24, 28), (18, 46), (38, 20), (26, 20)], SUN, 3),
    ])


def sprites():
    return [
        levelselect_frame(),
        map_bg(),
        node(),
        node_reached(),
        node_gold(),
        node_lock(),
        stars_grey(),
        stars_gold(),
        node_marker(),
        info_panel(),
        limit_customers(),
        limit_time(),
        target_dishes(),
        target_likes(),
        constraint_burn(),
        constraint_trash(),
        booster_coins(),
        booster_shield(),
        booster_bolt(),
    ]
