"""Draws the camera scene's own pieces into content/art/camera/.

flash.svg: the white of the camera's flash, a plain card the scene stretches over the whole screen and fades.
backing.svg: the ink-dark card the photo lies on inside its frame, so the print never shows the room behind it.
photo-card.svg: the menu's photo button once there is a photo: the card of its icon drawn again over it, in the
icon's own space (200 x 200, the same tilt), with its window left open for the real photo below it.
Run with plain Python 3 from anywhere; the SVG it writes is committed.
"""

import os

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(HERE, "..", "..", "content", "art", "camera")

INK = "#2B2340"
WHITE = "#FFFFFF"
PAPER = "#FBF5E9"
CREAM_SHADE = "#EBD3A4"
ICON_SCALE = 0.56  # the photo-button icon's drawing inside its button
LINE = 12.5  # 7 units inside the button, before the icon's shrink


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


def rrect(x, y, w, h, r):
    return (
        f"M{x + r:g} {y:g} H{x + w - r:g} A{r:g} {r:g} 0 0 1 {x + w:g} {y + r:g} V{y + h - r:g} "
        f"A{r:g} {r:g} 0 0 1 {x + w - r:g} {y + h:g} H{x + r:g} A{r:g} {r:g} 0 0 1 {x:g} {y + h - r:g} "
        f"V{y + r:g} A{r:g} {r:g} 0 0 1 {x + r:g} {y:g} Z"
    )


def photo_card():
    card_path = rrect(-120, -120, 240, 240, 18)
    window = rrect(-96, -96, 192, 160, 8)
    svg = f"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200" width="200" height="200">
  <defs><clipPath id="photo-card-clip"><path clip-rule="evenodd" d="{card_path} {window}"/></clipPath></defs>
  <g transform="scale({ICON_SCALE})"><g transform="rotate(-8)">
    <path fill="{PAPER}" fill-rule="evenodd" d="{card_path} {window}"/>
    <g clip-path="url(#photo-card-clip)"><rect x="-120" y="80" width="240" height="50" fill="{CREAM_SHADE}"/></g>
    <path fill="none" stroke="{INK}" stroke-width="{LINE:g}" stroke-linejoin="round" d="{card_path}"/>
    <path fill="none" stroke="{INK}" stroke-width="{LINE:g}" stroke-linejoin="round" d="{window}"/>
  </g></g>
</svg>
"""
    with open(os.path.join(OUT, "photo-card.svg"), "w", encoding="utf-8") as f:
        f.write(svg)


def main():
    os.makedirs(OUT, exist_ok=True)
    card("flash", WHITE)
    card("backing", INK)
    photo_card()


if __name__ == "__main__":
    main()
