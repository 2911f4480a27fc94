namespace Quibra.Framework;

/// <summary>Is told what the player does about the privacy policy.</summary>
public interface IPolicyAnalyticsTracker
{
    void TrackPolicyShown();

    void TrackPolicyApproved();

    void TrackPolicyTermsPressed();
}

/// <summary>An <see cref="IPolicyAnalyticsTracker"/> that also implements this is told every tap until the approval.</summary>
public interface IPolicyTapAnalyticsTracker
{
    void TrackPolicyTap(IReadOnlyDictionary<string, object> tapInfo);
}
