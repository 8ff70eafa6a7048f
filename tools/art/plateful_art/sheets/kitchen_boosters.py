"""Kitchen boosters sprites."""
from ..palette import BISCUIT, CARAMEL, CREAM, CREAM_2, INK, RED, SUN, WHITE, Kitchen as K
from ..shapes import arc, circle, ellipse, line, poly, rect, sprite

OUT = "kitchen_boosters.json"


def booster_doublecoins():
    return sprite("booster_doublecoins", 96, 96, [
        circle(48, 46, 40, None, 4, grad=("#8FE07A", "#3E9E3A"), shadow=True),
        circle(38, 40, 19, None, 3, grad=("#FFE680", K.AMBER)),
        circle(38, 40, 12, "#F7C948", 2),
        circle(58, 54, 19, None, 3, grad=("#FFE680", K.AMBER)),
        circle(58, 54, 12, "#F7C948", 2),
        rect(50, 14, 34, 22, 9, RED, 3),
        line([(56, 19), (63, 31)], 3, WHITE, 0),
        line([(63, 19), (56, 31)], 3, WHITE, 0),
        line([(67, 21), (70, 18), (75, 18), (77, 21), (67, 31), (77, 31)], 3, WHITE, 0),
    ])


def booster_burnproof():
    return sprite("booster_burnproof", 96, 96, [
        circle(48, 46, 40, None, 4, grad=("#7CC8F8", "#2F7FD0"), shadow=True),
        poly([(48, 12), (76, 22), (74, 50), (64, 68), (48, 80), (32, 68), (22, 50), (20, 22)], "#E9F5FF", 4, 4),
        poly([(48, 28), (57, 42), (60, 52), (56, 62), (48, 67), (40, 62), (36, 52), (40, 42), (44, 46)], "#FF8A2A", 3, 2),
        poly([(48, 46), (53, 54), (51, 61), (48, 63), (45, 61), (43, 54)], SUN, 0),
        line([(30, 66), (66, 30)], 6, RED, 0),
    ])


def booster_instacook():
    return sprite("booster_instacook", 96, 96, [
        circle(48, 46, 40, None, 4, grad=("#FFC46B", "#F07A1E"), shadow=True),
        ellipse(46, 64, 26, 10, "#5A5A66", 3),
        rect(70, 60, 18, 7, 3, "#3A3A44", 2),
        poly([(54, 10), (30, 48), (46, 48), (38, 78), (66, 36), (50, 36), (60, 10)], "#FFF06A", 4),
    ])


def booster_superchef():
    return sprite("booster_superchef", 96, 96, [
        circle(48, 46, 40, None, 4, grad=("#C79BF2", "#7B48C8"), shadow=True),
        circle(34, 38, 14, WHITE, 3),
        circle(62, 38, 14, WHITE, 3),
        circle(48, 30, 17, WHITE, 3),
        rect(32, 42, 32, 26, 4, WHITE, 3),
        rect(30, 64, 36, 10, 3, "#F1E6D8", 3),
        poly([(48, 48), (50.06, 53.17), (55.61, 53.53), (51.33, 57.08), (52.7, 62.47), (48, 59.5), (43.3, 62.47), (44.67, 57.08), (40.39, 53.53), (45.94, 53.17)], SUN, 2),
    ])


def booster_wonderdish():
    return sprite("booster_wonderdish", 96, 96, [
        circle(48, 46, 40, None, 4, grad=("#7FE3D6", "#1F9E93"), shadow=True),
        ellipse(48, 70, 34, 7, WHITE, 3),
        ellipse(48, 62, 28, 24, "#D9DEE6", 3),
        rect(18, 60, 60, 8, 3, "#B8C0CC", 3),
        circle(48, 36, 5, "#B8C0CC", 3),
        poly([(72, 12), (74.83, 19.17), (82, 22), (74.83, 24.83), (72, 32), (69.17, 24.83), (62, 22), (69.17, 19.17)], "#FFF06A", 2),
        poly([(24, 21), (26.12, 25.88), (31, 28), (26.12, 30.12), (24, 35), (21.88, 30.12), (17, 28), (21.88, 25.88)], "#FFF06A", 2),
    ])


def booster_icecream():
    return sprite("booster_icecream", 96, 96, [
        circle(48, 46, 40, None, 4, grad=("#FFB3D1", "#E8528F"), shadow=True),
        poly([(32, 48), (64, 48), (48, 84)], "#E7A857", 3),
        line([(38, 56), (56, 74)], 2, "#B7772F", 0),
        line([(58, 56), (42, 74)], 2, "#B7772F", 0),
        circle(40, 42, 13, CREAM_2, 3),
        circle(56, 42, 13, "#FF8FB8", 3),
        circle(48, 28, 13, K.WOOD, 3),
        circle(52, 16, 5, RED, 2),
    ])


def booster_candy():
    return sprite("booster_candy", 96, 96, [
        circle(48, 46, 40, None, 4, grad=("#FF9A8A", "#D83A3A"), shadow=True),
        poly([(30, 48), (12, 32), (14, 64)], SUN, 3),
        poly([(66, 48), (84, 32), (82, 64)], SUN, 3),
        circle(48, 48, 20, "#FF5A8A", 4),
        arc(48, 48, 11, 5, 0, 260, WHITE),
        circle(48, 48, 3, WHITE, 0),
    ])


def booster_count_badge():
    return sprite("booster_count_badge", 40, 40, [
        circle(20, 19, 15, None, 3, grad=("#FF6B5E", "#D8332A"), shadow=True),
    ])


def booster_plus_badge():
    return sprite("booster_plus_badge", 40, 40, [
        circle(20, 19, 15, None, 3, grad=("#8FE07A", "#3E9E3A"), shadow=True),
        rect(12, 17, 16, 5, 2, WHITE, 0),
        rect(17, 11, 5, 16, 2, WHITE, 0),
    ])


def booster_lock():
    return sprite("booster_lock", 48, 52, [
        arc(24, 20, 10, 5, 180, 360, "#B8C0CC", line=2),
        rect(9, 20, 30, 24, 5, None, 3, grad=(SUN, "#E29A1E"), shadow=True),
        circle(24, 30, 4, INK, 0),
        rect(22, 31, 4, 8, 1, INK, 0),
    ])


def booster_selected():
    return sprite("booster_selected", 40, 40, [
        circle(20, 19, 15, None, 3, grad=("#8FE07A", "#3E9E3A"), shadow=True),
        line([(12, 19), (18, 25), (28, 13)], 4, WHITE, 0),
    ])


def booster_slot():
    return sprite("booster_slot", 112, 112, [
        circle(56, 54, 48, None, 4, grad=(CREAM, "#F1DDBF"), shadow=True),
    ])


def candy_store_jar():
    return sprite("candy_store_jar", 120, 130, [
        rect(26, 10, 68, 16, 6, RED, 4, shadow=True),
        rect(18, 24, 84, 96, 26, "#DDF3FF", 4, shadow=True),
        circle(42, 92, 11, "#FF5A8A", 3),
        circle(66, 94, 11, SUN, 3),
        circle(54, 72, 11, "#7FE3D6", 3),
        circle(78, 74, 10, "#C79BF2", 3),
        circle(36, 68, 9, "#8FE07A", 3),
        rect(30, 40, 60, 18, 8, CREAM_2, 3),
    ])


def kitchen_extrafood_tray():
    return sprite("kitchen_extrafood_tray", 230, 96, [
        rect(10, 30, 210, 46, 18, None, 4, grad=(CARAMEL, "#8E5A2B"), shadow=True),
        rect(22, 38, 186, 28, 12, BISCUIT, 2),
    ])


def kitchen_extrafood_item():
    return sprite("kitchen_extrafood_item", 48, 48, [
        circle(24, 24, 18, None, 3, grad=("#F5C26B", "#D9913A"), shadow=True),
        circle(24, 24, 6, "#8E5A2B", 2),
        circle(16, 18, 2.5, CREAM_2, 0),
        circle(31, 20, 2.5, "#FF5A8A", 0),
        circle(30, 31, 2.5, "#7FE3D6", 0),
    ])


def kitchen_extrafood_refill():
    return sprite("kitchen_extrafood_refill", 150, 66, [
        rect(8, 8, 134, 48, 22, None, 4, grad=("#8FE07A", "#3E9E3A"), shadow=True),
    ], label="Refill: 3 gems")


def kitchen_berry():
    return sprite("kitchen_berry", 44, 50, [
        circle(22, 30, 14, None, 3, grad=("#FF6B6B", "#C0202A"), shadow=True),
        poly([(22, 16), (15, 10), (22, 14), (29, 10)], "#3E9E3A", 2),
        circle(17, 26, 3, "#FFB3B3", 0),
    ])


def sprites():
    return [
        booster_doublecoins(),
        booster_burnproof(),
        booster_instacook(),
        booster_superchef(),
        booster_wonderdish(),
        booster_icecream(),
        booster_candy(),
        booster_count_badge(),
        booster_plus_badge(),
        booster_lock(),
        booster_selected(),
        booster_slot(),
        candy_store_jar(),
        kitchen_extrafood_tray(),
        kitchen_extrafood_item(),
        kitchen_extrafood_refill(),
        kitchen_berry(),
    ]
