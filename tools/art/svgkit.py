"""Small SVG writer shared by every sprite module.

Sprites use plain SVG 1.1 only: paths, basic shapes, linear/radial
gradients, groups with transforms and opacity, all attributes inline.
Shapes are drawn in a frame centred on the sprite's pivot; the root
viewBox is 0 0 W H and one group moves the origin to its centre.
"""

import math

# 100 viewBox units = 1 world unit = 54 px, so a 2 px outline is ~3.7 units.
OUTLINE = 3.6


def fmt(v):
    if isinstance(v, str):
        return v
    r = round(float(v), 1)
    if r == int(r):
        return str(int(r))
    return f"{r:.1f}"


# --- colour -----------------------------------------------------------------

def rgb(hexstr):
    h = hexstr.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def hexc(c):
    return "#%02X%02X%02X" % tuple(max(0, min(255, int(round(v)))) for v in c)


def mix(a, b, t):
    ca, cb = rgb(a), rgb(b)
    return hexc(tuple(x + (y - x) * t for x, y in zip(ca, cb)))


def light(c, t=0.35):
    return mix(c, "#FFFFFF", t)


def dark(c, t=0.35):
    return mix(c, "#000000", t)


def rim(c):
    """The outline colour of a shape filled with c."""
    return mix(c, "#10081C", 0.62)


# --- geometry ---------------------------------------------------------------

def pts_str(points):
    return " ".join(f"{fmt(x)},{fmt(y)}" for x, y in points)


def poly(points):
    d = "M" + " L".join(f"{fmt(x)},{fmt(y)}" for x, y in points)
    return d + " Z"


def mirror(half):
    """Right-side outline (top to bottom, first and last points on the axis)
    completed by its mirror image into one closed loop."""
    inner = [(-x, y) for x, y in reversed(half[1:-1])]
    return list(half) + inner


def smooth(points, closed=True, tension=1.0):
    """Catmull-Rom spline through points as cubic Bezier path data."""
    n = len(points)
    if n < 3:
        return poly(points)
    d = f"M{fmt(points[0][0])},{fmt(points[0][1])}"
    count = n if closed else n - 1
    for i in range(count):
        p0 = points[(i - 1) % n] if closed or i > 0 else points[0]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if closed or i + 2 < n else points[-1]
        k = tension / 6.0
        c1 = (p1[0] + (p2[0] - p0[0]) * k, p1[1] + (p2[1] - p0[1]) * k)
        c2 = (p2[0] - (p3[0] - p1[0]) * k, p2[1] - (p3[1] - p1[1]) * k)
        d += f" C{fmt(c1[0])},{fmt(c1[1])} {fmt(c2[0])},{fmt(c2[1])} {fmt(p2[0])},{fmt(p2[1])}"
    if closed:
        d += " Z"
    return d


def star_points(n, r_out, r_in, rot=-90.0, cx=0.0, cy=0.0):
    pts = []
    for i in range(n * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180.0 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def circle_points(n, r, rot=-90.0, cx=0.0, cy=0.0):
    return [(cx + r * math.cos(math.radians(rot + i * 360.0 / n)),
             cy + r * math.sin(math.radians(rot + i * 360.0 / n))) for i in range(n)]


def rounded_rect(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return (f"M{fmt(x + r)},{fmt(y)} H{fmt(x + w - r)} A{fmt(r)},{fmt(r)} 0 0 1 {fmt(x + w)},{fmt(y + r)}"
            f" V{fmt(y + h - r)} A{fmt(r)},{fmt(r)} 0 0 1 {fmt(x + w - r)},{fmt(y + h)}"
            f" H{fmt(x + r)} A{fmt(r)},{fmt(r)} 0 0 1 {fmt(x)},{fmt(y + h - r)}"
            f" V{fmt(y + r)} A{fmt(r)},{fmt(r)} 0 0 1 {fmt(x + r)},{fmt(y)} Z")


def arc_path(cx, cy, r, a0, a1):
    """Open arc from angle a0 to a1 (degrees, clockwise on screen)."""
    x0, y0 = cx + r * math.cos(math.radians(a0)), cy + r * math.sin(math.radians(a0))
    x1, y1 = cx + r * math.cos(math.radians(a1)), cy + r * math.sin(math.radians(a1))
    large = 1 if (a1 - a0) % 360 > 180 else 0
    return f"M{fmt(x0)},{fmt(y0)} A{fmt(r)},{fmt(r)} 0 {large} 1 {fmt(x1)},{fmt(y1)}"


def sector_path(cx, cy, r, a0, a1):
    x0, y0 = cx + r * math.cos(math.radians(a0)), cy + r * math.sin(math.radians(a0))
    x1, y1 = cx + r * math.cos(math.radians(a1)), cy + r * math.sin(math.radians(a1))
    large = 1 if (a1 - a0) % 360 > 180 else 0
    return (f"M{fmt(cx)},{fmt(cy)} L{fmt(x0)},{fmt(y0)} "
            f"A{fmt(r)},{fmt(r)} 0 {large} 1 {fmt(x1)},{fmt(y1)} Z")


# --- document ---------------------------------------------------------------

class Svg:
    def __init__(self, w, h, centred=True):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self._grad = {}
        self._depth = 0
        # outline widths are divided by this when the picture is drawn scaled up
        self.stroke_scale = 1.0
        # part filter: with `only` set, shapes drawn in another section are left out (see `section`)
        self.only = None
        self.drawn = 0
        self._section = "body"
        self._mirrors = []
        if centred:
            self.open(f"translate({fmt(w / 2)} {fmt(h / 2)})")

    # gradients are shared by key, so repeated shapes reuse one definition
    def _gradient(self, key, text_fn):
        if key not in self._grad:
            gid = f"g{len(self._grad)}"
            self._grad[key] = gid
            self.defs.append(text_fn(gid))
        return f"url(#{self._grad[key]})"

    @staticmethod
    def _stops(stops):
        out = []
        for s in stops:
            off, col = s[0], s[1]
            op = s[2] if len(s) > 2 else 1.0
            extra = "" if op >= 1.0 else f' stop-opacity="{fmt2(op)}"'
            out.append(f'<stop offset="{fmt2(off)}" stop-color="{col}"{extra}/>')
        return "".join(out)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1):
        key = ("l", tuple(tuple(s) for s in stops), x1, y1, x2, y2)
        return self._gradient(key, lambda gid: (
            f'<linearGradient id="{gid}" x1="{fmt2(x1)}" y1="{fmt2(y1)}" x2="{fmt2(x2)}" y2="{fmt2(y2)}">'
            f"{self._stops(stops)}</linearGradient>"))

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        fx = cx if fx is None else fx
        fy = cy if fy is None else fy
        key = ("r", tuple(tuple(s) for s in stops), cx, cy, r, fx, fy)
        return self._gradient(key, lambda gid: (
            f'<radialGradient id="{gid}" cx="{fmt2(cx)}" cy="{fmt2(cy)}" r="{fmt2(r)}" fx="{fmt2(fx)}" fy="{fmt2(fy)}">'
            f"{self._stops(stops)}</radialGradient>"))

    # --- parts
    def section(self, name):
        """Names the part the following shapes belong to; "wings" splits into wing_l and wing_r by side
        (a shape drawn inside a mirrored group is on the left of the picture)."""
        self._section = name

    def current_part(self):
        if self._section == "wings":
            return "wing_l" if sum(self._mirrors) % 2 else "wing_r"
        return self._section

    # --- elements
    def el(self, tag, **attrs):
        if self.only is not None and self.current_part() != self.only:
            return
        self.drawn += 1
        parts = []
        for k, v in attrs.items():
            if v is None:
                continue
            name = k.rstrip("_").replace("_", "-")
            parts.append(f'{name}="{fmt(v) if not isinstance(v, str) else v}"')
        self.body.append("  " * (self._depth + 1) + f"<{tag} {' '.join(parts)}/>")

    def open(self, transform=None, opacity=None, mirror=False):
        self._mirrors.append(1 if mirror else 0)
        attrs = ""
        if transform:
            attrs += f' transform="{transform}"'
        if opacity is not None:
            attrs += f' opacity="{fmt2(opacity)}"'
        self.body.append("  " * (self._depth + 1) + f"<g{attrs}>")
        self._depth += 1

    def close(self):
        self._mirrors.pop()
        self._depth -= 1
        self.body.append("  " * (self._depth + 1) + "</g>")

    def mirrored(self):
        """Open a group reflected about the vertical axis through the pivot."""
        self.open("scale(-1 1)", mirror=True)

    def render(self):
        while self._depth > 0:
            self.close()
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{fmt(self.w)}" '
                f'height="{fmt(self.h)}" viewBox="0 0 {fmt(self.w)} {fmt(self.h)}">')
        defs = ""
        if self.defs:
            defs = "\n  <defs>\n    " + "\n    ".join(self.defs) + "\n  </defs>"
        return head + defs + "\n" + "\n".join(self.body) + "\n</svg>\n"

    # --- styled shapes: one soft gradient per shape and a darker outline
    def shade(self, base, kind="v", hi=0.38, lo=0.22, angle=None):
        if kind == "v":
            return self.lin([(0, light(base, hi)), (0.55, base), (1, dark(base, lo))])
        if kind == "h":
            return self.lin([(0, dark(base, lo)), (0.45, light(base, hi)), (1, dark(base, lo))], 0, 0, 1, 0)
        if kind == "r":
            return self.rad([(0, light(base, hi + 0.15)), (0.6, base), (1, dark(base, lo))],
                            cx=0.5, cy=0.5, r=0.6, fx=0.38, fy=0.32)
        if kind == "rd":  # lit from below: for shapes seen facing down
            return self.rad([(0, light(base, hi + 0.15)), (0.6, base), (1, dark(base, lo))],
                            cx=0.5, cy=0.5, r=0.6, fx=0.4, fy=0.36)
        raise ValueError(kind)

    def styled(self, tag, base, kind="v", stroke=None, sw=OUTLINE, opacity=None, hi=0.38, lo=0.22, **attrs):
        fill = self.shade(base, kind, hi, lo)
        self.el(tag, fill=fill, stroke=stroke or rim(base), stroke_width=sw / self.stroke_scale,
                stroke_linejoin="round", stroke_linecap="round",
                opacity=(fmt2(opacity) if opacity is not None else None), **attrs)

    def path(self, d, base, kind="v", **kw):
        self.styled("path", base, kind, d=d, **kw)

    def circle(self, cx, cy, r, base, kind="r", **kw):
        self.styled("circle", base, kind, cx=cx, cy=cy, r=r, **kw)

    def ellipse(self, cx, cy, rx, ry, base, kind="r", **kw):
        self.styled("ellipse", base, kind, cx=cx, cy=cy, rx=rx, ry=ry, **kw)

    def flat(self, tag, fill, opacity=None, **attrs):
        self.el(tag, fill=fill, opacity=(fmt2(opacity) if opacity is not None else None), **attrs)

    def line(self, d, colour, width, opacity=None, cap="round"):
        self.el("path", d=d, fill="none", stroke=colour, stroke_width=width,
                stroke_linecap=cap, stroke_linejoin="round",
                opacity=(fmt2(opacity) if opacity is not None else None))

    def glow(self, cx, cy, rx, ry, colour, alpha=0.6, core=None):
        stops = [(0, core or colour, alpha), (0.45, colour, alpha * 0.5), (1, colour, 0)]
        self.el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, fill=self.rad(stops))


def fmt2(v):
    r = round(float(v), 3)
    s = f"{r:.3f}".rstrip("0").rstrip(".")
    return s if s else "0"


PART_ORDER = ("wing_l", "wing_r", "body", "hull", "gun", "pod", "core", "lid")


def write_parts(write, base, new_svg, draw):
    """Writes `base.svg` (the whole picture) and `base_PART.svg` for every part that has shapes. The parts
    share the canvas and pivot of the whole, so drawn at one transform in PART_ORDER they give its look."""
    svg = new_svg()
    draw(svg)
    write(f"{base}.svg", svg)
    written = []
    for part in PART_ORDER:
        svg = new_svg()
        svg.only = part
        draw(svg)
        if svg.drawn:
            write(f"{base}_{part}.svg", svg)
            written.append(part)
    return written
