using Microsoft.Extensions.Logging;
using Quibra.Logging.Platform;

namespace Quibra.Trelk.Logging.Platform;

/// <summary>Sends the backend client's log to the engine's console.</summary>
public sealed class EngineLogService : AbstractLogService
{
    protected override ILoggerFactory CreateLoggerFactory() => new EngineLoggerFactory();
}
