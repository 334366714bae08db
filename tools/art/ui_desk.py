"""The desktop's own HUD pieces: the edit button (off and on), the ready badge and the cell mark of edit mode."""
from kit.layered import circle, doc, ellipse, flat, light, lined, outlined, path, rect
from kit.sprites import Sheet
from kit.style import CREAM, GOLD, GOLD_L, GREEN_L, ORANGE, OUT, RED, RED_L, STRAW, STRAW_D, WHITE
from ui_icons import HUD_C, hud_badge


sheet = Sheet("ui")


def icon_move():
    """Four arrows from the middle, the sign of a thing picked up to go elsewhere."""
    cx, cy = HUD_C
    arms = (f"M{cx} {cy - 22}l-8 9h5v9h-9v-5l-9 8 9 8v-5h9v9h-5l8 9 8-9h-5v-9h9v5l9-8-9-8v5h-9v-9h5z")
    return [outlined(path(arms, CREAM), w=3.5),
            light(path(f"M{cx} {cy - 19}l-5 6h3v8h2z", "#fff"), op=0.7),
            outlined(circle(cx, cy, 4.5, GOLD), w=2)]


sheet.add("ui/btn_edit", 96, 96, lambda: hud_badge(*icon_move()))
# While the mode is on the face glows gold, as a switch that is down.
sheet.add("ui/btn_edit_on", 96, 96, lambda: hud_badge(*icon_move(), face=(GOLD_L, ORANGE)))


def icon_basket():
    """A basket of the farm's produce: an egg, an apple and a leaf over the wicker."""
    weave = "".join(f"M{x} 56v13" for x in (34, 42, 50, 58))
    return [outlined(path("M36 40q12-16 24 0", "none"), w=3.5),
            lined("M36 40q12-16 24 0", STRAW, 3, op=0.5),
            outlined(ellipse(41, 48, 7, 9, WHITE), circle(55, 49, 8, RED), w=3),
            light(ellipse(39, 44, 2.5, 3.5, "#fff"), circle(52, 46, 2.4, RED_L), op=0.8),
            outlined(path("M56 41q6-6 10-2-5 4-10 2z", GREEN_L), w=2.5),
            outlined(path("M24 52h48l-5 20H29z", STRAW), w=3.5),
            flat(path(weave, "none", stroke=STRAW_D, stroke_width="2.5", opacity=".8"),
                 rect(26, 52, 44, 4, STRAW_D, rx=2, opacity=".6"))]


sheet.add("ui/btn_ready", 96, 96, lambda: hud_badge(*icon_basket()))


@sheet.sprite("ui/cell_mark", 102, 115)
def cell_mark():
    """The ground of one cell under a carried object, tinted green where it fits and red where not; drawn under what stands there."""
    return doc(102, 115,
               rect(5, 5, 92, 105, "#fff", rx=16, opacity=".5"),
               flat(rect(14, 12, 40, 6, "#fff", rx=3), op=0.5))


@sheet.sprite("ui/cell_edge", 102, 115)
def cell_edge():
    """The rim of the same cell, drawn over what stands there, so a cell hidden under a crown or a yard still shows its colour."""
    return doc(102, 115,
               rect(5, 5, 92, 105, "none", rx=16, stroke=OUT, stroke_width="9", opacity=".35"),
               rect(5, 5, 92, 105, "none", rx=16, stroke="#fff", stroke_width="5"))
