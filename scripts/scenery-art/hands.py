"""Tobbin's hands: coral knitted mittens with blue ribbed cuffs, one drawing a pose.

Each pose is drawn as the right hand (the one on the screen's right, thumb towards the face); the left hand is its
mirror. The wrist, where the cuff meets the mitten, is the picture's centre and so its pivot.
"""
from shapes import *

SIZE = (800, 760)  # room for the tallest pose on both sides of the wrist


def cuff():
    outline = smooth([(-84, -14), (0, -24), (84, -14), (90, 36), (84, 86), (0, 96), (-84, 86), (-90, 36)])
    ribs = [line(f"M{x} {2 + abs(x) * 0.06} L{x * 1.04} {76 - abs(x) * 0.04}", SEA_DEEP, 9) for x in (-56, -28, 0, 28, 56)]
    return group(
        "Cuff",
        path(outline, SEA),
        *ribs,
        path(smooth([(-70, -6), (0, -14), (70, -6), (66, 6), (0, 0), (-66, 6)]), SEA_LIGHT),
        path(outline, "none", INK),
    )


def knit(points, shade, highlight, stitches, name="Mitten"):
    """A mitten part: coral, a shade along one side, a highlight, V stitches, and the outline over all."""
    body = smooth(points)
    parts = [path(body, CORAL)]
    if shade:
        parts.append(path(smooth(shade), CORAL_SHADE))
    for x, y, s in stitches:
        parts.append(line(f"M{x - 9 * s} {y - 7 * s} L{x} {y + 4 * s} L{x + 9 * s} {y - 7 * s}", CORAL_SHADE, 7))
    if highlight:
        parts.append(path(smooth(highlight), CORAL_LIGHT))
    parts.append(path(body, "none", INK))
    return group(name, *parts)


def stitch_grid(x0, y0, cols, rows, dx=34, dy=40, s=1.0):
    return [(x0 + c * dx + (dx / 2 if r % 2 else 0), y0 + r * dy, s) for r in range(rows) for c in range(cols)]


# The open mitten, palm to the viewer: the body upright from the wrist, the thumb out towards the face.
PALM = [(-74, -8), (-90, -90), (-96, -170), (-80, -240), (-34, -282), (30, -284), (78, -246), (98, -172), (94, -90), (78, -8)]
PALM_SHADE = [(96, -172), (78, -246), (40, -278), (62, -232), (74, -170), (70, -90), (60, -10), (80, -8), (94, -90)]
PALM_LIGHT = [(-62, -214), (-46, -250), (-20, -262), (-30, -240), (-52, -206)]
THUMB_OUT = [(-70, -60), (-118, -100), (-160, -150), (-170, -184), (-146, -196), (-112, -170), (-86, -140)]


def palm():
    thumb = knit(THUMB_OUT, None, [(-150, -180), (-140, -186), (-128, -172)], [], "Thumb")
    body = knit(PALM, PALM_SHADE, PALM_LIGHT, stitch_grid(-48, -200, 3, 4))
    seam = line("M-70 -120 Q-48 -70 -20 -40", CORAL_SHADE, 8)
    return [thumb, body, seam, cuff()], ("Palm", 0, -140)


def wave():
    # the same mitten seen from the back, leaning out as it swings: the thumb tucked nearer
    lean = -10
    thumb = knit(rotate([(-70, -70), (-112, -110), (-140, -156), (-130, -186), (-104, -176), (-86, -140)], lean), None, None, [], "Thumb")
    body = knit(rotate(PALM, lean), rotate(PALM_SHADE, lean), rotate(PALM_LIGHT, lean), [(x, y, s) for x, y, s in rotate_stitches(stitch_grid(-48, -200, 3, 4), lean)])
    return [thumb, body, cuff()], ("Palm", -25, -140)


def rotate_stitches(stitches, degrees):
    pts = rotate([(x, y) for x, y, _ in stitches], degrees)
    return [(x, y, s) for (x, y), (_, _, s) in zip(pts, stitches)]


# A fist, knuckles to the viewer, with the fingers' folds across it.
FIST = [(-78, -8), (-98, -70), (-98, -150), (-70, -196), (10, -206), (84, -186), (106, -120), (100, -50), (80, -8)]
FIST_SHADE = [(106, -120), (84, -186), (60, -196), (80, -150), (80, -60), (70, -8), (80, -8), (100, -50)]
FIST_LIGHT = [(-80, -160), (-60, -186), (-30, -192), (-50, -176), (-72, -146)]
FOLDS = [line(f"M{-20 + i * 4} {y} Q40 {y - 14} {100 - i * 2} {y + 2}", CORAL_SHADE, 8) for i, y in enumerate((-150, -104, -58))]


def fist(name="Mitten"):
    body = smooth(FIST)
    return group(
        name,
        path(body, CORAL),
        path(smooth(FIST_SHADE), CORAL_SHADE),
        *FOLDS,
        path(smooth(FIST_LIGHT), CORAL_LIGHT),
        path(body, "none", INK),
    )


def thumb_up():
    thumb = knit([(-86, -150), (-98, -230), (-86, -306), (-46, -330), (-12, -306), (-16, -226), (-6, -170)],
                 [(-12, -306), (-30, -312), (-34, -240), (-30, -170), (-6, -170), (-16, -226)],
                 [(-78, -280), (-66, -306), (-50, -312), (-62, -290)], [], "Thumb")
    return [thumb, fist(), cuff()], ("ThumbTip", -52, -300)


def grab():
    # a fist gripping: the thumb wrapped across the front of the fingers
    thumb = knit([(-104, -126), (-40, -156), (30, -160), (76, -138), (64, -104), (0, -98), (-80, -84)],
                 [(76, -138), (64, -104), (0, -98), (10, -118), (58, -124)],
                 [(-60, -134), (-20, -146), (10, -148), (-20, -138)], [], "Thumb")
    return [fist(), thumb, cuff()], ("Grip", 0, -130)


def pinch():
    # side on: the mitten's tip bends down to meet the thumb rising from below, closed on one point
    body = [(-64, -8), (-82, -100), (-92, -176), (-112, -228), (-96, -270), (-40, -294), (30, -276), (82, -206), (98, -104), (80, -8)]
    shade = [(82, -206), (98, -104), (80, -8), (62, -10), (76, -104), (62, -196), (30, -252)]
    light = [(-84, -250), (-64, -272), (-36, -280), (-54, -262)]
    thumb = knit([(-60, -50), (-108, -96), (-146, -160), (-140, -214), (-116, -226), (-100, -196), (-86, -140), (-40, -96)],
                 [(-40, -96), (-86, -140), (-100, -196), (-116, -226), (-104, -210), (-74, -150), (-44, -116)],
                 [(-134, -196), (-128, -210), (-120, -198)], [], "Thumb")
    return [knit(body, shade, light, stitch_grid(-30, -220, 3, 3)), thumb, cuff()], ("Pinch", -118, -232)


def hanky():
    # a fist holding a checked handkerchief: a soft puff billows up out of the fist towards the face, its far corner
    # pointing at the nose, and a loose corner hangs down beside the fist
    grip = (-30, -175)
    puff = smooth([(40, -196), (18, -262), (-40, -316), (-128, -344), (-222, -336), (-296, -300), (-350, -250),
                   (-334, -206), (-282, -176), (-206, -150), (-124, -140), (-60, -150)])
    corner = smooth([(64, -150), (112, -118), (146, -62), (176, -4), (132, -20), (96, -56), (66, -100)])
    checks = [line(f"M{x} -380 L{x + 60} 40", SKY_BLUE_DEEP, 12) for x in range(-400, 200, 62)]
    checks += [line(f"M-420 {y} L220 {y - 50}", SKY_BLUE_DEEP, 12) for y in range(-360, 40, 62)]
    folds = [
        smooth([(-60, -160), (-150, -190), (-250, -214), (-320, -226), (-262, -196), (-170, -170)]),
        smooth([(10, -200), (-40, -262), (-120, -300), (-180, -310), (-110, -276), (-46, -230)]),
    ]
    shine = smooth([(-262, -292), (-214, -318), (-160, -326), (-196, -304), (-240, -282)])
    cloth = f'<clipPath id="HandkerchiefCloth"><path d="{puff}"/><path d="{corner}"/></clipPath>'
    handkerchief = group(
        "Handkerchief",
        cloth,
        path(corner, WHITE),
        path(puff, WHITE),
        '<g clip-path="url(#HandkerchiefCloth)">' + "".join(checks) + "".join(path(f, WHITE_SHADE) for f in folds) + "</g>",
        path(shine, "#FFFFFF"),
        path(corner, "none", INK),
        path(puff, "none", INK),
        pivot=grip,  # where the fist holds it
    )
    thumb = knit([(-104, -126), (-40, -156), (30, -160), (76, -138), (64, -104), (0, -98), (-80, -84)],
                 [(76, -138), (64, -104), (0, -98), (10, -118), (58, -124)], None, [], "Thumb")
    return [handkerchief, fist(), thumb, cuff()], ("Nose", -220, -240)


POSES = {
    "ThumbUp": thumb_up,
    "Wave": wave,
    "Palm": palm,
    "Pinch": pinch,
    "Grab": grab,
    "Hanky": hanky,
}


def hand_files():
    files = {}
    for name, pose in POSES.items():
        parts, (mark, mx, my) = pose()
        for side in ("R", "L"):
            flip = None if side == "R" else "scale(-1 1)"
            x = mx if side == "R" else -mx
            body = group(f"Hand{side}", *parts, transform=flip) + "\n" + marker(mark, x, my) + "\n" + marker("Wrist", 0, 0)
            note = f"Tobbin's {'right' if side == 'R' else 'left'} mitten, {name}: the wrist is the centre."
            files[f"hands/{name}{side}.svg"] = document(*SIZE, body, note)
    return files


def held_cap(face_file):
    """The worn cap, lifted off: the face drawing's own cap paths, moved so that its bobble is the centre."""
    import xml.etree.ElementTree as ET

    bobble = (1033.4, 585.7)  # the bobble's middle in the face drawing
    root = ET.parse(face_file).getroot()
    paths = []
    for layer in root:
        if layer.get("id") == "Cap_Front00":
            for p in layer:
                paths.append(f'<path d="{p.get("d")}" fill="{p.get("fill")}"/>')
    body = group("Cap", *paths, transform=f"translate({-bobble[0]} {-bobble[1]})")
    # wide enough for the brim on either side of the bobble, tall enough for the whole cap below it
    return {"hands/HeldCap.svg": document(760, 680, body, "The cap held by its bobble, at the worn cap's size: the bobble is the centre.")}
