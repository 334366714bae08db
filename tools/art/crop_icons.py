"""Crop icons (96 x 96) and the seed packets of the seed picker, each showing its crop's icon."""
from __future__ import annotations

import math

from kit.compact import NS, ball, crescent, ellipse, group, leaf, line, n, path, rect, shadow, stalk, star5
from kit.style import GREEN, GREEN_D, PUMPKIN, RED, SPROUT, WHITE, YELLOW, YELLOW_D, darken, lighten
from crop_parts import (CANE, COTTON_LEAF, CROPS, LAV, ONION, POD, POTATO, berry, boll, cane, chili_pod, ear,
                        lav_spike, pod, pumpkin_body)


# the colour of each crop's seed-packet band, the same hue as its harvest
BAND = {"luami": YELLOW_D, "ngo": YELLOW, "khoaitay": "#b57a45", "cachua": RED, "bingo": PUMPKIN,
        "hanh": "#58b06a", "ot": "#d8342a", "dautay": "#e8445a", "dautuong": "#c9a44e",
        "mia": "#8e3b5c", "bong": "#8fb8d8", "huongduong": "#f2b01e", "oaihuong": "#9b7fd1"}


def icon_luami() -> str:
    s = ""
    for ang, dx in ((-24, -8), (24, 8), (-8, -3), (8, 3), (0, 0)):
        a = math.radians(ang)
        tx, ty = 48 + math.sin(a) * 37, 86 - math.cos(a) * 37
        s += stalk(f"M{48 + dx * .2},88L{n(tx)},{n(ty)}", "#d6a83a", 3)
        s += ear(tx, ty, ang, YELLOW, 4, 1.35)
    s += rect(39, 70, 18, 8, RED, 3, 'stroke-width="3"') + line("M41,72h12", "#fff", 1.5, .5)
    return s


def icon_ngo() -> str:
    c = f'<ellipse cx="0" cy="0" rx="15" ry="32" fill="{YELLOW}"/>'
    c += line("".join(f"M{-13 + abs(y) * .1},{y}h{n(26 - abs(y) * .2)}" for y in range(-24, 25, 8)), YELLOW_D, 1.6, .8)
    c += line("M-5,-29v56M5,-29v56", YELLOW_D, 1.6, .8)
    c += ellipse(-6, -12, 3.5, 10, "#fff", f'opacity=".5" {NS}')
    c += path("M-16,-4Q-22,26 0,40Q-8,16 -16,-4Z", GREEN, 'stroke-width="3"')
    c += path("M16,0Q22,28 0,40Q10,16 16,0Z", GREEN_D, 'stroke-width="3"')
    c += path("M-3,6Q-8,26 0,40Q6,24 -3,6Z", SPROUT, 'stroke-width="2.5"')
    c += line("M0,-32q-4,-8 -2,-12M0,-32q3,-7 6,-9", "#a8642e", 2)
    return group(c, "translate(50 46) rotate(30) scale(1.22)")


def potato_shape(cx: float, cy: float, rx: float, ry: float, ang: float) -> str:
    p = f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="{POTATO}"/>'
    p += f'<path d="{crescent(0, 0, ry - 2)}" fill="{darken(POTATO, .2)}" transform="scale({n(rx / ry)} 1)" {NS}/>'
    p += ellipse(-rx * .35, -ry * .4, rx * .3, ry * .18, "#fff", f'opacity=".45" {NS}')
    p += "".join(f'<circle cx="{n(x * rx)}" cy="{n(y * ry)}" r="1.8" fill="{darken(POTATO, .45)}" {NS}/>'
                 for x, y in ((.4, -.1), (-.2, .4), (.1, .05), (-.55, .05)))
    return group(p, f"translate({n(cx)} {n(cy)}) rotate({n(ang)})")


def icon_khoaitay() -> str:
    return (shadow(48, 82, 36, 7) + potato_shape(36, 56, 24, 19, -20) + potato_shape(60, 64, 22, 17, 15))


def icon_cachua() -> str:
    s = shadow(48, 86, 30, 6) + ball(48, 54, 32, RED)
    s += star5(48, 26, 16, GREEN_D, .38, -90, 3) + stalk("M48,24q1,-8 6,-10", GREEN_D, 4)
    return s


def icon_bingo() -> str:
    s = shadow(48, 84, 40, 7) + leaf(56, 26, 24, 14, 60, GREEN_D)
    s += pumpkin_body(48, 58, 40, 27, PUMPKIN)
    s += stalk("M48,33Q48,22 57,18", "#7a8a3a", 7)
    return s


def icon_hanh() -> str:
    s = ""
    for dx, ang in ((-14, -14), (0, 0), (14, 14)):
        x = 48 + dx
        s += stalk(f"M{x},60Q{n(x + ang * .3)},34 {n(x + ang * .9)},10", ONION if dx else darken(ONION, .1), 9)
        s += stalk(f"M{x},58Q{n(x + ang * .7)},42 {n(x + ang * 1.6)},24", darken(ONION, .12), 6)
    for dx in (-14, 0, 14):
        x = 48 + dx
        s += path(f"M{x - 6},56Q{x - 9},80 {x},86Q{x + 9},80 {x + 6},56Z", WHITE, 'stroke-width="3"')
        s += path(f"M{x + 1},60Q{x + 6},76 {x + 1},84Q{x + 5},74 {x + 1},60Z", "#e6dcc8", NS)
        s += line(f"M{x - 3},87l-2,5M{x},87v6M{x + 3},87l2,5", "#d8c8a0", 1.5)
    s += rect(30, 60, 36, 7, RED, 3, 'stroke-width="3"')
    return s


def icon_ot() -> str:
    return (shadow(48, 86, 30, 5) + chili_pod(34, 16, -22, 66, "#e0392c", 2.2) + chili_pod(62, 20, 20, 60, "#c92a22", 2))


def icon_dautay() -> str:
    return shadow(48, 88, 26, 5) + leaf(48, 22, 20, 9, -50, GREEN) + leaf(48, 22, 20, 9, 50, GREEN_D) + berry(48, 20, 4.1)


def icon_dautuong() -> str:
    s = shadow(48, 84, 34, 6)
    s += pod(14, 34, 10, 52, darken(POD, .05), 11) + pod(28, 54, -14, 50, POD, 11)
    for cx, cy in ((30, 70), (48, 74), (66, 68)):
        s += ball(cx, cy + 2, 9, "#ecd8a0", 3)
        s += line(f"M{cx - 3},{cy + 1}q3,2 6,0", "#b89a58", 1.5)
    return s


def icon_mia() -> str:
    s = leaf(52, 44, 44, 11, 48, GREEN) + leaf(46, 40, 40, 10, -38, GREEN_D)
    s += group(cane(0, 0, 0, -72, CANE, 17, 18) + ellipse(0, -72, 8.5, 4, "#f2e6c8", 'stroke-width="2.5"'),
               "translate(38 86) rotate(24)")
    s += group(cane(0, 0, 0, -70, darken(CANE, .1), 17, 18) + ellipse(0, -70, 8.5, 4, "#f2e6c8", 'stroke-width="2.5"'),
               "translate(60 88) rotate(-20)")
    return s


def icon_bong() -> str:
    return (leaf(48, 70, 26, 12, -60, COTTON_LEAF) + leaf(48, 70, 26, 12, 60, darken(COTTON_LEAF, .1))
            + boll(48, 46, 30))


def icon_huongduong() -> str:
    s = ""
    for i in range(16):
        s += leaf(48, 48, 42, 10, i * 22.5, YELLOW if i % 2 else "#f8b82a", vein=False, sw=3)
    s += ball(48, 48, 19, "#7a4a22", 3, hi=False)
    s += f'<g fill="#4a2a12" {NS}>' + "".join(
        f'<circle cx="{n(48 + rr * math.cos(math.radians(a)))}" cy="{n(48 + rr * math.sin(math.radians(a)))}" r="1.6"/>'
        for rr, k in ((6, 6), (12, 12)) for a in range(0, 360, 360 // k)) + "</g>"
    return s + ellipse(41, 41, 5, 3, "#fff", f'opacity=".35" {NS}')


def icon_oaihuong() -> str:
    s = ""
    for ang in (-26, -13, 0, 13, 26):
        a = math.radians(ang)
        tx, ty = 48 + math.sin(a) * 50, 86 - math.cos(a) * 50
        s += stalk(f"M48,86L{n(tx)},{n(ty)}", "#7f9e6a", 2.5)
        s += group(lav_spike(0, 0, 0, LAV, 7), f"translate({n(tx)} {n(ty + 4)}) rotate({ang}) scale(1.5)")
    s += ellipse(40, 68, 7, 4, "#b9a4e6", 'stroke-width="2.5" transform="rotate(-25 40 68)"')
    s += ellipse(56, 68, 7, 4, "#b9a4e6", 'stroke-width="2.5" transform="rotate(25 56 68)"')
    s += rect(42, 64, 12, 9, "#8a6cc4", 3, 'stroke-width="2.5"')
    return s


ICONS = {k: globals()[f"icon_{k}"] for k in CROPS}


def seed_packet(key: str) -> str:
    band = BAND[key]
    paper = "#ecd7a8"
    s = shadow(48, 90, 32, 4)
    zig = "".join(f"L{x},{14 if i % 2 else 10}" for i, x in enumerate(range(18, 79, 5)))
    s += path(f"M16,14{zig}L80,14L84,86Q48,92 12,86Z", paper)
    s += path("M62,18L78,18L82,84Q70,88 60,89Z", darken(paper, .1), NS)
    s += path("M21,20L30,20L26,82L17,81Z", lighten(paper, .4), f'opacity=".7" {NS}')
    s += line("M17,21H79", darken(paper, .25), 2, .6)
    s += path("M15,66L81,66L83,84Q48,90 13,84Z", band, 'stroke-width="3"')
    s += line("M20,72h10M36,72h5M60,76h14", lighten(band, .45), 2.5, .9)
    s += ellipse(48, 44, 23, 20, "#fffaf0", 'stroke-width="2.5"')
    s += group(ICONS[key](), "translate(27 23) scale(.44)")
    return s
