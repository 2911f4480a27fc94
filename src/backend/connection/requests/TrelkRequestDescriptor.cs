namespace Quibra.Trelk;

/// <summary>Names a kind of request: a message type and, optionally, values that its data must hold.</summary>
public sealed class TrelkRequestDescriptor(string messageType, IReadOnlyDictionary<string, object?>? data = null)
{
    public string MessageType { get; } = messageType;

    /// <summary>A request matches only when it holds these very objects, not merely equal ones.</summary>
    public IReadOnlyDictionary<string, object?>? Data { get; } = data;

    public static implicit operator TrelkRequestDescriptor(string messageType) => new(messageType);

    internal bool Matches(string? messageType, TrelkObject? data) => messageType == MessageType
        && (Data is null || data is null || Data.All(entry => ReferenceEquals(entry.Value, data[entry.Key])));
}
