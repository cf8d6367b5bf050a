/*
 * Writes a 44-byte WAV header and then the samples in one forward pass, so the stream need not
 * seek, and leaves it open.
 */
using System.Runtime.InteropServices;

namespace Ostrel.Engine.Audio;

/// <summary>Writes 16-bit sound files, for listening to a clip outside the game.</summary>
public static class WavFile
{
    public static void Write(Stream stream, ReadOnlySpan<short> samples, int channels)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        var data = MemoryMarshal.AsBytes(samples);
        writer.Write("RIFF"u8);
        // This size counts what follows the field: 4 bytes of form type, 24 of format chunk, 8 of
        // data header, then the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}
