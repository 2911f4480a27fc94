/*
 * Answers requests with a WebResponse, from disk or over HTTP. Get picks the way: local files are
 * read on the calling thread and come back as a finished task, while the rest goes through Send,
 * as Head does. Both ways turn the failures they catch into a response with an empty body and a
 * message, so callers check Succeeded or Status instead of catching.
 */
namespace Quibra.Engine;

/// <summary>Simple requests. They never throw: whatever goes wrong is in the response.</summary>
public static class Web
{
    /// <summary>
    /// 16 MiB. HttpClient fails a larger response, which ends as status 0; local files are not held
    /// to it.
    /// </summary>
    private const int LARGEST_BODY = 16 << 20;

    private static readonly TimeSpan s_DefaultLimit = TimeSpan.FromSeconds(60);

    /// <summary>The host's HTTP handler, for clients that need more than this class offers. Do not dispose it.</summary>
    public static HttpMessageHandler Handler => Runtime.Current.Host.Http;

    /// <summary>Fetches an HTTP address, or at once a local file given by its full path or as a "file:" address.</summary>
    public static Task<WebResponse> Get(string address, TimeSpan? limit = null)
    {
        if (Path.IsPathFullyQualified(address))
            return Task.FromResult(ReadFile(address));
        // A malformed address also goes to Send, where building the Uri fails inside the try and
        // becomes a response.
        return Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.IsFile
            ? Task.FromResult(ReadFile(uri.LocalPath))
            : Send(HttpMethod.Get, address, limit);
    }

    public static Task<WebResponse> Head(string address, TimeSpan? limit = null) => Send(HttpMethod.Head, address, limit);

    private static WebResponse ReadFile(string path)
    {
        try
        {
            return new WebResponse(200, File.ReadAllBytes(path), null);
        }
        catch (Exception failure) when (failure is ArgumentException || failure.IsFileFailure())
        {
            // Any file failure caught here counts as 404, not just a missing file, so IsHttpError
            // holds for it too.
            return new WebResponse(404, [], failure.Message);
        }
    }

    private static async Task<WebResponse> Send(HttpMethod method, string address, TimeSpan? limit)
    {
        using var timeout = new CancellationTokenSource(limit ?? s_DefaultLimit, Time.Clock);
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, Application.QuitToken);
        // The client is made per request, but the handler is shared and must outlive it. Its own
        // timeout is off because the linked token sets the limit; otherwise the default of 100
        // seconds would cut longer ones short.
        using var client = new HttpClient(Handler, disposeHandler: false)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LARGEST_BODY,
        };

        try
        {
            using var request = new HttpRequestMessage(method, new Uri(address, UriKind.Absolute));
            using HttpResponseMessage response = await client.SendAsync(request, cancel.Token).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // An HTTP error keeps the body the server sent; statuses below 400 count as success.
            return new WebResponse(status, body, status >= 400 ? $"HTTP {status} {response.ReasonPhrase}" : null);
        }
        catch (OperationCanceledException)
        {
            return new WebResponse(0, [], "The request timed out.");
        }
        catch (Exception failure)
            when (failure is HttpRequestException or IOException or UriFormatException or NotSupportedException)
        {
            return new WebResponse(0, [], failure.Message);
        }
    }
}
