namespace Quibra.game;

/// <summary>Durations as analytics report them: whole seconds, the fraction cut off.</summary>
internal static class Elapsed
{
    public static int InGameSeconds => SecondsSince(TestLogic.Instance.appStartTime);

    /// <summary>Since a local time; something that never started has lasted 0 seconds.</summary>
    public static int SecondsSince(DateTime? start) => (int)((Time.LocalNow - start)?.TotalSeconds ?? 0);
}
