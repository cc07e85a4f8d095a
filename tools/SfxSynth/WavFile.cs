/*
 * Encode builds the whole file in memory, a 44-byte header and then two little-endian bytes per
 * sample, and returns it without touching the disk.
 */
using System.Buffers.Binary;

namespace SfxSynth;

/// <summary>Writes samples as a 16-bit mono PCM WAV file, the plainest form every player reads.</summary>
public static class WavFile
{
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        const int header = 44;
        var bytes = new byte[header + (samples.Length * 2)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own four bytes and the tag before it; with no samples it is
        // 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);   // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);   // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 samples of two bytes give 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast from overflowing; -1 becomes -32767 and 0.5 becomes
            // 16384.
            short value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(header + (i * 2))..], value);
        }
        return bytes;
    }
}
