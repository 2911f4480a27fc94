using Quibra.audio;

namespace Quibra;

/// <summary>Plays the interface click when its object is pressed.</summary>
public sealed class SoundClickOnBtn : Component, IPointerListener
{
    public void OnPointerDown(Vector2 screenPoint) => SoundsController.PlaySound(SoundTypes.ClickUI);
}
