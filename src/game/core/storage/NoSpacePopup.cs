namespace Quibra.game;

/// <summary>Tells the player that the game could not be saved. It removes itself once it is dismissed.</summary>
public sealed class NoSpacePopup : Component
{
    private const float SECONDS_TO_SCALE = 0.25f;

    private Sequence? mSeq;

    public required SceneObject Panel { get; init; }

    public required Button RetryButton { get; init; }

    public void Show(Action onRetry)
    {
        RetryButton.OnClick.Set(() =>
        {
            Hide();
            onRetry();
        });
        Panel.SetScale(0);
        NewSequence(ref mSeq).Append(Panel.ScaleTo(1, SECONDS_TO_SCALE, Ease.OutBack)).InRealTime();
    }

    private void Hide()
    {
        RetryButton.OnClick.Clear();
        NewSequence(ref mSeq).Append(Panel.ScaleTo(0, SECONDS_TO_SCALE, Ease.InBack)).InRealTime().OnComplete(Owner.Destroy);
    }
}
