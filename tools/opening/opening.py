"""Writes the opening's picture story, content/art/opening/opening_00 .. opening_17, composed from the dogs'
parts, the stage art and the emoji. Each picture is drawn at the size the opening shows it.

    python3 tools/opening/opening.py

The story: a warm home and a bowl of good food; ghosts arrive and spoil it; Zozuv and Rodi stand up to them,
kick the bad food back into the ghosts and send them off; then the boss looms and the first run can begin."""
import os
from compose import (ROOT, NIGHT, CREAM, HONEY, GRASS, SKY, BERRY, GHOST, sprite, dog, svg, rounded, ellipse, path,
                     balloon, motion_lines)

OUT = os.path.join(ROOT, "content", "art", "opening")
FULL = (1136, 640)
GROUND = 520  # where the dogs stand in the full pictures (the stage's ground line)
SLIME = "#8d6bd1"


def write(i, size, body):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, f"opening_{i:02d}.svg"), "w") as fh:
        fh.write(svg(size[0], size[1], body))


def night(dx=0):
    return sprite("stage_bg_4", 568 + dx, 320, 1136, 640)


def card(w, h, fill=CREAM, inset=8):
    """A picture card with rounded corners and a flat drop shadow."""
    return (rounded(inset + 4, inset + 8, w - 2 * inset - 4, h - 2 * inset - 6, 30, NIGHT, 'opacity=".22"')
            + rounded(inset, inset, w - 2 * inset - 4, h - 2 * inset - 6, 30, fill))


def bowl(cx, cy, foods, stink=False):
    """The dogs' big food bowl, heaped with foods."""
    out = ellipse(cx, cy + 62, 150, 18, NIGHT, 'opacity=".16"')
    heap = [(-80, -10, 74, -14), (0, -30, 86, 6), (78, -8, 74, 12), (-40, -54, 66, -8), (44, -56, 64, 10), (0, -78, 60, 0)]
    for (dx, dy, s, r), name in zip(heap, foods):
        out += sprite(name, cx + dx, cy + dy, s, rot=r)
    out += path(f"M{cx - 140} {cy - 6} Q{cx} {cy + 8} {cx + 140} {cy - 6} L{cx + 112} {cy + 58} Q{cx} {cy + 76} {cx - 112} {cy + 58} Z", "#c73f62")
    out += path(f"M{cx - 140} {cy - 6} Q{cx} {cy + 8} {cx + 140} {cy - 6} L{cx + 132} {cy + 14} Q{cx} {cy + 30} {cx - 132} {cy + 14} Z", BERRY)
    out += ellipse(cx - 60, cy + 30, 22, 8, "#ffffff", 'opacity=".35"')
    out += rounded(cx - 34, cy + 22, 68, 22, 11, CREAM, 'opacity=".9"')
    out += sprite("paw-prints", cx, cy + 33, 20)
    if stink:
        for k, x in enumerate((-70, 0, 70)):
            out += path(f"M{cx + x} {cy - 100} q-16 -20 0 -40 q16 -20 0 -40", "none",
                        f'stroke="#7fbf4a" stroke-width="10" stroke-linecap="round" opacity="{.7 - k * .1:.1f}"')
    return out


GOOD = ["red-apple", "meat-on-bone", "cookie", "bone", "glass-of-milk", "cut-of-meat"]
BAD = ["skull-and-crossbones", "bomb", "poison", "fishbone", "chocolate-bar", "mushroom"]


def home():
    w, h = FULL
    b = rounded(0, 0, w, h, 0, CREAM)
    b += rounded(0, 0, w, 40, 0, "#f7e3b5")
    # A window on the sky, a picture on the wall, a lamp's warm glow.
    b += rounded(96, 70, 300, 230, 26, "#c98f2a") + rounded(110, 84, 272, 202, 18, SKY)
    b += ellipse(246, 250, 150, 40, GRASS) + sprite("sun-behind-cloud", 300, 150, 120) + sprite("cloud", 170, 130, 80, opacity=.9)
    b += rounded(240, 84, 12, 202, 6, "#c98f2a") + rounded(110, 180, 272, 12, 6, "#c98f2a")
    b += ellipse(820, 170, 220, 150, "#ffe9a8", 'opacity=".55"')
    b += sprite("framed-picture", 560, 150, 130) + sprite("red-heart", 560, 60, 40)
    b += sprite("sunflower", 1020, 300, 110) + rounded(985, 330, 70, 80, 18, "#c73f62")
    # The floor and a round rug.
    b += rounded(0, 400, w, 240, 0, "#e0a552") + rounded(0, 392, w, 16, 0, "#c98f2a")
    for x in range(0, w, 142):
        b += rounded(x, 430 + (x // 142 % 2) * 60, 120, 6, 3, "#c98f2a", 'opacity=".45"')
    # The dogs and their rug sit left, where the curious dogs' card later covers them: the half-faded home stays
    # behind the story as its backdrop without a second, ghostly pair of dogs showing through the cards.
    b += ellipse(350, 560, 330, 60, "#f5a3b8") + ellipse(350, 556, 280, 46, "#ffc2d1")
    b += ellipse(940, 520, 130, 44, "#c73f62") + ellipse(940, 510, 104, 30, "#ffc2d1") + sprite("teddy-bear", 960, 476, 86)
    b += dog("zozuv", 250, 575, 1.25, eye="dog_eye_happy", emote="red-heart")
    # Rodi's note and the sparkles sit clear of Zozuv's heart, over the dogs' own heads.
    b += dog("rodi", 470, 580, 1.2, flip=True, eye="dog_eye_happy")
    b += sprite("musical-note", 470, 350, 56, rot=12) + sprite("sparkles", 390, 300, 52)
    return b


def food_bowl(foods, stink=False):
    w, h = 460, 300
    b = card(w, h, "#fff8e6")
    b += bowl(w / 2 - 2, 178, foods, stink)
    if stink:
        b += sprite("skull", 70, 70, 60, rot=-12) + sprite("warning", 390, 70, 60, rot=10)
    else:
        b += sprite("sparkles", 70, 70, 56) + sprite("sparkles", 390, 90, 44) + sprite("glowing-star", 390, 50, 34)
    return b


def curious_dogs():
    w, h = 520, 380
    # On a card of its own, like the bowls, so nothing of the faded home shows through the dogs.
    b = card(w, h, "#fff8e6") + ellipse(w / 2, 318, 200, 34, NIGHT, 'opacity=".12"')
    b += dog("rodi", 180, 320, 1.05, eye="dog_eye_wide", mouth="dog_mouth_o", pose={"head": (12, 0, 4)})
    b += dog("zozuv", 330, 340, 1.15, eye="dog_eye_wide", mouth="dog_mouth_o", pose={"head": (14, 0, 4)})
    b += sprite("red-question-mark", 470, 70, 70, rot=12) + sprite("red-question-mark", 90, 70, 52, rot=-10)
    return b


def ghost_pops():
    w, h = 380, 320
    # A solid slime portal, so the ghost pops out of it rather than out of the faded wall behind.
    b = ellipse(190, 170, 170, 140, "#6b4fa8") + ellipse(190, 170, 130, 110, SLIME)
    b += sprite("ghost_1", 190, 180, 220, flip=True)
    # The top right corner lies under the skip button: the exclamation sits lower, by the ghost's arm.
    b += sprite("exclamation", 330, 150, 70, rot=14) + sprite("collision", 60, 70, 70)
    return b


def ghosts_swarm():
    w, h = 660, 360
    b = ""
    for x, y in ((130, 220), (330, 250), (530, 220)):
        b += path(f"M{x - 40} {y} q40 90 10 120 q30 10 30 -40 q20 40 40 10 q-20 -40 0 -90 Z", SLIME, 'opacity=".55"')
    b += sprite("ghost_2", 130, 150, 190, rot=-12) + sprite("ghost_3", 330, 120, 220, flip=True)
    b += sprite("ghost_4", 530, 150, 190, rot=12, flip=True)
    b += sprite("skull-and-crossbones", 230, 300, 60, rot=-20) + sprite("poison", 440, 300, 60, rot=16)
    return b


def close_up(kind, eye, mouth, flip, extra, ring):
    w, h = 420, 420
    clip = f'<clipPath id="c"><circle cx="210" cy="206" r="178"/></clipPath>'
    b = f"<defs>{clip}</defs>" + ellipse(214, 216, 184, 184, NIGHT, 'opacity=".2"') + ellipse(210, 206, 190, 190, ring)
    b += ellipse(210, 206, 178, 178, "#fff8e6")
    # The head (70, 127 above the feet in the set-up pose) sits a little below the circle's centre.
    s = 2.2
    head_x = 210 - 70 * s - 30 if not flip else 210 + 70 * s + 30
    b += f'<g clip-path="url(#c)">{dog(kind, head_x, 236 + 127 * s, s, flip=flip, eye=eye, mouth=mouth, shadow=False)}</g>'
    return b + extra


def shout():
    w, h = 460, 260
    b = balloon(230, 118, 400, 190, 230, 250)
    b += sprite("paw", 110, 118, 96, rot=-14) + sprite("fire", 230, 110, 110) + sprite("high-voltage", 350, 118, 96, rot=12)
    b += sprite("anger-symbol", 60, 40, 50)
    return b


def standoff():
    b = night()
    for x, y, g, s in ((760, 300, "ghost_1", 150), (900, 220, "ghost_2", 130), (1010, 330, "ghost_3", 140), (860, 420, "ghost_5", 120)):
        b += sprite(g, x, y, s, flip=True)
    b += sprite("bomb", 690, 220, 54, rot=-20) + sprite("skull-and-crossbones", 960, 120, 50) + sprite("poison", 1050, 220, 46)
    b += dog("rodi", 200, GROUND - 10, 1.2, eye="dog_eye_open", mouth="dog_mouth_wavy", emote="anger-symbol")
    b += dog("zozuv", 360, GROUND + 20, 1.35, eye="dog_eye_open", mouth="dog_mouth_wavy", emote="anger-symbol")
    return b


KICK = {"leg_fn": (62, 0, 0), "leg_ff": (30, 0, 0), "body": (8, 0, 6), "head": (-6, 0, 0), "tail": (20, 0, 0)}


def kick_bomb():
    b = night()
    b += sprite("ghost_4", 940, 260, 170, flip=True) + sprite("ghost_1", 1060, 380, 120, flip=True)
    b += dog("zozuv", 330, GROUND + 20, 1.4, eye="dog_eye_closed", mouth="dog_mouth_open", pose=KICK)
    # The burst sits on the kicking paw, and the bomb flies off it towards the ghost.
    b += sprite("collision", 455, 478, 100) + sprite("bomb", 590, 410, 96, rot=-30)
    b += motion_lines(548, 428, 60, angle=-18)
    b += path("M650 385 Q780 270 880 270", "none", 'stroke="#ffffff" stroke-width="6" stroke-dasharray="2 22" stroke-linecap="round" opacity=".8"')
    return b


def bomb_bursts():
    b = night()
    b += sprite("stage_fx_boom", 850, 290, 420)
    b += sprite("ghost_4", 870, 300, 170, rot=25, flip=True, opacity=.9) + sprite("dizzy", 870, 180, 70)
    b += sprite("collision", 700, 180, 80, rot=-20) + sprite("fire", 1010, 420, 70) + sprite("high-voltage", 700, 430, 60)
    b += dog("zozuv", 250, GROUND + 20, 1.2, eye="dog_eye_wide", mouth="dog_mouth_o")
    return b


def rodi_kicks():
    b = night()
    # The big green slime ghost: the one the next pictures show knocked out beside Zozuv's.
    b += sprite("ghost_boss_102", 890, 300, 240, flip=True) + sprite("stage_fx_hit", 810, 300, 190)
    b += sprite("fishbone", 760, 330, 70, rot=20) + motion_lines(718, 348, 100, angle=-14)
    b += sprite("sweat-droplets", 960, 190, 60)
    b += dog("rodi", 360, GROUND + 20, 1.4, eye="dog_eye_closed", mouth="dog_mouth_open", pose=KICK)
    b += sprite("collision", 500, 475, 100)
    return b


def panel_frame(w, h):
    return rounded(6, 6, w - 12, h - 12, 26, "none", f'stroke="{CREAM}" stroke-width="12"')


def ghost_poof(offset, ghost, ko, size, coin_dir, blast, weapon, ring, extra):
    """One of the two ghosts the dogs beat, side by side: each is the one its dog's kick hit (the bomb's, the fish
    bone's), knocked out and tumbling off in its own blast, on its own coloured glow, with its weapon and coins."""
    w, h = 568, 640
    b = night(offset)
    b += ellipse(284, 300, 230, 230, ring, 'opacity=".35"') + ellipse(284, 300, 170, 170, ring, 'opacity=".35"')
    b += sprite(blast, 284, 300, 360)
    tilt = 24 * coin_dir
    b += sprite(ghost, 284, 300, size, rot=tilt, flip=coin_dir < 0) + sprite(ko, 284, 300, size, rot=tilt, flip=coin_dir < 0)
    b += sprite("dizzy", 284 - 10 * coin_dir, 170, 80)
    b += sprite(weapon, 284 - 150 * coin_dir, 430, 90, rot=-30 * coin_dir)
    for k in range(3):
        b += sprite("coin", 284 + coin_dir * (120 + 60 * k), 180 - 45 * k, 58 - 8 * k)
    b += extra
    b += rounded(0, 540, w, 100, 0, "#3e6b4f", 'opacity=".35"')
    return b + panel_frame(w, h)


def cheer():
    b = sprite("stage_bg_0", 568, 320, 1136, 640)
    b += sprite("sun", 960, 110, 150) + sprite("rainbow", 260, 150, 220, opacity=.9)
    b += bowl(568, 470, GOOD)
    jump = {"root": (0, 0, 40), "leg_fn": (40, 0, 0), "leg_ff": (30, 0, 0), "leg_bn": (-30, 0, 0), "leg_bf": (-20, 0, 0)}
    b += dog("zozuv", 300, GROUND + 20, 1.3, eye="dog_eye_happy", mouth="dog_mouth_open", emote="red-heart", pose=jump)
    b += dog("rodi", 850, GROUND + 20, 1.25, flip=True, eye="dog_eye_happy", mouth="dog_mouth_open", emote="sparkles", pose=jump)
    b += sprite("party-popper", 120, 120, 90, rot=-10) + sprite("confetti-ball", 1040, 260, 80)
    b += sprite("red-heart", 568, 250, 60) + sprite("sparkling-heart", 470, 300, 44) + sprite("growing-heart", 670, 300, 44)
    return b


def careful():
    b = sprite("stage_bg_1", 568, 320, 1136, 640)
    b += dog("zozuv", 300, GROUND + 20, 1.3, eye="dog_eye_happy", mouth="dog_mouth_chomp", emote="sparkles")
    b += sprite("meat-on-bone", 445, 400, 80, rot=-20) + sprite("face-savoring-food", 300, 150, 60)
    b += dog("rodi", 820, GROUND + 20, 1.3, flip=True, eye="dog_eye_x", mouth="dog_mouth_open", emote="sweat-droplets",
             pose={"head": (10, 0, -4)})
    b += sprite("fishbone", 600, 400, 60, rot=-30)
    # What a dog must never eat, crossed out between the two.
    b += balloon(580, 190, 300, 150, 640, 300)
    b += sprite("skull-and-crossbones", 500, 190, 64) + sprite("bomb", 580, 180, 64) + sprite("poison", 660, 190, 64)
    b += sprite("prohibited", 580, 190, 150, opacity=.75)
    return b


def boss_looms():
    b = night()
    b += ellipse(860, 330, 300, 240, "#e8577a", 'opacity=".18"')
    b += sprite("ghost_boss", 860, 280, 380, flip=True)
    for x, y, g, s in ((620, 200, "ghost_1", 110), (1070, 150, "ghost_2", 100), (1060, 430, "ghost_3", 110), (640, 420, "ghost_6", 100)):
        b += sprite(g, x, y, s, flip=True)
    b += sprite("bomb", 700, 310, 50, rot=-20) + sprite("poison", 1000, 320, 46) + sprite("chocolate-bar", 760, 480, 46, rot=20)
    b += dog("rodi", 150, GROUND, 1.15, eye="dog_eye_open", mouth="dog_mouth_wavy")
    b += dog("zozuv", 330, GROUND + 30, 1.45, eye="dog_eye_open", mouth="dog_mouth_smile", emote="sparkles",
             pose={"head": (6, 0, 0), "tail": (20, 0, 0)})
    b += sprite("high-voltage", 470, 250, 70, rot=10)
    return b


def main():
    write(0, FULL, home())
    write(1, (460, 300), food_bowl(GOOD))
    write(2, (520, 380), curious_dogs())
    write(3, (380, 320), ghost_pops())
    write(4, (660, 360), ghosts_swarm())
    write(5, (460, 300), food_bowl(BAD, stink=True))
    write(6, (420, 420), close_up("zozuv", "dog_eye_sad", "dog_mouth_sad", False,
                                  sprite("droplet", 250, 250, 40) + sprite("broken-heart", 350, 80, 64), SKY))
    write(7, (420, 420), close_up("rodi", "dog_eye_open", "dog_mouth_wavy", True,
                                  sprite("anger-symbol", 90, 80, 70) + sprite("fire", 340, 330, 60), BERRY))
    write(8, (460, 260), shout())
    write(9, FULL, standoff())
    write(10, FULL, kick_bomb())
    write(11, FULL, bomb_bursts())
    write(12, FULL, rodi_kicks())
    # Zozuv's bomb blew up a little white ghost; Rodi's fish bone knocked out a big green slime ghost.
    write(13, (568, 640), ghost_poof(0, "ghost_4", "ghost_ko", 190, 1, "stage_fx_boom", "bomb", "#ff8a3d",
                                     sprite("fire", 120, 470, 60) + sprite("collision", 440, 110, 70)))
    write(14, (568, 640), ghost_poof(-568, "ghost_boss_102", "ghost_boss_102_ko", 250, -1, "stage_fx_poof", "fishbone", SKY,
                                     sprite("sweat-droplets", 430, 200, 64) + sprite("sparkles", 150, 120, 56)))
    write(15, FULL, cheer())
    write(16, FULL, careful())
    write(17, FULL, boss_looms())


if __name__ == "__main__":
    main()
