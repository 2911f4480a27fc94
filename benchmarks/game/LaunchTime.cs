namespace Quibra.Benchmarks;

/// <summary>From the start of the process to its first pixels on the screen, in turns with an empty window.</summary>
internal static class LaunchTime
{
    private const int LAUNCHES = 21;

    public static void Measure(Report report)
    {
        using var screen = new VirtualScreen();
        List<double> empty = [], firstFrame = [], loadingScreen = [];
        for (int i = 0; i < LAUNCHES; i++)
        {
            empty.Add(Launch(screen, Programs.EmptyWindow, () => screen.ShowsPicture));
            firstFrame.Add(Launch(screen, Programs.Game, () => screen.ShowsPicture));
            loadingScreen.Add(Launch(screen, Programs.Game, () => screen.ShowsLogo));
        }
        report.TimesAtMost("launch to first frame (the sky)", Median(firstFrame), 2, "an empty window", Median(empty));
        Report.Note("launch to the whole loading screen", Median(loadingScreen));
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static double Launch(VirtualScreen screen, string program, Func<bool> isShown)
    {
        using var dataFolder = new TempFolder();
        VirtualScreen.Await(() => !screen.ShowsPicture);
        long began = Stopwatch.GetTimestamp();
        using Process process = Programs.StartIn(program, dataFolder.Path);
        try
        {
            VirtualScreen.Await(isShown);
            return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        finally
        {
            process.End();
        }
    }
}
