"""Compact drawing: a sprite is one line of SVG, and every shape inherits the soft outline
from the sprite's root group; a shape that must not be outlined says so with NS.

Numbers are whole pixels from 20 up and one decimal below, which keeps the files small.
The field subjects (crops, trees, ground, scenery, the farmhouse) are drawn this way.
"""
from __future__ import annotations

import math
from typing import Callable

from .sprites import Sheet
from .style import OUT, OUTLINE_OPACITY, OUTLINE_WIDTH, SHADOW, SHADOW_OPACITY, YELLOW, darken, lighten


def n(v: float) -> str:
    """Compact number: whole pixels for big values, one decimal for small detail."""
    s = f"{v:.0f}" if abs(v) >= 20 else f"{v:.1f}"
    if s.endswith(".0"):
        s = s[:-2]
    if s == "-0":
        s = "0"
    return s.replace("0.", ".", 1) if s.startswith(("0.", "-0.")) else s


# The outline every shape in a sprite inherits unless it opts out.
OUTLINE = (f'stroke="{OUT}" stroke-opacity="{n(OUTLINE_OPACITY)}" stroke-width="{n(OUTLINE_WIDTH)}" '
           'stroke-linejoin="round" stroke-linecap="round"')
NS = 'stroke="none"'


def pts(*p: float) -> str:
    """Polygon points from x, y, x, y, ..."""
    return " ".join(f"{n(p[i])},{n(p[i + 1])}" for i in range(0, len(p), 2))


def doc(w: int, h: int, body: str, defs: str = "") -> str:
    """The whole SVG file: the body sits in the root group that gives every shape its outline."""
    d = f"<defs>{defs}</defs>" if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" '
            f'viewBox="0 0 {w} {h}">{d}<g {OUTLINE}>{body}</g></svg>\n')


def gradient(tag: str, gid: str, stops: list[tuple[str, str]], **at: str) -> str:
    """A linearGradient or radialGradient for a sprite's defs, from (offset, colour) stops."""
    head = "".join(f' {k}="{v}"' for k, v in at.items())
    body = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    return f'<{tag} id="{gid}"{head}>{body}</{tag}>'


def add(sheet: Sheet, name: str, w: int, h: int, draw: Callable[[], str | tuple[str, str]]) -> None:
    """Puts a w x h sprite on the sheet; draw gives its body, or a (body, defs) pair."""
    def text() -> str:
        made = draw()
        body, defs = made if isinstance(made, tuple) else (made, "")
        return doc(w, h, body, defs)
    sheet.add(name, w, h, text)


# ---------------------------------------------------------------- elements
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
    """An open stroked path (veins, seams, tufts), its opacity left out when full."""
    o = f' stroke-opacity="{n(op)}"' if op != 1 else ""
    return f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{n(w)}"{o}/>'


def group(body: str, tr: str = "", extra: str = "") -> str:
    t = f' transform="{tr}"' if tr else ""
    return f"<g{t}{(' ' + extra) if extra else ''}>{body}</g>"


# ---------------------------------------------------------------- shapes
def ell_d(cx: float, cy: float, rx: float, ry: float, rot: float = 0) -> str:
    """Path data of a (rotated) ellipse, so many small ones share one element."""
    dx, dy = rx * math.cos(math.radians(rot)), rx * math.sin(math.radians(rot))
    a = f"a{n(rx)},{n(ry)} {n(rot)} 1 0"
    return f"M{n(cx - dx)},{n(cy - dy)}{a} {n(2 * dx)},{n(2 * dy)}{a} {n(-2 * dx)},{n(-2 * dy)}Z"


def shadow(cx: float, cy: float, rx: float, ry: float, op: float = SHADOW_OPACITY) -> str:
    """The soft shadow a thing casts on the ground under it."""
    return ellipse(cx, cy, rx, ry, SHADOW, f'opacity="{n(op)}" {NS}')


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
    s += f'<path d="{crescent(cx, cy, r - (sw or 4) / 2)}" fill="{darken(col, .22)}" {NS}/>'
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
            f'<path d="{d}" fill="#fff" stroke="{YELLOW}" stroke-opacity=".9" stroke-width="1.5"/>')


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
        s += f'<path d="{half}" fill="{darken(col, .18)}" {NS}/>'
    if vein:
        s += f'<path d="M0,{n(-L * .1)}L0,{n(-L * .8)}" fill="none" stroke="{lighten(col, .5)}" stroke-opacity=".8" stroke-width="1.5"/>'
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
    s = f'<g opacity="{n(OUTLINE_OPACITY)}" fill="{OUT}" {NS}>'
    s += "".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r + edge)}"/>' for x, y, r in circles)
    s += f'</g><g fill="{darken(col, .25)}" {NS}>'
    s += "".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r)}"/>' for x, y, r in circles)
    s += f'</g><g fill="{col}" {NS}>'
    s += "".join(f'<circle cx="{n(x - shade_dx * .6)}" cy="{n(y - shade_dy * .6)}" r="{n(max(r - shade_dx, 1))}"/>'
                 for x, y, r in circles)
    s += "</g>"
    if hi_n:
        top = sorted(circles, key=lambda c: (c[0] - c[2]) + (c[1] - c[2]) * 1.3)[:hi_n]
        s += f'<g fill="{lighten(col, .3)}" {NS}>'
        s += "".join(f'<circle cx="{n(x - r * .3)}" cy="{n(y - r * .35)}" r="{n(r * .45)}"/>' for x, y, r in top)
        s += "</g>"
    return s


def stalk(d: str, col: str, w: float) -> str:
    """A stem drawn as a thick line with its own soft outline."""
    return line(d, OUT, w + 3.5, .5) + line(d, col, w)


def star5(cx: float, cy: float, r: float, col: str, inner: float = .45, ang: float = -90, sw: float = 2) -> str:
    """A five-point star: a flower's calyx, a blossom seen from above."""
    p = []
    for i in range(10):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(ang + i * 36)
        p += [cx + rr * math.cos(a), cy + rr * math.sin(a)]
    return f'<polygon points="{pts(*p)}" fill="{col}" stroke-width="{n(sw)}"/>'


def flower(cx: float, cy: float, r: float, petal: str, heart: str = YELLOW, k: int = 5) -> str:
    """A small round-petalled flower seen from above."""
    s = f'<g fill="{petal}" stroke-width="1.5">'
    for i in range(k):
        a = math.radians(-90 + i * 360 / k)
        s += f'<circle cx="{n(cx + r * .55 * math.cos(a))}" cy="{n(cy + r * .55 * math.sin(a))}" r="{n(r * .5)}"/>'
    return s + f'</g><circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r * .35)}" fill="{heart}" stroke-width="1.5"/>'


def tufts(spots: list[tuple[float, float]], col: str, w: float = 2) -> str:
    """Little forks of grass standing at each spot."""
    d = "".join(f"M{n(x - 4)},{n(y - 6)}L{n(x)},{n(y)}L{n(x + 1)},{n(y - 8)}M{n(x)},{n(y)}L{n(x + 5)},{n(y - 5)}" for x, y in spots)
    return line(d, col, w)
