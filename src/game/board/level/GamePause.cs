namespace Quibra.game;

/// <summary>Keeps <see cref="GlobalGameData.Pause"/> set while anything needs it, whichever thing closes first.</summary>
public static class GamePause
{
    private static PauseReasons s_Open;

    public static bool IsHeldBy(PauseReasons reasons) => (s_Open & reasons) != 0;

    public static void Hold(PauseReasons reason)
    {
        s_Open |= reason;
        Settle();
    }

    public static void Release(PauseReasons reason)
    {
        s_Open &= ~reason;
        Settle();
    }

    /// <summary>Ends a pause that nothing holds, such as the one for a lost focus.</summary>
    public static void Settle() => GlobalGameData.Pause = s_Open != PauseReasons.None;
}
