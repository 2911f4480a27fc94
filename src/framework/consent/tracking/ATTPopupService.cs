namespace Quibra.Framework.ATT;

/// <summary>Shows the explanation that goes before the platform's tracking prompt.</summary>
public interface IATTPopupService
{
    void ShowPopup(Action? buttonPressedCallback);
}

/// <summary>Owns the scene's tracking popup, and destroys it when disposed.</summary>
public sealed class ATTPopupService(ATTPopup? popup) : IATTPopupService, IDisposable
{
    private ATTPopup? _popup = popup;

    public void ShowPopup(Action? buttonPressedCallback) => _popup?.Show(buttonPressedCallback);

    public void Dispose()
    {
        if (_popup.Exists())
            _popup.Owner.Destroy();
        _popup = null;
    }
}
