namespace Quibra.Engine;

/// <summary>
/// An animation. It plays from the moment it is made, unless it is put into a <see cref="Sequence"/>; it runs on
/// inactive targets, and dies without a word when its target is destroyed.
/// </summary>
public abstract class Tween
{
    private Action? mOnStart;
    private Action? mOnUpdate;
    private Action? mOnComplete;
    private double mDelay;
    private double mCycles = 1;
    private bool mBackAndForth;
    private double mElapsed;
    private long mCycle;
    private bool mBegun;
    private bool mKilled;

    private protected Tween() => Runtime.Current.Tweens.Add(this);

    /// <summary>Whether it is still to complete and has not been killed.</summary>
    public bool IsActive => !mKilled && (Parent?.IsActive ?? !IsComplete);

    public bool IsComplete { get; private set; }

    internal Sequence? Parent { get; set; }

    internal double TotalDuration => mDelay + (Duration > 0 ? Duration * mCycles : 0);

    /// <summary>The length of one cycle.</summary>
    private protected abstract double Duration { get; }

    private bool UsesRealTime { get; set; }

    /// <summary>Waits before beginning. Like the loops, set it before the tween goes into a sequence.</summary>
    public Tween Delay(float seconds) => Set(() => mDelay = seconds);

    /// <summary>Plays so many times in all, each time from the start or every second time backward.</summary>
    public Tween Loop(int cycles, bool backAndForth = false) =>
        Set(() => (mCycles, mBackAndForth) = (Math.Max(cycles, 1), backAndForth));

    public Tween LoopForever(bool backAndForth = false) =>
        Set(() => (mCycles, mBackAndForth) = (double.PositiveInfinity, backAndForth));

    /// <summary>Keeps playing while game time is slowed or held.</summary>
    public Tween InRealTime() => Set(() => UsesRealTime = true);

    /// <summary>Runs when the delay is over, before the start values are read.</summary>
    public Tween OnStart(Action? callback) => Set(() => mOnStart += callback);

    public Tween OnUpdate(Action? callback) => Set(() => mOnUpdate += callback);

    public Tween OnComplete(Action? callback) => Set(() => mOnComplete += callback);

    /// <summary>What a routine yields to wait until the tween has completed or been killed.</summary>
    public Wait End() => Wait.Until(() => !IsActive);

    /// <summary>Stops where it stands, without completing.</summary>
    public void Kill() => mKilled = true;

    internal void Advance(FrameClock clock)
    {
        mElapsed += UsesRealTime ? clock.RealDelta : clock.Delta;
        Seek(mElapsed);
    }

    /// <summary>Shows the tween as it is so many seconds after its start, making the calls that lie on the way.</summary>
    internal void Seek(double time)
    {
        bool atEnd = time >= TotalDuration - FrameClock.SLACK;
        if (!IsActive || (atEnd && IsComplete) || (!mBegun && time < mDelay - FrameClock.SLACK))
            return;

        if (!mBegun)
        {
            mBegun = true;
            Guard.Run(mOnStart);
            if (IsActive)
                Begin();
        }

        double played = Math.Max(time - mDelay, 0);
        long cycle = Duration > 0 ? (long)Math.Min(played / Duration, mCycles - 1) : 0;
        for (; mCycle < cycle && IsActive; mCycle++)
        {
            ShowInCycle(Duration);
            if (!mBackAndForth && IsActive)
                RewindCycle();
        }

        mCycle = cycle;
        if (IsActive)
            ShowInCycle(atEnd ? Duration : played - cycle * Duration);
        if (IsActive)
            Guard.Run(mOnUpdate);
        if (!IsActive)
            return;

        IsComplete = atEnd;
        if (atEnd)
            Guard.Run(mOnComplete);
    }

    /// <summary>Goes back to the start values, without any call, ready to play again.</summary>
    internal void Rewind()
    {
        IsComplete = false;
        mCycle = 0;
        if (mBegun)
            RewindCycle();
    }

    private protected virtual void Begin() { }

    private protected abstract void Show(double position);

    private protected virtual void RewindCycle() => Show(0);

    private protected void KillWithSequence()
    {
        Kill();
        Parent?.KillWithSequence();
    }

    private void ShowInCycle(double position) => Show(mBackAndForth && mCycle % 2 == 1 ? Duration - position : position);

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}
