using Quibra.Desktop;

namespace Quibra.Benchmarks;

/// <summary>The published game, left alone in an 8×14 level with its clock running and its music playing.</summary>
internal static class IdleProcess
{
    private static readonly TimeSpan s_Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan s_Watched = TimeSpan.FromSeconds(30);

    public static void Measure(Report report)
    {
        using var screen = new VirtualScreen();
        using var folder = new TempFolder();
        Vector2 play = Programs.Ask(Answers.Default.Vector2, nameof(Prepare), folder.Path);
        File.WriteAllText(folder[LogFile.FILE_NAME], "");

        using Process game = Programs.StartIn(Programs.Game, folder.Path);
        try
        {
            AwaitLine("Wait playClicked");
            VirtualScreen.Click(play);
            AwaitLine("StartLevel");
            game.WaitForExit(s_Settling);

            TimeSpan before = game.TotalProcessorTime;
            game.WaitForExit(s_Watched);
            report.AtMost("the idle process, of one core", 100 * ((game.TotalProcessorTime - before) / s_Watched), 3, "%");
            report.AtMost("memory of the published game in an 8×14 level", game.Megabytes(), 150, "MB");
        }
        finally
        {
            game.End();
        }

        void AwaitLine(string text) =>
            VirtualScreen.Await(() => File.ReadAllText(folder[LogFile.FILE_NAME]).Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Saves a player at the level into the folder, and returns where in the window the play button will be; in a process
    /// of its own, which the game leaves as it would be left after a run.
    /// </summary>
    public static Vector2 Prepare(string dataFolder)
    {
        using var game = GameRun.Launch(RunOptions.AtLevel(RecordedLevel.LEVEL) with { DataFolder = dataFolder });
        game.AwaitStartScreen();
        game.Run(1);
        Prefs.Save();
        return Camera.FlipY(HeadlessHost.CentreOf(game.Find<StartPauseScreen>().startContinueBtn.Owner));
    }
}
