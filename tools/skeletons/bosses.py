"""The six level bosses (looks 100 .. 105): each its own big ghost with a face and a trait of its own, and a crown
that sits on its head. The crown is a slot apart ("crown") from the tinted body ("20"), so the body's tint and its
hit and heal flashes never dull the gold.

The gauge floats 0.6 of the boss's size above its centre, which is the art's top edge less about 25 px, and the idle
bob lifts the body by some 15 px more: so everything is drawn below the art's top fifth, the crown included.

    python3 tools/skeletons/bosses.py   (from tools/skeletons)
"""
from skel import write_svg
from stage_props import ghost

W = H = 250
NIGHT = "#3b3560"
GOLD, GOLD_DARK = "#f2b84b", "#c98f2a"

# body, shade, gem, trait
BOSSES = {
    100: ("#e9e6ff", "#c7c0ee", "#e8577a", "cape"),
    101: ("#c8e6ff", "#98c6ec", "#8fd3ff", "horns"),
    102: ("#d9ffd0", "#a6dc98", "#7cc36b", "slime"),
    103: ("#ffd9ec", "#f0a6c6", "#ff8a3d", "flames"),
    104: ("#8e86c8", "#6b63a8", "#ffe14d", "glow"),
    105: ("#fff0b8", "#e6cf7e", "#3b3560", "scar"),
    106: ("#eef8ff", "#b9dcf5", "#8fd3ff", "frost"),  # the event's boss
}

BODY = ("M38 170 C36 112 76 84 125 84 C174 84 214 112 212 170 L214 222 "
        "q-10 22 -30 8 q-12 20 -29 4 q-13 20 -30 2 q-13 20 -30 -2 q-15 18 -29 -4 q-16 14 -28 -8 Z")


def body(fill, shade, trait):
    b = ""
    if trait == "cape":
        b += f'<path d="M52 130 Q20 200 30 238 L220 238 Q230 200 198 130 Z" fill="{NIGHT}"/>'
        b += '<path d="M60 140 Q36 200 44 232 L206 232 Q214 200 190 140 Z" fill="#6b4fa8"/>'
    if trait == "horns":
        b += f'<path d="M66 112 Q40 84 46 56 Q66 80 88 96 Z" fill="{NIGHT}"/><path d="M184 112 Q210 84 204 56 Q184 80 162 96 Z" fill="{NIGHT}"/>'
    if trait == "flames":
        for x, h in ((58, 60), (192, 60), (125, 0)):
            if h:
                b += f'<path d="M{x - 18} 150 Q{x - 20} 110 {x} 96 Q{x + 2} 118 {x + 16} 124 Q{x + 22} 140 {x + 14} 152 Z" fill="#ff8a3d"/>'
    # Arms raised in menace, then the body in two tones and a highlight.
    b += f'<ellipse cx="36" cy="150" rx="22" ry="14" fill="{shade}" transform="rotate(-35 36 150)"/>'
    b += f'<ellipse cx="214" cy="150" rx="22" ry="14" fill="{shade}" transform="rotate(35 214 150)"/>'
    b += f'<path d="{BODY}" fill="{shade}" transform="translate(0 4)"/>'
    b += f'<path d="{BODY}" fill="{fill}"/>'
    b += f'<path d="M170 96 C204 118 210 150 210 200 L212 222 q-10 22 -30 8 Q200 160 170 96 Z" fill="{shade}" opacity="0.8"/>'
    b += '<ellipse cx="92" cy="116" rx="26" ry="14" fill="#ffffff" opacity="0.55" transform="rotate(-20 92 116)"/>'
    if trait == "frost":
        for x, y, s in ((62, 206, 1), (188, 200, 1.2), (125, 226, 0.9)):
            b += (f'<path d="M{x} {y - 12 * s} L{x + 4 * s} {y} L{x} {y + 12 * s} L{x - 4 * s} {y} Z M{x - 12 * s} {y} L{x} {y - 4 * s} '
                  f'L{x + 12 * s} {y} L{x} {y + 4 * s} Z" fill="#8fd3ff"/>')
    if trait == "slime":
        for x, l in ((70, 26), (112, 38), (160, 22), (196, 30)):
            b += f'<path d="M{x - 7} 222 L{x - 7} {222 + l - 7} a7 7 0 0 0 14 0 L{x + 7} 222 Z" fill="#7cc36b"/>'
    # The face: angry brows, eyes, a wide toothy grin.
    eye = "#ffe14d" if trait == "glow" else "#ffffff"
    pupil = "#e8577a" if trait == "glow" else NIGHT
    b += f'<ellipse cx="98" cy="146" rx="17" ry="19" fill="{eye}"/><ellipse cx="152" cy="146" rx="17" ry="19" fill="{eye}"/>'
    b += f'<circle cx="103" cy="150" r="8" fill="{pupil}"/><circle cx="147" cy="150" r="8" fill="{pupil}"/>'
    b += f'<path d="M74 122 L118 136 L114 144 L72 132 Z" fill="{NIGHT}"/><path d="M176 122 L132 136 L136 144 L178 132 Z" fill="{NIGHT}"/>'
    b += f'<path d="M84 176 Q125 214 166 176 Q125 190 84 176 Z" fill="{NIGHT}"/>'
    b += '<path d="M92 180 L100 192 L108 184 L116 196 L125 186 L134 196 L142 184 L150 192 L158 180 Q125 190 92 180 Z" fill="#ffffff"/>'
    if trait == "scar":
        b += f'<path d="M150 118 L166 170" stroke="{NIGHT}" stroke-width="5" stroke-linecap="round"/>'
        b += f'<path d="M150 134 L162 130 M154 148 L166 144 M158 160 L168 157" stroke="{NIGHT}" stroke-width="4" stroke-linecap="round"/>'
    return b


def knocked_out(fill):
    """A beaten boss's face: the scowl and grin covered, crossed eyes and a wobbly mouth."""
    b = f'<ellipse cx="125" cy="160" rx="66" ry="52" fill="{fill}"/>'
    for x in (100, 150):
        b += f'<path d="M{x - 13} 136 l26 26 M{x + 13} 136 l-26 26" stroke="{NIGHT}" stroke-width="8" stroke-linecap="round"/>'
    b += f'<path d="M92 188 q8 -10 16 0 t16 0 t16 0 t16 0" fill="none" stroke="{NIGHT}" stroke-width="7" stroke-linecap="round"/>'
    return b


def crown(gem):
    """A crown sitting down on the head's crown: its band hugs the dome, its points stay below the gauge."""
    c = f'<path d="M80 98 L78 62 L100 80 L125 54 L150 80 L172 62 L170 98 Q125 88 80 98 Z" fill="{GOLD}"/>'
    c += f'<path d="M80 98 Q125 88 170 98 L171 108 Q125 98 79 108 Z" fill="{GOLD_DARK}"/>'
    c += f'<circle cx="78" cy="60" r="6" fill="{GOLD}"/><circle cx="125" cy="52" r="7" fill="{GOLD}"/><circle cx="172" cy="60" r="6" fill="{GOLD}"/>'
    c += f'<ellipse cx="125" cy="88" rx="9" ry="8" fill="{gem}"/><circle cx="100" cy="93" r="5" fill="{gem}"/><circle cx="150" cy="93" r="5" fill="{gem}"/>'
    c += '<ellipse cx="122" cy="85" rx="3" ry="2" fill="#ffffff" opacity="0.7"/>'
    return c


def write_all():
    for look, (fill, shade, gem, trait) in BOSSES.items():
        name = f"ghost_boss_{look}"
        write_svg("stage", name, W, H, body(fill, shade, trait))
        write_svg("stage", name + "_crown", W, H, crown(gem))
        write_svg("stage", name + "_ko", W, H, knocked_out(fill))
        ghost(name, "20", crown=name + "_crown", ko=name + "_ko", ko_slot="ko")


if __name__ == "__main__":
    write_all()
