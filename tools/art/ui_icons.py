"""Interface icons and screens: the round HUD buttons, coin and star, level badge, shop tab icons,
padlocks, clock, badges, the pointing hand, the reward effects, the logo and the loading screen.
"""
import math

from kit.layered import (circle, cloud, crescent, doc, el, ellipse, ellipse_d, flat, flower_d, g, grains, leaf_d,
                         light, linear, lined, move, n, outlined, path, poly, radial, rect, shadow, sparkle_path,
                         stroke, twinkle)
from kit.sprites import Sheet
from kit.style import (CREAM, GOLD, GOLD_D, GOLD_L, GREEN, GREEN_D, GREEN_L, ORANGE, OUT, PINK, RED, RED_D, RED_L,
                       SKY, SKY_D, SKY_L, STONE, STONE_L, STRAW, STRAW_D, WOOD, WOOD_D, WOOD_L)
from pens import barn


sheet = Sheet("ui")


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


HUD_C = (48, 46)


def hud_badge(*icon, face=(GREEN_L, GREEN_D)):
    """A round wooden badge with a face, green unless told otherwise; the icon sits on the face."""
    cx, cy = HUD_C
    return doc(96, 96,
               circle(cx, cy + 4, 44, "#000", opacity=".2"),
               outlined(circle(cx, cy, 43, WOOD), w=4),
               flat(path(crescent(cx, cy, 43, 43, 0.06, (1, 1)), WOOD_D, opacity=".7"),
                    path(crescent(cx, cy, 43, 43, 0.06, (-1, -1)), WOOD_L, opacity=".9")),
               outlined(circle(cx, cy, 35, "url(#face)"), w=3, op=0.45),
               flat(path(crescent(cx, cy, 35, 35, 0.14, (-1, -1)), "#fff", opacity=".18")),
               *icon,
               defs=[linear("face", [(0, face[0]), (1, face[1])], 0, 0, 1, 1)])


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
    sheet.add(f"ui/{_key}", 96, 96, lambda i=_icon: hud_badge(*i()))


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


sheet.add("ui/coin", 64, 64, lambda: doc(64, 64, *coin_art()))
sheet.add("ui/star", 64, 64, lambda: doc(64, 64, *star_art()))


@sheet.sprite("ui/level_badge", 96, 96)
def level_badge():
    return doc(96, 96,
               outlined(path("M30 66L20 92l12-4 6 8 8-26zM66 66l10 26-12-4-6 8-8-26z", RED), w=3),
               circle(48, 45, 42, "#000", opacity=".15"),
               outlined(path(cloud(48, 42, 38, 38, 16, 0.62), GOLD), w=3.5),
               flat(path(crescent(48, 42, 36, 36, 0.1), GOLD_D, opacity=".6")),
               outlined(circle(48, 42, 28, "url(#disc)"), w=3, op=0.45),
               flat(path(crescent(48, 42, 28, 28, 0.14, (-1, -1)), "#fff", opacity=".18")),
               defs=[linear("disc", [(0, GREEN), (1, GREEN_D)], 0, 0, 1, 1)])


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


sheet.add("ui/tab_0", 64, 64, lambda: doc(64, 64, move(32, 56, 0.38, 0, barn())))
sheet.add("ui/tab_1", 64, 64, lambda: doc(64, 64, move(-5, -6, 1.16, 0, *sack_small())))
sheet.add("ui/tab_2", 64, 64, lambda: doc(64, 64, *tree_art(32, 60, 1.08)))
sheet.add("ui/tab_3", 64, 64, lambda: doc(64, 64, *flower_art(32, 22, 14)))


def padlock(open_):
    shackle = lined("M20 30V22a12 12 0 0 1 24 0v8", STONE_L, 5)
    return doc(64, 64,
               shadow(32, 58, 20, 4),
               g(shackle, transform="translate(12 -8)") if open_ else shackle,
               outlined(rect(12, 28, 40, 28, GOLD, rx=7), w=3.5),
               flat(rect(14, 48, 36, 6, GOLD_D, rx=3), op=0.6),
               light(rect(16, 31, 20, 4, "#fff", rx=2), op=0.5),
               flat(path("M32 36a4.5 4.5 0 0 1 2.5 8.2L36 50h-8l1.5-5.8A4.5 4.5 0 0 1 32 36z", OUT, opacity=".75")))


sheet.add("ui/lock", 64, 64, lambda: padlock(False))
sheet.add("ui/unlock", 64, 64, lambda: padlock(True))


@sheet.sprite("ui/clock", 48, 48)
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


@sheet.sprite("ui/badge_new", 96, 48)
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


@sheet.sprite("ui/hand", 96, 96)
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


@sheet.sprite("ui/spinner", 128, 128)
def spinner():
    dots = []
    for i in range(8):
        a = -math.pi / 2 + i * math.pi / 4
        dots.append(g(outlined(circle(64 + 46 * math.cos(a), 64 + 46 * math.sin(a), 12 - i * 0.8, GOLD), w=3),
                      opacity=n(1 - i * 0.11)))
    return doc(128, 128, *dots)


@sheet.sprite("ui/sparkle", 96, 96)
def sparkle():
    return doc(96, 96,
               flat(path(sparkle_path(48, 48, 46, 0.2), "#fff3b0"), op=0.5),
               outlined(path(sparkle_path(48, 48, 40, 0.2), "#fff6c8"), w=3, op=0.3),
               flat(path(sparkle_path(48, 48, 22, 0.22), "#fff")),
               flat(path(sparkle_path(78, 20, 8, 0.25), "#fff")))


@sheet.sprite("ui/burst", 128, 128)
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


@sheet.sprite("ui/logo_leaf", 160, 160)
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


@sheet.sprite("ui/loading_bg", 1280, 720)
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
