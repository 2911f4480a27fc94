namespace Quibra.Trelk;

/// <summary>Where the backend is. Everything is empty by default, and the client then stays idle.</summary>
/// <remarks>Its properties have setters: the binder of the settings, generated at build time, skips init-only ones.</remarks>
public sealed record TrelkSettings
{
    /// <summary>The host of the remote configuration, for both modes; it may carry a port.</summary>
    public string ConfigHost { get; set; } = "";

    public TrelkModeSettings Live { get; set; } = new();

    public TrelkModeSettings Dev { get; set; } = new();

    internal bool IsEmpty => this == new TrelkSettings();

    public TrelkModeSettings For(TrelkProjectMode mode) => mode == TrelkProjectMode.Dev ? Dev : Live;
}
