namespace Quibra.Benchmarks;

/// <summary>
/// From the start of the process to the loading screen on the screen, which is the game's first frame, in turns with an
/// empty window's first pixels.
/// </summary>
internal static class LaunchTime
{
    private const int LAUNCHES = 21;

    public static void Measure(Report report)
    {
        using var screen = new VirtualScreen();
        List<double> empty = [], loadingScreen = [];
        for (int i = 0; i < LAUNCHES; i++)
        {
            empty.Add(Launch(screen, Programs.EmptyWindow, () => screen.ShowsPicture));
            loadingScreen.Add(Launch(screen, Programs.Game, () => screen.ShowsLogo));
        }
        report.TimesAtMost("launch to the whole loading screen", Median(loadingScreen), 2, "an empty window", Median(empty));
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
