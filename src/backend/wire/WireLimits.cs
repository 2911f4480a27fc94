namespace Quibra;

/// <summary>The caps on what a peer can make the client allocate or recurse into.</summary>
public static class WireLimits
{
    /// <summary>The largest inflated message, HTTP reply body or WebSocket message; a larger one is dropped.</summary>
    public const int MAX_MESSAGE_BYTES = 16 * 1024 * 1024;

    /// <summary>How deep objects and lists may nest before parsing fails.</summary>
    public const int MAX_DEPTH = 128;
}
