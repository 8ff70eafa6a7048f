#!/usr/bin/env python3
"""Writes every sprite-recipe file under src/Plateful.Game/art/sprites/ from the plateful_art package.

    python3 tools/art/generate.py           write every sheet
    python3 tools/art/generate.py --check   write nothing; fail naming each file that differs from what the
                                            package makes, is missing, or has no module
"""
import argparse
import os
import sys

sys.dont_write_bytecode = True  # keep the source tree free of __pycache__
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from plateful_art.output import sheet_json  # noqa: E402
from plateful_art.sheets import SHEETS  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
SPRITES = os.path.join(ROOT, "src", "Plateful.Game", "art", "sprites")


def build():
    """File name -> the bytes the package makes for it."""
    out = {}
    for sheet in SHEETS:
        if sheet.OUT in out:
            raise SystemExit(f"two sheets write {sheet.OUT}")
        out[sheet.OUT] = sheet_json(sheet.sprites()).encode("utf-8")
    return out


def check(files):
    problems = []
    for name, data in sorted(files.items()):
        path = os.path.join(SPRITES, name)
        if not os.path.exists(path):
            problems.append(f"{name}: missing (run python3 tools/art/generate.py)")
            continue
        with open(path, "rb") as f:
            if f.read() != data:
                problems.append(f"{name}: differs from what tools/art makes (run python3 tools/art/generate.py)")
    for name in sorted(os.listdir(SPRITES)):
        if name.endswith(".json") and name not in files:
            problems.append(f"{name}: no module in tools/art/plateful_art/sheets writes it")
    return problems


def main(argv=None):
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--check", action="store_true", help="compare with the committed files, write nothing")
    args = parser.parse_args(argv)
    files = build()
    if args.check:
        problems = check(files)
        for p in problems:
            print(p, file=sys.stderr)
        if problems:
            return 1
        print(f"{len(files)} sprite-recipe files match tools/art")
        return 0
    os.makedirs(SPRITES, exist_ok=True)
    for name, data in sorted(files.items()):
        with open(os.path.join(SPRITES, name), "wb") as f:
            f.write(data)
    print(f"wrote {len(files)} sprite-recipe files to {os.path.relpath(SPRITES, ROOT)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
