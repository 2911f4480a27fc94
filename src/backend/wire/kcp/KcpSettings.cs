namespace Quibra.Trelk;

/// <summary>How a <see cref="KcpEngine"/> is tuned; it always runs in no-delay mode and without congestion control.</summary>
/// <param name="Mtu">The largest packet, in bytes.</param>
/// <param name="SendWindow">The most segments in flight.</param>
/// <param name="ReceiveWindow">The most segments waiting to be read; it must hold the longest message.</param>
/// <param name="Interval">The least time between two flushes by <see cref="KcpEngine.Update"/>, in milliseconds.</param>
/// <param name="FastResend">How many later acknowledgements make a segment count as lost.</param>
/// <param name="DeadLink">How often a segment is sent before the link counts as dead.</param>
public sealed record KcpSettings(int Mtu, int SendWindow, int ReceiveWindow, int Interval, int FastResend, int DeadLink)
{
    /// <summary>Where both sides start counting segments. Real peers start at 0; tests start near the wrap.</summary>
    internal uint FirstNumber { get; init; }
}
