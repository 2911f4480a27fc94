/*
 * Opens a WebSocket connection with an HTTP GET that asks the server to switch protocols. Upgrade
 * sends a random key, and IsAccepted compares the server's answer with what AcceptKey derives from
 * that same key. On success the caller owns the response and must not dispose it while the
 * connection is in use; on refusal Upgrade disposes it and throws.
 */
using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Quibra.Trelk;

/// <summary>The opening handshake of RFC 6455, as an HTTP upgrade that leaves TLS and proxies to the platform.</summary>
internal static class WebSocketHandshake
{
    private const string ACCEPT_SUFFIX = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    /// <returns>The response, whose content stream is the connection.</returns>
    public static async Task<HttpResponseMessage> Upgrade(HttpMessageInvoker http, Uri url, CancellationToken token)
    {
        var scheme = url.Scheme switch
        {
            "wss" => Uri.UriSchemeHttps,
            "ws" => Uri.UriSchemeHttp,
            _ => throw new UriFormatException($"{url.Scheme} is not a WebSocket scheme."),
        };

        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
        using var request = new HttpRequestMessage(HttpMethod.Get, new UriBuilder(url) { Scheme = scheme }.Uri)
        {
            // HTTP/2 has no Upgrade header, so the version is pinned and may not be negotiated
            // upwards.
            Version = HttpVersion.Version11,
            VersionPolicy = HttpVersionPolicy.RequestVersionExact,
            Headers =
            {
                { "Connection", "Upgrade" },
                { "Upgrade", "websocket" },
                { "Sec-WebSocket-Version", "13" },
                { "Sec-WebSocket-Key", key },
            },
        };

        var response = await http.SendAsync(request, token);
        if (IsAccepted(response, key))
            return response;

        response.Dispose();
        throw new WebSocketException($"The server did not accept the handshake (status {(int)response.StatusCode}).");
    }

    /// <summary>The proof that a server understood the handshake. SHA-1 protects nothing here.</summary>
    public static string AcceptKey(string key) =>
        Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + ACCEPT_SUFFIX)));

    private static bool IsAccepted(HttpResponseMessage response, string key)
    {
        // Reads the raw text. Repeated headers come back joined, so a duplicated accept value
        // fails the comparison below; a missing header gives null.
        string? Header(string name) =>
            response.Headers.NonValidated.TryGetValues(name, out var values) ? values.ToString() : null;

        // The request offers no extension or subprotocol, so a server that names one is refused.
        // WebSocketFrame relies on this, since it rejects the reserved bits that extensions use.
        return response.StatusCode == HttpStatusCode.SwitchingProtocols &&
            response.Headers.Connection.Contains("Upgrade", StringComparer.OrdinalIgnoreCase) &&
            "websocket".Equals(Header("Upgrade"), StringComparison.OrdinalIgnoreCase) &&
            Header("Sec-WebSocket-Accept") == AcceptKey(key) &&
            string.IsNullOrEmpty(Header("Sec-WebSocket-Extensions")) &&
            string.IsNullOrEmpty(Header("Sec-WebSocket-Protocol"));
    }
}
