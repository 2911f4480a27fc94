using Quibra.Trelk;

namespace Quibra;

public sealed partial class LogReporter
{
    /// <summary>About how many characters of log are kept; beyond that the oldest lines go.</summary>
    internal const int MAX_KEPT_LENGTH = 4_000_000;

    /// <param name="Time">Milliseconds since the Unix epoch.</param>
    private sealed record LogRecord(long Time, string Type, string Message, string StackTrace)
    {
        // Even an empty line takes room.
        public int Length => 64 + Message.Length + StackTrace.Length;
    }

    /// <summary>The latest lines of a console; safe on any thread.</summary>
    private sealed class LogHistory
    {
        private readonly Queue<LogRecord> mRecords = [];
        private readonly Lock mLock = new();
        private long mLength;

        public LogHistory(ITrelkHost host) => host.ConsoleWritten += line =>
            Add(new LogRecord(host.Clock.GetUtcNow().ToUnixTimeMilliseconds(), line.Type, line.Message, line.StackTrace));

        public LogRecord[] Snapshot()
        {
            lock (mLock)
                return [.. mRecords];
        }

        /// <summary>Drops what is left of a snapshot, and keeps the lines that came after it.</summary>
        public void Remove(LogRecord[] snapshot)
        {
            lock (mLock)
            {
                foreach (var record in snapshot)
                {
                    if (mRecords.TryPeek(out var oldest) && ReferenceEquals(oldest, record))
                        DropOldest();
                }
            }
        }

        private void Add(LogRecord record)
        {
            lock (mLock)
            {
                mRecords.Enqueue(record);
                mLength += record.Length;
                while (mLength > MAX_KEPT_LENGTH && mRecords.Count > 1)
                    DropOldest();
            }
        }

        private void DropOldest() => mLength -= mRecords.Dequeue().Length;
    }
}
