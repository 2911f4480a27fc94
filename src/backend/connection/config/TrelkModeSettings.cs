namespace Quibra.Trelk;

/// <summary>The client key and hosts of one backend installation. A host may carry a port; an empty one is unused.</summary>
/// <remarks>Its properties have setters: the binder of the settings, generated at build time, skips init-only ones.</remarks>
public sealed record TrelkModeSettings
{
    public string ClientKey { get; set; } = "";

    /// <summary>Serves all three transports; its port, if any, is that of WebSocket and HTTP.</summary>
    public string GameHost { get; set; } = "";

    /// <summary>The game host's UDP port, when it is not the usual one of the mode.</summary>
    public ushort? UdpPort { get; set; }

    public string GameProxyHost { get; set; } = "";
    public string SecondGameHost { get; set; } = "";
    public string SecondGameProxyHost { get; set; } = "";
    public string LogsHost { get; set; } = "";

    /// <summary>The first mirror of the server tables.</summary>
    public string StaticHost { get; set; } = "";

    /// <summary>The mirror that bypasses the proxy.</summary>
    public string StaticDirectHost { get; set; } = "";

    /// <summary>The mirror on a content-delivery network; only the live mode has one.</summary>
    public string CdnHost { get; set; } = "";

    /// <summary>Leaves out the client key, which a record would print.</summary>
    public override string ToString() => GameHost;
}
