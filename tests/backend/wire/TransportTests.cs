/*
 * Runs the same scenarios over each transport kind: exchanging messages, losing, refusing or
 * timing out a connection, and disconnecting at awkward moments. A test builds a TransportRig,
 * sets up the fault, and compares the rig's reports with an exact list, so missing, doubled and
 * misplaced reports all fail. Where the kinds differ in what they report, the expected list is
 * part of the test data. Stalled and ExchangeAllKinds hold the steps that several tests share.
 */
using Quibra.Testing.Server;
using static Quibra.Trelk.Tests.Wire.Samples;
using static Quibra.Trelk.Tests.Wire.TransportKind;
using static Quibra.Trelk.Tests.Wire.TransportRig;

namespace Quibra.Trelk.Tests.Wire;

/// <summary>What the client relies on, whichever transport it has.</summary>
public class TransportTests
{
    public static TheoryData<TransportKind> All => [.. Enum.GetValues<TransportKind>()];

    /// <summary>
    /// Leaves out Kcp, which has no certificate to check.
    /// </summary>
    public static TheoryData<TransportKind> Encrypted => [TransportKind.EventWebSocket, ClientWebSocket, Http];

    [Theory]
    [MemberData(nameof(All))]
    public void Plain_large_compressed_and_batched_messages_come_back_whole_and_in_order(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        rig.Connect();
        ExchangeAllKinds(rig);
    }

    [Fact]
    public void Kcp_does_so_under_30_percent_loss_duplication_and_reordering()
    {
        using var rig = new TransportRig(Kcp);
        // The proxy must learn the real port before the next line puts its own address in that
        // place, and both must happen before Connect.
        using var proxy = new LossyUdpProxy(rig.Config.ServerUdpUrls[0].Port, rate: 0.3);
        rig.Config.ServerUdpUrls[0] = new("127.0.0.1", proxy.Port);
        rig.Connect();
        ExchangeAllKinds(rig);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_drop_is_reported_once_and_after_the_last_message(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        var peer = rig.Connect();
        // Messages go into the same queue as the reports, so that their order relative to the loss
        // can be compared.
        rig.Transport.MessageReceivedHandler = _ => rig.Reports.Enqueue("message");
        peer.Send(Envelope(1, 50_000));
        peer.Drop();
        // Only Http gets further messages after the drop; the other kinds have to notice the loss
        // with nothing sent.
        for (var id = 0; id < 3 && kind == Http; id++)
            rig.Transport.SendMessage(Envelope(id));

        rig.ExpectReports(OPENED, "message", LOST);
        rig.Transport.Disconnect();
        // Disconnecting after a reported loss must not add a fourth report.
        Assert.Equal((3, false, false), (rig.Reports.Count, rig.Transport.Connected, rig.Transport.Started));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_refusal_moves_on_to_the_next_address(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        rig.Config.ServerUdpUrls.Add(new("next", 1));
        rig.Config.ServerWebSocketUrls.Add("next");
        rig.Listener.Mode = ListenerMode.Refuse;
        rig.Transport.Connect();

        // The failed attempt itself moves the configuration on, with no second Connect. Http is
        // left out below because it has a single address, not a list.
        rig.ExpectReports(FAILED);
        if (kind != Http)
            Assert.Equal("next", kind == Kcp ? rig.Config.GetUdpAddress()?.Host : rig.Config.GetWebSocketUrl());
    }

    [Theory]
    [MemberData(nameof(All))]
    public void An_unusable_address_is_a_failed_connection(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        // A host name of 300 characters is longer than DNS permits, so it cannot be resolved. The
        // bad addresses go in front of the listener's, to be tried first.
        rig.Config.ServerUdpUrls.Insert(0, new(new string('x', 300), 1));
        rig.Config.ServerWebSocketUrls.Insert(0, rig.Config.ServerHttpUrl = "no address");
        rig.Transport.Connect();
        rig.ExpectReports(FAILED);
    }

    [Theory]
    [MemberData(nameof(Encrypted))]
    public void An_untrusted_certificate_is_a_failed_connection(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        // Replaces the handler made for the test certificate with a plain one, which checks
        // certificates in the usual way and so rejects this one.
        rig.Services.HttpHandler = () => new SocketsHttpHandler { UseProxy = false };
        rig.Transport.Connect();

        rig.ExpectReports(FAILED);
        Assert.Equal(0, rig.Listener.Attempts);
    }

    [Theory]
    [MemberData(nameof(Encrypted))]
    public void A_server_that_never_answers_times_out(TransportKind kind)
    {
        using var rig = Stalled(kind);
        // Fires the timeout on the rig's clock, so the test does not sit through it.
        rig.Fire(kind == Http ? HttpTransport.REQUEST_TIMEOUT : WebSocketWrapper.CONNECTION_TIMEOUT);
        rig.ExpectReports(FAILED);
    }

    [Theory]
    [InlineData(Kcp, OPENED, LOST)]
    [InlineData(Http, OPENED, LOST)]
    [InlineData(TransportKind.EventWebSocket, OPENED)]
    [InlineData(ClientWebSocket, OPENED)]
    public void Disconnecting_reports_during_the_call_or_never(TransportKind kind, params string[] reports)
    {
        using var rig = new TransportRig(kind);
        var peer = rig.Connect();
        rig.Transport.Disconnect();
        // Compared at once, without waiting: Kcp and Http must have reported the loss by the time
        // Disconnect returns, while the web sockets report nothing.
        Assert.Equal(reports, rig.Reports);
        Assert.False(rig.Transport.ConnectionEstablished);

        // Lets the old connection end before the next one starts. A late report from it would then
        // turn up in the final comparison.
        rig.Until(() => kind == Http || !peer.IsOpen);
        rig.Connect();
        rig.Echo(1);
        rig.ExpectReports([.. reports, OPENED]);
    }

    [Theory]
    [InlineData(Kcp, OPENED, LOST)]
    [InlineData(Http, OPENED, LOST)]
    [InlineData(TransportKind.EventWebSocket, OPENED)]
    [InlineData(ClientWebSocket, OPENED)]
    public void A_loss_on_its_way_to_the_main_thread_cannot_outlast_a_disconnect(TransportKind kind, params string[] reports)
    {
        using var rig = new TransportRig(kind);
        var peer = rig.Connect();
        var record = rig.Transport.ConnectionClosedHandler;
        // Sends the report through the main thread's queue, which opens a gap between noticing the
        // loss and recording it.
        rig.Transport.ConnectionClosedHandler = lost =>
            TrelkServices.MainThreadRunner.RunInMainThread(() => record?.Invoke(lost));

        peer.Drop();
        rig.Transport.SendMessage(Envelope(1, type: "unanswered"));
        // The loss is now queued but not yet recorded, and Disconnect gets in before it. For web
        // sockets it must then vanish; for Kcp and Http one LOST must remain, not two.
        rig.Services.MainThread.WaitForWork();
        rig.Transport.Disconnect();
        Assert.Equal(reports, rig.Reports);

        rig.Connect();
        rig.Echo(2);
        rig.ExpectReports([.. reports, OPENED]);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Disconnecting_while_connecting_leaves_nothing_behind(TransportKind kind)
    {
        using var rig = Stalled(kind);
        rig.Transport.Disconnect();
        // Kcp reports the abandoned attempt as failed during Disconnect; the others stay silent.
        string[] reports = kind == Kcp ? [FAILED] : [];
        Assert.Equal(reports, rig.Reports);
        // Shows that the server side has been let go too, before the same transport is used again.
        rig.Until(() => rig.Listener.Stalling == 0);

        rig.Listener.Mode = ListenerMode.Accept;
        rig.Connect();
        rig.Echo(1);
        rig.ExpectReports([.. reports, OPENED]);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_main_thread_can_dispose_while_the_closed_handler_waits_for_it(TransportKind kind)
    {
        using var rig = new TransportRig(kind);
        var peer = rig.Connect();
        // If Dispose waited for a thread that is itself waiting in this handler, "disposed" would
        // never be reported. The same happens if SendMessage throws on the lost transport, since
        // it runs first.
        rig.Transport.ConnectionClosedHandler = transport => TrelkServices.MainThreadRunner.RunInMainThread(() =>
        {
            transport.SendMessage(Envelope(2));
            transport.Dispose();
            rig.Reports.Enqueue("disposed");
        });

        peer.Drop();
        rig.Transport.SendMessage(Envelope(1));
        rig.ExpectReports(OPENED, "disposed");
    }

    /// <summary>
    /// Returns with the server holding exactly one unanswered attempt. The caller owns the rig and
    /// must dispose it.
    /// </summary>
    private static TransportRig Stalled(TransportKind kind)
    {
        var rig = new TransportRig(kind);
        rig.Listener.Mode = ListenerMode.Stall;
        rig.Transport.Connect();
        rig.Until(() => rig.Listener.Stalling == 1);
        return rig;
    }

    private static void ExchangeAllKinds(TransportRig rig)
    {
        // The position is the id. Ids 0 to 2 go singly, 3 to 7 as a batch, 8 singly, 9 as a batch
        // of one, and 10 and 11 as a last batch, so large and small messages meet in both ways of
        // sending.
        int[] sizes = [0, 200_000, 5000, 10, 20_000, 20, 2000, 30, 40, 50, 60, 70];
        TrelkObject[] sent = [.. sizes.Select((size, id) => Envelope(id, size))];

        Array.ForEach(sent[..3], rig.Transport.SendMessage);
        rig.Transport.SendBatch(sent[3..8]);
        rig.Transport.SendMessage(sent[8]);
        rig.Transport.SendBatch(sent[9..10]);
        rig.Transport.SendBatch(sent[10..]);

        // A second report means the connection closed after opening; stopping then makes the
        // comparison below fail at once instead of waiting for messages that cannot come.
        rig.Until(() => rig.Received.Count == sent.Length || rig.Reports.Count > 1);
        Assert.Equal(sent.Select(message => message.ToJSONString()), rig.Received.Select(message => message?.ToJSONString()));
    }
}
