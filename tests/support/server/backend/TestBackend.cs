using System.Collections.Concurrent;
using Quibra.Trelk;

namespace Quibra.Testing.Server;

/// <summary>A backend on loopback: one account store behind all three transports, with configuration and log endpoints.</summary>
/// <remarks>
/// It outlives an <see cref="Isolated"/> run, where the client's types are other types than here. So code in such a run takes
/// <see cref="ProgramSettings"/> in place of <see cref="Settings"/>; all the other members speak in plain values.
/// </remarks>
public sealed partial class TestBackend : IDisposable
{
    public const string CLIENT_KEY = "client-TestBackend1";

    private readonly ConcurrentDictionary<string, Func<ReceivedRequest, Reply?>> mScripts = [];
    private readonly ConcurrentDictionary<WirePeer, Session> mSessions = [];

    public TestBackend()
    {
        Http.Intercept = ServeWeb;
        foreach (var listener in Listeners)
        {
            listener.MessageReceived = OnMessage;
            listener.PeerClosed = peer => mSessions.TryRemove(peer, out _);
        }
    }

    public KcpWireListener Kcp { get; } = new();
    public WebSocketWireListener WebSocket { get; } = new();
    public HttpWireListener Http { get; } = new() { OneClientAtATime = true };
    public AccountStore Accounts { get; } = new();

    /// <summary>Every request so far, oldest first.</summary>
    public ConcurrentQueue<ReceivedRequest> Requests { get; } = [];

    /// <summary>Points both modes at this backend; the client's HTTP handler must be <see cref="TestCertificate"/>'s.</summary>
    public TrelkSettings Settings
    {
        get
        {
            var hosts = new TrelkModeSettings { ClientKey = CLIENT_KEY, GameHost = Host, UdpPort = Kcp.Port, LogsHost = Host };
            return new TrelkSettings { ConfigHost = Host, Live = hosts, Dev = hosts };
        }
    }

    /// <summary>The live mode's part of <see cref="Settings"/>, by the keys of the program's settings.</summary>
    public Dictionary<string, string?> ProgramSettings => new()
    {
        ["Backend:ConfigHost"] = Host,
        ["Backend:Live:ClientKey"] = CLIENT_KEY,
        ["Backend:Live:GameHost"] = Host,
        ["Backend:Live:UdpPort"] = $"{Kcp.Port}",
        ["Backend:Live:LogsHost"] = Host,
    };

    private string Host => new Uri(Http.Url).Authority;

    private WireListener[] Listeners => [Kcp, WebSocket, Http];

    private IEnumerable<WirePeer> OpenPeers => Listeners.SelectMany(listener => listener.Peers).Where(peer => peer.IsOpen);

    public List<ReceivedRequest> RequestsOf(string type) => [.. Requests.Where(request => request.Type == type)];

    /// <summary>Decides the answers to a message type from now on, on a server thread; null leaves one to the backend.</summary>
    public void On(string type, Func<ReceivedRequest, Reply?> script) => mScripts[type] = script;

    public void On(string type, Reply reply) => On(type, _ => reply);

    /// <summary>Sends a notification to every connected client; one on HTTP gets it with its next answer.</summary>
    /// <param name="json">The data; single quotes may stand for double ones.</param>
    public void Push(string type, string json = "{}", int ackId = 0)
    {
        foreach (var peer in OpenPeers)
        {
            var envelope = Envelope(type, Reply.Ok(json));
            if (ackId != 0)
                envelope["ackID"] = ackId;
            peer.Send(envelope);
        }
    }

    /// <summary>Sets how all three transports meet new connections.</summary>
    public void SetMode(ListenerMode mode) => Array.ForEach(Listeners, listener => listener.Mode = mode);

    /// <summary>Ends every connection; a client on HTTP learns of it with its next request.</summary>
    public void DropAll()
    {
        foreach (var peer in OpenPeers)
            peer.Drop();
    }

    public void Dispose()
    {
        using (Kcp)
        using (WebSocket)
            Http.Dispose();
    }

    private static TrelkObject Envelope(string type, Reply reply, object? id = null)
    {
        var envelope = new TrelkObject { ["t"] = type, ["errorCode"] = reply.ErrorCode };
        if (id is not null)
            envelope["id"] = id;
        if (reply.Data is not null)
            envelope["data"] = reply.Data;
        return envelope;
    }

    private void OnMessage(WirePeer peer, TrelkObject envelope)
    {
        var session = mSessions.GetOrAdd(peer, _ => new Session(peer));
        var request = new ReceivedRequest(envelope.SafeGetString("t"), envelope["data"] as TrelkObject ?? [], session.Account);
        session.KnowsClientKey |= request["ckey"] == CLIENT_KEY;

        var reply = mScripts.GetValueOrDefault(request.Type)?.Invoke(request) ?? Serve(request, session);
        Requests.Enqueue(request);
        if (reply == Reply.Drop)
            peer.Drop();
        else if (reply != Reply.Stall)
            peer.Send(Envelope(request.Type, reply, envelope["id"]));
    }

    private Reply Serve(ReceivedRequest request, Session session) => request.Type switch
    {
        _ when !session.KnowsClientKey => new Reply("wrongClientKey"),
        "ack.ack" or "server.ping" => Reply.Ok(),
        _ => ServeAuth(request, session) ?? ServeAttributes(request) ?? new Reply("unknownMessageType"),
    };

    /// <summary>What the backend knows of one connection.</summary>
    private sealed class Session(WirePeer peer)
    {
        private TestAccount? mAccount;
        private int mLoginFrame;

        public WirePeer Peer => peer;

        public bool KnowsClientKey { get; set; }

        /// <summary>Over HTTP, only the requests that came with the login count as logged in without its token.</summary>
        public TestAccount? Account
        {
            get =>
                peer is HttpPeer http && http.Frames.Count > mLoginFrame && http.BearerToken != mAccount?.Token ? null : mAccount;
            set => (mAccount, mLoginFrame) = (value, peer.Frames.Count);
        }
    }
}
