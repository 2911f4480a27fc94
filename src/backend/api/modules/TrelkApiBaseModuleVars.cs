using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quibra.Trelk.Api;

/// <summary>The base of a module that keeps typed game variables by name.</summary>
public class TrelkApiBaseModuleVars(AbstractTrelkApiService service)
    : TrelkApiModule(service), IEnumerable<KeyValuePair<string, TrelkApiGameVar>>
{
    private readonly Dictionary<string, TrelkApiGameVar> _items = [];

    /// <summary>Raised once, when the variables first hold the server's values.</summary>
    public event Action? ValuesInitializationFinished;

    public bool ValuesInitialized { get; private set; }
    public IEnumerable<string> Keys => _items.Keys;
    public IEnumerable<TrelkApiGameVar> Values => _items.Values;

    public bool ContainsKey(string key) => _items.ContainsKey(key);

    public T GetValue<T>(string name, T defaultValue) => TryGetValue<T>(name, out var value) ? value : defaultValue;

    /// <summary>Finds a variable only when its value type is exactly <typeparamref name="T"/>.</summary>
    public bool TryGetValue<T>(string name, [MaybeNullWhen(false)] out T value)
    {
        var variable = _items.GetValueOrDefault(name) as TrelkApiGameVar<T>;
        value = variable is null ? default : variable.Value;
        return variable is not null;
    }

    public IEnumerator<KeyValuePair<string, TrelkApiGameVar>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Keeps the variable in place of any other of its name.</summary>
    protected T Register<T>(T item) where T : TrelkApiGameVar
    {
        _items[item.Name] = item;
        return item;
    }

    protected void SetValuesInitialized()
    {
        if (ValuesInitialized)
            return;

        ValuesInitialized = true;
        ValuesInitializationFinished?.Invoke();
    }
}
