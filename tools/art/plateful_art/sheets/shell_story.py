"""Shell story sprites."""
from ..palette import BISCUIT, INK, RED, SUN, WHITE, Shell as S
from ..shapes import arc, circle, ellipse, line, outline, poly, rect, scaled, sprite

OUT = "shell_story.json"


def s_1():
    return sprite("shell_story_1", 640, 360, [
        rect(1.78, 1, 636.44, 358, 0, None, 0, grad=("#FFD9A0", "#FFF1D6")),
        circle(499, 80.56, 43.76, "#FFE7A8", 0),
        rect(1.78, 229.72, 636.44, 129.28, 0, None, 0, grad=("#D9A66A", "#B8803E")),
        rect(41.56, 150.17, 556.89, 95.47, 11.93, None, 4, grad=("#F7E2C0", S.SAND)),
        rect(81.33, 90.5, 159.11, 69.61, 7.96, "#9AA7B0", 3),
        circle(121.11, 124.31, 13.92, "#5A6670", 2),
        circle(200.67, 124.31, 13.92, "#5A6670", 2),
        rect(379.67, 70.61, 169.06, 83.53, 9.94, S.SKY, 3),
        line([(464.19, 72.6), (464.19, 152.16)], 3.98, INK, 0),
        ellipse(320, 199.89, 59.67, 11.93, WHITE, 0),
        ellipse(320, 197.9, 45.74, 7.96, S.LINEN, 0),
        rect(270.28, 110.39, 89.5, 39.78, 5.97, S.CHERRY_3, 3),
    ])


def s_2():
    return sprite("shell_story_2", 640, 360, [
        rect(1.78, 1, 636.44, 358, 0, None, 0, grad=("#FFB878", "#FFE2B8")),
        rect(1.78, 239.67, 636.44, 119.33, 0, None, 0, grad=(S.CARAMEL_2, "#A8703A")),
        rect(121.11, 199.89, 397.78, 49.72, 9.94, "#6B7680", 4),
        poly([(250.39, 203.87), (270.28, 160.11), (290.17, 189.94), (310.06, 140.22), (329.94, 189.94), (349.83, 160.11), (369.72, 203.87)], None, outline(3, S.RUST), 6, grad=(SUN, "#F2582A", 270)),
        ellipse(310.06, 150.17, 119.33, 21.88, "#3A3F45", 4),
        line([(429.39, 150.17), (558.67, 130.28)], 13.92, "#3A3F45", 0),
        ellipse(310.06, 140.22, 69.61, 13.92, S.BISCUIT_2, 3),
        circle(111.17, 100.44, 29.83, WHITE + "50", 0),
        circle(518.89, 80.56, 21.88, WHITE + "50", 0),
        circle(558.67, 120.33, 13.92, WHITE + "50", 0),
    ])


STAGE = 179 / 180  # the story's last picture is drawn on the 640 x 360 stage and set a hair inside its frame


def framed(shapes):
    """Shapes drawn on the stage, shrunk about its middle into the picture's frame."""
    return scaled(shapes, 320 * (1 - STAGE), 180 * (1 - STAGE), STAGE, digits=2)


def guest(cx, shirt):
    """A smiling guest at the party: a round body in `shirt` and a head centred at x = cx."""
    return [
        rect(cx - 50, 170, 100, 100, 40, shirt, 4),
        circle(cx, 130, 46, "#FFD9B0", 4),
        circle(cx - 16, 122, 5, INK, 0),
        circle(cx + 16, 122, 5, INK, 0),
        arc(cx, 136, 18, 5, 20, 160, INK, caps=True),
    ]


def heart(cx, cy, r):
    """A red heart: two round lobes of radius r and the point below them."""
    return [
        circle(cx - r * 5 / 6, cy, r, RED, 2),
        circle(cx + r * 5 / 6, cy, r, RED, 2),
        poly([(cx - 1.8 * r, cy + r / 3), (cx + 1.8 * r, cy + r / 3), (cx, cy + 2 * r)], RED, 0),
    ]


def s_3():
    return sprite("shell_story_3", 640, 360, framed([
        rect(0, 0, 640, 360, 0, None, 0, grad=("#FFC98A", "#FFF0D0")),
        rect(0, 250, 640, 110, 0, None, 0, grad=(BISCUIT, S.CARAMEL_2)),
        *guest(150, "#F28A3A"),
        *guest(320, S.POOL),
        *guest(490, "#8EC94A"),
        *heart(240, 70, 12),
        *heart(410, 60, 14.4),
        *heart(560, 90, 9.6),
        *heart(90, 80, 8.4),
    ]))


def sprites():
    return [
        s_1(),
        s_2(),
        s_3(),
    ]
