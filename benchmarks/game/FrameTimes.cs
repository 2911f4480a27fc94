namespace Quibra.Benchmarks;

/// <summary>The longest frames of a level, and what its still frames cost.</summary>
internal static class FrameTimes
{
    private const int RUNS = 5;

    public static void Measure(Report report)
    {
        Measure(report, 540, 960);
        Measure(report, 1080, 1920);
    }

    private static void Measure(Report report, int width, int height)
    {
        // Whoever has reached this level has played before, so each run has the code profile of the one before it, which
        // the builds that keep the .NET runtime use.
        using var profile = new TempFolder();
        Recording Play() => Programs.Ask(Answers.Default.Recording, nameof(RecordedLevel), width, height, profile.Path);
        Recording unprepared = Play();
        Recording[] runs = [.. Enumerable.Range(0, RUNS).Select(_ => Play())];

        string size = $"{width}×{height}";
        double busiest = Longest(runs, Phase.FirstMatches), reference = runs.Min(run => run.Reference);
        report.TimesAtMost($"the busiest frame, {size}", busiest, 2, "the reference", reference);
        double later = Longest(runs, Phase.LaterMatches);
        report.TimesAtMost($"the longest frame of the level's second half, {size}", later, 2, "the reference", reference);
        report.TimesAtMost($"the first level start, {size}", Longest(runs, Phase.FirstStart), 3, "the busiest", busiest);
        report.TimesAtMost($"a later level start, {size}", Longest(runs, Phase.NextStart), 3, "the busiest", busiest);
        report.TimesAtMost($"a re-skin, {size}", Longest(runs, Phase.Reskin), 3, "the busiest", busiest);
        Report.Note($"the first level start of a first run, {size}", Longest([unprepared], Phase.FirstStart));

        // An animation is set up in the frame before its first step, so that one is not still.
        List<RecordedFrame> idle = runs[0].Frames.FindAll(frame => frame.Phase == Phase.Idle);
        List<RecordedFrame> still = [.. idle.SkipLast(1).Where((frame, index) => !frame.Changed && !idle[index + 1].Changed)];
        report.AtMost($"drawn of {still.Count} still frames, {size}", still.Count(frame => frame.Drawn), 0, "frames");
        report.AtMost($"allocated in them, {size}", still.Sum(frame => frame.Bytes), 0, "bytes");
    }

    // A frame does the same work in every run, so its shortest time is the one least disturbed by the rest of the machine.
    private static double Longest(Recording[] runs, Phase phase)
    {
        List<RecordedFrame>[] takes = [.. runs.Select(run => run.Frames.FindAll(frame => frame.Phase == phase))];
        return Enumerable.Range(0, takes.Min(take => take.Count)).Max(frame => takes.Min(take => take[frame].Milliseconds));
    }
}
