"""Body parts shared by the bugs and bosses: insect-like machines.

Enemies face down: the head is at the bottom of the picture (+y), the
tail at the top. Right-side shapes are given and mirrored about x = 0.
"""

from svgkit import OUTLINE, poly, smooth, mirror, light, dark, rim, fmt

WING_ALPHA = 0.78


def both(svg, fn):
    fn()
    svg.mirrored()
    fn()
    svg.close()


def body(svg, half, colour, kind="v", tension=1.0, **kw):
    """A symmetric shape from its right half (top to bottom, ends on the axis)."""
    svg.path(smooth(mirror(half), tension=tension), colour, kind, **kw)


def hard(svg, half, colour, kind="v", **kw):
    """A symmetric shape with straight edges."""
    svg.path(poly(mirror(half)), colour, kind, **kw)


def legs(svg, colour, lines, width=3.6):
    """Jointed legs as outlined strokes; lines are right-side polylines."""
    def draw():
        for pts in lines:
            d = "M" + " L".join(f"{fmt(x)},{fmt(y)}" for x, y in pts)
            svg.line(d, rim(colour), width + OUTLINE * 1.4 / svg.stroke_scale)
    both(svg, draw)

    def inner():
        for pts in lines:
            d = "M" + " L".join(f"{fmt(x)},{fmt(y)}" for x, y in pts)
            svg.line(d, colour, width)
    both(svg, inner)


def antennae(svg, colour, pts, width=2.4, tip=None):
    legs(svg, colour, [pts], width)
    if tip:
        both(svg, lambda: svg.circle(pts[-1][0], pts[-1][1], tip[1], tip[0], "r", sw=2.4))


def _wing_transform(root, angle, scale):
    rx, ry = root
    return (f"translate({fmt(rx)} {fmt(ry)}) rotate({fmt(angle)}) "
            f"scale({fmt(scale[0])} {fmt(scale[1])}) translate({fmt(-rx)} {fmt(-ry)})")


def wings(svg, pts, colour, root, angle=0.0, scale=(1.0, 1.0), alpha=WING_ALPHA, veins=None,
          smooth_edges=True, membrane=True):
    """A mirrored pair of wings hinged at root (right side)."""
    def draw():
        svg.open(_wing_transform(root, angle, scale))
        d = smooth(pts, tension=0.9) if smooth_edges else poly(pts)
        if membrane:
            fill = svg.lin([(0, light(colour, 0.7), alpha), (0.6, light(colour, 0.25), alpha * 0.85),
                            (1, colour, alpha)], 0, 0, 1, 1)
            svg.el("path", d=d, fill=fill, stroke=rim(colour), stroke_width=OUTLINE * 0.8 / svg.stroke_scale,
                   stroke_linejoin="round")
        else:
            svg.path(d, colour, "v")
        for v in veins or ():
            svg.line("M" + " L".join(f"{fmt(x)},{fmt(y)}" for x, y in v), dark(colour, 0.2), 1.6, opacity=0.7)
        svg.close()
    both(svg, draw)


def eyes(svg, x, y, r, colour="#FF3B3B", shine=True):
    def draw():
        svg.circle(x, y, r, colour, "rd", sw=max(2.0, min(OUTLINE, r * 0.5)), hi=0.45)
        if shine:
            svg.el("circle", cx=fmt(x - r * 0.3), cy=fmt(y - r * 0.3), r=fmt(r * 0.35), fill="#FFFFFF",
                   opacity="0.85")
    both(svg, draw)


def mandibles(svg, colour, pts, **kw):
    both(svg, lambda: svg.path(smooth(pts, tension=0.8), colour, "v", **kw))


def missile(svg, x, y, length, width, body_col="#EEF1F5", tip_col="#FF5A3C", fin_col=None):
    """A missile pointing down, its nose at (x, y)."""
    fin_col = fin_col or dark(body_col, 0.35)
    top = y - length
    w = width / 2
    svg.path(poly([(x - w, top + length * 0.28), (x - w * 2.1, top + 1), (x - w, top + length * 0.12)]),
             fin_col, "v", sw=2.4)
    svg.path(poly([(x + w, top + length * 0.28), (x + w * 2.1, top + 1), (x + w, top + length * 0.12)]),
             fin_col, "v", sw=2.4)
    svg.path(smooth([(x, y), (x + w, y - length * 0.3), (x + w, top), (x - w, top), (x - w, y - length * 0.3)],
                    tension=0.5), body_col, "h", sw=2.6)
    svg.path(smooth([(x, y), (x + w * 0.9, y - length * 0.26), (x - w * 0.9, y - length * 0.26)], tension=0.5),
             tip_col, "v", sw=2.4)


def gun(svg, x, y, length, width, colour="#7D8799"):
    """A gun barrel pointing down, its muzzle at (x, y)."""
    w = width / 2
    svg.path(poly([(x - w, y - length), (x + w, y - length), (x + w, y), (x - w, y)]), colour, "h", sw=2.6)
    svg.path(poly([(x - w - 1.5, y - 4), (x + w + 1.5, y - 4), (x + w + 1.5, y + 1), (x - w - 1.5, y + 1)]),
             light(colour, 0.15), "h", sw=2.4)


def orb(svg, x, y, r, colour, halo=1.9):
    """A glowing energy core."""
    svg.glow(x, y, r * halo, r * halo, colour, 0.55, light(colour, 0.5))
    svg.circle(x, y, r, colour, "r", stroke=dark(colour, 0.45), hi=0.55)
    svg.el("circle", cx=fmt(x - r * 0.3), cy=fmt(y - r * 0.35), r=fmt(r * 0.32), fill="#FFFFFF", opacity="0.9")
