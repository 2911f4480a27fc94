namespace Quibra.Trelk;

/// <summary>The client key and hosts of one backend installation. A host may carry a port; an empty one is unused.</summary>
public sealed record TrelkModeSettings
{
    public string ClientKey { get; init; } = "";

    /// <summary>Serves all three transports; its port, if any, is that of WebSocket and HTTP.</summary>
    public string GameHost { get; init; } = "";

    /// <summary>The game host's UDP port, when it is not the usual one of the mode.</summary>
    public ushort? UdpPort { get; init; }

    public string GameProxyHost { get; init; } = "";
    public string SecondGameHost { get; init; } = "";
    public string SecondGameProxyHost { get; init; } = "";
    public string LogsHost { get; init; } = "";

    /// <summary>The first mirror of the server tables.</summary>
    public string StaticHost { get; init; } = "";

    /// <summary>The mirror that bypasses the proxy.</summary>
    public string StaticDirectHost { get; init; } = "";

    /// <summary>The mirror on a content-delivery network; only the live mode has one.</summary>
    public string CdnHost { get; init; } = "";

    /// <summary>Leaves out the client key, which a record would print.</summary>
    public override string ToString() => GameHost;
}
