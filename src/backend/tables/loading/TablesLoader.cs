using Microsoft.Extensions.Logging;
using Quibra.Trelk.Tables;

namespace Quibra.Trelk;

/// <summary>Fills the registered tables, a few at a time, each from its cache file, its built-in copy or a mirror.</summary>
public sealed partial class TablesLoader
{
    private const int MAX_PARALLEL_LOADS = 4;

    private readonly SemaphoreSlim _semaphore = new(MAX_PARALLEL_LOADS);
    private readonly List<TablesLoaderItem> _loadingItems = [];
    private readonly BuiltInTablesListService _builtInTablesListService = new();
    private readonly TrelkAnalyticsTracker _analyticsTracker = TrelkServices.Analytics.GetTracker(null);
    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(TablesLoader));
    private readonly TablesVersionsLoader _versionsLoader;
    private CancellationTokenSource? _cancellation;

    public TablesLoader()
    {
        TablesConfig.StreamingAssets?.Initialize();
        _versionsLoader = new TablesVersionsLoader(_builtInTablesListService, _analyticsTracker);
    }

    /// <summary>Stops the load under way, which then ends as failed without marking any table.</summary>
    public void Reset()
    {
        _logger.LogTrace("Reset");
        _analyticsTracker.TrackEvent("TablesLoader - Reset");
        StopLoading();
    }

    /// <summary>Loads every table, in place of any load under way; true when all of them were read.</summary>
    public async Task<bool> Load(CancellationToken cancellation)
    {
        StopLoading();
        _cancellation = new CancellationTokenSource();
        var stopped = _cancellation.Token;
        var loadExternal = TablesConfig.Versioning != TablesConfig.VersionsResolution.ForceBuiltIn;
        var fallbackEnabled = TablesConfig.Versioning != TablesConfig.VersionsResolution.ForceExternal;

        await _builtInTablesListService.InitializeAsync(cancellation);
        if (fallbackEnabled)
            RemoveOutdatedCache();

        var run = await LoadAll(loadExternal, stopped);
        if (!run.Succeeded && loadExternal && fallbackEnabled && !stopped.IsCancellationRequested)
            run = await LoadAll(loadExternal: false, stopped);

        // Versions that only stand in for a mirror's cannot judge the cache, which may hold a table's only copy.
        if (run.Succeeded && (run.Versions.FromMirror || !loadExternal))
            RemoveMisversionedCache(run.Versions);

        // Only now, so that nobody who polls the flag gives up while the built-in versions may still load.
        if (!run.Succeeded && !stopped.IsCancellationRequested)
        {
            foreach (var item in _loadingItems.Where(item => !item.Table.Loaded || item == run.FailedItem))
                item.Table.LoadingFailed = true;
        }

        _analyticsTracker.TrackEvent("TablesLoader - " + (run.Succeeded ? "Loaded" : "Failed"));
        return run.Succeeded;
    }

    internal void Add(TablesLoaderItem item) => _loadingItems.Add(item);

    private void StopLoading() => Interlocked.Exchange(ref _cancellation, null)?.Cancel();

    private async Task<Run> LoadAll(bool loadExternal, CancellationToken stopped)
    {
        using var run = new Run(stopped);
        if (_loadingItems.Count > 0 && await _versionsLoader.Load(run.Token, loadExternal) is { } versions)
        {
            run.Versions = versions;
            await Task.WhenAll(_loadingItems.Select(item => LoadTable(item, run)));
        }

        return run;
    }

    private async Task LoadTable(TablesLoaderItem item, Run run)
    {
        Exception? failure = null;
        try
        {
            await _semaphore.WaitAsync(run.Token);
            try
            {
                if (await LoadTableAsync(item, run.Versions.GetValueOrDefault(item.Name), run.Token))
                    return;
            }
            finally
            {
                _semaphore.Release();
            }
        }
        catch (OperationCanceledException) when (run.Token.IsCancellationRequested)
        {
            // Whoever stopped the run has said why.
        }
        catch (Exception error)
        {
            failure = error;
            _logger.LogTrace("Load {0} - Exception: {1}", item.Name, error);
        }

        if (!run.TryFail(item))
            return;

        _logger.LogWarning("Loading failed: {0}. StopLoading.", item.Name);
        if (!run.Token.IsCancellationRequested)
            _analyticsTracker.TrackError($"Tables - Failed to load table '{item.Name}'", failure);
        run.Stop();
    }

    private async Task<bool> LoadTableAsync(TablesLoaderItem item, long version, CancellationToken token)
    {
        var (table, name, readDocument) = item;
        if (token.IsCancellationRequested)
        {
            _logger.LogTrace("Failed to load table - {0}   (task canceled)", name);
            return false;
        }

        _logger.LogTrace("LoadTask start - {0}", name);
        var rows = table.GetItems();
        return await LoadTableAsync(table, TrelkTable.LoadingLocation.Cache,
                TrelkTableFileLoader.LoadAsync(readDocument, rows, name, version, token))
            || await LoadTableAsync(table, TrelkTable.LoadingLocation.BuiltIn,
                new TrelkTableStreamingAssetsLoader(_builtInTablesListService)
                    .LoadAsync(readDocument, rows, name, version, token))
            || await LoadTableAsync(table, TrelkTable.LoadingLocation.Network,
                new TrelkTableWebLoader().LoadAsync(readDocument, rows, name, version, token));
    }

    private static async Task<bool> LoadTableAsync(TrelkTable table, TrelkTable.LoadingLocation location, Task<bool> reading)
    {
        if (!await reading)
            return false;

        (table.LoadedFrom, table.LoadingFailed, table.Loaded) = (location, false, true);
        return true;
    }

    /// <summary>One pass over all tables, with its own failure and cancellation so that it cannot touch a later one.</summary>
    private sealed class Run(CancellationToken loadStopped) : IDisposable
    {
        private readonly CancellationTokenSource mCancellation = CancellationTokenSource.CreateLinkedTokenSource(loadStopped);
        private TablesLoaderItem? mFailedItem;

        public TableVersions Versions { get; set; } = [];
        public CancellationToken Token => mCancellation.Token;
        public TablesLoaderItem? FailedItem => mFailedItem;
        public bool Succeeded => mFailedItem is null && !loadStopped.IsCancellationRequested;

        /// <summary>True for the first table to fail, which alone reports.</summary>
        public bool TryFail(TablesLoaderItem item) => Interlocked.CompareExchange(ref mFailedItem, item, null) is null;

        public void Stop() => mCancellation.Cancel();

        public void Dispose() => mCancellation.Dispose();
    }
}
