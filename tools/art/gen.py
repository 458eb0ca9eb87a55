#!/usr/bin/env python3
"""Writes every sprite under assets/sprites/ from the modules beside it.

This script is the source of truth of those SVG files: edit a module,
run `python3 tools/art/gen.py` from the repository root, commit both.
Each file is checked to use only the plain SVG subset the game's
rasteriser is meant to handle.
"""

import os
import sys
import xml.etree.ElementTree as ET

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import aircraft  # noqa: E402
import backgrounds  # noqa: E402
import bosses  # noqa: E402
import bullets  # noqa: E402
import drones  # noqa: E402
import effects  # noqa: E402
import enemies  # noqa: E402
import meteors  # noqa: E402
import pickups  # noqa: E402
import ui  # noqa: E402

MODULES = [aircraft, drones, enemies, bosses, bullets, pickups, meteors, backgrounds, effects, ui]

# Sprites drawn by hand that no module writes: the drawing test scene's and the interface arrow.
HAND_DRAWN = {"ui/arrow.svg"}
HAND_DRAWN_FOLDERS = ("test/",)

ALLOWED_TAGS = {"svg", "defs", "g", "path", "circle", "ellipse", "rect", "polygon", "polyline",
                "line", "linearGradient", "radialGradient", "stop"}
BANNED_ATTRS = {"class", "style", "filter", "mask", "clip-path", "href", "{http://www.w3.org/1999/xlink}href"}
NS = "{http://www.w3.org/2000/svg}"


def check(name, text):
    root = ET.fromstring(text)
    for attr in ("width", "height", "viewBox"):
        if attr not in root.attrib:
            raise SystemExit(f"{name}: root <svg> has no {attr}")
    ids = set()
    for node in root.iter():
        tag = node.tag.replace(NS, "")
        if tag not in ALLOWED_TAGS:
            raise SystemExit(f"{name}: element <{tag}> is outside the sprite subset")
        for attr, value in node.attrib.items():
            if attr in BANNED_ATTRS:
                raise SystemExit(f"{name}: attribute {attr} on <{tag}> is outside the sprite subset")
            if "url(" in value and not value.startswith("url(#"):
                raise SystemExit(f"{name}: external reference in {attr}")
        if "id" in node.attrib:
            ids.add(node.attrib["id"])
    for node in root.iter():
        for value in node.attrib.values():
            if value.startswith("url(#") and value[5:-1] not in ids:
                raise SystemExit(f"{name}: {value} names no gradient")


def main():
    repo = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    out_root = os.path.join(repo, "assets", "sprites")
    written = []

    def write(rel, svg):
        text = svg.render() if hasattr(svg, "render") else svg
        check(rel, text)
        path = os.path.join(out_root, rel)
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
        written.append(rel)

    only = set(sys.argv[1:])
    for module in MODULES:
        if not only or module.__name__ in only:
            module.build(write)
    if only:
        print(f"{len(written)} sprites written")
        return

    # Files no module writes any more are stale output: remove them, but never the hand-drawn ones.
    keep = set(written) | HAND_DRAWN
    for folder, _, files in os.walk(out_root):
        for f in files:
            rel = os.path.relpath(os.path.join(folder, f), out_root).replace(os.sep, "/")
            if f.endswith(".svg") and rel not in keep and not rel.startswith(HAND_DRAWN_FOLDERS):
                os.remove(os.path.join(folder, f))
    print(f"{len(written)} sprites written")


if __name__ == "__main__":
    main()
