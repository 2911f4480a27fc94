namespace Quibra.game;

/// <summary>The level's stars in the top bar.</summary>
public sealed class StarsScoreText : Component
{
    private static StarsScoreText? instance;

    private Sequence? seq;
    private int mCurVal;

    /// <summary>The world point where flying stars land.</summary>
    public static Vector2 ThrowPoint => Shown.icon.WorldPosition;

    public required GlowText starsText { get; init; }

    public required SceneObject icon { get; init; }

    private static StarsScoreText Shown => instance ?? throw new InvalidOperationException("The score has not been shown yet.");

    public static GlowText GetText() => Shown.starsText;

    /// <summary>Counts the shown score down to nothing; the game's own score keeps its value.</summary>
    public static void AnimateDecrease() => instance?.CountDown();

    protected override void OnCreated()
    {
        instance = this;
        GlobalGameData.OnStarsScoreChangedEvent += onStarsScoresChanged;
    }

    // A new level clears the score without an event.
    protected override void OnEnabled() => onStarsScoresChanged(GlobalGameData.StarsScore);

    protected override void OnDestroyed() => GlobalGameData.OnStarsScoreChangedEvent -= onStarsScoresChanged;

    private void onStarsScoresChanged(int newVal)
    {
        mCurVal = newVal;
        starsText.SetText($"{newVal}");
    }

    private void CountDown() => NewSequence(ref seq)
        .Append(Tweens.Number(mCurVal, 0, 1, stars => onStarsScoresChanged((int)MathF.Round(stars))))
        .OnUpdate(starsText.GlowAnim);
}
