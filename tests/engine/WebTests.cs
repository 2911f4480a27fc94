/*
 * Checks that Web.Get reports success, HTTP errors, timeouts and bad addresses in a response
 * instead of an exception. Scripted answers in place of the network: the last part of the address
 * is the status to return, and a word there means no answer at all.
 */
using System.Net;

namespace Quibra.Engine.Tests;

public sealed class WebTests
{
    [Theory]
    [InlineData("https://host.test/200", true, false)]
    [InlineData("https://host.test/404", false, false)]
    [InlineData("https://host.test/stall", false, true)]
    [InlineData("no address", false, true)]
    [InlineData("/no\0file", false, false)]
    public void Every_request_ends_in_a_response(string address, bool succeeded, bool networkError)
    {
        using var host = new HeadlessHost(configure: plain => plain with { Http = new Scripted() });

        Task<WebResponse> request = Web.Get(address, TimeSpan.FromSeconds(10));
        // Goes just past the 10 s timeout, which is what ends the stalled request.
        host.Run(10.1);
        host.AwaitOutside(() => request.IsCompleted);

        WebResponse response = ResultOf(request);
        Assert.Equal((succeeded, networkError), (response.Succeeded, response.Status == 0));
    }

    /// <summary>
    /// The task has already finished, so this does not block, but it would rethrow an exception and
    /// so fail the test.
    /// </summary>
    private static WebResponse ResultOf(Task<WebResponse> finished) => finished.Result;

    private sealed class Scripted : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Ends only by cancellation, which throws, so no response is made for a stalled
            // request.
            if (!int.TryParse(request.RequestUri?.Segments[^1], out int status))
                await Task.Delay(Timeout.Infinite, cancel);
            return new HttpResponseMessage((HttpStatusCode)status);
        }
    }
}
