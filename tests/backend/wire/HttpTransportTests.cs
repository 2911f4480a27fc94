/*
 * Tests the HTTP transport over real requests to the rig's local listener. Intercept sees each
 * request first: it notes the path, then either answers from mRoutes or leaves the request to the
 * rig's own peer. Many tests end with Echo, whose reply comes after those of the earlier messages,
 * so once it is there, whatever is missing was dropped, and the connection is known to have
 * survived.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;
using Quibra.Testing.Server;
using static Quibra.Trelk.Tests.Wire.Samples;
using static Quibra.Trelk.Tests.Wire.TransportRig;

namespace Quibra.Trelk.Tests.Wire;

public sealed class HttpTransportTests : IDisposable
{
    private readonly TransportRig mRig = new(TransportKind.Http);
    /// <summary>
    /// Filled from the server's threads and read by the test, hence a concurrent queue; it keeps
    /// the order of arrival.
    /// </summary>
    private readonly ConcurrentQueue<string> mPaths = [];
    private readonly ConcurrentDictionary<string, RequestDelegate> mRoutes = [];

    public HttpTransportTests() => ((HttpWireListener)mRig.Listener).Intercept = async context =>
    {
        var path = context.Request.Path.Value ?? "";
        mPaths.Enqueue(path);
        // Routes are keyed by the last part of the path, so /api/v1/request/user.login finds
        // "user.login". Returning false hands the request to the listener's normal handling.
        if (!mRoutes.TryGetValue(Path.GetFileName(path), out var route))
            return false;
        await route(context);
        return true;
    };

    public void Dispose() => mRig.Dispose();

    [Fact]
    public void Requests_go_under_the_base_and_a_batch_in_one_envelope()
    {
        mRig.Config.ServerHttpUrl += "game";
        var peer = mRig.Connect();
        mRig.Transport.SendBatch([new() { ["t"] = "a" }, new() { ["t"] = "b" }]);
        mRig.Transport.SendBatch([new() { ["t"] = "payment/c" }]);
        mRig.Until(() => peer.Frames.Count == 2);

        // The connection test page stays outside the base path. Two messages travel in one
        // server.batch envelope, while a batch of one is sent under its own type.
        Assert.Equal(["/test_connect.html", "/game/api/v1/request/server.batch", "/game/api/v1/request/payment/c"], mPaths);
        Assert.Equal(
            """{"t":"server.batch","id":-100,"data":{"list":[{"t":"a"},{"t":"b"}]}}""",
            Encoding.UTF8.GetString(peer.Frames.First()));
    }

    [Fact]
    public void A_message_type_cannot_lead_outside_the_base()
    {
        mRig.Connect();
        // A parent step, the same step percent-encoded, a rooted path, another host and a full
        // URL. None of them may cause a request, and the echo after them must still work.
        foreach (var type in new[] { "../x", "%2e%2e/x", "/x", "//127.0.0.1:1/x", mRig.Config.ServerHttpUrl + "x" })
            mRig.Transport.SendMessage(Envelope(0, type: type));

        mRig.Echo(1);
        Assert.Equal(["/test_connect.html", "/api/v1/request/echo"], mPaths);
    }

    [Theory]
    [InlineData(200, """{"t":"server.responses","data":{"list":[{"id":1},5,{"id":2}]}}""", 1, 2)]
    [InlineData(201, """{"t":"server.responses","data":[{"id":1}]}""", 1)]
    [InlineData(200, """{"t":"server.responses","data":"text"}""")]
    [InlineData(200, "[1]")]
    [InlineData(200, """{"id":1""")]
    [InlineData(429, """{"id":1}""")]
    public void A_reply_delivers_its_envelopes_and_keeps_the_connection(int status, string body, params int[] ids)
    {
        mRig.Connect();
        Ask("ask", body, status);
        mRig.Echo(9);
        Assert.Equal([.. ids, 9], mRig.ReceivedIds);
    }

    [Fact]
    public void A_reply_over_the_limit_is_dropped()
    {
        mRig.Connect();
        // Valid JSON padded with spaces, so that only its size, one byte over the limit, can be
        // the reason for dropping it.
        Ask("ask", """{"id":1}""".PadRight(WireLimits.MAX_MESSAGE_BYTES + 1));
        mRig.Echo(9);
        Assert.Equal([9], mRig.ReceivedIds);
    }

    [Theory]
    [InlineData("""{"t":"user.login","token":"secret","data":{"token":"other"}}""")]
    [InlineData("""{"t":"server.responses","data":[{"t":"user.login","data":{"token":"secret"}}]}""")]
    public void The_login_token_is_sent_until_the_close_and_never_logged(string loginReply)
    {
        var peer = mRig.Connect<HttpPeer>();
        Ask("user.login", loginReply);
        // A token in a reply of another type must not replace the login token.
        Ask("other", """{"t":"other","token":"not ours"}""");
        // Text that cannot be parsed, and below a password on its way out, are two more ways for
        // the secret to reach the log.
        Ask("broken", "{ secret");
        mRig.Transport.SendMessage(new() { ["t"] = "auth", ["data"] = new TrelkObject { ["password"] = "secret" } });
        mRig.Echo(1);
        Assert.Equal("secret", peer.BearerToken);

        mRig.Transport.Disconnect();
        peer = mRig.Connect<HttpPeer>();
        mRig.Echo(2);
        Assert.Null(peer.BearerToken);
        Assert.DoesNotContain("secret", mRig.Services.Log.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_time_out_or_a_disconnect_cancels_the_exchange_and_those_behind_it(bool timeOut)
    {
        var cancelled = false;
        // Holds the request open and records on the server's side that the client gave it up.
        mRoutes["stall"] = async context => cancelled = !await LoopbackWebServer.Admits(ListenerMode.Stall, context);
        mRig.Connect();
        mRig.Transport.SendMessage(Envelope(1, type: "stall"));
        mRig.Transport.SendMessage(Envelope(2));
        // The connection test and the stalled request. The second message is still queued behind
        // the stalled one.
        mRig.Until(() => mPaths.Count == 2);

        if (timeOut)
            mRig.Fire(HttpTransport.REQUEST_TIMEOUT);
        else
            mRig.Transport.Disconnect();

        mRig.ExpectReports(OPENED, LOST);
        mRig.Until(() => cancelled);
        mRig.Connect();
        // After the new connection there is still no request for message 2, so it was dropped with
        // the old one and not sent late.
        Assert.Equal(["/api/v1/request/stall", "/test_connect.html"], mPaths.Skip(1));
    }

    [Fact]
    public void The_heartbeat_pings_at_its_interval_until_the_close()
    {
        mRig.Config.HttpHeartbeatInterval = TimeSpan.FromSeconds(7);
        var peer = mRig.Connect();
        mRig.Fire(7000);
        mRig.Fire(7000);
        // Two intervals give exactly two pings, and one timer must be waiting for the next.
        mRig.Until(() => peer.Received.Count == 2 && mRig.Clock.Waiting(7000) == 1);
        Assert.All(peer.Received, ping => Assert.Equal("""{"t":"server.ping","id":-1}""", ping.ToJSONString()));

        mRig.Transport.Disconnect();
        mRig.Until(() => mRig.Clock.Waiting(7000) == 0);
    }

    /// <summary>
    /// Sets the route before sending, so the reply is ready when the request arrives. It does not
    /// wait for the reply; callers use Echo for that.
    /// </summary>
    private void Ask(string type, string reply, int status = 200)
    {
        mRoutes[type] = context =>
        {
            context.Response.StatusCode = status;
            return context.Response.WriteAsync(reply);
        };
        mRig.Transport.SendMessage(Envelope(0, type: type));
    }
}
