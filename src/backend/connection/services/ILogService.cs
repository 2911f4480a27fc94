using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Logging;

/// <summary>Hands out the category loggers of the backend client.</summary>
public interface ILogService
{
    ILogger GetLogger(string categoryName);
}
