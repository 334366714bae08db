"""Interface frames: panels, ribbons, buttons, tabs, bars, counters, speech bubbles and notices."""
from kit.layered import circle, crescent, doc, flat, g, light, linear, lined, n, outlined, path, rect, shadow, stroke
from kit.sprites import Sheet
from kit.style import CREAM, CREAM_D, GOLD, GREEN, GREEN_D, PAPER, RED, RED_D, SKY_L, WOOD, WOOD_D, WOOD_L


sheet = Sheet("ui")


@sheet.sprite("ui/bar_bg", 320, 40)
def bar_bg():
    return doc(320, 40,
               outlined(rect(2, 4, 316, 32, "#4a3220", rx=16), w=3.5),
               flat(rect(8, 8, 304, 8, "#000", rx=4), op=0.25),
               flat(rect(12, 29, 296, 3, "#fff", rx=1.5), op=0.12))


@sheet.sprite("ui/bar_fill", 320, 40)
def bar_fill():
    return doc(320, 40,
               rect(6, 8, 308, 24, "url(#fill)", rx=12),
               flat(rect(14, 11, 292, 6, "#fff", rx=3), op=0.45),
               flat(rect(14, 26, 292, 3, "#3b7a24", rx=1.5), op=0.35),
               defs=[linear("fill", [(0, "#e6f27a"), (0.5, "#9fd64c"), (1, "#5aa83a")])])


@sheet.sprite("ui/counter_bg", 240, 64)
def counter_bg():
    return doc(240, 64,
               outlined(rect(4, 8, 232, 48, WOOD_D, rx=24), w=3.5),
               flat(rect(12, 14, 218, 36, "#4a3220", rx=18)),
               flat(rect(20, 44, 200, 3, "#fff", rx=1.5), op=0.12),
               flat(rect(16, 10, 200, 4, "#fff", rx=2), op=0.18))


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


sheet.add("ui/ribbon", 420, 90, lambda: doc(420, 90, *ribbon_art(30, 8, 360, 62)))


def panel(w, h):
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
    return doc(w, h, *parts)


sheet.add("ui/panel_medium", 640, 400, lambda: panel(640, 400))
sheet.add("ui/panel_small", 520, 220, lambda: panel(520, 220))


def push_button(w, h, face, edge, light_c):
    return doc(w, h,
               rect(6, 12, w - 10, h - 14, "#000", rx=22, opacity=".18"),
               outlined(rect(4, 8, w - 8, h - 14, edge, rx=22), rect(4, 4, w - 8, h - 16, face, rx=22), w=4),
               flat(rect(16, 9, w - 32, (h - 16) * 0.32, light_c, rx=10), op=0.55),
               flat(rect(12, h - 22, w - 24, 5, edge, rx=2.5), op=0.45))


sheet.add("ui/btn_ok", 200, 80, lambda: push_button(200, 80, GREEN, GREEN_D, "#c9ee9a"))
sheet.add("ui/btn_red", 200, 80, lambda: push_button(200, 80, RED, RED_D, "#f7b39e"))


@sheet.sprite("ui/btn_close", 72, 72)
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


sheet.add("ui/arrow_left", 72, 96, lambda: arrow(-1))
sheet.add("ui/arrow_right", 72, 96, lambda: arrow(1))


@sheet.sprite("ui/slot", 150, 170)
def slot():
    return doc(150, 170,
               rect(6, 10, 142, 158, "#000", rx=18, opacity=".15"),
               outlined(rect(4, 4, 140, 160, WOOD_L, rx=18), w=4),
               outlined(rect(12, 12, 124, 144, "#fff8e6", rx=12), w=2.5, op=0.35),
               flat(rect(18, 118, 112, 30, PAPER, rx=10)),
               flat(rect(18, 16, 80, 6, "#fff", rx=3), op=0.7))


def bubble_path(x, y, w, h, r, tail):
    tx, tw, th = tail
    return (f"M{n(x + r)} {n(y)}H{n(x + w - r)}Q{n(x + w)} {n(y)} {n(x + w)} {n(y + r)}V{n(y + h - r)}"
            f"Q{n(x + w)} {n(y + h)} {n(x + w - r)} {n(y + h)}H{n(tx + tw)}l{n(-tw * 0.7)} {n(th)}"
            f"l{n(-tw * 0.3)} {n(-th)}H{n(x + r)}Q{n(x)} {n(y + h)} {n(x)} {n(y + h - r)}V{n(y + r)}"
            f"Q{n(x)} {n(y)} {n(x + r)} {n(y)}z")


@sheet.sprite("ui/time_panel", 160, 56)
def time_panel():
    return doc(160, 56,
               path(bubble_path(5, 6, 152, 36, 18, (72, 16, 11)), "#000", opacity=".15"),
               outlined(path(bubble_path(3, 3, 152, 36, 18, (70, 16, 11)), CREAM), w=3.5),
               flat(rect(14, 7, 130, 6, "#fff", rx=3), op=0.8))


@sheet.sprite("ui/bubble", 96, 80)
def bubble():
    return doc(96, 80,
               outlined(path(bubble_path(5, 5, 86, 56, 24, (22, 18, 16)), "#fff"), w=4),
               flat(path("M60 56q20 0 24-22v14q-4 10-16 8z", CREAM_D, opacity=".7")),
               light(rect(16, 10, 40, 6, SKY_L, rx=3), op=0.5))


@sheet.sprite("ui/notice", 640, 120)
def notice():
    return doc(640, 120,
               rect(8, 14, 628, 104, "#000", rx=26, opacity=".18"),
               outlined(rect(4, 6, 628, 104, WOOD, rx=26), w=4.5),
               flat(rect(14, 10, 600, 5, WOOD_L, rx=2.5), op=0.8),
               outlined(rect(18, 20, 600, 76, PAPER, rx=16), w=3, op=0.4),
               flat(rect(26, 26, 580, 8, "#fff", rx=4), op=0.35),
               outlined(circle(14, 58, 4, GOLD), circle(622, 58, 4, GOLD), w=2))


sheet.add("ui/dialog_bg", 16, 16, lambda: doc(16, 16, rect(0, 0, 16, 16, "#000")))


def feed_ring():
    """The bubble around the chosen feed over a pen: a warm ring with a little tail pointing down at the yard."""
    return doc(120, 120,
               shadow(60, 112, 26, 5),
               outlined(path("M60 6a48 48 0 1 1 0 96c-4 0-6 4-8 10-3-6-6-10-12-12A48 48 0 0 1 60 6Zm0 12a36 36 0 1 0 0 72a36 36 0 1 0 0-72Z",
                             CREAM, **{"fill-rule": "evenodd"}), w=4),
               stroke("M60 12a42 42 0 0 1 40 30", GOLD, 5, opacity=".8"))


sheet.add("ui/feed_ring", 120, 120, feed_ring)
