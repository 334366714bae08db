"""Scenery the player clears or walks round: the big tree, rocks, bushes, weeds, fences and flowers."""
from __future__ import annotations

from kit.compact import NS, add, ball, blade, blob, ellipse, flower, leaf, line, path, rect, shadow, stalk
from kit.sprites import Sheet
from kit.style import GREEN, GREEN_D, GREEN_DD, RED, ROCK, ROCK_D, TIMBER, TIMBER_D, YELLOW, darken, lighten


def scn_bigtree() -> str:
    s = shadow(90, 206, 72, 12, .22)
    s += path("M62,208Q74,196 76,176Q74,140 66,118L82,112Q90,136 92,150Q100,130 116,116L126,124Q106,146 104,178Q106,198 122,208Q100,204 92,210Q82,202 62,208Z",
              "#7a4e2c")
    s += path("M92,150Q100,130 116,116L126,124Q106,146 104,178Q106,198 122,208Q108,206 98,206Q98,180 92,150Z", "#5e3a1f", NS)
    s += line("M80,130Q84,160 80,196M70,150q4,20 2,40", "#9a6a42", 2, .8)
    s += ellipse(86, 170, 5, 7, "#3e2612", 'stroke-width="2.5"')
    crown = [(90, 52, 40), (50, 74, 32), (130, 74, 32), (36, 108, 24), (144, 108, 24), (70, 100, 34), (112, 98, 34),
             (90, 84, 38), (64, 36, 24), (118, 38, 24)]
    s += blob(crown, "#3f7a2c", 3.5, 3, 6, 7)
    s += line("M46,96q6,-8 12,0M120,60q6,-8 12,0M86,40q6,-8 12,0M104,104q6,-8 12,0M60,62q6,-8 12,0",
              "#2f5e20", 2.5, .7)
    s += stalk("M76,118L60,104M110,116L124,108", "#7a4e2c", 5)
    s += line("M40,110q-2,16 2,26M146,110q2,14 -2,24M60,118q0,10 2,16", "#5a8a3a", 2.5)
    s += "".join(leaf(x, y, 8, 4, 180, "#6a9a3e", False, 2) for x, y in ((42, 136), (144, 134), (62, 134)))
    return s


def scn_rock() -> str:
    s = shadow(56, 78, 48, 9)
    s += path("M70,80L96,80Q104,78 102,68Q100,56 88,54Q78,52 72,60Z", ROCK_D)
    s += path("M78,58Q88,54 96,60Q90,60 80,62Z", lighten(ROCK_D, .3), NS)
    s += path("M12,78Q6,60 18,40Q30,20 54,20Q76,20 84,40Q92,58 84,74Q80,82 66,82L24,82Q14,82 12,78Z", ROCK)
    s += path("M62,24Q80,30 86,48Q90,64 82,76Q74,82 60,82Q76,66 74,48Q72,32 62,24Z", ROCK_D, NS)
    s += path("M20,42Q32,24 54,24Q40,30 32,42Q26,52 20,58Q16,52 20,42Z", lighten(ROCK, .4), NS)
    s += line("M48,44l8,10l-2,10M56,54l8,2", darken(ROCK, .35), 2, .8)
    s += path("M22,70Q28,62 38,66Q46,70 44,78Q32,80 22,70Z", "#6cae4a", 'stroke-width="2.5"')
    return s


def scn_bush() -> str:
    s = shadow(55, 80, 46, 8)
    s += blob([(55, 38, 22), (32, 52, 20), (78, 52, 20), (44, 62, 18), (68, 64, 18), (20, 66, 12), (90, 66, 12)],
              GREEN_D, 3.5, 3, 4, 5)
    s += line("M30,46q5,-6 10,0M62,34q5,-6 10,0M70,58q5,-6 10,0M40,64q5,-6 10,0", GREEN_DD, 2, .7)
    s += "".join(ball(x, y, 3.5, RED, 2) for x, y in ((42, 40), (74, 46), (58, 60)))
    return s


def scn_stump() -> str:
    s = shadow(50, 70, 40, 8)
    s += path("M14,70Q22,66 24,56L24,36L76,36L76,56Q78,66 88,70Q76,72 66,66Q58,74 50,68Q40,74 32,66Q24,72 14,70Z", "#7a4e2c")
    s += path("M58,38L76,38L76,56Q78,66 88,70Q76,72 66,66Q62,62 60,56Z", "#5e3a1f", NS)
    s += line("M32,42v18M44,44v20M66,42v16", "#5e3a1f", 2, .8)
    s += ellipse(50, 36, 26, 11, "#e8c890")
    s += ellipse(50, 36, 18, 7.5, "none", 'stroke="#b8905a" stroke-width="2" stroke-opacity="1"')
    s += ellipse(50, 36, 9, 3.5, "none", 'stroke="#b8905a" stroke-width="2" stroke-opacity="1"')
    s += line("M50,36l10,-4", "#a07a48", 1.5)
    s += stalk("M70,30Q72,20 78,18", "#6cbf4a", 2) + leaf(78, 19, 9, 4, 60, GREEN, False, 2)
    return s


def scn_weeds() -> str:
    s = shadow(50, 72, 36, 6)
    for dx, L, bend, col in ((-22, 26, -14, "#9aae4a"), (-14, 36, -10, "#7e9e3a"), (-6, 44, -4, "#8aa846"),
                             (2, 40, 4, "#7e9e3a"), (10, 46, 8, "#9aae4a"), (18, 34, 12, "#7e9e3a"), (26, 24, 16, "#8aa846")):
        s += blade(50 + dx, 70, L, 5, bend, col)
    s += leaf(40, 70, 22, 7, -70, "#6e9a36", False) + leaf(60, 70, 22, 7, 70, "#6e9a36", False)
    s += stalk("M44,68Q40,40 34,26", "#8a9a4a", 2) + stalk("M58,68Q62,44 68,32", "#8a9a4a", 2)
    s += '<circle cx="34" cy="24" r="7" fill="#f6f2e6" opacity=".9" stroke-width="2"/>'
    s += line("M34,24l-4,-4M34,24l5,-3M34,24l-5,3M34,24l3,5", "#c8c0a8", 1)
    s += flower(68, 30, 6, YELLOW, "#f08a3a")
    return s


def scn_fence() -> str:
    s = rect(0, 68, 128, 8, "#000", 0, f'opacity=".14" {NS}')
    for y in (30, 50):
        s += rect(-4, y, 136, 10, TIMBER, 0)
        s += rect(-4, y + 6, 136, 4, TIMBER_D, 0, f'opacity=".6" {NS}')
        s += line(f"M-4,{y + 3}H132", lighten(TIMBER, .35), 1.8, .8)
    for x in (32, 96):
        s += shadow(x + 2, 72, 10, 3, .22)
        s += path(f"M{x - 6},72L{x - 6},22L{x},14L{x + 6},22L{x + 6},72Z", TIMBER)
        s += path(f"M{x + 1},17L{x + 6},22L{x + 6},72L{x + 1},72Z", TIMBER_D, f'opacity=".7" {NS}')
        s += line(f"M{x - 3},24v44", lighten(TIMBER, .35), 1.8, .8)
        s += f'<circle cx="{x}" cy="35" r="1.5" fill="#5a4a3a" {NS}/><circle cx="{x}" cy="55" r="1.5" fill="#5a4a3a" {NS}/>'
    return s


def scn_flowers() -> str:
    s = shadow(45, 52, 34, 5)
    for x0, x1, y1 in ((24, 18, 24), (38, 36, 14), (52, 56, 20), (66, 72, 28), (44, 46, 32)):
        s += stalk(f"M{x0},52Q{(x0 + x1) / 2},40 {x1},{y1}", "#5f9e3a", 2)
    s += leaf(30, 52, 16, 5, -50, GREEN, False, 2) + leaf(60, 52, 16, 5, 55, GREEN_D, False, 2) + leaf(46, 52, 14, 5, 8, GREEN, False, 2)
    s += flower(18, 24, 9, RED, "#4a2a12") + flower(36, 14, 8, "#fffaf0", YELLOW) + flower(56, 20, 8, YELLOW, "#f08a3a")
    s += flower(72, 28, 8, "#b08ae0", "#fff0a0") + flower(46, 32, 6, "#f7a8c8", YELLOW)
    return s


SCENERY = {"bigtree": (180, 220, scn_bigtree), "rock": (110, 90, scn_rock), "bush": (110, 90, scn_bush),
           "stump": (100, 80, scn_stump), "weeds": (100, 80, scn_weeds), "fence": (128, 80, scn_fence),
           "flowers": (90, 60, scn_flowers)}

sheet = Sheet("scenery")
for _key, (_w, _h, _draw) in SCENERY.items():
    add(sheet, f"scenery/{_key}", _w, _h, _draw)
