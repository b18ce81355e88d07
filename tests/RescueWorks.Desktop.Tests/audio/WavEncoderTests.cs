/*
 * Checks the WAV bytes at their fixed offsets, then how a float sample becomes a 16-bit one.
 */
using System.Buffers.Binary;
using RescueWorks.Desktop.Audio;

namespace RescueWorks.Desktop.Tests.Audio;

public sealed class WavEncoderTests
{
    [Fact]
    public void Header_DescribesMono16BitPcm()
    {
        // 100 samples of two bytes make 200 data bytes.
        var wav = WavEncoder.Encode(new float[100], 22050);
        Assert.Equal(WavEncoder.HeaderSize + 200, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own eight-byte chunk header.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        // Format 1 is plain PCM; the next field is the channel count.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of two bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(200, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    /// <summary>
    /// Scaling is by 32767 both ways, so -1 gives -32767; 0.5 gives 16383.5, rounded to 16384.
    /// Values past the range are clamped, but NaN and infinity become silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void Samples_AreClampedToTheRange(float sample, short pcm)
    {
        Assert.Equal(pcm, WavEncoder.ToPcm(sample));
        var wav = WavEncoder.Encode([sample], 8000);
        Assert.Equal(pcm, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WavEncoder.HeaderSize)));
    }
}
