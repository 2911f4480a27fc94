using System.Globalization;

namespace Quibra.Engine;

/// <summary>All that the engine takes from the machine around it; a test hands in its own clock, dice and network.</summary>
public sealed record Host
{
    /// <summary>The folder that holds the preferences and whatever else outlives a run.</summary>
    public required string DataFolder { get; init; }

    public required TimeProvider Clock { get; init; }

    public required Random Random { get; init; }

    /// <summary>Carries every HTTP request of the process.</summary>
    public required HttpMessageHandler Http { get; init; }

    /// <summary>Runs a piece of work away from the current frame.</summary>
    public required Action<Action> StartWorker { get; init; }

    /// <summary>Shows a page in the player's browser.</summary>
    public required Action<string> OpenUrl { get; init; }

    public string ResourcesFolder { get; init; } = AssetFolders.Resources;

    public string StreamingAssetsFolder { get; init; } = AssetFolders.Streaming;

    public string Identifier { get; init; } = "";

    public string Version { get; init; } = "";

    /// <summary>The same text on every run on this machine, or "n/a".</summary>
    public string DeviceId { get; init; } = "n/a";

    /// <summary>The player's language and region. It chooses texts, and never formats or parses anything.</summary>
    public CultureInfo Locale { get; init; } = CultureInfo.InvariantCulture;

    /// <summary>Whether the developer keys and controls are on.</summary>
    public bool Developer { get; init; }

    /// <summary>Vibrates for so many milliseconds; none on a device without a vibrator.</summary>
    public Action<int>? Vibrate { get; init; }

    public Func<NetworkReach> NetworkReach { get; init; } = () => Engine.NetworkReach.None;

    /// <summary>Whether the device has the application with that package id; a desktop has none.</summary>
    public Func<string, bool> IsPackageInstalled { get; init; } = _ => false;

    /// <summary>Whether a worker forces a copy of each save to the disk, so that it also survives a power cut.</summary>
    public bool FlushesToDisk { get; init; } = true;
}
