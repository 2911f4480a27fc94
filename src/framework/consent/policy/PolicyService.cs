/*
 * Keeps the stored approval of the policy and, while there is none, waits for the advertising
 * consent to settle it. A granted consent and a direct call of SetPolicyApproved take the same
 * path, which tracks, stores and stops the tap reports. Without approval, a tracker that accepts
 * taps gets a listener once the consent status has come.
 */
using Quibra.Framework.Ads;

namespace Quibra.Framework;

/// <summary>Records for good that the privacy policy is accepted, which a granted advertising consent implies.</summary>
/// <remarks>Library code: the game asks for consent through its <c>GDPRManager</c> instead.</remarks>
public sealed class PolicyService : IDisposable
{
    private const string PREFS_APPROVED = "PolicyApproved";

    private readonly IPolicyAnalyticsTracker? _analyticsTracker;
    private PolicyTapListener? _tapListener;

    public PolicyService(IPolicyAnalyticsTracker? analyticsTracker, IAdService adService)
    {
        _analyticsTracker = analyticsTracker;
        Initialized = PolicyApproved = Prefs.GetInt(PREFS_APPROVED) == 1;
        if (!PolicyApproved)
            WaitForConsentInitialized(adService.Consent).Forget();
    }

    public bool PolicyApproved { get; private set; }

    /// <summary>The approval was stored already, or the consent status has come.</summary>
    public bool Initialized { get; private set; }

    public void SetPolicyApproved()
    {
        // Later calls do nothing, so the approval is tracked once.
        if (PolicyApproved)
            return;

        // Each step is guarded on its own: a tracker that throws does not keep the approval from
        // being stored, and a failed store still leaves it valid for this run.
        Attempt(() => _analyticsTracker?.TrackPolicyApproved(), "Error tracking policy approved analytics event");
        Attempt(() => Prefs.SetInt(PREFS_APPROVED, 1), "Error setting policy approved prefs");
        PolicyApproved = true;
        Dispose();
    }

    public void Dispose()
    {
        _tapListener?.Dispose();
        _tapListener = null;
    }

    private static void Attempt(Action step, string complaint)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Error($"{complaint}: {failure}");
        }
    }

    private async Task WaitForConsentInitialized(IConsentStatusHolder consent)
    {
        // Waits for a published status, not a known one, so a published Unknown ends the wait too,
        // without approval.
        await Frames.Until(() => consent.ConsentStatusReady);
        if (consent.ConsentGranted)
            SetPolicyApproved();

        Initialized = true;
        // Approval is checked again because it may have come through SetPolicyApproved during the
        // wait.
        if (!PolicyApproved && _analyticsTracker is IPolicyTapAnalyticsTracker tapTracker)
            _tapListener = PolicyTapListener.Create(tapTracker);
    }
}
