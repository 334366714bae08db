#!/usr/bin/env python3
"""Regenerates the game's sprites under src/Game/assets/sprites/.

    python3 tools/art/build.py              every subject
    python3 tools/art/build.py crops ui     only those subjects

A subject is every module beside this file that puts a `sheet` (kit.sprites.Sheet) at its top
level; several modules may share one subject. Run it from anywhere.
"""
import importlib
import pathlib
import sys

sys.dont_write_bytecode = True          # keep the art folder free of caches
HERE = pathlib.Path(__file__).resolve().parent
sys.path.insert(0, str(HERE))

from kit.sprites import ROOT, Sheet, write  # noqa: E402  (needs the path above)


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


def main(chosen: list[str]) -> int:
    subjects = sheets()
    unknown = [s for s in chosen if s not in subjects]
    if unknown:
        print(f"no subject {', '.join(unknown)}; the subjects are {', '.join(sorted(subjects))}", file=sys.stderr)
        return 2
    count = sum(write(sheet) for name in (chosen or sorted(subjects)) for sheet in subjects[name])
    print(f"wrote {count} sprites under {ROOT}")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
