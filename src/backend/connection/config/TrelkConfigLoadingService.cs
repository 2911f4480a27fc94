namespace Quibra.Trelk;

/// <summary>Runs one configuration load at a time, whose outcome all callers share; for the main thread only.</summary>
public sealed class TrelkConfigLoadingService(string projectID) : ITrelkConfigLoadingService
{
    private TrelkConfigLoader? _loader;
    private Task<Dictionary<string, object?>?>? _loading;

    public Dictionary<string, object?>? Config { get; private set; }

    public Task<Dictionary<string, object?>?> Load(CancellationToken cancellationToken = default) =>
        Config is not null ? Task.FromResult<Dictionary<string, object?>?>(Config)
        : _loading is { IsCompleted: false } ? _loading.WaitAsync(cancellationToken)
        : _loading = RunLoader(cancellationToken);

    private async Task<Dictionary<string, object?>?> RunLoader(CancellationToken cancellationToken)
    {
        if (_loader is null)
        {
            await TrelkServices.WhenInitialized.WaitAsync(cancellationToken)
                .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
            if (cancellationToken.IsCancellationRequested)
                return null;

            _loader = new TrelkConfigLoader(projectID, TrelkServices.ApplicationInfo);
        }

        return Config = await _loader.Load();
    }
}
