namespace Quibra.Framework.Firebase;

/// <summary>The app-analytics service's remote configuration.</summary>
public interface IFirebaseConfigWrapper
{
    /// <summary>A new table of every value as text; empty while the service is not available.</summary>
    Dictionary<string, object?> GetConfig();
}

/// <summary>Starts the app-analytics service and knows whether it can be used.</summary>
public interface IFirebaseWrapper : IFirebaseConfigWrapper
{
    /// <summary>May turn true after <see cref="Initialized"/>, when the start is slow.</summary>
    bool Available { get; }

    /// <summary>The wait for the start has ended, whatever came of it.</summary>
    bool Initialized { get; }

    /// <summary>Starts the service once, and calls back on the main thread when it is initialised.</summary>
    void Init(Action? callback);
}
