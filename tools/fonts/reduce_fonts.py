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


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--thai", required=True, help="the full Thai font (.ttf)")
    parser.add_argument("--cjk", required=True, help="the full Korean and Japanese font collection (.ttc: face 0 Japanese, 1 Korean)")
    args = parser.parse_args()
    sources = {"thai": args.thai, "cjk": args.cjk}
    base = set(TTFont(BASE_FONT).getBestCmap())
    texts = texts_by_language()
    every = set("".join(t for column in texts.values() for t in column) + "".join(sprite_texts()))
    for key, language, number, name in REDUCED:
        source = TTFont(sources[key], fontNumber=number)
        cmap = set(source.getBestCmap())
        # The language's own text whole, so it reads in one face; other texts only where no other face has the glyph.
        own = {ord(c) for c in "".join(texts[language])}
        wanted = sorted(c for c in own | {ord(c) for c in every if ord(c) not in base} if c in cmap and c >= 0x20)
        options = subset.Options()
        options.font_number = number
        options.layout_features = ["*"]
        options.name_IDs = ["*"]
        options.notdef_outline = True
        options.hinting = False
        out = os.path.join(CONTENT, "fonts", name)
        font = subset.load_font(sources[key], options)
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=wanted)
        subsetter.subset(font)
        subset.save_font(font, out, options)
        print(f"{name}: {len(wanted)} characters, {os.path.getsize(out) // 1024} KiB")
    missing = sorted({c for c in every if ord(c) >= 0x20 and ord(c) not in base
                      and not any(ord(c) in set(TTFont(sources[k], fontNumber=n).getBestCmap()) for k, _, n, _ in REDUCED)})
    if missing:
        print("no font has: " + " ".join(f"U+{ord(c):04X}" for c in missing), file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
