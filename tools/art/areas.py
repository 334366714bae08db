"""The locked areas: the wild ground of each, what grows or lies on it, the padlocked sign, and the
bits that fly up when one opens.

A ground is laid stretched over its whole area, so it is drawn at the area's own proportions and at a
third of the usual scale; its edge fades out so the farm's grass shows through at the border.
"""
from __future__ import annotations

from kit.compact import NS, add, blade, blob, ell_d, ellipse, leaf, line, path, rect, shadow, stalk, tufts
from kit.sprites import Sheet
from kit.style import (GREEN, GREEN_D, GREEN_DD, PINK, ROCK, ROCK_D, SKY, SKY_L, STRAW, STRAW_D, TIMBER, TIMBER_D,
                       WATER_L, YELLOW, YELLOW_D, YELLOW_L, darken, lighten)


def _scatter(w: int, h: int, count: int, seed: int, margin: float = 22) -> list[tuple[float, float]]:
    """Spots spread over a w x h ground, kept a margin inside its edge, the same at every run."""
    out, x = [], seed
    for _ in range(count):
        x = (x * 1103515245 + 12345) % 2147483648
        a = (x >> 8) % 1000 / 1000
        x = (x * 1103515245 + 12345) % 2147483648
        b = (x >> 8) % 1000 / 1000
        out.append((margin + a * (w - 2 * margin), margin + b * (h - 2 * margin)))
    return out


def _ground(w: int, h: int, base: str, patch: str, seed: int) -> str:
    """The wild ground: a soft fading rim, the base colour, lighter patches and a shade that says 'not yet yours'."""
    s = rect(0, 0, w, h, base, 34, f'opacity=".35" {NS}')
    s += rect(6, 6, w - 12, h - 12, base, 30, f'opacity=".6" {NS}')
    s += rect(12, 12, w - 24, h - 24, base, 26, NS)
    for i, (x, y) in enumerate(_scatter(w, h, 7, seed, 60)):
        s += path(ell_d(x, y, 26 + i % 3 * 8, 12 + i % 2 * 5, (i * 37) % 180), patch, f'opacity=".3" {NS}')
    s += rect(12, 12, w - 24, h - 24, "#14200e", 26, f'opacity=".16" {NS}')
    return s


def _litter(w: int, h: int, tuft: str, gap: int, leaf_col: str, length: float, width: float, spin: int,
            seeds: tuple[int, int, int, int]) -> str:
    """Paired tufts of grass and fallen leaves over a ground: tufts, tuft seed, leaves, leaf seed."""
    s = ""
    for x, y in _scatter(w, h, seeds[0], seeds[1]):
        s += tufts([(x, y), (x + gap, y + 2 + gap // 8)], tuft, 2)
    for x, y in _scatter(w, h, seeds[2], seeds[3]):
        s += leaf(x, y, length, width, (x * spin) % 360, leaf_col, False, 1.5, False)
    return s


def ground_forest() -> str:
    return _ground(256, 396, "#4a7a32", "#5e8a3a", 3) + _litter(256, 396, "#6e9a3e", 8, "#8a6a2e", 9, 4, 7, (14, 11, 8, 29))


def ground_rocks() -> str:
    s = _ground(256, 360, "#8a7a5e", "#a39274", 5)
    for i, (x, y) in enumerate(_scatter(256, 360, 16, 17)):
        s += ellipse(x, y, 5 + i % 3 * 2, 3.5 + i % 2, ROCK if i % 2 else ROCK_D, 'stroke-width="1.5"')
    for x, y in _scatter(256, 360, 8, 41):
        s += tufts([(x, y)], "#9aa04a", 2)
    return s


def ground_marsh() -> str:
    s = _ground(480, 288, "#4f6e48", "#5e8a6a", 7)
    for i, (x, y) in enumerate(_scatter(480, 288, 6, 23, 60)):
        s += path(ell_d(x, y, 30 + i % 3 * 10, 12 + i % 2 * 4), "#5a8aa0", f'opacity=".7" {NS}')
        s += path(ell_d(x - 8, y - 3, 12, 3), SKY_L, f'opacity=".5" {NS}')
    for x, y in _scatter(480, 288, 14, 37):
        s += tufts([(x, y), (x + 6, y + 2)], "#7fa84a", 2)
    return s


def ground_bamboo() -> str:
    return _ground(448, 288, "#6e7a3a", "#8a9248", 9) + _litter(448, 288, "#b8b060", 7, "#a8b04a", 10, 3, 11, (18, 19, 8, 53))


def pine() -> str:
    s = shadow(55, 162, 40, 8)
    s += rect(48, 128, 14, 34, "#7a4e2c", 3) + rect(56, 130, 6, 30, "#5e3a1f", 0, NS)
    for top, bot, half, col in ((8, 66, 28, "#3d7a38"), (36, 104, 38, "#356e32"), (70, 138, 48, "#2f6a2e")):
        s += path(f"M55,{top}L{55 + half},{bot}Q55,{bot + 8} {55 - half},{bot}Z", col)
        s += path(f"M55,{top + 4}L{55 + half - 4},{bot - 2}Q70,{bot + 2} 58,{bot + 2}Z", darken(col, .2), NS)
        s += line(f"M{55 - half * .5},{bot - 8}q8,-5 16,0", lighten(col, .3), 2, .7)
    return s


def fern() -> str:
    s = shadow(45, 64, 34, 6)
    for ang, L, col in ((-62, 36, GREEN_D), (-30, 42, "#5aa83e"), (0, 44, GREEN_D), (30, 42, "#5aa83e"), (62, 36, GREEN_D)):
        s += leaf(45, 64, L, 9, ang, col, True, 2.5)
    return s


def boulder() -> str:
    s = shadow(66, 90, 58, 10)
    s += path("M10,86Q2,58 20,36Q38,12 70,12Q104,12 118,40Q128,64 118,84Q112,94 94,94L28,94Q14,94 10,86Z", ROCK)
    s += path("M80,16Q108,22 118,46Q126,70 114,88Q104,94 86,94Q106,70 102,48Q98,28 80,16Z", ROCK_D, NS)
    s += path("M22,40Q38,18 66,16Q46,26 36,40Q28,52 22,60Q16,52 22,40Z", lighten(ROCK, .4), NS)
    s += line("M60,40l10,14l-4,14M70,54l12,2M38,64l10,6", darken(ROCK, .35), 2, .8)
    s += blob([(34, 26, 10), (48, 20, 9), (24, 36, 7)], "#6cae4a", 2.5, 1, 2, 2)
    return s


def pebbles() -> str:
    s = shadow(45, 44, 38, 6)
    for x, y, rx, ry, c in ((24, 34, 14, 10, ROCK), (50, 38, 12, 8, ROCK_D), (66, 30, 10, 8, ROCK), (40, 24, 8, 6, lighten(ROCK, .2))):
        s += ellipse(x, y, rx, ry, c, 'stroke-width="2.5"') + ellipse(x - rx * .3, y - ry * .35, rx * .4, ry * .25, "#fff", f'opacity=".4" {NS}')
    return s


def reeds() -> str:
    s = shadow(40, 112, 30, 6)
    for x, L, bend in ((22, 70, -10), (34, 88, -4), (48, 80, 6), (60, 64, 12)):
        s += blade(x, 112, L, 5, bend, "#7a9e3a")
    for x, top in ((30, 22), (50, 34)):
        s += stalk(f"M{x},110L{x},{top + 20}", "#6a8a3a", 2.5)
        s += rect(x - 5, top, 10, 24, "#7a4e2c", 5) + rect(x, top + 2, 4, 20, "#5e3a1f", 2, NS)
        s += line(f"M{x},{top}v-8", "#6a8a3a", 2)
    s += leaf(40, 112, 26, 7, -40, "#8aae4a", False) + leaf(40, 112, 24, 7, 44, "#6e9a36", False)
    return s


def puddle() -> str:
    s = path(ell_d(60, 40, 54, 26), "#4f7f92")
    s += path(ell_d(58, 36, 46, 19), "#6aa0b8", NS)
    s += path(ell_d(44, 30, 16, 4, -8), WATER_L, f'opacity=".7" {NS}')
    s += path("M76,44a12,8 0 1 1 0.1,0Z", "#5aa83e", 'stroke-width="2.5"') + line("M76,44l10,-4", GREEN_DD, 2)
    s += ellipse(92, 34, 5, 5, PINK, 'stroke-width="2"') + ellipse(92, 34, 2, 2, YELLOW, NS)
    s += tufts([(10, 48), (108, 44), (30, 62)], "#7fa84a", 2)
    return s


def bamboo() -> str:
    s = shadow(46, 184, 36, 7)
    for x, top, col in ((28, 20, "#8ab84a"), (50, 6, "#7aa83e"), (68, 34, "#9ac85a")):
        s += rect(x - 6, top, 12, 184 - top, col, 5)
        s += rect(x + 1, top + 2, 4, 180 - top, darken(col, .2), 2, NS)
        s += line("".join(f"M{x - 6},{y}h12" for y in range(top + 30, 180, 34)), darken(col, .35), 2.5, .8)
    for x, y, ang in ((28, 40, -60), (50, 24, 50), (68, 60, 60), (50, 80, -55), (28, 100, 55), (68, 110, -50)):
        s += leaf(x, y, 26, 6, ang, GREEN if ang > 0 else GREEN_D, False, 2.5)
    return s


def tallgrass() -> str:
    s = shadow(45, 84, 36, 6)
    for dx, L, bend, col in ((-24, 48, -14, STRAW_D), (-14, 62, -8, STRAW), (-4, 70, -2, "#d8b45a"), (6, 66, 4, STRAW),
                             (16, 58, 10, STRAW_D), (26, 46, 16, "#d8b45a")):
        s += blade(45 + dx, 84, L, 6, bend, col)
    s += stalk("M40,82Q36,44 30,18", "#b89a4a", 2) + stalk("M54,82Q58,48 64,24", "#b89a4a", 2)
    s += path(ell_d(30, 16, 4, 9, -15), YELLOW_D, 'stroke-width="2"') + path(ell_d(64, 22, 4, 9, 15), YELLOW_D, 'stroke-width="2"')
    return s


def lock_sign() -> str:
    s = shadow(80, 192, 34, 7, .3)
    s += rect(73, 70, 14, 122, TIMBER, 3) + rect(80, 72, 7, 118, TIMBER_D, 0, NS)
    # the padlocked board
    s += path("M18,30L142,24L144,88L16,94Z", "#b88450")
    s += path("M17,56L143,51M17,72L144,67", "none", f'stroke="{TIMBER_D}" stroke-width="2.5" stroke-opacity=".7"')
    s += path("M22,35L138,29L138,35L22,41Z", "#d8a870", NS)
    s += "".join(f'<circle cx="{x}" cy="{y}" r="2.5" fill="#5a4a3a" {NS}/>' for x, y in ((26, 36), (134, 30), (26, 86), (136, 80)))
    s += path("M58,54V36Q58,16 80,16Q102,16 102,36V54", "none", 'stroke="#8f8a84" stroke-width="9" stroke-opacity="1"')
    s += path("M58,54V36Q58,16 80,16Q102,16 102,36V54", "none", 'stroke="#c8c4be" stroke-width="4" stroke-opacity="1"')
    s += rect(48, 46, 64, 50, YELLOW, 10) + rect(76, 48, 34, 46, YELLOW_D, 8, NS)
    s += rect(54, 52, 11, 22, YELLOW_L, 5, f'opacity=".8" {NS}')
    s += path("M80,60a6,6 0 1 1 0.1,0Z", "#5a3a16", NS) + path("M77,68h6l2,14h-10Z", "#5a3a16", NS)
    # the plate the level is written on
    s += rect(6, 134, 148, 40, "#7d5330", 8) + rect(12, 138, 136, 32, "#946640", 6, NS)
    s += line("M14,140h132", "#b88450", 2, .7)
    return s


def fx_leaf() -> str:
    return leaf(16, 34, 28, 9, 20, GREEN, True, 2.5)


def fx_dust() -> str:
    return blob([(20, 22, 11), (10, 26, 7), (30, 26, 7)], "#d8c8a0", 2.5, 2, 2, 2)


def fx_pebble() -> str:
    return ellipse(14, 12, 10, 7, ROCK, 'stroke-width="2.5"') + ellipse(11, 9, 4, 2, "#fff", f'opacity=".45" {NS}')


def fx_drop() -> str:
    return path("M14,2Q26,20 24,28Q22,36 14,36Q6,36 4,28Q2,20 14,2Z", SKY, 'stroke-width="2.5"') + \
        path(ell_d(10, 24, 3, 5, 20), "#fff", f'opacity=".6" {NS}')


def fx_petal() -> str:
    return path("M4,18Q10,2 24,4Q30,14 20,26Q8,32 4,18Z", PINK, 'stroke-width="2.5"') + \
        path("M8,18Q12,8 22,8", "none", 'stroke="#fff" stroke-opacity=".6" stroke-width="2"')


AREAS = {
    "ground_forest": (256, 396, ground_forest), "ground_rocks": (256, 360, ground_rocks),
    "ground_marsh": (480, 288, ground_marsh), "ground_bamboo": (448, 288, ground_bamboo),
    "pine": (110, 170, pine), "fern": (90, 70, fern), "boulder": (130, 100, boulder), "pebbles": (90, 50, pebbles),
    "reeds": (80, 120, reeds), "puddle": (120, 70, puddle), "bamboo": (92, 192, bamboo), "tallgrass": (90, 90, tallgrass),
    "lock_sign": (160, 200, lock_sign),
    "fx_leaf": (34, 36, fx_leaf), "fx_dust": (42, 38, fx_dust), "fx_pebble": (28, 22, fx_pebble),
    "fx_drop": (28, 38, fx_drop), "fx_petal": (30, 30, fx_petal),
}

sheet = Sheet("areas")
for _key, (_w, _h, _draw) in AREAS.items():
    add(sheet, f"areas/{_key}", _w, _h, _draw)
