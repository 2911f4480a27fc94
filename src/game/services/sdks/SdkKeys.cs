namespace Quibra.game;

/// <summary>The keys that the SDKs are started with. Not a record, so that printing one shows none of them.</summary>
/// <remarks>Its properties have setters: the binder of the settings, generated at build time, skips init-only ones.</remarks>
public sealed class SdkKeys
{
    public string Mediation { get; set; } = "";

    public string ProductAnalyticsLive { get; set; } = "";

    public string ProductAnalyticsTest { get; set; } = "";

    public string Attribution { get; set; } = "";

    public string Push { get; set; } = "";
}
