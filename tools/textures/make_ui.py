#!/usr/bin/env python3
"""Renders the screens' pictures: white on transparent, tinted by the scenes, from signed distance fields.

Icons are drawn at twice the size the screens show them (canvas units at 1080 x 1920), so they stay sharp on
the largest window. Writes into assets/Resources/Textures/UI/:
- Rounded.png: 160 x 160 rounded square (corner radius 64), sliced by the scenes for every panel and button;
- Shadow.png: 256 x 256 soft shadow of a rounded square, sliced and laid under the panels;
- TabGames, TabScore, TabRanking: 400 x 240 tab looks; "On" is a pill with the icon cut out, "Off" the icon alone;
- SoundOn, SoundOff: 192 x 192; Replay, Home, Close: 160 x 160; Play: 128 x 128.
Standard library only; run from the repository root.
"""
import math

import pngwrite

OUT = "assets/Resources/Textures/UI/"


# Signed distances, negative inside, in the units of the point.
def round_box(px, py, cx, cy, hw, hh, r):
    qx = abs(px - cx) - hw + r
    qy = abs(py - cy) - hh + r
    return math.hypot(max(qx, 0.0), max(qy, 0.0)) + min(max(qx, qy), 0.0) - r


def segment(px, py, ax, ay, bx, by, r):
    dx, dy = bx - ax, by - ay
    t = max(0.0, min(1.0, ((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy)))
    return math.hypot(px - ax - t * dx, py - ay - t * dy) - r


def polygon(px, py, verts):
    d = (px - verts[0][0]) ** 2 + (py - verts[0][1]) ** 2
    sign = 1.0
    j = len(verts) - 1
    for i in range(len(verts)):
        (vx, vy), (wx, wy) = verts[i], verts[j]
        ex, ey = wx - vx, wy - vy
        qx, qy = px - vx, py - vy
        t = max(0.0, min(1.0, (qx * ex + qy * ey) / (ex * ex + ey * ey)))
        d = min(d, (qx - ex * t) ** 2 + (qy - ey * t) ** 2)
        c1, c2, c3 = py >= vy, py < wy, ex * qy > ey * qx
        if (c1 and c2 and c3) or (not c1 and not c2 and not c3):
            sign = -sign
        j = i
    return sign * math.sqrt(d)


def arc(px, py, cx, cy, radius, width, start, end):
    """A stroke along a circle from angle start to end (degrees, clockwise on screen, 0 to the right), round caps."""
    angle = math.degrees(math.atan2(py - cy, px - cx)) % 360
    span = (end - start) % 360
    if (angle - start) % 360 <= span:
        return abs(math.hypot(px - cx, py - cy) - radius) - width / 2
    caps = []
    for a in (start, end):
        ex, ey = cx + radius * math.cos(math.radians(a)), cy + radius * math.sin(math.radians(a))
        caps.append(math.hypot(px - ex, py - ey) - width / 2)
    return min(caps)


def union(*ds):
    return min(ds)


def subtract(d, cut):
    return max(d, -cut)


# Icons in a unit square, y down; a shape gives the distance at (x, y) in unit-square units.
def games(x, y):
    return union(*(round_box(x, y, cx, cy, 0.17, 0.17, 0.07) for cx in (0.3, 0.7) for cy in (0.3, 0.7)))


def pentagon(cx, cy, radii):
    return [(cx + r * math.cos(math.radians(-90 + 72 * i)), cy + r * math.sin(math.radians(-90 + 72 * i)))
            for i, r in enumerate(radii)]


def score(x, y):
    outer = pentagon(0.5, 0.54, [0.44] * 5)
    ring = abs(polygon(x, y, outer)) - 0.035
    inner = polygon(x, y, pentagon(0.5, 0.54, [0.34, 0.22, 0.3, 0.16, 0.26]))
    return union(ring, inner)


def ranking(x, y):
    return union(round_box(x, y, 0.2, 0.66, 0.12, 0.22, 0.05),
                 round_box(x, y, 0.5, 0.52, 0.12, 0.36, 0.05),
                 round_box(x, y, 0.8, 0.74, 0.12, 0.14, 0.05))


def speaker(x, y):
    body = round_box(x, y, 0.2, 0.5, 0.09, 0.13, 0.03)
    cone = polygon(x, y, [(0.26, 0.37), (0.5, 0.16), (0.5, 0.84), (0.26, 0.63)])
    return union(body, cone)


def sound_on(x, y):
    return union(speaker(x, y), arc(x, y, 0.5, 0.5, 0.17, 0.07, -45, 45), arc(x, y, 0.5, 0.5, 0.33, 0.07, -50, 50))


def sound_off(x, y):
    cross = union(segment(x, y, 0.64, 0.36, 0.9, 0.64, 0.04), segment(x, y, 0.9, 0.36, 0.64, 0.64, 0.04))
    return union(speaker(x, y), cross)


def replay(x, y):
    cx, cy, radius, end = 0.5, 0.54, 0.3, 250
    ring = arc(x, y, cx, cy, radius, 0.1, -20, end - 12)
    # The head sits on the stroke's end and points along it, clockwise.
    a = math.radians(end)
    ex, ey = cx + radius * math.cos(a), cy + radius * math.sin(a)
    tx, ty = -math.sin(a), math.cos(a)
    nx, ny = math.cos(a), math.sin(a)
    head = polygon(x, y, [(ex + 0.17 * tx, ey + 0.17 * ty), (ex - 0.04 * tx - 0.14 * nx, ey - 0.04 * ty - 0.14 * ny),
                          (ex - 0.04 * tx + 0.14 * nx, ey - 0.04 * ty + 0.14 * ny)]) - 0.015
    return union(ring, head)


def home(x, y):
    roof = polygon(x, y, [(0.5, 0.1), (0.92, 0.5), (0.08, 0.5)])
    body = round_box(x, y, 0.5, 0.66, 0.28, 0.22, 0.04)
    door = round_box(x, y, 0.5, 0.76, 0.08, 0.14, 0.02)
    return subtract(union(roof, body), door)


def close(x, y):
    return union(segment(x, y, 0.22, 0.22, 0.78, 0.78, 0.07), segment(x, y, 0.78, 0.22, 0.22, 0.78, 0.07))


def play(x, y):
    return polygon(x, y, [(0.32, 0.24), (0.76, 0.5), (0.32, 0.76)]) - 0.06


def icon(shape, size):
    """The shape over a square of `size` pixels, with one pixel of smooth edge."""
    return lambda x, y: 0.5 - shape(x / size, y / size) * size


def tab_on(shape, width, height, icon_size):
    """A pill the size of the look with the icon cut out of its middle."""
    left, top = (width - icon_size) / 2, (height - icon_size) / 2

    def alpha(x, y):
        pill = round_box(x, y, width / 2, height / 2, width / 2 - 2, height / 2 - 2, height / 2 - 2)
        cut = shape((x - left) / icon_size, (y - top) / icon_size) * icon_size
        return 0.5 - subtract(pill, cut)
    return alpha


def tab_off(shape, width, height, icon_size):
    left, top = (width - icon_size) / 2, (height - icon_size) / 2
    return lambda x, y: 0.5 - shape((x - left) / icon_size, (y - top) / icon_size) * icon_size


def shadow(size, inset, radius, blur):
    half = size / 2 - inset

    def alpha(x, y):
        d = round_box(x, y, size / 2, size / 2, half, half, radius)
        # A smooth step from fully dark inside to nothing at `blur` outside.
        t = max(0.0, min(1.0, (d + blur * 0.25) / blur))
        return 0.55 * (1 - t * t * (3 - 2 * t))
    return alpha


def main():
    pngwrite.write_alpha(OUT + "Rounded.png", 160, 160, lambda x, y: 0.5 - round_box(x, y, 80, 80, 80, 80, 64))
    pngwrite.write_alpha(OUT + "Shadow.png", 256, 256, shadow(256, 64, 64, 56), grey=0)
    for name, shape in (("Games", games), ("Score", score), ("Ranking", ranking)):
        pngwrite.write_alpha(OUT + "Tab" + name + "On.png", 400, 240, tab_on(shape, 400, 240, 176))
        pngwrite.write_alpha(OUT + "Tab" + name + "Off.png", 400, 240, tab_off(shape, 400, 240, 176))
    for name, shape, size in (("SoundOn", sound_on, 192), ("SoundOff", sound_off, 192), ("Replay", replay, 160),
                              ("Home", home, 160), ("Close", close, 160), ("Play", play, 128)):
        pngwrite.write_alpha(OUT + name + ".png", size, size, icon(shape, size))


if __name__ == "__main__":
    main()
