/*
 * Puts music and sound effects on one object, each controller with an audio source of its own, so
 * that only the music's source is set to loop. Clips are bound to their uses by name here, so
 * renaming a clip means changing its string here too.
 */
using Quibra.audio;

namespace Quibra.game.scenes;

/// <summary>Which clip is which sound. Their loudness is set where they are made.</summary>
public static class AudioView
{
    public static AudioServices Build()
    {
        var root = new SceneObject("Audio");
        return root.With(new AudioServices
        {
            musicController = root.Add(new MusicController
            {
                musicSource = root.Add(new AudioSource { Loop = true }),
                musicClip = new AudioClip("music"),
            }),
            soundsController = root.Add(new SoundsController
            {
                aSource = root.Add(new AudioSource()),
                clipClickUI = new AudioClip("click"),
                clipClickFirstPair = new AudioClip("select"),
                clipPairSuccess = new AudioClip("match"),
                clipPairFailed = new AudioClip("wrong"),
            }),
        });
    }
}
