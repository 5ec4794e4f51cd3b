#!/usr/bin/env python3
"""Draws the pipe people's pipe and name plate: content/art/items/DokanCharacter-pipe.svg and -plate.svg.

The pipe is a fat brass pipe with a violet riveted band, one of the harbour pipes' family. It stands on the middle
of its foot at (0, 0) with its mouth straight up (y down in the file, as everywhere); hung from the top edge the
item turns it upside down. Parts, back to front:
  inside  the dark mouth, with its inner wall
  body    the tube with its band
  rim     the lip's front, drawn over whoever is in the mouth
The middle of the mouth is 414 above the foot: the template masks its visitors there.

The plate is the cream card a visitor's name sits on when it jumps up, its origin at its centre.

Same hand as the other items (scripts/items-art/draw.py, whose helpers this borrows): ink outline 11 wide with
round joins, flat colour, one shade, one highlight.

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/pipefolk-art/draw.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "items-art"))
import draw as items  # noqa: E402  (the shared pieces: Art, paths and the palette)

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "items")

INK = items.INK
BRASS, BRASS_DEEP, BRASS_LIGHT = items.BRASS, items.BRASS_DEEP, items.BRASS_LIGHT
BAND, BAND_SHADE = items.VIOLET, items.VIOLET_SHADE
MOUTH, MOUTH_SHADE, MOUTH_WALL = "#3A2C46", "#241A2E", "#5B4868"
CREAM, CREAM_SHADE, CREAM_LIGHT = items.CREAM, items.CREAM_SHADE, "#FFFBF2"
f, ellipse, rrect = items.f, items.ellipse, items.rrect

MOUTH_Y = -414  # the middle of the mouth, from the foot
RIM_W, BODY_W = 360, 310  # across the lip, across the tube
RIM_H = 70  # the lip's depth


class FolkArt(items.Art):
    def svg(self):
        return items.Art.svg(self).replace("scripts/items-art/draw.py", "scripts/pipefolk-art/draw.py", 1)

    def write(self):
        with open(os.path.join(OUT, self.name + ".svg"), "w") as fh:
            fh.write(self.svg())


def pipe(a):
    ry = RIM_W * 0.13  # how round the mouth looks from the front
    top = MOUTH_Y - 4
    rx = RIM_W / 2
    a.part("inside", (0, MOUTH_Y))
    a.fill(ellipse(0, MOUTH_Y, rx, ry), BRASS)  # the lip's top, round the mouth
    a.piece(ellipse(0, MOUTH_Y, rx * 0.86, ry * 0.8), MOUTH,
            shade=ellipse(0, MOUTH_Y + ry * 0.45, rx * 0.86, ry * 0.55), shade_colour=MOUTH_SHADE,
            light=ellipse(0, MOUTH_Y - ry * 0.5, rx * 0.72, ry * 0.32), light_colour=MOUTH_WALL,
            outline=False)

    a.part("body", (0, 0))
    x0, x1 = -BODY_W / 2, BODY_W / 2
    h = -top
    tube = (f"M{f(x0)} {f(top + RIM_H * 0.5)} V{f(-14)} Q{f(x0)} 0 {f(x0 + 14)} 0 H{f(x1 - 14)} "
            f"Q{f(x1)} 0 {f(x1)} {f(-14)} V{f(top + RIM_H * 0.5)} Z")
    shade = (f"M{f(x1 - BODY_W * 0.26)} {f(top)} C{f(x1 - BODY_W * 0.2)} {f(top * 0.6)} {f(x1 - BODY_W * 0.2)} "
             f"{f(top * 0.3)} {f(x1 - BODY_W * 0.26)} 20 H{f(x1 + 20)} V{f(top)} Z")
    light = rrect(x0 + BODY_W * 0.12, top + RIM_H + 12, BODY_W * 0.09, h - RIM_H - 60, BODY_W * 0.045)
    a.piece(tube, BRASS, shade=shade, shade_colour=BRASS_DEEP, light=light, light_colour=BRASS_LIGHT)
    # The band sits high, where the pipe still shows above the screen's edge.
    band_y, band_h = top + RIM_H + 40, 46
    bx0, bw = x0 - 10, BODY_W + 20
    a.piece(rrect(bx0, band_y, bw, band_h, 16), BAND,
            shade=rrect(bx0, band_y + band_h * 0.58, bw, band_h, 0), shade_colour=BAND_SHADE)
    for i in range(5):
        cx = x0 + BODY_W * (0.14 + i * 0.18)
        a.fill(items.circle(cx, band_y + band_h * 0.42, 8), INK)
        a.fill(items.circle(cx - 2.5, band_y + band_h * 0.42 - 2.5, 2.6), items.WHITE)

    a.part("rim", (0, top + RIM_H / 2))
    lip = (f"M{f(-rx)} {f(MOUTH_Y)} A{f(rx)} {f(ry)} 0 0 0 {f(rx)} {f(MOUTH_Y)} V{f(top + RIM_H - ry * 0.3)} "
           f"A{f(rx)} {f(ry)} 0 0 1 {f(-rx)} {f(top + RIM_H - ry * 0.3)} Z")
    a.piece(lip, BRASS,
            shade=(f"M{f(-rx)} {f(top + RIM_H * 0.55)} A{f(rx)} {f(ry)} 0 0 0 {f(rx)} {f(top + RIM_H * 0.55)} "
                   f"V{f(top + RIM_H + ry)} H{f(-rx)} Z"), shade_colour=BRASS_DEEP,
            light=rrect(-rx * 0.78, top + ry + 4, rx * 0.42, 12, 6), light_colour=BRASS_LIGHT)
    a.stroke(ellipse(0, MOUTH_Y, rx, ry))


def plate(a, w, h, r):
    x, y = -w / 2, -h / 2
    a.part("plate", (0, 0))
    a.piece(rrect(x, y, w, h, r), CREAM,
            shade=f"M{f(x)} {f(h / 2 - 26)} H{f(w / 2)} V{f(h / 2)} H{f(x)} Z", shade_colour=CREAM_SHADE,
            light=rrect(x + 34, y + 14, w - 68, 16, 8), light_colour=CREAM_LIGHT)


def main():
    pipe_art = FolkArt("DokanCharacter-pipe", (-192, -474, 384, 484))
    pipe(pipe_art)
    plate_art = FolkArt("DokanCharacter-plate", (-237, -77, 474, 154))
    plate(plate_art, 440, 120, 48)
    for art in (pipe_art, plate_art):
        art.write()
    print(f"2 drawings in {OUT}")


if __name__ == "__main__":
    main()
