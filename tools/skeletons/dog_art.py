"""Our own flat, rounded SVG parts for the two big dogs and the little dogs (no outlines, two or three tones)."""
from skel import write_svg

NIGHT = "#3b3560"
CREAM = "#fff4d6"
BERRY = "#e8577a"


def ellipse(cx, cy, rx, ry, fill, extra=""):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{fill}" {extra}/>'


def big_dog_parts(prefix, c):
    """c: dict of tones: main, shade, light, ear, inner, spot (optional)."""
    # Body 160 x 96, seen from the side, facing right.
    spot = f'<path d="M40 18 q30 -14 56 4 q-8 20 -34 18 q-20 -2 -22 -22z" fill="{c["spot"]}"/>' if c.get("spot") else ""
    write_svg("dogs", prefix + "_body", 160, 96,
              ellipse(80, 52, 78, 42, c["shade"]) + ellipse(80, 46, 76, 40, c["main"]) + spot +
              ellipse(96, 70, 44, 20, c["light"]) + ellipse(60, 28, 40, 12, c["hi"], 'opacity=".55"'))
    write_svg("dogs", prefix + "_leg", 28, 52,
              f'<rect x="3" y="0" width="22" height="46" rx="11" fill="{c["main"]}"/>'
              f'<rect x="3" y="22" width="22" height="24" rx="11" fill="{c["shade"]}" opacity=".35"/>'
              + ellipse(14, 44, 13, 8, c["light"]))
    write_svg("dogs", prefix + "_leg_far", 28, 52,
              f'<rect x="3" y="0" width="22" height="46" rx="11" fill="{c["shade"]}"/>' + ellipse(14, 44, 13, 8, c["shade2"]))
    # Head 112 x 100: a round skull with a cheek.
    write_svg("dogs", prefix + "_head", 112, 100,
              ellipse(54, 54, 50, 44, c["shade"]) + ellipse(54, 50, 50, 44, c["main"]) +
              ellipse(40, 30, 26, 12, c["hi"], 'opacity=".5"') + ellipse(70, 72, 30, 18, c["light"]))
    write_svg("dogs", prefix + "_muzzle", 56, 40, ellipse(28, 22, 27, 17, c["light"]) + ellipse(28, 28, 22, 10, c["light2"]))
    if c["ear_kind"] == "pointy":
        write_svg("dogs", prefix + "_ear", 36, 46,
                  f'<path d="M4 44 Q6 8 18 2 Q30 8 32 44 Z" fill="{c["ear"]}"/>'
                  f'<path d="M11 42 Q12 16 18 10 Q24 16 25 42 Z" fill="{c["inner"]}"/>')
    else:
        write_svg("dogs", prefix + "_ear", 38, 64,
                  f'<path d="M8 2 Q34 0 34 18 Q36 50 22 62 Q8 64 4 46 Q0 20 8 2 Z" fill="{c["ear"]}"/>'
                  f'<path d="M12 8 Q26 8 26 20 Q26 44 18 52 Q10 50 10 36 Z" fill="{c["ear2"]}" opacity=".6"/>')
    if c["tail_kind"] == "curl":
        write_svg("dogs", prefix + "_tail", 52, 52,
                  f'<path d="M44 48 Q6 46 8 22 Q10 4 28 6 Q44 10 38 24 Q34 32 26 28 Q30 20 24 18 Q18 20 20 28 Q26 38 46 36 Z" fill="{c["main"]}"/>'
                  f'<path d="M26 28 Q30 20 24 18 Q18 20 20 28 Q24 32 26 28Z" fill="{c["light"]}"/>')
    else:
        # A thick, tapering tail that rises from the rump (right, tucked under the body) to a cream tip (left).
        write_svg("dogs", prefix + "_tail", 60, 40,
                  f'<path d="M58 38 Q30 40 14 22 Q6 12 8 6 Q12 2 18 6 Q30 18 58 16 Z" fill="{c["shade"]}"/>'
                  f'<path d="M58 33 Q32 34 16 19 Q9 11 10 7 Q13 4 18 8 Q31 20 58 18 Z" fill="{c["main"]}"/>'
                  f'<path d="M8 6 Q12 2 18 6 Q21 9 20 13 Q14 16 10 12 Q7 9 8 6 Z" fill="{c["light"]}"/>')


def face_parts():
    """Eyes, noses, mouths and blush shared by every dog (facing right)."""
    write_svg("dogs", "dog_eye_open", 18, 22, ellipse(9, 11, 8, 10, NIGHT) + ellipse(11.5, 7, 3, 3.5, "#ffffff"))
    write_svg("dogs", "dog_eye_wide", 22, 26, ellipse(11, 13, 10, 12, "#ffffff") + ellipse(12, 14, 5, 6, NIGHT) + ellipse(13.5, 12, 1.6, 1.8, "#ffffff"))
    write_svg("dogs", "dog_eye_closed", 20, 10, f'<path d="M2 3 Q10 11 18 3" stroke="{NIGHT}" stroke-width="3.4" stroke-linecap="round" fill="none"/>')
    write_svg("dogs", "dog_eye_happy", 20, 12, f'<path d="M2 10 Q10 0 18 10" stroke="{NIGHT}" stroke-width="3.4" stroke-linecap="round" fill="none"/>')
    write_svg("dogs", "dog_eye_sad", 20, 12, f'<path d="M2 4 Q12 2 18 10" stroke="{NIGHT}" stroke-width="3.4" stroke-linecap="round" fill="none"/>')
    write_svg("dogs", "dog_eye_x", 20, 20, f'<path d="M3 3 L17 17 M17 3 L3 17" stroke="{NIGHT}" stroke-width="3.6" stroke-linecap="round"/>')
    write_svg("dogs", "dog_nose", 20, 16, f'<path d="M2 5 Q10 -1 18 5 Q18 12 10 15 Q2 12 2 5Z" fill="{NIGHT}"/>' + ellipse(8, 5, 3, 1.6, "#8f88c0"))
    write_svg("dogs", "dog_mouth_smile", 30, 16, f'<path d="M2 3 Q8 13 15 5 Q22 13 28 3" stroke="{NIGHT}" stroke-width="3" stroke-linecap="round" fill="none"/>')
    write_svg("dogs", "dog_mouth_open", 30, 24,
              f'<path d="M2 2 Q15 4 28 2 Q26 20 15 22 Q4 20 2 2Z" fill="{NIGHT}"/><path d="M8 14 Q15 8 22 14 Q22 22 15 23 Q8 22 8 14Z" fill="{BERRY}"/>')
    write_svg("dogs", "dog_mouth_chomp", 34, 30,
              f'<path d="M2 2 Q17 6 32 2 Q30 28 17 28 Q4 28 2 2Z" fill="{NIGHT}"/><path d="M6 4 L10 10 L14 5 L20 5 L24 10 L28 4Z" fill="#ffffff"/>'
              f'<path d="M9 20 Q17 14 25 20 Q24 27 17 27 Q10 27 9 20Z" fill="{BERRY}"/>')
    write_svg("dogs", "dog_mouth_sad", 26, 12, f'<path d="M3 10 Q13 0 23 10" stroke="{NIGHT}" stroke-width="3" stroke-linecap="round" fill="none"/>')
    write_svg("dogs", "dog_mouth_wavy", 30, 12, f'<path d="M2 6 Q6 1 10 6 T18 6 T26 6 L28 6" stroke="{NIGHT}" stroke-width="3" stroke-linecap="round" fill="none"/>')
    write_svg("dogs", "dog_mouth_o", 18, 20, ellipse(9, 10, 7, 9, NIGHT) + ellipse(9, 14, 4, 4, BERRY))
    write_svg("dogs", "dog_cheek", 22, 12, ellipse(11, 6, 10, 5, BERRY, 'opacity=".45"'))
    write_svg("dogs", "dog_shadow", 120, 24, ellipse(60, 12, 58, 11, NIGHT, 'opacity=".18"'))


def little_dog_parts():
    """Little dogs: white-based parts so that each dog's colour comes from its slot colours."""
    write_svg("dogs", "minidog_body", 96, 70, ellipse(48, 38, 46, 31, "#d9d4cc") + ellipse(48, 34, 45, 30, "#ffffff") + ellipse(58, 50, 26, 13, CREAM))
    write_svg("dogs", "minidog_head", 100, 92, ellipse(50, 50, 47, 41, "#d9d4cc") + ellipse(50, 46, 47, 41, "#ffffff") + ellipse(36, 26, 22, 10, "#ffffff"))
    write_svg("dogs", "minidog_muzzle", 44, 30, ellipse(22, 16, 21, 13, CREAM))
    write_svg("dogs", "minidog_ear", 34, 40, f'<path d="M4 4 Q28 0 30 14 Q32 34 18 38 Q4 36 4 4Z" fill="#ffffff"/><path d="M10 10 Q22 8 23 16 Q24 30 16 31 Q10 28 10 10Z" fill="#d9d4cc"/>')
    write_svg("dogs", "minidog_leg", 22, 32, '<rect x="2" y="0" width="18" height="30" rx="9" fill="#ffffff"/>' + ellipse(11, 28, 10, 5, CREAM))
    write_svg("dogs", "minidog_tail", 30, 30, '<path d="M4 26 Q2 6 18 4 Q28 4 26 12 Q18 10 14 16 Q12 22 4 26Z" fill="#ffffff"/>')
    # Looks worn over the same shapes.
    write_svg("dogs", "minidog_hat_party", 40, 48, f'<path d="M20 2 L38 44 Q20 50 2 44Z" fill="{BERRY}"/><path d="M12 26 L28 26 L32 36 L8 36Z" fill="#ffd86b"/>' + ellipse(20, 4, 6, 6, "#ffd86b"))
    write_svg("dogs", "minidog_hat_crown", 48, 34, '<path d="M2 32 L4 6 L15 18 L24 2 L33 18 L44 6 L46 32Z" fill="#f2b84b"/><rect x="2" y="24" width="44" height="8" fill="#d99a32"/>' + ellipse(24, 26, 4, 3, BERRY))
    write_svg("dogs", "minidog_scarf", 60, 22, f'<path d="M2 4 Q30 14 58 4 L58 14 Q30 24 2 14Z" fill="{BERRY}"/><path d="M10 14 L16 22 L22 14Z" fill="#c73f62"/>')
    write_svg("dogs", "minidog_glasses", 46, 20, f'<circle cx="12" cy="10" r="8" fill="#8fd3ff" opacity=".6"/><circle cx="34" cy="10" r="8" fill="#8fd3ff" opacity=".6"/><path d="M4 10 A8 8 0 0 1 20 10 M26 10 A8 8 0 0 1 42 10 M20 9 L26 9" stroke="{NIGHT}" stroke-width="2.4" fill="none"/>')
    write_svg("dogs", "minidog_bowl", 70, 30, f'<path d="M2 6 L68 6 Q62 28 35 28 Q8 28 2 6Z" fill="#8fd3ff"/><rect x="0" y="2" width="70" height="8" rx="4" fill="#6bb8e8"/>' + ellipse(35, 6, 30, 3, "#ffffff"))


ZOZUV = dict(main="#f2b84b", shade="#d99a32", shade2="#c98a2c", light="#fff4d6", light2="#ffe9b8", hi="#ffd98a",
             ear="#e0a23c", inner="#f4a3a8", ear_kind="pointy", tail_kind="curl")
RODI = dict(main="#c47a4a", shade="#a9653a", shade2="#945632", light="#fff4d6", light2="#f3dfc0", hi="#dc9866",
            ear="#7d4a2c", ear2="#5f3620", spot="#8a5231", ear_kind="floppy", tail_kind="straight")


def write_all():
    big_dog_parts("zozuv", ZOZUV)
    big_dog_parts("rodi", RODI)
    face_parts()
    little_dog_parts()
