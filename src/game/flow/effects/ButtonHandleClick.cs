namespace Quibra.ui;

/// <summary>Relays a click on its object as an event.</summary>
/// <remarks>Library code: no scene has one at present.</remarks>
public sealed class ButtonHandleClick : Component, IPointerListener
{
    public event Action? OnClickEvent;

    void IPointerListener.OnPointerClick(Vector2 screenPoint) => OnClickEvent?.Invoke();
}
