/*
 * Checks tweens and sequences by running a headless host for a set time and reading the target's
 * place, scale and callbacks. The constructor puts a fresh target at the origin for each test, as
 * xUnit makes a new instance every time. Note gives a callback that writes a word into the
 * Journal, which Expect then compares. Tweens play while the host runs, so a test can set up
 * several before any of them moves.
 */
using System.Collections;

namespace Quibra.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly SceneObject mTarget;

    public TweenTests() => mTarget = Scenes.Root.Add(new SceneObject("target"));

    /// <summary>
    /// The values follow from the usual formulas: InCubic is 0.25 cubed, or 0.0156, and OutQuad is
    /// 1 - 0.75 squared, or 0.4375. InBack is negative because it first swings back behind its
    /// start.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.0761f)]
    [InlineData(Ease.OutSine, 0.3827f)]
    [InlineData(Ease.InOutSine, 0.1464f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InCubic, 0.0156f)]
    [InlineData(Ease.OutExpo, 0.8232f)]
    [InlineData(Ease.InBack, -0.0641f)]
    [InlineData(Ease.OutBack, 0.8174f)]
    public void An_ease_has_its_known_value_at_a_quarter(Ease ease, float expected) =>
        Assert.Equal(expected, ease.At(0.25f), 0.0001f);

    [Fact]
    public void A_sequence_reads_each_start_value_when_that_tween_begins()
    {
        // The joined scaling runs from 0.5 to 1.5 s, so at 1 s it is halfway from 1 to 3. The
        // callback then sets 500, the interval lasts until 2 s, and at 2.5 s the last move is
        // halfway from 500 to 600. Had it read its start when built, it would be at 300.
        new Sequence()
            .Append(mTarget.MoveXTo(100, 1, Ease.Linear))
            .Join(mTarget.ScaleTo(3, 1, Ease.Linear).Delay(0.5f).OnStart(Note("joined")))
            .Callback(() => mTarget.Position = new Vector2(500, 0))
            .Interval(0.5f)
            .Append(mTarget.MoveXTo(600, 1, Ease.Linear))
            .OnComplete(Note("done"));

        Host.Run(1);
        Assert.Equal((100, 2), (mTarget.Position.X, float.Round(mTarget.Scale.X, 3)));
        Host.Run(1.5);
        Assert.Equal(550, mTarget.Position.X, 0.1f);
        Expect("joined");
        Host.Run(0.5);
        Assert.Equal(600, mTarget.Position.X);
        Host.Run(1);
        Expect("done");
    }

    [Theory]
    [InlineData(false, 25, 2)]
    [InlineData(true, 175, 1)]
    public void An_endless_loop_restarts_or_runs_back(bool backAndForth, float expected, int calls)
    {
        new Sequence()
            .Callback(Note("cycle"))
            .Append(mTarget.MoveXTo(100, 1, Ease.Linear))
            .Append(mTarget.MoveXTo(200, 1, Ease.Linear))
            .LoopForever(backAndForth);

        // A cycle lasts 2 s, so this is 0.25 s into the second. A restart goes from the remembered
        // 0 to 25 and calls again; running back goes from 200 to 175 and has not reached the
        // callback. At 4.5 s both are moving forward at 50.
        Host.Run(2.25);
        Assert.Equal(expected, mTarget.Position.X, 0.1f);
        Assert.Equal(calls, Journal.Count);
        Host.Run(2.25);
        Assert.Equal(50, mTarget.Position.X, 0.1f);
    }

    [Fact]
    public void Only_an_undisturbed_tween_completes()
    {
        SceneObject doomed = Scenes.Root.Add(new SceneObject("doomed"));
        Probe owner = Scenes.Add(new Probe([], "owner"));
        Sequence? owned = null, selfKilling = null;

        new Sequence().OnComplete(Note("empty"));
        // Completes although its target is switched off below: inactivity of the target does not
        // stop a tween, but its destruction does.
        mTarget.ScaleTo(2, 0.5f).OnComplete(Note("inactive"));
        mTarget.MoveXTo(1, 0.5f).OnComplete(Note("killed")).Kill();
        new Sequence().Append(doomed.ScaleTo(2, 0.5f)).OnComplete(Note("destroyed"));
        owner.Animate(ref owned).Interval(0.5f).OnComplete(Note("replaced"));
        owner.Animate(ref owned).Interval(0.5f).OnComplete(Note("disabled"));
        // The variable is assigned before the sequence plays, so the first callback can kill it
        // and the second must stay silent.
        selfKilling = new Sequence().Callback(() => selfKilling?.Kill()).Callback(Note("after its own kill"));

        mTarget.SetActive(false);
        doomed.DestroyNow();
        owner.SetActive(false);
        Host.Run(1);
        Expect("empty", "inactive");
    }

    [Fact]
    public void Within_a_frame_tweens_run_before_timed_waits()
    {
        IEnumerator Later()
        {
            yield return Wait.Seconds(0.3f);
            Journal.Add("wait");
        }

        // The routine is started before the tween, so the expected order cannot come from the
        // order of starting. At 60 frames a second, 18 frames make up the 0.3 s.
        Scenes.Add(new Probe([], "owner")).StartRoutine(Later());
        mTarget.ScaleTo(2, 0.3f).OnComplete(Note("tween"));
        Host.Step(18);
        Expect("tween", "wait");
    }

    [Fact]
    public void Punches_and_shakes_move_and_end_at_rest_and_a_path_passes_its_waypoint()
    {
        // Away from the origin, so that a jolt ending at zero would be noticed.
        var rest = new Vector2(7, 9);
        mTarget.Position = rest;
        // Functions rather than tweens, so the second jolt is not created until the first has come
        // to rest.
        Func<Tween>[] jolts = [() => mTarget.PunchPosition(new(0, -10), 0.4f, 8, 0.5f), () => mTarget.Shake(0.5f, 25, 20, 90)];
        foreach (Func<Tween> jolt in jolts)
        {
            Assert.InRange(Trail(jolt()).Max(place => Vector2.Distance(place, rest)), 5, 25.01f);
            Assert.Equal(rest, mTarget.Position);
        }

        List<Vector2> trail = Trail(mTarget.FollowPath([new(1, 2), new(3, 0)], 2, Ease.Linear));
        // The path is given in world units and the trail in scene units, 192 to one, so (1, 2)
        // becomes (192, 384). Frames need not land exactly on the waypoint, hence the margin.
        Assert.InRange(trail.Min(place => Vector2.Distance(place, new Vector2(192, 384))), 0, 6);
        Assert.Equal(new Vector2(3, 0), mTarget.WorldPosition);
    }

    private List<Vector2> Trail(Tween tween)
    {
        List<Vector2> places = [];
        tween.OnUpdate(() => places.Add(mTarget.Position));
        Host.RunUntil(() => tween.IsComplete);
        return places;
    }
}
