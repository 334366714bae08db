"""Interface for the rewarded video and the settings: the gift box, the stand-in video and its frame,
the plain button, switches, the quit dialog's leave and stay icons, the coin heap and the settings icons.
"""
import math

from kit.layered import (circle, cloud, crescent, doc, flat, light, linear, lined, move, n, outlined, path, rect, shadow,
                         sparkle_path, stroke)
from kit.sprites import Sheet
from kit.style import (CREAM, CREAM_D, GOLD, GOLD_D, GREEN, RED, RED_D, RED_L, SKY,
                       SKY_D, SKY_L, STONE, WOOD, WOOD_D, WOOD_L)
from ui import push_button
from ui_icons import coin_art

sheet = Sheet("ui")


def gift_art(cx, base, s=1.0, lid_lift=0.0):
    """A wrapped box standing on its shadow, the lid lifted by lid_lift pixels."""
    w, h = 96 * s, 64 * s
    x, y = cx - w / 2, base - h
    lid_y = y - 22 * s - lid_lift
    return [shadow(cx, base + 2, w * 0.56, 8 * s),
            outlined(rect(x, y, w, h, RED, rx=6 * s), w=4),
            flat(rect(x + w * 0.62, y + 4, w * 0.34, h - 8, RED_D, rx=4 * s), op=0.45),
            outlined(rect(cx - 9 * s, y, 18 * s, h, GOLD), w=3),
            outlined(rect(x - 6 * s, lid_y, w + 12 * s, 24 * s, RED_L, rx=6 * s),
                     rect(cx - 10 * s, lid_y, 20 * s, 24 * s, GOLD), w=4),
            outlined(path(f"M{n(cx)} {n(lid_y)}c{n(-10 * s)} {n(-26 * s)} {n(-40 * s)} {n(-26 * s)} {n(-34 * s)} {n(-6 * s)}"
                          f"c{n(3 * s)} {n(9 * s)} {n(22 * s)} {n(8 * s)} {n(34 * s)} {n(6 * s)}z"
                          f"M{n(cx)} {n(lid_y)}c{n(10 * s)} {n(-26 * s)} {n(40 * s)} {n(-26 * s)} {n(34 * s)} {n(-6 * s)}"
                          f"c{n(-3 * s)} {n(9 * s)} {n(-22 * s)} {n(8 * s)} {n(-34 * s)} {n(6 * s)}z", GOLD), w=3.5),
            light(rect(x + 4 * s, lid_y + 4 * s, w * 0.4, 5 * s, "#fff", rx=2.5 * s), op=0.45)]


sheet.add("ui/gift_box", 160, 160, lambda: doc(160, 160, *gift_art(80, 148, 1.2)))


@sheet.sprite("ui/video_scene", 640, 360)
def video_scene():
    """The stand-in advert: sun rays over the hills, a gift bursting with coins."""
    rays = "".join(f"M320 210L{n(320 + 700 * math.cos(math.radians(a - 7)))} {n(210 + 700 * math.sin(math.radians(a - 7)))}"
                   f"L{n(320 + 700 * math.cos(math.radians(a + 7)))} {n(210 + 700 * math.sin(math.radians(a + 7)))}z"
                   for a in range(0, 360, 30))
    coins = [move(x, y, s, 0, *coin_art()) for x, y, s in
             ((196, 60, 0.9), (386, 40, 1.1), (250, 18, 0.7), (452, 104, 0.8), (148, 128, 0.7))]
    return doc(640, 360,
               rect(0, 0, 640, 360, "url(#sky)"),
               flat(path(rays, "#fff6c8"), op=0.35),
               outlined(path(cloud(560, 60, 70, 24, 7, 0.6), "#fff"), w=3, op=0.12),
               flat(path("M0 360V262q120-40 250-18 90 16 170-6 120-30 220 4v118z", "#95d06f")),
               outlined(path("M0 360V300q140-34 320-8 180 24 320-8v76z", GREEN), w=4, op=0.25),
               *gift_art(320, 318, 1.5, lid_lift=36),
               *coins,
               flat(path(sparkle_path(470, 60, 18, 0.22) + sparkle_path(168, 40, 12, 0.22), "#fff")),
               defs=[linear("sky", [(0, "#ffd98a"), (0.6, "#ffeec2"), (1, "#eef8e4")])])


@sheet.sprite("ui/video_frame", 720, 460)
def video_frame():
    """A wooden screen the video plays in; the game lays the picture over its dark window."""
    return doc(720, 460,
               rect(10, 18, 706, 438, "#000", rx=30, opacity=".22"),
               outlined(rect(6, 6, 706, 440, WOOD, rx=30), w=5),
               flat(rect(16, 11, 670, 7, WOOD_L, rx=3.5), op=0.8),
               flat(rect(18, 428, 676, 7, WOOD_D, rx=3.5), op=0.7),
               outlined(rect(34, 34, 650, 370, "#2a1d14", rx=14), w=4, op=0.6),
               outlined(*(circle(x, y, 5, GOLD) for x, y in ((20, 20), (698, 20), (20, 430), (698, 430))), w=2))


sheet.add("ui/btn_plain", 200, 80, lambda: push_button(200, 80, CREAM_D, WOOD_L, "#fffaf0"))


def switch(on):
    face, knob_x = (GREEN, 88) if on else (STONE, 32)
    return doc(120, 64,
               rect(6, 12, 110, 48, "#000", rx=24, opacity=".18"),
               outlined(rect(4, 8, 112, 48, face, rx=24), w=4),
               flat(rect(14, 12, 88, 10, "#fff", rx=5), op=0.3 if on else 0.25),
               outlined(circle(knob_x, 32, 20, CREAM), w=3.5),
               light(path(crescent(knob_x, 32, 20, 20, 0.16, (-1, -1)), "#fff"), op=0.7))


sheet.add("ui/switch_on", 120, 64, lambda: switch(True))
sheet.add("ui/switch_off", 120, 64, lambda: switch(False))


@sheet.sprite("ui/icon_leave", 64, 64)
def icon_leave():
    """An open door with an arrow stepping out: leave the game."""
    return doc(64, 64,
               outlined(rect(10, 8, 30, 48, WOOD_D, rx=3), w=3),
               outlined(path("M12 10l20 6v42l-20-4z", WOOD), w=3),
               flat(circle(27, 36, 2.4, GOLD)),
               outlined(path("M36 28h12v-8l12 12-12 12v-8H36z", CREAM), w=3))


@sheet.sprite("ui/icon_stay", 64, 64)
def icon_stay():
    """A sprouting leaf: stay on the farm."""
    # Cream on the green button, as the HUD's icons sit on their green faces.
    return doc(64, 64,
               lined("M32 56V30", CREAM, 5),
               outlined(path("M32 34C18 36 8 26 10 12c14-2 24 8 22 22z", CREAM),
                        path("M32 30c4-14 16-22 26-18 0 14-12 22-26 18z", CREAM_D), w=3),
               light(path("M14 16c8 0 14 6 15 13-5-6-9-9-15-13z", "#fff"), op=0.7))


@sheet.sprite("ui/coin_heap", 160, 112)
def coin_heap():
    """A heap of coins for the bonus and reward notices."""
    spots = ((44, 76, 0.9), (116, 76, 0.9), (80, 80, 1.0), (60, 52, 0.85), (100, 52, 0.85), (80, 28, 0.9))
    return doc(160, 112, shadow(80, 104, 66, 8),
               *(move(x - 32 * s, y - 32 * s, s, 0, *coin_art()) for x, y, s in spots),
               flat(path(sparkle_path(128, 22, 12, 0.22), "#fff")))


def small_icon(*body):
    return doc(56, 56, *body)


sheet.add("ui/icon_sound", 56, 56, lambda: small_icon(
    outlined(path("M8 22h9l12-10v32L17 34H8z", WOOD_L), w=3),
    lined("M36 20q6 8 0 16M42 14q12 14 0 28", WOOD_D, 3.5, op=0.4)))
sheet.add("ui/icon_fullscreen", 56, 56, lambda: small_icon(
    outlined(rect(8, 12, 40, 30, SKY_L, rx=4), w=3),
    lined("M14 18h8M14 18v6M42 36h-8M42 36v-6M42 18h-8M42 18v6M14 36h8M14 36v-6", SKY_D, 3, op=0.3)))
sheet.add("ui/icon_language", 56, 56, lambda: small_icon(
    outlined(circle(28, 28, 20, SKY), w=3),
    flat(path("M14 20q6 4 10 0 4-4 8 2 2 6-4 8-6 2-4 8M34 36q4-4 8-2 2 4-2 8", GREEN), op=0.9),
    stroke("M8 28h40M28 8q-10 20 0 40M28 8q10 20 0 40", SKY_D, 2, opacity=".6")))
sheet.add("ui/icon_folder", 56, 56, lambda: small_icon(
    outlined(path("M6 16q0-4 4-4h12l4 5h20q4 0 4 4v21q0 4-4 4H10q-4 0-4-4z", GOLD_D), w=3),
    outlined(path("M6 24h44v18q0 4-4 4H10q-4 0-4-4z", GOLD), w=3),
    light(rect(10, 27, 30, 4, "#fff", rx=2), op=0.5)))
