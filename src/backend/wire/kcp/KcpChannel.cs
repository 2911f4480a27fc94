namespace Quibra.Trelk;

/// <summary>The first byte of every datagram.</summary>
public enum KcpChannel : byte
{
    /// <summary>The rest is a packet for the KCP engine.</summary>
    Reliable = 1,

    /// <summary>The rest is one whole message; only the server sends these.</summary>
    Unreliable = 2,
}
