/*
 * Routes static PlaySound calls to the controller that was initialised last, which plays them on
 * its one audio source and follows the sound setting.
 */
using Quibra.game;

namespace Quibra.audio;

/// <summary>Plays the sound effects, one at a time: a new one cuts off the last.</summary>
public sealed class SoundsController : SettingsFollower
{
    private static SoundsController? instance;

    public required AudioSource aSource { get; init; }

    public required AudioClip clipClickUI { get; init; }

    public required AudioClip clipClickFirstPair { get; init; }

    public required AudioClip clipPairSuccess { get; init; }

    public required AudioClip clipPairFailed { get; init; }

    /// <summary>Does nothing until a controller has been initialised.</summary>
    public static void PlaySound(SoundTypes needType) => instance?.playSound(needType);

    public void Init()
    {
        instance = this;
        FollowSettings();
    }

    /// <summary>
    /// Switching sounds off only mutes the source, so playSound still runs and needs no check of
    /// its own.
    /// </summary>
    protected override void ApplySettings() => aSource.Mute = !GlobalGameData.SoundsEnabled;

    private void playSound(SoundTypes needType)
    {
        aSource.Stop();
        // A value outside the enum gives no clip, and the sound before it has already been
        // stopped.
        aSource.Clip = needType switch
        {
            SoundTypes.FirstPairClick => clipClickFirstPair,
            SoundTypes.SuccessPair => clipPairSuccess,
            SoundTypes.WrongPair => clipPairFailed,
            SoundTypes.ClickUI => clipClickUI,
            _ => null,
        };
        aSource.Play();
    }
}
