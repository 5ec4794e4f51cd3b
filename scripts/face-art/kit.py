"""The face's drawing kit: its palette and outline width, shapes in face space (origin at the face's centre, y up,
one unit a world unit) built with shapely, and the layers that write them in image space (2000 x 2000, y down).
"""
import math
import os
import re

from shapely import affinity
from shapely.geometry import LineString, MultiPolygon, Point, Polygon
from shapely.geometry.polygon import orient
from shapely.ops import unary_union

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "face")
SIZE = 2000
HALF_LINE = 5.5  # half the outline width

INK = "#2B2340"
SKIN, SKIN_SHADE = "#F4BC94", "#E39C77"
BLUSH = "#F29B86"
NOSE, NOSE_SHADE, NOSE_LIGHT = "#EE9379", "#DB7763", "#FFD2BC"
WHISKER, WHISKER_SHADE = "#FFFBF2", "#D5D0DF"
SEA, SEA_DEEP = "#2F62A8", "#234B86"
CREAM, CORAL, CORAL_LIGHT = "#FFF1CF", "#F2704F", "#FFB49C"
BRASS, BRASS_DEEP = "#F6BD3F", "#D18F2A"
MOUTH, TONGUE, TONGUE_SHADE, TOOTH = "#7A2F4B", "#F58A98", "#E06A80", "#FFFFFF"
WHITE = "#FFFFFF"
BUBBLE = "#D6EEF6"

ROUND = dict(cap_style=1, join_style=1, resolution=24)


# ---------------------------------------------------------------- shapes


def ellipse(cx, cy, rx, ry):
    return affinity.translate(affinity.scale(Point(0, 0).buffer(1, resolution=48), rx, ry), cx, cy)


def bezier(p0, p1, p2, p3, n=24):
    pts = []
    for i in range(1, n + 1):
        t = i / n
        u = 1 - t
        pts.append(
            (
                u**3 * p0[0] + 3 * u * u * t * p1[0] + 3 * u * t * t * p2[0] + t**3 * p3[0],
                u**3 * p0[1] + 3 * u * u * t * p1[1] + 3 * u * t * t * p2[1] + t**3 * p3[1],
            )
        )
    return pts


def path_points(d):
    """Samples a path of absolute M, L, C, Q commands (face space) into points."""
    tokens = re.findall(r"[MLCQZ]|-?\d*\.?\d+", d)
    pts, i, cmd = [], 0, None
    while i < len(tokens):
        if tokens[i] in ("M", "L", "C", "Q", "Z"):
            cmd = tokens[i]
            i += 1
            if cmd == "Z":
                continue
        if cmd is None:
            raise ValueError(f"path must start with a command: {d}")
        nums = lambda k: [float(tokens[i + j]) for j in range(k)]
        if cmd in ("M", "L"):
            x, y = nums(2)
            pts.append((x, y))
            i += 2
        elif cmd == "C":
            a = nums(6)
            pts += bezier(pts[-1], a[0:2], a[2:4], a[4:6])
            i += 6
        elif cmd == "Q":
            a = nums(4)
            p0 = pts[-1]
            c1 = (p0[0] + 2 / 3 * (a[0] - p0[0]), p0[1] + 2 / 3 * (a[1] - p0[1]))
            c2 = (a[2] + 2 / 3 * (a[0] - a[2]), a[3] + 2 / 3 * (a[1] - a[3]))
            pts += bezier(p0, c1, c2, a[2:4])
            i += 4
    return pts


def shape(d):
    return Polygon(path_points(d)).buffer(0)


def smooth(points, n=16):
    """A curve through the points (Catmull-Rom), for centre lines."""
    if len(points) < 3:
        return list(points)
    p = [points[0]] + list(points) + [points[-1]]
    out = [points[0]]
    for i in range(1, len(p) - 2):
        p0, p1, p2, p3 = p[i - 1], p[i], p[i + 1], p[i + 2]
        for k in range(1, n + 1):
            t = k / n
            t2, t3 = t * t, t * t * t
            out.append(
                tuple(
                    0.5
                    * (
                        2 * p1[j]
                        + (-p0[j] + p2[j]) * t
                        + (2 * p0[j] - 5 * p1[j] + 4 * p2[j] - p3[j]) * t2
                        + (-p0[j] + 3 * p1[j] - 3 * p2[j] + p3[j]) * t3
                    )
                    for j in range(2)
                )
            )
    return out


def line(points, width, curve=True):
    pts = smooth(points) if curve else points
    return LineString(pts).buffer(width / 2, **ROUND)


def taper(points, radii, n=14):
    """A stroke whose half width runs through the given radii: circles along a smooth centre line, hulled."""
    pts = smooth(points, n)
    m = len(pts) - 1
    # radius at each sample, interpolated over the control points
    def radius(k):
        f = k / m * (len(radii) - 1)
        i = min(int(f), len(radii) - 2)
        t = f - i
        return radii[i] * (1 - t) + radii[i + 1] * t

    discs = [Point(pts[k]).buffer(max(radius(k), 0.5), resolution=24) for k in range(m + 1)]
    parts = [unary_union([discs[k], discs[k + 1]]).convex_hull for k in range(m)]
    return unary_union(parts)


def mirror(g):
    return affinity.scale(g, -1, 1, origin=(0, 0))


def grow(g, d):
    return g.buffer(d, **ROUND)


def ink_of(g):
    return grow(g, 2 * HALF_LINE)


def single(g):
    """The one outer loop of a shape, holes filled; crumbs of a cut are dropped, but not a second piece."""
    if isinstance(g, MultiPolygon):
        pieces = sorted(g.geoms, key=lambda p: p.area, reverse=True)
        if pieces[1].area > 4:
            raise ValueError(f"a silhouette falls into {len(pieces)} pieces")
        g = pieces[0]
    return Polygon(g.exterior)


def scallop(cx, cy, r, bumps, br):
    """A cloud: a disc with round bumps on its rim."""
    parts = [Point(cx, cy).buffer(r, resolution=24)]
    for k in range(bumps):
        a = 2 * math.pi * k / bumps + 0.3
        parts.append(Point(cx + r * math.cos(a), cy + r * math.sin(a)).buffer(br, resolution=24))
    return unary_union(parts)


# ---------------------------------------------------------------- writing


def fmt(v):
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def loop_d(coords, to_image):
    pts = list(coords)[:-1]
    out = []
    for k, (x, y) in enumerate(pts):
        X, Y = to_image(x, y)
        out.append(("M" if k == 0 else "L") + fmt(X) + " " + fmt(Y))
    return " ".join(out) + "Z"


def path_d(g, to_image, tolerance=0.2):
    g = g.simplify(tolerance, preserve_topology=True)
    polys = list(g.geoms) if isinstance(g, MultiPolygon) else [g]
    loops = []
    for p in polys:
        p = orient(p, 1.0)  # outer loops counter-clockwise with y up
        loops.append(loop_d(p.exterior.coords, to_image))
        for hole in p.interiors:
            loops.append(loop_d(hole.coords, to_image))
    return " ".join(loops), sum(1 + len(p.interiors) for p in polys)


def face_to_image(x, y):
    return x + SIZE / 2, SIZE / 2 - y


class Layer:
    def __init__(self, name):
        self.name = name
        self.nodes = []

    def add(self, g, colour, opacity=None, **attrs):
        if g.is_empty:
            raise ValueError(f"{self.name}: empty node {len(self.nodes)}")
        self.nodes.append((g, colour, opacity, attrs))
        return self

    def outlined(self, s, colour):
        """An ink silhouette and the colour inside it, for a shape given by its centre line."""
        self.add(single(grow(s, HALF_LINE)), INK)  # a curl closed by the ink becomes ink, not a hole
        self.add(s.buffer(-HALF_LINE, **ROUND), colour)
        return self

    def svg(self, to_image=face_to_image):
        lines = [f'<g id="{self.name}">']
        for k, (g, colour, opacity, attrs) in enumerate(self.nodes):
            d, loops = path_d(g, to_image)
            extra = ""
            if loops > 1:
                extra += ' fill-rule="evenodd"'
            if opacity is not None:
                extra += f' fill-opacity="{opacity}"'
            for key, value in attrs.items():
                extra += f' {key.replace("_", "-")}="{value}"'
            lines.append(f'  <path id="{k}" fill="{colour}"{extra} d="{d}"/>')
        lines.append("</g>")
        return "\n".join(lines)


def mirrored(layer, name):
    m = Layer(name)
    for g, colour, opacity, attrs in layer.nodes:
        m.nodes.append((mirror(g), colour, opacity, dict(attrs)))
    return m
