"""Small helpers for writing skeleton files: bones, slots, skins and keyframed animations."""
import json, math, os

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SKELETONS = os.path.join(ROOT, "content", "skeletons")
ART = os.path.join(ROOT, "content", "art")


def r(v):
    return round(v, 3)


class Anim:
    """Collects timelines for one animation."""

    def __init__(self, duration=None):
        self.bones, self.slots, self.events = {}, {}, []
        self.duration = duration

    def _b(self, bone, kind):
        return self.bones.setdefault(bone, {}).setdefault(kind, [])

    def rot(self, bone, *keys, curve="ease"):
        tl = self._b(bone, "rotate")
        for k in keys:
            t, v = k[0], k[1]
            c = k[2] if len(k) > 2 else curve
            tl.append({"time": r(t), "value": r(v), "curve": c})
        return self

    def move(self, bone, *keys, curve="ease"):
        tl = self._b(bone, "translate")
        for k in keys:
            t, x, y = k[0], k[1], k[2]
            c = k[3] if len(k) > 3 else curve
            tl.append({"time": r(t), "x": r(x), "y": r(y), "curve": c})
        return self

    def scale(self, bone, *keys, curve="ease"):
        tl = self._b(bone, "scale")
        for k in keys:
            t, x, y = k[0], k[1], k[2]
            c = k[3] if len(k) > 3 else curve
            tl.append({"time": r(t), "x": r(x), "y": r(y), "curve": c})
        return self

    def show(self, slot, *keys):
        tl = self.slots.setdefault(slot, {}).setdefault("attachment", [])
        for t, name in keys:
            tl.append({"time": r(t), "name": name})
        return self

    def color(self, slot, *keys, curve="linear"):
        tl = self.slots.setdefault(slot, {}).setdefault("color", [])
        for k in keys:
            t, c = k[0], k[1]
            tl.append({"time": r(t), "color": c, "curve": k[2] if len(k) > 2 else curve})
        return self

    def event(self, t, name):
        self.events.append({"time": r(t), "name": name})
        return self

    def wave(self, bone, amp, period, duration, phase=0.0, kind="rotate", base=0.0, axis="y"):
        """A smooth back-and-forth: keys at the extremes, eased, ending where it started (loops cleanly)."""
        steps = max(2, int(round(duration / period * 2)))
        steps += steps % 2  # an even count ends where it started
        keys = []
        for i in range(steps + 1):
            t = duration * i / steps
            v = base + amp * math.cos(math.pi * i + phase * math.pi)
            keys.append((t, v))
        if kind == "rotate":
            self.rot(bone, *keys)
        elif kind == "move":
            self.move(bone, *[(t, 0, v) if axis == "y" else (t, v, 0) for t, v in keys])
        return self

    def ground_shadow(self, bone="root", shadow="shadow", shrink=150.0):
        """Keeps the shadow on the ground while the bone hops: it stays down and shrinks as the body rises."""
        keys = self.bones.get(bone, {}).get("translate", [])
        if keys and shadow not in self.bones:
            self.move(shadow, *[(k["time"], 0, -k["y"], k["curve"]) for k in keys])
            self.scale(shadow, *[(k["time"], s, s, k["curve"]) for k in keys for s in [max(0.55, 1 - max(0.0, k["y"]) / shrink)]])
        return self

    def plant_feet(self, leg_length, front=("leg_ff", "leg_fn"), back=("leg_bf", "leg_bn"), body="body"):
        """Where the body sinks, the legs it carries would sink through the ground: each leg that has no motion
        of its own squashes a little and then splays (front legs forward, back legs back) to keep its foot down."""
        keys = self.bones.get(body, {}).get("translate", [])
        if not any(k["y"] < 0 for k in keys):
            return self
        poses = []
        for k in keys:
            drop = max(0.0, -k["y"])
            reach = (leg_length - drop) / leg_length
            sq = max(0.82, reach)
            poses.append((k["time"], sq, math.degrees(math.acos(max(-1.0, min(1.0, reach / sq)))), k["curve"]))
        for leg in front + back:
            if "rotate" in self.bones.get(leg, {}) or "scale" in self.bones.get(leg, {}):
                continue
            sign = 1 if leg in front else -1
            self.rot(leg, *[(t, sign * ang, c) for t, sq, ang, c in poses])
            self.scale(leg, *[(t, 1, sq, c) for t, sq, ang, c in poses])
        return self

    def to_json(self):
        d = {}
        if self.duration is not None:
            d["duration"] = r(self.duration)
        if self.bones:
            d["bones"] = self.bones
        if self.slots:
            d["slots"] = self.slots
        if self.events:
            d["events"] = self.events
        return d


def write_skeleton(name, data):
    os.makedirs(SKELETONS, exist_ok=True)
    with open(os.path.join(SKELETONS, name + ".json"), "w") as f:
        json.dump(data, f, separators=(",", ":"))


def write_svg(folder, name, w, h, body):
    path = os.path.join(ART, folder)
    os.makedirs(path, exist_ok=True)
    with open(os.path.join(path, name + ".svg"), "w") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">{body}</svg>\n')
