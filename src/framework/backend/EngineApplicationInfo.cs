namespace Quibra.Trelk.Platform;

/// <summary>The engine's facts about the application, read once so that any thread may use them.</summary>
public sealed class EngineApplicationInfo : IApplicationInfo
{
    public string ApplicationIdentifier { get; } = Application.Identifier;

    public string ApplicationVersion { get; } = Application.Version;

    /// <summary>The backend keeps this game's configuration under that one platform, wherever the game runs.</summary>
    public string ApplicationPlatform => "Android";

    public string DeviceIdentifier { get; } = Application.DeviceId;

    public string PersistentDataPath { get; } = Application.DataFolder;
}
