/*
 * Checks the order in which coroutines run under RoutineController and RoutineRunner, and how
 * SceneSingleton keeps to one instance. Count writes a line to a shared list at each step, and the
 * tests move frames on by hand with host.Step, so the list shows exactly what ran and when. A
 * routine runs up to its first yield inside the call that starts it, which is why first steps
 * appear before any frame has passed.
 */
using System.Collections;

namespace Quibra.game.Tests.Core;

public sealed class SchedulerTests
{
    [Fact]
    public void A_routine_takes_the_place_of_a_live_one_with_its_id() => Fresh.Host(host =>
    {
        List<string> steps = [];
        RoutineTask? old = RoutineController.StartRoutine(Count("a", 9, steps), "login", () => steps.Add("a done"));
        RoutineController.StartRoutine(Count("b", 2, steps), "login", () => steps.Add("b done"));
        host.Step(5);

        // Replacing a routine marks the old task as finished but does not call its completion
        // handler, so "a done" is absent.
        Assert.Equal(RoutineState.Finished, old?.State);
        Assert.Equal(["a1", "b1", "b2", "b done"], steps);
    });

    [Fact]
    public void A_paused_task_goes_on_where_it_was_until_everything_is_stopped() => Fresh.Host(host =>
    {
        List<string> steps = [];
        RoutineTask? task = RoutineController.StartRoutine(Count("a", 9, steps), onComplete: () => steps.Add("done"));
        // The first step has already run by now. The five paused frames add nothing, and the one
        // frame after Resume adds a2.
        task?.Pause();
        host.Step(5);
        task?.Resume();
        host.Step();
        RoutineController.StopAllRoutines();
        host.Step(20);

        Assert.Equal(["a1", "a2"], steps);
        // StopAllRoutines drops the task without changing its state or calling onComplete.
        Assert.Equal(RoutineState.Running, task?.State);
    });

    [Fact]
    public void A_queue_runs_one_routine_at_a_time_and_starts_again_after_running_empty() => Fresh.Host(host =>
    {
        List<string> steps = [];
        RoutineController.AddRoutineToQueue(Count("a", 2, steps), "group");
        RoutineController.AddRoutineToQueue(Count("b", 2, steps), "group");
        host.Step(9);
        RoutineController.AddRoutineToQueue(Count("c", 2, steps), "group");
        RoutineController.AddRoutineToQueue(Count("d", 2, steps), "group");
        // c1 ran as soon as it joined the empty queue. Stopping the group cuts c short and keeps d
        // from starting at all.
        RoutineController.StopQueuedGroup("group");
        host.Step(9);

        Assert.Equal(["a1", "a2", "b1", "b2", "c1"], steps);
    });

    [Fact]
    public void A_wait_all_group_reports_after_its_last_routine_unless_it_is_stopped() => Fresh.Host(host =>
    {
        List<string> steps = [];
        RoutineController.WhenAll([Count("a", 1, steps), Count("b", 2, steps)], "first", steps.Add);
        host.Step(9);
        // The id of a group that has already reported is still refused, so this routine does not
        // run even its first step.
        RoutineController.WhenAll([Count("ignored", 1, steps)], "first", steps.Add);
        RoutineController.WhenAll([Count("c", 3, steps), Count("d", 3, steps)], "second", steps.Add);
        RoutineController.StopWhenAllGroup("second");
        host.Step(9);

        Assert.Equal(["a1", "b1", "b2", "first", "c1", "d1"], steps);
    });

    [Fact]
    public void Routines_outlive_the_scene_and_a_runner_goes_with_its_routine() => Fresh.Host(host =>
    {
        List<string> steps = [];
        RoutineRunner.StartRoutine(Count("runner", 2, steps));
        RoutineController.StartRoutine(Count("scheduled", 2, steps));
        Scenes.Register("other", () => new SceneObject("other"));
        Scenes.Load("other");
        // The first frame brings both second steps, and the next one ends the routines, after
        // which the runner's scene object must be gone.
        host.Step(2);

        Assert.Equal(["runner1", "scheduled1", "runner2", "scheduled2"], steps);
        Assert.Null(Scenes.Find<RoutineRunnerInstance>());
    });

    [Fact]
    public void A_singleton_is_made_on_demand_and_refuses_a_second() => Fresh.Host(host =>
    {
        Only first = Only.Instance;
        Only second = Scenes.Add(new Only());

        Assert.Same(first, Only.Instance);
        Assert.False(second.Enabled);
        Assert.True(host.Logged("There is more than one objects of singletone type 'Only on the scene'"));

        // Destroying the refused copy must not clear the accepted instance. Only when that one is
        // destroyed does Instance make a new one.
        second.Owner.DestroyNow();
        Assert.Same(first, Only.Instance);
        first.Owner.DestroyNow();
        Assert.True(Only.Instance is { IsLive: true, Owner.Name: "Only" });
    });

    /// <summary>
    /// It yields after the last step too, so a routine needs one more resume to end once its last
    /// line is written.
    /// </summary>
    private static IEnumerator Count(string name, int last, List<string> steps)
    {
        for (int step = 1; step <= last; step++)
        {
            steps.Add($"{name}{step}");
            yield return null;
        }
    }

    private sealed class Only : SceneSingleton<Only>;
}
