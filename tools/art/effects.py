"""Effects: particles and overlays for explosions, hits, boosters and markers.

Glowing effects have no outline; solid ones (debris, marker, cross) keep
the shared dark outline.
"""

import math

from svgkit import Svg, poly, smooth, light, dark, fmt, star_points, circle_points


def spark():
    svg = Svg(12, 40)
    svg.el("ellipse", cx=0, cy=0, rx=6, ry=20, fill=svg.rad([(0, "#FFF6C8", 0.9), (0.5, "#FFC84A", 0.5),
                                                            (1, "#FF8A2E", 0)]))
    svg.el("ellipse", cx=0, cy=0, rx=1.8, ry=14, fill="#FFFFFF")
    return svg


def smoke():
    svg = Svg(80, 80)
    for x, y, r, a in ((-10, 6, 24, 0.5), (12, 2, 22, 0.45), (0, -10, 22, 0.5), (2, 10, 20, 0.4)):
        svg.el("circle", cx=x, cy=y, r=r, fill=svg.rad([(0, "#B8B4C4", a), (0.6, "#8E8A9E", a * 0.6),
                                                       (1, "#6E6A80", 0)]))
    return svg


def flash():
    svg = Svg(100, 100)
    svg.el("circle", cx=0, cy=0, r=50, fill=svg.rad([(0, "#FFFFFF", 1), (0.3, "#FFFBD8", 0.9),
                                                     (0.6, "#FFE27A", 0.4), (1, "#FFC84A", 0)]))
    return svg


def ring():
    svg = Svg(100, 100)
    svg.el("circle", cx=0, cy=0, r=42, fill="none", stroke="#BFEFFF", stroke_width=12, opacity="0.3")
    svg.el("circle", cx=0, cy=0, r=42, fill="none", stroke="#FFFFFF", stroke_width=4, opacity="0.9")
    return svg


def debris():
    svg = Svg(30, 30)
    svg.path(poly([(-12, -4), (-2, -11), (4, -6), (12, -9), (9, 6), (-1, 11), (-8, 6)]), "#8C98AC", "v", sw=2.6)
    svg.line("M-6,-2 L6,-5", "#DDE4EE", 1.6, opacity=0.8)
    return svg


def hit_flash():
    svg = Svg(60, 60)
    svg.el("circle", cx=0, cy=0, r=28, fill=svg.rad([(0, "#FFFFFF", 0.9), (0.5, "#FFFFFF", 0.35),
                                                     (1, "#FFFFFF", 0)]))
    svg.el("path", d=poly(star_points(8, 26, 7, rot=-90)), fill="#FFFFFF", opacity="0.9")
    return svg


def explosion():
    svg = Svg(140, 140)
    svg.el("circle", cx=0, cy=0, r=68, fill=svg.rad([(0.4, "#FF8A2E", 0.5), (1, "#FF5A2E", 0)]))
    layers = ((12, 62, 38, "#FF6A2E", 0), (10, 48, 30, "#FFB23A", 14), (9, 32, 20, "#FFE27A", 6))
    for n, ro, ri, c, rot in layers:
        pts = star_points(n, ro, ri, rot=-90 + rot)
        svg.path(smooth(pts, tension=0.35), c, "r", stroke=dark(c, 0.35) if c == "#FF6A2E" else light(c, 0.2),
                 sw=3.0)
    svg.el("circle", cx=0, cy=0, r=14, fill=svg.rad([(0, "#FFFFFF"), (1, "#FFF6C8", 0.6)]))
    return svg


def warning_marker():
    svg = Svg(80, 72)
    c = "#FF2E3E"
    svg.path(smooth([(0, -32), (6, -30), (36, 22), (34, 30), (-34, 30), (-36, 22), (-6, -30)], tension=0.35),
             c, "v")
    svg.el("path", d=smooth([(0, -22), (3, -21), (27, 22), (26, 24), (-26, 24), (-27, 22), (-3, -21)],
                            tension=0.35), fill="none", stroke="#FFFFFF", stroke_width=2.4, opacity="0.8")
    svg.path("M-4.5,-12 H4.5 L3,10 H-3 Z", "#FFFFFF", "v", stroke="#7A0E18", sw=2)
    svg.circle(0, 17, 4.2, "#FFFFFF", "v", stroke="#7A0E18", sw=2)
    return svg


def freeze_overlay():
    svg = Svg(120, 120)
    c = "#BFEFFF"
    pts = [(0, -56), (34, -40), (54, -4), (40, 38), (4, 56), (-36, 44), (-56, 6), (-40, -36)]
    svg.el("path", d=poly(pts), fill=svg.lin([(0, "#FFFFFF", 0.6), (0.5, "#9FE4FF", 0.45), (1, "#5FB8F0", 0.55)], 0, 0, 1, 1),
           stroke="#E8FBFF", stroke_width=3, stroke_linejoin="round", opacity="0.95")
    for a, b in (((0, -56), (6, -4)), ((54, -4), (6, -4)), ((4, 56), (6, -4)), ((-56, 6), (6, -4)),
                 ((-40, -36), (-14, -22)), ((40, 38), (26, 18))):
        svg.line(f"M{a[0]},{a[1]} L{b[0]},{b[1]}", "#FFFFFF", 2, opacity=0.6)
    svg.flat("path", "#FFFFFF", d=poly([(-30, -30), (-6, -44), (-12, -36), (-30, -22)]), opacity=0.7)
    return svg


def protection_bubble():
    svg = Svg(220, 220)
    c = "#FFD86A"
    svg.el("circle", cx=0, cy=0, r=104, fill=svg.rad([(0, c, 0.03), (0.72, c, 0.1), (0.93, "#FFE9A8", 0.4),
                                                      (1, "#FFF6D8", 0.6)]),
           stroke="#FFE9A8", stroke_width=3, stroke_opacity="0.85")
    for i in range(6):
        a = i * 60 - 90
        x, y = math.cos(math.radians(a)) * 86, math.sin(math.radians(a)) * 86
        svg.el("path", d=poly(circle_points(6, 10, rot=0, cx=x, cy=y)), fill="none", stroke="#FFF2C8",
               stroke_width=2, opacity="0.55")
    svg.line("M-70,-58 A92,92 0 0 1 -8,-92", "#FFFFFF", 7, opacity=0.5)
    return svg


def bomb_blast():
    svg = Svg(400, 400)
    svg.el("circle", cx=0, cy=0, r=196, fill=svg.rad([(0, "#FFFFFF", 0.95), (0.25, "#FFF2B0", 0.8),
                                                      (0.55, "#FFB04A", 0.6), (0.85, "#FF7A2E", 0.35),
                                                      (1, "#FF5A2E", 0)]))
    svg.el("circle", cx=0, cy=0, r=170, fill="none", stroke="#FFF6D8", stroke_width=8, opacity="0.8")
    svg.el("circle", cx=0, cy=0, r=170, fill="none", stroke="#FFB23A", stroke_width=22, opacity="0.3")
    return svg


def heal_cross():
    svg = Svg(50, 50)
    c = "#38D39F"
    svg.el("circle", cx=0, cy=0, r=24, fill=svg.rad([(0, c, 0.55), (1, c, 0)]))
    w = 6
    svg.path(poly([(-w, -17), (w, -17), (w, -w), (17, -w), (17, w), (w, w), (w, 17), (-w, 17), (-w, w), (-17, w),
                   (-17, -w), (-w, -w)]), c, "v")
    svg.flat("path", "#FFFFFF", d=poly([(-2, -13), (2, -13), (2, -2), (13, -2), (13, 2), (-2, 2)]), opacity=0.7)
    return svg


def target_reticle():
    svg = Svg(100, 100)
    c = "#FF4A3A"
    for a in (0, 90, 180, 270):
        d = f"M{fmt(38 * math.cos(math.radians(a + 18)))},{fmt(38 * math.sin(math.radians(a + 18)))} " \
            f"A38,38 0 0 1 {fmt(38 * math.cos(math.radians(a + 72)))},{fmt(38 * math.sin(math.radians(a + 72)))}"
        svg.line(d, dark(c, 0.5), 8, cap="butt")
        svg.line(d, c, 4, cap="butt")
    for x1, y1, x2, y2 in ((0, -48, 0, -28), (0, 28, 0, 48), (-48, 0, -28, 0), (28, 0, 48, 0)):
        svg.line(f"M{x1},{y1} L{x2},{y2}", dark(c, 0.5), 8)
        svg.line(f"M{x1},{y1} L{x2},{y2}", c, 4)
    svg.circle(0, 0, 4, c, "r", stroke=dark(c, 0.5), sw=2.4)
    return svg


def white():
    svg = Svg(100, 100, centred=False)
    svg.el("rect", x=0, y=0, width=100, height=100, fill="#FFFFFF")
    return svg


def build(write):
    for name, fn in (("spark", spark), ("smoke", smoke), ("flash", flash), ("ring", ring), ("debris", debris),
                     ("hit_flash", hit_flash), ("explosion", explosion), ("warning_marker", warning_marker),
                     ("freeze_overlay", freeze_overlay), ("protection_bubble", protection_bubble),
                     ("bomb_blast", bomb_blast), ("heal_cross", heal_cross), ("target_reticle", target_reticle),
                     ("white", white)):
        write(f"effects/{name}.svg", fn())
