using System.Collections;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>Fetches the project's configuration strings and the player's A/B-test variants as one dictionary.</summary>
public sealed class TrelkConfigLoader(string projectID, IApplicationInfo appInfo)
{
    private const int MAX_ANSWER_BYTES = 16 << 20;

    private readonly ITrelkHost mHost = TrelkServices.Host;
    private readonly string? _url = TrelkConfig.UrlOn(TrelkServices.Settings.ConfigHost, "/api/v1/configStrings");

    /// <returns>Null when the load failed, which is logged, and at once when no configuration host is set.</returns>
    public async Task<Dictionary<string, object?>?> Load()
    {
        if (_url is null)
            return null;

        try
        {
            using var client = new HttpClient(mHost.CreateHttpHandler()) { MaxResponseContentBufferSize = MAX_ANSWER_BYTES };
            using var body = new ByteArrayContent(Encoding.UTF8.GetBytes(RequestBody()));
            using var response = await client.PostAsync(_url, body);
            if (!response.IsSuccessStatusCode)
            {
                Log($"loader failed - {response.StatusCode:D} {response.StatusCode}");
                return null;
            }

            string text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync());
            Log($"loader response: {text}");
            return ReadAnswer(TrelkObject.FromStandardJSONString(text));
        }
        catch (Exception error)
        {
            Log($"loader failed: {error}");
            return null;
        }
    }

    private static Dictionary<string, object?>? ReadAnswer(TrelkObject answer)
    {
        if (answer["data"] is not (null or TrelkObject))
            throw new FormatException("The answer's data is not an object.");

        var config = answer["data"] is TrelkObject data ? new Dictionary<string, object?>(data) : null;
        foreach (var test in (answer["abTests"] as IList)?.OfType<TrelkObject>() ?? [])
        {
            if (!test.ContainsKey("stringID") || !test.ContainsKey("variantID"))
                continue;
            if (config is null)
                throw new FormatException("The answer has tests but no data.");

            string name = $"test_{test.SafeGetString("stringID")}";
            config[name] = $"{name}_Variant{test.SafeGetString("variantID")}";
        }

        return config;
    }

    private string RequestBody() => new TrelkObject
    {
        ["project"] = projectID,
        ["deviceID"] = appInfo.DeviceIdentifier,
        ["identifier"] = appInfo.ApplicationIdentifier,
        ["version"] = appInfo.ApplicationVersion,
        ["platform"] = appInfo.ApplicationPlatform,
        ["packageVersion"] = PackageInfo.VERSION_CODE,
    }.ToJSONString();

    private void Log(string text) => mHost.WriteToConsole(LogLevel.Information, $"[{nameof(TrelkConfigLoader)}] {text}");
}
