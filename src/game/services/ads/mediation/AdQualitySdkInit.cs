namespace Quibra.game;

/// <summary>The callback object that the ad-quality module tells how its start went.</summary>
/// <remarks>Library code: this build does not start that module.</remarks>
public sealed class AdQualitySdkInit
{
    public void OnSuccess() => Log.Info("[AdQualitySdkInit] The ad-quality module has started");

    public void OnFailure(string errorName, string message) => Log.Info($"[AdQualitySdkInit] {errorName}: {message}");
}
