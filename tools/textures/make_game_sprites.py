#!/usr/bin/env python3
"""Renders the sprites of Numbers, Flash, Beat and Tile: white (or grey) on transparent, with soft edges.

Writes into assets/Resources/Textures/, at 100 pixels per world unit:
- Panel.png: 150 x 150 rounded square, a panel of Numbers and a tile of Tile (1.5 units, on the 1.7-unit grid);
- Disc.png: 200 x 200 disc, the lit circle of Flash and the target of Beat (scaled by the scenes);
- Ring.png: 200 x 200 grey ring, the unlit circle of Flash; grey, so that tinted it never shows the lit colour.
Standard library only; run from the repository root.
"""
import pngwrite

OUT = "assets/Resources/Textures/"


def rounded_square(size, corner):
    def inside(x, y):
        dx = max(corner - x, x - (size - corner), 0)
        dy = max(corner - y, y - (size - corner), 0)
        return dx * dx + dy * dy <= corner * corner
    return inside


def ring(size, outer, inner):
    def inside(x, y):
        d2 = (x - size / 2) ** 2 + (y - size / 2) ** 2
        return inner * inner <= d2 <= outer * outer
    return inside


def main():
    pngwrite.write(OUT + "Panel.png", 150, 150, rounded_square(150, 24))
    pngwrite.write(OUT + "Disc.png", 200, 200, ring(200, 98, 0))
    pngwrite.write(OUT + "Ring.png", 200, 200, ring(200, 98, 84), grey=96)


if __name__ == "__main__":
    main()
