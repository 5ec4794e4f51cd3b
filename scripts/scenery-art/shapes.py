"""Small helpers the scenery drawings are built from: smooth round outlines from a few points, and SVG text.

Every drawing is y down, one unit one world unit, and written with its view box centred on the point the
toy places it by, so the picture's default pivot (its middle) is that point.
"""
import math
import os
import sys

sys.path.append(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "items-art"))  # after our own modules
from paint import f as fmt, smooth  # noqa: E402,F401  (numbers and round outlines as the items write them)

INK = "#2B2340"
OUTLINE = 11  # the one dark outline every character-side drawing wears

# The palette of the look sheet, with the few in-between tones the scenery needs.
SKIN = "#F4BC94"
CREAM = "#FFF1CF"
PAPER = "#FBF5E9"
WHITE = "#FFFBF2"
WHITE_SHADE = "#D5D0DF"
CORAL = "#F2704F"
CORAL_SHADE = "#D4553A"
CORAL_LIGHT = "#F9A084"
SEA = "#2F62A8"
SEA_DEEP = "#234B86"
SEA_LIGHT = "#5C8BD0"
BRASS = "#F6BD3F"
BRASS_DEEP = "#D18F2A"
BRASS_LIGHT = "#FFE08A"
TEAL = "#35A79C"
TEAL_DEEP = "#25857C"
VIOLET = "#8D6BD0"
INK_VIOLET = "#3A2458"  # the squid's ink: dark, but warmer than the outline
INK_VIOLET_LIGHT = "#5B3F86"
SKY_BLUE = "#A9D8F0"
SKY_BLUE_DEEP = "#6FB4DC"


def ellipse_points(cx, cy, rx, ry, n=8, phase=0.0, wobble=0.0, seed=0):
    pts = []
    for i in range(n):
        a = phase + 2 * math.pi * i / n
        w = 1 + wobble * math.sin(seed * 12.9898 + i * 78.233)
        pts.append((cx + rx * w * math.cos(a), cy + ry * w * math.sin(a)))
    return pts


def star_points(cx, cy, outer, inner, n=5, phase=-math.pi / 2):
    pts = []
    for i in range(n * 2):
        r = outer if i % 2 == 0 else inner
        a = phase + math.pi * i / n
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def polygon(points):
    return "M" + " L".join(f"{fmt(x)} {fmt(y)}" for x, y in points) + " Z"


def rotate(points, degrees, cx=0.0, cy=0.0):
    a = math.radians(degrees)
    c, s = math.cos(a), math.sin(a)
    return [(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c) for x, y in points]


def path(d, fill, stroke=None, width=OUTLINE, opacity=None, extra=""):
    attrs = [f'd="{d}"', f'fill="{fill}"']
    if stroke:
        attrs.append(f'stroke="{stroke}" stroke-width="{fmt(width)}" stroke-linejoin="round" stroke-linecap="round"')
    if opacity is not None:
        attrs.append(f'opacity="{opacity}"')
    if extra:
        attrs.append(extra)
    return "<path " + " ".join(attrs) + "/>"


def inked(d, fill, width=OUTLINE):
    """A shape in one colour inside the dark outline."""
    return path(d, fill, INK, width)


def line(d, colour=INK, width=OUTLINE, opacity=None):
    return path(d, "none", colour, width, opacity)


def circle(cx, cy, r, fill, stroke=None, width=OUTLINE, opacity=None):
    attrs = f'cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" fill="{fill}"'
    if stroke:
        attrs += f' stroke="{stroke}" stroke-width="{fmt(width)}"'
    if opacity is not None:
        attrs += f' opacity="{opacity}"'
    return f"<circle {attrs}/>"


def marker(name, x, y):
    """An unseen point the toy reads: where an effect is emitted or a finger is held."""
    return f'<circle id="{name}" cx="{fmt(x)}" cy="{fmt(y)}" r="6" fill="{INK}" fill-opacity="0"/>'


def group(name, *children, transform=None, opacity=None, pivot=(0, 0)):
    """A named part; `data-pivot` is the point it turns and scales about, in the file's units."""
    attrs = f'id="{name}" data-pivot="{fmt(pivot[0])} {fmt(pivot[1])}"'
    if transform:
        attrs += f' transform="{transform}"'
    if opacity is not None:
        attrs += f' opacity="{opacity}"'
    return f"<g {attrs}>\n" + "\n".join("  " + c for c in children) + "\n</g>"


def document(width, height, body, note, cx=None, cy=None):
    """An SVG whose view box is centred on (cx, cy): by default the middle, the toy's pivot."""
    left = -width / 2 if cx is None else cx - width / 2
    top = -height / 2 if cy is None else cy - height / 2
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{fmt(left)} {fmt(top)} {fmt(width)} {fmt(height)}" '
        f'width="{fmt(width)}" height="{fmt(height)}">\n<!-- {note} -->\n{body}\n</svg>\n'
    )
