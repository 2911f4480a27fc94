/*
 * AnimateProgress throws stars from the labels, waits a second, then slides the bar to its new
 * value and calls back. Calling it again cancels the run in progress, whose callback is then never
 * called.
 */
namespace Quibra.game;

/// <summary>The bar toward the next chest, into which the stars and the seconds of a win fly.</summary>
public sealed class FinishScreenProgressBar : Component
{
    private GlobalGameData.ProgressData mProgressData = GlobalGameData.CurrentProgressData;
    private Sequence? seq;

    public required Slider progressBar { get; init; }

    public void AnimateProgress(Action? completeCallback)
    {
        StopAllRoutines();
        seq?.Kill();
        StartRoutine(Animate(completeCallback));
    }

    /// <summary>
    /// Empties only the slider; the stored progress is not touched here.
    /// </summary>
    public void Reset() => progressBar.Value = 0;

    protected override void OnEnabled()
    {
        // Taken when the bar is enabled, so the slide starts from the old progress. With
        // CurProgress 4 and NextStarsTimerProgress 7, it shows 4 and later slides to 7.
        mProgressData = GlobalGameData.CurrentProgressData;
        progressBar.SetRange(0, mProgressData.MaxValue);
        progressBar.Value = mProgressData.CurProgress;
    }

    private IEnumerator Animate(Action? completeCallback)
    {
        if (UIManager.ShowsTimer)
        {
            ThrowStarsFrom(TimerText.GetText());
            TimerText.AnimateDecrease();
        }
        ThrowStarsFrom(StarsScoreText.GetText());
        StarsScoreText.AnimateDecrease();
        yield return Wait.Seconds(1);

        yield return NewSequence(ref seq).Append(progressBar.SlideTo(mProgressData.NextStarsTimerProgress, 1)).End();
        completeCallback?.Invoke();
    }

    /// <summary>
    /// A missing label simply throws no stars.
    /// </summary>
    private void ThrowStarsFrom(Component? label)
    {
        if (label is not null)
        {
            FlyingObjectsEmitter.Throw(
                10, ThrowObjectType.Star, label.Owner.WorldPosition, Owner.WorldPosition, 1, Ease.InSine, unlimitedAmount: true);
        }
    }
}
