namespace Quibra.Engine;

/// <summary>
/// A value in a range, shown as the fill of an image; when interactable, the pointer sets it along the rectangle.
/// </summary>
public sealed class Slider : Component, IPointerListener
{
    public required Image Fill { get; init; }

    public Signal OnValueChanged { get; } = new();

    public bool Interactable { get; set; }

    /// <summary>Keeps the value whole; the pointer then picks the step that it is over, as on a row of stars.</summary>
    public bool WholeNumbers { get; init; }

    public float Min { get; private set; }

    public float Max { get; private set; } = 1;

    public float Value
    {
        get;
        set
        {
            float before = field;
            field = Math.Clamp(WholeNumbers ? float.Round(value) : value, Min, Max);
            if (IsLive)
                ShowValue();
            if (field != before)
                OnValueChanged.Invoke();
        }
    }

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = Math.Clamp(Value, Min, Max);
    }

    void IPointerListener.OnPointerDown(Vector2 screenPoint) => Follow(screenPoint);

    void IPointerListener.OnPointerDrag(Vector2 screenPoint) => Follow(screenPoint);

    protected override void OnEnabled() => ShowValue();

    private void ShowValue() => Fill.FillAmount = Max > Min ? (Value - Min) / (Max - Min) : 0;

    private void Follow(Vector2 screenPoint)
    {
        if (!Interactable)
            return;
        float picked = float.Lerp(Min, Max, (Owner.FromScreen(screenPoint).X - Owner.Rect.Min.X) / Owner.Rect.Size.X);
        Value = WholeNumbers ? float.Ceiling(picked) : picked;
    }
}
