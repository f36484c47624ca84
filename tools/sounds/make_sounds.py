#!/usr/bin/env python3
"""Renders the game's sound clips into assets/Resources/Sounds as 16-bit mono WAV files.

Every clip is synthesised here, so the committed files are ours; rerun after changing a recipe.
"""
import math
import os
import random
import struct
import wave

RATE = 22050
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Resources", "Sounds")


def envelope(i, n, attack=0.005, release=0.05):
    t = i / RATE
    total = n / RATE
    a = min(1.0, t / attack) if attack > 0 else 1.0
    r = min(1.0, (total - t) / release) if release > 0 else 1.0
    return max(0.0, min(a, r))


def tone(freqs, seconds, volume=0.5, decay=0.0, square=False):
    n = int(RATE * seconds)
    out = []
    for i in range(n):
        t = i / RATE
        s = 0.0
        for f in freqs:
            v = math.sin(2 * math.pi * f * t)
            s += (1.0 if v >= 0 else -1.0) * 0.4 if square else v
        s /= len(freqs)
        amp = volume * envelope(i, n) * (math.exp(-decay * t) if decay else 1.0)
        out.append(s * amp)
    return out


def sweep(f0, f1, seconds, volume=0.5):
    n = int(RATE * seconds)
    out, phase = [], 0.0
    for i in range(n):
        f = f0 + (f1 - f0) * i / n
        phase += 2 * math.pi * f / RATE
        out.append(math.sin(phase) * volume * envelope(i, n))
    return out


def noise_burst(seconds, volume=0.4, decay=30.0):
    rng = random.Random(7)
    n = int(RATE * seconds)
    return [rng.uniform(-1, 1) * volume * math.exp(-decay * i / RATE) * envelope(i, n) for i in range(n)]


def mix(*tracks):
    n = max(len(t) for t in tracks)
    return [sum(t[i] for t in tracks if i < len(t)) for i in range(n)]


def music(notes, beat, bars, volume=0.25):
    """A looping arpeggio over a bass line; the clip length is a whole number of beats."""
    out = []
    for _ in range(bars):
        for root, arp in notes:
            for k in range(4):
                f = arp[k % len(arp)]
                lead = tone([f], beat, volume, decay=6.0)
                bass = tone([root], beat, volume * 0.8, decay=2.0) if k % 2 == 0 else [0.0] * int(RATE * beat)
                out.extend(mix(lead, bass))
    return out


def write(name, samples):
    path = os.path.join(OUT, name + ".wav")
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s)) * 32767)) for s in samples))


def main():
    os.makedirs(OUT, exist_ok=True)
    write("Button_0001", tone([880, 1320], 0.08, 0.5, decay=25.0))
    write("Button_0002", mix(tone([660], 0.06, 0.5), tone([990], 0.12, 0.4, decay=12.0)))
    write("SE_0000_0001", tone([1046.5], 0.12, 0.5, decay=18.0))
    write("SE_0000_0002", mix(tone([1568], 0.07, 0.45, decay=30.0), noise_burst(0.03, 0.2)))
    write("SE_0000_0003", tone([110, 116], 0.25, 0.5, decay=6.0, square=True))
    write("SE_0000_0004", sweep(600, 1800, 0.12, 0.45))
    a, c, e, g, d, f = 220.0, 261.63, 329.63, 392.0, 293.66, 349.23
    write("BGM_0000_0001", music([(a / 2, [a, c, e, c]), (f / 2, [f, a, c * 2, a]),
                                   (c / 2, [c, e, g, e]), (g / 2, [g, d * 2, g * 2, d * 2])], 0.25, 2))
    write("BGM_0000_0002", music([(e / 2, [e, g, e * 2, g]), (c / 2, [c, e, g, c * 2]),
                                   (d / 2, [d, f, a, f]), (a / 4, [a, c * 2, e * 2, c * 2])], 0.15, 4, 0.22))


if __name__ == "__main__":
    main()
