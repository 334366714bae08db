"""Decorations the player places, each at its own size, with a 96 x 96 shop icon."""
from kit.layered import (blush, circle, cloud, crescent, doc, ellipse, ellipse_d, flat, flower_d, g, grass_tuft,
                         leaf_d, light, move, outlined, path, radial, rect, shadow, stroke)
from kit.sprites import Sheet
from kit.style import (CREAM, CREAM_D, GOLD, GOLD_D, GOLD_L, GREEN, GREEN_D, ORANGE, OUT, PINK, RED, RED_D, SKY,
                       SKY_D, SKY_L, STONE, STONE_D, STONE_L, STRAW, STRAW_D, WOOD, WOOD_D, WOOD_L)


sheet = Sheet("decor")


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


def decor_art(key):
    w, h, parts, defs = decor_parts(DECOR[key])
    return doc(w, h, *parts, defs=defs)


for _key, _draw in DECOR.items():
    _w, _h = decor_parts(_draw)[:2]
    sheet.add(f"decor/{_key}", _w, _h, lambda k=_key: decor_art(k))
    sheet.add(f"decor/{_key}_icon", 96, 96, lambda k=_key: decor_icon(k))
