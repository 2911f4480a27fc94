namespace Quibra.Engine;

/// <summary>A wait for a callback that brings a value: hand out <see cref="Give"/>, yield the answer, then read it.</summary>
public sealed class Answer<T> : Wait where T : struct
{
    private T? mValue;

    public T Value => mValue ?? throw new InvalidOperationException("The answer has not come yet.");

    internal override bool IsOver => mValue.HasValue;

    public void Give(T value) => mValue = value;
}
