#!/usr/bin/python3
"""Writes the bad foods' sprites (content/art/stage/Food_200 .. Food_209) and their warning badge.

Early levels tint a bad food red (every colour multiplied by (1, 0.1, 0.1)), which turns any red or dark art into
one red blot. So a bad food is drawn for that tint: a light cream disc (it stays a bright red under the tint) inside
a spiky dark rim (a saw-edged silhouette, where good foods are smooth discs), and the icon itself with a thick dark
outline, so its shape still reads on the light disc however red it all turns. The warning badge is a separate,
untinted sprite that the stage pins to the top left of every bad food.

    /usr/bin/python3 tools/art/bad_foods.py
"""
import math
import re
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
EMOJI = ROOT / "content/art/emoji"
OUT = ROOT / "content/art/stage"
RIM = "#2a1226"

ICONS = {200: "bomb", 201: "skull", 202: "chocolate-bar", 203: "poison", 204: "fishbone",
         205: "hot-pepper", 206: "onion", 207: "grapes", 208: "garlic", 209: "mushroom"}


def icon_body(name):
    svg = (EMOJI / f"{name}.svg").read_text(encoding="utf-8")
    return re.search(r"<svg[^>]*>(.*)</svg>", svg, re.S).group(1).strip()


def silhouette(body, width):
    """The icon's every shape filled and stroked in the rim colour: a dark outline around its whole outline."""
    body = re.sub(r'fill="(?!none)[^"]*"', f'fill="{RIM}"', body)
    body = re.sub(r'fill="url\([^)]*\)"', f'fill="{RIM}"', body)
    body = re.sub(r"<path ", f'<path stroke="{RIM}" stroke-width="{width}" stroke-linejoin="round" ', body)
    return body


def saw(cx, cy, r_out, r_in, teeth):
    pts = []
    for i in range(teeth * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.pi * i / teeth - math.pi / 2
        pts.append(f"{cx + r * math.cos(a):.2f} {cy + r * math.sin(a):.2f}")
    return "M" + " L".join(pts) + " Z"


# Icons whose shape would fill the light disc are drawn smaller, so a light margin (and the bomb's fuse and spark)
# still shows round them under the tint.
ICON_SIZE = {200: 32}


def food(fid, name):
    body = icon_body(name)
    s = ICON_SIZE.get(fid, 38)
    at = 32 - s / 2
    edge = saw(32, 32, 31, 26.5, 14)
    parts = [
        f'<path d="{saw(32, 34, 31, 26.5, 14)}" fill="{RIM}" opacity="0.35"/>',
        f'<path d="{edge}" fill="{RIM}" stroke="{RIM}" stroke-width="1.5" stroke-linejoin="round"/>',
        f'<path d="{saw(32, 32, 27.5, 23.5, 14)}" fill="#e8577a"/>',
        f'<circle cx="32" cy="32" r="22.5" fill="{RIM}"/>',
        '<circle cx="32" cy="32" r="20.5" fill="#fff4d6"/>',
        f'<svg x="{at}" y="{at}" width="{s}" height="{s}" viewBox="0 0 32 32">{silhouette(body, 3.2)}</svg>',
        f'<svg x="{at}" y="{at}" width="{s}" height="{s}" viewBox="0 0 32 32">{body}</svg>',
    ]
    (OUT / f"Food_{fid}.svg").write_text(
        '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" width="64" height="64">' + "".join(parts) + "</svg>\n",
        encoding="utf-8")


def badge():
    """A yellow warning triangle with a dark rim and a dark exclamation mark."""
    tri = "M16 3 L30 28 L2 28 Z"
    (OUT / "stage_food_warning.svg").write_text(
        '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32" width="32" height="32">'
        f'<path d="{tri}" fill="{RIM}" stroke="{RIM}" stroke-width="4" stroke-linejoin="round"/>'
        f'<path d="{tri}" fill="#ffd23f" stroke="#ffd23f" stroke-width="0.5" stroke-linejoin="round"/>'
        f'<rect x="14.3" y="10" width="3.4" height="10" rx="1.7" fill="{RIM}"/><circle cx="16" cy="24" r="2" fill="{RIM}"/>'
        "</svg>\n", encoding="utf-8")


if __name__ == "__main__":
    for fid, name in ICONS.items():
        food(fid, name)
    badge()
