/*
 * Keeps the hint button's stock display in step with the game data until the button is destroyed,
 * and plays an idle animation on request. IdleAnim picks the animation from a config value, and
 * both kinds share the pulse of BeatTwice.
 */
using static Quibra.game.GameConfig;

namespace Quibra.game;

/// <summary>The button of the booster that shows a pair; it can catch the eye of a player who is stuck.</summary>
public sealed class BoosterHintBtn : BoosterBaseBtn
{
    private Sequence? seq;

    public required BoosterBtnBlickAnim blickAnim { get; init; }

    public void IdleAnim()
    {
        // A value without a case here plays nothing.
        switch ((HintButtonIdleAnimTypes)GlobalGameData.HintButtonIdleAnim_AnimType)
        {
            case HintButtonIdleAnimTypes.Standard:
                BeatTwice(1.1f);
                break;
            case HintButtonIdleAnimTypes.WithBlick:
                BeatTwice(1.2f).OnComplete(blickAnim.StartAnim);
                break;
        }
    }

    protected override void OnStarted()
    {
        GlobalGameData.OnBoosterHintCountChangedEvent += onCountChanged;
        onCountChanged(GlobalGameData.BoosterHintCount);
    }

    /// <summary>
    /// A beat cut short half-way would otherwise leave the button enlarged when it comes back.
    /// </summary>
    protected override void OnDisabled() => Owner.SetScale(1);

    protected override void OnDestroyed() => GlobalGameData.OnBoosterHintCountChangedEvent -= onCountChanged;

    private Sequence BeatTwice(float scale)
    {
        Sequence beats = NewSequence(ref seq);
        // Each beat grows and shrinks in 0.3 seconds, so the stripe of light starts after 0.6.
        for (int beat = 0; beat < 2; beat++)
            beats.Append(Owner.ScaleTo(scale, 0.15f, Ease.OutSine)).Append(Owner.ScaleTo(1, 0.15f, Ease.InSine));
        return beats;
    }
}
