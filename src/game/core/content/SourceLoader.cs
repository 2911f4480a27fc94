/*
 * Fetches a text by relative path and hands it to a callback. The public methods choose the folder
 * or server and pass through Start, which refuses a path that leaves its folder before any loading
 * begins. The loading itself is a routine around Fetch, which goes through Web.Get for local files
 * as well as for the server. The saving variant first downloads, then stores, then reads the
 * stored copy, in that order. Folder and path are joined as they are, so the folders that
 * AppConfig gives must end in a separator.
 */
namespace Quibra.game;

/// <summary>
/// Loads texts from the shipped files, the download folder or the content server. A failure gives an empty text.
/// </summary>
/// <remarks>Library code: all of the game's content is built in, so nothing loads through this at present.</remarks>
public static class SourceLoader
{
    /// <summary>
    /// Only the server is tried repeatedly; a local file gets a single attempt.
    /// </summary>
    private const int WEB_ATTEMPTS = 3;

    public static void LoadTextFromLocalStreamingAssets(string filePath, Action<string> completeCallback) =>
        LoadFile(AppConfig.GetLocalStreamingAssetsPath(), filePath, completeCallback);

    public static void LoadTextFromDLC(string filePath, Action<string> completeCallback) =>
        LoadFile(AppConfig.GetDLCPath(), filePath, completeCallback);

    public static void LoadTextFromWebStreamingAssets(string filePath, Action<string> completeCallback) =>
        Start(filePath, completeCallback, LoadTextRoutine(WebAddress(filePath), WEB_ATTEMPTS, completeCallback));

    /// <summary>Downloads the file into the download folder and reads it from there, so a failure gives the older copy.</summary>
    public static void LoadTextFromWebStreamingAssetsAndSaveToDLC(string filePath, Action<string> completeCallback) =>
        Start(filePath, completeCallback, LoadTextAndSaveToDLCRoutine(filePath, completeCallback));

    private static void LoadFile(string folder, string filePath, Action<string> completeCallback) =>
        Start(filePath, completeCallback, LoadTextRoutine(folder + filePath, 1, completeCallback));

    /// <summary>
    /// The routine is built by the caller before the path is checked, but an iterator runs nothing
    /// until it is stepped, so a refused path causes no request and no write.
    /// </summary>
    private static void Start(string filePath, Action<string> completeCallback, IEnumerator load)
    {
        if (StaysInItsFolder(filePath))
        {
            RoutineRunner.StartRoutine(load);
            return;
        }
        Log.Error($"[SourceLoader] The path '{filePath}' leaves its folder and is refused");
        // A refusal answers before the public method returns, so callers must be ready for their
        // callback that early.
        completeCallback("");
    }

    /// <summary>
    /// Splits at both kinds of slash. "levels/one.json" passes; "/one.json", "levels//one.json" and
    /// an empty path fail on an empty step, "levels/../one.json" on the "..", and "C:one.json" on
    /// the colon.
    /// </summary>
    private static bool StaysInItsFolder(string filePath) =>
        !filePath.AsSpan().ContainsAny(":\0") && filePath.Split('/', '\\').All(step => step is not ("" or ".."));

    // Escaped, so that the server cannot take "%2e%2e" for a step upward. With no server there is no address to try.
    private static string WebAddress(string filePath) => AppConfig.GetWebStreamingAssetsPath() is { Length: > 0 } folder
        ? folder + string.Join('/', filePath.Split('/').Select(Uri.EscapeDataString))
        : "";

    private static IEnumerator LoadTextRoutine(string address, int attempts, Action<string> callback) => Fetch(
        address,
        attempts,
        error => Log.Info($"TextFile not downloaded:{address}; error:{error}"),
        response =>
        {
            if (response is not null)
                Log.Info($"text_file loaded:{address}");
            // A null response means that all attempts failed, and it becomes the empty text here,
            // so the callback is still called.
            callback(response?.Text ?? "");
        });

    private static IEnumerator LoadDataEnumerator(string address, Action<WebResponse?> callback)
    {
        Log.Info($"[LoadSources::LoadDataEnumerator] {address}");
        yield return Fetch(address, WEB_ATTEMPTS, error => Log.Info($"sourceURL = {address}; error = {error}"), callback);
    }

    private static IEnumerator LoadTextAndSaveToDLCRoutine(string filePath, Action<string> callback)
    {
        string path = AppConfig.GetDLCPath() + filePath;
        yield return LoadDataEnumerator(WebAddress(filePath), response =>
        {
            // An empty body is not stored, since it would replace an older copy that still has
            // content.
            if (response is { Body.Length: > 0 })
                Store(path, response.Body);
        });
        // Runs whatever came of the download, and only once the nested routine has ended. Without
        // a new copy it reads the older one, or gives an empty text if there is none.
        yield return LoadTextRoutine(path, 1, callback);
    }

    /// <summary>
    /// Calls failed after each unsuccessful attempt and done once at the end, with the response or
    /// with null. Three failures thus give three log lines and one null. The next attempt follows
    /// with no pause.
    /// </summary>
    private static IEnumerator Fetch(string address, int attempts, Action<string> failed, Action<WebResponse?> done)
    {
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            Task<WebResponse> request = Web.Get(address);
            yield return Wait.Until(() => request.IsCompleted);
            if (request.Result.Error is not { } error)
            {
                done(request.Result);
                yield break;
            }
            failed(error);
        }
        done(null);
    }

    private static void Store(string path, byte[] content)
    {
        try
        {
            // The path may name subfolders that do not exist yet, and the write needs them.
            new FileInfo(path).Directory?.Create();
            AtomicFile.Write(path, content);
            Log.Info($"SaveFile:{path}");
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            // A file failure stops here, so the routine goes on to read the copy that is there;
            // other exceptions are passed on.
            Log.Error($"[SourceLoader] {path} cannot be written: {failure.Message}");
        }
    }
}
