namespace Quibra.Engine;

/// <summary>Plays one clip at a time, until it is stopped or disabled.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    public bool IsPlaying => Runtime.Current.Mixer.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (IsLive && Clip is not null)
            Runtime.Current.Mixer.Play(this, Clip);
    }

    public void Stop() => Runtime.Current.Mixer.Stop(this);

    protected override void OnDisabled() => Stop();
}
