using System.Diagnostics.CodeAnalysis;

namespace Quibra.Trelk.Api;

/// <summary>The base of an API: a set of modules that share one communicator and one way of making requests.</summary>
public abstract class AbstractTrelkApiService
{
    public delegate AbstractCommunicatorRequest? RequestFactoryMethod(string messageType, TrelkObject? data);

    private readonly TrelkCommunicator _communicator;
    private readonly RequestFactoryMethod _requestFactory;
    private readonly List<TrelkApiModule> _modules = [];

    protected AbstractTrelkApiService(TrelkCommunicator communicator, RequestFactoryMethod requestFactory)
    {
        _communicator = communicator;
        _requestFactory = requestFactory;
        InitMergeableRequestTypes();
    }

    public AbstractCommunicatorRequest? CreateRequest(string messageType, TrelkObject? data) =>
        _requestFactory(messageType, data);

    /// <summary>Passes every incoming message to the handler, once however often it is subscribed.</summary>
    public void SubscribeOnMessageReceived(TrelkCommunicator.MessageReceivedHandler handler)
    {
        _communicator.MessageReceived -= handler;
        _communicator.MessageReceived += handler;
    }

    /// <summary>Finds the first module, in order of construction, that is a <typeparamref name="T"/>.</summary>
    public bool TryGetModule<T>([NotNullWhen(true)] out T? module) where T : TrelkApiModule
    {
        module = _modules.OfType<T>().FirstOrDefault();
        return module is not null;
    }

    internal void AddModule(TrelkApiModule module) => _modules.Add(module);

    /// <summary>Runs before the constructor of the derived service does.</summary>
    protected virtual void InitMergeableRequestTypes()
    {
    }

    /// <summary>Lets identical pending requests of this type share one exchange with the server.</summary>
    protected void AddMergeableRequestType(TrelkRequestDescriptor descriptor) =>
        _communicator.MergeableRequestTypes.Add(descriptor);
}
