#!/usr/bin/env python3
"""Draws the bubbles of the bouncing game into content/art/items/: the soap bubble, the big final bubble and the
spray of droplets it bursts into. Each picture is centred on the item's origin.

Run from anywhere: /usr/bin/python3 scripts/bubbles-art/draw.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "items-art"))
from paint import BRASS, CORAL, INK, LINE as OUTLINE, ROOT, TEAL, VIOLET, WHITE, f  # noqa: E402  (the items' palette)

ART = os.path.join(ROOT, "content", "art", "items")

SKY = "#A9D8F0"
FILM_SHADE = "#B9A6E8"


def arc(r, a0, a1):
    """An arc of radius r from angle a0 to a1 (degrees, counter-clockwise on screen, so y is flipped)."""
    x0, y0 = r * math.cos(math.radians(a0)), -r * math.sin(math.radians(a0))
    x1, y1 = r * math.cos(math.radians(a1)), -r * math.sin(math.radians(a1))
    large = 1 if (a1 - a0) % 360 > 180 else 0
    return f"M{f(x0)} {f(y0)} A{f(r)} {f(r)} 0 {large} 0 {f(x1)} {f(y1)}"


def stroke(d, colour, width, opacity=None):
    o = f' opacity="{opacity}"' if opacity is not None else ""
    return (f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{f(width)}" stroke-linecap="round" '
            f'stroke-linejoin="round"{o}/>')


def circle(cx, cy, r, fill, outline=None, width=OUTLINE, opacity=None):
    o = f' opacity="{opacity}"' if opacity is not None else ""
    s = f' stroke="{outline}" stroke-width="{f(width)}"' if outline else ""
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}"{s}{o}/>'


def bubble(r, name, outline):
    """A thin film: the sea barely tinted through it, a lilac shade low on the right, a sheen of teal and violet
    along the upper left rim, a bright highlight, and one dark outline."""
    return "\n".join([
        f'<g id="{name}" data-pivot="0 0">',
        circle(0, 0, r, SKY, opacity=0.16),
        f'<clipPath id="{name}Film"><circle cx="0" cy="0" r="{f(r)}"/></clipPath>',
        f'<g clip-path="url(#{name}Film)">',
        circle(-r * 0.09, -r * 0.09, r * 1.0, "none", FILM_SHADE, r * 0.2, opacity=0.45).replace(
            f'cx="{f(-r * 0.09)}" cy="{f(-r * 0.09)}"', f'cx="{f(-r * 0.1)}" cy="{f(-r * 0.12)}"'),
        "</g>",
        stroke(arc(r * 0.86, 100, 178), TEAL, r * 0.055, 0.8),
        stroke(arc(r * 0.78, 108, 170), VIOLET, r * 0.045, 0.7),
        stroke(arc(r * 0.86, 280, 330), CORAL, r * 0.04, 0.45),
        stroke(arc(r * 0.66, 118, 152), WHITE, r * 0.11),
        circle(-r * 0.2, -r * 0.66, r * 0.055, WHITE),
        circle(r * 0.52, r * 0.5, r * 0.04, WHITE, opacity=0.8),
        circle(0, 0, r, "none", INK, outline),
        "</g>",
    ])


def svg(half, body, note):
    size = 2 * half
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{-half} {-half} {size} {size}" width="{size}" '
            f'height="{size}">\n<!-- {note} -->\n{body}\n</svg>\n')


def droplet(x, y, r, colour):
    return circle(x, y, r, colour, INK, 6) + circle(x - r * 0.3, y - r * 0.3, r * 0.28, WHITE)


def burst():
    """What the final bubble becomes: droplets flung out in two rings, short streaks between them, a few sparks."""
    parts = ['<g id="Burst" data-pivot="0 0">']
    for i in range(14):
        a = 2 * math.pi * i / 14
        c, s = math.cos(a), math.sin(a)
        parts.append(stroke(f"M{f(c * 150)} {f(s * 150)} L{f(c * 196)} {f(s * 196)}", INK, 9))
        b = a + math.pi / 14
        parts.append(droplet(math.cos(b) * 200, math.sin(b) * 200, 15 if i % 2 else 11, SKY))
    for i in range(7):
        a = 2 * math.pi * i / 7 + 0.3
        parts.append(droplet(math.cos(a) * 250, math.sin(a) * 250, 9, [TEAL, VIOLET, CORAL, BRASS][i % 4]))
    parts.append("</g>")
    return "\n".join(parts)


def main():
    files = {
        "bubble.svg": svg(128, bubble(120, "Bubble", OUTLINE),
                          "The soap bubble of the bouncing game; its film's outer edge is the hit radius."),
        "final-bubble.svg": svg(192, bubble(180, "FinalBubble", OUTLINE * 1.3),
                                "The final bubble at scale 1; its film's outer edge is the hit radius."),
        "bubble-burst.svg": svg(272, burst(), "The spray the final bubble bursts into, round its centre."),
    }
    for name, text in files.items():
        with open(os.path.join(ART, name), "w") as fh:
            fh.write(text)
        print(os.path.join("content", "art", "items", name))


if __name__ == "__main__":
    main()
