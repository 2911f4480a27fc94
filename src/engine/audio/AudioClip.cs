/*
 * Loads a sound file on first use and exposes its samples without copying them. Content caches
 * whatever Read returns, and Read accepts only files that HasMixerFormat approves, since the mixer
 * adds samples as they are, with no conversion.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quibra.Engine;

/// <summary>One of the sounds that ship with the program, read when first played: 16-bit mono WAV at the mixer's rate.</summary>
public sealed class AudioClip(string name)
{
    private const int HEADER_SIZE = 44;

    private ReadOnlyMemory<byte>? mContent;

    public string Name => name;

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Content.Span);

    private ReadOnlyMemory<byte> Content => mContent ??= Read();

    /// <summary>
    /// Expects the plain 44-byte header with the data chunk at byte 36; channels are at 22, the
    /// rate at 24 and the sample size at 34.
    /// </summary>
    private static bool HasMixerFormat(ReadOnlySpan<byte> file) =>
        file.Length >= HEADER_SIZE && file.StartsWith("RIFF"u8) && file[36..].StartsWith("data"u8)
        && BinaryPrimitives.ReadInt16LittleEndian(file[22..]) == 1
        && BinaryPrimitives.ReadInt32LittleEndian(file[24..]) == Mixer.SAMPLE_RATE
        && BinaryPrimitives.ReadInt16LittleEndian(file[34..]) == 16;

    private ReadOnlyMemory<byte> Read()
    {
        try
        {
            byte[] file = File.ReadAllBytes(Path.Combine(AssetFolders.Sounds, name + ".wav"));
            if (HasMixerFormat(file))
                return file.AsMemory(HEADER_SIZE);
            Log.Error($"The sound {name} is not 16-bit mono at {Mixer.SAMPLE_RATE} Hz.");
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Error($"The sound {name} cannot be read: {failure.Message}");
        }
        // Empty but not null once cached, so a failed file is neither read nor logged again, and
        // the mixer adds no voice for it.
        return default;
    }
}
