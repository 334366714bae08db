"""The sheet a subject registers its sprites on, and the writer that checks and saves them."""
from __future__ import annotations

import pathlib
import sys
import xml.etree.ElementTree as ET
from typing import Callable

ROOT = pathlib.Path(__file__).resolve().parents[3] / "src" / "Game" / "assets" / "sprites"

# what the game's rasteriser draws reliably; nothing else may appear in a sprite
ALLOWED = {"svg", "defs", "g", "path", "circle", "ellipse", "rect", "polygon", "polyline", "line",
           "linearGradient", "radialGradient", "stop"}
NS = "{http://www.w3.org/2000/svg}"


class Sheet:
    """The sprites of one subject: a name under sprites/, a size and a function drawing the SVG text."""

    def __init__(self, subject: str) -> None:
        self.subject = subject
        self.sprites: dict[str, tuple[int, int, Callable[[], str]]] = {}

    def add(self, name: str, w: int, h: int, draw: Callable[[], str]) -> None:
        if name in self.sprites:
            raise ValueError(f"{name} is drawn twice")
        self.sprites[name] = (w, h, draw)

    def sprite(self, name: str, w: int, h: int) -> Callable[[Callable[[], str]], Callable[[], str]]:
        """Decorator form of add."""
        def register(draw: Callable[[], str]) -> Callable[[], str]:
            self.add(name, w, h, draw)
            return draw
        return register


def check(name: str, w: int, h: int, text: str) -> None:
    """Stops the run if a sprite strays from what the rasteriser draws; warns when one grows heavy."""
    root = ET.fromstring(text)
    assert root.get("width") == str(w) and root.get("height") == str(h), name
    assert root.get("viewBox") == f"0 0 {w} {h}", name
    for node in root.iter():
        tag = node.tag.replace(NS, "")
        assert tag in ALLOWED, f"{name}: <{tag}> is not in our subset"
        for key in node.attrib:
            assert "href" not in key and key != "filter", f"{name}: {key} is not allowed"
    size = len(text.encode())
    if size > (12000 if w * h > 500000 else 7200):
        print(f"warning: {name}.svg is {size} bytes", file=sys.stderr)


def write(sheet: Sheet) -> int:
    """Draws, checks and saves every sprite of the sheet; returns how many it wrote."""
    for name, (w, h, draw) in sheet.sprites.items():
        text = draw()
        check(name, w, h, text)
        target = ROOT / f"{name}.svg"
        target.parent.mkdir(parents=True, exist_ok=True)
        target.write_bytes(text.encode("utf-8"))
    return len(sheet.sprites)


def stale(sheet: Sheet) -> list[str]:
    """Draws and checks every sprite of the sheet, writing nothing; returns those whose file differs."""
    moved = []
    for name, (w, h, draw) in sheet.sprites.items():
        text = draw()
        check(name, w, h, text)
        target = ROOT / f"{name}.svg"
        if not target.is_file() or target.read_bytes() != text.encode("utf-8"):
            moved.append(name)
    return moved
