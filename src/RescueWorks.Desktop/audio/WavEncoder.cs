/*
 * Builds a whole WAV file in one array: a fixed header, then one little-endian 16-bit value per
 * sample. RaylibAudio streams from the full array and also skips HeaderSize bytes to reach the
 * bare samples, so the header written here and that constant must agree.
 */
using System.Buffers.Binary;

namespace RescueWorks.Desktop.Audio;

/// <summary>Mono float samples as a 16-bit PCM WAV file, the form raylib's stream decoder reads from memory.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var dataBytes = samples.Length * 2;
        var wav = new byte[HeaderSize + dataBytes];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        // This size leaves out its own first eight bytes, hence 36 rather than 44; three samples
        // give 42.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);             // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);             // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);             // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], ToPcm(samples[i]));
        return wav;
    }

    public static short ToPcm(float sample)
    {
        // NaN would pass through Clamp unchanged, so it is caught first; infinities become silence
        // too, not full scale.
        if (!float.IsFinite(sample))
            return 0;
        // Clamping before scaling keeps the cast in range: -1 gives -32767.
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
