using Quibra.Framework;
using Quibra.Framework.Firebase;

namespace Quibra.game;

/// <summary>Starts app analytics, provided the device has what its SDK depends on.</summary>
public sealed class FirebaseDependenciesFixer : Component
{
    /// <summary>Reads as available until the check has answered.</summary>
    public DependencyStatus DependencyStatus { get; private set; }

    public bool FirebaseIsAvailable => DependencyStatus == DependencyStatus.Available;

    protected override void OnStarted() => StartWrapper().Forget();

    private async Task StartWrapper()
    {
        DependencyStatus = await FirebaseHelper.Sdk.CheckAndFixDependenciesAsync();
        if (!FirebaseIsAvailable)
        {
            Log.Error($"Fixer not resolve all firebase dependencies: {DependencyStatus}");
            Log.Error("Firebase is not available");
            return;
        }

        FirebaseHelper.Init(null);
        await Frames.Until(() => FirebaseHelper.Initialized);
    }
}
