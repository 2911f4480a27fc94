namespace Quibra.Trelk;

/// <summary>Hands out the one analytics tracker of each backend context.</summary>
public interface ITrelkAnalyticsService
{
    /// <param name="contextId">Null stands for the default context.</param>
    TrelkAnalyticsTracker GetTracker(string? contextId = null);
}
