/*
 * Checks when the policy counts as approved and what is reported until then. Consent granted by
 * the ad service approves it without further input; otherwise taps are sent to the tracker until
 * SetPolicyApproved is called. The tracker doubles as a list, so its contents give the order of
 * the reports.
 */
using System.Numerics;
using Quibra.Framework.Ads;
using Quibra.Framework.Ads.Mock;

namespace Quibra.Framework.Tests;

public class PolicyServiceTests
{
    [Fact]
    public void Granted_consent_approves_the_policy_for_good_even_when_the_tracker_fails() => Fresh.Host(host =>
    {
        var ads = new MockAdService();
        var policy = new PolicyService(new Tracker { Fails = true }, ads);
        host.Step(2);
        Assert.False(policy.Initialized);

        ((IConsentService)ads.Consent).RequestConsentInformation(null);
        host.Step();
        Assert.True(policy is { Initialized: true, PolicyApproved: true });
        Assert.Null(Scenes.Find<PolicyTapListener>());
        Assert.True(host.Logged("Error tracking policy approved analytics event: "));
        // A new service without a tracker, whose ads have not been asked for consent, is approved
        // at once, so the approval was stored.
        Assert.True(new PolicyService(null, new MockAdService()) is { Initialized: true, PolicyApproved: true });
    });

    [Fact]
    public void Without_consent_taps_are_reported_until_the_approval() => Fresh.Host(host =>
    {
        host.Resize(1080, 1920);
        foreach (string name in new[] { "Below", "Above" })
            Scenes.Add(new SceneObject(name) { Fit = Fit.Window }.With(new Image { ReceivesPointer = true }));
        var tracker = new Tracker();
        var policy = new PolicyService(tracker, new AdsWithoutConsent());
        host.Step();

        // Two presses within one frame are two taps.
        host.Runtime.Pointer.Down(new Vector2(135, 720));
        host.Click(new Vector2(540, 960));
        policy.SetPolicyApproved();
        // The second call reports nothing: "approved" is expected once. The click that follows is
        // not reported either.
        policy.SetPolicyApproved();
        host.Click(new Vector2(1, 1));
        // Relative positions are rounded to two digits, halves to even: 135 / 1080 = 0.125 gives
        // 0.12, and 720 / 1920 = 0.375 gives 0.38. Objects are listed from the topmost down.
        Assert.Equal(
            [
                "-posX=135 -posY=720 -relX=0.12 -relY=0.38 -objects=Above > Below > ",
                "-posX=540 -posY=960 -relX=0.5 -relY=0.5 -objects=Above > Below > ",
                "approved",
            ],
            tracker);
    });

    private sealed class Tracker : List<string>, IPolicyAnalyticsTracker, IPolicyTapAnalyticsTracker
    {
        public bool Fails { get; init; }

        /// <summary>
        /// The throw happens while the argument is evaluated, so a failing tracker records nothing.
        /// </summary>
        public void TrackPolicyApproved() => Add(Fails ? throw new IOException() : "approved");

        public void TrackPolicyShown() => Add("shown");

        public void TrackPolicyTermsPressed() => Add("terms");

        public void TrackPolicyTap(IReadOnlyDictionary<string, object> tapInfo) =>
            Add(string.Join(' ', tapInfo.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}"))));
    }

    /// <summary>
    /// Naming IAdService again lets the explicit Consent below replace the inherited one for
    /// callers that go through the interface.
    /// </summary>
    private sealed class AdsWithoutConsent : MockAdService, IAdService
    {
        IConsentStatusHolder IAdService.Consent { get; } = new Refused();
    }

    private sealed class Refused : AbstractConsentStatusHolder
    {
        /// <summary>
        /// Ready from the start, so the policy service has an answer without any request.
        /// </summary>
        public Refused() => (ConsentStatus, ConsentStatusReady) = (ConsentStatus.Required, true);
    }
}
