using Microsoft.Extensions.Logging;

namespace Quibra.Logging.Platform;

/// <summary>Makes the loggers that write to the engine's console.</summary>
public sealed class EngineLoggerProvider(TimeProvider clock) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new EngineLogger(categoryName, clock);

    public void Dispose() { }
}
