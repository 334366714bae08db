"""The shop's own pieces: a tab per page (unselected in wood, selected in the page's parchment), the
round slot an entry's icon sits in, and the plate behind a tree's growth time."""
from kit.layered import circle, crescent, doc, flat, g, light, move, outlined, path, rect, shadow
from kit.sprites import Sheet
from kit.style import GOLD, PAPER, WOOD, WOOD_D, WOOD_L, CREAM, CREAM_D
from pens import barn
from ui_icons import flower_art, sack_small, tree_art


sheet = Sheet("ui")

# The tab hangs on the page's right: its left end meets the page flat, its right end is rounded.
TAB = "M2 6H122Q142 6 142 26v20q0 20-20 20H2z"
ICONS = {
    0: lambda: [move(32, 56, 0.38, 0, barn())],
    1: lambda: [move(-5, -6, 1.16, 0, *sack_small())],
    2: lambda: tree_art(32, 60, 1.08),
    3: lambda: flower_art(32, 22, 14),
}


def tab(icon, selected):
    face, lit = (PAPER, "#fff") if selected else (WOOD, WOOD_L)
    size = 0.92 if selected else 0.78
    parts = [
        path("M2 10H124Q146 10 146 30v20q0 18-22 18H2z", "#000", opacity=".18"),
        outlined(path(TAB, face), w=4),
        flat(rect(14, 11, 110, 6, lit, rx=3), op=0.6),
        g(*icon(), transform=f"translate({80 - 32 * size:g} {36 - 34 * size:g}) scale({size:g})"),
    ]
    if selected:
        parts.append(outlined(circle(18, 36, 5, GOLD), w=2))
    else:
        parts.append(flat(rect(2, 58, 136, 8, WOOD_D, rx=4), op=0.45))
    return doc(150, 72, *parts)


for _id, _icon in ICONS.items():
    sheet.add(f"ui/shoptab_{_id}", 150, 72, lambda i=_icon: tab(i, False))
    sheet.add(f"ui/shoptab_{_id}_on", 150, 72, lambda i=_icon: tab(i, True))


@sheet.sprite("ui/shop_slot", 88, 88)
def shop_slot():
    return doc(88, 88,
               shadow(46, 78, 30, 6),
               outlined(circle(44, 42, 38, WOOD_L), w=4),
               outlined(circle(44, 42, 30, CREAM), w=2.5, op=0.35),
               flat(path(crescent(44, 42, 30, 30, 0.16), CREAM_D, opacity=".8")),
               light(path(crescent(44, 42, 36, 36, 0.1, (-1, -1)), "#fff"), op=0.45))


@sheet.sprite("ui/shop_pill", 150, 50)
def shop_pill():
    return doc(150, 50,
               rect(6, 8, 140, 38, "#000", rx=19, opacity=".15"),
               outlined(rect(4, 5, 140, 38, CREAM, rx=19), w=3.5),
               flat(rect(18, 9, 110, 6, "#fff", rx=3), op=0.8))
