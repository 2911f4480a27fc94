/*
 * Gives each table test its own services, mirror and built-in files, and points the static list of
 * table URLs at that mirror alone.
 */
using Microsoft.Extensions.Time.Testing;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Tables;

/// <summary>A mirror, built-in files and an empty cache. Retry pauses take no time; time-outs wait for the test.</summary>
public abstract class TablesFixture : IDisposable
{
    private protected TablesFixture()
    {
        TablesConfig.ResetTablesUrls();
        TablesConfig.AddTableUrl(Mirror.Url);
    }

    private protected TestServices Services { get; } = new() { Clock = new PauselessClock() };
    private protected Mirror Mirror { get; } = new();
    private protected BuiltInFiles BuiltIn { get; } = new();

    public void Dispose()
    {
        Mirror.Dispose();
        BuiltIn.Dispose();
        Services.Dispose();
    }

    private sealed class PauselessClock : FakeTimeProvider
    {
        /// <summary>
        /// Only timers due in exactly 100 or 500 ms fire at once; others wait for Services.Advance.
        /// System here is the inherited TimeProvider.System, not the namespace.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            dueTime.TotalMilliseconds is 100 or 500
                ? System.CreateTimer(callback, state, TimeSpan.Zero, period)
                : base.CreateTimer(callback, state, dueTime, period);
    }
}
