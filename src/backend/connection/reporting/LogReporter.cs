using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Extensions.Logging;
using Quibra.Trelk;

namespace Quibra;

/// <summary>Uploads, on request, what the application has logged since the first reporter was made.</summary>
public sealed partial class LogReporter : IDisposable
{
    // The lines belong to the console, and outlast the contexts that come and go with each reconnect.
    private static readonly ConditionalWeakTable<ITrelkHost, LogHistory> s_Histories = [];

    private readonly TrelkContext _trelkContext;
    private readonly ITrelkHost mHost = TrelkServices.Host;
    private readonly LogHistory _log;
    private HttpClient? _httpClient;
    private bool _running;

    public LogReporter(TrelkContext context)
    {
        _trelkContext = context;
        _log = s_Histories.GetValue(mHost, host => new LogHistory(host));
    }

    /// <summary>Called on the main thread; true when every line was accepted. After a failure all lines are kept.</summary>
    public async Task<bool> SendAsync()
    {
        var config = _trelkContext.Config;
        if (string.IsNullOrEmpty(config.ClientKey) || string.IsNullOrEmpty(config.LogReporterUrl))
        {
            DebugLogWarning("[LogReporter] Invalid apiKey or url");
            return false;
        }

        if (Interlocked.Exchange(ref _running, true))
        {
            DebugLogWarning("[LogReporter] Already running");
            return false;
        }

        try
        {
            return await Upload(config.LogReporterUrl, config.ClientKey);
        }
        finally
        {
            _running = false;
        }
    }

    public void Dispose()
    {
        _httpClient?.Dispose();
        _httpClient = null;
    }

    private static bool IsSuccess(HttpStatusCode status) => (int)status is >= 200 and < 300;

    private async Task<bool> Upload(string url, string clientKey)
    {
        _ = int.TryParse(_trelkContext.Communicator?.ConnectionId, CultureInfo.InvariantCulture, out int connectionId);
        int userId = _trelkContext.Auth.UserID;
        string header = PortionHeader(connectionId, userId, TrelkServices.ApplicationInfo);
        var client = _httpClient ??= new HttpClient(mHost.CreateHttpHandler());
        var records = _log.Snapshot();

        HttpStatusCode status = 0;
        bool accepted = true;
        for (int next = 0; accepted && next < records.Length;)
        {
            string step = "getting";
            try
            {
                (string portion, next) = await Task.Run(() => GetPortionContent(header, records, next));
                step = "posting";
                status = await Post(client, url, clientKey, portion);
            }
            catch (Exception error)
            {
                DebugLogError($"[LogReporter] - Error {step} log portion: {error}");
                status = HttpStatusCode.BadRequest;
            }

            accepted = IsSuccess(status);
        }

        DebugLog($"[LogReporter] - Send result code = {status:D} {status}");
        if (accepted)
        {
            DebugLog(FormattableString.Invariant(
                $"[LogReporter] - Sent successfully. UserId = {userId}, ConnectionId = {connectionId}"));
            _log.Remove(records);
        }

        return accepted;
    }

    private static async Task<HttpStatusCode> Post(HttpClient client, string url, string clientKey, string portion)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", clientKey);
        request.Content = new StringContent(portion, Encoding.UTF8, "application/json");
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        return response.StatusCode;
    }

    private void DebugLog(string text) => mHost.WriteToConsole(LogLevel.Information, text);

    private void DebugLogWarning(string text) => mHost.WriteToConsole(LogLevel.Warning, text);

    private void DebugLogError(string text) => mHost.WriteToConsole(LogLevel.Error, text);
}
