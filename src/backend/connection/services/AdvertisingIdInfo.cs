namespace Quibra.Trelk;

/// <summary>The platform's answer when asked for its advertising id; the default value stands for no id.</summary>
public readonly record struct AdvertisingIdInfo(string? AdvertisingId, bool IsTrackingLimited = false, string? Error = null);
