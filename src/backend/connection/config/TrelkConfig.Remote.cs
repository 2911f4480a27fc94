using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quibra.Trelk;

public sealed partial class TrelkConfig
{
    [GeneratedRegex("^http.?://.*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex HttpUrlPattern { get; }

    private static bool IsWebSocketUrl(string text) => text.StartsWith("wss://", StringComparison.OrdinalIgnoreCase);

    private static TrelkObject? TryParseJson(string text)
    {
        try
        {
            return TrelkObject.FromStandardJSONString(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void ReadRemote(IReadOnlyDictionary<string, object?> data)
    {
        var remote = new TrelkObject(data);

        if (remote.SafeGetString("trelkUdpHost", "") is { Length: > 0 } host
            && ushort.TryParse(remote.SafeGetString("trelkUdpPort", ""), CultureInfo.InvariantCulture, out ushort port))
        {
            ServerUdpUrls.Clear();
            ServerUdpUrls.Add(new UdpAddress(host, port));
        }

        if (remote["trelkHttpUrl"] is string httpUrl && IsHttpUrl(httpUrl))
            ServerHttpUrl = httpUrl;

        if (remote.TryGetValue("trelkDev", out bool dev))
            _project.Mode = dev ? TrelkProjectMode.Dev : TrelkProjectMode.Live;

        ReadWebSocketUrls(remote["trelkWssUrl"]);
        ReadLogReporter(remote["log_reporter"]);
        if (remote["compression"] is IReadOnlyDictionary<string, object?> compression)
            ReadCompression(new TrelkObject(compression));
    }

    private void ReadWebSocketUrls(object? value)
    {
        object? urls = value switch
        {
            string text when text.StartsWith('[') => TryParseJson(text)?["data"],
            string url when IsWebSocketUrl(url) => new[] { url },
            _ => value,
        };
        if (urls is not IList { Count: > 0 } list)
            return;

        ServerWebSocketUrls.Clear();
        ServerWebSocketUrls.AddRange(list.OfType<string>().Where(IsWebSocketUrl));
    }

    private void ReadLogReporter(object? value)
    {
        switch (value)
        {
            case IReadOnlyDictionary<string, object?> section:
                LogReporterUrl = TrelkObject.SafeGetString(section, "url", "").Trim();
                break;
            case string url when HttpUrlPattern.IsMatch(url):
                LogReporterUrl = url;
                break;
            case string text when text.TrimStart().StartsWith('{'):
                ReadLogReporter(TryParseJson(text));
                break;
        }
    }

    private void ReadCompression(TrelkObject section)
    {
        CompressionEnabled = section.SafeGetValue("enabled", false);
        if (CompressionEnabled && (section.TryGetValue("min_size", out int size) || section.TryGetValue("minSize", out size)))
            MinMessageBytesToCompress = size;
    }
}
