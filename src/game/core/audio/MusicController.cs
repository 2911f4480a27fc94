using Quibra.game;

namespace Quibra.audio;

/// <summary>Plays the music. Switching it off only mutes it, so it comes back where it has got to.</summary>
public sealed class MusicController : SettingsFollower
{
    public required AudioSource musicSource { get; init; }

    public required AudioClip musicClip { get; init; }

    public void Init()
    {
        // Muted first, or the sound device's thread could play the opening to someone who wants silence.
        FollowSettings();
        musicSource.Clip = musicClip;
        musicSource.Play();
    }

    protected override void ApplySettings() => musicSource.Mute = !GlobalGameData.MusicEnabled;
}
