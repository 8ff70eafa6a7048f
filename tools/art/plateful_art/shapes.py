"""Shape helpers: each returns one shape (or sprite) of the recipe format read by SpriteRecipeJson.

Every filled shape takes the same style arguments:
    fill    a colour "#RRGGBB" / "#RRGGBBAA"
    grad    a gradient instead of a fill: (from, to) or (from, to, angle), or gradient(...)
    line    outline width in the ink colour (0 for none), or an outline(...) of another colour
    shadow  True for the house drop shadow, or a shadow(...)
"""
import math

from .palette import GOLD, INK, SHADOW_COLOR, SPARKLE, WHITE


def outline(width, color=INK):
    return {"color": color, "width": width}


def gradient(top, bottom, angle=90):
    return {"from": top, "to": bottom, "angle": angle}


def shadow(dx=0, dy=3, blur=6, color=SHADOW_COLOR):
    return {"offset": [dx, dy], "blur": blur, "color": color}


SHADOW = shadow()


def _style(s, fill, grad, line, shade):
    if grad:
        s["gradient"] = grad if isinstance(grad, dict) else gradient(*grad)
    elif fill:
        s["fill"] = fill
    if line:
        s["outline"] = line if isinstance(line, dict) else outline(line)
    if shade:
        s["shadow"] = SHADOW if shade is True else shade
    return s


def rect(x, y, w, h, r=0, fill=None, line=3, grad=None, shadow=None):
    """A rounded rectangle; r is the corner radius."""
    return _style({"type": "roundedRect", "rect": [x, y, w, h], "radius": r}, fill, grad, line, shadow)


def circle(cx, cy, r, fill=None, line=3, grad=None, shadow=None):
    return _style({"type": "circle", "center": [cx, cy], "radius": r}, fill, grad, line, shadow)


def ellipse(cx, cy, rx, ry, fill=None, line=3, grad=None, rot=0, shadow=None):
    s = {"type": "ellipse", "center": [cx, cy], "radii": [rx, ry]}
    if rot:
        s["rotation"] = rot
    return _style(s, fill, grad, line, shadow)


def poly(points, fill=None, line=3, rounding=0, grad=None, shadow=None):
    """A closed polygon; rounding softens its corners."""
    s = {"type": "polygon", "points": [list(p) for p in points]}
    if rounding:
        s["rounding"] = rounding
    return _style(s, fill, grad, line, shadow)


def line(points, width, fill=INK, line=0, grad=None, shadow=None):
    """An open polyline `width` wide (the `line` argument is its outline, as for every shape)."""
    return _style({"type": "line", "points": [list(p) for p in points], "width": width}, fill, grad, line, shadow)


def arc(cx, cy, r, thickness, start=0, end=360, fill=None, caps=False, line=0, grad=None, shadow=None):
    """A ring segment from `start` to `end` degrees; caps rounds its ends."""
    s = {"type": "arc", "center": [cx, cy], "radius": r, "thickness": thickness, "startAngle": start, "endAngle": end}
    if caps:
        s["roundCaps"] = True
    return _style(s, fill, grad, line, shadow)


def star(cx, cy, r, fill=GOLD, line=1.5, inner=0.45, points=5, digits=1):
    """A star with `points` tips, the first straight up."""
    pts = []
    for i in range(points * 2):
        a = math.pi / 2 + i * math.pi / points
        rr = r if i % 2 == 0 else r * inner
        pts.append([round(cx + rr * math.cos(a), digits), round(cy - rr * math.sin(a), digits)])
    return poly(pts, fill, line)


def sparkle(cx, cy, r=4, fill=SPARKLE, line=1):
    """A four-pointed glint."""
    k = r * 0.3
    return poly([(cx, cy - r), (cx + k, cy - k), (cx + r, cy), (cx + k, cy + k),
                 (cx, cy + r), (cx - k, cy + k), (cx - r, cy), (cx - k, cy - k)], fill, line)


def shine(cx, cy, rx, ry, fill=WHITE + "B0"):
    """A soft highlight."""
    return ellipse(cx, cy, rx, ry, fill, 0)


def scaled(shapes, cx=0, cy=0, s=1, digits=None):
    """The shapes drawn s times their size with their (0, 0) moved to (cx, cy); outlines, shadows and corner
    rounding keep their width. `digits` rounds every new position and size."""
    def fix(v):
        return v if digits is None else round(v, digits)

    def point(p):
        return [fix(cx + s * p[0]), fix(cy + s * p[1])]

    out = []
    for sh in shapes:
        sh = dict(sh)
        if "center" in sh:
            sh["center"] = point(sh["center"])
        if "rect" in sh:
            x, y, w, h = sh["rect"]
            sh["rect"] = point((x, y)) + [fix(s * w), fix(s * h)]
        if "points" in sh:
            sh["points"] = [point(p) for p in sh["points"]]
        if "radii" in sh:
            sh["radii"] = [fix(s * r) for r in sh["radii"]]
        for key in ("radius", "thickness"):
            if key in sh:
                sh[key] = fix(s * sh[key])
        if sh["type"] == "line":
            sh["width"] = fix(s * sh["width"])
        out.append(sh)
    return out


def grow(level, shapes, *steps):
    """An upgradeable item's shapes at `level`: the base shapes, then what each level up to it adds; steps[0]
    comes in at level 1, steps[1] at level 2 and so on, each a shape, a list of shapes or None."""
    out = list(shapes)
    for at, step in enumerate(steps, 1):
        if level >= at and step is not None:
            out += step if isinstance(step, list) else [step]
    return out


def sprite(name, w, h, shapes, pivot=(0.5, 0.5), label=None, ppu=100):
    """One sprite recipe: a w x h picture whose shapes are drawn in order; `label` is a short word on it."""
    s = {"name": name, "size": [w, h], "pivot": list(pivot), "pixelsPerUnit": ppu, "shapes": list(shapes)}
    if label is not None:
        s["label"] = label
    return s
