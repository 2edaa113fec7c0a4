"""The little dogs: one rounder, smaller skeleton with every "AV00_*" motion, looks as skins, and one small
variant file per dog and look that sets the dog's colour."""
import dogs
from skel import Anim, write_skeleton

COLOURS = ["#f2b84b", "#f29bb0", "#8fd3ff", "#9bd88a", "#ffe7b0", "#b9b0f0", "#a9704a", "#f4f4f4", "#ff9f5a", "#9fe6d6", "#7d76a8"]
TINTED = ["leg_bf", "leg_ff", "tail", "body", "leg_bn", "leg_fn", "ear_b", "head", "ear_f"]


def darker(hex_, k):
    r, g, b = (int(hex_[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02x%02x%02x" % (int(r * k), int(g * k), int(b * k))


def setup():
    bones = [{"name": "root"}, {"name": "shadow", "parent": "root"}, {"name": "body", "parent": "root", "y": 40},
             {"name": "leg_bf", "parent": "body", "x": -20, "y": -20}, {"name": "leg_ff", "parent": "body", "x": 26, "y": -20},
             {"name": "leg_bn", "parent": "body", "x": -28, "y": -22}, {"name": "leg_fn", "parent": "body", "x": 18, "y": -22},
             {"name": "tail", "parent": "body", "x": -42, "y": 10}, {"name": "head", "parent": "body", "x": 30, "y": 38},
             {"name": "ear_b", "parent": "head", "x": -24, "y": 30}, {"name": "ear_f", "parent": "head", "x": -4, "y": 32},
             {"name": "emote", "parent": "head", "x": 20, "y": 80}, {"name": "bowl", "parent": "root", "x": 78, "y": 12}]
    order = [("shadow", "shadow", "dog_shadow", None), ("bowl", "bowl", None, None), ("leg_bf", "leg_bf", "leg", "#d8d2ca"),
             ("leg_ff", "leg_ff", "leg", "#d8d2ca"), ("tail", "tail", "tail", None), ("body", "body", "body", None),
             ("acc_neck", "head", "acc_neck", None), ("leg_bn", "leg_bn", "leg", None), ("leg_fn", "leg_fn", "leg", None),
             ("ear_b", "ear_b", "ear", "#d8d2ca"), ("head", "head", "head", None), ("muzzle", "head", "muzzle", None),
             ("cheek", "head", None, None), ("eye", "head", "dog_eye_open", None), ("nose", "head", "dog_nose", None),
             ("mouth", "head", "dog_mouth_smile", None), ("ear_f", "ear_f", "ear", None), ("acc_face", "head", "acc_face", None),
             ("acc_head", "head", "acc_head", None), ("emote", "emote", None, None)]
    slots = []
    for name, bone, att, color in order:
        s = {"name": name, "bone": bone}
        if att:
            s["attachment"] = att
        if color:
            s["color"] = color
        slots.append(s)
    skin = {
        "shadow": {"dog_shadow": {"width": 96, "height": 20, "x": 4, "y": 2}},
        "bowl": {"minidog_bowl": {"width": 56, "height": 24}},
        "tail": {"tail": {"sprite": "minidog_tail", "width": 30, "height": 30, "x": -8, "y": 10}},
        "body": {"body": {"sprite": "minidog_body", "width": 96, "height": 70}},
        "head": {"head": {"sprite": "minidog_head", "width": 100, "height": 92, "x": 4, "y": 10}},
        "muzzle": {"muzzle": {"sprite": "minidog_muzzle", "width": 44, "height": 30, "x": 36, "y": -10}},
        "cheek": {"dog_cheek": {"width": 18, "height": 10, "x": 18, "y": -10}},
        "nose": {"dog_nose": {"width": 16, "height": 13, "x": 54, "y": -2}},
        "ear_b": {"ear": {"sprite": "minidog_ear", "width": 34, "height": 40, "x": 0, "y": -10, "rotation": 20}},
        "ear_f": {"ear": {"sprite": "minidog_ear", "width": 34, "height": 40, "x": 0, "y": -10, "rotation": 20}},
        "eye": {n: {"width": w * 0.85, "height": h * 0.85, "x": 22, "y": 12} for n, (w, h) in dogs.EYES.items()},
        "mouth": {n: {"width": w * 0.8, "height": h * 0.8, "x": 38, "y": -24 + dy} for n, (w, h, dy) in dogs.MOUTHS.items()},
        "emote": {n: {"width": 36, "height": 36} for n in dogs.EMOTES},
    }
    for leg in ("leg_bf", "leg_ff", "leg_bn", "leg_fn"):
        skin[leg] = {"leg": {"sprite": "minidog_leg", "width": 22, "height": 32, "y": -12}}
    looks = {
        "av0": {"acc_head": {"acc_head": {"sprite": "minidog_hat_party", "width": 34, "height": 42, "x": -6, "y": 70, "rotation": 14}}},
        "av20": {"acc_head": {"acc_head": {"sprite": "minidog_hat_crown", "width": 44, "height": 32, "x": -2, "y": 62, "rotation": 8}},
                 "acc_neck": {"acc_neck": {"sprite": "minidog_scarf", "width": 56, "height": 22, "x": -2, "y": -36, "rotation": -8}}},
        "av40": {"acc_face": {"acc_face": {"sprite": "minidog_glasses", "width": 42, "height": 18, "x": 26, "y": 12}},
                 "acc_neck": {"acc_neck": {"sprite": "minidog_scarf", "width": 56, "height": 22, "x": -2, "y": -36, "rotation": -8}}},
    }
    return bones, slots, dict({"default": skin}, **looks)


def walk():
    a = Anim(0.6)
    a.rot("leg_fn", (0, 24), (0.3, -24), (0.6, 24))
    a.rot("leg_bf", (0, 24), (0.3, -24), (0.6, 24))
    a.rot("leg_ff", (0, -24), (0.3, 24), (0.6, -24))
    a.rot("leg_bn", (0, -24), (0.3, 24), (0.6, -24))
    a.move("body", (0, 0, 0), (0.15, 0, 4), (0.3, 0, 0), (0.45, 0, 4), (0.6, 0, 0))
    a.rot("head", (0, 0), (0.15, 4), (0.3, 0), (0.45, 4), (0.6, 0))
    a.wave("tail", 16, 0.15, 0.6, base=6)
    a.rot("ear_f", (0, 0), (0.15, -10), (0.3, 0), (0.45, -10), (0.6, 0))
    return a


def hop():
    a = Anim(0.5)
    a.move("root", (0, 0, 0), (0.08, 0, 0), (0.25, 0, 22), (0.42, 0, 0, "linear"), (0.5, 0, 0))
    a.scale("root", (0, 1.08, 0.9), (0.1, 0.95, 1.06), (0.4, 1, 1), (0.46, 1.1, 0.88), (0.5, 1.08, 0.9))
    for leg, k in (("leg_fn", 30), ("leg_ff", 26), ("leg_bn", -30), ("leg_bf", -26)):
        a.rot(leg, (0, 0), (0.25, k), (0.42, 0), (0.5, 0))
    a.show("eye", (0, "dog_eye_happy"))
    a.show("mouth", (0, "dog_mouth_open"))
    a.wave("tail", 20, 0.125, 0.5, base=8)
    return a


def bab():
    a = Anim(1.2)
    a.show("bowl", (0, "minidog_bowl"))
    heads, mouths = [(0, -22)], [(0, "dog_mouth_open")]
    for i in range(3):
        t = 0.2 + i * 0.4
        heads += [(t, -30), (t + 0.2, -20)]
        mouths += [(t, "dog_mouth_chomp"), (t + 0.2, "dog_mouth_open")]
    heads.append((1.2, -22))
    a.rot("head", *heads)
    a.move("head", (0, 8, -12))
    a.show("mouth", *mouths)
    a.show("eye", (0, "dog_eye_happy"))
    a.wave("tail", 22, 0.15, 1.2, base=8)
    a.rot("body", (0, -6))
    return a


def heart():
    a = Anim(1.2)
    a.move("root", (0, 0, 0), (0.2, 0, 12), (0.4, 0, 0), (0.6, 0, 12), (0.8, 0, 0), (1.2, 0, 0))
    a.scale("root", (0, 1, 1), (0.4, 1.06, 0.94), (0.5, 1, 1), (0.8, 1.06, 0.94), (0.9, 1, 1), (1.2, 1, 1))
    a.show("eye", (0, "dog_eye_happy"))
    a.show("cheek", (0, "dog_cheek"))
    a.show("mouth", (0, "dog_mouth_open"))
    a.wave("tail", 26, 0.1, 1.2, base=10)
    dogs.pop_emote(a, "red-heart", 0.05, 1.15, rise=16)
    return a


def sleep():
    a = Anim(2.4)
    a.move("body", (0, 0, -16), (1.2, 0, -14), (2.4, 0, -16))
    a.scale("body", (0, 1, 1), (1.2, 1.02, 1.04), (2.4, 1, 1))
    for leg, k in (("leg_fn", 80), ("leg_ff", 74), ("leg_bn", -80), ("leg_bf", -74)):
        a.rot(leg, (0, k))
    a.rot("head", (0, -14), (1.2, -10), (2.4, -14))
    a.move("head", (0, -4, -10))
    a.rot("tail", (0, 40))
    a.show("eye", (0, "dog_eye_closed"))
    a.show("mouth", (0, "dog_mouth_smile"))
    a.show("emote", (0, "zzz"))
    a.move("emote", (0, 0, -10), (2.4, 10, 14))
    a.scale("emote", (0, 0.6, 0.6), (2.4, 1.1, 1.1))
    return a


def spin_off():
    a = Anim(0.8)
    a.rot("body", (0, 0, "linear"), (0.8, 360))
    a.show("eye", (0, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_o"))
    for leg, k in (("leg_fn", 40), ("leg_ff", 30), ("leg_bn", -40), ("leg_bf", -30)):
        a.rot(leg, (0, k))
    return a


def flail():
    a = Anim(0.6)
    a.rot("body", (0, 150), (0.3, 160), (0.6, 150))
    for leg, k in (("leg_fn", 30), ("leg_ff", -30), ("leg_bn", -30), ("leg_bf", 30)):
        a.rot(leg, (0, k), (0.15, -k), (0.3, k), (0.45, -k), (0.6, k))
    a.show("eye", (0, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_wavy"))
    a.show("emote", (0, "sweat-droplets"))
    return a


def write_all():
    bones, slots, skins = setup()
    idle = dogs.idle(0)
    anims = {"AV00_idle": idle, "AV00_Idle": idle, "AV00_Walk": walk(), "AV00_Move": hop(), "AV00_Bab": bab(), "AV00_Heart": heart(),
             "AV00_Yawn": dogs.yawn(0), "AV00_Sleep": sleep(), "AV00_Die1": spin_off(), "AV00_Die2": flail(),
             "AV00_Yes": dogs.yes(0), "AV00_Yum": dogs.yum(0), "AV00_No": dogs.no(0), "AV00_Main_8": dogs.annoyed(1)}
    # A little dog's hops are lower, so its shadow shrinks faster for the same height.
    motions = {k: a.plant_feet(28).ground_shadow(shrink=90).to_json() for k, a in anims.items()}
    write_skeleton("minidog", {"scale": 0.01, "bones": bones, "slots": slots, "skins": skins,
                               "events": ["bite", "kick"], "animations": motions})
    for i, c in enumerate(COLOURS):
        colors = {s: (darker(c, 0.86) if s in ("leg_bf", "leg_ff", "ear_b") else darker(c, 0.93) if s == "ear_f" else c) for s in TINTED}
        looks = [("", None), ("_av20", "av20"), ("_av40", "av40")] + ([("_av0", "av0")] if i < 3 else [])
        for suffix, skin in looks:
            v = {"base": "minidog", "colors": colors}
            if skin:
                v["skin"] = skin
            write_skeleton("minidog_%02d%s" % (i, suffix), v)
