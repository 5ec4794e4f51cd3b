"""The short effects round the face: twinkles, bursts, puffs, hearts, drops, bubbles, confetti, ink and
snores. Each is one picture centred on the point it is emitted at; pieces that fly apart are pictures of their own.
"""
import math

from shapes import *


def sparkle_points(r, waist):
    """A four-pointed twinkle with round, pinched sides."""
    pts = []
    for i in range(8):
        a = -math.pi / 2 + math.pi * i / 4
        rr = r if i % 2 == 0 else waist
        pts.append((rr * math.cos(a), rr * math.sin(a)))
    return pts


def star_twinkle():
    outer = smooth(sparkle_points(70, 20), tension=0.5)
    inner = smooth([(x * 0.5, y * 0.5) for x, y in sparkle_points(70, 20)], tension=0.5)
    return 170, 170, group(
        "Twinkle",
        inked(outer, BRASS),
        path(inner, BRASS_LIGHT),
        circle(-8, -10, 7, "#FFFFFF"),
    )


def star_sparkle():
    # the little star that scatters in star mode: cream so that the star colour tints it fully
    star = smooth(star_points(0, 0, 44, 22), tension=0.35)
    return 110, 110, group("Sparkle", inked(star, CREAM), circle(-8, -10, 6, "#FFFFFF"))


def star_trail():
    # a streak with its head up, drawn 100 wide; white so that the star colour tints it
    d = smooth([(0, -140), (42, -108), (34, -20), (14, 80), (0, 140), (-14, 80), (-34, -20), (-42, -108)], tension=0.8)
    return 100, 300, group("Trail", path(d, "#FFFFFF", opacity=0.9), path(smooth([(0, -120), (20, -100), (0, -60), (-20, -100)]), "#FFFFFF"))


def hit_burst():
    spikes = []
    for i in range(16):
        a = math.pi * i / 8 - math.pi / 2
        r = 112 if i % 2 == 0 else 58
        if i % 4 == 2:
            r = 92
        spikes.append((r * math.cos(a), r * math.sin(a)))
    inner = [(x * 0.55, y * 0.55) for x, y in spikes]
    return 250, 250, group("Burst", inked(polygon(spikes), CREAM), path(polygon(inner), BRASS), circle(0, 0, 16, "#FFFFFF"))


def puff_circles(circles, fill, shade, name):
    """A cloud of circles with one outline round all of them: the ink is drawn wide under every circle first."""
    under = [circle(x, y, r + OUTLINE / 2, INK) for x, y, r in circles]
    over = [circle(x, y, r - OUTLINE / 2, fill) for x, y, r in circles]
    shades = [circle(x + r * 0.18, y + r * 0.22, r * 0.62, shade) for x, y, r in circles if y > -10]
    tops = [circle(x, y - r * 0.12, r * 0.72, fill) for x, y, r in circles if y > -10]
    return group(name, *under, *over, *shades, *tops)


def smoke_puff():
    circles = [(-52, 14, 46), (0, -16, 58), (54, 12, 44), (-14, 34, 40), (30, 38, 34)]
    body = puff_circles(circles, WHITE, WHITE_SHADE, "Puff")
    return 230, 190, body + "\n" + circle(-20, -42, 12, "#FFFFFF")


def heart():
    d = "M0 58 C-40 30 -82 4 -82 -30 C-82 -62 -56 -78 -34 -78 C-16 -78 -4 -66 0 -52 C4 -66 16 -78 34 -78 C56 -78 82 -62 82 -30 C82 4 40 30 0 58 Z"
    shade = "M0 58 C40 30 82 4 82 -30 C82 -44 78 -54 70 -62 C72 -20 40 14 0 40 Z"
    return 190, 180, group(
        "Heart",
        path(d, CORAL),
        path(shade, CORAL_SHADE),
        path(smooth([(-58, -40), (-50, -58), (-32, -62), (-42, -48)]), CORAL_LIGHT),
        path(d, "none", INK),
    )


def sweat_drop():
    d = "M0 -46 C12 -24 34 4 34 22 C34 42 18 54 0 54 C-18 54 -34 42 -34 22 C-34 4 -12 -24 0 -46 Z"
    return 90, 120, group(
        "Drop",
        path(d, SKY_BLUE),
        path("M34 22 C34 42 18 54 0 54 C-10 54 -20 50 -26 42 C0 46 22 36 30 10 Z", SKY_BLUE_DEEP),
        path(smooth([(-18, 14), (-12, 0), (-4, 6), (-10, 22)]), "#FFFFFF"),
        path(d, "none", INK),
    )


def bubble(r, name):
    body = [
        circle(0, 0, r, SKY_BLUE, opacity=0.28),
        f'<clipPath id="{name}Film"><circle cx="0" cy="0" r="{fmt(r)}"/></clipPath>',
        # the shade: a crescent of lilac film low on the right, the outer circle less one moved up and left
        f'<g clip-path="url(#{name}Film)">'
        + path(f"M{fmt(-r)} 0 A{r} {r} 0 1 0 {fmt(r)} 0 A{r} {r} 0 1 0 {fmt(-r)} 0 Z "
               f"M{fmt(-r * 1.02)} {fmt(-r * 0.1)} A{fmt(r * 0.92)} {fmt(r * 0.92)} 0 1 1 {fmt(r * 0.82)} {fmt(-r * 0.1)} "
               f"A{fmt(r * 0.92)} {fmt(r * 0.92)} 0 1 1 {fmt(-r * 1.02)} {fmt(-r * 0.1)} Z", "#B9A6E8", opacity=0.55,
               extra='fill-rule="evenodd"')
        + "</g>",
        line(f"M{fmt(-r * 0.62)} {fmt(-r * 0.28)} A{r * 0.68} {r * 0.68} 0 0 1 {fmt(-r * 0.26)} {fmt(-r * 0.62)}", "#FFFFFF", r * 0.12),
        circle(0, 0, r, "none", INK, OUTLINE if r < 200 else OUTLINE * 1.3),
    ]
    return group(name, *body)


def small_bubble():
    return 256, 256, bubble(120, "Bubble")


def big_bubble():
    r = 240
    return 512, 512, bubble(r, "Bubble") + "\n" + group(
        "Sheen", circle(r * 0.42, -r * 0.5, r * 0.07, "#FFFFFF"), circle(r * 0.58, -r * 0.32, r * 0.035, "#FFFFFF")
    )


def bubble_pop():
    bits = []
    for i in range(8):
        a = 2 * math.pi * i / 8 + 0.2
        c, s = math.cos(a), math.sin(a)
        bits.append(line(f"M{fmt(c * 78)} {fmt(s * 78)} L{fmt(c * 110)} {fmt(s * 110)}", INK, 12))
        bits.append(circle(math.cos(a + 0.39) * 100, math.sin(a + 0.39) * 100, 9, SKY_BLUE, INK, 7))
    return 256, 256, group("Pop", *bits)


def confetti(shape, fill):
    if shape == "strip":
        d = smooth([(-30, -14), (30, -20), (32, 12), (-28, 18)], tension=0.3)
    elif shape == "curl":
        return 90, 90, group("Piece", line("M-30 10 Q-16 -26 0 6 Q16 34 30 -10", INK, 26), line("M-30 10 Q-16 -26 0 6 Q16 34 30 -10", fill, 14))
    elif shape == "dot":
        d = smooth(ellipse_points(0, 0, 20, 20, 6))
    else:  # triangle
        d = smooth([(0, -28), (28, 20), (-28, 20)], tension=0.4)
    return 90, 90, group("Piece", inked(d, fill, 9), circle(-6, -6, 4, "#FFFFFF", opacity=0.7))


def splat(seed, rx, ry, drops):
    pts = ellipse_points(0, 0, rx, ry, 14, phase=seed, wobble=0.22, seed=seed)
    body = smooth(pts)
    parts = [inked(body, INK_VIOLET)]
    for x, y, r in drops:
        parts.append(inked(smooth(ellipse_points(x, y, r, r * 0.9, 6, phase=seed)), INK_VIOLET, 9))
    parts.append(path(smooth(ellipse_points(-rx * 0.38, -ry * 0.4, rx * 0.2, ry * 0.11, 6, phase=0.4)), INK_VIOLET_LIGHT))
    return parts


def ink_stain(n):
    shapes = [
        (1.1, 118, 96, [(128, -60, 18), (-120, 78, 14), (20, 126, 12)]),
        (2.3, 96, 112, [(-110, -80, 16), (104, 90, 20), (128, 10, 10)]),
        (3.7, 126, 88, [(-20, -116, 14), (-140, 20, 18), (116, 76, 12)]),
    ]
    seed, rx, ry, drops = shapes[n]
    return 330, 300, group("Stain", *splat(seed, rx, ry, drops))


def ink_splash():
    parts = []
    for i in range(9):
        a = 2 * math.pi * i / 9 + 0.3
        d = 70 + 40 * ((i * 7) % 3)
        r = 14 + 6 * ((i * 5) % 3)
        parts.append(inked(smooth(ellipse_points(d * math.cos(a), d * math.sin(a), r, r * 0.8, 6, phase=a)), INK_VIOLET, 9))
    parts += splat(0.8, 74, 64, [])
    return 330, 330, group("Splash", *parts)


def ink_wall_splash():
    # ink flattened against a wall: the wall runs along the bottom edge and the point of impact is the centre
    rim = [(-160, 0), (-140, -30), (-110, -36), (-100, -84), (-72, -62), (-40, -70), (-22, -128), (8, -92),
           (40, -86), (62, -116), (86, -62), (120, -52), (140, -24), (160, 0)]
    body = smooth(rim, closed=False) + " Z"
    drops = [(-120, -128, 14), (96, -160, 12), (-10, -184, 16)]
    parts = [inked(body, INK_VIOLET)]
    parts += [inked(smooth(ellipse_points(x, y, r, r, 6, phase=0.5)), INK_VIOLET, 9) for x, y, r in drops]
    parts.append(path(smooth(ellipse_points(-50, -34, 26, 9, 6)), INK_VIOLET_LIGHT))
    # the picture's lower half stays clear: it lies beyond the wall
    return 340, 400, group("Splash", *parts)


def sneeze_spray():
    # the spray leaves the nose (the centre) downwards and out: a burst of puffs, drops and speed lines
    parts = []
    for i, a in enumerate((20, 45, 70, 110, 135, 160)):
        r = math.radians(a)
        c, s = math.cos(r), math.sin(r)
        parts.append(line(f"M{fmt(c * 150)} {fmt(s * 150)} L{fmt(c * 196)} {fmt(s * 196)}", INK, 11))
    puffs = [(-92, 76, 44), (-30, 110, 52), (40, 106, 48), (98, 70, 40), (6, 60, 44)]
    parts.append(puff_circles(puffs, WHITE, WHITE_SHADE, "Puffs"))
    for i, a in enumerate((30, 58, 90, 122, 150)):
        r = math.radians(a)
        d = 200 + 18 * (i % 2)
        parts.append(sweat_drop_at(math.cos(r) * d, math.sin(r) * d, 0.6 + 0.12 * (i % 2), a - 90))
    return 520, 540, group("Spray", *parts)


def sweat_drop_at(x, y, k, degrees):
    d = "M0 -46 C12 -24 34 4 34 22 C34 42 18 54 0 54 C-18 54 -34 42 -34 22 C-34 4 -12 -24 0 -46 Z"
    t = f"translate({fmt(x)} {fmt(y)}) rotate({fmt(degrees)}) scale({k})"
    return f'<g transform="{t}">' + path(d, SKY_BLUE, INK, OUTLINE / k) + "</g>"


def snore_z():
    d = polygon([(-34, -34), (34, -34), (34, -18), (-6, 20), (34, 20), (34, 36), (-36, 36), (-36, 20), (4, -18), (-34, -18)])
    return 100, 100, group("Z", path(d, SEA_LIGHT, INK, 9), line("M-26 -26 L22 -26", "#FFFFFF", 5, 0.7))


def hint_arrow():
    # a fat curved arrow, pointing right at its tip; the hint turns it towards what to pull
    body = "M-110 40 Q-90 -60 40 -48 L40 -86 L120 -14 L40 58 L40 18 Q-46 10 -70 62 Z"
    return 260, 200, group(
        "Arrow",
        path(body, CORAL),
        path("M40 58 L120 -14 L100 -14 L40 40 Z", CORAL_SHADE),
        path("M-96 20 Q-76 -40 10 -36", "none", CORAL_LIGHT, 12),
        path(body, "none", INK),
    )


EFFECTS = {
    "StarTwinkle": star_twinkle,
    "StarSparkle": star_sparkle,
    "StarTrail": star_trail,
    "HitBurst": hit_burst,
    "SmokePuff": smoke_puff,
    "Heart": heart,
    "SweatDrop": sweat_drop,
    "Bubble": small_bubble,
    "FinalBubble": big_bubble,
    "BubblePop": bubble_pop,
    "ConfettiCoral": lambda: confetti("strip", CORAL),
    "ConfettiBrass": lambda: confetti("dot", BRASS),
    "ConfettiTeal": lambda: confetti("curl", TEAL),
    "ConfettiViolet": lambda: confetti("triangle", VIOLET),
    "ConfettiSea": lambda: confetti("strip", SEA),
    "ConfettiCream": lambda: confetti("curl", CREAM),
    "InkStain0": lambda: ink_stain(0),
    "InkStain1": lambda: ink_stain(1),
    "InkStain2": lambda: ink_stain(2),
    "InkSplash": ink_splash,
    "InkWallSplash": ink_wall_splash,
    "SneezeSpray": sneeze_spray,
    "SnoreZ": snore_z,
    "HintArrow": hint_arrow,
}


def effect_files():
    files = {}
    for name, draw in EFFECTS.items():
        w, h, body = draw()
        files[f"effects/{name}.svg"] = document(w, h, body, f"{name}: the centre is where it is emitted.")
    return files
