using Microsoft.Extensions.Logging;

namespace Quibra.Desktop;

/// <summary>The settings that concern the program and its stand-ins, not the game.</summary>
public sealed record DesktopSettings
{
    /// <summary>Empty for the user's own data folder.</summary>
    public string DataDir { get; init; } = "";

    /// <summary>The least serious line that is also shown on the console; the log file gets them all.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Critical;

    public bool Developer { get; init; }

    public ConsentMode Consent { get; init; }

    public AdsMode Ads { get; init; }
}
