"""Farm animals (96 x 96, facing right) in each of their states, and the product each one gives (64 x 64).

The states are doi (hungry: tired eyes, head down), an (eating: head down at its food) and lo
(product ready: happy eyes, the product set down beside it); idle is the calm pose of the pen icons.
"""
from kit.layered import (blush, circle, cloud, crescent, doc, ellipse, flat, g, grass_tuft, light, lined, move, n,
                         outlined, path, rect, rotate_about, shadow, stroke, twinkle)
from kit.sprites import Sheet
from kit.style import CREAM, CREAM_D, GOLD, GOLD_D, GREEN_D, ORANGE, ORANGE_D, OUT, PINK, RED, SKY


sheet = Sheet("animals")


def eye(x, y, r, mode, side=0):
    """Animal eyes: 'open' is bright, 'tired' is half-lidded, 'happy' is a closed smile arc.

    A tired lid sags towards `side` (-1 left, 1 right) so a pair reads as sad, not cross.
    """
    if mode == "happy":
        return stroke(f"M{n(x - r)} {n(y + r * 0.4)}Q{n(x)} {n(y - r * 1.3)} {n(x + r)} {n(y + r * 0.4)}", OUT, r * 0.8)
    if mode == "tired":
        return "\n".join([
            path(f"M{n(x - r)} {n(y)}A{n(r)} {n(r)} 0 0 0 {n(x + r)} {n(y)}Z", OUT),
            stroke(f"M{n(x - r * 1.3)} {n(y + r * 0.25 * (side < 0))}L{n(x + r * 1.3)} {n(y + r * 0.25 * (side > 0))}",
                   OUT, r * 0.55),
        ])
    return "\n".join([circle(x, y, r, OUT), circle(x + r * 0.35, y - r * 0.35, r * 0.38, "#fff")])


def egg_path(cx, cy, a, b):
    """An egg, round below and a little narrower on top."""
    def pt(x, y):
        return f"{n(cx + x * a)} {n(cy + y * b)}"
    return (f"M{pt(0, -1)}C{pt(0.56, -1)} {pt(1, -0.36)} {pt(1, 0.22)}C{pt(1, 0.74)} {pt(0.56, 1)} {pt(0, 1)}"
            f"C{pt(-0.56, 1)} {pt(-1, 0.74)} {pt(-1, 0.22)}C{pt(-1, -0.36)} {pt(-0.56, -1)} {pt(0, -1)}Z")


def egg_art(color, shade, a, b):
    cy = 34
    return "\n".join([
        shadow(32, 57, a + 1, 4.5),
        outlined(path(egg_path(32, cy, a, b), color), w=3.5),
        flat(path(crescent(32, cy + 3, a - 1, b - 3, 0.18), shade)),
        light(ellipse(25, cy - b * 0.45, a * 0.28, b * 0.2, "#fff", transform=f"rotate(-25 25 {n(cy - b * 0.45)})"),
              op=0.7),
    ])


def milk_can_art():
    body = ("M24 12h16v6c0 3 6 4 6 10v24c0 4-3 6-7 6H25c-4 0-7-2-7-6V28c0-6 6-7 6-10z")
    return "\n".join([
        shadow(32, 58, 18, 4),
        outlined(
            path(body, "#cdd8de"),
            rect(21, 8, 22, 7, "#b7c5cd", rx=3.5),
            rect(18, 34, 28, 12, SKY),
            path("M32 35.5c3 4 4 5.5 4 7a4 4 0 0 1-8 0c0-1.5 1-3 4-7z", "#fff"),
            w=3.5),
        flat(path("M40 28c0-3-3-5-4-6h4v5c3 1 5 3 5 6v19c0 3-2 5-5 5z", "#8fa3ae", opacity=".55")),
        lined("M18 30c-5 0-5 8 0 8M46 30c5 0 5 8 0 8", "#b7c5cd", 2.5),
        light(rect(22, 20, 4, 12, "#fff", rx=2), rect(22, 48, 4, 5, "#fff", rx=2), op=0.7),
    ])


def wool_ball_art():
    threads = [
        "M16 28c8-6 22-8 32 2", "M14 38c10-8 26-10 36 0", "M20 48c8-6 20-6 28 0",
        "M26 15c-4 10-4 26 4 37", "M38 15c6 8 8 22 2 36",
    ]
    return "\n".join([
        shadow(32, 57, 19, 4.5),
        outlined(circle(32, 34, 19, "#f5efe0"), w=3.5),
        flat(path(crescent(32, 34, 19, 19, 0.2), "#e2d4bb")),
        g(*(stroke(d, "#c9b593", 2) for d in threads), opacity=".8"),
        lined("M47 46c5 3 7 7 4 11", "#f5efe0", 2.5, op=0.4),
        light(ellipse(24, 24, 6, 3.5, "#fff", transform="rotate(-35 24 24)"), op=0.7),
    ])


PRODUCT_ART = {
    "ga": lambda: egg_art("#f3d9b1", "#ddb98b", 15, 20),
    "vit": lambda: egg_art("#d5eeec", "#a9d3d1", 17, 22),
    "bo": milk_can_art,
    "cuu": wool_ball_art,
}


def product_beside(kind, x, y, s=0.5):
    """The animal's product set down next to it, with a twinkle to catch the eye."""
    return "\n".join([move(x - 32 * s, y - 32 * s, s, 0, PRODUCT_ART[kind]()),
                      twinkle(x + 12 * s * 2, y - 20 * s * 2, 5)])


POSE = {"doi": "tired", "an": "open", "lo": "happy", "idle": "open"}


def bird_legs(xs, top, bottom, color):
    parts = []
    for x in xs:
        leg = f"M{n(x)} {n(top)}V{n(bottom)}M{n(x - 4)} {n(bottom)}H{n(x + 5)}"
        parts.append(stroke(leg, OUT, 6.5, opacity=".5"))
        parts.append(stroke(leg, color, 3.5))
    return "\n".join(parts)


def bird_pose(state, head, body, turn, lean, neck, dip, shadow_rx, legs, food, product):
    """Stands a bird in its state: the head turns about the neck and the body leans with it; while
    eating the head dips to the food and is drawn over the body."""
    head_rot = {"doi": 16, "an": turn, "lo": -8, "idle": 0}[state]
    body_rot = {"doi": 0, "an": lean, "lo": -3, "idle": 0}[state]
    head_g = rotate_about(head_rot, *neck, *head)
    if state == "an":
        head_g = g(head_g, transform=f"translate({dip[0]} {dip[1]})")
    order = [*body, head_g] if state == "an" else [head_g, *body]
    xs, top = legs
    parts = [shadow(47, 86, shadow_rx, 5.5), bird_legs(xs, top, 85, ORANGE), rotate_about(body_rot, 47, 80, *order)]
    if state == "an":
        parts.append(food)
    if state == "lo":
        parts.append(product_beside(product[0], product[1], 74, 0.42))
    return parts


HEN = ("#e08a45", "#b9652d", "#c46f35")


def hen_head(state):
    mode = POSE[state]
    body_c = HEN[0]
    return [
        outlined(path("M60 25c-2-6 2-9 5-6 0-6 6-7 7-1 3-3 8 0 5 6z", RED),
                 ellipse(78, 45, 3, 5, RED),
                 path("M52 60c0-14 2-30 12-34 10-4 18 2 16 12-1 6-7 8-9 22z", body_c),
                 path("M79 33l9 3.5-9 4z", GOLD), w=3.5),
        eye(72, 33, 2.6, mode),
        blush(73, 39) if state == "lo" else "",
    ]


HEN_TAIL = "M32 58c-9-5-18-16-16-32 6 3 10 7 12 11 0-8 4-14 10-16 0 10 2 18 6 26z"


def hen_body(tail=True):
    body_c, body_d, wing = HEN
    return [
        outlined(*([path(HEN_TAIL, body_d)] if tail else []), ellipse(46, 62, 25, 18, body_c), w=4),
        flat(path(crescent(46, 62, 25, 18, 0.2), body_d, opacity=".55")),
        outlined(path("M31 58c5-8 21-9 27-1-2 10-14 14-24 8z", wing), w=3),
        light(ellipse(37, 51, 9, 4, "#fff", transform="rotate(-20 37 51)"), op=0.35),
    ]


def hen(state):
    return bird_pose(state, hen_head(state), hen_body(), turn=72, lean=10, neck=(60, 56), dip=(-14, 10), shadow_rx=26,
                     legs=((41, 53), 72), food=flat(*(ellipse(x, 86, 2.2, 1.4, GOLD_D) for x in (70, 76, 82)), op=0.9),
                     product=("ga", 14))


def duck(state):
    mode = POSE[state]
    white, shade = CREAM, "#ddd4c2"
    head = [
        outlined(path("M56 62c-2-14 0-32 10-36 10-4 18 3 16 12-1 6-8 8-10 24z", white),
                 path("M78 33c7-1 13 1 13 5s-7 5-13 4z", ORANGE), w=3.5),
        stroke("M80 38.5h9", ORANGE_D, 1.5),
        eye(72, 33, 2.6, mode),
        blush(73, 40) if state == "lo" else "",
    ]
    body = [
        outlined(path("M14 50c8 5 14 2 24 1 18-2 36 2 38 15 2 12-12 17-30 17-18 0-30-10-32-33z", white), w=4),
        flat(path("M76 66c1 11-12 17-30 17-9 0-16-2-22-7 10 3 22 3 32 0 10-3 18-6 20-10z", shade)),
        outlined(path("M30 62c6-8 22-9 28 0-4 9-18 11-28 0z", "#efe8da"), w=3),
        light(ellipse(36, 56, 10, 3.5, "#fff", transform="rotate(-8 36 56)"), op=0.6),
    ]
    return bird_pose(state, head, body, turn=70, lean=8, neck=(62, 58), dip=(-10, 8), shadow_rx=28,
                     legs=((42, 54), 76), food=flat(*(ellipse(x, 86, 3, 1.6, GREEN_D) for x in (77, 84, 90)), op=0.9),
                     product=("vit", 13))


def hoofed_legs(xs, top, bottom, color, hoof):
    return outlined(*(g(rect(x, top, 8, bottom - top, color, rx=3), rect(x, bottom - 5, 8, 5, hoof, rx=2)) for x in xs),
                    w=3)


COW = (CREAM, "#6b4a36", "#5a4636")


def cow_head(state):
    mode = POSE[state]
    cream, patch = COW[0], COW[1]
    return [
        lined("M68 27c-4-5-2-10 2-10M84 27c4-5 2-10-2-10", "#f1e2c0", 3),
        outlined(ellipse(64, 32, 7, 3.5, patch, transform="rotate(20 64 32)"),
                 ellipse(88, 32, 7, 3.5, patch, transform="rotate(-20 88 32)"),
                 path("M65 36c0-9 5-13 11-13s11 4 11 13c0 6-2 9-2 12H67c0-3-2-6-2-12z", cream),
                 path("M70 24c3 4 9 4 12 0 2 2 3 5 3 7-6 0-10-2-12-5-2 2-3 2-3-2z", patch, opacity=".9"),
                 ellipse(77, 49, 11, 7.5, "#f2b8aa"), w=3.5),
        ellipse(73, 49, 1.6, 2.2, "#a4665a"), ellipse(81, 49, 1.6, 2.2, "#a4665a"),
        eye(71, 37, 2.5, mode, -1), eye(82, 37, 2.5, mode, 1),
        g(blush(68, 43), blush(85, 43)) if state == "lo" else "",
    ]


def cow_legs(near):
    cream, _, hoof = COW
    return hoofed_legs((28, 62), 62, 85, cream, hoof) if near else hoofed_legs((20, 54), 58, 82, CREAM_D, hoof)


def cow_tail(tuft=True):
    return "\n".join([lined("M14 44c-6 6-6 14-5 22", COW[0], 2.5)] + ([outlined(ellipse(9, 67, 3.5, 5, COW[1]))] if tuft else []))


def cow_body():
    cream, patch, _ = COW
    return [
        outlined(rect(10, 34, 60, 34, cream, rx=16), w=4),
        flat(path("M70 50v2c0 9-7 16-16 16H26c-7 0-12-3-14-8 6 3 40 3 48-2 5-3 9-6 10-8z", "#e2d9c6")),
        flat(path("M22 36c6-1 14 1 16 6s-2 10-9 10c-6 0-12-3-14-8 1-4 4-7 7-8z", patch),
             path("M52 50c5 0 9 3 9 7s-4 6-9 5c-4-1-7-3-6-7 0-3 3-5 6-5z", patch),
             path("M46 34h9c0 3-3 5-6 5-2 0-3-2-3-5z", patch)),
        light(rect(40, 38, 18, 4, "#fff", rx=2), op=0.5),
    ]


def cow_neck(cx, cy):
    return path(f"M56 40L70 36L{n(cx + 2)} {n(cy + 8)}L{n(cx - 10)} {n(cy + 10)}Z", COW[0])


def cow(state):
    cream, patch = COW[0], COW[1]
    hx, hy, tilt = {"doi": (0, 5, 10), "an": (3, 27, 16), "lo": (0, -2, -6), "idle": (0, 0, 0)}[state]
    cx, cy = 76 + hx, 38 + hy
    parts = [
        shadow(46, 86, 38, 6),
        cow_legs(False),
        lined("M14 44c-6 6-6 14-5 22", cream, 2.5),
        outlined(ellipse(9, 67, 3.5, 5, patch), ellipse(48, 70, 8, 5, PINK), cow_neck(cx, cy), w=3.5),
        cow_legs(True),
        *cow_body(),
        rotate_about(tilt, cx - 2, cy, move(hx, hy, 1, 0, *cow_head(state))),
    ]
    if state == "an":
        parts.append(grass_tuft(84, 88))
    if state == "lo":
        parts.append(product_beside("bo", 14, 74, 0.42))
    return parts


SHEEP = ("#f5efe0", "#ddd0b8", "#e8c49a", "#5a4636")


def sheep_head(state):
    mode = POSE[state]
    wool, _, face, _ = SHEEP
    return [
        outlined(ellipse(64, 40, 7, 3.2, face, transform="rotate(25 64 40)"),
                 ellipse(88, 40, 7, 3.2, face, transform="rotate(-25 88 40)"),
                 ellipse(76, 44, 10, 12, face),
                 path(cloud(76, 33, 10, 5.5, 7, 0.62, 0.4), wool), w=3.5),
        ellipse(76, 52, 4, 2.2, "#c99b76"),
        eye(72, 43, 2.4, mode, -1), eye(80.5, 43, 2.4, mode, 1),
        g(blush(69, 49, 3), blush(84, 49, 3)) if state == "lo" else "",
    ]


def sheep_legs(near):
    return hoofed_legs((31, 61), 62, 85, SHEEP[3], "#3f3128") if near else hoofed_legs((24, 54), 60, 82, "#6e5847", "#3f3128")


def sheep_neck(cx, cy):
    return path(f"M58 42L70 38L{n(cx + 4)} {n(cy + 6)}L{n(cx - 6)} {n(cy + 10)}Z", SHEEP[2])


def sheep_tail():
    return path(cloud(14, 50, 6, 5, 5, 0.6), SHEEP[0])


def sheep_body(tail=True):
    wool, wool_d, _, _ = SHEEP
    return [
        outlined(*([sheep_tail()] if tail else []), path(cloud(44, 53, 28, 18, 12, 0.62, 0.2), wool), w=4),
        flat(path(crescent(44, 54, 26, 16, 0.18), wool_d)),
        light(path(cloud(32, 44, 9, 4, 5, 0.6), "#fff"), op=0.7),
    ]


def sheep(state):
    hx, hy, tilt = {"doi": (0, 5, 10), "an": (4, 28, 18), "lo": (0, -2, -6), "idle": (0, 0, 0)}[state]
    cx, cy = 76 + hx, 42 + hy
    parts = [
        shadow(46, 86, 32, 6),
        sheep_legs(False),
        outlined(sheep_neck(cx, cy), w=3.5),
        sheep_legs(True),
        *sheep_body(),
        rotate_about(tilt, cx, cy, move(hx, hy, 1, 0, *sheep_head(state))),
    ]
    if state == "an":
        parts.append(grass_tuft(86, 88))
    if state == "lo":
        parts.append(product_beside("cuu", 12, 76, 0.42))
    return parts


ANIMALS = {"ga": hen, "vit": duck, "bo": cow, "cuu": sheep}


for _key, _draw in ANIMALS.items():
    for _state in ("doi", "an", "lo"):
        sheet.add(f"animals/{_key}_{_state}", 96, 96, lambda d=_draw, s=_state: doc(96, 96, *d(s)))
    sheet.add(f"animals/{_key}_product", 64, 64, lambda k=_key: doc(64, 64, PRODUCT_ART[k]()))
