namespace Quibra.Trelk;

/// <summary>The first byte of every reliable message.</summary>
public enum KcpHeader : byte
{
    None = 0,
    Handshake = 1,
    Ping = 2,
    Data = 3,
    Disconnect = 4,
    Chunk = 5,

    /// <summary>Only the server sends these.</summary>
    CompressedChunk = 6,

    /// <summary>Only the client sends these.</summary>
    Batch = 7,
}
