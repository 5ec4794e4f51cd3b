#!/usr/bin/env python3
"""Draws the visitors and items: writes one SVG a drawing into content/art/items/, in the hand of paint.py (the
palette, the path shapes, the Art canvas and the shared features).

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/items-art/draw.py
"""
import math
import os
import re

from paint import *  # noqa: F401,F403  (the drawing kit: every drawing below is made of its pieces)

FACE = os.path.join(ROOT, "content", "art", "face", "tobbin.svg")


# ---------------------------------------------------------------- visitors


def star(a, mark=True):
    body = smooth(star_points(0, 8, 172, 86), tension=0.62)
    a.part("body", (0, 8))
    a.piece(body, CORAL, rim=(14, 18), shade_colour=CORAL_SHADE, light=ellipse(-22, -96, 9, 22),
            light_colour=CORAL_LIGHT)
    for (x, y, r) in [(0, -105, 11), (-98, -22, 10), (98, -22, 10), (-62, 98, 10), (62, 98, 10),
                      (-38, -40, 7), (40, -40, 7), (-55, 40, 8), (55, 40, 8), (0, 68, 8), (0, -62, 8)]:
        a.fill(circle(x, y, r), CREAM)
    if mark:
        blinking_eyes(a, (0, 4), (-34, 34), 4, 17, 22, CORAL, white=False)
        a.part("cheeks", (0, 30))
        cheeks(a, (-62, 62), 32, 16, 10)
        a.part("mouth", (0, 38))
        smile(a, 0, 34, 34, 16)


def twinkle(a):
    # Shown small round the star, so plump arms and the thin outline of small drawings: brass, not ink, reads.
    a.part("twinkle", (0, 0))
    r = 44
    pts = []
    for i in range(8):
        ang = math.radians(-90 + i * 45)
        rr = r if i % 2 == 0 else r * 0.42
        pts.append((rr * math.cos(ang), rr * math.sin(ang)))
    body = smooth(pts, tension=0.5)
    a.piece(body, BRASS, shade=poly([(0, 0), (r, 0), (0, r)]), shade_colour=BRASS_DEEP,
            light=circle(-r * 0.16, -r * 0.22, r * 0.2), light_colour=WHITE, outline=False)
    a.stroke(body, width=7)


def mushroom(a):
    a.part("stem", (0, 118))
    stem = smooth([(-52, 10), (-56, 60), (-50, 104), (0, 116), (50, 104), (56, 60), (52, 10)])
    a.piece(stem, CREAM, shade=ellipse(40, 70, 30, 60), shade_colour=CREAM_SHADE)
    a.part("cap", (0, 14))
    cap = smooth([(-118, 20), (-104, -44), (-54, -100), (0, -114), (54, -100), (104, -44), (118, 20), (60, 34),
                  (0, 38), (-60, 34)], tension=0.9)
    a.piece(cap, VIOLET, shade=smooth([(-130, 6), (0, 14), (130, 6), (120, 60), (-120, 60)]),
            shade_colour=VIOLET_SHADE, light=ellipse(-50, -70, 26, 16), light_colour=VIOLET_LIGHT)
    for (x, y, rx, ry) in [(0, -62, 24, 18), (-76, -18, 16, 14), (72, -22, 18, 15), (36, -94, 10, 7)]:
        a.fill(ellipse(x, y, rx, ry), CREAM)
    a.stroke(cap)
    blinking_eyes(a, (0, 62), (-20, 20), 62, 10, 14, CREAM, white=False)
    a.part("cheeks", (0, 80))
    cheeks(a, (-36, 36), 80, 10, 6)
    a.part("mouth", (0, 84))
    smile(a, 0, 80, 18, 9, width=8)


SQUID_TENTACLES = [  # root x, tip x, tip y, curl (+ right)
    (-66, -120, 190, 1), (-40, -74, 212, -1), (-13, -26, 218, 1), (13, 26, 218, -1), (40, 74, 212, 1),
    (66, 120, 190, -1)]


def squid(a):
    a.part("tentacles", (0, 40))
    a.raw("")
    for i, (rx, tx, ty, curl) in enumerate(SQUID_TENTACLES):
        a.raw(f'<g id="tentacle{i}" data-pivot="{f(rx * a.k)} {f(40 * a.k)}">')
        mid = ((rx + tx) / 2 + curl * 22, (40 + ty) / 2)
        centre = [(rx, 20), mid, (tx, ty - 10), (tx + curl * 22, ty + 4), (tx + curl * 34, ty - 14)]
        a.stroke(smooth(centre, closed=False), width=34, outlined=True)
        a.stroke(smooth(centre, closed=False), width=34, colour=VIOLET)
        a.stroke(smooth([(mid[0] + curl * 6, mid[1] - 20), (tx + curl * 4, ty - 24)], closed=False), width=8,
                 colour=VIOLET_SHADE)
        a.raw("</g>")
    a.part("fins", (0, -168))
    for side in (-1, 1):
        fin = smooth([(side * 40, -214), (side * 128, -200), (side * 150, -160), (side * 92, -112), (side * 50, -120)])
        a.piece(fin, PINK, shade=ellipse(side * 120, -130, 40, 26), shade_colour=PINK_SHADE)
    a.part("body", (0, 40))
    mantle = smooth([(0, -236), (56, -200), (92, -110), (104, -10), (86, 44), (0, 62), (-86, 44), (-104, -10),
                     (-92, -110), (-56, -200)], tension=0.95)
    a.piece(mantle, VIOLET, rim=(16, 10), shade_colour=VIOLET_SHADE, light=ellipse(-44, -150, 18, 34), light_colour=VIOLET_LIGHT)
    for (x, y, r) in [(-36, -92, 9), (40, -126, 7), (24, -64, 6), (-54, -36, 6)]:
        a.fill(circle(x, y, r), VIOLET_SHADE)
    blinking_eyes(a, (0, 0), (-42, 42), 0, 30, 34, VIOLET, look=(3, 3))
    a.part("cheeks", (0, 36))
    cheeks(a, (-76, 76), 34, 14, 9)
    a.part("mouth", (0, 44))
    smile(a, 0, 40, 22, 10, width=9)
    a.part("mouth-squirt", (0, 44), hidden=True)
    a.piece(ellipse(0, 46, 15, 13), MOUTH)


def fish(a):
    body = smooth([(-186, 8), (-150, -96), (-40, -146), (70, -126), (142, -56), (150, 40), (90, 118), (-20, 142),
                   (-130, 104)], tension=0.95)
    a.part("tail", (130, 0))
    tail = smooth([(118, -6), (196, -96), (228, -92), (206, 0), (228, 92), (196, 96)], tension=0.7)
    a.piece(tail, BRASS, shade=ellipse(216, 40, 30, 70), shade_colour=BRASS_DEEP)
    for dy in (-40, 40):
        a.stroke(poly([(156, dy * 0.2), (196, dy)], closed=False), width=8, colour=BRASS_DEEP)
    a.part("fin-top", (0, -136))
    fin = smooth([(-70, -128), (-40, -190), (30, -196), (80, -150), (60, -118)], tension=0.9)
    a.piece(fin, BRASS, shade=ellipse(50, -150, 26, 30), shade_colour=BRASS_DEEP)
    a.part("fin-bottom", (20, 130))
    fin = smooth([(-30, 128), (30, 186), (74, 170), (66, 110)], tension=0.9)
    a.piece(fin, BRASS, shade=ellipse(60, 160, 20, 24), shade_colour=BRASS_DEEP)
    a.part("body", (0, 0))
    a.piece(body, TEAL, shade=smooth([(-200, 40), (0, 62), (200, 30), (200, 200), (-200, 200)]),
            shade_colour=TEAL_SHADE, light=ellipse(-40, -104, 46, 18), light_colour=TEAL_LIGHT)
    a.serial += 1
    cid = f"{a.name}-clip{a.serial}"
    a.defs.append(f'<clipPath id="{cid}"><path d="{body}"/></clipPath>')
    a.raw(f'<g clip-path="url(#{cid})">')
    a.fill(smooth([(-190, 30), (-80, 60), (40, 80), (130, 60), (120, 150), (-150, 150)]), CREAM)
    for x in (56, 98):
        a.stroke(smooth([(x, -104), (x + 18, -20), (x, 70)], closed=False), width=9, colour=TEAL_SHADE)
    a.raw("</g>")
    a.stroke(body)
    a.part("fin-side", (6, 40))
    side = smooth([(0, 40), (40, 22), (78, 30), (56, 62), (20, 62)], tension=0.9)
    a.piece(side, BRASS, shade=ellipse(56, 62, 24, 12), shade_colour=BRASS_DEEP)
    blinking_eyes(a, (-96, -40), (-96,), -40, 36, 40, TEAL, look=(-8, 2))
    a.part("cheeks", (-70, 20))
    cheeks(a, (-64,), 22, 18, 10)
    a.part("mouth", (-160, 40))
    a.stroke(smooth([(-178, 28), (-158, 50), (-134, 42)], closed=False))
    a.part("mouth-bite", (-160, 40), hidden=True)
    jaw = smooth([(-196, 6), (-130, 22), (-120, 56), (-190, 80), (-170, 42)], tension=0.7)
    a.piece(jaw, MOUTH)
    for x in (-182, -160, -140):
        a.piece(poly([(x - 9, 16 + (x + 196) * 0.2), (x + 9, 18 + (x + 196) * 0.2), (x, 34 + (x + 196) * 0.2)]), WHITE)


def ghost(a, thief=False):
    body = smooth([(0, -118), (66, -96), (96, -30), (100, 40), (110, 92), (70, 80), (40, 112), (4, 88), (-36, 114),
                   (-70, 84), (-108, 96), (-98, 40), (-96, -30), (-66, -96)], tension=0.9)
    a.part("body", (0, 100))
    a.piece(body, GHOST, rim=(14, 8), shade_colour=GHOST_SHADE, light=ellipse(-44, -66, 18, 28), light_colour=WHITE)
    a.part("arm-left", (-86, 10))
    a.piece(smooth([(-84, -6), (-116, 0), (-122, 26), (-104, 32), (-84, 26)], tension=0.9), GHOST,
            shade=ellipse(-110, 38, 22, 10), shade_colour=GHOST_SHADE)
    a.part("arm-right", (86, 10))
    a.piece(smooth([(84, -6), (116, 0), (122, 26), (104, 32), (84, 26)], tension=0.9), GHOST,
            shade=ellipse(110, 38, 22, 10), shade_colour=GHOST_SHADE)
    a.part("face", (0, -10))
    if thief:
        # a burglar's mask over the eyes
        a.piece(smooth([(-84, -40), (0, -50), (84, -40), (80, -4), (0, -10), (-80, -4)], tension=0.8), INK,
                outline=False)
        a.fill(ellipse(-34, -24, 20, 16), WHITE)
        a.fill(ellipse(34, -24, 20, 16), WHITE)
        a.fill(circle(-30, -22, 9), INK)
        a.fill(circle(38, -22, 9), INK)
        a.stroke(smooth([(-22, 26), (0, 18), (22, 30)], closed=False), width=9)
    else:
        eyes(a, (-32, 32), -20, 14, 19, white=False)
        cheeks(a, (-58, 58), 14, 13, 8)
        smile(a, 0, 16, 24, 11, width=9)
    if not thief:
        a.part("face-shy", (0, -10), hidden=True)
        happy_eyes(a, (-32, 32), -20, 15)
        cheeks(a, (-58, 58), 8, 18, 11)
        a.stroke(smooth([(-10, 24), (0, 20), (10, 24)], closed=False), width=8)
        a.part("face-pattern", (0, -10), hidden=True)
        eyes(a, (-32, 32), -22, 20, 22)
        open_mouth(a, 0, 18, 44, 34)
    else:
        a.part("cap", (0, -100))
        beanie(a, 8, -94, 170, tilt=12)


def photographer(a):
    """Pillo the gull with his camera."""
    a.part("leg-left", (-36, 140))
    for x in (-36,):
        a.stroke(poly([(x, 130), (x, 220)], closed=False), width=14, outlined=True)
        a.stroke(poly([(x, 130), (x, 220)], closed=False), width=14, colour=BRASS)
        a.piece(smooth([(x - 34, 232), (x, 210), (x + 34, 232), (x, 236)], tension=0.6), BRASS)
    a.part("leg-right", (36, 140))
    for x in (36,):
        a.stroke(poly([(x, 130), (x, 220)], closed=False), width=14, outlined=True)
        a.stroke(poly([(x, 130), (x, 220)], closed=False), width=14, colour=BRASS)
        a.piece(smooth([(x - 34, 232), (x, 210), (x + 34, 232), (x, 236)], tension=0.6), BRASS)
    a.part("body", (0, 120))
    body = smooth([(0, -70), (92, -30), (120, 60), (90, 140), (0, 160), (-90, 140), (-120, 60), (-92, -30)])
    a.piece(body, WHITE, rim=(16, 14), shade_colour=WHISKER_SHADE)
    a.piece(smooth([(-60, -46), (0, -24), (60, -46), (40, 0), (0, 16), (-40, 0)], tension=0.7), TEAL,
            shade=ellipse(20, 10, 40, 16), shade_colour=TEAL_SHADE)
    a.part("head", (0, -80))
    head = smooth([(0, -240), (74, -210), (92, -140), (66, -80), (0, -62), (-66, -80), (-92, -140), (-74, -210)])
    a.piece(head, WHITE, rim=(10, 10), shade_colour=WHISKER_SHADE)
    a.raw('<g id="eyes" data-pivot="0 -160">')
    eyes(a, (-34, 34), -160, 13, 16, white=False)
    a.raw("</g>")
    a.raw('<g id="lids" data-pivot="0 -160" display="none">')
    lids(a, (-34, 34), -160, 13, 16, WHITE)
    a.raw("</g>")
    a.raw('<g id="beak" data-pivot="0 -120">')
    beak = smooth([(-36, -132), (0, -142), (36, -132), (6, -88), (-6, -88)], tension=0.7)
    a.piece(beak, BRASS, shade=smooth([(-40, -110), (40, -110), (0, -80)]), shade_colour=BRASS_DEEP)
    a.fill(circle(10, -104, 6), CORAL)
    a.raw("</g>")
    cheeks(a, (-58, 58), -124, 11, 7)
    a.part("wing-left", (-100, -10))
    wing = smooth([(-96, -20), (-150, 30), (-140, 110), (-110, 90), (-80, 40)], tension=0.9)
    a.piece(wing, SILVER, shade=ellipse(-140, 90, 24, 30), shade_colour=SILVER_SHADE)
    a.part("wing-right", (100, -10))
    wing = smooth([(96, -20), (150, 30), (140, 110), (110, 90), (80, 40)], tension=0.9)
    a.piece(wing, SILVER, shade=ellipse(140, 90, 24, 30), shade_colour=SILVER_SHADE)
    a.part("camera", (0, 50))
    a.piece(rrect(-44, -6, 40, 24, 6), GREY)
    a.piece(rrect(-96, 4, 192, 110, 22), SEA, shade=rrect(-96, 80, 192, 40, 10), shade_colour=SEA_DEEP,
            light=rrect(-80, 14, 60, 12, 6), light_colour=SEA_LIGHT)
    a.piece(circle(0, 60, 40), SILVER, shade=circle(12, 72, 34), shade_colour=SILVER_SHADE)
    a.piece(circle(0, 60, 24), SEA_DEEP, light=circle(-8, 52, 8), light_colour=WHITE)
    a.piece(rrect(52, 16, 30, 20, 5), BRASS)
    for side in (-1, 1):  # wing tips holding the camera
        a.piece(smooth([(side * 104, 40), (side * 84, 56), (side * 86, 90), (side * 112, 80)], tension=0.8), SILVER)
    a.part("flash", (67, 26), hidden=True)
    sparkle(a, 67, 20, 64, WHITE)


def shutter(a):
    a.part("base", (0, 0))
    a.piece(circle(0, 0, 92), CREAM, rim=(8, 12), shade_colour=CREAM_SHADE)
    a.part("button", (0, 0))
    a.piece(circle(0, -6, 62), CORAL, shade=circle(10, 6, 58), shade_colour=CORAL_SHADE,
            light=ellipse(-24, -36, 18, 10), light_colour=CORAL_LIGHT)
    # a camera glyph on the button
    a.piece(rrect(-38, -24, 76, 50, 12), CREAM)
    a.piece(rrect(-16, -34, 32, 14, 5), CREAM)
    a.piece(circle(0, 2, 14), SEA)


DIGITS = {
    1: [[(-30, -70), (6, -100), (6, 100)], [(-34, 100), (46, 100)]],
    2: [[(-54, -54), (-30, -94), (20, -102), (56, -70), (50, -22), (-54, 96), (56, 96)]],
    3: [[(-52, -80), (0, -104), (50, -80), (46, -28), (-6, -6)], [(-6, -6), (54, 24), (52, 80), (0, 104),
                                                                     (-54, 82)]],
}


def digit(a, n):
    a.part("digit", (0, 0))
    for stroke_pts in DIGITS[n]:
        d = smooth(stroke_pts, closed=False, tension=0.9) if len(stroke_pts) > 3 else poly(stroke_pts, closed=False)
        if n == 1:
            d = poly(stroke_pts, closed=False)
        a.stroke(d, width=54, outlined=True)
    for stroke_pts in DIGITS[n]:
        d = smooth(stroke_pts, closed=False, tension=0.9) if len(stroke_pts) > 3 else poly(stroke_pts, closed=False)
        if n == 1:
            d = poly(stroke_pts, closed=False)
        a.stroke(d, width=54, colour=CREAM)
        a.stroke(d, width=12, colour=WHITE, opacity=0.7)


def photo_frame(a, w, h):
    """A cream card round the photo; the opening stays clear so the picture shows through."""
    border, hole_w, hole_h = 0.06 * min(w, h), w * 0.86, h * 0.86
    outer = rrect(-w / 2, -h / 2, w, h, 28)
    hole = rrect(-hole_w / 2, -hole_h / 2 - h * 0.02, hole_w, hole_h, 10)
    a.part("frame", (0, 0))
    a.fill(outer + " " + hole, PAPER, rule="evenodd")
    a.serial += 1
    cid = f"{a.name}-clip{a.serial}"
    a.defs.append(f'<clipPath id="{cid}"><path clip-rule="evenodd" d="{outer} {hole}"/></clipPath>')
    a.raw(f'<g clip-path="url(#{cid})">')
    a.fill(rrect(-w / 2, h / 2 - border * 0.9, w, border * 2, 0), CREAM_SHADE)
    a.raw("</g>")
    a.stroke(outer)
    a.stroke(hole)
    a.part("tape", (0, -h / 2))
    a.piece(poly([(-90, -h / 2 - 30), (90, -h / 2 - 40), (96, -h / 2 + 30), (-84, -h / 2 + 40)]), CORAL_LIGHT)
    a.part("picture", (0, -h * 0.02))
    a.fill(hole, WHITE, opacity=0)


def question_block(a):
    a.part("box", (0, 0))
    a.piece(rrect(-118, -118, 236, 236, 26), WOOD, shade=rrect(-118, 70, 236, 60, 10), shade_colour=WOOD_SHADE,
            light=rrect(-100, -104, 200, 16, 8), light_colour=WOOD_LIGHT)
    for y in (-40, 40):
        a.stroke(poly([(-112, y), (112, y)], closed=False), width=8, colour=WOOD_SHADE)
    a.stroke(rrect(-118, -118, 236, 236, 26))
    a.part("bolts", (0, 0))
    for x in (-92, 92):
        for y in (-92, 92):
            a.piece(circle(x, y, 10), BRASS, light=circle(x - 3, y - 3, 4), light_colour=BRASS_LIGHT)
    a.part("mark", (0, 0))
    q = [(-42, -34), (-30, -62), (0, -72), (34, -62), (42, -32), (18, -8), (2, 14), (0, 30)]
    a.stroke(smooth(q, closed=False), width=34, outlined=True)
    a.piece(circle(0, 66, 20), CREAM)
    a.stroke(smooth(q, closed=False), width=34, colour=CREAM)
    a.part("spent", (0, 0), hidden=True)
    a.piece(rrect(-118, -118, 236, 236, 26), SPENT, shade=rrect(-118, 70, 236, 60, 10), shade_colour=SPENT_SHADE,
            light=rrect(-100, -104, 200, 16, 8), light_colour="#ABA4BE")
    for y in (-40, 40):
        a.stroke(poly([(-112, y), (112, y)], closed=False), width=8, colour=SPENT_SHADE)
    a.stroke(rrect(-118, -118, 236, 236, 26))
    for x in (-92, 92):
        for y in (-92, 92):
            a.piece(circle(x, y, 10), SILVER_SHADE)


def sand_dollar(a, r=60):
    a.part("coin", (0, 0))
    a.piece(circle(0, 0, r), BRASS, rim=(5, 7), shade_colour=BRASS_DEEP)
    a.part("petals", (0, 0))
    for i in range(5):
        ang = -90 + i * 72
        c, s = math.cos(math.radians(ang)), math.sin(math.radians(ang))
        px, py = -s, c
        pts = [(0, 0), (c * r * 0.3 + px * r * 0.14, s * r * 0.3 + py * r * 0.14), (c * r * 0.68, s * r * 0.68),
               (c * r * 0.3 - px * r * 0.14, s * r * 0.3 - py * r * 0.14)]
        a.fill(smooth(pts, tension=0.8), GOLD_PETAL)
    a.fill(circle(0, 0, r * 0.08), INK)
    a.part("shine", (0, 0))
    a.fill(ellipse(-r * 0.42, -r * 0.46, r * 0.18, r * 0.1), WHITE)


def scallop(a):
    a.part("shell", (0, 50))
    fan = smooth([(0, 50), (-40, 30), (-66, -6), (-60, -44), (-30, -64), (0, -68), (30, -64), (60, -44), (66, -6),
                  (40, 30)], tension=0.9)
    a.piece(fan, CORAL_LIGHT, shade=ellipse(40, 0, 36, 60), shade_colour=CORAL)
    for x in (-40, -20, 0, 20, 40):
        a.stroke(smooth([(0, 44), (x * 0.9, -10), (x * 1.2, -60)], closed=False), width=7, colour=CORAL_SHADE)
    a.stroke(fan)
    a.piece(poly([(-26, 38), (26, 38), (18, 62), (-18, 62)]), CORAL)
    a.part("shine", (0, 0))
    a.fill(ellipse(-30, -36, 10, 6), WHITE, opacity=0.8)


def sea_mine(a):
    a.part("spikes", (0, 0))
    for i in range(8):
        ang = math.radians(i * 45 - 90)
        c, s = math.cos(ang), math.sin(ang)
        base = poly([(c * 56 - s * 18, s * 56 + c * 18), (c * 96, s * 96), (c * 56 + s * 18, s * 56 - c * 18)])
        a.piece(base, GREY)
        a.piece(circle(c * 96, s * 96, 13), BRASS)
    a.part("body", (0, 0))
    a.piece(circle(0, 0, 68), "#4A3F6B", rim=(8, 10), shade_colour=INK, light=ellipse(-28, -34, 16, 9),
            light_colour="#8A80B0")
    a.part("eyes", (0, 0))
    for x in (-24, 24):
        a.fill(ellipse(x, -2, 14, 16), WHITE)
        a.fill(circle(x + 2, 0, 7), INK)
    a.stroke(poly([(-42, -30), (-14, -20)], closed=False), width=8, colour=WHITE)
    a.stroke(poly([(42, -30), (14, -20)], closed=False), width=8, colour=WHITE)
    a.part("mouth", (0, 30))
    a.stroke(smooth([(-16, 34), (0, 28), (16, 34)], closed=False), width=7, colour=WHITE)


def crab(a):
    """Stompel: a red-coral crab with big claws, eyes on stalks."""
    a.part("legs", (0, 40))
    for side in (-1, 1):
        for i, y in enumerate((20, 44, 66)):
            leg = [(side * 70, y), (side * (118 + i * 6), y + 10), (side * (128 + i * 8), y + 46)]
            a.stroke(poly(leg, closed=False), width=18, outlined=True)
            a.stroke(poly(leg, closed=False), width=18, colour=CORAL)
    a.part("claw-left", (-96, -20))
    a.stroke(poly([(-70, 0), (-118, -40)], closed=False), width=22, outlined=True)
    a.stroke(poly([(-70, 0), (-118, -40)], closed=False), width=22, colour=CORAL)
    claw = smooth([(-150, -30), (-176, -74), (-164, -118), (-132, -116), (-140, -84), (-112, -80), (-104, -46)])
    a.piece(claw, CORAL, shade=ellipse(-130, -40, 30, 20), shade_colour=CORAL_SHADE,
            light=ellipse(-160, -96, 8, 12), light_colour=CORAL_LIGHT)
    a.part("claw-right", (96, -20))
    a.stroke(poly([(70, 0), (118, -40)], closed=False), width=22, outlined=True)
    a.stroke(poly([(70, 0), (118, -40)], closed=False), width=22, colour=CORAL)
    claw = smooth([(150, -30), (176, -74), (164, -118), (132, -116), (140, -84), (112, -80), (104, -46)])
    a.piece(claw, CORAL, shade=ellipse(130, -40, 30, 20), shade_colour=CORAL_SHADE,
            light=ellipse(160, -96, 8, 12), light_colour=CORAL_LIGHT)
    a.part("eyes", (0, -40))
    for x in (-30, 30):
        a.stroke(poly([(x * 0.8, -30), (x, -76)], closed=False), width=12, outlined=True)
        a.stroke(poly([(x * 0.8, -30), (x, -76)], closed=False), width=12, colour=CORAL)
        a.fill(circle(x, -90, 22), WHITE)
        a.stroke(circle(x, -90, 22))
        a.fill(circle(x + 3, -88, 11), INK)
        a.fill(circle(x + 7, -93, 4), WHITE)
    a.part("body", (0, 40))
    shell = smooth([(0, -46), (70, -36), (104, 6), (88, 52), (0, 72), (-88, 52), (-104, 6), (-70, -36)])
    a.piece(shell, CORAL, shade=smooth([(-110, 30), (0, 40), (110, 30), (110, 90), (-110, 90)]),
            shade_colour=CORAL_SHADE, light=ellipse(-40, -20, 22, 10), light_colour=CORAL_LIGHT)
    a.part("face", (0, 20))
    cheeks(a, (-50, 50), 18, 12, 8)
    smile(a, 0, 14, 34, 16, width=9)


def seal(a, colour, shade, light):
    """Wobbet: a round seal pup sitting up."""
    a.part("tail", (0, 110))
    flip = smooth([(30, 104), (100, 120), (120, 100), (96, 90)], tension=0.8)
    a.piece(flip, shade)
    a.part("body", (0, 120))
    body = smooth([(0, -150), (78, -120), (110, -30), (104, 70), (60, 122), (0, 130), (-60, 122), (-104, 70),
                   (-110, -30), (-78, -120)])
    a.piece(body, colour, rim=(14, 12), shade_colour=shade,
            light=ellipse(-40, -110, 26, 14), light_colour=light)
    a.part("flipper-left", (-84, 20))
    a.piece(smooth([(-86, 0), (-130, 50), (-118, 70), (-80, 50)], tension=0.9), colour, shade=ellipse(-120, 66, 14, 8),
            shade_colour=shade)
    a.part("flipper-right", (84, 20))
    a.piece(smooth([(86, 0), (130, 50), (118, 70), (80, 50)], tension=0.9), colour, shade=ellipse(120, 66, 14, 8),
            shade_colour=shade)
    blinking_eyes(a, (0, -70), (-40, 40), -70, 20, 24, colour, white=False)
    a.part("muzzle", (0, -30))
    cheeks(a, (-66, 66), -36, 14, 9)
    a.piece(ellipse(-16, -28, 20, 15), WHITE)
    a.piece(ellipse(16, -28, 20, 15), WHITE)
    for side in (-1, 1):
        for dy in (-6, 6):
            a.stroke(poly([(side * 36, -28 + dy * 0.5), (side * 62, -30 + dy * 2)], closed=False), width=5)
    a.piece(ellipse(0, -42, 12, 8), INK)


def eel(a, colour, shade, light, stripe):
    """Vinnox: a friendly eel rising in an S."""
    spine = [(10, 140), (-30, 70), (30, 0), (-10, -70), (0, -110)]
    a.part("fin", (-30, 40))
    ribbon = smooth([(p[0] - 24, p[1] - 4) for p in spine[:4]], closed=False)
    a.stroke(ribbon, width=60, outlined=True)
    a.stroke(ribbon, width=60, colour=BRASS)
    a.part("body", (10, 140))
    a.stroke(smooth(spine, closed=False), width=70, outlined=True)
    a.stroke(smooth(spine, closed=False), width=70, colour=colour)
    a.stroke(smooth([(p[0] + 14, p[1]) for p in spine[:-1]], closed=False), width=22, colour=shade)
    a.stroke(smooth([(p[0] - 20, p[1]) for p in spine[1:-1]], closed=False), width=8, colour=stripe)
    a.part("head", (0, -120))
    head = smooth([(-50, -140), (0, -178), (54, -150), (60, -100), (20, -80), (-40, -86)])
    a.piece(head, colour, shade=ellipse(40, -90, 30, 16), shade_colour=shade,
            light=ellipse(-10, -160, 16, 8), light_colour=light)
    a.raw('<g id="eyes" data-pivot="0 -130">')
    eyes(a, (-16, 26), -132, 13, 16, look=(4, 0))
    a.raw("</g>")
    a.raw('<g id="lids" data-pivot="0 -130" display="none">')
    lids(a, (-16, 26), -132, 13, 16, colour, ring=True)
    a.raw("</g>")
    smile(a, 8, -100, 28, 10, width=8)


def pipe(a, w, h, label=False):
    """A brass harbour pipe: origin at the middle of its foot, the mouth at the top."""
    rim_h = 64
    a.part("inside", (0, -h))
    a.piece(ellipse(0, -h + 6, w * 0.44, 22), "#4A3A2A", shade=ellipse(0, -h + 20, w * 0.44, 18),
            shade_colour="#2E2418")
    a.part("body", (0, 0))
    a.piece(rrect(-w * 0.42, -h + rim_h * 0.6, w * 0.84, h - rim_h * 0.6, 8), BRASS,
            shade=rrect(w * 0.16, -h, w * 0.3, h + 20, 0), shade_colour=BRASS_DEEP,
            light=rrect(-w * 0.3, -h + rim_h + 10, w * 0.08, h - rim_h - 40, 10), light_colour=BRASS_LIGHT)
    band_y = -h * 0.42
    a.piece(rrect(-w * 0.46, band_y, w * 0.92, 44, 10), BRASS_DEEP)
    for i in range(5):
        a.fill(circle(-w * 0.32 + i * w * 0.16, band_y + 22, 7), INK)
    a.part("rim", (0, -h + rim_h / 2))
    # the lip's front: a ring round the mouth, open on top so whoever lives inside shows between the two
    lip = (f"M{f(-w / 2)} {f(-h + 6)} A{f(w / 2)} 30 0 0 0 {f(w / 2)} {f(-h + 6)} V{f(-h + rim_h)} "
           f"A{f(w / 2)} 30 0 0 1 {f(-w / 2)} {f(-h + rim_h)} Z")
    a.piece(lip, BRASS, shade=rrect(-w / 2, -h + rim_h * 0.7, w, rim_h, 0), shade_colour=BRASS_DEEP,
            light=rrect(-w * 0.4, -h + 30, w * 0.22, 10, 5), light_colour=BRASS_LIGHT)
    a.stroke(ellipse(0, -h + 6, w / 2, 30))


def cap(a, art):
    """The loose cap: Tobbin's own worn cap, its origin at the cap's centre as it sits on the head."""
    for pid, layer in (("back", "Cap_Back00"), ("front", "Cap_Front00")):
        a.part(pid, (0, 0))
        a.raw(f'<g transform="translate({-FACE_HALF} {-(FACE_HALF - CAP_ORIGIN)})">')
        for p in art[layer]:
            a.raw(p)
        a.raw("</g>")


def glasses(a, art):
    x0, y0, x1, y1 = path_bounds(art["Glass_Normal00"])
    a.part("glasses", (0, 0))
    a.raw(f'<g transform="translate({f(-(x0 + x1) / 2)} {f(-(y0 + y1) / 2)})">')
    for p in art["Glass_Normal00"]:
        a.raw(p)
    a.raw("</g>")


def hairbrush(a):
    """A wooden brush: origin on its handle, the bristles up and to the left at (-80, -80), and the handle's end,
    where a finger holds it, down and to the right at about (90, 90)."""
    a.part("brush", (0, 0))
    a.raw('<g transform="rotate(-45)">')
    a.piece(rrect(-16, -70, 32, 205, 14), WOOD, shade=rrect(4, -70, 16, 205, 0), shade_colour=WOOD_SHADE)
    head = rrect(-46, -172, 92, 118, 40)
    a.piece(head, CORAL, shade=rrect(18, -172, 34, 118, 0), shade_colour=CORAL_SHADE,
            light=rrect(-32, -160, 14, 56, 7), light_colour=CORAL_LIGHT)
    a.piece(rrect(-30, -156, 60, 86, 24), CREAM)
    # Pins in staggered rows across the cushion: three, then two between them.
    for row in range(5):
        cols = (-12, 0, 12) if row % 2 == 0 else (-6, 6)
        for x in cols:
            a.fill(circle(x, -131 + row * 11, 4), INK)
    a.raw("</g>")


def comb(a):
    a.part("comb", (0, 0))
    a.piece(rrect(-100, -40, 200, 36, 16), TEAL, shade=rrect(-100, -16, 200, 20, 0), shade_colour=TEAL_SHADE,
            light=rrect(-86, -34, 80, 8, 4), light_colour=TEAL_LIGHT)
    for i in range(11):
        x = -84 + i * 16.8
        a.stroke(poly([(x, 0), (x, 40)], closed=False), width=10, outlined=True)
        a.stroke(poly([(x, 0), (x, 40)], closed=False), width=10, colour=TEAL)
    a.stroke(rrect(-100, -40, 200, 36, 16))


def egg(a):
    shell = smooth([(0, -112), (64, -80), (92, 10), (72, 88), (0, 114), (-72, 88), (-92, 10), (-64, -80)])
    a.part("shell", (0, 110))
    a.piece(shell, CREAM, rim=(12, 12), shade_colour=CREAM_SHADE,
            light=ellipse(-36, -60, 14, 24), light_colour=WHITE)
    for (x, y, r) in [(-30, -10, 10), (40, -40, 7), (20, 50, 9), (-40, 60, 6)]:
        a.fill(circle(x, y, r), TEAL_LIGHT)
    a.stroke(shell)
    a.part("crack0", (0, 0), hidden=True)
    a.stroke(poly([(-80, -4), (-50, 14), (-30, -8), (-4, 16), (16, -6)], closed=False), width=8)
    a.part("crack1", (0, 0), hidden=True)
    a.stroke(poly([(16, -6), (40, 16), (62, -6), (90, 12)], closed=False), width=8)


def apple(a):
    a.part("apple", (0, 0))
    a.piece(poly([(0, -70), (6, -110)], closed=False) + "", WOOD)
    a.stroke(poly([(0, -70), (10, -112)], closed=False), width=14, outlined=True)
    a.stroke(poly([(0, -70), (10, -112)], closed=False), width=14, colour=WOOD)
    a.piece(smooth([(10, -96), (50, -124), (84, -110), (54, -84)], tension=0.8), TEAL, shade=ellipse(60, -92, 20, 8),
            shade_colour=TEAL_SHADE)
    body = smooth([(0, -70), (60, -96), (106, -40), (98, 50), (48, 104), (0, 92), (-48, 104), (-98, 50), (-106, -40),
                   (-60, -96)])
    a.piece(body, CORAL, rim=(14, 12), shade_colour=CORAL_SHADE,
            light=ellipse(-52, -50, 16, 26), light_colour=CORAL_LIGHT)


def crown(a, gem, band):
    a.part("crown", (0, 60))
    shape = poly([(-100, 60), (-110, -40), (-56, 0), (0, -80), (56, 0), (110, -40), (100, 60)])
    a.piece(shape, BRASS, shade=rrect(-120, 30, 240, 40, 0), shade_colour=BRASS_DEEP,
            light=poly([(-90, 20), (-96, -16), (-70, 10)]), light_colour=BRASS_LIGHT)
    for x, y in ((-110, -46), (0, -88), (110, -46)):
        a.piece(circle(x, y, 14), band)
    a.piece(ellipse(0, 20, 18, 22), gem, light=circle(-5, 12, 5), light_colour=WHITE)


def earring(a, gem):
    a.part("earring", (0, -80))
    a.stroke(circle(0, -60, 26), width=12, outlined=True)
    a.stroke(circle(0, -60, 26), width=12, colour=BRASS)
    drop = smooth([(0, -30), (38, 24), (30, 70), (0, 84), (-30, 70), (-38, 24)])
    a.piece(drop, gem, shade=ellipse(26, 60, 26, 30), light=ellipse(-12, 20, 8, 14), light_colour=WHITE)


def harbour_sign(a):
    """The exclamation block: a painted harbour sign with a bold mark."""
    a.part("board", (0, 0))
    board = rrect(-118, -118, 236, 236, 30)
    a.piece(board, TEAL, shade=rrect(-118, 64, 236, 60, 0), shade_colour=TEAL_SHADE,
            light=rrect(-100, -104, 200, 16, 8), light_colour=TEAL_LIGHT)
    a.stroke(rrect(-96, -96, 192, 192, 20), width=8, colour=CREAM)
    a.stroke(board)
    for x in (-92, 92):
        for y in (-92, 92):
            a.piece(circle(x, y, 9), BRASS)
    a.part("mark", (0, 0))
    a.stroke(poly([(0, -62), (0, 22)], closed=False), width=40, outlined=True)
    a.stroke(poly([(0, -62), (0, 22)], closed=False), width=40, colour=CREAM)
    a.piece(circle(0, 66, 22), CREAM)
    a.part("spent", (0, 0), hidden=True)
    a.piece(board, SPENT, shade=rrect(-118, 64, 236, 60, 0), shade_colour=SPENT_SHADE)


# ---------------------------------------------------------------- the event menu


def button_disc(a):
    a.part("button", (0, 0))
    a.piece(circle(0, 0, 90), CREAM, rim=(6, 12), shade_colour=CREAM_SHADE,
            light=ellipse(-44, -56, 16, 8), light_colour=WHITE)


ICON_LINE = 7  # outline width inside a menu button, where 11 would fill in the small shapes


def icon(name, draw, scale, offset=(0, 0)):
    """A menu icon: the drawing, shrunk, on a round cream button; its outline is ICON_LINE wide."""
    a = Art(name, (-100, -100, 200, 200))
    button_disc(a)
    inner = Art(name + "-icon", (0, 0, 1, 1), scale, ICON_LINE)
    inner.serial = 100
    draw(inner)
    a.defs.extend(inner.defs)
    a.part("icon", (0, 0))
    a.raw(f'<g transform="translate({f(offset[0])} {f(offset[1])}) scale({scale})">')
    for pid, pivot, hidden, body in inner.parts:
        if hidden:
            continue
        # an icon is one still piece: the drawing's inner parts keep no names here
        a.body.extend(re.sub(r' id="[^"]*" data-pivot="[^"]*"', "", b) for b in body)
    a.raw("</g>")
    return a


def menu_button(a):
    """The menu's own button: a toy chest with the lid up and a star peeping out."""
    button_disc(a)
    a.part("icon", (0, 0))
    a.piece(smooth(star_points(10, -36, 38, 19), tension=0.62), BRASS, light=circle(2, -46, 7), light_colour=WHITE)
    a.piece(poly([(-60, -30), (-66, -58), (58, -76), (64, -48)]), CORAL, shade=poly([(-60, -34), (62, -52), (64, -44), (-60, -26)]),
            shade_colour=CORAL_SHADE)
    a.piece(rrect(-62, -24, 124, 84, 14), CORAL, shade=rrect(-62, 34, 124, 30, 0), shade_colour=CORAL_SHADE,
            light=rrect(-50, -16, 30, 8, 4), light_colour=CORAL_LIGHT)
    a.piece(rrect(-62, 4, 124, 16, 0), BRASS)
    a.piece(rrect(-12, -2, 24, 30, 6), BRASS, light=circle(-3, 6, 3), light_colour=WHITE)


def peekaboo_icon(a):
    """Two mittens over a little face: peekaboo."""
    a.part("x", (0, 0))
    a.piece(circle(0, 10, 100), SKIN, shade=ellipse(40, 60, 80, 60), shade_colour=SKIN_SHADE)
    for side in (-1, 1):
        mitt = smooth([(side * 10, -60), (side * 90, -70), (side * 112, 10), (side * 84, 70), (side * 14, 64)])
        a.piece(mitt, CORAL, shade=ellipse(side * 70, 60, 50, 30), shade_colour=CORAL_SHADE,
                light=ellipse(side * 60, -40, 18, 10), light_colour=CORAL_LIGHT)
        a.piece(rrect(side * 60 - 30, 62, 60, 34, 12), SEA, shade=rrect(side * 60 - 30, 82, 60, 20, 0),
                shade_colour=SEA_DEEP)
        a.piece(smooth([(side * 100, -10), (side * 140, -30), (side * 144, 10), (side * 112, 24)]), CORAL)


def camera_icon(a):
    a.part("x", (0, 0))
    a.piece(rrect(-60, -100, 50, 30, 8), GREY)
    a.piece(rrect(-130, -80, 260, 170, 34), SEA, shade=rrect(-130, 40, 260, 60, 0), shade_colour=SEA_DEEP,
            light=rrect(-110, -64, 80, 14, 7), light_colour=SEA_LIGHT)
    a.piece(circle(0, 6, 62), SILVER, shade=circle(14, 20, 54), shade_colour=SILVER_SHADE)
    a.piece(circle(0, 6, 38), SEA_DEEP, light=circle(-12, -6, 12), light_colour=WHITE)
    a.piece(rrect(70, -62, 40, 26, 6), BRASS)


def camera_view_icon(a):
    """A little photo of Tobbin's cap and nose, on its card."""
    a.part("x", (0, 0))
    a.raw('<g transform="rotate(-8)">')
    a.piece(rrect(-120, -120, 240, 240, 18), PAPER, shade=rrect(-120, 80, 240, 50, 0), shade_colour=CREAM_SHADE)
    a.piece(rrect(-96, -96, 192, 160, 8), "#CBE6F2")
    a.piece(circle(0, 44, 70), SKIN)
    beanie(a, 0, -4, 150)
    a.piece(ellipse(0, 44, 26, 20), "#EE9379")
    a.stroke(rrect(-96, -96, 192, 160, 8))
    a.raw("</g>")


def pipe_icon(a):
    pipe(a, 200, 220)


def menu_base(a):
    """The menu button's disc in white and light grey, so that its tint gives each background its own colour."""
    a.part("base", (0, 0))
    a.piece(circle(0, 0, 90), WHITE, rim=(6, 12), shade_colour="#E4DFEA", light=ellipse(-44, -56, 16, 8),
            light_colour=WHITE, outline=False)


def menu_frame(a):
    """The menu button's ring: a white band (tinted) inside the ink outline."""
    a.part("frame", (0, 0))
    a.stroke(circle(0, 0, 84), width=10, colour=WHITE)
    a.stroke(circle(0, 0, 90))


def menu_lid(a):
    """The toy chest's lid, flung open and standing behind whatever peeps out."""
    a.part("lid", (0, 0))
    a.piece(poly([(-64, 6), (-72, -32), (72, -32), (64, 6)]), CORAL, shade=rrect(-72, -8, 144, 16, 0),
            shade_colour=CORAL_SHADE, light=rrect(-56, -24, 34, 7, 3), light_colour=CORAL_LIGHT)


def menu_chest(a):
    """The front of the menu's toy chest; the face icon peeps out of it from behind."""
    a.part("icon", (0, 0))
    a.piece(rrect(-64, 4, 128, 66, 14), CORAL, shade=rrect(-64, 46, 128, 30, 0), shade_colour=CORAL_SHADE,
            light=rrect(-52, 12, 30, 8, 4), light_colour=CORAL_LIGHT)
    a.piece(rrect(-64, 26, 128, 14, 0), BRASS)
    a.piece(rrect(-12, 18, 24, 28, 6), BRASS, light=circle(-3, 26, 3), light_colour=WHITE)


def face_icon(a):
    """Tobbin's face, small enough for the menu button: cap, big eyes, his nose and moustache."""
    a.part("face", (0, 0))
    a.piece(ellipse(-74, 14, 18, 22), SKIN, shade=ellipse(-66, 22, 10, 14), shade_colour=SKIN_SHADE)
    a.piece(ellipse(74, 14, 18, 22), SKIN, shade=ellipse(66, 22, 10, 14), shade_colour=SKIN_SHADE)
    head = smooth([(-70, -20), (0, -46), (70, -20), (66, 50), (0, 86), (-66, 50)])
    a.piece(head, SKIN, shade=ellipse(30, 70, 70, 30), shade_colour=SKIN_SHADE)
    cheeks(a, (-44, 44), 28, 14, 9)
    eyes(a, (-24, 24), 4, 17, 20, look=(2, 2))
    for side in (-1, 1):
        tuft = smooth([(side * 8, 40), (side * 40, 30), (side * 66, 40), (side * 58, 64), (side * 26, 60)])
        a.piece(tuft, WHISKER, shade=ellipse(side * 40, 66, 30, 10), shade_colour=WHISKER_SHADE)
    a.piece(ellipse(0, 34, 24, 20), "#EE9379", light=ellipse(-8, 26, 8, 5), light_colour=WHITE)
    beanie(a, 0, -40, 150)


# ---------------------------------------------------------------- the files


FACE_HALF = 1000  # the face drawing is 2000 square with the face's centre in its middle
CAP_ORIGIN = 238  # the loose cap's origin: the worn cap's centre, this far above the face's centre


def path_bounds(paths):
    xs, ys = [], []
    for p in paths:
        d = re.search(r' d="([^"]*)"', p).group(1)
        nums = [float(v) for v in re.findall(r"-?\d+(?:\.\d+)?", d)]
        xs += nums[0::2]
        ys += nums[1::2]
    return min(xs), min(ys), max(xs), max(ys)


def face_layers():
    """The worn cap and glasses from the face drawing, moved from face space to the item's origin."""
    text = open(FACE).read()
    layers = {}
    for name in ("Cap_Back00", "Cap_Front00", "Glass_Normal00"):
        body = re.search(r'<g id="%s">(.*?)</g>' % name, text, re.S).group(1)
        layers[name] = [re.sub(r' id="\d+"', "", p) for p in re.findall(r"<path[^>]*/>", body)]
    return layers


def main():
    # Other generators write into the same folder (bubbles, pipe people): overwrite our own files, delete nothing.
    os.makedirs(OUT, exist_ok=True)
    art = face_layers()
    files = []

    def make(name, box, draw, *args, scale=1.0, line=LINE):
        a = Art(name, box, scale, line)
        draw(a, *args)
        files.append(a)

    make("star", (-180, -180, 360, 360), star)
    make("star-twinkle", (-50, -50, 100, 100), twinkle)
    make("mushroom", (-128, -128, 256, 256), mushroom)
    make("squid", (-200, -250, 400, 500), squid)
    make("squid-small", (-60, -75, 120, 150), squid, scale=0.3, line=SMALL_LINE)
    make("fish", (-240, -215, 480, 420), fish)
    make("ghost", (-128, -128, 256, 256), ghost)
    make("ghost-thief", (-150, -200, 300, 330), ghost, True)
    make("photographer", (-180, -260, 360, 510), photographer)
    make("shutter-button", (-100, -100, 200, 200), shutter)
    for n in (1, 2, 3):
        make(f"countdown-{n}", (-100, -140, 200, 280), digit, n)
    make("photo-frame-landscape", (-820, -500, 1640, 1000), photo_frame, 1600, 940)
    make("photo-frame-portrait", (-500, -820, 1000, 1640), photo_frame, 940, 1600)
    make("question-block", (-128, -128, 256, 256), question_block)
    make("coin", (-64, -64, 128, 128), sand_dollar)
    make("shell", (-75, -75, 150, 150), scallop)
    make("exclamation-sign", (-128, -128, 256, 256), harbour_sign)
    make("sea-mine", (-115, -115, 230, 230), sea_mine)
    make("crab", (-190, -130, 380, 260), crab)
    make("seal-grey", (-140, -160, 280, 300), seal, GREY, GREY_SHADE, SILVER)
    make("seal-white", (-140, -160, 280, 300), seal, WHISKER, WHISKER_SHADE, WHITE)
    make("eel-teal", (-110, -190, 220, 390), eel, TEAL, TEAL_SHADE, TEAL_LIGHT, CREAM)
    make("eel-violet", (-110, -190, 220, 390), eel, VIOLET, VIOLET_SHADE, VIOLET_LIGHT, PINK)
    make("cap", (-340, -234, 680, 370), cap, art)
    make("glasses", (-250, -115, 500, 230), glasses, art)
    make("hairbrush", (-146, -146, 256, 256), hairbrush)
    make("comb", (-128, -64, 256, 128), comb)
    make("egg", (-128, -128, 256, 256), egg)
    make("apple", (-128, -128, 256, 256), apple)
    make("crown", (-128, -128, 256, 256), crown, CORAL, VIOLET)
    make("crown-red", (-128, -128, 256, 256), crown, "#D23A4A", CORAL)
    make("earring", (-64, -100, 128, 200), earring, TEAL)
    make("earring-pearl", (-64, -100, 128, 200), earring, WHISKER)
    make("menu-button", (-100, -100, 200, 200), menu_button)
    make("menu-base", (-100, -100, 200, 200), menu_base)
    make("menu-frame", (-100, -100, 200, 200), menu_frame)
    make("menu-chest", (-100, -100, 200, 200), menu_chest)
    make("face-icon", (-110, -166, 220, 260), face_icon)  # the bobble reaches to -164
    make("menu-lid", (-100, -100, 200, 200), menu_lid)

    files += [
        icon("menu-Kinoko", mushroom, 0.6, (0, 4)),
        icon("menu-Star", lambda a: star(a), 0.46, (0, 0)),
        icon("menu-Inkfin", squid, 0.32, (0, 6)),
        icon("menu-Blubbet", fish, 0.34, (0, 4)),
        icon("menu-HatenaBlock", question_block, 0.55),
        icon("menu-Peekaboo", peekaboo_icon, 0.55, (0, -6)),
        icon("menu-Camera", camera_icon, 0.5),
        icon("menu-CameraView", camera_view_icon, 0.56),
        icon("menu-Dokan", pipe_icon, 0.62, (0, 70)),
        icon("menu-BikkuriBlock", harbour_sign, 0.55),
    ]
    for a in files:
        a.write()
    print(f"{len(files)} drawings in {OUT}")


if __name__ == "__main__":
    main()
