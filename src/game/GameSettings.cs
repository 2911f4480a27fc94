using Quibra.Trelk;

namespace Quibra.game;

/// <summary>What an installation can change without a rebuild. With every host empty, the game uses no network.</summary>
/// <remarks>Its properties have setters: the binder of the settings, generated at build time, skips init-only ones.</remarks>
public sealed record GameSettings
{
    public TrelkSettings Backend { get; set; } = new();

    /// <inheritdoc cref="AppConfig.ProbeHost"/>
    public string ProbeHost { get; set; } = "";

    /// <summary>The server of downloadable content.</summary>
    public string ContentHost { get; set; } = "";

    /// <inheritdoc cref="AppConfig.PagesSite"/>
    public string PagesSite { get; set; } = "";

    /// <summary>The host of the social network's graph service, for the photos that a profile does not name.</summary>
    public string SocialGraphHost { get; set; } = "";

    public SdkKeys Keys { get; set; } = new();
}
