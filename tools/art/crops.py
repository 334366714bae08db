"""Crops: each crop's three growth pictures (100 x 120, standing on its plot), its icon and its seed packet.

Stage 1 is the sprout, stage 2 the young plant, stage 3 the ripe plant with a sparkle.
"""
from __future__ import annotations

import math

from kit.compact import (NS, add, ball, blade, crescent, ellipse, flower, group, leaf, line, n, path, shadow,
                         sparkle, stalk, star5)
from kit.sprites import Sheet
from kit.style import GREEN, GREEN_D, OUT, PUMPKIN, RED, SPROUT, TIMBER, WHITE, YELLOW, YELLOW_D, darken, lighten
from crop_parts import (CANE, COTTON_LEAF, CROPS, LAV, LAV_LEAF, ONION, POD, POTATO, arch_leaf, berry, boll, cane,
                        chili_pod, ear, lav_spike, lobed, mound, pod, pumpkin_body, trefoil)
from crop_icons import ICONS, seed_packet


BX = 50  # every plant stands on the middle of its plot, at y 95


def sprout(style: str) -> str:
    return mound() + group(seedling(style), f"translate({BX} 93) scale(1.3) translate({-BX} -93)")


def seedling(style: str) -> str:
    s = ""
    if style in ("wheat", "corn", "onion", "cane", "lav"):
        layout = {
            "wheat": [(-5, 20, -6, 4, SPROUT), (5, 22, 5, 4, SPROUT), (0, 27, 1, 4.5, GREEN)],
            "corn": [(-3, 22, -10, 7, GREEN), (3, 25, 9, 7, GREEN_D)],
            "onion": [(-6, 22, -3, 5, ONION), (0, 28, 0, 5, ONION), (6, 20, 3, 5, darken(ONION, .1))],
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
        s += leaf(BX, top - 1, L * .6, w * .7, 0, lighten(col, .15), vein=False)
    return s


def wheat(stage: int) -> str:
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
    s = shadow(BX, 96, 22, 6)
    top = 38 if stage == 2 else 20
    leaves = ((-1, 84, 26, 24), (1, 78, 28, 26), (-1, 66, 30, 26), (1, 56, 26, 22)) if stage == 2 else \
        ((-1, 86, 28, 24), (1, 80, 32, 26), (-1, 68, 34, 28), (1, 58, 32, 26), (-1, 46, 28, 22), (1, 36, 22, 18))
    s += stalk(f"M{BX},95L{BX},{top}", "#7dbb4a", 6)
    for dirn, y, L, rise in leaves:
        s += arch_leaf(BX + dirn * 2, y, dirn, L, rise, GREEN if dirn < 0 else GREEN_D)
    if stage == 2:
        s += blade(BX, top + 2, 14, 5, 1, SPROUT)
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
    s = shadow(BX, 96, 26, 6)
    big = stage == 3
    base = 90
    layout = ((-75, 26), (-50, 30), (-25, 33), (0, 34), (25, 33), (50, 30), (75, 26)) if not big else \
        ((-80, 30), (-58, 36), (-34, 40), (-12, 42), (12, 42), (34, 40), (58, 36), (80, 30))
    for a, L in layout:
        s += leaf(BX, base, L, 11 if big else 10, a, GREEN if a < 0 else GREEN_D)
    s += leaf(BX, base, 22, 9, -8, SPROUT) + leaf(BX, base, 20, 9, 14, GREEN)
    if not big:
        return s
    for fx, fy in ((BX - 14, 50), (BX + 8, 44), (BX + 22, 58)):
        s += flower(fx, fy, 5, "#f4ecff", YELLOW)
    s += mound(BX, 95, 26, 7)
    for cx, cy, rx, ry, ang in ((BX - 13, 92, 9, 7, -15), (BX + 12, 93, 10, 7.5, 12), (BX, 98, 9, 6.5, 0)):
        p = f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="{POTATO}" stroke-width="3"/>'
        p += f'<path d="{crescent(0, 0, ry - 1.5)}" fill="{darken(POTATO, .2)}" transform="scale({n(rx / ry)} 1)" {NS}/>'
        p += f'<ellipse cx="-3" cy="-2.5" rx="3" ry="1.6" fill="#fff" opacity=".45" {NS}/>'
        p += f'<circle cx="3" cy="1" r="1" fill="{darken(POTATO, .4)}" {NS}/><circle cx="-1" cy="3" r=".9" fill="{darken(POTATO, .4)}" {NS}/>'
        s += group(p, f"translate({cx} {cy}) rotate({ang})")
    return s + sparkle(82, 78)


def tomato(stage: int) -> str:
    s = shadow(BX, 96, 22, 6)
    big = stage == 3
    top = 22 if big else 40
    s += stalk(f"M{BX + 13},96L{BX + 13},{top - 4}", TIMBER, 4)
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


def pumpkin(stage: int) -> str:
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
    s += pumpkin_body(BX, 80, 28, 17, PUMPKIN)
    s += stalk(f"M{BX},65Q{BX + 1},58 {BX + 6},56", "#7a8a3a", 5)
    return s + sparkle(84, 70)


def onion(stage: int) -> str:
    s = shadow(BX, 96, 18, 5)
    big = stage == 3
    layout = ((-9, 36, -10), (-4, 46, -4), (1, 50, 1), (6, 44, 6), (10, 34, 12)) if not big else \
        ((-14, 44, -16), (-8, 62, -8), (-3, 72, -3), (2, 76, 2), (7, 66, 8), (12, 52, 14), (16, 40, 20))
    for dx, L, bend in layout:
        x0 = BX + dx * .5
        col = ONION if dx % 2 else darken(ONION, .12)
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


def chili(stage: int) -> str:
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


def strawberry(stage: int) -> str:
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


def soybean(stage: int) -> str:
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


def sugarcane(stage: int) -> str:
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
        s += blade(x, ty + 3, 14, 4, 0, SPROUT)
    if stage == 3:
        s += sparkle(82, 50)
    return s


def cotton(stage: int) -> str:
    s = shadow(BX, 96, 24, 6)
    big = stage == 3
    top = 32 if big else 42
    s += stalk(f"M{BX},95L{BX},{top}M{BX},78Q{BX - 14},70 {BX - 20},{top + 20}M{BX},72Q{BX + 14},64 {BX + 20},{top + 16}",
               "#7a6a3a" if big else "#6f9a3a", 3)
    col = COTTON_LEAF if big else GREEN
    for x, y, r in ((BX - 20, top + 24, 9), (BX + 20, top + 20, 9), (BX - 8, top + 8, 9), (BX + 9, top + 4, 9),
                    (BX - 10, 76, 8), (BX + 10, 72, 8)):
        s += lobed(x, y, r, col if x < BX else darken(col, .1), 3, -90)
    if not big:
        s += ball(BX - 16, top + 14, 5, "#8fc24e", 2.5) + ball(BX + 15, top + 10, 5, "#8fc24e", 2.5)
        s += flower(BX, top - 2, 5, "#fbeea8", "#e8a0b0")
        return s
    for cx, cy, r in ((BX - 18, top + 14, 9), (BX + 18, top + 10, 9), (BX, top - 2, 10), (BX - 4, top + 30, 8),
                      (BX + 12, top + 34, 7.5)):
        s += boll(cx, cy, r)
    return s + sparkle(82, 26)


def sunflower(stage: int) -> str:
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


def lavender(stage: int) -> str:
    s = shadow(BX, 96, 24, 6)
    big = stage == 3
    for dx, L, bend in ((-18, 22, -14), (-12, 28, -9), (-6, 32, -4), (0, 34, 0), (6, 32, 4), (12, 28, 9), (18, 22, 14)):
        s += blade(BX + dx * .6, 95, L + (4 if big else 0), 4.5, bend, LAV_LEAF if dx % 12 else darken(LAV_LEAF, .1))
    stems = ((-26, 40, -26), (-14, 28, -12), (-4, 20, -3), (6, 22, 5), (16, 30, 14), (26, 42, 24), (-20, 54, -20),
             (20, 56, 18), (0, 36, 0)) if big else ((-14, 50, -12), (0, 44, 0), (14, 52, 12))
    s += stalk("".join(f"M{n(BX + tx * .2)},92Q{n(BX + tx * .5)},{n((92 + ty) / 2 + 6)} {n(BX + tx)},{ty}"
                       for tx, ty, _ in stems), "#7f9e6a", 2)
    s += "".join(lav_spike(BX + tx, ty + 2, a, LAV if big else "#a9c48a", 5 if big else 3) for tx, ty, a in stems)
    if big:
        s += sparkle(82, 18)
    return s


# each crop: its sprout style (stage 1) and the grower drawing its young (2) and ripe (3) plant
GROWERS = {"luami": ("wheat", wheat), "ngo": ("corn", corn), "khoaitay": ("potato", potato),
           "cachua": ("tomato", tomato), "bingo": ("pumpkin", pumpkin), "hanh": ("onion", onion),
           "ot": ("chili", chili), "dautay": ("straw", strawberry), "dautuong": ("bean", soybean),
           "mia": ("cane", sugarcane), "bong": ("cotton", cotton), "huongduong": ("sun", sunflower),
           "oaihuong": ("lav", lavender)}


def grow(key: str, stage: int) -> str:
    style, grower = GROWERS[key]
    return sprout(style) if stage == 1 else grower(stage)


sheet = Sheet("crops")
for _i, _key in enumerate(CROPS):
    add(sheet, f"crops/{_key}_icon", 96, 96, ICONS[_key])
    for _stage in (1, 2, 3):
        add(sheet, f"crops/{_key}_{_stage}", 100, 120, lambda k=_key, s=_stage: grow(k, s))
    add(sheet, f"CayNganNgay/{_i + 1}", 96, 96, lambda k=_key: seed_packet(k))
