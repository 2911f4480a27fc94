namespace Quibra.Engine;

/// <summary>
/// What a routine yields to pause. It may also yield <c>null</c> for one frame, a <see cref="Routine"/> to wait for
/// its end, or another routine's steps to run them in place. A condition that already holds costs no frame.
/// </summary>
public abstract class Wait
{
    internal abstract bool IsOver { get; }

    /// <summary>Seconds of game time, and at least one frame, from each time that it is yielded: a loop can keep one.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new Timed(seconds, realTime: true);

    /// <summary>Looks at the condition once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new Polled(condition);

    public static Wait While(Func<bool> condition) => new Polled(() => !condition());

    /// <summary>Starts something now and waits for its callback: <c>yield return Wait.For(done => line.Hide(done))</c>.</summary>
    public static Wait For(Action<Action> start)
    {
        bool called = false;
        start(() => called = true);
        return new Polled(() => called);
    }

    internal virtual void Begin() { }

    private sealed class Polled(Func<bool> condition) : Wait
    {
        internal override bool IsOver => condition();
    }

    private sealed class Timed(float seconds, bool realTime) : Wait
    {
        private readonly FrameClock mClock = Runtime.Current.Clock;
        private double mDue;
        private int mFrame;

        internal override bool IsOver => mClock.FrameCount > mFrame && Now >= mDue;

        private double Now => realTime ? mClock.Real : mClock.Game;

        internal override void Begin() => (mDue, mFrame) = (Now + seconds - FrameClock.SLACK, mClock.FrameCount);
    }
}
