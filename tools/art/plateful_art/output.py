"""Writes recipes as JSON, byte for byte the same on every run: fixed key order, fixed number format,
one sprite per opening line and one shape per line."""
import json

SPRITE_KEYS = ["name", "size", "pivot", "pixelsPerUnit", "label", "shapes"]
SHAPE_KEYS = ["type", "rect", "center", "radii", "rotation", "radius", "points", "rounding", "width", "thickness",
              "startAngle", "endAngle", "roundCaps", "fill", "gradient", "outline", "shadow"]
STYLE_KEYS = ["from", "to", "angle", "color", "width", "offset", "blur"]


def number(v):
    if isinstance(v, bool):
        return "true" if v else "false"
    if isinstance(v, int):
        return str(v)
    v = round(float(v), 6)
    if v == int(v):
        return str(int(v))
    return repr(v)


def value(v, order=STYLE_KEYS):
    if isinstance(v, str):
        return json.dumps(v)
    if isinstance(v, (list, tuple)):
        return "[" + ", ".join(value(x) for x in v) + "]"
    if isinstance(v, dict):
        return "{" + ", ".join(f"{json.dumps(k)}: {value(v[k])}" for k in _ordered(v, order)) + "}"
    if v is None:
        raise ValueError("a recipe value is missing")
    return number(v)


def _ordered(d, order):
    unknown = [k for k in d if k not in order]
    if unknown:
        raise ValueError(f"unknown recipe fields {unknown}")
    return [k for k in order if k in d]


def sprite_json(s):
    head = ", ".join(f"{json.dumps(k)}: {value(s[k])}" for k in _ordered(s, SPRITE_KEYS) if k != "shapes")
    shapes = s.get("shapes", [])
    if not shapes:
        return "  {" + head + ', "shapes": []}'
    body = ",\n".join("    " + value(sh, SHAPE_KEYS) for sh in shapes)
    return "  {" + head + ', "shapes": [\n' + body + "]}"


def sheet_json(sprites):
    names = [s["name"] for s in sprites]
    dupes = sorted({n for n in names if names.count(n) > 1})
    if dupes:
        raise ValueError(f"sprite names used twice: {dupes}")
    return "[\n" + ",\n".join(sprite_json(s) for s in sprites) + "\n]\n"
