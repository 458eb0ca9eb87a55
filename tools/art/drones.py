"""Support drones: small round pods, each with the emitter of its weapon on top.

Drones fly with the player, so their guns point up. Each is also written in
two parts for its rig: `spN_gun` (the emitter) under `spN_pod`.
"""

from svgkit import Svg, poly, smooth, mirror, light, write_parts

STEEL = "#C9D3DF"
GUN = "#8D9BB0"
FINE = 2.4  # outline of small gun parts
SIZE = 60


def pod(svg, colour):
    svg.section("pod")
    svg.circle(0, 4, 18, colour, "r")
    svg.path("M-17,8 A17.5,17.5 0 0 0 17,8 L12.5,8 A13,13 0 0 1 -12.5,8 Z", STEEL, "v", sw=FINE)
    svg.circle(0, 4, 7, light(colour, 0.55), "r")
    svg.el("circle", cx=-2, cy=2, r=2.2, fill="#FFFFFF", opacity="0.9")


def barrel(svg, x, top, w=5.0, base=-10):
    svg.path(poly([(x - w / 2, base), (x - w / 2, top), (x + w / 2, top), (x + w / 2, base)]), GUN, "h", sw=FINE)
    svg.path(poly([(x - w / 2 - 1.2, top), (x - w / 2 - 1.2, top - 3.5), (x + w / 2 + 1.2, top - 3.5),
                   (x + w / 2 + 1.2, top)]), light(GUN, 0.2), "h", sw=FINE)


def sp1(svg):  # single gun
    c = "#22D3EE"
    barrel(svg, 0, -24, 6)
    pod(svg, c)


def sp2(svg):  # laser: a crystal lens between two prongs
    c = "#7EE03C"
    for x in (-8, 8):
        svg.path(poly([(x - 2.5, -8), (x - 2.5, -22), (x + 2.5, -25), (x + 2.5, -8)] if x > 0 else
                      [(x - 2.5, -8), (x - 2.5, -25), (x + 2.5, -22), (x + 2.5, -8)]), GUN, "h", sw=FINE)
    svg.path(poly([(0, -27), (4.5, -19), (0, -11), (-4.5, -19)]), light(c, 0.3), "v")
    pod(svg, c)


def sp3(svg):  # missiles: two small warheads on side rails
    c = "#F5B82E"
    for x in (-13, 13):
        svg.open(f"translate({x} 0)")
        svg.path(smooth(mirror([(0, -27), (3.2, -21), (3.2, -6), (0, -5)]), tension=0.6), "#EEF2F7", "h", sw=FINE)
        svg.path(smooth(mirror([(0, -27), (2.6, -23), (0, -21.5)]), tension=0.6), "#FF7A45", "v", sw=FINE)
        svg.close()
    pod(svg, c)


def sp4(svg):  # rocket: one wide launch tube with a rocket nose showing
    c = "#FF7043"
    svg.path(poly([(-7, -8), (-7, -19), (7, -19), (7, -8)]), GUN, "h", sw=FINE)
    svg.path(smooth(mirror([(0, -29), (4, -24), (4, -19), (0, -18)]), tension=0.6), "#FF9A5C", "v", sw=FINE)
    svg.path(poly([(-8.5, -19), (-8.5, -22), (8.5, -22), (8.5, -19)]), light(GUN, 0.2), "h", sw=FINE)
    pod(svg, c)


def sp5(svg):  # bomber: a round bomb cradled on top
    c = "#A66BF0"
    svg.path(poly([(-3, -27), (3, -27), (2, -22), (-2, -22)]), GUN, "v", sw=FINE)
    svg.circle(0, -17, 7, "#5A6078", "r", sw=FINE)
    svg.el("circle", cx=-2.5, cy=-19.5, r=1.8, fill="#FFFFFF", opacity="0.6")
    pod(svg, c)


def sp6(svg):  # beam: a dish emitter with a bright focus
    c = "#4C8DFF"
    svg.path(poly([(-2.5, -8), (-2.5, -16), (2.5, -16), (2.5, -8)]), GUN, "h", sw=FINE)
    svg.path("M-14,-24 Q0,-12 14,-24 L12,-17 Q0,-9 -12,-17 Z", GUN, "v", sw=FINE)
    svg.circle(0, -21, 4.5, "#BFE3FF", "r", sw=FINE)
    pod(svg, c)


def sp7(svg):  # double gun
    c = "#F25FB0"
    barrel(svg, -6, -23, 4.5)
    barrel(svg, 6, -23, 4.5)
    pod(svg, c)


def build(write):
    for i, fn in enumerate((sp1, sp2, sp3, sp4, sp5, sp6, sp7), start=1):
        def draw(svg, fn=fn):
            svg.section("gun")  # the emitter, drawn under the pod
            fn(svg)
        write_parts(write, f"drones/sp{i}", lambda: Svg(SIZE, SIZE), draw)
