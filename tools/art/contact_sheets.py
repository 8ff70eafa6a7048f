#!/usr/bin/env python3
"""Writes one contact sheet per arena (arena01.png to arena05.png): the kitchen as it is drawn a few seconds into a
level, every item of the arena at its upgrade levels 0 to 3, the arena's other sprites (its room, dishes, plates,
machines) and its upgrade cards at their four levels.

    python3 tools/art/contact_sheets.py [FOLDER]     (default: plateful-contact-sheets in the temp folder)

It regenerates nothing: run generate.py first when a recipe changed. The sheets are drawn by the game's own
rasteriser, through the test that builds them (ArenaContactSheets), so they show what the game shows.
"""
import os
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))


def main(argv):
    if len(argv) > 1 or (argv and argv[0].startswith("-")):
        print(__doc__.strip(), file=sys.stderr)
        return 2
    folder = os.path.abspath(argv[0] if argv else os.path.join(tempfile.gettempdir(), "plateful-contact-sheets"))
    env = dict(os.environ, PLATEFUL_CONTACT_SHEETS=folder)
    command = ["dotnet", "test", os.path.join(ROOT, "tests", "Plateful.Game.Tests"),
               "--filter", "FullyQualifiedName~ArenaContactSheets", "--nologo", "-v", "q"]
    done = subprocess.run(command, env=env, cwd=ROOT, check=False)
    if done.returncode != 0:
        print("contact sheets: the test that draws them failed", file=sys.stderr)
        return done.returncode
    for name in sorted(os.listdir(folder)):
        if name.startswith("arena") and name.endswith(".png"):
            print(os.path.join(folder, name))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
