/*
 * Asks a mirror for version.json in up to three attempts and turns its "tables" list into a map
 * from table name to version, marked FromMirror. When that gives nothing, or the caller rules the
 * mirrors out, the built-in list is awaited and copied instead, without the mark. TablesLoader
 * runs this before it reads any table, and each version then decides which cache file, built-in
 * file or URL is tried. A table that is missing from the map is loaded with version 0.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Tables;

/// <summary>Finds out which version of each table to load: from the mirrors in turn, or else from the built-in list.</summary>
public sealed class TablesVersionsLoader(
    BuiltInTablesListService builtInTablesListService, TrelkAnalyticsTracker analyticsTracker)
{
    private const int MAX_ATTEMPTS = 3;

    /// <summary>
    /// An attempt that used up both limits would take 4 seconds, so three of them with two pauses
    /// come to 13 seconds before the built-in list is tried.
    /// </summary>
    private static readonly TimeSpan s_AnswerTimeout = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_BodyTimeout = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_RetryPause = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan s_BuiltInPollPeriod = TimeSpan.FromMilliseconds(50);

    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(TablesVersionsLoader));

    /// <summary>The versions by table name; null only after a cancellation.</summary>
    public async Task<TableVersions?> Load(CancellationToken cancellation, bool loadExternal)
    {
        try
        {
            if (loadExternal && await LoadFromWeb(cancellation) is { } versions)
                return versions;

            // LoadFromWeb answers a cancellation with null, just like a failure. Without this
            // check a stopped load would be tracked as a failed one.
            cancellation.ThrowIfCancellationRequested();
            _logger.LogTrace("LoadVersion Failed. Trying to use the built-in ones");
            analyticsTracker.TrackEvent("Tables - LoadVersion Failed");
            return await LoadBuiltIn(cancellation);
        }
        catch (OperationCanceledException)
        {
            _logger.LogTrace("LoadVersion task canceled");
            return null;
        }
    }

    /// <summary>
    /// Built anew for each attempt, because next: true is what moves on to another mirror. The
    /// table downloads pass next: false and so stay with the one chosen here.
    /// </summary>
    private static string GetVersionsUrl() => TablesConfig.GetTablesPath(next: true) + "version.json";

    /// <summary>Whether the failure shows that the network works, so that another mirror is worth asking.</summary>
    private static bool IsMirrorAtFault(HttpRequestException error) =>
        error.HttpRequestError
            is HttpRequestError.SecureConnectionError or HttpRequestError.InvalidResponse or HttpRequestError.ResponseEnded
        || (error.GetBaseException() as SocketException)?.SocketErrorCode
            is SocketError.ConnectionRefused or SocketError.ConnectionReset or SocketError.HostUnreachable;

    private async Task<TableVersions> LoadBuiltIn(CancellationToken cancellation)
    {
        // Items is null until the list is ready. Only the token ends this wait, so it has to be
        // one that gets cancelled when the load is stopped.
        while (builtInTablesListService.Items is null)
            await Task.Delay(s_BuiltInPollPeriod, TrelkServices.Clock, cancellation);

        var versions = new TableVersions();
        foreach (var (name, version) in builtInTablesListService.Items)
            versions[name] = version;
        return versions;
    }

    private async Task<TableVersions?> LoadFromWeb(CancellationToken cancellation)
    {
        for (var attempt = 0; attempt < MAX_ATTEMPTS; attempt++)
        {
            // The pause comes before a retry and not after a failure, so the last failure returns
            // without delay.
            if (attempt > 0)
                await Task.Delay(s_RetryPause, TrelkServices.Clock, cancellation);

            var url = GetVersionsUrl();
            _logger.LogTrace("LoadVersion ({0}) {1}", attempt, url);
            try
            {
                if (await MirrorResponse.GetAsync(url, s_AnswerTimeout, s_BodyTimeout, cancellation) is not { } response)
                    continue;

                using var reader = new StreamReader(response.Body);
                // Any text is parsed, whatever the status. If parsing throws, the general catch
                // below leads to the next attempt, but a null from ReadVersions is returned and
                // ends the attempts.
                if (reader.ReadToEnd() is { Length: > 0 } json)
                    return ReadVersions(url, json);

                analyticsTracker.TrackEvent("Tables - LoadVersion Failed to load url", new TrelkObject
                {
                    ["HttpStatus"] = response.Status,
                    ["HttpStatusCode"] = (int)response.Status,
                    ["url"] = url,
                });
                // Reached only with an empty body. A 404 ends the attempts, while another status,
                // such as 500, goes on to the next one.
                if (response.Status == HttpStatusCode.NotFound)
                {
                    _logger.LogTrace("LoadVersion StatusCode = {0} - will not rety", response.Status);
                    return null;
                }
            }
            catch (HttpRequestException error) when (!IsMirrorAtFault(error))
            {
                // A name that cannot be resolved ends up here, since other mirrors would fail
                // alike. A refused connection does not pass the filter and is retried through the
                // general catch.
                _logger.LogTrace("LoadVersion HttpRequestException - network is unreachable - will not rety. {0}", error);
                return null;
            }
            catch (OperationCanceledException)
            {
                _logger.LogTrace("LoadVersion - TaskCanceled");
                return null;
            }
            catch (Exception error)
            {
                _logger.LogTrace("LoadVersion - Exception: {0}", error);
            }
        }

        return null;
    }

    private TableVersions? ReadVersions(string url, string json)
    {
        var versions = ParseVersionsJson(json);
        if (versions is not null)
        {
            _logger.LogTrace("LoadVersion done - {0} items", versions.Count);
            return versions;
        }

        _logger.LogTrace("Faield to prase versions json");
        analyticsTracker.TrackEvent("Tables - LoadVersion Failed to prase versions json",
            new TrelkObject { ["url"] = url, ["json"] = json });
        return null;
    }

    /// <summary>Null when the mirror says it has no list; anything malformed is an error, worth another attempt.</summary>
    private static TableVersions? ParseVersionsJson(string text)
    {
        var document = StandardJson.Parse(text);
        if (document is null)
            return null;
        if (document is not TrelkObject fields || !fields.ContainsKey("tables"))
            throw new InvalidDataException("The versions file has no \"tables\"");
        // So {"tables": null} gives null and ends the attempts, while a document without the key
        // throws above and is retried.
        if (fields["tables"] is not IList tables)
            return null;

        var versions = new TableVersions { FromMirror = true };
        foreach (var table in tables.OfType<TrelkObject>())
        {
            if (!table.ContainsKey("name") || !table.ContainsKey("version"))
                continue;
            // One wrong type rejects the whole list, whereas an entry lacking either key is only
            // skipped: a version of 7 is taken, "7" throws.
            if (table["name"] is not string name || table["version"] is not long version)
                throw new InvalidDataException("A table's name is no text, or its version no whole number");
            versions[name] = version;
        }

        return versions;
    }
}
