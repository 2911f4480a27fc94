/*
 * Starts the SDK once, lets callers go on after about three seconds even if the start is still
 * running, and fetches and activates the remote configuration. Initialize races the start against
 * a timer, calls those who wait, then awaits the real outcome and catches up on a user id or fetch
 * requested too early. A finished fetch and an update from the server both end in
 * InvokeOnFetchedCallback. The state tells how far start and fetching have come; whether the SDK
 * can be used is told by Available.
 */
namespace Quibra.Framework.Firebase;

/// <summary>Starts the app-analytics SDK without letting anybody wait long for it, and keeps its configuration current.</summary>
public sealed class FirebaseWrapper : IFirebaseWrapper
{
    private const float START_LIMIT_SECONDS = 3;

    private Action<bool>? mOnFetched;
    private bool mStartFetching;
    private Action? mOnInitialized;
    private SynchronizationContext? mMainThread;
    private string? mUserId;
    private State state;

    public enum State
    {
        Initialization,
        Initialized,
        FetchingStarted,
        FetchingFinished,
    }

    /// <summary>New remote values have been activated in this run.</summary>
    public bool Fetched { get; private set; }

    public bool Available { get; private set; }

    public bool Initialized => state != State.Initialization;

    private static IFirebaseSdk Sdk => FirebaseHelper.Sdk;

    public void Init(Action? callback)
    {
        if (Initialized)
        {
            // Posted instead of called here, to run it on the main thread whatever thread Init was
            // called from.
            if (callback is not null)
                MainThread.Post(() => CallLate(callback));
            return;
        }

        // Removed first, so that a callback which is handed in twice runs once.
        mOnInitialized -= callback;
        mOnInitialized += callback;
        // The stored context doubles as the mark that the start has begun, so later calls only add
        // their callback.
        if (mMainThread is not null)
            return;

        mMainThread = MainThread.Context;
        Initialize().Forget();
    }

    public Dictionary<string, object?> GetConfig() =>
        Available ? Sdk.ConfigValues.ToDictionary(pair => pair.Key, object? (pair) => pair.Value) : [];

    /// <summary>Fetches the configuration afresh, as soon as the service is available.</summary>
    public void Fetch(Action<bool>? callback)
    {
        // Callbacks pile up and share the next result. Adding null changes nothing, which lets
        // Initialize repeat an early request without a callback of its own.
        mOnFetched += callback;
        mStartFetching = true;
        // During a running fetch no second one starts, and the callback just added gets the
        // running one's result. Before the service is available, only the flag is left for
        // Initialize.
        if (Available && state != State.FetchingStarted)
            FetchNow().Forget();
    }

    /// <summary>Names the player to the service, as soon as it is available.</summary>
    public void SetUserId(string userId)
    {
        // Kept even when it cannot be sent yet, since Initialize sends it after the start.
        mUserId = userId;
        if (!Available)
            return;

        Sdk.SetUserId(userId);
        Sdk.SetUserProperty("trelk_user_id", userId);
    }

    private static void CallLate(Action callback)
    {
        Log.Info("[FirebaseHelper] Init - Already initialized. Invoke callback");
        callback();
    }

    private static async Task<DependencyStatus> CheckDependencies()
    {
        try
        {
            return await Sdk.CheckAndFixDependenciesAsync();
        }
        catch (Exception)
        {
            // A check that throws becomes a status, so the start ends with false instead of an
            // exception.
            return DependencyStatus.UnavailableInvalid;
        }
    }

    // Every await resumes on the main thread, so no call of Init can slip in between the new state and the callbacks.
    private async Task Initialize()
    {
        Task<bool> start = InitializeFirebase();
        // The inner await gives the task that finished first, and the outer one awaits that task.
        // If the start takes five seconds, the timer wins at three: Available is false, yet
        // Initialized turns true and the callbacks run. Two seconds later the second assignment
        // sets Available to the real result.
        await await Task.WhenAny(start, Frames.RealDelay(START_LIMIT_SECONDS));
        Available = start.IsCompleted && await start;
        state = State.Initialized;
        InvokeOnInitializedCallback();

        Available = await start;
        if (mUserId is not null)
            SetUserId(mUserId);
        // A fetch that a callback above has already started cleared the flag, so it is not started
        // again. After a failed start Available is false, and this call starts nothing.
        if (mStartFetching)
            Fetch(null);
    }

    private async Task<bool> InitializeFirebase()
    {
        Log.Info("[FirebaseHelper] CheckAndFixDependenciesAsync - start");
        DependencyStatus status = await CheckDependencies();
        Log.Info("[FirebaseHelper] CheckAndFixDependenciesAsync - done");
        if (status != DependencyStatus.Available)
        {
            Log.Error($"[{nameof(FirebaseHelper)}] Could not resolve all Firebase dependencies: {status}");
            return false;
        }

        try
        {
            Sdk.StartDefaultApp();
            Sdk.ConfigUpdated += update => OnRemoteConfigUpdate(update).Forget();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"[FirebaseHelper] Could not start: {failure}");
            return false;
        }
    }

    private void InvokeOnInitializedCallback()
    {
        if (mOnInitialized is null)
            return;

        Log.Info("[FirebaseHelper] InvokeOnInitializedCallback");
        // The state is Initialized by now, so an Init from within a callback is posted and does
        // not touch this list. Clearing it afterwards therefore loses nothing.
        ActionUtility.SafeInvoke(mOnInitialized);
        mOnInitialized = null;
    }

    private async Task OnRemoteConfigUpdate(RemoteConfigUpdate update)
    {
        if (update.Error is not null)
        {
            Log.Info($"[{nameof(FirebaseHelper)}] OnRemoteConfigUpdate. Error: {update.Error}");
            return;
        }

        Log.Info("[FirebaseHelper] OnRemoteConfigUpdate. Updated keys: " + string.Join(", ", update.UpdatedKeys));
        // Activated before the callbacks run, so they read the new values. Callbacks that wait for
        // a fetch still under way are served here too, with success.
        await Activate();
        InvokeOnFetchedCallback(true);
    }

    private async Task FetchNow()
    {
        state = State.FetchingStarted;
        mStartFetching = false;
        Log.Info("[FirebaseHelper] Start fetching config");

        // A failure shows in the status that is read next.
        await Sdk.FetchConfigAsync(TimeSpan.Zero)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        state = State.FetchingFinished;
        // After a failure nothing is activated, and the callbacks are told false.
        bool fetched = Sdk.LastFetchSucceeded;
        Log.Info("[FirebaseHelper] Config fetching finished: " + (fetched ? "FETCHED" : "FAILED"));
        if (fetched)
            await Activate();
        InvokeOnFetchedCallback(fetched);
    }

    private async Task Activate()
    {
        await Sdk.ActivateConfigAsync();
        Fetched = true;
    }

    private void InvokeOnFetchedCallback(bool success)
    {
        // Updates may arrive on any thread, so the list is taken and emptied in one step; a fetch
        // that ends at the same moment cannot run the same callbacks twice. Before Init there is
        // no context to run them on, and they stay in the list.
        if (mMainThread is null || Interlocked.Exchange(ref mOnFetched, null) is not { } callback)
            return;

        Log.Info($"[{nameof(FirebaseHelper)}] InvokeOnFetchedCallback {success}");
        ActionUtility.RunSynchronously(mMainThread, () => ActionUtility.SafeInvoke(() => callback(success)));
    }
}
