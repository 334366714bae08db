"""Fruit trees: an icon (96 x 96) and four pictures of a cycle (160 x 200, trunk foot at the bottom middle).

Stage 1 is the staked sapling, stage 2 the young tree, stage 3 the grown tree (in blossom for the peach) and
stage 4 the tree in fruit. The drawings below know three phases (sapling, grown, in fruit); the young tree is
the grown one drawn smaller about its foot.
"""
from __future__ import annotations

import math

from kit.compact import (NS, add, ball, blob, crescent, ell_d, ellipse, flower, glint, gradient, group, leaf, line, n,
                         path, pts, shadow, sparkle, stalk)
from kit.sprites import Sheet
from kit.style import GREEN, GREEN_D, GREEN_DD, TIMBER, WHITE, darken, lighten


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
              f"L{n(x + wb * .15)},{n(base - 2)}Z", darken(col, .22), NS)
    s += line(f"M{n(x - wt * .25)},{n(top + 8)}Q{n(x - wb * .3)},{n(mid)} {n(x - wb * .28)},{n(base - 10)}",
              lighten(col, .35), 2, .7)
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
        return (path(d, PEAR, 'stroke-width="3"') + ellipse(x + 3, y + 4, 3, 3, darken(PEAR, .15), NS)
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
        s += stalk(f"M{TX + 12},{TY}L{TX + 12},{TY - 50}", TIMBER, 3)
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
              darken(col, .3), 2, .6)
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
    g += path(f"M0,{n(-L * .05)}C{n(w * .95)},{n(-L * .2)} {n(w)},{n(-L * .8)} 0,{n(-L * .97)}Z", darken(col, .15), NS)
    g += line(f"M0,0L0,{n(-L * .95)}", lighten(col, .45), 2.5, .9)
    g += line("".join(f"M0,{n(-L * t)}l{n(-w * .8)},{n(-L * .06)}" for t in (.25, .45, .65)), darken(col, .25), 1.2, .6)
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
                b += path(f"M{bx},{yy}q-9,-3 -10,-17q4,9 13,10Z", BANANA if (i + row) % 2 else lighten(BANANA, .15),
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
    s += line(f"M{n(x)},{n(y)}Q{n(cx_)},{n(cy_)} {n(tx_)},{n(ty_)}", lighten(col, .4), 2, .9)
    return s


def palm_tree(stage: int) -> str:
    if stage == 1:
        s = shadow(TX, TY + 1, 22, 5)
        s += trunk(TX, TY, TY - 26, 13, 10, "#b08a5a")
        for ang, L in ((-160, 34), (-20, 34), (-120, 30), (-60, 30), (-90, 26)):
            s += frond(TX, TY - 26, ang, L, 7, 6, PALM if ang < -90 else darken(PALM, .1))
        return s
    hx, hy = TX + 10, 62
    s = shadow(TX + 4, TY + 1, 40, 8)
    d = (f"M{TX - 10},{TY}Q{TX - 4},{TY - 60} {hx - 5},{hy}L{hx + 5},{hy}Q{TX + 8},{TY - 60} {TX + 10},{TY}Z")
    for ang, L, dr in ((-170, 66, 14), (-8, 66, 14), (-140, 56, 10), (-40, 58, 10)):
        s += frond(hx, hy, ang, L, 11, dr, darken(PALM, .12))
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


def phase(kind: str, ph: int) -> str:
    if kind == "chuoi":
        return banana_tree(ph)
    if kind == "dua":
        return palm_tree(ph)
    return round_tree(kind, ph)


YOUNG = .72  # the young tree's size against the grown one


def tree(kind: str, stage: int) -> str:
    if stage == 2:
        return group(phase(kind, 2), f"translate({TX} {TY}) scale({YOUNG}) translate({-TX} {-TY})")
    return phase(kind, {1: 1, 3: 2, 4: 3}[stage])


def ticon_cam() -> str:
    s = shadow(48, 86, 30, 6) + ball(48, 54, 31, ORANGE_FRUIT)
    s += f'<g fill="{darken(ORANGE_FRUIT, .15)}" {NS}>' + "".join(
        f'<circle cx="{x}" cy="{y}" r="1.4"/>' for x, y in ((60, 50), (54, 66), (66, 62), (40, 70), (62, 74), (70, 48))) + "</g>"
    s += leaf(50, 25, 24, 10, 55, GREEN_D) + stalk("M48,25l2,-6", "#6b4226", 3)
    return s


def ticon_tao() -> str:
    d = "M48,28C36,16 12,22 14,50C16,76 36,90 48,84C60,90 80,76 82,50C84,22 60,16 48,28Z"
    s = shadow(48, 88, 30, 5) + path(d, APPLE)
    s += path("M62,30C80,30 82,56 76,68C70,80 58,86 50,82C66,74 72,56 62,30Z", darken(APPLE, .2), NS)
    s += ellipse(30, 44, 7, 11, "#fff", f'opacity=".45" transform="rotate(25 30 44)" {NS}')
    s += stalk("M48,30Q47,18 52,10", "#6b4226", 4) + leaf(51, 16, 22, 9, 62, GREEN)
    return s


def ticon_chuoi() -> str:
    s = shadow(48, 86, 34, 6)
    for i, (dx, rot) in enumerate(((-4, -16), (6, 0), (14, 16))):
        g = path("M0,0C-30,-2 -42,-30 -36,-56C-30,-36 -16,-16 6,-10Z", BANANA if i != 1 else lighten(BANANA, .12))
        g += path("M2,-4C-14,-8 -26,-20 -32,-40C-24,-22 -12,-12 4,-9Z", "#fff", f'opacity=".35" {NS}')
        g += path("M-36,-56l-2,-5", "none", 'stroke="#5a3a1e" stroke-width="4" stroke-opacity="1"')
        s += group(g, f"translate({n(56 + dx)} 78) rotate({rot})")
    s += stalk("M60,74L70,62", "#7a8a3a", 7) + ellipse(70, 60, 5, 4, "#5a6a2a", 'stroke-width="2"')
    return s


def ticon_xoai() -> str:
    d = "M30,20C52,10 84,30 80,58C76,84 46,90 28,76C10,62 10,28 30,20Z"
    defs = gradient("linearGradient", "m", [("0", "#ffd24a"), (".6", "#f6a93a"), ("1", "#e8603a")],
                    x1="0", y1="0", x2="1", y2="1")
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
    defs = gradient("radialGradient", "p", [("0", "#ffd9a8"), (".55", "#f79a7e"), ("1", "#e8507a")],
                    cx=".35", cy=".35", r=".75")
    s = shadow(48, 88, 30, 5) + path(d, "url(#p)")
    s += line("M48,26C40,44 42,70 48,86", "#d84a6a", 2.5, .7)
    s += ellipse(32, 42, 6, 10, "#fff", f'opacity=".45" transform="rotate(25 32 42)" {NS}')
    s += stalk("M48,26l1,-8", "#6b4226", 4) + leaf(49, 20, 24, 10, 60, GREEN) + leaf(47, 20, 20, 8, -55, GREEN_D)
    return s, defs


def ticon_le() -> str:
    d = "M48,16C58,16 58,34 66,46C80,64 74,88 48,88C22,88 16,64 30,46C38,34 38,16 48,16Z"
    s = shadow(48, 89, 26, 5) + path(d, PEAR)
    s += path("M60,40C76,58 76,84 50,86C66,78 70,60 60,40Z", darken(PEAR, .18), NS)
    s += ellipse(36, 58, 5, 10, "#fff", f'opacity=".45" transform="rotate(15 36 58)" {NS}')
    s += f'<g fill="{darken(PEAR, .3)}" {NS}><circle cx="54" cy="60" r="1.3"/><circle cx="44" cy="70" r="1.3"/><circle cx="60" cy="74" r="1.3"/></g>'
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
    s += f'<path d="{crescent(cx, cy, r - 2)}" fill="{darken(LYCHEE, .22)}" {NS}/>' + glint(cx, cy, r)
    s += line("".join(f"M{n(cx + r * .5 * math.cos(a))},{n(cy + r * .5 * math.sin(a))}l2,1"
                      for a in (0, 1.3, 2.5, 3.7, 5)), darken(LYCHEE, .35), 1.5, .8)
    return s


def ticon_vai() -> str:
    s = shadow(48, 88, 34, 6)
    s += stalk("M48,12L48,30L34,38M48,30L62,36M48,30L48,56", "#6b4226", 3)
    s += leaf(48, 14, 24, 10, -70, GREEN) + leaf(48, 14, 22, 9, 64, GREEN_D)
    s += lychee(30, 50, 17) + lychee(66, 48, 17)
    s += ball(48, 70, 15, "#f6f2e4", 3) + path("M36,76Q48,92 60,76Q56,90 48,90Q40,90 36,76Z", LYCHEE, 'stroke-width="2.5"')
    return s


TICONS = {k: globals()[f"ticon_{k}"] for k in TREES}


sheet = Sheet("trees")
for _key in TREES:
    add(sheet, f"trees/{_key}_icon", 96, 96, TICONS[_key])
    for _stage in (1, 2, 3, 4):
        add(sheet, f"trees/{_key}_{_stage}", 160, 200, lambda k=_key, s=_stage: tree(k, s))
