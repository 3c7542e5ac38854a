/*
 * Encode sizes the whole file up front, fills a fixed header at its byte offsets, then copies the
 * samples after it, with every number little-endian whatever the machine; no samples gives a bare
 * header.
 */
using System.Buffers.Binary;

namespace Morvane.Engine.Audio;

/// <summary>Writes 16-bit mono samples as a RIFF WAV file, the form raylib's music streams read from memory.</summary>
public static class WavFile
{
    private const int HEADER_BYTES = 44;

    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        var file = new byte[HEADER_BYTES + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // RIFF counts the bytes after this field, so the first 8 are left out: 100 samples give 36
        // + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HEADER_BYTES - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 is uncompressed PCM, followed by one channel.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 samples of 2 bytes make 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HEADER_BYTES + i * 2)..], samples[i]);
        }

        return file;
    }
}
