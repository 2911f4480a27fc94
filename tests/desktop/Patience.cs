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
}
