namespace Quibra.Generator;

/// <summary>A mono signal being built. Whatever rings past its end comes round to its start, so a loop has no seam.</summary>
internal sealed class Track(double seconds)
{
    public const int SAMPLE_RATE = 44100;

    private readonly double[] mSamples = new double[Samples(seconds)];

    public Track Play(double start, Note note, double gain = 1)
    {
        int first = Samples(start), length = Samples(note.Seconds);
        for (int i = 0; i < length; i++)
            mSamples[(first + i) % mSamples.Length] += gain * note.At((double)i / SAMPLE_RATE);
        return this;
    }

    /// <summary>Adds fading repeats of all that has been played.</summary>
    public Track Echo(double delay, double feedback, int repeats)
    {
        double[] dry = [.. mSamples];
        for (int repeat = 1; repeat <= repeats; repeat++)
        {
            int offset = Samples(delay * repeat);
            double gain = Math.Pow(feedback, repeat);
            for (int i = 0; i < dry.Length; i++)
                mSamples[(i + offset) % dry.Length] += gain * dry[i];
        }
        return this;
    }

    /// <summary>Writes a 16-bit WAV file whose loudest sample is <paramref name="peak"/> of full scale.</summary>
    public void Save(string path, double peak)
    {
        const short PCM = 1, CHANNELS = 1, BYTES_PER_SAMPLE = 2;
        int dataBytes = mSamples.Length * BYTES_PER_SAMPLE;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(PCM);
        file.Write(CHANNELS);
        file.Write(SAMPLE_RATE);
        file.Write(SAMPLE_RATE * BYTES_PER_SAMPLE);
        file.Write(BYTES_PER_SAMPLE);
        file.Write((short)(8 * BYTES_PER_SAMPLE));
        file.Write("data"u8);
        file.Write(dataBytes);

        double scale = peak * short.MaxValue / mSamples.Max(Math.Abs);
        foreach (double sample in mSamples)
            file.Write((short)Math.Round(sample * scale));
    }

    private static int Samples(double seconds) => (int)Math.Round(seconds * SAMPLE_RATE);
}
