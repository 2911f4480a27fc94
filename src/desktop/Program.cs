using System.Globalization;
using System.Net.NetworkInformation;
using Quibra.game;

namespace Quibra.Desktop;

/// <summary>The program <c>olvani</c>: reads the settings, opens the window and runs the game in it.</summary>
internal static class Program
{
    private const string TITLE = "Olvani";

    private static int Main(string[] arguments)
    {
        try
        {
            // The usual start has no options, and is spared loading their parser.
            return arguments.Length == 0 ? Open([]) : CommandLine.Run(arguments, Open);
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"olvani: {failure.Message.ReplaceLineEndings(" ")}");
            return 2;
        }
    }

    private static int Open(Dictionary<string, string?> options)
    {
        Settings settings = ReadWhileVideoStarts(options);
        using var signals = new StopSignals();
        using var folder = new DataFolder(settings.Desktop.DataDir);
        using var window = new GameWindow(TITLE);
        using var profile = new CodeProfile(folder.Path);
        using var log = new LogFile(folder.Path, settings.Desktop.LogLevel);
        Play(settings, folder, window, signals);
        return 0;
    }

    /// <summary>
    /// Reads the settings on a worker while the window system starts, since each takes tens of milliseconds of a cold
    /// start. A failure to start is reported by the window, once the settings and the data folder have been checked.
    /// </summary>
    private static Settings ReadWhileVideoStarts(Dictionary<string, string?> options)
    {
        Task<Settings> reading = Task.Run(() => Settings.Load(Settings.FromEnvironment(), options));
        try
        {
            GameWindow.StartVideo(TITLE);
        }
        catch (StartupException)
        {
            // The window tries again, and says why it cannot open.
        }
        return reading.GetAwaiter().GetResult();
    }

    private static void Play(Settings settings, DataFolder folder, GameWindow window, StopSignals signals)
    {
        // The player's language chooses the texts and nothing else: numbers are stored, sent and logged one way everywhere.
        CultureInfo locale = CultureInfo.CurrentUICulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        using var http = new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) };
        using var runtime = new Runtime(new Host
        {
            DataFolder = folder.Path,
            Clock = TimeProvider.System,
#pragma warning disable RS0030 // This is the host, where the game's randomness comes from.
            Random = Random.Shared,
#pragma warning restore RS0030
            Http = http,
            StartWorker = work => Task.Run(work),
            OpenUrl = GameWindow.OpenUrl,
            Identifier = "com.quibra.olvani",
            Version = typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "",
            DeviceId = folder.DeviceId(),
            Locale = locale,
            Developer = settings.Desktop.Developer,
            NetworkReach = () => NetworkInterface.GetIsNetworkAvailable() ? NetworkReach.LocalNetwork : NetworkReach.None,
        });

        window.Attach(runtime);
        Startup.Run(settings.Game, StandIns.Create(settings.Desktop));
        window.Present();

        // Neither is needed for the first picture, so the player does not wait for them.
        window.SetIcon();
        using var speaker = new Speaker(runtime.Mixer);

        var pace = new FramePacer();
        while (!signals.Received && !runtime.QuitRequested && window.DeliverEvents())
        {
            runtime.Step();
            window.Present();
            pace.WaitForNextFrame();
        }
        runtime.Quit();
    }
}
