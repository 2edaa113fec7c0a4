"""Composing pictures out of the game's own SVG art: sprites placed by centre and size, and the big dogs
assembled from their skeleton's parts in the set-up pose (with a few bones turned for a pose)."""
import json, math, os, re

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art")
SKELETONS = os.path.join(ROOT, "content", "skeletons")

NIGHT, CREAM, HONEY, GRASS, SKY, BERRY, GHOST = "#3b3560", "#fff4d6", "#f2b84b", "#7cc36b", "#8fd3ff", "#e8577a", "#e9e6ff"

_files = {}
for folder, _, names in os.walk(ART):
    for n in names:
        if n.endswith(".svg") and os.path.basename(folder) != "opening":
            _files.setdefault(n[:-4], os.path.join(folder, n))

_uses = [0]


def f(v):
    return f"{v:.2f}".rstrip("0").rstrip(".")


def _load(name):
    """The view box and the inner body of a sprite, with its ids made unique for this use."""
    with open(_files[name]) as fh:
        text = fh.read()
    m = re.search(r"<svg\b[^>]*>", text)
    head = m.group(0)
    vb = re.search(r'viewBox="([^"]+)"', head).group(1).split()
    body = text[m.end():text.rindex("</svg>")]
    _uses[0] += 1
    p = f"u{_uses[0]}_"
    body = re.sub(r'id="([^"]+)"', lambda k: f'id="{p}{k.group(1)}"', body)
    body = re.sub(r"url\(#([^)]+)\)", lambda k: f"url(#{p}{k.group(1)})", body)
    body = re.sub(r'href="#([^"]+)"', lambda k: f'href="#{p}{k.group(1)}"', body)
    return [float(v) for v in vb], body


def sprite(name, cx, cy, w, h=None, rot=0.0, flip=False, opacity=1.0):
    """A sprite centred on (cx, cy), w x h (h follows the view box when left out), turned rot degrees
    clockwise, mirrored when flip."""
    vb, body = _load(name)
    if h is None:
        h = w * vb[3] / vb[2]
    op = f' opacity="{f(opacity)}"' if opacity < 1 else ""
    sx = -1 if flip else 1
    return (f'<g transform="translate({f(cx)} {f(cy)}) rotate({f(rot)}) scale({sx} 1)"{op}>'
            f'<svg x="{f(-w / 2)}" y="{f(-h / 2)}" width="{f(w)}" height="{f(h)}" viewBox="{" ".join(f(v) for v in vb)}" '
            f'preserveAspectRatio="none">{body}</svg></g>')


def sprite_matrix(name, m, w, h):
    vb, body = _load(name)
    a, b, c, d, e, g = m
    return (f'<g transform="matrix({f(a)} {f(b)} {f(c)} {f(d)} {f(e)} {f(g)})">'
            f'<svg x="{f(-w / 2)}" y="{f(-h / 2)}" width="{f(w)}" height="{f(h)}" viewBox="{" ".join(f(v) for v in vb)}" '
            f'preserveAspectRatio="none">{body}</svg></g>')


def _mul(m, n):
    a, b, c, d, e, f_ = m
    A, B, C, D, E, F = n
    return (a * A + c * B, b * A + d * B, a * C + c * D, b * C + d * D, a * E + c * F + e, b * E + d * F + f_)


def _tr(x, y, rot=0.0, sx=1.0, sy=1.0):
    r = math.radians(rot)
    co, si = math.cos(r), math.sin(r)
    return (co * sx, si * sx, -si * sy, co * sy, x, y)


_skeletons = {}


def _skeleton(dog):
    if dog not in _skeletons:
        with open(os.path.join(SKELETONS, f"dog_{dog}.json")) as fh:
            _skeletons[dog] = json.load(fh)
    return _skeletons[dog]


def dog(kind, x, ground, scale=1.0, flip=False, eye="dog_eye_open", mouth="dog_mouth_smile", emote=None,
        cheek=True, pose=None, shadow=True):
    """One of the big dogs ("zozuv" or "rodi") standing at x on the ground line (SVG y), facing right
    (left when flip). pose: {bone: (rotation degrees counter-clockwise, dx, dy)} on top of the set-up pose."""
    data = _skeleton(kind)
    pose = pose or {}
    bones = {}
    for bone in data["bones"]:
        rot, dx, dy = pose.get(bone["name"], (0, 0, 0))
        local = _tr(bone.get("x", 0) + dx, bone.get("y", 0) + dy, bone.get("rotation", 0) + rot, bone.get("scaleX", 1), bone.get("scaleY", 1))
        parent = bones.get(bone.get("parent"))
        bones[bone["name"]] = _mul(parent, local) if parent else local
    # Skeleton space is y up; the picture is y down.
    screen = (-scale if flip else scale, 0, 0, -scale, x, ground)
    skin = data["skins"]["default"]
    swaps = {"eye": eye, "mouth": mouth, "emote": emote, "cheek": "dog_cheek" if cheek else None}
    out = []
    for slot in data["slots"]:
        name = slot["name"]
        if name == "shadow" and not shadow:
            continue
        att = swaps.get(name, slot.get("attachment")) if name in swaps else slot.get("attachment")
        if not att:
            continue
        a = skin.get(name, {}).get(att)
        if a is None:
            continue
        m = _mul(screen, _mul(bones[slot["bone"]], _tr(a.get("x", 0), a.get("y", 0), a.get("rotation", 0))))
        m = _mul(m, (1, 0, 0, -1, 0, 0))  # the sprite's own y runs down
        piece = sprite_matrix(a.get("sprite", att), m, a["width"], a["height"])
        if slot.get("color"):
            # The far ear sits in the shade of the head.
            piece = f'<g opacity=".82">{piece}</g>'
        out.append(piece)
    return "".join(out)


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">{body}</svg>\n'


def rounded(x, y, w, h, r, fill, extra=""):
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(r)}" fill="{fill}" {extra}/>'


def ellipse(cx, cy, rx, ry, fill, extra=""):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{fill}" {extra}/>'


def path(d, fill, extra=""):
    return f'<path d="{d}" fill="{fill}" {extra}/>'


def balloon(cx, cy, w, h, tail_x, tail_y, fill="#ffffff"):
    """A round talk balloon with a tail pointing at (tail_x, tail_y), with a flat shadow."""
    x0, y0 = cx - w / 2, cy - h / 2
    tail = f"M{f(cx - w * 0.12)} {f(cy + h * 0.3)} L{f(tail_x)} {f(tail_y)} L{f(cx + w * 0.12)} {f(cy + h * 0.3)} Z"
    return (rounded(x0 + 6, y0 + 8, w, h, h / 2, NIGHT, 'opacity=".16"') + path(tail, fill)
            + rounded(x0, y0, w, h, h / 2, fill))


def motion_lines(x, y, length, count=3, gap=18, colour="#ffffff", opacity=0.8, angle=0.0):
    """Speed lines trailing behind something that flies to the right (turned by angle degrees)."""
    lines = "".join(
        f'<rect x="{f(-length - i * 10)}" y="{f(-count * gap / 2 + i * gap)}" width="{f(length - i * 14)}" height="8" rx="4" fill="{colour}"/>'
        for i in range(count))
    return f'<g transform="translate({f(x)} {f(y)}) rotate({f(angle)})" opacity="{f(opacity)}">{lines}</g>'
