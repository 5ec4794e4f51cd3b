#!/usr/bin/env python3
"""Writes the scenery, hand and effect drawings into content/art/: run it after changing a shape here, rather
than editing the SVG files. Plain Python 3, nothing to install.

Run from anywhere: python3 scripts/scenery-art/draw.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

import effects  # noqa: E402
import hands  # noqa: E402
import scenery  # noqa: E402

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art")


def main():
    files = {}
    files.update(scenery.scenery_files())
    files.update(hands.hand_files())
    files.update(hands.held_cap(os.path.join(ART, "face", "tobbin.svg")))
    files.update(effects.effect_files())
    # Other generators draw into these folders too (the notes, the sneeze hands): overwrite our own, delete nothing.
    for name, text in files.items():
        target = os.path.join(ART, name)
        os.makedirs(os.path.dirname(target), exist_ok=True)
        with open(target, "w", encoding="utf-8") as f:
            f.write(text)
    print(f"wrote {len(files)} drawings")


if __name__ == "__main__":
    main()
