using Quibra.game;

namespace Quibra.Desktop;

/// <summary>A full-screen ad's stand-in: it holds game time, and ends when its countdown does or when it is closed.</summary>
public sealed class AdPlaceholder : Component
{
    public const int SECONDS = 3;

    private IDisposable? mTimeHold;
    private float mElapsed;
    private int mSecondsShown;

    public required Button CloseButton { get; init; }

    public required Slider Progress { get; init; }

    public required Label Countdown { get; init; }

    /// <summary>The key of the countdown's text, which takes the seconds left.</summary>
    public required string CountdownKey { get; init; }

    /// <summary>Called once, when the placeholder is gone, with whether the countdown ran out.</summary>
    public required Action<bool> Ended { get; init; }

    protected override void OnCreated()
    {
        Owner.KeepAcrossScenes();
        mTimeHold = Time.Hold();
        CloseButton.OnClick.Add(() => End(watchedToTheEnd: false));
        ShowTimeLeft();
    }

    protected override void OnFrame()
    {
        mElapsed += Time.RealDelta;
        if (mElapsed < SECONDS)
            ShowTimeLeft();
        else
            End(watchedToTheEnd: true);
    }

    protected override void OnDestroyed() => mTimeHold?.Dispose();

    private void ShowTimeLeft()
    {
        Progress.Value = mElapsed / SECONDS;
        int secondsLeft = SECONDS - (int)mElapsed;
        if (secondsLeft != mSecondsShown)
            Countdown.Text = LocalizationManager.Format(CountdownKey, mSecondsShown = secondsLeft);
    }

    private void End(bool watchedToTheEnd)
    {
        Owner.DestroyNow();
        Ended(watchedToTheEnd);
    }
}
