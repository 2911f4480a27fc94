using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>A datagram socket that is connected, once, to one host.</summary>
public sealed class UdpSocketWrapper : IDisposable
{
    // The socket is read only once a tick, and the longest message is some 500 datagrams.
    private const int RECEIVE_BUFFER_SIZE = 1024 * 1024;

    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(UdpSocketWrapper));
    private readonly CancellationTokenSource mDisposal = new();
    private volatile Socket? _socket;

    public event Action? OnConnected;

    /// <summary>The connect or a send failed.</summary>
    public event Action? OnDisconnected;

    // The socket's own flag would turn false at the first ICMP error, which a datagram socket survives.
    public bool Connected => _socket is not null;

    /// <summary>Returns at once; one of the two events follows, unless this is disposed first.</summary>
    public void Connect(string host, ushort port) => _ = Task.Run(async () =>
    {
        _logger.LogTrace("connect to {0}:{1}", host, port);
        var addresses = await Resolve(host);
        var socket = addresses.Select(address => TryConnect(new(address, port))).FirstOrDefault(found => found is not null);
        Interlocked.Exchange(ref _socket, socket);

        if (mDisposal.IsCancellationRequested)
            CloseSocket();
        else
            (socket is null ? OnDisconnected : OnConnected)?.Invoke();
    });

    public void Send(byte[] data, int length)
    {
        try
        {
            _socket?.Send(data, length, SocketFlags.None);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            CloseSocket();
            OnDisconnected?.Invoke();
        }
    }

    public bool Poll(int microseconds, SelectMode mode) => _socket?.Poll(microseconds, mode) ?? false;

    /// <summary>Reads one datagram; of a longer one, as much as fills the buffer.</summary>
    public int Receive(byte[] buffer)
    {
        try
        {
            return _socket?.Receive(buffer) ?? 0;
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.MessageSize)
        {
            return buffer.Length;
        }
    }

    public void Dispose()
    {
        _ = mDisposal.CancelAsync();
        CloseSocket();
    }

    private static Socket? TryConnect(IPEndPoint endPoint)
    {
        Socket? socket = null;
        try
        {
            socket = new Socket(endPoint.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            socket.ReceiveBufferSize = RECEIVE_BUFFER_SIZE;
            socket.Connect(endPoint);
            return socket;
        }
        catch (SocketException)
        {
            socket?.Dispose();
            return null;
        }
    }

    private async Task<IPAddress[]> Resolve(string host)
    {
        IPAddress[] addresses;
        try
        {
            // An empty name would resolve to this machine.
            addresses = host.Length == 0 ? [] : await Dns.GetHostAddressesAsync(host, mDisposal.Token);
        }
        catch (Exception error) when (error is SocketException or ArgumentException or OperationCanceledException)
        {
            addresses = [];
        }

        if (addresses.Length == 0)
            _logger.LogTrace("Failed to resolve host: {0}", host);
        return addresses;
    }

    private void CloseSocket() => Interlocked.Exchange(ref _socket, null)?.Dispose();
}
