namespace Quibra.ads;

/// <summary>One fake ad, which ends the way the pressed button says and answers at most once.</summary>
public sealed class FakeAdView : Component
{
    private Action<AdShowResTypes>? mCallback;

    public required Button cancelBtn { get; init; }

    public required Button completeBtn { get; init; }

    public void Init(Action<AdShowResTypes>? callback)
    {
        mCallback = callback;
        SetActive(true);
    }

    protected override void OnStarted()
    {
        cancelBtn.OnClick.Add(() => Finish(AdShowResTypes.Canceled));
        completeBtn.OnClick.Add(() => Finish(AdShowResTypes.Watched));
    }

    private void Finish(AdShowResTypes result)
    {
        mCallback?.Invoke(result);
        mCallback = null;
        SetActive(false);
    }
}
