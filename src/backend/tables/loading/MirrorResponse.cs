using System.Net;

namespace Quibra.Trelk.Tables;

/// <summary>A mirror's whole answer to one request.</summary>
internal sealed record MirrorResponse(HttpStatusCode Status, MemoryStream Body)
{
    public bool IsSuccess => (int)Status is >= 200 and <= 299;

    /// <summary>Null when the answer does not begin, or its body does not end, in time; the request is then aborted.</summary>
    /// <exception cref="HttpRequestException">The mirror cannot be reached.</exception>
    /// <exception cref="InvalidDataException">The body is too large.</exception>
    public static async Task<MirrorResponse?> GetAsync(
        string url, TimeSpan answerTimeout, TimeSpan bodyTimeout, CancellationToken cancellation)
    {
        using var client = new HttpClient(TrelkServices.Host.CreateHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };
        using var timeout = new CancellationTokenSource(answerTimeout, TrelkServices.Clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellation, timeout.Token);
        try
        {
            // Off the main thread, or a long frame would count against the mirror.
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, either.Token)
                .ConfigureAwait(false);
            timeout.CancelAfter(bodyTimeout);
            var content = await response.Content.ReadAsStreamAsync(either.Token).ConfigureAwait(false);
            var body = await TableLimits.ReadAllAsync(content, TableLimits.MAX_DOWNLOAD_BYTES, either.Token)
                .ConfigureAwait(false);
            return new MirrorResponse(response.StatusCode, body);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return null;
        }
    }
}
