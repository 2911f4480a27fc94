/*
 * Records each platform call by name and queues its callback until EndStep releases the oldest.
 * Creating an instance installs it in the static ConsentService.Sdk, where it replaces the one
 * before.
 */
using Quibra.Framework.Ads;

namespace Quibra.Framework.Tests;

/// <summary>A consent platform whose every step ends when the test says so.</summary>
internal sealed class ScriptedConsentSdk : IConsentSdk
{
    private readonly Queue<Action<ConsentError?>> mPending = [];

    public ScriptedConsentSdk() => ConsentService.Sdk = this;

    public ConsentStatus ConsentStatus { get; private set; }

    public bool CanRequestAds => ConsentStatus is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public List<string> Steps { get; } = [];

    public void EndStep(ConsentStatus status, bool fails = false)
    {
        // Set before the callback runs, since the service may read the status inside it. With no
        // step pending, Dequeue throws.
        ConsentStatus = status;
        mPending.Dequeue()(fails ? new ConsentError(7, "broken") : null);
    }

    public void UpdateConsentInformation(bool tagForUnderAgeOfConsent, Action<ConsentError?> updated) => Begin("update", updated);

    public void LoadForm(Action<ConsentError?> loaded) => Begin("load", loaded);

    public void ShowForm(Action<ConsentError?> dismissed) => Begin("show", dismissed);

    private void Begin(string step, Action<ConsentError?> done)
    {
        Steps.Add(step);
        mPending.Enqueue(done);
    }
}
