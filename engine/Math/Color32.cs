/*
 * Packs a colour into four bytes and converts implicitly to and from the float Color. Going to
 * floats maps 0..255 onto 0..1; coming back clamps and rounds, so a byte survives the round trip
 * but values outside 0..1 are lost.
 */
namespace Engine;

/// <summary>An RGBA colour with byte channels, as stored in textures.</summary>
public struct Color32(byte r, byte g, byte b, byte a) : IEquatable<Color32>
{
    public byte R = r;
    public byte G = g;
    public byte B = b;
    public byte A = a;

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Each channel a + (b − a)·t with t clamped to 0..1, truncated to a byte.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Mathf.Clamp01(t);
        // Bytes are promoted to int before subtracting, so a falling channel gives a negative
        // difference instead of wrapping. Halfway from 0 to 255 is 127.5, cut to 127.
        return new Color32(
            (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Clamping comes first so that the product fits a byte. Rounds to nearest, ties to even: 0.5
    /// gives 127.5 and becomes 128.
    /// </summary>
    static byte ToByte(float f) => (byte)MathF.Round(Mathf.Clamp01(f) * 255f);

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
