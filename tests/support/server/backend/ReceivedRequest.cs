namespace Quibra.Testing.Server;

/// <summary>A request as the test backend got it.</summary>
/// <param name="Account">Who was logged in on its connection, if anyone.</param>
public sealed record ReceivedRequest(string Type, IReadOnlyDictionary<string, object?> Data, TestAccount? Account)
{
    /// <summary>A value of the data as text; empty when it is missing.</summary>
    public string this[string key] => TrelkObject.SafeGetString(Data, key);
}
