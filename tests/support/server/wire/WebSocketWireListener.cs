/*
 * Gives Handle to a loopback web server; Handle counts the knock, stops unless the client is
 * admitted, and otherwise runs a WebSocketPeer until its connection ends.
 */
using Microsoft.AspNetCore.Http;
using Quibra.Trelk;

namespace Quibra.Testing.Server;

/// <summary>The server's side of the WebSocket transport.</summary>
public sealed class WebSocketWireListener : WireListener
{
    private readonly LoopbackWebServer mServer;

    public WebSocketWireListener() => mServer = new LoopbackWebServer(Handle);

    public string Url => mServer.Url.Replace("https://", "wss://");

    public override void AddTo(TrelkConfig config) => config.ServerWebSocketUrls.Add(Url);

    protected override void Stop() => mServer.Dispose();

    internal async Task Handle(HttpContext context)
    {
        if (!await LoopbackWebServer.Admits(Knock(context.RequestAborted), context))
            return;

        var peer = new WebSocketPeer(this, context);
        // PeerConnected runs before the socket is accepted, and what it sends waits in the peer's
        // outbox until Run starts writing.
        Guard(() => Admit(peer));
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        await peer.Run(socket, Guard);
    }
}
