#!/usr/bin/env python3
"""Draws the two harbour pipes that take Tobbin away and shoot him back: content/art/pipes/.

ExitDokan.svg is the pipe he is sucked into, with a hinged lid; DokanEnter.svg the one he is shot out of. Both
stand on the middle of their foot at (0, 0) with the mouth straight up (y down in the file, as everywhere), so the
item turns them to point into the screen. Parts, back to front:
  inside  the dark mouth, with its inner wall
  swirl   the draught in the mouth while the pipe pulls (hidden at rest; exit pipe only)
  body    the tube with its riveted band
  rim     the lip's front, drawn over whoever is in the mouth
  lid     the exit pipe's lid, lying shut on the rim; it turns open about its hinge on the right

Same hand as the other items (scripts/items-art/paint.py, whose kit this borrows): ink outline 11 wide with round
joins, flat colour, one shade, one highlight. The mouth, tube and rim are brass.py's, shared with the pipe people's
pipe.

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/pipes-art/draw.py
"""
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "items-art"))
import paint as items  # noqa: E402  (the shared pieces: Art, paths and the palette)
import brass  # noqa: E402  (the brass pipe itself, shared with the pipe people's pipe)

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "pipes")

BRASS, BRASS_DEEP, BRASS_LIGHT = items.BRASS, items.BRASS_DEEP, items.BRASS_LIGHT
CORAL, CORAL_SHADE = items.CORAL, items.CORAL_SHADE
TEAL, TEAL_SHADE = items.TEAL, items.TEAL_SHADE
SWIRL = items.VIOLET_LIGHT
ellipse, rrect = items.ellipse, items.rrect


class PipeArt(items.Art):
    def svg(self):
        return self.svg_body().replace("scripts/items-art/draw.py", "scripts/pipes-art/draw.py", 1)

    def svg_body(self):
        return items.Art.svg(self)

    def write(self):
        with open(os.path.join(OUT, self.name + ".svg"), "w") as fh:
            fh.write(self.svg())


def pipe(a, rim_w, body_w, h, band, band_shade, lid=False):
    """A fat brass pipe: rim_w across the lip, body_w across the tube, h from the foot to the lip's top."""
    ry = brass.lip_ry(rim_w)
    top = -h
    brass.mouth(a, rim_w, top, top)
    if lid:
        a.part("swirl", (0, top + 4), hidden=True)
        for i in range(3):
            start = i * 120
            pts = []
            for k in range(9):
                t = k / 8
                ang = math.radians(start + t * 200)
                r = rim_w * 0.38 * (1 - 0.8 * t)
                pts.append((r * math.cos(ang), top + 4 + r * math.sin(ang) * 0.32))
            a.stroke(items.smooth(pts, closed=False), width=9, colour=SWIRL)
    brass.tube(a, body_w, top, band, band_shade, -h * 0.36)
    brass.rim(a, rim_w, top)
    if lid:
        # shut, it lies on the rim like a saucer; its hinge is the rim's right end
        rx = rim_w / 2
        a.part("lid", (rx - 6, top + 4))
        disc = ellipse(0, top - 4, rx + 4, ry + 6)
        a.piece(disc, BRASS, shade=ellipse(0, top + ry * 0.5, rx + 4, ry * 0.8), shade_colour=BRASS_DEEP,
                light=ellipse(-rx * 0.35, top - ry * 0.45, rx * 0.3, ry * 0.28), light_colour=BRASS_LIGHT)
        a.piece(ellipse(0, top - 10, rx * 0.22, ry * 0.42), band,
                shade=ellipse(0, top - 4, rx * 0.22, ry * 0.3), shade_colour=band_shade)
        a.piece(rrect(rx - 20, top - 10, 36, 26, 10), BRASS_DEEP)


def main():
    os.makedirs(OUT, exist_ok=True)
    exit_pipe = PipeArt("ExitDokan", (-200, -420, 400, 430))
    pipe(exit_pipe, 350, 300, 360, CORAL, CORAL_SHADE, lid=True)
    enter_pipe = PipeArt("DokanEnter", (-170, -390, 340, 400))
    pipe(enter_pipe, 300, 256, 340, TEAL, TEAL_SHADE)
    for art in (exit_pipe, enter_pipe):
        art.write()
    print(f"2 drawings in {OUT}")


if __name__ == "__main__":
    main()
