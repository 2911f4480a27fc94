using System.Buffers;
using System.Buffers.Binary;
using Microsoft.Extensions.Logging;
using static Quibra.Trelk.KcpConnection;

namespace Quibra.Trelk;

/// <summary>Carries envelopes as MessagePack over KCP on UDP, unencrypted.</summary>
public sealed class KcpTransport(TrelkConfig config, TrelkAnalyticsTracker analytics) : Transport(config, analytics)
{
    private const int TICK_INTERVAL = 100;
    private const int SILENCE_TIMEOUT = 3000;
    private const int HANDSHAKE_SILENCE_TIMEOUT = 5000;

    private readonly Lock _lock = new();
    private readonly LoopCancellation _networkLoopCancellation = new();
    private volatile KcpConnection? _kcpConnection;
    private volatile bool _connectionEstablished;

    public override bool Started => _kcpConnection is not null;

    public override bool Connected => _kcpConnection is { Connected: true };

    public override bool ConnectionEstablished => _connectionEstablished;

    public override void Connect()
    {
        lock (_lock)
        {
            if (Started)
                return;

            var connection = new KcpConnection();
            connection.OnAuthenticated = () => OnClientConnected(connection);
            connection.OnData = (content, _, compressed) => OnClientDataReceived(connection, content, compressed);
            connection.OnDisconnected = () => ReportEnd(connection);
            (_kcpConnection, _connectionEstablished) = (connection, false);

            var (host, port) = _config.GetUdpAddress() ?? new("", 0);
            _analytics.ConnectionUrl = $"{host}:{port}";
            connection.Connect(host, port, SILENCE_TIMEOUT, HANDSHAKE_SILENCE_TIMEOUT);

            _logger.LogTrace("StartNetworkLoop");
            _networkLoopCancellation.Start(token => NetworkLoop(connection, token));
        }
    }

    /// <summary>Closes the connection, if there is one, and reports that during the call.</summary>
    public override void Disconnect()
    {
        if (_kcpConnection is { } connection)
            OnClientDisconnected(connection);

        lock (_lock)
        {
            // The closed handler may have connected again.
            if (!Started)
                _connectionEstablished = false;
        }
    }

    public override void SendMessage(TrelkObject message) =>
        SendInTurn(connection => connection.SendData(SerializeMessage(message, writeLength: true), KcpChannel.Reliable));

    public override void SendBatch(IReadOnlyList<TrelkObject> messages)
    {
        if (messages is [var only])
            SendMessage(only);
        else
            SendInTurn(connection => SendItems(connection, messages));
    }

    private static ArraySegment<byte> RentCopy(ArraySegment<byte> bytes, out byte[] rented)
    {
        rented = ArrayPool<byte>.Shared.Rent(bytes.Count);
        bytes.CopyTo(rented);
        return new ArraySegment<byte>(rented, 0, bytes.Count);
    }

    private async Task NetworkLoop(KcpConnection connection, CancellationToken token)
    {
        try
        {
            while (true)
            {
                connection.Tick();
                await Clock.Delay(TICK_INTERVAL, token);
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            _logger.LogTrace("NetworkLoop - Exception: {0}", error);
            _analytics.TrackError("NetworkLoop error", error);
            ReportEnd(connection);
        }
    }

    private void SendInTurn(Action<KcpConnection> send)
    {
        if (_kcpConnection is { } connection)
            _messageSerializationSemaphore.Enqueue(() => send(connection));
    }

    private void SendItems(KcpConnection connection, IReadOnlyList<TrelkObject> messages)
    {
        List<ArraySegment<byte>> items = [];
        List<byte[]> borrowed = [];
        try
        {
            foreach (var message in messages)
            {
                items.Add(RentCopy(SerializeMessage(message, writeLength: false), out var rented));
                borrowed.Add(rented);
            }
            connection.SendBatchReliable(items);
        }
        finally
        {
            borrowed.ForEach(array => ArrayPool<byte>.Shared.Return(array));
        }
    }

    private ArraySegment<byte> SerializeMessage(TrelkObject message, bool writeLength)
    {
        var content = Encode(message, writeLength ? CONTENT_PREFIX_SIZE : sizeof(KcpOpCode), out var compressed);
        content[0] = (byte)(compressed ? KcpOpCode.TrelkRequestCompressed : KcpOpCode.TrelkRequest);
        if (writeLength)
            WriteRequestLength(content);
        return content;
    }

    private void OnClientConnected(KcpConnection connection)
    {
        lock (_lock)
            _connectionEstablished |= _kcpConnection == connection;

        _logger.LogTrace("OnUdpClientConnected");
        _messageProcessingSemaphore.Enqueue(() =>
        {
            if (_kcpConnection == connection)
                ConnectionOpenedHandler?.Invoke(this);
        });
    }

    private void ReportEnd(KcpConnection connection)
    {
        if (_kcpConnection == connection)
            CloseInTurn(() => OnClientDisconnected(connection));
    }

    private void OnClientDisconnected(KcpConnection connection)
    {
        lock (_lock)
        {
            if (_kcpConnection != connection)
                return;
            _kcpConnection = null;
            _networkLoopCancellation.Stop();
        }

        connection.Disconnect();
        _logger.LogTrace("OnUdpClientDisconnected");
        _logger.LogTrace("StopNetworkLoop");
        if (!_connectionEstablished && _config.NextUdpUrl())
            _logger.LogTrace("Next udp url");
        ConnectionClosedHandler?.Invoke(this);
    }

    private void OnClientDataReceived(KcpConnection connection, ArraySegment<byte> content, bool compressed)
    {
        _logger.LogTrace("OnUdpClientDataReceived");
        var opCode = (KcpOpCode)content[0];
        if (opCode is KcpOpCode.TrelkResponse or KcpOpCode.TrelkResponseCompressed)
            ProcessMessage(connection, content, compressed || opCode == KcpOpCode.TrelkResponseCompressed);
    }

    private void ProcessMessage(KcpConnection connection, ArraySegment<byte> content, bool compressed)
    {
        var size = RentCopy(content, out var rented).Count;
        ProcessInTurn(size, () =>
        {
            try
            {
                if (ReadMessage(rented, size, compressed) is { } message && _kcpConnection == connection)
                    MessageReceivedHandler?.Invoke(message);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        });
    }

    private TrelkObject? ReadMessage(byte[] content, int size, bool compressed)
    {
        if (size < CONTENT_PREFIX_SIZE)
            return null;

        var length = BinaryPrimitives.ReadInt32LittleEndian(content.AsSpan(1));
        if (length <= size - CONTENT_PREFIX_SIZE)
            return length < 0 ? null : Decode(content, CONTENT_PREFIX_SIZE, length, compressed);

        _logger.LogError(
            "ProcessMessage - Message length (${0} bytes) is greater than the buffer size (${1} bytes)", length, size);
        return null;
    }
}
