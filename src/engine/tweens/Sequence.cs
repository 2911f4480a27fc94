namespace Quibra.Engine;

/// <summary>Tweens, pauses and calls on one timeline. An empty sequence completes on its first frame.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> mEntries = [];
    private double mLength;
    private double mLastAppended;
    private double mPosition;

    private protected override double Duration => mLength;

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        mLastAppended = mLength;
        return Join(tween);
    }

    /// <summary>Plays the tween together with what was appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.Parent = this;
        mEntries.Add((mLastAppended, tween));
        mLength = Math.Max(mLength, mLastAppended + tween.TotalDuration);
        return this;
    }

    public Sequence Interval(float seconds)
    {
        mLastAppended = mLength;
        mLength += seconds;
        return this;
    }

    /// <summary>Makes the call when everything added so far has played, once in every forward cycle.</summary>
    public Sequence Callback(Action? callback) => Append(new Sequence().OnComplete(callback));

    private protected override void Show(double position)
    {
        double before = mPosition;
        mPosition = position;
        if (position >= before)
            ShowForward(position);
        else
            ShowBackward(position);
    }

    private protected override void RewindCycle()
    {
        mPosition = 0;
        for (int i = mEntries.Count - 1; i >= 0; i--)
            mEntries[i].Tween.Rewind();
    }

    private void ShowForward(double position)
    {
        for (int i = 0; i < mEntries.Count && mEntries[i].Start <= position + FrameClock.SLACK; i++)
            mEntries[i].Tween.Seek(position - mEntries[i].Start);
    }

    // Later tweens go first, so that the earliest one on a value has the last word.
    private void ShowBackward(double position)
    {
        for (int i = mEntries.Count - 1; i >= 0; i--)
        {
            (double start, Tween tween) = mEntries[i];
            if (position < start)
                tween.Rewind();
            else
                tween.Seek(position - start);
        }
    }
}
