namespace Quibra.game;

/// <summary>The button of the booster that deals the tiles out again.</summary>
public sealed class BoosterShuffleBtn : BoosterBaseBtn
{
    protected override void OnStarted()
    {
        GlobalGameData.OnBoosterShuffleCountChangedEvent += onCountChanged;
        onCountChanged(GlobalGameData.BoosterShuffleCount);
    }

    protected override void OnDestroyed() => GlobalGameData.OnBoosterShuffleCountChangedEvent -= onCountChanged;
}
