/*
 * Runs a routine's first step inside Start and leaves the later ones to Advance.
 */
namespace Quibra.Engine;

/// <summary>Resumes the paused routines once a frame, oldest first.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> mRoutines = [];

    public void Start(Routine routine)
    {
        mRoutines.Add(routine);
        routine.Run();
    }

    public void Advance()
    {
        // Routines started during this loop have already run this frame, so the count leaves them
        // out.
        for (int i = 0, count = mRoutines.Count; i < count; i++)
            mRoutines[i].ResumeIfDue();
        mRoutines.RemoveAll(static routine => routine.IsDone);
    }
}
