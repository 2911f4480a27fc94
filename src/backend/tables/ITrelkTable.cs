namespace Quibra.Trelk;

/// <summary>A server table, as far as those who only wait for it need to know.</summary>
public interface ITrelkTable
{
    bool Loaded { get; }
}

/// <summary>A server table's rows by id.</summary>
public interface ITrelkTable<TItem> : ITrelkTable, IReadOnlyDictionary<int, TItem> where TItem : TrelkTableItem
{
    /// <summary>The row with this id, or null when there is none or the table is not loaded.</summary>
    new TItem? this[int id] { get; }
}
