using System.Diagnostics;

namespace Quibra.Desktop.Tests;

/// <summary>An X server of its own with a window manager, since a bare server hides faults that a desktop shows.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process mServer;
    private readonly Process mManager;

    public VirtualScreen()
    {
        mServer = Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset");
        Display = ":" + mServer.StandardOutput.ReadLine();
        mManager = Start("openbox");
        Patience.Until(() => Run("wmctrl", "-m").Length > 0);
    }

    public string Display { get; } = "";

    /// <summary>Runs a tool on this screen and returns what it printed.</summary>
    public string Run(string tool, params object[] arguments)
    {
        using Process process = Start(tool, arguments);
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    public Process Start(string program, params object[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments.Select(argument => $"{argument}"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        };
        Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.BeginErrorReadLine();
        return process;
    }

    public void Dispose()
    {
        mManager.Kill();
        mManager.Dispose();

        // Asked politely, the server removes its socket.
        Run("kill", mServer.Id);
        mServer.Dispose();
    }
}
