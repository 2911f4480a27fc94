using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quibra.Benchmarks;

/// <summary>The published programs, which <c>benchmarks/run</c> puts side by side, and the way to run them.</summary>
internal static class Programs
{
    public static string Game => Published("game/olvani");

    public static string EmptyWindow => Published("empty-window/empty-window");

    /// <summary>Runs a part of this program in a new process, where every first call is paid for as in a player's.</summary>
    public static T Ask<T>(JsonTypeInfo<T> answer, params object[] arguments)
    {
        using Process child = Start(Published("meter/Olvani.Benchmarks.Game"), arguments);
        string text = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0 ? Json.Read(text, answer) : throw new InvalidOperationException($"{arguments[0]} failed.");
    }

    public static int Answer<T>(T answer, JsonTypeInfo<T> shape)
    {
        Console.Write(Json.Write(answer, shape));
        return 0;
    }

    public static Process Start(string program, params object[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments.Select(argument => $"{argument}")) { RedirectStandardOutput = true };
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    /// <summary>Starts a program without options, as a player does.</summary>
    public static Process StartIn(string program, string dataFolder)
    {
        Environment.SetEnvironmentVariable("OLVANI_DATA_DIR", dataFolder);
        return Start(program);
    }

    public static void End(this Process process)
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Everything that the process has in physical memory, shared libraries included.</summary>
    public static double Megabytes(this Process process)
    {
        process.Refresh();
        return process.WorkingSet64 / 1e6;
    }

    private static string Published(string path) => Path.Combine(AppContext.BaseDirectory, "..", path);
}

/// <summary>The answers of the measuring processes, written and read by code generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LongSession))]
[JsonSerializable(typeof(Recording))]
[JsonSerializable(typeof(Vector2))]
internal sealed partial class Answers : JsonSerializerContext;
