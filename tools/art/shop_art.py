#!/usr/bin/env python3
"""Draws the shop's sprites into content/art/shop/: the window, rows and tabs, and the offer icons, which
combine our own flat shapes with icons of the vendored emoji set (content/art/emoji/). Run from the
repository root: python3 tools/art/shop_art.py"""
import os
import re

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
EMOJI = os.path.join(ROOT, "content", "art", "emoji")
OUT = os.path.join(ROOT, "content", "art", "shop")

CREAM, HONEY, GRASS, SKY, BERRY, NIGHT = "#fff4d6", "#f2b84b", "#7cc36b", "#8fd3ff", "#e8577a", "#3b3560"
ZOZUV, ZOZUV_DARK, RODI, RODI_DARK = "#f2b84b", "#d99a32", "#dc9866", "#b8744a"


def emoji(name, x, y, size):
    """An emoji icon's shapes placed in a size x size box at (x, y) of a 100 x 100 canvas."""
    body = open(os.path.join(EMOJI, name + ".svg"), encoding="utf-8").read()
    inner = re.sub(r"^\s*<svg[^>]*>", "", body)
    inner = re.sub(r"</svg>\s*$", "", inner)
    return f'<g transform="translate({x} {y}) scale({size / 32:.4f})">{inner}</g>'


def svg(w, h, parts):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">' + "".join(parts) + "</svg>\n"


def badge(fill, shade):
    # A round plate: a flat darker lower half for shade, a soft light cap on top.
    return [
        f'<circle cx="50" cy="53" r="46" fill="{NIGHT}" fill-opacity="0.18"/>',
        f'<circle cx="50" cy="50" r="46" fill="{shade}"/>',
        f'<circle cx="50" cy="47" r="43" fill="{fill}"/>',
        '<ellipse cx="50" cy="26" rx="28" ry="12" fill="#ffffff" fill-opacity="0.28"/>',
    ]


def shield(cx, cy, s, fill, shade):
    return (f'<path d="M{cx} {cy - 22 * s} L{cx + 20 * s} {cy - 14 * s} Q{cx + 20 * s} {cy + 12 * s} {cx} {cy + 24 * s} '
            f'Q{cx - 20 * s} {cy + 12 * s} {cx - 20 * s} {cy - 14 * s} Z" fill="{shade}"/>'
            f'<path d="M{cx} {cy - 17 * s} L{cx + 15 * s} {cy - 11 * s} Q{cx + 15 * s} {cy + 9 * s} {cx} {cy + 18 * s} '
            f'Q{cx - 15 * s} {cy + 9 * s} {cx - 15 * s} {cy - 11 * s} Z" fill="{fill}"/>')


def upgrade_icons(prefix_numbers, fill, shade):
    power, combo, guard = prefix_numbers
    return {
        power: badge(fill, shade) + [emoji("paw", 20, 22, 58), emoji("high-voltage", 56, 8, 36)],
        combo: badge(fill, shade) + [emoji("fire", 18, 18, 60), emoji("coin", 58, 54, 32)],
        guard: badge(fill, shade) + [shield(48, 52, 1.45, SKY, "#5fa9d9"), emoji("sparkles", 58, 10, 32), emoji("paw", 34, 38, 28)],
    }


def chain_link(x, y, rot):
    return (f'<g transform="rotate({rot} {x} {y})"><rect x="{x - 20}" y="{y - 11}" width="40" height="22" rx="11" fill="none" '
            f'stroke="#d99a32" stroke-width="9"/><rect x="{x - 20}" y="{y - 13}" width="40" height="22" rx="11" fill="none" '
            f'stroke="{HONEY}" stroke-width="7"/></g>')


def chest():
    return [
        '<rect x="20" y="44" width="60" height="36" rx="8" fill="#8a5a34"/>',
        '<rect x="20" y="44" width="60" height="10" fill="#6e4426"/>',
        '<path d="M20 46 Q20 26 50 26 Q80 26 80 46 Z" fill="#a86e40"/>',
        '<rect x="45" y="40" width="10" height="16" rx="3" fill="#ffd36b"/>',
        '<rect x="20" y="60" width="60" height="5" fill="#ffd36b"/>',
    ]


ICONS = {}
ICONS.update(upgrade_icons(("shop00", "shop01", "shop02"), ZOZUV, ZOZUV_DARK))
ICONS.update(upgrade_icons(("shop12", "shop13", "shop14"), RODI, RODI_DARK))
ICONS["shop11"] = badge("#d9f1ff", SKY) + [
    '<ellipse cx="24" cy="56" rx="17" ry="24" fill="#ffffff" transform="rotate(-28 24 56)"/>',
    '<ellipse cx="76" cy="56" rx="17" ry="24" fill="#ffffff" transform="rotate(28 76 56)"/>',
    '<ellipse cx="26" cy="60" rx="10" ry="15" fill="#e9e6ff" transform="rotate(-28 26 60)"/>',
    '<ellipse cx="74" cy="60" rx="10" ry="15" fill="#e9e6ff" transform="rotate(28 74 60)"/>',
    emoji("dog-face", 27, 32, 46),
    '<ellipse cx="50" cy="20" rx="18" ry="6" fill="none" stroke="#ffd36b" stroke-width="5"/>',
]
ICONS["combo_chain"] = badge("#574f85", NIGHT) + [chain_link(34, 58, -35), chain_link(62, 44, -35), emoji("fire", 56, 52, 34)]
ICONS["shop03"] = badge("#ffe9b0", HONEY) + [emoji("coin", 22, 30, 44), emoji("coin", 42, 38, 40)]
ICONS["shop04"] = badge("#ffe9b0", HONEY) + [emoji("money-bag", 20, 16, 62), emoji("coin", 62, 58, 28)]
ICONS["shop06"] = badge("#ffe9b0", HONEY) + chest() + [emoji("coin", 30, 14, 24), emoji("coin", 48, 10, 24), emoji("sparkles", 64, 12, 26)]
ICONS["shop_free_gem"] = badge("#d9f1ff", SKY) + [emoji("gem", 18, 22, 56), emoji("play-button", 58, 56, 30)]

FRAMES = {
    "shop_window": (1080, 600, [
        f'<rect x="8" y="16" width="1072" height="584" rx="42" fill="{NIGHT}" fill-opacity="0.22"/>',
        f'<rect x="0" y="0" width="1072" height="588" rx="42" fill="{CREAM}"/>',
        f'<rect x="0" y="0" width="1072" height="72" rx="36" fill="{HONEY}"/>',
        f'<rect x="0" y="36" width="1072" height="36" fill="{HONEY}"/>',
        '<rect x="0" y="64" width="1072" height="8" fill="#e0a43a"/>',
        '<rect x="186" y="84" width="876" height="496" rx="26" fill="#fbe9bf"/>',
        '<rect x="14" y="84" width="162" height="496" rx="26" fill="#fbe9bf"/>',
    ]),
    "shop_row": (840, 118, [
        f'<rect x="4" y="7" width="836" height="111" rx="24" fill="{NIGHT}" fill-opacity="0.13"/>',
        '<rect x="0" y="0" width="832" height="110" rx="24" fill="#fffaf0"/>',
        f'<rect x="0" y="0" width="16" height="110" rx="8" fill="{HONEY}"/>',
    ]),
    "shop_row_tall": (840, 160, [
        f'<rect x="4" y="7" width="836" height="153" rx="26" fill="{NIGHT}" fill-opacity="0.13"/>',
        '<rect x="0" y="0" width="832" height="152" rx="26" fill="#fffaf0"/>',
        f'<rect x="0" y="0" width="16" height="152" rx="8" fill="{SKY}"/>',
    ]),
    "shop_tab": (170, 76, [
        f'<rect x="3" y="7" width="167" height="69" rx="26" fill="{NIGHT}" fill-opacity="0.16"/>',
        '<rect x="0" y="0" width="164" height="70" rx="26" fill="#ffffff"/>',
        '<rect x="12" y="6" width="140" height="18" rx="9" fill="#fff4d6"/>',
    ]),
    "shop_tab_on": (188, 90, [
        f'<rect x="0" y="0" width="188" height="90" rx="34" fill="{HONEY}"/>',
        '<rect x="6" y="6" width="176" height="78" rx="30" fill="#ffd36b"/>',
    ]),
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, parts in ICONS.items():
        open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8").write(svg(100, 100, parts))
    for name, (w, h, parts) in FRAMES.items():
        open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8").write(svg(w, h, parts))


if __name__ == "__main__":
    main()
