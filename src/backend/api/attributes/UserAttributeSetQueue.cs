using System.Runtime.CompilerServices;

namespace Quibra.Trelk.Api;

/// <summary>Gathers attribute changes for a moment and sends them as one request. Main thread only.</summary>
internal sealed class UserAttributeSetQueue(AbstractTrelkApiService service)
{
    private static readonly TimeSpan RequestDelay = TimeSpan.FromMilliseconds(900);

    private readonly UserAttributeSetRequestsBatch _requests = new();
    private MainThreadTimer? mDelayedSend;

    /// <summary>One queue for each value type of each service: two accounts must never share a request.</summary>
    public static UserAttributeSetQueue For<T>(AbstractTrelkApiService service) =>
        QueuesOf<T>.ByService.GetValue(service, owner => new UserAttributeSetQueue(owner));

    public void AddSetRequest(string key, object? val, TrelkApiUserAttribute.SetCallback? callback)
    {
        _requests.AddSetRequest(key, val, callback);
        mDelayedSend ??= MainThreadTimer.After(RequestDelay, FlushRequests);
    }

    public void Drop()
    {
        mDelayedSend?.Dispose();
        mDelayedSend = null;
        _requests.TryFlush(out _, out _);
    }

    private void FlushRequests()
    {
        mDelayedSend = null;
        if (!_requests.TryFlush(out var attrs, out var callbacks))
            return;

        service.CreateRequest("attr.setMulti", new TrelkObject { ["data"] = attrs })?.Request((code, reply) =>
        {
            foreach (var callback in callbacks)
                callback?.Invoke(code, reply.Text("key"), reply.Value("val"));
        });
    }

    private static class QueuesOf<T>
    {
        public static readonly ConditionalWeakTable<AbstractTrelkApiService, UserAttributeSetQueue> ByService = [];
    }
}
