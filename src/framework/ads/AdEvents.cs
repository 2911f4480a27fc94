namespace Quibra.Framework.Ads;

/// <summary>A banner has come up.</summary>
public readonly record struct BannerShownEvent : IEvent;

/// <summary>A banner was told to hide, whether or not it was up.</summary>
public readonly record struct BannerHiddenEvent : IEvent;

/// <summary>An interstitial has loaded.</summary>
public readonly record struct InterstitialAdReadyEvent : IEvent;

/// <summary>A rewarded ad has loaded.</summary>
public readonly record struct RewardedAdReadyEvent : IEvent;

/// <summary>A rewarded ad was asked for while none was ready.</summary>
public readonly record struct RewardedAdNotAvailableEvent : IEvent;

/// <summary>A rewarded show has been decided.</summary>
public readonly record struct RewardedAdResultEvent(bool Success, string? Reward) : IEvent;
