/*
 * Routes web requests by path to the WebSocket listener, the configuration or the log endpoint,
 * and reports whether one of them took the request.
 */
using Microsoft.AspNetCore.Http;

namespace Quibra.Testing.Server;

public sealed partial class TestBackend
{
    public WebEndpoint RemoteConfig { get; } = new() { Body = """{"data":{}}""" };

    public WebEndpoint Logs { get; } = new() { BearerToken = CLIENT_KEY };

    // The game host serves WebSocket and HTTP on one port.
    private async Task<bool> ServeWeb(HttpContext context)
    {
        // Paths must match exactly: "/wss_16000" without its last slash is not taken.
        RequestDelegate? serve = context.Request.Path.Value switch
        {
            "/wss_16000/" or "/wss_11000/" => WebSocket.Handle,
            "/api/v1/configStrings" => RemoteConfig.Handle,
            "/api/v1/log/batch" => Logs.Handle,
            _ => null,
        };

        if (serve is not null)
            await serve(context);
        return serve is not null;
    }
}
