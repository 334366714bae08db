"""The pieces a crop is drawn from, shared by its growth pictures and its icon."""
from __future__ import annotations

import math

from kit.compact import NS, blob, crescent, ell_d, ellipse, group, leaf, line, n, path, stalk, star5
from kit.style import GREEN_D, SOIL, SOIL_D, WHITE, YELLOW_L, darken, lighten


CROPS = ["luami", "ngo", "khoaitay", "cachua", "bingo", "hanh", "ot",
         "dautay", "dautuong", "mia", "bong", "huongduong", "oaihuong"]

ONION = "#57a85a"
LAV_LEAF = "#86a878"
LAV = "#9b7fd1"
CANE = "#9a3f60"
POD = "#e6b540"
POTATO = "#c98d52"
COTTON_LEAF = "#5a9a3c"


def mound(cx: float = 50, cy: float = 95, rx: float = 20, ry: float = 7) -> str:
    """The tiny heap of fresh soil a seed sits in."""
    return (ellipse(cx, cy, rx, ry, SOIL)
            + ellipse(cx + rx * .15, cy + ry * .25, rx * .8, ry * .55, SOIL_D, NS)
            + ellipse(cx - rx * .35, cy - ry * .35, rx * .35, ry * .28, lighten(SOIL, .3), NS))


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
    s += f'<path d="{crescent(cx, cy, r * .78)}" fill="{darken(col, .18)}" {NS}/>'
    if vein:
        v = "".join(f"M{n(cx)},{n(cy)}L{n(cx + r * .75 * math.cos(math.radians(ang + i * step)))},"
                    f"{n(cy + r * .75 * math.sin(math.radians(ang + i * step)))}" for i in range(lobes))
        s += line(v, lighten(col, .45), 1.5, .8)
    return s


def arch_leaf(x: float, y: float, dirn: int, length: float, rise: float, col: str, droop: float = 12) -> str:
    """A long leaf springing from a stalk and arching over (corn, sugarcane)."""
    tx, ty = x + dirn * length, y - rise + droop
    d = (f"M{n(x)},{n(y - 3)}Q{n(x + dirn * length * .45)},{n(y - rise - 8)} {n(tx)},{n(ty)}"
         f"Q{n(x + dirn * length * .5)},{n(y - rise + 4)} {n(x)},{n(y + 4)}Z")
    return path(d, col, 'stroke-width="3"')


def trefoil(x: float, y: float, size: float, col: str, ang: float = 0) -> str:
    return group("".join(leaf(0, 0, size, size * .55, a, col if a <= 0 else darken(col, .1), vein=False, shade=a == 0)
                         for a in (-48, 48, 0)), f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def ear(x: float, y: float, ang: float, col: str, k: int = 5, size: float = 1, awns: bool = True) -> str:
    """An ear of grain at the top of a stalk at (x, y); the left row of grains catches the light."""
    left = right = ""
    for i in range(k):
        yy = -i * 5.5 * size - 3 * size
        left += ell_d(-2.8 * size, yy, 2.9 * size, 4.4 * size, -25)
        right += ell_d(2.8 * size, yy - 1.5 * size, 2.9 * size, 4.4 * size, 25)
    right += ell_d(0, -k * 5.5 * size - 3 * size, 2.6 * size, 4.6 * size)
    sw = f'stroke-width="{n(2 * min(size, 1.2))}"'
    g = path(right, col, sw) + path(left, lighten(col, .3), sw)
    if awns:
        a = "".join(f"M{n(sx * 4 * size)},{n(-i * 5.5 * size - 6 * size)}l{n(sx * 4 * size)},{n(-7 * size)}"
                    for i in range(k - 1, k + 1) for sx in (-1, 1))
        g += line(a, darken(col, .3), 1, .7)
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def pumpkin_body(cx: float, cy: float, rx: float, ry: float, col: str) -> str:
    s = ""
    for dx, k in ((-.55, .55), (.55, .55)):
        s += ellipse(cx + dx * rx, cy, rx * k, ry * .92, darken(col, .12) if dx > 0 else col, 'stroke-width="3"')
    s += ellipse(cx, cy, rx * .5, ry, lighten(col, .08), 'stroke-width="3"')
    s += ellipse(cx + rx * .2, cy + ry * .15, rx * .25, ry * .75, darken(col, .1), NS)
    s += ellipse(cx - rx * .2, cy - ry * .45, rx * .16, ry * .28, "#fff", f'opacity=".45" {NS}')
    s += ellipse(cx - rx * .72, cy - ry * .35, rx * .1, ry * .22, "#fff", f'opacity=".35" {NS}')
    return s


def chili_pod(x: float, y: float, ang: float, L: float, col: str, wd: float = 1) -> str:
    d = (f"M{n(-4 * wd)},0C{n(-5 * wd)},{n(L * .55)} {n(-wd)},{n(L * .9)} {n(3 * wd)},{n(L)}"
         f"C{n(2 * wd)},{n(L * .6)} {n(5 * wd)},{n(L * .3)} {n(4 * wd)},0Z")
    g = path(d, col, 'stroke-width="2.5"')
    g += path(f"M-2,2C-3,{n(L * .45)} -1,{n(L * .7)} 0,{n(L * .8)}", "none", 'stroke="#fff" stroke-opacity=".5" stroke-width="1.5"')
    g += ellipse(0, 0, 4.5 * wd, 2.5 * wd, GREEN_D, 'stroke-width="2"') + line(f"M0,-1q1,{n(-4 * wd)} {n(3 * wd)},{n(-6 * wd)}", GREEN_D, 2 * wd)
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def berry(x: float, y: float, s: float, col: str = "#e8344a") -> str:
    d = f"M0,0C{n(9 * s)},{n(-2 * s)} {n(10 * s)},{n(8 * s)} 0,{n(16 * s)}C{n(-10 * s)},{n(8 * s)} {n(-9 * s)},{n(-2 * s)} 0,0Z"
    g = path(d, col, f'stroke-width="{n(2.5 * min(s, 1.3))}"')
    g += path(f"M{n(2 * s)},{n(3 * s)}C{n(8 * s)},{n(3 * s)} {n(7 * s)},{n(10 * s)} 0,{n(15 * s)}C{n(4 * s)},{n(9 * s)} {n(4 * s)},{n(5 * s)} {n(2 * s)},{n(3 * s)}Z",
              darken(col, .2), NS)
    seeds = "".join(f'<circle cx="{n(sx * s)}" cy="{n(sy * s)}" r="{n(.7 * s)}"/>'
                    for sx, sy in ((-4, 4), (0, 5), (4, 4), (-3, 8.5), (1.5, 9), (5, 8), (-1, 12.5)))
    g += f'<g fill="{YELLOW_L}" {NS}>{seeds}</g>'
    g += ellipse(-3.5 * s, 3 * s, 1.6 * s, 2.6 * s, "#fff", f'opacity=".45" transform="rotate(30 {n(-3.5 * s)} {n(3 * s)})" {NS}')
    g += star5(0, 0.5 * s, 5 * s, GREEN_D, .35, -90, 1.5)
    return group(g, f"translate({n(x)} {n(y)})")


def pod(x: float, y: float, ang: float, L: float, col: str, h: float = 4.5) -> str:
    """A bean pod lying along +x from (x, y), swollen over three beans."""
    xs = [h + i * (L - 2 * h) / 2 for i in range(3)]
    g = path("".join(ell_d(x_, 0, h, h) for x_ in xs), col, f'stroke-width="{n(max(2, h * .3))}"')
    g += path("".join(ell_d(x_ - h * .3, -h * .3, h * .45, h * .45) for x_ in xs), lighten(col, .4), NS)
    g += line(f"M{n(L - h * .3)},0q{n(h * .8)},{n(-h * .2)} {n(h * 1.2)},{n(-h)}", darken(col, .3), max(1.5, h * .3))
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")


def cane(x0: float, y0: float, x1: float, y1: float, col: str, w: float = 7, seg: float = 14) -> str:
    s = stalk(f"M{n(x0)},{n(y0)}L{n(x1)},{n(y1)}", col, w)
    L = math.hypot(x1 - x0, y1 - y0)
    k = int(L // seg)
    ux, uy = (x1 - x0) / L, (y1 - y0) / L
    nodes = "".join(f"M{n(x0 + ux * seg * i - w * .55)},{n(y0 + uy * seg * i)}h{n(w * 1.1)}" for i in range(1, k + 1))
    s += line(nodes, darken(col, .35), 1.8, .9)
    s += line(f"M{n(x0 - w * .22)},{n(y0)}L{n(x1 - w * .22)},{n(y1)}", "#fff", 1.6, .35)
    return s


def boll(cx: float, cy: float, r: float) -> str:
    s = star5(cx, cy + r * .3, r * 1.05, "#7a4a2a", .4, 90, 2)
    s += blob([(cx - r * .45, cy, r * .6), (cx + r * .45, cy, r * .6), (cx, cy - r * .4, r * .62)], WHITE, 2, 2, 2, 2.5)
    return s


def lav_spike(x: float, y: float, ang: float, col: str, k: int = 5) -> str:
    g = "".join(path("".join(ell_d(0, -i * 3.6, 3.4 - i * .3, 2.6) for i in range(odd, k, 2)),
                     col if odd else lighten(col, .15), 'stroke-width="1.8"') for odd in (0, 1))
    return group(g, f"translate({n(x)} {n(y)}) rotate({n(ang)})")
