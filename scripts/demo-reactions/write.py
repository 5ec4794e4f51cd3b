#!/usr/bin/env python3
"""Writes Tobbin's sneeze reactions and brushing demos: one touch demo asset each in content/face/demos/, and the
demo player's states for them (the brush prop's motion) into the player's controller,
content/face/demos/TouchDemo.controller: the block from the line that starts with MARK to the end of that file is
this script's, and
so are the curves of its "Wait" state, which keep the brush hidden.

A demo is written here as a short score: the mittens' paths (scripted fingers with a pinch hand on them), the
brush's path, and the faces, voices, sounds and twinkles on its clock. The brush's bristles ride exactly on the
finger that combs, so both are written from one list of points.

Positions are world units on the face at rest (origin at the face's centre, y up, 1080 high); the page scales
them with the face. Times are seconds; the assets store expression, voice, sound and effect times as
seconds.frames, which this script converts.

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/demo-reactions/write.py
"""
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "face", "demos")

PINCH_HAND = 9  # cPinchHand: the right mitten, mirrored by the page left of the centre
NO_EFFECT = 40  # cNum
BRUSH_HIDDEN = (-760, -40)  # where the brush waits, off the face and unseen
SPARKLE = 0.5  # the clean-sparkle effect is drawn for a whole face
BRISTLES = 25  # the bristles ride this far above the finger that grips the half inside


def num(v):
    v = round(v, 4)
    return str(int(v)) if v == int(v) else f"{v:g}"


def frame(seconds):
    """Seconds as seconds.frames at 60 frames a second."""
    whole = int(seconds)
    frames = round((seconds - whole) * 60)
    if frames == 60:
        whole, frames = whole + 1, 0
    return f"{whole}.{frames:02d}"


def curve(keys):
    return "{ Keys: [" + ", ".join(f"[{num(t)}, {num(v)}]" for t, v in keys) + "] }"


class Finger:
    """A scripted finger: it goes down at `begin` on its first point and lifts after its last."""

    def __init__(self, part, begin, points, hand=True, angles=None, note=""):
        self.part, self.begin, self.points, self.hand, self.angles, self.note = part, begin, points, hand, angles, note
        self.end = points[-1][0]

    def yaml(self):
        # It goes down at its value at time 0, so the path holds its first point until it begins.
        pts = self.points if self.points[0][0] == 0 else [(0,) + self.points[0][1:]] + self.points
        lines = []
        if self.note:
            lines.append(f"  # {self.note}")
        lines.append(f"  - PartsKey: {self.part}")
        lines.append(f"    BeginTime: {num(self.begin)}")
        lines.append(f"    EndTime: {num(self.end)}")
        lines.append(f"    PositionX: {curve([(t, x) for t, x, _ in pts])}")
        lines.append(f"    PositionY: {curve([(t, y) for t, _, y in pts])}")
        if self.angles:
            lines.append(f"    Rotation: {curve(self.angles)}")
        lines.append(f"    EffectKind: {PINCH_HAND if self.hand else NO_EFFECT}")
        return "\n".join(lines)


class Demo:
    def __init__(self, asset, key, end, summary, faces=(), voices=()):
        self.asset, self.key, self.end, self.summary = asset, key, end, summary
        self.faces, self.voices = list(faces), list(voices)
        self.fingers, self.sounds, self.effects = [], [], []
        self.face_turn = None
        self.brush = None  # [(t, x, y, mirror, alpha)]

    def touch(self, part, begin, points, **finger):
        self.fingers.append(Finger(part, begin, points, **finger))

    def write(self):
        out = [f"# {line}" for line in self.summary]
        out.append("--- !ScriptableFaceTouchDemoParameter")
        if self.face_turn:
            end = self.face_turn[-1][0]
            out.append(f"Face: {{ Rotation: {curve(self.face_turn)}, BeginTime: 0, EndTime: {num(end)} }}")
        out.append("TouchList:")
        out.extend(f.yaml() for f in self.fingers)
        out.append(f"EndTime: {num(self.end)}")
        out.append("# seconds.frames")
        out.append("FacePartsSetSettingList:")
        out.extend(f"  - {{ Key: {k}, Frame: {frame(t)} }}" for t, k in self.faces)
        out.append("VoiceSettingList:" + ("" if self.voices else " []"))
        out.extend(f"  - {{ Key: {k}, Frame: {frame(t)} }}" for t, k in self.voices)
        if self.sounds:
            out.append("SESettingList:")
            out.extend(f"  - {{ Key: {k}, Frame: {frame(t)} }}" for t, k in self.sounds)
        if self.effects:
            out.append("EffectSettingList:")
            out.extend(
                f"  - {{ Key: {k}, Frame: {frame(t)}, Pos: [{num(x)}, {num(y)}], Scale: [{SPARKLE}, {SPARKLE}] }}"
                for t, k, x, y in self.effects
            )
        out.append("# his eyes follow his mittens")
        out.append("IsFocus: true")
        with open(os.path.join(OUT, self.asset + ".asset"), "w", encoding="utf-8") as fh:
            fh.write("\n".join(out) + "\n")

    def state(self):
        """The player's state: the brush's flight, or the brush kept hidden for the length of the demo."""
        lines = [f"      - Name: {self.asset}", "        Clip:", f"          Length: {num(self.end)}"]
        lines.append("          Curves:")
        if not self.brush:
            lines.append("            - {Path: Brush, Property: Alpha, Keys: [[0, 0]]}")
            lines.append("            - {Path: Brush/Mitten, Property: Alpha, Keys: [[0, 0]]}")
            return "\n".join(lines)
        b = self.brush
        for prop, index in (("Position.x", 1), ("Position.y", 2), ("Scale.x", 3)):
            keys = ", ".join(f"[{num(k[0])}, {num(k[index])}]" for k in b)
            lines.append(f"            - {{Path: Brush, Property: {prop}, Keys: [{keys}]}}")
        alpha = ", ".join(f"[{num(k[0])}, {num(k[4])}]" for k in b)
        for path in ("Brush", "Brush/Mitten"):
            lines.append(f"            - {{Path: {path}, Property: Alpha, Shape: Linear, Keys: [{alpha}]}}")
        return "\n".join(lines)


def half(part, side):
    """A moustache half's part: side -1 is the screen's left half, 1 the right."""
    return part + ("_Left" if side < 0 else "_Right")


# ------------------------------------------------------------------ the nose put back, with a launch

def nose_demos():
    d = Demo(
        "ReactionNose00",
        "はんのう：はな00",
        3.2,
        [
            "The sneeze has knocked his nose askew. A mitten takes it to set it straight, pulls to get it right,",
            "pulls harder, trembles, and lets go: the nose snaps back and flings him off the other way.",
        ],
        faces=[(0.1, "Surprise01"), (0.8, "Dubious00"), (1.3, "Strain01"), (1.9, "Squeeze00")],
        voices=[(0.85, "Voice_Face_SelfNose"), (2.45, "Voice_Face_Flying")],
    )
    d.touch(
        "Nose",
        0.4,
        [
            (0.4, 0, -106), (0.75, 70, -170), (1.0, 40, -150), (1.25, 80, -190),
            (1.85, 340, -430), (2.0, 360, -445), (2.15, 335, -425), (2.3, 365, -450), (2.4, 360, -445),
        ],
        angles=[(0, 0), (0.75, 18), (1.85, 32), (2.4, 30)],
        note="Down-right, so that the snap sends him up to the left.",
    )
    demos = [d]

    d = Demo(
        "ReactionNose01",
        "はんのう：はな01",
        3.2,
        [
            "The sneeze leaves his nose wobbling. He grabs it, leans away to pull it out to the left like a",
            "catapult, takes aim, and lets go: off he shoots to the right.",
        ],
        faces=[(0.1, "Oh00"), (0.7, "Strain00"), (1.4, "Squint00"), (2.0, "Grin00")],
        voices=[(0.6, "Voice_Face_SelfNose"), (2.4, "Voice_Face_Flying")],
    )
    d.touch(
        "Nose",
        0.35,
        [
            (0.35, 0, -106), (0.7, -60, -120), (1.1, -250, -150), (1.35, -220, -140),
            (1.95, -470, -190), (2.1, -450, -180), (2.2, -475, -195), (2.35, -470, -190),
        ],
        angles=[(0, 0), (0.7, -10), (1.95, -24), (2.35, -22)],
        note="Out to the left; the face leans the other way while it stretches.",
    )
    d.face_turn = [(0, 0), (0.7, 0), (1.95, -7), (2.3, -8), (2.35, 0)]
    demos.append(d)
    return demos


# ------------------------------------------------------------------ the moustache answers a sneeze

def beard_reactions():
    """Mittens on both halves at once: each loop runs the left half (x -1) and then the right (x 1)."""
    demos = []
    d = Demo(
        "ReactionBeard00",
        "はんのう：ひげ00",
        3.6,
        [
            "The sneeze blows his moustache about. Both mittens take a half and stretch it out sideways, proud",
            "and wide as a ship's spar, give it two tugs to be sure, and let it spring back.",
        ],
        faces=[(0.1, "Surprise00"), (0.9, "Strain00"), (1.8, "Grin00"), (2.7, "Smile01")],
        voices=[(0.95, "Voice_Face_SelfMoustache1"), (2.75, "Voice_Face_Smile")],
    )
    for x, begin, release in ((-1, 0.4, 2.55), (1, 0.5, 2.65)):
        d.touch(
            half("Beard", x),
            begin,
            [
                (begin, 150 * x, -150), (begin + 0.6, 420 * x, -130), (1.45, 380 * x, -140),
                (1.75, 445 * x, -125), (2.05, 400 * x, -135), (2.4, 470 * x, -120), (release, 465 * x, -122),
            ],
            angles=[(0, 0), (1.1, -12 * x), (release, -15 * x)],
        )
    demos.append(d)

    d = Demo(
        "ReactionBeard01",
        "はんのう：ひげ01",
        3.6,
        [
            "After the sneeze his moustache droops. He pulls both halves down into a long sad walrus moustache,",
            "sighs at it, then lets them go; they spring back up and he brightens.",
        ],
        faces=[(0.1, "Oh00"), (0.9, "Sad00"), (2.35, "Surprise00"), (2.8, "Laugh00")],
        voices=[(1.0, "Voice_Face_SelfMoustache2"), (2.8, "Voice_Face_Smile")],
    )
    for x, begin, release in ((-1, 0.4, 2.3), (1, 0.45, 2.35)):
        d.touch(
            half("Beard", x),
            begin,
            [
                (begin, 160 * x, -160), (begin + 0.7, 200 * x, -360), (1.6, 190 * x, -340),
                (1.9, 205 * x, -385), (release, 200 * x, -375),
            ],
            angles=[(0, 0), (1.1, 8 * x), (release, 10 * x)],
        )
    demos.append(d)

    for asset, key, y_shift, scale_note in (
        ("ReactionBeard02", "はんのう：ひげ02", 0, "the normal face"),
        ("ReactionBeard03", "はんのう：ひげ03", 40, "the big face: the page scales the paths with it"),
    ):
        reach = 1.0 if asset.endswith("02") else 0.75
        d = Demo(
            asset,
            key,
            2.4,
            [
                "A moustache half let go after a pull: a mitten catches it as it swings, holds it still, strokes",
                f"it smooth twice and pats it into place. Written for the left half on {scale_note}; the page",
                "mirrors it for the right.",
            ],
            faces=[(0.0, "Oh00"), (0.45, "Content00"), (1.9, "Smile00")],
            voices=[(0.4, "Voice_Face_SelfMoustache1")],
        )
        y = -150 + y_shift
        d.touch(
            "Beard_Left",
            0.1,
            [
                (0.1, -230 * reach, y), (0.35, -300 * reach, y + 10), (0.6, -200 * reach, y - 5),
                (0.9, -310 * reach, y + 5), (1.15, -210 * reach, y - 5), (1.45, -320 * reach, y),
                (1.75, -240 * reach, y), (1.85, -250 * reach, y + 5),
            ],
            angles=[(0, 0), (0.35, -8), (1.85, -4)],
        )
        demos.append(d)

    d = Demo(
        "ReactionBeard04",
        "はんのう：ひげ04",
        3.4,
        [
            "The sneeze shook his moustache loose and bouncy. He takes both halves and shakes them up and down",
            "like a rug to settle them, faster and faster, and ends up dizzy.",
        ],
        faces=[(0.1, "Surprise00"), (0.7, "Squeeze00"), (2.35, "Dizzy00"), (2.95, "Smile01")],
        voices=[(0.8, "Voice_Face_PullMoustache"), (2.4, "Voice_Face_Dizzy")],
    )
    for x, begin, phase in ((-1, 0.4, 1), (1, 0.45, -1)):
        pts = [(begin, 170 * x, -150)]
        t = begin + 0.3
        for i in range(8):
            up = 1 if (i % 2 == 0) else -1
            pts.append((round(t, 3), (200 + 6 * i) * x, -150 + 75 * up * phase))
            t += 0.2 - 0.012 * i
        pts.append((round(t + 0.1, 3), 210 * x, -150))
        d.touch(half("Beard", x), begin, pts, angles=[(0, 0), (1, 6 * x)])
    demos.append(d)

    d = Demo(
        "ReactionBeard05",
        "はんのう：ひげ05",
        3.4,
        [
            "The sneeze curled his moustache into two tight curls. He takes both curls by their ends and pulls them",
            "out to straighten them, strains, lets go, and they roll straight back up. He is not pleased.",
        ],
        faces=[(0.1, "Surprise01"), (0.9, "Strain00"), (2.1, "Surprise00"), (2.5, "Dubious00")],
        voices=[(1.0, "Voice_Face_Pulled"), (2.55, "Voice_Face_BeardMiddle_Dubious")],
    )
    for x, begin, release in ((-1, 0.45, 2.05), (1, 0.5, 2.1)):
        d.touch(
            half("BeardStrange", x),
            begin,
            [
                (begin, 420 * x, -175), (begin + 0.4, 470 * x, -172), (1.35, 560 * x, -165),
                (1.6, 530 * x, -170), (1.85, 580 * x, -162), (release, 575 * x, -165),
            ],
            angles=[(0, 0), (1.35, -10 * x)],
        )
    d.sounds += [(2.1, "SE_FaceBiyoyon")]
    demos.append(d)

    d = Demo(
        "ReactionBeard06",
        "はんのう：ひげ06",
        3.4,
        [
            "The sneeze zigzagged his moustache. He takes both jagged ends and saws them up and down, out and in,",
            "to shake the kinks out; they snap back as jagged as ever and he glares at them.",
        ],
        faces=[(0.1, "Surprise02"), (0.7, "Cross00"), (2.3, "Ouch00"), (2.7, "Cross00")],
        voices=[(0.8, "Voice_Face_PullMoustache"), (2.6, "Voice_Face_BeardMiddle_Dubious")],
    )
    for x, begin in ((-1, 0.4), (1, 0.5)):
        pts = [(begin, 560 * x, -150)]
        t = begin + 0.25
        for px, py in ((620, -80), (590, -220), (660, -90), (610, -225), (690, -100), (640, -210)):
            pts.append((round(t, 3), px * x, py))
            t += 0.24
        pts.append((round(t, 3), 640 * x, -190))
        d.touch(half("BeardStrange01", x), begin, pts, angles=[(0, 0), (1, -8 * x)])
    demos.append(d)
    return demos


# ------------------------------------------------------------------ brushing the moustache back into shape

LIFT = 45  # how far above the moustache the brush travels between strokes


def stroke_plan(side, start, strokes):
    """Comb strokes on one half: the brush sets down near the nose and draws outward along the half.
    Returns the fingers, the brush keys and the twinkles; side -1 is the screen's left half."""
    x = side
    fingers, keys, twinkles = [], [], []
    t = start
    for i, (x0, y0, x1, y1) in enumerate(strokes):
        down, drawn = t, t + 0.5
        fingers.append(
            Finger(
                half("Beard", side),
                down,
                [(down, x0 * x, y0), (drawn, x1 * x, y1)],
                hand=False,
                note=f"stroke {i + 1}: the bristles take the half in its plain shape and draw it out",
            )
        )
        keys += [(down - 0.2, x0 * x, y0 + BRISTLES + LIFT), (down, x0 * x, y0 + BRISTLES),
                 (drawn, x1 * x, y1 + BRISTLES), (drawn + 0.1, x1 * x * 0.9, y1 + BRISTLES + LIFT)]
        twinkles.append((drawn - 0.15, (x0 + x1) / 2 * x, (y0 + y1) / 2 + 30))
        t = drawn + 0.55
    return fingers, keys, twinkles, t


def with_look(keys, mirror):
    return [(t, px, py, mirror, 1) for t, px, py in keys]


def brushing_demos():
    demos = []
    left_strokes = [(100, -150, 290, -170), (120, -165, 320, -185), (90, -180, 300, -200)]
    both_strokes = [(100, -150, 290, -170), (110, -170, 310, -190)]

    def brushing(asset, key, summary, plan, first_face, puts_back):
        """`plan` is the halves in turn with their strokes; `puts_back` says whether the first stroke puts an
        out-of-shape half back into its plain shape."""
        d = Demo(asset, key, 0, summary, faces=[(0.0, first_face), (0.8, "Content00")])
        d.voices.append((0.35, "Voice_Face_SelfBrush"))
        brush = []
        t = 0.75
        for side, strokes in plan:
            mirror = -1 if side < 0 else 1
            enter_x = 700 * side
            if not brush:
                brush += [(0, enter_x, 40, mirror, 0), (0.2, enter_x * 0.8, 30, mirror, 1)]
            else:
                # The brush hops over the nose and turns to the other side's hand.
                last = brush[-1]
                brush += [(last[0] + 0.25, 0, 40, last[3], 1), (last[0] + 0.5, 0, 50, mirror, 1)]
                t = last[0] + 0.9
            fingers, keys, twinkles, t = stroke_plan(side, t, strokes)
            d.fingers += fingers
            brush += with_look(keys, mirror)
            d.effects += [(tt, "cInkTwinkle", tx, ty) for tt, tx, ty in twinkles]
            d.sounds.append((fingers[0].begin, "SE_FacePartsRevert" if puts_back else "SE_FaceTwinkle"))
        last = brush[-1]
        out_x = 720 if last[3] > 0 else -720
        brush += [(last[0] + 0.35, out_x * 0.7, 20, last[3], 1), (last[0] + 0.6, out_x, 30, last[3], 0)]
        d.brush = brush
        d.end = round(brush[-1][0] + 0.3, 2)
        d.faces.append((d.end - 1.0, "Smile02"))
        d.voices.append((d.end - 0.95, "Voice_Face_BrushingSmile"))
        d.sounds.insert(0, (0.05, "SE_FaceBrushAppear"))
        return d

    demos.append(
        brushing(
            "EventHairbrush00",
            "イベント：くし00",
            [
                "His left moustache half is out of shape. A mitten comes in with a brush from the left, sets it on",
                "the half and combs it out three times; at the first stroke it falls back into its plain shape. A",
                "proud smile.",
            ],
            [(-1, left_strokes)],
            "Dubious00",
            True,
        )
    )
    demos.append(
        brushing(
            "EventHairbrush01",
            "イベント：くし01",
            [
                "His right moustache half is out of shape: the same combing from the right, three strokes, the",
                "first one puts it back into its plain shape.",
            ],
            [(1, left_strokes)],
            "Dubious00",
            True,
        )
    )
    demos.append(
        brushing(
            "EventHairbrush02",
            "イベント：くし02",
            [
                "Both halves are out of shape. The brush combs the left half twice, hops over his nose, turns to",
                "the other hand and combs the right half twice; each half is plain again at its first stroke.",
            ],
            [(-1, both_strokes), (1, both_strokes)],
            "Dubious00",
            True,
        )
    )
    demos.append(
        brushing(
            "EventHairbrush03",
            "イベント：くし03",
            [
                "His moustache is already in shape, but he is vain about it: one loving stroke each side, a",
                "twinkle, a grin.",
            ],
            [(-1, both_strokes[:1]), (1, both_strokes[:1])],
            "Smile01",
            False,
        )
    )
    return demos


CONTROLLER = os.path.join(OUT, "TouchDemo.controller")
MARK = "      # The sneeze reactions and the brushing"
WAIT = [
    "      - Name: Wait",
    "        # The brush waits hidden, whatever a demo cut short left showing.",
    "        Clip:",
    "          Curves:",
    f"            - {{Path: Brush, Property: Position.x, Keys: [[0, {BRUSH_HIDDEN[0]}]]}}",
    f"            - {{Path: Brush, Property: Position.y, Keys: [[0, {BRUSH_HIDDEN[1]}]]}}",
    "            - {Path: Brush, Property: Alpha, Keys: [[0, 0]]}",
    "            - {Path: Brush/Mitten, Property: Alpha, Keys: [[0, 0]]}",
]


def controller(demos):
    """The player's controller with this script's states in their place: "Wait" hides the brush, and each demo
    here has its state at the end (the brush's flight over the moustache, or the brush kept hidden)."""
    with open(CONTROLLER, encoding="utf-8") as fh:
        lines = fh.read().split("\n")
    for i, line in enumerate(lines):
        if line.startswith(MARK):
            lines = lines[:i]
            break
    while lines and lines[-1] == "":
        lines.pop()
    wait = lines.index(WAIT[0])
    end = wait + 1
    while end < len(lines) and lines[end].startswith("        "):
        end += 1
    lines[wait:end] = WAIT
    block = [
        MARK + " (scripts/demo-reactions/write.py writes them from here on): the",
        "      # brush prop's flight (Brush the prop, Mitten the hand that holds it, x mirrored by Scale.x), or the",
        "      # brush kept hidden.",
    ]
    block += [d.state() for d in demos]
    return "\n".join(lines + block) + "\n"


def main():
    os.makedirs(OUT, exist_ok=True)
    demos = nose_demos() + beard_reactions() + brushing_demos()
    for d in demos:
        d.write()
    text = controller(demos)
    with open(CONTROLLER, "w", encoding="utf-8") as fh:
        fh.write(text)
    print("  # reactions and brushing")
    for d in demos:
        print(f"  - {{ Name: {d.key}, Parameter: face/demos/{d.asset}.asset }}")


if __name__ == "__main__":
    main()
