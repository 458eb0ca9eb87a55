"""Backgrounds: the deep space gradient, star tiles, nebula bands, clouds and
planets. Star tiles repeat seamlessly when stacked vertically (and side by
side): a star crossing an edge is drawn again across the opposite edge.
"""

import math
import random

from svgkit import Svg, light, dark, rim, fmt

TOP, BOTTOM = "#0B1026", "#1B1446"
STAR_TINTS = ["#FFFFFF", "#FFFFFF", "#CFE3FF", "#FFF2CC", "#E8D8FF", "#FFD9EC"]


def space_gradient():
    svg = Svg(1000, 1800, centred=False)
    svg.el("rect", x=0, y=0, width=1000, height=1800,
           fill=svg.lin([(0, TOP), (0.55, "#131A3C"), (1, BOTTOM)]))
    return svg


def wrapped(w, h, x, y, r):
    """Copies of a dot at (x, y) so that it wraps across the tile's edges."""
    xs = [x] + ([x + w] if x - r < 0 else []) + ([x - w] if x + r > w else [])
    ys = [y] + ([y + h] if y - r < 0 else []) + ([y - h] if y + r > h else [])
    return [(a, b) for a in xs for b in ys]


def stars(seed, count, r_min, r_max, sparkles):
    w, h = 1000, 1800
    rng = random.Random(seed)
    svg = Svg(w, h, centred=False)
    halo = svg.rad([(0, "#FFFFFF", 0.5), (1, "#FFFFFF", 0)])
    for i in range(count):
        x, y = rng.uniform(0, w), rng.uniform(0, h)
        r = r_min + (r_max - r_min) * rng.random() ** 2.2
        tint = rng.choice(STAR_TINTS)
        alpha = rng.uniform(0.45, 1.0)
        big = r > (r_min + r_max) * 0.55
        for px, py in wrapped(w, h, x, y, r * 4):
            if big:
                svg.el("circle", cx=fmt(px), cy=fmt(py), r=fmt(r * 3.2), fill=halo, opacity=fmt(alpha * 0.6))
            svg.el("circle", cx=fmt(px), cy=fmt(py), r=fmt(r), fill=tint, opacity=f"{alpha:.2f}")
    for i in range(sparkles):
        x, y = rng.uniform(0, w), rng.uniform(0, h)
        s = rng.uniform(8, 14)
        for px, py in wrapped(w, h, x, y, s):
            d = (f"M{fmt(px)},{fmt(py - s)} Q{fmt(px + 1.5)},{fmt(py - 1.5)} {fmt(px + s)},{fmt(py)} "
                 f"Q{fmt(px + 1.5)},{fmt(py + 1.5)} {fmt(px)},{fmt(py + s)} "
                 f"Q{fmt(px - 1.5)},{fmt(py + 1.5)} {fmt(px - s)},{fmt(py)} "
                 f"Q{fmt(px - 1.5)},{fmt(py - 1.5)} {fmt(px)},{fmt(py - s)} Z")
            svg.el("circle", cx=fmt(px), cy=fmt(py), r=fmt(s * 0.8), fill=halo, opacity="0.5")
            svg.el("path", d=d, fill="#FFFFFF", opacity="0.9")
    return svg


def nebula(seed, colours):
    w, h = 1000, 600
    rng = random.Random(seed)
    svg = Svg(w, h, centred=False)
    for i in range(9):
        c = colours[i % len(colours)]
        x = rng.uniform(60, 940)
        rx = rng.uniform(220, 380)
        ry = rng.uniform(90, 150)
        y = rng.uniform(ry + 20, h - ry - 20)
        a = rng.uniform(0.16, 0.3)
        svg.el("ellipse", cx=fmt(x), cy=fmt(y), rx=fmt(rx), ry=fmt(ry),
               fill=svg.rad([(0, light(c, 0.2), a), (0.5, c, a * 0.6), (1, c, 0)]))
    return svg


def clouds():
    w, h = 1000, 800
    rng = random.Random(5)
    svg = Svg(w, h, centred=False)
    for i in range(14):
        x = rng.uniform(80, 920)
        r = rng.uniform(110, 190)
        y = rng.uniform(r * 0.7 + 10, h - r * 0.7 - 10)
        c = rng.choice(["#E8E4FF", "#D8E6FF", "#F2E8FF"])
        svg.el("ellipse", cx=fmt(x), cy=fmt(y), rx=fmt(r), ry=fmt(r * 0.62),
               fill=svg.rad([(0, c, 0.3), (0.55, c, 0.16), (1, c, 0)]))
    return svg


def band_path(r, y0, y1):
    """The part of a circle of radius r between heights y0 and y1."""
    x0, x1 = math.sqrt(r * r - y0 * y0), math.sqrt(r * r - y1 * y1)
    return (f"M{fmt(-x0)},{fmt(y0)} L{fmt(x0)},{fmt(y0)} A{fmt(r)},{fmt(r)} 0 0 1 {fmt(x1)},{fmt(y1)} "
            f"L{fmt(-x1)},{fmt(y1)} A{fmt(r)},{fmt(r)} 0 0 1 {fmt(-x0)},{fmt(y0)} Z")


def planet_1():
    """A ringed gas giant."""
    svg = Svg(300, 300)
    c = "#8A5CC8"
    r = 84
    svg.open("rotate(-18)")
    svg.line("M-140,0 A140,34 0 0 1 140,0", "#E6C8FF", 14, opacity=0.55)
    svg.line("M-140,0 A140,34 0 0 1 140,0", "#BFA0E8", 5, opacity=0.7)
    svg.close()
    svg.circle(0, 0, r, c, "r", lo=0.35)
    for y0, y1, col, op in ((-62, -44, "#B58CE8", 0.5), (-22, -4, "#6A3FA8", 0.45), (18, 34, "#C29CF0", 0.4),
                            (52, 66, "#6A3FA8", 0.4)):
        svg.el("path", d=band_path(r - 2, y0, y1), fill=col, opacity=fmt(op))
    svg.el("circle", cx=0, cy=0, r=r, fill=svg.rad([(0.45, "#0B1026", 0), (1, "#0B1026", 0.6)],
                                                   cx=0.38, cy=0.34, r=0.8))
    svg.open("rotate(-18)")
    svg.line("M140,0 A140,34 0 0 1 -140,0", rim("#BFA0E8"), 18, opacity=0.5)
    svg.line("M140,0 A140,34 0 0 1 -140,0", "#E6C8FF", 14, opacity=0.75)
    svg.line("M140,0 A140,34 0 0 1 -140,0", "#BFA0E8", 5, opacity=0.8)
    svg.close()
    return svg


def planet_2():
    """A small icy moon with craters."""
    svg = Svg(200, 200)
    c = "#4F9FD8"
    r = 88
    svg.el("circle", cx=0, cy=0, r=r + 8, fill=svg.rad([(0.85, "#7CC8FF", 0.35), (1, "#7CC8FF", 0)]))
    svg.circle(0, 0, r, c, "r", lo=0.35)
    for x, y, cr in ((-30, -34, 16), (26, -10, 10), (-8, 30, 20), (42, 34, 9), (-50, 10, 8)):
        svg.el("ellipse", cx=x, cy=y, rx=cr, ry=cr * 0.85, fill=dark(c, 0.25), opacity="0.6")
        svg.el("path", d=f"M{x - cr * 0.8},{y + cr * 0.35} A{cr},{cr * 0.85} 0 0 0 {x + cr * 0.8},{y + cr * 0.35}",
               fill="none", stroke=light(c, 0.45), stroke_width=2, opacity="0.7")
    svg.el("circle", cx=0, cy=0, r=r, fill=svg.rad([(0.45, "#0B1026", 0), (1, "#0B1026", 0.65)],
                                                   cx=0.38, cy=0.34, r=0.8))
    return svg


def build(write):
    write("backgrounds/space_gradient.svg", space_gradient())
    write("backgrounds/stars_far.svg", stars(101, 220, 0.8, 2.6, 0))
    write("backgrounds/stars_near.svg", stars(202, 60, 1.8, 4.2, 7))
    write("backgrounds/nebula_band_1.svg", nebula(7, ["#8A3FD8", "#D04FB0", "#5A3FC8"]))
    write("backgrounds/nebula_band_2.svg", nebula(13, ["#2F7FD8", "#2FB8C8", "#4A5AE0"]))
    write("backgrounds/clouds.svg", clouds())
    write("backgrounds/planet_1.svg", planet_1())
    write("backgrounds/planet_2.svg", planet_2())
