#!/usr/bin/env python3
"""Renders contact sheets of the item drawings into out/items-art/ (git-ignored): every drawing at rest on the
toy's paper, and every drawing with its hidden looks shown (shut eyes, bites, the spent block), each labelled with
its name and size, the origin marked with a small cross.

Needs rsvg-convert (Debian: librsvg2-bin) and ImageMagick's montage. Run from anywhere:
python3 scripts/items-art/preview.py [scale]
"""
import os
import re
import subprocess
import sys
import tempfile

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art", "items")
OUT = os.path.join(ROOT, "out", "items-art")
PAPER = "#FBF5E9"

GROUPS = {
    "visitors": ["star", "star-twinkle", "mushroom", "squid", "squid-small", "fish", "ghost", "ghost-thief",
                 "photographer", "question-block", "coin", "exclamation-sign"],
    "camera": ["shutter-button", "countdown-1", "countdown-2", "countdown-3", "photo-frame-landscape",
               "photo-frame-portrait"],
    "pipes": ["seal-grey", "seal-white", "eel-teal", "eel-violet", "crab",
              "sea-mine", "shell"],
    "worn": ["cap", "glasses", "hairbrush", "comb", "egg", "apple", "crown", "crown-red", "earring",
             "earring-pearl"],
    "menu": ["menu-base", "menu-frame", "menu-lid", "menu-chest", "face-icon", "menu-button", "menu-Kinoko", "menu-Star", "menu-Inkfin", "menu-Blubbet", "menu-HatenaBlock",
             "menu-Peekaboo", "menu-Camera", "menu-CameraView", "menu-Dokan", "menu-BikkuriBlock"],
}


def render(svg_text, png, scale):
    with tempfile.NamedTemporaryFile("w", suffix=".svg", delete=False) as fh:
        fh.write(svg_text)
    subprocess.run(["rsvg-convert", "-z", str(scale), "-b", PAPER, "-o", png, fh.name], check=True)
    os.remove(fh.name)


def with_cross(text):
    cross = ('<path d="M-8 0 H8 M0 -8 V8" stroke="#F2704F" stroke-width="3"/>')
    return text.replace("</svg>", cross + "</svg>")


def main():
    scale = float(sys.argv[1]) if len(sys.argv) > 1 else 0.8
    os.makedirs(OUT, exist_ok=True)
    work = tempfile.mkdtemp()
    for sheet, names in GROUPS.items():
        for variant in ("rest", "hidden"):
            tiles = []
            for name in names:
                text = open(os.path.join(ART, name + ".svg")).read()
                if variant == "hidden":
                    if 'display="none"' not in text:
                        continue
                    text = text.replace(' display="none"', "")
                w, h = re.search(r'viewBox="\S+ \S+ (\S+) (\S+)"', text).groups()
                png = os.path.join(work, f"{sheet}-{variant}-{name}.png")
                s = scale if float(w) < 900 else scale * 0.25
                render(with_cross(text), png, s)
                tiles += ["-label", f"{name} {w}x{h}", png]
            if not tiles:
                continue
            subprocess.run(["montage", *tiles, "-tile", "6x", "-geometry", "+12+12", "-background", PAPER,
                            "-pointsize", "16", os.path.join(OUT, f"{sheet}-{variant}.png")], check=True)
    print(f"previews in {OUT}")


if __name__ == "__main__":
    main()
