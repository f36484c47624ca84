/*
 * Checks reading and writing of WAV data by audio clips. Hand-built files test the decoder on
 * sample formats, odd chunks and headers it must refuse, while round trips through the encoder
 * test the two together. Samples are compared exactly, so the inputs are chosen to have exact
 * float values.
 */
namespace Engine.Tests.Audio;

public class WavTests
{
    /// <summary>
    /// Integers are little-endian and divided by half their range, so the lowest gives -1 and the
    /// highest falls just short of 1. 8-bit samples are unsigned with 128 as silence: 255 gives 127
    /// / 128. In 24 bits, FF FF FF is -1, one step below silence. Floats pass through unchanged.
    /// </summary>
    public static TheoryData<string, ushort, int, byte[], float[]> Formats => new()
    {
        { "8-bit mono", 1, 8, [0, 128, 255], [-1f, 0f, 127 / 128f] },
        { "16-bit", 1, 16, [0x00, 0x80, 0x00, 0x00, 0xFF, 0x7F], [-1f, 0f, 32767 / 32768f] },
        { "24-bit", 1, 24, [0x00, 0x00, 0x80, 0xFF, 0xFF, 0xFF, 0x00, 0x00, 0x40], [-1f, -1 / 8388608f, 0.5f] },
        { "32-bit int", 1, 32, [0x00, 0x00, 0x00, 0x80, 0x00, 0x00, 0x00, 0xC0], [-1f, -0.5f] },
        { "32-bit float", 3, 32, [.. BitConverter.GetBytes(0.25f), .. BitConverter.GetBytes(-0.75f)], [0.25f, -0.75f] },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Decodes_each_sample_format(string label, ushort format, int bits, byte[] data, float[] expected)
    {
        // The extensible header only moves the format code, so both forms must decode alike.
        foreach (var extensible in new[] { false, true })
        {
            var clip = AudioClip.FromWav(WavFile.Build(format, 1, 22050, bits, data, extensible), label);
            var samples = new float[clip.Samples];
            clip.GetData(samples, 0);
            Assert.Equal(expected, samples);
            Assert.Equal((1, 22050, expected.Length), (clip.Channels, clip.Frequency, clip.Samples));
        }
    }

    [Fact]
    public void Stereo_counts_frames_and_skips_unknown_chunks_and_a_part_frame()
    {
        // Three frames of two 16-bit channels, then one stray byte.
        byte[] data = [0, 0x40, 0, 0xC0, 0, 0, 0, 0, 0xFF, 0x7F, 0, 0x80, 0x12];
        // A frame takes 4 bytes, so 13 bytes hold three frames and the last byte is dropped. The
        // extra chunk has an odd length, so the reader must also step over its padding byte.
        var clip = AudioClip.FromWav(WavFile.Build(1, 2, 44100, 16, data, extraChunk: [1, 2, 3]));

        Assert.Equal((2, 3), (clip.Channels, clip.Samples));
        Assert.Equal(3f / 44100f, clip.Length);
        var samples = new float[6];
        clip.GetData(samples, 0);
        Assert.Equal([0.5f, -0.5f, 0f, 0f, 32767 / 32768f, -1f], samples);
    }

    [Theory]
    [InlineData(1, 8000)]
    [InlineData(2, 48000)]
    public void Encoded_16_bit_decodes_to_the_same_clip(int channels, int frequency)
    {
        var clip = AudioClip.Create("tone", 50, channels, frequency);
        // Rounding to whole steps of 1 / 32768 lets 16 bits hold each sample without loss.
        var source = Enumerable.Range(0, 50 * channels).Select(i => MathF.Round(MathF.Sin(i * 0.3f) * 32767f) / 32768f).ToArray();
        // The sine reaches no lower than -32767 steps, so the lowest 16-bit value is put in by
        // hand.
        source[0] = -1f;
        clip.SetData(source, 0);

        var back = AudioClip.FromWav(clip.EncodeWav());

        var samples = new float[source.Length];
        back.GetData(samples, 0);
        Assert.Equal(source, samples);
        Assert.Equal((channels, frequency, 50), (back.Channels, back.Frequency, back.Samples));
    }

    [Fact]
    public void Encoding_clamps_out_of_range_samples()
    {
        var clip = AudioClip.Create("loud", 3, 1, 8000);
        // Out-of-range values are stored as they are and limited only on encoding. The top becomes
        // 32767 / 32768 because 16 bits can't hold 1, and NaN becomes silence.
        clip.SetData([2f, -2f, float.NaN], 0);

        var samples = new float[3];
        AudioClip.FromWav(clip.EncodeWav()).GetData(samples, 0);

        Assert.Equal([32767 / 32768f, -1f, 0f], samples);
    }

    public static TheoryData<string, byte[]> Refused => new()
    {
        { "no RIFF header", "RIFX\0\0\0\0WAVE"u8.ToArray() },
        { "no data chunk", WavFile.Build(1, 1, 8000, 16, [])[..36] },
        { "12-bit samples", WavFile.Build(1, 1, 8000, 12, [0, 0, 0]) },
        { "64-bit float", WavFile.Build(3, 1, 8000, 64, new byte[8]) },
        { "zero channels", WavFile.Build(1, 0, 8000, 16, [0, 0]) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Refuses_what_it_cannot_read(string label, byte[] wav)
    {
        var error = Assert.Throws<FormatException>(() => AudioClip.FromWav(wav));
        Assert.False(string.IsNullOrEmpty(error.Message), label);
    }

    [Fact]
    public void Get_and_set_go_round_the_end_of_the_clip()
    {
        var clip = AudioClip.Create("loop", 4, 1, 8000);
        clip.SetData([1f, 2f, 3f, 4f], 0);
        // Starting at frame 3, the 9 lands last and the 8 wraps to the front, leaving 8, 2, 3, 9.
        clip.SetData([9f, 8f], 3);

        var samples = new float[6];
        // Reading six samples from frame 2 passes the end and starts over, as many times as needed
        // to fill the array.
        clip.GetData(samples, 2);

        Assert.Equal([3f, 9f, 8f, 2f, 3f, 9f], samples);
    }
}
