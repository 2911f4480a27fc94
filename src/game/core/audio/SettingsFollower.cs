using Quibra.game;

namespace Quibra.audio;

/// <summary>An audio player that applies the player's settings from when it is told to until it is destroyed.</summary>
public abstract class SettingsFollower : Component
{
    protected void FollowSettings()
    {
        GlobalGameData.OnSettingsChangedEvent -= ApplySettings;
        GlobalGameData.OnSettingsChangedEvent += ApplySettings;
        ApplySettings();
    }

    protected abstract void ApplySettings();

    protected override void OnDestroyed() => GlobalGameData.OnSettingsChangedEvent -= ApplySettings;
}
