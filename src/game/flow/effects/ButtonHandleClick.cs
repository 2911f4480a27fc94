namespace Quibra.ui;

/// <summary>Relays a click on its object as an event.</summary>
public sealed class ButtonHandleClick : Component, IPointerListener
{
    public event Action? OnClickEvent;

    void IPointerListener.OnPointerClick(Vector2 screenPoint) => OnClickEvent?.Invoke();
}
