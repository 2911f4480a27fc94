namespace Quibra.Trelk;

/// <summary>Loads the project's remote configuration once, and keeps it.</summary>
public interface ITrelkConfigLoadingService
{
    /// <summary>Null until a load has succeeded.</summary>
    Dictionary<string, object?>? Config { get; }

    /// <returns>The configuration, or null when it could not be loaded; the next call then tries again.</returns>
    Task<Dictionary<string, object?>?> Load(CancellationToken cancellationToken = default);
}
