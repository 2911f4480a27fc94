using System.Net;

namespace Quibra.Testing;

/// <summary>A network that answers at once with the queued statuses and then with a standing one, or else never.</summary>
public sealed class ScriptedWeb : HttpMessageHandler
{
    public Queue<HttpStatusCode> Next { get; } = [];

    /// <summary>None stalls every request.</summary>
    public HttpStatusCode? Status { get; set; } = HttpStatusCode.OK;

    public string Body { get; set; } = "";

    public List<string> Requests { get; } = [];

    public static ScriptedWeb Current => (ScriptedWeb)Web.Handler;

    public static Host Install(Host host) => host with { Http = new ScriptedWeb() };

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        Requests.Add($"{request.Method} {request.RequestUri?.AbsoluteUri}");
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        if ((Next.Count > 0 ? Next.Dequeue() : Status) is { } status)
            answer.SetResult(new HttpResponseMessage(status) { Content = new StringContent(Body) });
        else
            cancel.Register(() => answer.SetCanceled(cancel));
        return answer.Task;
    }
}
