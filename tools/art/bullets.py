"""Bullets. The player's are elongated, see-through and all of one cyan family
that no enemy or enemy bullet wears, pointing up, growing with the level
rather than changing colour; the enemies' are round or arrow-shaped, warm,
with a white core and a dark rim, pointing down. Beam tiles are uniform along their length, so they
repeat seamlessly when stacked vertically.
"""

from svgkit import Svg, poly, smooth, light, dark, fmt
from bugparts import missile

PLAYER_COLOURS = ["#2EE6FF", "#33E0FF", "#36D9FF", "#3AD2FF", "#3ECBFF", "#44C4FF"]


def player_bullet(level):
    # Even the first level reads as a solid bolt: a wide glow round a white-hot core.
    w = 34 + (level - 1) * 5
    h = 76 + (level - 1) * 8
    c = PLAYER_COLOURS[level - 1]
    svg = Svg(w, h)
    hw, hh = w / 2, h / 2
    svg.glow(0, 0, hw, hh, c, 0.85, light(c, 0.6))
    bw = hw * (0.5 if level < 3 else 0.45)
    if level >= 3:
        # side vanes that grow with the level
        fin = hw * 0.95
        for s in (1, -1):
            svg.el("path", d=poly([(s * bw * 0.6, -hh * 0.05), (s * fin, hh * 0.55), (s * bw * 0.5, hh * 0.4)]),
                   fill=svg.lin([(0, light(c, 0.4), 0.8), (1, c, 0.3)]), stroke=dark(c, 0.3),
                   stroke_width=1.6, stroke_opacity="0.7", stroke_linejoin="round")
    cores = [0] if level < 5 else [-bw * 0.55, bw * 0.55]
    cw = bw if level < 5 else bw * 0.62
    for x in cores:
        d = smooth([(x, -hh + 2), (x + cw, -hh * 0.45), (x + cw * 0.8, hh * 0.6), (x, hh - 3),
                    (x - cw * 0.8, hh * 0.6), (x - cw, -hh * 0.45)], tension=0.9)
        # A bright rim rather than a dark one: the bolt glows instead of reading as a solid object.
        svg.el("path", d=d, fill=svg.lin([(0, "#FFFFFF", 1), (0.6, "#FFFFFF", 1), (1, light(c, 0.3), 1)]),
               stroke=c, stroke_width=1.6, stroke_opacity="0.9", stroke_linejoin="round")
        svg.el("ellipse", cx=fmt(x), cy=fmt(-hh * 0.35), rx=fmt(cw * 0.4), ry=fmt(hh * 0.3), fill="#FFFFFF",
               opacity="0.85")
    return svg


def beam(w, h, colour, core="#FFFFFF", alpha=0.85):
    svg = Svg(w, h, centred=False)
    svg.el("rect", x=0, y=0, width=w, height=h, fill=svg.lin(
        [(0, colour, 0), (0.18, colour, alpha * 0.35), (0.34, colour, alpha), (0.5, core, 1),
         (0.66, colour, alpha), (0.82, colour, alpha * 0.35), (1, colour, 0)], 0, 0, 1, 0))
    svg.el("rect", x=fmt(w * 0.44), y=0, width=fmt(w * 0.12), height=h, fill=core, opacity="0.9")
    return svg


def player_missile():
    svg = Svg(24, 60)
    svg.glow(0, 24, 7, 8, "#33E0FF", 0.7, "#FFFFFF")
    svg.open("scale(1 -1)")
    missile(svg, 0, 26, 46, 8, body_col="#EEF2F7", tip_col="#33E0FF", fin_col="#2FA9C9")
    svg.close()
    return svg


def player_rocket():
    svg = Svg(30, 72)
    svg.glow(0, 28, 9, 10, "#33E0FF", 0.7, "#FFFFFF")
    svg.open("scale(1 -1)")
    missile(svg, 0, 33, 58, 11, body_col="#C9D3DF", tip_col="#EEF2F7", fin_col="#2FA9C9")
    svg.close()
    svg.path(poly([(-5.5, 2), (5.5, 2), (5.5, 7), (-5.5, 7)]), "#33E0FF", "h", sw=1.6)
    return svg


def drone_bullet():
    svg = Svg(12, 32)
    c = "#5CDCFF"
    svg.glow(0, 0, 6, 16, c, 0.45)
    svg.el("path", d=smooth([(0, -14), (3.4, -6), (2.6, 10), (0, 13), (-2.6, 10), (-3.4, -6)]),
           fill=svg.lin([(0, "#FFFFFF", 0.95), (1, c, 0.4)]), stroke=dark(c, 0.35), stroke_width=1.4,
           stroke_opacity="0.7")
    return svg


def over_bullet():
    """The over-bullet: a heavy plasma lance of the player's family, never an arrow like the enemies'."""
    svg = Svg(44, 84)
    c, c2 = "#2ECFFF", "#9FF4FF"
    svg.glow(0, 0, 22, 42, c, 0.7, light(c2, 0.3))
    svg.el("path", d=smooth([(0, -40), (12, -22), (14, 10), (8, 34), (0, 40), (-8, 34), (-14, 10), (-12, -22)],
                            tension=0.9),
           fill=svg.lin([(0, "#FFFFFF", 1), (0.5, c2, 0.9), (1, c, 0.5)]), stroke=dark(c, 0.35),
           stroke_width=2, stroke_opacity="0.8", stroke_linejoin="round")
    svg.el("ellipse", cx=0, cy=-8, rx=6, ry=24, fill="#FFFFFF", opacity="0.9")
    return svg


# --- enemy bullets -----------------------------------------------------------

def round_bullet(size, colour, ring=False):
    svg = Svg(size, size)
    r = size / 2 - 2.2
    svg.el("circle", cx=0, cy=0, r=fmt(r), fill=svg.rad([(0, "#FFFFFF"), (0.38, "#FFFFFF"), (0.55, light(colour, 0.25)),
                                                          (1, colour)]),
           stroke=dark(colour, 0.55), stroke_width=fmt(max(2.6, size * 0.09)))
    if ring:
        svg.el("circle", cx=0, cy=0, r=fmt(r * 0.72), fill="none", stroke=colour, stroke_width=2.4, opacity="0.8")
    svg.el("circle", cx=fmt(-r * 0.3), cy=fmt(-r * 0.3), r=fmt(r * 0.2), fill="#FFFFFF")
    return svg


def enemy_arrow():
    svg = Svg(24, 44)
    c = "#FF5A1F"
    svg.glow(0, -6, 10, 16, c, 0.45)
    svg.path(poly([(0, 20), (11, -16), (0, -7), (-11, -16)]), c, "v", stroke=dark(c, 0.55), sw=2.6)
    svg.flat("path", "#FFFFFF", d=poly([(0, 12), (5, -8), (0, -2), (-5, -8)]), opacity=0.95)
    return svg


def enemy_needle():
    svg = Svg(12, 44)
    c = "#FF2E9A"
    svg.path(poly([(0, 21), (4.2, 4), (0, -20), (-4.2, 4)]), c, "v", stroke=dark(c, 0.55), sw=2.2)
    svg.flat("path", "#FFFFFF", d=poly([(0, 15), (1.8, 4), (0, -12), (-1.8, 4)]), opacity=0.95)
    return svg


def enemy_missile():
    svg = Svg(22, 56)
    svg.glow(0, -22, 6, 6, "#FF9A2E", 0.8, "#FFFFFF")
    missile(svg, 0, 26, 46, 8.5, body_col="#E8383D", tip_col="#FFF2C8", fin_col="#8E1C2A")
    return svg


def enemy_rocket():
    svg = Svg(28, 66)
    svg.glow(0, -26, 8, 8, "#FF9A2E", 0.8, "#FFFFFF")
    missile(svg, 0, 31, 56, 11, body_col="#FF6A1F", tip_col="#FFF2C8", fin_col="#8E2A14")
    svg.path(poly([(-5.5, -6), (5.5, -6), (5.5, -1), (-5.5, -1)]), "#2E2A3A", "h", sw=1.6)
    return svg


def enemy_bomb():
    svg = Svg(40, 48)
    c = "#3A2E3E"
    svg.path(poly([(-10, -22), (10, -22), (6, -10), (-6, -10)]), "#8E1C2A", "v", sw=2.6)
    svg.circle(0, 4, 16, c, "r")
    svg.el("circle", cx=0, cy=8, r=8, fill=svg.rad([(0, "#FFFFFF"), (0.4, "#FFE0A0"), (1, "#FF3B2E", 0.2)]))
    svg.circle(0, 8, 4.5, "#FF3B2E", "r", stroke="#FFE0A0", sw=1.6)
    svg.el("circle", cx=-6, cy=-3, r=3.5, fill="#FFFFFF", opacity="0.5")
    return svg


def enemy_energy_ball():
    svg = Svg(50, 50)
    c = "#FF2EB8"
    svg.glow(0, 0, 24, 24, c, 0.5, light(c, 0.4))
    svg.el("circle", cx=0, cy=0, r=15, fill=svg.rad([(0, "#FFFFFF"), (0.4, "#FFFFFF"), (0.6, light(c, 0.3)),
                                                     (1, c)]), stroke=dark(c, 0.55), stroke_width=2.8)
    svg.line("M-19,-4 A19,19 0 0 1 10,-16", light(c, 0.4), 2.4, opacity=0.85)
    svg.line("M19,4 A19,19 0 0 1 -10,16", light(c, 0.4), 2.4, opacity=0.85)
    return svg


def laser_warning_line():
    svg = Svg(10, 100, centred=False)
    c = "#FF3B3B"
    svg.el("rect", x=0, y=0, width=10, height=100,
           fill=svg.lin([(0, c, 0), (0.5, c, 0.35), (1, c, 0)], 0, 0, 1, 0))
    # four dashes per tile, so stacked tiles keep an even rhythm
    for y in (3, 28, 53, 78):
        svg.el("rect", x=3.5, y=y, width=3, height=14, rx=1.5, fill="#FF7A6A", opacity="0.9")
    return svg


def build(write):
    for level in range(1, 7):
        write(f"bullets/player_bullet_{level}.svg", player_bullet(level))
    write("bullets/player_laser.svg", beam(30, 100, "#33E0FF"))
    write("bullets/super_beam.svg", beam(80, 100, "#3ECBFF", core="#E8FBFF", alpha=0.8))
    write("bullets/player_missile.svg", player_missile())
    write("bullets/player_rocket.svg", player_rocket())
    write("bullets/drone_bullet.svg", drone_bullet())
    write("bullets/over_bullet.svg", over_bullet())
    write("bullets/enemy_round_red.svg", round_bullet(30, "#FF2E2E"))
    write("bullets/enemy_round_magenta.svg", round_bullet(30, "#F2249E"))
    write("bullets/enemy_round_orange.svg", round_bullet(30, "#FF6A14"))
    write("bullets/enemy_big_round.svg", round_bullet(60, "#FF2E5A", ring=True))
    write("bullets/enemy_arrow.svg", enemy_arrow())
    write("bullets/enemy_needle.svg", enemy_needle())
    write("bullets/enemy_missile.svg", enemy_missile())
    write("bullets/enemy_rocket.svg", enemy_rocket())
    write("bullets/enemy_bomb.svg", enemy_bomb())
    write("bullets/enemy_energy_ball.svg", enemy_energy_ball())
    write("bullets/enemy_laser.svg", beam(30, 100, "#FF2E6A", core="#FFF0F4", alpha=0.9))
    write("bullets/laser_warning_line.svg", laser_warning_line())
