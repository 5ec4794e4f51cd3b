#!/usr/bin/env python3
"""Draws the brush that Tobbin's mitten combs his moustache with in the brushing demos.

Writes content/art/props/HeldBrush.svg. The file's centre, and so the point the picture is placed by, is the middle
of the bristle tips: the place where the brush meets the moustache. The head lies flat with its bristles down, the
handle runs off to the right, where a right mitten (art/hands/GrabR.svg) closes over its end; mirror the whole
prop for the left side.

Ink outline 11 wide with round joins, flat colour, one shade, one highlight, as the items are drawn.

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/brush-art/draw.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "items-art"))
from paint import (  # noqa: E402  (the items' palette, outline and shapes)
    CORAL, CORAL_LIGHT, CORAL_SHADE, CREAM, CREAM_SHADE, INK, LINE, ROOT, WOOD, WOOD_LIGHT, WOOD_SHADE, f, rrect,
)

OUT = os.path.join(ROOT, "content", "art", "props", "HeldBrush.svg")

# Sizes in the file's units, y down.
HEAD_W, HEAD_H = 210, 60  # the coral back of the brush
HEAD_Y = -100  # top of the head
BRISTLE_TOP = HEAD_Y + HEAD_H - 6  # bristles start under the head
BRISTLE_COUNT = 7
HANDLE_Y0, HANDLE_Y1 = -86, -62  # the handle's top and bottom edge where it leaves the head
HANDLE_END = 280  # x of the handle's rounded end, under the mitten
GRIP = (266, -74)  # where the mitten's Grip point goes


def piece(out, clip_id, d, fill, shade=None, light=None):
    """A flat piece, its shade and highlight clipped inside it, its outline on top."""
    out.append(f'  <path fill="{fill}" d="{d}"/>')
    if shade or light:
        out.append(f'  <clipPath id="{clip_id}"><path d="{d}"/></clipPath>')
        out.append(f'  <g clip-path="url(#{clip_id})">')
        if shade:
            out.append(f'    <path fill="{shade[0]}" d="{shade[1]}"/>')
        if light:
            out.append(f'    <path fill="{light[0]}" d="{light[1]}"/>')
        out.append("  </g>")
    out.append(
        f'  <path fill="none" stroke="{INK}" stroke-width="{LINE}" stroke-linejoin="round" '
        f'stroke-linecap="round" d="{d}"/>'
    )


def draw():
    out = []
    # The handle, behind the head: a wooden bar that widens a little towards its end.
    handle = (
        f"M{f(HEAD_W / 2 - 20)} {f(HANDLE_Y0)} L{f(HANDLE_END - 18)} {f(HANDLE_Y0 - 8)} "
        f"A22 22 0 0 1 {f(HANDLE_END - 18)} {f(HANDLE_Y1 + 8)} L{f(HEAD_W / 2 - 20)} {f(HANDLE_Y1)} Z"
    )
    piece(
        out,
        "brush-handle",
        handle,
        WOOD,
        shade=(WOOD_SHADE, f"M0 {f(HANDLE_Y1 - 8)} H300 V0 H0 Z"),
        light=(WOOD_LIGHT, rrect(HEAD_W / 2 + 10, HANDLE_Y0 - 2, 120, 7, 3.5)),
    )
    # The bristles: a row of cream tufts whose tips meet the origin's line.
    tufts = []
    step = (HEAD_W - 48) / (BRISTLE_COUNT - 1)
    for i in range(BRISTLE_COUNT):
        x = -HEAD_W / 2 + 24 + i * step
        tufts.append(rrect(x - 11, BRISTLE_TOP, 22, -BRISTLE_TOP - 4, 11))
    for i, d in enumerate(tufts):
        piece(
            out,
            f"brush-tuft{i}",
            d,
            CREAM,
            shade=(CREAM_SHADE, f"M-200 -18 H200 V10 H-200 Z"),
        )
    # The head: a coral back with a darker underside and one gleam along its top.
    head = rrect(-HEAD_W / 2, HEAD_Y, HEAD_W, HEAD_H, 24)
    piece(
        out,
        "brush-head",
        head,
        CORAL,
        shade=(CORAL_SHADE, f"M-100 {f(HEAD_Y + HEAD_H - 18)} H100 V0 H-100 Z"),
        light=(CORAL_LIGHT, rrect(-HEAD_W / 2 + 24, HEAD_Y + 11, 96, 11, 5.5)),
    )
    body = "\n".join(out)
    grip = f'  <circle id="Grip" cx="{f(GRIP[0])}" cy="{f(GRIP[1])}" r="6" fill="{INK}" fill-opacity="0"/>'
    tip = f'  <circle id="Bristles" cx="0" cy="0" r="6" fill="{INK}" fill-opacity="0"/>'
    return (
        "<!-- Drawn by scripts/brush-art/draw.py: change the shapes there and run it again. -->\n"
        '<svg xmlns="http://www.w3.org/2000/svg" width="640" height="320" viewBox="-320 -160 640 320">\n'
        '<g id="Brush" data-pivot="0 0">\n'
        f"{body}\n{grip}\n{tip}\n</g>\n</svg>\n"
    )


if __name__ == "__main__":
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, "w", encoding="utf-8") as fh:
        fh.write(draw())
    print(OUT)
