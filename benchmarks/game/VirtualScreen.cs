using System.IO.MemoryMappedFiles;

namespace Quibra.Benchmarks;

/// <summary>
/// An X server for the programs started while it lasts. The game's window opens on it at 540×960, in the middle.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 1024;

    // A point on the first tile of the game's name.
    private const int LOGO_X = 445;
    private const int LOGO_Y = 319;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder mFolder = new();
    private readonly Process mServer;
    private readonly MemoryMappedViewAccessor mPixels;
    private readonly long mProbe;

    public VirtualScreen()
    {
        mServer = Programs.Start(
            "Xvfb", "-displayfd", 1, "-screen", 0, $"{WIDTH}x{HEIGHT}x24",
            "-fbdir", mFolder.Path, "-nolisten", "tcp", "-noreset");
        Environment.SetEnvironmentVariable("DISPLAY", ":" + mServer.StandardOutput.ReadLine());
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);

        // The file is the live screen: a header, then four bytes to the pixel.
        string path = mFolder["Xvfb_screen0"];
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        mPixels = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        mProbe = new FileInfo(path).Length - ((HEIGHT - LOGO_Y) * WIDTH - LOGO_X) * sizeof(int);
    }

    public bool ShowsPicture => (mPixels.ReadInt32(mProbe) & 0xFFFFFF) != 0;

    /// <summary>The sky has little red in it; a tile and its first letter have much.</summary>
    public bool ShowsLogo => (mPixels.ReadInt32(mProbe) >> 16 & 0xFF) > 200;

    /// <summary>Keeps a core busy, because a sleep would blur the moment by a millisecond.</summary>
    public static void Await(Func<bool> condition)
    {
        long began = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(began) > s_Patience)
                throw new TimeoutException("The program did not get there.");
            Thread.Yield();
        }
    }

    /// <param name="point">In the game's window, from its top left.</param>
    public static void Click(Vector2 point)
    {
        using Process tool = Programs.Start(
            "xdotool", "mousemove", (WIDTH - 540) / 2 + (int)point.X, (HEIGHT - 960) / 2 + (int)point.Y, "click", 1);
        tool.WaitForExit();
    }

    public void Dispose()
    {
        mPixels.Dispose();

        // Asked politely, the server removes its socket.
        Programs.Start("kill", mServer.Id).Dispose();
        mServer.WaitForExit();
        mServer.Dispose();
        mFolder.Dispose();
    }
}
