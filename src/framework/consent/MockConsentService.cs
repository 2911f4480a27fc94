namespace Quibra.Framework.Ads.Mock;

/// <summary>Answers every request at once: no consent is needed.</summary>
public sealed class MockConsentService : AbstractConsentStatusHolder, IConsentService
{
    public void RequestConsentInformation(Action? callback)
    {
        ConsentStatusReady = true;
        ConsentStatus = ConsentStatus.NotRequired;
        callback?.Invoke();
    }
}
