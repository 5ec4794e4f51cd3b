#!/usr/bin/env python3
"""Renders previews of the face drawing into out/face-art/ (git-ignored): the face at rest, bald, every mouth,
eyebrow and moustache, the extras, and the fill pictures, each as a contact sheet.

It shows the layers the toy would show for each look and paints the fill pictures into their textured ovals the
way the toy slides them (pupil offset, lid opening, tongue out). Needs rsvg-convert (Debian: librsvg2-bin) and
ImageMagick's montage. Run from anywhere: python3 scripts/face-art/preview.py
"""
import os
import re
import subprocess
import sys
import tempfile
import xml.etree.ElementTree as ET

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art", "face")
OUT = os.path.join(ROOT, "out", "face-art")
NS = "http://www.w3.org/2000/svg"
ET.register_namespace("", NS)

MOUTHS = ["Normal00", "Normal01", "Laugh00", "Laugh01", "Laugh02", "Laugh03", "Grin00", "Grin01", "Sad00",
          "Fear00", "Wave00", "Surprise00", "Surprise01", "Surprise02", "Surprise03", "Surprise04", "Surprise05",
          "a00", "i00", "i01", "u00", "e00", "o00"]
BROWS = ["Normal00", "Normal01", "Sad00", "Angry00", "Straight00", "Dubious00", "Dubious01"]
BEARDS = ["Normal{}00", "Strange{}00", "Strange{}01"]


class Look:
    """What one preview shows: which variant of each part, and how the textured layers are slid."""

    def __init__(self, **kw):
        self.cap = kw.get("cap", True)
        self.mouth = kw.get("mouth", "Normal00")
        self.brow = kw.get("brow", ("Normal00", "Normal00"))  # left, right
        self.beard = kw.get("beard", ("Normal{}00", "Normal{}00"))
        self.eye = kw.get("eye", (0, 0))  # fill index, left and right
        self.cover = kw.get("cover", (0, 0))
        self.lid = kw.get("lid", (0, 0))
        self.open = kw.get("open", (1.0, 1.0))  # lid open ratio
        self.gaze = kw.get("gaze", (0.0, 0.0))  # pupil offset in units, y up
        self.tongue = kw.get("tongue", 0.0)  # ear stretch, 0 to 1
        self.extras = set(kw.get("extras", ()))  # Glass_Normal00, KumaL00, KumaR00, SnotBubble_Normal00

    def shows(self, name):
        if name in ("Face00", "Face01"):
            closed = self.mouth in ("Normal00", "Normal01", "Grin00", "Grin01", "Sad00", "Wave00")
            return closed == (name == "Face01")
        if name in ("EarR_Normal00", "EarL_Normal00", "NoseNormal00", "Tongue_TongueLayer"):
            return True
        if name.startswith("Eye") and name.endswith("Layer"):
            return True
        if name in ("Cap_Back00", "Cap_Front00", "Hair00"):
            return self.cap
        if name == "Hair01":
            return not self.cap
        if name.startswith("Mouth_"):
            return name == "Mouth_" + self.mouth
        if name.startswith("EyebrowL_"):
            return name == "EyebrowL_" + self.brow[0]
        if name.startswith("EyebrowR_"):
            return name == "EyebrowR_" + self.brow[1]
        if name.startswith("Beard_"):
            return name in ("Beard_" + self.beard[0].format("L"), "Beard_" + self.beard[1].format("R"))
        return name in self.extras


def bounds(d):
    nums = [float(v) for v in re.findall(r"-?\d+(?:\.\d+)?", d)]
    xs, ys = nums[0::2], nums[1::2]
    return min(xs), min(ys), max(xs) - min(xs), max(ys) - min(ys)


def picture(name):
    tree = ET.parse(os.path.join(ART, name))
    return tree.getroot()


def textured(layer, node, look, defs, serial):
    """The node's fill picture, placed over the node's bounds as the toy samples it and clipped to the node."""
    left = layer.startswith("EyeL") or layer.startswith("Tongue")
    side = 0 if left else 1
    fills = node.get("data-fills").split()
    if "EyeLayer" in layer:
        index = look.eye[side]
    elif "EyelidLayer" in layer:
        index = look.lid[side]
    elif "CoverLayer" in layer:
        index = look.cover[side]
    else:
        index = 0
    pic = picture(fills[index])
    x, y, w, h = bounds(node.get("d"))
    px, py, pw, ph = x, y, w, h
    if "EyeLayer" in layer:
        px, py = x + look.gaze[0], y - look.gaze[1]
    elif "EyelidLayer" in layer:
        py = y - 0.9 * min(max(look.open[side], 0), 1) * h
    elif "Tongue" in layer:
        pw, ph = w / 0.95, h / 0.95
        px = x - 0.025 / 0.95 * w
        py = y + h * (-1.025 + 0.8 * look.tongue) / 0.95
    clip = ET.SubElement(defs, f"{{{NS}}}clipPath", id=f"clip{serial}")
    ET.SubElement(clip, f"{{{NS}}}path", d=node.get("d"))
    g = ET.Element(f"{{{NS}}}g", {"clip-path": f"url(#clip{serial})"})
    if "EyeLayer" in layer:  # the picture's white border runs on past its edge
        ET.SubElement(g, f"{{{NS}}}path", d=node.get("d"), fill="#FFFFFF")
    inner = ET.SubElement(g, f"{{{NS}}}svg", x=str(px), y=str(py), width=str(pw), height=str(ph),
                          viewBox=pic.get("viewBox"), preserveAspectRatio="none")
    for child in pic:
        inner.append(child)
    return g


def render(look, png, crop, scale=0.5):
    tree = ET.parse(os.path.join(ART, "tobbin.svg"))
    root = tree.getroot()
    defs = ET.Element(f"{{{NS}}}defs")
    serial = 0
    for layer in list(root):
        name = layer.get("id")
        if not look.shows(name):
            root.remove(layer)
            continue
        for k, node in enumerate(list(layer)):
            if node.get("data-fills"):
                serial += 1
                layer.remove(node)
                layer.insert(k, textured(name, node, look, defs, serial))
    root.insert(0, defs)
    x, y, w, h = crop
    root.set("viewBox", f"{x} {y} {w} {h}")
    root.set("width", str(int(w * scale)))
    root.set("height", str(int(h * scale)))
    bg = ET.Element(f"{{{NS}}}rect", x=str(x), y=str(y), width=str(w), height=str(h), fill="#FBF5E9")
    root.insert(1, bg)
    with tempfile.NamedTemporaryFile("wb", suffix=".svg", delete=False) as f:
        tree.write(f)
    subprocess.run(["rsvg-convert", "-o", png, f.name], check=True)
    os.unlink(f.name)


FACE = (360, 470, 1280, 1120)  # image-space crop round the whole face
LOWER = (740, 1150, 520, 320)  # mouth area
BROW_AREA = (740, 780, 520, 260)
BEARD_AREA = (400, 1020, 1200, 420)


def sheet(name, tiles, tile_geometry):
    args = ["montage"]
    for label, png in tiles:
        args += ["-label", label, png]
    args += ["-tile", "6x", "-geometry", tile_geometry, "-background", "#FBF5E9", "-pointsize", "14",
             os.path.join(OUT, name)]
    subprocess.run(args, check=True)


def main():
    os.makedirs(OUT, exist_ok=True)
    tmp = tempfile.mkdtemp()
    rest = Look()
    render(rest, os.path.join(OUT, "rest.png"), FACE, 0.6)
    render(Look(cap=False), os.path.join(OUT, "bald.png"), FACE, 0.6)

    tiles = []
    for m in MOUTHS:
        png = os.path.join(tmp, f"mouth-{m}.png")
        render(Look(mouth=m), png, LOWER, 0.6)
        tiles.append((m, png))
    sheet("mouths.png", tiles, "+6+6")

    tiles = []
    for b in BROWS:
        png = os.path.join(tmp, f"brow-{b}.png")
        render(Look(brow=(b, b)), png, BROW_AREA, 0.6)
        tiles.append((b, png))
    sheet("brows.png", tiles, "+6+6")

    tiles = []
    for b in BEARDS:
        png = os.path.join(tmp, f"beard-{b.format('')}.png")
        render(Look(beard=(b, b)), png, BEARD_AREA, 0.4)
        tiles.append((b.format(""), png))
    png = os.path.join(tmp, "beard-mixed.png")
    render(Look(beard=("Strange{}00", "Strange{}01")), png, BEARD_AREA, 0.4)
    tiles.append(("mixed", png))
    sheet("moustaches.png", tiles, "+6+6")

    looks = {
        "glasses, bags": Look(extras=("Glass_Normal00", "KumaL00", "KumaR00")),
        "bubble, asleep": Look(open=(0, 0), mouth="Normal01", extras=("SnotBubble_Normal00",)),
        "tongue out": Look(tongue=1.0, mouth="Normal00", brow=("Sad00", "Sad00")),
        "half blink": Look(open=(0.4, 0.4)),
        "heavy lids": Look(lid=(1, 1), open=(0.2, 0.2), brow=("Dubious00", "Dubious00")),
        "look left up": Look(gaze=(-43, 30)),
        "look right down": Look(gaze=(43, -30)),
        "surprise": Look(eye=(1, 1), mouth="Surprise02", brow=("Normal01", "Normal01")),
        "surprise 2": Look(eye=(2, 2), mouth="Surprise05", brow=("Dubious01", "Dubious01")),
        "surprise 3": Look(eye=(3, 3), mouth="Surprise00"),
        "cross": Look(eye=(4, 4), mouth="Wave00", brow=("Sad00", "Sad00")),
        "spiral": Look(eye=(5, 5), mouth="Fear00", brow=("Sad00", "Sad00")),
        "shut tight": Look(cover=(1, 1), mouth="Grin00", brow=("Angry00", "Angry00")),
        "laughing": Look(cover=(2, 2), mouth="Laugh01", brow=("Normal01", "Normal01")),
        "smiling eyes": Look(cover=(6, 6), mouth="Laugh00"),
        "wink": Look(cover=(2, 0), mouth="Grin01", brow=("Normal00", "Dubious01")),
        "angry": Look(mouth="Sad00", brow=("Angry00", "Angry00")),
        "bald laugh": Look(cap=False, cover=(6, 6), mouth="Laugh02"),
    }
    tiles = []
    for label, look in looks.items():
        png = os.path.join(tmp, f"look-{len(tiles)}.png")
        render(look, png, FACE, 0.3)
        tiles.append((label, png))
    sheet("expressions.png", tiles, "+4+4")

    tiles = []
    for f in sorted(os.listdir(os.path.join(ART, "fills"))):
        png = os.path.join(tmp, f"fill-{f}.png")
        subprocess.run(["rsvg-convert", "-z", "1.2", "-b", "#8FB7C9", "-o", png, os.path.join(ART, "fills", f)],
                       check=True)
        tiles.append((f, png))
    sheet("fills.png", tiles, "+8+8")
    print("previews in", OUT)


if __name__ == "__main__":
    sys.exit(main())
