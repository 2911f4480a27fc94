namespace Quibra.Trelk;

/// <summary>Waits in milliseconds on the host's clock.</summary>
internal static class ClockExtensions
{
    public static Task Delay(this TimeProvider clock, int milliseconds, CancellationToken token) =>
        Task.Delay(TimeSpan.FromMilliseconds(milliseconds), clock, token);

    /// <summary>Runs an operation that is cancelled when its time is up.</summary>
    /// <exception cref="TimeoutException">The time ran out before the operation ended or the token was cancelled.</exception>
    public static async Task WithTimeout(
        this TimeProvider clock, int milliseconds, CancellationToken token, Func<CancellationToken, Task> operation)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromMilliseconds(milliseconds), clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(limit.Token, token);
        try
        {
            await operation(either.Token);
        }
        catch (Exception) when (limit.IsCancellationRequested && !token.IsCancellationRequested)
        {
            throw new TimeoutException($"No answer within {milliseconds} ms.");
        }
    }
}
