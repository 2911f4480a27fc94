namespace Quibra.game;

/// <summary>What the attribution service is started with. It calls the callbacks on the main thread.</summary>
public sealed class AttributionConfig
{
    public required string AppToken { get; init; }

    public required AttributionEnvironment Environment { get; init; }

    public required AttributionLogLevel LogLevel { get; init; }

    public required bool AllowSuppressLogging { get; init; }

    public required bool SendInBackground { get; init; }

    public required bool EventBuffering { get; init; }

    public required bool LaunchDeferredDeeplink { get; init; }

    public required Action<string> LogSink { get; init; }

    public required Action<string> DeferredDeeplinkReceived { get; init; }

    public required Action AttributionChanged { get; init; }

    /// <summary>Takes the service's message and the event's token, as does <see cref="EventFailed"/>.</summary>
    public required Action<string, string> EventSucceeded { get; init; }

    public required Action<string, string> EventFailed { get; init; }

    public required Action<string> SessionSucceeded { get; init; }

    public required Action<string> SessionFailed { get; init; }
}

/// <summary>Whether the attribution service counts the traffic as real.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

/// <summary>How much the attribution service logs.</summary>
public enum AttributionLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}
