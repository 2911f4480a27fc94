namespace Quibra.Framework.Ads;

/// <summary>The outside consent platform. Every completion comes on the main thread, with an error or with none.</summary>
public interface IConsentSdk
{
    ConsentStatus ConsentStatus { get; }

    bool CanRequestAds { get; }

    void UpdateConsentInformation(bool tagForUnderAgeOfConsent, Action<ConsentError?> updated);

    void LoadForm(Action<ConsentError?> loaded);

    /// <summary>Shows the form that was loaded last.</summary>
    void ShowForm(Action<ConsentError?> dismissed);
}

/// <summary>Why a step of the consent platform failed.</summary>
public sealed record ConsentError(int ErrorCode, string Message);
