namespace Quibra.Trelk;

/// <summary>A request that needs a connection but no login.</summary>
public sealed class UnauthorizedRequest(TrelkCommunicator? communicator, string? messageType, TrelkObject? data = null)
    : AbstractCommunicatorRequest(communicator, messageType, data);
