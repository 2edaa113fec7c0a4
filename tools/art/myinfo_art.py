#!/usr/bin/python3
"""Writes the my-info window's and the tutorial window's sprites into content/art/myinfo/: the achievement
badges (ach00 .. ach27, an icon of the thing counted on a honey medal; the unknown mark ach_misc is the
yard's), the album
frame (ach_empty), the earned and empty stars (ach_star1, ach_star2), the album pictures of both big dogs'
motions (motion00 .. motion19 for Zozuv, motionlack00 .. motionlack19 for Rodi: the dog's face with what the
motion is about) and the tutorial's glow and frame.

    /usr/bin/python3 tools/art/myinfo_art.py
"""
import re
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
ART = ROOT / "content/art"
OUT = ART / "myinfo"
CREAM, HONEY, GRASS, SKY, BERRY, NIGHT, GHOST = "#fff4d6", "#f2b84b", "#7cc36b", "#8fd3ff", "#e8577a", "#3b3560", "#e9e6ff"


def find(name):
    hits = list(ART.rglob(f"{name}.svg"))
    if len(hits) != 1:
        raise SystemExit(f"no single sprite {name}")
    return hits[0].read_text(encoding="utf-8")


def nest(name, x, y, size, recolour=None):
    """A sprite placed as a nested picture, keeping its own view box."""
    svg = find(name)
    box = re.search(r'viewBox="([^"]+)"', svg).group(1)
    body = re.search(r"<svg[^>]*>(.*)</svg>", svg, re.S).group(1).strip()
    if recolour:
        body = re.sub(r'fill="(?!none)[^"]*"', f'fill="{recolour}"', body)
    return f'<svg x="{x}" y="{y}" width="{size}" height="{size}" viewBox="{box}">{body}</svg>'


def write(name, size, body):
    (OUT / f"{name}.svg").write_text(
        f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size} {size}" width="{size}" height="{size}">{body}</svg>\n',
        encoding="utf-8")


def medal(icon, rim=HONEY, face=CREAM):
    return (f'<circle cx="32" cy="34" r="30" fill="{NIGHT}" fill-opacity="0.25"/>'
            f'<circle cx="32" cy="32" r="30" fill="{rim}"/><circle cx="32" cy="32" r="25" fill="{face}"/>'
            + nest(icon, 12, 12, 40))


# What each achievement counts: foods eaten and foods lost to, power, gold, ghosts, stages, kicks, combos, time.
ACH = ["Food_100", "Food_101", "Food_102", "Food_103", "Food_104",
       "bomb", "skull", "chocolate-bar", "poison", "fishbone",
       "high-voltage", "money-bag", "ghost", "1st-place-medal", "soccer-ball", "fork-and-knife-with-plate",
       "fire", "hourglass", "sparkling-heart",
       "sports-medal", "growing-heart", "Food_105", "Food_106",
       "hot-pepper", "onion", "grapes", "garlic", "mushroom"]

# The motions: reactions to the five foods each dog fell to, the four touches, then the motions stars unlock.
LUCKY_MOTIONS = ["bomb", "skull", "chocolate-bar", "poison", "fishbone"]
LACK_MOTIONS = ["hot-pepper", "onion", "grapes", "garlic", "mushroom"]
SHARED_MOTIONS = ["red-heart", "sparkling-heart", "collision", "dizzy",
                  "musical-notes", "sparkles", "party-popper", "soccer-ball", "zzz", "balloon",
                  "rainbow", "crown", "flying-disc", "confetti-ball", "trophy"]


def motion(face, icon, back):
    return (f'<rect x="4" y="6" width="56" height="56" rx="14" fill="{NIGHT}" fill-opacity="0.2"/>'
            f'<rect x="4" y="4" width="56" height="56" rx="14" fill="{back}"/>'
            + nest(face, 8, 12, 42)
            + f'<circle cx="46" cy="18" r="14" fill="{CREAM}"/>' + nest(icon, 35, 7, 22))


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    for i, icon in enumerate(ACH):
        write(f"ach{i:02d}", 64, medal(icon))
    write("ach_empty", 64, f'<rect x="3" y="5" width="58" height="58" rx="14" fill="{NIGHT}" fill-opacity="0.2"/>'
          f'<rect x="3" y="3" width="58" height="58" rx="14" fill="{HONEY}"/><rect x="7" y="7" width="50" height="50" rx="11" fill="{CREAM}"/>')
    write("ach_star1", 32, nest("star", 0, 0, 32))
    write("ach_star2", 32, nest("star", 0, 0, 32, recolour="#cfc9e6"))
    for n in range(20):
        back = SKY if n < 9 else GRASS if n < 14 else HONEY
        write(f"motion{n:02d}", 64, motion("dog-face", (LUCKY_MOTIONS + SHARED_MOTIONS)[n], back))
        write(f"motionlack{n:02d}", 64, motion("lack_profile", (LACK_MOTIONS + SHARED_MOTIONS)[n], back))
    write("tuto_glow", 64, f'<rect x="3" y="3" width="58" height="58" rx="12" fill="none" stroke="{HONEY}" stroke-width="6"/>')
    write("tuto_frame", 64, f'<rect x="2" y="2" width="60" height="60" rx="12" fill="none" stroke="{CREAM}" stroke-width="4"/>')
    # The shade's top-left corner piece of the highlight (the other three are its mirror images): it covers the
    # 14 x 14 corner of the frame's 64 x 64 box outside the frame's rounded outer edge, so the lit hole is rounded
    # like the frame. Drawn white and tinted with the shade's colour.
    write("tuto_corner", 64, '<path d="M0 0H64V9.14A54.86 54.86 0 0 0 9.14 64H0Z" fill="#ffffff"/>')


if __name__ == "__main__":
    main()
