using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;
using Quibra.Trelk;
using Xunit;

namespace Quibra.Testing.Server;

/// <summary>One HTTP client, from its test page on.</summary>
public sealed class HttpPeer(HttpWireListener listener) : WirePeer(listener)
{
    private readonly ConcurrentQueue<TrelkObject> mOutbox = [];

    /// <summary>The bearer token of the latest request.</summary>
    public string? BearerToken { get; private set; }

    public override void Send(TrelkObject envelope)
    {
        if (IsOpen)
            mOutbox.Enqueue(envelope);
    }

    public override void Drop() => MarkClosed();

    internal void Receive(HttpRequest request, string body)
    {
        BearerToken = request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : null;
        Frames.Enqueue(Encoding.UTF8.GetBytes(body));

        var envelope = Assert.IsType<TrelkObject>(TrelkObject.FromJSONString(body));
        Assert.Equal(("POST", "application/json; charset=utf-8"), (request.Method, request.ContentType));
        Assert.EndsWith(HttpTransport.API_PATH + envelope["t"], request.Path.Value);

        var batch = envelope["t"] is "server.batch" ? envelope.SafeGetValue<TrelkObject>("data")?["list"] : null;
        foreach (var message in batch as List<object?> ?? [envelope])
            Deliver(message);
    }

    internal string? TakeReply()
    {
        List<TrelkObject> envelopes = [];
        while (mOutbox.TryDequeue(out var envelope))
            envelopes.Add(envelope);

        return envelopes switch
        {
            [] => null,
            [var only] => only.ToJSONString(),
            _ => new TrelkObject { ["t"] = "server.responses", ["data"] = envelopes }.ToJSONString(),
        };
    }
}
