namespace Quibra.Engine;

/// <summary>Adds the playing sources into one mono signal, which the sound device pulls from its own thread.</summary>
public sealed class Mixer
{
    public const int SAMPLE_RATE = 44100;

    // Stopping or muting takes 5 ms, because a wave cut off in mid-swing is heard as a click.
    private const float GAIN_STEP = 200f / SAMPLE_RATE;

    private readonly Lock mLock = new();
    private readonly List<Voice> mVoices = [];

    /// <summary>Writes the next samples, each from -1 to 1.</summary>
    public void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (mLock)
        {
            foreach (Voice voice in mVoices)
                voice.AddTo(samples);
            mVoices.RemoveAll(static voice => voice.HasEnded);
        }
        foreach (ref float sample in samples)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Play(AudioSource source, AudioClip clip)
    {
        // The first use reads the file, which the sound device must not wait for.
        bool hasSound = !clip.Samples.IsEmpty;
        lock (mLock)
        {
            Stop(source);
            if (hasSound)
                mVoices.Add(new Voice(source, clip));
        }
    }

    internal void Stop(AudioSource source)
    {
        lock (mLock)
        {
            // A voice that was never heard needs no fade, and none is when there is no sound device.
            mVoices.RemoveAll(voice => voice.Source == source && !voice.WasHeard);
            foreach (Voice voice in mVoices)
                voice.IsStopping |= voice.Source == source;
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (mLock)
            return mVoices.Exists(voice => voice.Source == source && !voice.IsStopping);
    }

    private sealed class Voice(AudioSource source, AudioClip clip)
    {
        private int mPosition;
        private float mGain;

        public AudioSource Source => source;

        public bool WasHeard { get; private set; }

        public bool IsStopping { get; set; }

        public bool HasEnded => mPosition == clip.Samples.Length || (IsStopping && mGain == 0);

        public void AddTo(Span<float> samples)
        {
            float wanted = IsStopping || source.Mute ? 0 : 1;
            if (!WasHeard)
                mGain = wanted;
            WasHeard = true;

            ReadOnlySpan<short> sound = clip.Samples;
            for (int i = 0; i < samples.Length && mPosition < sound.Length; i++)
            {
                mGain += Math.Clamp(wanted - mGain, -GAIN_STEP, GAIN_STEP);
                samples[i] += sound[mPosition++] * mGain / 32768;
                if (mPosition == sound.Length && source.Loop)
                    mPosition = 0;
            }
        }
    }
}
