/*
 * ShowAnimate restarts a routine that fades the group in and then blinks the dots until
 * HideAnimate stops it, fades out and deactivates the object.
 */
namespace Quibra.game;

/// <summary>A waiting indicator whose dots light up and go out one by one.</summary>
public sealed class CirclePreloader : Component
{
    private const float FADE_SECONDS = 0.2f;
    private const float STEP_SECONDS = 0.1f;

    private Sequence? mSeq;

    public required CanvasGroup cg { get; init; }

    public required IReadOnlyList<SceneObject> activeCells { get; init; }

    public void ShowAnimate()
    {
        SetActive(true);
        StopAllRoutines();
        StartRoutine(Animate());
    }

    public void HideAnimate(Action? complete)
    {
        // Stops the endless blinking before the fade; complete runs only after the object is
        // inactive.
        StopAllRoutines();
        NewSequence(ref mSeq).Append(cg.FadeTo(0, FADE_SECONDS, Ease.Linear)).OnComplete(() =>
        {
            SetActive(false);
            complete?.Invoke();
        });
    }

    private IEnumerator Animate()
    {
        cg.Alpha = 0;
        foreach (SceneObject dot in activeCells)
            dot.SetActive(false);
        yield return NewSequence(ref mSeq).Append(cg.FadeTo(1, FADE_SECONDS, Ease.Linear)).End();
        yield return Wait.Seconds(STEP_SECONDS);

        // Each pass sets every dot to one state, then the next pass reverses it. Three dots take
        // 0.3 seconds to light and 0.3 to go out. An empty list ends the routine after the fade.
        for (bool lit = true; activeCells.Count > 0; lit = !lit)
        {
            foreach (SceneObject dot in activeCells)
            {
                dot.SetActive(lit);
                yield return Wait.Seconds(STEP_SECONDS);
            }
        }
    }
}
