namespace Quibra.Trelk.Tables;

/// <summary>The version to load of each table, by the table's name.</summary>
public sealed class TableVersions : Dictionary<string, long>
{
    /// <summary>False for the versions of the built-in copies.</summary>
    public bool FromMirror { get; init; }
}
