namespace Quibra.Framework.ATT;

/// <summary>Explains the platform's tracking prompt before it appears.</summary>
public sealed class ATTPopup : Component
{
    public required Button _button { get; init; }

    public void Show(Action? buttonPressedCallback)
    {
        _button.OnClick.Set(() => buttonPressedCallback?.Invoke());
        SetActive(true);
    }
}
