"""The rigs of the skeletal animals: each part on its own 96 x 96 sheet, drawn where it stands in the
animal's whole picture, so the game can put the parts back together and move each about its joint.

The duck is not rigged: the state animator shows its state pictures, each with a second frame here.
"""
from animals import (HEN, HEN_TAIL, bird_legs, cow_body, cow_head, cow_legs, cow_neck, cow_tail, duck, hen_body,
                     hen_head, sheep_body, sheep_head, sheep_legs, sheep_neck, sheep_tail)
from kit.layered import doc, ellipse, g, outlined, path, shadow
from kit.style import ORANGE, PINK
from kit.sprites import Sheet


sheet = Sheet("animals")

RIGS = {
    "ga": {
        "head": lambda: hen_head("idle"),
        "body": lambda: hen_body(tail=False),
        "tail": lambda: [outlined(path(HEN_TAIL, HEN[1]), w=4)],
        "legs": lambda: [bird_legs((41, 53), 72, 85, ORANGE)],
    },
    "bo": {
        "head": lambda: cow_head("idle"),
        "body": lambda: [outlined(ellipse(48, 70, 8, 5, PINK), cow_neck(76, 38), w=3.5), *cow_body()],
        "tail": lambda: [cow_tail()],
        "legs": lambda: [cow_legs(False), cow_legs(True)],
    },
    "cuu": {
        "head": lambda: sheep_head("idle"),
        "body": lambda: [outlined(sheep_neck(76, 42), w=3.5), *sheep_body(tail=False)],
        "tail": lambda: [outlined(sheep_tail(), w=4)],
        "legs": lambda: [sheep_legs(False), sheep_legs(True)],
    },
}


def second_frame(state):
    """The duck's second frame: hungry it looks up, eating it lifts its bill, ready it hops."""
    parts = duck(state)
    if state == "lo":
        return [parts[0], g(*parts[1:], transform="translate(0 -5)")]
    lift = {"doi": "rotate(-8 62 58)", "an": "translate(2 -6)"}[state]
    return [parts[0], parts[1], g(*parts[2:], transform=lift)]


sheet.add("animals/shadow", 96, 96, lambda: doc(96, 96, shadow(47, 86, 30, 6)))
for _key, _parts in RIGS.items():
    for _bone, _draw in _parts.items():
        sheet.add(f"animals/{_key}_{_bone}", 96, 96, lambda d=_draw: doc(96, 96, *d()))
for _state in ("doi", "an", "lo"):
    sheet.add(f"animals/vit_{_state}2", 96, 96, lambda s=_state: doc(96, 96, *second_frame(s)))
