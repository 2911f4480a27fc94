using Microsoft.Extensions.Logging;

namespace Quibra.Desktop;

/// <summary>The settings that concern the program and its stand-ins, not the game.</summary>
/// <remarks>Its properties have setters: the binder of the settings, generated at build time, skips init-only ones.</remarks>
public sealed record DesktopSettings
{
    /// <summary>Empty for the user's own data folder.</summary>
    public string DataDir { get; set; } = "";

    /// <summary>The least serious line that is also shown on the console; the log file gets them all.</summary>
    public LogLevel LogLevel { get; set; } = LogLevel.Critical;

    public bool Developer { get; set; }

    public ConsentMode Consent { get; set; }

    public AdsMode Ads { get; set; }
}
