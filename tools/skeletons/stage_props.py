"""Stage props as skeletons: the thrown foods (one spinning sprite) and the ghosts and bosses (a floating body
with idle, hit, heal, attack and die motions). Ghost bodies sit in the slot the stage tints: "FACE" for the
little ghosts, "20" for the bosses."""
from skel import Anim, write_skeleton, write_svg

FOODS = [100, 101, 102, 103, 104, 105, 106, 200, 201, 202, 203, 204, 205, 206, 207, 208, 209]
GHOSTS = [("ghost_1", "FACE"), ("ghost_2", "FACE"), ("ghost_3", "FACE"), ("ghost_4", "FACE"), ("ghost_5", "FACE"),
          ("ghost_6", "FACE"), ("ghost_boss", "20"), ("ghost_boss_event", "20")]
# Ghosts are drawn at object scale 100 (bosses 180); the skeleton's scale makes one object unit 125 px of art.
GHOST_SIZE = 125


def food(fid):
    name = f"Food_{fid}"
    bones = [{"name": "root"}, {"name": "food", "parent": "root"}]
    slots = [{"name": "food", "bone": "food", "attachment": name}]
    # Bad foods are drawn a little larger: their saw-edged rim and outlined icon must read under the red tint.
    size = 70 if fid >= 200 else 62
    skin = {"food": {name: {"width": size, "height": size}}}
    spin = Anim(0.8).rot("food", (0, 0, "linear"), (0.4, -180, "linear"), (0.8, -360, "linear"))
    write_skeleton(name, {"scale": 1, "bones": bones, "slots": slots, "skins": {"default": skin},
                          "animations": {"Spin": spin.to_json(), "Idle": Anim(0.5).to_json()}})


def ghost(name, slot, crown=None, ko="ghost_ko", ko_slot="FACE_ko"):
    """A ghost's skeleton; a boss's crown rides the body in a slot of its own, drawn over it and never tinted. A
    knocked-out face (crossed eyes, a wobbly mouth) covers the grin while it lies beaten; its slot is tinted with
    the body where the body is."""
    h = GHOST_SIZE
    bones = [{"name": "root"}, {"name": "body", "parent": "root"}]
    slots = [{"name": slot, "bone": "body", "attachment": name}]
    skin = {slot: {name: {"width": h, "height": h}}}
    if ko:
        slots.append({"name": ko_slot, "bone": "body"})
        skin[ko_slot] = {ko: {"width": h, "height": h}}
    if crown:
        slots.append({"name": "crown", "bone": "body", "attachment": crown})
        skin["crown"] = {crown: {"width": h, "height": h}}
    # Floats: bobs twice, breathes wide at the bottom of each bob, and sways side to side once.
    idle = Anim(2.0).wave("body", 8, 1.0, 2.0, kind="move").scale("body", (0, 1, 1), (0.5, 1.05, 0.95), (1.0, 1, 1), (1.5, 1.05, 0.95), (2.0, 1, 1)) \
.wave("body", 6, 2.0, 2.0)
    hit = Anim(0.4).move("body", (0, 0, 0), (0.05, 14, 0), (0.12, -10, 0), (0.2, 6, 0), (0.4, 0, 0)) \
        .scale("body", (0, 1, 1), (0.06, 1.18, 0.82), (0.18, 0.92, 1.08), (0.4, 1, 1)) \
        .color(slot, (0, "#ff9a9aff"), (0.2, "#ffffffff"), (0.4, "#ffffffff"))
    heal = Anim(0.5).scale("body", (0, 1, 1), (0.15, 1.15, 1.15), (0.35, 0.96, 0.96), (0.5, 1, 1)) \
        .color(slot, (0, "#b8ffb0ff"), (0.3, "#ffffffff"), (0.5, "#ffffffff"))
    attack = Anim(0.6).rot("body", (0, 12), (0.3, 18), (0.6, 12)).wave("body", 6, 0.3, 0.6, kind="move")
    # Knocked flat on the ground: the object stands on the ground line, so the body rises by half its squashed height.
    die = Anim(0.5).move("body", (0, 0, 0), (0.2, 0, h * 0.25), (0.5, 0, h * 0.25)) \
        .scale("body", (0, 1, 1), (0.2, 1.25, 0.45), (0.35, 1.15, 0.55), (0.5, 1.2, 0.5)) \
        .rot("body", (0, 0), (0.2, -8), (0.5, -6))
    if ko:
        die.show(ko_slot, (0, ko))
    write_skeleton(name, {"scale": 0.01, "bones": bones, "slots": slots, "skins": {"default": skin},
                          "animations": {"Idle": idle.to_json(), "Hit": hit.to_json(), "Heal": heal.to_json(),
                                         "Attack": attack.to_json(), "Die": die.to_json()}})


def knocked_out():
    """The little ghosts' beaten face, over the emoji ghost's: a white patch over the grin, crossed eyes, a wobble."""
    ink = "#321b41"
    body = '<ellipse cx="32" cy="27.5" rx="11.5" ry="12.5" fill="#ffffff"/>'
    for x in (26.5, 37.5):
        body += f'<path d="M{x - 3} 18.5 l6 6 M{x + 3} 18.5 l-6 6" stroke="{ink}" stroke-width="2.2" stroke-linecap="round"/>'
    body += f'<path d="M25 33 q2 -3 4 0 t4 0 t4 0 t3 0" fill="none" stroke="{ink}" stroke-width="2" stroke-linecap="round"/>'
    write_svg("stage", "ghost_ko", 64, 64, body)


def write_all():
    knocked_out()
    for f in FOODS:
        food(f)
    for name, slot in GHOSTS:
        # The old boss pictures are drawn from other heights: only the little ghosts share the emoji ghost's face.
        ghost(name, slot, ko="ghost_ko" if slot == "FACE" else None)


if __name__ == "__main__":
    write_all()
