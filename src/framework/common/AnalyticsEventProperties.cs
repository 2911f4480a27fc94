using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Quibra.Framework.Analytics;

/// <summary>What every analytics event can carry besides its typed values.</summary>
public interface IAnalyticsEventProperties
{
    /// <summary>Made on the first read; safe for concurrent use.</summary>
    IDictionary<string, object?> CustomProperties { get; }

    /// <summary>Gives the custom properties only when they exist, and never makes them.</summary>
    bool TryGetCustomProperties([NotNullWhen(true)] out IDictionary<string, object?>? properties);
}

/// <summary>The base of the typed records that the framework hands to analytics trackers.</summary>
public class AnalyticsEventProperties : IAnalyticsEventProperties
{
    private ConcurrentDictionary<string, object?>? mCustomProperties;

    public IDictionary<string, object?> CustomProperties => LazyInitializer.EnsureInitialized(ref mCustomProperties);

    public bool TryGetCustomProperties([NotNullWhen(true)] out IDictionary<string, object?>? properties)
    {
        properties = mCustomProperties;
        return properties is not null;
    }
}
