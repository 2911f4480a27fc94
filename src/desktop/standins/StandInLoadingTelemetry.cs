using Quibra.game;

namespace Quibra.Desktop;

/// <summary>Stands in for the loading-time telemetry: it records and uploads nothing, and says so.</summary>
public sealed class StandInLoadingTelemetry : ILoadingTelemetry
{
    public event Action<string>? Uploaded { add { } remove { } }

    public TelemetryResult Start() => TelemetryResult.Unavailable;

    public ulong StartRecording(LoadingTimeMetadata metadata, string scene) => 0;

    public TelemetryResult StopRecording(ulong handle) => TelemetryResult.Unavailable;
}
