namespace Quibra.Trelk.Api;

/// <summary>A game variable of any type.</summary>
public abstract class TrelkApiGameVar(string name)
{
    public string Name { get; } = name;
}

/// <summary>A game variable and its typed value.</summary>
public class TrelkApiGameVar<T>(string name, T value) : TrelkApiGameVar(name)
{
    public T Value { get; set; } = value;

    public static implicit operator T(TrelkApiGameVar<T> variable) => variable.Value;
}
