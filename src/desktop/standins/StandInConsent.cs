using Quibra.Framework.Ads;

namespace Quibra.Desktop;

/// <summary>What the stand-in for the consent platform answers.</summary>
public enum ConsentMode
{
    NotRequired,

    /// <summary>The game then asks with its own consent screen.</summary>
    Required,
}

/// <summary>A consent platform that answers at once, and has no form of its own.</summary>
public sealed class StandInConsent(ConsentMode mode) : IConsentSdk
{
    private static readonly ConsentError s_NoForm = new(1, "There is no consent form on the desktop.");

    public ConsentStatus ConsentStatus => mode == ConsentMode.Required ? ConsentStatus.Required : ConsentStatus.NotRequired;

    public bool CanRequestAds => true;

    public void UpdateConsentInformation(bool tagForUnderAgeOfConsent, Action<ConsentError?> updated) => updated(null);

    public void LoadForm(Action<ConsentError?> loaded) => loaded(s_NoForm);

    public void ShowForm(Action<ConsentError?> dismissed) => dismissed(s_NoForm);
}
