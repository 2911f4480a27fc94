namespace Quibra.Trelk.Api;

/// <summary>The base of one family of requests and notifications.</summary>
/// <remarks>
/// An operation returns whether a request was made, not whether it was sent. Its callback runs at most once, on the main
/// thread, also for a failure: every value then has its default and every list is empty.
/// </remarks>
public class TrelkApiModule
{
    private readonly AbstractTrelkApiService mService;

    public TrelkApiModule(AbstractTrelkApiService service)
    {
        mService = service;
        service.AddModule(this);
    }

    protected AbstractCommunicatorRequest? CreateRequest(string messageType, TrelkObject? data) =>
        mService.CreateRequest(messageType, data);

    protected void SubscribeOnMessageReceived(TrelkCommunicator.MessageReceivedHandler handler) =>
        mService.SubscribeOnMessageReceived(handler);

    /// <summary>Makes and sends a request; false when none could be made, in which case nothing is called back.</summary>
    protected bool Send(string messageType, TrelkObject data, AbstractCommunicatorRequest.ResponseHandler onReply)
    {
        var request = CreateRequest(messageType, data);
        request?.Request(onReply);
        return request is not null;
    }
}
