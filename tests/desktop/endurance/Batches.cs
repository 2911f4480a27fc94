using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Quibra.Testing;

namespace Quibra.Desktop.Tests.Endurance;

/// <summary>
/// Shares the long form of a test among child processes, each of which runs the same test on a batch of the seeds:
/// every run stays loaded in its process, so one process could not hold them all.
/// </summary>
internal static class Batches
{
    private const int SEEDS_EACH = 20;

    // Where a child leaves its result; it also tells a child from the process that hands out the batches.
    private const string RESULT_FILE = "ENDURANCE_RESULT";

    /// <summary>Plays the seeds here, or in the long form hands them out in batches, and returns each batch's result.</summary>
    /// <param name="test">The test that calls this, which each child runs on its batch.</param>
    public static List<T> Play<T>(int[] seeds, Func<int[], T> play, [CallerMemberName] string test = "")
    {
        string? resultFile = Environment.GetEnvironmentVariable(RESULT_FILE);
        if (!Trials.IsLong || resultFile is not null)
        {
            T result = play(seeds);
            if (resultFile is not null)
                File.WriteAllText(resultFile, JsonSerializer.Serialize(result));
            return [result];
        }

        List<T> results = [];
        List<string> failures = [];
        foreach (int[] batch in seeds.Chunk(SEEDS_EACH))
        {
            using var folder = new TempFolder();
            string file = folder["result.json"];
            (int exitCode, string printed) = RunChild(test, batch, file);
            if (exitCode == 0 && File.Exists(file))
                results.Add(JsonSerializer.Deserialize<T>(File.ReadAllText(file))!);
            else
                failures.Add($"FAILED the batch of seeds {string.Join(',', batch)}, which printed:\n{printed}");
        }

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
        return results;
    }

    private static (int ExitCode, string Printed) RunChild(string test, int[] seeds, string resultFile)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "test", typeof(Batches).Assembly.Location, "--filter", $"FullyQualifiedName~{test}" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["ENDURANCE_SEEDS"] = string.Join(',', seeds),
                [RESULT_FILE] = resultFile,
            },
        };

        using Process child = Process.Start(start) ?? throw new InvalidOperationException("The batch did not start.");
        Task<string> errors = child.StandardError.ReadToEndAsync();
        string printed = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, printed + errors.Result);
    }
}
