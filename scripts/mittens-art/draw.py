#!/usr/bin/env python3
"""Draws Corabel's and Grindle's mittens into content/art/items/: the poses their hands take on the item page.

Each is Tobbin's knitted mitten (scripts/scenery-art/hands.py, whose poses this reuses) in its owner's wool and a
touch reshaped: Corabel's is lilac with a brass cuff, the brass of her crown, and a little slimmer; Grindle's is
moss green with a plum cuff, and a little stouter. The wrist stays the centre of every picture, so the items hold
them exactly where they hold Tobbin's.

Plain Python 3, nothing to install. Run from anywhere: python3 scripts/mittens-art/draw.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "scenery-art"))
import hands  # noqa: E402
from shapes import CORAL, CORAL_LIGHT, CORAL_SHADE, SEA, SEA_DEEP, SEA_LIGHT, document, group, marker  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "items")

# Tobbin's wool and cuff, as the owner's: mitten, its shade, its highlight; cuff, its ribs, its highlight.
OWNERS = {
    "corabel": {
        "wool": ("#B58AD8", "#9065B8", "#D6B8EE"),
        "cuff": ("#F6BD3F", "#D18F2A", "#FFE08A"),
        "shape": (0.94, 1.03),  # slimmer and a little longer
    },
    "grindle": {
        "wool": ("#7FA552", "#5F8239", "#A8C77E"),
        "cuff": ("#7B3F6A", "#5E2D51", "#9E6190"),
        "shape": (1.07, 0.97),  # stouter
    },
}

TOBBIN = (CORAL, CORAL_SHADE, CORAL_LIGHT, SEA, SEA_DEEP, SEA_LIGHT)

# The poses each owner's hands take, by file stem: the gestures and the sneeze show the right hand only; the kiss,
# blown with both hands, is Corabel's (Grindle blows his with hers).
POSES = {
    "palm": (hands.palm, "Palm"),
    "thumb-up": (hands.thumb_up, "ThumbUp"),
    "wave": (hands.wave, "Wave"),
    "hanky": (hands.hanky, "Hanky"),
}
DRAWN = {
    "corabel": [("palm", "R"), ("palm", "L"), ("thumb-up", "R"), ("wave", "R"), ("hanky", "R")],
    "grindle": [("thumb-up", "R"), ("wave", "R"), ("hanky", "R")],
}


def recolour(text, owner):
    """Tobbin's colours swapped for the owner's, in one pass so that no new colour is swapped again."""
    new = owner["wool"] + owner["cuff"]
    marks = [f"@{i}@" for i in range(len(TOBBIN))]
    for old, mark in zip(TOBBIN, marks):
        text = text.replace(old, mark)
    for mark, colour in zip(marks, new):
        text = text.replace(mark, colour)
    return text


def mitten(stem, side, name, owner):
    draw, pose = POSES[stem]
    parts, (mark, mx, my) = draw()
    sx, sy = owner["shape"]
    mirror = 1 if side == "R" else -1
    body = group(f"Hand{side}", *parts, transform=f"scale({mirror * sx} {sy})")
    body += "\n" + marker(mark, mirror * mx * sx, my * sy) + "\n" + marker("Wrist", 0, 0)
    who = name.capitalize()
    note = f"{who}'s {'right' if side == 'R' else 'left'} mitten, {pose}: the wrist is the centre."
    return recolour(document(*hands.SIZE, body, note), owner)


def main():
    count = 0
    for name, owner in OWNERS.items():
        for stem, side in DRAWN[name]:
            target = os.path.join(OUT, f"mitten-{name}-{stem}-{side.lower()}.svg")
            with open(target, "w", encoding="utf-8") as f:
                f.write(mitten(stem, side, name, owner))
            count += 1
    print(f"wrote {count} drawings")


if __name__ == "__main__":
    main()
