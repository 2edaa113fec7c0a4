#!/usr/bin/python3
"""Turns every <text> of the given SVG files into outlined <path>s in the bundled Latin font.

The renderer has no system fonts to draw SVG text with, so sprites carry their words as shapes.
Usage: /usr/bin/python3 tools/art/outline_text.py content/art/stage/judge_*.svg
"""
import re
import sys
from pathlib import Path

from fontTools.pens.svgPathPen import SVGPathPen
from fontTools.pens.transformPen import TransformPen
from fontTools.ttLib import TTFont

FONT = Path(__file__).resolve().parents[2] / "content/fonts/Comfortaa-Bold.ttf"
TEXT = re.compile(r"<text\b([^>]*)>([^<]*)</text>")
ATTR = re.compile(r'([\w-]+)="([^"]*)"')

font = TTFont(FONT)
glyphs = font.getGlyphSet()
cmap = font.getBestCmap()
upem = font["head"].unitsPerEm
hmtx = font["hmtx"]


def outline(attrs: str, text: str) -> str:
    a = dict(ATTR.findall(attrs))
    size = float(a.get("font-size", "16"))
    x, y = float(a.get("x", "0")), float(a.get("y", "0"))
    names = [cmap.get(ord(c), ".notdef") for c in text]
    width = sum(hmtx[n][0] for n in names) * size / upem
    anchor = a.get("text-anchor", "start")
    x -= width / 2 if anchor == "middle" else width if anchor == "end" else 0
    pen = SVGPathPen(glyphs)
    k = size / upem
    advance = 0.0
    for n in names:
        glyphs[n].draw(TransformPen(pen, (k, 0, 0, -k, x + advance * k, y)))
        advance += hmtx[n][0]
    keep = {n: v for n, v in a.items() if n in ("fill", "stroke", "stroke-width", "opacity", "stroke-linejoin")}
    keep.setdefault("stroke-linejoin", "round")
    style = " ".join(f'{n}="{v}"' for n, v in keep.items())
    return f'<path d="{pen.getCommands()}" {style}/>'


def main():
    for file in sys.argv[1:]:
        p = Path(file)
        svg = p.read_text(encoding="utf-8")
        out = TEXT.sub(lambda m: outline(m.group(1), m.group(2)), svg)
        if out != svg:
            p.write_text(out, encoding="utf-8")
            print(f"outlined text in {p}")


if __name__ == "__main__":
    main()
