namespace Quibra.Framework.Ads;

/// <summary>Is told every consent status that is published.</summary>
public interface IConsentTracker
{
    void TrackConsentStatus(ConsentStatus status);
}
