namespace Quibra.Trelk;

public sealed partial class TrelkConfig
{
    private const ushort DEV_UDP_PORT = 10666;
    private const ushort LIVE_UDP_PORT = 16666;

    /// <summary>The URL of a path on a host from the settings; null when the host is unset or is no host.</summary>
    internal static string? UrlOn(string? host, string path, string scheme = "https")
    {
        string root = $"{scheme}://{host?.Trim()}";
        return Uri.TryCreate(root + "/", UriKind.Absolute, out var url) && url.PathAndQuery == "/" ? root + path : null;
    }

    private static IEnumerable<string> UrlsOn(string[] hosts, string path, string scheme = "https") =>
        hosts.Select(host => UrlOn(host, path, scheme)).OfType<string>();

    private void UseDefaultEndpoints(TrelkProjectMode mode)
    {
        var hosts = TrelkServices.Settings.For(mode);
        var (udpPort, webSocketPath) =
            mode == TrelkProjectMode.Dev ? (DEV_UDP_PORT, "/wss_11000/") : (LIVE_UDP_PORT, "/wss_16000/");

        ServerHttpUrl = UrlOn(hosts.GameHost, "/");
        HttpHeartbeatInterval = TimeSpan.Zero;
        LogReporterUrl = UrlOn(hosts.LogsHost, "/api/v1/log/batch");

        ServerUdpUrls.Clear();
        if (ServerHttpUrl is not null)
            ServerUdpUrls.Add(new UdpAddress(new Uri(ServerHttpUrl).IdnHost, hosts.UdpPort ?? udpPort));

        ServerWebSocketUrls.Clear();
        ServerWebSocketUrls.AddRange(
            UrlsOn([hosts.GameHost, hosts.GameProxyHost, hosts.SecondGameHost, hosts.SecondGameProxyHost], webSocketPath, "wss"));
    }

    private void UseDefaultTableMirrors(TrelkProjectMode mode)
    {
        var hosts = TrelkServices.Settings.For(mode);
        string[] mirrors = mode == TrelkProjectMode.Dev
            ? [hosts.StaticHost, hosts.StaticDirectHost]
            : [hosts.StaticHost, hosts.StaticDirectHost, hosts.CdnHost];

        TablesConfig.ResetTablesUrls();
        foreach (string url in UrlsOn(mirrors, $"/{ProjectName}/"))
            TablesConfig.AddTableUrl(url);
    }
}
