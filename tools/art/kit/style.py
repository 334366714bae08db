"""The look every sprite shares: one warm palette, one soft outline, light from the top left.

Colours a single subject needs (a crop's leaf, a fruit's skin) live with that subject;
the ones here are shared. A few hues come in two close tones because the field art
(crops, trees, ground, scenery, the farmhouse) and the yard art (animals, pens, feeds,
decorations, interface) were tuned apart: TIMBER and WOOD, ROCK and STONE, SPROUT and
GREEN_L, WATER_L and SKY_L, PUMPKIN and ORANGE, YELLOW_* and GOLD_*.
"""

# the outline: a dark brown at half strength, 4 px, round joins and caps
OUT = "#3b2a1a"
OUTLINE_WIDTH = 4
OUTLINE_OPACITY = .5

# the soft shadow a thing casts on the ground under it
SHADOW = "#000"
SHADOW_OPACITY = .2

GREEN, GREEN_D, GREEN_DD = "#6cbf4a", "#4e9a34", "#3d7a28"
GREEN_L = "#9bd872"
SPROUT = "#9ad66a"           # young leaves and blades in the field
SOIL, SOIL_D = "#8a5a36", "#6b4226"
YELLOW, YELLOW_D, YELLOW_L = "#f4c542", "#d9a227", "#ffe48a"
GOLD, GOLD_D, GOLD_L = YELLOW, "#d9a21e", "#fbe08a"
SKY, SKY_D, SKY_L = "#5fb3e0", "#3f8fc0", "#a8daf2"
WATER_L = "#9ad4f2"          # light on water and glass in the field
RED, RED_D, RED_L = "#e0503a", "#b83a28", "#f08a6e"
ORANGE, ORANGE_D = "#f39a3a", "#d7792a"
PUMPKIN = "#f0922e"
TIMBER, TIMBER_D = "#a8743f", "#7d5330"   # weathered field wood: fences, stakes, the well
WOOD, WOOD_D, WOOD_L = "#b9773f", SOIL, "#d89c5e"
ROCK, ROCK_D = "#a9a49a", "#7f7a72"
STONE, STONE_D, STONE_L = "#aaa398", "#857e74", "#cfc9bf"
WHITE = "#fffaf0"
CREAM, CREAM_D = "#fbf7ee", "#e4dccb"
PAPER = "#f7ecc8"
PINK = "#f2a0a8"
STRAW, STRAW_D = "#e8c06a", "#c99a3e"


def _mix(a: str, b: str, t: float) -> str:
    """Blend colour a towards b by t (0..1)."""
    ca = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    cb = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(ca, cb))


def lighten(c: str, t: float = .35) -> str:
    """The colour in the warm light that falls from the top left."""
    return _mix(c, "#fff8e6", t)


def darken(c: str, t: float = .25) -> str:
    """The colour in shade, on the side turned away from the light."""
    return _mix(c, "#2a1a10", t)
