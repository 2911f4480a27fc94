namespace Quibra.Engine;

/// <summary>A tween of one value; <see cref="Tweens"/> makes them.</summary>
public sealed class Motion : Tween
{
    private readonly Func<bool> mTargetIsGone;
    private readonly Func<Action<float>> mBegin;
    private readonly Ease mEase;
    private Action<float>? mApply;
    private float mOvershoot = Easing.DEFAULT_OVERSHOOT;

    /// <param name="begin">Reads the start value and returns what applies an eased progress.</param>
    internal Motion(Func<bool> targetIsGone, float seconds, Ease ease, Func<Action<float>> begin)
    {
        mTargetIsGone = targetIsGone;
        mBegin = begin;
        mEase = ease;
        Duration = Math.Max(seconds, 0);
    }

    private protected override double Duration { get; }

    /// <summary>How far the "back" eases swing out.</summary>
    public Motion Overshoot(float overshoot)
    {
        mOvershoot = overshoot;
        return this;
    }

    private protected override void Begin()
    {
        if (!mTargetIsGone())
            mApply = mBegin();
    }

    private protected override void Show(double position)
    {
        if (mTargetIsGone())
            KillWithSequence();
        else
            mApply?.Invoke(mEase.At(Duration > 0 ? (float)(position / Duration) : 1, mOvershoot));
    }
}
