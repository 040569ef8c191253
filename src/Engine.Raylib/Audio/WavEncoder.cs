using System.Buffers.Binary;
using Cluckshot.Engine.Audio;

namespace Cluckshot.Engine.Raylib.Audio;

/// <summary>
/// Writes a clip as a 16-bit PCM WAV image in memory: the one format raylib's loaders take from
/// memory for both sounds and music streams, so our synthesized clips need no files on disk.
/// </summary>
internal static class WavEncoder
{
    internal const int HeaderSize = 44;

    internal static int SizeOf(AudioClip clip) => HeaderSize + clip.Samples.Length * sizeof(short);

    internal static void Write(AudioClip clip, Span<byte> target)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        var blockAlign = clip.Channels * sizeof(short);
        "RIFF"u8.CopyTo(target);
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(target[8..]);
        "fmt "u8.CopyTo(target[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataBytes);
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(target[(HeaderSize + i * 2)..], (short)MathF.Round(samples[i] * 32767f));
        }
    }
}
