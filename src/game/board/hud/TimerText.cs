/*
 * Shows the remaining seconds of the level and follows the game's timer event from creation to
 * destruction. Each event passes through updateTimer, which looks for a sudden loss of time before
 * Show stores and draws the new value. The static methods reach the timer that was created last.
 */
using Quibra.ui;

namespace Quibra.game;

/// <summary>The level's countdown in the top bar.</summary>
public sealed class TimerText : Component
{
    private static TimerText? instance;

    private Sequence? seq;
    private Sequence? mTutorSeq;
    private int mTimerSecs;

    public required SceneObject icon { get; init; }

    public required GlowText text { get; init; }

    public required Image tutorBackImg { get; init; }

    public required PenaltyFx penaltyFX { get; init; }

    public Color defColor { get; init; } = Color.White;

    public static GlowText GetText() =>
        instance?.text ?? throw new InvalidOperationException("The timer has not been shown yet.");

    /// <summary>Counts the shown time down to nothing; the game's own timer keeps its value.</summary>
    public static void AnimateDecrease() => instance?.CountDown();

    /// <summary>Blinks a highlight behind the countdown, to introduce it.</summary>
    public void StartTutorAnim()
    {
        tutorBackImg.SetActive(true);
        tutorBackImg.Alpha = 0;
        NewSequence(ref mTutorSeq)
            .Append(tutorBackImg.FadeTo(1, 1, Ease.OutSine))
            .Append(tutorBackImg.FadeTo(0, 1, Ease.InSine))
            .Loop(4)
            .OnComplete(HideHighlight);
    }

    protected override void OnCreated()
    {
        instance = this;
        GlobalGameData.OnTimerUpdateEvent += updateTimer;
    }

    /// <summary>
    /// Goes straight to Show, so that time which passed while the bar was hidden is not taken for a
    /// penalty.
    /// </summary>
    protected override void OnEnabled() => Show(GlobalGameData.Timer);

    /// <summary>
    /// A blink that is cut short never reaches its completion, so the highlight is hidden here too.
    /// </summary>
    protected override void OnDisabled() => HideHighlight();

    protected override void OnDestroyed() => GlobalGameData.OnTimerUpdateEvent -= updateTimer;

    private void updateTimer(int secs)
    {
        // Must come before Show, which overwrites the old value. From 90 to 89 the difference is
        // 1, an ordinary tick; from 90 to 80 it is 10 and plays the penalty effect.
        CheckPenalty(mTimerSecs - secs);
        Show(secs);
    }

    private void CheckPenalty(int delta)
    {
        if (IsLive && delta > 1 && GlobalGameData.WrongMovePenaltyEnabled)
            penaltyFX.AnimateDecrease(delta);
    }

    private void Show(int secs)
    {
        mTimerSecs = secs;
        // Minutes wrap at 60, so 125 seconds show as 2:05 and 3665 as 1:05.
        text.SetText($"{secs / 60 % 60:D1}:{secs % 60:D2}");
        text.mainText.Color = defColor;
    }

    /// <summary>
    /// Show also stores each step in mTimerSecs, which therefore ends at 0; the next timer event
    /// then gives no positive difference and no penalty effect.
    /// </summary>
    private void CountDown() => NewSequence(ref seq)
        .Append(Tweens.Number(mTimerSecs, 0, 1, secs => Show((int)MathF.Round(secs))).OnUpdate(text.GlowAnim));

    private void HideHighlight() => tutorBackImg.SetActive(false);
}
