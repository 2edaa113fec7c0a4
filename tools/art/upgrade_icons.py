"""Draws the big dogs' upgrade icons (kick power, combo bonus, combo guard; Zozuv's in honey, Rodi's in
brown) and the fusion window's dash strip into content/art/dogs/. Run: python3 tools/art/upgrade_icons.py"""
from pathlib import Path

OUT = Path(__file__).resolve().parents[2] / "content" / "art" / "dogs"

# Badge back, rim and the symbol's colour per big dog.
DOGS = {
    "0": ("#fbe9c9", "#f2b84b", "#c1933c"),
    "1": ("#edd7c8", "#c47a4a", "#9c613b"),
}

# Symbols on a 64 x 64 badge; every shape is a path or primitive (the renderer draws no SVG text).
PAW = ('<ellipse cx="32" cy="39" rx="11" ry="9" fill="{ink}"/>'
       '<circle cx="20" cy="27" r="5" fill="{ink}"/><circle cx="28" cy="21" r="5" fill="{ink}"/>'
       '<circle cx="37" cy="21" r="5" fill="{ink}"/><circle cx="45" cy="27" r="5" fill="{ink}"/>'
       '<path d="M46 46 l8 -8 l0 5 l5 0 z" fill="#e8577a"/>')
BOLT = ('<path d="M35 10 L19 35 L30 35 L26 54 L45 27 L34 27 Z" fill="{ink}" stroke="#fff4d6" stroke-width="2" stroke-linejoin="round"/>'
        '<circle cx="48" cy="16" r="4" fill="#e8577a"/><circle cx="14" cy="48" r="3" fill="#e8577a"/>')
SHIELD = ('<path d="M32 11 L49 17 L49 31 C49 42 41 50 32 54 C23 50 15 42 15 31 L15 17 Z" fill="{ink}" stroke="#fff4d6" stroke-width="2" stroke-linejoin="round"/>'
          '<path d="M25 32 l5 5 l10 -11" stroke="#fff4d6" stroke-width="4" fill="none" stroke-linecap="round" stroke-linejoin="round"/>')

ICONS = {"0": PAW, "1": BOLT, "2": SHIELD}


def badge(back, rim, ink, symbol):
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" width="64" height="64">'
            f'<circle cx="32" cy="32" r="29" fill="{back}" stroke="{rim}" stroke-width="4"/>'
            + symbol.format(ink=ink) + '</svg>\n')


def main():
    for dog, (back, rim, ink) in DOGS.items():
        for kind, symbol in ICONS.items():
            name = f"shop{'0' if dog == '0' else '1'}{int(kind) + (0 if dog == '0' else 2)}"
            (OUT / f"{name}.svg").write_text(badge(back, rim, ink, symbol), encoding="utf-8")
    # One rounded dash; the window stretches it into a line of the link's length.
    (OUT / "fusion_dash.svg").write_text(
        '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 8" width="64" height="8">'
        '<rect x="0" y="1" width="64" height="6" rx="3" fill="#ffffff"/></svg>\n', encoding="utf-8")


if __name__ == "__main__":
    main()
