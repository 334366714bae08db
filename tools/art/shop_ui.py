"""The shop's own pieces: the wooden board with its parchment page, a bookmark tab per page (in wood,
or in the page's parchment while its page is up), and the plates an entry's price or growth time sits on."""
from kit.layered import circle, doc, flat, g, move, outlined, path, rect
from kit.sprites import Sheet
from kit.style import CREAM, GOLD, GREEN_L, PAPER, WOOD, WOOD_D, WOOD_L, lighten
from pens import barn
from ui_icons import flower_art, sack_small, tree_art


sheet = Sheet("ui")

# The board: the page is a parchment sheet on the left; the tabs hang on the wood to its right.
BOARD_W, BOARD_H = 1000, 500
RIM = 22
SHEET_RIGHT = 808


@sheet.sprite("ui/shop_board", BOARD_W, BOARD_H)
def shop_board():
    w, h = BOARD_W, BOARD_H
    sheet_w, sheet_h = SHEET_RIGHT - RIM, h - 2 * RIM
    studs = [(14, 14), (w - 22, 14), (14, h - 24), (w - 22, h - 24)]
    return doc(w, h,
               rect(8, 12, w - 12, h - 14, "#000", rx=30, opacity=".2"),
               outlined(rect(4, 4, w - 12, h - 14, WOOD, rx=30), w=5),
               flat(rect(14, 8, w - 40, 6, WOOD_L, rx=3), op=0.8),
               flat(rect(14, h - 22, w - 36, 6, WOOD_D, rx=3), op=0.7),
               outlined(rect(RIM, RIM, sheet_w, sheet_h, PAPER, rx=16), w=4, op=0.45),
               flat(rect(RIM + 8, RIM + 6, sheet_w - 16, 8, "#fff", rx=4), op=0.35),
               flat(rect(RIM + 8, h - RIM - 12, sheet_w - 16, 6, "#d9c48f", rx=3), op=0.6),
               outlined(*(circle(x, y, 5, GOLD) for x, y in studs), w=2))


# A bookmark: its left end runs flat under the page's edge, its right end is rounded.
ICONS = {
    0: lambda: [move(32, 56, 0.38, 0, barn())],
    1: lambda: [move(-5, -6, 1.16, 0, *sack_small())],
    2: lambda: tree_art(32, 60, 1.08),
    3: lambda: flower_art(32, 22, 14),
}


def tab(icon, selected):
    # A chosen tab reaches over the sheet's edge in the sheet's own colour, so tab and page are one;
    # the others stop short of it in wood, as if tucked behind.
    left = 0 if selected else 14
    face, lit = (PAPER, "#fff") if selected else (WOOD, WOOD_L)
    size = 0.92 if selected else 0.74
    outline = f"M{left} 6H122Q146 6 146 30v12q0 24-24 24H{left}"
    parts = [
        path(f"M{left} 10H124Q148 10 148 34v12q0 22-24 22H{left}z", "#000", opacity=".16"),
        path(outline + "z", face),
        outlined(path(outline, "none"), w=4),
        flat(rect(left + 14, 11, 104 - left, 6, lit, rx=3), op=0.6),
        g(*icon(), transform=f"translate({84 - 32 * size:g} {36 - 34 * size:g}) scale({size:g})"),
    ]
    if selected:
        parts.append(outlined(circle(136, 36, 4, GOLD), w=2))
    else:
        parts.append(flat(rect(left, 56, 128 - left, 8, WOOD_D, rx=4), op=0.45))
    return doc(150, 72, *parts)


for _id, _icon in ICONS.items():
    sheet.add(f"ui/shoptab_{_id}", 150, 72, lambda i=_icon: tab(i, False))
    sheet.add(f"ui/shoptab_{_id}_on", 150, 72, lambda i=_icon: tab(i, True))


def plate(face, rim):
    """A rounded plate for a price or a time, lit along its top."""
    return doc(190, 54,
               rect(4, 8, 184, 44, "#000", rx=21, opacity=".12"),
               outlined(rect(3, 4, 184, 44, face, rx=21), w=3),
               flat(rect(16, 8, 158, 6, "#fff", rx=3), op=0.7),
               flat(rect(12, 40, 166, 4, rim, rx=2), op=0.5))


sheet.add("ui/shop_price", 190, 54, lambda: plate(CREAM, "#e4d2a6"))
sheet.add("ui/shop_time", 190, 54, lambda: plate(lighten(GREEN_L, 0.55), GREEN_L))
