namespace Quibra.Framework.Configuration.ConfigProvider;

/// <summary>Runs a provider's fetch against a time limit, on the main thread.</summary>
public sealed class ConfigProviderController
{
    private const float POLL_SECONDS = 0.02f;

    private readonly IConfigProvider mProvider;

    public ConfigProviderController(IConfigProvider provider)
    {
        mProvider = provider;
        provider.Initialize(null);
    }

    /// <param name="fetchedCallback">Called when the values have come, however late.</param>
    /// <param name="stoppedCallback">Called once, at the limit at the latest, with whether the values came in time.</param>
    public void Fetch(Action fetchedCallback, Action<bool> stoppedCallback, TimeSpan timeout) =>
        Race(fetchedCallback, stoppedCallback, timeout).Forget();

    private static async Task WaitFor(Func<bool> condition)
    {
        while (!condition())
            await Frames.RealDelay(POLL_SECONDS);
    }

    private async Task Race(Action fetched, Action<bool> stopped, TimeSpan timeout)
    {
        Task limit = Frames.RealDelay((float)timeout.TotalSeconds);
        Task<bool> result = FetchWhenReady();

        // The second await lets the cancellation through with which a quit ends the limit.
        await await Task.WhenAny(result, limit);
        bool inTime = result.IsCompleted;
        if (!inTime)
            stopped(false);

        bool success = await result;
        if (success)
            fetched();
        if (inTime)
            stopped(success);
    }

    private async Task<bool> FetchWhenReady()
    {
        await WaitFor(() => mProvider.Initialized);
        if (!mProvider.Available)
            return false;

        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            mProvider.Fetch(success => answer.TrySetResult(success));
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
        return await answer.Task;
    }
}
