namespace Quibra.Trelk;

/// <summary>Disposes every backend context when the application quits.</summary>
public static class EngineTerminator
{
    /// <summary>Installs the hook; however often this is called, there is only one.</summary>
    public static void Run()
    {
        TrelkServices.Host.Quitting -= OnQuitting;
        TrelkServices.Host.Quitting += OnQuitting;
    }

    private static void OnQuitting()
    {
        TrelkServices.Host.Quitting -= OnQuitting;
        foreach (var context in TrelkContext.All)
            context.Dispose();
    }
}
