using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Quibra.Testing.Server;

/// <summary>An address of the test backend that takes POSTs and answers as the test has set.</summary>
public sealed class WebEndpoint
{
    private volatile TaskCompletionSource? mHold;

    public int Status { get; set; } = StatusCodes.Status200OK;

    public string Body { get; set; } = "";

    /// <summary>The body of every request so far, held ones included.</summary>
    public ConcurrentQueue<string> Received { get; } = [];

    /// <summary>When set, a request without this token is refused.</summary>
    internal string? BearerToken { get; init; }

    /// <summary>Keeps the answers back until <see cref="Release"/>.</summary>
    public void Hold() => mHold = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release() => mHold?.TrySetResult();

    internal async Task Handle(HttpContext context)
    {
        bool authorized = BearerToken is null || context.Request.Headers.Authorization == $"Bearer {BearerToken}";
        if (context.Request.Method != "POST" || !authorized)
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        using var reader = new StreamReader(context.Request.Body);
        Received.Enqueue(await reader.ReadToEndAsync());
        await (mHold?.Task ?? Task.CompletedTask).WaitAsync(context.RequestAborted);
        context.Response.StatusCode = Status;
        await context.Response.WriteAsync(Body);
    }
}
