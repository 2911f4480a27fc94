namespace Quibra.Desktop;

/// <summary>Collects the boards of past levels while nothing moves; the runtime alone lets a dozen of them pile up.</summary>
internal sealed class IdleCollector
{
    // More than the young generation holds, which the runtime collects by itself.
    private const long GROWTH = 6 << 20;

    private long mAfterLast;

    public void UseStillFrame()
    {
        if (GC.GetTotalMemory(forceFullCollection: false) < mAfterLast + GROWTH)
            return;

        GC.Collect();
        mAfterLast = GC.GetTotalMemory(forceFullCollection: false);
    }
}
