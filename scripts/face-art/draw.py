#!/usr/bin/env python3
"""Draws Tobbin's face: writes content/art/face/tobbin.svg and the fill pictures in content/art/face/fills/.

Every shape is built here in face space (origin at the face's centre, y up, one unit a world unit) and written
in image space (2000 x 2000, y down). Outlines are filled shapes, never strokes: an outlined piece is an ink
silhouette grown 5.5 units round its centre line with the colour shrunk 5.5 inside it, so the ink shows 11 wide.

Needs Python 3 with shapely (Debian: python3-shapely). Run from anywhere: python3 scripts/face-art/draw.py
"""
import math
import os

from shapely import affinity
from shapely.geometry import LineString, Point, Polygon, box
from shapely.ops import transform, unary_union

from kit import *  # noqa: F401,F403  (the palette, the shapes and the layers every piece below is made of)


# ---------------------------------------------------------------- the head

HEAD = shape(
    "M0 352 C150 352 256 252 262 82 C264 12 294 -48 294 -140 C294 -300 162 -404 0 -404 "
    "C-162 -404 -294 -300 -294 -140 C-294 -48 -264 12 -262 82 C-256 252 -150 352 0 352 Z"
)
EAR_R = shape("M252 -28 C292 34 392 10 386 -96 C382 -172 322 -214 262 -186 Z")
BLUSH_R = ellipse(236, -44, 36, 28)


JAW_TOP = -140  # the cheeks' widest line: the jaw hangs below it
CLOSED_JAW = 0.92  # a shut mouth lifts the chin by this share of the jaw's height


def closed_jaw(g):
    def lift(x, y, z=None):
        return x, (y if y >= JAW_TOP else JAW_TOP + (y - JAW_TOP) * CLOSED_JAW)

    return transform(lift, g)


def face(name="Face00", head=HEAD):
    f = Layer(name).outlined(head, SKIN)
    inner = head.buffer(-HALF_LINE)
    # the chin's shade: a crescent along the lower edge
    f.add(inner.difference(affinity.translate(head, 0, 24)).intersection(box(-400, -420, 400, -150)), SKIN_SHADE)
    for g in (mirror(BLUSH_R), BLUSH_R):
        f.add(g, BLUSH)
    # forehead creases, seen only without the cap
    for y, w in ((262, 70), (236, 96)):
        f.add(line([(-w, y - 6), (0, y + 4), (w, y - 6)], 9), SKIN_SHADE)
    return f


def ear(name):
    e = Layer(name).outlined(EAR_R, SKIN)
    e.add(line([(300, -58), (336, -46), (350, -98), (326, -146), (298, -150)], 12), SKIN_SHADE)
    return e


BROW_HIT_R = box(15, 80, 225, 215).buffer(12)


def face_dummy():
    d = Layer("Face00Dummy")
    whole = unary_union([grow(HEAD, HALF_LINE), grow(EAR_R, HALF_LINE), grow(mirror(EAR_R), HALF_LINE),
                         grow(hair_cap_tuft(), HALF_LINE), grow(mirror(hair_cap_tuft()), HALF_LINE)])
    d.add(single(whole).simplify(1.0), SKIN)
    d.add(mirror(BROW_HIT_R), SKIN)  # the left brow's touch area
    d.add(BROW_HIT_R, SKIN)
    return d


# ---------------------------------------------------------------- hair


def puffs(circles):
    return unary_union([Point(x, y).buffer(r, resolution=24) for x, y, r in circles])


def hair_cap_tuft():
    """The right tuft that shows under the cap: a few round puffs."""
    return unary_union([
        puffs([(262, 34, 28), (294, 58, 32), (314, 104, 32), (294, 146, 26), (346, 72, 20), (344, 120, 18)]),
        taper([(296, 26), (326, 8), (350, 6)], [18, 11, 5]),
    ])


def hair_cap():
    h = Layer("Hair00")
    tufts = unary_union([hair_cap_tuft(), mirror(hair_cap_tuft())])
    # a band of hair under the brim joins the tufts, so the layer is one piece
    band = line([(-262, 160), (-150, 200), (0, 212), (150, 200), (262, 160)], 30)
    s = unary_union([tufts, band])
    h.outlined(s, WHISKER)
    for sx in (-1, 1):
        h.add(affinity.scale(line([(286, 46), (306, 70), (312, 100)], 8), sx, 1, origin=(0, 0)), WHISKER_SHADE)
    return h


def hair_bare_tuft(tip):
    """A puffy side tuft of the bald head, with one lock curling up to the given tip."""
    tx, ty = tip
    return unary_union([
        puffs([(262, 14, 30), (296, 40, 34), (318, 92, 38), (310, 150, 34), (284, 196, 28),
               (346, 58, 22), (352, 120, 22), (334, 178, 18)]),
        # the puffs climb to a short flick that ends in the tip
        puffs([(300, 228 + (ty - 260) * 0.3, 24)]),
        taper([(302, 232 + (ty - 260) * 0.3), (tx + 12, ty - 14), (tx, ty)], [18, 10, 4]),
    ])


def hair_bare():
    h = Layer("Hair01")
    left = mirror(hair_bare_tuft((280, 300)))
    right = hair_bare_tuft((280, 260))
    # a combed-over wisp across the top of the head, with one curl standing up, joins both sides
    strand = taper([(-270, 190), (-180, 252), (-90, 292), (0, 300), (90, 290), (180, 250), (270, 186)],
                   [15, 15, 17, 18, 17, 15, 14])
    curl = taper([(-4, 300), (-12, 330), (0, 354), (24, 356), (34, 340)], [10, 9, 8, 6, 4])
    s = unary_union([left, right, strand, curl])
    h.outlined(single(s), WHISKER)
    for sx, top in ((-1, 300), (1, 260)):
        h.add(affinity.scale(line([(300, 60), (324, 92), (326, 134)], 8), sx, 1, origin=(0, 0)), WHISKER_SHADE)
        h.add(affinity.scale(line([(290, 180), (300, 214), (292, top - 56)], 8), sx, 1, origin=(0, 0)),
              WHISKER_SHADE)
    h.add(line([(-60, 292), (0, 296), (60, 290)], 6), WHISKER_SHADE)
    return h


# ---------------------------------------------------------------- cap

CROWN = shape("M-282 190 C-282 330 -158 402 0 402 C158 402 282 330 282 190 Z")
BRIM = shape("M-300 118 Q0 222 300 118 C330 128 330 226 296 240 Q0 336 -296 240 C-330 226 -330 128 -300 118 Z")
# The pompom is the top of the face: it stays within 457 of the centre, so that a face sunk to 1000 below the
# middle of the screen (the bedtime exit) is wholly out of sight under its bottom edge, 540 below the middle.
POMPOM_CENTRE, POMPOM_R, POMPOM_BUMP = (34, 414), 25, 12.5
POMPOM = scallop(*POMPOM_CENTRE, POMPOM_R, 9, POMPOM_BUMP)


def cap_silhouette():
    return single(unary_union([grow(CROWN, HALF_LINE), grow(BRIM, HALF_LINE), grow(POMPOM, HALF_LINE)]))


def cap_back():
    c = Layer("Cap_Back00")
    whole = cap_silhouette()
    c.add(whole, INK)
    c.add(whole.buffer(-2 * HALF_LINE), SEA_DEEP)
    return c


def cap_front():
    c = Layer("Cap_Front00")
    c.add(cap_silhouette(), INK)
    crown = CROWN.buffer(-HALF_LINE)
    c.add(crown, SEA)
    stripe = shape("M-250 286 Q0 356 250 286 L226 318 Q0 388 -226 318 Z")
    c.add(stripe.intersection(crown), CREAM)
    c.add(shape("M-120 376 Q-60 396 -10 398 L-14 386 Q-62 384 -112 366 Z").intersection(crown), "#5A86C6")
    c.add(grow(BRIM, HALF_LINE), INK)
    brim = BRIM.buffer(-HALF_LINE)
    c.add(brim, SEA)
    ribs = []
    for k in range(-5, 6):
        x = 52 * k
        y0 = 118 + 104 * (1 - (x / 300) ** 2) * 0.5 + 20
        ribs.append(line([(x * 1.0, y0 + 4), (x * 0.985, y0 + 58)], 11, curve=False))
    c.add(unary_union(ribs).intersection(brim.buffer(-6)), SEA_DEEP)
    c.add(grow(POMPOM, HALF_LINE), INK)
    c.add(POMPOM.buffer(-HALF_LINE), CORAL)
    px, py = POMPOM_CENTRE
    c.add(line([(px - 18, py + 5.5), (px - 9, py + 19.5), (px + 7, py + 23)], 8), CORAL_LIGHT)
    return c


def cap_dummy():
    d = Layer("CapDummy")
    # the cap's touch outline; lowered a little so its middle sits over the brim and crown alike
    brim = grow(BRIM, HALF_LINE)
    d.add(single(unary_union([grow(CROWN, HALF_LINE), brim, affinity.translate(brim, 0, -22)])).simplify(1.0), SEA)
    return d


# ---------------------------------------------------------------- eyes: textured ovals and their pictures

EYE_R = (100, -25, 78, 95)  # centre and radii of the right eye
COVER_GROW = 14  # the cover reaches this far past the eye, over its outline


def eye_oval(grow_by=0.0):
    cx, cy, rx, ry = EYE_R
    return ellipse(cx, cy, rx + grow_by, ry + grow_by)


def textured(name, g, fills, **attrs):
    return Layer(name).add(g, WHITE, data_fills=" ".join("fills/" + f for f in fills), **attrs)


def eye_layers(side):
    """The eye, its lid and its cover for one side ("R" or "L")."""
    flip = mirror if side == "L" else (lambda g: g)
    eye = textured(f"Eye{side}_EyeLayer", flip(eye_oval()),
                   ["eye-normal.svg", "eye-surprise00.svg", "eye-surprise01.svg", "eye-surprise02.svg",
                    "eye-cross.svg", "eye-spiral.svg"])
    lid = textured(f"Eye{side}_EyelidLayer", flip(eye_oval()), ["eyelid-closed.svg", "eyelid-closed-heavy.svg"])
    shut = f"cover-shut-{side.lower()}.svg"
    cover = textured(f"Eye{side}_CoverLayer", flip(eye_oval(COVER_GROW)),
                     ["cover-open.svg", shut, "cover-laugh.svg", "cover-open.svg", "cover-open.svg",
                      "cover-open.svg", "cover-smile.svg"])
    return [eye, lid, cover]


def kuma(side):
    """A tired bag: a shaded pouch over the lower rim of the eye."""
    cx, cy, rx, ry = EYE_R
    pouch = ellipse(cx, cy, rx + 2, ry + 2).difference(ellipse(cx + 4, cy + 26, rx + 2, ry + 4))
    pouch = single(pouch.intersection(box(cx - 200, cy - 200, cx + 200, cy - 30)).buffer(-1).buffer(1))
    k = Layer(f"Kuma{side}00").outlined(pouch, "#D99A86")
    k.add(line([(cx - 20, cy - 84), (cx + 20, cy - 90), (cx + 56, cy - 80)], 6).intersection(
        pouch.buffer(-HALF_LINE - 3)), SKIN_SHADE)
    if side == "L":
        k.nodes = [(mirror(g), c, o, a) for g, c, o, a in k.nodes]
    return k


def tongue_layer():
    # the mesh hangs from the closed smile's centre line, so the tongue slides out from under it
    top = [(x, -270 - 32 * (1 - (x / 80) ** 2)) for x in range(-65, 66, 5)]
    g = Polygon(top + [(65, -440), (-65, -440)])
    return textured("Tongue_TongueLayer", g, ["tongue.svg"], data_perimeter="none")


# ---------------------------------------------------------------- fill pictures


def picture(name, w, h, layers):
    """A fill picture: its own view box of w x h units, y down, as the mesh's bounds are sampled."""
    to_image = lambda x, y: (x + w / 2, h / 2 - y)  # drawn about the picture's centre, y up
    body = []
    for g, colour in layers:
        d, loops = path_d(g, to_image, 0.1)
        rule = ' fill-rule="evenodd"' if loops > 1 else ""
        body.append(f'  <path fill="{colour}"{rule} d="{d}"/>')
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{fmt(w)}" height="{fmt(h)}" '
           f'viewBox="0 0 {fmt(w)} {fmt(h)}">\n' + "\n".join(body) + "\n</svg>\n")
    with open(os.path.join(OUT, "fills", name), "w") as f:
        f.write(svg)


def eye_pictures():
    _, _, rx, ry = EYE_R
    w, h = 2 * rx, 2 * ry
    page = box(-w / 2, -h / 2, w / 2, h / 2)

    def pupil(prx, pry, light):
        parts = [(page, WHITE), (ellipse(0, 0, prx, pry), INK)]
        if light:
            parts.append((ellipse(-prx * 0.34, pry * 0.36, prx * 0.34, pry * 0.3), WHITE))
            parts.append((Point(prx * 0.36, -pry * 0.38).buffer(prx * 0.14), WHITE))
        return parts

    picture("eye-normal.svg", w, h, pupil(34, 41, True))
    picture("eye-surprise00.svg", w, h, pupil(24, 28, True))
    picture("eye-surprise01.svg", w, h, pupil(17, 20, True))
    picture("eye-surprise02.svg", w, h, pupil(10, 12, False))
    cross = unary_union([line([(-34, -34), (34, 34)], 16, False), line([(-34, 34), (34, -34)], 16, False)])
    picture("eye-cross.svg", w, h, [(page, WHITE), (cross, INK)])
    # a round spiral of two and a half turns, kept inside the circle the turning page always covers
    pts = [(r * math.cos(a), r * math.sin(a)) for a, r in
           ((t * 5 * math.pi / 120, 4 + 58 * t / 120) for t in range(121))]
    picture("eye-spiral.svg", w, h, [(page, WHITE), (LineString(pts).buffer(6.5, **ROUND), INK)])


def lid_pictures():
    _, _, rx, ry = EYE_R
    w, h = 2 * rx, 2 * ry
    # face space of the picture: y up, so the bottom row is y = -h/2. The lash line runs 0.9 to 0.95 of the way
    # down in the middle and rises a little to the corners: fully open, the lid's first row is just above it
    edge = [(x, -h / 2 + h * (0.075 + 0.055 * (x / (w / 2)) ** 2)) for x in range(int(-w / 2) - 2, int(w / 2) + 3, 4)]
    skin = Polygon([(-w / 2 - 2, h / 2 + 2)] + edge + [(w / 2 + 2, h / 2 + 2)])
    lash = LineString(edge).buffer(HALF_LINE, **ROUND)
    # Shut, the lid shows its fold a third of the way up, so a closed eye reads as one and not as a blank oval;
    # open, only the rows below the lash are ever seen.
    fold = LineString([(x * 0.8, y + h * 0.3) for x, y in edge[5:-5]]).buffer(3.5, **ROUND)
    picture("eyelid-closed.svg", w, h, [(skin, SKIN), (fold, SKIN_SHADE), (lash, INK)])
    crease = LineString([(x, y + 26) for x, y in edge[6:-6]]).buffer(4, **ROUND)
    heavy = LineString(edge).buffer(7.5, **ROUND)
    picture("eyelid-closed-heavy.svg", w, h, [(skin, SKIN), (crease, SKIN_SHADE), (heavy, INK)])


def cover_pictures():
    _, _, rx, ry = EYE_R
    w, h = 2 * (rx + COVER_GROW), 2 * (ry + COVER_GROW)
    page = box(-w / 2, -h / 2, w / 2, h / 2)
    ring = ellipse(0, 0, rx + HALF_LINE, ry + HALF_LINE).difference(ellipse(0, 0, rx - HALF_LINE, ry - HALF_LINE))
    picture("cover-open.svg", w, h, [(ring, INK)])
    # smiling: the cheek pushes a lower lid up over the eye
    lower = [(x, -ry * 0.42 + 26 * (1 - (x / rx) ** 2)) for x in range(-int(w / 2), int(w / 2) + 1, 4)]
    cheek = Polygon(lower + [(w / 2, -h / 2), (-w / 2, -h / 2)]).intersection(ellipse(0, 0, rx + 8, ry + 8))
    lid_line = LineString([p for p in lower if abs(p[0]) < rx - 4]).buffer(HALF_LINE + 0.5, **ROUND)
    picture("cover-smile.svg", w, h, [(ring, INK), (cheek, SKIN), (lid_line.intersection(ellipse(0, 0, rx, ry)), INK)])
    # shut and laughing: happy arcs
    arc = [(-48, -8), (-24, 16), (0, 24), (24, 16), (48, -8)]
    picture("cover-laugh.svg", w, h, [(page, SKIN), (line(arc, 15), INK)])
    # shut tight: a chevron pointing to the nose
    for side, sx in (("r", -1), ("l", 1)):
        chevron = [(-34 * sx, 30), (30 * sx, 0), (-34 * sx, -30)]
        picture(f"cover-shut-{side}.svg", w, h, [(page, SKIN), (line(chevron, 15, False), INK)])


def tongue_picture():
    g = tongue_layer().nodes[0][0]
    minx, miny, maxx, maxy = g.bounds
    w, h = maxx - minx, maxy - miny
    # in the picture's own space: top row y = h/2, tip near 0.94 of the height, sides and last row clear
    body = shape(f"M-44 {h / 2 + 10} L44 {h / 2 + 10} L46 {-h / 2 + 40} C46 {-h / 2 + 4} -46 {-h / 2 + 4} -46 {-h / 2 + 40} Z")
    ink = body.buffer(HALF_LINE)
    fill = body.buffer(-HALF_LINE)
    groove = line([(0, h / 2 - 20), (0, -h / 2 + 52)], 8, False)
    page = box(-w / 2 + 3, -h / 2 + 3, w / 2 - 3, h / 2)
    picture("tongue.svg", w, h, [(ink.intersection(page), INK), (fill.intersection(page), TONGUE),
                                 (groove, TONGUE_SHADE)])


# ---------------------------------------------------------------- mouths


def upper_teeth(inside, depth, gap=True):
    top = inside.bounds[3]
    t = inside.intersection(box(-1000, top - depth, 1000, top + 1))
    if gap:
        t = t.difference(box(-2.5, -1000, 2.5, 1000))
    return t


def open_mouth(name, s, tongue=None, teeth_top=0, uvula=False):
    m = Layer(name).outlined(s, MOUTH)
    inside = s.buffer(-HALF_LINE, **ROUND)
    if tongue is not None:
        m.add(tongue.intersection(inside), TONGUE)
    if uvula:
        m.add(ellipse(0, inside.bounds[3] - 16, 9, 16).intersection(inside), "#B0405E")
    if teeth_top:
        m.add(upper_teeth(inside, teeth_top), TOOTH)
    return m


def lips_mouth(name, lips, hole):
    m = Layer(name)
    m.add(grow(lips, HALF_LINE), INK)
    m.add(lips.buffer(-HALF_LINE), NOSE)
    m.add(grow(hole, HALF_LINE), INK)
    m.add(hole.buffer(-HALF_LINE), MOUTH)
    m.add(line([(-lips.bounds[2] * 0.5, lips.bounds[3] - 12), (-lips.bounds[2] * 0.2, lips.bounds[3] - 8)], 7),
          NOSE_LIGHT)
    return m


def closed_mouth(name, g):
    return Layer(name).add(g, INK)


def grin():
    s = shape("M-92 -290 C-40 -280 40 -268 106 -246 C104 -300 70 -334 24 -334 C-20 -334 -70 -316 -92 -290 Z")
    return open_mouth("Mouth_Grin00", s, tongue=ellipse(28, -350, 60, 34), teeth_top=24)


def mouths():
    wave = [(x, -292 + 11 * math.sin(x / 90 * 2.5 * math.pi)) for x in range(-90, 91, 6)]
    fear = box(-96, -328, 96, -262).buffer(0).buffer(-24).buffer(24 + 0.01, **ROUND)
    fear_layer = open_mouth("Mouth_Fear00", fear)
    fear_in = fear.buffer(-HALF_LINE)
    zig = LineString([(x, -296 + (9 if (x // 16) % 2 else -9)) for x in range(-100, 101, 16)]).buffer(4.5, **ROUND)
    fear_layer.add(fear_in.buffer(-4).difference(zig), TOOTH)
    slit = box(-86, -306, 86, -268).buffer(0).buffer(-17).buffer(17, **ROUND)
    i00 = open_mouth("Mouth_i00", slit)
    i00.add(slit.buffer(-HALF_LINE - 3).difference(box(-200, -290, 200, -285)), TOOTH)
    grin00 = grin()
    grin01 = mirrored(grin00, "Mouth_Grin01")
    return [
        closed_mouth("Mouth_Normal00",
                     unary_union([line([(-82, -268), (-44, -294), (0, -303), (44, -294), (82, -268)], 13),
                                  line([(-94, -262), (-82, -268), (-76, -282)], 11, False),
                                  line([(94, -262), (82, -268), (76, -282)], 11, False)])),
        closed_mouth("Mouth_Normal01",
                     unary_union([
                         Polygon(smooth([(-104, -262), (-50, -296), (0, -304), (50, -296), (104, -262)])
                                 + smooth([(104, -262), (50, -314), (0, -324), (-50, -314), (-104, -262)])[1:]).buffer(0),
                         ]).buffer(HALF_LINE, **ROUND)),
        open_mouth("Mouth_Laugh00",
                   shape("M-128 -238 C-118 -330 -62 -362 0 -362 C62 -362 118 -330 128 -238 Z"),
                   tongue=ellipse(0, -372, 74, 44), teeth_top=30),
        open_mouth("Mouth_Laugh01",
                   shape("M-150 -240 C-142 -338 -74 -370 0 -370 C74 -370 142 -338 150 -240 Z"),
                   tongue=ellipse(0, -384, 96, 56), teeth_top=34),
        open_mouth("Mouth_Laugh02", ellipse(0, -300, 94, 62), tongue=ellipse(0, -374, 70, 46)),
        open_mouth("Mouth_Laugh03", shape("M-86 -262 Q0 -276 86 -262 C80 -316 42 -334 0 -334 C-42 -334 -80 -316 -86 -262 Z"),
                   tongue=ellipse(0, -346, 50, 28)),
        grin00,
        grin01,
        closed_mouth("Mouth_Sad00",
                     unary_union([line([(-80, -318), (-44, -292), (0, -284), (44, -292), (80, -318)], 13),
                                  line([(-80, -318), (-86, -330)], 11, False),
                                  line([(80, -318), (86, -330)], 11, False)])),
        fear_layer,
        closed_mouth("Mouth_Wave00", LineString(wave).buffer(6.5, **ROUND)),
        open_mouth("Mouth_Surprise00", ellipse(0, -300, 26, 30)),
        open_mouth("Mouth_Surprise01", ellipse(0, -306, 46, 58), tongue=ellipse(0, -362, 36, 24)),
        open_mouth("Mouth_Surprise02", ellipse(0, -308, 62, 70), tongue=ellipse(0, -376, 46, 28), teeth_top=18),
        open_mouth("Mouth_Surprise03", ellipse(0, -292, 98, 44), teeth_top=16),
        open_mouth("Mouth_Surprise04", Polygon([(-74, -262), (74, -262), (0, -352)]).buffer(16, **ROUND),
                   tongue=ellipse(0, -372, 40, 30)),
        open_mouth("Mouth_Surprise05",
                   shape("M-88 -246 Q0 -234 88 -246 C96 -326 60 -384 0 -384 C-60 -384 -96 -326 -88 -246 Z"),
                   tongue=ellipse(0, -396, 64, 40), teeth_top=20, uvula=True),
        open_mouth("Mouth_a00",
                   shape("M-74 -258 Q0 -270 74 -258 C74 -320 40 -348 0 -348 C-40 -348 -74 -320 -74 -258 Z"),
                   tongue=ellipse(0, -362, 54, 32)),
        i00,
        open_mouth("Mouth_i01",
                   shape("M-150 -270 Q0 -258 150 -270 C122 -330 64 -352 0 -352 C-64 -352 -122 -330 -150 -270 Z"),
                   tongue=ellipse(0, -366, 70, 36), teeth_top=26),
        lips_mouth("Mouth_u00", ellipse(0, -300, 36, 32), ellipse(0, -302, 12, 14)),
        open_mouth("Mouth_e00",
                   shape("M-90 -264 Q0 -274 90 -264 C82 -306 42 -322 0 -322 C-42 -322 -82 -306 -90 -264 Z"),
                   tongue=ellipse(0, -334, 44, 22), teeth_top=20),
        lips_mouth("Mouth_o00", ellipse(0, -304, 52, 50), ellipse(0, -306, 28, 32)),
    ]


# ---------------------------------------------------------------- eyebrows


BROWS_R = {
    # centre line from the inner end outwards, and the half widths along it
    "Normal00": ([(40, 118), (90, 140), (150, 146), (196, 124)], [15, 22, 22, 13]),
    "Normal01": ([(40, 146), (92, 180), (150, 186), (196, 160)], [15, 22, 22, 13]),
    "Sad00": ([(40, 172), (92, 160), (148, 134), (194, 104)], [16, 22, 20, 12]),
    "Angry00": ([(40, 98), (92, 118), (148, 146), (196, 168)], [19, 26, 25, 15]),
    "Straight00": ([(42, 125), (100, 125), (150, 125), (176, 125)], [15, 20, 19, 13]),
    "Dubious00": ([(40, 108), (84, 122), (128, 108), (170, 122), (194, 114)], [14, 17, 17, 15, 11]),
    "Dubious01": ([(40, 132), (120, 204), (198, 150)], [15, 22, 13]),
}


def fluff(points, radii):
    """Soft lumps along the upper edge of a brow, so it reads as tufts of hair."""
    pts = smooth(points, 14)
    lumps = []
    for f in (0.3, 0.55, 0.8):
        k = int(f * (len(pts) - 1))
        (x0, y0), (x1, y1) = pts[max(k - 1, 0)], pts[min(k + 1, len(pts) - 1)]
        length = math.hypot(x1 - x0, y1 - y0) or 1
        nx, ny = -(y1 - y0) / length, (x1 - x0) / length
        if ny < 0:
            nx, ny = -nx, -ny
        r = radii[min(int(f * (len(radii) - 1) + 0.5), len(radii) - 1)]
        x, y = pts[k]
        lumps.append(Point(x + nx * r * 0.42, y + ny * r * 0.42).buffer(r * 0.72, resolution=24))
    return unary_union(lumps)


def brow(name, points, radii):
    if name.endswith("Dubious01"):  # one sharp peak: two straight strokes
        f = unary_union([taper([points[0], points[1]], radii[:2], 2), taper([points[1], points[2]], radii[1:], 2)])
    else:
        f = taper(points, radii, 14)
    f = unary_union([f, fluff(points, radii)]).buffer(3, **ROUND).buffer(-3, **ROUND)
    b = Layer(name)
    b.add(ink_of(f), INK)
    b.add(f, WHISKER)
    b.add(f.difference(affinity.translate(f, 0, 9)), WHISKER_SHADE)
    return b


def brows():
    right = [brow(f"EyebrowR_{k}", *v) for k, v in BROWS_R.items()]
    left = [mirrored(b, b.name.replace("EyebrowR_", "EyebrowL_")) for b in right]
    return right + left


# ---------------------------------------------------------------- moustache halves (right; the left is the mirror)

# Every half shares one root under the nose, so halves of different kinds meet at x = 0 and mix. The root is level
# and the same either side of x = 0 for 30 units, so a half and the mirror of any other match where they overlap.
ROOT_R = shape("M-30 -147 L30 -147 L100 -150 L104 -248 L60 -250 C48 -250 40 -242 30 -242 L-30 -242 Z")

# Each part of a half runs past x = 0 under or over the other half, each one further than the part below it: the
# mesh rounds off the corners where a part is cut, and a rounded corner must show the other half's same part, never
# a different colour of its own half (a white sliver in the shade, a notch in the ink).
OVERLAP = 6


def past_middle(g, parts):
    return g.intersection(box(-parts * OVERLAP, -1000, 1000, 1000))


def beard(name, body):
    """A half: ink silhouette, whisker fill, shade and curls, and last the silhouette again for its touch outline."""
    s = unary_union([ROOT_R, body]).buffer(0)
    inside = s.buffer(-HALF_LINE, **ROUND)
    b = Layer(name)
    silhouette = single(past_middle(grow(s, HALF_LINE), 1))
    b.add(silhouette, INK)
    b.add(single(past_middle(inside, 2)), WHISKER)
    shaded = single(past_middle(inside, 3))
    b.add(shaded.difference(affinity.translate(shaded, 0, 22)), WHISKER_SHADE)
    return b, silhouette


def finish_beard(b, silhouette, curls):
    inner = b.nodes[1][0].buffer(-8)
    for c in curls:
        b.add(line(c, 7).intersection(inner), WHISKER_SHADE)
    # no colour: only the touch outline, which must come last in a moustache layer
    b.add(silhouette, WHISKER, opacity=0)
    return b


def beards_r():
    normal, sil = beard("Beard_NormalR00",
                        shape("M90 -150 C150 -158 194 -134 198 -60 C240 -86 258 -138 244 -188 "
                              "C228 -240 150 -256 96 -248 Z"))
    normal = finish_beard(normal, sil, [[(60, -200), (130, -196), (190, -160)], [(90, -226), (160, -222), (214, -190)]])
    droop = unary_union([
        taper([(60, -196), (150, -236), (240, -290), (326, -298), (378, -262), (392, -212)], [48, 44, 36, 28, 20, 13]),
        taper([(392, -212), (386, -176), (358, -162), (338, -178)], [13, 11, 10, 9]),
    ])
    strange0, sil = beard("Beard_StrangeR00", droop)
    strange0 = finish_beard(strange0, sil, [[(70, -212), (160, -250), (250, -296), (320, -300)]])
    zig = LineString([(60, -196), (170, -236), (240, -146), (330, -220), (404, -118), (462, -176), (520, -98)])
    zigzag = zig.buffer(30, cap_style=1, join_style=2, mitre_limit=2.2).buffer(-6).buffer(6, **ROUND)
    strange1, sil = beard("Beard_StrangeR01", zigzag)
    strange1 = finish_beard(strange1, sil, [[(80, -210), (170, -244)]])
    return [strange1, strange0, normal]


def beards():
    out = []
    for r in beards_r():
        out.append(r)
        out.append(mirrored(r, r.name.replace("R0", "L0")))
    return out


# ---------------------------------------------------------------- nose, glasses, snot bubble


def nose():
    s = ellipse(0, -110, 117, 81)
    n = Layer("NoseNormal00").outlined(s, NOSE)
    inside = s.buffer(-HALF_LINE)
    n.add(inside.difference(ellipse(0, -94, 114, 80)), NOSE_SHADE)
    n.add(affinity.rotate(ellipse(-44, -74, 34, 18), 16, origin=(-44, -74)), NOSE_LIGHT)
    n.add(Point(-4, -66).buffer(8), NOSE_LIGHT)
    return n


def glasses():
    g = Layer("Glass_Normal00")
    lens_r, rim = 96, 15
    centres = [(-114, -4), (114, -4)]
    bridge = line([(-24, 12), (0, 26), (24, 12)], 14)
    arms = [line([(-206, 10), (-224, 16)], 14, False), line([(206, 10), (224, 16)], 14, False)]
    discs = [Point(c).buffer(lens_r + HALF_LINE, resolution=48) for c in centres]
    holes = [Point(c).buffer(lens_r - rim - HALF_LINE, resolution=48) for c in centres]
    metal = unary_union([Point(c).buffer(lens_r, resolution=48).difference(Point(c).buffer(lens_r - rim, resolution=48))
                         for c in centres] + [bridge] + arms)
    whole = single(unary_union(discs + [grow(bridge, HALF_LINE)] + [grow(a, HALF_LINE) for a in arms]))
    g.add(whole, WHITE, opacity=0.16)
    g.add(grow(metal, HALF_LINE).difference(unary_union(holes)), INK)
    g.add(metal.buffer(-0.01), BRASS)
    g.add(metal.intersection(box(-1000, -1000, 1000, -54)), BRASS_DEEP)
    for cx, cy in centres:
        g.add(line([(cx - 44, cy + 24), (cx - 16, cy + 52)], 12, False), WHITE, opacity=0.7)
    return g


def snot_bubble():
    b = Layer("SnotBubble_Normal00")
    c, r = (96, -192), 70
    b.add(Point(c).buffer(r + HALF_LINE, resolution=48), BUBBLE, opacity=0.6)
    b.add(Point(c).buffer(r + HALF_LINE, resolution=48).difference(Point(c).buffer(r - HALF_LINE, resolution=48)), INK)
    b.add(LineString([(c[0] - 40, c[1] + 18), (c[0] - 30, c[1] + 38), (c[0] - 12, c[1] + 48)]).buffer(7, **ROUND), WHITE)
    b.add(Point(c[0] + 30, c[1] - 34).buffer(7), WHITE)
    return b


# ---------------------------------------------------------------- the whole face, back to front


def layers():
    out = [cap_back(), ear("EarR_Normal00"), mirrored(ear("EarR_Normal00"), "EarL_Normal00"), face(),
           face("Face01", closed_jaw(HEAD)), face_dummy(),
           hair_bare(), hair_cap()]
    out += eye_layers("R") + eye_layers("L")
    out += [kuma("R"), kuma("L"), tongue_layer()]
    out += mouths()
    out += [cap_front(), cap_dummy()]
    out += brows()
    out += [glasses()]
    out += beards()
    out += [nose(), snot_bubble()]
    return out


def main():
    os.makedirs(os.path.join(OUT, "fills"), exist_ok=True)
    body = "\n".join(l.svg() for l in layers())
    with open(os.path.join(OUT, "tobbin.svg"), "w") as f:
        f.write("<!-- Drawn by scripts/face-art/draw.py: change the shapes there and run it again. -->\n")
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">\n')
        f.write(body + "\n</svg>\n")
    eye_pictures()
    lid_pictures()
    cover_pictures()
    tongue_picture()


if __name__ == "__main__":
    main()
