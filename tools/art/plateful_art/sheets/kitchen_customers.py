"""Kitchen customers sprites."""
from ..palette import INK, OLIVE, PASTRY, PEACH, TOMATO, WHITE, Kitchen as K
from ..shapes import arc, circle, ellipse, line, poly, rect, sprite

OUT = "kitchen_customers.json"


def customer_1():
    return sprite("kitchen_customer_1", 132, 234, [
        line([(23, 118), (15, 151)], 15, "#3F7FD0", 3),
        line([(109, 118), (117, 151)], 15, "#3F7FD0", 3),
        circle(15, 155, 9, PEACH, 3),
        circle(117, 155, 9, PEACH, 3),
        rect(31, 105, 70, 108, 26, None, 4, grad=(K.BLUE_3, K.DENIM), shadow=True),
        poly([(52, 107), (80, 107), (66, 123)], WHITE, 2.5, 1),
        rect(56, 85, 20, 18, 6, PEACH, 3),
        circle(24, 61, 8, PEACH, 3),
        circle(108, 61, 8, PEACH, 3),
        circle(66, 55, 40, PEACH, 4, shadow=True),
        poly([(27, 51), (29, 33), (43, 19), (66, 14), (89, 18), (103, 31), (106, 51), (97, 37), (75, 29), (53, 33), (37, 41)], K.COCOA, 3, 2),
        ellipse(44, 69, 7, 4, K.CORAL + "55", 0),
        ellipse(88, 69, 7, 4, K.CORAL + "55", 0),
        rect(57, 133, 18, 8, 3, WHITE, 2),
    ], pivot=(0.5, 0.17521))


def customer_2():
    return sprite("kitchen_customer_2", 144, 234, [
        line([(23, 118), (15, 151)], 15, OLIVE, 3),
        line([(121, 118), (129, 151)], 15, OLIVE, 3),
        circle(15, 155, 9, "#E8A97E", 3),
        circle(129, 155, 9, "#E8A97E", 3),
        rect(19, 105, 106, 108, 44, None, 4, grad=(K.GRASS_2, "#3E8A37"), shadow=True),
        rect(27, 153, 90, 10, 5, "#F2D46B", 2),
        rect(62, 89, 20, 18, 6, "#E8A97E", 3),
        circle(28, 63, 8, "#E8A97E", 3),
        circle(116, 63, 8, "#E8A97E", 3),
        circle(72, 57, 42, "#E8A97E", 4, shadow=True),
        ellipse(72, 89, 30, 16, K.WINE, 3),
        ellipse(72, 81, 20, 8, "#E8A97E", 0),
        ellipse(59, 23, 10, 5, WHITE + "40", 0, rot=-20),
        ellipse(48.9, 71.7, 7, 4, K.CORAL + "55", 0),
        ellipse(95.1, 71.7, 7, 4, K.CORAL + "55", 0),
    ], pivot=(0.5, 0.17521))


def customer_3():
    return sprite("kitchen_customer_3", 132, 233, [
        rect(19, 32, 94, 110, 40, "#3B2416", 3),
        line([(23, 117), (15, 150)], 15, "#D9434B", 3),
        line([(109, 117), (117, 150)], 15, "#D9434B", 3),
        circle(15, 154, 9, "#C68642", 3),
        circle(117, 154, 9, "#C68642", 3),
        rect(29, 104, 74, 108, 26, None, 4, grad=("#E2545C", K.BERRY), shadow=True),
        poly([(51, 104), (81, 104), (66, 122)], PASTRY, 2),
        rect(56, 83, 20, 18, 6, "#C68642", 3),
        circle(25, 60, 8, "#C68642", 3),
        circle(107, 60, 8, "#C68642", 3),
        circle(66, 54, 39, "#C68642", 4, shadow=True),
        poly([(26, 52), (28, 30), (45, 16), (66, 12), (87, 16), (104, 30), (106, 52), (95, 32), (66, 26), (37, 32)], "#3B2416", 3, 2),
        circle(28, 68, 4, K.SUN_3, 1.5),
        circle(104, 68, 4, K.SUN_3, 1.5),
        ellipse(44.55, 67.65, 7, 4, K.CORAL + "55", 0),
        ellipse(87.45, 67.65, 7, 4, K.CORAL + "55", 0),
    ], pivot=(0.5, 0.17597))


def customer_4():
    return sprite("kitchen_customer_4", 132, 243, [
        line([(23, 127), (15, 160)], 15, "#8A5BC7", 3),
        line([(109, 127), (117, 160)], 15, "#8A5BC7", 3),
        circle(15, 164, 9, "#FAD7B5", 3),
        circle(117, 164, 9, "#FAD7B5", 3),
        rect(31, 114, 70, 108, 26, None, 4, grad=(K.GRAPE, "#7247AE"), shadow=True),
        poly([(52, 116), (80, 116), (66, 132)], "#F3E3FF", 2.5, 1),
        rect(56, 96, 20, 18, 6, "#FAD7B5", 3),
        circle(26, 74, 8, "#FAD7B5", 3),
        circle(106, 74, 8, "#FAD7B5", 3),
        circle(66, 68, 38, "#FAD7B5", 4, shadow=True),
        circle(66, 22, 16, K.CLAY_3, 3),
        poly([(29, 66), (31, 46), (47, 34), (66, 30), (85, 34), (101, 46), (103, 66), (93, 50), (66, 44), (39, 50)], K.CLAY_3, 3, 2),
        ellipse(45.1, 81.3, 7, 4, K.CORAL + "55", 0),
        ellipse(86.9, 81.3, 7, 4, K.CORAL + "55", 0),
    ], pivot=(0.5, 0.16872))


def customer_5():
    return sprite("kitchen_customer_5", 132, 214, [
        line([(23, 108), (15, 141)], 15, K.AMBER, 3),
        line([(109, 108), (117, 141)], 15, K.AMBER, 3),
        circle(15, 145, 9, PEACH, 3),
        circle(117, 145, 9, PEACH, 3),
        rect(35, 95, 62, 98, 22, None, 4, grad=(K.SUN_2, "#DB9F1C"), shadow=True),
        rect(51, 123, 30, 14, 6, K.MUSTARD_2, 2),
        rect(56, 77, 20, 18, 6, PEACH, 3),
        circle(28, 57, 8, PEACH, 3),
        circle(104, 57, 8, PEACH, 3),
        circle(66, 51, 36, PEACH, 4, shadow=True),
        poly([(30, 43), (31, 27), (43, 17), (66, 13), (89, 17), (101, 27), (102, 43)], TOMATO, 3, 3),
        rect(79, 31, 40, 10, 5, K.CHERRY_2, 3),
        ellipse(46.2, 63.6, 7, 4, K.CORAL + "55", 0),
        ellipse(85.8, 63.6, 7, 4, K.CORAL + "55", 0),
    ], pivot=(0.5, 0.19159))


def customer_6():
    return sprite("kitchen_customer_6", 132, 243, [
        line([(23, 127), (15, 160)], 15, K.BONE, 3),
        line([(109, 127), (117, 160)], 15, K.BONE, 3),
        circle(15, 164, 9, "#B77B52", 3),
        circle(117, 164, 9, "#B77B52", 3),
        rect(27, 114, 78, 108, 26, None, 4, grad=("#F5F1E6", K.SILVER), shadow=True),
        poly([(27, 120), (55, 120), (55, 202), (27, 202)], K.WOOD, 3),
        poly([(77, 120), (105, 120), (105, 202), (77, 202)], K.WOOD, 3),
        poly([(61, 116), (71, 116), (69, 152), (63, 152)], K.CHERRY_2, 2),
        rect(56, 94, 20, 18, 6, "#B77B52", 3),
        circle(24, 70, 8, "#B77B52", 3),
        circle(108, 70, 8, "#B77B52", 3),
        circle(66, 64, 40, "#B77B52", 4, shadow=True),
        ellipse(35, 46, 12, 16, "#D9D9D9", 3),
        ellipse(97, 46, 12, 16, "#D9D9D9", 3),
        ellipse(66, 28, 22, 7, "#D9D9D9", 2.5),
        ellipse(66, 90, 16, 6, "#D9D9D9", 2.5),
        ellipse(44, 78, 7, 4, K.CORAL + "55", 0),
        ellipse(88, 78, 7, 4, K.CORAL + "55", 0),
    ], pivot=(0.5, 0.16872))


def customer_7():
    return sprite("kitchen_customer_7", 132, 240, [
        circle(31, 49, 15, "#E8742C", 3),
        circle(41, 31, 15, "#E8742C", 3),
        circle(59, 21, 15, "#E8742C", 3),
        circle(79, 21, 15, "#E8742C", 3),
        circle(95, 31, 15, "#E8742C", 3),
        circle(103, 49, 15, "#E8742C", 3),
        circle(27, 71, 15, "#E8742C", 3),
        circle(105, 71, 15, "#E8742C", 3),
        circle(33, 91, 15, "#E8742C", 3),
        circle(99, 91, 15, "#E8742C", 3),
        line([(23, 124), (15, 157)], 15, "#2FA59B", 3),
        line([(109, 124), (117, 157)], 15, "#2FA59B", 3),
        circle(15, 161, 9, "#FAD7B5", 3),
        circle(117, 161, 9, "#FAD7B5", 3),
        rect(29, 111, 74, 108, 26, None, 4, grad=(K.SEA, "#248C84"), shadow=True),
        poly([(52, 113), (80, 113), (66, 129)], "#E8FFF9", 2.5, 1),
        rect(56, 91, 20, 18, 6, "#FAD7B5", 3),
        circle(26, 69, 8, "#FAD7B5", 3),
        circle(106, 69, 8, "#FAD7B5", 3),
        circle(66, 63, 38, "#FAD7B5", 4, shadow=True),
        circle(39, 37, 11, "#E8742C", 0),
        circle(53, 29, 11, "#E8742C", 0),
        circle(69, 27, 11, "#E8742C", 0),
        circle(85, 31, 11, "#E8742C", 0),
        circle(95, 41, 11, "#E8742C", 0),
        ellipse(45.1, 76.3, 7, 4, K.CORAL + "55", 0),
        ellipse(86.9, 76.3, 7, 4, K.CORAL + "55", 0),
    ], pivot=(0.5, 0.17083))


def customer_8():
    return sprite("kitchen_customer_8", 132, 247, [
        circle(66, 52, 46, "#2A1A12", 3),
        line([(23, 131), (15, 164)], 15, "#E8833A", 3),
        line([(109, 131), (117, 164)], 15, "#E8833A", 3),
        circle(15, 168, 9, "#8D5524", 3),
        circle(117, 168, 9, "#8D5524", 3),
        rect(27, 118, 78, 108, 26, None, 4, grad=(K.ORANGE_2, K.CLAY_4), shadow=True),
        poly([(52, 120), (80, 120), (66, 136)], WHITE, 2.5, 1),
        rect(56, 100, 20, 18, 6, "#8D5524", 3),
        circle(26, 78, 8, "#8D5524", 3),
        circle(106, 78, 8, "#8D5524", 3),
        circle(66, 72, 38, "#8D5524", 4, shadow=True),
        poly([(31, 62), (37, 44), (53, 36), (79, 36), (95, 44), (101, 62), (89, 50), (43, 50)], "#2A1A12", 3, 2),
        ellipse(45.1, 85.3, 7, 4, K.CORAL + "55", 0),
        ellipse(86.9, 85.3, 7, 4, K.CORAL + "55", 0),
    ], pivot=(0.5, 0.16599))


def face_content():
    return sprite("kitchen_face_content", 58, 45, [
        circle(13, 13, 7, WHITE, 2.5),
        circle(13, 14, 3.6, INK, 0),
        circle(14.5, 12.5, 1.2, WHITE, 0),
        circle(45, 13, 7, WHITE, 2.5),
        circle(45, 14, 3.6, INK, 0),
        circle(46.5, 12.5, 1.2, WHITE, 0),
        arc(29, 26, 12, 4, 25, 155, INK, caps=True),
    ], pivot=(0.5, 0.55556))


def face_impatient():
    return sprite("kitchen_face_impatient", 62, 49, [
        circle(15, 21, 7, WHITE, 2.5),
        circle(15, 22, 3.6, INK, 0),
        circle(16.5, 20.5, 1.2, WHITE, 0),
        circle(47, 21, 7, WHITE, 2.5),
        circle(47, 22, 3.6, INK, 0),
        circle(48.5, 20.5, 1.2, WHITE, 0),
        line([(7, 9), (23, 9)], 3.5, INK, 0),
        line([(39, 7), (55, 11)], 3.5, INK, 0),
        line([(21, 42), (41, 40)], 4, INK, 0),
    ], pivot=(0.5, 0.42857))


def face_happy():
    return sprite("kitchen_face_happy", 62, 49, [
        arc(15, 15, 8, 4, 200, 340, INK, caps=True),
        arc(47, 15, 8, 4, 200, 340, INK, caps=True),
        poly([(17, 29), (45, 29), (43, 35), (37, 40), (25, 40), (19, 35)], "#9E2B2B", 3, 3),
        ellipse(31, 38, 6, 2.5, "#FF8C8C", 0),
    ], pivot=(0.5, 0.57143))


def face_angry():
    return sprite("kitchen_face_angry", 84, 67, [
        circle(26, 21, 6, WHITE, 2.5),
        circle(27, 22, 3.2, INK, 0),
        circle(58, 21, 6, WHITE, 2.5),
        circle(57, 22, 3.2, INK, 0),
        line([(16, 7), (34, 13)], 4, INK, 0),
        line([(68, 7), (50, 13)], 4, INK, 0),
        arc(42, 49, 11, 4, 205, 335, INK, caps=True),
        ellipse(12, 33, 7, 4, "#FF4040", 0),
        ellipse(72, 33, 7, 4, "#FF4040", 0),
    ], pivot=(0.5, 0.59701))


def face_sad():
    return sprite("kitchen_face_sad", 62, 66, [
        circle(15, 20, 7, WHITE, 2.5),
        circle(15, 21, 3.6, INK, 0),
        circle(16.5, 19.5, 1.2, WHITE, 0),
        circle(47, 20, 7, WHITE, 2.5),
        circle(47, 21, 3.6, INK, 0),
        circle(48.5, 19.5, 1.2, WHITE, 0),
        line([(7, 11), (23, 7)], 3.5, INK, 0),
        line([(55, 11), (39, 7)], 3.5, INK, 0),
        arc(31, 49, 10, 4, 210, 330, INK, caps=True),
        ellipse(51, 33, 3, 5, "#6EC6FF", 1.5),
    ], pivot=(0.5, 0.59091))


def face_neutral():
    return sprite("kitchen_face_neutral", 58, 44, [
        circle(13, 13, 7, WHITE, 2.5),
        circle(13, 14, 3.6, INK, 0),
        circle(14.5, 12.5, 1.2, WHITE, 0),
        circle(45, 13, 7, WHITE, 2.5),
        circle(45, 14, 3.6, INK, 0),
        circle(46.5, 12.5, 1.2, WHITE, 0),
        arc(29, 28, 9, 3.5, 40, 140, INK, caps=True),
    ], pivot=(0.5, 0.54545))


def sprites():
    return [
        customer_1(),
        customer_2(),
        customer_3(),
        customer_4(),
        customer_5(),
        customer_6(),
        customer_7(),
        customer_8(),
        face_content(),
        face_impatient(),
        face_happy(),
        face_angry(),
        face_sad(),
        face_neutral(),
    ]
