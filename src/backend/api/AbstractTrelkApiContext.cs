using Quibra.Trelk.Api;

namespace Quibra.Trelk;

/// <summary>A context with an API, for callers that do not know which one.</summary>
public abstract class AbstractTrelkApiContext : TrelkContext
{
    /// <summary>Null while the context is disposed.</summary>
    public virtual AbstractTrelkApiService? Api { get; protected set; }
}
