/*
 * Finds the tracking status when the component is created and publishes it in a static property,
 * so those who wait need no instance. OnCreated builds the services and starts the request;
 * SetReady passes the decision on, releases the services and publishes it. RunOnAttReady polls
 * that property instead of subscribing.
 */
using Quibra.Framework.ATT;

namespace Quibra.Framework;

/// <summary>Decides once whether tracking is allowed; every service that tracks waits for <see cref="Ready"/>.</summary>
public sealed class ATTInitializer(IATTService? platform = null) : Component
{
    private const float POLL_SECONDS = 0.5f;

    private IATTService? _service;
    private IFacebookATTService? _facebookATTService;
    private IATTPopupService? _popupService;

    public static ATTStatus Status { get; private set; }

    public static bool Ready => Status != ATTStatus.Unknown;

    public ATTPopup? _popup { private get; set; }

    /// <summary>Calls back once the status is known: at once when it is, otherwise on the main thread.</summary>
    public static void RunOnAttReady(Action callback, CancellationToken cancellationToken = default)
    {
        if (Ready)
            callback();
        else
            RunWhenReady(callback, cancellationToken).Forget();
    }

    protected override void OnCreated()
    {
        Log.Info("[ATTInitializer] Created");
        _facebookATTService = new FacebookATTService();
        _popupService = new ATTPopupService(_popup);
        // The popup service owns the popup from here on and destroys it when SetReady disposes the
        // service.
        _popup = null;
        _service = platform ?? new DefaultATTService();
        RequestStatus(_service).Forget();
    }

    private static async Task RunWhenReady(Action callback, CancellationToken cancellationToken)
    {
        // The status is looked at every half second, so a callback can come that much later than
        // the decision.
        while (!Ready)
            await Frames.RealDelay(POLL_SECONDS, cancellationToken);
        ActionUtility.RunSynchronously(MainThread.Context, callback);
    }

    /// <summary>
    /// A status that is already known is used without asking. Nothing is awaited then, so with
    /// DefaultATTService the status is Allowed before OnCreated returns.
    /// </summary>
    private async Task RequestStatus(IATTService service) =>
        SetReady(service.Status != ATTStatus.Unknown ? service.Status : await service.RequestStatus(CancellationToken.None));

    private void SetReady(ATTStatus status)
    {
        Log.Info($"[ATTInitializer] SetReady - {status}");
        // Unknown also means "not ready", so publishing it would leave the waiting callers polling
        // on; it counts as a refusal.
        ATTStatus decision = status == ATTStatus.Unknown ? ATTStatus.Denied : status;
        _facebookATTService?.SetATTStatus(decision);
        (_popupService as IDisposable)?.Dispose();
        (_service as IDisposable)?.Dispose();
        (_facebookATTService, _popupService, _service) = (null, null, null);
        // Comes last, because it makes Ready true: by then the social network's service has the
        // decision.
        Status = decision;
    }
}
