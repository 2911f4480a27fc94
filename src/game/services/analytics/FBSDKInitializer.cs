using Quibra.Social;

namespace Quibra.game;

/// <summary>Starts the social network's SDK once, and tells all who asked meanwhile how it went.</summary>
public sealed class FBSDKInitializer : Component
{
    private static readonly List<Action<bool>?> callbacks = [];
    private static bool initInProcess;

    /// <summary>After a failed start, the next request tries again.</summary>
    public static void InitFBSDK(Action<bool>? completeCallback)
    {
        if (!initInProcess && FacebookProvider.Sdk.IsInitialized)
        {
            completeCallback?.Invoke(true);
            return;
        }

        callbacks.Add(completeCallback);
        if (!initInProcess)
            RoutineRunner.StartRoutine(StartSdk());
    }

    /// <summary>Stops game time while the SDK covers the game with its own screens.</summary>
    public static void OnHideGame(bool isGameShown) => Time.Scale = isGameShown ? 1 : 0;

    protected override void OnCreated() => InitFBSDK(null);

    private static IEnumerator StartSdk()
    {
        initInProcess = true;
        yield return null;
        yield return Wait.For(done => FacebookProvider.Sdk.Init(done, OnHideGame));

        bool started = FacebookProvider.Sdk.IsInitialized;
        if (started)
            FacebookProvider.Sdk.ActivateApp();
        Log.Info(started ? "[FBSDKInitializer] Facebook SDK inited" : "[FBSDKInitializer] Failed to Initialize the Facebook SDK");

        // Cleared first, so that a callback may ask again.
        Action<bool>?[] waiting = [.. callbacks];
        callbacks.Clear();
        initInProcess = false;
        foreach (Action<bool>? callback in waiting)
            callback?.Invoke(started);
    }
}
