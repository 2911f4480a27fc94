using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>Wraps the base library's client; every callback is made on the main thread.</summary>
/// <param name="receiveBufferSize">How many bytes are read at a time.</param>
/// <param name="messageBufferSize">The room for one message to begin with.</param>
public sealed class WebSocketClientWrapper(int receiveBufferSize, int messageBufferSize) : WebSocketWrapper
{
    private const int PAUSE_BETWEEN_MESSAGES = 50;

    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(WebSocketClientWrapper));
    private readonly IMainThreadRunner _mainThreadRunner = TrelkServices.MainThreadRunner;
    private readonly ITrelkHost mHost = TrelkServices.Host;
    private volatile Session? mSession;

    public override bool AutoPing => true;

    /// <summary>The silence after which the client pings, and how long it then waits before it gives the peer up.</summary>
    internal TimeSpan KeepAlive { get; init; } = TimeSpan.FromSeconds(10);

    public override void Connect(string url)
    {
        var session = new Session();
        session.Socket.Options.KeepAliveInterval = session.Socket.Options.KeepAliveTimeout = KeepAlive;
        Interlocked.Exchange(ref mSession, session)?.Dispose();

        var handler = mHost.CreateHttpHandler();
        _ = Task.Run(async () =>
        {
            using var http = new HttpMessageInvoker(handler);
            OnWebSocketClosed(session, await StartConnection(session, url, http));
        });
    }

    /// <summary>Drops the socket without a closing handshake.</summary>
    public override void Disconnect() => Interlocked.Exchange(ref mSession, null)?.Dispose();

    public override void SendRequest(byte[] bytes) => SendRequest(new ArraySegment<byte>(bytes));

    public override void SendRequest(ArraySegment<byte> data)
    {
        if (mSession is not { Socket.State: WebSocketState.Open } session)
            return;

        var copy = ArrayPool<byte>.Shared.Rent(data.Count);
        data.CopyTo(copy);
        session.SendQueue.Writer.TryWrite((copy, data.Count));
    }

    /// <summary>Answers at once: the client pings by itself and closes on a dead peer, so an open socket is a live one.</summary>
    public override void Ping(Action<bool>? callback) => callback?.Invoke(Connected);

    protected override bool IsConnected() => mSession is { Socket.State: WebSocketState.Open };

    /// <returns>Why the connection ended.</returns>
    private async Task<string> StartConnection(Session session, string url, HttpMessageInvoker http)
    {
        try
        {
            await mHost.Clock.WithTimeout(CONNECTION_TIMEOUT, session.Token, token =>
                session.Socket.ConnectAsync(new Uri(url), http, token));
        }
        catch (Exception error)
        {
            _logger.LogTrace("Connection failed: {0}", error);
            return error.Message;
        }

        _ = SendLoop(session);
        RaiseOnMainThread(session, () => OnConnectionOpened?.Invoke());
        try
        {
            await ReceiveLoop(session);
            return "Server disconnected";
        }
        catch (Exception error)
        {
            return $"Receive exception: {error}";
        }
    }

    private async Task SendLoop(Session session)
    {
        try
        {
            await foreach (var (array, count) in session.SendQueue.Reader.ReadAllAsync(session.Token))
            {
                await session.Socket.SendAsync(array.AsMemory(0, count), WebSocketMessageType.Binary, true, session.Token);
                ArrayPool<byte>.Shared.Return(array);
                await mHost.Clock.Delay(PAUSE_BETWEEN_MESSAGES, session.Token);
            }
        }
        catch (Exception)
        {
            // The receive loop then fails too, and reports the end.
            session.Dispose();
        }
    }

    private async Task ReceiveLoop(Session session)
    {
        var buffer = new byte[receiveBufferSize];
        var message = new WebSocketMessageBuffer(messageBufferSize);
        while (await session.Socket.ReceiveAsync(buffer.AsMemory(), session.Token)
            is { MessageType: not WebSocketMessageType.Close } piece)
        {
            message.Append(buffer.AsSpan(0, piece.Count));
            if (!piece.EndOfMessage)
                continue;

            if (message.Finish() is { } bytes)
                RaiseOnMainThread(session, () => ProcessMessage?.Invoke(bytes));
            else
                _logger.LogWarning(WebSocketMessageBuffer.TOO_LONG);
            await mHost.Clock.Delay(PAUSE_BETWEEN_MESSAGES, session.Token);
        }

        await mHost.Clock.WithTimeout(CONNECTION_TIMEOUT, session.Token, token =>
            session.Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "Server disconnected", token));
    }

    private void OnWebSocketClosed(Session session, string reason)
    {
        session.Dispose();
        RaiseOnMainThread(session, () =>
        {
            _logger.LogTrace("[WebSocketWrapper] OnWebSocketClosed: {0}", reason);
            if (Interlocked.CompareExchange(ref mSession, null, session) == session)
                OnConnectionClosed?.Invoke();
        });
    }

    private void RaiseOnMainThread(Session session, Action raise)
    {
        if (mSession != session)
            return;

        _mainThreadRunner.RunInMainThread(() =>
        {
            // The main thread may have disconnected while this waited for it.
            if (mSession == session)
                raise();
        });
    }

    /// <summary>One connection's socket and queue, which its loops can never mix up with those of the next.</summary>
    private sealed class Session : IDisposable
    {
        private readonly CancellationTokenSource _cancellation = new();

        public ClientWebSocket Socket { get; } = new();

        public Channel<(byte[] Array, int Count)> SendQueue { get; } = Channel.CreateUnbounded<(byte[], int)>();

        public CancellationToken Token => _cancellation.Token;

        public void Dispose()
        {
            _ = _cancellation.CancelAsync();
            Socket.Dispose();
        }
    }
}
