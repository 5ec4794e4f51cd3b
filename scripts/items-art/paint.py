"""The items' drawing kit, shared by every script that draws in the items' hand: the palette, the outline widths,
path shapes, the Art canvas that writes one SVG, and the features the visitors share (eyes, lids, cheeks, mouths).

Every drawing is built in its own space, y down as in the file, with the item's origin at (0, 0); the view box
is set round it. Each part an animator moves is a top-level <g> with an id and a data-pivot "x y" (the point it
turns and scales about, in the file's units); a look that is off at rest is a group with display="none".

Outlines are ink strokes, 11 wide at the size the file is drawn, with round joins and caps. A piece is its flat
colour, one shade and one highlight clipped inside it, then its outline on top.
"""
import math
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "items")
LINE = 11  # outline width at the drawn size
SMALL_LINE = 7  # for drawings under about 150 units, where 11 would fill in the shapes

INK = "#2B2340"
SKIN, SKIN_SHADE = "#F4BC94", "#E39C77"
BLUSH = "#F29B86"
WHISKER, WHISKER_SHADE = "#FFFBF2", "#D5D0DF"
SEA, SEA_DEEP, SEA_LIGHT = "#2F62A8", "#234B86", "#5A86C6"
CREAM, CREAM_SHADE = "#FFF1CF", "#EBD3A4"
CORAL, CORAL_SHADE, CORAL_LIGHT = "#F2704F", "#D2553A", "#FFB49C"
BRASS, BRASS_DEEP, BRASS_LIGHT = "#F6BD3F", "#D18F2A", "#FFE08A"
GOLD_PETAL = "#B9731C"  # the pressed petals of a gold coin
TEAL, TEAL_SHADE, TEAL_LIGHT = "#35A79C", "#23837A", "#7FD6C8"
VIOLET, VIOLET_SHADE, VIOLET_LIGHT = "#8D6BD0", "#6E4FB3", "#B9A2EC"
PAPER = "#FBF5E9"
PINK, PINK_SHADE = "#F6A3B4", "#E07E95"
MOUTH, TONGUE = "#7A2F4B", "#F58A98"
WHITE = "#FFFFFF"
GHOST, GHOST_SHADE = "#DDF1FA", "#A9D6EC"
SILVER, SILVER_SHADE = "#ECEAF2", "#BDB7CE"
GREY, GREY_SHADE = "#9B97AE", "#7A7590"
WOOD, WOOD_SHADE, WOOD_LIGHT = "#C98A4B", "#A86B34", "#E3AE73"
SPENT, SPENT_SHADE = "#8E86A3", "#716A88"


def f(v):
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


# ---------------------------------------------------------------- path shapes


def smooth(points, closed=True, tension=1.0):
    """A Catmull-Rom curve through the points, as path data."""
    n = len(points)
    if closed:
        pts = points
    else:
        pts = [points[0]] + points + [points[-1]]
    d = [f"M{f(pts[0][0] if closed else points[0][0])} {f(pts[0][1] if closed else points[0][1])}"]
    count = n if closed else n - 1
    for i in range(count):
        if closed:
            p0, p1, p2, p3 = pts[(i - 1) % n], pts[i], pts[(i + 1) % n], pts[(i + 2) % n]
        else:
            p0, p1, p2, p3 = pts[i], pts[i + 1], pts[i + 2], pts[i + 3]
        c1 = (p1[0] + (p2[0] - p0[0]) * tension / 6, p1[1] + (p2[1] - p0[1]) * tension / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) * tension / 6, p2[1] - (p3[1] - p1[1]) * tension / 6)
        d.append(f"C{f(c1[0])} {f(c1[1])} {f(c2[0])} {f(c2[1])} {f(p2[0])} {f(p2[1])}")
    if closed:
        d.append("Z")
    return " ".join(d)


def ellipse(cx, cy, rx, ry):
    return (f"M{f(cx - rx)} {f(cy)} A{f(rx)} {f(ry)} 0 1 0 {f(cx + rx)} {f(cy)} "
            f"A{f(rx)} {f(ry)} 0 1 0 {f(cx - rx)} {f(cy)} Z")


def circle(cx, cy, r):
    return ellipse(cx, cy, r, r)


def poly(points, closed=True):
    d = "M" + " L".join(f"{f(x)} {f(y)}" for x, y in points)
    return d + (" Z" if closed else "")


def rrect(x, y, w, h, r):
    return (f"M{f(x + r)} {f(y)} H{f(x + w - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)} V{f(y + h - r)} "
            f"A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} H{f(x + r)} A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)} "
            f"V{f(y + r)} A{f(r)} {f(r)} 0 0 1 {f(x + r)} {f(y)} Z")


def star_points(cx, cy, outer, inner, n=5, turn=-90):
    pts = []
    for i in range(n * 2):
        a = math.radians(turn + i * 180 / n)
        r = outer if i % 2 == 0 else inner
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def arc_points(cx, cy, rx, ry, a0, a1, n=12):
    return [(cx + rx * math.cos(math.radians(a0 + (a1 - a0) * i / n)),
             cy + ry * math.sin(math.radians(a0 + (a1 - a0) * i / n))) for i in range(n + 1)]


# ---------------------------------------------------------------- the drawing


class Art:
    """One SVG file being built: parts in drawing order, back to front."""

    def __init__(self, name, box, scale=1.0, line=LINE):
        self.name = name
        self.line_width = line
        self.box = box  # x, y, width, height in the file's units
        self.k = scale  # file units per drawing unit
        self.defs = []
        self.parts = []
        self.body = None
        self.serial = 0

    @property
    def line(self):
        return self.line_width / self.k

    def part(self, pid, pivot=(0, 0), hidden=False):
        self.body = []
        self.parts.append((pid, pivot, hidden, self.body))
        return self

    def raw(self, text):
        self.body.append(text)

    def fill(self, d, colour, opacity=None, rule=None):
        extra = f' fill-opacity="{opacity}"' if opacity is not None else ""
        extra += f' fill-rule="{rule}"' if rule else ""
        self.body.append(f'<path fill="{colour}"{extra} d="{d}"/>')

    def stroke(self, d, width=None, colour=INK, opacity=None, outlined=False):
        """A line: the outline's width, or `width` drawing units, with an outline's width on each side when
        `outlined` (an ink band under a coloured line of that width makes a tube with its outline)."""
        w = self.line if width is None else width + (2 * self.line if outlined else 0)
        extra = f' stroke-opacity="{opacity}"' if opacity is not None else ""
        self.body.append(f'<path fill="none" stroke="{colour}" stroke-width="{f(w)}" stroke-linejoin="round" '
                         f'stroke-linecap="round"{extra} d="{d}"/>')

    def piece(self, d, colour, shade=None, light=None, shade_colour=None, light_colour=None, outline=True,
              rule=None, rim=None):
        """A flat piece: colour, then shade and highlight kept inside it, then its outline. A rim (dx, dy) shades
        the edge on that side: the piece again, moved back by it, covers the rest of the shade."""
        self.fill(d, colour, rule=rule)
        inner = [(s, c) for s, c in ((shade, shade_colour), (light, light_colour)) if s]
        if inner or rim:
            self.serial += 1
            cid = f"{self.name}-clip{self.serial}"
            self.defs.append(f'<clipPath id="{cid}"><path d="{d}"/></clipPath>')
            self.body.append(f'<g clip-path="url(#{cid})">')
            if rim:
                self.fill(d, shade_colour or darker(colour))
                self.body.append(f'<g transform="translate({f(-rim[0])} {f(-rim[1])})">')
                self.fill(d, colour)
                self.body.append("</g>")
            if shade:
                self.fill(shade, shade_colour or darker(colour))
            if light:
                self.fill(light, light_colour or WHITE, opacity=None if light_colour else 0.55)
            self.body.append("</g>")
        if outline:
            self.stroke(d)

    def svg(self):
        x, y, w, h = self.box
        out = ['<!-- Drawn by scripts/items-art/draw.py: change the shapes there and run it again. -->',
               f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(w)}" height="{f(h)}" '
               f'viewBox="{f(x)} {f(y)} {f(w)} {f(h)}">']
        if self.defs:
            out.append("<defs>" + "".join(self.defs) + "</defs>")
        scaled = self.k != 1
        if scaled:
            out.append(f'<g transform="scale({self.k})">')
        for pid, pivot, hidden, body in self.parts:
            px, py = pivot[0] * self.k, pivot[1] * self.k
            attrs = f'id="{pid}" data-pivot="{f(px)} {f(py)}"'
            if hidden:
                attrs += ' display="none"'
            out.append(f"<g {attrs}>")
            out.extend("  " + b for b in body)
            out.append("</g>")
        if scaled:
            out.append("</g>")
        out.append("</svg>")
        return "\n".join(out) + "\n"

    def write(self):
        with open(os.path.join(OUT, self.name + ".svg"), "w") as fh:
            fh.write(self.svg())


def darker(colour):
    r, g, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02X%02X%02X" % (int(r * 0.82), int(g * 0.82), int(b * 0.86))


# ---------------------------------------------------------------- shared features


def eyes(a, xs, y, rx, ry, look=(0, 0), white=True):
    """Round eyes: white with an ink ring, a big pupil and a glint; or ink ovals with a glint."""
    for x in xs:
        if white:
            a.fill(ellipse(x, y, rx, ry), WHITE)
            a.stroke(ellipse(x, y, rx, ry))
            pr = min(rx, ry) * 0.62
            a.fill(ellipse(x + look[0], y + look[1], pr, pr * 1.08), INK)
            a.fill(circle(x + look[0] + pr * 0.35, y + look[1] - pr * 0.4, pr * 0.32), WHITE)
        else:
            a.fill(ellipse(x, y, rx, ry), INK)
            a.fill(circle(x + rx * 0.3, y - ry * 0.38, min(rx, ry) * 0.38), WHITE)


def lids(a, xs, y, rx, ry, colour, ring=False):
    """Shut eyes: the eye covered in the body's colour with a sleepy lash line; over a ringed eye the lid keeps
    the ring, as a closed eyelid would."""
    for x in xs:
        if ring:
            a.piece(ellipse(x, y, rx, ry), colour)
        else:
            a.fill(ellipse(x, y, rx + 3, ry + 3), colour)
        a.stroke(smooth([(x - rx * 0.85, y), (x, y + ry * 0.45), (x + rx * 0.85, y)], closed=False))


def blinking_eyes(a, origin, xs, y, rx, ry, lid_colour, look=(0, 0), white=True):
    """Eyes in the part "eyes" and, hidden, the lids that shut exactly those eyes in the part "lids", both turning
    about `origin`; white eyes have an ink ring, which their lids keep."""
    a.part("eyes", origin)
    eyes(a, xs, y, rx, ry, look=look, white=white)
    a.part("lids", origin, hidden=True)
    lids(a, xs, y, rx, ry, lid_colour, ring=white)


def happy_eyes(a, xs, y, r):
    for x in xs:
        a.stroke(smooth([(x - r, y + r * 0.4), (x, y - r * 0.5), (x + r, y + r * 0.4)], closed=False), width=13)


def smile(a, x, y, w, depth, width=None):
    a.stroke(smooth([(x - w / 2, y), (x, y + depth), (x + w / 2, y)], closed=False), width=width)


def cheeks(a, xs, y, rx, ry):
    for x in xs:
        a.fill(ellipse(x, y, rx, ry), BLUSH, opacity=0.8)


def open_mouth(a, x, y, w, h):
    d = smooth([(x - w / 2, y), (x, y - h * 0.12), (x + w / 2, y), (x + w * 0.2, y + h * 0.85), (x - w * 0.2, y + h * 0.85)])
    a.fill(d, MOUTH)
    a.serial += 1
    cid = f"{a.name}-clip{a.serial}"
    a.defs.append(f'<clipPath id="{cid}"><path d="{d}"/></clipPath>')
    a.raw(f'<g clip-path="url(#{cid})">')
    a.fill(ellipse(x, y + h * 0.95, w * 0.35, h * 0.42), TONGUE)
    a.raw("</g>")
    a.stroke(d)


def sparkle(a, cx, cy, r, colour=BRASS):
    pts = []
    for i in range(8):
        ang = math.radians(-90 + i * 45)
        rr = r if i % 2 == 0 else r * 0.3
        pts.append((cx + rr * math.cos(ang), cy + rr * math.sin(ang)))
    a.piece(smooth(pts, tension=0.55), colour, light=circle(cx - r * 0.15, cy - r * 0.2, r * 0.22), light_colour=WHITE)


def beanie(a, cx, cy, w, tilt=0):
    """A small knitted cap like Tobbin's: deep blue with a cream stripe, a ribbed brim and a coral pompom."""
    h = w * 0.62
    a.raw(f'<g transform="rotate({f(tilt)} {f(cx)} {f(cy)})">')
    dome = smooth([(cx - w * 0.46, cy), (cx - w * 0.4, cy - h * 0.62), (cx, cy - h), (cx + w * 0.4, cy - h * 0.62),
                   (cx + w * 0.46, cy)])
    a.piece(circle(cx, cy - h - w * 0.06, w * 0.11), CORAL, light=circle(cx - w * 0.03, cy - h - w * 0.1, w * 0.04),
            light_colour=CORAL_LIGHT)
    a.piece(dome, SEA, shade=ellipse(cx + w * 0.35, cy - h * 0.2, w * 0.2, h * 0.9),
            light=ellipse(cx - w * 0.18, cy - h * 0.78, w * 0.12, h * 0.08), light_colour=SEA_LIGHT)
    a.serial += 1
    cid = f"{a.name}-clip{a.serial}"
    a.defs.append(f'<clipPath id="{cid}"><path d="{dome}"/></clipPath>')
    a.raw(f'<g clip-path="url(#{cid})">')
    a.fill(poly([(cx - w, cy - h * 0.52), (cx + w, cy - h * 0.52), (cx + w, cy - h * 0.36), (cx - w, cy - h * 0.36)]), CREAM)
    a.raw("</g>")
    a.stroke(dome)
    brim = rrect(cx - w / 2, cy - h * 0.2, w, h * 0.36, h * 0.16)
    a.piece(brim, SEA, shade=rrect(cx - w / 2, cy + h * 0.02, w, h * 0.2, 4))
    for i in range(1, 8):
        x = cx - w / 2 + w * i / 8
        a.stroke(poly([(x, cy - h * 0.12), (x, cy + h * 0.08)], closed=False), width=7, colour=SEA_DEEP)
    a.stroke(brim)
    a.raw("</g>")
