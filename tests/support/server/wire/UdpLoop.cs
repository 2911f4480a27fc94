using System.Net;
using System.Net.Sockets;

namespace Quibra.Testing.Server;

/// <summary>A loopback datagram socket with a thread of its own, which a busy thread pool cannot starve.</summary>
internal sealed class UdpLoop : IDisposable
{
    private static readonly TimeSpan s_TickInterval = TimeSpan.FromMilliseconds(5);

    private readonly Socket mSocket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private Thread? mThread;
    private volatile bool mStopping;

    public UdpLoop()
    {
        mSocket.ReceiveBufferSize = 4 * 1024 * 1024;
        mSocket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = (ushort)((mSocket.LocalEndPoint as IPEndPoint)?.Port ?? 0);
    }

    public ushort Port { get; }

    /// <param name="tick">Called every few milliseconds, and whenever the waiting datagrams have been read.</param>
    public void Start(Action<byte[], EndPoint> receive, Action tick)
    {
        mThread = new Thread(() =>
        {
            var buffer = new byte[ushort.MaxValue];
            while (!mStopping)
            {
                for (var wait = s_TickInterval; mSocket.Poll(wait, SelectMode.SelectRead); wait = TimeSpan.Zero)
                {
                    if (TryReceive(buffer) is var (length, sender))
                        receive(buffer[..length], sender);
                }
                tick();
            }
        });
        mThread.IsBackground = true;
        mThread.Start();
    }

    public void Send(byte[] datagram, EndPoint to)
    {
        if (!mStopping)
            mSocket.SendTo(datagram, to);
    }

    public void Dispose()
    {
        mStopping = true;
        mThread?.Join();
        mSocket.Dispose();
    }

    private (int Length, EndPoint Sender)? TryReceive(byte[] buffer)
    {
        try
        {
            EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
            return (mSocket.ReceiveFrom(buffer, ref sender), sender);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
        {
            // Some systems report here that an earlier datagram found its client gone.
            return null;
        }
    }
}
