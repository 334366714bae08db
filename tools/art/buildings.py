"""The farm's buildings: the farmhouse, the well and the haystack; the animal pens are in pens.py."""
from __future__ import annotations

from kit.compact import NS, add, blob, ellipse, line, n, path, rect, shadow
from kit.sprites import Sheet
from kit.style import GREEN, ROCK, ROCK_D, SKY, TIMBER, TIMBER_D, YELLOW, darken, lighten


def bld_farmhouse() -> str:
    s = shadow(210, 352, 196, 22, .22)
    # porch floor
    s += path("M34,322L386,322L396,350L24,350Z", "#c98a5a")
    s += path("M34,322L386,322L388,330L32,330Z", "#dea478", NS)
    s += line("M80,330l-4,20M140,330l-2,20M200,330v20M260,330l2,20M320,330l4,20", "#a86e44", 2, .7)
    # walls under the eaves
    s += rect(58, 196, 304, 128, "#f2d49a")
    s += rect(300, 198, 60, 124, "#ddb97e", 0, NS)
    s += rect(60, 198, 300, 16, "#c9a470", 0, f'opacity=".6" {NS}')
    # door
    s += rect(176, 232, 68, 92, "#8a5a36", 4)
    s += rect(180, 236, 28, 86, "#a06a3e", 2, 'stroke-width="2"') + rect(212, 236, 28, 86, "#94603a", 2, 'stroke-width="2"')
    s += line("M184,256h20M184,284h20M216,256h20M216,284h20", "#6b4226", 2, .8)
    s += f'<circle cx="206" cy="282" r="2.5" fill="{YELLOW}"/><circle cx="214" cy="282" r="2.5" fill="{YELLOW}"/>'
    # windows with warm light
    for x in (86, 280):
        s += rect(x, 238, 56, 50, "#7a4e2c", 4)
        s += rect(x + 6, 244, 44, 38, "#ffd66b", 2, 'stroke-width="2"')
        s += rect(x + 6, 244, 44, 12, "#ffe9a8", 0, NS)
        s += line(f"M{x + 17},244v38M{x + 28},244v38M{x + 39},244v38", "#7a4e2c", 3)
        s += rect(x - 4, 286, 64, 7, "#a06a3e", 2)
    s += ellipse(114, 300, 26, 6, "#ffd66b", f'opacity=".25" {NS}') + ellipse(308, 300, 26, 6, "#ffd66b", f'opacity=".25" {NS}')
    # porch posts
    for x in (66, 150, 270, 354):
        s += rect(x - 6, 206, 12, 120, "#8a5a36", 2) + rect(x + 1, 208, 4, 116, "#6b4226", 0, NS)
        s += rect(x - 9, 318, 18, 8, "#a9a49a", 2, 'stroke-width="2.5"')
    # tiled hip roof with curled eaves
    roof = "M14,214Q20,200 30,200L390,200Q400,200 406,214L392,210L300,60L120,60L28,210Z"
    s += path(roof, "#b5502e")
    s += path("M240,60L300,60L392,210L406,214Q400,200 390,200L300,200Z", "#97401f", NS)
    s += path("M120,60L200,60L80,200L30,200Z", "#cc6a44", f'opacity=".7" {NS}')
    rows = "".join(f"M{n(120 - 92 * t + 2)},{n(60 + 140 * t)}H{n(300 + 92 * t - 2)}" for t in (.2, .4, .6, .8))
    s += line(rows, "#7e3418", 2.5, .55)
    cols = "".join(f"M{n(120 + 180 * t)},62L{n(28 + 364 * t)},{n(200)}" for t in [i / 12 for i in range(1, 12)])
    s += line(cols, "#7e3418", 2, .35)
    s += path("M110,62Q112,50 122,50L298,50Q308,50 310,62L300,66L120,66Z", "#8a3418")
    s += path("M104,58q-6,-14 6,-18q-2,8 6,12Z", "#8a3418", 'stroke-width="3"')
    s += path("M316,58q6,-14 -6,-18q2,8 -6,12Z", "#8a3418", 'stroke-width="3"')
    s += line("M14,214Q210,206 406,214", "#6e2a12", 3, .6)
    # a rice-water jar and a potted plant on the porch
    s += ellipse(30, 330, 18, 20, "#8a5a3a") + ellipse(30, 312, 12, 4, "#5a3a26", 'stroke-width="2.5"')
    s += path("M20,322q4,-6 10,-6", "none", 'stroke="#fff" stroke-opacity=".35" stroke-width="3"')
    s += path("M372,320l4,20h20l4,-20Z", "#c0643a") + blob([(386, 306, 10), (376, 312, 8), (396, 312, 8)], GREEN, 3, 2, 2, 3)
    return s


def bld_well() -> str:
    s = shadow(60, 126, 48, 8)
    # roof frame
    s += rect(24, 30, 8, 62, TIMBER) + rect(88, 30, 8, 62, TIMBER)
    s += rect(20, 38, 80, 7, TIMBER_D, 2)
    s += path("M8,36L60,8L112,36L100,38L60,18L20,38Z", "#b5502e")
    s += path("M60,8L112,36L100,38L60,18Z", "#97401f", NS)
    s += line("M60,8v10", "#7e3418", 2)
    s += line("M60,45V62", "#c8b08a", 2)
    s += path("M52,60L68,60L66,74L54,74Z", "#8a5a36", 'stroke-width="2.5"') + line("M52,63h16", "#5a4a3a", 2)
    # stone ring
    s += path("M16,78L16,112Q16,124 60,124Q104,124 104,112L104,78Z", ROCK)
    s += path("M78,86L104,80L104,112Q104,122 80,123Z", ROCK_D, NS)
    s += line("M16,92Q60,100 104,92M16,106Q60,114 104,106M34,82v14M62,84v14M88,82v14M46,97v14M76,97v14M30,110v10M60,112v10M90,110v10",
              darken(ROCK, .35), 2, .7)
    s += ellipse(60, 78, 44, 13, lighten(ROCK, .25))
    s += ellipse(60, 78, 34, 8.5, "#2f5f7a", 'stroke-width="3"')
    s += ellipse(54, 80, 14, 3, SKY, f'opacity=".6" {NS}')
    return s


def bld_haystack() -> str:
    s = shadow(65, 100, 58, 9)
    d = "M10,98Q4,70 24,46Q40,20 64,16Q90,14 106,42Q126,70 120,98Q66,106 10,98Z"
    s += path(d, "#e8c25a")
    s += path("M72,18Q92,20 106,42Q126,70 120,98Q100,102 82,102Q104,72 94,46Q88,30 72,18Z", "#c99a3a", NS)
    s += path("M24,60Q34,34 56,22Q40,40 32,66Z", "#f6dc8a", NS)
    s += line("M22,80q12,-6 20,2M44,60q10,-8 18,0M70,40q8,-8 16,0M78,76q10,-6 18,2M36,94q8,-4 16,0M96,62q6,-4 12,2M54,82q8,-6 16,0",
              "#b88a2e", 2, .8)
    s += line("M34,52q6,-4 12,0M58,34q6,-4 10,0", "#fff2c0", 2, .8)
    s += path("M14,84Q66,94 118,84L119,92Q66,102 13,92Z", "#a8743f")
    s += line("M8,100l6,-6M122,100l-4,-6M30,103l2,-6M100,103l-2,-6", "#d9b04a", 2)
    return s


def bld_farmhouse_shadow() -> str:
    """The farmhouse's outline thrown on the ground, the same size as the house so it lies where the house stands."""
    s = path("M14,214Q20,200 30,200L110,62L310,62L390,200Q400,200 406,214L396,350L24,350Z", "#1b2410", f'opacity=".38" {NS}')
    return s + path("M30,214L390,214L392,344L28,344Z", "#1b2410", f'opacity=".12" {NS}')


def bld_mailbox() -> str:
    s = shadow(26, 76, 18, 4)
    s += rect(21, 34, 8, 42, TIMBER, 2) + rect(25, 36, 4, 38, TIMBER_D, 0, NS)
    s += path("M4,36L4,20Q4,8 16,8L34,8Q46,8 46,20L46,36Z", "#d9503a")
    s += path("M34,8Q46,8 46,20L46,36L36,36L36,18Q36,10 30,8Z", "#b83a28", NS)
    s += line("M10,20h18", "#f08a6e", 2.5, .8)
    s += rect(42, 10, 4, 18, YELLOW, 1, 'stroke-width="2"') + rect(42, 10, 10, 7, YELLOW, 1, 'stroke-width="2"')
    return s


BUILDINGS = {"farmhouse": (420, 380, bld_farmhouse), "farmhouse_shadow": (420, 380, bld_farmhouse_shadow),
             "mailbox": (56, 80, bld_mailbox), "well": (120, 140, bld_well), "haystack": (130, 110, bld_haystack)}

sheet = Sheet("buildings")
for _key, (_w, _h, _draw) in BUILDINGS.items():
    add(sheet, f"buildings/{_key}", _w, _h, _draw)
