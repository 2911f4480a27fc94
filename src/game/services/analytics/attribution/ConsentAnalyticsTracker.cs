using Quibra.Framework.Ads;
using Quibra.game;

namespace Quibra.analytics;

/// <summary>Passes the player's advertising consent on to the attribution service, for its partners.</summary>
public sealed class ConsentAnalyticsTracker : IConsentTracker
{
    public static ConsentAnalyticsTracker Instance { get; } = new();

    public void TrackConsentStatus(ConsentStatus status)
    {
        string consent = status is ConsentStatus.NotRequired or ConsentStatus.Obtained ? "1" : "0";
        Sdks.Attribution?.TrackPartnerSharing(
            "google_dma", ("eea", consent), ("ad_personalization", consent), ("ad_user_data", consent));
    }
}
