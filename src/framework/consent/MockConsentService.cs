namespace Quibra.Framework.Ads.Mock;

/// <summary>Answers every request at once: no consent is needed.</summary>
/// <remarks>Library code: only the <see cref="MockAdService"/> makes one.</remarks>
public sealed class MockConsentService : AbstractConsentStatusHolder, IConsentService
{
    public void RequestConsentInformation(Action? callback)
    {
        ConsentStatusReady = true;
        ConsentStatus = ConsentStatus.NotRequired;
        callback?.Invoke();
    }
}
