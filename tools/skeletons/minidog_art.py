"""The little dogs' flat art outside their skeletons: a face icon per dog and look ("MiniDogIcon_03",
"MiniDogIcon_03_av20"...), the yard's selection ring and think balloon, the info window's fusion and
lock icons, the shop's little-dog icons and the get-dog event's basket screen with its paws.

Run: cd tools/skeletons && python3 -c "import minidog_art; minidog_art.write_all()"
"""
from dog_art import ellipse, NIGHT, CREAM, BERRY
from minidogs import COLOURS, darker
from skel import write_svg

HONEY, GRASS, SKY = "#f2b84b", "#7cc36b", "#8fd3ff"
RODI = "#c47a4a"


def lighter(hex_, k):
    r, g, b = (int(hex_[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02x%02x%02x" % tuple(int(v + (255 - v) * k) for v in (r, g, b))


def face(c, x=48, y=50, s=1.0):
    """A little dog's round face seen from the front, centred at (x, y), about 80 * s wide."""
    def e(cx, cy, rx, ry, fill, extra=""):
        return ellipse(x + cx * s, y + cy * s, rx * s, ry * s, fill, extra)
    ear = darker(c, 0.84)
    ears = (f'<path d="M{x - 30 * s} {y - 26 * s} Q{x - 48 * s} {y - 30 * s} {x - 44 * s} {y + 2 * s} Q{x - 40 * s} {y + 20 * s} {x - 26 * s} {y + 4 * s}Z" fill="{ear}"/>'
            f'<path d="M{x + 30 * s} {y - 26 * s} Q{x + 48 * s} {y - 30 * s} {x + 44 * s} {y + 2 * s} Q{x + 40 * s} {y + 20 * s} {x + 26 * s} {y + 4 * s}Z" fill="{ear}"/>')
    head = e(0, 4, 36, 32, darker(c, 0.88)) + e(0, 0, 36, 32, c) + e(-10, -16, 16, 7, lighter(c, 0.45), 'opacity=".7"')
    muzzle = e(0, 14, 17, 12, CREAM)
    eyes = e(-13, -2, 4.6, 5.6, NIGHT) + e(13, -2, 4.6, 5.6, NIGHT) + e(-11.6, -4.4, 1.6, 1.8, "#ffffff") + e(14.4, -4.4, 1.6, 1.8, "#ffffff")
    cheeks = e(-22, 10, 6, 3.4, BERRY, 'opacity=".45"') + e(22, 10, 6, 3.4, BERRY, 'opacity=".45"')
    nose = e(0, 8, 5, 3.6, NIGHT)
    mouth = (f'<path d="M{x - 7 * s} {y + 16 * s} Q{x - 3.5 * s} {y + 21 * s} {x} {y + 16 * s} Q{x + 3.5 * s} {y + 21 * s} {x + 7 * s} {y + 16 * s}" '
             f'stroke="{NIGHT}" stroke-width="{2.2 * s}" stroke-linecap="round" fill="none"/>')
    return ears + head + muzzle + eyes + cheeks + nose + mouth


def party_hat(x, y):
    return (f'<path d="M{x} {y - 30} L{x + 15} {y + 4} Q{x} {y + 9} {x - 15} {y + 4}Z" fill="{BERRY}"/>'
            f'<path d="M{x - 9} {y - 10} L{x + 9} {y - 10} L{x + 12} {y - 3} L{x - 12} {y - 3}Z" fill="#ffd86b"/>' + ellipse(x, y - 31, 5, 5, "#ffd86b"))


def crown(x, y):
    return (f'<path d="M{x - 19} {y + 8} L{x - 17} {y - 12} L{x - 8} {y - 2} L{x} {y - 16} L{x + 8} {y - 2} L{x + 17} {y - 12} L{x + 19} {y + 8}Z" fill="{HONEY}"/>'
            f'<rect x="{x - 19}" y="{y + 3}" width="38" height="6" fill="#d99a32"/>' + ellipse(x, y + 4, 3.4, 2.6, BERRY))


def scarf(x, y):
    return f'<path d="M{x - 28} {y - 4} Q{x} {y + 8} {x + 28} {y - 4} L{x + 28} {y + 4} Q{x} {y + 16} {x - 28} {y + 4}Z" fill="{BERRY}"/>' \
           f'<path d="M{x + 10} {y + 8} L{x + 16} {y + 18} L{x + 22} {y + 6}Z" fill="#c73f62"/>'


def glasses(x, y):
    return (f'<circle cx="{x - 13}" cy="{y}" r="8.5" fill="{SKY}" opacity=".6"/><circle cx="{x + 13}" cy="{y}" r="8.5" fill="{SKY}" opacity=".6"/>'
            f'<path d="M{x - 21.5} {y} A8.5 8.5 0 1 1 {x - 4.5} {y} A8.5 8.5 0 1 1 {x - 21.5} {y} M{x + 4.5} {y} A8.5 8.5 0 1 1 {x + 21.5} {y} '
            f'A8.5 8.5 0 1 1 {x + 4.5} {y} M{x - 4.5} {y - 1} L{x + 4.5} {y - 1}" stroke="{NIGHT}" stroke-width="2.4" fill="none"/>')


LOOKS = {"": lambda: "", "_av00": lambda: party_hat(48, 22), "_av20": lambda: crown(48, 20) + scarf(48, 84),
         "_av40": lambda: glasses(48, 48) + scarf(48, 84)}


def icons():
    for i, c in enumerate(COLOURS):
        for suffix, extra in LOOKS.items():
            if suffix == "_av00" and i >= 3:
                continue
            back = ellipse(48, 48, 46, 46, lighter(c, 0.72)) + ellipse(48, 52, 40, 40, lighter(c, 0.55), 'opacity=".6"')
            write_svg("dogs", "MiniDogIcon_%02d%s" % (i, suffix), 96, 96, back + face(c, 48, 52) + extra())


def yard_and_window_art():
    write_svg("dogs", "minidog_select", 120, 40,
              ellipse(60, 20, 56, 17, HONEY, 'opacity=".35"') + ellipse(60, 20, 56, 17, "none", f'stroke="{HONEY}" stroke-width="5"'))
    write_svg("dogs", "minidog_balloon", 96, 80,
              ellipse(50, 36, 42, 32, "#ffffff") + ellipse(18, 70, 8, 6, "#ffffff") + ellipse(8, 78, 4, 3, "#ffffff")
              + ellipse(50, 40, 36, 24, "#e9e6ff", 'opacity=".5"'))
    # The fusion icons: two rings linked, plain, in Zozuv's honey or in Rodi's brown.
    for name, tone in (("fusion", "#b9b4d6"), ("fusion_lucky", HONEY), ("fusion_lack", RODI)):
        write_svg("dogs", name, 64, 64, ellipse(32, 32, 30, 30, lighter(tone, 0.7)) +
                  f'<circle cx="24" cy="32" r="12" stroke="{darker(tone, 0.8)}" stroke-width="6" fill="none"/>'
                  f'<circle cx="40" cy="32" r="12" stroke="{tone}" stroke-width="6" fill="none"/>'
                  f'<path d="M33 23 A12 12 0 0 1 36 25" stroke="{darker(tone, 0.8)}" stroke-width="6" fill="none"/>')
    # A look not owned yet: a padlock on a grey card.
    write_svg("dogs", "ach_misc", 96, 96, ellipse(48, 48, 46, 46, "#d9d4cc") +
              f'<path d="M34 44 V34 A14 14 0 0 1 62 34 V44" stroke="#8f88a8" stroke-width="7" fill="none"/>'
              f'<rect x="28" y="42" width="40" height="32" rx="8" fill="#8f88a8"/>' + ellipse(48, 56, 4, 4, "#d9d4cc")
              + '<rect x="46" y="57" width="4" height="9" rx="2" fill="#d9d4cc"/>')
    # The shop's random little dog: a dog face peeking from a gift box; a copy turned into milk: a bottle and a bowl.
    write_svg("dogs", "little_dog", 96, 96, ellipse(48, 48, 46, 46, lighter(HONEY, 0.7)) + face("#f29bb0", 48, 40, 0.62)
              + f'<rect x="20" y="54" width="56" height="32" rx="6" fill="{BERRY}"/><rect x="16" y="48" width="64" height="12" rx="5" fill="#f27a96"/>'
              + '<rect x="44" y="48" width="8" height="38" fill="#ffd86b"/>')
    write_svg("dogs", "little_dog_bab", 96, 96, ellipse(48, 48, 46, 46, lighter(SKY, 0.6))
              + f'<rect x="36" y="14" width="24" height="10" rx="4" fill="{BERRY}"/><rect x="32" y="22" width="32" height="52" rx="10" fill="#ffffff"/>'
              + f'<rect x="32" y="46" width="32" height="28" rx="10" fill="{CREAM}"/>'
              + f'<path d="M14 70 Q48 96 82 70 Z" fill="{SKY}"/>' + ellipse(48, 70, 34, 6, "#5fb8e8"))


def basket_art():
    write_svg("dogs", "basket_bg", 1180, 680, f'<rect width="1180" height="680" fill="{lighter(SKY, 0.55)}"/>'
              + ellipse(590, 640, 700, 210, lighter(GRASS, 0.3)) + ellipse(590, 660, 640, 170, GRASS)
              + "".join(ellipse(110 + k * 160, 90 + (k % 2) * 60, 60, 22, "#ffffff", 'opacity=".7"') for k in range(7)))
    rays = "".join(f'<path d="M280 280 L{280 + 300 * c} {280 + 300 * s} L{280 + 300 * c2} {280 + 300 * s2}Z" fill="#fff4b0" opacity=".55"/>'
                   for c, s, c2, s2 in rays_points(12))
    write_svg("dogs", "basket_shine", 560, 560, ellipse(280, 280, 150, 150, "#fffbe0", 'opacity=".7"') + rays)
    weave = "".join(f'<rect x="{18 + k * 30}" y="34" width="16" height="110" rx="8" fill="#c98a4a" opacity=".5"/>' for k in range(10))
    write_svg("dogs", "basket_back", 330, 150, f'<path d="M10 20 Q165 -8 320 20 L300 146 H30Z" fill="#a9703a"/>' + weave
              + ellipse(165, 22, 155, 18, "#7d4a2c"))
    bands = "".join(f'<rect x="16" y="{40 + k * 30}" width="328" height="12" rx="6" fill="#e0a060" opacity=".6"/>' for k in range(3))
    write_svg("dogs", "basket_front", 360, 155, f'<path d="M6 22 Q180 54 354 22 L330 150 Q180 162 30 150Z" fill="#d08a48"/>' + bands
              + f'<path d="M6 22 Q180 54 354 22 L350 36 Q180 68 10 36Z" fill="#e8a860"/>' + ellipse(250, 96, 22, 20, BERRY)
              + f'<path d="M250 112 Q234 96 240 86 Q246 80 250 88 Q254 80 260 86 Q266 96 250 112Z" fill="#ffffff"/>')
    # The paw that peeks over the rim: honey for most dogs, and dogs 3 and 2 in their own colours.
    for k, tone in enumerate((HONEY, COLOURS[3], COLOURS[2])):
        pads = ellipse(48, 58, 15, 12, BERRY, 'opacity=".8"') + "".join(ellipse(x, y, 6, 7, BERRY, 'opacity=".8"') for x, y in ((30, 36), (42, 28), (56, 28), (68, 36)))
        write_svg("dogs", "minidog_paw_%d" % k, 96, 96, ellipse(48, 52, 38, 36, darker(tone, 0.9)) + ellipse(48, 48, 36, 34, tone) + pads)


def rays_points(n):
    import math
    for k in range(n):
        a = 2 * math.pi * k / n
        b = a + math.pi / n
        yield round(math.cos(a), 3), round(math.sin(a), 3), round(math.cos(b), 3), round(math.sin(b), 3)


def write_all():
    icons()
    yard_and_window_art()
    basket_art()
