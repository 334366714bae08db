"""Animal pens (320 x 260: a fenced yard with its shelter at the back) and their shop icons (96 x 96).

They belong to the buildings subject, beside the farmhouse.
"""
from kit.layered import (circle, cloud, crescent, doc, ellipse, ellipse_d, flat, light, lined, move, n, outlined,
                         path, rect, shadow, stroke)
from kit.sprites import Sheet
from kit.style import (CREAM, GOLD, GOLD_L, GREEN, GREEN_D, ORANGE, OUT, RED, RED_D, SKY, SKY_D, SOIL, STONE,
                       STONE_D, STONE_L, STRAW, STRAW_D, WOOD, WOOD_D, WOOD_L)
from animals import ANIMALS


DIRT, DIRT_D = "#d7b07a", "#c39660"
YARD_X0, YARD_X1, YARD_BACK, YARD_FRONT = 18, 302, 88, 238

sheet = Sheet("buildings")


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


def pen_layers(key):
    """The yard with its shelter and side fences, and the front fence the animals stand behind."""
    shelter, sx, ground, speck, kind, post, extra, _ = PENS[key]
    back, sides, front = pen_fence(kind, post)
    return [*yard_ground(ground, speck, 8), back, *pen_extras(extra), move(sx, 114, 1, 0, shelter()), *sides], front


def pen_art(key):
    yard, front = pen_layers(key)
    return doc(320, 260, *yard, front)


def footprint():
    """Where a pen would stand: a soft pale plot of three cells by two, dashed at the edge."""
    return doc(320, 240, rect(8, 8, 304, 224, "#fff8dc", rx=26, opacity=".35"),
               stroke("M34 8h252a26 26 0 0 1 26 26v172a26 26 0 0 1-26 26H34a26 26 0 0 1-26-26V34A26 26 0 0 1 34 8Z",
                      "#fff8dc", 5, opacity=".9", **{"stroke-dasharray": "18 12"}))


def contact_shadow():
    """The dark halo a pen flashes when something bumps into it."""
    return doc(320, 260, rect(6, 70, 308, 184, "#2b1a0c", rx=30, opacity=".28"))


def hint_drag():
    """The tutorial's picture over the yard: a feed scoop gliding along an arrow from animal to animal."""
    arrow = "M40 70C90 30 150 30 200 60S270 80 290 50"
    return doc(320, 140,
               stroke(arrow, OUT, 16, opacity=".35", **{"stroke-dasharray": "2 22"}),
               stroke(arrow, GOLD_L, 10, **{"stroke-dasharray": "2 22"}),
               outlined(path("M286 34l18 14-22 10z", GOLD), w=3),
               outlined(ellipse(46, 74, 22, 12, WOOD), w=3.5),
               flat(ellipse(46, 70, 16, 6, GOLD_L)), light(ellipse(40, 68, 6, 2, "#fff"), op=0.6))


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


sheet.add("pens/footprint", 320, 240, footprint)
sheet.add("pens/shadow", 320, 260, contact_shadow)
sheet.add("pens/hint_drag", 320, 140, hint_drag)
for _key in PENS:
    sheet.add(f"pens/{_key}", 320, 260, lambda k=_key: pen_art(k))
    sheet.add(f"pens/{_key}_yard", 320, 260, lambda k=_key: doc(320, 260, *pen_layers(k)[0]))
    sheet.add(f"pens/{_key}_front", 320, 260, lambda k=_key: doc(320, 260, pen_layers(k)[1]))
    sheet.add(f"pens/{_key}_icon", 96, 96, lambda k=_key: pen_icon(k))
