using System.Net;
using System.Net.Sockets;
using System.Text;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Wire;

/// <summary>A server for one client that does nothing by itself: the test reads and writes its frames, right or wrong.</summary>
internal sealed class RawWebSocketServer : IDisposable
{
    private readonly TcpListener mListener = new(IPAddress.Loopback, 0);
    private readonly TestServices mServices;
    private Stream mStream = Stream.Null;

    public RawWebSocketServer(TestServices services)
    {
        mServices = services;
        mListener.Start();
    }

    public string Url => $"ws://{mListener.LocalEndpoint}/";

    public void Accept(bool wrongKey = false)
    {
        mStream = new NetworkStream(mServices.Await(mListener.AcceptSocketAsync()), ownsSocket: true) { ReadTimeout = 90_000 };
        var request = new StreamReader(mStream);
        var key = "";
        while (request.ReadLine() is { Length: > 0 } line)
            key = line.Split(": ") is ["Sec-WebSocket-Key", var value] && !wrongKey ? value : key;

        Write(Encoding.ASCII.GetBytes(
            "HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\n" +
            $"Sec-WebSocket-Accept: {WebSocketHandshake.AcceptKey(key)}\r\n\r\n"));
    }

    public void Write(byte[] bytes) => mStream.Write(bytes);

    /// <summary>Reads the next frame, which must be short, final and of this kind, and returns its unmasked payload.</summary>
    public byte[] Expect(WebSocketOpCode opCode)
    {
        var header = new byte[6];
        mStream.ReadExactly(header);
        Assert.Equal(0x80 | (int)opCode, header[0]);

        var payload = new byte[header[1] - 0x80];
        mStream.ReadExactly(payload);
        return [.. payload.Select((masked, index) => (byte)(masked ^ header[2 + index % 4]))];
    }

    public void Pong(byte[] ping) => Write([0x8a, (byte)ping.Length, .. ping]);

    public void Dispose()
    {
        mStream.Dispose();
        mListener.Dispose();
    }
}
