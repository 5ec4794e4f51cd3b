#!/usr/bin/python3
"""Writes the squid's and the small squid's animators (content/items/Inkfin.controller, InkfinMini.controller).

Every clip keys the same set of properties, so that whichever state follows another the pose is whole: the whole
squid (Squid: height, squash and stretch, turn), its fins, the six tentacles (each turns about its root, in a wave)
and the looks that are off at rest (shut eyes, the round squirting mouth). Change the motion here and run it again.
"""
import math
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")
TENTACLES = 6


def num(v):
    v = round(v, 3)
    return str(int(v)) if v == int(v) else str(v)


def keys(pairs):
    return "[" + ", ".join(f"[{num(t)}, {num(v)}]" for t, v in pairs) + "]"


class Clip:
    """One state's motion: a base pose held at its start unless a curve says otherwise."""

    def __init__(self, prefix, length, loop=False):
        self.prefix = prefix
        self.length = length
        self.loop = loop
        self.curves = {}

    def set(self, path, prop, pairs, shape=None):
        self.curves[(path, prop)] = (pairs, shape)

    def rest(self, path, prop, value):
        self.curves.setdefault((path, prop), ([(0, value)], None))

    def wave(self, amplitude, period, spread, bias=0.0, phase=0.0, steps=8):
        """The tentacles sway in a wave that runs from the left one to the right one."""
        for i in range(TENTACLES):
            side = (i - (TENTACLES - 1) / 2) / ((TENTACLES - 1) / 2)
            pairs = []
            for s in range(steps + 1):
                t = self.length * s / steps
                a = bias * side + amplitude * math.sin(2 * math.pi * (t / period) + phase + i * spread)
                pairs.append((t, a))
            self.set(f"{self.prefix}/tentacles/tentacle{i}", "Angle", pairs)

    def spread(self, pairs_by_side):
        """The tentacles open (positive) or close (negative) together: each turns outward by its side."""
        for i in range(TENTACLES):
            side = (i - (TENTACLES - 1) / 2) / ((TENTACLES - 1) / 2)
            self.set(f"{self.prefix}/tentacles/tentacle{i}", "Angle", [(t, -v * side) for t, v in pairs_by_side])

    def write(self, out, indent):
        pad = " " * indent
        out.append(f"{pad}Clip:")
        if self.loop:
            out.append(f"{pad}  Loop: true")
        out.append(f"{pad}  Length: {num(self.length)}")
        out.append(f"{pad}  Curves:")
        for (path, prop), (pairs, shape) in self.curves.items():
            extra = f", Shape: {shape}" if shape else ""
            out.append(f"{pad}    - {{Path: {path}, Property: {prop}{extra}, Keys: {keys(pairs)}}}")


def squid_rest(clip):
    p = clip.prefix
    clip.rest(p, "Position.y", 0)
    clip.rest(p, "Scale.x", 1)
    clip.rest(p, "Scale.y", 1)
    clip.rest(p, "Angle", 0)
    clip.rest(f"{p}/fins", "Scale.x", 1)
    for i in range(TENTACLES):
        clip.rest(f"{p}/tentacles/tentacle{i}", "Angle", 0)
    clip.rest(f"{p}/lids", "Active", 0)
    clip.rest(f"{p}/mouth", "Active", 1)
    clip.rest(f"{p}/mouth-squirt", "Active", 0)
    return clip


def squash(clip, pairs):
    """(time, amount): positive squashes (wider, lower), negative stretches."""
    clip.set(clip.prefix, "Scale.x", [(t, 1 + 0.6 * a) for t, a in pairs])
    clip.set(clip.prefix, "Scale.y", [(t, 1 - a) for t, a in pairs])


def flap(clip, pairs):
    clip.set(f"{clip.prefix}/fins", "Scale.x", pairs)


def state(out, name, clip, transitions, speed=None):
    out.append(f"      - Name: {name}")
    if speed:
        out.append(f"        Speed: {num(speed)}")
    if clip:
        clip.write(out, 8)
    if transitions:
        out.append("        Transitions:")
        for t in transitions:
            out.append(f"          - {t}")


def big_squid():
    P = "Squid"
    out = [
        "# Written by scripts/squid-art/animate.py: change the motion there and run it again.",
        "# The squid: it rises on \"In\" (or pops out of the cap on \"CapIn\"), sinks in Loop and swims up in strokes,",
        "# \"LoopCount\" times the sinking loop between two strokes (never 0), is held while \"Touch\" is set and thrown",
        "# when it clears, and squirts on \"Go\" (Action01 with small squids: the ink comes later). In and Up end at",
        "# exactly their length; CapIn and Down hold until the code moves on; Out returns to Wait.",
        "Parameters:",
        "  - {Name: In, Type: Trigger}",
        "  - {Name: CapIn, Type: Trigger}",
        "  - {Name: Go, Type: Trigger}",
        "  - {Name: Reset, Type: Trigger}",
        "  - {Name: Touch, Type: Bool}",
        "  - {Name: HaveChildren, Type: Bool}",
        "  - {Name: LoopCount, Type: Int, Default: 2}",
        "Layers:",
        "  - Name: Base",
        "    States:",
    ]
    touch = "{To: FaceEventInkfinTouch00, When: [Touch]}"
    go = ["{To: FaceEventInkfinAction00, When: [Go, \"!HaveChildren\"]}",
          "{To: FaceEventInkfinAction01, When: [Go, HaveChildren]}"]

    c = squid_rest(Clip(P, 0.5))
    state(out, "FaceEventInkfinWait00", c,
          ["{To: FaceEventInkfinCapIn00, When: [CapIn]}", "{To: FaceEventInkfinIn00, When: [In]}"])

    # Rises from the deep in one long stroke: tentacles trail behind and close, the mantle stretches.
    c = Clip(P, 1.0)
    squash(c, [(0, 0.12), (0.15, -0.14), (0.6, -0.08), (1.0, 0)])
    c.spread([(0, 14), (0.15, -10), (0.6, -6), (1.0, 4)])
    flap(c, [(0, 1), (0.2, 0.75), (0.4, 1.1), (0.6, 0.8), (0.8, 1.05), (1.0, 1)])
    state(out, "FaceEventInkfinIn00", squid_rest(c), [touch, "{To: FaceEventInkfinLoop00, ExitTime: 1}"])

    # Drifts down, breathing, the tentacles swaying.
    c = Clip(P, 0.6, loop=True)
    squash(c, [(0, 0), (0.3, 0.04), (0.6, 0)])
    c.wave(7, 0.6, 0.7, bias=6)
    flap(c, [(0, 1), (0.3, 0.9), (0.6, 1)])
    state(out, "FaceEventInkfinLoop00", squid_rest(c), [
        touch,
        "{To: FaceEventInkfinAnticipation00, ExitTime: 1, When: [\"LoopCount < 2\"]}",
        "{To: FaceEventInkfinAnticipation00, ExitTime: 2, When: [\"LoopCount == 2\"]}",
        "{To: FaceEventInkfinAnticipation00, ExitTime: 3, When: [\"LoopCount > 2\"]}",
    ])

    # Gathers itself for the stroke: squashes low with the tentacles wide open.
    c = Clip(P, 0.3)
    squash(c, [(0, 0), (0.25, 0.16), (0.3, 0.14)])
    c.spread([(0, 6), (0.25, 24), (0.3, 22)])
    flap(c, [(0, 1), (0.3, 1.2)])
    state(out, "FaceEventInkfinAnticipation00", squid_rest(c), [touch, "{To: FaceEventInkfinUp00, ExitTime: 1}"])

    # The stroke: the tentacles snap shut and the mantle shoots long, then eases back.
    c = Clip(P, 0.6)
    squash(c, [(0, 0.14), (0.08, -0.16), (0.35, -0.06), (0.6, 0)])
    c.spread([(0, 22), (0.08, -12), (0.35, -4), (0.6, 6)])
    flap(c, [(0, 1.2), (0.1, 0.7), (0.4, 1.05), (0.6, 1)])
    state(out, "FaceEventInkfinUp00", squid_rest(c), [touch, "{To: FaceEventInkfinLoop00, ExitTime: 1}"])

    # Pops out of the cap: from nothing to a little too big, settles, then drifts while it looks round.
    c = Clip(P, 1.0)
    c.set(P, "Scale.x", [(0, 0.1), (0.22, 1.2), (0.36, 0.92), (0.5, 1.04), (0.62, 1)])
    c.set(P, "Scale.y", [(0, 0.1), (0.22, 1.25), (0.36, 0.9), (0.5, 1.03), (0.62, 1)])
    c.set(P, "Angle", [(0, 0), (0.6, 0), (0.75, 8), (0.9, -8), (1.0, 0)])
    c.spread([(0, -20), (0.22, 18), (0.5, 0), (1.0, 4)])
    state(out, "FaceEventInkfinCapIn00", squid_rest(c), go + [touch])

    # Held: wriggles every tentacle, flaps and blinks.
    c = Clip(P, 0.5, loop=True)
    squash(c, [(0, -0.04), (0.125, 0.04), (0.25, -0.04), (0.375, 0.04), (0.5, -0.04)])
    c.wave(16, 0.25, 1.1)
    flap(c, [(0, 1), (0.125, 0.7), (0.25, 1), (0.375, 0.7), (0.5, 1)])
    c.set(f"{P}/lids", "Active", [(0, 0), (0.3, 1), (0.36, 0)], shape="Step")
    state(out, "FaceEventInkfinTouch00", squid_rest(c), ["{To: FaceEventInkfinThrow00, When: [\"!Touch\"]}"])

    # Thrown: rocks with its tentacles streaming and its eyes shut.
    c = Clip(P, 0.6, loop=True)
    c.set(P, "Angle", [(0, 0), (0.15, -25), (0.45, 25), (0.6, 0)])
    squash(c, [(0, -0.1), (0.3, -0.14), (0.6, -0.1)])
    c.spread([(0, -14), (0.3, -18), (0.6, -14)])
    c.set(f"{P}/lids", "Active", [(0, 1)], shape="Step")
    state(out, "FaceEventInkfinThrow00", squid_rest(c), go)

    # The squirt: swells up, holds its breath, and at the ink's time blows out with its round mouth and recoils.
    for name, ink, length in (("FaceEventInkfinAction00", 0.8, 1.2), ("FaceEventInkfinAction01", 1.3, 1.7)):
        c = Clip(P, length)
        w = ink - 0.1  # the swell peaks just before the ink
        squash(c, [(0, 0), (0.15, 0.1), (w * 0.6, -0.06), (w, -0.16), (ink + 0.05, 0.18), (ink + 0.2, -0.04),
                   (length, 0)])
        c.set(P, "Angle", [(0, 0), (0.1, -6), (0.2, 6), (0.3, 0)])
        c.set(P, "Position.y", [(0, 0), (w, 10), (ink + 0.05, -30), (length, 0)])
        c.spread([(0, 0), (w, -8), (ink + 0.05, 30), (ink + 0.3, 10), (length, 0)])
        flap(c, [(0, 1), (w, 1.25), (ink + 0.05, 0.7), (length, 1)])
        c.set(f"{P}/mouth", "Active", [(0, 1), (w - 0.15, 0), (ink + 0.3, 1)], shape="Step")
        c.set(f"{P}/mouth-squirt", "Active", [(0, 0), (w - 0.15, 1), (ink + 0.3, 0)], shape="Step")
        c.set(f"{P}/lids", "Active", [(0, 0), (w - 0.15, 1), (ink + 0.05, 0)], shape="Step")
        state(out, name, squid_rest(c), ["{To: FaceEventInkfinOut00, ExitTime: 1}"])

    # Off it goes: a squash, then shoots away long and thin.
    c = Clip(P, 0.8)
    squash(c, [(0, 0), (0.14, 0.16), (0.22, -0.22), (0.8, -0.16)])
    c.spread([(0, 0), (0.14, 24), (0.22, -16), (0.8, -12)])
    flap(c, [(0, 1), (0.14, 1.2), (0.3, 0.7), (0.5, 1.1), (0.8, 0.8)])
    state(out, "FaceEventInkfinOut00", squid_rest(c), ["{To: FaceEventInkfinWait00, ExitTime: 1}"])

    # Knocked out: eyes shut, it spins and drops out of sight.
    c = Clip(P, 1.2)
    c.set(P, "Angle", [(0, 0), (0.2, 30), (1.2, 420)])
    c.set(P, "Position.y", [(0, 0), (0.2, 60), (1.2, -1400)])
    squash(c, [(0, 0.2), (0.15, -0.1), (0.3, 0)])
    c.wave(20, 0.3, 0.9)
    c.set(f"{P}/lids", "Active", [(0, 1)], shape="Step")
    c.set(f"{P}/mouth", "Active", [(0, 0)], shape="Step")
    c.set(f"{P}/mouth-squirt", "Active", [(0, 1)], shape="Step")
    state(out, "FaceEventInkfinDown00", squid_rest(c), ["{To: FaceEventInkfinWait00, When: [Reset]}"])
    return out


def small_squid():
    P = "Lean/Squid"
    out = [
        "# Written by scripts/squid-art/animate.py: change the motion there and run it again.",
        "# A small squid: it swims after the big one from \"In\", starts at \"Touch\" (the big one is grabbed), bobs in",
        "# the ring on \"Go\" and pops out of sight on \"Down\", where it stays: the code leaves it in place. The second",
        "# layer leans it the way it swims, by the bool \"Right\".",
        "Parameters:",
        "  - {Name: In, Type: Trigger}",
        "  - {Name: Touch, Type: Trigger}",
        "  - {Name: Go, Type: Trigger}",
        "  - {Name: Down, Type: Trigger}",
        "  - {Name: Right, Type: Bool}",
        "Layers:",
        "  - Name: Base",
        "    States:",
    ]
    c = squid_rest(Clip(P, 0.5))
    state(out, "Wait", c, ["{To: Swim, When: [In]}", "{To: Go, When: [Go]}"])

    c = Clip(P, 0.5, loop=True)
    squash(c, [(0, 0.1), (0.1, -0.12), (0.35, 0), (0.5, 0.1)])
    c.spread([(0, 18), (0.1, -12), (0.35, 0), (0.5, 18)])
    state(out, "Swim", squid_rest(c), ["{To: Startle, When: [Touch]}", "{To: Go, When: [Go]}"])

    c = Clip(P, 0.5)
    c.set(P, "Position.y", [(0, 0), (0.12, 40), (0.3, -6), (0.5, 0)])
    squash(c, [(0, 0.2), (0.12, -0.2), (0.3, 0.05), (0.5, 0)])
    c.wave(22, 0.2, 1.2)
    state(out, "Startle", squid_rest(c), ["{To: Go, When: [Go]}", "{To: Swim, ExitTime: 1}"])

    c = Clip(P, 0.4, loop=True)
    c.set(P, "Position.y", [(0, 0), (0.2, 16), (0.4, 0)])
    squash(c, [(0, 0.08), (0.2, -0.08), (0.4, 0.08)])
    c.wave(12, 0.4, 0.8)
    state(out, "Go", squid_rest(c), [])

    c = Clip(P, 0.45)
    c.set(P, "Scale.x", [(0, 1), (0.1, 1.4), (0.45, 0)])
    c.set(P, "Scale.y", [(0, 1), (0.1, 0.6), (0.45, 0)])
    c.set(P, "Angle", [(0, 0), (0.45, 200)])
    c.set(f"{P}/lids", "Active", [(0, 1)], shape="Step")
    state(out, "Down", squid_rest(c), [])
    out.append("    AnyState:")
    out.append("      - {To: Down, When: [Down]}")
    out.append("  - Name: Facing")
    out.append("    States:")
    out.append("      - Name: Left")
    out.append("        Clip: {Length: 0.25, Curves: [{Path: Lean, Property: Angle, Keys: [[0, 0], [0.25, 12]]}]}")
    out.append("        Transitions:")
    out.append("          - {To: Right, When: [Right]}")
    out.append("      - Name: Right")
    out.append("        Clip: {Length: 0.25, Curves: [{Path: Lean, Property: Angle, Keys: [[0, 0], [0.25, -12]]}]}")
    out.append("        Transitions:")
    out.append("          - {To: Left, When: [\"!Right\"]}")
    return out


def main():
    for name, lines in (("Inkfin", big_squid()), ("InkfinMini", small_squid())):
        with open(os.path.join(ROOT, "content", "items", f"{name}.controller"), "w") as f:
            f.write("\n".join(lines) + "\n")


if __name__ == "__main__":
    main()
