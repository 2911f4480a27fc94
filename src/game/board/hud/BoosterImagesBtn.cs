namespace Quibra.game;

/// <summary>The button of the booster that gives the tiles other pictures.</summary>
public sealed class BoosterImagesBtn : BoosterBaseBtn
{
    protected override void OnStarted()
    {
        GlobalGameData.OnBoosterImagesCountChangedEvent += onCountChanged;
        onCountChanged(GlobalGameData.BoosterImagesCount);
    }

    protected override void OnDestroyed() => GlobalGameData.OnBoosterImagesCountChangedEvent -= onCountChanged;
}
