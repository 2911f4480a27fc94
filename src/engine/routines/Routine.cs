using System.Collections;

namespace Quibra.Engine;

/// <summary>A running routine: yield it to wait for its end, or stop it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> mSteps = [];
    private List<Routine>? mFollowers;
    private object? mAwaited;
    private int mPausedInFrame;
    private bool mStepping;

    internal Routine(IEnumerator steps) => mSteps.Push(steps);

    /// <summary>Whether it has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Ends the routine where it stands. Its <c>finally</c> blocks run; routines that wait for it go on next frame.
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        if (!mStepping)
            Unwind();
    }

    internal void ResumeIfDue()
    {
        if (!IsDone && mPausedInFrame != Time.FrameCount)
            Run();
    }

    internal void Run()
    {
        bool ranOut = false;
        mStepping = true;
        try
        {
            ranOut = StepUntilPaused();
        }
        catch (Exception failure)
        {
            IsDone = true;
            Log.Exception(failure);
        }
        mStepping = false;
        mPausedInFrame = Time.FrameCount;

        if (IsDone || ranOut)
            Stop();
        if (ranOut)
            ResumeFollowers();
    }

    private bool StepUntilPaused()
    {
        if (mAwaited is Wait { IsOver: false } or Routine { IsDone: false })
            return false;

        mAwaited = null;
        while (!IsDone && mSteps.TryPeek(out IEnumerator? steps))
        {
            if (!steps.MoveNext())
                mSteps.Pop();
            else if (!IsDone && PausesOn(steps.Current))
                return false;
        }
        return !IsDone;
    }

    private bool PausesOn(object? yielded)
    {
        switch (yielded)
        {
            case null:
                return true;
            case IEnumerator inner:
                mSteps.Push(inner);
                return false;
            case Wait wait:
                mAwaited = wait;
                wait.Begin();
                return !wait.IsOver;
            case Routine other:
                mAwaited = other;
                if (!other.IsDone)
                    (other.mFollowers ??= []).Add(this);
                return !other.IsDone;
            default:
                throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");
        }
    }

    // Going on in the same frame means that splitting a routine in two does not change its timing.
    private void ResumeFollowers()
    {
        foreach (Routine follower in mFollowers ?? [])
        {
            if (!follower.IsDone && follower.mAwaited == this)
                follower.Run();
        }
    }

    private void Unwind()
    {
        while (mSteps.TryPop(out IEnumerator? steps))
            Guard.Run(steps, static ended => (ended as IDisposable)?.Dispose());
    }
}
