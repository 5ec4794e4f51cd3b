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

Same hand as the other items (scripts/items-art/paint.py, whose kit this borrows): ink outline 11 wide with
round joins, flat colour, one shade, one highlight. The pipe itself is the harbour pipes' (scripts/pipes-art/brass.py).

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/pipefolk-art/draw.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "items-art"))
sys.path.insert(1, os.path.join(HERE, "..", "pipes-art"))
import paint as items  # noqa: E402  (the shared pieces: Art, paths and the palette)
import brass  # noqa: E402  (the harbour pipes' brass pipe)

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "items")

BAND, BAND_SHADE = items.VIOLET, items.VIOLET_SHADE
CREAM, CREAM_SHADE, CREAM_LIGHT = items.CREAM, items.CREAM_SHADE, "#FFFBF2"
f, rrect = items.f, items.rrect

MOUTH_Y = -414  # the middle of the mouth, from the foot
RIM_W, BODY_W = 360, 310  # across the lip, across the tube


class FolkArt(items.Art):
    def svg(self):
        return items.Art.svg(self).replace("scripts/items-art/draw.py", "scripts/pipefolk-art/draw.py", 1)

    def write(self):
        with open(os.path.join(OUT, self.name + ".svg"), "w") as fh:
            fh.write(self.svg())


def pipe(a):
    top = MOUTH_Y - 4
    brass.mouth(a, RIM_W, top, MOUTH_Y)
    # The band sits high, where the pipe still shows above the screen's edge.
    brass.tube(a, BODY_W, top, BAND, BAND_SHADE, top + brass.RIM_H + 40)
    brass.rim(a, RIM_W, top)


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
