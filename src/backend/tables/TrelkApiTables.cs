using System.Diagnostics.CodeAnalysis;
using Quibra.Trelk.Tables;

namespace Quibra.Trelk.Api;

/// <summary>The server tables of one context, and the one loading run that they share.</summary>
public class TrelkApiTables
{
    private readonly Lock mLock = new();
    private readonly List<TrelkTable> mTables = [];
    private readonly TablesLoader mLoader = new();
    private Task<bool>? mLoading;

    /// <summary>Whether every table is loaded, which holds also when there is none.</summary>
    public bool Loaded
    {
        get
        {
            lock (mLock)
                return mTables.TrueForAll(table => table.Loaded);
        }
    }

    public bool LoadingFailed
    {
        get
        {
            lock (mLock)
                return mTables.Exists(table => table.LoadingFailed);
        }
    }

    /// <summary>The first registered table with rows of this type, if any.</summary>
    public TrelkTable<T>? GetTable<T>() where T : TrelkTableItem
    {
        lock (mLock)
            return mTables.OfType<TrelkTable<T>>().FirstOrDefault();
    }

    /// <summary>Loads the tables or joins the run under way; see <see cref="Loaded"/> afterwards for how it went.</summary>
    /// <param name="restart">Stops the run under way and loads again, even when everything is loaded.</param>
    public async Task Load(bool restart)
    {
        Task<bool> loading;
        lock (mLock)
        {
            if (restart)
                mLoader.Reset();
            else if (Loaded)
                return;

            // A run that has ended, however it did, is never handed out again.
            if (restart || mLoading is null || mLoading.IsCompleted)
                mLoading = mLoader.Load(CancellationToken.None);
            loading = mLoading;
        }

        await loading;
    }

    /// <summary>Adds a table whose rows are read by their type's own reader, or else by their members' names.</summary>
    /// <inheritdoc cref="RegisterTable{TItem}(string, TableDocumentReader)"/>
    [RequiresUnreferencedCode(TrelkTableParser.WARNING)]
    protected TrelkTable<TItem> RegisterTable<TItem>(string name) where TItem : TrelkTableItem, new() =>
        RegisterTable<TItem>(name, TrelkTableParser.ReaderOf(typeof(TrelkTableItemsListWrapper<TItem>)));

    /// <summary>Adds a table; call it from the constructor, since the context looks for tables only once.</summary>
    /// <param name="name">The table's name on the mirrors and in file names.</param>
    /// <param name="readDocument">Finds the rows in a table file, such as a wrapper's <c>FromTableData</c>.</param>
    protected TrelkTable<TItem> RegisterTable<TItem>(string name, TableDocumentReader readDocument) where TItem : TrelkTableItem
    {
        var table = new TrelkTable<TItem>();
        lock (mLock)
        {
            mTables.Add(table);
            mLoader.Add(new TablesLoaderItem(table, name, readDocument));
        }

        return table;
    }
}
