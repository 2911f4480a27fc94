/*
 * Drops the connection again and again on each real transport and checks that no handler, request,
 * socket, timer or transport is left over. A first login gives the baseline counts, and every
 * round then sends a request that makes the backend drop the connection, waits for the failure and
 * logs in anew. The leftovers are checked in order: sockets and timers while the transports are
 * still referenced, then the transports themselves through weak references.
 */
using System.Reflection;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Connection;

public sealed class ForcedDisconnectTests : LiveConnection
{
    private const int DISCONNECTS = 200;

    private readonly HurriedClock mClock = new();
    private readonly List<Transport> mTransports = [];

    [Theory]
    [MemberData(nameof(LiveAccountTests.Transports), MemberType = typeof(LiveAccountTests))]
    public void Many_forced_disconnects_leave_nothing_behind(TransportKind transport)
    {
        Services.Clock = mClock;
        Backend.On("a.fatal", Reply.Drop);
        int failures = 0, callbacks = 0;
        Restart(transport, () =>
        {
            // Without automatic restores each drop is one final failure, and the loop decides when
            // to start again.
            Communicator.RestoreConnectionAttempts = 0;
            Communicator.ConnectionFailed += _ => failures++;
            Communicator.TransportFactory = CreateTransport;
        });
        int handlers = CountHandlers();
        int sockets = CountSockets();

        for (int round = 1; round <= DISCONNECTS; round++)
        {
            // A callback off the main thread adds 1000, so even one of them pushes the total past
            // the expected 200.
            Context.CreateRequest("a.fatal").Request((_, _) => callbacks += Services.MainThread.IsCurrent ? 1 : 1000);
            Services.RunUntil(() => failures == round);
            Communicator.Start();
            AwaitLogin();
        }

        Assert.Equal((DISCONNECTS, DISCONNECTS, handlers), (failures, callbacks, CountHandlers()));
        Assert.Empty(Communicator.Requests);

        // Counted while the transports are held, since a finalizer would close a socket that was merely forgotten.
        Communicator.Disconnect();
        // Closing may finish in the background, so this waits for the baseline instead of
        // comparing once. Where sockets cannot be counted both sides are 0 and the timers alone
        // decide.
        Services.RunUntil(() => CountSockets() <= sockets && mClock.RunningTimers == 0);

        // A task that still ran, or a handler that was still subscribed, would keep its transport alive.
        var released = mTransports.ConvertAll(made => new WeakReference(made));
        mTransports.Clear();
        // Collects repeatedly, because a transport may still be held by work that is just ending.
        Services.RunUntil(() =>
        {
            GC.Collect();
            return !released.Exists(made => made.IsAlive);
        });
    }

    /// <summary>The sockets of this process, the backend's included; only Linux tells.</summary>
    private static int CountSockets() => OperatingSystem.IsLinux()
        ? new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos().Count(IsSocket)
        : 0;

    private static bool IsSocket(FileSystemInfo descriptor) =>
        descriptor.LinkTarget?.StartsWith("socket:", StringComparison.Ordinal) == true;

    private static int CountHandlers() =>
        CountHandlers(Communicator) + CountHandlers(Communicator.Client!) + CountHandlers<AuthSubsystem>(Context.Auth);

    /// <summary>
    /// Field-like events keep their subscribers in a private delegate field, which reflection
    /// finds. Private fields of a base class are not returned, so T has to be the class that
    /// declares the events; that is why AuthSubsystem is named explicitly above.
    /// </summary>
    private static int CountHandlers<T>(T source) => typeof(T).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
        .Sum(field => (field.GetValue(source) as Delegate)?.GetInvocationList().Length ?? 0);

    private Transport CreateTransport(TransportKind kind)
    {
        mTransports.Add(TrelkClient.CreateTransport(kind, Context.Config));
        return mTransports[^1];
    }

    /// <summary>The real clock, but the transports' short ticks come at once; it also counts the live timers.</summary>
    private sealed class HurriedClock : TimeProvider
    {
        private int mRunningTimers;

        public int RunningTimers => Volatile.Read(ref mRunningTimers);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Interlocked.Increment(ref mRunningTimers);
            // Delays above 0 and up to 100 ms shrink to 1 ms. Zero, infinite and longer ones, such
            // as connection timeouts, keep their length, as does the period.
            bool isTick = dueTime > TimeSpan.Zero && dueTime <= TimeSpan.FromMilliseconds(100);
            var due = isTick ? TimeSpan.FromMilliseconds(1) : dueTime;
            return new CountedTimer(this, base.CreateTimer(callback, state, due, period));
        }

        private sealed class CountedTimer(HurriedClock clock, ITimer timer) : ITimer
        {
            private bool mDisposed;

            public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(dueTime, period);

            public void Dispose()
            {
                timer.Dispose();
                // The exchange lets only the first disposal count, since a second decrement would
                // hide another timer that still runs.
                if (!Interlocked.Exchange(ref mDisposed, true))
                    Interlocked.Decrement(ref clock.mRunningTimers);
            }

            public ValueTask DisposeAsync()
            {
                Dispose();
                return default;
            }
        }
    }
}
