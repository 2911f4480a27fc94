using System.Collections;

namespace Quibra.Trelk;

/// <summary>The rows of one table file, whatever their type.</summary>
public interface ITrelkTableItemsListWrapper
{
    /// <summary>The rows, or null when the file has no "list".</summary>
    IList? GetList();
}

/// <summary>The shape of a table file: one object whose "list" holds the rows.</summary>
public class TrelkTableItemsListWrapper<T> : ITrelkTableItemsListWrapper
{
    public List<T>? list { get; set; }

    public IList? GetList() => list;
}
