"""Draws the camera scene's own pieces into content/art/camera/.

flash.svg: the white of the camera's flash, a plain card the scene stretches over the whole screen and fades.
backing.svg: the ink-dark card the photo lies on inside its frame, so the print never shows the room behind it.
Run with plain Python 3 from anywhere; the SVG it writes is committed.
"""

import os

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(HERE, "..", "..", "content", "art", "camera")

INK = "#2B2340"
WHITE = "#FFFFFF"


def card(name, colour, size=200):
    half = size / 2
    svg = (
        f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{-half:g} {-half:g} {size:g} {size:g}" '
        f'width="{size:g}" height="{size:g}">\n'
        f'  <rect x="{-half:g}" y="{-half:g}" width="{size:g}" height="{size:g}" fill="{colour}"/>\n'
        "</svg>\n"
    )
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(svg)


def main():
    os.makedirs(OUT, exist_ok=True)
    card("flash", WHITE)
    card("backing", INK)


if __name__ == "__main__":
    main()
