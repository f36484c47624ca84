#!/usr/bin/env python3
"""Renders the Arrows game's arrow: white on transparent, pointing along -x, with soft edges.

Writes assets/Resources/Textures/Arrow.png (200 x 200 pixels, 2 world units at 100 pixels per unit).
Standard library only; run from the repository root.
"""
import pngwrite

SIZE = 200


def inside(x, y):
    # Head: triangle with its tip at the left edge; shaft: bar to the right.
    cx = SIZE / 2
    if 10 <= x <= 100:
        half = (x - 10) * 0.95
        if abs(y - cx) <= half:
            return True
    return 95 <= x <= 190 and abs(y - cx) <= 24


def main():
    pngwrite.write("assets/Resources/Textures/Arrow.png", SIZE, SIZE, inside)


if __name__ == "__main__":
    main()
