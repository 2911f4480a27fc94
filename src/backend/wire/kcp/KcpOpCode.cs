namespace Quibra.Trelk;

/// <summary>The first byte of a message's content; only the requests and responses are in use.</summary>
public enum KcpOpCode : byte
{
    None = 0,
    AuthenticationRequest = 1,
    AuthenticationResponse = 2,
    Authenticated = 3,
    TrelkRequest = 4,
    TrelkResponse = 5,
    TrelkRequestCompressed = 6,
    TrelkResponseCompressed = 7,
    Heartbeat = 200,
}
