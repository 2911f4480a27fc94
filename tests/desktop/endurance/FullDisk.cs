using System.Diagnostics;
using Quibra.Testing;

namespace Quibra.Desktop.Tests.Endurance;

/// <summary>A real file system without a free byte. It is mounted in a namespace of its own, which needs no rights.</summary>
internal sealed class FullDisk : IDisposable
{
    private const string FILLER = "filler";

    // The shell keeps the namespace alive until its input is closed.
    private const string SCRIPT = $"""
        mount -t tmpfs -o size=128k none "$0" && cd "$0" || exit
        for file; do cp "$file" .; done
        cat /dev/zero > {FILLER}
        echo full
        read -r
        """;

    private readonly TempFolder mMountPoint = new();
    private readonly Process mHolder;

    public FullDisk(params string[] files)
    {
        string[] arguments = ["--map-root-user", "--mount", "bash", "-c", SCRIPT, mMountPoint.Path, .. files];
        var start = new ProcessStartInfo("unshare", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        mHolder = Process.Start(start) ?? throw new InvalidOperationException("unshare did not start.");
        IsMounted = mHolder.StandardOutput.ReadLine() == "full";
    }

    /// <summary>False where the system allows no such namespaces, as in many containers.</summary>
    public bool IsMounted { get; }

    /// <summary>The way in from outside the namespace.</summary>
    public string Path => $"/proc/{mHolder.Id}/cwd";

    /// <summary>Starts the game on this disk. It logs to the console, since there is no room for the file.</summary>
    public GameProcess Start(VirtualScreen screen) => new(Path, screen, ["--log-level", "Information"]);

    public void MakeRoom() => File.Delete(System.IO.Path.Combine(Path, FILLER));

    public void Dispose()
    {
        mHolder.StandardInput.Close();
        mHolder.WaitForExit();
        mHolder.Dispose();
        mMountPoint.Dispose();
    }
}
