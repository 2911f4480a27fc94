namespace Quibra.game.scenes;

/// <summary>Fades the boosters out while its popup is open, for a popup whose buttons stand where they do.</summary>
public sealed class BoosterCurtain : Component
{
    private CanvasGroup? mCurtain;
    private Sequence? mFade;

    protected override void OnEnabled()
    {
        mCurtain = Scenes.Find<UIManager>()?.mainUIBottomContainer.With(new CanvasGroup());
        if (mCurtain is not null)
            NewSequence(ref mFade).Append(mCurtain.FadeTo(0, 0.3f));
    }

    protected override void OnDisabled() => mCurtain?.RemoveNow();
}
