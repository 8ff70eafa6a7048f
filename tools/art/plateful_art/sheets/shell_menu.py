"""Shell menu sprites."""
from ..palette import CREAM_3, LEMON, WHITE, Shell as S
from ..shapes import circle, line, poly, rect, shadow, sprite

OUT = "shell_menu.json"


def hud_pill():
    return sprite("shell_hud_pill", 250, 80, [
        rect(14, 14, 222, 48, 24, S.CHOCOLATE + "E6", 4, shadow=True),
        rect(28, 20, 194, 10, 5, WHITE + "22", 0),
    ])


def hud_plus():
    return sprite("shell_hud_plus", 44, 44, [
        circle(22, 22, 16.36, None, 3, grad=(S.LEAF_3, S.GRASS_3)),
        rect(12.91, 19.27, 18.18, 5.45, 2.73, WHITE, 0),
        rect(19.27, 12.91, 5.45, 18.18, 2.73, WHITE, 0),
    ])


def level_badge():
    return sprite("shell_level_badge", 72, 72, [
        poly([(36, 10.5), (42.75, 27), (60.75, 27.75), (46.5, 39), (51.75, 57), (36, 47.25), (20.25, 57), (25.5, 39), (11.25, 27.75), (29.25, 27)], None, 4, 4, grad=(LEMON, "#F2A71E")),
    ])


def task_button():
    return sprite("shell_task_button", 96, 96, [
        circle(48, 49.67, 35, None, 4, grad=(S.HONEY, S.ORANGE), shadow=shadow(0, 4, 8)),
        rect(31.33, 28, 33.33, 43.33, 5, CREAM_3, 3),
        rect(39.67, 23, 16.67, 10, 3.33, S.COPPER, 2),
        line([(36.33, 43), (59.67, 43)], 3.33, S.COPPER, 0),
        line([(36.33, 53), (59.67, 53)], 3.33, S.COPPER, 0),
        line([(36.33, 63), (51.33, 63)], 3.33, S.COPPER, 0),
    ])


def round_button():
    return sprite("shell_round_button", 96, 96, [
        circle(48, 49.67, 35, None, 4, grad=(S.HONEY, S.ORANGE), shadow=shadow(0, 4, 8)),
        circle(48, 41.33, 21.67, WHITE + "30", 0),
    ])


def back_arrow():
    return sprite("shell_back_arrow", 64, 64, [
        poly([(11, 32), (33.75, 11), (33.75, 23.25), (53, 23.25), (53, 40.75), (33.75, 40.75), (33.75, 53)], WHITE, 4, 3),
    ])


def card():
    return sprite("shell_card", 280, 300, [
        rect(19.4, 22.2, 241.2, 257.4, 25.2, S.COPPER, 4, shadow=shadow(0, 6, 12)),
        rect(19.4, 18.6, 241.2, 252, 25.2, None, 4, grad=(CREAM_3, "#FBE0B8")),
        rect(32, 31.2, 216, 12.6, 6.3, WHITE + "80", 0),
    ])


def banner():
    return sprite("shell_banner", 520, 96, [
        poly([(75.83, 35.25), (118.33, 35.25), (118.33, 77.75), (97.08, 67.83), (75.83, 77.75)], S.RUST, 4),
        poly([(444.17, 35.25), (401.67, 35.25), (401.67, 77.75), (422.92, 67.83), (444.17, 77.75)], S.RUST, 4),
        rect(104.17, 18.25, 311.67, 49.58, 12.75, None, 5, grad=("#F2643A", "#C9402A"), shadow=shadow(0, 4, 8)),
        rect(118.33, 23.92, 283.33, 8.5, 4.25, WHITE + "40", 0),
    ])


def sprites():
    return [
        hud_pill(),
        hud_plus(),
        level_badge(),
        task_button(),
        round_button(),
        back_arrow(),
        card(),
        banner(),
    ]
