namespace Quibra.Engine;

/// <summary>Where the host reports keys and typed text.</summary>
public sealed class KeyboardInput
{
    private readonly HashSet<Key> mDownInFrame = [];

    /// <summary>Whether a field has the keyboard, so that the host should ask the system for text.</summary>
    public bool WantsText => Focused is not null;

    internal TextInput? Focused { get; private set; }

    public void Press(Key key)
    {
        if (Focused is null)
            mDownInFrame.Add(key);
        else
            Focused.Handle(key);
    }

    public void Type(string text) => Focused?.Text += text;

    internal bool WentDown(Key key) => mDownInFrame.Contains(key);

    internal void Focus(TextInput? field)
    {
        TextInput? before = Focused;
        Focused = field;
        before?.Show();
        field?.Show();
    }

    internal void EndFrame() => mDownInFrame.Clear();
}
