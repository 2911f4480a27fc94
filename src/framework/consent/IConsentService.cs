namespace Quibra.Framework.Ads;

/// <summary>Finds out the status of the advertising consent, asking the player when needed.</summary>
public interface IConsentService : IConsentStatusHolder
{
    /// <summary>Calls back once a status has been published, at once when one has been already.</summary>
    void RequestConsentInformation(Action? callback);
}
