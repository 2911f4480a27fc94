using Quibra.Testing;

namespace Quibra.Framework.Tests;

/// <summary>Runs a test on a headless host of its own, with every static starting over.</summary>
internal static class Fresh
{
    /// <param name="folder">Holds both the run's data and its streaming assets.</param>
    public static void Host(Action<HeadlessHost> test, TempFolder? folder = null) => Isolated.Run(() =>
    {
        using var host = new HeadlessHost(
            folder?.Path, configure: plain => folder is null ? plain : plain with { StreamingAssetsFolder = folder.Path });
        test(host);
    });

    public static List<string> Complaints(this HeadlessHost host) =>
        [.. host.Lines.Where(line => line.Type == LogType.Error).Select(line => line.Message)];
}
