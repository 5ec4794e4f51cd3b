#!/usr/bin/python3
"""Makes the fonts in content/fonts/ from Debian's font packages.

Comfortaa is copied whole: its licence reserves the name, so a cut-down copy could not keep it. Each Noto Sans CJK
family that the font table names is cut down to the characters that the messages drawn with it use, from that
family's own face of the collection, so every language keeps its regional glyph forms. Each cut-down font declares
its language in a 'meta' table, which tells the toy which face to try first for a Han character.

Run it after changing a message file:  scripts/make-fonts.py
Needs Debian's fonts-comfortaa, fonts-noto-cjk and python3-fonttools (pyftsubset), and python3-yaml.
"""

import gzip
import os
import re
import shutil
import subprocess
import sys
import tempfile

try:
    import yaml
    from fontTools.ttLib import TTCollection, TTFont, newTable
except ImportError as missing:
    sys.exit(f"make-fonts: {missing.name} is missing (Debian: python3-fonttools python3-yaml)")

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
FONTS = os.path.join(ROOT, "fonts")
MESSAGES = os.path.join(ROOT, "messages")
COMFORTAA = "/usr/share/fonts/truetype/comfortaa"
COMFORTAA_LICENCE = "/usr/share/doc/fonts-comfortaa/OFL.txt.gz"
CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
CJK_COPYRIGHT = "/usr/share/doc/fonts-noto-cjk/copyright"
# The script each regional face is designed for, as the meta table names it.
CJK_LANGUAGES = {"JP": "Jpan", "KR": "Kore", "SC": "Hans", "TC": "Hant"}


class Loader(yaml.SafeLoader):
    """Reads the content's tagged mappings as plain ones."""


Loader.add_multi_constructor("!", lambda loader, _, node: loader.construct_mapping(node, deep=True)
                             if isinstance(node, yaml.MappingNode) else loader.construct_sequence(node))


def read(path):
    with open(path, encoding="utf-8") as f:
        return yaml.load(f, Loader)


def texts():
    """(text, font index) of every message and every common-language text."""
    for folder in sorted(os.listdir(MESSAGES)):
        for name in sorted(os.listdir(os.path.join(MESSAGES, folder))):
            path = os.path.join(MESSAGES, folder, name)
            if name.endswith(".mscf"):
                for plonvet in read(path).get("PlonvetAssets") or []:
                    for message in plonvet.get("Messages") or []:
                        yield message.get("Text") or "", message.get("FontIndex", 0)
            elif name.endswith(".clm"):
                clm = read(path)
                yield clm.get("message") or "", clm.get("fontIndex", 0)


def characters_by_family():
    settings = read(os.path.join(FONTS, "Hobk", "FontTable.asset"))["Settings"]
    families = [s.get("Font", {}).get("Families", []) for s in settings]
    wanted = {}
    for text, index in texts():
        for family in families[index] if 0 <= index < len(families) else []:
            wanted.setdefault(family, set()).update(c for c in text if c >= " " and c != "\x7f")
    return wanted


def make_cjk(family, characters, faces):
    region = family.rsplit(" ", 1)[-1]
    if family not in faces or region not in CJK_LANGUAGES:
        sys.exit(f"make-fonts: no face '{family}' in {CJK}")
    out = os.path.join(FONTS, f"NotoSansCJK{region.lower()}-Regular.otf")
    with tempfile.NamedTemporaryFile("w", encoding="utf-8", suffix=".txt") as text:
        text.write("".join(sorted(characters)))
        text.flush()
        subprocess.run(["pyftsubset", CJK, f"--font-number={faces[family]}", f"--text-file={text.name}",
                        "--name-IDs=*", "--layout-features=*", f"--output-file={out}"], check=True)
    font = TTFont(out, recalcTimestamp=False)
    meta = newTable("meta")
    meta.data = {"dlng": CJK_LANGUAGES[region], "slng": CJK_LANGUAGES[region]}
    font["meta"] = meta
    font.save(out)
    return out


def write_licences(notice):
    with gzip.open(COMFORTAA_LICENCE, "rt", encoding="utf-8") as f:
        comfortaa = f.read()
    with open(os.path.join(FONTS, "Comfortaa-OFL.txt"), "w", encoding="utf-8") as f:
        f.write(comfortaa)
    # Debian's copyright file holds the licence indented, with "." for blank lines.
    with open(CJK_COPYRIGHT, encoding="utf-8") as f:
        body = f.read().split("License: SIL-1.1\n", 2)[2]
    lines = []
    for line in body.splitlines():
        if line and not line.startswith(" "):
            break
        lines.append("" if line.strip() == "." else line[1:])
    with open(os.path.join(FONTS, "NotoSansCJK-OFL.txt"), "w", encoding="utf-8") as f:
        f.write(notice + "\n\n" + "\n".join(lines).strip() + "\n")


def main():
    for path in (COMFORTAA, CJK, COMFORTAA_LICENCE, CJK_COPYRIGHT):
        if not os.path.exists(path) or not shutil.which("pyftsubset"):
            sys.exit(f"make-fonts: {path} or pyftsubset is missing (Debian: fonts-comfortaa fonts-noto-cjk fonttools)")
    for old in os.listdir(FONTS):
        if re.fullmatch(r".*\.(ttf|otf)", old):
            os.remove(os.path.join(FONTS, old))
    made = []
    for weight in ("Regular", "Bold"):
        made.append(shutil.copy(os.path.join(COMFORTAA, f"Comfortaa-{weight}.ttf"), FONTS))
    collection = TTCollection(CJK, lazy=True)
    faces = {font["name"].getDebugName(1): i for i, font in enumerate(collection.fonts)}
    notice = collection.fonts[0]["name"].getDebugName(0)
    for family, characters in sorted(characters_by_family().items()):
        if family.startswith("Noto Sans CJK"):
            made.append(make_cjk(family, characters, faces))
    write_licences(notice)
    for path in made:
        print(f"{os.path.getsize(path):>9}  {os.path.relpath(path, os.path.join(ROOT, '..'))}")


if __name__ == "__main__":
    main()
