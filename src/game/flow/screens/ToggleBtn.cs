namespace Quibra.game;

/// <summary>A switch made of two buttons, of which the one for the current value is shown.</summary>
public sealed class ToggleBtn : Component
{
    private bool mIsDeactivated;

    /// <summary>Raised by a press, not by <see cref="SetValue"/>.</summary>
    public event Action<bool>? OnValueChangedEvent;

    /// <summary>Shown while the switch is on.</summary>
    public required Button OnBtn { get; init; }

    public required Button OffBtn { get; init; }

    public bool IsOn { get; private set; }

    public void SetValue(bool isOn)
    {
        IsOn = isOn;
        updateState();
    }

    /// <summary>A deactivated switch takes no presses and keeps its look.</summary>
    /// <remarks>Library code: nothing in the game calls this at present.</remarks>
    public void Deactivate(bool deactivated)
    {
        OnBtn.Interactable = OffBtn.Interactable = !deactivated;
        mIsDeactivated = deactivated;
    }

    protected override void OnCreated()
    {
        OnBtn.OnClick.Add(() => Switch(false));
        OffBtn.OnClick.Add(() => Switch(true));
        updateState();
    }

    private void Switch(bool isOn)
    {
        SetValue(isOn);
        OnValueChangedEvent?.Invoke(isOn);
    }

    private void updateState()
    {
        if (mIsDeactivated)
            return;
        OnBtn.SetActive(IsOn);
        OffBtn.SetActive(!IsOn);
    }
}
