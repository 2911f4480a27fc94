namespace Quibra.Trelk;

/// <summary>What the backend client knows of the application and the device that it runs on.</summary>
public interface IApplicationInfo
{
    string ApplicationIdentifier { get; }
    string ApplicationVersion { get; }
    string ApplicationPlatform { get; }

    /// <summary>The device's unique identifier; "n/a" when it has none.</summary>
    string DeviceIdentifier { get; }

    string PersistentDataPath { get; }
}
