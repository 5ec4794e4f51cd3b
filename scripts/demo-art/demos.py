#!/usr/bin/env python3
"""Writes Tobbin's face demos: content/face/demos/<Name>.asset, one little performance each, in which his mittens
tug at his own face (the spin, the ears, the nose, the mouth, the moustache, the brows, and the three dances the
exclamation block starts).

Each demo is written here as a few beats, in world units at the normal face size (origin at the face's centre,
y up) and seconds from the demo's start. A mitten is a scripted finger that grips one part (`PartsKey`) and carries
the pinching mitten effect; it goes down where its path stands at 0 s, so every path holds its grip point from 0
to the moment it comes in. It swings in, grips, tugs, lets go and shrinks away in its last tenth of a second.
The mitten drawing is the right hand; on the left (start x < 0) the code mirrors it.

Run from anywhere with /usr/bin/python3 scripts/demo-art/demos.py; the files it writes are committed.
"""
import math
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "face", "demos")

PINCH_HAND = 9  # FaceEffectManager2.EffectKind.cPinchHand: the mitten, mirrored on the left by the code
MITTEN_IN = 0.4  # seconds the mitten takes to swing in and close on the part
MITTEN_OUT = 0.12  # seconds it takes to shrink away before it lets go
MITTEN_GONE = 0.15  # its size when it lets go

# Grip points of the parts at rest, left side (the right side mirrors x).
NOSE = (0, -105)
EAR_L = (-372, -100)
MOUTH_L = (-124, -258)
BEARD_L = (-205, -188)
BROW_L = (-128, 140)
CHEEK_L = (-225, -60)


def num(v):
    """A number as the content files write it: short, without a trailing .0."""
    r = round(v, 3)
    if r == int(r):
        return str(int(r))
    return ("%.3f" % r).rstrip("0")


def frame(seconds):
    """Seconds as the demos' frame times read them: whole seconds, then frames of 1/60 s in two decimals."""
    whole = int(seconds)
    frames = int(round((seconds - whole) * 60))
    if frames == 60:
        whole, frames = whole + 1, 0
    return "%d.%02d" % (whole, frames)


def curve(keys, linear=False):
    """Keys as [time, value] or [time, value, in slope, out slope]."""
    body = ", ".join("[" + ", ".join(num(x) for x in k) + "]" for k in keys)
    shape = "Shape: Linear, " if linear else ""
    return "{ %sKeys: [%s] }" % (shape, body)


def path(points):
    """(t, x, y) waypoints, eased in and out at each one; returns the x and y keys."""
    return [(t, x) for t, x, _ in points], [(t, y) for t, _, y in points]


class Mitten:
    """One scripted finger with its mitten."""

    def __init__(self, part, points, begin=0.0, angle=0.0, xs=None, ys=None, linear=False):
        self.part = part
        self.begin = begin
        self.end = points[-1][0] if points else xs[-1][0]
        if points:
            first = points[0]
            # It goes down at its 0 s point: hold the grip point until it comes in.
            if first[0] > 0:
                points = [(0.0, first[1], first[2])] + points
            xs, ys = path(points)
        self.xs, self.ys = xs, ys
        self.angle = angle
        self.linear = linear

    def write(self):
        end = self.end
        shrink = [(0, 1), (end - MITTEN_OUT, 1), (end, MITTEN_GONE)]
        lines = [
            "  - PartsKey: " + self.part,
            "    BeginTime: " + num(self.begin),
            "    EndTime: " + num(end),
            "    PositionX: " + curve(self.xs, self.linear),
            "    PositionY: " + curve(self.ys, self.linear),
            "    ScaleX: " + curve(shrink),
            "    ScaleY: " + curve(shrink),
            "    Rotation: " + curve([(0, self.angle)]),
            "    EffectKind: %d # the pinching mitten" % PINCH_HAND,
        ]
        return "\n".join(lines)


class Demo:
    def __init__(self, name, about, end, mittens, faces, voices, face_motion=None, sounds=()):
        self.name, self.about, self.end = name, about, end
        self.mittens, self.faces, self.voices = mittens, faces, voices
        self.face_motion = face_motion
        self.sounds = sounds

    def write(self):
        out = ["# " + line for line in self.about.strip().splitlines()]
        out.append("# Written by scripts/demo-art/demos.py.")
        out.append("--- !ScriptableFaceTouchDemoParameter")
        if self.face_motion:
            m = self.face_motion
            out.append("Face:")
            for key in ("PositionX", "PositionY", "ScaleX", "ScaleY", "Rotation"):
                out.append("  %s: %s" % (key, curve(m.get(key, []))))
            out.append("  BeginTime: 0")
            out.append("  EndTime: " + num(m["EndTime"]))
        out.append("TouchList:")
        out.extend(m.write() for m in self.mittens)
        out.append("EndTime: " + num(self.end))
        out.append("FacePartsSetSettingList:")
        out.extend("  - { Key: %s, Frame: %s }" % (k, frame(t)) for t, k in self.faces)
        out.append("VoiceSettingList:" + ("" if self.voices else " []"))
        out.extend("  - { Key: %s, Frame: %s }" % (k, frame(t)) for t, k in self.voices)
        out.append("SESettingList:" + ("" if self.sounds else " []"))
        out.extend("  - { Key: %s, Frame: %s }" % (k, frame(t)) for t, k in self.sounds)
        out.append("IsFocus: true")
        return "\n".join(out) + "\n"


def mirror(p):
    return (-p[0], p[1])


def at(t, p, dx=0.0, dy=0.0):
    return (t, p[0] + dx, p[1] + dy)


# ---- the spin --------------------------------------------------------------------------------------------------


def rotate():
    # The finger draws two clockwise turns round the face's centre in 1.6 s: a sweep of 720 degrees, well over
    # the 540 a scripted circle needs within 2.5 s. Keys every 45 degrees carry the circle's own slopes.
    radius, start, turns, t0, t1 = 225.0, math.atan2(-60, -217), 2, MITTEN_IN, 2.0
    omega = -2 * math.pi * turns / (t1 - t0)  # clockwise on screen, y up
    xs, ys = [(0, radius * math.cos(start))], [(0, radius * math.sin(start))]
    steps = turns * 8
    for i in range(steps + 1):
        t = t0 + (t1 - t0) * i / steps
        a = start + omega * (t - t0)
        # The finger sets off from rest and comes to a stop: the first and last keys are flat.
        vx = 0 if i in (0, steps) else -radius * omega * math.sin(a)
        vy = 0 if i in (0, steps) else radius * omega * math.cos(a)
        xs.append((t, radius * math.cos(a), vx, vx))
        ys.append((t, radius * math.sin(a), vy, vy))
    hand = Mitten("Face", None, xs=xs, ys=ys)
    return Demo(
        "Rotate",
        """
The spin: a mitten takes his left cheek and whirls him round twice, clockwise, then lets go; he spins on by
himself, his eyes go round, and he comes to a dizzy stop and laughs it off.
""",
        end=4.2,
        mittens=[hand],
        faces=[(0, "Grin00"), (0.45, "Joy00"), (2.05, "Dizzy00"), (3.6, "Laugh01")],
        voices=[(0.25, "Voice_Face_SelfRotate")],
    )


# ---- the ears --------------------------------------------------------------------------------------------------


def ear00():
    e = EAR_L
    points = [at(MITTEN_IN, e)]
    # Three quick tugs out, on a steady beat, then one long stretch that he holds with a tremble and lets snap.
    for i, t in enumerate((0.62, 1.02, 1.42)):
        points.append(at(t, e, -95 - 10 * i, 6))
        points.append(at(t + 0.2, e, -12, 0))
    points += [at(2.4, e, -250, 24), at(2.62, e, -258, 20), at(2.82, e, -248, 26), at(3.0, e, -256, 22)]
    return Demo(
        "Ear00",
        """
The ear: a mitten comes in at his left ear and tugs it out, boing, boing, boing, on a steady beat; then stretches
it out far, holds it trembling while he strains, and lets it snap back. He jumps, then laughs.
""",
        end=4.3,
        mittens=[Mitten("Ear_Left", points)],
        faces=[(0, "Grin00"), (0.6, "Squint00"), (2.1, "Strain01"), (3.02, "Surprise00"), (3.5, "Laugh01")],
        voices=[(0.45, "Voice_Face_SelfEars"), (3.05, "Voice_Face_Pulled")],
    )


def ear01():
    # Both mittens pull both ears out and up, like a hare's, far enough (each ear over 350) that out comes the
    # tongue; they hold a moment and let go together.
    left, right = EAR_L, mirror(EAR_L)
    pull = (-270, 250)

    def hand(p, sign, begin):
        return Mitten(
            "Ear_Left" if sign < 0 else "Ear_Right",
            [
                at(begin + MITTEN_IN, p),
                at(1.5, p, sign * -pull[0] * 0.5, pull[1] * 0.4),
                at(2.3, p, sign * -pull[0], pull[1]),
                at(2.7, p, sign * -pull[0] * 1.02, pull[1] * 1.04),
                at(3.1, p, sign * -pull[0], pull[1]),
                at(3.3, p, sign * -pull[0] * 1.03, pull[1] * 1.02),
            ],
            begin=begin,
        )

    return Demo(
        "Ear01",
        """
Both ears (three taps on the right one start it): two mittens come in, right then left, take both ears and draw them out and up, like a hare's,
until his tongue pops out; they hold, wiggle, and let go together. He blinks and grins.
""",
        end=4.6,
        mittens=[hand(right, 1, 0.0), hand(left, -1, 0.2)],
        faces=[(0, "Smile02"), (3.35, "Surprise00"), (3.9, "Grin00")],
        voices=[(0.5, "Voice_Face_SelfEars")],
    )


# ---- the nose --------------------------------------------------------------------------------------------------


def nose00():
    n = NOSE
    # Honk, honk: two short squeezes down; then a long slow pull down and to the side, a wiggle, and the snap.
    # He stays on screen in portrait: the hand keeps within 250 of the middle.
    points = [
        at(MITTEN_IN, n),
        at(0.6, n, 10, -60),
        at(0.78, n, 0, -8),
        at(0.96, n, 10, -60),
        at(1.14, n, 0, -8),
        at(2.1, n, 215, -190),
        at(2.35, n, 245, -170),
        at(2.6, n, 195, -205),
        at(2.85, n, 240, -180),
        at(3.05, n, 225, -195),
    ]
    return Demo(
        "Nose00",
        """
The nose: a mitten pinches his nose, honks it twice, then draws it out long and low, wiggles it about and lets
it go: it springs back with a boing and he laughs.
""",
        end=4.3,
        mittens=[Mitten("Nose", points)],
        faces=[(0, "Grin00"), (0.55, "Squeeze00"), (1.2, "Strain00"), (2.2, "Strain01"), (3.07, "Surprise02"),
               (3.55, "Laugh00")],
        voices=[(0.3, "Voice_Face_SelfNose"), (3.1, "Voice_Face_PulledParts")],
    )


def nose01():
    n = NOSE
    # The launch: a long, slow pull sideways, far past the distance at which a released nose launches him (the
    # nose travels well over 650 at 16:9), then the let-go. He flies off the other way and bounces about.
    points = [
        at(MITTEN_IN, n),
        at(1.4, n, -380, -60),
        at(2.3, n, -690, -110),
        at(2.6, n, -700, -104),
        at(2.8, n, -694, -112),
    ]
    return Demo(
        "Nose01",
        """
The launch: a mitten pinches his nose and pulls, slowly and ever further, out to the side of the screen, while
he strains and fears the worst; then it lets go, and he shoots off the other way and bounces about the screen.
""",
        end=3.4,
        mittens=[Mitten("Nose", points)],
        faces=[(0, "Grin00"), (0.8, "Strain00"), (1.7, "Strain01"), (2.35, "Fear00")],
        voices=[(0.3, "Voice_Face_SelfNose")],
    )


# ---- the mouth -------------------------------------------------------------------------------------------------


def mouth00():
    m = MOUTH_L
    # The left corner out far (past 150, so the other one swings when it goes), up and down twice, and let go.
    points = [
        at(MITTEN_IN, m),
        at(1.1, m, -190, 10),
        at(1.4, m, -200, 55),
        at(1.7, m, -196, -35),
        at(2.0, m, -205, 50),
        at(2.3, m, -200, -28),
        at(2.6, m, -210, 5),
    ]
    return Demo(
        "Mouth00",
        """
The mouth: a mitten hooks the left corner of his mouth, stretches it into a lopsided grin, waggles it up and down
and lets it go; the other corner swings, and he smacks his lips and chuckles.
""",
        end=3.8,
        mittens=[Mitten("Mouth_Left", points)],
        # While a mitten holds the mouth he grits his teeth: that face's mouth is the one a pull stretches. As the
        # other corner swings his face leaves the mouth alone, and he keeps quiet until then, for his lips would
        # hide the stretched mouth as he speaks.
        faces=[(0, "Oh00"), (0.42, "Squeeze00"), (2.62, "Surprise00_NoMouth"), (3.3, "Smile01")],
        voices=[(3.15, "Voice_Face_SelfMouth")],
    )


# ---- the moustache ---------------------------------------------------------------------------------------------


def beard00():
    b = BEARD_L
    # The left half out over 400 and released: the other half swings. Written for the left half; on the right
    # the code mirrors it.
    points = [
        at(MITTEN_IN, b),
        at(1.0, b, -120, 10),
        at(1.25, b, -100, 0),
        at(2.1, b, -430, 40),
        at(2.35, b, -440, 30),
        at(2.55, b, -432, 44),
        at(2.7, b, -438, 36),
    ]
    return Demo(
        "Beard00",
        """
The moustache: a mitten takes the left half of his moustache, gives it a tug, then draws it far out to the side
and lets it fly: it whips back and the other half swings. He rubs his lip with a wince and a grin.
""",
        end=3.9,
        mittens=[Mitten("Beard_Left", points)],
        faces=[(0, "Grin00"), (0.95, "Squint00"), (1.6, "Strain01"), (2.72, "Ouch00"), (3.3, "Smile02")],
        voices=[(0.3, "Voice_Face_SelfMoustache1")],
    )


def beard01():
    # Three taps on the right half start this one: a gentleman's twirl of that half, its tip drawn out a little
    # and turned in two small loops, up at the end, then a flick.
    b = mirror(BEARD_L)
    points = [at(MITTEN_IN, b), at(0.8, b, 110, 0)]
    cx, cy, r = 140, 30, 45
    t = 0.8
    for i in range(1, 9):
        a = -math.pi / 2 - i * math.pi / 2
        t += 0.2
        points.append(at(t, b, cx + r * math.cos(a), cy + r * math.sin(a) - 30))
    points += [at(t + 0.35, b, 190, 90), at(t + 0.5, b, 196, 96)]
    return Demo(
        "Beard01",
        """
A twirl: a mitten takes the tip of the right half of his moustache and twirls it, round and round in two small
loops and up, like a proud gentleman, then flicks it loose. He looks very pleased with himself.
""",
        end=3.6,
        mittens=[Mitten("Beard_Right", points)],
        faces=[(0, "Content00"), (0.9, "Smile01"), (2.6, "Wink01"), (3.0, "Smile02")],
        voices=[(0.35, "Voice_Face_SelfMoustache2")],
    )


# ---- the eyebrows ----------------------------------------------------------------------------------------------

# A mitten on a brow comes from above and outside, its cuff up and out: turned by this much on the right, the
# other way on the left, where the mitten is mirrored.
FROM_ABOVE = 120


def eyebrow00():
    b = BROW_L
    points = [
        at(MITTEN_IN, b),
        at(0.9, b, -10, 85),
        at(1.3, b, -6, 78),
        at(1.9, b, 0, -55),
        at(2.3, b, 4, -50),
        at(2.6, b, -8, 80),
        at(2.8, b, -6, 82),
    ]
    return Demo(
        "Eyebrow00",
        """
One brow: a mitten takes his left eyebrow and lifts it high (he is surprised), pulls it low (he is cross), then
up again, and lets go. He raises both brows at once, pleased with the trick.
""",
        end=3.8,
        mittens=[Mitten("Eyebrow_Left", points, angle=-FROM_ABOVE)],
        faces=[(0, "Smile00"), (0.8, "Surprise00"), (1.75, "Cross00"), (2.5, "Oh00"), (2.85, "Smile02")],
        voices=[(0.3, "Voice_Face_SelfEyebrow1")],
    )


def both_brows(name, about, left_moves, right_moves, faces, voice, end):
    left, right = BROW_L, mirror(BROW_L)
    lhand = Mitten("Eyebrow_Left", [at(MITTEN_IN, left)] + [at(t, left, dx, dy) for t, dx, dy in left_moves],
                   angle=-FROM_ABOVE)
    rhand = Mitten("Eyebrow_Right", [at(0.15 + MITTEN_IN, right)] + [at(t, right, dx, dy) for t, dx, dy in right_moves],
                   begin=0.15, angle=FROM_ABOVE)
    return Demo(name, about, end=end, mittens=[lhand, rhand], faces=faces, voices=[(0.35, voice)])


def eyebrow01():
    # Both brows up, past the 20 degrees at which he answers with his own surprise, twice, and let go.
    up = [(1.1, -18, 85), (1.5, -14, 78), (1.8, 0, 12), (2.2, -20, 90), (2.6, -16, 84)]
    rup = [(t, -dx, dy) for t, dx, dy in up]
    return both_brows(
        "Eyebrow01",
        """
Both brows up: two mittens take his eyebrows and lift them both, high, higher, so that his eyes pop wide; down a
little, and up once more, and let go. He laughs.
""",
        up, rup,
        faces=[(0, "Smile00"), (1.0, "Surprise01"), (2.65, "Oh00"), (3.0, "Laugh00")],
        voice="Voice_Face_SelfEyebrow2",
        end=3.9,
    )


def eyebrow02():
    # Both brows down into a scowl; then one up and one down, the quizzical look; and let go.
    left = [(1.1, 10, -62), (1.6, 8, -58), (2.1, -12, 90), (2.7, -10, 84)]
    right = [(1.1, -10, -60), (1.6, -8, -56), (2.1, 10, -60), (2.7, 8, -56)]
    return both_brows(
        "Eyebrow02",
        """
A scowl, then a doubt: two mittens pull both his brows down into a fierce scowl, then lift one and hold the
other down, a puzzled look; they let go and he shrugs it off with a grin.
""",
        left, right,
        faces=[(0, "Smile00"), (1.0, "Cross00"), (2.0, "Dubious00"), (2.75, "Oh00"), (3.1, "Grin00")],
        voice="Voice_Face_SelfEyebrow3",
        end=4.0,
    )


# ---- the dances ------------------------------------------------------------------------------------------------


def rotated(p, degrees, dx, dy):
    a = math.radians(degrees)
    x, y = p
    return (x * math.cos(a) - y * math.sin(a) + dx, x * math.sin(a) + y * math.cos(a) + dy)


def dance(name, about, beat, beats, sway_every, bob, sway, lean, pulse, part, grip, lift, faces, end_face):
    """A dance on the beat: the face bobs on every beat and sways on every few, and both mittens hold two parts
    and move with him, lifting them on the off-beats."""
    start = 0.6  # the mittens come in and take hold on an upbeat
    stop = start + beat * beats
    px, py, sc, rot = [(0, 0)], [(0, 0)], [(0, 1)], [(0, 0)]
    pose = []  # (t, dx, dy, degrees, lifted)
    t = start
    for i in range(beats * 2 + 1):
        on = i % 2 == 0
        side = 1 if (i // (2 * sway_every)) % 2 == 0 else -1
        into = (i % (2 * sway_every)) / (2.0 * sway_every)
        dx = side * sway * math.sin(math.pi * into)
        dy = -bob if on else bob * 0.6
        deg = -side * lean * math.sin(math.pi * into)
        if i in (0, beats * 2):
            dx, dy, deg = 0.0, 0.0, 0.0
        px.append((t, dx))
        py.append((t, dy))
        rot.append((t, deg))
        sc.append((t, (1 + pulse) if on and 0 < i < beats * 2 else 1))
        pose.append((t, dx, dy, deg, not on))
        t += beat / 2
    px.append((stop + 0.5, 0))
    py.append((stop + 0.5, 0))
    rot.append((stop + 0.5, 0))
    sc.append((stop + 0.5, 1))
    motion = {"PositionX": px, "PositionY": py, "ScaleX": sc, "ScaleY": sc, "Rotation": rot, "EndTime": stop + 0.5}

    def hand(p, key):
        points = [(start, p[0], p[1])]
        for tt, dx, dy, deg, lifted in pose:
            q = rotated(p, deg, dx, dy + (lift if lifted else 0))
            points.append((tt, q[0], q[1]))
        return Mitten(key, points[1:])

    left_key, right_key = part
    mittens = [hand(grip, left_key), hand(mirror(grip), right_key)]
    return Demo(
        name,
        about,
        end=stop + 0.6,
        mittens=mittens,
        faces=faces + [(stop, end_face)],
        voices=[(stop + 0.05, "Voice_Face_Smile")],
        face_motion=motion,
    )


def dance00():
    # The warm paper's jig: 6/8 at 100 dotted crotchets a minute, a beat every 0.6 s.
    return dance(
        "Dance00",
        """
The jig, for the warm paper and its sunny quay tune (6/8, a beat every 0.6 s): both mittens take his ears and he
hops on every beat, swaying from side to side every two, ears flapping up on the off-beats. He ends with a grin.
""",
        beat=0.6, beats=16, sway_every=2, bob=28, sway=60, lean=8, pulse=0.03,
        part=("Ear_Left", "Ear_Right"), grip=EAR_L, lift=45,
        faces=[(0, "Joy00"), (2.5, "Laugh01"), (4.9, "Joy00"), (7.3, "Laugh01")],
        end_face="Grin00",
    )


def dance01():
    # The sea's waltz: 3/4 at 120 crotchets a minute, a bar every 1.5 s.
    return dance(
        "Dance01",
        """
The waltz, for the sea and its slow waltz (3/4, a bar every 1.5 s): both mittens hold the ends of his moustache
like a partner's hands, and he sways and dips from side to side, one long lean a bar, dreamily.
""",
        beat=0.5, beats=18, sway_every=3, bob=16, sway=95, lean=12, pulse=0.02,
        part=("Beard_Left", "Beard_Right"), grip=BEARD_L, lift=20,
        faces=[(0, "Content00"), (1.2, "Smile01"), (5.0, "Content00"), (7.0, "Smile01")],
        end_face="Smile02",
    )


def dance02():
    # The harbour's shanty: 4/4 at 96 crotchets a minute, a beat every 0.625 s.
    return dance(
        "Dance02",
        """
The shanty, for the harbour at dusk (4/4, a beat every 0.625 s): both mittens press his cheeks and he rocks like
a boat from side to side, a lean every two beats, squeezed on every beat, heave and ho.
""",
        beat=0.625, beats=16, sway_every=2, bob=18, sway=60, lean=12, pulse=0.025,
        part=("Face", "Face"), grip=CHEEK_L, lift=-25,
        faces=[(0, "Smile02"), (2.6, "Squeeze00"), (3.2, "Laugh00"), (5.7, "Squeeze00"), (6.3, "Laugh01")],
        end_face="Joy00",
    )


DEMOS = [rotate, ear00, ear01, nose00, nose01, mouth00, beard00, beard01, eyebrow00, eyebrow01, eyebrow02,
         dance00, dance01, dance02]


def main():
    os.makedirs(OUT, exist_ok=True)
    for make in DEMOS:
        demo = make()
        with open(os.path.join(OUT, demo.name + ".asset"), "w", encoding="utf-8") as f:
            f.write(demo.write())
        print(demo.name)


if __name__ == "__main__":
    main()
