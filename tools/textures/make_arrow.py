#!/usr/bin/env python3
"""Renders the Arrows game's arrow: white on transparent, pointing along -x, with soft edges.

Writes assets/Resources/Textures/Arrow.png (200 x 200 pixels, 2 world units at 100 pixels per unit).
Standard library only; run from the repository root.
"""
import struct
import zlib

SIZE = 200
SAMPLES = 4  # per axis, for antialiased edges


def inside(x, y):
    # Head: triangle with its tip at the left edge; shaft: bar to the right.
    cx = SIZE / 2
    if 10 <= x <= 100:
        half = (x - 10) * 0.95
        if abs(y - cx) <= half:
            return True
    return 95 <= x <= 190 and abs(y - cx) <= 24


def alpha(px, py):
    hits = 0
    for i in range(SAMPLES):
        for j in range(SAMPLES):
            if inside(px + (i + 0.5) / SAMPLES, py + (j + 0.5) / SAMPLES):
                hits += 1
    return round(255 * hits / (SAMPLES * SAMPLES))


def chunk(kind, data):
    body = kind + data
    return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)


def main():
    rows = bytearray()
    for y in range(SIZE):
        rows.append(0)
        for x in range(SIZE):
            rows += bytes((255, 255, 255, alpha(x, y)))
    png = b"\x89PNG\r\n\x1a\n"
    png += chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(bytes(rows), 9))
    png += chunk(b"IEND", b"")
    with open("assets/Resources/Textures/Arrow.png", "wb") as f:
        f.write(png)


if __name__ == "__main__":
    main()
