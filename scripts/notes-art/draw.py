#!/usr/bin/env python3
"""Draws the four music notes that float up while Tobbin whistles or hums into content/art/effects/Note0-3.svg:
an eighth note (teal), two beamed eighths (coral), a quarter note (violet) and a sixteenth note (brass). Each is
centred on the point it is emitted from, with the dark outline and one glint on each head.

Run from anywhere: /usr/bin/python3 scripts/notes-art/draw.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "items-art"))
from paint import BRASS, CORAL, INK, LINE as OUTLINE, ROOT, TEAL, VIOLET, WHITE, f  # noqa: E402  (the items' palette)

ART = os.path.join(ROOT, "content", "art", "effects")

STEM = 12
HEAD_RX, HEAD_RY, HEAD_TILT = 23, 16, -24  # the oval head, tilted up to the right (degrees on screen)


def head(cx, cy, colour):
    """A tilted oval head with its glint, in the head's colour under one outline."""
    t = f"rotate({f(HEAD_TILT)} {f(cx)} {f(cy)})"
    body = (f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{HEAD_RX}" ry="{HEAD_RY}" fill="{colour}" stroke="{INK}" '
            f'stroke-width="{OUTLINE}" transform="{t}"/>')
    glint = (f'<ellipse cx="{f(cx - 9)}" cy="{f(cy - 4)}" rx="7" ry="4" fill="{WHITE}" '
             f'transform="rotate({f(HEAD_TILT)} {f(cx - 9)} {f(cy - 4)})"/>')
    return body + glint


def stem_x(cx):
    """The stem rises from the head's right edge."""
    return cx + HEAD_RX * math.cos(math.radians(HEAD_TILT)) - 2


def line(x0, y0, x1, y1, width=STEM):
    return (f'<path d="M{f(x0)} {f(y0)} L{f(x1)} {f(y1)}" fill="none" stroke="{INK}" stroke-width="{width}" '
            f'stroke-linecap="round"/>')


def flag(x, y):
    """A flag curling down and out from the stem's top at (x, y)."""
    d = f"M{f(x)} {f(y)} Q{f(x + 6)} {f(y + 30)} {f(x + 28)} {f(y + 40)} Q{f(x + 38)} {f(y + 52)} {f(x + 26)} {f(y + 66)}"
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{STEM}" stroke-linecap="round" '
            f'stroke-linejoin="round"/>')


def beam(x0, y0, x1, y1, colour):
    """A thick beam between two stem tops, filled with the note's colour under the outline."""
    h = 18
    d = f"M{f(x0)} {f(y0)} L{f(x1)} {f(y1)} L{f(x1)} {f(y1 + h)} L{f(x0)} {f(y0 + h)} Z"
    return f'<path d="{d}" fill="{colour}" stroke="{INK}" stroke-width="{OUTLINE}" stroke-linejoin="round"/>'


def eighth(colour):
    cx, cy = -8, 30
    x = stem_x(cx)
    return line(x, cy - 4, x, -52) + flag(x, -52) + head(cx, cy, colour)


def sixteenth(colour):
    cx, cy = -8, 34
    x = stem_x(cx)
    return line(x, cy - 4, x, -58) + flag(x, -58) + flag(x, -30) + head(cx, cy, colour)


def quarter(colour):
    cx, cy = 0, 32
    x = stem_x(cx)
    return line(x, cy - 4, x, -56) + head(cx, cy, colour)


def beamed(colour):
    (ax, ay), (bx, by) = (-36, 36), (28, 24)
    sa, sb = stem_x(ax), stem_x(bx)
    ta, tb = -40, -54
    return (line(sa, ay - 4, sa, ta + 4) + line(sb, by - 4, sb, tb + 4) + beam(sa, ta, sb, tb, colour)
            + head(ax, ay, colour) + head(bx, by, colour))


NOTES = [
    ("Note0", eighth, TEAL),
    ("Note1", beamed, CORAL),
    ("Note2", quarter, VIOLET),
    ("Note3", sixteenth, BRASS),
]


def main():
    for name, draw, colour in NOTES:
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="-85 -75 170 150" width="170" height="150">\n'
               f'<!-- Drawn by scripts/notes-art/draw.py; {name}: the centre is where it is emitted. -->\n'
               f'<g id="Note" data-pivot="0 0">\n{draw(colour)}\n</g>\n</svg>\n')
        with open(os.path.join(ART, name + ".svg"), "w") as out:
            out.write(svg)


if __name__ == "__main__":
    main()
