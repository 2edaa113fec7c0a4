"""Effect skeletons: short bursts built from a few sprites that fly out, spin, grow and fade."""
import math
from skel import Anim, write_skeleton, write_svg


def art():
    write_svg("effects", "fx_ring", 100, 100, '<circle cx="50" cy="50" r="42" fill="none" stroke="#ffffff" stroke-width="10"/>')
    write_svg("effects", "fx_puff", 80, 64, '<circle cx="26" cy="38" r="22" fill="#f3eee6"/><circle cx="48" cy="28" r="24" fill="#ffffff"/><circle cx="56" cy="42" r="18" fill="#e9e3da"/>')
    write_svg("effects", "fx_spark", 40, 40, '<path d="M20 0 Q23 17 40 20 Q23 23 20 40 Q17 23 0 20 Q17 17 20 0Z" fill="#fff4d6"/>')
    write_svg("effects", "fx_flash", 100, 100, '<circle cx="50" cy="50" r="48" fill="#fff4d6" opacity=".85"/><circle cx="50" cy="50" r="30" fill="#ffffff"/>')
    write_svg("effects", "fx_plus", 40, 40, '<rect x="14" y="2" width="12" height="36" rx="6" fill="#7cc36b"/><rect x="2" y="14" width="36" height="12" rx="6" fill="#7cc36b"/>')
    write_svg("effects", "fx_stink", 30, 60, '<path d="M15 58 Q2 44 15 30 Q28 16 15 2" stroke="#8bbf6a" stroke-width="7" stroke-linecap="round" fill="none"/>')
    write_svg("effects", "fx_bubble", 40, 40, '<circle cx="20" cy="20" r="17" fill="#b5e08f"/><circle cx="14" cy="13" r="5" fill="#ffffff" opacity=".7"/>')
    write_svg("effects", "fx_drop", 30, 40, '<path d="M15 2 Q28 22 26 28 Q24 38 15 38 Q6 38 4 28 Q2 22 15 2Z" fill="#ffffff"/><ellipse cx="11" cy="26" rx="3" ry="5" fill="#d8eefc"/>')


def burst(name, parts, dur, centre=None, ring=None, loop_spin=False, color="#ffffff"):
    """parts: list of (sprite, count, radius, size, spin); each copy flies out from the centre and fades."""
    bones, slots, skin = [{"name": "root"}], [], {}
    a = Anim(dur)
    if ring:
        sprite, size, ring_color = ring
        bones.append({"name": "ring", "parent": "root"})
        slots.append({"name": "ring", "bone": "ring", "attachment": sprite, "color": ring_color})
        skin["ring"] = {sprite: {"width": size, "height": size}}
        a.scale("ring", (0, 0.2, 0.2), (dur * 0.6, 1.3, 1.3), (dur, 1.5, 1.5))
        a.color("ring", (0, ring_color[:7] + "ff"), (dur * 0.6, ring_color[:7] + "99"), (dur, ring_color[:7] + "00"))
    if centre:
        sprite, size = centre
        bones.append({"name": "core", "parent": "root"})
        slots.append({"name": "core", "bone": "core", "attachment": sprite})
        skin["core"] = {sprite: {"width": size, "height": size}}
        a.scale("core", (0, 0.3, 0.3), (dur * 0.25, 1.2, 1.2), (dur * 0.5, 1, 1), (dur, 0.6, 0.6))
        a.color("core", (0, "#ffffffff"), (dur * 0.55, "#ffffffff"), (dur, "#ffffff00"))
    n = 0
    for sprite, count, radius, size, spin in parts:
        for i in range(count):
            n += 1
            bone = f"p{n}"
            ang = 2 * math.pi * (i + 0.5 * (n % 2)) / count + 0.3 * n
            bones.append({"name": bone, "parent": "root"})
            slots.append({"name": bone, "bone": bone, "attachment": sprite})
            skin[bone] = {sprite: {"width": size, "height": size}}
            x, y = radius * math.cos(ang), radius * math.sin(ang)
            a.move(bone, (0, x * 0.15, y * 0.15), (dur * 0.5, x * 0.85, y * 0.85, "linear"), (dur, x, y - radius * 0.15))
            a.scale(bone, (0, 0.3, 0.3), (dur * 0.2, 1.1, 1.1), (dur, 0.6, 0.6))
            a.rot(bone, (0, 0, "linear"), (dur, spin * (1 if i % 2 else -1)))
            a.color(bone, (0, "#ffffffff"), (dur * 0.6, "#ffffffff"), (dur, "#ffffff00"))
    return bones, slots, skin, a


def write(name, anim_name, built):
    bones, slots, skin, a = built
    write_skeleton(name, {"scale": 1, "bones": bones, "slots": slots, "skins": {"default": skin}, "animations": {anim_name: a.to_json()}})


def coin():
    bones = [{"name": "root"}, {"name": "coin", "parent": "root"}]
    slots = [{"name": "shine", "bone": "coin", "attachment": "fx_spark", "color": "#fff4d6"}, {"name": "coin", "bone": "coin", "attachment": "coin"}]
    skin = {"coin": {"coin": {"width": 40, "height": 40}}, "shine": {"fx_spark": {"width": 22, "height": 22, "x": 12, "y": 12}}}
    a = Anim(0.6)
    a.scale("coin", (0, 1, 1), (0.15, 0.25, 1), (0.3, 1, 1), (0.45, 0.25, 1), (0.6, 1, 1))
    a.color("shine", (0, "#ffffffff"), (0.3, "#ffffff00"), (0.6, "#ffffffff"))
    write_skeleton("fx_coin", {"scale": 1, "bones": bones, "slots": slots, "skins": {"default": skin}, "animations": {"Coin": a.to_json()}})


def dizzy_loop():
    bones = [{"name": "root"}, {"name": "spin", "parent": "root", "y": 0}]
    slots, skin = [], {}
    for i in range(3):
        ang = 2 * math.pi * i / 3
        b = f"s{i}"
        bones.append({"name": b, "parent": "spin", "x": round(44 * math.cos(ang), 2), "y": round(14 * math.sin(ang), 2)})
        slots.append({"name": b, "bone": b, "attachment": "star" if i % 2 == 0 else "fx_stink"})
        skin[b] = {"star": {"width": 28, "height": 28}, "fx_stink": {"width": 16, "height": 32}}
    a = Anim(1.0)
    a.rot("spin", (0, 0, "linear"), (1.0, 360))
    for i in range(3):
        a.rot(f"s{i}", (0, 0, "linear"), (1.0, -360))
    write_skeleton("fx_dizzy", {"scale": 1, "bones": bones, "slots": slots, "skins": {"default": skin}, "animations": {"Loop": a.to_json()}})


def rising(name, sprite, size, dur=1.0, drift=30):
    bones = [{"name": "root"}, {"name": "icon", "parent": "root"}]
    slots = [{"name": "icon", "bone": "icon", "attachment": sprite}]
    skin = {"icon": {sprite: {"width": size, "height": size}}}
    a = Anim(dur)
    a.move("icon", (0, 0, 0), (dur * 0.5, drift * 0.4, 40), (dur, -drift * 0.2, 80))
    a.scale("icon", (0, 0.2, 0.2), (0.15, 1.25, 1.25), (0.3, 1, 1), (dur, 0.9, 0.9))
    a.rot("icon", (0, -10), (dur * 0.5, 10), (dur, -6))
    a.color("icon", (0, "#ffffffff"), (dur * 0.65, "#ffffffff"), (dur, "#ffffff00"))
    write_skeleton(name, {"scale": 1, "bones": bones, "slots": slots, "skins": {"default": skin}, "animations": {"Play": a.to_json()}})


def write_all():
    art()
    write("fx_boom", "Play", burst("fx_boom", [("fx_puff", 6, 90, 60, 40), ("fire", 4, 60, 34, 90)], 0.8, centre=("collision", 110), ring=("fx_ring", 120, "#ffd27a")))
    write("fx_hit", "Play", burst("fx_hit", [("fx_spark", 5, 56, 26, 180)], 0.35, centre=("collision", 60)))
    write("fx_yuck", "Play", burst("fx_yuck", [("fx_bubble", 5, 50, 22, 0), ("fx_stink", 3, 40, 24, 20)], 0.9, centre=("fx_bubble", 36)))
    dizzy_loop()
    write("fx_poof", "Play", burst("fx_poof", [("fx_puff", 6, 60, 48, 30)], 0.55, centre=("fx_puff", 70)))
    write("fx_ghostpop", "Play", burst("fx_ghostpop", [("sparkles", 4, 70, 30, 120), ("fx_puff", 4, 50, 40, 30)], 0.7, ring=("fx_ring", 110, "#e9e6ff")))
    rising("fx_heart", "red-heart", 34, dur=0.9)
    write("fx_angel", "Play", burst("fx_angel", [("glowing-star", 6, 90, 30, 200), ("fx_spark", 4, 60, 24, 90)], 1.2, centre=("fx_flash", 120), ring=("fx_ring", 150, "#ffe49a")))
    write("fx_heal", "Play", burst("fx_heal", [("fx_plus", 5, 54, 24, 0), ("sparkles", 2, 40, 26, 60)], 0.7))
    coin()
    write("fx_fusion", "Play", burst("fx_fusion", [("star", 8, 110, 30, 240), ("sparkles", 4, 70, 34, 120)], 1.0, centre=("fx_flash", 130), ring=("fx_ring", 170, "#ffb3c7")))
    write("fx_levelup", "Play", burst("fx_levelup", [("star", 6, 70, 26, 180), ("fx_spark", 4, 50, 20, 90)], 0.9, centre=("glowing-star", 60), ring=("fx_ring", 100, "#ffe49a")))
    write("fx_milk", "Play", burst("fx_milk", [("fx_drop", 5, 40, 16, 30)], 0.5))
