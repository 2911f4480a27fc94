using System.Collections;
using System.Diagnostics.CodeAnalysis;
using static System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes;

namespace Quibra.Trelk.Api;

/// <summary>One attribute of the player's record on the server, whatever its type.</summary>
public abstract class TrelkApiUserAttribute(AbstractTrelkApiService service, string key)
{
    public delegate void SetCallback(string errorCode, string key, object? val);

    protected readonly AbstractTrelkApiService _trelkApi = service;

    public string Key { get; } = key;

    /// <summary>Equal in type and content; null also equals an empty collection.</summary>
    public static bool AreEqual<T>(T a, T b) => (a, b) switch
    {
        (null, null) or (null, ICollection { Count: 0 }) or (ICollection { Count: 0 }, null) => true,
        (null, _) or (_, null) => false,
        _ when a.GetType() != b.GetType() => false,
        (ICollection first, ICollection second) => AreCollectionsEqual(first, second),
        _ => a.Equals(b),
    };

    public static bool AreCollectionsEqual(ICollection a, ICollection b) =>
        a.Count == b.Count && a.Cast<object?>().Zip(b.Cast<object?>()).All(pair => AreEqual(pair.First, pair.Second));

    /// <summary>Applies a value from the server or from local code; one that does not convert is an error.</summary>
    public abstract void SetValue(object? val, SetCallback? callback);
}

/// <summary>An attribute whose changes go to the server, those that came from there included.</summary>
public class TrelkApiUserAttribute<[DynamicallyAccessedMembers(PublicParameterlessConstructor)] T>(
    AbstractTrelkApiService service, string key)
    : TrelkApiReadOnlyUserAttribute<T>(service, key), IDisposable
{
    private UserAttributeSetQueue Queue => UserAttributeSetQueue.For<T>(_trelkApi);

    /// <summary>Drops the unsent changes of every attribute of this value type; their callbacks are never called.</summary>
    public virtual void Dispose() => Queue.Drop();

    /// <summary>The first value is only stored. A later change is queued, and its callback waits for the server.</summary>
    protected override void DoSetValue(T? val, SetCallback? callback)
    {
        var (oldValue, wasInitialized) = (_value, _initialized);
        _initialized = true;
        if (AreEqual(oldValue, val))
        {
            callback?.Invoke(TrelkErrorCodes.OK, Key, _value);
            return;
        }

        _value = val;
        if (!wasInitialized)
            return;

        // Queued first, so that a value which a handler sets in turn is the later one and wins.
        Queue.AddSetRequest(Key, val, callback);
        RaiseValueChangedEvent(oldValue, val);
    }
}
