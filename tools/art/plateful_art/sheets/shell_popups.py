"""Shell popups sprites."""
from ..palette import BRICK, INK, WHITE, Shell as S
from ..shapes import arc, circle, ellipse, line, poly, rect, shadow, sprite

OUT = "shell_popups.json"


def switch_on():
    return sprite("switch_on", 132, 60, [
        rect(4, 6, 124, 48, 24, None, 4, grad=("#9BE36A", S.GRASS_4), shadow=shadow(0, 3, 5)),
        rect(16, 12, 60, 10, 5, WHITE + "55", 0),
        circle(100, 30, 20, None, 4, grad=(WHITE, "#F1E2C8")),
    ])


def switch_off():
    return sprite("switch_off", 132, 60, [
        rect(4, 6, 124, 48, 24, None, 4, grad=("#C9BDB0", "#9C8F82"), shadow=shadow(0, 3, 5)),
        rect(56, 12, 60, 10, 5, WHITE + "40", 0),
        circle(32, 30, 20, None, 4, grad=(WHITE, "#E4D8C8")),
    ])


def button_green():
    return sprite("button_green", 256, 96, [
        rect(8, 16, 240, 70, 26, "#3C8A26", 4, shadow=shadow(0, 4, 8)),
        rect(8, 6, 240, 66, 26, None, 4, grad=(S.LIME_2, "#55B83A")),
        rect(24, 14, 208, 14, 7, WHITE + "55", 0),
    ])


def button_red():
    return sprite("button_red", 256, 96, [
        rect(8, 16, 240, 70, 26, "#A3301F", 4, shadow=shadow(0, 4, 8)),
        rect(8, 6, 240, 66, 26, None, 4, grad=("#FF8A70", S.RED_2)),
        rect(24, 14, 208, 14, 7, WHITE + "55", 0),
    ])


def popup_ribbon():
    return sprite("popup_ribbon", 420, 96, [
        poly([(6, 30), (70, 30), (70, 84), (6, 84), (28, 57)], BRICK, 4),
        poly([(414, 30), (350, 30), (350, 84), (414, 84), (392, 57)], BRICK, 4),
        rect(44, 10, 332, 66, 14, None, 4, grad=("#FF7A5C", "#D9412E"), shadow=shadow(0, 4, 6)),
        rect(60, 18, 300, 12, 6, WHITE + "55", 0),
    ])


def icon_music():
    return sprite("icon_music", 72, 72, [
        circle(36, 36, 32, None, 4, grad=(S.ICE, S.BLUE_2)),
        poly([(30, 18), (52, 12), (52, 20), (34, 25)], WHITE, 2),
        line([(32, 20), (32, 48)], 5, WHITE, 0),
        line([(50, 14), (50, 42)], 5, WHITE, 0),
        ellipse(26, 50, 8, 6, WHITE, 2),
        ellipse(44, 44, 8, 6, WHITE, 2),
    ])


def icon_sound():
    return sprite("icon_sound", 72, 72, [
        circle(36, 36, 32, None, 4, grad=("#FFD36B", "#F2A52C")),
        poly([(16, 28), (26, 28), (38, 18), (38, 54), (26, 44), (16, 44)], WHITE, 2),
        arc(40, 36, 10, 4, -50, 50, WHITE, caps=True),
        arc(40, 36, 18, 4, -50, 50, WHITE, caps=True),
    ])


def coming_soon_dish():
    return sprite("coming_soon_dish", 200, 160, [
        ellipse(100, 130, 92, 20, "#E8E2DA", 4, shadow=shadow(0, 4, 6)),
        arc(100, 124, 76, 4, 180, 360, INK),
        poly([(24, 124), (30, 90), (50, 66), (80, 52), (120, 52), (150, 66), (170, 90), (176, 124)], None, 4, 8, grad=("#F4F4F4", "#B9C3CC")),
        ellipse(70, 82, 22, 10, WHITE + "88", 0),
        circle(100, 44, 12, None, 4, grad=("#FFD36B", "#E09A22")),
    ])


def sprites():
    return [
        switch_on(),
        switch_off(),
        button_green(),
        button_red(),
        popup_ribbon(),
        icon_music(),
        icon_sound(),
        coming_soon_dish(),
    ]
