using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Quibra.Trelk;

namespace Quibra.Testing.Server;

/// <summary>The server's side of the HTTP transport. Each fetch of the test page begins a peer.</summary>
public sealed class HttpWireListener : WireListener
{
    private readonly LoopbackWebServer mServer;
    private readonly ConcurrentDictionary<string, HttpPeer> mPeersByConnection = [];

    public HttpWireListener() => mServer = new LoopbackWebServer(Handle);

    public string Url => mServer.Url;

    /// <summary>Sees every request first, and returns true when it has answered it: for other routes and for faults.</summary>
    public Func<HttpContext, Task<bool>>? Intercept { get; set; }

    /// <summary>Takes every request for the latest client's: one that shares its connections cannot be told by them.</summary>
    public bool OneClientAtATime { get; init; }

    public override void AddTo(TrelkConfig config) => config.ServerHttpUrl = Url;

    protected override void Stop() => mServer.Dispose();

    private async Task Handle(HttpContext context)
    {
        if (Intercept is { } intercept && await intercept(context))
            return;

        var path = context.Request.Path.Value ?? "";
        if (path == "/test_connect.html")
        {
            if (await LoopbackWebServer.Admits(Knock(context.RequestAborted), context))
                Guard(() => Admit(mPeersByConnection[context.Connection.Id] = new HttpPeer(this)));
        }
        else if (path.Contains(HttpTransport.API_PATH, StringComparison.Ordinal))
        {
            await Exchange(context);
        }
        else
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        }
    }

    private async Task Exchange(HttpContext context)
    {
        // A client keeps to one connection; when it had to open another, it is taken for the latest client.
        var known = OneClientAtATime ? null : mPeersByConnection.GetValueOrDefault(context.Connection.Id);
        var peer = known ?? Peers.LastOrDefault() as HttpPeer;
        using var reader = new StreamReader(context.Request.Body);
        var body = await reader.ReadToEndAsync();

        if (peer is { IsOpen: true })
            Guard(() => peer.Receive(context.Request, body));
        if (peer?.TakeReply() is { } reply)
            await context.Response.WriteAsync(reply);
        else if (peer is not { IsOpen: true })
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
    }
}
