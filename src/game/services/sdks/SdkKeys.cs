namespace Quibra.game;

/// <summary>The keys that the SDKs are started with. Not a record, so that printing one shows none of them.</summary>
public sealed class SdkKeys
{
    public string Mediation { get; init; } = "";

    public string ProductAnalyticsLive { get; init; } = "";

    public string ProductAnalyticsTest { get; init; } = "";

    public string Attribution { get; init; } = "";

    public string Push { get; init; } = "";
}
