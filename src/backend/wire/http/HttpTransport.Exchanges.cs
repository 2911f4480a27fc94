using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class HttpTransport
{
    private async Task SendHandshake(Session session)
    {
        var reached = false;
        try
        {
            var uri = session.TestPage;
            _logger.LogTrace("<<< request ({0})", uri);
            await Clock.WithTimeout(REQUEST_TIMEOUT, session.Cancellation.Token, async token =>
            {
                using var response = await session.Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token);
                _logger.LogTrace(">>> response {0} ({1} {2})", uri, (int)response.StatusCode, response.StatusCode);
                reached = response.IsSuccessStatusCode;
            });
        }
        catch (Exception error)
        {
            if (error is not TimeoutException && mSession == session)
                _logger.LogWarning(error, "SendHandshake failed: {0}", error.Message);
        }

        if (reached)
            OnClientConnected(session);
        else
            ReportEnd(session);
    }

    private async Task DoSendRequest(Session session, string type, string json, string logText)
    {
        if (mSession != session)
            return;

        // Server tables can name message types, and an address or ".." in one would take the token elsewhere.
        var baseUrl = session.BaseUrl;
        if (!Uri.TryCreate(baseUrl, type, out var uri) ||
            !uri.AbsoluteUri.StartsWith(baseUrl.AbsoluteUri, StringComparison.Ordinal))
        {
            _logger.LogError("DoSendRequest refused: the message type {0} leads outside {1}", type, baseUrl);
            return;
        }

        _logger.LogTrace("<<< request ({0}) - {1}", uri, logText);
        (HttpStatusCode Status, string? Body) reply = default;
        try
        {
            await Clock.WithTimeout(REQUEST_TIMEOUT, session.Cancellation.Token, async token =>
                reply = await Post(session, uri, json, token));
        }
        catch (Exception error)
        {
            if (mSession == session)
                _logger.LogWarning(error, "DoSendRequest failed: {0}", error.Message);
            ReportEnd(session);
            return;
        }

        HandleReply(session, type, reply.Status, reply.Body);
    }

    /// <returns>The status, and the body unless it is too long or breaks off.</returns>
    private async Task<(HttpStatusCode, string?)> Post(Session session, Uri uri, string json, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, uri);
        request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        if (session.BearerToken is { } bearer)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);

        using var response = await session.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        try
        {
            await response.Content.LoadIntoBufferAsync(WireLimits.MAX_MESSAGE_BYTES, token);
            return (response.StatusCode, await response.Content.ReadAsStringAsync(token));
        }
        catch (Exception error)
            when (error is HttpRequestException or InvalidOperationException && !token.IsCancellationRequested)
        {
            _logger.LogWarning("The reply from {0} was dropped: {1}", uri, error.Message);
            return (response.StatusCode, null);
        }
    }

    private void HandleReply(Session session, string type, HttpStatusCode status, string? body)
    {
        var reply = ParseReply(body);
        if (_logger.IsEnabled(LogLevel.Trace))
        {
            // Nobody knows where the secrets are in a body that does not parse.
            var logText = reply is null ? $"({body?.Length ?? 0} characters, no JSON object)" : LogMask.ToLogText(reply);
            _logger.LogTrace(">>> response {0} ({1} {2}) {3}", type, (int)status, status, logText);
        }

        if ((int)status is >= 200 and <= 299)
        {
            foreach (var message in Unpack(reply).TakeWhile(_ => mSession == session))
                InternalProcessMessage(session, message);
        }
        else if (status != HttpStatusCode.TooManyRequests)
        {
            ReportEnd(session);
        }
    }

    private static TrelkObject? ParseReply(string? body)
    {
        try
        {
            return string.IsNullOrEmpty(body) ? null : TrelkObject.FromJSONString(body);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException)
        {
            return null;
        }
    }

    private static IEnumerable<TrelkObject> Unpack(TrelkObject? reply)
    {
        if (reply?["t"] is not "server.responses")
            return reply is null ? [] : [reply];

        var list = reply["data"] is TrelkObject data ? data["list"] : reply["data"];
        return list is List<object?> items ? items.OfType<TrelkObject>() : [];
    }

    private void InternalProcessMessage(Session session, TrelkObject message)
    {
        if (_logger.IsEnabled(LogLevel.Trace))
            _logger.LogTrace("{0}", LogMask.ToLogText(message));
        if (ExtractAuthToken(message) is { Length: > 0 } token)
            session.BearerToken = token;
        MessageReceivedHandler?.Invoke(message);
    }

    private static string? ExtractAuthToken(TrelkObject message) => message["t"] is "user.login"
        ? message["token"] as string ?? (message["data"] as TrelkObject)?["token"] as string
        : null;
}
