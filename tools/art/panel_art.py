#!/usr/bin/env python3
"""Draws panels, plates and buttons at the very size a screen shows them, into content/art/panels/. The kit's
square panel, pill button and row stretched to other proportions squash their rounded corners into ovals and
their light bands into slabs; each widget below gets the same design drawn at its own proportions instead, with
corners and bands of a fixed size. Run from the repository root: python3 tools/art/panel_art.py"""
import os

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "content", "art", "panels")

CREAM, NIGHT, NIGHT_LIGHT = "#fff4d6", "#3b3560", "#574f85"

# Button faces: (face, lip, gloss) as the kit's pill buttons have them.
BUTTONS = {
    "honey": ("#f2b84b", "#c98f2a", "#ffe3a3"),
    "green": ("#7cc36b", "#559a47", "#c9efb9"),
    "sky": ("#8fd3ff", "#5fa9d9", "#d9f1ff"),
}


def svg(w, h, pad, parts):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
            f'<g transform="translate({pad} 0)">\n' + "".join(parts) + "\n</g>\n</svg>\n")


def rect(x, y, w, h, r, fill, opacity=None):
    o = f' fill-opacity="{opacity}"' if opacity is not None else ""
    return f'<rect x="{x:g}" y="{y:g}" width="{w:g}" height="{h:g}" rx="{r:g}" fill="{fill}"{o}/>'


def panel(w, h):
    """The kit panel: a soft flat shadow, the cream sheet and a light band across its top."""
    r = min(40, round(min(w, h) * 0.2))
    bw, bh = w - 12, h - 12
    band = min(120, round(bh * 0.3))
    return svg(w, h, 6, [rect(6, 12, bw, bh, r, NIGHT, 0.18), rect(0, 0, bw, bh, r, CREAM),
                         rect(14, 14, bw - 28, band, max(r - 12, 8), "#ffffff", 0.35)])


def button(w, h, colour):
    """The kit's pill button at another size: a darker lip below the face and a gloss across its top."""
    face, lip, gloss = BUTTONS[colour]
    r = min(36, round(min(w, h) * 0.3))
    bw = w - 8
    g = min(26, round(h * 0.22))
    return svg(w, h, 4, [rect(4, 12, bw, h - 12, r, NIGHT, 0.2), rect(0, 6, bw, h - 12, r, lip),
                         rect(0, 0, bw, h - 16, r, face), rect(12, 6, bw - 24, g, g / 2, gloss, 0.55)])


def plate(w, h):
    """A plain rounded plate (tinted by the widget), with a faint shadow: a caption's or a cover's ground."""
    r = min(h / 2, 26)
    return svg(w, h, 2, [rect(2, 4, w - 4, h - 4, r, NIGHT, 0.14), rect(0, 0, w - 4, h - 4, r, "#ffffff")])


def counter(w, h, rim=False):
    """The hub's night counter plate; with a cream rim it stands out on a night sky as well as on a day one."""
    bw, bh = w - 8, h - 8
    r = bh / 2
    parts = [rect(4, 8, bw, bh, r, NIGHT, 0.25)]
    if rim:
        p = max(3, round(h * 0.07))
        parts.append(rect(0, 0, bw, bh, r, CREAM))
        x, y, fw, fh = p, p, bw - 2 * p, bh - 2 * p
    else:
        x, y, fw, fh = 0, 0, bw, bh - 2
    parts.append(rect(x, y, fw, fh, fh / 2, NIGHT))
    band = round(fh * 0.36)
    parts.append(rect(x + fh * 0.25, y + fh * 0.1, fw - fh * 0.5, band, band / 2, NIGHT_LIGHT))
    return svg(w, h, 4, parts)


def row(w, h):
    """The kit's list row: a soft shadow, the light row and an accent stripe of a fixed width at its left."""
    r = min(26, round(h * 0.28))
    bw, bh = w - 8, h - 12 if h > 60 else h - 8
    return svg(w, h, 4, [rect(4, h - bh, bw, bh, r, NIGHT, 0.14), rect(0, 0, bw, bh, r, "#fffaf0"),
                         rect(0, 0, 18, bh, 9, "#8fd3ff")])


def balloon(w, h):
    """The kit's speech balloon at a long, low size."""
    r = min(48, round(h * 0.4))
    bw, bh = w - 12, h - 12
    return svg(w, h, 6, [rect(6, 12, bw, bh, r, NIGHT, 0.16), rect(0, 0, bw, bh, r, "#ffffff"),
                         rect(16, 10, bw - 32, round(bh * 0.26), round(bh * 0.13), "#e9e6ff", 0.6)])


HONEY, HONEY_DARK, INNER = "#f2b84b", "#e0a43a", "#fbe9bf"
# The window's title band, the same height in every window: the honey band ends in a darker stripe.
BAND, STRIPE, CORNER = 100, 12, 44


def window(w, h):
    """The kit window at a window's own size: a flat shadow, the cream sheet, the title band across its top and the
    inner panel below it. Band, corners and margins keep their size whatever the window's height."""
    bw, bh = w - 16, h - 28
    return svg(w, h, 8, [rect(8, 20, bw, h - 24, CORNER, NIGHT, 0.22), rect(0, 0, bw, bh, CORNER, CREAM),
                         rect(0, 0, bw, BAND, CORNER, HONEY), rect(0, BAND - CORNER, bw, CORNER, 0, HONEY),
                         rect(0, BAND - STRIPE, bw, STRIPE, 0, HONEY_DARK),
                         rect(24, BAND + 18, bw - 48, bh - BAND - 38, 28, INNER)])


# Every window size the game builds (WindowFrame.ArtName); WindowFrameArtTests lists any that is missing.
WINDOWS = [(1000, 580), (1000, 590), (1040, 620), (500, 400), (560, 400), (560, 460), (600, 420), (600, 460),
           (620, 420), (620, 440), (620, 470), (640, 600), (680, 460), (720, 460), (900, 560), (920, 600),
           (940, 560), (960, 580)]

ART = {
    # name: (drawer, width, height, options)
    "stage_board": (panel, 700, 400),
    "event_panel": (panel, 420, 380),
    "dog_list_panel": (panel, 340, 440),
    "dog_page_panel": (panel, 600, 440),
    "fusion_bigdog_panel": (panel, 210, 170),
    "fusion_levels_panel": (panel, 540, 150),
    "myinfo_page_panel": (panel, 924, 410),
    "settings_sheet_panel": (panel, 860, 300),
    "yard_avatar_panel_2": (panel, 300, 150),
    "yard_avatar_panel_3": (panel, 370, 170),
    "yard_avatar_panel_4": (panel, 480, 170),
    "yard_avatar_light": (button, 100, 100, "honey"),
    "myinfo_story_btn": (button, 116, 120, "green"),
    "settings_medium_btn": (button, 190, 150, "sky"),
    "result_share_btn": (button, 84, 74, "sky"),
    "settings_wide_btn_sky": (button, 360, 66, "sky"),
    "settings_wide_btn_green": (button, 320, 66, "green"),
    "help_menu_btn_green": (button, 440, 80, "green"),
    "help_menu_btn_sky": (button, 440, 80, "sky"),
    "help_menu_btn_honey": (button, 440, 80, "honey"),
    "result_btn_honey": (button, 128, 88, "honey"),
    "result_btn_green": (button, 128, 88, "green"),
    "result_btn_sky": (button, 128, 88, "sky"),
    "myinfo_achievement_row": (row, 880, 92),
    "quest_row": (row, 800, 96),
    "tuto_hint_plate": (row, 460, 64),
    "myinfo_tab_btn": (button, 270, 70, "sky"),
    "quest_tab_btn": (button, 240, 70, "sky"),
    "countdown_plate": (plate, 124, 36),
    "garden_lock_plate": (plate, 210, 168),
    "settings_wait_plate": (plate, 360, 52),
    "shop_amount_plate": (counter, 186, 34),
    "stageselect_title_plate": (counter, 420, 70, True),
    "stageselect_ticket_counter": (counter, 200, 58, True),
    "garden_tip_balloon": (balloon, 620, 96),
    **{f"window_{w}x{h}": (window, w, h) for w, h in WINDOWS},
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, (draw, w, h, *extra) in ART.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(draw(w, h, *extra))


if __name__ == "__main__":
    main()
