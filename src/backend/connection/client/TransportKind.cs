namespace Quibra.Trelk;

/// <summary>The ways to reach the backend, in the order in which the client tries them.</summary>
public enum TransportKind
{
    Kcp,
    WebSocket,
    Http,
}
