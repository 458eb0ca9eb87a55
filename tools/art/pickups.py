"""Pick-ups: round badges with an icon and a glow ring; spinning gold coins."""

from svgkit import Svg, poly, smooth, light, dark, star_points
import icons

BADGE = 80


def badge(glyph, colour, booster=False):
    svg = Svg(BADGE, BADGE)
    svg.el("circle", cx=0, cy=0, r=36, fill="none", stroke=light(colour, 0.5), stroke_width=3,
           opacity="0.55")
    svg.el("circle", cx=0, cy=0, r=33, fill=svg.rad([(0.75, colour, 0), (0.9, light(colour, 0.4), 0.45),
                                                    (1, light(colour, 0.4), 0)]))
    if booster:
        svg.circle(0, 0, 30, icons.GOLD, "v")
    svg.circle(0, 0, 27 if booster else 29, colour, "r")
    svg.el("circle", cx=0, cy=0, r=23, fill="none", stroke=light(colour, 0.45), stroke_width=1.8, opacity="0.6")
    svg.open("scale(0.52)")
    glyph(svg)
    svg.close()
    svg.flat("path", "#FFFFFF", d="M-20,-14 A24,24 0 0 1 -4,-24 L-5,-20 A20,20 0 0 0 -17,-12 Z", opacity=0.5)
    return svg


def coin_frame(frame):
    svg = Svg(40, 40)
    c = icons.GOLD
    edge = dark(c, 0.35)
    if frame == 0:
        svg.circle(0, 0, 17, c, "r")
        svg.circle(0, 0, 12, dark(c, 0.06), "v", stroke=dark(c, 0.35), sw=1.8)
        svg.path(poly(star_points(5, 7.5, 3.2)), light(c, 0.4), "v", stroke=dark(c, 0.35), sw=1.6)
    elif frame == 1:
        svg.ellipse(2.5, 0, 11, 17, edge, "h")
        svg.ellipse(0, 0, 11, 17, c, "r")
        svg.ellipse(0, 0, 7.5, 12, dark(c, 0.06), "v", stroke=dark(c, 0.35), sw=1.6)
        svg.path(poly([(x * 0.62, y) for x, y in star_points(5, 7.5, 3.2)]), light(c, 0.4), "v",
                 stroke=dark(c, 0.35), sw=1.4)
    else:
        svg.path("M-3.5,-17 H3.5 V17 H-3.5 Z", edge, "h", sw=2.6)
        svg.flat("path", light(c, 0.3), d="M-1,-14 H1 V14 H-1 Z", opacity=0.8)
    return svg


def gold_bag():
    svg = Svg(60, 60)
    c = "#C98A4B"
    svg.path(smooth([(0, -12), (16, -8), (24, 10), (20, 26), (0, 28), (-20, 26), (-24, 10), (-16, -8)]), c, "r")
    svg.path(smooth([(-8, -12), (-14, -24), (-4, -20), (0, -26), (4, -20), (14, -24), (8, -12)], tension=0.7),
             light(c, 0.1), "v")
    svg.path("M-10,-13 Q0,-8 10,-13 L10,-9 Q0,-4 -10,-9 Z", icons.GOLD, "v", sw=2.2)
    svg.open("translate(0 10) scale(0.36)")
    icons.coin(svg)
    svg.close()
    return svg


def glow():
    svg = Svg(100, 100)
    svg.el("circle", cx=0, cy=0, r=50, fill=svg.rad([(0, "#FFFFFF", 0.9), (0.25, "#FFF3B0", 0.6),
                                                     (0.6, "#FFE07A", 0.18), (1, "#FFE07A", 0)]))
    return svg


def build(write):
    write("pickups/power_up.svg", badge(icons.power, "#2FA84F"))
    write("pickups/shield.svg", badge(icons.shield, "#3C6DF0"))
    write("pickups/over_bullet.svg", badge(icons.over, "#7A5CE0"))
    for name, (glyph, colour) in icons.BOOSTERS.items():
        write(f"pickups/{name}.svg", badge(glyph, colour, booster=True))
    write("pickups/support_item.svg", badge(icons.support, "#1E8FB0"))
    for i in range(3):
        write(f"pickups/coin_{i}.svg", coin_frame(i))
    write("pickups/gold_bag.svg", gold_bag())
    write("pickups/glow.svg", glow())
