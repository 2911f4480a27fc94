namespace Quibra.Framework.Ads;

/// <summary>Freezes game time while an ad or the consent form covers the game.</summary>
public static class AdTimeScaleController
{
    private static float _timeScale;

    /// <summary>Does nothing while time is already frozen, so the speed from before stays remembered.</summary>
    public static void Zero()
    {
        if (Time.Scale <= 0)
            return;

        _timeScale = Time.Scale;
        Time.Scale = 0;
        Log.Info($"[{nameof(AdTimeScaleController)}] Zero - Saved time scale = {_timeScale}");
    }

    public static void Restore()
    {
        if (_timeScale > 0)
            Time.Scale = _timeScale;
        else if (Time.Scale <= 0)
            Time.Scale = 1;
        Log.Info($"[{nameof(AdTimeScaleController)}] Restored time scale = {Time.Scale}");
    }
}
