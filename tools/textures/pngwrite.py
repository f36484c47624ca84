"""Writes white-on-transparent RGBA PNGs from a coverage test, with antialiased edges. Standard library only."""
import struct
import zlib

SAMPLES = 4  # per axis, for antialiased edges


def _chunk(kind, data):
    body = kind + data
    return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)


def _coverage(inside, px, py):
    hits = 0
    for i in range(SAMPLES):
        for j in range(SAMPLES):
            if inside(px + (i + 0.5) / SAMPLES, py + (j + 0.5) / SAMPLES):
                hits += 1
    return hits / (SAMPLES * SAMPLES)


def _save(path, width, height, grey, alpha):
    """One grey level everywhere; alpha(x, y) gives each pixel's coverage 0..1, x and y its column and row."""
    rows = bytearray()
    for y in range(height):
        rows.append(0)
        for x in range(width):
            rows += bytes((grey, grey, grey, round(255 * min(1.0, max(0.0, alpha(x, y))))))
    png = b"\x89PNG\r\n\x1a\n"
    png += _chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
    png += _chunk(b"IDAT", zlib.compress(bytes(rows), 9))
    png += _chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(png)


def write(path, width, height, inside, grey=255):
    """inside(x, y) tells whether a point (pixels from the top-left) is covered; covered pixels get grey level `grey`."""
    _save(path, width, height, grey, lambda x, y: _coverage(inside, x, y))


def write_alpha(path, width, height, alpha, grey=255):
    """alpha(x, y) gives the coverage 0..1 of the pixel whose centre is (x, y), in pixels from the top-left."""
    _save(path, width, height, grey, lambda x, y: alpha(x + 0.5, y + 0.5))
