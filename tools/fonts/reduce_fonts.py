#!/usr/bin/env python3
"""Rebuilds the reduced fonts in content/fonts from the full fonts, keeping only the glyphs the game's texts use.

The Thai and the Korean and Japanese fonts are too large to ship whole; after a text is added or changed in
content/Localization.csv, run this again so no new character shows as "?":

    python3 tools/fonts/reduce_fonts.py --thai NotoSansThai-Regular.ttf --cjk NotoSansCJK-Regular.ttc

Needs the fontTools package. The font files come from any source whose licence allows shipping them (on Debian:
the fonts-noto-core and fonts-noto-cjk packages).
"""
import argparse
import csv
import json
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
CONTENT = os.path.join(ROOT, "content")
BASE_FONT = os.path.join(CONTENT, "fonts", "DejaVuSans.ttf")

# Which column each reduced font serves, the face of the collection it is cut from, and the file it becomes.
REDUCED = [
    ("thai", "Thai", 0, "NotoSansThai-Reduced.ttf"),
    ("cjk", "Japanese", 0, "NotoSansJP-Reduced.otf"),
    ("cjk", "Korean", 1, "NotoSansKR-Reduced.otf"),
]


def texts_by_language():
    with open(os.path.join(CONTENT, "Localization.csv"), encoding="utf-8", newline="") as f:
        rows = list(csv.reader(f))
    header = rows[0]
    return {language: [row[i] for row in rows[1:] if i < len(row)] for i, language in enumerate(header) if i > 0}


def sprite_texts():
    with open(os.path.join(CONTENT, "sprites.json"), encoding="utf-8") as f:
        atlases = json.load(f)["atlases"]
    return [s["text"] for a in atlases for s in a["sprites"] if "text" in s]


def template_texts():
    """Every string in the UI layouts: texts written there directly, such as each language's own name."""
    found = []
    def walk(value):
        if isinstance(value, str): found.append(value)
        elif isinstance(value, list): [walk(v) for v in value]
        elif isinstance(value, dict): [walk(v) for v in value.values()]
    for folder, _, files in os.walk(os.path.join(CONTENT, "templates", "ui")):
        for name in files:
            if name.endswith(".json"):
                with open(os.path.join(folder, name), encoding="utf-8") as f:
                    walk(json.load(f))
    return found


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--thai", required=True, help="the full Thai font (.ttf)")
    parser.add_argument("--cjk", required=True, help="the full Korean and Japanese font collection (.ttc: face 0 Japanese, 1 Korean)")
    args = parser.parse_args()
    sources = {"thai": args.thai, "cjk": args.cjk}
    base = set(TTFont(BASE_FONT).getBestCmap())
    texts = texts_by_language()
    every = {ord(c) for c in "".join(t for column in texts.values() for t in column) + "".join(sprite_texts()) + "".join(template_texts())}
    fonts = [(TTFont(sources[key], fontNumber=number), key, language, number, name) for key, language, number, name in REDUCED]
    cmaps = [set(font.getBestCmap()) for font, *_ in fonts]
    # Each font holds the characters of its language's text that the Latin font lacks; a character of another text
    # that the Latin font lacks goes to the reduced font nearest it in Unicode.
    # Letters the Latin font has are left to it, so a word never mixes two fonts' shapes of them.
    wanted = [({ord(c) for c in "".join(texts[language]) if ord(c) >= 0x20} - base) & cmap for (_, _, language, _, _), cmap in zip(fonts, cmaps)]
    missing = []
    for c in sorted(every - base):
        if c < 0x20 or any(c in w for w in wanted): continue
        # Prefer the font whose own text already uses this part of Unicode: a Korean name goes with the Korean text.
        near = [w for w, cmap in zip(wanted, cmaps) if c in cmap and any(abs(o - c) < 256 for o in w)]
        holder = next(iter(near), None) or next((w for w, cmap in zip(wanted, cmaps) if c in cmap), None)
        if holder is None: missing.append(c)
        else: holder.add(c)
    for (_, key, _, number, name), chars in zip(fonts, wanted):
        options = subset.Options()
        options.font_number = number
        options.layout_features = ["*"]
        options.name_IDs = ["*"]
        options.notdef_outline = True
        options.hinting = False
        out = os.path.join(CONTENT, "fonts", name)
        font = subset.load_font(sources[key], options)
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=sorted(chars))
        subsetter.subset(font)
        subset.save_font(font, out, options)
        print(f"{name}: {len(chars)} characters, {os.path.getsize(out) // 1024} KiB")
    if missing:
        print("no font has: " + " ".join(f"U+{c:04X}" for c in missing), file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
