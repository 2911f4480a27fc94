/*
 * Opens an SDL audio stream whose callback, Feed, pulls mono float samples from the mixer in
 * blocks. The constructor tries the real device first and then SDL's dummy driver, so the mixer's
 * voices still advance and end when nothing can be heard. The mixer reaches the callback through a
 * GC handle, which has to outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quibra.Desktop;

/// <summary>Feeds the mixer to the sound device, or to nothing at the same speed when there is no device.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BLOCK_SAMPLES = 512;
    private const string SOUND_CARDS = "/dev/snd";

    private readonly SDL_AudioStream* mStream;
    /// <summary>
    /// Not readonly, since Dispose would then act on a copy of the struct.
    /// </summary>
    private GCHandle<Mixer> mMixer;

    public Speaker(Mixer mixer)
    {
        // Asked for a card that is not there, ALSA fills the console with complaints; a sound server may still answer.
        if (OperatingSystem.IsLinux() && !(Directory.Exists(SOUND_CARDS) && Directory.EnumerateFiles(SOUND_CARDS, "pcm*").Any()))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        mMixer = new GCHandle<Mixer>(mixer);
        mStream = Open();
        if (mStream is null)
        {
            Log.Warning($"[Speaker] No sound device, so the game is silent: {SDL_GetError()}");
            // The driver is chosen when the subsystem starts, so it is shut down for the new hint
            // to count in the second Open.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            mStream = Open();
        }
        // A stream opened this way starts paused.
        if (mStream is not null)
            SDL_ResumeAudioStreamDevice(mStream);
    }

    public void Dispose()
    {
        // The stream goes first, so that Feed cannot run with a freed handle.
        SDL_DestroyAudioStream(mStream);
        mMixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        float* block = stackalloc float[BLOCK_SAMPLES];
        // A request for 4800 bytes is 1200 samples, filled as 512, 512 and 176.
        for (int left = wantedBytes / sizeof(float); left > 0; left -= BLOCK_SAMPLES)
        {
            int count = Math.Min(left, BLOCK_SAMPLES);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (IntPtr)block, count * sizeof(float));
        }
    }

    private SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SAMPLE_RATE };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mMixer))
            : null;
    }
}
