/*
 * Plays the looping demonstrations of the scripted level: Repeat restores the pair and runs a
 * cycle, over and over, until the stage's routine is stopped. The cycles turn callbacks of the
 * hand, lines, stars and tiles into waits, so that their steps read in order. Lines drawn by
 * ShowLineStepByStep stay in mShowedLines until HideLines takes them, or until the stage is
 * cleared.
 */
using Quibra.game.gameplay;

namespace Quibra.game;

// One cycle of each demonstration. All of it runs within the stage's routine, so stopping that one stops everything.
public sealed partial class TutorialGameplayCustom
{
    private const int MOST_SEGMENTS = 3;

    private readonly List<SuccessLine> mShowedLines = [];

    private static IEnumerator Repeat(Func<Demo, IEnumerator> cycle, Demo demo)
    {
        while (true)
        {
            // The last cycle may have removed or lit the tiles, so both are restored before each
            // pass.
            demo.First.TutorShowImmediate();
            demo.Second.TutorShowImmediate();
            yield return cycle(demo);
        }
    }

    /// <summary>
    /// Both tiles start to go together, but the wait ends on the second one's callback alone.
    /// </summary>
    private static Wait RemovePair(Demo demo)
    {
        demo.First.TutorKill(null);
        return Wait.For(demo.Second.TutorKill);
    }

    private IEnumerator MatchByHand(Demo demo)
    {
        yield return null;
        yield return Wait.For(tapped => tutorPanel.HandElement.StartAnimSingle(
            demo.First.ScreenPos, demo.Second.ScreenPos, () => demo.First.TutorToggle(true), tapped));
        demo.Second.TutorToggle(true);
        yield return Wait.Seconds(0.5f);

        // The removal overlaps the line and the stars. It is awaited only near the end, so that
        // the next cycle cannot restore tiles that are still vanishing.
        Wait pairGone = RemovePair(demo);
        SuccessLine line = linesPool.GetAvailableLine();
        yield return Wait.For(done => line.DrawSuccessLine(MaxSize, PITCH, demo.Corners, Owner, done));
        yield return showStarsOnLine(demo.Path);
        yield return Wait.For(line.Hide);
        yield return pairGone;
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerator MatchSegmentBySegment(Demo demo)
    {
        yield return ShowLineStepByStep(demo, forSuccess: true, selectSecondAt: MOST_SEGMENTS);
        yield return Wait.Seconds(1);

        Wait pairGone = RemovePair(demo);
        yield return showStarsOnLine(demo.Path);
        yield return HideLines();
        yield return pairGone;
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator RefuseLongPath(Demo demo)
    {
        // The second tile lights up at the fourth segment, one beyond the permitted three; a path
        // with fewer segments would leave it unlit.
        yield return ShowLineStepByStep(demo, forSuccess: false, selectSecondAt: MOST_SEGMENTS + 1);
        mGameController?.TutorAction_WrongAnim();
        yield return Wait.Seconds(1);
        yield return HideLines();
        yield return Wait.Seconds(0.5f);
    }

    /// <param name="selectSecondAt">The number of the segment at whose start the second tile lights up.</param>
    private IEnumerator ShowLineStepByStep(Demo demo, bool forSuccess, int selectSecondAt)
    {
        yield return Wait.Seconds(0.25f);
        demo.First.TutorToggle(true);
        // Corners holds one point more than there are segments: four corners give segments 1 to 3,
        // and segment 2 joins Corners[1] to Corners[2].
        for (int number = 1; number < demo.Corners.Count; number++)
        {
            SuccessLine line = linesPool.GetAvailableLine();
            mShowedLines.Add(line);
            if (number == selectSecondAt)
                demo.Second.TutorToggle(true);

            GridPoint[] ends = [demo.Corners[number - 1], demo.Corners[number]];
            yield return Wait.For(done => line.DrawLine(forSuccess, MaxSize, PITCH, ends, number, Owner, done));
            yield return Wait.Seconds(0.1f);
        }
    }

    private Wait HideLines() => Wait.For(done =>
    {
        // Only the last line reports back, so at least one line must have been drawn for this wait
        // to end.
        foreach (SuccessLine line in mShowedLines)
            line.HideWrongLine(line == mShowedLines[^1] ? done : null);
        mShowedLines.Clear();
    });

    /// <summary>Ends when all the stars have popped in and have begun to shrink away.</summary>
    private IEnumerator showStarsOnLine(IReadOnlyList<GridPoint> points)
    {
        List<star> stars = [];
        yield return Wait.For(done => stars = starsPool.ShowOnPath(points, MaxSize, Owner, done));
        stars.ForEach(shown => shown.HideAnim(null));
    }
}
