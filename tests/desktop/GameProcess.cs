using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Quibra.Desktop.Tests;

/// <summary>The real program, in a process of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process mProcess;
    private readonly Task<string> mOutput;
    private readonly ConcurrentQueue<string> mErrors = [];
    private readonly string mFolder;

    public GameProcess(
        string dataFolder, VirtualScreen? screen, string[]? arguments = null, Dictionary<string, string>? environment = null)
    {
        mFolder = dataFolder;

        // A test of the published build points this at its executable.
        string program = Environment.GetEnvironmentVariable("GAME_UNDER_TEST")
            ?? Path.Combine(AppContext.BaseDirectory, "olvani");

        // A test run that a script put in the background would hand on its deafness to Ctrl+C.
        string[] launcher = screen is null ? [] : ["env", "--default-signal=INT"];
        string[] command = [.. launcher, program, .. arguments ?? []];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["OLVANI_DATA_DIR"] = dataFolder,
                ["DISPLAY"] = screen?.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["LC_ALL"] = "en_US.UTF-8",
            },
        };
        foreach ((string name, string value) in environment ?? [])
            start.Environment[name] = value;

        mProcess = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        mOutput = mProcess.StandardOutput.ReadToEndAsync();
        mProcess.ErrorDataReceived += (_, line) => mErrors.Enqueue(line.Data is null ? "" : line.Data + "\n");
        mProcess.BeginErrorReadLine();
    }

    public int Id => mProcess.Id;

    public bool HasExited => mProcess.HasExited;

    public string Log => Read("olvani.log");

    /// <summary>The log lines and failures that it has shown on the console so far.</summary>
    public string Console => string.Concat(mErrors);

    /// <summary>A saved preference as text, or none while it is not on disk.</summary>
    public string? Saved(string key) =>
        Read("prefs.json") is { Length: > 0 } json
        && JsonDocument.Parse(json).RootElement.TryGetProperty(key, out JsonElement value)
            ? value.ToString()
            : null;

    public (int Code, string Output, string Errors) AwaitExit()
    {
        Assert.True(mProcess.WaitForExit(Patience.Limit), "The game did not end.");

        // Only the wait without a limit also waits for the last lines.
        mProcess.WaitForExit();
        return (mProcess.ExitCode, mOutput.Result, Console);
    }

    /// <summary>Ends it at once, with no chance to save.</summary>
    public void Kill() => mProcess.Kill();

    public void Dispose()
    {
        Kill();
        mProcess.WaitForExit();
        mProcess.Dispose();
    }

    private string Read(string name)
    {
        string path = Path.Combine(mFolder, name);
        if (!File.Exists(path))
            return "";
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd();
    }
}
