using Quibra.Trelk;

namespace Quibra.Testing.Server;

/// <summary>A credential store that lives in memory.</summary>
public sealed class MemoryCredentials : ICredentialStore
{
    public Dictionary<string, string> Values { get; } = [];

    /// <summary>Makes every write report that it did not reach the disk.</summary>
    public bool DiskIsFull { get; set; }

    public string? Get(string name) => Values.GetValueOrDefault(name);

    public bool Set(params ReadOnlySpan<(string Name, string? Value)> secrets)
    {
        foreach (var (name, value) in secrets)
        {
            if (value is null)
                Values.Remove(name);
            else
                Values[name] = value;
        }

        return !DiskIsFull;
    }
}
