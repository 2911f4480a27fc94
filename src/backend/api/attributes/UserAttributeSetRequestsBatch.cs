using System.Diagnostics.CodeAnalysis;
using SetCallback = Quibra.Trelk.Api.TrelkApiUserAttribute.SetCallback;

namespace Quibra.Trelk.Api;

/// <summary>Unsent attribute changes: for each key its latest value and everyone who waits to hear of it.</summary>
internal sealed class UserAttributeSetRequestsBatch
{
    private readonly OrderedDictionary<string, SetRequest> _setRequests = [];

    public void AddSetRequest(string key, object? val, SetCallback? callback) =>
        _setRequests[key] = new SetRequest(val, _setRequests.GetValueOrDefault(key).Callback + callback);

    /// <summary>Takes everything out, in the order in which the keys first changed; false when there is nothing.</summary>
    public bool TryFlush([NotNullWhen(true)] out List<TrelkObject>? attrs, [NotNullWhen(true)] out List<SetCallback?>? callbacks)
    {
        (attrs, callbacks) = (null, null);
        if (_setRequests.Count == 0)
            return false;

        attrs = [.. _setRequests.Select(set => new UserAttributeSetMulti { key = set.Key, val = set.Value.Value, action = "set" })
            .Select(change => change.ConvertToTrelkObject())];
        callbacks = [.. _setRequests.Values.Select(set => set.Callback)];
        _setRequests.Clear();
        return true;
    }

    private readonly record struct SetRequest(object? Value, SetCallback? Callback);
}
