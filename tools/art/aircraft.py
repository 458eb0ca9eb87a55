"""The player's four aircraft, their engine flame, shield and locked silhouette.

Each aircraft is also written in parts for its rig: `planeN_wing_l`, `_wing_r` and `_hull`.

Aircraft point up (nose at the top of the picture).
"""

from svgkit import Svg, OUTLINE, poly, smooth, mirror, write_parts

WHITE = "#E9EFF6"
STEEL = "#AEBBCB"
DARK_STEEL = "#6F7D92"
CYAN = "#22D3EE"
GOLD = "#F6B733"
GLASS = "#3FA9F5"

SIZE = 140


class Part:
    """One shape of an aircraft; `both` draws it again mirrored."""

    def __init__(self, d, colour, kind="v", both=False, outline=True):
        self.d, self.colour, self.kind, self.both, self.outline = d, colour, kind, both, outline


def draw(svg, parts, silhouette=None):
    if silhouette:
        # outline pass under a fill pass, so inner seams vanish
        for stroke_pass in (True, False):
            for p in parts:
                for side in ((1, -1) if p.both else (1,)):
                    if side < 0:
                        svg.mirrored()
                    if stroke_pass:
                        svg.el("path", d=p.d, fill=silhouette[1], stroke=silhouette[1],
                               stroke_width=OUTLINE * 2, stroke_linejoin="round")
                    else:
                        svg.el("path", d=p.d, fill=silhouette[0])
                    if side < 0:
                        svg.close()
        return
    # The paired shapes drawn before the hull are the wings (a part of their own on each side, so the rig can
    # bank and unfold them); everything from the hull on is the hull.
    hull = False
    for p in parts:
        hull = hull or not p.both
        svg.section("hull" if hull else "wings")
        for side in ((1, -1) if p.both else (1,)):
            if side < 0:
                svg.mirrored()
            if p.outline:
                svg.path(p.d, p.colour, p.kind)
            else:
                svg.flat("path", p.colour, d=p.d)
            if side < 0:
                svg.close()


def plane1():
    """Nimble starter: a slim jet with swept wings and cyan tips."""
    return [
        Part(poly([(6, -6), (56, 26), (58, 36), (12, 34)]), STEEL, both=True),
        Part(poly([(50, 22), (58, 26), (58, 36), (52, 35)]), CYAN, both=True),
        Part(poly([(6, 38), (24, 52), (24, 58), (6, 54)]), STEEL, both=True),
        Part(smooth(mirror([(0, -64), (7, -44), (11, -10), (11, 30), (8, 54), (0, 58)])), WHITE),
        Part(smooth(mirror([(0, -44), (5, -34), (5, -18), (0, -12)])), GLASS, "r"),
        Part(poly([(9, 10), (11, 10), (11, 24), (9, 24)]), CYAN, both=True, outline=False),
        Part(poly([(-6, 54), (6, 54), (5, 62), (-5, 62)]), DARK_STEEL),
    ]


def plane2():
    """Heavy bomber: broad straight wings, two wing engines, gold trim."""
    return [
        Part(poly([(14, -10), (64, 2), (66, 22), (14, 22)]), STEEL, both=True),
        Part(poly([(58, 0), (66, 2), (66, 22), (58, 22)]), GOLD, both=True),
        Part(smooth([(36, -30), (43, -22), (44, 18), (36, 27), (28, 18), (29, -22)], tension=0.8),
             WHITE, "h", both=True),
        Part(smooth([(36, -30), (41, -25), (36, -21), (31, -25)]), GOLD, both=True),
        Part(poly([(32, 24), (40, 24), (39, 32), (33, 32)]), DARK_STEEL, both=True),
        Part(poly([(8, 40), (34, 48), (34, 58), (8, 56)]), STEEL, both=True),
        Part(smooth(mirror([(0, -62), (12, -52), (17, -26), (17, 34), (12, 56), (0, 60)])), WHITE),
        Part(smooth(mirror([(0, -54), (8, -46), (9, -34), (0, -30)])), GLASS, "r"),
        Part(poly([(-12, 18), (12, 18), (12, 24), (-12, 24)]), GOLD),
        Part(poly([(-8, 58), (8, 58), (7, 65), (-7, 65)]), DARK_STEEL),
    ]


def plane3():
    """Force design: a forked nose of twin prongs around the cockpit."""
    return [
        Part(poly([(16, 0), (62, 30), (62, 40), (20, 36)]), STEEL, both=True),
        Part(poly([(56, 26), (62, 30), (62, 40), (57, 40)]), CYAN, both=True),
        Part(smooth(mirror([(0, -30), (14, -20), (25, -4), (25, 20), (10, 44), (0, 56)]), tension=0.6), STEEL),
        Part(smooth([(18, -66), (25, -50), (27, -10), (27, 34), (22, 50), (15, 50), (12, 30), (12, -44)],
                    tension=0.7), WHITE, "h", both=True),
        Part(poly([(17, -60), (22, -52), (22, -38), (17, -38)]), CYAN, both=True),
        Part(smooth(mirror([(0, -34), (8, -22), (9, 10), (5, 38), (0, 42)])), WHITE),
        Part(smooth(mirror([(0, -28), (5, -18), (5, -4), (0, 0)])), GLASS, "r"),
        Part(poly([(15, 48), (23, 48), (22, 56), (16, 56)]), DARK_STEEL, both=True),
    ]


def plane4():
    """Sleek killer: a long dart with canards and far-swept blade wings."""
    return [
        Part(poly([(6, -4), (60, 44), (58, 52), (8, 34)]), DARK_STEEL, both=True),
        Part(poly([(48, 33), (60, 44), (58, 52), (50, 46)]), GOLD, both=True),
        Part(poly([(5, -36), (22, -22), (22, -16), (6, -20)]), STEEL, both=True),
        Part(poly([(5, 30), (18, 58), (14, 62), (4, 50)]), STEEL, both=True),
        Part(smooth(mirror([(0, -68), (5, -50), (9, -14), (9, 36), (6, 56), (0, 60)]), tension=0.8), WHITE),
        Part(smooth(mirror([(0, -50), (4, -40), (4, -24), (0, -18)])), GOLD, "r"),
        Part(poly([(-2, -10), (2, -10), (2, 30), (-2, 30)]), GOLD, outline=False),
        Part(poly([(-5, 56), (5, 56), (4, 64), (-4, 64)]), DARK_STEEL),
    ]


def flame():
    svg = Svg(40, 80)
    draw_flame(svg)
    return svg


def draw_flame(svg):
    # warm outer tongue of the exhaust, fading to nothing at the tip
    svg.el("path", d=smooth([(0, -38), (14, -30), (12, -6), (4, 24), (0, 39), (-4, 24), (-12, -6), (-14, -30)]),
           fill=svg.lin([(0, "#FFF3B0", 0.95), (0.35, "#FF9A2E", 0.85), (1, "#FF4D2E", 0)]))
    # cyan-white core at the nozzle
    svg.el("path", d=smooth([(0, -38), (7, -32), (6, -10), (0, 14), (-6, -10), (-7, -32)]),
           fill=svg.lin([(0, "#FFFFFF", 1), (0.4, "#7CF4FF", 0.9), (1, CYAN, 0)]))


def shield():
    svg = Svg(220, 220)
    svg.el("circle", cx=0, cy=0, r=104,
           fill=svg.rad([(0, CYAN, 0.04), (0.7, CYAN, 0.12), (0.92, "#7CF4FF", 0.35), (1, "#BFFBFF", 0.55)]),
           stroke="#9EF6FF", stroke_width=3, stroke_opacity="0.8")
    svg.line("M-70,-58 A92,92 0 0 1 -8,-92", "#FFFFFF", 7, opacity=0.5)
    svg.line("M62,70 A94,94 0 0 1 30,88", "#FFFFFF", 4, opacity=0.3)
    return svg


def build(write):
    for i, fn in enumerate((plane1, plane2, plane3, plane4), start=1):
        write_parts(write, f"aircraft/plane{i}", lambda: Svg(SIZE, SIZE), lambda svg, fn=fn: draw(svg, fn()))
    svg = Svg(SIZE, SIZE)
    draw(svg, plane1(), silhouette=("#27304D", "#46527A"))
    write("aircraft/plane_silhouette.svg", svg)
    write("aircraft/flame.svg", flame())
    write("aircraft/shield.svg", shield())
