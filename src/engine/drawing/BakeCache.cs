namespace Quibra.Engine;

/// <summary>Keeps the bakes, and lets the longest unused go when they outgrow a budget that follows the window's size.</summary>
internal sealed class BakeCache
{
    private const int WINDOWS_OF_PIXELS = 6;

    private readonly Dictionary<BakeKey, Bake> mBakes = [];
    private long mBytes;
    private long mFrame;

    /// <param name="last">The caller's previous result, which usually saves the look-up.</param>
    public Bake Get(in BakeKey key, Bake? last)
    {
        Bake? bake = last is { IsDisposed: false } && last.Key == key ? last : mBakes.GetValueOrDefault(key);
        if (bake is null)
        {
            mBakes[key] = bake = new Bake(key);
            mBytes += bake.Bytes;
        }
        bake.LastUse = mFrame;
        return bake;
    }

    public void EndFrame()
    {
        long budget = (long)(Camera.ScreenSize.X * Camera.ScreenSize.Y) * sizeof(uint) * WINDOWS_OF_PIXELS;
        if (mBytes > budget)
            ShrinkTo(budget * 3 / 4);
        mFrame++;
    }

    public void Clear()
    {
        mFrame++;
        ShrinkTo(0);
    }

    private void ShrinkTo(long bytes)
    {
        foreach (Bake bake in mBakes.Values.OrderBy(bake => bake.LastUse).ToList())
        {
            if (mBytes <= bytes || bake.LastUse == mFrame)
                return;
            mBakes.Remove(bake.Key);
            mBytes -= bake.Bytes;
            bake.Dispose();
        }
    }
}
