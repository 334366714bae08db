"""Animal feeds: the shop icons (96 x 96) of rice, duckweed, hay and clover."""
import math

from kit.layered import (cloud, doc, ellipse, ellipse_d, flat, grains, light, lined, n, outlined, path, rect, shadow,
                         stroke)
from kit.sprites import Sheet
from kit.style import (CREAM, GOLD, GOLD_D, GOLD_L, GREEN, GREEN_D, GREEN_L, PAPER, PINK, RED_D, SKY, STRAW, STRAW_D,
                       WOOD, WOOD_D, WOOD_L)


sheet = Sheet("feeds")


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
    sheet.add(f"feeds/{_key}_icon", 96, 96, _draw)


def tray():
    """The wooden scoop the dragged feed sits in."""
    return doc(96, 64, shadow(48, 56, 34, 5),
               outlined(path("M8 22c0 20 18 32 40 32s40-12 40-32z", WOOD), w=4),
               flat(path("M88 22c0 20-18 32-40 32-10 0-18-2-24-6 30 2 56-10 60-26z", WOOD_D, opacity=".55")),
               outlined(ellipse(48, 22, 40, 9, WOOD_L), w=3), light(ellipse(30, 32, 8, 3, "#fff"), op=0.4))


sheet.add("feeds/tray", 96, 64, tray)
