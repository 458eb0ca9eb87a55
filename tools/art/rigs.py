#!/usr/bin/env python3
"""Writes every rig (`*.anim.json`): wave enemies, monsters, bosses, aircraft and drones.

Run it after `gen.py` from the repository root (it reads the part sprites to
place the pivots) and commit its output with the sprites:

    python3 tools/art/rigs.py

Each body is listed below by its sprite name and its kind. A rig has one slot
per part sprite `NAME_PART.svg` that exists, drawn in the order of
`svgkit.PART_ORDER`; every part hangs from a pivot bone (at a wing's root, at
the middle of a body or core, at the top of a lid), so the tracks turn and
scale the part about that point. The animations are those the game switches
to for the kind: monsters idle, appear, attack and recoil when a weapon
fires; aircraft idle, bank either way and fly in; drones idle.
"""

import json
import math
import os
import re
import sys
import xml.etree.ElementTree as ET

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import PART_ORDER  # noqa: E402

NS = "{http://www.w3.org/2000/svg}"
UNIT = 100.0  # viewBox units per world unit

MONSTERS = (["bosses/boss_level%d" % (i * 10) for i in range(1, 11)]
            + ["bosses/mini_boss1", "bosses/mini_boss2", "bosses/tutorial_boss", "bosses/boss_satellite",
               "enemies/eye_pink_bue", "enemies/green_king_bug", "enemies/x_force_bug"])
SPINNING_CORES = {"enemies/x_force_bug"}
# Wave enemies: the winged kinds alternate their two wing frames, the others breathe; all flash when they attack
# and pulse while they wait to. The bodies after the 24 kinds are listed by the body catalogue too.
WINGED = ["little_bug", "yellow_bug", "red_bug", "blue_bug", "green_bug"]
BREATHING = ["armored_bug", "missile_bug", "double_missile_bug", "striker_bug", "energy_bug", "energy_striker_bug",
             "medic_bug", "forces_bug", "bomber_bug", "team_bug", "slowly_bug", "double_gun_bug", "target_bug",
             "rocket_bug", "missile_armored_bug", "double_energy_bug", "laser_line_bug", "drop_bomber_bug",
             "launcher_bug", "eye_blue", "diamond_crab", "killer_bug"] + ["bug_small%d" % i for i in range(1, 9)]
PLANES = ["aircraft/plane%d" % i for i in range(1, 5)]
DRONES = ["drones/sp%d" % i for i in range(1, 8)]
PLANE_SKINS = ["lv1", "lv2", "lv3", "lv4", "lv5"]


# --- where the parts lie ----------------------------------------------------

def _matrix(transform):
    m = (1.0, 0.0, 0.0, 1.0, 0.0, 0.0)
    for op, args in re.findall(r"(\w+)\(([^)]*)\)", transform or ""):
        v = [float(x) for x in re.split(r"[\s,]+", args.strip()) if x]
        if op == "translate":
            t = (1.0, 0.0, 0.0, 1.0, v[0], v[1] if len(v) > 1 else 0.0)
        elif op == "scale":
            t = (v[0], 0.0, 0.0, v[1] if len(v) > 1 else v[0], 0.0, 0.0)
        elif op == "rotate":
            c, s = math.cos(math.radians(v[0])), math.sin(math.radians(v[0]))
            t = (c, s, -s, c, 0.0, 0.0)
        else:
            raise SystemExit(f"unknown transform {op}")
        m = _mul(m, t)
    return m


def _mul(a, b):
    return (a[0] * b[0] + a[2] * b[1], a[1] * b[0] + a[3] * b[1],
            a[0] * b[2] + a[2] * b[3], a[1] * b[2] + a[3] * b[3],
            a[0] * b[4] + a[2] * b[5] + a[4], a[1] * b[4] + a[3] * b[5] + a[5])


def _apply(m, x, y):
    return m[0] * x + m[2] * y + m[4], m[1] * x + m[3] * y + m[5]


def _points(node):
    tag = node.tag.replace(NS, "")
    a = node.attrib
    if tag in ("circle", "ellipse"):
        cx, cy = float(a.get("cx", 0)), float(a.get("cy", 0))
        rx = float(a.get("r", a.get("rx", 0)))
        ry = float(a.get("r", a.get("ry", 0)))
        return [(cx - rx, cy - ry), (cx + rx, cy + ry)]
    if tag == "path":
        d = a.get("d", "")
        if re.search(r"[AaHhVv]", d):  # arcs and lone axes: take the end points of the other commands only
            d = re.sub(r"[AaHhVv][^MLCQZmlcqz]*", " ", d)
        nums = [float(x) for x in re.findall(r"-?\d+(?:\.\d+)?", d)]
        return list(zip(nums[0::2], nums[1::2]))
    if tag in ("polygon", "polyline"):
        nums = [float(x) for x in re.findall(r"-?\d+(?:\.\d+)?", a.get("points", ""))]
        return list(zip(nums[0::2], nums[1::2]))
    return []


def bounds(sprites, name):
    """The world-unit box (x0, y0, x1, y1) of a sprite about its pivot, y up."""
    root = ET.parse(os.path.join(sprites, name + ".svg")).getroot()
    w, h = float(root.attrib["width"]), float(root.attrib["height"])
    xs, ys = [], []

    def walk(node, m):
        m = _mul(m, _matrix(node.attrib.get("transform")))
        for x, y in _points(node):
            px, py = _apply(m, x, y)
            xs.append(px)
            ys.append(py)
        for child in node:
            walk(child, m)

    walk(root, (1.0, 0.0, 0.0, 1.0, 0.0, 0.0))
    if not xs:
        raise SystemExit(f"{name}.svg: no shapes to place a pivot by")
    to_x = lambda v: r3((v - w / 2) / UNIT)  # noqa: E731
    to_y = lambda v: r3(-(v - h / 2) / UNIT)  # noqa: E731
    return to_x(min(xs)), to_y(max(ys)), to_x(max(xs)), to_y(min(ys))


def pivot(part, box):
    x0, y0, x1, y1 = box
    mid = r3((y0 + y1) / 2)
    if part == "wing_r":
        return [x0, mid]
    if part == "wing_l":
        return [x1, mid]
    if part == "lid":
        return [r3((x0 + x1) / 2), y1]
    return [r3((x0 + x1) / 2), mid]


# --- building blocks ----------------------------------------------------------

def r3(v):
    return round(v, 3) + 0.0  # no "-0.0" in the files


def key(t, value, curve="smooth"):
    k = {"time": round(t, 3), "value": value}
    if curve != "linear":
        k["curve"] = curve
    return k


def wave(period, points, repeat=1):
    """Keys of a loop: `points` are (fraction of the period, value); the track starts again at its first value."""
    out = []
    for r in range(repeat):
        for f, v in points:
            out.append((period * (r + f), v))
    out.append((period * repeat, points[0][1]))
    return out


def track(pairs, curve="smooth"):
    return [key(t, v, curve) for t, v in pairs]


def flap(amplitude, period, repeat=1):
    return wave(period, [(0, 0), (0.25, amplitude), (0.5, 0), (0.75, -0.6 * amplitude)], repeat)


def scale2(x, y):
    return [round(x, 3), round(y, 3)]


class Rig:
    def __init__(self, sprites, name):
        self.name = name
        self.parts = [p for p in PART_ORDER if os.path.exists(os.path.join(sprites, f"{name}_{p}.svg"))]
        if not self.parts:
            raise SystemExit(f"{name}: no part sprites")
        self.pivots = {p: pivot(p, bounds(sprites, f"{name}_{p}")) for p in self.parts}

    def has(self, part):
        return part in self.parts

    def offset(self, part, dx, dy):
        """A position of a part's pivot bone moved by (dx, dy) from its set-up place."""
        px, py = self.pivots[part]
        return [r3(px + dx), r3(py + dy)]

    def document(self, animations, skins=None):
        bones = [{"name": "root"}]
        slots = []
        for p in self.parts:
            px, py = self.pivots[p]
            bones.append({"name": p + "_pivot", "parent": "root", "position": [px, py]})
            bones.append({"name": p, "parent": p + "_pivot", "position": [r3(-px), r3(-py)]})
            slots.append({"name": p, "bone": p, "sprite": f"{self.name}_{p}"})
        doc = {"sprite": self.name, "bones": bones, "slots": slots}
        if skins:
            doc["skins"] = {s: {p: f"{self.name}_{p}" for p in self.parts} for s in skins}
        doc["animations"] = animations
        return doc


def bones_of(rig, tracks):
    """Drops the tracks of parts the rig does not have."""
    return {b: t for b, t in tracks.items() if b == "root" or b.replace("_pivot", "") in rig.parts}


def slots_of(rig, tracks):
    return {s: t for s, t in tracks.items() if s in rig.parts}


# --- monsters: idle, appear, attack, and a recoil when a weapon fires ------------

def monster(rig, spin):
    def wings(amplitude, period, repeat=1):
        beat = flap(amplitude, period, repeat)
        return {"wing_r_pivot": {"rotation": track(beat)},
                "wing_l_pivot": {"rotation": track([(t, -v) for t, v in beat])}}

    def core_turn(duration, turns):
        return {"rotation": track([(0, 0), (duration, -360 * turns)], "linear")} if spin else {}

    idle_bones = {
        **wings(5, 2.0),
        "body_pivot": {"scale": track(wave(2.0, [(0, scale2(1, 1)), (0.5, scale2(1.03, 0.97))]))},
        "core_pivot": {"scale": track(wave(2.0, [(0, 1), (0.5, 1.1)])), **core_turn(2.0, 1)},
        "lid_pivot": {"scale": track([(0, scale2(1, 1)), (1.5, scale2(1, 1)), (1.6, scale2(1, 1.9)), (1.75, scale2(1, 1)),
                                      (2.0, scale2(1, 1))])},
        "root": {"position": track(wave(2.0, [(0, [0, 0]), (0.5, [0, 0.05])]))},
    }
    appear_bones = {
        **wings(14, 0.3, 2),
        "core_pivot": {"scale": track(wave(0.6, [(0, 0.9), (0.5, 1.1)])), **core_turn(0.6, 1)},
        "lid_pivot": {"scale": track([(0, scale2(1, 1.5)), (0.6, scale2(1, 1.5))])},
    }
    attack_bones = {
        **wings(10, 0.4, 2),
        "body_pivot": {"scale": track(wave(0.8, [(0, scale2(1, 1)), (0.5, scale2(1.04, 0.96))]))},
        "core_pivot": {"scale": track(wave(0.8, [(0, 1), (0.5, 1.2)])), **core_turn(0.8, 1)},
        "lid_pivot": {"scale": track([(0, scale2(1, 1.35)), (0.8, scale2(1, 1.35))])},
        "root": {"position": track(wave(0.8, [(0, [0, 0]), (0.25, [0.025, 0]), (0.5, [0, 0]), (0.75, [-0.025, 0])]))},
    }
    fire_bones = {
        "root": {"position": track([(0, [0, 0.1]), (0.4, [0, 0])])},
        "body_pivot": {"scale": track([(0, scale2(1.08, 0.92)), (0.4, scale2(1, 1))])},
        "core_pivot": {"scale": track([(0, 1.4), (0.4, 1)])},
        "lid_pivot": {"scale": track([(0, scale2(1, 1.6)), (0.4, scale2(1, 1))])},
    }
    every = lambda t: {p: t for p in rig.parts}  # noqa: E731
    return {
        "Idle": {"duration": 2.0, "bones": bones_of(rig, idle_bones)},
        "Appear": {"duration": 0.6, "bones": bones_of(rig, appear_bones),
                   "slots": every({"alpha": track(wave(0.6, [(0, 0.7), (0.5, 1)]))})},
        "Attack": {"duration": 0.8, "bones": bones_of(rig, attack_bones),
                   "slots": slots_of(rig, {"core": {"color": track(wave(0.8, [(0, "#FFFFFF"), (0.5, "#FF9A8A")]))}})},
        "Fire": {"duration": 0.4, "bones": bones_of(rig, fire_bones),
                 "slots": slots_of(rig, {"core": {"color": track([(0, "#FFE0A0"), (0.4, "#FFFFFF")])}})},
    }


# --- aircraft: idle, bank right and left, fly in ---------------------------------

def plane(rig):
    def bank(side):
        near, far = ("wing_r", "wing_l") if side > 0 else ("wing_l", "wing_r")
        return {"duration": 0.3, "bones": {
            "root": {"rotation": track([(0, 0), (0.3, -7 * side)])},
            near + "_pivot": {"scale": track([(0, scale2(1, 1)), (0.3, scale2(0.62, 1))])},
            far + "_pivot": {"scale": track([(0, scale2(1, 1)), (0.3, scale2(0.9, 1))])},
            "hull_pivot": {"scale": track([(0, scale2(1, 1)), (0.3, scale2(0.88, 1))])},
        }}

    idle = {
        "root": {"position": track(wave(1.6, [(0, [0, 0]), (0.5, [0, 0.06])]))},
        "wing_r_pivot": {"rotation": track(wave(1.6, [(0, 0), (0.5, -2.5)]))},
        "wing_l_pivot": {"rotation": track(wave(1.6, [(0, 0), (0.5, 2.5)]))},
        "hull_pivot": {"scale": track(wave(1.6, [(0, scale2(1, 1)), (0.5, scale2(0.985, 1.01))]))},
    }
    unfold = {"scale": track([(0, scale2(0.5, 1)), (0.8, scale2(1, 1))])}
    return {
        "Idle": {"duration": 1.6, "bones": idle},
        "TurnRight": bank(1),
        "TurnLeft": bank(-1),
        "FlyIn": {"duration": 0.8, "bones": {"root": {"scale": track([(0, 1.3), (0.8, 1)])},
                                             "wing_r_pivot": unfold, "wing_l_pivot": unfold},
                  "slots": {p: {"alpha": track([(0, 0.6), (0.8, 1)])} for p in rig.parts}},
    }


# --- drones: idle ------------------------------------------------------------------

def drone(rig):
    return {"Idle": {"duration": 1.0, "bones": {
        "root": {"position": track(wave(1.0, [(0, [0, 0]), (0.5, [0, 0.03])]))},
        "gun_pivot": {"position": track(wave(1.0, [(0, rig.offset("gun", 0, 0)), (0.5, rig.offset("gun", 0, -0.05))]))},
        "pod_pivot": {"scale": track(wave(1.0, [(0, 1), (0.5, 1.06)]))},
    }}}


# --- wave enemies: fly, attack, wait to attack -------------------------------------

def wave_enemy(kind, winged):
    name = "enemies/" + kind
    flash = {"main": {"color": track([(0, "#FFB4A0"), (0.4, "#FFFFFF")], "linear")}}
    wait = {"main": {"color": track([(0, "#FFFFFF"), (0.35, "#FF9A7A"), (0.7, "#FFFFFF")], "linear")}}
    if winged:
        fly = {"frames": [name, name + "_b"], "frameRate": 10}
        doc = {"sprite": name}
    else:
        breathe = track([(0, scale2(1, 1)), (0.4, scale2(1.05, 0.96))]) + [key(0.8, scale2(1, 1), "linear")]
        fly = {"duration": 0.8, "bones": {"root": {"scale": breathe}}}
        doc = {"sprite": name, "bones": [{"name": "root"}], "slots": [{"name": "main", "bone": "root", "sprite": name}]}
    doc["animations"] = {"Fly": fly, "Attack": {"duration": 0.4, "slots": flash}, "AttackWait": {"duration": 0.7, "slots": wait}}
    return name, doc


# --- output --------------------------------------------------------------------------

def dumps(value, depth=0):
    """JSON with short lists and objects kept on one line."""
    flat = json.dumps(value, separators=(", ", ": "))
    if len(flat) + 2 * depth <= 110 or not isinstance(value, (dict, list)):
        return flat
    pad, end = "  " * (depth + 1), "  " * depth
    if isinstance(value, dict):
        items = [f"{pad}{json.dumps(k)}: {dumps(v, depth + 1)}" for k, v in value.items()]
        return "{\n" + ",\n".join(items) + "\n" + end + "}"
    items = [pad + dumps(v, depth + 1) for v in value]
    return "[\n" + ",\n".join(items) + "\n" + end + "]"


def main():
    repo = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    sprites = os.path.join(repo, "assets", "sprites")
    docs = [wave_enemy(k, True) for k in WINGED] + [wave_enemy(k, False) for k in BREATHING]
    for names, build, skins in ((MONSTERS, None, None), (PLANES, plane, PLANE_SKINS), (DRONES, drone, None)):
        for name in names:
            rig = Rig(sprites, name)
            animations = monster(rig, name in SPINNING_CORES) if build is None else build(rig)
            docs.append((name, rig.document(animations, skins)))
    for name, doc in docs:
        with open(os.path.join(sprites, name + ".anim.json"), "w", encoding="utf-8", newline="\n") as f:
            f.write(dumps(doc) + "\n")
    print(f"{len(docs)} rigs written")


if __name__ == "__main__":
    main()
