using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Logging;

/// <summary>A log service over a logger factory that is made on first use.</summary>
public abstract class AbstractLogService : ILogService
{
    private readonly Lazy<ILoggerFactory> _factory;

    protected AbstractLogService() => _factory = new(CreateLoggerFactory);

    public ILogger GetLogger(string categoryName) => _factory.Value.CreateLogger(categoryName);

    protected abstract ILoggerFactory CreateLoggerFactory();
}
