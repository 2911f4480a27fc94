namespace Quibra.Trelk;

/// <summary>Where the backend is. Everything is empty by default, and the client then stays idle.</summary>
public sealed record TrelkSettings
{
    /// <summary>The host of the remote configuration, for both modes; it may carry a port.</summary>
    public string ConfigHost { get; init; } = "";

    public TrelkModeSettings Live { get; init; } = new();

    public TrelkModeSettings Dev { get; init; } = new();

    internal bool IsEmpty => this == new TrelkSettings();

    public TrelkModeSettings For(TrelkProjectMode mode) => mode == TrelkProjectMode.Dev ? Dev : Live;
}
