namespace Quibra.Engine;

/// <summary>An event that can be handed around and cleared. Listeners run in the order added; a failure stops no other.</summary>
public sealed class Signal
{
    private Action? mListeners;

    public void Add(Action listener) => mListeners += listener;

    public void Remove(Action listener) => mListeners -= listener;

    public void Clear() => mListeners = null;

    /// <summary>Makes this the only listener.</summary>
    public void Set(Action listener) => mListeners = listener;

    public void Invoke() => Guard.RunEach(mListeners);
}
