#!/usr/bin/python3
"""Writes the stage's lettering sprites: the floating numbers' glyphs (num_<style>_<glyph>) and the four judge
badges (judge_fast, judge_good, judge_great, judge_lucky), plus the burst behind a critical number.

Lettering is drawn as outlined shapes of the bundled Latin font, with a thick dark rim and a two-tone fill, so it
reads over any sky, ghost or dog. Usage: /usr/bin/python3 tools/art/stage_lettering.py
"""
from pathlib import Path

from fontTools.pens.boundsPen import BoundsPen
from fontTools.pens.svgPathPen import SVGPathPen
from fontTools.pens.transformPen import TransformPen

from outline_text import cmap, glyphs, hmtx, upem

OUT = Path(__file__).resolve().parents[2] / "content/art/stage"
NIGHT = "#3b3560"

# Number styles: fill, lower shade, rim. Hits are white on a deep berry rim; a critical hit is sunny yellow on a dark
# rim over a berry burst; a heal is mint green with a forest rim and carries a plus.
STYLES = {
    "hit": ("#ffffff", "#ffd0dc", "#5a1030"),
    "crit": ("#ffe14d", "#ffab2e", "#4a1020"),
    "heal": ("#9ff08a", "#52c46a", "#15452a"),
}
# Every glyph cell is this wide for the height (digits are tabular); a sign's cell is narrower.
CELL_W, CELL_H, SIGN_W = 62, 96, 44
SIZE = 100  # font size inside the cell
RIM = 9


def glyph_path(ch, size, x, baseline):
    name = cmap[ord(ch)]
    k = size / upem
    pen = SVGPathPen(glyphs)
    glyphs[name].draw(TransformPen(pen, (k, 0, 0, -k, x, baseline)))
    return pen.getCommands()


def bounds(ch, size):
    name = cmap[ord(ch)]
    bp = BoundsPen(glyphs)
    glyphs[name].draw(bp)
    x0, y0, x1, y1 = bp.bounds
    k = size / upem
    return x0 * k, y0 * k, x1 * k, y1 * k


def lettering(d, fill, shade, rim, rim_w, split_y, clip_id):
    """A glyph run: the dark rim, the fill, and the fill's lower part in the shade tone."""
    return (f'<path d="{d}" fill="{rim}" stroke="{rim}" stroke-width="{rim_w * 2}" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="{fill}"/>'
            f'<clipPath id="{clip_id}"><rect x="-1000" y="{split_y}" width="3000" height="1000"/></clipPath>'
            f'<path d="{d}" fill="{shade}" clip-path="url(#{clip_id})"/>')


def write(name, w, h, body):
    (OUT / f"{name}.svg").write_text(
        f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">{body}</svg>\n', encoding="utf-8")


def numbers():
    # Digits share one baseline and cap line, so a row of cells reads as one number.
    _, y0, _, y1 = bounds("8", SIZE)
    baseline = CELL_H / 2 + (y1 + y0) / 2
    for style, (fill, shade, rim) in STYLES.items():
        chars = {str(i): str(i) for i in range(10)}
        chars["minus"] = "-"
        chars["plus"] = "+"
        for key, ch in chars.items():
            w = SIGN_W if key in ("minus", "plus") else CELL_W
            gx0, _, gx1, _ = bounds(ch, SIZE)
            x = w / 2 - (gx0 + gx1) / 2
            d = glyph_path(ch, SIZE, x, baseline)
            split = baseline - (y1 - y0) * 0.42
            write(f"num_{style}_{key}", w, CELL_H, lettering(d, fill, shade, rim, RIM, split, "s"))


# Judge badges: a night pill with a cream rim, the word in its own bright colour with a dark outline.
JUDGES = {
    "judge_fast": ("FAST", "#8fd3ff", "#4fa3e0"),
    "judge_good": ("GOOD", "#a6ec8e", "#5fbf52"),
    "judge_great": ("GREAT", "#ffe14d", "#ffab2e"),
    "judge_lucky": ("LUCKY", "#ff9cc0", "#e8577a"),
}


def judges():
    w, h = 240, 96
    size = 56
    for name, (word, fill, shade) in JUDGES.items():
        width = sum(hmtx[cmap[ord(c)]][0] for c in word) * size / upem
        # Long words are squeezed a little so each badge keeps the same pill.
        squeeze = min(1.0, 176 / width)
        _, y0, _, y1 = bounds("E", size)
        baseline = 46 + (y1 + y0) / 2
        pen = SVGPathPen(glyphs)
        x = w / 2 - width * squeeze / 2
        k = size / upem
        advance = 0.0
        for c in word:
            n = cmap[ord(c)]
            glyphs[n].draw(TransformPen(pen, (k * squeeze, 0, 0, -k, x + advance * k * squeeze, baseline)))
            advance += hmtx[n][0]
        d = pen.getCommands()
        body = (f'<rect x="8" y="14" width="224" height="78" rx="39" fill="{NIGHT}" opacity="0.35"/>'
                f'<rect x="8" y="6" width="224" height="80" rx="40" fill="#fff4d6"/>'
                f'<rect x="14" y="12" width="212" height="68" rx="34" fill="{NIGHT}"/>'
                f'<rect x="30" y="17" width="180" height="16" rx="8" fill="#ffffff" opacity="0.12"/>')
        if name == "judge_lucky":
            body += ('<path d="M30 22 l4 9 9 4 -9 4 -4 9 -4 -9 -9 -4 9 -4 Z" fill="#ffe14d"/>'
                     '<path d="M212 56 l3 7 7 3 -7 3 -3 7 -3 -7 -7 -3 7 -3 Z" fill="#ffe14d"/>')
        body += lettering(d, fill, shade, "#1e1a33", 5, baseline - (y1 - y0) * 0.45, "j")
        write(name, w, h, body)


def crit_burst():
    """The burst behind a critical number: a berry star with a dark rim, so yellow digits stand out on it."""
    import math
    pts = []
    for i in range(24):
        r = 44 if i % 2 == 0 else 30
        a = math.pi * 2 * i / 24 - math.pi / 2
        pts.append(f"{46 + r * math.cos(a):.1f} {46 + r * math.sin(a):.1f}")
    star = "M" + " L".join(pts) + " Z"
    inner = []
    for i in range(24):
        r = 34 if i % 2 == 0 else 23
        a = math.pi * 2 * i / 24 - math.pi / 2
        inner.append(f"{46 + r * math.cos(a):.1f} {46 + r * math.sin(a):.1f}")
    write("stage_crit", 92, 92,
          f'<path d="{star}" fill="#4a1020" stroke="#4a1020" stroke-width="4" stroke-linejoin="round"/>'
          f'<path d="{star}" fill="#e8577a"/>'
          f'<path d="M{" L".join(inner)} Z" fill="#ff7a45"/>')


if __name__ == "__main__":
    numbers()
    judges()
    crit_burst()
