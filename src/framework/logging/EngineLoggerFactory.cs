using Microsoft.Extensions.Logging;

namespace Quibra.Logging.Platform;

/// <summary>Routes category loggers to the engine's console, and disposes itself on quit.</summary>
public sealed class EngineLoggerFactory : ILoggerFactory
{
    // Both are kept, because network threads may still log, and the factory be disposed, after the engine is gone.
    private readonly TimeProvider mClock = Time.Clock;
    private readonly CancellationToken mQuit = Application.QuitToken;
    private EngineLoggerProvider? mProvider;

    public EngineLoggerFactory()
    {
        Instance ??= this;
        Application.Quitting += Dispose;
    }

    /// <summary>The first factory that was made, until it is disposed.</summary>
    public static EngineLoggerFactory? Instance { get; private set; }

    public ILogger CreateLogger(string categoryName) =>
        (mProvider ??= new EngineLoggerProvider(mClock)).CreateLogger(categoryName);

    public void Dispose()
    {
        if (Instance == this)
            Instance = null;
        if (!mQuit.IsCancellationRequested)
            Application.Quitting -= Dispose;
        mProvider?.Dispose();
    }

    void ILoggerFactory.AddProvider(ILoggerProvider provider) =>
        throw new NotSupportedException("This factory writes to the engine's console only.");
}
