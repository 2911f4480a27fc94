namespace Quibra.game;

/// <summary>The device's vibrator, as far as there is one and the player wants it.</summary>
public static class Haptics
{
    public static void Vibrate(int milliseconds)
    {
        if (GlobalGameData.VibroEnabled && Application.HasVibrator)
            Application.Vibrate(milliseconds);
    }
}
