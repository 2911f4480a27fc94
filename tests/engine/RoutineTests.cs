/*
 * Pins down in which frame routines and tasks resume, and what stops them. Routines run on the
 * Probe that the constructor adds to the scene, and Host.Step or Host.Run moves time on. They note
 * their progress in the Journal, so the order and the frame numbers can be compared exactly.
 */
using System.Collections;

namespace Quibra.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Probe mOwner;

    /// <summary>
    /// The probe gets a list of its own, so its lifecycle calls stay out of the Journal.
    /// </summary>
    public RoutineTests() => mOwner = Scenes.Add(new Probe([], "owner"));

    [Fact]
    public void Each_kind_of_wait_ends_in_its_frame()
    {
        Action? callback = null;
        IEnumerator Inner()
        {
            yield return null;
        }

        IEnumerator Steps()
        {
            Journal.Add($"start {Time.FrameCount}");
            yield return null;
            Journal.Add($"frame {Time.FrameCount}");
            yield return Wait.Seconds(0.1f);
            Journal.Add($"seconds {Time.FrameCount}");
            // Both ways of waiting for Inner cost one frame, 7 to 8 and 8 to 9. A condition that
            // is already true costs none, so the next entry is still at frame 9.
            yield return mOwner.StartRoutine(Inner());
            yield return Inner();
            yield return Wait.Until(() => true);
            Journal.Add($"routines {Time.FrameCount}");
            yield return Wait.For(done => callback = done);
            Journal.Add($"callback {Time.FrameCount}");
        }

        Routine routine = mOwner.StartRoutine(Steps());
        // StartRoutine runs up to the first yield at once, before any step.
        Expect("start 0");
        Host.Step(20);
        // Called after frame 20, the callback does not resume the routine on the spot but in the
        // next step, 21.
        callback?.Invoke();
        Host.Step();
        // The wait of 0.1 seconds takes six frames at 60 a second, from 1 to 7.
        Expect("frame 1", "seconds 7", "routines 9", "callback 21");
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData("handle", 0)]
    [InlineData("all", 0)]
    [InlineData("deactivate", 0)]
    [InlineData("disable", 3)]
    public void A_routine_stops_with_its_object_but_not_with_its_components_switch(string how, int furtherTicks)
    {
        int ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }

        Routine routine = mOwner.StartRoutine(Tick());
        if (how == "handle")
            routine.Stop();
        if (how == "all")
            mOwner.StopAllRoutines();
        mOwner.SetActive(how != "deactivate");
        // Switching the object on again must not revive a routine that ended when it went off. In
        // the other cases this changes nothing.
        mOwner.SetActive(true);
        mOwner.Enabled = how != "disable";

        Host.Step(3);
        Assert.Equal(furtherTicks, ticks);
    }

    [Fact]
    public void A_failure_ends_only_its_own_routine()
    {
        // Without this the host would fail the test for the exception thrown on purpose.
        Host.FailsOnException = false;
        IEnumerator After(Action action)
        {
            yield return null;
            action();
        }

        // The failing routine is started first, so that the second shows the frame carrying on
        // after it.
        mOwner.StartRoutine(After(() => throw new InvalidOperationException("boom")));
        mOwner.StartRoutine(After(Note("next")));
        Host.Step();

        Expect("next");
        Assert.True(Host.Logged("boom"));
    }

    [Fact]
    public void Held_time_stops_game_waits_whatever_the_scale_but_not_real_ones()
    {
        Task game = Frames.Delay(0.5f), real = Frames.RealDelay(0.5f);
        using (Time.Hold())
        {
            Time.Scale = 2;
            Host.Run(1);
            Assert.Equal((false, true), (game.IsCompleted, real.IsCompleted));
        }

        // The scale of 2 set during the hold still applies, so 0.25 seconds are enough for the
        // game wait of 0.5, provided the hold added nothing.
        Host.Run(0.25);
        Assert.True(game.IsCompleted);
    }

    [Fact]
    public void Tasks_come_back_to_the_main_thread_and_quit_releases_all_who_wait()
    {
        async Task RoundTrip()
        {
            await Task.Run(() => { });
            await Frames.Next();
            Journal.Add($"main {MainThread.IsCurrent}");
        }

        // The test runner swaps its own context in between the constructor and the test.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Task trip = RoundTrip();
        Host.AwaitOutside(() => trip.IsCompleted);
        Expect("main True");

        SynchronizationContext context = MainThread.Context;
        // Send blocks its thread until the main thread runs the callback. No step follows to do
        // so, hence Quit has to let the sender go without running it.
        var sender = new Thread(() => context.Send(_ => Journal.Add("too late"), null));
        sender.Start();
        Task endless = Frames.Until(() => false);
        Host.Runtime.Quit();

        // The time limit turns a sender that is stuck forever into a failed test.
        Assert.True(sender.Join(TimeSpan.FromMinutes(1)));
        Assert.True(endless.IsCanceled);
        Expect();
    }
}
