using Quibra.Trelk;

namespace Quibra.Testing.Server;

/// <summary>Joins a client on <see cref="TestServices"/> to a <see cref="TestBackend"/>.</summary>
public static class BackendClient
{
    public static TrelkProjectInfo Project => new("kelvora", TestBackend.CLIENT_KEY, TrelkProjectMode.Live);

    /// <summary>Makes the backend the one that the settings name and whose certificate is trusted.</summary>
    public static TestServices PointAt(this TestServices services, TestBackend backend)
    {
        services.Settings = backend.Settings;
        services.HttpHandler = TestCertificate.CreateHandler;
        return services;
    }

    /// <summary>Fills a context's configuration from the settings, and keeps only the endpoint of one transport.</summary>
    /// <remarks>HTTP is the one that also works on a clock that stands still.</remarks>
    public static void UseOnly(this TrelkConfig config, TransportKind transport)
    {
        config.InitializeDefault(Project);
        if (transport != TransportKind.Kcp)
            config.ServerUdpUrls.Clear();
        if (transport != TransportKind.WebSocket)
            config.ServerWebSocketUrls.Clear();
        if (transport != TransportKind.Http)
            config.ServerHttpUrl = null;
    }
}
