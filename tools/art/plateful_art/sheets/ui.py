"""Ui sprites."""
from ..palette import BLACK, CARROT, CINNAMON, CREAM_2, CREAM_3, HONEY_2, PARCHMENT, PEBBLE, STONE, WHITE, Shell as S
from ..shapes import circle, ellipse, line, outline, poly, rect, shadow, sprite

OUT = "ui.json"


def button(name, edge, top, bottom, sink=0, gloss=True):
    """A wide button: its darker `edge` below, the face shaded from `top` to `bottom` and a gloss; a pressed
    button's face sinks `sink` pixels onto its edge."""
    shapes = [
        rect(8, 16 - sink // 2, 240, 70, 26, edge, 4, shadow=shadow(0, 4 - sink // 2, 8)),
        rect(8, 6 + sink, 240, 66, 26, None, 4, grad=(top, bottom)),
    ]
    if gloss:
        shapes.append(rect(24, 14 + sink, 208, 14, 7, WHITE + "55", 0))
    return sprite(name, 256, 96, shapes)


def button_normal():
    return button("button_normal", CINNAMON, HONEY_2, CARROT)


def button_pressed():
    return button("button_pressed", "#B14E16", "#F29A34", "#DD7414", sink=4)


def button_disabled():
    return button("button_disabled", PEBBLE, "#D6CCC2", STONE, gloss=False)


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


def bar_frame(name, w, h):
    """A bar's dark rounded frame with a faint gloss along its top edge."""
    return sprite(name, w, h, [
        rect(3, 3, w - 6, h - 8, (h - 8) / 2, "#6B4530", 3, shadow=shadow(0, 1.5, 3)),
        rect(6, 6, w - 12, h - 14, (h - 14) / 2, "#3E2418", 0),
        rect(10, 7, w - 20, 3, 1.5, BLACK + "33", 0),
    ])


def bar_fill(name, w, h, top, bottom):
    """What fills a bar, shaded from `top` to `bottom`, with a shine on its upper third; it grows from the left."""
    gloss = (h - 2) * 0.32
    return sprite(name, w, h, [
        rect(1, 1, w - 2, h - 2, (h - 2) / 2, None, 0, grad=(top, bottom)),
        rect(6, 3, w - 12, gloss, gloss / 2, WHITE + "66", 0),
    ], pivot=(0, 0.5))


def xp_bar_frame():
    return bar_frame("xp_bar_frame", 320, 40)


def xp_bar_fill():
    return bar_fill("xp_bar_fill", 308, 28, S.ICE, S.BLUE_2)


def progress_bar_frame():
    return bar_frame("progress_bar_frame", 256, 32)


def progress_bar_fill():
    return bar_fill("progress_bar_fill", 244, 20, S.LIME_2, S.GRASS_4)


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
