"""The two big dogs (Zozuv and Rodi): bones, slots and every motion the game plays by name."""
import math
from skel import Anim, write_skeleton

EMOTES = ["anger-symbol", "sweat-droplets", "red-heart", "zzz", "dizzy", "sparkles", "musical-note", "exclamation", "collision"]
EYES = {"dog_eye_open": (18, 22), "dog_eye_closed": (20, 10), "dog_eye_happy": (20, 12), "dog_eye_sad": (20, 12),
        "dog_eye_x": (20, 20), "dog_eye_wide": (22, 26)}
MOUTHS = {"dog_mouth_smile": (30, 16, 0), "dog_mouth_open": (30, 24, -4), "dog_mouth_chomp": (34, 30, -6),
          "dog_mouth_sad": (26, 12, 0), "dog_mouth_wavy": (30, 12, 0), "dog_mouth_o": (18, 20, -3)}
BODY_SLOTS = ["leg_bf", "leg_ff", "tail", "body", "leg_bn", "leg_fn", "ear_b", "head", "muzzle", "ear_f"]

GEOMETRY = {
    "zozuv": dict(body_y=75, body=(160, 96), hips=dict(leg_bf=(-40, -28), leg_ff=(48, -28), leg_bn=(-52, -30), leg_fn=(36, -30)),
                  leg=(28, 52), tail=(-72, 14), tail_att=(52, 52, -16, 18, 0), head=(60, 38), head_att=(112, 100, 10, 14),
                  ears=dict(ear_b=(-10, 58), ear_f=(18, 60)), ear_att=(36, 46, 0, 18, 0)),
    "rodi": dict(body_y=62, body=(184, 84), hips=dict(leg_bf=(-56, -22), leg_ff=(58, -22), leg_bn=(-68, -24), leg_fn=(46, -24)),
                 leg=(28, 48), tail=(-78, 14), tail_att=(60, 40, -14, 17, -25), head=(74, 36), head_att=(112, 100, 10, 14),
                 ears=dict(ear_b=(-22, 46), ear_f=(-2, 46)), ear_att=(38, 64, 2, -22, 10)),
}


def setup(prefix):
    g = GEOMETRY[prefix]
    bones = [{"name": "root"}, {"name": "shadow", "parent": "root"}, {"name": "body", "parent": "root", "y": g["body_y"]}]
    for leg, (x, y) in g["hips"].items():
        bones.append({"name": leg, "parent": "body", "x": x, "y": y})
    bones.append({"name": "tail", "parent": "body", "x": g["tail"][0], "y": g["tail"][1]})
    bones.append({"name": "head", "parent": "body", "x": g["head"][0], "y": g["head"][1]})
    for ear, (x, y) in g["ears"].items():
        bones.append({"name": ear, "parent": "head", "x": x, "y": y})
    bones.append({"name": "emote", "parent": "head", "x": 34, "y": 96})

    slot_order = [("shadow", "shadow", "dog_shadow", None), ("leg_bf", "leg_bf", "leg_far", None), ("leg_ff", "leg_ff", "leg_far", None),
                  ("tail", "tail", "tail", None), ("body", "body", "body", None), ("leg_bn", "leg_bn", "leg", None),
                  ("leg_fn", "leg_fn", "leg", None), ("ear_b", "ear_b", "ear", "#d9c3a8"), ("head", "head", "head", None),
                  ("muzzle", "head", "muzzle", None), ("cheek", "head", None, None), ("eye", "head", "dog_eye_open", None),
                  ("nose", "head", "dog_nose", None), ("mouth", "head", "dog_mouth_smile", None), ("ear_f", "ear_f", "ear", None),
                  ("emote", "emote", None, None)]
    slots = []
    for name, bone, att, color in slot_order:
        s = {"name": name, "bone": bone}
        if att:
            s["attachment"] = att
        if color:
            s["color"] = color
        slots.append(s)

    lw, lh = g["leg"]
    bw, bh = g["body"]
    tw, th, tx, ty, tr = g["tail_att"]
    hw, hh, hx, hy = g["head_att"]
    ew, eh, ex, ey, er = g["ear_att"]
    skin = {
        "shadow": {"dog_shadow": {"width": 150, "height": 26, "x": 8, "y": 2}},
        "tail": {"tail": {"sprite": prefix + "_tail", "width": tw, "height": th, "x": tx, "y": ty, "rotation": tr}},
        "body": {"body": {"sprite": prefix + "_body", "width": bw, "height": bh}},
        "head": {"head": {"sprite": prefix + "_head", "width": hw, "height": hh, "x": hx, "y": hy}},
        "muzzle": {"muzzle": {"sprite": prefix + "_muzzle", "width": 56, "height": 40, "x": 52, "y": -6}},
        "cheek": {"dog_cheek": {"width": 22, "height": 12, "x": 28, "y": -10}},
        "nose": {"dog_nose": {"width": 20, "height": 16, "x": 72, "y": 5}},
        "ear_b": {"ear": {"sprite": prefix + "_ear", "width": ew, "height": eh, "x": ex, "y": ey, "rotation": er}},
        "ear_f": {"ear": {"sprite": prefix + "_ear", "width": ew, "height": eh, "x": ex, "y": ey, "rotation": er}},
        "eye": {n: {"width": w, "height": h, "x": 30, "y": 20} for n, (w, h) in EYES.items()},
        "mouth": {n: {"width": w, "height": h, "x": 56, "y": -22 + dy} for n, (w, h, dy) in MOUTHS.items()},
        "emote": {n: {"width": 44, "height": 44} for n in EMOTES},
    }
    for leg in g["hips"]:
        far = leg.endswith("f") and leg != "leg_fn"
        far = leg in ("leg_bf", "leg_ff")
        key = "leg_far" if far else "leg"
        skin[leg] = {key: {"sprite": prefix + ("_leg_far" if far else "_leg"), "width": lw, "height": lh, "x": 0, "y": -lh / 2 + 4}}
    return bones, slots, {"default": skin}


# ---- motion helpers -------------------------------------------------------------------------------------------

def blink(a, at):
    a.show("eye", (at, "dog_eye_closed"), (at + 0.12, "dog_eye_open"))


def tint(a, keys, slots=BODY_SLOTS):
    for s in slots:
        base = "#d9c3a8" if s == "ear_b" else "#ffffff"
        a.color(s, *[(t, base if c == "base" else c) for t, c in keys])


def pop_emote(a, name, t0, t1, rise=18):
    a.show("emote", (t0, name), (t1, None))
    a.scale("emote", (t0, 0.2, 0.2), (t0 + 0.12, 1.2, 1.2), (t0 + 0.22, 1, 1), (t1, 1, 1))
    a.move("emote", (t0, 0, 0), (t1, 0, rise))


def tail_wag(a, amp, period, dur, base=0):
    a.wave("tail", amp, period, dur, base=base)


def squash(a, t, sx, sy):
    return (t, sx, sy)


def legs_rot(a, keys_by_leg):
    for leg, keys in keys_by_leg.items():
        a.rot(leg, *keys)


def faint_legs_up(a, t0, t1, dur, head=-30):
    """Keels over flat: body down, legs splayed, head on the ground; the last pose holds."""
    a.move("body", (0, 0, 0), (t0, 0, 0), (t1, 0, -30, "linear"), (t1 + 0.08, 0, -24), (t1 + 0.16, 0, -30), (dur, 0, -30))
    a.rot("body", (0, 0), (t0, 0), (t1, -6), (dur, -6))
    for leg, out in (("leg_bf", -70), ("leg_ff", 66), ("leg_bn", -78), ("leg_fn", 76)):
        a.rot(leg, (0, 0), (t0, 0), (t1, out), (t1 + 0.1, out * 1.1), (t1 + 0.2, out), (dur, out))
    a.rot("head", (0, 0), (t0, 0), (t1, head), (dur, head))
    a.rot("tail", (0, 0), (t1, -40), (dur, -40))


# ---- the motions ----------------------------------------------------------------------------------------------

def idle(kind):
    a = Anim(2.0)
    # One slow breath: the chest rises and fills (the feet stay down), and the head follows a beat later.
    a.move("body", (0, 0, 0), (1, 0, 3.5), (2, 0, 0))
    a.scale("body", (0, 1, 1), (1, 1.02, 1.045), (2, 1, 1))
    a.rot("head", (0, 1.5), (0.2, 2), (1.2, -3.5), (2, 1.5))
    a.move("head", (0, 0, 0), (0.2, 0, -0.5), (1.2, 0, 1.5), (2, 0, 0))
    tail_wag(a, 14, 0.5, 2.0, base=6)
    ear = -12 if kind == 0 else 10
    a.rot("ear_f", (0, 0), (0.9, 0), (1.0, ear), (1.15, -ear / 3), (1.3, 0), (2, 0))
    a.rot("ear_b", (0, 0), (0.95, 0), (1.05, ear * 0.7), (1.25, 0), (2, 0))
    blink(a, 1.6)
    return a


def yes(kind):
    a = Anim(0.7)
    a.rot("head", (0, 0), (0.12, -22), (0.25, -28), (0.4, -10), (0.55, -18), (0.7, 0))
    a.move("head", (0, 0, 0), (0.12, 10, -8), (0.4, 6, -4), (0.7, 0, 0))
    a.show("mouth", (0, "dog_mouth_open"), (0.12, "dog_mouth_chomp"), (0.25, "dog_mouth_smile"), (0.42, "dog_mouth_chomp"), (0.56, "dog_mouth_smile"))
    a.show("eye", (0, "dog_eye_open"), (0.14, "dog_eye_happy"), (0.62, "dog_eye_open"))
    a.scale("root", (0, 1, 1), (0.15, 1.04, 0.95), (0.3, 1, 1), (0.5, 1.03, 0.97), (0.7, 1, 1))
    tail_wag(a, 20, 0.14, 0.7, base=8)
    a.event(0.12, "bite")
    return a


def no(kind):
    """The kick: a lean back, then the front leg snaps forward."""
    a = Anim(0.45)
    a.rot("body", (0, 0), (0.1, 8), (0.2, -8), (0.45, 0))
    a.move("body", (0, 0, 0), (0.1, -8, -4), (0.2, 10, 2), (0.45, 0, 0))
    a.rot("leg_fn", (0, 0), (0.1, -20), (0.18, 88, "linear"), (0.28, 70), (0.45, 0))
    a.rot("leg_ff", (0, 0), (0.1, -10), (0.2, 30), (0.45, 0))
    a.rot("leg_bn", (0, 0), (0.1, 10), (0.2, -12), (0.45, 0))
    a.rot("head", (0, 0), (0.1, 6), (0.2, -6), (0.45, 0))
    a.rot("ear_f", (0, 0), (0.1, 10), (0.22, -16), (0.45, 0))
    a.rot("tail", (0, 0), (0.1, -15), (0.2, 22), (0.45, 0))
    a.scale("root", (0, 1, 1), (0.1, 1.04, 0.95), (0.2, 0.98, 1.03), (0.45, 1, 1))
    a.show("eye", (0, "dog_eye_open"), (0.08, "dog_eye_closed"), (0.26, "dog_eye_open"))
    a.show("mouth", (0, "dog_mouth_smile"), (0.15, "dog_mouth_o"), (0.32, "dog_mouth_smile"))
    a.event(0.18, "kick")
    return a


def yum(kind):
    a = Anim(0.9)
    a.rot("head", (0, 0), (0.15, 10), (0.3, -8), (0.45, 10), (0.6, -8), (0.9, 0))
    a.move("body", (0, 0, 0), (0.15, 0, 4), (0.3, 0, 0), (0.45, 0, 4), (0.6, 0, 0), (0.9, 0, 0))
    a.show("eye", (0, "dog_eye_happy"), (0.85, "dog_eye_open"))
    a.show("mouth", (0, "dog_mouth_open"), (0.85, "dog_mouth_smile"))
    a.show("cheek", (0, "dog_cheek"), (0.85, None))
    tail_wag(a, 24, 0.12, 0.9, base=10)
    pop_emote(a, "red-heart", 0.1, 0.85)
    return a


def ears_back(kind):
    """How far the ears fold back against the head: Zozuv's pricked ears tip back, Rodi's floppy ones lift and flatten."""
    return 26 if kind == 0 else -18


def petting(kind, dur=1.2, sink=0.0):
    """Leans into the hand: two strokes per loop, each pressing the back down and lifting the chin into the palm."""
    a = Anim(dur)
    h = dur / 2
    a.rot("head", (0, 6), (h * 0.5, 14), (h, 6), (h * 1.5, 14), (dur, 6))
    a.move("head", (0, 0, 0), (h * 0.5, 2, 3), (h, 0, 0), (h * 1.5, 2, 3), (dur, 0, 0))
    a.move("body", (0, 0, -sink), (h * 0.5, 0, -5 - sink), (h, 0, -sink), (h * 1.5, 0, -5 - sink), (dur, 0, -sink))
    a.rot("body", (0, 0), (h * 0.5, 2), (h, 0), (h * 1.5, 2), (dur, 0))
    back = ears_back(kind)
    a.rot("ear_f", (0, back * 0.7), (h * 0.5, back), (h, back * 0.7), (h * 1.5, back), (dur, back * 0.7))
    a.rot("ear_b", (0, back * 0.6), (h * 0.55, back * 0.9), (h, back * 0.6), (h * 1.55, back * 0.9), (dur, back * 0.6))
    a.show("eye", (0, "dog_eye_happy"))
    a.show("cheek", (0, "dog_cheek"))
    a.show("mouth", (0, "dog_mouth_open"))
    tail_wag(a, 28, 0.12, dur, base=14)
    return a


def petting_settle(kind):
    """Rodi leans into the hand before the loop."""
    a = Anim(0.8)
    a.rot("head", (0, 0), (0.4, 12), (0.8, 6))
    a.move("body", (0, 0, 0), (0.4, 0, -6), (0.8, 0, -4))
    a.show("eye", (0, "dog_eye_closed"), (0.3, "dog_eye_happy"))
    a.show("cheek", (0.2, "dog_cheek"))
    a.show("mouth", (0, "dog_mouth_smile"), (0.4, "dog_mouth_open"))
    tail_wag(a, 18, 0.2, 0.8, base=10)
    return a


def petting_bliss(kind):
    a = petting(kind, 1.6, sink=4)
    pop_emote(a, "red-heart", 0.3, 1.5)
    return a


def long_petting(kind):
    """Melts onto the ground in bliss: lying flat, chin on the ground, and the back leg kicks away as the scratch finds
    the spot; a slow happy thump of the tail and a heart."""
    a = Anim(1.6)
    a.move("body", (0, 0, -26), (0.8, 0, -24), (1.6, 0, -26))
    kick = [(0, -70), (0.3, -70)]
    for i in range(4):
        t = 0.36 + i * 0.12
        kick += [(t, -22, "linear"), (t + 0.06, -72, "linear")]
    kick += [(0.9, -70), (1.6, -70)]
    a.rot("leg_bn", *kick)
    legs_rot(a, {"leg_fn": [(0, 70)], "leg_ff": [(0, 64)], "leg_bf": [(0, -64), (0.36, -64), (0.6, -58), (0.9, -64)]})
    a.rot("body", (0, 0), (0.3, 0), (0.5, -3), (0.85, 0), (1.6, 0))
    a.rot("head", (0, -10), (0.5, -3), (0.95, -13), (1.6, -10))
    back = ears_back(kind)
    a.rot("ear_f", (0, back * 0.5), (0.8, back * 0.8), (1.6, back * 0.5))
    a.rot("ear_b", (0, back * 0.4), (0.85, back * 0.7), (1.6, back * 0.4))
    a.show("eye", (0, "dog_eye_closed"), (0.36, "dog_eye_happy"), (0.95, "dog_eye_closed"))
    a.show("cheek", (0, "dog_cheek"))
    a.show("mouth", (0, "dog_mouth_smile"), (0.36, "dog_mouth_open"), (0.95, "dog_mouth_smile"))
    tail_wag(a, 12, 0.4, 1.6, base=4)
    pop_emote(a, "red-heart", 0.2, 1.5, rise=24)
    return a


def jump_joy(kind):
    a = Anim(1.0)
    a.scale("root", (0, 1, 1), (0.15, 1.1, 0.86), (0.3, 0.94, 1.08), (0.55, 1, 1), (0.62, 1.12, 0.85), (0.78, 0.97, 1.04), (1.0, 1, 1))
    a.move("root", (0, 0, 0), (0.15, 0, 0), (0.38, 0, 54), (0.6, 0, 0, "linear"), (1.0, 0, 0))
    a.rot("body", (0, 0), (0.15, -4), (0.38, 6), (0.6, 0), (1.0, 0))
    legs_rot(a, {"leg_fn": [(0, 0), (0.25, 40), (0.55, 0)], "leg_ff": [(0, 0), (0.25, 34), (0.55, 0)],
                 "leg_bn": [(0, 0), (0.25, -36), (0.55, 0)], "leg_bf": [(0, 0), (0.25, -30), (0.55, 0)]})
    flap = -30 if kind == 0 else 40
    a.rot("ear_f", (0, 0), (0.3, flap), (0.62, -flap / 2), (0.8, 0))
    a.rot("ear_b", (0, 0), (0.32, flap * 0.8), (0.64, -flap / 3), (0.82, 0))
    a.show("eye", (0, "dog_eye_happy"), (0.95, "dog_eye_open"))
    a.show("mouth", (0, "dog_mouth_open"), (0.95, "dog_mouth_smile"))
    tail_wag(a, 25, 0.12, 1.0, base=10)
    return a


def annoyed(kind):
    a = Anim(1.0)
    a.rot("head", (0, 0), (0.1, 12), (0.2, -12), (0.3, 12), (0.4, -12), (0.5, 8), (0.6, 0), (1.0, 0))
    a.show("eye", (0, "dog_eye_closed"), (0.6, "dog_eye_sad"))
    a.show("mouth", (0, "dog_mouth_sad"))
    a.rot("tail", (0, 0), (0.2, -30), (1.0, -26))
    a.rot("ear_f", (0, 0), (0.2, -20 if kind == 0 else 20), (1.0, -16 if kind == 0 else 16))
    a.scale("root", (0, 1, 1), (0.1, 1.03, 0.97), (0.3, 1, 1), (1.0, 1, 1))
    pop_emote(a, "anger-symbol", 0.05, 0.95, rise=6)
    return a


def spin_jump(kind):
    a = Anim(1.2)
    a.scale("root", (0, 1, 1), (0.2, 1.1, 0.86), (0.35, 0.95, 1.06), (0.8, 1, 1), (0.88, 1.1, 0.88), (1.05, 1, 1), (1.2, 1, 1))
    a.move("root", (0, 0, 0), (0.2, 0, 0), (0.5, 0, 72), (0.82, 0, 0, "linear"), (1.2, 0, 0))
    a.rot("body", (0, 0), (0.22, 0, "linear"), (0.78, -360), (1.2, -360))
    a.show("eye", (0, "dog_eye_happy"), (1.1, "dog_eye_open"))
    a.show("mouth", (0, "dog_mouth_open"))
    tail_wag(a, 20, 0.2, 1.2, base=10)
    pop_emote(a, "sparkles", 0.8, 1.2)
    return a


def back_flip(kind):
    a = Anim(1.3)
    a.scale("root", (0, 1, 1), (0.2, 1.12, 0.84), (0.35, 0.94, 1.08), (0.9, 1, 1), (0.98, 1.12, 0.86), (1.15, 1, 1), (1.3, 1, 1))
    a.move("root", (0, 0, 0), (0.2, 0, 0), (0.55, -10, 92), (0.92, 0, 0, "linear"), (1.3, 0, 0))
    a.rot("body", (0, 0), (0.24, 0, "linear"), (0.88, 360), (1.3, 360))
    legs_rot(a, {"leg_fn": [(0, 0), (0.35, 50), (0.85, 0)], "leg_bn": [(0, 0), (0.35, -50), (0.85, 0)]})
    a.show("eye", (0, "dog_eye_closed"), (0.9, "dog_eye_happy"), (1.25, "dog_eye_open"))
    a.show("mouth", (0, "dog_mouth_o"), (0.9, "dog_mouth_open"))
    pop_emote(a, "sparkles", 0.95, 1.3)
    return a


def dance(kind):
    a = Anim(1.6)
    keys, bob = [], []
    for i in range(5):
        t = i * 0.4
        keys.append((t, (-14 if i % 2 else 14) if 0 < i < 4 else 0, 0))
    a.move("root", (0, 0, 0), (0.2, 8, 14), (0.4, 14, 0), (0.6, 0, 14), (0.8, -14, 0), (1.0, -8, 14), (1.2, 0, 0), (1.4, 0, 10), (1.6, 0, 0))
    a.rot("body", (0, 0), (0.4, -6), (0.8, 6), (1.2, -4), (1.6, 0))
    a.rot("head", (0, 0), (0.2, 10), (0.4, -10), (0.6, 10), (0.8, -10), (1.0, 10), (1.2, -6), (1.6, 0))
    a.show("eye", (0, "dog_eye_happy"), (1.5, "dog_eye_open"))
    a.show("mouth", (0, "dog_mouth_open"), (1.5, "dog_mouth_smile"))
    tail_wag(a, 24, 0.2, 1.6, base=10)
    pop_emote(a, "musical-note", 0.1, 1.5, rise=20)
    return a


def bark(kind):
    a = Anim(1.0)
    heads, mouths, sq = [(0, 0)], [(0, "dog_mouth_smile")], [(0, 1, 1)]
    for t in (0.1, 0.4, 0.7):
        heads += [(t - 0.06, 4), (t, -14), (t + 0.14, 0)]
        mouths += [(t, "dog_mouth_chomp"), (t + 0.14, "dog_mouth_smile")]
        sq += [(t - 0.05, 1.04, 0.95), (t + 0.05, 0.97, 1.04), (t + 0.16, 1, 1)]
        a.event(t, "bark")
    heads.append((1.0, 0))
    sq.append((1.0, 1, 1))
    a.rot("head", *heads)
    a.show("mouth", *mouths)
    a.scale("root", *sq)
    a.show("eye", (0, "dog_eye_open"), (0.1, "dog_eye_closed"), (0.2, "dog_eye_open"), (0.4, "dog_eye_closed"), (0.5, "dog_eye_open"))
    tail_wag(a, 22, 0.15, 1.0, base=10)
    pop_emote(a, "exclamation", 0.1, 0.9, rise=10)
    return a


def tail_chase(kind):
    a = Anim(1.6)
    a.scale("root", (0, 1, 1, "stepped"), (0.3, -1, 1, "stepped"), (0.6, 1, 1, "stepped"), (0.9, -1, 1, "stepped"), (1.2, 1, 1, "stepped"), (1.6, 1, 1))
    a.move("root", (0, 0, 0), (0.15, 0, 10), (0.3, 0, 0), (0.45, 0, 10), (0.6, 0, 0), (0.75, 0, 10), (0.9, 0, 0), (1.05, 0, 10), (1.2, 0, 0), (1.6, 0, 0))
    a.rot("head", (0, 0), (0.1, -20), (1.2, -20), (1.6, 0))
    tail_wag(a, 30, 0.1, 1.6, base=10)
    a.show("eye", (0, "dog_eye_wide"), (1.3, "dog_eye_happy"))
    a.show("mouth", (0, "dog_mouth_open"))
    return a


def headbutt(kind):
    a = Anim(1.0)
    a.move("root", (0, 0, 0), (0.25, -10, 0), (0.45, 34, 6), (0.6, 30, 0), (1.0, 0, 0))
    a.scale("root", (0, 1, 1), (0.25, 1.06, 0.92), (0.45, 0.96, 1.05), (0.65, 1, 1), (1.0, 1, 1))
    a.rot("head", (0, 0), (0.25, 10), (0.45, -24), (0.6, 14), (1.0, 0))
    a.show("eye", (0, "dog_eye_open"), (0.4, "dog_eye_closed"), (0.6, "dog_eye_happy"), (0.95, "dog_eye_open"))
    a.show("mouth", (0, "dog_mouth_smile"), (0.6, "dog_mouth_open"), (0.95, "dog_mouth_smile"))
    tail_wag(a, 22, 0.15, 1.0, base=10)
    return a


def tremble(kind):
    a = Anim(1.5)
    jit = [(0, 0, 0)]
    t, s = 0.05, 1
    while t < 1.45:
        jit.append((t, 3 * s, 0, "linear"))
        s, t = -s, t + 0.05
    jit.append((1.5, 0, 0))
    a.move("root", *jit)
    a.move("body", (0, 0, 0), (0.2, 0, -8), (1.3, 0, -8), (1.5, 0, 0))
    a.show("eye", (0, "dog_eye_wide"))
    a.show("mouth", (0, "dog_mouth_wavy"))
    a.rot("tail", (0, 0), (0.2, -42), (1.3, -42), (1.5, 0))
    ear = -40 if kind == 0 else 30
    a.rot("ear_f", (0, 0), (0.2, ear), (1.3, ear), (1.5, 0))
    a.rot("ear_b", (0, 0), (0.2, ear), (1.3, ear), (1.5, 0))
    pop_emote(a, "sweat-droplets", 0.1, 1.4, rise=-10)
    return a


def sniff(kind):
    a = Anim(1.4)
    a.rot("head", (0, 0), (0.25, -26), (0.9, -26), (1.05, 8), (1.4, 0))
    a.move("head", (0, 0, 0), (0.25, 8, -10), (0.35, 10, -8), (0.45, 8, -10), (0.55, 10, -8), (0.65, 8, -10), (0.75, 10, -8), (0.9, 8, -10), (1.05, 0, 0))
    a.show("eye", (0, "dog_eye_open"), (0.3, "dog_eye_closed"), (0.95, "dog_eye_wide"), (1.3, "dog_eye_open"))
    tail_wag(a, 10, 0.35, 1.4, base=4)
    pop_emote(a, "exclamation", 0.95, 1.4)
    return a


def proud(kind):
    a = Anim(1.2)
    a.rot("body", (0, 0), (0.3, 6), (0.9, 6), (1.2, 0))
    a.rot("head", (0, 0), (0.3, 14), (0.9, 14), (1.2, 0))
    a.scale("root", (0, 1, 1), (0.3, 0.98, 1.04), (0.9, 0.98, 1.04), (1.2, 1, 1))
    a.show("eye", (0, "dog_eye_happy"), (1.15, "dog_eye_open"))
    tail_wag(a, 22, 0.12, 1.2, base=16)
    pop_emote(a, "sparkles", 0.2, 1.1)
    return a


def flick_spin(kind):
    """A flick spins the dog like a top: a startled squash, turn after turn (the side view flipping) in a little hop that
    slows down, a wobble on dizzy legs under circling stars, and then he shakes it off, grinning, tail going: again!"""
    end = 2.5
    a = Anim(end)
    turns = [(0, 1, 1), (0.1, 1.06, 0.92), (0.16, 1, 1.04)]
    t, step, sign = 0.16, 0.1, -1
    while t < 0.95:
        t += step
        turns.append((t, sign, 1))
        sign, step = -sign, step * 1.18
    if sign == 1:  # the last turn left him facing away: one more
        t += step
        turns.append((t, 1, 1))
    spun = t
    woke = 1.9
    turns += [(spun + 0.08, 1.08, 0.9), (spun + 0.2, 1, 1), (woke, 1, 1), (woke + 0.1, 1.06, 0.93), (woke + 0.24, 0.97, 1.04),
              (woke + 0.38, 1, 1), (end, 1, 1)]
    a.scale("root", *turns)
    a.move("root", (0, 0, 0), (0.16, 0, 0), (0.45, 0, 34), (spun - 0.05, 0, 0, "linear"), (spun + 0.3, 8, 0), (spun + 0.6, -8, 0),
           (woke, 0, 0), (woke + 0.1, 0, 0), (woke + 0.24, 0, 14), (woke + 0.38, 0, 0, "linear"), (end, 0, 0))
    a.rot("body", (0, 0), (0.1, 6), (0.2, -4), (spun, 0), (spun + 0.25, 12), (spun + 0.55, -12), (woke - 0.1, 5), (woke + 0.1, 0), (end, 0))
    a.rot("head", (0, 0), (0.1, 10), (spun, 0), (spun + 0.25, -14), (spun + 0.55, 12), (woke - 0.1, -6), (woke + 0.1, 4),
          (woke + 0.2, -8), (woke + 0.3, 6), (woke + 0.4, -3), (end, 0))
    flap = -40 if kind == 0 else 55
    a.rot("ear_f", (0, 0), (0.2, flap), (spun - 0.1, flap), (spun + 0.15, -flap / 3), (spun + 0.4, flap / 4), (woke, 0),
          (woke + 0.12, flap / 2), (woke + 0.26, -flap / 3), (woke + 0.4, 0), (end, 0))
    a.rot("ear_b", (0, 0), (0.22, flap * 0.9), (spun - 0.1, flap * 0.9), (spun + 0.18, -flap / 4), (spun + 0.45, 0), (woke, 0),
          (woke + 0.14, flap * 0.4), (woke + 0.28, -flap / 4), (woke + 0.42, 0), (end, 0))
    tail = [(0, 0), (0.2, -60), (spun, -60), (spun + 0.3, 10), (spun + 0.6, -20), (woke, 0)]
    for i in range(4):
        tail += [(woke + 0.07 + i * 0.13, 26), (woke + 0.135 + i * 0.13, 2)]
    tail.append((end, 0))
    a.rot("tail", *tail)
    a.show("eye", (0, "dog_eye_wide"), (0.3, "dog_eye_closed"), (spun, "dog_eye_x"), (woke, "dog_eye_happy"), (end - 0.05, "dog_eye_open"))
    a.show("mouth", (0, "dog_mouth_o"), (spun, "dog_mouth_wavy"), (woke, "dog_mouth_open"), (end - 0.05, "dog_mouth_smile"))
    a.show("emote", (spun, "dizzy"), (woke, None))
    a.rot("emote", (spun, 0, "linear"), (woke, -480))
    return a


def yawn(kind):
    a = Anim(1.8)
    a.rot("body", (0, 0), (0.4, -10), (1.3, -10), (1.8, 0))
    legs_rot(a, {"leg_fn": [(0, 0), (0.4, 40), (1.3, 40), (1.8, 0)], "leg_ff": [(0, 0), (0.4, 36), (1.3, 36), (1.8, 0)]})
    a.rot("head", (0, 0), (0.4, 18), (1.3, 22), (1.8, 0))
    a.show("mouth", (0, "dog_mouth_smile"), (0.3, "dog_mouth_o"), (0.6, "dog_mouth_open"), (1.3, "dog_mouth_smile"))
    a.show("eye", (0, "dog_eye_closed"), (1.5, "dog_eye_open"))
    a.scale("root", (0, 1, 1), (0.4, 1.06, 0.96), (1.3, 1.06, 0.96), (1.8, 1, 1))
    pop_emote(a, "zzz", 0.5, 1.5, rise=20)
    return a


def die_bomb(kind):
    a = Anim(1.2)
    a.move("root", (0, 0, 0), (0.08, 0, 34), (0.3, 0, 0, "linear"), (1.2, 0, 0))
    a.scale("root", (0, 1, 1), (0.08, 0.92, 1.12), (0.3, 1.12, 0.86), (0.45, 1, 1), (1.2, 1, 0.96))
    tint(a, [(0, "base"), (0.06, "#6b5c63"), (1.2, "#6b5c63")])
    a.show("eye", (0, "dog_eye_wide"), (0.08, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_o"), (0.6, "dog_mouth_wavy"))
    ear = 20 if kind == 0 else -30
    a.rot("ear_f", (0, 0), (0.08, ear), (0.6, ear), (1.2, -ear / 2))
    a.rot("head", (0, 0), (0.6, 0), (1.2, -16))
    a.move("body", (0, 0, 0), (0.6, 0, 0), (1.2, 0, -10))
    a.rot("tail", (0, 0), (0.1, 30), (1.2, -34))
    a.show("emote", (0.5, "dizzy"))
    a.rot("emote", (0.5, 0, "linear"), (1.2, -300))
    return a


def flat_out(kind):
    a = Anim(1.0)
    a.move("body", (0, 0, -10), (0.4, 0, -30), (1.0, 0, -30))
    legs_rot(a, {"leg_fn": [(0, 0), (0.4, 76), (1.0, 76)], "leg_ff": [(0, 0), (0.4, 70), (1.0, 70)],
                 "leg_bn": [(0, 0), (0.4, -76), (1.0, -76)], "leg_bf": [(0, 0), (0.4, -70), (1.0, -70)]})
    a.rot("head", (0, -16), (0.4, -30), (1.0, -30))
    tint(a, [(0, "#6b5c63")])
    a.show("eye", (0, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_wavy"))
    a.show("emote", (0, "dizzy"))
    a.rot("emote", (0, 0, "linear"), (1.0, -360))
    return a


def die_impact(kind):
    a = Anim(0.9)
    a.rot("head", (0, 0), (0.08, 36, "linear"), (0.3, 10), (0.5, 22), (0.9, 14))
    a.rot("body", (0, 0), (0.1, 10), (0.4, -4), (0.9, 0))
    a.move("root", (0, 0, 0), (0.1, -18, 0), (0.4, -10, 0), (0.9, -10, 0))
    a.move("body", (0, 0, 0), (0.4, 0, -12), (0.9, 0, -14))
    a.show("eye", (0, "dog_eye_wide"), (0.08, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_o"), (0.4, "dog_mouth_wavy"))
    a.event(0.08, "bonk")
    return a


def dazed(kind):
    a = Anim(1.2)
    a.move("root", (0, -10, 0))
    a.move("body", (0, 0, -14))
    a.rot("body", (0, 0), (0.3, 6), (0.6, 0), (0.9, -6), (1.2, 0))
    a.rot("head", (0, 14), (0.3, 4), (0.6, 14), (0.9, 22), (1.2, 14))
    a.show("eye", (0, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_wavy"))
    a.show("emote", (0, "dizzy"))
    a.rot("emote", (0, 0, "linear"), (1.2, -360))
    return a


def die_choco(kind):
    a = Anim(1.4)
    tint(a, [(0, "base"), (0.6, "#b7d69a"), (1.4, "#a9cc8a")])
    a.show("eye", (0, "dog_eye_sad"), (0.9, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_wavy"))
    a.move("root", (0, 0, 0), (0.1, 3, 0, "linear"), (0.2, -3, 0, "linear"), (0.3, 3, 0, "linear"), (0.4, -3, 0, "linear"), (0.5, 0, 0))
    faint_legs_up(a, 0.6, 0.9, 1.4)
    return a


def die_poison(kind):
    a = Anim(1.4)
    tint(a, [(0, "base"), (0.4, "#c2a8e0"), (1.4, "#b59ad6")])
    a.show("eye", (0, "dog_eye_wide"), (0.5, "dog_eye_sad"), (0.9, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_wavy"))
    a.rot("body", (0, 0), (0.2, 5), (0.4, -5), (0.6, 4), (0.9, -6), (1.4, -6))
    a.move("body", (0, 0, 0), (0.6, 0, 0), (0.9, 0, -28), (1.4, 0, -28))
    legs_rot(a, {"leg_fn": [(0, 0), (0.6, 0), (0.9, 74)], "leg_ff": [(0, 0), (0.6, 0), (0.9, 68)],
                 "leg_bn": [(0, 0), (0.6, 0), (0.9, -74)], "leg_bf": [(0, 0), (0.6, 0), (0.9, -68)]})
    a.rot("head", (0, 0), (0.6, 4), (0.9, -28), (1.4, -28))
    a.rot("tail", (0, 0), (0.9, -40), (1.4, -40))
    return a


def cough(kind):
    a = Anim(1.2)
    heads, mouths = [(0, 0)], [(0, "dog_mouth_sad")]
    for t in (0.1, 0.4, 0.7):
        heads += [(t, -18), (t + 0.12, 6)]
        mouths += [(t, "dog_mouth_o"), (t + 0.12, "dog_mouth_sad")]
    heads.append((1.2, -24))
    a.rot("head", *heads)
    a.show("mouth", *mouths)
    tint(a, [(0, "base"), (0.9, "#b59ad6")])
    a.show("eye", (0, "dog_eye_closed"), (0.9, "dog_eye_x"))
    a.move("body", (0, 0, 0), (0.9, 0, 0), (1.2, 0, -26))
    legs_rot(a, {"leg_fn": [(0, 0), (0.9, 0), (1.2, 72)], "leg_bn": [(0, 0), (0.9, 0), (1.2, -72)],
                 "leg_ff": [(0, 0), (0.9, 0), (1.2, 66)], "leg_bf": [(0, 0), (0.9, 0), (1.2, -66)]})
    pop_emote(a, "sweat-droplets", 0.1, 1.1, rise=-8)
    return a


def choke(kind):
    a = Anim(1.0)
    a.rot("head", (0, 0), (0.15, 26), (0.5, 30), (0.7, 20), (1.0, -20))
    a.move("root", (0, 0, 0), (0.15, 0, 16), (0.3, 0, 0, "linear"), (0.45, 0, 14), (0.6, 0, 0, "linear"), (1.0, 0, 0))
    a.color("head", (0, "#ffffff"), (0.3, "#f5b1b1"), (1.0, "#f0a0a0"))
    a.color("muzzle", (0, "#ffffff"), (0.3, "#f5b1b1"), (1.0, "#f0a0a0"))
    a.show("eye", (0, "dog_eye_wide"), (0.8, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_o"))
    a.move("body", (0, 0, 0), (0.7, 0, 0), (1.0, 0, -24))
    legs_rot(a, {"leg_fn": [(0, 0), (0.7, 0), (1.0, 70)], "leg_bn": [(0, 0), (0.7, 0), (1.0, -70)]})
    return a


def choke_loop(kind):
    a = Anim(1.0)
    a.move("body", (0, 0, -24))
    legs_rot(a, {"leg_fn": [(0, 70)], "leg_bn": [(0, -70)], "leg_ff": [(0, 60)], "leg_bf": [(0, -60)]})
    a.rot("head", (0, -20), (0.15, -8), (0.3, -20), (0.6, -20), (0.75, -10), (1.0, -20))
    a.color("head", (0, "#f0a0a0"))
    a.color("muzzle", (0, "#f0a0a0"))
    a.show("eye", (0, "dog_eye_x"), (0.15, "dog_eye_closed"), (0.3, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_o"), (0.3, "dog_mouth_wavy"), (0.6, "dog_mouth_o"))
    a.show("emote", (0, "sweat-droplets"))
    a.move("emote", (0, 0, 0), (1.0, 0, -12))
    return a


def die_ghost(kind):
    a = Anim(1.4)
    a.move("root", (0, 0, 0), (0.12, 0, 40), (0.4, 0, 0, "linear"), (1.4, 0, 0))
    a.show("eye", (0, "dog_eye_wide"), (0.7, "dog_eye_x"))
    a.show("mouth", (0, "dog_mouth_o"))
    ear = 30 if kind == 0 else -40
    a.rot("ear_f", (0, 0), (0.12, ear), (0.5, 0))
    tint(a, [(0, "base"), (0.5, "#dcd8ff"), (1.4, "#d2ccff")])
    faint_legs_up(a, 0.45, 0.75, 1.4, head=16)
    pop_emote(a, "exclamation", 0.0, 0.5, rise=10)
    return a


def motions(kind):
    m = {"Idle": idle(kind), "Yes": yes(kind), "No": no(kind), "Yum": yum(kind),
         "Main_5": petting(kind) if kind == 0 else petting_settle(kind), "Main_5_1": petting_bliss(kind),
         "Main_6": long_petting(kind), "Main_7": jump_joy(kind), "Main_8": annoyed(kind), "Main_9": spin_jump(kind),
         "Main_10": dance(kind), "Main_11": bark(kind), "Main_12": back_flip(kind), "Main_13": tail_chase(kind),
         "Main_14": headbutt(kind), "Main_15": tremble(kind), "Main_16": sniff(kind), "Main_17": proud(kind),
         "Main_18": flick_spin(kind), "Main_19": yawn(kind),
         "Die_Food_1": die_bomb(kind), "Die_Food_1_1": flat_out(kind), "Die_Food_2": die_impact(kind), "Die_Food_2_1": dazed(kind),
         "Die_Food_3": die_choco(kind), "Die_Food_4": die_poison(kind), "Die_Food_4_1": cough(kind),
         "Die_Food_5": choke(kind), "Die_Food_5_1": choke_loop(kind), "Die_Ghost_1": die_ghost(kind)}
    leg = GEOMETRY["zozuv" if kind == 0 else "rodi"]["leg"][1] - 4
    out = {k: v.plant_feet(leg).ground_shadow().to_json() for k, v in m.items()}
    for k, seconds in TOY_SECONDS.items():
        out[k] = repeat_to(out[k], seconds)
    return out


# The garden's toy motions last a set time while the toy carries on with the dog (a ball kicked 3.5 s in, a quake
# that rumbles for 2.7 s): the dog plays each once, so its move repeats until it covers that time.
TOY_SECONDS = {"Main_9": 3, "Main_10": 2, "Main_11": 4, "Main_12": 4, "Main_13": 3, "Main_14": 3, "Main_15": 4,
               "Main_16": 3, "Main_17": 3, "Main_19": 3}


def repeat_to(anim, seconds):
    """The animation played over again, end to end, until it lasts at least `seconds`."""
    period = anim["duration"]
    n = math.ceil(seconds / period - 1e-6)
    if n <= 1:
        return anim

    def keys(ks):
        out = []
        for i in range(n):
            for k in ks:
                t = round(k["time"] + i * period, 4)
                if out and t <= out[-1]["time"]:
                    continue
                out.append(dict(k, time=t))
        return out

    rep = {"duration": round(period * n, 4)}
    for group in ("bones", "slots"):
        if group in anim:
            rep[group] = {name: {kind: keys(ks) for kind, ks in tl.items()} for name, tl in anim[group].items()}
    if "events" in anim:
        rep["events"] = keys(anim["events"])
    return rep


def write_all():
    for kind, prefix, name in ((0, "zozuv", "dog_zozuv"), (1, "rodi", "dog_rodi")):
        bones, slots, skins = setup(prefix)
        write_skeleton(name, {"scale": 0.01, "bones": bones, "slots": slots, "skins": skins,
                              "events": ["bite", "kick", "bark", "bonk"], "animations": motions(kind)})
