/*
 * Keeps a string within a maximum length and mirrors it into a label, adding a caret while the
 * field holds the shared keyboard's focus. Keys come in through Handle, which edits the text or
 * ends the input.
 */
namespace Quibra.Engine;

/// <summary>A one-line field: a click gives it the keyboard, and Enter or a click elsewhere takes it away.</summary>
public sealed class TextInput : Component, IPointerListener
{
    private const string CARET = "|";

    public required Label Label { get; init; }

    public int MaxLength { get; init; } = 32;

    /// <summary>Raised by Enter.</summary>
    public Signal OnSubmit { get; } = new();

    public string Text
    {
        get;
        set
        {
            // Longer text is cut, not refused: with a MaxLength of 3, "abcd" is kept as "abc".
            field = value.Length > MaxLength ? value[..MaxLength] : value;
            if (IsLive)
                Show();
        }
    } = "";

    private static KeyboardInput Keyboard => Runtime.Current.Keyboard;

    void IPointerListener.OnPointerClick(Vector2 screenPoint) => Keyboard.Focus(this);

    internal void Show() => Label.Text = Keyboard.Focused == this ? Text + CARET : Text;

    internal void Handle(Key key)
    {
        if (key == Key.Backspace && Text.Length > 0)
            Text = Text[..^1];
        if (key != Key.Enter)
            return;
        // Focus is given up first, so a submit listener that focuses a field keeps that focus.
        Keyboard.Focus(null);
        OnSubmit.Invoke();
    }

    protected override void OnEnabled() => Show();

    protected override void OnDisabled()
    {
        // Another field may hold the focus by now, and must not lose it.
        if (Keyboard.Focused == this)
            Keyboard.Focus(null);
    }
}
