#!/usr/bin/env python3
"""Draws the bedtime clock: writes content/art/clock/clock.svg.

A sleepy alarm clock in the items' style, built with the items' drawing kit (scripts/items-art/paint.py):
256 x 256, its origin at the middle of its dial. Parts, back to front: `bells` (the two bells and their hammer,
pivot between them, for a ring), `body` (the case on its feet), `dial` (the cream face with its hour marks and its
sleeping eyes), `hand-hour` and `hand-minute` (each pivots at the dial's centre and points to twelve at rest), `cap`
(the middle boss, over the hands).

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/clock-art/draw.py
"""
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "items-art"))
import paint as items  # noqa: E402  the shared drawing helpers, colours and outline rules

OUT = os.path.normpath(os.path.join(HERE, "..", "..", "content", "art", "clock"))
DIAL_R = 72  # the dial's radius
CASE_R = 90  # the case's outer radius


def clock(a):
    a.part("bells", (0, -96))
    for side in (-1, 1):
        bell = items.smooth([(side * 30, -88), (side * 40, -110), (side * 64, -118), (side * 84, -102),
                             (side * 84, -80)])
        a.piece(bell, items.BRASS, shade=items.ellipse(side * 70, -90, 22, 9), shade_colour=items.BRASS_DEEP,
                light=items.ellipse(side * 52, -106, 9, 5), light_colour=items.BRASS_LIGHT)
    a.stroke(items.poly([(0, -90), (0, -108)], closed=False), width=10, outlined=True)
    a.stroke(items.poly([(0, -90), (0, -108)], closed=False), width=10, colour=items.BRASS_DEEP)
    a.piece(items.circle(0, -112, 8), items.BRASS)

    a.part("body", (0, 0))
    for side in (-1, 1):
        foot = items.poly([(side * 42, 70), (side * 68, 108), (side * 50, 112), (side * 28, 80)])
        a.piece(foot, items.VIOLET_SHADE)
    a.piece(items.circle(0, 0, CASE_R), items.VIOLET, rim=(10, 10), shade_colour=items.VIOLET_SHADE,
            light=items.ellipse(-52, -56, 14, 22), light_colour=items.VIOLET_LIGHT)

    a.part("dial", (0, 0))
    a.piece(items.circle(0, 0, DIAL_R), items.CREAM, rim=(-6, -6), shade_colour=items.CREAM_SHADE)
    for hour in range(12):
        ang = math.radians(hour * 30 - 90)
        inner, outer = (DIAL_R - 18, DIAL_R - 6) if hour % 3 == 0 else (DIAL_R - 12, DIAL_R - 6)
        mark = items.poly([(inner * math.cos(ang), inner * math.sin(ang)),
                           (outer * math.cos(ang), outer * math.sin(ang))], closed=False)
        a.stroke(mark, width=7 if hour % 3 == 0 else 5)
    for x in (-28, 28):  # shut, sleeping eyes, rosy cheeks and a small smile
        a.stroke(items.smooth([(x - 12, 20), (x, 28), (x + 12, 20)], closed=False), width=7)
        a.fill(items.ellipse(x * 1.5, 36, 9, 6), items.BLUSH, opacity=0.8)
    a.stroke(items.smooth([(-9, 42), (0, 48), (9, 42)], closed=False), width=6)

    a.part("hand-hour", (0, 0))
    a.stroke(items.poly([(0, 6), (0, -36)], closed=False), width=9)
    a.part("hand-minute", (0, 0))
    a.stroke(items.poly([(0, 8), (0, -54)], closed=False), width=6, colour=items.CORAL_SHADE)
    a.part("cap", (0, 0))
    a.piece(items.circle(0, 0, 8), items.BRASS, outline=False)
    a.stroke(items.circle(0, 0, 8), width=4)


def main():
    os.makedirs(OUT, exist_ok=True)
    a = items.Art("clock", (-128, -128, 256, 256))
    clock(a)
    svg = a.svg().replace("scripts/items-art/draw.py", "scripts/clock-art/draw.py", 1)
    with open(os.path.join(OUT, "clock.svg"), "w") as fh:
        fh.write(svg)
    print(f"clock.svg in {OUT}")


if __name__ == "__main__":
    main()
