using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using static System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes;

namespace Quibra.Trelk;

/// <summary>Everything that one backend connection needs, kept for the whole run under an id; the default id is empty.</summary>
public class TrelkContext : IDisposable
{
    private static readonly Dictionary<string, TrelkContext> s_instances = [];
    private static readonly Lock s_instancesLock = new();

    protected TrelkContext()
    {
    }

    public static IReadOnlyList<TrelkContext> All
    {
        get
        {
            lock (s_instancesLock)
                return [.. s_instances.Values];
        }
    }

    public string Id { get; private set; } = "";
    public bool IsDisposed { get; private set; }
    public TrelkConfig Config { get => field ?? throw NotInitialized(); private set; }
    public EngineAuthSubsystem Auth { get => field ?? throw NotInitialized(); private set; }

    /// <summary>Null while the context is disposed.</summary>
    public TrelkCommunicator? Communicator { get; private set; }

    /// <summary>Null while the context is disposed.</summary>
    public LogReporter? LogReporter { get; private set; }

    /// <inheritdoc cref="GetInstance{TContext}"/>
    public static TrelkContext? GetInstance(string? id = null, bool initialize = true) =>
        GetInstance<TrelkContext>(id, initialize);

    /// <summary>Makes a request, not yet sent; one that is made inside the login batch travels with the login.</summary>
    public AbstractCommunicatorRequest CreateRequest(string messageType, TrelkObject? data = null) =>
        Communicator is { InLoginBatch: true }
            ? new UnauthorizedRequest(Communicator, messageType, data)
            : new TrelkCommunicatorRequest(Communicator, Auth, messageType, data);

    /// <summary>Ends the connection; the context stays registered and can be initialised again.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        Communicator?.Dispose();
        Communicator = null;
        LogReporter?.Dispose();
        LogReporter = null;
    }

    /// <summary>The context of that id, or null when there is none.</summary>
    /// <param name="initialize">Makes the context when it is missing, and sets a disposed one up again.</param>
    protected static TContext? GetInstance<[DynamicallyAccessedMembers(PublicConstructors | NonPublicConstructors)] TContext>(
        string? id, bool initialize) where TContext : TrelkContext
    {
        id ??= "";
        lock (s_instancesLock)
        {
            var found = s_instances.GetValueOrDefault(id);
            if (found is not (null or TContext))
            {
                throw new InvalidCastException(
                    $"Unable to cast {nameof(TrelkContext)} of type '{found.GetType()}' to type '{typeof(TContext)}'");
            }

            if (initialize && found is null or { IsDisposed: true })
            {
                found ??= Construct(typeof(TContext));
                found.Initialize(id);
                s_instances[id] = found;
            }

            return (TContext?)found;
        }
    }

    /// <summary>Sets the parts up, which takes installed <see cref="TrelkServices"/>; nothing connects yet.</summary>
    protected virtual void Initialize(string id)
    {
        Id = id;
        if (Communicator is null)
        {
            Config = new TrelkConfig(id);
            Communicator = new TrelkCommunicator(Config);
            Auth = new EngineAuthSubsystem(Communicator, Config);
            LogReporter = new LogReporter(this);
            EngineTerminator.Run();
        }

        IsDisposed = false;
    }

    private static TrelkContext Construct([DynamicallyAccessedMembers(PublicConstructors | NonPublicConstructors)] Type type) =>
        (TrelkContext?)type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])?.Invoke(null)
        ?? throw new MissingMethodException($"No parameterless constructor found for type '{type}'");

    private static InvalidOperationException NotInitialized() => new("The context has not been initialised.");
}
