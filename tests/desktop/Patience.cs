using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quibra.Desktop.Tests;

/// <summary>Waits for something that another process does and gives no notice of.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        using var never = new ManualResetEventSlim();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Limit, $"Waited in vain for {what}.");
            never.Wait(TimeSpan.FromMilliseconds(40));
        }
    }

    /// <summary>Makes an attempt twice a second until one has had its effect.</summary>
    public static void Repeat(Action attempt, Func<bool> done)
    {
        Stopwatch? sinceAttempt = null;
        Until(TryAgain, "an attempt to have its effect");

        bool TryAgain()
        {
            if (sinceAttempt is null or { Elapsed.TotalSeconds: > 0.5 } && !done())
            {
                attempt();
                sinceAttempt = Stopwatch.StartNew();
            }
            return done();
        }
    }
}
