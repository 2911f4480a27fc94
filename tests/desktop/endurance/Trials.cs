using System.Collections.Concurrent;
using System.Globalization;

namespace Quibra.Desktop.Tests.Endurance;

/// <summary>How much of each endurance test runs: a sample, or with <c>ENDURANCE=long</c> all of it.</summary>
internal static class Trials
{
    /// <summary>The tests take turns, since each keeps several cores busy.</summary>
    public const string COLLECTION = "Endurance";

    private const int AT_ONCE = 3;

    public static bool IsLong => Environment.GetEnvironmentVariable("ENDURANCE") == "long";

    /// <summary>Seeds from 1 up, or only those that <c>ENDURANCE_SEEDS</c> lists, to look into a failure.</summary>
    public static int[] Seeds(int inShortForm, int inLongForm) =>
        Environment.GetEnvironmentVariable("ENDURANCE_SEEDS") is { Length: > 0 } chosen
            ? [.. chosen.Split(',').Select(seed => int.Parse(seed, CultureInfo.InvariantCulture))]
            : [.. Enumerable.Range(1, IsLong ? inLongForm : inShortForm)];

    /// <summary>Runs every case, a few at a time, and only then fails with all that went wrong.</summary>
    public static List<TResult> Run<TCase, TResult>(IEnumerable<TCase> cases, Func<TCase, TResult> trial)
    {
        ConcurrentQueue<TResult> results = [];
        ConcurrentQueue<string> failures = [];
        var oneByOne = Partitioner.Create(cases, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = AT_ONCE }, item =>
        {
            try
            {
                results.Enqueue(trial(item));
            }
            catch (Exception failure)
            {
                failures.Enqueue($"FAILED {item}: {failure}");
            }
        });

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        return [.. results];
    }
}
