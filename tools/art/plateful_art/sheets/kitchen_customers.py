"""Kitchen customers sprites: eight customer figures and the faces laid over them."""
from ..palette import INK, OLIVE, PASTRY, PEACH, TOMATO, WHITE, Kitchen as K
from ..shapes import arc, circle, ellipse, line, poly, rect, sprite

OUT = "kitchen_customers.json"

GINGER = "#E8742C"
BLACK_HAIR = "#2A1A12"
DARK_HAIR = "#3B2416"
GREY_HAIR = "#D9D9D9"


def arms(w, y, sleeve, skin):
    """Both arms hanging from the shoulders at height y, a hand at the end of each."""
    return [
        line([(23, y), (15, y + 33)], 15, sleeve, 3),
        line([(w - 23, y), (w - 15, y + 33)], 15, sleeve, 3),
        circle(15, y + 37, 9, skin, 3),
        circle(w - 15, y + 37, 9, skin, 3),
    ]


def shirt(w, y, inset, r, top, bottom, height=108):
    """A customer's shirt: a rounded body `inset` in from both sides, shaded from `top` to `bottom`."""
    return rect(inset, y, w - 2 * inset, height, r, None, 4, grad=(top, bottom), shadow=True)


def head(cx, cy, r, skin):
    """A customer's neck, ears and round head, centred on (cx, cy)."""
    return [
        rect(cx - 10, cy + r - 10, 20, 18, 6, skin, 3),
        circle(cx - r - 2, cy + 6, 8, skin, 3),
        circle(cx + r + 2, cy + 6, 8, skin, 3),
        circle(cx, cy, r, skin, 4, shadow=True),
    ]


def blush(cx, cy, r):
    """Rosy cheeks on a head of radius r."""
    return [
        ellipse(cx - r * 0.55, cy + r * 0.35, 7, 4, K.CORAL + "55", 0),
        ellipse(cx + r * 0.55, cy + r * 0.35, 7, 4, K.CORAL + "55", 0),
    ]


def customer(n, w, h, pivot, skin, sleeve, arm_y, body, head_y, head_r, back=(), collar=(), hair=(), front=()):
    """Customer n, back to front: hair behind the head, arms, shirt (`body` is its inset, radius, top and
    bottom colour, and a height when not the usual), collar, head, hair on top, cheeks, then anything worn in
    front (a name tag)."""
    cx = w // 2
    return sprite(f"kitchen_customer_{n}", w, h, [
        *back,
        *arms(w, arm_y, sleeve, skin),
        shirt(w, arm_y - 13, *body),
        *collar,
        *head(cx, head_y, head_r, skin),
        *hair,
        *blush(cx, head_y, head_r),
        *front,
    ], pivot=(0.5, pivot))


def customers():
    return [
        customer(1, 132, 234, 0.17521, PEACH, "#3F7FD0", 118, (31, 26, K.BLUE_3, K.DENIM), 55, 40,
                 collar=[poly([(52, 107), (80, 107), (66, 123)], WHITE, 2.5, 1)],
                 hair=[poly([(27, 51), (29, 33), (43, 19), (66, 14), (89, 18), (103, 31), (106, 51), (97, 37),
                             (75, 29), (53, 33), (37, 41)], K.COCOA, 3, 2)],
                 front=[rect(57, 133, 18, 8, 3, WHITE, 2)]),
        customer(2, 144, 234, 0.17521, "#E8A97E", OLIVE, 118, (19, 44, K.GRASS_2, "#3E8A37"), 57, 42,
                 collar=[rect(27, 153, 90, 10, 5, "#F2D46B", 2)],
                 hair=[ellipse(72, 89, 30, 16, K.WINE, 3),
                       ellipse(72, 81, 20, 8, "#E8A97E", 0),
                       ellipse(59, 23, 10, 5, WHITE + "40", 0, rot=-20)]),
        customer(3, 132, 233, 0.17597, "#C68642", "#D9434B", 117, (29, 26, "#E2545C", K.BERRY), 54, 39,
                 back=[rect(19, 32, 94, 110, 40, DARK_HAIR, 3)],
                 collar=[poly([(51, 104), (81, 104), (66, 122)], PASTRY, 2)],
                 hair=[poly([(26, 52), (28, 30), (45, 16), (66, 12), (87, 16), (104, 30), (106, 52), (95, 32),
                             (66, 26), (37, 32)], DARK_HAIR, 3, 2),
                       circle(28, 68, 4, K.SUN_3, 1.5),
                       circle(104, 68, 4, K.SUN_3, 1.5)]),
        customer(4, 132, 243, 0.16872, "#FAD7B5", "#8A5BC7", 127, (31, 26, K.GRAPE, "#7247AE"), 68, 38,
                 collar=[poly([(52, 116), (80, 116), (66, 132)], "#F3E3FF", 2.5, 1)],
                 hair=[circle(66, 22, 16, K.CLAY_3, 3),
                       poly([(29, 66), (31, 46), (47, 34), (66, 30), (85, 34), (101, 46), (103, 66), (93, 50),
                             (66, 44), (39, 50)], K.CLAY_3, 3, 2)]),
        customer(5, 132, 214, 0.19159, PEACH, K.AMBER, 108, (35, 22, K.SUN_2, "#DB9F1C", 98), 51, 36,
                 collar=[rect(51, 123, 30, 14, 6, K.MUSTARD_2, 2)],
                 hair=[poly([(30, 43), (31, 27), (43, 17), (66, 13), (89, 17), (101, 27), (102, 43)], TOMATO, 3, 3),
                       rect(79, 31, 40, 10, 5, K.CHERRY_2, 3)]),
        customer(6, 132, 243, 0.16872, "#B77B52", K.BONE, 127, (27, 26, "#F5F1E6", K.SILVER), 64, 40,
                 collar=[poly([(27, 120), (55, 120), (55, 202), (27, 202)], K.WOOD, 3),
                         poly([(77, 120), (105, 120), (105, 202), (77, 202)], K.WOOD, 3),
                         poly([(61, 116), (71, 116), (69, 152), (63, 152)], K.CHERRY_2, 2)],
                 hair=[ellipse(35, 46, 12, 16, GREY_HAIR, 3),
                       ellipse(97, 46, 12, 16, GREY_HAIR, 3),
                       ellipse(66, 28, 22, 7, GREY_HAIR, 2.5),
                       ellipse(66, 90, 16, 6, GREY_HAIR, 2.5)]),
        customer(7, 132, 240, 0.17083, "#FAD7B5", "#2FA59B", 124, (29, 26, K.SEA, "#248C84"), 63, 38,
                 back=[circle(x, y, 15, GINGER, 3) for x, y in
                       [(31, 49), (41, 31), (59, 21), (79, 21), (95, 31), (103, 49), (27, 71), (105, 71), (33, 91),
                        (99, 91)]],
                 collar=[poly([(52, 113), (80, 113), (66, 129)], "#E8FFF9", 2.5, 1)],
                 hair=[circle(x, y, 11, GINGER, 0) for x, y in [(39, 37), (53, 29), (69, 27), (85, 31), (95, 41)]]),
        customer(8, 132, 247, 0.16599, "#8D5524", "#E8833A", 131, (27, 26, K.ORANGE_2, K.CLAY_4), 72, 38,
                 back=[circle(66, 52, 46, BLACK_HAIR, 3)],
                 collar=[poly([(52, 120), (80, 120), (66, 136)], WHITE, 2.5, 1)],
                 hair=[poly([(31, 62), (37, 44), (53, 36), (79, 36), (95, 44), (101, 62), (89, 50), (43, 50)],
                            BLACK_HAIR, 3, 2)]),
    ]


def eye(x, y, r=7, pupil=3.6, look=0, glint=True):
    """An open eye: the white, the pupil (shifted `look` sideways) and a glint."""
    shapes = [circle(x, y, r, WHITE, 2.5), circle(x + look, y + 1, pupil, INK, 0)]
    if glint:
        shapes.append(circle(x + 1.5, y - 0.5, 1.2, WHITE, 0))
    return shapes


def eyes(left, right, y):
    """The usual pair of open eyes."""
    return eye(left, y) + eye(right, y)


def face_content():
    return sprite("kitchen_face_content", 58, 45, [
        *eyes(13, 45, 13),
        arc(29, 26, 12, 4, 25, 155, INK, caps=True),
    ], pivot=(0.5, 0.55556))


def face_impatient():
    return sprite("kitchen_face_impatient", 62, 49, [
        *eyes(15, 47, 21),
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
        *eye(26, 21, 6, 3.2, look=1, glint=False),
        *eye(58, 21, 6, 3.2, look=-1, glint=False),
        line([(16, 7), (34, 13)], 4, INK, 0),
        line([(68, 7), (50, 13)], 4, INK, 0),
        arc(42, 49, 11, 4, 205, 335, INK, caps=True),
        ellipse(12, 33, 7, 4, "#FF4040", 0),
        ellipse(72, 33, 7, 4, "#FF4040", 0),
    ], pivot=(0.5, 0.59701))


def face_sad():
    return sprite("kitchen_face_sad", 62, 66, [
        *eyes(15, 47, 20),
        line([(7, 11), (23, 7)], 3.5, INK, 0),
        line([(55, 11), (39, 7)], 3.5, INK, 0),
        arc(31, 49, 10, 4, 210, 330, INK, caps=True),
        ellipse(51, 33, 3, 5, "#6EC6FF", 1.5),
    ], pivot=(0.5, 0.59091))


def face_neutral():
    return sprite("kitchen_face_neutral", 58, 44, [
        *eyes(13, 45, 13),
        arc(29, 28, 9, 3.5, 40, 140, INK, caps=True),
    ], pivot=(0.5, 0.54545))


def sprites():
    return customers() + [face_content(), face_impatient(), face_happy(), face_angry(), face_sad(), face_neutral()]
