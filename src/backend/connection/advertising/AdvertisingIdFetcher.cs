namespace Quibra.Utils;

/// <summary>Asks the platform for its advertising id.</summary>
public static class AdvertisingIdFetcher
{
    public delegate void AdvertisingIdCallback(string? advertisingId, bool trackingLimited, string? error);

    /// <inheritdoc cref="AndroidAdvertisingIdFetcher.Fetch"/>
    public static void RequestAdvertisingId(AdvertisingIdCallback callback, int timeoutMs = 0) =>
        AndroidAdvertisingIdFetcher.Fetch(callback, timeoutMs);
}
