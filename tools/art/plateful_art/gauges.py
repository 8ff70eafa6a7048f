"""The cook gauge every cooking kitchen shares, one look per stage, each drawn in a 40 x 40 box: a ring that the
game fills round (the front picture) over a disc that names the stage (the back picture). Cooking is amber with a
flame, ready is green with a tick, and the burn warning is red with an exclamation mark."""
from .palette import WHITE
from .shapes import arc, circle, line, poly, rect

STAGES = {
    # stage: (ring colour, track colour)
    "cook": ("#F2A428", "#FFF0C8"),
    "ready": ("#3FAE2E", "#DFF5D0"),
    "burn": ("#E23B2E", "#FFE0D6"),
}


def _mark(stage):
    if stage == "cook":
        return [poly([(20, 12.5), (24, 19), (23.5, 24), (20, 26.5), (16.5, 24), (16, 19)], "#F2A428", 1.5, 2),
                poly([(20, 19), (21.8, 23), (20, 25), (18.2, 23)], "#FFE066", 0, 1)]
    if stage == "ready":
        return [line([(15.5, 20.5), (19, 24), (25, 16.5)], 3.5, "#3FAE2E")]
    return [rect(18.5, 12.5, 3, 8.5, 1.5, "#E23B2E", 0), circle(20, 25.5, 2, "#E23B2E", 0)]


def back(stage):
    """The gauge's back: a white disc, the stage's pale track and its mark in the middle."""
    _, track = STAGES[stage]
    return [circle(20, 20, 16, WHITE, 3), arc(20, 20, 13.5, 4.5, 0, 360, track), *_mark(stage)]


def front(stage):
    """The gauge's front: the stage's ring, which the game fills round as time passes."""
    ring, _ = STAGES[stage]
    return [arc(20, 20, 13.5, 4.5, 0, 360, ring)]
