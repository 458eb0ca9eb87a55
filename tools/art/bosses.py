"""Bosses: large, symmetric, multi-part machines facing down.

Each boss is written five times: `<boss>.svg` is the assembled look, and
`<boss>_body`, `_core`, `_wing_l`, `_wing_r` are its parts (the mini bosses,
the tutorial boss and the satellite are split the same way, by section). The parts share
the full picture's canvas and pivot, so drawing them at one transform in
the order wing_l, wing_r, body, core gives the assembled look. `_wing_l`
is the wing on the left of the picture.
"""

import math

from svgkit import Svg, OUTLINE, poly, smooth, light, dark, rim, fmt, circle_points, write_parts
from bugparts import both, body, hard, eyes, mandibles, missile, gun, orb

DESIGN_W = 400  # every boss is designed 400 wide and scaled to its size


def leg1(svg, colour, pts, width):
    d = "M" + " L".join(f"{fmt(x)},{fmt(y)}" for x, y in pts)
    svg.line(d, rim(colour), width + OUTLINE * 1.4 / svg.stroke_scale)
    svg.line(d, colour, width)


def band(svg, y, wd, colour, depth=14, thick=7):
    """A curved armour band across a body (bulging towards the head)."""
    svg.path(f"M{fmt(-wd)},{fmt(y)} Q0,{fmt(y + depth)} {fmt(wd)},{fmt(y)} L{fmt(wd - 4)},{fmt(y + thick)} "
             f"Q0,{fmt(y + depth + thick)} {fmt(-wd + 4)},{fmt(y + thick)} Z", colour, "v", sw=2.6)


def socket(svg, x, y, r, colour, clamps=6):
    """The dark housing that holds a core, with clamps around it."""
    for i in range(clamps):
        a = math.radians(i * 360 / clamps + 90 / clamps)
        cx, cy = x + math.cos(a) * (r + 4), y + math.sin(a) * (r + 4)
        svg.circle(cx, cy, r * 0.22, light(colour, 0.2), "r", sw=2.6)
    svg.circle(x, y, r + 2, "#1C1428", "r", stroke=dark(colour, 0.5))


def eye1(svg, x, y, r, colour):
    svg.circle(x, y, r, colour, "rd", hi=0.45)
    svg.el("circle", cx=fmt(x - r * 0.3), cy=fmt(y - r * 0.3), r=fmt(r * 0.35), fill="#FFFFFF", opacity="0.85")


# --- the ten bosses ------------------------------------------------------------
# Each returns (height, wing, body, core); wing draws the right-hand wing.

def hive_beetle():
    c, gold, core = "#2FAE7E", "#E8C14A", "#D4FF3A"

    def wing(svg):
        for y in (-90, -40, 10):
            svg.path(poly([(170, y), (200, y + 14), (176, y + 30)]), gold, "v")
        svg.path(smooth([(24, -138), (110, -132), (180, -74), (190, 10), (150, 78), (70, 64), (28, 0)],
                        tension=0.9), c, "r")
        for i, (a, b) in enumerate(((-110, -40), (-70, 0), (-30, 40))):
            svg.line(f"M{50 + i * 4},{a} Q{140 - i * 10},{a + 10} {170 - i * 14},{b}", dark(c, 0.35), 4)
        svg.circle(120, -40, 14, light(c, 0.4), "r", sw=2.6)
        svg.circle(140, 20, 10, light(c, 0.4), "r", sw=2.6)

    def bod(svg):
        both(svg, lambda: leg1(svg, dark(c, 0.4), [(50, 70), (92, 104), (96, 146)], 9))
        body(svg, [(0, -150), (52, -136), (72, -60), (66, 40), (46, 100), (0, 114)], dark(c, 0.15))
        for y in (-120, -96, 50, 74):
            band(svg, y, 44, gold, 10, 6)
        body(svg, [(0, 92), (54, 100), (58, 134), (0, 148)], dark(c, 0.3))
        mandibles(svg, gold, [(18, 138), (46, 136), (50, 158), (34, 150), (22, 152)])
        eyes(svg, 28, 116, 10, "#FFE14A")
        socket(svg, 0, -20, 36, gold)

    def cor(svg):
        orb(svg, 0, -20, 28, core, halo=1.6)

    return 320, wing, bod, cor


def wasp_queen():
    c, black, core = "#FFB020", "#2E2A3A", "#FF6A2A"

    def wing(svg):
        fill = svg.lin([(0, "#FFF6DA", 0.9), (1, "#FFD58A", 0.75)], 0, 0, 1, 1)
        for pts in ([(30, -30), (110, -140), (196, -160), (186, -100), (70, 0)],
                    [(30, 4), (140, -30), (194, -10), (160, 30), (50, 30)]):
            svg.el("path", d=smooth(pts, tension=0.8), fill=fill, stroke=rim(c),
                   stroke_width=OUTLINE / svg.stroke_scale, stroke_linejoin="round")
        svg.line("M40,-24 Q120,-100 188,-150", dark(c, 0.2), 3, opacity=0.7)
        svg.line("M40,-4 Q110,-70 180,-108", dark(c, 0.2), 3, opacity=0.7)
        svg.line("M40,14 L182,-6", dark(c, 0.2), 3, opacity=0.7)

    def bod(svg):
        both(svg, lambda: leg1(svg, black, [(36, 40), (84, 50), (104, 86)], 8))
        both(svg, lambda: leg1(svg, black, [(32, 70), (64, 100), (70, 140)], 8))
        for i, (y, rx, ry) in enumerate(((-150, 22, 16), (-124, 44, 22), (-92, 54, 22), (-60, 54, 22),
                                         (-30, 44, 18))):
            svg.ellipse(0, y, rx, ry, black if i % 2 == 0 else c, "rd")
        body(svg, [(0, -18), (46, -6), (50, 50), (0, 70)], c, "r")
        body(svg, [(0, 62), (40, 76), (38, 124), (0, 136)], dark(c, 0.2))
        mandibles(svg, black, [(10, 128), (34, 134), (32, 162), (20, 148)])
        eyes(svg, 24, 96, 12, black)
        socket(svg, 0, 22, 28, black)

    def cor(svg):
        orb(svg, 0, 22, 22, core, halo=1.7)

    return 340, wing, bod, cor


def crab_fortress():
    c, sand, core = "#E8532E", "#F2C27A", "#FFE14A"

    def wing(svg):
        leg1(svg, dark(c, 0.35), [(90, -60), (170, -100), (196, -60)], 12)
        leg1(svg, dark(c, 0.35), [(100, -20), (176, -30), (196, 10)], 12)
        svg.path(smooth([(80, 10), (140, -10), (170, 30), (160, 80), (130, 80), (110, 40)], tension=0.8), c, "v")
        # the pincer
        svg.path(smooth([(130, 70), (180, 90), (196, 140), (170, 172), (160, 130), (140, 110)], tension=0.8),
                 light(c, 0.1), "v")
        svg.path(smooth([(126, 80), (140, 120), (128, 168), (112, 130), (112, 96)], tension=0.8),
                 light(c, 0.2), "v")

    def bod(svg):
        body(svg, [(0, -166), (96, -150), (134, -70), (118, 24), (70, 70), (0, 84)], c, "r")
        body(svg, [(0, -136), (70, -122), (96, -66), (82, 6), (0, 30)], light(c, 0.15))
        for x in (40, 64):
            both(svg, lambda x=x: svg.circle(x, -110 + x * 0.4, 8, sand, "r", sw=2.6))
        body(svg, [(0, 60), (60, 70), (54, 106), (0, 118)], sand)
        both(svg, lambda: leg1(svg, sand, [(28, 70), (34, 100)], 6))
        eyes(svg, 34, 102, 10, "#2A1A10")
        both(svg, lambda: svg.path(poly([(10, 110), (22, 112), (14, 140)]), dark(sand, 0.3), "v", sw=2.6))
        socket(svg, 0, -50, 34, sand, 8)

    def cor(svg):
        orb(svg, 0, -50, 26, core, halo=1.6)

    return 350, wing, bod, cor


def mantis_blade():
    c, lilac, core = "#8E4FD8", "#D9B8FF", "#FF3FA0"

    def wing(svg):
        fill = svg.lin([(0, light(lilac, 0.5), 0.9), (1, lilac, 0.75)], 0, 0, 1, 1)
        svg.el("path", d=smooth([(20, -60), (80, -168), (130, -160), (110, -90), (40, -20)], tension=0.8),
               fill=fill, stroke=rim(c), stroke_width=OUTLINE / svg.stroke_scale, stroke_linejoin="round")
        leg1(svg, dark(c, 0.2), [(30, 40), (110, -30), (150, -30)], 16)
        # the scythe
        svg.path(smooth([(140, -44), (170, -30), (196, 40), (186, 120), (170, 168), (166, 110), (160, 40),
                         (138, -14)], tension=0.8), light(c, 0.15), "h")
        svg.line("M170,-20 Q188,60 172,150", lilac, 3, opacity=0.8)

    def bod(svg):
        body(svg, [(0, -170), (30, -150), (46, -90), (44, 0), (30, 60), (0, 80)], c, tension=0.8)
        for y in (-140, -116, -92):
            band(svg, y, 38, dark(c, 0.25), 8, 5)
        body(svg, [(0, 56), (26, 64), (24, 92), (0, 98)], dark(c, 0.2))
        hard(svg, [(0, 84), (60, 104), (64, 122), (0, 168)], light(c, 0.2))
        eyes(svg, 48, 112, 11, "#F6FF7A")
        both(svg, lambda: leg1(svg, dark(c, 0.3), [(8, 150), (16, 172)], 5))
        svg.circle(0, -30, 34, "#1C1428", "r", stroke=dark(c, 0.5))

    def cor(svg):
        svg.glow(0, -30, 52, 52, core, 0.55, light(core, 0.5))
        svg.path(poly([(0, -64), (26, -30), (0, 4), (-26, -30)]), core, "r", hi=0.5)
        svg.flat("path", "#FFFFFF", opacity=0.7, d=poly([(0, -52), (10, -36), (0, -24), (-10, -36)]))

    return 360, wing, bod, cor


def iron_scarab():
    c, bronze, core = "#8D99AD", "#C08A3E", "#FFB347"

    def wing(svg):
        for x in (116, 160):
            gun(svg, x, 120, 80, 20, "#7A8498")
            svg.el("ellipse", cx=x, cy=121, rx=7, ry=3, fill="#1C1428")
        svg.path(poly([(40, -154), (160, -126), (198, -24), (182, 62), (60, 44)]), c, "v")
        for a, b in (((70, -120), (172, -60)), ((66, -70), (188, -4)), ((62, -20), (186, 40))):
            svg.line(f"M{a[0]},{a[1]} L{b[0]},{b[1]}", dark(c, 0.3), 4)
        svg.path(poly([(40, -154), (160, -126), (150, -110), (46, -136)]), bronze, "v", sw=2.6)
        for x, y in ((100, -40), (150, 10)):
            svg.circle(x, y, 9, bronze, "r", sw=2.6)

    def bod(svg):
        body(svg, [(0, -176), (70, -158), (98, -80), (90, 40), (56, 112), (0, 128)], c, "r")
        for y in (-150, -120):
            band(svg, y, 60, bronze, 12, 7)
        body(svg, [(0, 100), (50, 110), (52, 140), (0, 150)], dark(c, 0.3))
        body(svg, [(0, 136), (14, 146), (8, 180), (0, 186)], bronze)
        eyes(svg, 30, 124, 9, "#FF4A2A")
        svg.path(poly(circle_points(6, 44, rot=0, cx=0, cy=-40)), bronze, "v")
        svg.circle(0, -40, 34, "#1C1428", "r", stroke=dark(c, 0.5))

    def cor(svg):
        orb(svg, 0, -40, 28, core, halo=1.6)

    return 380, wing, bod, cor


def spider_mother():
    c, pink, core = "#5B2E7A", "#FF5FAE", "#FF5FAE"

    def wing(svg):
        for pts in ([(40, -60), (120, -150), (190, -170)], [(50, -30), (150, -80), (196, -30)],
                    [(50, 10), (150, 30), (194, 100)], [(40, 40), (120, 110), (150, 186)]):
            leg1(svg, dark(c, 0.1), pts, 14)
            svg.circle(pts[1][0], pts[1][1], 10, pink, "r", sw=2.6)

    def bod(svg):
        body(svg, [(0, -190), (80, -170), (104, -90), (80, -20), (0, 0)], c, "r")
        hard(svg, [(0, -156), (30, -150), (10, -96), (30, -42), (0, -36)], pink)
        body(svg, [(0, -10), (60, 0), (70, 60), (50, 110), (0, 124)], dark(c, 0.15), "r")
        for x, y, r in ((14, 70, 10), (36, 60, 7), (22, 92, 6)):
            both(svg, lambda x=x, y=y, r=r: eye1(svg, x, y, r, pink))
        mandibles(svg, "#2E1A3A", [(10, 116), (30, 118), (30, 160), (16, 144)])
        svg.circle(0, -96, 30, "#1C1428", "r", stroke=dark(c, 0.5))

    def cor(svg):
        orb(svg, 0, -96, 24, core, halo=1.8)

    return 390, wing, bod, cor


def moth_lord():
    c, cream, spot, core = "#3C63D8", "#F3E6C4", "#FF9A3C", "#FFD27A"

    def wing(svg):
        svg.path(smooth([(30, -20), (90, -180), (180, -196), (198, -110), (150, -30), (40, 10)], tension=0.9),
                 c, "r")
        svg.path(smooth([(30, 10), (140, 10), (190, 80), (160, 170), (90, 150), (40, 60)], tension=0.9),
                 dark(c, 0.1), "r")
        for x, y, r in ((140, -110, 30), (120, 80, 22)):
            svg.circle(x, y, r, cream, "r", sw=2.6)
            svg.circle(x, y, r * 0.62, spot, "r", sw=2.6)
            svg.circle(x, y, r * 0.28, "#1A1430", "r", sw=2)
        svg.line("M40,-10 Q120,-80 178,-180", dark(c, 0.35), 3)
        svg.line("M40,20 Q120,60 164,150", dark(c, 0.35), 3)

    def bod(svg):
        body(svg, [(0, -170), (34, -150), (44, -60), (40, 60), (26, 140), (0, 150)], cream, "r")
        for y in (-140, -112, -84, 80, 106):
            band(svg, y, 34, dark(cream, 0.2), 8, 5)
        both(svg, lambda: leg1(svg, dark(cream, 0.3), [(12, 140), (34, 166), (70, 180)], 5))
        both(svg, lambda: svg.circle(70, 180, 8, spot, "r", sw=2.6))
        eyes(svg, 18, 136, 11, "#1A1430")
        svg.circle(0, -10, 34, "#1C1428", "r", stroke=dark(cream, 0.6))

    def cor(svg):
        orb(svg, 0, -10, 27, core, halo=1.7)

    return 400, wing, bod, cor


def hornet_dreadnought():
    c, red, core = "#2B2838", "#FF2D55", "#FF5A2A"

    def wing(svg):
        for x, y in ((90, 110), (122, 100), (154, 90)):
            missile(svg, x, y, 64, 13)
        svg.path(poly([(24, -40), (150, -190), (196, -176), (170, -90), (60, 30)]), "#4A4460", "v")
        svg.path(poly([(70, -70), (150, -170), (176, -160), (150, -110), (90, -40)]), red, "v", sw=2.8)
        svg.path(poly([(40, 20), (190, -40), (196, 10), (60, 50)]), "#3E3850", "v")
        svg.path(poly([(80, 20), (180, -20), (184, 0), (90, 34)]), red, "v", sw=2.8)

    def bod(svg):
        body(svg, [(0, -204), (40, -186), (58, -120), (50, -40), (0, -24)], c)
        for y in (-180, -152, -124, -96, -68):
            band(svg, y, 46, red, 10, 8)
        body(svg, [(0, -36), (50, -24), (56, 50), (0, 76)], "#3E3850", "r")
        body(svg, [(0, 64), (48, 80), (46, 140), (0, 150)], c)
        mandibles(svg, red, [(12, 142), (40, 148), (44, 196), (30, 176), (18, 170)])
        eyes(svg, 28, 110, 14, red)
        svg.circle(0, 14, 30, "#140E1C", "r", stroke="#0A0610")

    def cor(svg):
        orb(svg, 0, 14, 24, core, halo=1.8)

    return 420, wing, bod, cor


def crystal_leviathan():
    c, ice, core = "#7A5BD8", "#E6DCFF", "#FF4FD8"

    def shard(svg, base, tip, half, col):
        bx, by = base
        tx, ty = tip
        dx, dy = tx - bx, ty - by
        n = math.hypot(dx, dy)
        px, py = -dy / n * half, dx / n * half
        pts = [(bx + px * 0.6, by + py * 0.6), (bx + dx * 0.62 + px, by + dy * 0.62 + py), tip,
               (bx + dx * 0.62 - px, by + dy * 0.62 - py), (bx - px * 0.6, by - py * 0.6)]
        svg.path(poly(pts), col, "v")
        svg.line(f"M{fmt(bx)},{fmt(by)} L{fmt(tx - dx * 0.12)},{fmt(ty - dy * 0.12)}", ice, 3, opacity=0.7)

    def wing(svg):
        shard(svg, (60, -40), (130, -214), 26, c)
        shard(svg, (60, -10), (198, -120), 28, light(c, 0.2))
        shard(svg, (60, 20), (198, 40), 24, c)
        shard(svg, (50, 60), (150, 200), 22, light(c, 0.2))
        shard(svg, (70, 0), (140, -60), 14, light(c, 0.4))

    def bod(svg):
        for y, r in ((-190, 24), (-150, 34), (-100, 46), (-40, 60)):
            svg.path(poly([(0, y - r), (r * 0.8, y), (0, y + r * 0.9), (-r * 0.8, y)]), c if r % 4 else light(c, 0.1),
                     "v")
        hard(svg, [(0, -10), (76, 40), (60, 130), (0, 180)], c)
        hard(svg, [(0, 10), (50, 48), (40, 120), (0, 150)], light(c, 0.3))
        eyes(svg, 36, 130, 10, "#FFFFFF")
        svg.path(poly(circle_points(6, 46, rot=-90, cx=0, cy=60)), "#1C1428", "v", stroke=dark(c, 0.5))

    def cor(svg):
        svg.glow(0, 60, 70, 70, core, 0.55, light(core, 0.5))
        svg.path(poly(circle_points(6, 36, rot=-90, cx=0, cy=60)), core, "r", hi=0.5)
        svg.flat("path", "#FFFFFF", opacity=0.7, d=poly([(0, 34), (14, 52), (0, 60), (-14, 52)]))

    return 440, wing, bod, cor


def swarm_emperor():
    c, gold, core = "#B0203C", "#E8B43A", "#FF3B3B"

    def wing(svg):
        for i, (tip, col) in enumerate((((150, -220), c), ((196, -150), dark(c, 0.15)), ((200, -60), c),
                                        ((190, 30), dark(c, 0.15)))):
            base_y = -80 + i * 40
            pts = [(40, base_y), (tip[0] - 30, tip[1] + 10), tip, (tip[0] + 4, tip[1] + 50), (60, base_y + 50)]
            svg.path(smooth(pts, tension=0.6), col, "v")
            svg.line(f"M50,{base_y + 20} L{tip[0] - 6},{tip[1] + 14}", gold, 4)
        for y in (60, 110):
            svg.path(poly([(60, y), (170, y + 40), (70, y + 40)]), gold, "v")

    def bod(svg):
        body(svg, [(0, -224), (60, -200), (90, -120), (86, 0), (60, 100), (0, 120)], c, "r")
        for y in (-190, -160, -130):
            band(svg, y, 60, gold, 14, 8)
        body(svg, [(0, 96), (70, 110), (70, 170), (0, 190)], dark(c, 0.2), "r")
        svg.path(poly([(-50, 120), (-60, 80), (-30, 100), (0, 70), (30, 100), (60, 80), (50, 120)]), gold, "v")
        for x, y in ((-60, 80), (0, 70), (60, 80)):
            svg.circle(x, y, 7, "#FFF07A", "r", sw=2.4)
        mandibles(svg, gold, [(16, 176), (50, 180), (56, 220), (40, 206), (26, 200)])
        for x, y, r in ((22, 146, 12), (50, 138, 8)):
            both(svg, lambda x=x, y=y, r=r: eye1(svg, x, y, r, "#FFE14A"))
        both(svg, lambda: svg.path(poly([(84, -40), (120, -30), (88, 0)]), gold, "v"))
        svg.circle(0, -50, 52, gold, "r")
        svg.circle(0, -50, 42, "#1C1428", "r", stroke=dark(gold, 0.5))

    def cor(svg):
        svg.glow(0, -50, 74, 74, core, 0.5, "#FFE0A0")
        svg.circle(0, -50, 34, core, "r", stroke=dark(core, 0.45), hi=0.55)
        svg.circle(0, -50, 18, "#FFD27A", "r", stroke=dark(core, 0.2), sw=2.4, hi=0.6)
        svg.el("circle", cx=-10, cy=-62, r=8, fill="#FFFFFF", opacity="0.85")

    return 460, wing, bod, cor


BOSSES = [hive_beetle, wasp_queen, crab_fortress, mantis_blade, iron_scarab, spider_mother, moth_lord,
          hornet_dreadnought, crystal_leviathan, swarm_emperor]


def canvas(height, scale):
    svg = Svg(round(DESIGN_W * scale + 8), round(height * scale + 8))
    svg.stroke_scale = scale
    svg.open(f"scale({fmt(scale)})")
    return svg


def write_boss(write, name, design, scale):
    height, wing, bod, cor = design()

    def right(svg):
        wing(svg)

    def left(svg):
        svg.mirrored()
        wing(svg)
        svg.close()

    parts = {"_wing_l": [left], "_wing_r": [right], "_body": [bod], "_core": [cor], "": [left, right, bod, cor]}
    for suffix, fns in parts.items():
        svg = canvas(height, scale)
        for fn in fns:
            fn(svg)
        write(f"bosses/{name}{suffix}.svg", svg)


# --- smaller bosses and boss pieces ---------------------------------------

def mini_boss1(svg):
    """A tank beetle with twin cannons."""
    c, acc = "#7E8A3A", "#FF9A2E"
    svg.section("wings")
    both(svg, lambda: leg1(svg, dark(c, 0.4), [(60, -40), (110, -70), (130, -110)], 10))
    both(svg, lambda: leg1(svg, dark(c, 0.4), [(64, 20), (118, 30), (138, 70)], 10))
    svg.section("body")
    body(svg, [(0, -140), (70, -124), (96, -50), (84, 40), (50, 90), (0, 100)], c, "r")
    both(svg, lambda: gun(svg, 110, 140, 130, 22, "#7A8498"))
    both(svg, lambda: svg.path(smooth([(72, -10), (128, -20), (136, 30), (80, 40)], tension=0.6),
                               dark(c, 0.2), "v"))
    for y in (-110, -80):
        band(svg, y, 66, acc, 12, 7)
    body(svg, [(0, 76), (44, 86), (42, 116), (0, 124)], dark(c, 0.3))
    eyes(svg, 22, 100, 9, acc)
    svg.section("core")
    socket(svg, 0, -20, 26, acc)
    orb(svg, 0, -20, 20, "#FFD23A", halo=1.6)


def mini_boss2(svg):
    """A winged drone-wasp with an energy core."""
    c, acc = "#7A4FD0", "#FF6AD5"
    fill = svg.lin([(0, "#F1E6FF", 0.9), (1, "#C9B0FF", 0.75)], 0, 0, 1, 1)
    svg.section("wings")
    for side in (1, -1):
        if side < 0:
            svg.mirrored()
        svg.el("path", d=smooth([(24, -30), (90, -130), (146, -120), (130, -50), (40, 0)], tension=0.8),
               fill=fill, stroke=rim(c), stroke_width=OUTLINE, stroke_linejoin="round")
        svg.el("path", d=smooth([(24, 0), (120, -10), (146, 30), (100, 50), (30, 24)], tension=0.8),
               fill=fill, stroke=rim(c), stroke_width=OUTLINE, stroke_linejoin="round")
        svg.path(poly([(40, 40), (100, 80), (96, 110), (40, 70)]), dark(c, 0.15), "v")
        orb(svg, 84, 86, 10, acc, halo=1.5)
        if side < 0:
            svg.close()
    svg.section("body")
    for i, (y, rx, ry) in enumerate(((-120, 16, 14), (-96, 32, 18), (-66, 38, 18), (-38, 32, 15))):
        svg.ellipse(0, y, rx, ry, "#2E2A3A" if i % 2 == 0 else c, "rd")
    body(svg, [(0, -26), (36, -16), (40, 40), (0, 56)], c, "r")
    body(svg, [(0, 48), (30, 58), (28, 92), (0, 102)], dark(c, 0.25))
    mandibles(svg, "#2E2A3A", [(8, 96), (26, 100), (24, 128), (14, 116)])
    eyes(svg, 16, 76, 9, "#FFE066")
    svg.section("core")
    socket(svg, 0, 12, 20, acc)
    orb(svg, 0, 12, 16, acc, halo=1.6)


def tutorial_boss(svg):
    """A plump, slow first boss with a single obvious core."""
    c, acc = "#4CB86A", "#FFE14A"
    svg.section("wings")
    both(svg, lambda: leg1(svg, dark(c, 0.4), [(70, -20), (116, -40), (134, -80)], 10))
    both(svg, lambda: leg1(svg, dark(c, 0.4), [(70, 30), (118, 50), (128, 96)], 10))
    fill = svg.lin([(0, "#EFFFF0", 0.9), (1, "#BFF0C8", 0.75)], 0, 0, 1, 1)
    for side in (1, -1):
        if side < 0:
            svg.mirrored()
        svg.el("path", d=smooth([(40, -60), (100, -130), (146, -104), (120, -40), (60, -20)], tension=0.9),
               fill=fill, stroke=rim(c), stroke_width=OUTLINE, stroke_linejoin="round")
        if side < 0:
            svg.close()
    svg.section("body")
    svg.circle(0, -10, 86, c, "r")
    band(svg, -70, 60, dark(c, 0.2), 14, 8)
    body(svg, [(0, 60), (50, 70), (48, 110), (0, 120)], dark(c, 0.25))
    eyes(svg, 22, 92, 11, acc)
    svg.section("core")
    socket(svg, 0, -10, 30, acc)
    orb(svg, 0, -10, 24, acc, halo=1.6)


def damage_cracks(svg):
    """Dark cracks with hot edges, laid over a damaged part (drawn scaled to fit)."""
    cracks = [
        [(0, 0), (-20, -16), (-44, -20), (-62, -44), (-90, -52)],
        [(-44, -20), (-50, 6), (-74, 16)],
        [(0, 0), (18, -30), (14, -56), (30, -84)],
        [(18, -30), (46, -38), (60, -64)],
        [(0, 0), (26, 14), (54, 8), (80, 26)],
        [(54, 8), (64, -12)],
        [(0, 0), (-8, 30), (-30, 50), (-34, 82)],
        [(-8, 30), (20, 54), (24, 80)],
    ]
    for pts in cracks:
        d = "M" + " L".join(f"{fmt(x)},{fmt(y)}" for x, y in pts)
        svg.line(d, "#1A0E14", 9, opacity=0.85)
    for pts in cracks:
        d = "M" + " L".join(f"{fmt(x)},{fmt(y)}" for x, y in pts)
        svg.line(d, "#FF8A3A", 3, opacity=0.85)
    svg.el("circle", cx=0, cy=0, r=10, fill="#1A0E14", opacity="0.85")
    svg.glow(0, 0, 22, 22, "#FF8A3A", 0.6, "#FFE0A0")


def boss_satellite(svg):
    """A small pod that orbits a boss."""
    c = "#6A5A8E"
    svg.section("wings")
    both(svg, lambda: svg.path(poly([(20, -14), (46, -30), (44, 6), (22, 12)]), "#9AA4B8", "v"))
    both(svg, lambda: svg.path(poly([(10, 22), (20, 44), (4, 34)]), dark(c, 0.2), "v", sw=2.6))
    svg.section("body")
    svg.circle(0, 0, 26, c, "r")
    svg.circle(0, 4, 14, "#1C1428", "r", stroke=dark(c, 0.5))
    svg.section("core")
    eye1(svg, 0, 6, 9, "#FF3B5C")


def build(write):
    for i, design in enumerate(BOSSES, start=1):
        # 4 world units wide for the first boss, 6 for the last
        write_boss(write, f"boss_level{i * 10}", design, (392 + (i - 1) * 200 / 9) / DESIGN_W)
    for name, fn, w, h in (("mini_boss1", mini_boss1, 300, 300), ("mini_boss2", mini_boss2, 300, 300),
                           ("tutorial_boss", tutorial_boss, 300, 280), ("damage_cracks", damage_cracks, 200, 200),
                           ("boss_satellite", boss_satellite, 100, 100)):
        if fn is damage_cracks:
            svg = Svg(w, h)
            fn(svg)
            write(f"bosses/{name}.svg", svg)
        else:
            write_parts(write, f"bosses/{name}", lambda w=w, h=h: Svg(w, h), fn)
