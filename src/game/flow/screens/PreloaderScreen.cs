namespace Quibra.game;

/// <summary>A modal spinner. It can start after a delay, so that a short wait shows only the backdrop.</summary>
public sealed class PreloaderScreen : BaseScreen
{
    public const float NEVER = -1;

    private float indicatorShowShowDelay = 1;
    private float mHideAfterSec = NEVER;

    public required CirclePreloader preloader { get; init; }

    /// <param name="hideAfterSecs">Counted from the spinner's start; <see cref="NEVER"/> waits for <see cref="Hide"/>.</param>
    public void Show(float delay, float hideAfterSecs)
    {
        indicatorShowShowDelay = delay;
        mHideAfterSec = hideAfterSecs;
        StopAllRoutines();
        preloader.SetActive(false);
        showScreen();
        StartRoutine(ShowRoutine());
    }

    public void Hide(Action? complete = null)
    {
        StopAllRoutines();
        if (IsLive)
            StartRoutine(HideRoutine(complete));
        else
            complete?.Invoke();
    }

    private IEnumerator ShowRoutine()
    {
        if (indicatorShowShowDelay > 0)
            yield return Wait.Seconds(indicatorShowShowDelay);
        preloader.ShowAnimate();
        if (mHideAfterSec <= NEVER)
            yield break;

        yield return Wait.Seconds(mHideAfterSec);
        Hide();
    }

    private IEnumerator HideRoutine(Action? complete)
    {
        yield return Wait.For(preloader.HideAnimate);
        hideScreen(complete);
    }
}
