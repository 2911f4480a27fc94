namespace Quibra.game;

/// <summary>The outside service that is told how long the game takes to load.</summary>
public interface ILoadingTelemetry
{
    /// <summary>Raised with the name of the request whenever the service uploads.</summary>
    event Action<string>? Uploaded;

    TelemetryResult Start();

    /// <returns>The handle that stops the recording.</returns>
    ulong StartRecording(LoadingTimeMetadata metadata, string scene);

    TelemetryResult StopRecording(ulong handle);
}

/// <summary>What the telemetry service answers.</summary>
public enum TelemetryResult
{
    Ok,
    Unavailable,
}

/// <summary>The circumstances of one load; the source is the package that is loaded from.</summary>
public sealed record LoadingTimeMetadata(LoadingState State, string Source, LoadingConnectivity Connectivity);

/// <summary>How much was in place before a load.</summary>
public enum LoadingState
{
    FirstRun,
    ColdStart,
    HotStart,
}

/// <summary>The network during a load.</summary>
public enum LoadingConnectivity
{
    Unknown,
    Wifi,
    Cellular,
}
