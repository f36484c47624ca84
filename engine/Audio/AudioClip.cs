namespace Engine;

/// <summary>
/// Sound held as float samples in [-1, 1], interleaved by channel. <see cref="Samples"/> counts
/// sample frames (one value per channel each), so the clip lasts Samples / Frequency seconds.
/// </summary>
public sealed class AudioClip : Asset
{
    readonly float[] data;

    AudioClip(string name, int samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        data = new float[checked(samples * channels)];
    }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    public int Samples { get; }

    public float Length => (float)Samples / Frequency;

    /// <summary>Bumped by <see cref="SetData"/> so that a player knows to take the samples again.</summary>
    internal int Revision { get; private set; }

    /// <summary>A silent clip of <paramref name="lengthSamples"/> sample frames.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        new(name ?? "", lengthSamples, channels, frequency);

    /// <summary>
    /// Decodes a WAV file: integer PCM of 8, 16, 24 or 32 bits, or 32-bit float, any channel count.
    /// Malformed or unsupported data throws <see cref="FormatException"/>.
    /// </summary>
    public static AudioClip FromWav(byte[] wav, string name = "")
    {
        ArgumentNullException.ThrowIfNull(wav);
        var decoded = WavCodec.Decode(wav);
        var clip = new AudioClip(name ?? "", decoded.Samples.Length / decoded.Channels, decoded.Channels, decoded.Frequency);
        decoded.Samples.CopyTo(clip.data, 0);
        return clip;
    }

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] EncodeWav() => WavCodec.Encode16(data, Channels, Frequency);

    /// <summary>
    /// Fills <paramref name="target"/> with interleaved samples from sample frame
    /// <paramref name="offsetSamples"/> on, going round to the start when the clip ends.
    /// </summary>
    public bool GetData(float[] target, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Copy(target.Length, offsetSamples, (clipIndex, i, n) => data.AsSpan(clipIndex, n).CopyTo(target.AsSpan(i)));
    }

    /// <summary>Writes interleaved samples from sample frame <paramref name="offsetSamples"/> on, going round at the end.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(source);
        var copied = Copy(source.Length, offsetSamples, (clipIndex, i, n) => source.AsSpan(i, n).CopyTo(data.AsSpan(clipIndex)));
        if (copied)
            Revision++;
        return copied;
    }

    bool Copy(int count, int offsetSamples, Action<int, int, int> part)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offsetSamples);
        if (data.Length == 0)
            return count == 0;
        var clipIndex = (int)((long)offsetSamples * Channels % data.Length);
        for (var i = 0; i < count;)
        {
            var n = Math.Min(count - i, data.Length - clipIndex);
            part(clipIndex, i, n);
            i += n;
            clipIndex = 0;
        }
        return true;
    }
}
