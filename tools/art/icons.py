"""Icon glyphs drawn in a frame of +-40 units around the pivot.

Shared by the UI icons (100 x 100) and the pick-up badges, which draw
them scaled down inside a badge.
"""

import math

from svgkit import poly, smooth, light, dark, rim, fmt, star_points, rounded_rect, sector_path

GOLD = "#FFC83A"
WHITE = "#F4F7FB"
STEEL = "#AEB9C9"


def stroke_pair(svg, d, colour, width):
    """A stroked line with the shared dark outline under it."""
    svg.line(d, rim(colour), width + 3.6 * 1.4)
    svg.line(d, colour, width)


def coin(svg, c=GOLD):
    svg.circle(0, 0, 36, c, "r")
    svg.circle(0, 0, 26, dark(c, 0.08), "v", stroke=dark(c, 0.35), sw=2.6)
    svg.path(poly(star_points(5, 16, 7)), light(c, 0.35), "v", stroke=dark(c, 0.35), sw=2.4)


def gem(svg, c="#E04FD8"):
    svg.path(poly([(-34, -12), (-18, -32), (18, -32), (34, -12), (0, 36)]), c, "v")
    svg.flat("path", light(c, 0.45), d=poly([(-18, -32), (18, -32), (10, -12), (-10, -12)]), opacity=0.85)
    svg.flat("path", dark(c, 0.2), d=poly([(10, -12), (34, -12), (0, 36)]), opacity=0.6)
    svg.line("M-34,-12 L34,-12 M-10,-12 L0,36 L10,-12", rim(c), 2, opacity=0.6)


def bolt(svg, c="#4FD8FF"):
    svg.path(poly([(10, -40), (-24, 6), (-3, 6), (-12, 40), (24, -8), (3, -8)]), c, "v")


def star(svg, c=GOLD):
    svg.path(poly(star_points(5, 39, 17)), c, "v")
    svg.flat("path", "#FFFFFF", d=poly(star_points(5, 14, 6, cy=-6)), opacity=0.5)


def star_empty(svg):
    svg.path(poly(star_points(5, 39, 17)), "#3A4466", "v", stroke="#1E2440")
    svg.el("path", d=poly(star_points(5, 28, 12, cy=1)), fill="none", stroke="#5A668E", stroke_width=2.4,
           stroke_linejoin="round")


def lock(svg, c=GOLD):
    svg.el("path", d="M-16,0 V-14 A16,16 0 0 1 16,-14 V0", fill="none", stroke=rim(STEEL), stroke_width=15)
    svg.el("path", d="M-16,0 V-14 A16,16 0 0 1 16,-14 V0", fill="none", stroke=STEEL, stroke_width=8)
    svg.path(rounded_rect(-27, -4, 54, 42, 8), c, "v")
    svg.path("M-5,22 L-3,12 A7,7 0 1 1 3,12 L5,22 Z", dark(c, 0.55), "v", stroke=dark(c, 0.7), sw=1.6)


def pause(svg, c=WHITE):
    for x in (-14, 14):
        svg.path(rounded_rect(x - 9, -32, 18, 64, 6), c, "v")


def play(svg, c=WHITE):
    svg.path(smooth([(-22, -34), (34, 0), (-22, 34)], tension=0.25), c, "v")


def gear(svg, c=WHITE):
    pts = []
    for i in range(8):
        a = i * 45
        for da, r in ((-14, 28), (-9, 38), (9, 38), (14, 28)):
            t = math.radians(a + da)
            pts.append((math.cos(t) * r, math.sin(t) * r))
    svg.path(poly(pts), c, "v")
    svg.circle(0, 0, 11, dark(c, 0.45), "v", stroke=rim(c), sw=2.6)


def close(svg, c=WHITE):
    w, l = 9, 32
    d = poly([(-l, -l + w), (-l + w, -l), (0, -w), (l - w, -l), (l, -l + w), (w, 0), (l, l - w), (l - w, l),
              (0, w), (-l + w, l), (-l, l - w), (-w, 0)])
    svg.path(d, c, "v")


def back(svg, c=WHITE):
    svg.path(poly([(-34, 0), (0, -32), (0, -14), (32, -14), (32, 14), (0, 14), (0, 32)]), c, "v")


def music(svg, c=WHITE):
    svg.path(poly([(-14, -22), (30, -34), (30, 18), (24, 18), (24, -22), (-8, -13), (-8, 28), (-14, 28)]), c, "v")
    svg.ellipse(-20, 28, 13, 10, c, "v")
    svg.ellipse(18, 18, 13, 10, c, "v")


def sound(svg, c=WHITE):
    svg.path(poly([(-34, -12), (-18, -12), (2, -30), (2, 30), (-18, 12), (-34, 12)]), c, "v")
    stroke_pair(svg, "M12,-14 A18,18 0 0 1 12,14", c, 6)
    stroke_pair(svg, "M22,-26 A32,32 0 0 1 22,26", c, 6)


def gift(svg, c="#FF5A7A", ribbon=GOLD):
    svg.path(rounded_rect(-30, -8, 60, 44, 4), c, "v")
    svg.path(rounded_rect(-35, -20, 70, 16, 4), light(c, 0.1), "v")
    svg.path(poly([(-7, -20), (7, -20), (7, 36), (-7, 36)]), ribbon, "h", sw=2.6)
    svg.path(smooth([(0, -20), (-24, -38), (-30, -24), (-14, -20)], tension=0.8), ribbon, "v", sw=2.6)
    svg.path(smooth([(0, -20), (24, -38), (30, -24), (14, -20)], tension=0.8), ribbon, "v", sw=2.6)


def spin(svg):
    cols = ["#FF5A5A", "#FFC83A", "#5DDB6A", "#4D8BFF"]
    for i in range(8):
        svg.el("path", d=sector_path(0, 0, 34, i * 45 - 90, (i + 1) * 45 - 90),
               fill=svg.shade(cols[i % 4], "v"))
    svg.el("circle", cx=0, cy=0, r=34, fill="none", stroke=rim("#8A6A2A"), stroke_width=3.6)
    svg.circle(0, 0, 8, GOLD, "r", sw=2.6)
    svg.path(poly([(-9, -44), (9, -44), (0, -26)]), WHITE, "v", sw=2.6)


def shop(svg, c=WHITE):
    svg.path(poly([(-38, -30), (-26, -30), (-18, -20), (36, -20), (28, 12), (-12, 12), (-8, 18), (30, 18),
                   (30, 24), (-14, 24), (-24, 4), (-30, -24), (-38, -24)]), c, "v")
    svg.circle(-8, 32, 6, c, "r", sw=2.6)
    svg.circle(24, 32, 6, c, "r", sw=2.6)


def hangar(svg, c=STEEL):
    svg.path("M-38,32 V-2 A38,34 0 0 1 38,-2 V32 Z", c, "v")
    svg.path(poly([(-24, 32), (-24, 4), (24, 4), (24, 32)]), "#2E3450", "v", stroke="#1A1E30", sw=2.6)
    svg.path(poly([(0, 6), (4, 16), (18, 24), (4, 24), (3, 30), (-3, 30), (-4, 24), (-18, 24), (-4, 16)]),
             WHITE, "v", sw=2.2)


def mission(svg, c="#FF5A5A"):
    svg.path(poly([(-26, -36), (-20, -36), (-20, 38), (-26, 38)]), STEEL, "h", sw=2.6)
    svg.path(smooth([(-20, -34), (0, -40), (14, -30), (34, -34), (34, 4), (14, 8), (0, -2), (-20, 4)],
                    tension=0.5), c, "v")


def trophy(svg, c=GOLD):
    stroke_pair(svg, "M-22,-24 C-44,-24 -40,8 -14,6", c, 6)
    stroke_pair(svg, "M22,-24 C44,-24 40,8 14,6", c, 6)
    svg.path("M-26,-34 H26 V-14 C26,6 12,14 0,14 C-12,14 -26,6 -26,-14 Z", c, "v")
    svg.path(poly([(-6, 12), (6, 12), (8, 26), (-8, 26)]), dark(c, 0.1), "v", sw=2.6)
    svg.path(rounded_rect(-20, 26, 40, 10, 3), dark(c, 0.2), "v", sw=2.6)
    svg.flat("path", "#FFFFFF", d="M-18,-28 H-10 V-14 C-10,-4 -12,2 -16,-2 Z", opacity=0.5)


def video(svg, c=WHITE):
    svg.path(rounded_rect(-38, -22, 52, 44, 8), c, "v")
    svg.path(poly([(18, -6), (38, -20), (38, 20), (18, 6)]), c, "v")
    svg.path(poly([(-20, -11), (-2, 0), (-20, 11)]), "#FF5A5A", "v", sw=2.2)


def plus(svg, c=WHITE):
    w = 11
    svg.path(poly([(-w, -34), (w, -34), (w, -w), (34, -w), (34, w), (w, w), (w, 34), (-w, 34), (-w, w),
                   (-34, w), (-34, -w), (-w, -w)]), c, "v")


def check(svg, c=WHITE):
    svg.path(poly([(-36, 0), (-24, -12), (-10, 2), (24, -32), (36, -20), (-10, 26)]), c, "v")


def box(svg, c="#C98A4B"):
    svg.path(rounded_rect(-34, -14, 68, 48, 5), c, "v")
    svg.path(smooth([(-34, -14), (-30, -30), (0, -36), (30, -30), (34, -14)], closed=True, tension=0.5),
             light(c, 0.12), "v")
    for x in (-20, 20):
        svg.path(poly([(x - 5, -33), (x + 5, -33), (x + 5, 34), (x - 5, 34)]), "#8A6A3A", "h", sw=2.2)
    svg.path(rounded_rect(-8, -18, 16, 16, 3), GOLD, "v", sw=2.4)


def module(svg, c="#38C98A"):
    for i in range(4):
        y = -21 + i * 14
        for s in (1, -1):
            svg.path(poly([(s * 26, y - 3), (s * 38, y - 3), (s * 38, y + 3), (s * 26, y + 3)]), STEEL, "v", sw=2)
            svg.path(poly([(y - 3, s * 26), (y - 3, s * 38), (y + 3, s * 38), (y + 3, s * 26)]), STEEL, "v", sw=2)
    svg.path(rounded_rect(-28, -28, 56, 56, 6), c, "v")
    svg.path(rounded_rect(-14, -14, 28, 28, 3), dark(c, 0.35), "v", stroke=dark(c, 0.6), sw=2.2)
    svg.flat("circle", light(c, 0.6), cx=-20, cy=-20, r=3)


def heart(svg, c="#FF4F7A"):
    svg.path("M0,34 C-44,6 -42,-30 -18,-32 C-8,-33 -2,-26 0,-20 C2,-26 8,-33 18,-32 C42,-30 44,6 0,34 Z", c, "v")
    svg.flat("ellipse", "#FFFFFF", cx=-18, cy=-18, rx=8, ry=6, opacity=0.6)


def shield(svg, c="#4D8BFF"):
    svg.path("M0,-38 L32,-26 C32,6 20,26 0,38 C-20,26 -32,6 -32,-26 Z", c, "v")
    svg.path("M0,-26 L20,-18 C20,2 12,16 0,25 Z", light(c, 0.4), "v", stroke=dark(c, 0.2), sw=2)


def snowflake(svg, c="#BFF2FF"):
    d = ""
    for i in range(3):
        a = math.radians(i * 60 + 90)
        ca, sa = math.cos(a), math.sin(a)
        d += f"M{fmt(-ca * 36)},{fmt(-sa * 36)} L{fmt(ca * 36)},{fmt(sa * 36)} "
        for s in (1, -1):
            for t in (22,):
                bx, by = ca * t * s, sa * t * s
                for da in (40, -40):
                    b = a + math.radians(da) * s + (0 if s > 0 else math.pi)
                    d += f"M{fmt(bx)},{fmt(by)} L{fmt(bx + math.cos(b) * 12)},{fmt(by + math.sin(b) * 12)} "
    stroke_pair(svg, d.strip(), c, 6)
    svg.circle(0, 0, 7, c, "r", sw=2.4)


def bomb(svg, c="#3A3F55"):
    svg.path(poly([(4, -26), (18, -34), (24, -24), (10, -18)]), STEEL, "v", sw=2.6)
    svg.el("path", d="M21,-30 Q30,-42 22,-44", fill="none", stroke="#8A6A3A", stroke_width=4, stroke_linecap="round")
    svg.circle(-4, 6, 28, c, "r")
    svg.path(poly(star_points(6, 10, 4, cx=24, cy=-42)), "#FFD23A", "v", stroke="#C25A14", sw=2)
    svg.flat("ellipse", "#FFFFFF", cx=-14, cy=-6, rx=7, ry=5, opacity=0.5)


def power(svg, c="#FFFFFF"):
    """Gun power: three shots fanning upwards."""
    for x, y, a, k in ((-20, 8, -14, 0.75), (20, 8, 14, 0.75), (0, 0, 0, 1.0)):
        svg.open(f"translate({fmt(x)} {fmt(y)}) rotate({fmt(a)}) scale({fmt(k)})")
        svg.path(smooth([(0, -36), (10, -16), (9, 22), (0, 30), (-9, 22), (-10, -16)], tension=0.9), c, "v",
                 stroke="#1E5A36")
        svg.close()


def up_arrows(svg, c="#B6F03C"):
    for y in (10, -14):
        svg.path(poly([(0, y - 26), (34, y + 4), (34, y + 20), (0, y - 6), (-34, y + 20), (-34, y + 4)]), c, "v")


def over(svg, c="#C8B8FF"):
    svg.path(poly([(0, -38), (22, -6), (10, -2), (16, 34), (0, 20), (-16, 34), (-10, -2), (-22, -6)]), c, "v")
    svg.flat("path", "#FFFFFF", d=poly([(0, -26), (8, -8), (0, 10), (-8, -8)]), opacity=0.85)


def protection(svg, c="#FFD86A"):
    svg.el("circle", cx=0, cy=0, r=36, fill=svg.rad([(0, c, 0.1), (0.8, c, 0.35), (1, light(c, 0.5), 0.8)]),
           stroke=rim(c), stroke_width=3.6)
    svg.path(poly([(0, -20), (6, -6), (22, 6), (22, 12), (6, 8), (4, 18), (10, 24), (-10, 24), (-4, 18), (-6, 8),
                   (-22, 12), (-22, 6), (-6, -6)]), WHITE, "v", sw=2.6)
    svg.flat("path", "#FFFFFF", d="M-26,-14 A30,30 0 0 1 -6,-30 L-8,-24 A24,24 0 0 0 -22,-10 Z", opacity=0.7)


def support(svg, c="#22D3EE"):
    for x, y, r in ((-18, 10, 14), (18, 10, 14)):
        svg.path(poly([(x - 3, y - r - 10), (x + 3, y - r - 10), (x + 3, y - r + 4), (x - 3, y - r + 4)]), STEEL,
                 "h", sw=2.2)
        svg.circle(x, y, r, c, "r")
        svg.circle(x, y, r * 0.42, light(c, 0.6), "r", sw=2.2)
    svg.path(poly([(0, -34), (6, -20), (4, -10), (-4, -10), (-6, -20)]), WHITE, "v", sw=2.4)


def gold_coins_pile(svg):
    for x, y in ((-16, 20), (14, 22), (0, 8)):
        svg.open(f"translate({x} {y}) scale(0.45)")
        coin(svg)
        svg.close()


BOOSTERS = {
    "booster_increase_power": (up_arrows, "#3FA34D"),
    "booster_extra_life": (heart, "#1FA5A0"),
    "booster_freeze": (snowflake, "#2F8BD8"),
    "booster_bomb": (bomb, "#D9A520"),
    "booster_protection": (protection, "#8E5CF0"),
}
