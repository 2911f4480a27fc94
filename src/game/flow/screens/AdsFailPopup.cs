namespace Quibra.game;

/// <summary>Says that no rewarded ad is ready. It opens whenever its object is activated.</summary>
public sealed class AdsFailPopup : BaseScreen
{
    public required Button closeBtn { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(closeBtn, () => hideScreen());
    }

    protected override void OnEnabled() => showScreen();
}
