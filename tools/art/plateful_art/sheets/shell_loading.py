"""Shell loading sprites."""
from .. import shell_foods as foods
from ..palette import CREAM_3, WHITE, Shell as S
from ..shapes import circle, rect, scaled, shadow, sprite

OUT = "shell_loading.json"


DOT_ROWS = [28.84, 80.56, 132.27, 183.98, 235.69, 287.4, 339.11]  # every other row of dots is set half a step in


def loading_bg():
    return sprite("shell_loading_bg", 640, 360, [
        rect(1.78, 1, 636.44, 358, 0, None, 0, grad=("#F58A3A", "#FFC26B")),
        *[circle((31.61, 58.46)[row % 2] + 53.7 * i, y, 11.93, WHITE + "22", 0)
          for row, y in enumerate(DOT_ROWS) for i in range(11)],
    ])


PIC_SCALE = 58 / 65  # a loading picture's drawing, shrunk to fit its 360 x 260 sprite


def medallion(top, bottom):
    """The round plate a loading picture sits on, shaded from `top` to `bottom`."""
    return [
        circle(0, 0, 118, None, 5, grad=(top, bottom), shadow=shadow(0, 6, 12)),
        circle(0, 0, 100, WHITE + "40", 0),
    ]


def loading_pic(n, top, bottom, food, size=1):
    """Loading picture n: a food, `size` times its drawn size and a little above the middle, on a medallion."""
    return sprite(f"shell_loading_pic_{n}", 360, 260,
                  scaled(medallion(top, bottom) + scaled(food, 0, -10, size), 180, 130, PIC_SCALE, digits=2))


def loading_pics():
    return [
        loading_pic(1, "#FFE7B8", "#F7C88A", foods.burger()),
        loading_pic(2, "#C8EEFA", "#8FD3EE", foods.fish(), size=1.2),
        loading_pic(3, "#FFE0EA", "#F7B8CC", foods.cupcake()),
        loading_pic(4, "#FFE7C8", "#F7C89A", foods.pizza()),
        loading_pic(5, "#E8F7F0", "#B8E6D6", foods.icecream()),
    ]


def bar_frame():
    return sprite("shell_bar_frame", 640, 48, [
        rect(6, 6, 628, 32, 16, S.CHOCOLATE, 4, shadow=True),
        rect(11, 11, 618, 22, 11, "#3A2014", 0),
    ])


def bar_fill():
    return sprite("shell_bar_fill", 616, 28, [
        rect(2, 2, 612, 24, 12, None, 0, grad=("#A8F06A", "#4CB830")),
        rect(12, 5, 592, 7, 3.5, WHITE + "70", 0),
    ])


def tip_band():
    return sprite("shell_tip_band", 900, 64, [
        rect(8, 6, 884, 46, 23, CREAM_3 + "EE", 4, shadow=True),
    ])


def sprites():
    return [
        loading_bg(),
        *loading_pics(),
        bar_frame(),
        bar_fill(),
        tip_band(),
    ]
