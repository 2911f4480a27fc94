namespace Quibra.Testing.Server;

/// <summary>One direction of a bad network: it loses, repeats and holds back packets, the same way for the same seed.</summary>
/// <param name="rate">The share of packets that each of the three faults hits.</param>
public sealed class LossyLink(double rate, int seed)
{
    private readonly Random mRandom = new(seed);
    private readonly List<byte[]> mInFlight = [];

    public void Send(ReadOnlySpan<byte> packet)
    {
        for (var copies = Hits() ? 0 : Hits() ? 2 : 1; copies > 0; copies--)
            mInFlight.Add(packet.ToArray());
    }

    /// <summary>The packets that arrive now; the others stay behind, to be overtaken.</summary>
    public List<byte[]> TakeArrivals()
    {
        var arrivals = mInFlight.Where(_ => !Hits()).ToList();
        mInFlight.RemoveAll(arrivals.ToHashSet().Contains);
        return arrivals;
    }

    private bool Hits() => mRandom.NextDouble() < rate;
}
