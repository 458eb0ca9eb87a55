"""UI: panels and buttons (9-slice friendly), icons, loot boxes, map nodes,
bars, the lucky wheel and the emblem.

Panels, buttons and bars keep their corners, outlines and gradients within
30 units of each edge and leave the middle one plain colour, so they can be
9-sliced to any size without smearing.
"""

import math

from svgkit import Svg, OUTLINE, poly, smooth, light, dark, rim, fmt, rounded_rect, sector_path, star_points
import icons
import aircraft
from bugparts import body, legs, wings, eyes

BORDER = 30


def top_band(x, y, w, r, depth):
    """The top part of a rounded rectangle, down to y + depth."""
    return (f"M{fmt(x)},{fmt(y + depth)} V{fmt(y + r)} A{fmt(r)},{fmt(r)} 0 0 1 {fmt(x + r)},{fmt(y)} "
            f"H{fmt(x + w - r)} A{fmt(r)},{fmt(r)} 0 0 1 {fmt(x + w)},{fmt(y + r)} V{fmt(y + depth)} Z")


def bottom_band(x, y, w, h, r, depth):
    yb = y + h
    return (f"M{fmt(x)},{fmt(yb - depth)} V{fmt(yb - r)} A{fmt(r)},{fmt(r)} 0 0 0 {fmt(x + r)},{fmt(yb)} "
            f"H{fmt(x + w - r)} A{fmt(r)},{fmt(r)} 0 0 0 {fmt(x + w)},{fmt(yb - r)} V{fmt(yb - depth)} Z")


def face_rect(x, y, w, h, rt, rb):
    """A rectangle with top corners of radius rt and bottom corners of radius rb."""
    return (f"M{fmt(x + rt)},{fmt(y)} H{fmt(x + w - rt)} A{fmt(rt)},{fmt(rt)} 0 0 1 {fmt(x + w)},{fmt(y + rt)}"
            f" V{fmt(y + h - rb)} A{fmt(rb)},{fmt(rb)} 0 0 1 {fmt(x + w - rb)},{fmt(y + h)}"
            f" H{fmt(x + rb)} A{fmt(rb)},{fmt(rb)} 0 0 1 {fmt(x)},{fmt(y + h - rb)}"
            f" V{fmt(y + rt)} A{fmt(rt)},{fmt(rt)} 0 0 1 {fmt(x + rt)},{fmt(y)} Z")


def panel(colour, w=300, h=300):
    svg = Svg(w, h, centred=False)
    o = OUTLINE / 2 + 0.4
    r = 24
    svg.el("path", d=rounded_rect(o, o, w - 2 * o, h - 2 * o, r), fill=colour, stroke=rim(colour),
           stroke_width=OUTLINE)
    svg.el("path", d=top_band(o + 2, o + 2, w - 2 * o - 4, r - 2, 25),
           fill=svg.lin([(0, light(colour, 0.22)), (1, colour, 0)]))
    svg.el("path", d=bottom_band(o + 2, o, w - 2 * o - 4, h - 2 * o - 2, r - 2, 24),
           fill=svg.lin([(0, dark(colour, 0.2), 0), (1, dark(colour, 0.2))]))
    svg.el("path", d=rounded_rect(o + 8, o + 8, w - 2 * o - 16, h - 2 * o - 16, r - 8), fill="none",
           stroke=light(colour, 0.18), stroke_width=2, opacity="0.7")
    return svg


def button(colour, w=300, h=110):
    svg = Svg(w, h, centred=False)
    o = OUTLINE / 2 + 0.4
    r = 26
    lip = 10
    # the darker lip under the face gives the button its depth
    svg.el("path", d=rounded_rect(o, o, w - 2 * o, h - 2 * o, r), fill=dark(colour, 0.3), stroke=rim(colour),
           stroke_width=OUTLINE)
    svg.el("path", d=face_rect(o + 1.5, o + 1.5, w - 2 * o - 3, h - 2 * o - 3 - lip, r - 2, 14), fill=colour)
    svg.el("path", d=top_band(o + 1.5, o + 1.5, w - 2 * o - 3, r - 2, 26),
           fill=svg.lin([(0, light(colour, 0.4)), (1, colour, 0)]))
    svg.el("path", d=f"M{fmt(o + 16)},{fmt(o + 9)} H{fmt(w - o - 16)}", stroke="#FFFFFF", stroke_width=4,
           stroke_linecap="round", fill="none", opacity="0.45")
    return svg


def button_round(colour="#3C7CF0"):
    svg = Svg(60, 60)
    svg.circle(0, 0, 28, dark(colour, 0.3), "v", sw=OUTLINE)
    svg.el("circle", cx=0, cy=-2.5, r=24.5, fill=colour)
    svg.el("path", d="M-24.5,-2.5 A24.5,24.5 0 0 1 24.5,-2.5 Z",
           fill=svg.lin([(0, light(colour, 0.4)), (1, colour, 0)]))
    svg.el("path", d="M-14,-19 A20,20 0 0 1 14,-19", stroke="#FFFFFF", stroke_width=3.4, fill="none",
           stroke_linecap="round", opacity="0.5")
    return svg


def icon(glyph):
    svg = Svg(100, 100)
    glyph(svg)
    return svg


def booster_tile(glyph, colour):
    svg = Svg(100, 100)
    svg.path(rounded_rect(-44, -44, 88, 88, 18), colour, "v")
    svg.el("path", d=rounded_rect(-38, -38, 76, 76, 13), fill="none", stroke=light(colour, 0.35),
           stroke_width=2.4, opacity="0.7")
    svg.open("scale(0.78)")
    glyph(svg)
    svg.close()
    return svg


BOX_TIERS = [
    ("#A8713E", "#7D8799", None),       # wood and iron
    ("#9AA8BC", "#5E6B80", None),       # steel
    ("#E8B43A", "#B0203C", None),       # gold
    ("#8E5CF0", "#FFC83A", "#E04FD8"),  # royal, with a gem
    ("#D0304A", "#FFC83A", "#4FD8FF"),  # legendary, with a gem and a glow
]


def loot_box(tier):
    c, band, gem = BOX_TIERS[tier]
    svg = Svg(100, 100)
    if tier >= 3:
        svg.glow(0, 0, 50, 50, light(gem, 0.3), 0.45 if tier == 4 else 0.3)
    svg.path(rounded_rect(-38, -6, 76, 42, 6), c, "v")
    svg.path("M-38,-4 V-14 C-38,-34 38,-34 38,-14 V-4 Z", light(c, 0.12), "v")
    for x in (-24, 24):
        svg.path(poly([(x - 5, -30), (x + 5, -30), (x + 5, 36), (x - 5, 36)]) if tier else
                 poly([(x - 5, -29), (x + 5, -29), (x + 5, 36), (x - 5, 36)]), band, "h", sw=2.4)
    svg.path(poly([(-38, -7), (38, -7), (38, -1), (-38, -1)]), dark(band, 0.1), "v", sw=2.4)
    svg.path(rounded_rect(-9, -12, 18, 20, 4), icons.GOLD if tier != 2 else "#FFE7A0", "v", sw=2.4)
    svg.flat("circle", dark(icons.GOLD, 0.5), cx=0, cy=-3, r=3)
    if gem:
        svg.path(poly([(0, -40), (8, -32), (0, -22), (-8, -32)]), gem, "v", sw=2.4)
    if tier == 4:
        for x, y in ((-30, -34), (32, -30), (-34, 30)):
            svg.flat("path", "#FFFFFF", d=poly(star_points(4, 6, 1.6, cx=x, cy=y)), opacity=0.9)
    return svg


def map_node(locked):
    svg = Svg(80, 80)
    if locked:
        svg.circle(0, 0, 30, "#5A6480", "r")
        svg.circle(0, 0, 22, "#3A4260", "v", stroke="#2A3048", sw=2.4)
        svg.open("scale(0.42) translate(0 -2)")
        icons.lock(svg, "#AEB9C9")
        svg.close()
    else:
        svg.glow(0, 0, 40, 40, "#FFE07A", 0.35)
        svg.circle(0, 0, 30, icons.GOLD, "r")
        svg.circle(0, 0, 22, "#3C7CF0", "r", sw=2.4)
        svg.path(poly(star_points(5, 14, 6)), "#FFFFFF", "v", sw=2.2)
    return svg


def skull(svg, c="#F4F7FB"):
    """A bug-skull: a rounded head with two eye holes, a nose and teeth, and two antennae."""
    svg.line("M-8,-16 Q-14,-26 -20,-28", c, 3.2)
    svg.line("M8,-16 Q14,-26 20,-28", c, 3.2)
    svg.path(smooth([(0, -18), (15, -12), (17, 2), (10, 12), (0, 14), (-10, 12), (-17, 2), (-15, -12)],
                    tension=0.5), c, "v", sw=2.4)
    svg.flat("ellipse", "#2A1420", cx=-6.5, cy=-1, rx=4.6, ry=5.2)
    svg.flat("ellipse", "#2A1420", cx=6.5, cy=-1, rx=4.6, ry=5.2)
    svg.flat("path", "#2A1420", d=poly([(0, 4), (2.4, 8), (-2.4, 8)]))
    for x in (-6, 0, 6):
        svg.flat("rect", "#2A1420", x=x - 1.6, y=11, width=3.2, height=5)


def crown(svg, c="#FFC83A"):
    svg.path(poly([(-16, 10), (-18, -10), (-8, -1), (0, -16), (8, -1), (18, -10), (16, 10)]), c, "v", sw=2.4)
    svg.path(poly([(-16, 10), (16, 10), (16, 15), (-16, 15)]), c, "v", sw=2.4)
    for x, y in ((-18, -10), (0, -16), (18, -10)):
        svg.circle(x, y, 3, "#FF5A7A", "r", sw=1.6)


def map_node_boss():
    """The larger node of a boss mission: a red rim around a dark violet core with a skull."""
    svg = Svg(80, 80)
    svg.glow(0, 0, 40, 40, "#FF5A5A", 0.35)
    svg.circle(0, 0, 31, "#E8403A", "r")
    svg.circle(0, 0, 23, "#4A1E5C", "r", sw=2.4)
    svg.open("scale(0.95)")
    skull(svg)
    svg.close()
    return svg


def map_node_miniboss():
    """A mini-boss mission's node: a violet rim and a crown."""
    svg = Svg(80, 80)
    svg.glow(0, 0, 40, 40, "#C77DFF", 0.35)
    svg.circle(0, 0, 30, "#9B5CFF", "r")
    svg.circle(0, 0, 22, "#2E2A78", "r", sw=2.4)
    svg.open("translate(0 1)")
    crown(svg)
    svg.close()
    return svg


def map_path_dot():
    svg = Svg(20, 20)
    svg.circle(0, 0, 6.5, "#E8ECF8", "r", sw=2.4)
    return svg


def bar(bg, fill_col=None, w=300, h=40):
    svg = Svg(w, h, centred=False)
    o = OUTLINE / 2 + 0.4
    if fill_col is None:
        svg.el("path", d=rounded_rect(o, o, w - 2 * o, h - 2 * o, 16), fill=svg.lin([(0, dark(bg, 0.3)), (1, bg)]),
               stroke=rim(bg), stroke_width=OUTLINE)
    else:
        inset = 5
        svg.el("path", d=rounded_rect(inset, inset, w - 2 * inset, h - 2 * inset, 12),
               fill=svg.lin([(0, light(fill_col, 0.35)), (0.5, fill_col), (1, dark(fill_col, 0.2))]))
        svg.el("path", d=f"M{inset + 10},{inset + 5} H{w - inset - 10}", stroke="#FFFFFF", stroke_width=3,
               stroke_linecap="round", fill="none", opacity="0.45")
    return svg


WHEEL_COLOURS = ["#FF5A5A", "#FFC83A", "#5DDB6A", "#3CA8F0", "#B36BFF", "#FF8A3A", "#2EC4B6", "#FF6FC8"]


def wheel():
    svg = Svg(400, 400)
    svg.circle(0, 0, 196, "#6A4A9A", "r")
    svg.circle(0, 0, 180, "#2A1E44", "v", sw=2.4)
    for i, c in enumerate(WHEEL_COLOURS):
        a0, a1 = i * 45 - 90 - 22.5, (i + 1) * 45 - 90 - 22.5
        svg.el("path", d=sector_path(0, 0, 172, a0, a1),
               fill=svg.rad([(0, light(c, 0.35)), (0.7, c), (1, dark(c, 0.15))], cx=0.5, cy=0.5, r=0.5),
               stroke=rim(c), stroke_width=2.4, stroke_linejoin="round")
    for i in range(8):
        a = math.radians(i * 45 - 90 - 22.5)
        svg.line(f"M0,0 L{fmt(math.cos(a) * 172)},{fmt(math.sin(a) * 172)}", "#FFFFFF", 3, opacity=0.7)
    for i in range(16):
        a = math.radians(i * 22.5 - 90)
        svg.circle(math.cos(a) * 188, math.sin(a) * 188, 6, "#FFF2B0" if i % 2 == 0 else "#FFC83A", "r", sw=2)
    svg.circle(0, 0, 30, icons.GOLD, "r")
    svg.circle(0, 0, 14, light(icons.GOLD, 0.3), "r", sw=2.4)
    return svg


def wheel_pointer():
    svg = Svg(60, 80)
    c = "#FF4F5A"
    svg.path(smooth([(0, 36), (22, -6), (20, -24), (0, -34), (-20, -24), (-22, -6)], tension=0.55), c, "v")
    svg.circle(0, -14, 9, icons.GOLD, "r", sw=2.6)
    return svg


def badge_red():
    svg = Svg(30, 30)
    svg.circle(0, 0, 12, "#FF3B4A", "r", stroke="#FFFFFF", sw=3)
    return svg


def logo():
    """The emblem: the player's aircraft rising through a swarm bug's outline."""
    svg = Svg(500, 340)
    # badge behind
    svg.path(poly([(0, -160), (150, -110), (210, 10), (150, 130), (0, 166), (-150, 130), (-210, 10),
                   (-150, -110)]), "#2A1E5C", "v", stroke="#120A2E", sw=6)
    svg.el("path", d=poly([(0, -146), (138, -100), (194, 10), (138, 120), (0, 152), (-138, 120), (-194, 10),
                           (-138, -100)]), fill="none", stroke=icons.GOLD, stroke_width=6)
    # the bug, large and dim, facing down
    svg.open("translate(0 10) scale(2.5)")
    svg.stroke_scale = 2.5
    legs(svg, "#7A2E6A", [[(14, -8), (30, -18), (38, -34)], [(16, 6), (34, 10), (44, 22)],
                          [(12, 18), (22, 30), (24, 44)]], 3.4)
    wings(svg, [(8, -10), (34, -40), (58, -36), (50, -12), (16, 0)], "#E8A8FF", (10, -6), alpha=0.6)
    body(svg, [(0, -46), (20, -38), (26, -12), (20, 16), (0, 26)], "#B0308A", "r")
    body(svg, [(0, 20), (13, 24), (12, 36), (0, 42)], "#7A2E6A")
    eyes(svg, 6, 32, 4, "#FFE066")
    svg.stroke_scale = 1.0
    svg.close()
    # the aircraft and its flame on top, pointing up
    svg.open("translate(0 100) scale(1.3)")
    aircraft.draw_flame(svg)
    svg.close()
    svg.open("translate(0 -30) scale(1.45)")
    svg.stroke_scale = 1.45
    aircraft.draw(svg, aircraft.plane1())
    svg.stroke_scale = 1.0
    svg.close()
    return svg


ICONS = {
    "icon_coin": icons.coin, "icon_gem": icons.gem, "icon_energy": icons.bolt, "icon_star": icons.star,
    "icon_star_empty": icons.star_empty, "icon_lock": icons.lock, "icon_pause": icons.pause,
    "icon_play": icons.play, "icon_settings": icons.gear, "icon_close": icons.close, "icon_back": icons.back,
    "icon_music": icons.music, "icon_sound": icons.sound, "icon_gift": icons.gift, "icon_spin": icons.spin,
    "icon_shop": icons.shop, "icon_hangar": icons.hangar, "icon_mission": icons.mission,
    "icon_trophy": icons.trophy, "icon_video": icons.video, "icon_plus": icons.plus, "icon_check": icons.check,
    "icon_box": icons.box, "icon_module": icons.module,
}


def build(write):
    write("ui/panel.svg", panel("#2E3A78"))
    write("ui/panel_dark.svg", panel("#161B3A"))
    for name, c in (("green", "#3FBF4F"), ("orange", "#FF9A1E"), ("grey", "#8A93A6"), ("blue", "#3C7CF0")):
        write(f"ui/button_{name}.svg", button(c))
    write("ui/button_round.svg", button_round())
    for name, glyph in ICONS.items():
        write(f"ui/{name}.svg", icon(glyph))
    for name, (glyph, colour) in icons.BOOSTERS.items():
        write(f"ui/{name}.svg", booster_tile(glyph, colour))
    for tier in range(5):
        write(f"ui/box_{tier + 1}.svg", loot_box(tier))
    write("ui/map_node.svg", map_node(False))
    write("ui/map_node_locked.svg", map_node(True))
    write("ui/map_node_boss.svg", map_node_boss())
    write("ui/map_node_miniboss.svg", map_node_miniboss())
    write("ui/map_path_dot.svg", map_path_dot())
    write("ui/progress_bar_bg.svg", bar("#1E2448"))
    write("ui/progress_bar_fill.svg", bar(None, "#3FD07A"))
    write("ui/health_bar_bg.svg", bar("#2A1420"))
    write("ui/health_bar_fill.svg", bar(None, "#FF4A3A"))
    write("ui/wheel.svg", wheel())
    write("ui/wheel_pointer.svg", wheel_pointer())
    write("ui/badge_red.svg", badge_red())
    write("ui/logo.svg", logo())
