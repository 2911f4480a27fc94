namespace Quibra.Framework.Ads;

/// <summary>Knows the status of the advertising consent.</summary>
public interface IConsentStatusHolder
{
    ConsentStatus ConsentStatus { get; }

    /// <summary>An answer has been published, if only <see cref="ConsentStatus.Unknown"/>.</summary>
    bool ConsentStatusReady { get; }

    /// <summary>Consent was given or is not needed.</summary>
    bool ConsentGranted { get; }

    /// <summary>The status is known, whatever it is.</summary>
    bool ConsentResolved { get; }
}
