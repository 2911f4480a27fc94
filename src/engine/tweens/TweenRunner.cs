namespace Quibra.Engine;

/// <summary>Advances the tweens that belong to no sequence, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> mTweens = [];

    public void Add(Tween tween) => mTweens.Add(tween);

    public void Advance(FrameClock clock)
    {
        // A tween made by a callback has its first step next frame.
        for (int i = 0, count = mTweens.Count; i < count; i++)
        {
            Tween tween = mTweens[i];
            try
            {
                if (tween.Parent is null)
                    tween.Advance(clock);
            }
            catch (Exception failure)
            {
                tween.Kill();
                Log.Exception(failure);
            }
        }
        mTweens.RemoveAll(static tween => tween.Parent is not null || !tween.IsActive);
    }
}
