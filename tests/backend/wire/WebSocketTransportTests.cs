/*
 * Covers what is particular to web sockets: frame layout, limits on incoming data, the two ways of
 * probing a silent connection, and protocol errors. Tests that need a well-behaved server use the
 * rig's listener; those that need exact bytes or a server that ignores pings go through
 * ConnectRaw, which puts a RawWebSocketServer in its place. LogIn has to follow the connection,
 * because the probes are tied to the login. Time moves only as the tests fire or skip the rig's
 * clock, except for the library client's keep-alive.
 */
using System.Net.WebSockets;
using Quibra.Testing.Server;
using static Quibra.Testing.Server.WirePeer;
using static Quibra.Trelk.Tests.Wire.Samples;
using static Quibra.Trelk.Tests.Wire.TransportRig;

namespace Quibra.Trelk.Tests.Wire;

public class WebSocketTransportTests
{
    private const int CHECK_TIMEOUT = WebSocketTransport.CHECK_CONNECTION_TIMEOUT;

    public static TheoryData<TransportKind> Clients => [TransportKind.EventWebSocket, TransportKind.ClientWebSocket];

    [Fact]
    public void Frames_are_plain_compressed_or_batched_as_the_server_expects()
    {
        using var rig = new TransportRig(TransportKind.EventWebSocket);
        // The limit is inclusive: 300 bytes travel plain and 301 are compressed.
        rig.Config.MinMessageBytesToCompress = 301;
        var peer = rig.Connect<WebSocketPeer>();
        rig.Transport.SendMessage(OfSize(300));
        rig.Transport.SendMessage(OfSize(301));
        // An empty batch sends no frame, so four calls yield three frames.
        rig.Transport.SendBatch([]);
        rig.Transport.SendBatch([OfSize(300)]);
        rig.Until(() => rig.Received.Count == 3);
        rig.Transport.Disconnect();
        rig.Until(() => !peer.IsOpen);

        byte[] plain = Pack(OfSize(300)), deflated = Deflate(Pack(OfSize(301)));
        // A compressed frame starts with AA BB and a batch with AA BC. In the batch, 2C 01 is the
        // length of its message with the low byte first: 0x012C is 300.
        Assert.Equal<byte[]>([plain, [0xAA, 0xBB, .. deflated], [.. Hex("AABC 2C0100"), .. plain]], peer.Frames);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, peer.CloseStatus);
    }

    [Theory]
    [MemberData(nameof(Clients))]
    public void Fragments_are_joined_and_unusable_frames_dropped(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        var peer = rig.Connect<WebSocketPeer>();
        var message = Pack(Envelope(1, 9000));

        Array.ForEach<byte[]>([[0x80], message[..^1], Hex("AABB ffff"), [7, 7]], frame => peer.SendFrame(frame));
        // A complete message, but left open; the next frame pushes the total past the limit, so
        // both are dropped. Had it been accepted, id 1 would appear twice below.
        peer.SendFrame(message, endOfMessage: false);
        peer.SendFrame(new byte[WireLimits.MAX_MESSAGE_BYTES]);
        // The buffer must be clean again by now, or these two parts would not join into the
        // message with id 1.
        peer.SendFrame(message[..5], endOfMessage: false);
        peer.SendFrame(message[5..]);

        rig.Echo(2);
        Assert.Equal([null, 1, 2], rig.ReceivedIds);
    }

    [Fact]
    public void Messages_behind_a_stuck_handler_are_kept_only_up_to_a_limit()
    {
        using var rig = new TransportRig(TransportKind.EventWebSocket);
        var peer = rig.Connect<WebSocketPeer>();
        var unstuck = new TaskCompletionSource();
        // Added behind the rig's own handler, so a message is recorded before its handler blocks.
        // The three-minute limit keeps a failed test from hanging.
        rig.Transport.MessageReceivedHandler += _ => unstuck.Task.Wait(TimeSpan.FromMinutes(3));
        void SendLarge(int id) => peer.SendFrame([.. Pack(Envelope(id)), .. new byte[15 * 1024 * 1024]]);

        peer.Send(Envelope(0));
        rig.Until(() => rig.Received.Count == 1);
        // Message 0 is stuck in the handler. Of the five behind it, 1 to 4 are kept and 5 is
        // dropped, each being a little over 15 MiB.
        Array.ForEach([1, 2, 3, 4, 5], SendLarge);
        rig.UntilLogged("too many are waiting");
        unstuck.SetResult();

        rig.Until(() => rig.Received.Count == 5);
        // Once the backlog has drained, large messages must be accepted again.
        SendLarge(6);
        rig.Echo(7);
        Assert.Equal([0, 1, 2, 3, 4, 6, 7], rig.ReceivedIds);
    }

    [Theory]
    [MemberData(nameof(Clients))]
    public void A_cut_connection_is_reported_and_keeps_its_url(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        rig.Config.ServerWebSocketUrls.Add("next");
        rig.Connect<WebSocketPeer>().Abort();

        rig.ExpectReports(OPENED, LOST);
        // Losing an established connection keeps the address, whereas a failed attempt moves on to
        // "next".
        Assert.Equal(rig.Tracker.ConnectionUrl, rig.Config.GetWebSocketUrl());
    }

    [Theory]
    [MemberData(nameof(Clients))]
    public void An_unanswered_request_does_not_close_a_healthy_connection(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        rig.Connect();
        var transport = LogIn(rig, heartbeat: false);
        transport.SendMessage(Envelope(1, type: "unanswered"));
        // The timeout alone does not close anything; it makes the transport ping, and the pong
        // clears the suspicion.
        rig.Fire(CHECK_TIMEOUT);

        rig.UntilLogged("CheckConnectionTask - pong received");
        Assert.Equal((true, false), (transport.Connected, transport.BadConnection));
    }

    [Fact]
    public void An_unanswered_request_and_then_an_unanswered_ping_close_the_connection()
    {
        using var rig = new TransportRig(TransportKind.EventWebSocket);
        using var server = ConnectRaw(rig);
        var transport = LogIn(rig, heartbeat: false);
        transport.SendMessage(Envelope(1));
        // Makes sure the request has left, and takes its frame out of the stream so that the ping
        // is the next one read.
        server.Expect(WebSocketOpCode.Binary);

        rig.Fire(CHECK_TIMEOUT);
        server.Expect(WebSocketOpCode.Ping);
        // Between the two timeouts the connection is only marked as bad; the missing pong is what
        // ends it.
        Assert.True(transport.BadConnection);

        rig.Fire(EventWebSocket.PONG_TIMEOUT);
        rig.ExpectReports(OPENED, LOST);
    }

    [Fact]
    public void The_check_waits_for_the_login_spares_payments_and_ends_at_any_frame()
    {
        using var rig = new TransportRig(TransportKind.EventWebSocket);
        var peer = rig.Connect();
        // Sends a message, waits until the server has it, and returns how many checks are then
        // waiting on the clock.
        int ChecksAfter(string type)
        {
            var count = peer.Received.Count;
            rig.Transport.SendMessage(Envelope(1, type: type));
            rig.Until(() => peer.Received.Count > count);
            return rig.Clock.Waiting(CHECK_TIMEOUT);
        }

        rig.Until(() => rig.Clock.Waiting(WebSocketWrapper.CONNECTION_TIMEOUT) == 0);
        Assert.Equal(0, ChecksAfter("unanswered"));
        LogIn(rig, heartbeat: false);
        Assert.Equal(0, ChecksAfter("payment/buy"));

        // The count is ignored here, since the check may start a moment later; the next line waits
        // for it.
        ChecksAfter("unanswered");
        rig.Until(() => rig.Clock.Waiting(CHECK_TIMEOUT) == 1);
        // This is no reply to the request, as its id differs, yet it ends the check: any frame
        // proves that the connection lives.
        peer.Send(Envelope(2));
        rig.Until(() => rig.Clock.Waiting(CHECK_TIMEOUT) == 0);
    }

    [Fact]
    public void The_heartbeat_pings_at_login_and_after_thirty_quiet_seconds()
    {
        using var rig = new TransportRig(TransportKind.EventWebSocket);
        using var server = ConnectRaw(rig);
        LogIn(rig, heartbeat: true);
        var ping = server.Expect(WebSocketOpCode.Ping);
        // Moves the clock 40 ms between ping and pong, so the measured time must be at least that.
        rig.Clock.Skip(40);
        server.Pong(ping);
        rig.UntilLogged("Heartbeat pong");
        Assert.True(rig.Tracker.PingTime.TotalMilliseconds >= 40);

        rig.Fire(WebSocketTransport.HEARTBEAT_TASK_DELAY);
        rig.Until(() => rig.Clock.Waiting(WebSocketTransport.HEARTBEAT_TASK_DELAY) == 1);
        // The heartbeat came round but sent nothing, because the connection had not been quiet for
        // long enough. After the further 20 seconds below, the next round does ping.
        Assert.Equal(1, rig.Services.Log.Count("Heartbeat ping"));

        rig.Clock.Skip(20_000);
        rig.Fire(WebSocketTransport.HEARTBEAT_TASK_DELAY);
        server.Expect(WebSocketOpCode.Ping);
        rig.Until(() => rig.Clock.Waiting(EventWebSocket.PONG_TIMEOUT) == 2);
        rig.Fire(EventWebSocket.PONG_TIMEOUT);
        rig.UntilLogged("Heartbeat pong NOT RECEIVED");
        // Unlike the check after an unanswered request, a missed heartbeat pong leaves the
        // connection open and only resets the ping time.
        Assert.Equal((true, TimeSpan.Zero), (rig.Transport.Connected, rig.Tracker.PingTime));
    }

    [Fact]
    public void Our_client_answers_a_ping_between_fragments_and_a_close()
    {
        using var rig = new TransportRig(TransportKind.EventWebSocket);
        using var server = ConnectRaw(rig);
        // Written in one go: the first part of a message, a ping, the rest of the message, and a
        // close. The pong must repeat the ping's two bytes, and the parts around it must still
        // join into the message with id 7.
        server.Write(Hex("0202 81a2  8902 0102  8003 696407  8802 03e9"));

        Assert.Equal([1, 2], server.Expect(WebSocketOpCode.Pong));
        server.Expect(WebSocketOpCode.Close);
        rig.ExpectReports(OPENED, LOST);
        Assert.Equal([7], rig.ReceivedIds);
    }

    /// <summary>
    /// In "0200 8200" the first frame is valid alone; the second breaks the rules by starting a new
    /// message before the first has ended.
    /// </summary>
    [Theory]
    [InlineData("8280 00000000")]
    [InlineData("c200")]
    [InlineData("8300")]
    [InlineData("8000")]
    [InlineData("0200 8200")]
    [InlineData("0900")]
    [InlineData("897e 007e")]
    [InlineData("827f 8000000000000000")]
    public void Our_client_closes_on_a_frame_that_breaks_the_protocol(string frames)
    {
        using var rig = new TransportRig(TransportKind.EventWebSocket);
        using var server = ConnectRaw(rig);
        server.Write(Hex(frames));

        // 03ea is 1002, the WebSocket status code for a protocol error.
        Assert.Equal(Hex("03ea"), server.Expect(WebSocketOpCode.Close));
        rig.ExpectReports(OPENED, LOST);
    }

    [Fact]
    public void Our_client_refuses_a_wrong_accept_key()
    {
        using var rig = new TransportRig(TransportKind.EventWebSocket);
        using var server = ConnectRaw(rig, wrongKey: true);
        rig.ExpectReports(FAILED);
    }

    [Fact]
    public void The_library_client_gives_up_a_dead_peer_and_says_so_on_the_main_thread()
    {
        using var services = new TestServices { Clock = new PatientClock() };
        using var server = new RawWebSocketServer(services);
        // The raw server completes the handshake and then answers nothing, so the keep-alive of 50
        // ms finds the peer dead.
        using var client = new WebSocketClientWrapper(16, 16) { KeepAlive = TimeSpan.FromMilliseconds(50) };
        List<bool> onMainThread = [];
        client.OnConnectionOpened = client.OnConnectionClosed = () => onMainThread.Add(services.MainThread.IsCurrent);

        client.Connect(server.Url);
        server.Accept();
        // Two entries mean one call for the opening and one for the closing, as both callbacks
        // share the list.
        services.RunUntil(() => onMainThread.Count == 2);
        Assert.Equal([true, true], onMainThread);
        Assert.False(client.Connected);
    }

    /// <summary>
    /// Connect has to come before Accept, which blocks until the client's request arrives. Waiting
    /// for any report, not just OPENED, lets the wrong key use this path too. The caller disposes
    /// the server.
    /// </summary>
    private static RawWebSocketServer ConnectRaw(TransportRig rig, bool wrongKey = false)
    {
        var server = new RawWebSocketServer(rig.Services);
        rig.Config.ServerWebSocketUrls[0] = server.Url;
        rig.Transport.Connect();
        server.Accept(wrongKey);
        rig.Until(() => !rig.Reports.IsEmpty);
        return server;
    }

    private static WebSocketTransport LogIn(TransportRig rig, bool heartbeat)
    {
        // The wait for the connection is as long as those that the tests fire, so it has to be gone first.
        rig.Until(() => rig.Clock.Waiting(WebSocketWrapper.CONNECTION_TIMEOUT) == 0);
        var transport = (WebSocketTransport)rig.Transport;
        // Set before the login, since the login is what triggers the first heartbeat ping.
        transport.HeartbeatEnabled = heartbeat;
        transport.SetLoggedIn(true);
        return transport;
    }
}
