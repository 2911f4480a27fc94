namespace Quibra.Engine;

/// <summary>Keeps the bakes, and lets the longest unused go when they outgrow a budget that follows the window's size.</summary>
internal sealed class BakeCache
{
    private const int WINDOWS_OF_PIXELS = 5;

    // Giving many back to the system at once would stall a frame.
    private const int DROPS_PER_FRAME = 8;

    private readonly Dictionary<BakeKey, Bake> mBakes = [];
    private long mBytes;
    private long mFrame;

    /// <param name="last">The caller's previous result, which usually saves the look-up.</param>
    public Bake Get(in BakeKey key, Bake? last)
    {
        Bake? bake = last is { IsDisposed: false } && last.Key == key ? last : mBakes.GetValueOrDefault(key);
        if (bake is null)
            return Add(new Bake(key, key.Dull ? Get(key with { Dull = false }, null) : null));
        bake.LastUse = mFrame;
        return bake;
    }

    public bool Contains(in BakeKey key) => mBakes.ContainsKey(key);

    /// <summary>Takes in a bake that was made elsewhere, as though it had just been used.</summary>
    public Bake Add(Bake bake)
    {
        mBakes[bake.Key] = bake;
        mBytes += bake.Bytes;
        bake.LastUse = mFrame;
        return bake;
    }

    public void EndFrame()
    {
        long budget = (long)(Camera.ScreenSize.X * Camera.ScreenSize.Y) * sizeof(uint) * WINDOWS_OF_PIXELS;
        for (int dropped = 0; mBytes > budget && dropped < DROPS_PER_FRAME && LongestUnused() is { } bake; dropped++)
        {
            mBakes.Remove(bake.Key);
            mBytes -= bake.Bytes;
            bake.Dispose();
        }
        mFrame++;
    }

    public void Clear()
    {
        foreach (Bake bake in mBakes.Values)
            bake.Dispose();
        mBakes.Clear();
        mBytes = 0;
    }

    private Bake? LongestUnused()
    {
        Bake? oldest = null;
        foreach (Bake bake in mBakes.Values)
        {
            if (bake.LastUse < (oldest?.LastUse ?? mFrame))
                oldest = bake;
        }
        return oldest;
    }
}
