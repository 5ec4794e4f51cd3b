#!/usr/bin/env python3
"""Draws the pipe people's name plate: writes content/art/items/DokanCharacter-plate.svg.

The plate is the card a pipe character's name sits on when it jumps up: cream, one shade along its foot, one
highlight along its top, an ink outline, in the style of the other items (flat colour, 11 wide outlines with round
joins). Its origin is its centre; the name is written over it by the item.

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/pipefolk-art/draw.py
"""
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "items", "DokanCharacter-plate.svg")
INK = "#2B2340"
CREAM, CREAM_SHADE, CREAM_LIGHT = "#FFF1CF", "#EBD3A4", "#FFFBF2"
LINE = 11
W, H, R = 440, 120, 48  # the plate's size and corner radius


def rounded(x, y, w, h, r):
    return (
        f"M{x + r} {y} H{x + w - r} A{r} {r} 0 0 1 {x + w} {y + r} V{y + h - r} "
        f"A{r} {r} 0 0 1 {x + w - r} {y + h} H{x + r} A{r} {r} 0 0 1 {x} {y + h - r} V{y + r} "
        f"A{r} {r} 0 0 1 {x + r} {y} Z"
    )


def main():
    x, y = -W / 2, -H / 2
    body = rounded(x, y, W, H, R)
    pad = LINE + 6
    view = f"{x - pad} {y - pad} {W + 2 * pad} {H + 2 * pad}"
    svg = f"""<!-- Drawn by scripts/pipefolk-art/draw.py: change the shapes there and run it again. -->
<svg xmlns="http://www.w3.org/2000/svg" width="{W + 2 * pad}" height="{H + 2 * pad}" viewBox="{view}">
<defs><clipPath id="plate-clip"><path d="{body}"/></clipPath></defs>
<g id="plate" data-pivot="0 0">
  <path fill="{CREAM}" d="{body}"/>
  <g clip-path="url(#plate-clip)">
  <path fill="{CREAM_SHADE}" d="M{x} {H / 2 - 26} H{W / 2} V{H / 2} H{x} Z"/>
  <path fill="{CREAM_LIGHT}" d="{rounded(x + 34, y + 14, W - 68, 16, 8)}"/>
  </g>
  <path fill="none" stroke="{INK}" stroke-width="{LINE}" stroke-linejoin="round" d="{body}"/>
</g>
</svg>
"""
    with open(OUT, "w") as out:
        out.write(svg)


if __name__ == "__main__":
    main()
