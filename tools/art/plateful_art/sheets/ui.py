"""Ui sprites."""
from ..palette import BLACK, CARROT, CINNAMON, CREAM_2, CREAM_3, HONEY_2, PARCHMENT, PEBBLE, STONE, WHITE, Shell as S
from ..shapes import circle, ellipse, line, outline, poly, rect, shadow, sprite

OUT = "ui.json"


def button_normal():
    return sprite("button_normal", 256, 96, [
        rect(8, 16, 240, 70, 26, CINNAMON, 4, shadow=shadow(0, 4, 8)),
        rect(8, 6, 240, 66, 26, None, 4, grad=(HONEY_2, CARROT)),
        rect(24, 14, 208, 14, 7, WHITE + "55", 0),
    ])


def button_pressed():
    return sprite("button_pressed", 256, 96, [
        rect(8, 14, 240, 70, 26, "#B14E16", 4, shadow=shadow(0, 2, 8)),
        rect(8, 10, 240, 66, 26, None, 4, grad=("#F29A34", "#DD7414")),
        rect(24, 18, 208, 14, 7, WHITE + "55", 0),
    ])


def button_disabled():
    return sprite("button_disabled", 256, 96, [
        rect(8, 16, 240, 70, 26, PEBBLE, 4, shadow=shadow(0, 4, 8)),
        rect(8, 6, 240, 66, 26, None, 4, grad=("#D6CCC2", STONE)),
    ])


def panel():
    return sprite("panel", 480, 360, [
        rect(10, 8, 460, 336, 28, None, 4, grad=(CREAM_2, PARCHMENT), shadow=shadow(0, 6, 10)),
        rect(24, 22, 432, 308, 18, WHITE + "40", outline(2, S.SAND)),
    ])


def popup_frame():
    return sprite("popup_frame", 640, 480, [
        rect(12, 10, 616, 450, 36, "#F08C3A", 5, shadow=shadow(0, 8, 14, "#2A120666")),
        rect(12, 10, 616, 96, 36, None, 0, grad=(S.HONEY, S.ORANGE)),
        rect(28, 92, 584, 346, 24, None, outline(3, S.COPPER), grad=(CREAM_3, "#FBE4C0")),
        rect(40, 22, 560, 16, 8, WHITE + "50", 0),
        rect(12, 10, 616, 450, 36, None, 5),
    ])


def button_close():
    return sprite("button_close", 72, 72, [
        circle(36, 34, 28, None, 4, grad=("#FF7A66", S.RED_2), shadow=True),
        ellipse(36, 22, 16, 7, WHITE + "55", 0),
        line([(26, 24), (46, 44)], 8, WHITE, 0),
        line([(46, 24), (26, 44)], 8, WHITE, 0),
    ])


def xp_bar_frame():
    return sprite("xp_bar_frame", 320, 40, [
        rect(3, 3, 314, 32, 16, "#6B4530", 3, shadow=shadow(0, 1.5, 3)),
        rect(6, 6, 308, 26, 13, "#3E2418", 0),
        rect(10, 7, 300, 3, 1.5, BLACK + "33", 0),
    ])


def xp_bar_fill():
    return sprite("xp_bar_fill", 308, 28, [
        rect(1, 1, 306, 26, 13, None, 0, grad=(S.ICE, S.BLUE_2)),
        rect(6, 3, 296, 8.32, 4.16, WHITE + "66", 0),
    ], pivot=(0, 0.5))


def progress_bar_frame():
    return sprite("progress_bar_frame", 256, 32, [
        rect(3, 3, 250, 24, 12, "#6B4530", 3, shadow=shadow(0, 1.5, 3)),
        rect(6, 6, 244, 18, 9, "#3E2418", 0),
        rect(10, 7, 236, 3, 1.5, BLACK + "33", 0),
    ])


def progress_bar_fill():
    return sprite("progress_bar_fill", 244, 20, [
        rect(1, 1, 242, 18, 9, None, 0, grad=(S.LIME_2, S.GRASS_4)),
        rect(6, 3, 232, 5.76, 2.88, WHITE + "66", 0),
    ], pivot=(0, 0.5))


def speech_bubble():
    return sprite("speech_bubble", 176, 136, [
        poly([(40, 88), (74, 88), (30, 124)], WHITE, 4, 3, shadow=True),
        rect(8, 6, 160, 92, 32, WHITE, 4, shadow=True),
        poly([(42, 84), (70, 84), (34, 116)], WHITE, 0, 1),
        rect(26, 14, 124, 10, 5, "#EEF4FF", 0),
    ], pivot=(0.2, 0.05))


def sprites():
    return [
        button_normal(),
        button_pressed(),
        button_disabled(),
        panel(),
        popup_frame(),
        button_close(),
        xp_bar_frame(),
        xp_bar_fill(),
        progress_bar_frame(),
        progress_bar_fill(),
        speech_bubble(),
    ]
