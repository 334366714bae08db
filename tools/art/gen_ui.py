#!/usr/bin/env python3
"""Draws the farm's pens, feeds, animals, decorations and interface sprites.

Every sprite is built from the same palette and shape helpers so the set
keeps one look: flat shapes, a soft brown outline, light from the top left.
Run it from anywhere; it rewrites the SVG files under
src/Game/assets/sprites/{pens,feeds,animals,decor,ui}/ and then checks that
each file stays inside what our rasteriser understands.
"""

import math
import pathlib
import sys
import xml.etree.ElementTree as ET

ROOT = pathlib.Path(__file__).resolve().parents[2] / "src" / "Game" / "assets" / "sprites"

# --- palette -----------------------------------------------------------------
OUT = "#3b2a1a"
GREEN, GREEN_D, GREEN_L = "#6cbf4a", "#4e9a34", "#9bd872"
SOIL = "#8a5a36"
GOLD, GOLD_D, GOLD_L = "#f4c542", "#d9a21e", "#fbe08a"
SKY, SKY_D, SKY_L = "#5fb3e0", "#3f8fc0", "#a8daf2"
RED, RED_D, RED_L = "#e0503a", "#b83a28", "#f08a6e"
WOOD, WOOD_D, WOOD_L = "#b9773f", "#8a5a36", "#d89c5e"
CREAM, CREAM_D = "#fbf7ee", "#e4dccb"
PAPER = "#f7ecc8"
STONE, STONE_D, STONE_L = "#aaa398", "#857e74", "#cfc9bf"
ORANGE, ORANGE_D = "#f39a3a", "#d7792a"
PINK = "#f2a0a8"
STRAW, STRAW_D = "#e8c06a", "#c99a3e"
DIRT, DIRT_D = "#d7b07a", "#c39660"

SPRITES = {}


# --- tiny SVG writer ---------------------------------------------------------
def n(v):
    """Formats a coordinate with at most one decimal, no trailing zeros."""
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def _attrs(kw):
    parts = []
    for key, value in kw.items():
        if value is None:
            continue
        name = key.rstrip("_").replace("_", "-")
        if isinstance(value, float):
            value = n(value)
        parts.append(f'{name}="{value}"')
    return " ".join(parts)


def el(tag, **kw):
    return f"<{tag} {_attrs(kw)}/>"


def g(*children, **kw):
    kids = [c for c in children if c]
    if len(kids) == 1 and kw and _is_single(kids[0]):
        merged = _merge(kids[0], kw)
        if merged:
            return merged
    inner = "\n".join(kids)
    inner = "\n".join("  " + line for line in inner.split("\n"))
    head = f"<g {_attrs(kw)}>" if kw else "<g>"
    return f"{head}\n{inner}\n</g>"


def _is_single(text):
    return "\n" not in text and text.startswith("<") and text.endswith("/>")


def _merge(element, kw):
    """Puts a group's attributes on its only child, or returns None when they would clash."""
    tag, rest = element[1:-2].split(" ", 1)
    names = {part.split("=")[0] for part in rest.split('" ')}
    extra = _attrs(kw)
    if any(key.split("=")[0] in names for key in extra.split('" ')) or "transform" in names:
        return None
    return f"<{tag} {extra} {rest}/>"


def circle(cx, cy, r, fill, **kw):
    return el("circle", cx=n(cx), cy=n(cy), r=n(r), fill=fill, **kw)


def ellipse(cx, cy, rx, ry, fill, **kw):
    return el("ellipse", cx=n(cx), cy=n(cy), rx=n(rx), ry=n(ry), fill=fill, **kw)


def rect(x, y, w, h, fill, rx=0, **kw):
    return el("rect", x=n(x), y=n(y), width=n(w), height=n(h), rx=n(rx) if rx else None, fill=fill, **kw)


def path(d, fill, **kw):
    return el("path", d=d, fill=fill, **kw)


def poly(points, fill, **kw):
    return el("polygon", points=" ".join(f"{n(x)},{n(y)}" for x, y in points), fill=fill, **kw)


def stroke(d, color, width, **kw):
    """An open line drawn as a round-capped stroke."""
    return el("path", d=d, fill="none", stroke=color, stroke_width=n(width),
              stroke_linecap="round", stroke_linejoin="round", **kw)


def lined(d, color, width, op=0.5):
    """A stroked line with the shared outline showing round it."""
    return "\n".join([stroke(d, OUT, width + 3, opacity=n(op)), stroke(d, color, width)])


def outlined(*children, w=4, op=0.5):
    """Groups shapes under the shared soft brown outline."""
    return g(*children, stroke=OUT, stroke_opacity=n(op), stroke_width=n(w), stroke_linejoin="round",
             stroke_linecap="round")


def flat(*children, op=None):
    """Groups shapes without outline, e.g. highlights and shades."""
    return g(*children, stroke="none", opacity=n(op) if op is not None else None)


def light(*children, op=0.35):
    return flat(*children, op=op)


def shadow(cx, cy, rx, ry, op=0.2):
    return ellipse(cx, cy, rx, ry, "#000", opacity=n(op))


def move(x, y, s=1.0, rot=0.0, *children):
    t = f"translate({n(x)} {n(y)})"
    if rot:
        t += f" rotate({n(rot)})"
    if s != 1.0:
        t += f" scale({s:g})"
    return g(*children, transform=t)


def rotate_about(angle, cx, cy, *children):
    if not angle:
        return "\n".join(c for c in children if c)
    return g(*children, transform=f"rotate({n(angle)} {n(cx)} {n(cy)})")


def linear(gid, stops, x1=0, y1=0, x2=0, y2=1):
    body = "\n".join(f'  <stop offset="{o:g}" stop-color="{c}"' + (f' stop-opacity="{a:g}"' if a != 1 else "") + "/>"
                     for o, c, a in (s if len(s) == 3 else (*s, 1) for s in stops))
    return f'<linearGradient id="{gid}" x1="{x1:g}" y1="{y1:g}" x2="{x2:g}" y2="{y2:g}">\n{body}\n</linearGradient>'


def radial(gid, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
    body = "\n".join(f'  <stop offset="{o:g}" stop-color="{c}"' + (f' stop-opacity="{a:g}"' if a != 1 else "") + "/>"
                     for o, c, a in (s if len(s) == 3 else (*s, 1) for s in stops))
    focus = f' fx="{fx:g}" fy="{fy:g}"' if fx is not None else ""
    return f'<radialGradient id="{gid}" cx="{cx:g}" cy="{cy:g}" r="{r:g}"{focus}>\n{body}\n</radialGradient>'


def doc(w, h, *body, defs=()):
    head = (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" '
            f'viewBox="0 0 {w} {h}">')
    parts = [head]
    if defs:
        parts.append("<defs>\n" + "\n".join(defs) + "\n</defs>")
    parts.extend(b for b in body if b)
    return "\n".join(parts) + "\n</svg>\n"


def sprite(name, w, h):
    """Registers a drawing function as the sprite at sprites/<name>.svg."""
    def register(fn):
        SPRITES[name] = (w, h, fn)
        return fn
    return register


# --- shape helpers -----------------------------------------------------------
def crescent(cx, cy, rx, ry, k=0.22, toward=(1, 1)):
    """The sliver of an ellipse left when a copy shifted against `toward` is cut away.

    With the default it is the lower-right shade that light from the top left leaves.
    """
    dx, dy = toward
    norm = math.hypot(dx, dy)
    ux, uy = dx / norm * k * 2, dy / norm * k * 2   # shift of the cutting copy, in unit radii
    half = math.hypot(ux, uy) / 2
    along = math.sqrt(max(0.0, 1 - half * half))
    mx, my = -ux / 2, -uy / 2                         # midpoint between the two centres
    px, py = -uy / (2 * half), ux / (2 * half)        # unit perpendicular
    a = (cx + (mx + px * along) * rx, cy + (my + py * along) * ry)
    b = (cx + (mx - px * along) * rx, cy + (my - py * along) * ry)
    return (f"M{n(a[0])} {n(a[1])}A{n(rx)} {n(ry)} 0 1 0 {n(b[0])} {n(b[1])}"
            f"A{n(rx)} {n(ry)} 0 0 1 {n(a[0])} {n(a[1])}Z")


def cloud(cx, cy, rx, ry, lobes, bulge=0.6, start=0.0):
    """A scalloped blob (wool, leaves, foam) made of outward arcs round an ellipse."""
    pts = [(cx + rx * math.cos(start + 2 * math.pi * i / lobes), cy + ry * math.sin(start + 2 * math.pi * i / lobes))
           for i in range(lobes)]
    d = f"M{n(pts[0][0])} {n(pts[0][1])}"
    for i in range(lobes):
        x0, y0 = pts[i]
        x1, y1 = pts[(i + 1) % lobes]
        r = math.hypot(x1 - x0, y1 - y0) * bulge
        d += f"A{n(r)} {n(r)} 0 0 1 {n(x1)} {n(y1)}"
    return d + "Z"


def star_points(cx, cy, r_out, r_in, points=5, rot=-90):
    pts = []
    for i in range(points * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + 180 * i / points)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def rounded_star(cx, cy, r_out, r_in, points=5, rot=-90):
    pts = star_points(cx, cy, r_out, r_in, points, rot)
    d = ""
    for i, (x, y) in enumerate(pts):
        nx, ny = pts[(i + 1) % len(pts)]
        mx, my = (x + nx) / 2, (y + ny) / 2
        if i == 0:
            px, py = pts[-1]
            d += f"M{n((px + x) / 2)} {n((py + y) / 2)}"
        d += f"Q{n(x)} {n(y)} {n(mx)} {n(my)}"
    return d + "Z"


def eye(x, y, r, mode, side=0):
    """Animal eyes: 'open' is bright, 'tired' is half-lidded, 'happy' is a closed smile arc.

    A tired lid sags towards `side` (-1 left, 1 right) so a pair reads as sad, not cross.
    """
    if mode == "happy":
        return stroke(f"M{n(x - r)} {n(y + r * 0.4)}Q{n(x)} {n(y - r * 1.3)} {n(x + r)} {n(y + r * 0.4)}", OUT, r * 0.8)
    if mode == "tired":
        return "\n".join([
            path(f"M{n(x - r)} {n(y)}A{n(r)} {n(r)} 0 0 0 {n(x + r)} {n(y)}Z", OUT),
            stroke(f"M{n(x - r * 1.3)} {n(y + r * 0.25 * (side < 0))}L{n(x + r * 1.3)} {n(y + r * 0.25 * (side > 0))}",
                   OUT, r * 0.55),
        ])
    return "\n".join([circle(x, y, r, OUT), circle(x + r * 0.35, y - r * 0.35, r * 0.38, "#fff")])


def egg_path(cx, cy, a, b):
    """An egg, round below and a little narrower on top."""
    def pt(x, y):
        return f"{n(cx + x * a)} {n(cy + y * b)}"
    return (f"M{pt(0, -1)}C{pt(0.56, -1)} {pt(1, -0.36)} {pt(1, 0.22)}C{pt(1, 0.74)} {pt(0.56, 1)} {pt(0, 1)}"
            f"C{pt(-0.56, 1)} {pt(-1, 0.74)} {pt(-1, 0.22)}C{pt(-1, -0.36)} {pt(-0.56, -1)} {pt(0, -1)}Z")


def sparkle_path(cx, cy, r, waist=0.22):
    """A four-point twinkle with softly pinched sides."""
    w = r * waist
    return (f"M{n(cx)} {n(cy - r)}Q{n(cx + w)} {n(cy - w)} {n(cx + r)} {n(cy)}Q{n(cx + w)} {n(cy + w)} {n(cx)} {n(cy + r)}"
            f"Q{n(cx - w)} {n(cy + w)} {n(cx - r)} {n(cy)}Q{n(cx - w)} {n(cy - w)} {n(cx)} {n(cy - r)}Z")


def twinkle(cx, cy, r, color="#fff8d8"):
    return outlined(path(sparkle_path(cx, cy, r), color), w=max(1.5, r * 0.18), op=0.35)


# --- animal products (drawn on a 64 px square, reused beside happy animals) ---
def egg_art(color, shade, a, b):
    cy = 34
    return "\n".join([
        shadow(32, 57, a + 1, 4.5),
        outlined(path(egg_path(32, cy, a, b), color), w=3.5),
        flat(path(crescent(32, cy + 3, a - 1, b - 3, 0.18), shade)),
        light(ellipse(25, cy - b * 0.45, a * 0.28, b * 0.2, "#fff", transform=f"rotate(-25 25 {n(cy - b * 0.45)})"),
              op=0.7),
    ])


def milk_can_art():
    body = ("M24 12h16v6c0 3 6 4 6 10v24c0 4-3 6-7 6H25c-4 0-7-2-7-6V28c0-6 6-7 6-10z")
    return "\n".join([
        shadow(32, 58, 18, 4),
        outlined(
            path(body, "#cdd8de"),
            rect(21, 8, 22, 7, "#b7c5cd", rx=3.5),
            rect(18, 34, 28, 12, SKY),
            path("M32 35.5c3 4 4 5.5 4 7a4 4 0 0 1-8 0c0-1.5 1-3 4-7z", "#fff"),
            w=3.5),
        flat(path("M40 28c0-3-3-5-4-6h4v5c3 1 5 3 5 6v19c0 3-2 5-5 5z", "#8fa3ae", opacity=".55")),
        lined("M18 30c-5 0-5 8 0 8M46 30c5 0 5 8 0 8", "#b7c5cd", 2.5),
        light(rect(22, 20, 4, 12, "#fff", rx=2), rect(22, 48, 4, 5, "#fff", rx=2), op=0.7),
    ])


def wool_ball_art():
    threads = [
        "M16 28c8-6 22-8 32 2", "M14 38c10-8 26-10 36 0", "M20 48c8-6 20-6 28 0",
        "M26 15c-4 10-4 26 4 37", "M38 15c6 8 8 22 2 36",
    ]
    return "\n".join([
        shadow(32, 57, 19, 4.5),
        outlined(circle(32, 34, 19, "#f5efe0"), w=3.5),
        flat(path(crescent(32, 34, 19, 19, 0.2), "#e2d4bb")),
        g(*(stroke(d, "#c9b593", 2) for d in threads), opacity=".8"),
        lined("M47 46c5 3 7 7 4 11", "#f5efe0", 2.5, op=0.4),
        light(ellipse(24, 24, 6, 3.5, "#fff", transform="rotate(-35 24 24)"), op=0.7),
    ])


PRODUCT_ART = {
    "ga": lambda: egg_art("#f3d9b1", "#ddb98b", 15, 20),
    "vit": lambda: egg_art("#d5eeec", "#a9d3d1", 17, 22),
    "bo": milk_can_art,
    "cuu": wool_ball_art,
}


def product_beside(kind, x, y, s=0.5):
    """The animal's product set down next to it, with a twinkle to catch the eye."""
    return "\n".join([move(x - 32 * s, y - 32 * s, s, 0, PRODUCT_ART[kind]()),
                      twinkle(x + 12 * s * 2, y - 20 * s * 2, 5)])


# --- animals (96 px, facing right) --------------------------------------------
POSE = {"doi": "tired", "an": "open", "lo": "happy", "idle": "open"}


def blush(x, y, r=3.5):
    return flat(ellipse(x, y, r, r * 0.6, PINK), op=0.75)


def bird_legs(xs, top, bottom, color):
    parts = []
    for x in xs:
        leg = f"M{n(x)} {n(top)}V{n(bottom)}M{n(x - 4)} {n(bottom)}H{n(x + 5)}"
        parts.append(stroke(leg, OUT, 6.5, opacity=".5"))
        parts.append(stroke(leg, color, 3.5))
    return "\n".join(parts)


def hen(state):
    head_rot = {"doi": 16, "an": 72, "lo": -8, "idle": 0}[state]
    body_rot = {"doi": 0, "an": 10, "lo": -3, "idle": 0}[state]
    mode = POSE[state]
    body_c, body_d, wing = "#e08a45", "#b9652d", "#c46f35"
    head = [
        outlined(path("M60 25c-2-6 2-9 5-6 0-6 6-7 7-1 3-3 8 0 5 6z", RED),
                 ellipse(78, 45, 3, 5, RED),
                 path("M52 60c0-14 2-30 12-34 10-4 18 2 16 12-1 6-7 8-9 22z", body_c),
                 path("M79 33l9 3.5-9 4z", GOLD), w=3.5),
        eye(72, 33, 2.6, mode),
        blush(73, 39) if state == "lo" else "",
    ]
    body = [
        outlined(path("M32 58c-9-5-18-16-16-32 6 3 10 7 12 11 0-8 4-14 10-16 0 10 2 18 6 26z", body_d),
                 ellipse(46, 62, 25, 18, body_c), w=4),
        flat(path(crescent(46, 62, 25, 18, 0.2), body_d, opacity=".55")),
        outlined(path("M31 58c5-8 21-9 27-1-2 10-14 14-24 8z", wing), w=3),
        light(ellipse(37, 51, 9, 4, "#fff", transform="rotate(-20 37 51)"), op=0.35),
    ]
    head_g = g(rotate_about(head_rot, 60, 56, *head), transform="translate(-14 10)") if state == "an" \
        else rotate_about(head_rot, 60, 56, *head)
    order = [*body, head_g] if state == "an" else [head_g, *body]
    parts = [shadow(47, 86, 26, 5.5), bird_legs((41, 53), 72, 85, ORANGE), rotate_about(body_rot, 47, 80, *order)]
    if state == "an":
        parts.append(flat(*(ellipse(x, 86, 2.2, 1.4, GOLD_D) for x in (70, 76, 82)), op=0.9))
    if state == "lo":
        parts.append(product_beside("ga", 14, 74, 0.42))
    return parts


def duck(state):
    head_rot = {"doi": 16, "an": 70, "lo": -8, "idle": 0}[state]
    body_rot = {"doi": 0, "an": 8, "lo": -3, "idle": 0}[state]
    mode = POSE[state]
    white, shade = CREAM, "#ddd4c2"
    head = [
        outlined(path("M56 62c-2-14 0-32 10-36 10-4 18 3 16 12-1 6-8 8-10 24z", white),
                 path("M78 33c7-1 13 1 13 5s-7 5-13 4z", ORANGE), w=3.5),
        stroke("M80 38.5h9", ORANGE_D, 1.5),
        eye(72, 33, 2.6, mode),
        blush(73, 40) if state == "lo" else "",
    ]
    body = [
        outlined(path("M14 50c8 5 14 2 24 1 18-2 36 2 38 15 2 12-12 17-30 17-18 0-30-10-32-33z", white), w=4),
        flat(path("M76 66c1 11-12 17-30 17-9 0-16-2-22-7 10 3 22 3 32 0 10-3 18-6 20-10z", shade)),
        outlined(path("M30 62c6-8 22-9 28 0-4 9-18 11-28 0z", "#efe8da"), w=3),
        light(ellipse(36, 56, 10, 3.5, "#fff", transform="rotate(-8 36 56)"), op=0.6),
    ]
    head_g = g(rotate_about(head_rot, 62, 58, *head), transform="translate(-10 8)") if state == "an" \
        else rotate_about(head_rot, 62, 58, *head)
    order = [*body, head_g] if state == "an" else [head_g, *body]
    parts = [shadow(47, 86, 28, 5.5), bird_legs((42, 54), 76, 85, ORANGE), rotate_about(body_rot, 47, 80, *order)]
    if state == "an":
        parts.append(flat(*(ellipse(x, 86, 3, 1.6, GREEN_D) for x in (77, 84, 90)), op=0.9))
    if state == "lo":
        parts.append(product_beside("vit", 13, 74, 0.42))
    return parts


def hoofed_legs(xs, top, bottom, color, hoof):
    return outlined(*(g(rect(x, top, 8, bottom - top, color, rx=3), rect(x, bottom - 5, 8, 5, hoof, rx=2)) for x in xs),
                    w=3)


def cow(state):
    mode = POSE[state]
    cream, patch = CREAM, "#6b4a36"
    hx, hy, tilt = {"doi": (0, 5, 10), "an": (3, 27, 16), "lo": (0, -2, -6), "idle": (0, 0, 0)}[state]
    cx, cy = 76 + hx, 38 + hy
    head = [
        lined("M68 27c-4-5-2-10 2-10M84 27c4-5 2-10-2-10", "#f1e2c0", 3),
        outlined(ellipse(64, 32, 7, 3.5, patch, transform="rotate(20 64 32)"),
                 ellipse(88, 32, 7, 3.5, patch, transform="rotate(-20 88 32)"),
                 path("M65 36c0-9 5-13 11-13s11 4 11 13c0 6-2 9-2 12H67c0-3-2-6-2-12z", cream),
                 path("M70 24c3 4 9 4 12 0 2 2 3 5 3 7-6 0-10-2-12-5-2 2-3 2-3-2z", patch, opacity=".9"),
                 ellipse(77, 49, 11, 7.5, "#f2b8aa"), w=3.5),
        ellipse(73, 49, 1.6, 2.2, "#a4665a"), ellipse(81, 49, 1.6, 2.2, "#a4665a"),
        eye(71, 37, 2.5, mode, -1), eye(82, 37, 2.5, mode, 1),
        g(blush(68, 43), blush(85, 43)) if state == "lo" else "",
    ]
    neck = path(f"M56 40L70 36L{n(cx + 2)} {n(cy + 8)}L{n(cx - 10)} {n(cy + 10)}Z", cream)
    parts = [
        shadow(46, 86, 38, 6),
        hoofed_legs((20, 54), 58, 82, CREAM_D, "#5a4636"),
        lined("M14 44c-6 6-6 14-5 22", cream, 2.5),
        outlined(ellipse(9, 67, 3.5, 5, patch), ellipse(48, 70, 8, 5, PINK), neck, w=3.5),
        hoofed_legs((28, 62), 62, 85, cream, "#5a4636"),
        outlined(rect(10, 34, 60, 34, cream, rx=16), w=4),
        flat(path("M70 50v2c0 9-7 16-16 16H26c-7 0-12-3-14-8 6 3 40 3 48-2 5-3 9-6 10-8z", "#e2d9c6")),
        flat(path("M22 36c6-1 14 1 16 6s-2 10-9 10c-6 0-12-3-14-8 1-4 4-7 7-8z", patch),
             path("M52 50c5 0 9 3 9 7s-4 6-9 5c-4-1-7-3-6-7 0-3 3-5 6-5z", patch),
             path("M46 34h9c0 3-3 5-6 5-2 0-3-2-3-5z", patch)),
        light(rect(40, 38, 18, 4, "#fff", rx=2), op=0.5),
        rotate_about(tilt, cx - 2, cy, move(hx, hy, 1, 0, *head)),
    ]
    if state == "an":
        parts.append(grass_tuft(84, 88))
    if state == "lo":
        parts.append(product_beside("bo", 14, 74, 0.42))
    return parts


def grass_tuft(x, y, s=1.0):
    blades = f"M{n(x - 8 * s)} {n(y)}q2-9 4-10q0 6 3 9q1-9 5-12q0 8 1 12q3-7 6-8q-1 6-2 9z"
    return outlined(path(blades, GREEN), w=2.5)


def sheep(state):
    mode = POSE[state]
    wool, wool_d, face, dark = "#f5efe0", "#ddd0b8", "#e8c49a", "#5a4636"
    hx, hy, tilt = {"doi": (0, 5, 10), "an": (4, 28, 18), "lo": (0, -2, -6), "idle": (0, 0, 0)}[state]
    cx, cy = 76 + hx, 42 + hy
    head = [
        outlined(ellipse(64, 40, 7, 3.2, face, transform="rotate(25 64 40)"),
                 ellipse(88, 40, 7, 3.2, face, transform="rotate(-25 88 40)"),
                 ellipse(76, 44, 10, 12, face),
                 path(cloud(76, 33, 10, 5.5, 7, 0.62, 0.4), wool), w=3.5),
        ellipse(76, 52, 4, 2.2, "#c99b76"),
        eye(72, 43, 2.4, mode, -1), eye(80.5, 43, 2.4, mode, 1),
        g(blush(69, 49, 3), blush(84, 49, 3)) if state == "lo" else "",
    ]
    neck = path(f"M58 42L70 38L{n(cx + 4)} {n(cy + 6)}L{n(cx - 6)} {n(cy + 10)}Z", face)
    parts = [
        shadow(46, 86, 32, 6),
        hoofed_legs((24, 54), 60, 82, "#6e5847", "#3f3128"),
        outlined(neck, w=3.5),
        hoofed_legs((31, 61), 62, 85, dark, "#3f3128"),
        outlined(path(cloud(14, 50, 6, 5, 5, 0.6), wool), path(cloud(44, 53, 28, 18, 12, 0.62, 0.2), wool), w=4),
        flat(path(crescent(44, 54, 26, 16, 0.18), wool_d)),
        light(path(cloud(32, 44, 9, 4, 5, 0.6), "#fff"), op=0.7),
        rotate_about(tilt, cx, cy, move(hx, hy, 1, 0, *head)),
    ]
    if state == "an":
        parts.append(grass_tuft(86, 88))
    if state == "lo":
        parts.append(product_beside("cuu", 12, 76, 0.42))
    return parts


ANIMALS = {"ga": hen, "vit": duck, "bo": cow, "cuu": sheep}


def _register_animals():
    for key, draw in ANIMALS.items():
        for state in ("doi", "an", "lo"):
            sprite(f"animals/{key}_{state}", 96, 96)(lambda d=draw, s=state: doc(96, 96, *d(s)))
        sprite(f"animals/{key}_product", 64, 64)(lambda k=key: doc(64, 64, PRODUCT_ART[k]()))


_register_animals()


# --- pens (320x260 yard with its shelter at the back) ---------------------------
YARD_X0, YARD_X1, YARD_BACK, YARD_FRONT = 18, 302, 88, 238


def ellipse_d(cx, cy, rx, ry):
    """An ellipse as path data, so many of them can share one element."""
    return f"M{n(cx - rx)} {n(cy)}a{n(rx)} {n(ry)} 0 1 0 {n(2 * rx)} 0a{n(rx)} {n(ry)} 0 1 0 {n(-2 * rx)} 0z"


def post_d(x, base, h, kind):
    w = {"bamboo": 8, "log": 12}.get(kind, 10)
    if kind == "wood":
        return f"M{n(x - w / 2)} {n(base)}v-{n(h - 5)}l{n(w / 2)}-5l{n(w / 2)} 5v{n(h - 5)}z"
    r = w / 2
    return f"M{n(x - r)} {n(base)}v-{n(h - r)}a{n(r)} {n(r)} 0 0 1 {n(w)} 0v{n(h - r)}z"


def post_marks(points, h, kind):
    """The cut ends of log posts and the joints of bamboo ones."""
    if kind == "log":
        return flat(path("".join(ellipse_d(x, b - h + 5, 4, 2.5) for x, b in points), WOOD_L))
    if kind == "bamboo":
        return stroke("".join(f"M{n(x - 3)} {n(b - h * 0.55)}h6" for x, b in points), OUT, 1.5, opacity=".4")
    return ""


def fence_posts(points, h, kind, post, rails):
    return "\n".join([outlined(path(rails, post if kind == "bamboo" else WOOD_D if kind == "log" else WOOD),
                               path("".join(post_d(x, b, h, kind) for x, b in points), post), w=3),
                      post_marks(points, h, kind)])


def fence_run(x0, x1, base, h, kind, post, step=36):
    """A front-facing run of fence: rails first, posts standing over them."""
    count = max(1, round((x1 - x0) / step))
    points = [(x0 + (x1 - x0) * i / count, base) for i in range(count + 1)]
    t = 5 if kind == "bamboo" else 7
    rails = "".join(f"M{n(x0)} {n(base - h * f)}h{n(x1 - x0)}v{t}h{n(x0 - x1)}z" for f in (0.78, 0.42))
    return fence_posts(points, h, kind, post, rails)


def fence_side(x, y0, y1, h, kind, post, step=30):
    """A fence running away from the viewer: one long top rail seen from above, posts along it."""
    count = max(1, round((y1 - y0) / step))
    points = [(x, y0 + (y1 - y0) * i / count) for i in range(count + 1)]
    return fence_posts(points, h, kind, post, f"M{n(x - 3.5)} {n(y0 - h)}h7v{n(y1 - y0)}h-7z")


def stone_run(x0, x1, base, h, horizontal=True):
    """A low dry-stone wall: a rounded band with its stones picked out in lighter greys."""
    light_d, pale_d = "", ""
    if horizontal:
        band = rect(x0 - 4, base - h, x1 - x0 + 8, h, STONE_D, rx=h / 2)
        count = max(2, round((x1 - x0) / 36))
        span = (x1 - x0) / count
        for i in range(count + 1):
            for row, y in enumerate((base - h * 0.3, base - h * 0.72)):
                if row and i == count:
                    continue
                d = ellipse_d(x0 + span * (i + row * 0.5), y, span * (0.34 if 0 < i < count or row else 0.2), h * 0.17)
                light_d, pale_d = (light_d + d, pale_d) if (i + row) % 2 else (light_d, pale_d + d)
    else:
        band = rect(base - 10, x0 - h, 20, x1 - x0 + h * 0.6, STONE_D, rx=10)
        count = max(2, round((x1 - x0) / 24))
        for i in range(count):
            d = ellipse_d(base + (2 if i % 2 else -2), x0 - h * 0.4 + (x1 - x0) * (i + 0.5) / count, 6, 7)
            light_d, pale_d = (light_d + d, pale_d) if i % 2 else (light_d, pale_d + d)
    return "\n".join([outlined(band, w=3), flat(path(light_d, STONE_L), path(pale_d, STONE))])


def yard_ground(color, speck, tufts):
    parts = [shadow(160, 246, 150, 12, 0.15),
             outlined(rect(12, YARD_BACK - 12, 296, YARD_FRONT - YARD_BACK + 14, color, rx=22), w=4),
             flat(rect(20, YARD_BACK - 4, 280, 20, "#fff", rx=10), op=0.12)]
    marks = [(52, 150), (250, 132), (110, 205), (206, 186), (282, 206), (40, 214), (160, 140), (130, 170)]
    specks = "".join(ellipse_d(x, y, 5 + i % 3, 2.2) for i, (x, y) in enumerate(marks[:tufts]))
    parts.append(flat(path(specks, speck), op=0.55))
    return parts


def pen_fence(kind, post):
    if kind == "stone":
        return (stone_run(YARD_X0, YARD_X1, YARD_BACK, 20),
                [stone_run(YARD_BACK + 8, YARD_FRONT - 8, YARD_X0, 20, False),
                 stone_run(YARD_BACK + 8, YARD_FRONT - 8, YARD_X1, 20, False)],
                stone_run(YARD_X0, YARD_X1, YARD_FRONT + 4, 22))
    back = fence_run(YARD_X0, YARD_X1, YARD_BACK, 24, kind, post)
    sides = [fence_side(YARD_X0, YARD_BACK, YARD_FRONT, 24, kind, post),
             fence_side(YARD_X1, YARD_BACK, YARD_FRONT, 24, kind, post)]
    front = fence_run(YARD_X0, YARD_X1, YARD_FRONT, 26, kind, post)
    return back, sides, front


# Shelters are drawn with the middle of their front foot at (0, 0).
def coop():
    planks = "".join(f"M-46 {y}h92" for y in (-58, -46, -34, -22))
    return "\n".join([
        shadow(4, 2, 64, 8),
        outlined(rect(-46, -20, 8, 22, WOOD_D, rx=2), rect(36, -20, 8, 22, WOOD_D, rx=2), w=3),
        outlined(rect(-52, -72, 104, 56, WOOD, rx=4), w=4),
        stroke(planks, WOOD_D, 1.5, opacity=".5"),
        flat(path("M52 -72v56h-104v-6h98v-50z", WOOD_D, opacity=".5")),
        outlined(path("M-12 -16v-26a12 12 0 0 1 24 0v26z", "#5a3a24"),
                 path("M-12 -16l-26 18h26l12-18z", WOOD_L), w=3),
        stroke("M-30 -3l8-6M-22 -3l7-6", WOOD_D, 1.5, opacity=".6"),
        outlined(path("M-64 -64L0 -102L64 -64L56 -56L0 -90L-56 -56z", RED),
                 path("M-50 -62L0 -90L50 -62z", WOOD_L),
                 circle(0, -72, 8, "#5a3a24"), w=4),
        flat(path("M-64 -64L0 -102L0 -90L-56 -56z", "#fff", opacity=".22")),
        outlined(rect(22, -60, 18, 14, GOLD_L, rx=3), w=3),
    ])


def duck_house():
    return "\n".join([
        shadow(0, 2, 52, 7),
        outlined(rect(-40, -50, 80, 50, WOOD, rx=4), w=4),
        stroke("M-40 -36h80M-40 -22h80", WOOD_D, 1.5, opacity=".5"),
        flat(path("M40 -50v50h-80v-6h74v-44z", WOOD_D, opacity=".5")),
        outlined(path("M-13 0v-20a13 13 0 0 1 26 0v20z", "#5a3a24"), w=3),
        outlined(path("M-54 -42L0 -90L54 -42L44 -38L0 -76L-44 -38z", STRAW),
                 path("M-42 -44L0 -76L42 -44z", WOOD_L), circle(0, -56, 7, GOLD_L), w=4),
        stroke("M-40 -52l18 -16M-26 -48l20-18M40 -52l-18-16M26 -48l-20-18", STRAW_D, 2, opacity=".7"),
    ])


def pond(cx, cy, rx, ry):
    return "\n".join([
        outlined(ellipse(cx, cy, rx, ry, "#b9a27a"), w=4),
        flat(ellipse(cx, cy + 1, rx - 5, ry - 4, SKY)),
        flat(path(crescent(cx, cy + 1, rx - 5, ry - 4, 0.16, (-1, -1)), SKY_D, opacity=".45")),
        light(ellipse(cx + rx * 0.25, cy + ry * 0.2, rx * 0.3, 2.5, "#fff"), op=0.55),
        outlined(path(f"M{n(cx - rx * 0.45)} {n(cy - 2)}a7 4 0 1 1 5 5l-5-5z", GREEN), w=2),
        outlined(path(f"M{n(cx + rx * 0.35)} {n(cy + ry * 0.15)}a6 3.5 0 1 0 4-4z", GREEN), w=2),
        lined(f"M{n(cx + rx - 6)} {n(cy - 2)}q-2-14 2-22M{n(cx + rx - 12)} {n(cy)}q0-10-6-16", GREEN_D, 2.5),
        outlined(ellipse(cx + rx - 4, cy - 24, 2.6, 5.5, SOIL), w=2),
    ])


def barn():
    wall, roof = "#cf4b3a", "#8f3a2e"
    return "\n".join([
        shadow(4, 2, 80, 9),
        outlined(rect(-66, -64, 132, 64, wall, rx=3), w=4),
        flat(path("M66 -64v64h-132v-7h124v-57z", RED_D, opacity=".55")),
        outlined(rect(-28, -46, 56, 46, CREAM), rect(-22, -40, 44, 40, wall), w=3),
        stroke("M-22 -40l44 40M22 -40l-44 40", CREAM, 5),
        outlined(path("M-78 -58L-60 -88L0 -104L60 -88L78 -58L66 -58L54 -82L0 -94L-54 -82L-66 -58z", roof),
                 path("M-66 -58L-54 -82L0 -94L54 -82L66 -58z", wall), w=4),
        stroke("M-66 -59L-54 -82L0 -94L54 -82L66 -59", CREAM, 3),
        outlined(rect(-12, -82, 24, 18, "#5a3a24", rx=2), w=3),
        outlined(path("M-10 -64q4-8 10-4q6-6 10 4z", STRAW), w=2),
        flat(path("M-78 -58L-60 -88L0 -104L0 -94L-54 -82L-66 -58z", "#fff", opacity=".2")),
    ])


def hay_pile(x, y, s=1.0):
    return "\n".join([shadow(x, y + 2 * s, 22 * s, 5 * s),
                      outlined(path(cloud(x, y - 9 * s, 20 * s, 10 * s, 7, 0.62, 3.4), STRAW), w=3),
                      stroke(f"M{n(x - 12 * s)} {n(y - 8 * s)}l6-4M{n(x)} {n(y - 12 * s)}l7-3M{n(x + 6 * s)} "
                             f"{n(y - 4 * s)}l8-2", STRAW_D, 2)])


def sheep_fold():
    stones = [(-50, -40), (-34, -50), (-52, -18), (-34, -26), (36, -18), (50, -30), (36, -44), (52, -50)]
    return "\n".join([
        shadow(2, 2, 72, 8),
        outlined(rect(-64, -60, 128, 60, STONE, rx=5), w=4),
        flat(*(ellipse(x, y, 8, 5.5, STONE_L if i % 2 else "#bdb6ab") for i, (x, y) in enumerate(stones))),
        flat(path("M64 -60v60h-128v-7h120v-53z", STONE_D, opacity=".55")),
        outlined(path("M-24 0v-28a24 22 0 0 1 48 0v28z", "#4d3a2c"), w=3),
        flat(path("M-18 0v-26a18 16 0 0 1 36 0z", "#3b2a1a", opacity=".35")),
        outlined(path("M-78 -52Q-60 -96 -40 -100H40Q60 -96 78 -52Q70 -46 60 -50Q0 -44 -60 -50Q-70 -46 -78 -52z",
                      STRAW), w=4),
        stroke("M-56 -58l10-30M-36 -56l6-34M-14 -54l2-40M8 -54l-2-40M30 -56l-6-34M52 -58l-10-30",
               STRAW_D, 2.2, opacity=".7"),
        flat(path("M-78 -52Q-60 -96 -40 -100H-20Q-44 -90 -60 -50Q-70 -46 -78 -52z", "#fff", opacity=".25")),
    ])


PENS = {
    # key: (shelter, shelter x, ground, speck, fence kind, post colour, extras, animal)
    "chuongga": (coop, 110, DIRT, DIRT_D, "wood", WOOD_L, "straw", "ga"),
    "chuongvit": (duck_house, 92, "#a6d86e", GREEN_D, "bamboo", "#d2c46a", "pond", "vit"),
    "chuongbo": (barn, 120, "#9fd46a", GREEN_D, "log", WOOD, "hay", "bo"),
    "chuongcuu": (sheep_fold, 120, "#b4de80", GREEN_D, "stone", None, "flowers", "cuu"),
}


# How far each shelter shrinks to sit in a 96 px shop icon, from its drawn width.
SHELTER_ICON_SCALE = {coop: 0.62, duck_house: 0.7, barn: 0.5, sheep_fold: 0.52}


def pen_extras(kind):
    if kind == "pond":
        return [pond(236, 106, 54, 22)]
    if kind == "hay":
        return [hay_pile(248, 112)]
    if kind == "straw":
        return [hay_pile(240, 108, 0.8), outlined(ellipse(272, 118, 14, 5, SKY), w=3)]
    spots = ((232, 108), (248, 100), (262, 112), (276, 102), (218, 102))
    stems = "".join(f"M{x} {y + 9}v-6" for x, y in spots)
    heads = "".join(ellipse_d(x, y, 4, 3.5) for x, y in spots[::2]), "".join(ellipse_d(x, y, 4, 3.5) for x, y in spots[1::2])
    return [lined(stems, GREEN_D, 2), outlined(path(heads[0], "#fff"), path(heads[1], GOLD), w=2),
            flat(path("".join(ellipse_d(x, y, 1.5, 1.5) for x, y in spots), ORANGE))]


def pen_art(key):
    shelter, sx, ground, speck, kind, post, extra, _ = PENS[key]
    back, sides, front = pen_fence(kind, post)
    return doc(320, 260, *yard_ground(ground, speck, 8), back, *pen_extras(extra),
               move(sx, 114, 1, 0, shelter()), *sides, front)


def pen_icon(key):
    shelter, _, ground, _, kind, post, extra, animal = PENS[key]
    if kind == "stone":
        fence = stone_run(10, 86, 92, 12)
    else:
        fence = fence_run(10, 86, 92, 16, kind, post, step=25)
    return doc(96, 96,
               outlined(ellipse(48, 72, 45, 20, ground), w=3.5),
               move(72, 62, 0.4, 0, pond(0, 0, 50, 20)) if extra == "pond" else "",
               move(42, 76, SHELTER_ICON_SCALE[shelter], 0, shelter()),
               move(54, 46, 0.44, 0, *ANIMALS[animal]("idle")),
               fence)


def _register_pens():
    for key in PENS:
        sprite(f"pens/{key}", 320, 260)(lambda k=key: pen_art(k))
        sprite(f"pens/{key}_icon", 96, 96)(lambda k=key: pen_icon(k))


_register_pens()


# --- feeds (96 px shop icons) ----------------------------------------------------
def grains(points, color=GOLD, rx=3.2, ry=1.9):
    d = "".join(ellipse_d(x, y, rx, ry) for x, y in points)
    return outlined(path(d, color), w=1.5, op=0.45)


def rice_sack():
    burlap, burlap_d = "#d9b27a", "#b88d55"
    return doc(96, 96,
               shadow(50, 86, 34, 6),
               outlined(path("M26 36C20 52 16 70 22 80c6 8 46 8 52 0 6-10 2-28-4-44z", burlap), w=4),
               flat(path("M70 36c6 16 10 34 4 44-4 5-18 7-30 6 14-4 24-10 26-22 1-10 0-20 0-28z", burlap_d,
                         opacity=".6")),
               stroke("M34 58c2 6 2 14 0 20M60 52c2 8 2 16 0 24", burlap_d, 1.6, opacity=".7"),
               outlined(rect(38, 56, 20, 16, PAPER, rx=3), w=2.5),
               outlined(ellipse(48, 64, 3, 5.5, GOLD, transform="rotate(20 48 64)"), w=1.5),
               outlined(ellipse(48, 34, 25, 9, "#e4c48f"), w=3.5),
               outlined(path("M28 34c2-10 10-16 20-16s18 6 20 16c-6 4-34 4-40 0z", GOLD), w=3),
               grains([(38, 26), (47, 22), (56, 27), (44, 30), (53, 31), (62, 31), (34, 32)], GOLD_L, 2.6, 1.6),
               light(ellipse(36, 46, 4, 8, "#fff", transform="rotate(20 36 46)"), op=0.3),
               grains([(80, 82), (86, 78), (84, 86), (74, 88)]),
               lined("M66 24c6-8 10-14 18-16", GREEN_D, 2),
               grains([(74, 17), (79, 13), (84, 10), (72, 22)], GOLD, 2.8, 1.7))


def duckweed_tub():
    leaves = [(30, 44), (40, 40), (52, 42), (64, 45), (36, 52), (47, 50), (58, 53), (70, 50), (42, 58), (55, 60),
              (28, 52), (66, 58)]
    return doc(96, 96,
               shadow(48, 84, 40, 7),
               outlined(path("M10 46c0 22 14 36 38 36s38-14 38-36z", WOOD), w=4),
               flat(path("M86 46c0 22-14 36-38 36-8 0-15-2-20-5 28 2 50-12 52-31z", WOOD_D, opacity=".55")),
               stroke("M20 62c18 8 38 8 56 0M14 54c22 8 46 8 68 0", WOOD_D, 2, opacity=".6"),
               outlined(ellipse(48, 46, 38, 14, WOOD_L), w=4),
               flat(ellipse(48, 47, 32, 10, SKY)),
               outlined(path("".join(ellipse_d(x, y, 5, 3) for x, y in leaves[::2]), GREEN),
                        path("".join(ellipse_d(x, y, 4.5, 2.8) for x, y in leaves[1::2]), GREEN_L), w=1.5, op=0.45),
               light(ellipse(30, 41, 8, 2, "#fff"), op=0.5),
               outlined(path(cloud(74, 30, 6, 4, 5, 0.6), GREEN), path(cloud(64, 25, 5, 3.5, 5, 0.6), GREEN_L), w=2),
               lined("M70 34c-2 4-4 6-8 8", GREEN_D, 1.5))


def hay_bale():
    return doc(96, 96,
               shadow(50, 84, 40, 7),
               outlined(path("M14 44l14-16h56l-14 16z", STRAW), path("M70 44l14-16v36l-14 16z", STRAW_D),
                        rect(14, 44, 56, 36, STRAW, rx=4), w=4),
               stroke("M20 54h8M34 50h12M52 56h10M22 68h14M44 64h8M30 74h10M54 72h10", STRAW_D, 1.8, opacity=".8"),
               stroke("M30 34h10M52 32h14M40 39h14", STRAW_D, 1.6, opacity=".7"),
               flat(path("M14 48v-4h56v6c-20 2-40 0-56-2z", "#fff", opacity=".25")),
               lined("M30 44v36M54 44v36M40 28l-10 16M64 28l-10 16M78 35v36", RED_D, 2.2),
               outlined(path("M72 24l4-8 3 9M78 22l6-6-1 9", STRAW), w=1.5))


def leaflet_d(cx, cy, r, angle):
    """One heart-shaped clover leaflet growing out from (cx, cy) towards `angle` degrees."""
    shape = [(0, 0), (-0.5, -0.15), (-0.7, -0.85), (-0.35, -1), (-0.15, -1.08), (0, -0.92), (0, -0.76),
             (0, -0.92), (0.15, -1.08), (0.35, -1), (0.7, -0.85), (0.5, -0.15), (0, 0)]
    a = math.radians(angle + 90)
    pts = [(cx + r * (x * math.cos(a) - y * math.sin(a)), cy + r * (x * math.sin(a) + y * math.cos(a))) for x, y in shape]
    d = f"M{n(pts[0][0])} {n(pts[0][1])}"
    for i in range(1, len(pts), 3):
        d += "C" + " ".join(f"{n(x)} {n(y)}" for x, y in pts[i:i + 3])
    return d + "Z"


def clover_bundle():
    tops = ((28, 32, 13), (50, 20, 14), (70, 34, 13), (40, 50, 11), (61, 52, 11))
    leaves = "".join(leaflet_d(x, y, r, a) for x, y, r in tops for a in (-90, 30, 150))
    veins = "".join(f"M{n(x)} {n(y)}l{n(r * 0.55 * math.cos(math.radians(a)))} {n(r * 0.55 * math.sin(math.radians(a)))}"
                    for x, y, r in tops for a in (-90, 30, 150))
    return doc(96, 96,
               shadow(48, 86, 30, 6),
               lined("M48 82L28 34M48 82L50 22M48 82L70 36M48 82L40 50M48 82L61 52M48 80L80 26M48 80L18 50", GREEN_D, 3),
               outlined(path(leaves, GREEN), w=2.2),
               stroke(veins, GREEN_L, 1.6),
               outlined(path(cloud(82, 22, 7, 8, 9, 0.65), PINK), path(cloud(16, 50, 6, 7, 9, 0.65), CREAM), w=2),
               flat(ellipse(80, 19, 3, 2.5, "#fff"), op=0.5),
               outlined(path("M38 66c6 4 14 4 20 0l2 8c-8 4-16 4-24 0z", GOLD), w=2.5),
               stroke("M36 74l-6 8M60 74l6 8", GOLD_D, 2.5))


FEEDS = {"thoc": rice_sack, "beo": duckweed_tub, "cokho": hay_bale, "cobala": clover_bundle}
for _key, _draw in FEEDS.items():
    sprite(f"feeds/{_key}_icon", 96, 96)(_draw)


# --- decorations -------------------------------------------------------------------
def flower_d(cx, cy, r):
    return cloud(cx, cy, r, r, 5, 0.75, -math.pi / 2)


def leaf_d(x, y, length, angle, width=0.38):
    """A pointed leaf from its stalk end at (x, y), pointing along `angle` degrees."""
    a = math.radians(angle)
    ux, uy = math.cos(a), math.sin(a)
    px, py = -uy * length * width, ux * length * width
    tx, ty = x + ux * length, y + uy * length
    mx, my = x + ux * length * 0.5, y + uy * length * 0.5
    return (f"M{n(x)} {n(y)}Q{n(mx + px)} {n(my + py)} {n(tx)} {n(ty)}"
            f"Q{n(mx - px)} {n(my - py)} {n(x)} {n(y)}Z")


def flower_pot():
    blooms = ((38, 40, 11, RED), (62, 28, 12, GOLD), (80, 46, 10, PINK), (54, 52, 9, "#fff"), (26, 60, 8, GOLD))
    leaves = "".join(leaf_d(55, 70, ln, a) for ln, a in ((36, -150), (32, -120), (30, -60), (36, -25), (26, -90),
                                                          (28, -170), (26, -8)))
    pot = "#d9774a"
    return 110, 130, [
        shadow(55, 122, 36, 7),
        outlined(path("M28 76h54l-7 40q-20 8-40 0z", pot), w=4),
        flat(path("M82 76l-7 40q-10 4-20 4 12-6 18-44z", "#b85c36", opacity=".7")),
        light(rect(34, 84, 5, 24, "#fff", rx=2.5), op=0.3),
        outlined(path(leaves, GREEN), w=3),
        stroke("M55 70L25 52M55 70L38 42M55 70L70 44M55 70L84 55", GREEN_D, 1.8, opacity=".7"),
        outlined(*(path(flower_d(x, y, r), c) for x, y, r, c in blooms), w=3),
        flat(*(circle(x, y, r * 0.35, ORANGE if c != GOLD else RED_D) for x, y, r, c in blooms), op=0.9),
        outlined(rect(22, 68, 66, 14, "#e58a5a", rx=6), w=4),
        light(rect(28, 70, 30, 4, "#fff", rx=2), op=0.4),
    ]


def street_lamp():
    iron, iron_l = "#3f4f4b", "#6f827b"
    return 96, 220, [
        circle(48, 56, 46, "url(#glow)"),
        shadow(48, 211, 26, 6),
        outlined(rect(31, 192, 34, 18, iron, rx=4), rect(36, 178, 24, 16, iron, rx=3),
                 rect(43, 72, 10, 110, iron, rx=3), rect(38, 100, 20, 7, iron, rx=3.5), w=3.5),
        light(rect(45, 76, 3, 100, iron_l, rx=1.5), rect(34, 194, 10, 3, iron_l, rx=1.5), op=0.9),
        outlined(path("M34 72h28l-4 8H38z", iron), path("M36 40h24l4 32H32z", GOLD_L), w=3.5),
        flat(path("M42 46h12l2 20H40z", "#fff7d0")),
        stroke("M48 40v32M36 56h24", iron, 2.5),
        outlined(path("M28 42L48 22L68 42z", iron), circle(48, 17, 4.5, GOLD), w=3.5),
        light(path("M33 41L48 26L44 33z", iron_l), op=0.9),
    ], [radial("glow", [(0, GOLD_L, 0.7), (0.55, GOLD, 0.2), (1, GOLD, 0)])]


def bench():
    legs = "M22 86h10v24H22zM148 86h10v24h-10zM34 60h8v26h-8zM138 60h8v26h-8z"
    return 180, 120, [
        shadow(90, 110, 80, 8),
        outlined(path("M30 20h8v46h-8zM142 20h8v46h-8z", WOOD_D), w=3),
        outlined(rect(18, 22, 144, 15, WOOD, rx=4), rect(18, 42, 144, 15, WOOD, rx=4), w=3.5),
        light(rect(22, 25, 80, 3, "#fff", rx=1.5), rect(22, 45, 80, 3, "#fff", rx=1.5), op=0.35),
        outlined(path(legs, WOOD_D), w=3),
        outlined(path("M16 64h148l8 20H8z", WOOD_L), rect(8, 84, 164, 9, WOOD, rx=3), w=3.5),
        stroke("M14 71h152M11 78h158", WOOD, 2, opacity=".7"),
        flat(rect(12, 88, 156, 4, WOOD_D, rx=2), op=0.5),
    ]


def fountain():
    water, foam = SKY, "#dff3fb"
    jets = "M90 34q-18 0-24 26M90 34q18 0 24 26M62 66q-22 10-30 44M118 66q22 10 30 44"
    return 180, 170, [
        shadow(90, 156, 82, 12),
        outlined(path("M14 112v22a76 24 0 0 0 152 0v-22z", STONE), w=4),
        flat(path("M166 112v22a76 24 0 0 1-76 24v-10a70 20 0 0 0 70-26z", STONE_D, opacity=".6")),
        outlined(ellipse(90, 112, 76, 24, STONE_L), w=4),
        flat(ellipse(90, 114, 64, 17, water)),
        flat(path(crescent(90, 114, 64, 17, 0.2, (-1, -1)), SKY_D, opacity=".35")),
        stroke("M60 118q30 8 60 0M72 108q18 5 36 0", foam, 2, opacity=".8"),
        outlined(rect(82, 64, 16, 50, STONE, rx=4), w=3.5),
        flat(rect(92, 66, 5, 46, STONE_D, rx=2), op=0.5),
        outlined(path("M58 64q32 30 64 0z", STONE), ellipse(90, 64, 32, 9, STONE_L), w=3.5),
        flat(ellipse(90, 65, 25, 5.5, water)),
        outlined(rect(86, 40, 8, 24, STONE, rx=3), circle(90, 36, 6, STONE_L), w=3),
        stroke(jets, water, 5, opacity=".9"), stroke(jets, "#fff", 1.8, opacity=".8"),
        flat(path("".join(ellipse_d(x, y, 2.2, 2.6) for x, y in ((58, 52), (122, 50), (28, 96), (152, 92),
                                                                     (40, 84), (140, 82))), foam)),
        flat(path(cloud(32, 112, 9, 4, 6, 0.6) + cloud(148, 112, 9, 4, 6, 0.6), "#fff", opacity=".8")),
    ]


def windmill():
    hub = (75, 84)
    sail = g(outlined(rect(-3, -66, 6, 66, WOOD_D, rx=2), rect(3, -62, 16, 46, CREAM, rx=2), w=3),
             stroke("M3 -50h16M3 -39h16M3 -28h16M11 -62v46", WOOD_L, 1.5))
    blades = [g(sail, transform=f"translate({hub[0]} {hub[1]}) rotate({a})") for a in (20, 110, 200, 290)]
    return 150, 220, [
        shadow(75, 210, 52, 8),
        outlined(path("M48 206l8-118h38l8 118z", "#f3e6cf"), w=4),
        flat(path("M94 88l8 118H86l-4-118z", "#ddcbae", opacity=".8")),
        outlined(rect(44, 190, 62, 18, STONE, rx=4), w=3.5),
        outlined(path("M66 206v-20a9 9 0 0 1 18 0v20z", WOOD_D), circle(75, 136, 8, SKY_L), w=3),
        stroke("M75 128v16M67 136h16", WOOD_D, 2),
        outlined(path("M48 92Q75 44 102 92q-27 8-54 0z", RED), w=4),
        flat(path("M50 90Q62 64 75 58Q60 72 58 92z", "#fff", opacity=".3")),
        *blades,
        outlined(circle(hub[0], hub[1], 8, WOOD), w=3),
        flat(circle(hub[0] - 2, hub[1] - 2, 3, WOOD_L)),
    ]


def scarecrow():
    sack, straw = "#e4c48f", STRAW
    return 130, 200, [
        shadow(65, 192, 30, 6),
        outlined(rect(61, 64, 8, 128, WOOD_D, rx=3), rect(12, 80, 106, 8, WOOD, rx=3), w=3.5),
        outlined(path("M14 90l-8 8 6 2-4 8 10-6zM116 90l8 8-6 2 4 8-10-6z", straw), w=2.5),
        outlined(path("M40 74h50l26 12-4 14-20-6v48H38V94l-20 6-4-14z", RED), w=4),
        flat(path("M92 94v48H70c10-10 16-30 16-50z", RED_D, opacity=".5")),
        outlined(rect(46, 112, 14, 14, GOLD, rx=2), w=2.5),
        stroke("M46 119h14M53 112v14", GOLD_D, 1.5),
        outlined(path("M42 142l-4 12 8-4 4 10 6-10 8 8 4-12 8 8 4-10 6 8 4-12z", straw), w=2.5),
        flat(circle(65, 100, 2.2, GOLD), circle(65, 120, 2.2, GOLD), circle(65, 136, 2.2, GOLD)),
        outlined(path("M44 56l-8 10 10-2M86 56l8 10-10-2", straw), circle(65, 56, 19, sack), w=3.5),
        flat(path(crescent(65, 56, 19, 19, 0.2), "#c9a56c", opacity=".7")),
        flat(circle(58, 53, 3, OUT), circle(73, 53, 3, OUT)),
        stroke("M56 63q9 7 18 0", OUT, 2),
        stroke("M58 63v3M62 65v3M67 65v3M71 63v3", OUT, 1.2),
        blush(53, 61, 3), blush(77, 61, 3),
        outlined(path("M26 44L65 10L104 44q-39 10-78 0z", GOLD_L), w=4),
        stroke("M38 36q27 6 54 0M50 26q15 4 30 0", STRAW_D, 1.8, opacity=".8"),
        flat(path("M30 43L65 12L52 40z", "#fff", opacity=".3")),
    ]


def picket_fence():
    xs = (12, 44, 76, 108)
    pickets = "".join(f"M{x} 100V32l10-14 10 14v68z" for x in xs)
    return 140, 110, [
        shadow(70, 102, 66, 6),
        outlined(rect(4, 44, 132, 9, CREAM_D, rx=3), rect(4, 74, 132, 9, CREAM_D, rx=3), w=3),
        outlined(path(pickets, CREAM), w=3.5),
        flat(path("".join(f"M{x + 14} 100V28l6 4v68z" for x in xs), CREAM_D)),
        light(path("".join(f"M{x + 3} 96V34l3-4v66z" for x in xs), "#fff"), op=0.9),
        grass_tuft(20, 104, 0.8), grass_tuft(96, 104, 0.9),
    ]


def flag_pole():
    return 120, 220, [
        shadow(50, 211, 26, 6),
        outlined(rect(32, 194, 36, 16, STONE, rx=4), rect(38, 184, 24, 12, STONE_L, rx=3), w=3.5),
        outlined(rect(47, 20, 6, 166, CREAM, rx=3), w=3),
        flat(rect(50, 22, 2.5, 162, CREAM_D, rx=1)),
        outlined(path("M53 26c18-8 34 6 60-4v40c-26 10-42-4-60 4z", GREEN), w=3.5),
        flat(path("M53 56c18-8 34 6 60-4v10c-26 10-42-4-60 4z", GREEN_D, opacity=".8")),
        light(path("M56 30c14-6 28 2 40 0-12 4-26-2-40 6z", "#fff"), op=0.35),
        outlined(path(leaf_d(70, 52, 26, -60, 0.3), GOLD), path(leaf_d(78, 52, 22, -25, 0.3), GOLD_L), w=2),
        outlined(circle(50, 16, 5.5, GOLD), w=3),
        light(circle(48.5, 14.5, 1.8, "#fff"), op=0.8),
    ]


DECOR = {
    "chauhoa": flower_pot, "denduong": street_lamp, "ghe": bench, "daiphunnuoc": fountain,
    "coixaygio": windmill, "buno": scarecrow, "hangrao": picket_fence, "cotco": flag_pole,
}


def decor_parts(draw):
    made = draw()
    w, h, parts = made[:3]
    return w, h, parts, (made[3] if len(made) > 3 else [])


# Tall pieces would shrink to slivers in a shop icon, so their icon frames the top of them:
# (scale, source x to centre on, source y that lands at the icon's top edge).
ICON_FRAME = {"denduong": (0.6, 48, 6), "cotco": (0.58, 72, 4), "coixaygio": (0.5, 75, 14), "buno": (0.52, 65, 4)}


def decor_icon(key):
    """The decoration shrunk to sit centred in a 96 px shop icon."""
    w, h, parts, defs = decor_parts(DECOR[key])
    if key in ICON_FRAME:
        s, cx, top = ICON_FRAME[key]
        x, y = 48 - cx * s, 2 - top * s
    else:
        s = round(min(86 / w, 86 / h), 3)
        x, y = (96 - w * s) / 2, (96 - h * s) / 2
    return doc(96, 96, move(x, y, s, 0, *parts), defs=defs)


def _register_decor():
    for key, draw in DECOR.items():
        w, h, _, _ = decor_parts(draw)
        sprite(f"decor/{key}", w, h)(lambda d=draw: (lambda w, h, p, defs: doc(w, h, *p, defs=defs))(*decor_parts(d)))
        sprite(f"decor/{key}_icon", 96, 96)(lambda k=key: decor_icon(k))


_register_decor()


# --- interface: round HUD buttons ---------------------------------------------------
HUD_C = (48, 46)


def hud_badge(*icon):
    """A round wooden badge with a green face; the icon sits on the face."""
    cx, cy = HUD_C
    return doc(96, 96,
               circle(cx, cy + 4, 44, "#000", opacity=".2"),
               outlined(circle(cx, cy, 43, WOOD), w=4),
               flat(path(crescent(cx, cy, 43, 43, 0.06, (1, 1)), WOOD_D, opacity=".7"),
                    path(crescent(cx, cy, 43, 43, 0.06, (-1, -1)), WOOD_L, opacity=".9")),
               outlined(circle(cx, cy, 35, "url(#face)"), w=3, op=0.45),
               flat(path(crescent(cx, cy, 35, 35, 0.14, (-1, -1)), "#fff", opacity=".18")),
               *icon,
               defs=[linear("face", [(0, GREEN_L), (1, GREEN_D)], 0, 0, 1, 1)])


def icon_shop():
    awning = "M22 40h52l-4-12H26z"
    scallops = "".join(f"M{x} 40a6.5 6 0 0 0 13 0" for x in (22, 35, 48, 61))
    return [outlined(rect(29, 38, 6, 30, WOOD_D, rx=2), rect(61, 38, 6, 30, WOOD_D, rx=2),
                     rect(26, 54, 44, 16, WOOD_L, rx=3), path(awning, CREAM), path(scallops, CREAM), w=3),
            flat(path("M33 28h10l-1 12H30zM53 28h10l3 12H54z", RED),
                 path("M30 40a6.5 6 0 0 0 13 0zM56 40a6.5 6 0 0 0 13 0z", RED)),
            outlined(circle(38, 52, 5, RED), circle(48, 51, 5, GOLD), circle(58, 52, 5, GREEN_L), w=2)]


def icon_excavator():
    return [lined("M50 46L63 28L74 46", GOLD_D, 6, op=0.45),
            outlined(path("M70 44h12c0 10-6 16-16 16l-4-6c6 0 8-4 8-10z", STONE_L), w=3),
            outlined(rect(20, 58, 42, 12, "#5a4636", rx=6), w=3),
            flat(path("".join(ellipse_d(x, 64, 3, 3) for x in (27, 36, 45, 54)), STONE)),
            outlined(path("M22 58V42q0-4 4-4h12l6 8h12v12z", GOLD), w=3),
            flat(path("M26 52V42h10l4 6v4z", SKY_L)),
            outlined(circle(63, 28, 3.5, GOLD), w=2),
            light(rect(24, 54, 28, 2.5, "#fff", rx=1.2), op=0.6)]


def icon_back():
    return [outlined(path("M44 26L22 44l22 18V52c12 0 20 4 26 12 0-16-8-28-26-28z", CREAM), w=3.5),
            flat(path("M44 30L26 44l4 3 14-11z", "#fff"))]


def icon_location():
    return [shadow(48, 70, 12, 3.5, 0.25),
            outlined(path("M48 70C40 60 30 52 30 40a18 18 0 0 1 36 0c0 12-10 20-18 30z", RED), w=3.5),
            light(path("M36 34a14 14 0 0 1 10-9c-5 3-7 6-8 10z", "#fff"), op=0.6),
            outlined(path("M39 42l9-8 9 8v8H39z", CREAM), w=2.5),
            flat(rect(45.5, 44, 5, 6, WOOD))]


def icon_gift():
    return [outlined(rect(25, 42, 46, 28, RED, rx=3), rect(22, 34, 52, 11, RED_L, rx=3), w=3),
            outlined(rect(44, 34, 8, 36, GOLD), w=2.5),
            outlined(path("M48 34c-6-10-18-10-16-2 1 4 10 3 16 2zM48 34c6-10 18-10 16-2-1 4-10 3-16 2z", GOLD), w=2.5),
            flat(rect(26, 47, 44, 4, RED_D, opacity=".4"))]


def gear_d(cx, cy, r_out, r_in, teeth=8):
    pts = []
    for i in range(teeth * 4):
        a = 2 * math.pi * i / (teeth * 4) - math.pi / teeth / 4
        r = r_out if i % 4 in (1, 2) else r_in
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return "M" + "L".join(f"{n(x)} {n(y)}" for x, y in pts) + "Z"


def icon_gear():
    cx, cy = HUD_C
    return [outlined(path(gear_d(cx, cy, 22, 16), CREAM), w=3.5),
            outlined(circle(cx, cy, 7, GREEN_D), w=2.5),
            light(path(crescent(cx, cy, 15, 15, 0.15, (-1, -1)), "#fff"), op=0.6)]


def icon_exit():
    return [outlined(rect(24, 24, 28, 44, WOOD, rx=3), w=3),
            flat(rect(28, 28, 20, 36, WOOD_D, rx=2, opacity=".6")),
            flat(circle(45, 48, 2.4, GOLD)),
            outlined(path("M50 42h12v-8l14 12-14 12v-8H50z", CREAM), w=3)]


def speaker():
    return outlined(path("M22 38h10l14-12v40L32 54H22z", CREAM), w=3.5)


def icon_sound_on():
    return [speaker(), lined("M54 38q6 8 0 16M61 32q11 14 0 28", CREAM, 4, op=0.45)]


def icon_sound_off():
    return [speaker(), lined("M56 36l16 20M72 36L56 56", RED, 5, op=0.45)]


HUD_BUTTONS = {
    "btn_shop": icon_shop, "btn_car": icon_excavator, "btn_back": icon_back, "btn_location": icon_location,
    "btn_gift": icon_gift, "btn_settings": icon_gear, "btn_exit": icon_exit, "btn_sound_on": icon_sound_on,
    "btn_sound_off": icon_sound_off,
}
for _key, _icon in HUD_BUTTONS.items():
    sprite(f"ui/{_key}", 96, 96)(lambda i=_icon: hud_badge(*i()))


# --- interface: counters, bars and badges ----------------------------------------------
def coin_art(cx=32, cy=32, r=28):
    leaf = leaf_d(cx - r * 0.32, cy + r * 0.36, r * 0.95, -50, 0.36)
    return [outlined(circle(cx, cy, r, GOLD_D), w=3.5),
            flat(circle(cx - 1.5, cy - 1.5, r - 2.5, GOLD)),
            outlined(circle(cx, cy, r * 0.72, GOLD), w=2, op=0.35),
            outlined(path(leaf, GOLD_D), w=2, op=0.45),
            stroke(f"M{n(cx - r * 0.32)} {n(cy + r * 0.36)}l{n(r * 0.5)} {n(-r * 0.56)}", GOLD_L, 2),
            light(path(crescent(cx, cy, r - 3, r - 3, 0.12, (-1, -1)), "#fff"), op=0.5)]


def star_art(cx=32, cy=33, r=28):
    return [outlined(path(rounded_star(cx, cy, r, r * 0.5), GOLD), w=3.5),
            flat(path(rounded_star(cx + 2, cy + 2, r * 0.62, r * 0.31), GOLD_D, opacity=".35")),
            light(path(f"M{n(cx - r * 0.5)} {n(cy - r * 0.12)}Q{n(cx - r * 0.2)} {n(cy - r * 0.3)} {n(cx - r * 0.05)} "
                       f"{n(cy - r * 0.72)}Q{n(cx - r * 0.12)} {n(cy - r * 0.2)} {n(cx - r * 0.5)} {n(cy - r * 0.12)}z",
                       "#fff"), op=0.7)]


sprite("ui/coin", 64, 64)(lambda: doc(64, 64, *coin_art()))
sprite("ui/star", 64, 64)(lambda: doc(64, 64, *star_art()))


@sprite("ui/level_badge", 96, 96)
def level_badge():
    return doc(96, 96,
               outlined(path("M30 66L20 92l12-4 6 8 8-26zM66 66l10 26-12-4-6 8-8-26z", RED), w=3),
               circle(48, 45, 42, "#000", opacity=".15"),
               outlined(path(cloud(48, 42, 38, 38, 16, 0.62), GOLD), w=3.5),
               flat(path(crescent(48, 42, 36, 36, 0.1), GOLD_D, opacity=".6")),
               outlined(circle(48, 42, 28, "url(#disc)"), w=3, op=0.45),
               flat(path(crescent(48, 42, 28, 28, 0.14, (-1, -1)), "#fff", opacity=".18")),
               defs=[linear("disc", [(0, GREEN), (1, GREEN_D)], 0, 0, 1, 1)])


@sprite("ui/bar_bg", 320, 40)
def bar_bg():
    return doc(320, 40,
               outlined(rect(2, 4, 316, 32, "#4a3220", rx=16), w=3.5),
               flat(rect(8, 8, 304, 8, "#000", rx=4), op=0.25),
               flat(rect(12, 29, 296, 3, "#fff", rx=1.5), op=0.12))


@sprite("ui/bar_fill", 320, 40)
def bar_fill():
    return doc(320, 40,
               rect(6, 8, 308, 24, "url(#fill)", rx=12),
               flat(rect(14, 11, 292, 6, "#fff", rx=3), op=0.45),
               flat(rect(14, 26, 292, 3, "#3b7a24", rx=1.5), op=0.35),
               defs=[linear("fill", [(0, "#e6f27a"), (0.5, "#9fd64c"), (1, "#5aa83a")])])


@sprite("ui/counter_bg", 240, 64)
def counter_bg():
    return doc(240, 64,
               outlined(rect(4, 8, 232, 48, WOOD_D, rx=24), w=3.5),
               flat(rect(12, 14, 218, 36, "#4a3220", rx=18)),
               flat(rect(20, 44, 200, 3, "#fff", rx=1.5), op=0.12),
               flat(rect(16, 10, 200, 4, "#fff", rx=2), op=0.18))


# --- interface: panels, ribbons and buttons --------------------------------------------
def ribbon_art(x, y, w, h):
    """A red title ribbon whose folded tails tuck behind the band."""
    tail = h * 0.7
    fold = h * 0.2
    return [
        outlined(path(f"M{n(x + w * 0.1)} {n(y + fold)}H{n(x - tail * 0.2)}l{n(tail * 0.45)} {n(h * 0.42)}"
                      f"L{n(x - tail * 0.2)} {n(y + h + fold)}H{n(x + w * 0.1)}z", RED_D),
                 path(f"M{n(x + w * 0.9)} {n(y + fold)}H{n(x + w + tail * 0.2)}l{n(-tail * 0.45)} {n(h * 0.42)}"
                      f"L{n(x + w + tail * 0.2)} {n(y + h + fold)}H{n(x + w * 0.9)}z", RED_D), w=3.5),
        flat(path(f"M{n(x + w * 0.1)} {n(y + h)}l{n(-w * 0.1 + 6)} {n(fold)}V{n(y + h)}z"
                  f"M{n(x + w * 0.9)} {n(y + h)}l{n(w * 0.1 - 6)} {n(fold)}V{n(y + h)}z", "#7d2a1e")),
        outlined(rect(x + 6, y, w - 12, h, RED, rx=8), w=3.5),
        flat(rect(x + 14, y + 5, w - 28, h * 0.22, "#fff", rx=4), op=0.22),
        flat(rect(x + 14, y + h - 8, w - 28, 4, RED_D, rx=2), op=0.6),
    ]


sprite("ui/ribbon", 420, 90)(lambda: doc(420, 90, *ribbon_art(30, 8, 360, 62)))


def panel(w, h, title=False):
    """A wooden frame round a parchment page; the game lays its content on the page."""
    rim = 26 if w > 600 else 20
    parts = [
        rect(8, 14, w - 12, h - 16, "#000", rx=30, opacity=".2"),
        outlined(rect(4, 4, w - 12, h - 14, WOOD, rx=30), w=5),
        flat(rect(12, 8, w - 40, 6, WOOD_L, rx=3), op=0.8),
        flat(rect(14, h - 22, w - 36, 6, WOOD_D, rx=3), op=0.7),
        stroke(f"M{rim + 30} {rim * 0.5 + 2}h{w * 0.25}M{w * 0.6} {h - rim * 0.5 - 10}h{w * 0.22}", WOOD_D, 2, opacity=".5"),
        outlined(rect(rim, rim, w - 12 - 2 * rim + 8, h - 14 - 2 * rim + 8, PAPER, rx=18), w=4, op=0.45),
        flat(rect(rim + 6, rim + 6, w - 2 * rim - 16, 10, "#fff", rx=5), op=0.35),
        outlined(rect(rim + 10, rim + 10, w - 2 * rim - 24, h - 2 * rim - 26, "none", rx=12), w=2, op=0.18),
    ]
    studs = [(16, 16), (w - 24, 16), (16, h - 26), (w - 24, h - 26)]
    parts.append(outlined(*(circle(x, y, 5, GOLD) for x, y in studs), w=2))
    if title:
        parts.extend(ribbon_art(w / 2 - 170, 2, 340, 54))
    return doc(w, h, *parts)


sprite("ui/panel_large", 960, 600)(lambda: panel(960, 600, title=True))
sprite("ui/panel_medium", 640, 400)(lambda: panel(640, 400))
sprite("ui/panel_small", 520, 220)(lambda: panel(520, 220))


def push_button(w, h, face, edge, light_c):
    return doc(w, h,
               rect(6, 12, w - 10, h - 14, "#000", rx=22, opacity=".18"),
               outlined(rect(4, 8, w - 8, h - 14, edge, rx=22), rect(4, 4, w - 8, h - 16, face, rx=22), w=4),
               flat(rect(16, 9, w - 32, (h - 16) * 0.32, light_c, rx=10), op=0.55),
               flat(rect(12, h - 22, w - 24, 5, edge, rx=2.5), op=0.45))


sprite("ui/btn_ok", 200, 80)(lambda: push_button(200, 80, GREEN, GREEN_D, "#c9ee9a"))
sprite("ui/btn_red", 200, 80)(lambda: push_button(200, 80, RED, RED_D, "#f7b39e"))


@sprite("ui/btn_close", 72, 72)
def btn_close():
    return doc(72, 72,
               circle(36, 40, 31, "#000", opacity=".2"),
               outlined(circle(36, 38, 30, RED_D), circle(36, 35, 30, RED), w=3.5),
               flat(path(crescent(36, 35, 30, 30, 0.14, (-1, -1)), "#fff", opacity=".25")),
               lined("M25 24l22 22M47 24L25 46", CREAM, 7, op=0.4))


def arrow(direction):
    d = "M50 10L14 48l36 38q10 4 12-6V16q-2-10-12-6z"
    hi = "M48 18L22 46l6 2 22-24z"
    body = [shadow(40, 90, 22, 4), outlined(path(d, GREEN), w=4), flat(path(hi, "#fff", opacity=".35")),
            flat(path("M62 30v50q-2 8-10 4l-30-32 32 28q4 2 4-4V32z", GREEN_D, opacity=".6"))]
    if direction > 0:
        return doc(72, 96, g(*body, transform="translate(72 0) scale(-1 1)"))
    return doc(72, 96, *body)


sprite("ui/arrow_left", 72, 96)(lambda: arrow(-1))
sprite("ui/arrow_right", 72, 96)(lambda: arrow(1))


@sprite("ui/slot", 150, 170)
def slot():
    return doc(150, 170,
               rect(6, 10, 142, 158, "#000", rx=18, opacity=".15"),
               outlined(rect(4, 4, 140, 160, WOOD_L, rx=18), w=4),
               outlined(rect(12, 12, 124, 144, "#fff8e6", rx=12), w=2.5, op=0.35),
               flat(rect(18, 118, 112, 30, PAPER, rx=10)),
               flat(rect(18, 16, 80, 6, "#fff", rx=3), op=0.7))


def tab(face, lit, foot=None):
    """A shop tab; an unselected one keeps a dark foot, as if tucked behind the page."""
    outline = "M4 72V22Q4 4 22 4h116q18 0 18 18v50z"
    return doc(160, 72,
               outlined(path(outline, face), w=4),
               flat(rect(16, 9, 128, 8, lit, rx=4), op=0.55),
               flat(rect(8, 62, 144, 10, foot), op=0.5) if foot else "")


sprite("ui/tab_on", 160, 72)(lambda: tab(PAPER, "#fff"))
sprite("ui/tab_off", 160, 72)(lambda: tab(WOOD, WOOD_L, WOOD_D))


# --- interface: shop tab icons and small signs ----------------------------------------
def tree_art(cx, base, s=1.0):
    return [shadow(cx, base, 20 * s, 4 * s),
            outlined(path(f"M{n(cx - 5 * s)} {n(base)}l2-{n(24 * s)}h{n(6 * s)}l2 {n(24 * s)}z", WOOD_D), w=3),
            outlined(path(cloud(cx, base - 34 * s, 22 * s, 18 * s, 8, 0.62), GREEN), w=3.5),
            flat(path(crescent(cx, base - 34 * s, 20 * s, 16 * s, 0.18), GREEN_D, opacity=".7")),
            light(ellipse(cx - 8 * s, base - 42 * s, 6 * s, 4 * s, "#fff", transform=f"rotate(-30 {n(cx - 8 * s)} "
                                                                                    f"{n(base - 42 * s)})"), op=0.4),
            flat(circle(cx + 8 * s, base - 30 * s, 3 * s, RED), circle(cx - 4 * s, base - 26 * s, 3 * s, RED))]


def flower_art(cx, cy, r):
    return [lined(f"M{n(cx)} {n(cy + r)}v{n(r * 1.4)}", GREEN_D, 3),
            outlined(path(leaf_d(cx, cy + r * 2.2, r * 1.1, -150, 0.4), GREEN),
                     path(leaf_d(cx, cy + r * 2, r * 1.1, -30, 0.4), GREEN), w=2.5),
            outlined(path(flower_d(cx, cy, r), PINK), w=3),
            outlined(circle(cx, cy, r * 0.38, GOLD), w=2),
            light(ellipse(cx - r * 0.45, cy - r * 0.55, r * 0.22, r * 0.14, "#fff"), op=0.8)]


def sack_small():
    return [shadow(32, 58, 20, 4),
            outlined(path("M18 26C14 36 12 48 16 54c4 5 28 5 32 0 4-6 2-18-2-28z", "#d9b27a"), w=3),
            flat(path("M46 26c4 10 6 22 2 28-3 3-10 4-16 4 8-3 13-7 14-14z", "#b88d55", opacity=".6")),
            outlined(ellipse(32, 25, 16, 6, "#e4c48f"), w=3),
            outlined(path("M20 25c2-6 6-10 12-10s10 4 12 10c-4 3-20 3-24 0z", GOLD), w=2.5),
            outlined(ellipse(32, 42, 3, 5, GOLD, transform="rotate(20 32 42)"), w=1.5)]


sprite("ui/tab_0", 64, 64)(lambda: doc(64, 64, move(32, 56, 0.38, 0, barn())))
sprite("ui/tab_1", 64, 64)(lambda: doc(64, 64, move(-5, -6, 1.16, 0, *sack_small())))
sprite("ui/tab_2", 64, 64)(lambda: doc(64, 64, *tree_art(32, 60, 1.08)))
sprite("ui/tab_3", 64, 64)(lambda: doc(64, 64, *flower_art(32, 22, 14)))


def padlock(open_):
    shackle = lined("M20 30V22a12 12 0 0 1 24 0v8", STONE_L, 5)
    return doc(64, 64,
               shadow(32, 58, 20, 4),
               g(shackle, transform="translate(12 -8)") if open_ else shackle,
               outlined(rect(12, 28, 40, 28, GOLD, rx=7), w=3.5),
               flat(rect(14, 48, 36, 6, GOLD_D, rx=3), op=0.6),
               light(rect(16, 31, 20, 4, "#fff", rx=2), op=0.5),
               flat(path("M32 36a4.5 4.5 0 0 1 2.5 8.2L36 50h-8l1.5-5.8A4.5 4.5 0 0 1 32 36z", OUT, opacity=".75")))


sprite("ui/lock", 64, 64)(lambda: padlock(False))
sprite("ui/unlock", 64, 64)(lambda: padlock(True))


@sprite("ui/clock", 48, 48)
def clock():
    ticks = "".join(f"M{n(24 + 13 * math.cos(a))} {n(25 + 13 * math.sin(a))}l{n(2 * math.cos(a))} {n(2 * math.sin(a))}"
                    for a in (i * math.pi / 2 for i in range(4)))
    return doc(48, 48,
               outlined(circle(24, 25, 20, SKY), w=3),
               outlined(circle(24, 25, 15, CREAM), w=2, op=0.35),
               stroke(ticks, OUT, 2, opacity=".6"),
               stroke("M24 25V15M24 25l7 4", OUT, 2.5),
               flat(circle(24, 25, 2, RED)),
               light(path(crescent(24, 25, 18, 18, 0.12, (-1, -1)), "#fff"), op=0.5),
               outlined(rect(20, 2, 8, 4, SKY_D, rx=2), w=2))


@sprite("ui/badge_new", 96, 48)
def badge_new():
    top = [(8 + 80 * i / 10, 6 + (0 if i % 2 == 0 else 3)) for i in range(11)]
    right = [(88 + (0 if i % 2 else 6), 6 + 36 * i / 6) for i in range(7)]
    bottom = [(88 - 80 * i / 10, 42 - (0 if i % 2 == 0 else 3)) for i in range(11)]
    left = [(8 - (0 if i % 2 else 6), 42 - 36 * i / 6) for i in range(7)]
    return doc(96, 48,
               poly([(x + 1, y + 2) for x, y in top + right + bottom + left], "#000", opacity=".15"),
               outlined(poly(top + right + bottom + left, ORANGE), w=3),
               flat(rect(10, 12, 76, 24, RED, rx=6)),
               flat(rect(14, 14, 68, 6, "#fff", rx=3), op=0.3),
               twinkle(84, 8, 6), twinkle(12, 40, 4))


@sprite("ui/hand", 96, 96)
def hand():
    glove, crease = CREAM, "#dcd3c2"
    palm = [
        outlined(rect(64, 30, 18, 34, "#e0503a", rx=5), w=3),
        outlined(rect(8, 38, 44, 14, glove, rx=7), w=3.5),
        outlined(path("M36 30h22q12 0 12 12v12q0 14-14 14H40q-8 0-8-8v-6q-6 0-6-6t6-6z", glove), w=3.5),
        outlined(rect(30, 52, 18, 9, glove, rx=4.5), rect(32, 60, 16, 8, glove, rx=4), w=2.5),
        outlined(path("M44 32q4-14 16-10 4 2 2 8l-6 8z", glove), w=3),
        stroke("M50 46q6 2 10 0M52 56h8", crease, 2),
        light(rect(12, 40, 26, 3.5, "#fff", rx=1.7), op=0.9),
    ]
    return doc(96, 96, shadow(30, 88, 16, 4, 0.15), g(*palm, transform="rotate(-42 48 48) translate(6 2)"))


@sprite("ui/spinner", 128, 128)
def spinner():
    dots = []
    for i in range(8):
        a = -math.pi / 2 + i * math.pi / 4
        dots.append(g(outlined(circle(64 + 46 * math.cos(a), 64 + 46 * math.sin(a), 12 - i * 0.8, GOLD), w=3),
                      opacity=n(1 - i * 0.11)))
    return doc(128, 128, *dots)


def bubble_path(x, y, w, h, r, tail):
    tx, tw, th = tail
    return (f"M{n(x + r)} {n(y)}H{n(x + w - r)}Q{n(x + w)} {n(y)} {n(x + w)} {n(y + r)}V{n(y + h - r)}"
            f"Q{n(x + w)} {n(y + h)} {n(x + w - r)} {n(y + h)}H{n(tx + tw)}l{n(-tw * 0.7)} {n(th)}"
            f"l{n(-tw * 0.3)} {n(-th)}H{n(x + r)}Q{n(x)} {n(y + h)} {n(x)} {n(y + h - r)}V{n(y + r)}"
            f"Q{n(x)} {n(y)} {n(x + r)} {n(y)}z")


@sprite("ui/time_panel", 160, 56)
def time_panel():
    return doc(160, 56,
               path(bubble_path(5, 6, 152, 36, 18, (72, 16, 11)), "#000", opacity=".15"),
               outlined(path(bubble_path(3, 3, 152, 36, 18, (70, 16, 11)), CREAM), w=3.5),
               flat(rect(14, 7, 130, 6, "#fff", rx=3), op=0.8))


@sprite("ui/bubble", 96, 80)
def bubble():
    return doc(96, 80,
               outlined(path(bubble_path(5, 5, 86, 56, 24, (22, 18, 16)), "#fff"), w=4),
               flat(path(f"M60 56q20 0 24-22v14q-4 10-16 8z", CREAM_D, opacity=".7")),
               light(rect(16, 10, 40, 6, SKY_L, rx=3), op=0.5))


@sprite("ui/sparkle", 96, 96)
def sparkle():
    return doc(96, 96,
               flat(path(sparkle_path(48, 48, 46, 0.2), "#fff3b0"), op=0.5),
               outlined(path(sparkle_path(48, 48, 40, 0.2), "#fff6c8"), w=3, op=0.3),
               flat(path(sparkle_path(48, 48, 22, 0.22), "#fff")),
               flat(path(sparkle_path(78, 20, 8, 0.25), "#fff")))


@sprite("ui/burst", 128, 128)
def burst():
    rays = []
    for i in range(12):
        a = math.radians(i * 30)
        b1, b2 = a - 0.12, a + 0.12
        rays.append((64 + 62 * math.cos(b1), 64 + 62 * math.sin(b1), 64 + 62 * math.cos(b2), 64 + 62 * math.sin(b2)))
    d = "".join(f"M64 64L{n(x1)} {n(y1)}L{n(x2)} {n(y2)}z" for x1, y1, x2, y2 in rays)
    return doc(128, 128,
               path(d, "url(#ray)"),
               circle(64, 64, 60, "url(#core)"),
               defs=[radial("ray", [(0, GOLD_L, 0.9), (1, GOLD, 0)]),
                     radial("core", [(0, "#fff", 0.95), (0.35, GOLD_L, 0.6), (1, GOLD, 0)])])


@sprite("ui/notice", 640, 120)
def notice():
    return doc(640, 120,
               rect(8, 14, 628, 104, "#000", rx=26, opacity=".18"),
               outlined(rect(4, 6, 628, 104, WOOD, rx=26), w=4.5),
               flat(rect(14, 10, 600, 5, WOOD_L, rx=2.5), op=0.8),
               outlined(rect(18, 20, 600, 76, PAPER, rx=16), w=3, op=0.4),
               flat(rect(26, 26, 580, 8, "#fff", rx=4), op=0.35),
               outlined(circle(14, 58, 4, GOLD), circle(622, 58, 4, GOLD), w=2))


sprite("ui/dialog_bg", 16, 16)(lambda: doc(16, 16, rect(0, 0, 16, 16, "#000")))


@sprite("ui/logo_leaf", 160, 160)
def logo_leaf():
    return doc(160, 160,
               circle(80, 84, 74, "#000", opacity=".18"),
               outlined(circle(80, 80, 74, GOLD), w=4.5),
               flat(path(crescent(80, 80, 74, 74, 0.06), GOLD_D, opacity=".8")),
               outlined(circle(80, 80, 60, "url(#sky)"), w=3, op=0.4),
               outlined(path(leaf_d(70, 128, 92, -70, 0.22), GREEN),
                        path(leaf_d(86, 128, 86, -118, 0.22), GREEN_D), w=3.5),
               stroke("M70 128l16-60M86 128l-20-52", GREEN_L, 2.5, opacity=".8"),
               grains([(98, 40), (104, 48), (95, 50), (102, 58), (92, 60)], GOLD, 4.5, 2.8),
               lined("M80 122q10-30 14-78", GOLD_D, 2.2),
               flat(path(crescent(80, 80, 58, 58, 0.12, (-1, -1)), "#fff", opacity=".3")),
               defs=[linear("sky", [(0, "#d8f0f8"), (1, SKY_L)])])


def hill_d(y, amp, waves, phase, w=1280, h=720):
    """A rolling skyline across the whole width, closed along the bottom edge."""
    pts = [(x, y + amp * math.sin(phase + waves * 2 * math.pi * x / w)) for x in range(-160, w + 161, 160)]
    d = f"M0 {h}V{round(pts[1][1])}"
    for i in range(1, len(pts) - 2):   # Catmull-Rom through the samples, as cubic curves
        (x0, y0), (x1, y1), (x2, y2), (x3, y3) = pts[i - 1:i + 3]
        d += (f"C{round(x1 + (x2 - x0) / 6)} {round(y1 + (y2 - y0) / 6)} {round(x2 - (x3 - x1) / 6)} "
              f"{round(y2 - (y3 - y1) / 6)} {round(x2)} {round(y2)}")
    return d + f"V{h}z"


def crop_rows(x0, x1, y0, rows, color, bow):
    """Rows of round plants, drawn as dashed strokes that fatten towards the viewer."""
    parts = []
    for r in range(rows):
        y = y0 + r * (14 + r * 5)
        size = 6 + r * 3
        parts.append(el("path", d=f"M{n(x0)} {n(y)}Q{n((x0 + x1) / 2)} {n(y - bow)} {n(x1)} {n(y)}", fill="none",
                        stroke=color, stroke_width=n(size), stroke_linecap="round",
                        stroke_dasharray=f"{n(size * 0.4)} {n(size * 1.3)}"))
    return "\n".join(parts)


@sprite("ui/loading_bg", 1280, 720)
def loading_bg():
    clouds = cloud(430, 150, 70, 26, 7, 0.62) + cloud(1000, 110, 90, 30, 8, 0.62) + cloud(1160, 230, 50, 18, 6, 0.62)
    return doc(1280, 720,
               rect(0, 0, 1280, 720, "url(#sky)"),
               circle(190, 150, 170, "url(#sun)"),
               outlined(circle(190, 150, 58, GOLD), w=5, op=0.25),
               flat(path(crescent(190, 150, 52, 52, 0.16, (-1, -1)), "#fff", opacity=".35")),
               outlined(path(clouds, "#fff"), w=4, op=0.12),
               flat(path(hill_d(420, 26, 2, 0.6), "#b8e09a")),
               flat(path(hill_d(470, 30, 1.5, 2.2), "#95d06f")),
               outlined(path(hill_d(540, 24, 1.2, 4.0), GREEN), w=4, op=0.25),
               move(120, 520, 1.4, 0, *tree_art(0, 0)), move(250, 540, 1.1, 0, *tree_art(0, 0)),
               move(1130, 520, 1.5, 0, *tree_art(0, 0)), move(1040, 545, 0.9, 0, *tree_art(0, 0)),
               move(1210, 560, 0.42, 0, barn()),
               outlined(path(hill_d(610, 18, 1, 1.0), "#5fb03f"), w=4, op=0.25),
               flat(path("M0 720V640q160-40 330-26 110 10 150 106z", STRAW),
                    path("M1280 720V636q-180-36-340-18-100 12-150 102z", "#c9925a")),
               stroke("M0 668q160-36 320-10M0 690q180-36 360-6M0 712q190-34 400-2", STRAW_D, 3, opacity=".7"),
               g(crop_rows(900, 1290, 648, 4, GREEN_D, 16), opacity=".9"),
               g(crop_rows(500, 780, 666, 3, "#4e9a34", 6), opacity=".35"),
               defs=[linear("sky", [(0, "#6ec0ea"), (0.55, "#c4e8f6"), (0.75, "#eef8e4")]),
                     radial("sun", [(0, "#fff6c8", 0.9), (0.4, GOLD_L, 0.45), (1, GOLD_L, 0)])])


# --- main --------------------------------------------------------------------
ALLOWED = {"svg", "defs", "g", "path", "circle", "ellipse", "rect", "polygon", "polyline", "line",
           "linearGradient", "radialGradient", "stop"}


def check(name, w, h, text):
    """Stops the run if a sprite strays from what the game's rasteriser draws reliably."""
    root = ET.fromstring(text)
    ns = "{http://www.w3.org/2000/svg}"
    assert root.get("width") == str(w) and root.get("height") == str(h), name
    assert root.get("viewBox") == f"0 0 {w} {h}", name
    for node in root.iter():
        tag = node.tag.replace(ns, "")
        assert tag in ALLOWED, f"{name}: <{tag}> is not in our subset"
        for key in node.attrib:
            assert "href" not in key and key != "filter", f"{name}: {key} is not allowed"
    size = len(text.encode())
    if size > (12000 if w * h > 500000 else 7200):
        print(f"warning: {name}.svg is {size} bytes", file=sys.stderr)


def main():
    only = sys.argv[1:]
    for name, (w, h, fn) in SPRITES.items():
        if only and not any(name.startswith(p) for p in only):
            continue
        text = fn()
        check(name, w, h, text)
        target = ROOT / f"{name}.svg"
        target.parent.mkdir(parents=True, exist_ok=True)
        target.write_text(text, encoding="utf-8")
    print(f"wrote {len(SPRITES) if not only else 'some'} sprites under {ROOT}")


if __name__ == "__main__":
    main()
