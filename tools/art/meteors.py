"""Meteors: lumpy rocks with craters, and a small fragment for break-ups."""

import math
import random

from svgkit import Svg, smooth, poly, light, dark, fmt

ROCK = "#7E6A5A"


def rock_outline(rng, r, lumps):
    pts = []
    for i in range(lumps):
        a = math.radians(i * 360 / lumps + rng.uniform(-8, 8))
        rr = r * rng.uniform(0.74, 1.0)
        pts.append((math.cos(a) * rr, math.sin(a) * rr))
    return pts


def meteor(size, seed, craters):
    rng = random.Random(seed)
    svg = Svg(size, size)
    r = size / 2 - 4
    svg.path(smooth(rock_outline(rng, r, 11), tension=0.6), ROCK, "r", hi=0.3, lo=0.45)
    placed = []
    tries = 0
    while len(placed) < craters and tries < 500:
        tries += 1
        a = rng.uniform(0, math.tau)
        d = rng.uniform(0, r * 0.55)
        cr = rng.uniform(r * 0.1, r * 0.22)
        x, y = math.cos(a) * d, math.sin(a) * d
        if any(math.hypot(x - px, y - py) < cr + pr + 3 for px, py, pr in placed):
            continue
        placed.append((x, y, cr))
        svg.ellipse(x, y, cr, cr * 0.85, dark(ROCK, 0.28), "v", stroke=dark(ROCK, 0.5), sw=2.2)
        svg.el("path", d=f"M{fmt(x - cr * 0.8)},{fmt(y + cr * 0.3)} A{fmt(cr)},{fmt(cr * 0.85)} 0 0 0 "
                         f"{fmt(x + cr * 0.8)},{fmt(y + cr * 0.3)}",
               fill="none", stroke=light(ROCK, 0.35), stroke_width=1.8, opacity="0.8")
    return svg


def fragment():
    svg = Svg(30, 30)
    svg.path(poly([(-11, -6), (-2, -12), (11, -7), (9, 8), (-4, 11), (-12, 4)]), ROCK, "r", sw=2.6)
    svg.line("M-6,-4 L4,-7", light(ROCK, 0.35), 1.6, opacity=0.8)
    return svg


def build(write):
    write("meteors/meteor_small.svg", meteor(80, 11, 2))
    write("meteors/meteor_medium.svg", meteor(140, 23, 4))
    write("meteors/meteor_large.svg", meteor(220, 37, 6))
    write("meteors/meteor_fragment.svg", fragment())
