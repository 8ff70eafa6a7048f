/*
 * Builds the whole file in memory, a 44-byte header then little-endian samples, so Write reaches
 * the stream only once conversion has succeeded.
 */
using System.Buffers.Binary;

namespace Plateful.Platform;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file (for listening to and checking synthesised sounds).</summary>
public static class WavWriter
{
    public static byte[] ToBytes(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        Span<byte> b = bytes;

        "RIFF"u8.CopyTo(b);
        // Counts what follows this field's own end at byte 8: 100 samples give 200 data bytes, so
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);

        for (int i = 0; i < clip.Samples.Length; i++)
        {
            float s = clip.Samples[i];
            // Math.Clamp passes NaN through, so NaN is turned into silence first.
            float clamped = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
            // Scaling by 32767 keeps both ends within a short: 1 gives 32767 and -1 gives -32767.
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + i * 2)..], (short)MathF.Round(clamped * short.MaxValue));
        }

        return bytes;
    }

    public static void Write(AudioClip clip, Stream output)
    {
        ArgumentNullException.ThrowIfNull(output);
        // Writes at the stream's current position and leaves it open for the caller.
        output.Write(ToBytes(clip));
    }
}
