/*
 * Takes one consent request through the outside platform: update, load the form, show it, publish
 * the status. Each step is a callback that starts the next one or goes to EndRequest, so an error
 * is logged and the platform's current status is published all the same. Requests that arrive
 * meanwhile share the running one through the callback list.
 */
namespace Quibra.Framework.Ads;

/// <summary>Asks the consent platform, shows its form when needed, and always ends by publishing a status.</summary>
public class ConsentService(IConsentTracker? analyticsTracker) : AbstractConsentStatusHolder, IConsentService
{
    private readonly CallbackWrapper _callback = new();
    private bool _requested;

    public static IConsentSdk Sdk { get => OutsideSdk.Required(field); set; }

    public virtual void RequestConsentInformation(Action? callback)
    {
        if (ConsentStatus != ConsentStatus.Unknown)
        {
            callback?.Invoke();
            return;
        }

        // Added before the check below, so a caller that comes during a running request is called
        // at its end. Once a status has been published the wrapper runs the callback right here,
        // even if that status was Unknown and a new request follows.
        _callback.Add(callback);
        if (_requested)
            return;

        _requested = true;
        Log.Info("[ConsentService] RequestConsentInformation");
        Sdk.UpdateConsentInformation(tagForUnderAgeOfConsent: false, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(ConsentError? error)
    {
        Log.Info("[ConsentService] OnConsentInfoUpdated");
        Log.Info($"[{nameof(ConsentService)}] Consent status = {Sdk.ConsentStatus}");
        // The form is needed only when the update worked and ads may not be requested yet.
        if (error is null && !Sdk.CanRequestAds)
            Sdk.LoadForm(OnFormLoaded);
        else
            EndRequest(error);
    }

    private void OnFormLoaded(ConsentError? error)
    {
        Log.Info("[ConsentService] ConsentForm loading callback");
        if (error is not null)
        {
            EndRequest(error);
            return;
        }

        // Paired with the Restore in OnFormDismissed, which comes before the status is published.
        AdTimeScaleController.Zero();
        Sdk.ShowForm(OnFormDismissed);
    }

    private void OnFormDismissed(ConsentError? error)
    {
        Log.Info("[ConsentService] ConsentForm dismissed callback");
        AdTimeScaleController.Restore();
        EndRequest(error);
    }

    private void EndRequest(ConsentError? error)
    {
        if (error is not null)
            Log.Error($"[{nameof(ConsentService)}] {error.ErrorCode} - {error.Message}");
        SetStatus(Sdk.ConsentStatus);
    }

    private void SetStatus(ConsentStatus status)
    {
        Log.Info($"[{nameof(ConsentService)}] SetStatus. ConsentStatus = {status} / {Sdk.ConsentStatus}");
        // The state is complete before the callbacks run, so they read the new status. The request
        // flag is cleared by then too, so a callback may ask again if the status is still Unknown.
        ConsentStatusReady = true;
        _requested = false;
        ConsentStatus = status;
        _callback.Invoke();
        analyticsTracker?.TrackConsentStatus(status);
    }
}
