namespace Quibra.game;

/// <summary>Tells a developer where pictures of the screens come from.</summary>
public sealed class ScreenshotCapture : Component
{
    protected override void OnStarted() =>
        Log.Info("[ScreenshotCapture] Screenshots are taken with the development tool: dotnet run --project tools/screenshots");
}
