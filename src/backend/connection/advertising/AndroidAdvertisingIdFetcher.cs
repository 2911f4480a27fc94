using Microsoft.Extensions.Logging;
using Quibra.Trelk;

namespace Quibra.Utils;

/// <summary>Runs the platform's advertising-id query, which may block, and answers without an id when it fails.</summary>
internal static class AndroidAdvertisingIdFetcher
{
    private const string CANCELLED = "Cancelled by timeout";

    /// <summary>Always calls back: on the main thread, or at once on this one when there is no time limit.</summary>
    /// <param name="timeoutMs">How long the query may wait for a pool thread; once under way it runs to its end.</param>
    public static void Fetch(AdvertisingIdFetcher.AdvertisingIdCallback callback, int timeoutMs)
    {
        var host = TrelkServices.Host;
        if (timeoutMs < 1)
        {
            Answer(GetAndroidAdvertisingId(host));
            return;
        }

        var mainThread = TrelkServices.MainThreadRunner;
        GetAdvertisingIdAsync(host, timeoutMs)
            .ContinueWith(query => mainThread.Post(() => Answer(query.Result)), TaskScheduler.Default);

        void Answer(AdvertisingIdInfo info) => callback(info.AdvertisingId, info.IsTrackingLimited, info.Error);
    }

    private static async Task<AdvertisingIdInfo> GetAdvertisingIdAsync(ITrelkHost host, int timeoutMs)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromMilliseconds(timeoutMs), host.Clock);
        try
        {
            return await Task.Run(() => GetAndroidAdvertisingId(host), limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            host.WriteToConsole(LogLevel.Information, $"[{nameof(AdvertisingIdFetcher)}] {CANCELLED}");
            return new AdvertisingIdInfo(null, Error: CANCELLED);
        }
    }

    private static AdvertisingIdInfo GetAndroidAdvertisingId(ITrelkHost host)
    {
        try
        {
            return host.GetAdvertisingIdInfo();
        }
        catch (Exception error)
        {
            host.WriteToConsole(LogLevel.Information,
                $"[{nameof(AdvertisingIdFetcher)}] Failed to get android advertising ID: {error}");
            return new AdvertisingIdInfo(null, Error: error.Message);
        }
    }
}
