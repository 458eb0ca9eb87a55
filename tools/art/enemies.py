"""Enemy bugs: one silhouette and colour family per kind, all facing down.

Winged kinds get a second frame `<kind>_b` with the wings in another
position for a two-frame flap.
"""

import math

from svgkit import Svg, poly, smooth, mirror, light, dark, rim, fmt, circle_points, star_points, write_parts
from bugparts import (both, body, hard, legs, antennae, wings, eyes, mandibles, missile, gun, orb)

STEEL = "#8C98AC"
GUNMETAL = "#6B7588"
BLACK = "#2E2A3A"


# Each design takes (svg, flap) where flap is 0 or 1 (the _b frame).

def little_bug(svg, flap):
    c = "#A5D63A"
    legs(svg, dark(c, 0.45), [[(8, 2), (18, -2), (24, -10)], [(9, 8), (21, 10), (27, 16)],
                               [(7, 14), (15, 22), (18, 32)]], 3)
    wings(svg, [(5, 0), (22, -22), (38, -20), (38, -4), (10, 8)], "#D9F2FF", (6, 2),
          angle=-30 if flap else 0, scale=(0.8, 1) if flap else (1, 1),
          veins=[[(8, 2), (30, -14)], [(9, 4), (34, -6)]])
    body(svg, [(0, -32), (11, -24), (12, -8), (0, -2)], c)
    body(svg, [(0, -4), (11, 0), (11, 12), (0, 16)], dark(c, 0.12))
    body(svg, [(0, 12), (9, 15), (8, 26), (0, 29)], dark(c, 0.3))
    eyes(svg, 6, 23, 5, "#FF4040")
    svg.line("M-7,-20 Q0,-17 7,-20", rim(c), 2.2)
    svg.line("M-8,-12 Q0,-9 8,-12", rim(c), 2.2)


def yellow_bug(svg, flap):
    c = "#FFC02E"
    legs(svg, BLACK, [[(7, 6), (18, 4), (24, -2)], [(8, 10), (20, 14), (24, 22)],
                      [(6, 14), (13, 24), (14, 34)]], 2.8)
    wings(svg, [(4, 0), (22, -22), (40, -40), (36, -24), (12, 6)], "#FFF1C4", (6, 2),
          angle=-24 if flap else 8, scale=(0.85, 1) if flap else (1, 1),
          veins=[[(7, 2), (34, -34)]])
    wings(svg, [(4, 4), (22, -4), (34, -10), (30, 2), (10, 10)], "#FFF1C4", (6, 5),
          angle=-14 if flap else 10, scale=(0.9, 1) if flap else (1, 1))
    # striped abdomen: alternating segments
    for y, rx, ry, col in ((-40, 6, 6, BLACK), (-32, 11, 7.5, c), (-22, 13, 7.5, BLACK), (-12, 12, 7, c),
                           (-4, 8, 5, BLACK)):
        svg.ellipse(0, y, rx, ry, col, "rd")
    body(svg, [(0, -1), (9, 2), (9, 12), (0, 15)], c)
    body(svg, [(0, 13), (8, 16), (7, 26), (0, 30)], dark(c, 0.15))
    mandibles(svg, BLACK, [(2, 28), (7, 30), (5, 38), (3, 33)], sw=2.4)
    eyes(svg, 6, 21, 4.5, "#3A2A10")


def red_bug(svg, flap):
    c = "#E53935"
    legs(svg, BLACK, [[(14, -6), (26, -10), (32, -18)], [(16, 4), (28, 6), (34, 12)],
                      [(13, 14), (22, 22), (26, 32)]], 3.2)
    wings(svg, [(8, -4), (30, -26), (44, -28), (44, -12), (20, 4)], "#F4D9FF", (10, -2),
          angle=-26 if flap else 4, scale=(0.8, 1) if flap else (1, 1),
          veins=[[(12, -3), (38, -22)]])
    body(svg, [(0, -38), (20, -32), (26, -12), (22, 12), (0, 20)], c, "r")
    svg.line("M0,-38 L0,19", rim(c), 2.6)
    for x, y, r in ((10, -24, 5), (16, -6, 5.5), (9, 8, 4.5)):
        both(svg, lambda x=x, y=y, r=r: svg.flat("circle", BLACK, cx=x, cy=y, r=r))
    body(svg, [(0, 14), (14, 18), (12, 30), (0, 34)], BLACK)
    both(svg, lambda: svg.flat("circle", "#FFFFFF", cx=7, cy=22, r=3.2))
    eyes(svg, 5, 30, 3, "#FFD54A", shine=False)


def blue_bug(svg, flap):
    c = "#3C6DF0"
    legs(svg, dark(c, 0.5), [[(6, 16), (14, 22), (16, 30)], [(5, 20), (10, 30), (9, 38)]], 2.4)
    a = -16 if flap else 6
    wings(svg, [(5, 2), (24, -10), (52, -14), (50, -4), (8, 8)], "#CFEAFF", (6, 4), angle=a,
          veins=[[(8, 4), (48, -9)]])
    wings(svg, [(5, 10), (24, 6), (50, 10), (48, 18), (8, 16)], "#CFEAFF", (6, 12), angle=-a,
          veins=[[(8, 12), (46, 13)]])
    body(svg, [(0, -54), (4, -50), (5, -20), (5, 0), (0, 4)], c, "h", tension=0.7)
    for y in (-42, -32, -22, -12):
        svg.line(f"M-4,{y} L4,{y}", rim(c), 1.8)
    body(svg, [(0, -2), (9, 2), (9, 18), (0, 22)], light(c, 0.15))
    body(svg, [(0, 18), (12, 24), (10, 36), (0, 40)], dark(c, 0.1))
    eyes(svg, 8, 30, 7, "#FFE066")


def green_bug(svg, flap):
    c = "#3FA34D"
    legs(svg, dark(c, 0.25), [[(7, -12), (22, -22), (30, -34)], [(8, -4), (24, -2), (34, -8)]], 3)
    # raptorial forelegs folded towards the front
    legs(svg, dark(c, 0.05), [[(6, 14), (20, 16), (14, 40)]], 4.2)
    wings(svg, [(4, -6), (14, -24), (18, -50), (8, -44), (2, -18)], "#CFF5C6", (4, -6),
          angle=42 if flap else 0, scale=(1, 0.85) if flap else (1, 1), alpha=0.85, veins=[[(5, -10), (14, -42)]])
    body(svg, [(0, -52), (7, -44), (9, -20), (6, -4), (0, 0)], c, tension=0.8)
    body(svg, [(0, -2), (6, 0), (6, 16), (0, 18)], dark(c, 0.12))
    hard(svg, [(0, 14), (14, 20), (16, 26), (0, 38)], light(c, 0.1))
    eyes(svg, 13, 22, 5, "#F6FF7A")


def armored_bug(svg, flap):
    c = STEEL
    bronze = "#B58B4C"
    legs(svg, GUNMETAL, [[(22, -14), (38, -20), (46, -30)], [(24, 2), (40, 4), (48, 12)],
                         [(20, 16), (32, 26), (36, 38)]], 5)
    body(svg, [(0, -56), (26, -48), (34, -20), (30, 14), (0, 26)], c, "r")
    for y, wd in ((-40, 22), (-24, 30), (-8, 32)):
        svg.path(f"M{-wd},{y} Q0,{y + 12} {wd},{y} L{wd - 3},{y + 6} Q0,{y + 18} {-wd + 3},{y + 6} Z",
                 bronze, "v", sw=2.6)
    svg.line("M0,-54 L0,24", rim(c), 2.6)
    body(svg, [(0, 18), (20, 22), (18, 38), (0, 42)], dark(c, 0.15))
    body(svg, [(0, 34), (6, 40), (3, 58), (0, 62)], bronze)
    eyes(svg, 11, 32, 4, "#FF5A2A")


def missile_bug(svg, flap):
    c = "#8A9A3B"
    legs(svg, dark(c, 0.4), [[(14, -10), (26, -16), (30, -26)], [(14, 14), (24, 22), (26, 32)]], 3.4)
    both(svg, lambda: missile(svg, 30, 44, 46, 9))
    both(svg, lambda: svg.path(poly([(12, -6), (36, -12), (38, 0), (14, 8)]), dark(c, 0.1), "v"))
    body(svg, [(0, -50), (16, -42), (20, -16), (16, 10), (0, 18)], c)
    svg.line("M0,-48 L0,16", rim(c), 2.4)
    body(svg, [(0, 12), (14, 18), (12, 32), (0, 38)], dark(c, 0.25))
    eyes(svg, 6, 30, 4.2, "#FFDD44")


def double_missile_bug(svg, flap):
    c = "#B8A05A"
    legs(svg, dark(c, 0.45), [[(14, -20), (26, -28), (28, -40)], [(12, 18), (20, 28), (20, 38)]], 3.4)
    both(svg, lambda: svg.path(poly([(10, -14), (58, -4), (58, 8), (12, 10)]), dark(c, 0.2), "v"))
    both(svg, lambda: missile(svg, 26, 46, 44, 8.5))
    both(svg, lambda: missile(svg, 48, 40, 40, 8.5))
    body(svg, [(0, -58), (18, -48), (22, -20), (18, 10), (0, 20)], c)
    for y in (-40, -26):
        svg.line(f"M-17,{y} Q0,{y + 8} 17,{y}", rim(c), 2.2)
    body(svg, [(0, 14), (14, 20), (12, 34), (0, 40)], dark(c, 0.3))
    eyes(svg, 6, 31, 4.2, "#FF6A3A")


def striker_bug(svg, flap):
    c = "#FF8A1E"
    wings(svg, [(4, -4), (44, -38), (40, -24), (10, 8)], dark(c, 0.05), (6, 0), membrane=False,
          smooth_edges=False)
    hard(svg, [(0, -48), (10, -30), (18, 0), (10, 30), (0, 50)], c)
    hard(svg, [(0, -30), (5, -16), (8, 4), (4, 24), (0, 34)], light(c, 0.25))
    both(svg, lambda: svg.path(poly([(10, 22), (22, 30), (12, 36)]), dark(c, 0.3), "v", sw=2.6))
    eyes(svg, 5, 16, 3.6, "#FFF4A0", shine=False)


def energy_bug(svg, flap):
    c = "#8E5CF0"
    legs(svg, dark(c, 0.45), [[(16, -10), (28, -18), (34, -28)], [(18, 6), (32, 8), (38, 16)],
                               [(14, 18), (22, 28), (24, 38)]], 3)
    antennae(svg, light(c, 0.2), [(5, 30), (14, 40), (22, 42)], tip=("#FF7AD9", 3))
    body(svg, [(0, -40), (20, -32), (26, -8), (20, 18), (0, 28)], c, "r")
    orb(svg, 0, -8, 12, "#FF6AD5")
    body(svg, [(0, 22), (11, 26), (10, 36), (0, 40)], dark(c, 0.25))
    eyes(svg, 5, 31, 3.4, "#FFD2FF", shine=False)


def energy_striker_bug(svg, flap):
    c = "#C04FE0"
    wings(svg, [(6, -10), (44, -46), (48, -30), (14, 10)], dark(c, 0.1), (6, -4), membrane=False,
          smooth_edges=False)
    hard(svg, [(0, -52), (12, -36), (22, -6), (12, 24), (0, 38)], c)
    hard(svg, [(0, -36), (6, -22), (10, -2), (5, 16), (0, 24)], light(c, 0.25))
    both(svg, lambda: svg.path(poly([(10, 16), (16, 40), (6, 34)]), dark(c, 0.3), "v", sw=2.6))
    orb(svg, 0, 44, 9, "#FF8AE6", halo=1.7)


def medic_bug(svg, flap):
    c = "#F0F2F7"
    mint = "#38D39F"
    legs(svg, "#9AA4B5", [[(16, -10), (28, -16), (32, -26)], [(18, 6), (30, 8), (36, 16)],
                          [(14, 18), (22, 28), (24, 36)]], 3)
    wings(svg, [(10, -10), (30, -30), (44, -20), (36, -4), (16, 0)], "#C8FFF0", (12, -6), alpha=0.7)
    body(svg, [(0, -40), (22, -34), (28, -10), (22, 16), (0, 24)], c, "r")
    svg.path(poly([(-5, -30), (5, -30), (5, -18), (17, -18), (17, -8), (5, -8), (5, 4), (-5, 4), (-5, -8),
                   (-17, -8), (-17, -18), (-5, -18)]), mint, "v", sw=2.6)
    body(svg, [(0, 18), (12, 22), (11, 34), (0, 38)], "#C9D1DE")
    eyes(svg, 6, 29, 3.8, mint)


def forces_bug(svg, flap):
    c = "#B0213F"
    legs(svg, dark(c, 0.5), [[(18, -16), (34, -24), (40, -36)], [(20, 0), (36, 2), (44, 10)],
                             [(16, 14), (28, 22), (32, 32)]], 3.6)
    body(svg, [(0, -52), (22, -44), (28, -20), (22, 8), (0, 14)], c)
    svg.line("M0,-50 L0,12", rim(c), 2.6)
    body(svg, [(0, 8), (18, 12), (18, 26), (0, 30)], dark(c, 0.25))
    # forked pincers
    mandibles(svg, dark(c, 0.1), [(8, 26), (20, 30), (26, 48), (22, 62), (18, 50), (14, 42), (6, 34)])
    both(svg, lambda: svg.path(poly([(20, 38), (28, 40), (23, 45)]), light(c, 0.2), "v", sw=2.2))
    eyes(svg, 10, 20, 3.8, "#FFD54A")


def bomber_bug(svg, flap):
    c = "#9A6A3C"
    legs(svg, dark(c, 0.45), [[(26, -14), (40, -20), (44, -30)], [(28, 8), (42, 12), (46, 22)]], 4)
    wings(svg, [(16, -22), (38, -46), (56, -42), (48, -24), (22, -12)], "#F2E2C8", (18, -18), alpha=0.75)
    body(svg, [(0, -56), (30, -46), (40, -12), (32, 24), (0, 36)], c, "r")
    svg.path(smooth(mirror([(0, -34), (18, -30), (22, -8), (18, 12), (0, 18)])), "#5A4636", "v", sw=2.6)
    for y in (-22, -6, 8):
        svg.line(f"M-14,{y} L14,{y}", "#3A2C22", 2)
    body(svg, [(0, 30), (14, 34), (13, 46), (0, 50)], dark(c, 0.3))
    eyes(svg, 7, 42, 4.2, "#FFC640")


def team_bug(svg, flap):
    c = "#9B4DCA"
    legs(svg, dark(c, 0.45), [[(14, -6), (26, -12), (30, -22)], [(15, 8), (27, 12), (32, 20)],
                              [(12, 18), (20, 28), (22, 38)]], 3)
    body(svg, [(0, -40), (19, -32), (23, -8), (18, 16), (0, 24)], c, "r")
    # honeycomb plates on the back
    for x, y in ((0, -20), (-10, -14), (10, -14), (-10, -2), (10, -2), (0, 4), (0, -8)):
        svg.path(poly(circle_points(6, 6.2, rot=0, cx=x, cy=y - 6)), light(c, 0.35), "v", sw=2)
    body(svg, [(0, 18), (11, 22), (10, 34), (0, 38)], dark(c, 0.3))
    antennae(svg, dark(c, 0.2), [(4, 34), (10, 42), (18, 44)], tip=("#FFE066", 2.6))
    eyes(svg, 5, 29, 3.6, "#FFE066")


def slowly_bug(svg, flap):
    c = "#9B6F8F"
    segs = [(-50, 13), (-34, 17), (-16, 20), (2, 21), (20, 19)]
    legs(svg, dark(c, 0.4), [[(r - 4, y), (r + 8, y + 5)] for y, r in segs], 3.4)
    for i, (y, r) in enumerate(segs):
        svg.ellipse(0, y, r, 11, c if i % 2 == 0 else light(c, 0.12), "rd")
        both(svg, lambda y=y: svg.flat("circle", "#F2C6E6", cx=7, cy=y - 2, r=2.4, opacity=0.9))
    body(svg, [(0, 28), (18, 34), (16, 50), (0, 56)], dark(c, 0.2))
    antennae(svg, dark(c, 0.35), [(6, 50), (12, 60), (20, 64)], tip=("#F2C6E6", 3))
    eyes(svg, 7, 44, 4.4, "#FFF08A")


def double_gun_bug(svg, flap):
    c = "#8E2E2E"
    legs(svg, dark(c, 0.45), [[(18, -12), (32, -18), (38, -28)], [(20, 6), (34, 8), (40, 16)]], 3.6)
    both(svg, lambda: gun(svg, 14, 56, 34, 9, "#7A8498"))
    svg.path(poly([(-22, 24), (22, 24), (20, 34), (-20, 34)]), GUNMETAL, "v")
    body(svg, [(0, -50), (22, -42), (28, -14), (24, 14), (0, 24)], c)
    svg.line("M0,-48 L0,22", rim(c), 2.4)
    both(svg, lambda: svg.path(poly([(8, -34), (18, -28), (20, -8), (10, -14)]), light(c, 0.2), "v", sw=2.4))
    body(svg, [(0, 18), (16, 22), (16, 34), (0, 38)], STEEL)
    eyes(svg, 5, 30, 3.4, "#FFE066", shine=False)


def target_bug(svg, flap):
    c = "#FF9E40"
    legs(svg, dark(c, 0.5), [[(18, -12), (30, -18), (34, -28)], [(20, 2), (34, 4), (40, 12)],
                             [(16, 16), (26, 24), (28, 34)]], 3.2)
    body(svg, [(0, -42), (22, -36), (28, -10), (22, 16), (0, 22)], c, "r")
    for r, col in ((19, "#FFFFFF"), (13, c), (7, "#FFFFFF")):
        svg.circle(0, -10, r, col, "r", sw=2.4)
    svg.flat("circle", dark(c, 0.2), cx=0, cy=-10, r=3)
    body(svg, [(0, 16), (13, 20), (12, 32), (0, 36)], dark(c, 0.4))
    eyes(svg, 6, 28, 3.6, "#FFF4C0", shine=False)


def rocket_bug(svg, flap):
    c = GUNMETAL
    legs(svg, dark(c, 0.4), [[(16, -16), (30, -24), (34, -34)], [(16, 16), (26, 24), (28, 34)]], 3.6)
    for x in (34,):
        both(svg, lambda x=x: svg.path(poly([(x - 10, -36), (x + 10, -36), (x + 10, 20), (x - 10, 20)]),
                                       dark(c, 0.1), "h"))
        both(svg, lambda x=x: svg.path(smooth([(x, 34), (x + 5, 26), (x + 5, 18), (x - 5, 18), (x - 5, 26)],
                                              tension=0.6), "#FF5A3C", "v", sw=2.4))
        both(svg, lambda x=x: svg.path(poly([(x - 11, 14), (x + 11, 14), (x + 11, 20), (x - 11, 20)]),
                                       light(c, 0.3), "h", sw=2.4))
    body(svg, [(0, -52), (18, -44), (22, -16), (18, 14), (0, 22)], light(c, 0.15))
    for y in (-38, -24, -10):
        svg.line(f"M-16,{y} Q0,{y + 6} 16,{y}", rim(c), 2.2)
    body(svg, [(0, 16), (13, 22), (12, 34), (0, 40)], dark(c, 0.15))
    eyes(svg, 6, 30, 4, "#FF4A4A")


def missile_armored_bug(svg, flap):
    c = "#4B5F8C"
    legs(svg, dark(c, 0.4), [[(24, -20), (40, -28), (46, -40)], [(26, 10), (42, 16), (48, 28)]], 5)
    both(svg, lambda: svg.path(poly([(18, -30), (66, -18), (66, -2), (20, 6)]), dark(c, 0.15), "v"))
    for x, y in ((30, 34), (44, 30), (58, 26)):
        both(svg, lambda x=x, y=y: missile(svg, x, y, 40, 8))
    body(svg, [(0, -68), (26, -58), (32, -28), (28, 10), (0, 26)], c, "r")
    for y, wd in ((-52, 20), (-36, 28), (-20, 30), (-4, 28)):
        svg.path(f"M{-wd},{y} Q0,{y + 10} {wd},{y} L{wd - 3},{y + 5} Q0,{y + 15} {-wd + 3},{y + 5} Z",
                 light(c, 0.3), "v", sw=2.4)
    body(svg, [(0, 20), (18, 26), (16, 42), (0, 48)], dark(c, 0.25))
    eyes(svg, 8, 36, 4.4, "#FF6A3A")


def double_energy_bug(svg, flap):
    c = "#5A46D6"
    wings(svg, [(12, -12), (40, -30), (60, -22), (56, 4), (20, 6)], light(c, 0.1), (14, -6),
          membrane=False)
    both(svg, lambda: orb(svg, 42, -8, 10, "#FF5FD2", halo=1.6))
    legs(svg, dark(c, 0.4), [[(12, 16), (22, 26), (24, 38)]], 3)
    body(svg, [(0, -52), (16, -42), (20, -14), (16, 14), (0, 22)], c)
    svg.line("M0,-50 L0,20", rim(c), 2.2)
    body(svg, [(0, 16), (12, 20), (11, 34), (0, 40)], dark(c, 0.25))
    eyes(svg, 5, 30, 3.6, "#FFB3F0", shine=False)


def laser_line_bug(svg, flap):
    c = "#FF4F9A"
    wings(svg, [(6, -30), (48, -44), (56, -36), (30, -10), (8, -6)], dark(c, 0.15), (8, -18),
          membrane=False)
    wings(svg, [(6, 0), (36, 4), (40, 12), (8, 12)], dark(c, 0.25), (8, 6), membrane=False)
    body(svg, [(0, -60), (8, -52), (10, -10), (10, 30), (0, 36)], c, "h", tension=0.8)
    for y in (-44, -32, -20):
        svg.line(f"M-8,{y} L8,{y}", rim(c), 2)
    svg.path(poly([(-10, 30), (10, 30), (7, 46), (-7, 46)]), STEEL, "h")
    orb(svg, 0, 50, 7, "#FF7AB8", halo=1.8)


def drop_bomber_bug(svg, flap):
    c = "#C9A66B"
    legs(svg, dark(c, 0.5), [[(16, 8), (28, 22), (22, 34)]], 3.6)
    wings(svg, [(14, -26), (44, -50), (62, -40), (52, -18), (20, -12)], "#FFF2D6", (16, -20), alpha=0.75)
    body(svg, [(0, -62), (24, -52), (30, -24), (24, 4), (0, 12)], c, "r")
    for y in (-44, -30, -16):
        svg.line(f"M-20,{y} Q0,{y + 6} 20,{y}", rim(c), 2.2)
    # a big bomb held under the head
    svg.path(poly([(-9, 44), (9, 44), (12, 52), (-12, 52)]), "#5A5F70", "v", sw=2.6)
    svg.circle(0, 32, 14, "#3C3F4E", "r")
    svg.el("circle", cx=-5, cy=27, r=3.5, fill="#FFFFFF", opacity="0.55")
    body(svg, [(0, 6), (15, 10), (14, 20), (0, 24)], dark(c, 0.3))
    eyes(svg, 8, 16, 3.8, "#FF5A3A")


def launcher_bug(svg, flap):
    c = "#2F6B4F"
    legs(svg, dark(c, 0.3), [[(22, -20), (38, -28), (44, -40)], [(24, 0), (40, 4), (48, 14)],
                             [(20, 18), (32, 28), (36, 40)]], 4.2)
    body(svg, [(0, -58), (28, -48), (34, -20), (28, 14), (0, 26)], c, "r")
    svg.path(poly([(-12, -50), (12, -50), (12, 58), (-12, 58)]), STEEL, "h")
    for y in (-30, -8, 14, 36):
        svg.path(poly([(-14, y), (14, y), (14, y + 5), (-14, y + 5)]), GUNMETAL, "h", sw=2.2)
    svg.el("ellipse", cx=0, cy=58, rx=11, ry=4, fill="#1C1F2A")
    eyes(svg, 20, 20, 4.5, "#C6FF4A")


def eye_blue(svg, flap):
    lid = "#7A4FD0"
    legs(svg, dark(lid, 0.3), [[(14, -26), (22, -40), (18, -46)], [(26, -16), (40, -26), (44, -36)]], 3.2)
    svg.circle(0, 2, 38, "#F4F6FF", "r")
    svg.circle(0, 14, 20, "#2F8BFF", "r", hi=0.45)
    svg.circle(0, 17, 9, "#0E1A40", "r", sw=2)
    svg.el("circle", cx=-6, cy=8, r=4.5, fill="#FFFFFF", opacity="0.9")
    svg.path("M-40,0 Q-38,-40 0,-42 Q38,-40 40,0 Q20,-14 0,-14 Q-20,-14 -40,0 Z", lid, "v")


def diamond_crab(svg, flap):
    c = "#8E5BD8"
    legs(svg, dark(c, 0.45), [[(30, -14), (46, -22), (56, -16)], [(32, -2), (50, -4), (58, 6)],
                              [(26, 10), (42, 16), (48, 28)]], 3.6)
    # claws reaching forward
    legs(svg, dark(c, 0.2), [[(16, 20), (30, 30), (30, 42)]], 5)
    both(svg, lambda: svg.path(smooth([(30, 38), (40, 48), (36, 62), (30, 52), (24, 60), (22, 46)], tension=0.8),
                               light(c, 0.1), "v"))
    hard(svg, [(0, -52), (40, -6), (0, 36)], c)
    hard(svg, [(0, -34), (24, -6), (0, 20)], light(c, 0.3))
    svg.line("M0,-50 L0,34", rim(c), 2)
    eyes(svg, 8, 30, 4, "#FFF07A")


def killer_bug(svg, flap):
    c = BLACK
    red = "#FF2D55"
    legs(svg, "#4A4458", [[(18, -10), (34, -18), (44, -32)], [(20, 8), (38, 12), (48, 22)],
                          [(16, 22), (28, 34), (32, 46)]], 3.6)
    wings(svg, [(8, -10), (50, -60), (66, -56), (40, -20), (14, 4)], "#B8A8C8", (10, -6), alpha=0.7,
          veins=[[(12, -8), (56, -54)]])
    body(svg, [(0, -74), (18, -62), (24, -30), (20, 0), (0, 10)], c)
    for y in (-60, -46, -32, -18):
        svg.path(f"M-16,{y} Q0,{y + 8} 16,{y} L14,{y + 5} Q0,{y + 12} -14,{y + 5} Z", red, "v", sw=2.2)
    both(svg, lambda: svg.path(poly([(18, -50), (34, -56), (22, -40)]), red, "v", sw=2.4))
    both(svg, lambda: svg.path(poly([(22, -26), (40, -28), (24, -14)]), red, "v", sw=2.4))
    body(svg, [(0, 4), (20, 10), (20, 30), (0, 36)], "#3E3850")
    mandibles(svg, red, [(6, 32), (18, 38), (20, 56), (14, 50), (8, 42)])
    eyes(svg, 10, 24, 5, red)


# --- small bugs: simple mites in eight colours and four builds -----------

SMALL = [
    ("#FF5A5A", "round"), ("#FF9F1C", "fly"), ("#FFE14D", "spider"), ("#5DDB6A", "long"),
    ("#4D8BFF", "round"), ("#B36BFF", "fly"), ("#FF6FC8", "spider"), ("#A0D62E", "long"),
]


def small_bug(svg, colour, build, variant):
    c = colour
    if build == "round":
        legs(svg, dark(c, 0.5), [[(12, -8), (22, -14), (26, -22)], [(13, 4), (24, 6), (30, 12)],
                                 [(10, 14), (18, 22), (20, 30)]], 3)
        body(svg, [(0, -30), (18, -24), (22, -4), (16, 14), (0, 20)], c, "r")
        svg.line("M0,-28 L0,18", rim(c), 2.2)
        both(svg, lambda: svg.flat("circle", light(c, 0.5), cx=9, cy=-10, r=4 if variant else 3, opacity=0.8))
        body(svg, [(0, 14), (10, 18), (9, 28), (0, 31)], dark(c, 0.35))
        eyes(svg, 5, 24, 3.2, "#FFFFFF", shine=False)
    elif build == "fly":
        legs(svg, dark(c, 0.5), [[(8, 4), (18, 8), (22, 16)], [(6, 12), (12, 22), (12, 30)]], 2.6)
        wings(svg, [(5, -2), (24, -26), (38, -18), (30, 0), (8, 4)], light(c, 0.6), (6, 0), alpha=0.75)
        body(svg, [(0, -28), (10, -20), (10, -2), (0, 2)], c)
        body(svg, [(0, 0), (10, 4), (9, 16), (0, 19)], dark(c, 0.2))
        body(svg, [(0, 16), (8, 19), (7, 28), (0, 31)], dark(c, 0.4))
        eyes(svg, 6, 24, 4.2, "#FFFFFF" if variant else "#FFE066")
    elif build == "spider":
        legs(svg, dark(c, 0.55), [[(10, -6), (26, -22), (34, -18)], [(12, 0), (30, -4), (38, 4)],
                                  [(12, 6), (28, 14), (34, 24)], [(8, 12), (18, 26), (20, 36)]], 2.6)
        svg.circle(0, -6, 18, c, "r")
        svg.path(poly(star_points(4, 9, 4, rot=-90, cx=0, cy=-8)), light(c, 0.45), "v", sw=2)
        body(svg, [(0, 8), (10, 12), (10, 22), (0, 26)], dark(c, 0.35))
        eyes(svg, 4, 20, 2.8, "#FFFFFF", shine=False)
    else:  # long
        legs(svg, dark(c, 0.5), [[(8, -14), (20, -18), (24, -26)], [(8, -2), (20, 0), (26, 6)],
                                 [(7, 10), (16, 18), (18, 28)]], 2.8)
        wings(svg, [(4, -10), (14, -30), (20, -40), (12, -38), (3, -22)], light(c, 0.55), (4, -10),
              alpha=0.8)
        body(svg, [(0, -40), (7, -32), (9, -10), (8, 10), (0, 14)], c, tension=0.8)
        for y in (-28, -18, -8):
            svg.line(f"M-7,{y} L7,{y}", rim(c), 1.8)
        body(svg, [(0, 10), (10, 16), (9, 28), (0, 32)], dark(c, 0.3))
        eyes(svg, 5, 24, 3.6, "#FFFFFF", shine=False)


# --- special bugs (about 2 units) -------------------------------------------

def eye_pink_bue(svg, flap):
    lid = "#C0307E"
    svg.section("wings")
    legs(svg, dark(lid, 0.25), [[(30, -50), (44, -74), (36, -90)], [(50, -34), (72, -48), (86, -44)],
                                [(62, -8), (84, -6), (92, 8)], [(20, -60), (22, -84), (12, -94)]], 5)
    svg.section("body")
    svg.circle(0, 4, 76, "#FFF2F8", "r")
    svg.section("core")  # the iris, which looks about
    svg.circle(0, 26, 42, "#FF5FAE", "r", hi=0.45)
    for a in range(0, 360, 30):
        x1 = math.cos(math.radians(a)) * 22
        y1 = 26 + math.sin(math.radians(a)) * 22
        x2 = math.cos(math.radians(a)) * 38
        y2 = 26 + math.sin(math.radians(a)) * 38
        svg.line(f"M{fmt(x1)},{fmt(y1)} L{fmt(x2)},{fmt(y2)}", "#D9358C", 2.4, opacity=0.7)
    svg.circle(0, 30, 18, "#2A0A22", "r", sw=2.4)
    svg.el("circle", cx=-12, cy=12, r=9, fill="#FFFFFF", opacity="0.9")
    svg.el("circle", cx=12, cy=40, r=4, fill="#FFFFFF", opacity="0.6")
    svg.section("lid")
    svg.path("M-80,0 Q-76,-80 0,-84 Q76,-80 80,0 Q40,-26 0,-26 Q-40,-26 -80,0 Z", lid, "v")
    for x in (-44, -20, 20, 44):
        svg.path(poly([(x - 6, -40 - abs(x) * 0.1), (x, -62 + abs(x) * 0.3), (x + 6, -40 - abs(x) * 0.1)]),
                 light(lid, 0.3), "v", sw=2.6)


def green_king_bug(svg, flap):
    c = "#43C35C"
    gold = "#FFC83A"
    svg.section("wings")
    legs(svg, dark(c, 0.45), [[(30, -26), (56, -36), (66, -56)], [(34, 0), (60, 2), (76, 16)],
                              [(28, 22), (48, 40), (54, 60)]], 6)
    wings(svg, [(20, -30), (60, -76), (92, -70), (80, -34), (30, -10)], "#D7FFD0", (22, -24), alpha=0.72,
          veins=[[(24, -26), (80, -66)], [(26, -20), (84, -44)]])
    svg.section("body")
    body(svg, [(0, -92), (34, -78), (46, -36), (38, 10), (0, 28)], c, "r")
    svg.line("M0,-90 L0,26", rim(c), 3)
    for x, y, r in ((16, -62, 8), (24, -34, 9), (16, -6, 7)):
        both(svg, lambda x=x, y=y, r=r: svg.circle(x, y, r, light(c, 0.45), "r", sw=2.6))
    body(svg, [(0, 20), (28, 28), (28, 54), (0, 62)], dark(c, 0.2))
    # a crown on the head
    svg.path(poly([(-24, 40), (-28, 18), (-14, 30), (0, 12), (14, 30), (28, 18), (24, 40)]), gold, "v")
    for x, y in ((-28, 18), (0, 12), (28, 18)):
        svg.circle(x, y, 4, "#FF5FAE" if x == 0 else light(gold, 0.3), "r", sw=2.4)
    mandibles(svg, dark(c, 0.35), [(10, 56), (26, 62), (24, 84), (16, 74), (8, 66)])
    svg.section("core")
    eyes(svg, 17, 48, 6.5, "#FFF07A")


def x_force_bug(svg, flap):
    c = "#B8203C"
    silver = "#C4CCD8"
    # four blades in an X
    svg.section("wings")
    both(svg, lambda: svg.path(poly([(14, -14), (74, -80), (90, -76), (86, -60), (24, -4)]), silver, "v"))
    both(svg, lambda: svg.path(poly([(14, 14), (66, 72), (74, 90), (58, 84), (4, 24)]), silver, "v"))
    both(svg, lambda: svg.path(poly([(44, -48), (74, -80), (86, -60), (56, -36)]), c, "v", sw=2.8))
    both(svg, lambda: svg.path(poly([(44, 44), (66, 72), (70, 82), (36, 54)]), c, "v", sw=2.8))
    legs(svg, dark(c, 0.4), [[(20, -2), (44, 0), (56, 14)]], 4.5)
    svg.section("body")
    body(svg, [(0, -66), (26, -50), (34, -10), (26, 30), (0, 44)], c, "r")
    body(svg, [(0, 36), (18, 42), (16, 60), (0, 66)], dark(c, 0.3))
    eyes(svg, 8, 52, 5, "#FFE066")
    svg.section("core")  # the star turns about its centre, (0, -12)
    svg.path(poly(star_points(4, 22, 8, rot=-45, cx=0, cy=-12)), silver, "v", sw=2.8)
    orb(svg, 0, -12, 7, "#FF6A8A", halo=1.6)


# Special bugs are also written in parts for their rigs (`_wing_l`, `_wing_r`, `_body`, `_core`, `_lid`).
SPLIT = {"eye_pink_bue", "green_king_bug", "x_force_bug"}

KINDS = [
    ("little_bug", little_bug, 90, True), ("yellow_bug", yellow_bug, 100, True),
    ("red_bug", red_bug, 100, True), ("blue_bug", blue_bug, 110, True), ("green_bug", green_bug, 110, True),
    ("armored_bug", armored_bug, 130, False), ("missile_bug", missile_bug, 120, False),
    ("double_missile_bug", double_missile_bug, 130, False), ("striker_bug", striker_bug, 110, False),
    ("energy_bug", energy_bug, 110, False), ("energy_striker_bug", energy_striker_bug, 120, False),
    ("medic_bug", medic_bug, 110, False), ("forces_bug", forces_bug, 130, False),
    ("bomber_bug", bomber_bug, 140, False), ("team_bug", team_bug, 100, False),
    ("slowly_bug", slowly_bug, 140, False), ("double_gun_bug", double_gun_bug, 120, False),
    ("target_bug", target_bug, 110, False), ("rocket_bug", rocket_bug, 130, False),
    ("missile_armored_bug", missile_armored_bug, 150, False), ("double_energy_bug", double_energy_bug, 130, False),
    ("laser_line_bug", laser_line_bug, 130, False), ("drop_bomber_bug", drop_bomber_bug, 140, False),
    ("launcher_bug", launcher_bug, 140, False), ("eye_blue", eye_blue, 100, False),
    ("diamond_crab", diamond_crab, 130, False), ("killer_bug", killer_bug, 160, False),
    ("eye_pink_bue", eye_pink_bue, 200, False), ("green_king_bug", green_king_bug, 200, False),
    ("x_force_bug", x_force_bug, 200, False),
]


def build(write):
    for name, fn, size, flaps in KINDS:
        if name in SPLIT:
            write_parts(write, f"enemies/{name}", lambda size=size: Svg(size, size), lambda svg, fn=fn: fn(svg, 0))
            continue
        for flap in ((0, 1) if flaps else (0,)):
            svg = Svg(size, size)
            fn(svg, flap)
            write(f"enemies/{name}{'_b' if flap else ''}.svg", svg)
    for i, (colour, build_kind) in enumerate(SMALL, start=1):
        svg = Svg(90, 90)
        small_bug(svg, colour, build_kind, i > 4)
        write(f"enemies/bug_small{i}.svg", svg)
