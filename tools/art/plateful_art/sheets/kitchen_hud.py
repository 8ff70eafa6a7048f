"""Kitchen hud sprites."""
from ..palette import BANANA, BLACK, CORAL_2, INK, PEACH, TOMATO, WHITE, Kitchen as K
from ..shapes import arc, circle, ellipse, line, outline, poly, rect, sprite

OUT = "kitchen_hud.json"


def hud_panel():
    return sprite("kitchen_hud_panel", 330, 104, [
        rect(18, 15, 294, 68, 30, None, 4, grad=(K.CREAM_4, "#F6DDB2"), shadow=True),
    ], pivot=(0.5, 0.51923))


def bar_frame():
    return sprite("kitchen_bar_frame", 232, 38, [
        rect(6, 6, 220, 26, 13, "#6B4331", 3),
    ])


def bar_fill():
    return sprite("kitchen_bar_fill", 226, 32, [
        rect(5, 5, 216, 22, 11, None, 0, grad=(K.LIME, K.GRASS, 0)),
        rect(13, 8, 200, 6, 3, WHITE + "66", 0),
    ])


def xpbar_fill():
    return sprite("kitchen_xpbar_fill", 226, 32, [
        rect(5, 5, 216, 22, 11, None, 0, grad=("#7FD3FF", "#3A8EE6", 0)),
        rect(13, 8, 200, 6, 3, WHITE + "66", 0),
    ])


def icon_coins():
    return sprite("kitchen_icon_coins", 56, 80, [
        ellipse(28, 52, 22, 8, K.MUSTARD_2, 3),
        rect(6, 40, 44, 12, 0, K.AMBER, 0),
        ellipse(28, 40, 22, 8, K.SUN_3, 3),
        rect(6, 28, 44, 12, 0, K.AMBER, 0),
        ellipse(28, 28, 22, 8, BANANA, 3),
        ellipse(28, 28, 10, 3.5, K.AMBER, 0),
    ], pivot=(0.5, 0.525))


def icon_dishes():
    return sprite("kitchen_icon_dishes", 68, 77, [
        ellipse(34, 43, 28, 8, WHITE, 3),
        arc(34, 41, 22, 6, 180, 360, K.SILVER),
        poly([(12, 41), (14, 29), (22, 19), (34, 15), (46, 19), (54, 29), (56, 41)], None, 3, 2, grad=("#F3F3F3", "#BDBDBD")),
        circle(34, 11, 5, "#BDBDBD", 2.5),
        ellipse(26, 27, 5, 8, WHITE + "99", 0),
    ], pivot=(0.5, 0.64935))


def icon_likes():
    return sprite("kitchen_icon_likes", 86, 82, [
        poly([(43, 62), (19, 38), (17, 26), (23, 16), (35, 14), (43, 22), (51, 14), (63, 16), (69, 26), (67, 38)], None, 3, 6, grad=(K.SALMON, "#E8405E"), shadow=True),
        ellipse(31, 26, 6, 4, WHITE + "88", 0, rot=-30),
    ], pivot=(0.5, 0.53659))


def icon_customers():
    return sprite("kitchen_icon_customers", 52, 64, [
        circle(26, 18, 12, PEACH, 3),
        rect(6, 32, 40, 26, 13, None, 3, grad=(K.BLUE_3, K.DENIM)),
    ], pivot=(0.5, 0.53125))


def icon_time():
    return sprite("kitchen_icon_time", 86, 86, [
        circle(43, 40, 25, WHITE, 4, shadow=True),
        rect(37, 10, 12, 8, 3, TOMATO, 2.5),
        line([(43, 40), (43, 24)], 4, INK, 0),
        line([(43, 40), (54, 46)], 4, INK, 0),
        circle(43, 40, 3, TOMATO, 0),
    ], pivot=(0.5, 0.55814))


def icon_burn():
    return sprite("kitchen_icon_burn", 62, 64, [
        poly([(31, 6), (43, 24), (47, 38), (43, 52), (31, 58), (19, 52), (15, 38), (21, 26), (25, 34)], None, 3, 3, grad=(K.SUN_3, "#FF6B2A")),
        poly([(31, 28), (37, 40), (35, 50), (31, 52), (27, 50), (25, 42)], K.BUTTER, 0, 2),
        line([(9, 53), (53, 9)], 7, "#E53935", outline(2, WHITE)),
    ])


def icon_customerloss():
    return sprite("kitchen_icon_customerloss", 62, 63, [
        circle(32, 31, 24, K.SUN_3, 3),
        circle(24, 27, 3.5, INK, 0),
        circle(40, 27, 3.5, INK, 0),
        arc(32, 47, 9, 3.5, 210, 330, INK, caps=True),
        line([(9, 53), (53, 9)], 7, "#E53935", outline(2, WHITE)),
    ], pivot=(0.51613, 0.50794))


def icon_trash():
    return sprite("kitchen_icon_trash", 62, 64, [
        rect(16, 20, 32, 38, 5, "#8FA4B0", 3),
        rect(12, 12, 40, 8, 3, "#6F8592", 3),
        rect(26, 6, 12, 6, 2, "#6F8592", 2.5),
        *[line([(25 + 7 * i, 28), (25 + 7 * i, 50)], 3, "#5B6F7A", 0) for i in range(3)],
        line([(9, 53), (53, 9)], 7, "#E53935", outline(2, WHITE)),
    ], pivot=(0.51613, 0.5))


def xp_star():
    return sprite("kitchen_xp_star", 88, 85, [
        poly([(44, 14), (51.641208, 31.482779), (70.629582, 33.347524), (56.363735, 46.017221), (60.457987, 64.652476), (44, 55), (27.542013, 64.652476), (31.636265, 46.017221), (17.370418, 33.347524), (36.358792, 31.482779)], None, 3, 3, grad=("#7FD3FF", "#3A8EE6"), shadow=True),
    ], pivot=(0.5, 0.52941))


def pause():
    return sprite("kitchen_pause", 92, 92, [
        circle(46, 43, 28, None, 4, grad=(K.HONEY_3, "#F08A24"), shadow=True),
        rect(36, 31, 7, 24, 3, WHITE, 0),
        rect(49, 31, 7, 24, 3, WHITE, 0),
    ], pivot=(0.5, 0.53261))


def badge_double():
    return sprite("kitchen_badge_double", 54, 54, [
        circle(27, 27, 21, None, 3, grad=(BANANA, K.AMBER)),
    ], label="x2")


def badge_burnproof():
    return sprite("kitchen_badge_burnproof", 48, 52, [
        poly([(24, 6), (42, 12), (40, 30), (24, 46), (8, 30), (6, 12)], None, 3, 3, grad=("#7FD3FF", "#3A8EE6")),
    ])


def badge_instacook():
    return sprite("kitchen_badge_instacook", 54, 54, [
        circle(27, 27, 21, K.GRAPE, 3),
        poly([(30, 9), (17, 30), (26, 30), (22, 45), (37, 22), (28, 22)], K.LEMON_2, 2, 1),
    ])


def banner():
    return sprite("kitchen_banner", 694, 196, [
        poly([(7, 65), (67, 55), (67, 145), (7, 155), (31, 110)], K.CHERRY_2, 4),
        poly([(687, 65), (627, 55), (627, 145), (687, 155), (663, 110)], K.CHERRY_2, 4),
        rect(47, 15, 600, 160, 40, None, 5, grad=(K.CREAM_4, "#F6DDB2"), shadow=True),
        rect(63, 29, 568, 132, 30, BLACK + "00", outline(3, K.BISCUIT_3)),
    ], pivot=(0.5, 0.51531))


def chef():
    return sprite("kitchen_chef", 156, 290, [
        rect(18, 159, 120, 110, 40, None, 4, grad=(WHITE, "#E6E6E6"), shadow=True),
        circle(66, 189, 5, INK, 0),
        circle(66, 219, 5, INK, 0),
        poly([(62, 159), (94, 159), (78, 181)], TOMATO, 2.5),
        circle(78, 119, 48, PEACH, 4),
        circle(30, 125, 9, PEACH, 3),
        circle(126, 125, 9, PEACH, 3),
        rect(36, 53, 84, 34, 8, WHITE, 4),
        circle(48, 45, 22, WHITE, 4),
        circle(78, 33, 26, WHITE, 4),
        circle(108, 45, 22, WHITE, 4),
        rect(38, 59, 80, 24, 6, WHITE, 0),
        circle(60, 117, 6, INK, 0),
        circle(96, 117, 6, INK, 0),
        circle(62, 115, 2, WHITE, 0),
        circle(98, 115, 2, WHITE, 0),
        poly([(50, 135), (78, 129), (106, 135), (96, 141), (78, 137), (60, 141)], K.WINE, 2, 2),
        arc(78, 141, 14, 4, 30, 150, INK, caps=True),
        ellipse(48, 137, 8, 5, K.CORAL + "55", 0),
        ellipse(108, 137, 8, 5, K.CORAL + "55", 0),
    ], pivot=(0.5, 0.07241))


def popup():
    return sprite("kitchen_popup", 626, 443, [
        rect(19, 47, 588, 374, 40, None, 6, grad=(K.CREAM_4, "#F6DDB2"), shadow=True),
        rect(133, 15, 360, 70, 30, None, 5, grad=(K.ORANGE_2, K.CLAY_4), shadow=True),
    ], pivot=(0.5, 0.51016))


def button_green():
    return sprite("kitchen_button_green", 268, 112, [
        rect(18, 15, 232, 76, 30, None, 4, grad=("#8BDB5A", K.GRASS), shadow=True),
        rect(34, 23, 200, 16, 8, WHITE + "44", 0),
    ], pivot=(0.5, 0.52679))


def button_blue():
    return sprite("kitchen_button_blue", 268, 112, [
        rect(18, 15, 232, 76, 30, None, 4, grad=("#7FD3FF", "#3A8EE6"), shadow=True),
        rect(34, 23, 200, 16, 8, WHITE + "44", 0),
    ], pivot=(0.5, 0.52679))


def button_close():
    return sprite("kitchen_button_close", 90, 90, [
        circle(45, 42, 27, None, 4, grad=(CORAL_2, K.CHILI), shadow=True),
        line([(35, 32), (55, 52)], 6, WHITE, 0),
        line([(55, 32), (35, 52)], 6, WHITE, 0),
    ], pivot=(0.5, 0.53333))


def video():
    return sprite("kitchen_video", 62, 50, [
        rect(6, 6, 50, 38, 8, "#3A3A4A", 3),
        poly([(25, 15), (25, 35), (41, 25)], WHITE, 0, 1),
    ])


def sprites():
    return [
        hud_panel(),
        bar_frame(),
        bar_fill(),
        xpbar_fill(),
        icon_coins(),
        icon_dishes(),
        icon_likes(),
        icon_customers(),
        icon_time(),
        icon_burn(),
        icon_customerloss(),
        icon_trash(),
        xp_star(),
        pause(),
        badge_double(),
        badge_burnproof(),
        badge_instacook(),
        banner(),
        chef(),
        popup(),
        button_green(),
        button_blue(),
        button_close(),
        video(),
    ]
