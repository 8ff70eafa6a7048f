"""Shell loading sprites."""
from ..palette import BLACK, CREAM_2, CREAM_3, GOLD, INK, RED, WHITE, Shell as S
from ..shapes import arc, circle, ellipse, line, outline, poly, rect, shadow, sprite

OUT = "shell_loading.json"


def loading_bg():
    return sprite("shell_loading_bg", 640, 360, [
        rect(1.78, 1, 636.44, 358, 0, None, 0, grad=("#F58A3A", "#FFC26B")),
        *[circle(31.61 + 53.7 * i, 28.84, 11.93, WHITE + "22", 0) for i in range(11)],
        *[circle(58.46 + 53.7 * i, 80.56, 11.93, WHITE + "22", 0) for i in range(11)],
        *[circle(31.61 + 53.7 * i, 132.27, 11.93, WHITE + "22", 0) for i in range(11)],
        *[circle(58.46 + 53.7 * i, 183.98, 11.93, WHITE + "22", 0) for i in range(11)],
        *[circle(31.61 + 53.7 * i, 235.69, 11.93, WHITE + "22", 0) for i in range(11)],
        *[circle(58.46 + 53.7 * i, 287.4, 11.93, WHITE + "22", 0) for i in range(11)],
        *[circle(31.61 + 53.7 * i, 339.11, 11.93, WHITE + "22", 0) for i in range(11)],
    ])


def loading_pic_1():
    return sprite("shell_loading_pic_1", 360, 260, [
        circle(180, 130, 105.29, None, 5, grad=("#FFE7B8", "#F7C88A"), shadow=shadow(0, 6, 12)),
        circle(180, 130, 89.23, WHITE + "40", 0),
        ellipse(180, 169.26, 76.74, 16.06, BLACK + "30", 0),
        rect(108.62, 138.92, 142.77, 26.77, 12.49, None, 4, grad=(S.APRICOT_2, S.CLAY_5)),
        rect(103.26, 126.43, 153.48, 16.06, 8.03, S.WINE_2, 4),
        poly([(101.48, 122.86), (126.46, 110.37), (153.23, 121.08), (180, 108.58), (206.77, 121.08), (233.54, 110.37), (258.52, 122.86), (251.38, 131.78), (108.62, 131.78)], S.LEAF_2, 3),
        rect(106.83, 99.66, 146.34, 12.49, 5.35, GOLD, 3),
        ellipse(180, 80.03, 74.95, 37.48, None, 4, grad=(S.APRICOT_4, S.TOAST_4)),
        ellipse(153.23, 67.54, 4.46, 2.68, CREAM_2, 0),
        ellipse(180, 60.4, 4.46, 2.68, CREAM_2, 0),
        ellipse(206.77, 67.54, 4.46, 2.68, CREAM_2, 0),
        ellipse(192.49, 74.68, 4.46, 2.68, CREAM_2, 0),
        ellipse(167.51, 76.46, 4.46, 2.68, CREAM_2, 0),
        ellipse(144.31, 62.18, 19.63, 7.14, WHITE + "55", 0, rot=-20),
    ])


def loading_pic_2():
    return sprite("shell_loading_pic_2", 360, 260, [
        circle(180, 130, 105.29, None, 5, grad=("#C8EEFA", "#8FD3EE"), shadow=shadow(0, 6, 12)),
        circle(180, 130, 89.23, WHITE + "40", 0),
        ellipse(180, 170.33, 96.37, 14.99, BLACK + "30", 0),
        poly([(233.54, 121.08), (287.08, 84.67), (278.51, 121.08), (287.08, 157.48)], S.BLUE, 4, 4),
        ellipse(169.29, 121.08, 77.1, 42.83, None, 4, grad=(S.SKY_3, S.BLUE)),
        arc(190.71, 121.08, 27.84, 4.28, 200, 340, S.OCEAN, caps=True),
        circle(128.6, 112.51, 9.64, WHITE, 3),
        circle(130.74, 112.51, 4.28, INK, 0),
        ellipse(158.58, 97.52, 25.7, 7.5, WHITE + "66", 0, rot=-10),
    ])


def loading_pic_3():
    return sprite("shell_loading_pic_3", 360, 260, [
        circle(180, 130, 105.29, None, 5, grad=("#FFE0EA", "#F7B8CC"), shadow=shadow(0, 6, 12)),
        circle(180, 130, 89.23, WHITE + "40", 0),
        ellipse(180, 185.32, 62.46, 10.71, BLACK + "30", 0),
        poly([(130.03, 130), (229.97, 130), (215.69, 181.75), (144.31, 181.75)], None, 4, grad=(S.ROSE, S.RASPBERRY)),
        line([(162.15, 133.57), (167.51, 179.97)], 3.57, S.PLUM, 0),
        line([(197.85, 133.57), (192.49, 179.97)], 3.57, S.PLUM, 0),
        ellipse(180, 121.08, 58.89, 26.77, CREAM_2, 4),
        ellipse(180, 97.88, 42.83, 23.2, CREAM_2, 4),
        ellipse(180, 80.03, 24.98, 16.06, CREAM_2, 4),
        circle(180, 58.62, 10.71, RED, 3),
        line([(180, 49.69), (187.14, 37.2)], 2.68, INK, 0),
        circle(153.23, 112.15, 2.68, S.LEAF_2, 0),
        circle(201.42, 103.23, 2.68, S.POOL, 0),
        circle(187.14, 124.65, 2.68, GOLD, 0),
    ])


def loading_pic_4():
    return sprite("shell_loading_pic_4", 360, 260, [
        circle(180, 130, 105.29, None, 5, grad=("#FFE7C8", "#F7C89A"), shadow=shadow(0, 6, 12)),
        circle(180, 130, 89.23, WHITE + "40", 0),
        ellipse(180, 130, 85.66, 26.77, BLACK + "30", 0),
        circle(180, 121.08, 76.74, None, 4, grad=(S.APRICOT_3, S.TOAST_2)),
        circle(180, 121.08, 62.46, None, outline(2, S.MAROON), grad=(S.FLAME, S.CHERRY_4)),
        circle(180, 121.08, 57.11, S.BANANA_2, 0),
        circle(153.23, 99.66, 9.82, S.CHERRY, outline(2, S.MAROON)),
        circle(204.98, 94.31, 9.82, S.CHERRY, outline(2, S.MAROON)),
        circle(180, 130, 9.82, S.CHERRY, outline(2, S.MAROON)),
        circle(147.88, 144.28, 9.82, S.CHERRY, outline(2, S.MAROON)),
        circle(210.34, 140.71, 9.82, S.CHERRY, outline(2, S.MAROON)),
        circle(183.57, 78.25, 9.82, S.CHERRY, outline(2, S.MAROON)),
        circle(187.14, 160.34, 9.82, S.CHERRY, outline(2, S.MAROON)),
        circle(169.29, 112.15, 4.46, S.HERB, 0),
        circle(196.06, 124.65, 4.46, S.HERB, 0),
        circle(162.15, 156.77, 4.46, S.HERB, 0),
        circle(215.69, 115.72, 4.46, S.HERB, 0),
        line([(117.54, 121.08), (242.46, 121.08)], 2.68, S.COPPER, 0),
        line([(148.77, 66.98), (211.23, 175.17)], 2.68, S.COPPER, 0),
        line([(211.23, 66.98), (148.77, 175.17)], 2.68, S.COPPER, 0),
    ])


def loading_pic_5():
    return sprite("shell_loading_pic_5", 360, 260, [
        circle(180, 130, 105.29, None, 5, grad=("#E8F7F0", "#B8E6D6"), shadow=shadow(0, 6, 12)),
        circle(180, 130, 89.23, WHITE + "40", 0),
        poly([(144.31, 112.15), (215.69, 112.15), (180, 197.82)], None, 4, 6, grad=(S.BISCUIT_2, S.TOAST_3)),
        line([(156.8, 121.08), (188.92, 167.48)], 2.68, S.CLAY_2, 0),
        line([(203.2, 121.08), (171.08, 167.48)], 2.68, S.CLAY_2, 0),
        circle(160.37, 99.66, 26.77, S.PINK, 4),
        circle(199.63, 99.66, 26.77, S.MINT, 4),
        circle(180, 71.11, 28.55, S.VANILLA_2, 4),
        circle(183.57, 38.98, 8.92, RED, 3),
        ellipse(171.08, 62.18, 10.71, 5.35, WHITE + "88", 0, rot=-20),
    ])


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
        loading_pic_1(),
        loading_pic_2(),
        loading_pic_3(),
        loading_pic_4(),
        loading_pic_5(),
        bar_frame(),
        bar_fill(),
        tip_band(),
    ]
