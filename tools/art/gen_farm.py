#!/usr/bin/env python3
"""Draws the farm sprites of Đồng Xanh: crops, seed packets, fruit trees,
ground tiles, land, scenery and buildings.

Every sprite is a small hand-tuned SVG built from the shared palette and
shape helpers below, so the whole farm keeps one look: flat shapes, a soft
dark outline, light falling from the top left. Run it from anywhere:

    python3 tools/art/gen_farm.py

It rewrites the SVG files under src/Game/assets/sprites/.
"""
from __future__ import annotations

import math
import os
import sys

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
SPRITES = os.path.join(ROOT, "src", "Game", "assets", "sprites")

# ---------------------------------------------------------------- palette
OUT = "#3b2a1a"
GREEN = "#6cbf4a"
GREEN_D = "#4e9a34"
GREEN_DD = "#3d7a28"
GREEN_L = "#9ad66a"
SOIL = "#8a5a36"
SOIL_D = "#6b4226"
YELLOW = "#f4c542"
YELLOW_L = "#ffe48a"
YELLOW_D = "#d9a227"
SKY = "#5fb3e0"
SKY_L = "#9ad4f2"
RED = "#e0503a"
ORANGE = "#f0922e"
WOOD = "#a8743f"
WOOD_D = "#7d5330"
STONE = "#a9a49a"
STONE_D = "#7f7a72"
WHITE = "#fffaf0"

# The outline every shape in a sprite inherits unless it opts out.
OUTLINE = (f'stroke="{OUT}" stroke-opacity=".5" stroke-width="4" '
           'stroke-linejoin="round" stroke-linecap="round"')
NS = 'stroke="none"'


def n(v: float) -> str:
    """Compact number: whole pixels for big values, one decimal for small detail."""
    s = f"{v:.0f}" if abs(v) >= 20 else f"{v:.1f}"
    if s.endswith(".0"):
        s = s[:-2]
    if s == "-0":
        s = "0"
    return s.replace("0.", ".", 1) if s.startswith(("0.", "-0.")) else s


def mix(a: str, b: str, t: float) -> str:
    """Blend colour a towards b by t (0..1)."""
    ca = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    cb = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(ca, cb))


def light(c: str, t: float = .35) -> str:
    return mix(c, "#fff8e6", t)


def dark(c: str, t: float = .25) -> str:
    return mix(c, "#2a1a10", t)


def pts(*p: float) -> str:
    return " ".join(f"{n(p[i])},{n(p[i + 1])}" for i in range(0, len(p), 2))


def doc(w: int, h: int, body: str, defs: str = "") -> str:
    d = f"<defs>{defs}</defs>" if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" '
            f'viewBox="0 0 {w} {h}">{d}<g {OUTLINE}>{body}</g></svg>\n')


# ---------------------------------------------------------------- shapes
def ell_d(cx: float, cy: float, rx: float, ry: float, rot: float = 0) -> str:
    """Path data of a (rotated) ellipse, so many small ones share one element."""
    dx, dy = rx * math.cos(math.radians(rot)), rx * math.sin(math.radians(rot))
    a = f"a{n(rx)},{n(ry)} {n(rot)} 1 0"
    return f"M{n(cx - dx)},{n(cy - dy)}{a} {n(2 * dx)},{n(2 * dy)}{a} {n(-2 * dx)},{n(-2 * dy)}Z"


def shadow(cx: float, cy: float, rx: float, ry: float, op: float = .2) -> str:
    return f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="{n(rx)}" ry="{n(ry)}" fill="#000" opacity="{n(op)}" {NS}/>'


def crescent(cx: float, cy: float, r: float, a1: float = -40, a2: float = 130, k: float = 1.45) -> str:
    """Path of a shade crescent hugging the lower-right rim of a circle."""
    x1, y1 = cx + r * math.cos(math.radians(a1)), cy + r * math.sin(math.radians(a1))
    x2, y2 = cx + r * math.cos(math.radians(a2)), cy + r * math.sin(math.radians(a2))
    return f"M{n(x1)},{n(y1)}A{n(r)},{n(r)} 0 0 1 {n(x2)},{n(y2)}A{n(r * k)},{n(r * k)} 0 0 0 {n(x1)},{n(y1)}Z"


def glint(cx: float, cy: float, r: float, op: float = .55) -> str:
    """Soft white highlight on the upper-left of a round thing of radius r."""
    return path(ell_d(cx - r * .38, cy - r * .42, r * .3, r * .18, -35), "#fff", f'opacity="{n(op)}" {NS}')


def ball(cx: float, cy: float, r: float, col: str, sw: float | None = None, hi: bool = True) -> str:
    """A shaded round fruit/berry body."""
    st = f' stroke-width="{n(sw)}"' if sw else ""
    s = f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r)}" fill="{col}"{st}/>'
    s += f'<path d="{crescent(cx, cy, r - (sw or 4) / 2)}" fill="{dark(col, .22)}" {NS}/>'
    if hi:
        s += glint(cx, cy, r)
    return s


def sparkle(cx: float, cy: float, s: float = 8) -> str:
    """The little four-point glint that tells the player 'ready!'."""
    q = s * .22
    d = (f"M{n(cx)},{n(cy - s)}Q{n(cx + q)},{n(cy - q)} {n(cx + s)},{n(cy)}"
         f"Q{n(cx + q)},{n(cy + q)} {n(cx)},{n(cy + s)}Q{n(cx - q)},{n(cy + q)} {n(cx - s)},{n(cy)}"
         f"Q{n(cx - q)},{n(cy - q)} {n(cx)},{n(cy - s)}Z")
    return (f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(s * .7)}" fill="#fff6b0" opacity=".45" {NS}/>'
            f'<path d="{d}" fill="#fff" stroke="#f4c542" stroke-opacity=".9" stroke-width="1.5"/>')


def leaf(x: float, y: float, length: float, w: float, ang: float, col: str, vein: bool = True,
         sw: float = 3, shade: bool = True) -> str:
    """Pointed leaf from its base (x, y), pointing up when ang == 0, clockwise in degrees."""
    L = length
    d = (f"M0,0C{n(w)},{n(-L * .25)} {n(w * .7)},{n(-L * .75)} 0,{n(-L)}"
         f"C{n(-w * .7)},{n(-L * .75)} {n(-w)},{n(-L * .25)} 0,0Z")
    tr = f"translate({n(x)} {n(y)}) " if (x, y) != (0, 0) else ""
    s = f'<g transform="{tr}rotate({n(ang)})">'
    s += f'<path d="{d}" fill="{col}" stroke-width="{n(sw)}"/>'
    # lower-right half a touch darker, the way the light falls
    half = f"M0,{n(-L * .08)}C{n(w * .85)},{n(-L * .28)} {n(w * .6)},{n(-L * .72)} 0,{n(-L * .94)}Z"
    if shade:
        s += f'<path d="{half}" fill="{dark(col, .18)}" {NS}/>'
    if vein:
        s += f'<path d="M0,{n(-L * .1)}L0,{n(-L * .8)}" fill="none" stroke="{light(col, .5)}" stroke-opacity=".8" stroke-width="1.5"/>'
    return s + "</g>"


def blade(x: float, y: float, length: float, w: float, bend: float, col: str, sw: float = 3) -> str:
    """A grass-like blade rising from (x, y); bend pushes its tip sideways."""
    L = length
    d = (f"M{n(x - w / 2)},{n(y)}Q{n(x - w / 2 + bend * .2)},{n(y - L * .6)} {n(x + bend)},{n(y - L)}"
         f"Q{n(x + w / 2 + bend * .3)},{n(y - L * .55)} {n(x + w / 2)},{n(y)}Z")
    return f'<path d="{d}" fill="{col}" stroke-width="{n(sw)}"/>'


def blob(circles: list[tuple[float, float, float]], col: str, edge: float = 3.5,
         hi_n: int = 3, shade_dx: float = 4, shade_dy: float = 5) -> str:
    """A lumpy crown/bush built from overlapping circles with one outer outline.

    The outline is the union of slightly bigger circles under a group opacity,
    so overlapping lumps never darken each other's outline. The base colour is
    laid over a shade copy nudged up-left, leaving shade on the lower-right,
    and the top-left lumps get a lighter cap.
    """
    s = f'<g opacity=".5" fill="{OUT}" {NS}>'
    s += "".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r + edge)}"/>' for x, y, r in circles)
    s += f'</g><g fill="{dark(col, .25)}" {NS}>'
    s += "".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r)}"/>' for x, y, r in circles)
    s += f'</g><g fill="{col}" {NS}>'
    s += "".join(f'<circle cx="{n(x - shade_dx * .6)}" cy="{n(y - shade_dy * .6)}" r="{n(max(r - shade_dx, 1))}"/>'
                 for x, y, r in circles)
    s += "</g>"
    if hi_n:
        top = sorted(circles, key=lambda c: (c[0] - c[2]) + (c[1] - c[2]) * 1.3)[:hi_n]
        s += f'<g fill="{light(col, .3)}" {NS}>'
        s += "".join(f'<circle cx="{n(x - r * .3)}" cy="{n(y - r * .35)}" r="{n(r * .45)}"/>' for x, y, r in top)
        s += "</g>"
    return s


def path(d: str, fill: str, extra: str = "") -> str:
    return f'<path d="{d}" fill="{fill}"{(" " + extra) if extra else ""}/>'


def ellipse(cx: float, cy: float, rx: float, ry: float, fill: str, extra: str = "") -> str:
    return (f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="{n(rx)}" ry="{n(ry)}" fill="{fill}"'
            f'{(" " + extra) if extra else ""}/>')


def rect(x: float, y: float, w: float, h: float, fill: str, rx: float = 0, extra: str = "") -> str:
    r = f' rx="{n(rx)}"' if rx else ""
    return (f'<rect x="{n(x)}" y="{n(y)}" width="{n(w)}" height="{n(h)}"{r} fill="{fill}"'
            f'{(" " + extra) if extra else ""}/>')


def line(d: str, col: str, w: float, op: float = 1) -> str:
    o = f' stroke-opacity="{n(op)}"' if op != 1 else ""
    return f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{n(w)}"{o}/>'


def group(body: str, tr: str = "", extra: str = "") -> str:
    t = f' transform="{tr}"' if tr else ""
    return f"<g{t}{(' ' + extra) if extra else ''}>{body}</g>"


def mound(cx: float = 50, cy: float = 95, rx: float = 20, ry: float = 7) -> str:
    """The tiny heap of fresh soil a seed sits in."""
    return (ellipse(cx, cy, rx, ry, SOIL)
            + ellipse(cx + rx * .15, cy + ry * .25, rx * .8, ry * .55, SOIL_D, NS)
            + ellipse(cx - rx * .35, cy - ry * .35, rx * .35, ry * .28, light(SOIL, .3), NS))


def stalk(d: str, col: str, w: float) -> str:
    """A stem drawn as a thick line with its own soft outline."""
    return line(d, OUT, w + 3.5, .5) + line(d, col, w)


def lobed(cx: float, cy: float, r: float, col: str, lobes: int = 5, ang: float = -90, vein: bool = True) -> str:
    """A round leaf with bumpy lobes (pumpkin, cotton), seen from above."""
    d = ""
    step = 360 / lobes
    for i in range(lobes):
        a0 = math.radians(ang + i * step - step / 2)
        a1 = math.radians(ang + i * step)
        a2 = math.radians(ang + i * step + step / 2)
        p0 = (cx + r * .72 * math.cos(a0), cy + r * .72 * math.sin(a0))
        c = (cx + r * 1.25 * math.cos(a1), cy + r * 1.25 * math.sin(a1))
        p2 = (cx + r * .72 * math.cos(a2), cy + r * .72 * math.sin(a2))
        if i == 0:
            d += f"M{n(p0[0])},{n(p0[1])}"
        d += f"Q{n(c[0])},{n(c[1])} {n(p2[0])},{n(p2[1])}"
    s = path(d + "Z", col, 'stroke-width="3"')
    s += f'<path d="{crescent(cx, cy, r * .78)}" fill="{dark(col, .18)}" {NS}/>'
    if vein:
        v = "".join(f"M{n(cx)},{n(cy)}L{n(cx + r * .75 * math.cos(math.radians(ang + i * step)))},"
                    f"{n(cy + r * .75 * math.sin(math.radians(ang + i * step)))}" for i in range(lobes))
        s += line(v, light(col, .45), 1.5, .8)
    return s


def arch_leaf(x: float, y: float, dirn: int, length: float, rise: float, col: str, droop: float = 12) -> str:
    """A long leaf springing from a stalk and arching over (corn, sugarcane)."""
    tx, ty = x + dirn * length, y - rise + droop
    d = (f"M{n(x)},{n(y - 3)}Q{n(x + dirn * length * .45)},{n(y - rise - 8)} {n(tx)},{n(ty)}"
         f"Q{n(x + dirn * length * .5)},{n(y - rise + 4)} {n(x)},{n(y + 4)}Z")
    return path(d, col, 'stroke-width="3"')


def star5(cx: float, cy: float, r: float, col: str, inner: float = .45, ang: float = -90, sw: float = 2) -> str:
    p = []
    for i in range(10):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(ang + i * 36)
        p += [cx + rr * math.cos(a), cy + rr * math.sin(a)]
    return f'<polygon points="{pts(*p)}" fill="{col}" stroke-width="{n(sw)}"/>'


def flower(cx: float, cy: float, r: float, petal: str, heart: str = YELLOW, k: int = 5) -> str:
    s = f'<g fill="{petal}" stroke-width="1.5">'
    for i in range(k):
        a = math.radians(-90 + i * 360 / k)
        s += f'<circle cx="{n(cx + r * .55 * math.cos(a))}" cy="{n(cy + r * .55 * math.sin(a))}" r="{n(r * .5)}"/>'
    return s + f'</g><circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r * .35)}" fill="{heart}" stroke-width="1.5"/>'


# ---------------------------------------------------------------- crops
CROPS = ["luami", "ngo", "khoaitay", "cachua", "bingo", "hanh", "ot",
         "dautay", "dautuong", "mia", "bong", "huongduong", "oaihuong"]

# the colour of each crop's seed-packet band, the same hue as its harvest
BAND = {"luami": YELLOW_D, "ngo": YELLOW, "khoaitay": "#b57a45", "cachua": RED, "bingo": ORANGE,
        "hanh": "#58b06a", "ot": "#d8342a", "dautay": "#e8445a", "dautuong": "#c9a44e",
        "mia": "#8e3b5c", "bong": "#8fb8d8", "huongduong": "#f2b01e", "oaihuong": "#9b7fd1"}

ONION = "#57a85a"
LAV_LEAF = "#86a878"
LAV = "#9b7fd1"
CANE = "#9a3f60"
POD = "#e6b540"
POTATO = "#c98d52"
COTTON_LEAF = "#5a9a3c"

BX, BY = 50, 95  # where every plant meets its plot


def ear(x: float, y: float, ang: float, col: str, k: int = 5, size: float = 1, awns: bool = True) -> str:
    """An ear of grain at the top of a stalk at (x, y); the left row of grains catches the light."""
    left = right = ""
    for i in range(k):
        yy = -i * 5.5 * size - 3 * size
        left += ell_d(-2.8 * size, yy, 2.9 * size, 4.4 * size, -25)
        right += ell_d(2.8 * size, yy - 1.5 * size, 2.9 * size, 4.4 * size, 25)
    right += ell_d(0, -k * 5.5 * size - 3 * size, 2.6 * size, 4.6 * size)
    sw = f'stroke-width="{n(2 * min(size, 1.2))}"'
    g = path(right, col, sw) + path(left, light(col, .3), sw)
    if awns:
        a = "".join(f"M{n(sx * 4 * size)},{n(-i * 5.5 * size - 6 * size)}l{n(sx * 4 * size)},{n(-7 * size)}"
                    for i in range(k - 1, k + 1) for sx in (-1, 1))
        g += line(a, dark(col, .3), 1, .7)
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def sprout(style: str) -> str:
    return mound() + group(seedling(style), f"translate({BX} 93) scale(1.3) translate({-BX} -93)")


def seedling(style: str) -> str:
    s = ""
    if style in ("wheat", "corn", "onion", "cane", "lav"):
        layout = {
            "wheat": [(-5, 20, -6, 4, GREEN_L), (5, 22, 5, 4, GREEN_L), (0, 27, 1, 4.5, GREEN)],
            "corn": [(-3, 22, -10, 7, GREEN), (3, 25, 9, 7, GREEN_D)],
            "onion": [(-6, 22, -3, 5, ONION), (0, 28, 0, 5, ONION), (6, 20, 3, 5, dark(ONION, .1))],
            "cane": [(-3, 24, -9, 6, "#8cc850"), (3, 21, 10, 6, GREEN)],
            "lav": [(-7, 15, -6, 3.5, LAV_LEAF), (-2, 19, -2, 3.5, LAV_LEAF), (3, 18, 3, 3.5, LAV_LEAF),
                    (8, 14, 6, 3.5, LAV_LEAF)],
        }[style]
        for dx, L, bend, w, col in layout:
            if style == "onion":
                d = f"M{n(BX + dx)},93L{n(BX + dx + bend)},{n(93 - L)}"
                s += stalk(d, col, w)
            else:
                s += blade(BX + dx, 93, L, w, bend, col)
        if style == "cane":
            s += ellipse(BX, 91, 5, 2.5, CANE, 'stroke-width="2"')
        return s
    col, L, w, a = {
        "potato": (GREEN, 13, 7, 62), "tomato": ("#5fae3e", 15, 5, 58), "pumpkin": (GREEN, 14, 10, 70),
        "chili": (GREEN_D, 15, 4, 52), "bean": ("#a6c94a", 11, 8, 72), "cotton": ("#63ad46", 13, 9, 64),
        "sun": (GREEN, 17, 8, 60), "straw": (GREEN_D, 10, 7, 0),
    }[style]
    top = 78
    s += stalk(f"M{BX},93Q{BX - 1},85 {BX},{top}", "#7fbf4f", 3.5)
    if style == "straw":
        for aa in (-50, 0, 50):
            s += leaf(BX, top + 1, L, w, aa, col, vein=False)
        return s
    s += leaf(BX, top, L, w, -a, col) + leaf(BX, top, L, w, a, col)
    if style in ("tomato", "chili", "sun"):
        s += leaf(BX, top - 1, L * .6, w * .7, 0, light(col, .15), vein=False)
    return s


def wheat(stage: int) -> str:
    if stage == 1:
        return sprout("wheat")
    s = shadow(BX, 96, 24, 6)
    if stage == 2:
        for dx, L, bend in ((-14, 38, -14), (-8, 50, -8), (-2, 58, -2), (4, 54, 6), (10, 44, 12), (16, 32, 16),
                            (-18, 28, -16)):
            s += blade(BX + dx * .6, 95, L, 6, bend, GREEN if dx % 4 else GREEN_D)
        s += stalk(f"M{BX - 3},94Q{BX - 5},70 {BX - 8},50", "#8cc850", 2.5) + ear(BX - 8, 50, -12, "#a9d46a", 3, .8, False)
        s += stalk(f"M{BX + 3},94Q{BX + 5},72 {BX + 9},56", "#8cc850", 2.5) + ear(BX + 9, 56, 14, "#a9d46a", 3, .8, False)
        return s
    gold, stem = YELLOW, "#d6a83a"
    for dx, L, bend in ((-16, 26, -14), (14, 28, 14), (0, 30, 2)):
        s += blade(BX + dx * .6, 95, L, 6, bend, "#b8c85a")
    heads = ((-24, 50, -24), (-13, 42, -12), (-2, 37, -2), (10, 41, 10), (22, 49, 22), (4, 56, 4))
    s += stalk("".join(f"M{n(BX + tx * .25)},94Q{n(BX + tx * .5)},{n(ty + 30)} {BX + tx},{ty}" for tx, ty, _ in heads), stem, 2.5)
    s += "".join(ear(BX + tx, ty, ang, gold, 4, 1.05) for tx, ty, ang in heads)
    return s + sparkle(82, 22)


def corn(stage: int) -> str:
    if stage == 1:
        return sprout("corn")
    s = shadow(BX, 96, 22, 6)
    top = 38 if stage == 2 else 20
    leaves = ((-1, 84, 26, 24), (1, 78, 28, 26), (-1, 66, 30, 26), (1, 56, 26, 22)) if stage == 2 else \
        ((-1, 86, 28, 24), (1, 80, 32, 26), (-1, 68, 34, 28), (1, 58, 32, 26), (-1, 46, 28, 22), (1, 36, 22, 18))
    s += stalk(f"M{BX},95L{BX},{top}", "#7dbb4a", 6)
    for dirn, y, L, rise in leaves:
        s += arch_leaf(BX + dirn * 2, y, dirn, L, rise, GREEN if dirn < 0 else GREEN_D)
    if stage == 2:
        s += blade(BX, top + 2, 14, 5, 1, GREEN_L)
        return s
    # the tassel on top
    s += line("".join(f"M{BX},{top + 4}q{dx * .4},-8 {dx},{-8 - abs(dx) * .2}" for dx in (-9, -4, 0, 5, 9)),
              OUT, 4.5, .5)
    s += line("".join(f"M{BX},{top + 4}q{dx * .4},-8 {dx},{-8 - abs(dx) * .2}" for dx in (-9, -4, 0, 5, 9)),
              "#e0b04a", 2.2)
    for cx, cy, ang in ((BX + 10, 62, 22), (BX - 9, 74, -24)):
        c = ""
        c += f'<ellipse cx="0" cy="0" rx="7.5" ry="15" fill="{YELLOW}" stroke-width="3"/>'
        c += line("M-4,-9h8M-5.5,-4h11M-6,1h12M-5.5,6h11M-3,-11.5v21M3,-11.5v21", YELLOW_D, 1.2, .8)
        c += f'<ellipse cx="-3" cy="-6" rx="2" ry="4.5" fill="#fff" opacity=".55" {NS}/>'
        c += line("M0,-15q-3,-6 -1,-10M0,-15q2,-6 4,-8", "#a8642e", 1.5)
        c += path("M-8,-2Q-10,12 0,18Q-4,8 -8,-2Z", GREEN, 'stroke-width="2.5"')
        c += path("M8,0Q10,12 0,18Q5,8 8,0Z", GREEN_D, 'stroke-width="2.5"')
        s += group(c, f"translate({cx} {cy}) rotate({ang})")
    return s + sparkle(78, 44)


def potato(stage: int) -> str:
    if stage == 1:
        return sprout("potato")
    s = shadow(BX, 96, 26, 6)
    big = stage == 3
    base = 90
    layout = ((-75, 26), (-50, 30), (-25, 33), (0, 34), (25, 33), (50, 30), (75, 26)) if not big else \
        ((-80, 30), (-58, 36), (-34, 40), (-12, 42), (12, 42), (34, 40), (58, 36), (80, 30))
    for a, L in layout:
        s += leaf(BX, base, L, 11 if big else 10, a, GREEN if a < 0 else GREEN_D)
    s += leaf(BX, base, 22, 9, -8, GREEN_L) + leaf(BX, base, 20, 9, 14, GREEN)
    if not big:
        return s
    for fx, fy in ((BX - 14, 50), (BX + 8, 44), (BX + 22, 58)):
        s += flower(fx, fy, 5, "#f4ecff", YELLOW)
    s += mound(BX, 95, 26, 7)
    for cx, cy, rx, ry, ang in ((BX - 13, 92, 9, 7, -15), (BX + 12, 93, 10, 7.5, 12), (BX, 98, 9, 6.5, 0)):
        p = f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="{POTATO}" stroke-width="3"/>'
        p += f'<path d="{crescent(0, 0, ry - 1.5)}" fill="{dark(POTATO, .2)}" transform="scale({n(rx / ry)} 1)" {NS}/>'
        p += f'<ellipse cx="-3" cy="-2.5" rx="3" ry="1.6" fill="#fff" opacity=".45" {NS}/>'
        p += f'<circle cx="3" cy="1" r="1" fill="{dark(POTATO, .4)}" {NS}/><circle cx="-1" cy="3" r=".9" fill="{dark(POTATO, .4)}" {NS}/>'
        s += group(p, f"translate({cx} {cy}) rotate({ang})")
    return s + sparkle(82, 78)


def tomato(stage: int) -> str:
    if stage == 1:
        return sprout("tomato")
    s = shadow(BX, 96, 22, 6)
    big = stage == 3
    top = 22 if big else 40
    s += stalk(f"M{BX + 13},96L{BX + 13},{top - 4}", WOOD, 4)
    s += stalk(f"M{BX},95Q{BX - 6},75 {BX + 2},62Q{BX + 8},48 {BX},{top}", "#5fa83a", 4)
    lv = ((BX - 1, 84, 20, -60), (BX + 1, 78, 20, 62), (BX - 2, 66, 22, -55), (BX + 4, 58, 20, 58),
          (BX + 2, 48, 18, -50), (BX, top + 2, 14, 0))
    if big:
        lv += ((BX - 4, 40, 20, -62), (BX + 4, 34, 18, 55))
    for x, y, L, a in lv:
        s += leaf(x, y, L, 8, a, GREEN if a < 0 else GREEN_D)
    if not big:
        s += star5(BX - 10, 56, 4, YELLOW, .5) + star5(BX + 10, 46, 4, YELLOW, .5)
        s += ball(BX - 6, 72, 4.5, "#9ccc52", 2.5) + ball(BX + 9, 64, 4, "#9ccc52", 2.5)
        return s
    for cx, cy, r in ((BX - 12, 70, 8), (BX + 12, 62, 7.5), (BX - 3, 50, 7), (BX + 9, 80, 7), (BX - 10, 38, 6)):
        s += ball(cx, cy, r, RED, 3)
        s += star5(cx, cy - r + 1.5, r * .5, GREEN_D, .45, -90, 1.5)
    return s + sparkle(82, 30)


def pumpkin_body(cx: float, cy: float, rx: float, ry: float, col: str) -> str:
    s = ""
    for dx, k in ((-.55, .55), (.55, .55)):
        s += ellipse(cx + dx * rx, cy, rx * k, ry * .92, dark(col, .12) if dx > 0 else col, 'stroke-width="3"')
    s += ellipse(cx, cy, rx * .5, ry, light(col, .08), 'stroke-width="3"')
    s += ellipse(cx + rx * .2, cy + ry * .15, rx * .25, ry * .75, dark(col, .1), NS)
    s += ellipse(cx - rx * .2, cy - ry * .45, rx * .16, ry * .28, "#fff", f'opacity=".45" {NS}')
    s += ellipse(cx - rx * .72, cy - ry * .35, rx * .1, ry * .22, "#fff", f'opacity=".35" {NS}')
    return s


def pumpkin(stage: int) -> str:
    if stage == 1:
        return sprout("pumpkin")
    s = shadow(BX, 95, 34, 7)
    if stage == 2:
        s += stalk("M16,92Q30,84 46,90Q62,96 84,86", "#6aa83e", 3.5)
        s += line("M84,86q6,-4 2,-8q-4,-2 -4,2", "#6aa83e", 1.8)
        for cx, cy, r in ((26, 72, 13), (56, 70, 15), (74, 76, 11), (40, 82, 11)):
            s += stalk(f"M{cx},{cy + 4}L{cx + 2},90", "#6aa83e", 3) + lobed(cx, cy, r, GREEN if cx < 50 else GREEN_D)
        s += star5(62, 86, 6, YELLOW, .55)
        s += ball(30, 90, 5, "#a8cf55", 2.5)
        return s
    for cx, cy, r in ((24, 60, 14), (50, 52, 15), (76, 60, 14)):
        s += stalk(f"M{cx},{cy + 4}L{BX},80", "#6aa83e", 3) + lobed(cx, cy, r, GREEN if cx < 50 else GREEN_D)
    s += stalk("M14,88Q8,80 16,76", "#6aa83e", 2)
    s += pumpkin_body(BX, 80, 28, 17, ORANGE)
    s += stalk(f"M{BX},65Q{BX + 1},58 {BX + 6},56", "#7a8a3a", 5)
    return s + sparkle(84, 70)


def onion(stage: int) -> str:
    if stage == 1:
        return sprout("onion")
    s = shadow(BX, 96, 18, 5)
    big = stage == 3
    layout = ((-9, 36, -10), (-4, 46, -4), (1, 50, 1), (6, 44, 6), (10, 34, 12)) if not big else \
        ((-14, 44, -16), (-8, 62, -8), (-3, 72, -3), (2, 76, 2), (7, 66, 8), (12, 52, 14), (16, 40, 20))
    for dx, L, bend in layout:
        x0 = BX + dx * .5
        col = ONION if dx % 2 else dark(ONION, .12)
        s += stalk(f"M{n(x0)},90Q{n(x0 + bend * .2)},{n(95 - L * .6)} {n(x0 + bend)},{n(95 - L)}", col, 5)
    if big:
        s += line("M43,96l-4,3M50,97v4M57,96l4,3", "#d8c8a0", 1.8)
        for dx in (-6, 0, 6):
            x = BX + dx
            s += path(f"M{x - 3},74L{x + 3},74L{x + 4},90Q{x + 4},96 {x},96Q{x - 4},96 {x - 4},90Z", WHITE, 'stroke-width="3"')
            s += path(f"M{x + 1},76L{x + 2.5},76L{x + 3},91Q{x + 2},94 {x},95Z", "#e6dcc8", NS)
            s += ellipse(x, 74, 3, 1.5, "#bfe08a", NS)
        return s + sparkle(80, 26)
    return s


def chili_pod(x: float, y: float, ang: float, L: float, col: str, wd: float = 1) -> str:
    d = (f"M{n(-4 * wd)},0C{n(-5 * wd)},{n(L * .55)} {n(-wd)},{n(L * .9)} {n(3 * wd)},{n(L)}"
         f"C{n(2 * wd)},{n(L * .6)} {n(5 * wd)},{n(L * .3)} {n(4 * wd)},0Z")
    g = path(d, col, 'stroke-width="2.5"')
    g += path(f"M-2,2C-3,{n(L * .45)} -1,{n(L * .7)} 0,{n(L * .8)}", "none", f'stroke="#fff" stroke-opacity=".5" stroke-width="1.5"')
    g += ellipse(0, 0, 4.5 * wd, 2.5 * wd, GREEN_D, 'stroke-width="2"') + line(f"M0,-1q1,{n(-4 * wd)} {n(3 * wd)},{n(-6 * wd)}", GREEN_D, 2 * wd)
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def chili(stage: int) -> str:
    if stage == 1:
        return sprout("chili")
    s = shadow(BX, 96, 22, 6)
    big = stage == 3
    h = 30 if big else 44
    s += stalk(f"M{BX},95L{BX},70M{BX},76Q{BX - 10},64 {BX - 16},{h + 10}M{BX},72Q{BX + 10},62 {BX + 14},{h + 6}"
               f"M{BX},70L{BX + 1},{h}", "#5f9e3a", 3)
    lv = [(BX - 16, h + 12, -50), (BX - 14, h + 16, -100), (BX + 14, h + 8, 50), (BX + 14, h + 12, 100),
          (BX + 1, h + 2, -15), (BX + 1, h + 4, 20), (BX - 4, 74, -70), (BX + 3, 72, 70)]
    if big:
        lv += [(BX - 8, h + 24, -30), (BX + 8, h + 20, 30)]
    for x, y, a in lv:
        s += leaf(x, y, 17, 5.5, a, GREEN if a < 0 else GREEN_D, vein=False)
    if not big:
        s += flower(BX - 8, h + 20, 3.5, "#fffaf0") + flower(BX + 10, h + 16, 3.5, "#fffaf0")
        s += chili_pod(BX + 4, h + 24, -10, 8, "#8cc850")
        return s
    for x, y, a, L in ((BX - 15, h + 18, 15, 17), (BX - 6, h + 26, -5, 18), (BX + 6, h + 22, 10, 17),
                       (BX + 16, h + 14, -12, 16), (BX + 2, h + 8, 25, 14)):
        s += chili_pod(x, y, a, L, "#e0392c")
    return s + sparkle(80, 28)


def berry(x: float, y: float, s: float, col: str = "#e8344a") -> str:
    d = f"M0,0C{n(9 * s)},{n(-2 * s)} {n(10 * s)},{n(8 * s)} 0,{n(16 * s)}C{n(-10 * s)},{n(8 * s)} {n(-9 * s)},{n(-2 * s)} 0,0Z"
    g = path(d, col, f'stroke-width="{n(2.5 * min(s, 1.3))}"')
    g += path(f"M{n(2 * s)},{n(3 * s)}C{n(8 * s)},{n(3 * s)} {n(7 * s)},{n(10 * s)} 0,{n(15 * s)}C{n(4 * s)},{n(9 * s)} {n(4 * s)},{n(5 * s)} {n(2 * s)},{n(3 * s)}Z",
              dark(col, .2), NS)
    seeds = "".join(f'<circle cx="{n(sx * s)}" cy="{n(sy * s)}" r="{n(.7 * s)}"/>'
                    for sx, sy in ((-4, 4), (0, 5), (4, 4), (-3, 8.5), (1.5, 9), (5, 8), (-1, 12.5)))
    g += f'<g fill="{YELLOW_L}" {NS}>{seeds}</g>'
    g += ellipse(-3.5 * s, 3 * s, 1.6 * s, 2.6 * s, "#fff", f'opacity=".45" transform="rotate(30 {n(-3.5 * s)} {n(3 * s)})" {NS}')
    g += star5(0, 0.5 * s, 5 * s, GREEN_D, .35, -90, 1.5)
    return group(g, f"translate({n(x)} {n(y)})")


def trefoil(x: float, y: float, size: float, col: str, ang: float = 0) -> str:
    return group("".join(leaf(0, 0, size, size * .55, a, col if a <= 0 else dark(col, .1), vein=False, shade=a == 0)
                         for a in (-48, 48, 0)), f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def strawberry(stage: int) -> str:
    if stage == 1:
        return sprout("straw")
    s = shadow(BX, 96, 26, 6)
    big = stage == 3
    spots = ((-20, 70, -35), (20, 70, 35), (-9, 60, -12), (9, 60, 12), (0, 70, 0)) if not big else \
        ((-24, 66, -40), (24, 66, 40), (-12, 54, -15), (12, 54, 15), (0, 62, 0))
    s += stalk("".join(f"M{BX},94Q{n(BX + dx * .4)},{n((94 + y) / 2)} {BX + dx},{y}" for dx, y, _ in spots), "#5f9e3a", 2.5)
    for dx, y, a in spots:
        s += trefoil(BX + dx, y + 2, 15 if big else 13, GREEN_D if dx else GREEN, a)
    if not big:
        s += flower(BX - 12, 82, 5, WHITE) + flower(BX + 14, 84, 5, WHITE)
        return s
    s += flower(BX + 2, 80, 4.5, WHITE)
    fruit_at = ((BX - 17, 76, 1.05), (BX + 15, 74, 1.1), (BX - 3, 82, .95))
    s += stalk("".join(f"M{BX},90Q{x},{y - 8} {x},{y}" for x, y, _ in fruit_at), "#5f9e3a", 2)
    s += "".join(berry(x, y, k) for x, y, k in fruit_at)
    return s + sparkle(84, 60)


def pod(x: float, y: float, ang: float, L: float, col: str, h: float = 4.5) -> str:
    """A bean pod lying along +x from (x, y), swollen over three beans."""
    xs = [h + i * (L - 2 * h) / 2 for i in range(3)]
    g = path("".join(ell_d(x_, 0, h, h) for x_ in xs), col, f'stroke-width="{n(max(2, h * .3))}"')
    g += path("".join(ell_d(x_ - h * .3, -h * .3, h * .45, h * .45) for x_ in xs), light(col, .4), NS)
    g += line(f"M{n(L - h * .3)},0q{n(h * .8)},{n(-h * .2)} {n(h * 1.2)},{n(-h)}", dark(col, .3), max(1.5, h * .3))
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def soybean(stage: int) -> str:
    if stage == 1:
        return sprout("bean")
    s = shadow(BX, 96, 24, 6)
    big = stage == 3
    top = 34 if big else 46
    s += stalk(f"M{BX},95L{BX},{top + 8}M{BX},80Q{BX - 12},70 {BX - 18},{top + 18}M{BX},76Q{BX + 12},66 {BX + 18},{top + 14}",
               "#6f9a3a", 3)
    col = GREEN_D if big else GREEN
    for x, y, sz, a in ((BX - 18, top + 18, 15, -30), (BX + 18, top + 14, 15, 30), (BX, top + 8, 16, 0),
                        (BX - 8, 74, 13, -70), (BX + 8, 72, 13, 70)):
        s += trefoil(x, y, sz, col, a)
    if not big:
        return s
    for x, y, a in ((BX - 22, 58, 75), (BX - 14, 62, 105), (BX + 14, 56, 75), (BX + 22, 60, 105), (BX - 2, 50, 80),
                    (BX + 4, 52, 100)):
        s += pod(x, y, a, 20, POD, 4.5)
    return s + sparkle(82, 34)


def cane(x0: float, y0: float, x1: float, y1: float, col: str, w: float = 7, seg: float = 14) -> str:
    s = stalk(f"M{n(x0)},{n(y0)}L{n(x1)},{n(y1)}", col, w)
    L = math.hypot(x1 - x0, y1 - y0)
    k = int(L // seg)
    ux, uy = (x1 - x0) / L, (y1 - y0) / L
    nodes = "".join(f"M{n(x0 + ux * seg * i - w * .55)},{n(y0 + uy * seg * i)}h{n(w * 1.1)}" for i in range(1, k + 1))
    s += line(nodes, dark(col, .35), 1.8, .9)
    s += line(f"M{n(x0 - w * .22)},{n(y0)}L{n(x1 - w * .22)},{n(y1)}", "#fff", 1.6, .35)
    return s


def sugarcane(stage: int) -> str:
    if stage == 1:
        return sprout("cane")
    s = shadow(BX, 96, 20, 5)
    if stage == 2:
        layout = ((-8, 52, -4), (0, 44, 0), (8, 56, 5))
        col = "#9cc453"
    else:
        layout = ((-18, 34, -6), (-6, 22, -2), (6, 26, 2), (18, 38, 6))
        col = CANE
    for dx, ty, lean in layout:
        s += cane(BX + dx * .6, 95, BX + dx + lean, ty, col, 7 if stage == 3 else 6)
    for dx, ty, lean in layout:
        x = BX + dx + lean
        s += arch_leaf(x, ty + 2, -1, 20, 12, GREEN, 16) + arch_leaf(x, ty + 4, 1, 20, 10, GREEN_D, 16)
        s += blade(x, ty + 3, 14, 4, 0, GREEN_L)
    if stage == 3:
        s += sparkle(82, 50)
    return s


def boll(cx: float, cy: float, r: float) -> str:
    s = star5(cx, cy + r * .3, r * 1.05, "#7a4a2a", .4, 90, 2)
    s += blob([(cx - r * .45, cy, r * .6), (cx + r * .45, cy, r * .6), (cx, cy - r * .4, r * .62)], WHITE, 2, 2, 2, 2.5)
    return s


def cotton(stage: int) -> str:
    if stage == 1:
        return sprout("cotton")
    s = shadow(BX, 96, 24, 6)
    big = stage == 3
    top = 32 if big else 42
    s += stalk(f"M{BX},95L{BX},{top}M{BX},78Q{BX - 14},70 {BX - 20},{top + 20}M{BX},72Q{BX + 14},64 {BX + 20},{top + 16}",
               "#7a6a3a" if big else "#6f9a3a", 3)
    col = COTTON_LEAF if big else GREEN
    for x, y, r in ((BX - 20, top + 24, 9), (BX + 20, top + 20, 9), (BX - 8, top + 8, 9), (BX + 9, top + 4, 9),
                    (BX - 10, 76, 8), (BX + 10, 72, 8)):
        s += lobed(x, y, r, col if x < BX else dark(col, .1), 3, -90)
    if not big:
        s += ball(BX - 16, top + 14, 5, "#8fc24e", 2.5) + ball(BX + 15, top + 10, 5, "#8fc24e", 2.5)
        s += flower(BX, top - 2, 5, "#fbeea8", "#e8a0b0")
        return s
    for cx, cy, r in ((BX - 18, top + 14, 9), (BX + 18, top + 10, 9), (BX, top - 2, 10), (BX - 4, top + 30, 8),
                      (BX + 12, top + 34, 7.5)):
        s += boll(cx, cy, r)
    return s + sparkle(82, 26)


def sunflower(stage: int) -> str:
    if stage == 1:
        return sprout("sun")
    s = shadow(BX, 96, 18, 5)
    big = stage == 3
    top = 40 if big else 34
    s += stalk(f"M{BX},95Q{BX - 3},70 {BX},{top}", "#6aa83e", 5)
    for y, a, L in ((84, -62, 24), (78, 62, 24), (64, -58, 22), (58, 58, 22)) + (((46, -50, 18),) if not big else ()):
        s += leaf(BX, y, L, 11, a, GREEN if a < 0 else GREEN_D)
    if not big:
        s += ball(BX, top - 2, 7, "#8cc850", 3)
        s += star5(BX, top - 2, 10, GREEN_D, .55, -90, 2)
        s += ball(BX, top - 3, 5, "#9ed15a", 2)
        return s
    cx, cy = BX, 32
    pet = ""
    for i in range(14):
        a = i * 360 / 14
        pet += leaf(cx, cy, 29, 8, a, YELLOW if i % 2 else "#f8b82a", vein=False, sw=2.5, shade=False)
    s += pet
    s += ball(cx, cy, 14, "#7a4a22", 3, hi=False)
    seeds = "".join(f'<circle cx="{n(cx + rr * math.cos(math.radians(a)))}" cy="{n(cy + rr * math.sin(math.radians(a)))}" r="1.3"/>'
                    for rr, k in ((5, 6), (9.5, 10)) for a in range(0, 360, 360 // k))
    s += f'<g fill="#4a2a12" {NS}>{seeds}</g>'
    s += ellipse(cx - 4, cy - 4, 3, 2, "#fff", f'opacity=".35" {NS}')
    return s + sparkle(86, 10)


def lav_spike(x: float, y: float, ang: float, col: str, k: int = 5) -> str:
    g = "".join(path("".join(ell_d(0, -i * 3.6, 3.4 - i * .3, 2.6) for i in range(odd, k, 2)),
                     col if odd else light(col, .15), 'stroke-width="1.8"') for odd in (0, 1))
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def lavender(stage: int) -> str:
    if stage == 1:
        return sprout("lav")
    s = shadow(BX, 96, 24, 6)
    big = stage == 3
    for dx, L, bend in ((-18, 22, -14), (-12, 28, -9), (-6, 32, -4), (0, 34, 0), (6, 32, 4), (12, 28, 9), (18, 22, 14)):
        s += blade(BX + dx * .6, 95, L + (4 if big else 0), 4.5, bend, LAV_LEAF if dx % 12 else dark(LAV_LEAF, .1))
    stems = ((-26, 40, -26), (-14, 28, -12), (-4, 20, -3), (6, 22, 5), (16, 30, 14), (26, 42, 24), (-20, 54, -20),
             (20, 56, 18), (0, 36, 0)) if big else ((-14, 50, -12), (0, 44, 0), (14, 52, 12))
    s += stalk("".join(f"M{n(BX + tx * .2)},92Q{n(BX + tx * .5)},{n((92 + ty) / 2 + 6)} {n(BX + tx)},{ty}"
                       for tx, ty, _ in stems), "#7f9e6a", 2)
    s += "".join(lav_spike(BX + tx, ty + 2, a, LAV if big else "#a9c48a", 5 if big else 3) for tx, ty, a in stems)
    if big:
        s += sparkle(82, 18)
    return s


GROWERS = {"luami": wheat, "ngo": corn, "khoaitay": potato, "cachua": tomato, "bingo": pumpkin, "hanh": onion,
           "ot": chili, "dautay": strawberry, "dautuong": soybean, "mia": sugarcane, "bong": cotton,
           "huongduong": sunflower, "oaihuong": lavender}


# ---------------------------------------------------------------- crop icons (96 x 96)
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
    c += path("M-3,6Q-8,26 0,40Q6,24 -3,6Z", GREEN_L, 'stroke-width="2.5"')
    c += line("M0,-32q-4,-8 -2,-12M0,-32q3,-7 6,-9", "#a8642e", 2)
    return group(c, "translate(50 46) rotate(30) scale(1.22)")


def potato_shape(cx: float, cy: float, rx: float, ry: float, ang: float) -> str:
    p = f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="{POTATO}"/>'
    p += f'<path d="{crescent(0, 0, ry - 2)}" fill="{dark(POTATO, .2)}" transform="scale({n(rx / ry)} 1)" {NS}/>'
    p += ellipse(-rx * .35, -ry * .4, rx * .3, ry * .18, "#fff", f'opacity=".45" {NS}')
    p += "".join(f'<circle cx="{n(x * rx)}" cy="{n(y * ry)}" r="1.8" fill="{dark(POTATO, .45)}" {NS}/>'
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
    s += pumpkin_body(48, 58, 40, 27, ORANGE)
    s += stalk("M48,33Q48,22 57,18", "#7a8a3a", 7)
    return s


def icon_hanh() -> str:
    s = ""
    for dx, ang in ((-14, -14), (0, 0), (14, 14)):
        x = 48 + dx
        s += stalk(f"M{x},60Q{n(x + ang * .3)},34 {n(x + ang * .9)},10", ONION if dx else dark(ONION, .1), 9)
        s += stalk(f"M{x},58Q{n(x + ang * .7)},42 {n(x + ang * 1.6)},24", dark(ONION, .12), 6)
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
    s += pod(14, 34, 10, 52, dark(POD, .05), 11) + pod(28, 54, -14, 50, POD, 11)
    for cx, cy in ((30, 70), (48, 74), (66, 68)):
        s += ball(cx, cy + 2, 9, "#ecd8a0", 3)
        s += line(f"M{cx - 3},{cy + 1}q3,2 6,0", "#b89a58", 1.5)
    return s


def icon_mia() -> str:
    s = leaf(52, 44, 44, 11, 48, GREEN) + leaf(46, 40, 40, 10, -38, GREEN_D)
    s += group(cane(0, 0, 0, -72, CANE, 17, 18) + ellipse(0, -72, 8.5, 4, "#f2e6c8", 'stroke-width="2.5"'),
               "translate(38 86) rotate(24)")
    s += group(cane(0, 0, 0, -70, dark(CANE, .1), 17, 18) + ellipse(0, -70, 8.5, 4, "#f2e6c8", 'stroke-width="2.5"'),
               "translate(60 88) rotate(-20)")
    return s


def icon_bong() -> str:
    return (leaf(48, 70, 26, 12, -60, COTTON_LEAF) + leaf(48, 70, 26, 12, 60, dark(COTTON_LEAF, .1))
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
    s += path("M62,18L78,18L82,84Q70,88 60,89Z", dark(paper, .1), NS)
    s += path("M21,20L30,20L26,82L17,81Z", light(paper, .4), f'opacity=".7" {NS}')
    s += line("M17,21H79", dark(paper, .25), 2, .6)
    s += path("M15,66L81,66L83,84Q48,90 13,84Z", band, 'stroke-width="3"')
    s += line("M20,72h10M36,72h5M60,76h14", light(band, .45), 2.5, .9)
    s += ellipse(48, 44, 23, 20, "#fffaf0", 'stroke-width="2.5"')
    s += group(ICONS[key](), "translate(27 23) scale(.44)")
    return s


# ---------------------------------------------------------------- fruit trees (160 x 200)
TREES = ["cam", "tao", "chuoi", "xoai", "dua", "dao", "le", "vai"]
TX, TY = 80, 185  # trunk foot

BARK = "#8a5a36"
ORANGE_FRUIT = "#f39a2b"
APPLE = "#e0443a"
MANGO = "#f6b73c"
PEACH = "#f7a07e"
PEAR = "#d4d44a"
LYCHEE = "#d9344a"
BANANA = "#f6d04a"
BLOSSOM = "#f7a8c8"
PALM = "#5aa83e"

# crown lumps (dx, dy, r) around the crown centre, and where fruit hangs on them
CROWN_ROUND = [(0, -34, 30), (-28, -16, 26), (28, -16, 26), (-18, 10, 24), (18, 10, 24), (0, -4, 28),
               (-42, 6, 18), (42, 6, 18)]
CROWN_WIDE = [(0, -28, 28), (-32, -14, 26), (32, -14, 26), (-50, 6, 18), (50, 6, 18), (-20, 10, 24),
              (20, 10, 24), (0, -2, 26)]
CROWN_TALL = [(0, -52, 24), (-20, -30, 24), (20, -30, 24), (-24, -4, 24), (24, -4, 24), (0, -14, 28),
              (-12, 18, 22), (12, 18, 22)]
FRUIT_SPOTS = [(-30, -14), (6, -40), (26, -20), (-12, 6), (20, 10), (-40, 8), (42, 6), (-4, -20), (-16, -34)]
TREE_KIND = {
    "cam": (CROWN_ROUND, GREEN_D, 94),
    "tao": (CROWN_ROUND, "#5fb040", 94),
    "xoai": (CROWN_WIDE, "#3f8a2e", 96),
    "dao": (CROWN_ROUND, GREEN, 94),
    "le": (CROWN_TALL, "#62b044", 98),
    "vai": (CROWN_ROUND, GREEN_DD, 94),
}


def trunk(x: float, base: float, top: float, wb: float, wt: float, col: str = BARK) -> str:
    mid = (base + top) / 2
    d = (f"M{n(x - wb / 2 - 5)},{n(base)}Q{n(x - wb / 2)},{n(base - 4)} {n(x - wb / 2)},{n(base - 12)}"
         f"Q{n(x - wt / 2 - 2)},{n(mid)} {n(x - wt / 2)},{n(top)}L{n(x + wt / 2)},{n(top)}"
         f"Q{n(x + wt / 2 + 2)},{n(mid)} {n(x + wb / 2)},{n(base - 12)}Q{n(x + wb / 2)},{n(base - 4)} {n(x + wb / 2 + 6)},{n(base)}Z")
    s = path(d, col)
    s += path(f"M{n(x + wt * .1)},{n(top + 2)}L{n(x + wt / 2 - 1)},{n(top + 2)}Q{n(x + wt / 2)},{n(mid)} "
              f"{n(x + wb / 2 - 1)},{n(base - 12)}Q{n(x + wb / 2)},{n(base - 4)} {n(x + wb / 2 + 3)},{n(base - 2)}"
              f"L{n(x + wb * .15)},{n(base - 2)}Z", dark(col, .22), NS)
    s += line(f"M{n(x - wt * .25)},{n(top + 8)}Q{n(x - wb * .3)},{n(mid)} {n(x - wb * .28)},{n(base - 10)}",
              light(col, .35), 2, .7)
    return s


def fruit(kind: str, x: float, y: float) -> str:
    if kind == "cam":
        return ball(x, y, 7.5, ORANGE_FRUIT, 3) + line(f"M{n(x)},{n(y - 6)}q2,-3 5,-3", GREEN_D, 2.5)
    if kind == "tao":
        return ball(x, y, 8, APPLE, 3) + line(f"M{n(x)},{n(y - 6)}q1,-4 3,-5", "#6b4226", 2)
    if kind == "xoai":
        return (line(f"M{n(x)},{n(y - 14)}L{n(x)},{n(y - 7)}", "#5a7a2a", 2)
                + ellipse(x, y, 6.5, 9.5, MANGO, 'stroke-width="3"')
                + ellipse(x + 2, y + 3, 3.5, 5, "#f08a3a", f'opacity=".8" {NS}')
                + ellipse(x - 2.5, y - 3.5, 1.8, 3, "#fff", f'opacity=".5" {NS}'))
    if kind == "dao":
        return ball(x, y, 8, PEACH, 3) + ellipse(x + 3, y + 2, 4, 4.5, "#f06a8a", f'opacity=".5" {NS}')
    if kind == "le":
        d = (f"M{n(x)},{n(y - 10)}C{n(x + 4)},{n(y - 10)} {n(x + 4)},{n(y - 4)} {n(x + 6)},{n(y - 1)}"
             f"C{n(x + 11)},{n(y + 4)} {n(x + 9)},{n(y + 11)} {n(x)},{n(y + 11)}"
             f"C{n(x - 9)},{n(y + 11)} {n(x - 11)},{n(y + 4)} {n(x - 6)},{n(y - 1)}"
             f"C{n(x - 4)},{n(y - 4)} {n(x - 4)},{n(y - 10)} {n(x)},{n(y - 10)}Z")
        return (path(d, PEAR, 'stroke-width="3"') + ellipse(x + 3, y + 4, 3, 3, dark(PEAR, .15), NS)
                + ellipse(x - 3, y + 1, 1.6, 2.6, "#fff", f'opacity=".5" {NS}')
                + line(f"M{n(x)},{n(y - 10)}q0,-3 2,-4", "#6b4226", 2))
    if kind == "vai":
        return (line(f"M{n(x)},{n(y - 5)}L{n(x)},{n(y - 9)}", "#6b4226", 1.8)
                + path("".join(ell_d(x + dx, y + dy, 5, 5) for dx, dy in ((-4, 0), (4, 1), (0, 6), (-1, -4))),
                       LYCHEE, 'stroke-width="2.5"')
                + path(ell_d(x - 6, y - 2, 1.5, 1) + ell_d(x + 2, y - 1, 1.5, 1), "#fff", f'opacity=".6" {NS}'))
    raise ValueError(kind)


def round_tree(kind: str, stage: int) -> str:
    circles, col, cy = TREE_KIND[kind]
    if stage == 1:
        s = shadow(TX, TY + 1, 22, 5)
        s += stalk(f"M{TX + 12},{TY}L{TX + 12},{TY - 50}", WOOD, 3)
        s += trunk(TX, TY, TY - 44, 9, 5)
        s += line(f"M{TX + 1},{TY - 30}L{TX + 12},{TY - 30}", "#e8d9a8", 2)
        s += blob([(TX, 128, 14), (TX - 12, 138, 11), (TX + 12, 138, 11), (TX, 142, 12)], col)
        if kind == "dao":
            s += flower(TX - 4, 130, 5, BLOSSOM, "#fff0a0")
        return s
    s = shadow(TX, TY + 1, 52, 10)
    s += trunk(TX, TY, cy + 10, 24, 13)
    s += stalk(f"M{TX},{cy + 24}Q{TX - 14},{cy + 14} {TX - 22},{cy}M{TX + 2},{cy + 20}Q{TX + 14},{cy + 10} {TX + 22},{cy - 4}",
               BARK, 6)
    s += blob([(TX + dx, cy + dy, r) for dx, dy, r in circles], col, 3.5, 4, 5, 6)
    # a few darker leaf tufts break up the big shapes
    s += line("".join(f"M{TX + dx - 5},{cy + dy + 4}q5,-6 10,0" for dx, dy in ((-24, -6), (14, -30), (28, 4), (-8, 16))),
              dark(col, .3), 2, .6)
    if kind == "dao":
        blooms = ((-36, -6), (-6, -46), (24, -30), (-20, 14), (36, 12), (10, -4), (-30, -30), (6, 18))
        s += "".join(flower(TX + dx, cy + dy, 5.5, BLOSSOM, "#fff0a0") for dx, dy in blooms[:8 if stage == 2 else 3])
    if stage == 3:
        spots = FRUIT_SPOTS if kind != "le" else [(x * .8, y * 1.25) for x, y in FRUIT_SPOTS]
        s += "".join(group(fruit(kind, 0, 0), f"translate({n(TX + dx)} {n(cy + dy + 6)}) scale(1.25)") for dx, dy in spots[:8])
        s += sparkle(TX + 52, cy - 52, 9)
    return s


def banana_leaf(x: float, y: float, ang: float, L: float, w: float) -> str:
    col = GREEN if -60 < ang < 20 else GREEN_D
    g = path(f"M0,0C{n(w)},{n(-L * .2)} {n(w * 1.1)},{n(-L * .8)} 0,{n(-L)}C{n(-w * .9)},{n(-L * .8)} {n(-w)},{n(-L * .2)} 0,0Z",
             col, 'stroke-width="3"')
    g += path(f"M0,{n(-L * .05)}C{n(w * .95)},{n(-L * .2)} {n(w)},{n(-L * .8)} 0,{n(-L * .97)}Z", dark(col, .15), NS)
    g += line(f"M0,0L0,{n(-L * .95)}", light(col, .45), 2.5, .9)
    g += line("".join(f"M0,{n(-L * t)}l{n(-w * .8)},{n(-L * .06)}" for t in (.25, .45, .65)), dark(col, .25), 1.2, .6)
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def banana_tree(stage: int) -> str:
    if stage == 1:
        s = shadow(TX, TY + 1, 22, 5)
        s += trunk(TX, TY, TY - 34, 12, 9, "#8fa34a")
        for a, L in ((-60, 30), (55, 30), (-10, 36)):
            s += banana_leaf(TX, TY - 32, a, L, 8)
        return s
    top = 96
    s = shadow(TX, TY + 1, 46, 9)
    for a, L in ((-100, 64), (95, 62), (-62, 72), (58, 72)):
        s += banana_leaf(TX, top, a, L, 15)
    s += trunk(TX, TY, top - 4, 22, 14, "#8fa34a")
    s += line(f"M{TX - 3},{top + 10}Q{TX - 6},140 {TX - 4},170M{TX + 4},{top + 20}Q{TX + 6},145 {TX + 5},172",
              "#6e8434", 1.8, .7)
    for a, L in ((-28, 76), (20, 74), (-4, 70)):
        s += banana_leaf(TX, top, a, L, 16)
    if stage == 3:
        b = stalk(f"M{TX + 4},{top}Q{TX + 30},{top + 4} {TX + 34},{top + 50}", "#7a8a3a", 4)
        for row, (yy, k) in enumerate(((top + 20, 4), (top + 33, 4), (top + 46, 3))):
            for i in range(k):
                bx = TX + 22 + i * 9 - (k - 3) * 4
                b += path(f"M{bx},{yy}q-9,-3 -10,-17q4,9 13,10Z", BANANA if (i + row) % 2 else light(BANANA, .15),
                          'stroke-width="2.5"')
        b += path(f"M{TX + 34},{top + 50}q-8,4 -6,14q3,6 6,9q3,-3 6,-9q2,-10 -6,-14Z", "#8a3a5a", 'stroke-width="3"')
        s += group(b, f"translate({TX + 4} {top}) scale(1.25) translate({-TX - 4} {-top})")
        s += sparkle(TX + 56, top + 14, 9)
    return s


def frond(x: float, y: float, ang: float, L: float, W: float, droop: float, col: str) -> str:
    """A coconut palm frond: serrated, drooping under its own weight."""
    a = math.radians(ang)
    ux, uy = math.cos(a), math.sin(a)
    px, py = -uy, ux
    cx_, cy_ = x + ux * L * .5, y + uy * L * .5 - droop
    tx_, ty_ = x + ux * L, y + uy * L + droop * .6
    left, right = [], []
    k = 9
    for i in range(k + 1):
        t = i / k
        bx = (1 - t) ** 2 * x + 2 * (1 - t) * t * cx_ + t * t * tx_
        by = (1 - t) ** 2 * y + 2 * (1 - t) * t * cy_ + t * t * ty_
        wv = W * math.sin(math.pi * min(t * 1.1, 1)) ** .6 * (1 if i % 2 else .55)
        left.append((bx + px * wv, by + py * wv))
        right.append((bx - px * wv, by - py * wv))
    poly = left + right[::-1]
    s = f'<polygon points="{pts(*[c for p_ in poly for c in p_])}" fill="{col}" stroke-width="3"/>'
    s += line(f"M{n(x)},{n(y)}Q{n(cx_)},{n(cy_)} {n(tx_)},{n(ty_)}", light(col, .4), 2, .9)
    return s


def palm_tree(stage: int) -> str:
    if stage == 1:
        s = shadow(TX, TY + 1, 22, 5)
        s += trunk(TX, TY, TY - 26, 13, 10, "#b08a5a")
        for ang, L in ((-160, 34), (-20, 34), (-120, 30), (-60, 30), (-90, 26)):
            s += frond(TX, TY - 26, ang, L, 7, 6, PALM if ang < -90 else dark(PALM, .1))
        return s
    hx, hy = TX + 10, 62
    s = shadow(TX + 4, TY + 1, 40, 8)
    d = (f"M{TX - 10},{TY}Q{TX - 4},{TY - 60} {hx - 5},{hy}L{hx + 5},{hy}Q{TX + 8},{TY - 60} {TX + 10},{TY}Z")
    for ang, L, dr in ((-170, 66, 14), (-8, 66, 14), (-140, 56, 10), (-40, 58, 10)):
        s += frond(hx, hy, ang, L, 11, dr, dark(PALM, .12))
    s += path(d, "#b08a5a") + path(f"M{hx},{hy}L{hx + 5},{hy}Q{TX + 8},{TY - 60} {TX + 10},{TY}L{TX + 2},{TY}Q{TX + 2},{TY - 60} {hx},{hy}Z",
                                   "#957248", NS)
    rings = "".join(f"M{n(TX - 9 + (hx - TX) * t * t + 2)},{n(TY - (TY - hy) * t)}h{n(15 - 6 * t)}" for t in
                    (.1, .22, .34, .46, .58, .7, .82))
    s += line(rings, "#6b4e2e", 2, .7)
    for ang, L, dr in ((160, 60, 16), (20, 60, 16), (-110, 48, 6), (-72, 50, 6), (120, 44, 10), (62, 44, 10)):
        s += frond(hx, hy, ang, L, 10, dr, PALM)
    if stage == 3:
        for cx_, cy_, c in ((hx - 11, hy + 10, "#8aa03a"), (hx + 11, hy + 11, "#a07a38"), (hx, hy + 19, "#8aa03a")):
            s += ball(cx_, cy_, 11, c, 3)
        s += sparkle(hx + 30, hy + 24, 9)
    return s


def tree(kind: str, stage: int) -> str:
    if kind == "chuoi":
        return banana_tree(stage)
    if kind == "dua":
        return palm_tree(stage)
    return round_tree(kind, stage)


# ---------------------------------------------------------------- fruit icons (96 x 96)
def ticon_cam() -> str:
    s = shadow(48, 86, 30, 6) + ball(48, 54, 31, ORANGE_FRUIT)
    s += f'<g fill="{dark(ORANGE_FRUIT, .15)}" {NS}>' + "".join(
        f'<circle cx="{x}" cy="{y}" r="1.4"/>' for x, y in ((60, 50), (54, 66), (66, 62), (40, 70), (62, 74), (70, 48))) + "</g>"
    s += leaf(50, 25, 24, 10, 55, GREEN_D) + stalk("M48,25l2,-6", "#6b4226", 3)
    return s


def ticon_tao() -> str:
    d = "M48,28C36,16 12,22 14,50C16,76 36,90 48,84C60,90 80,76 82,50C84,22 60,16 48,28Z"
    s = shadow(48, 88, 30, 5) + path(d, APPLE)
    s += path("M62,30C80,30 82,56 76,68C70,80 58,86 50,82C66,74 72,56 62,30Z", dark(APPLE, .2), NS)
    s += ellipse(30, 44, 7, 11, "#fff", f'opacity=".45" transform="rotate(25 30 44)" {NS}')
    s += stalk("M48,30Q47,18 52,10", "#6b4226", 4) + leaf(51, 16, 22, 9, 62, GREEN)
    return s


def ticon_chuoi() -> str:
    s = shadow(48, 86, 34, 6)
    for i, (dx, rot) in enumerate(((-4, -16), (6, 0), (14, 16))):
        g = path("M0,0C-30,-2 -42,-30 -36,-56C-30,-36 -16,-16 6,-10Z", BANANA if i != 1 else light(BANANA, .12))
        g += path("M2,-4C-14,-8 -26,-20 -32,-40C-24,-22 -12,-12 4,-9Z", "#fff", f'opacity=".35" {NS}')
        g += path("M-36,-56l-2,-5", "none", 'stroke="#5a3a1e" stroke-width="4" stroke-opacity="1"')
        s += group(g, f"translate({n(56 + dx)} 78) rotate({rot})")
    s += stalk("M60,74L70,62", "#7a8a3a", 7) + ellipse(70, 60, 5, 4, "#5a6a2a", 'stroke-width="2"')
    return s


def ticon_xoai() -> str:
    d = "M30,20C52,10 84,30 80,58C76,84 46,90 28,76C10,62 10,28 30,20Z"
    defs = ('<linearGradient id="m" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#ffd24a"/>'
            '<stop offset=".6" stop-color="#f6a93a"/><stop offset="1" stop-color="#e8603a"/></linearGradient>')
    s = shadow(48, 86, 30, 5) + path(d, "url(#m)")
    s += ellipse(30, 40, 6, 12, "#fff", f'opacity=".45" transform="rotate(20 30 40)" {NS}')
    s += stalk("M32,20l-4,-8", "#6b4226", 4) + leaf(30, 13, 26, 9, 70, GREEN)
    return s, defs


def ticon_dua() -> str:
    s = shadow(48, 86, 36, 6) + ball(58, 44, 26, "#7a5230")
    s += "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="#3e2612" {NS}/>' for x, y in ((52, 34), (62, 34), (57, 42)))
    s += ellipse(38, 64, 28, 20, "#6b4226") + ellipse(38, 62, 22, 14, WHITE, 'stroke-width="3"')
    s += ellipse(40, 63, 12, 7, "#e8f2f4", NS) + ellipse(30, 58, 6, 3, "#fff", NS)
    return s


def ticon_dao() -> str:
    d = "M48,24C70,18 86,40 80,62C74,84 56,88 48,86C40,88 22,84 16,62C10,40 26,18 48,24Z"
    defs = ('<radialGradient id="p" cx=".35" cy=".35" r=".75"><stop offset="0" stop-color="#ffd9a8"/>'
            '<stop offset=".55" stop-color="#f79a7e"/><stop offset="1" stop-color="#e8507a"/></radialGradient>')
    s = shadow(48, 88, 30, 5) + path(d, "url(#p)")
    s += line("M48,26C40,44 42,70 48,86", "#d84a6a", 2.5, .7)
    s += ellipse(32, 42, 6, 10, "#fff", f'opacity=".45" transform="rotate(25 32 42)" {NS}')
    s += stalk("M48,26l1,-8", "#6b4226", 4) + leaf(49, 20, 24, 10, 60, GREEN) + leaf(47, 20, 20, 8, -55, GREEN_D)
    return s, defs


def ticon_le() -> str:
    d = "M48,16C58,16 58,34 66,46C80,64 74,88 48,88C22,88 16,64 30,46C38,34 38,16 48,16Z"
    s = shadow(48, 89, 26, 5) + path(d, PEAR)
    s += path("M60,40C76,58 76,84 50,86C66,78 70,60 60,40Z", dark(PEAR, .18), NS)
    s += ellipse(36, 58, 5, 10, "#fff", f'opacity=".45" transform="rotate(15 36 58)" {NS}')
    s += f'<g fill="{dark(PEAR, .3)}" {NS}><circle cx="54" cy="60" r="1.3"/><circle cx="44" cy="70" r="1.3"/><circle cx="60" cy="74" r="1.3"/></g>'
    s += stalk("M48,17Q48,10 53,6", "#6b4226", 4) + leaf(51, 12, 20, 8, 65, GREEN)
    return s


def lychee(cx: float, cy: float, r: float) -> str:
    """A lychee: a red ball whose rind is a ring of tiny bumps."""
    k = 16
    d = ""
    for i in range(k):
        a0, a1 = 2 * math.pi * i / k, 2 * math.pi * (i + .5) / k
        a2 = 2 * math.pi * (i + 1) / k
        if i == 0:
            d += f"M{n(cx + r * math.cos(a0))},{n(cy + r * math.sin(a0))}"
        d += (f"Q{n(cx + r * 1.12 * math.cos(a1))},{n(cy + r * 1.12 * math.sin(a1))} "
              f"{n(cx + r * math.cos(a2))},{n(cy + r * math.sin(a2))}")
    s = path(d + "Z", LYCHEE, 'stroke-width="3"')
    s += f'<path d="{crescent(cx, cy, r - 2)}" fill="{dark(LYCHEE, .22)}" {NS}/>' + glint(cx, cy, r)
    s += line("".join(f"M{n(cx + r * .5 * math.cos(a))},{n(cy + r * .5 * math.sin(a))}l2,1"
                      for a in (0, 1.3, 2.5, 3.7, 5)), dark(LYCHEE, .35), 1.5, .8)
    return s


def ticon_vai() -> str:
    s = shadow(48, 88, 34, 6)
    s += stalk("M48,12L48,30L34,38M48,30L62,36M48,30L48,56", "#6b4226", 3)
    s += leaf(48, 14, 24, 10, -70, GREEN) + leaf(48, 14, 22, 9, 64, GREEN_D)
    s += lychee(30, 50, 17) + lychee(66, 48, 17)
    s += ball(48, 70, 15, "#f6f2e4", 3) + path("M36,76Q48,92 60,76Q56,90 48,90Q40,90 36,76Z", LYCHEE, 'stroke-width="2.5"')
    return s


TICONS = {k: globals()[f"ticon_{k}"] for k in TREES}


# ---------------------------------------------------------------- ground tiles (128 x 128, opaque, seamless)
def tile(base: str, body: str) -> str:
    """A ground tile: one flat colour right up to every edge so neighbours meet without a seam;
    all the detail stays well inside the border."""
    return rect(0, 0, 128, 128, base, 0, NS) + group(body, "", NS)


def tufts(spots: list[tuple[float, float]], col: str, w: float = 2) -> str:
    d = "".join(f"M{n(x - 4)},{n(y - 6)}L{n(x)},{n(y)}L{n(x + 1)},{n(y - 8)}M{n(x)},{n(y)}L{n(x + 5)},{n(y - 5)}" for x, y in spots)
    return line(d, col, w)


GRASS_DARK = "#5aab3c"
GRASS_LIGHT = "#8ad35e"


def ground_grass() -> str:
    b = tufts([(30, 34), (84, 22), (62, 70), (24, 96), (100, 92), (96, 54)], GRASS_DARK)
    b += tufts([(48, 48), (76, 104), (22, 66), (104, 30)], GRASS_LIGHT)
    return tile(GREEN, b)


def ground_grass2() -> str:
    b = tufts([(34, 30), (92, 62), (28, 92), (72, 100)], GRASS_DARK)
    for x, y in ((58, 46), (86, 92)):
        b += blade(x - 6, y, 16, 4, -5, GRASS_DARK, 0) + blade(x, y, 20, 4, 1, "#62b544", 0) + blade(x + 6, y, 15, 4, 6, GRASS_DARK, 0)
    b += flower(30, 58, 6, "#fffaf0") + flower(96, 28, 5, YELLOW, "#f08a3a") + flower(50, 96, 5, "#fffaf0")
    b += flower(74, 26, 4, "#f7b8d0")
    return tile(GREEN, b)


def ground_grass3() -> str:
    b = path("M26,40C30,24 58,22 66,34C76,48 58,62 40,60C28,58 22,50 26,40Z", "#5fb043")
    b += path("M70,78C78,66 102,70 104,84C106,98 88,106 76,100C68,96 66,86 70,78Z", "#5fb043")
    b += path("M30,50C34,40 50,40 54,48C46,46 36,46 30,50Z", "#7ac655")
    b += tufts([(44, 48), (86, 88), (96, 30), (30, 96), (62, 108)], "#4e9a34")
    b += tufts([(80, 44), (22, 76)], GRASS_LIGHT)
    return tile(GREEN, b)


def ground_path() -> str:
    base = "#c49a62"
    b = path("M22,30C34,20 60,26 58,40C56,52 30,54 22,44C18,40 18,34 22,30Z", "#b98d56")
    b += path("M66,74C80,64 108,70 104,88C100,104 74,104 66,92C62,86 62,80 66,74Z", "#b98d56")
    b += path("M30,86C36,80 48,82 50,90C52,98 36,102 30,96Z", "#cea672")
    for x, y, r in ((44, 62, 4), (88, 40, 3.5), (26, 100, 3), (100, 58, 2.5), (70, 24, 3)):
        b += ellipse(x, y, r * 1.3, r, "#9c8a76", NS) + ellipse(x - r * .3, y - r * .35, r * .7, r * .45, "#d8c8b0", NS)
    b += line("M76,40l6,4l-2,6M36,70l-4,6", "#a67c48", 1.6)
    return tile(base, b)


def ground_water() -> str:
    b = path("M20,28C40,18 72,22 84,36C70,30 46,28 20,28Z", SKY_L)
    b += path("M44,70C64,60 96,64 108,78C94,72 70,70 44,70Z", SKY_L)
    b += path("M18,96C32,90 52,92 62,100C50,97 34,96 18,96Z", SKY_L)
    b += ellipse(90, 104, 14, 5, "#55a8d8", NS) + ellipse(36, 52, 16, 5, "#55a8d8", NS)
    b += sparkle_dot(86, 30) + sparkle_dot(30, 84)
    return tile(SKY, b)


def sparkle_dot(x: float, y: float) -> str:
    return f'<path d="M{x},{y - 4}L{x + 1},{y - 1}L{x + 4},{y}L{x + 1},{y + 1}L{x},{y + 4}L{x - 1},{y + 1}L{x - 4},{y}L{x - 1},{y - 1}Z" fill="#fff" opacity=".8"/>'


def ground_sand() -> str:
    base = "#ecd49a"
    b = path("M24,40C36,30 62,34 62,46C62,58 34,60 24,50Z", "#e4c98a")
    b += path("M70,86C82,76 104,80 104,92C104,104 80,106 72,98Z", "#e4c98a")
    dots = ((36, 80, "#d4b878"), (52, 90, "#d4b878"), (90, 46, "#d4b878"), (80, 30, "#f6e6bc"), (30, 24, "#d4b878"),
            (100, 64, "#f6e6bc"), (58, 64, "#d4b878"), (22, 104, "#f6e6bc"), (48, 112, "#d4b878"))
    b += "".join(f'<circle cx="{x}" cy="{y}" r="1.8" fill="{c}"/>' for x, y, c in dots)
    b += path("M86,60q4,-6 8,0q-4,3 -8,0Z", "#f8e8e0") + line("M88,59l2,-3M92,59l-1,-3", "#e0b8a8", 1)
    return tile(base, b)


# ---------------------------------------------------------------- land
def land_plot() -> str:
    """A raised bed of freshly tilled soil: a lit rim on the top-left, a darker front face,
    and four soft ridges that read even when the plot is drawn see-through."""
    s = rect(3, 3, 96, 109, "#9a6a42", 16)
    s += rect(5, 90, 92, 20, "#5a361d", 12, NS)
    s += rect(8, 9, 88, 88, SOIL_D, 12, NS)
    s += rect(11, 12, 85, 84, "#62391f", 10, NS)
    for y in (16, 36, 56, 76):
        s += rect(12, y + 11, 80, 6, "#4a2a15", 3, NS)
        s += rect(12, y, 80, 14, "#7a4a28", 7, NS)
        s += path(f"M18,{y + 4}Q52,{y - 1} 86,{y + 4}", "none", f'stroke="#9a6840" stroke-width="3" stroke-opacity=".9"')
    clods = ((28, 22), (64, 44), (44, 64), (76, 84), (24, 82), (58, 20), (34, 46))
    s += "".join(ellipse(x, y, 2.6, 1.6, "#a0704a", NS) + ellipse(x + 1, y + 1.4, 2.2, 1, "#4a2a15", NS) for x, y in clods)
    s += line("M10,86V24Q10,9 25,8H82", "#c89a6a", 3, .8)
    s += line("M12,100Q30,106 90,104", "#3e2410", 2, .5)
    return s


def land_car() -> str:
    s = shadow(70, 101, 60, 7, .22)
    # tracks
    s += rect(12, 78, 84, 22, "#4a4744", 11)
    s += "".join(f'<circle cx="{x}" cy="89" r="6" fill="#8f8a84" stroke-width="2.5"/>' for x in (25, 45, 65, 84))
    s += "".join(f'<circle cx="{x}" cy="89" r="2" fill="#4a4744" {NS}/>' for x in (25, 45, 65, 84))
    s += line("M18,79h72", "#6e6a66", 2)
    # body
    s += path("M14,76L16,58Q16,52 22,52L92,52Q96,52 96,57L96,76Z", YELLOW)
    s += path("M16,60L96,60L96,76L14,76Z", YELLOW_D, NS)
    s += rect(14, 54, 20, 20, "#c98f22", 5)
    s += line("M20,58h30M20,64h8", YELLOW_L, 2.5, .9)
    s += stalk("M24,52V38", "#5a5652", 4) + ellipse(24, 37, 3, 1.5, "#3a3633", NS)
    # cab
    s += path("M46,54L50,20Q51,16 56,16L82,16Q87,16 87,21L88,54Z", YELLOW)
    s += path("M54,24Q54,21 57,21L79,21Q82,21 82,24L83,48L53,48Z", SKY_L)
    s += path("M70,21L79,21Q82,21 82,24L83,48L62,48Z", SKY, NS)
    s += path("M57,24L64,24L58,40Z", "#fff", f'opacity=".6" {NS}')
    s += rect(44, 12, 46, 7, "#e0a82e", 3)
    # arm
    s += stalk("M88,58L110,28", "#d9a227", 10) + stalk("M88,58L110,28", YELLOW, 6)
    s += stalk("M110,28L126,64", YELLOW, 8)
    s += line("M94,50L108,34", "#8a8580", 2.5)
    s += f'<circle cx="110" cy="28" r="4" fill="#5a5652" stroke-width="2"/>'
    s += path("M118,62L134,62Q138,74 130,86L118,86Q114,74 118,62Z", "#6e6a66")
    s += path("M118,86l2,4l3,-4l3,4l3,-4l2,3l0,-3Z", "#bdb8b0", 'stroke-width="1.5"')
    s += line("M120,66h10", "#a09a94", 2)
    return s


# ---------------------------------------------------------------- scenery
def scn_bigtree() -> str:
    s = shadow(90, 206, 72, 12, .22)
    s += path("M62,208Q74,196 76,176Q74,140 66,118L82,112Q90,136 92,150Q100,130 116,116L126,124Q106,146 104,178Q106,198 122,208Q100,204 92,210Q82,202 62,208Z",
              "#7a4e2c")
    s += path("M92,150Q100,130 116,116L126,124Q106,146 104,178Q106,198 122,208Q108,206 98,206Q98,180 92,150Z", "#5e3a1f", NS)
    s += line("M80,130Q84,160 80,196M70,150q4,20 2,40", "#9a6a42", 2, .8)
    s += ellipse(86, 170, 5, 7, "#3e2612", 'stroke-width="2.5"')
    crown = [(90, 52, 40), (50, 74, 32), (130, 74, 32), (36, 108, 24), (144, 108, 24), (70, 100, 34), (112, 98, 34),
             (90, 84, 38), (64, 36, 24), (118, 38, 24)]
    s += blob(crown, "#3f7a2c", 3.5, 3, 6, 7)
    s += line("M46,96q6,-8 12,0M120,60q6,-8 12,0M86,40q6,-8 12,0M104,104q6,-8 12,0M60,62q6,-8 12,0",
              "#2f5e20", 2.5, .7)
    s += stalk("M76,118L60,104M110,116L124,108", "#7a4e2c", 5)
    s += line("M40,110q-2,16 2,26M146,110q2,14 -2,24M60,118q0,10 2,16", "#5a8a3a", 2.5)
    s += "".join(leaf(x, y, 8, 4, 180, "#6a9a3e", False, 2) for x, y in ((42, 136), (144, 134), (62, 134)))
    return s


def scn_rock() -> str:
    s = shadow(56, 78, 48, 9)
    s += path("M70,80L96,80Q104,78 102,68Q100,56 88,54Q78,52 72,60Z", STONE_D)
    s += path("M78,58Q88,54 96,60Q90,60 80,62Z", light(STONE_D, .3), NS)
    s += path("M12,78Q6,60 18,40Q30,20 54,20Q76,20 84,40Q92,58 84,74Q80,82 66,82L24,82Q14,82 12,78Z", STONE)
    s += path("M62,24Q80,30 86,48Q90,64 82,76Q74,82 60,82Q76,66 74,48Q72,32 62,24Z", STONE_D, NS)
    s += path("M20,42Q32,24 54,24Q40,30 32,42Q26,52 20,58Q16,52 20,42Z", light(STONE, .4), NS)
    s += line("M48,44l8,10l-2,10M56,54l8,2", dark(STONE, .35), 2, .8)
    s += path("M22,70Q28,62 38,66Q46,70 44,78Q32,80 22,70Z", "#6cae4a", 'stroke-width="2.5"')
    return s


def scn_bush() -> str:
    s = shadow(55, 80, 46, 8)
    s += blob([(55, 38, 22), (32, 52, 20), (78, 52, 20), (44, 62, 18), (68, 64, 18), (20, 66, 12), (90, 66, 12)],
              GREEN_D, 3.5, 3, 4, 5)
    s += line("M30,46q5,-6 10,0M62,34q5,-6 10,0M70,58q5,-6 10,0M40,64q5,-6 10,0", GREEN_DD, 2, .7)
    s += "".join(ball(x, y, 3.5, RED, 2) for x, y in ((42, 40), (74, 46), (58, 60)))
    return s


def scn_stump() -> str:
    s = shadow(50, 70, 40, 8)
    s += path("M14,70Q22,66 24,56L24,36L76,36L76,56Q78,66 88,70Q76,72 66,66Q58,74 50,68Q40,74 32,66Q24,72 14,70Z", "#7a4e2c")
    s += path("M58,38L76,38L76,56Q78,66 88,70Q76,72 66,66Q62,62 60,56Z", "#5e3a1f", NS)
    s += line("M32,42v18M44,44v20M66,42v16", "#5e3a1f", 2, .8)
    s += ellipse(50, 36, 26, 11, "#e8c890")
    s += ellipse(50, 36, 18, 7.5, "none", 'stroke="#b8905a" stroke-width="2" stroke-opacity="1"')
    s += ellipse(50, 36, 9, 3.5, "none", 'stroke="#b8905a" stroke-width="2" stroke-opacity="1"')
    s += line("M50,36l10,-4", "#a07a48", 1.5)
    s += stalk("M70,30Q72,20 78,18", "#6cbf4a", 2) + leaf(78, 19, 9, 4, 60, GREEN, False, 2)
    return s


def scn_weeds() -> str:
    s = shadow(50, 72, 36, 6)
    for dx, L, bend, col in ((-22, 26, -14, "#9aae4a"), (-14, 36, -10, "#7e9e3a"), (-6, 44, -4, "#8aa846"),
                             (2, 40, 4, "#7e9e3a"), (10, 46, 8, "#9aae4a"), (18, 34, 12, "#7e9e3a"), (26, 24, 16, "#8aa846")):
        s += blade(50 + dx, 70, L, 5, bend, col)
    s += leaf(40, 70, 22, 7, -70, "#6e9a36", False) + leaf(60, 70, 22, 7, 70, "#6e9a36", False)
    s += stalk("M44,68Q40,40 34,26", "#8a9a4a", 2) + stalk("M58,68Q62,44 68,32", "#8a9a4a", 2)
    s += f'<circle cx="34" cy="24" r="7" fill="#f6f2e6" opacity=".9" stroke-width="2"/>'
    s += line("M34,24l-4,-4M34,24l5,-3M34,24l-5,3M34,24l3,5", "#c8c0a8", 1)
    s += flower(68, 30, 6, YELLOW, "#f08a3a")
    return s


def scn_fence() -> str:
    s = rect(0, 68, 128, 8, "#000", 0, f'opacity=".14" {NS}')
    for y in (30, 50):
        s += rect(-4, y, 136, 10, WOOD, 0)
        s += rect(-4, y + 6, 136, 4, WOOD_D, 0, f'opacity=".6" {NS}')
        s += line(f"M-4,{y + 3}H132", light(WOOD, .35), 1.8, .8)
    for x in (32, 96):
        s += shadow(x + 2, 72, 10, 3, .22)
        s += path(f"M{x - 6},72L{x - 6},22L{x},14L{x + 6},22L{x + 6},72Z", WOOD)
        s += path(f"M{x + 1},17L{x + 6},22L{x + 6},72L{x + 1},72Z", WOOD_D, f'opacity=".7" {NS}')
        s += line(f"M{x - 3},24v44", light(WOOD, .35), 1.8, .8)
        s += f'<circle cx="{x}" cy="35" r="1.5" fill="#5a4a3a" {NS}/><circle cx="{x}" cy="55" r="1.5" fill="#5a4a3a" {NS}/>'
    return s


def scn_lock_area() -> str:
    s = rect(0, 0, 400, 300, "#4f7d33", 46, f'opacity=".45" {NS}')
    s += rect(6, 6, 388, 288, "#4f7d33", 40)
    s += path("M40,60C80,30 160,40 180,70C150,90 70,96 40,60Z", "#5c8d3c", NS)
    s += path("M240,230C280,200 350,210 370,240C330,262 270,262 240,230Z", "#5c8d3c", NS)
    for cx, cy in ((70, 200), (320, 90), (120, 120)):
        s += blob([(cx, cy, 20), (cx - 18, cy + 10, 14), (cx + 18, cy + 10, 14)], "#3f6e2a", 3, 2, 3, 4)
    s += ellipse(300, 190, 22, 14, STONE) + ellipse(294, 184, 12, 6, light(STONE, .3), NS)
    s += ellipse(90, 262, 16, 10, STONE_D)
    for x, y in ((40, 120), (150, 250), (250, 60), (350, 160), (200, 36), (330, 262), (110, 60), (230, 260), (40, 250), (370, 40)):
        s += tufts([(x, y)], "#8aa846", 3) + tufts([(x + 10, y + 4)], "#6e9a36", 3)
    s += rect(6, 6, 388, 288, "#141c10", 40, f'opacity=".42" {NS}')
    # the sign post with its padlock, drawn at full strength on top of the shade
    s += shadow(200, 262, 40, 8, .3)
    s += rect(193, 150, 14, 112, WOOD, 3) + rect(200, 152, 7, 108, WOOD_D, 0, NS)
    s += path("M132,112L268,104L270,168L130,174Z", "#b88450")
    s += path("M131,140L269,134M131,156L270,150", "none", f'stroke="{WOOD_D}" stroke-width="2.5" stroke-opacity=".7"')
    s += path("M136,118L264,110L264,116L136,124Z", "#d8a870", NS)
    s += "".join(f'<circle cx="{x}" cy="{y}" r="2.5" fill="#5a4a3a" {NS}/>' for x, y in ((140, 118), (260, 110), (140, 166), (262, 160)))
    s += path("M176,132V112Q176,92 200,92Q224,92 224,112V132", "none", 'stroke="#8f8a84" stroke-width="9" stroke-opacity="1"')
    s += path("M176,132V112Q176,92 200,92Q224,92 224,112V132", "none", 'stroke="#c8c4be" stroke-width="4" stroke-opacity="1"')
    s += rect(166, 124, 68, 54, YELLOW, 10) + rect(196, 126, 36, 50, YELLOW_D, 8, NS)
    s += rect(172, 130, 12, 24, YELLOW_L, 5, f'opacity=".8" {NS}')
    s += path("M200,138a7,7 0 1 1 0.1,0Z", "#5a3a16", NS) + path("M196,148h8l2,16h-12Z", "#5a3a16", NS)
    return s


def scn_flowers() -> str:
    s = shadow(45, 52, 34, 5)
    for x0, x1, y1 in ((24, 18, 24), (38, 36, 14), (52, 56, 20), (66, 72, 28), (44, 46, 32)):
        s += stalk(f"M{x0},52Q{(x0 + x1) / 2},40 {x1},{y1}", "#5f9e3a", 2)
    s += leaf(30, 52, 16, 5, -50, GREEN, False, 2) + leaf(60, 52, 16, 5, 55, GREEN_D, False, 2) + leaf(46, 52, 14, 5, 8, GREEN, False, 2)
    s += flower(18, 24, 9, RED, "#4a2a12") + flower(36, 14, 8, "#fffaf0", YELLOW) + flower(56, 20, 8, YELLOW, "#f08a3a")
    s += flower(72, 28, 8, "#b08ae0", "#fff0a0") + flower(46, 32, 6, "#f7a8c8", YELLOW)
    return s


# ---------------------------------------------------------------- buildings
def bld_farmhouse() -> str:
    s = shadow(210, 352, 196, 22, .22)
    # porch floor
    s += path("M34,322L386,322L396,350L24,350Z", "#c98a5a")
    s += path("M34,322L386,322L388,330L32,330Z", "#dea478", NS)
    s += line("M80,330l-4,20M140,330l-2,20M200,330v20M260,330l2,20M320,330l4,20", "#a86e44", 2, .7)
    # walls under the eaves
    s += rect(58, 196, 304, 128, "#f2d49a")
    s += rect(300, 198, 60, 124, "#ddb97e", 0, NS)
    s += rect(60, 198, 300, 16, "#c9a470", 0, f'opacity=".6" {NS}')
    # door
    s += rect(176, 232, 68, 92, "#8a5a36", 4)
    s += rect(180, 236, 28, 86, "#a06a3e", 2, 'stroke-width="2"') + rect(212, 236, 28, 86, "#94603a", 2, 'stroke-width="2"')
    s += line("M184,256h20M184,284h20M216,256h20M216,284h20", "#6b4226", 2, .8)
    s += f'<circle cx="206" cy="282" r="2.5" fill="{YELLOW}"/><circle cx="214" cy="282" r="2.5" fill="{YELLOW}"/>'
    # windows with warm light
    for x in (86, 280):
        s += rect(x, 238, 56, 50, "#7a4e2c", 4)
        s += rect(x + 6, 244, 44, 38, "#ffd66b", 2, 'stroke-width="2"')
        s += rect(x + 6, 244, 44, 12, "#ffe9a8", 0, NS)
        s += line(f"M{x + 17},244v38M{x + 28},244v38M{x + 39},244v38", "#7a4e2c", 3)
        s += rect(x - 4, 286, 64, 7, "#a06a3e", 2)
    s += ellipse(114, 300, 26, 6, "#ffd66b", f'opacity=".25" {NS}') + ellipse(308, 300, 26, 6, "#ffd66b", f'opacity=".25" {NS}')
    # porch posts
    for x in (66, 150, 270, 354):
        s += rect(x - 6, 206, 12, 120, "#8a5a36", 2) + rect(x + 1, 208, 4, 116, "#6b4226", 0, NS)
        s += rect(x - 9, 318, 18, 8, "#a9a49a", 2, 'stroke-width="2.5"')
    # tiled hip roof with curled eaves
    roof = "M14,214Q20,200 30,200L390,200Q400,200 406,214L392,210L300,60L120,60L28,210Z"
    s += path(roof, "#b5502e")
    s += path("M240,60L300,60L392,210L406,214Q400,200 390,200L300,200Z", "#97401f", NS)
    s += path("M120,60L200,60L80,200L30,200Z", "#cc6a44", f'opacity=".7" {NS}')
    rows = "".join(f"M{n(120 - 92 * t + 2)},{n(60 + 140 * t)}H{n(300 + 92 * t - 2)}" for t in (.2, .4, .6, .8))
    s += line(rows, "#7e3418", 2.5, .55)
    cols = "".join(f"M{n(120 + 180 * t)},62L{n(28 + 364 * t)},{n(200)}" for t in [i / 12 for i in range(1, 12)])
    s += line(cols, "#7e3418", 2, .35)
    s += path("M110,62Q112,50 122,50L298,50Q308,50 310,62L300,66L120,66Z", "#8a3418")
    s += path("M104,58q-6,-14 6,-18q-2,8 6,12Z", "#8a3418", 'stroke-width="3"')
    s += path("M316,58q6,-14 -6,-18q2,8 -6,12Z", "#8a3418", 'stroke-width="3"')
    s += line("M14,214Q210,206 406,214", "#6e2a12", 3, .6)
    # a rice-water jar and a potted plant on the porch
    s += ellipse(30, 330, 18, 20, "#8a5a3a") + ellipse(30, 312, 12, 4, "#5a3a26", 'stroke-width="2.5"')
    s += path("M20,322q4,-6 10,-6", "none", 'stroke="#fff" stroke-opacity=".35" stroke-width="3"')
    s += path("M372,320l4,20h20l4,-20Z", "#c0643a") + blob([(386, 306, 10), (376, 312, 8), (396, 312, 8)], GREEN, 3, 2, 2, 3)
    return s


def bld_well() -> str:
    s = shadow(60, 126, 48, 8)
    # roof frame
    s += rect(24, 30, 8, 62, WOOD) + rect(88, 30, 8, 62, WOOD)
    s += rect(20, 38, 80, 7, WOOD_D, 2)
    s += path("M8,36L60,8L112,36L100,38L60,18L20,38Z", "#b5502e")
    s += path("M60,8L112,36L100,38L60,18Z", "#97401f", NS)
    s += line("M60,8v10", "#7e3418", 2)
    s += line("M60,45V62", "#c8b08a", 2)
    s += path("M52,60L68,60L66,74L54,74Z", "#8a5a36", 'stroke-width="2.5"') + line("M52,63h16", "#5a4a3a", 2)
    # stone ring
    s += path("M16,78L16,112Q16,124 60,124Q104,124 104,112L104,78Z", STONE)
    s += path("M78,86L104,80L104,112Q104,122 80,123Z", STONE_D, NS)
    s += line("M16,92Q60,100 104,92M16,106Q60,114 104,106M34,82v14M62,84v14M88,82v14M46,97v14M76,97v14M30,110v10M60,112v10M90,110v10",
              dark(STONE, .35), 2, .7)
    s += ellipse(60, 78, 44, 13, light(STONE, .25))
    s += ellipse(60, 78, 34, 8.5, "#2f5f7a", 'stroke-width="3"')
    s += ellipse(54, 80, 14, 3, SKY, f'opacity=".6" {NS}')
    return s


def bld_haystack() -> str:
    s = shadow(65, 100, 58, 9)
    d = "M10,98Q4,70 24,46Q40,20 64,16Q90,14 106,42Q126,70 120,98Q66,106 10,98Z"
    s += path(d, "#e8c25a")
    s += path("M72,18Q92,20 106,42Q126,70 120,98Q100,102 82,102Q104,72 94,46Q88,30 72,18Z", "#c99a3a", NS)
    s += path("M24,60Q34,34 56,22Q40,40 32,66Z", "#f6dc8a", NS)
    s += line("M22,80q12,-6 20,2M44,60q10,-8 18,0M70,40q8,-8 16,0M78,76q10,-6 18,2M36,94q8,-4 16,0M96,62q6,-4 12,2M54,82q8,-6 16,0",
              "#b88a2e", 2, .8)
    s += line("M34,52q6,-4 12,0M58,34q6,-4 10,0", "#fff2c0", 2, .8)
    s += path("M14,84Q66,94 118,84L119,92Q66,102 13,92Z", "#a8743f")
    s += line("M8,100l6,-6M122,100l-4,-6M30,103l2,-6M100,103l-2,-6", "#d9b04a", 2)
    return s


# ---------------------------------------------------------------- output
def emit(rel: str, w: int, h: int, body: str, defs: str = "") -> None:
    out = os.path.join(SPRITES, rel)
    os.makedirs(os.path.dirname(out), exist_ok=True)
    data = doc(w, h, body, defs)
    if len(data.encode()) > 6144:
        print(f"warning: {rel} is {len(data.encode())} bytes", file=sys.stderr)
    with open(out, "w", encoding="utf-8", newline="\n") as f:
        f.write(data)


def crops() -> None:
    for i, key in enumerate(CROPS):
        emit(f"crops/{key}_icon.svg", 96, 96, ICONS[key]())
        for stage in (1, 2, 3):
            emit(f"crops/{key}_{stage}.svg", 100, 120, GROWERS[key](stage))
        emit(f"CayNganNgay/{i + 1}.svg", 96, 96, seed_packet(key))


def trees() -> None:
    for key in TREES:
        ic = TICONS[key]()
        body, defs = ic if isinstance(ic, tuple) else (ic, "")
        emit(f"trees/{key}_icon.svg", 96, 96, body, defs)
        for stage in (1, 2, 3):
            emit(f"trees/{key}_{stage}.svg", 160, 200, tree(key, stage))


GROUND = {"grass": ground_grass, "grass2": ground_grass2, "grass3": ground_grass3, "path": ground_path,
          "water": ground_water, "sand": ground_sand}
SCENERY = {"bigtree": (180, 220, scn_bigtree), "rock": (110, 90, scn_rock), "bush": (110, 90, scn_bush),
           "stump": (100, 80, scn_stump), "weeds": (100, 80, scn_weeds), "fence": (128, 80, scn_fence),
           "lock_area": (400, 300, scn_lock_area), "flowers": (90, 60, scn_flowers)}
BUILDINGS = {"farmhouse": (420, 380, bld_farmhouse), "well": (120, 140, bld_well), "haystack": (130, 110, bld_haystack)}


def scenery() -> None:
    for key, fn in GROUND.items():
        emit(f"ground/{key}.svg", 128, 128, fn())
    emit("land/plot.svg", 102, 115, land_plot())
    emit("land/car.svg", 140, 110, land_car())
    for key, (w, h, fn) in SCENERY.items():
        emit(f"scenery/{key}.svg", w, h, fn())
    for key, (w, h, fn) in BUILDINGS.items():
        emit(f"buildings/{key}.svg", w, h, fn())


def main() -> None:
    crops()
    trees()
    scenery()


if __name__ == "__main__":
    main()
