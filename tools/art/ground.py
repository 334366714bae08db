"""Ground tiles (128 x 128, opaque, seamless) and the land pieces: the tilled plot and the digger car."""
from __future__ import annotations

from kit.compact import NS, add, blade, ellipse, flower, group, line, path, rect, shadow, stalk, tufts
from kit.sprites import Sheet
from kit.style import GREEN, SKY, SOIL_D, WATER_L, YELLOW, YELLOW_D, YELLOW_L


def tile(base: str, body: str) -> str:
    """A ground tile: one flat colour right up to every edge so neighbours meet without a seam;
    all the detail stays well inside the border."""
    return rect(0, 0, 128, 128, base, 0, NS) + group(body, "", NS)


GRASS_DARK = "#5aab3c"
GRASS_LIGHT = "#8ad35e"


def ground_grass() -> str:
    b = tufts([(30, 34), (84, 22), (62, 70), (24, 96), (100, 92), (96, 54)], GRASS_DARK)
    b += tufts([(48, 48), (76, 104), (22, 66), (104, 30)], GRASS_LIGHT)
    return tile(GREEN, b)


def ground_grass2() -> str:
    b = tufts([(34, 30), (92, 62), (28, 92), (72, 100)], GRASS_DARK)
    for x, y in ((58, 46), (86, 92)):
        b += blade(x - 6, y, 16, 4, -5, GRASS_DARK, 0) + blade(x, y, 20, 4, 1, "#62b544", 0) + blade(x + 6, y, 15, 4, 6, GRASS_DARK, 0)
    b += flower(30, 58, 6, "#fffaf0") + flower(96, 28, 5, YELLOW, "#f08a3a") + flower(50, 96, 5, "#fffaf0")
    b += flower(74, 26, 4, "#f7b8d0")
    return tile(GREEN, b)


def ground_grass3() -> str:
    b = path("M26,40C30,24 58,22 66,34C76,48 58,62 40,60C28,58 22,50 26,40Z", "#5fb043")
    b += path("M70,78C78,66 102,70 104,84C106,98 88,106 76,100C68,96 66,86 70,78Z", "#5fb043")
    b += path("M30,50C34,40 50,40 54,48C46,46 36,46 30,50Z", "#7ac655")
    b += tufts([(44, 48), (86, 88), (96, 30), (30, 96), (62, 108)], "#4e9a34")
    b += tufts([(80, 44), (22, 76)], GRASS_LIGHT)
    return tile(GREEN, b)


def ground_path() -> str:
    base = "#c49a62"
    b = path("M22,30C34,20 60,26 58,40C56,52 30,54 22,44C18,40 18,34 22,30Z", "#b98d56")
    b += path("M66,74C80,64 108,70 104,88C100,104 74,104 66,92C62,86 62,80 66,74Z", "#b98d56")
    b += path("M30,86C36,80 48,82 50,90C52,98 36,102 30,96Z", "#cea672")
    for x, y, r in ((44, 62, 4), (88, 40, 3.5), (26, 100, 3), (100, 58, 2.5), (70, 24, 3)):
        b += ellipse(x, y, r * 1.3, r, "#9c8a76", NS) + ellipse(x - r * .3, y - r * .35, r * .7, r * .45, "#d8c8b0", NS)
    b += line("M76,40l6,4l-2,6M36,70l-4,6", "#a67c48", 1.6)
    return tile(base, b)


def ground_water() -> str:
    b = path("M20,28C40,18 72,22 84,36C70,30 46,28 20,28Z", WATER_L)
    b += path("M44,70C64,60 96,64 108,78C94,72 70,70 44,70Z", WATER_L)
    b += path("M18,96C32,90 52,92 62,100C50,97 34,96 18,96Z", WATER_L)
    b += ellipse(90, 104, 14, 5, "#55a8d8", NS) + ellipse(36, 52, 16, 5, "#55a8d8", NS)
    b += sparkle_dot(86, 30) + sparkle_dot(30, 84)
    return tile(SKY, b)


def sparkle_dot(x: float, y: float) -> str:
    return f'<path d="M{x},{y - 4}L{x + 1},{y - 1}L{x + 4},{y}L{x + 1},{y + 1}L{x},{y + 4}L{x - 1},{y + 1}L{x - 4},{y}L{x - 1},{y - 1}Z" fill="#fff" opacity=".8"/>'


def ground_sand() -> str:
    base = "#ecd49a"
    b = path("M24,40C36,30 62,34 62,46C62,58 34,60 24,50Z", "#e4c98a")
    b += path("M70,86C82,76 104,80 104,92C104,104 80,106 72,98Z", "#e4c98a")
    dots = ((36, 80, "#d4b878"), (52, 90, "#d4b878"), (90, 46, "#d4b878"), (80, 30, "#f6e6bc"), (30, 24, "#d4b878"),
            (100, 64, "#f6e6bc"), (58, 64, "#d4b878"), (22, 104, "#f6e6bc"), (48, 112, "#d4b878"))
    b += "".join(f'<circle cx="{x}" cy="{y}" r="1.8" fill="{c}"/>' for x, y, c in dots)
    b += path("M86,60q4,-6 8,0q-4,3 -8,0Z", "#f8e8e0") + line("M88,59l2,-3M92,59l-1,-3", "#e0b8a8", 1)
    return tile(base, b)


def land_plot() -> str:
    """A raised bed of freshly tilled soil: a lit rim on the top-left, a darker front face,
    and four soft ridges that read even when the plot is drawn see-through."""
    s = rect(3, 3, 96, 109, "#9a6a42", 16)
    s += rect(5, 90, 92, 20, "#5a361d", 12, NS)
    s += rect(8, 9, 88, 88, SOIL_D, 12, NS)
    s += rect(11, 12, 85, 84, "#62391f", 10, NS)
    for y in (16, 36, 56, 76):
        s += rect(12, y + 11, 80, 6, "#4a2a15", 3, NS)
        s += rect(12, y, 80, 14, "#7a4a28", 7, NS)
        s += path(f"M18,{y + 4}Q52,{y - 1} 86,{y + 4}", "none", 'stroke="#9a6840" stroke-width="3" stroke-opacity=".9"')
    clods = ((28, 22), (64, 44), (44, 64), (76, 84), (24, 82), (58, 20), (34, 46))
    s += "".join(ellipse(x, y, 2.6, 1.6, "#a0704a", NS) + ellipse(x + 1, y + 1.4, 2.2, 1, "#4a2a15", NS) for x, y in clods)
    s += line("M10,86V24Q10,9 25,8H82", "#c89a6a", 3, .8)
    s += line("M12,100Q30,106 90,104", "#3e2410", 2, .5)
    return s


def land_car() -> str:
    s = shadow(70, 101, 60, 7, .22)
    # tracks
    s += rect(12, 78, 84, 22, "#4a4744", 11)
    s += "".join(f'<circle cx="{x}" cy="89" r="6" fill="#8f8a84" stroke-width="2.5"/>' for x in (25, 45, 65, 84))
    s += "".join(f'<circle cx="{x}" cy="89" r="2" fill="#4a4744" {NS}/>' for x in (25, 45, 65, 84))
    s += line("M18,79h72", "#6e6a66", 2)
    # body
    s += path("M14,76L16,58Q16,52 22,52L92,52Q96,52 96,57L96,76Z", YELLOW)
    s += path("M16,60L96,60L96,76L14,76Z", YELLOW_D, NS)
    s += rect(14, 54, 20, 20, "#c98f22", 5)
    s += line("M20,58h30M20,64h8", YELLOW_L, 2.5, .9)
    s += stalk("M24,52V38", "#5a5652", 4) + ellipse(24, 37, 3, 1.5, "#3a3633", NS)
    # cab
    s += path("M46,54L50,20Q51,16 56,16L82,16Q87,16 87,21L88,54Z", YELLOW)
    s += path("M54,24Q54,21 57,21L79,21Q82,21 82,24L83,48L53,48Z", WATER_L)
    s += path("M70,21L79,21Q82,21 82,24L83,48L62,48Z", SKY, NS)
    s += path("M57,24L64,24L58,40Z", "#fff", f'opacity=".6" {NS}')
    s += rect(44, 12, 46, 7, "#e0a82e", 3)
    # arm
    s += stalk("M88,58L110,28", "#d9a227", 10) + stalk("M88,58L110,28", YELLOW, 6)
    s += stalk("M110,28L126,64", YELLOW, 8)
    s += line("M94,50L108,34", "#8a8580", 2.5)
    s += '<circle cx="110" cy="28" r="4" fill="#5a5652" stroke-width="2"/>'
    s += path("M118,62L134,62Q138,74 130,86L118,86Q114,74 118,62Z", "#6e6a66")
    s += path("M118,86l2,4l3,-4l3,4l3,-4l2,3l0,-3Z", "#bdb8b0", 'stroke-width="1.5"')
    s += line("M120,66h10", "#a09a94", 2)
    return s


GROUND = {"grass": ground_grass, "grass2": ground_grass2, "grass3": ground_grass3, "path": ground_path,
          "water": ground_water, "sand": ground_sand}

sheet = Sheet("ground")
for _key, _draw in GROUND.items():
    add(sheet, f"ground/{_key}", 128, 128, _draw)
add(sheet, "land/plot", 102, 115, land_plot)
add(sheet, "land/car", 140, 110, land_car)
