namespace Quibra.Framework.ATT;

/// <summary>The platform's tracking authorisation.</summary>
public interface IATTService
{
    ATTStatus Status { get; }

    Task<ATTStatus> RequestStatus(CancellationToken cancellationToken);
}

/// <summary>For platforms that have no tracking prompt.</summary>
public sealed class DefaultATTService : IATTService
{
    public ATTStatus Status => ATTStatus.Allowed;

    public Task<ATTStatus> RequestStatus(CancellationToken cancellationToken) => Task.FromResult(Status);
}
