namespace Quibra.game;

/// <summary>Explains a press on a button that is locked because the device is offline.</summary>
public sealed class NoInternetBtnHelper : Component, IPointerListener
{
    private Button? btn;

    void IPointerListener.OnPointerDown(Vector2 screenPoint)
    {
        if (btn is { Interactable: false } && !InternetChecker.InternetAvailable)
            InternetChecker.ShowWarningPanel(LocalizationManager.GetLoca("key_no_internet_panel"));
    }

    protected override void OnCreated() => btn = Owner.Get<Button>();
}
