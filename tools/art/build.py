#!/usr/bin/env python3
"""Regenerates the game's sprites under src/Game/assets/sprites/.

    python3 tools/art/build.py              every subject
    python3 tools/art/build.py crops ui     only those subjects
    python3 tools/art/build.py --check      writes nothing; fails if the committed sprites are not
                                            what the scripts draw (CI runs this)

A subject is every module beside this file that puts a `sheet` (kit.sprites.Sheet) at its top
level; several modules may share one subject. Run it from anywhere.
"""
import importlib
import pathlib
import sys

sys.dont_write_bytecode = True          # keep the art folder free of caches
HERE = pathlib.Path(__file__).resolve().parent
sys.path.insert(0, str(HERE))

from kit.sprites import ROOT, Sheet, stale, write  # noqa: E402  (needs the path above)

# Sprites drawn by hand, not by these scripts.
HAND_DRAWN = {"ui/card", "ui/card_locked"}


def sheets() -> dict[str, list[Sheet]]:
    """Every subject's sheets, found by importing the modules beside this file."""
    found: dict[str, list[Sheet]] = {}
    for file in sorted(HERE.glob("*.py")):
        if file.stem == "build":
            continue
        sheet = getattr(importlib.import_module(file.stem), "sheet", None)
        if isinstance(sheet, Sheet):
            found.setdefault(sheet.subject, []).append(sheet)
    return found


def check_all(subjects: dict[str, list[Sheet]]) -> int:
    """Compares every sprite under ROOT with what its subject draws now, and finds files no subject draws."""
    drawn = {name for group in subjects.values() for sheet in group for name in sheet.sprites}
    moved = sorted(name for group in subjects.values() for sheet in group for name in stale(sheet))
    orphans = sorted(str(f.relative_to(ROOT).with_suffix("")) for f in ROOT.rglob("*.svg"))
    orphans = [name for name in orphans if name not in drawn and name not in HAND_DRAWN]
    for name in moved:
        print(f"art: {name}.svg is not what tools/art draws; run python3 tools/art/build.py", file=sys.stderr)
    for name in orphans:
        print(f"art: {name}.svg is drawn by no subject", file=sys.stderr)
    if moved or orphans:
        return 1
    print(f"art: the {len(drawn)} drawn sprites under {ROOT} are what tools/art draws")
    return 0


def main(chosen: list[str]) -> int:
    subjects = sheets()
    if chosen == ["--check"]:
        return check_all(subjects)
    unknown = [s for s in chosen if s not in subjects]
    if unknown:
        print(f"no subject {', '.join(unknown)}; the subjects are {', '.join(sorted(subjects))}", file=sys.stderr)
        return 2
    count = sum(write(sheet) for name in (chosen or sorted(subjects)) for sheet in subjects[name])
    print(f"wrote {count} sprites under {ROOT}")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
