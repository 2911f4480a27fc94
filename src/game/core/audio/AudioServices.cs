namespace Quibra.audio;

/// <summary>The main scene's two audio players, silent until the player's settings are known.</summary>
public sealed class AudioServices : Component
{
    public required MusicController musicController { get; init; }

    public required SoundsController soundsController { get; init; }

    public void Init()
    {
        musicController.Init();
        soundsController.Init();
    }
}
