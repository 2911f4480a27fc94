namespace Quibra.Benchmarks;

/// <summary>What the game is doing in a recorded frame.</summary>
internal enum Phase
{
    Other,
    FirstStart,
    Idle,
    Reskin,
    FirstMatches,
    LaterMatches,
    NextStart,
}

/// <summary>One frame on the main thread: input, logic, saves, log lines and drawing.</summary>
/// <param name="Changed">Whether any pixel differs from the frame before; only known for idle frames.</param>
internal readonly record struct RecordedFrame(Phase Phase, double Milliseconds, long Bytes, bool Drawn, bool Changed);

/// <summary>The frames of one run, and the milliseconds that the reference frame took in the same process.</summary>
internal sealed record Recording(List<RecordedFrame> Frames, double Reference);
