"""Layered drawing: a sprite is a stack of groups, one element a line, and each group says
how it is outlined: outlined() for the soft dark outline, flat() for shades and fills
without one, light() for highlights.

Numbers keep at most one decimal. The yard subjects (animals, pens, feeds, decorations)
and the interface are drawn this way.
"""
import math

from .style import GOLD, GREEN, OUT, OUTLINE_OPACITY, OUTLINE_WIDTH, PINK, SHADOW, SHADOW_OPACITY


# ---------------------------------------------------------------- elements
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
    """One element; keyword names map to attributes (stroke_width -> stroke-width, None leaves one out)."""
    return f"<{tag} {_attrs(kw)}/>"


def g(*children, **kw):
    """A group, one child a line; with a single simple child the attributes go on the child instead."""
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


def lined(d, color, width, op=OUTLINE_OPACITY):
    """A stroked line with the shared outline showing round it."""
    return "\n".join([stroke(d, OUT, width + 3, opacity=n(op)), stroke(d, color, width)])


def outlined(*children, w=OUTLINE_WIDTH, op=OUTLINE_OPACITY):
    """Groups shapes under the shared soft brown outline."""
    return g(*children, stroke=OUT, stroke_opacity=n(op), stroke_width=n(w), stroke_linejoin="round",
             stroke_linecap="round")


def flat(*children, op=None):
    """Groups shapes without outline, e.g. highlights and shades."""
    return g(*children, stroke="none", opacity=n(op) if op is not None else None)


def light(*children, op=0.35):
    """Groups highlights: the places the light from the top left catches."""
    return flat(*children, op=op)


def shadow(cx, cy, rx, ry, op=SHADOW_OPACITY):
    """The soft shadow a thing casts on the ground under it."""
    return ellipse(cx, cy, rx, ry, SHADOW, opacity=n(op))


def move(x, y, s=1.0, rot=0.0, *children):
    """Places the children at (x, y), turned by rot degrees and scaled by s."""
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


def _stops(stops):
    """Gradient stops from (offset, colour) or (offset, colour, opacity)."""
    return "\n".join(f'  <stop offset="{o:g}" stop-color="{c}"' + (f' stop-opacity="{a:g}"' if a != 1 else "") + "/>"
                     for o, c, a in (s if len(s) == 3 else (*s, 1) for s in stops))


def linear(gid, stops, x1=0, y1=0, x2=0, y2=1):
    return (f'<linearGradient id="{gid}" x1="{x1:g}" y1="{y1:g}" x2="{x2:g}" y2="{y2:g}">\n{_stops(stops)}\n'
            '</linearGradient>')


def radial(gid, stops, cx=0.5, cy=0.5, r=0.5):
    return f'<radialGradient id="{gid}" cx="{cx:g}" cy="{cy:g}" r="{r:g}">\n{_stops(stops)}\n</radialGradient>'


def doc(w, h, *body, defs=()):
    head = (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" '
            f'viewBox="0 0 {w} {h}">')
    parts = [head]
    if defs:
        parts.append("<defs>\n" + "\n".join(defs) + "\n</defs>")
    parts.extend(b for b in body if b)
    return "\n".join(parts) + "\n</svg>\n"


# ---------------------------------------------------------------- shapes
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


def ellipse_d(cx, cy, rx, ry):
    """An ellipse as path data, so many of them can share one element."""
    return f"M{n(cx - rx)} {n(cy)}a{n(rx)} {n(ry)} 0 1 0 {n(2 * rx)} 0a{n(rx)} {n(ry)} 0 1 0 {n(-2 * rx)} 0z"


def flower_d(cx, cy, r):
    """A five-petalled flower head as path data."""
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


def sparkle_path(cx, cy, r, waist=0.22):
    """A four-point twinkle with softly pinched sides."""
    w = r * waist
    return (f"M{n(cx)} {n(cy - r)}Q{n(cx + w)} {n(cy - w)} {n(cx + r)} {n(cy)}Q{n(cx + w)} {n(cy + w)} {n(cx)} {n(cy + r)}"
            f"Q{n(cx - w)} {n(cy + w)} {n(cx - r)} {n(cy)}Q{n(cx - w)} {n(cy - w)} {n(cx)} {n(cy - r)}Z")


def twinkle(cx, cy, r, color="#fff8d8"):
    """A small outlined twinkle that draws the eye to something ready or new."""
    return outlined(path(sparkle_path(cx, cy, r), color), w=max(1.5, r * 0.18), op=0.35)


def grains(points, color=GOLD, rx=3.2, ry=1.9):
    """Grains of rice lying at the points, all in one element."""
    d = "".join(ellipse_d(x, y, rx, ry) for x, y in points)
    return outlined(path(d, color), w=1.5, op=0.45)


def blush(x, y, r=3.5):
    """A pink cheek on a happy face."""
    return flat(ellipse(x, y, r, r * 0.6, PINK), op=0.75)


def grass_tuft(x, y, s=1.0):
    """A tuft of grass standing at (x, y)."""
    blades = f"M{n(x - 8 * s)} {n(y)}q2-9 4-10q0 6 3 9q1-9 5-12q0 8 1 12q3-7 6-8q-1 6-2 9z"
    return outlined(path(blades, GREEN), w=2.5)
