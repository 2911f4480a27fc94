using Quibra.Trelk;

namespace Quibra.game;

/// <summary>What an installation can change without a rebuild. With every host empty, the game uses no network.</summary>
public sealed record GameSettings
{
    public TrelkSettings Backend { get; init; } = new();

    /// <inheritdoc cref="AppConfig.ProbeHost"/>
    public string ProbeHost { get; init; } = "";

    /// <summary>The server of downloadable content.</summary>
    public string ContentHost { get; init; } = "";

    /// <inheritdoc cref="AppConfig.PagesSite"/>
    public string PagesSite { get; init; } = "";

    /// <summary>The host of the social network's graph service, for the photos that a profile does not name.</summary>
    public string SocialGraphHost { get; init; } = "";

    public SdkKeys Keys { get; init; } = new();
}
