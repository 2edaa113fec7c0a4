#!/usr/bin/python3
"""Writes the loading screen's art into content/art/loading/: its full-screen backdrop (loading_bg) and the three
tip pictures BrimboTip1 .. BrimboTip3, each showing one thing a player can do, without words (the game speaks
seven languages): kick the bad food at a ghost, let the good food be eaten, pet the dog. Composed from the
dogs' parts, the stage art and the emoji with the opening's helpers.

    /usr/bin/python3 tools/art/loading_art.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "opening"))
from compose import (ROOT, NIGHT, CREAM, HONEY, GRASS, SKY, BERRY, sprite, dog, svg, rounded, ellipse, path,  # noqa: E402
                     motion_lines)

OUT = os.path.join(ROOT, "content", "art", "loading")
TIP_W, TIP_H = 600, 340
# The picture inside a tip's cream frame.
IN_X, IN_Y, IN_W, IN_H, IN_R = 16, 14, TIP_W - 32, TIP_H - 36, 26
KICK = {"leg_fn": (62, 0, 0), "leg_ff": (30, 0, 0), "body": (8, 0, 6), "head": (-6, 0, 0), "tail": (20, 0, 0)}


def write(name, w, h, body):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, f"{name}.svg"), "w") as fh:
        fh.write(svg(w, h, body))


def backdrop():
    """A sunny meadow under a wide sky: the tip sits on the sky, the bar and percentage on the front grass."""
    w, h = 1136, 640
    b = rounded(0, 0, w, h, 0, SKY)
    b += ellipse(568, 480, 980, 170, "#a9ddff")
    b += ellipse(150, 110, 104, 104, "#ffffff", 'opacity=".35"') + sprite("sun", 150, 110, 130)
    for x, y, s, o in ((420, 70, 130, .95), (880, 110, 170, .9), (1050, 50, 100, .8), (40, 260, 110, .85), (1090, 300, 120, .85)):
        b += sprite("cloud", x, y, s, opacity=o)
    # Three rolling hills, back to front, and a little home on the far hill.
    b += path(f"M0 430 Q220 350 470 410 T900 380 T{w} 400 L{w} {h} L0 {h} Z", "#a6dc8f")
    b += sprite("house-with-garden", 990, 352, 90) + sprite("deciduous-tree", 80, 372, 90)
    b += path(f"M0 470 Q300 420 600 462 T{w} 450 L{w} {h} L0 {h} Z", GRASS)
    b += path(f"M0 520 Q280 490 568 505 T{w} 515 L{w} {h} L0 {h} Z", "#67b45b")
    # Flowers and treats in the grass, clear of the bar and the percentage in the middle.
    for name, x, y, s, r in (("tulip", 70, 560, 52, -8), ("sunflower", 1080, 560, 64, 6), ("bone", 200, 600, 54, -20),
                             ("seedling", 330, 575, 38, 0), ("tulip", 860, 600, 44, 10), ("bone", 960, 590, 48, 24),
                             ("four-leaf-clover", 1010, 480, 34, 0), ("cherry-blossom", 150, 478, 30, 0)):
        b += sprite(name, x, y, s, rot=r)
    # Paw prints trotting across the front hill, under the bar and the percentage.
    for k, (x, y) in enumerate(((380, 606), (430, 618), (700, 612), (750, 600), (800, 612))):
        b += sprite("paw-prints", x, y, 30, rot=70 + (k % 2) * 20, opacity=.35)
    return b


def frame(back):
    """The tip's cream frame with its flat shadow, and the clip for the picture inside."""
    clip = f'<defs><clipPath id="tip"><rect x="{IN_X}" y="{IN_Y}" width="{IN_W}" height="{IN_H}" rx="{IN_R}"/></clipPath></defs>'
    b = clip + rounded(4, 12, TIP_W - 8, TIP_H - 14, 38, NIGHT, 'opacity=".22"')
    b += rounded(0, 0, TIP_W, TIP_H - 8, 38, CREAM)
    return b + f'<g clip-path="url(#tip)">{back}', "</g>"


def tap_mark(x, y, size=70, rot=0):
    """A finger tapping at (x, y): rings where it touches and the hand above them."""
    rings = (f'<circle cx="{x}" cy="{y}" r="{size * .36:.0f}" fill="none" stroke="{CREAM}" stroke-width="6" opacity=".9"/>'
             f'<circle cx="{x}" cy="{y}" r="{size * .6:.0f}" fill="none" stroke="{CREAM}" stroke-width="4" opacity=".55"/>')
    return rings + sprite("backhand-index-pointing-up", x + size * .12, y + size * .48, size, rot=rot)


def tip_kick():
    """Tap the bad food: the dog kicks it, and it flies on into a ghost."""
    head, tail = frame(sprite("stage_bg_0", 300, 160, 600, 338))
    b = head + ellipse(150, 296, 100, 16, NIGHT, 'opacity=".18"')
    b += dog("zozuv", 150, 300, .62, eye="dog_eye_closed", mouth="dog_mouth_open", pose=KICK)
    b += sprite("collision", 210, 262, 54)
    b += sprite("ghost_4", 470, 150, 130, flip=True) + sprite("stage_fx_hit", 420, 150, 100, opacity=.9)
    b += path("M270 200 Q340 120 400 140", "none", f'stroke="{CREAM}" stroke-width="5" stroke-dasharray="2 16" stroke-linecap="round" opacity=".9"')
    b += motion_lines(300, 196, 50, angle=-30) + sprite("bomb", 332, 180, 66, rot=-30)
    b += tap_mark(332, 182, 74, rot=-8)
    return b + tail


def tip_eat():
    """Leave the good food alone: the dog eats it, and that pays coins."""
    head, tail = frame(sprite("stage_bg_1", 300, 160, 600, 338))
    b = head + ellipse(190, 296, 110, 16, NIGHT, 'opacity=".18"')
    b += dog("rodi", 190, 300, .66, eye="dog_eye_happy", mouth="dog_mouth_chomp", emote="red-heart")
    b += sprite("meat-on-bone", 300, 200, 64, rot=-20) + motion_lines(352, 204, 46, angle=180, opacity=.7)
    b += sprite("red-apple", 420, 150, 52, rot=10) + motion_lines(462, 150, 40, angle=170, opacity=.6)
    # No tap on good food: a crossed-out finger.
    b += f'<circle cx="500" cy="232" r="44" fill="{CREAM}" opacity=".85"/>' + sprite("backhand-index-pointing-up", 500, 236, 62)
    b += f'<circle cx="500" cy="232" r="40" fill="none" stroke="#e5384f" stroke-width="9"/>'
    b += path("M472 204 L528 260", "none", 'stroke="#e5384f" stroke-width="9" stroke-linecap="round"')
    for k, (x, y, s) in enumerate(((300, 92, 46), (350, 64, 40), (396, 44, 34))):
        b += sprite("coin", x, y, s)
    b += sprite("sparkles", 250, 70, 40)
    return b + tail


def tip_pet():
    """Stroke the dog in the hub: he loves it, and hearts float up."""
    home = rounded(0, 0, TIP_W, TIP_H, 0, "#fff8e6") + rounded(0, 210, TIP_W, 140, 0, "#e0a552") + rounded(0, 204, TIP_W, 10, 5, "#c98f2a")
    home += rounded(390, 44, 150, 110, 18, "#c98f2a") + rounded(398, 52, 134, 94, 12, SKY) + sprite("sun-behind-cloud", 470, 96, 64)
    home += ellipse(230, 290, 190, 36, "#f5a3b8") + ellipse(230, 286, 160, 26, "#ffc2d1")
    head, tail = frame(home)
    b = head + dog("zozuv", 230, 300, .7, eye="dog_eye_happy", mouth="dog_mouth_smile", emote="sparkling-heart",
                   pose={"head": (8, 0, 0), "tail": (24, 0, 0)})
    # A finger rubbing back and forth over his back.
    b += path("M150 150 Q215 118 280 150", "none", f'stroke="{BERRY}" stroke-width="7" stroke-linecap="round" opacity=".8"')
    b += path("M142 142 l4 16 l14 -6 Z", BERRY, 'opacity=".8"') + path("M288 142 l-4 16 l-14 -6 Z", BERRY, 'opacity=".8"')
    b += sprite("backhand-index-pointing-up", 200, 178, 70, rot=170)
    for x, y, s, name in ((330, 120, 44, "red-heart"), (370, 80, 34, "red-heart"), (120, 100, 36, "growing-heart"), (420, 190, 30, "red-heart")):
        b += sprite(name, x, y, s)
    b += sprite("teddy-bear", 520, 270, 70)
    return b + tail


def main():
    write("loading_bg", 1136, 640, backdrop())
    write("BrimboTip1", TIP_W, TIP_H, tip_kick())
    write("BrimboTip2", TIP_W, TIP_H, tip_eat())
    write("BrimboTip3", TIP_W, TIP_H, tip_pet())


if __name__ == "__main__":
    main()
