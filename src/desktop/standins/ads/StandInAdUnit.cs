using Quibra.game;

namespace Quibra.Desktop;

/// <summary>Answers every load in the next frame, as a real unit would some time later.</summary>
internal abstract class StandInAdUnit(string format, bool hasAds) : IAdUnit
{
    protected static readonly AdError NoAd = new(1, "The stand-in has no ad.");

    public event Action<string>? Loaded;

    public event Action<AdError>? LoadFailed;

    public bool IsReady { get; protected set; }

    public void Load() => MainThread.Post(() =>
    {
        IsReady = hasAds;
        if (hasAds)
            Loaded?.Invoke(format);
        else
            LoadFailed?.Invoke(NoAd);
    });
}
