namespace Quibra.Framework.Ads;

/// <summary>The base of every ad: it can hold a show back until the consent status is known.</summary>
/// <remarks>Library code: the game's own ads go through its <c>AdsManager</c>, not through this family.</remarks>
public abstract class AbstractAd(IConsentService? consentService)
{
    protected bool _initialized;

    protected void CheckConsentAndRun(Action action)
    {
        if (consentService is null or { ConsentGranted: true } or { ConsentResolved: true })
            action();
        else
            consentService.RequestConsentInformation(action);
    }
}
