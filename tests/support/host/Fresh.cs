namespace Quibra.Testing;

/// <summary>Runs a test on a bare engine of its own, with every static starting over.</summary>
public static class Fresh
{
    /// <param name="folder">Holds both the run's data and its streaming assets.</param>
    public static void Host(Action<HeadlessHost> test, TempFolder? folder = null) => Isolated.Run(() =>
    {
        using var host = new HeadlessHost(
            folder?.Path, configure: plain => folder is null ? plain : plain with { StreamingAssetsFolder = folder.Path });
        test(host);
    });
}
