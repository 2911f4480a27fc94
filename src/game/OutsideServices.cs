using Quibra.Framework;
using Quibra.Framework.Ads;
using Quibra.Framework.Firebase;
using Quibra.Social;

namespace Quibra.game;

/// <summary>The outside services, one interface each, as the program that hosts the game supplies them.</summary>
public sealed record OutsideServices
{
    public required IConsentSdk Consent { get; init; }

    public required IFirebaseSdk AppAnalytics { get; init; }

    public required ISocialSdk Social { get; init; }

    public required IStoreReviewSdk StoreReview { get; init; }

    public required INotificationsPlatform Notifications { get; init; }

    public required IPushSdk Push { get; init; }
}
