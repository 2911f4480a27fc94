using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>The default wrapper: its callbacks come on the client's own threads, and its ping waits for a pong.</summary>
public sealed class EventWebSocketWrapper : WebSocketWrapper
{
    private readonly Lock _lock = new();
    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(EventWebSocketWrapper));
    private readonly ITrelkHost mHost = TrelkServices.Host;
    private readonly LoopCancellation _connectionWaitingCancellation = new();
    private volatile EventWebSocket? _webSocket;

    public override bool AutoPing => false;

    public override void Connect(string url)
    {
        var client = new EventWebSocket(mHost.Clock);
        client.Opened += () => OnWebSocketConnected(client);
        client.Closed += reason => OnWebSocketClosed(client, reason);
        client.Failed += error => _logger.LogTrace("OnWebSocketError: {0}", error);
        client.MessageReceived += bytes =>
        {
            if (_webSocket == client)
                ProcessMessage?.Invoke(bytes);
        };

        lock (_lock)
        {
            Disconnect();
            _webSocket = client;
            _connectionWaitingCancellation.Start(token => WaitForConnection(client, token));
            client.Connect(url, mHost.CreateHttpHandler());
        }
    }

    public override void Disconnect()
    {
        lock (_lock)
        {
            _connectionWaitingCancellation.Stop();
            _ = Interlocked.Exchange(ref _webSocket, null)?.Close();
        }
    }

    public override void SendRequest(byte[] bytes) => _webSocket?.Send(bytes);

    public override void SendRequest(ArraySegment<byte> data) => SendRequest(data.ToArray());

    public override void Ping(Action<bool>? callback)
    {
        if (_webSocket is { IsOpen: true } client)
            _ = client.Ping().ContinueWith(pong => callback?.Invoke(pong.Result), TaskScheduler.Default);
        else
            callback?.Invoke(false);
    }

    protected override bool IsConnected() => _webSocket is { IsOpen: true };

    private async Task WaitForConnection(EventWebSocket client, CancellationToken token)
    {
        await mHost.Clock.Delay(CONNECTION_TIMEOUT, token);
        if (token.IsCancellationRequested || client.IsOpen)
            return;

        _logger.LogTrace("WaitForConnection - Connection timed out");
        OnWebSocketClosed(client, "WebSocketWrapper - Connection timed out");
    }

    private void OnWebSocketConnected(EventWebSocket client)
    {
        lock (_lock)
        {
            if (_webSocket != client)
                return;
            _connectionWaitingCancellation.Stop();
        }

        OnConnectionOpened?.Invoke();
    }

    private void OnWebSocketClosed(EventWebSocket client, string reason)
    {
        lock (_lock)
        {
            if (_webSocket != client)
                return;
            Disconnect();
        }

        _logger.LogTrace("OnWebSocketClosed: {0}", reason);
        OnConnectionClosed?.Invoke();
    }
}
