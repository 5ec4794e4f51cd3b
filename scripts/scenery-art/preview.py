#!/usr/bin/env python3
"""Renders contact sheets of the scenery, hand and effect drawings into out/scenery-art/ (git-ignored): every
drawing on warm paper with its name, the backgrounds with all their layers stacked, and each background with
Tobbin's face in front, to judge whether it stays calm behind him.

Needs rsvg-convert (Debian: librsvg2-bin) and ImageMagick. Run from anywhere: python3 scripts/scenery-art/preview.py
"""
import glob
import os
import subprocess
import sys
import tempfile

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art")
OUT = os.path.join(ROOT, "out", "scenery-art")
PAPER = "#FBF5E9"

# Each background, back to front; each of its layers is drawn at the world's size.
BACKGROUNDS = {
    "paper": ["Paper", "PaperClouds", "PaperSpecks"],
    "sea": ["Sea", "SeaRays", "SeaFishFar", "SeaWeed", "SeaFishNear", "SeaBubbles"],
    "harbour": ["Harbour", "HarbourClouds", "HarbourLights", "HarbourWaves"],
    "night": ["Night", "NightClouds", "NightStarsA", "NightStarsB", "NightHills"],
}


def render(svg, png, width=None, height=None, background=None):
    cmd = ["rsvg-convert", svg, "-o", png]
    if width:
        cmd += ["-w", str(width)]
    if height:
        cmd += ["-h", str(height)]
    if background:
        cmd += ["-b", background]
    subprocess.run(cmd, check=True)


def sheet(folder, tmp, tile=220):
    tiles = []
    for svg in sorted(glob.glob(os.path.join(ART, folder, "*.svg"))):
        name = os.path.splitext(os.path.basename(svg))[0]
        png = os.path.join(tmp, f"{folder}-{name}.png")
        render(svg, png, height=tile * 2 if folder == "hands" else None, width=None if folder == "hands" else tile, background=PAPER)
        tiles += ["-label", name, png]
    if not tiles:
        return
    target = os.path.join(OUT, f"{folder}.png")
    subprocess.run(["montage", *tiles, "-tile", "7x", "-geometry", f"{tile}x{tile * 2 if folder == 'hands' else tile}+8+8", "-background", PAPER, target], check=True)
    print(target)


def stacked(name, layers, tmp, face=False):
    width, height = 1260, 540  # half the world's size
    pngs = []
    for layer in layers:
        png = os.path.join(tmp, f"{layer}.png")
        svg = os.path.join(ART, "scenery", f"{layer}.svg")
        # drifting layers are wider than the world: cut the world's middle out of them
        subprocess.run(["rsvg-convert", svg, "-h", str(height), "-o", png], check=True)
        subprocess.run(["convert", png, "-gravity", "center", "-crop", f"{width}x{height}+0+0", "+repage", png], check=True)
        pngs.append(png)
    target = os.path.join(OUT, f"bg-{name}{'-face' if face else ''}.png")
    cmd = ["convert", pngs[0]]
    for png in pngs[1:]:
        cmd += [png, "-composite"]
    if face:
        head = face_at_rest(tmp, height / 1080)
        cmd += [head, "-gravity", "center", "-composite"]
    cmd.append(target)
    subprocess.run(cmd, check=True)
    print(target)


def face_at_rest(tmp, scale):
    """Tobbin at rest, as the face's own preview draws him, on a clear ground; centred on his face's middle."""
    head = os.path.join(tmp, "face.png")
    if not os.path.exists(head):
        sys.path.insert(0, os.path.join(ROOT, "scripts", "face-art"))
        import preview as face  # the face's preview knows which layers show at rest

        face.render(face.Look(), head, (0, 0, 2000, 2000), scale)
        subprocess.run(["convert", head, "-transparent", PAPER, head], check=True)
    return head


# Hands beside the face at the toy's proportions: (file, wrist in face space, y up)
POSES_BY_FACE = [
    [("PalmL", (-470, -120)), ("ThumbUpR", (470, -160))],
    [("PinchL", (-390, -250)), ("HankyR", (330, -300))],
]


def hands_with_face(tmp):
    """Tobbin with his mittens up, to judge their size and style against his face."""
    sys.path.insert(0, os.path.join(ROOT, "scripts", "face-art"))
    import preview as face

    scale = 0.5
    crop = 1200  # face-space units across, about the face's middle
    for n, poses in enumerate(POSES_BY_FACE):
        png = os.path.join(tmp, f"with-face-{n}.png")
        face.render(face.Look(mouth="Laugh00"), png, (1000 - crop / 2, 1000 - crop / 2, crop, crop), scale)
        cmd = ["convert", png]
        for name, (x, y) in poses:
            hand = os.path.join(tmp, f"{name}.png")
            render(os.path.join(ART, "hands", f"{name}.svg"), hand, width=int(800 * scale))
            left = (x + crop / 2) * scale - 800 * scale / 2
            top = (crop / 2 - y) * scale - 760 * scale / 2
            cmd += [hand, "-geometry", f"{left:+.0f}{top:+.0f}", "-composite"]
        target = os.path.join(OUT, f"hands-with-face-{n}.png")
        subprocess.run(cmd + [target], check=True)
        print(target)


def main():
    os.makedirs(OUT, exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        for folder in ("hands", "effects", "scenery"):
            sheet(folder, tmp)
        hands_with_face(tmp)
        for name, layers in BACKGROUNDS.items():
            if os.path.exists(os.path.join(ART, "scenery", layers[0] + ".svg")):
                stacked(name, layers, tmp)
                stacked(name, layers, tmp, face=True)


if __name__ == "__main__":
    main()
